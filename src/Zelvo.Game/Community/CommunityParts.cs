using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community;

/// <summary>Pieces the messages, support, news and help pages draw alike.</summary>
public static class CommunityParts
{
    /// <summary>A clipped column that scrolls with drag and wheel; rows go into <paramref name="content"/>.</summary>
    public static Node ScrollColumn(string name, out Node content, out ScrollView scroll, float spacing = 6)
    {
        content = Column().Named("Grid").Spacing(spacing).Top(0).FitContent();
        scroll = new ScrollView { Content = content, Horizontal = false, Movement = ScrollMovement.Clamped };
        return Node(name, new Box { Color = Color.Clear }, new Clip(), scroll, content).Grow();
    }

    /// <summary>Removes every child at once, so a repaint can count and fill the container straight away.</summary>
    public static void Clear(Node container)
    {
        foreach (var child in container.Children.ToList())
            container.Scene?.DestroyNow(child);
    }

    /// <summary>A club's logo drawn from its manager's id.</summary>
    public static Node Logo(long managerId, float size)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        var logo = new ClubLogo { Target = image };
        return Node("TeamLogo", image, logo, new LogoOnShow { Logo = logo, ManagerId = managerId }).Size(size, size);
    }

    /// <summary>Draws the logo once the node is in the scene, where the logo maker lives.</summary>
    private sealed class LogoOnShow : Component
    {
        public ClubLogo? Logo;
        public long ManagerId;

        protected override void OnShown()
        {
            if (Logo != null && Logo.ShownId != ManagerId)
                Logo.Show(ManagerId);
        }
    }

    /// <summary>A tick box without a caption.</summary>
    public static Node Tick(bool on, Action<bool> changed)
    {
        var mark = Node("Check", new Box { Color = Theme.Colors.Action, CornerRadius = 4 },
            Node("Tick", new Icon { Kind = MaterialIconKind.Check, Color = Theme.Colors.OnAction }).Fill(2)).Fill(3);
        var box = new Box { Color = Theme.Colors.Row, CornerRadius = 6, BorderColor = Theme.Colors.Muted, BorderWidth = 1.5f };
        var toggle = new Toggle { Checkmark = mark, Target = box };
        toggle.SetIsOnWithoutNotify(on);
        toggle.OnValueChanged.Wire(changed);
        return Node("TikToggle", box, toggle, mark).Size(22, 22);
    }

    /// <summary>A label that keeps its text exactly as given and wraps inside its width.</summary>
    public static Node Wrapped(string name, string text, float size = Theme.Type.Body, Color? color = null) =>
        Node(name, new Label { Text = text, FontSize = size, Color = color ?? Theme.Colors.Text, Wrap = true });
}
