using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.MatchDay;

/// <summary>Small parts the match screens share.</summary>
public static class MatchParts
{
    /// <summary>A club logo of a size, drawn from its manager's id.</summary>
    public static Node Logo(string name, float size, out Emblems.ClubLogo logo)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        logo = new Emblems.ClubLogo { Target = image };
        return Node(name, image, logo).Size(size, size);
    }

    /// <summary>A list that scrolls in its card, with a thin bar beside it.</summary>
    public static Node ScrollList(string name, Node content, out ScrollView view)
    {
        var grip = Node("Grip", new Box { Color = Theme.Colors.Muted.WithAlpha(0.6f), CornerRadius = 3 }).Fill();
        var bar = new Scrollbar { Handle = grip, Colors = ControlColors.From(Theme.Colors.Line) };
        view = new ScrollView { Content = content.Top(0).FitContent(), Horizontal = false, VerticalBar = bar, Movement = ScrollMovement.Clamped };
        var viewport = Node("Viewport", new Box { Color = Color.Clear }, new Clip(), view, content).Grow();
        return Row(viewport, Node("Bar", new Box { Color = Theme.Colors.Line, CornerRadius = 3 }, bar, grip).Width(4).GrowY()).Named(name).Spacing(6).Fill();
    }
}

/// <summary>The shirt colours on the pitch: the home side red, the away side blue, whatever the clubs' kits.</summary>
public static class PitchColors
{
    public static readonly Color Home = Color.Hex("#E23B4E");
    public static readonly Color Away = Color.Hex("#2F7DE1");
}
