using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Common;

/// <summary>Pieces the community screens draw alike: club logos, scrolling lists, clickable rows and captions.</summary>
public static class CommunityParts
{
    /// <summary>The logo of the club whose manager has this user id.</summary>
    public static Node Logo(long userId, float size = 32)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        var logo = new ClubLogo { Target = image };
        return Node("Logo", image, logo, new ShowLogo { UserId = userId }).Size(size, size);
    }

    /// <summary>Draws the logo once the row is in the scene, where the logo maker is found.</summary>
    private sealed class ShowLogo : Component
    {
        public long UserId;

        protected override void Start() => Get<ClubLogo>()?.Show(UserId);
    }

    /// <summary>A list that scrolls with the wheel and a drag, with a thin bar beside it.</summary>
    public static Node ScrollList(string name, Node content)
    {
        var grip = Node("Grip", new Box { Color = Theme.Colors.Muted.WithAlpha(0.6f), CornerRadius = 3 }).Fill();
        var bar = new Scrollbar { Handle = grip, Colors = ControlColors.From(Theme.Colors.Line) };
        var view = new ScrollView { Content = content.Top(0).FitContent(), Horizontal = false, VerticalBar = bar };
        var viewport = Node("Viewport", new Box { Color = Color.Clear }, view, content).Grow();
        return Row(viewport, Node("Bar", new Box { Color = Theme.Colors.Line, CornerRadius = 3 }, bar, grip).Width(6).GrowY()).Named(name).Spacing(8).Grow();
    }

    /// <summary>A row that opens something when clicked, lit on hover.</summary>
    public static Node Clickable(this Node row, Action onClick)
    {
        // The pointer finds a node by what it draws; a row of bare labels gets a clear backing to be hit.
        if (row.Get<Graphic>() is not { HitTarget: true })
            row.Add(new Box { Color = Color.Clear });
        var button = new Button();
        button.OnClick.Listen(onClick);
        return row.Add(button);
    }

    /// <summary>A localised text in a given style.</summary>
    public static Node Caption(string key) => Styled.Muted(CommunityCalls.Text(key)).Named(key);

    /// <summary>A width that holds even when what is inside would grow.</summary>
    public static Node FixedWidth(this Node node, float width)
    {
        node.Width(width);
        var element = node.Get<LayoutElement>()!;
        element.FlexibleWidth = 0;
        return node;
    }

    /// <summary>A small round icon button in a row.</summary>
    public static Node RowButton(string name, MaterialIconKind icon, Color tint, Action onClick) =>
        Node(name, new Box { Color = tint.WithAlpha(0.16f), CornerRadius = 16 }, new Button().Also(b => b.OnClick.Listen(onClick)),
            Node("Icon", new Icon { Kind = icon, Color = tint }).Fill(7)).Size(32, 32);

    /// <summary>A centred one-line label.</summary>
    public static Node Centered(this Node label) => label.Setup<Label>(l => l.Align = TextAlign.Center);

    /// <summary>A text that ends where its row does, for numbers in columns.</summary>
    public static Node AtEnd(this Node label) => label.Setup<Label>(l => l.Align = TextAlign.End);

    public static T Also<T>(this T thing, Action<T> setup)
    {
        setup(thing);
        return thing;
    }

    /// <summary>A column of label and value, for the profile's statistics.</summary>
    public static Node Stat(string name, string key, string value) =>
        Column(Caption(key), Styled.Figure(value, Theme.Type.Heading).Named("Value")).Named(name).Spacing(2).Align(Align.Start, Align.Start).Height(44);
}
