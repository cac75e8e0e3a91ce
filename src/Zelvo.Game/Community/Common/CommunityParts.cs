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

/// <summary>Pieces the community screens draw alike: club logos, scrolling columns, clickable rows and captions.</summary>
public static class CommunityParts
{
    /// <summary>The logo of the club whose manager has this user id.</summary>
    public static Node Logo(long userId, float size = 32)
    {
        var node = Logo(out var logo, size);
        return node.Add(new ShowLogo { Logo = logo, UserId = userId });
    }

    /// <summary>A logo whose club its owner chooses, for rows that show one club after another.</summary>
    public static Node Logo(out ClubLogo logo, float size = 32)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        logo = new ClubLogo { Target = image };
        return Node("Logo", image, logo).Size(size, size);
    }

    /// <summary>Draws the logo each time the row is shown in the scene, where the logo maker is found.</summary>
    private sealed class ShowLogo : Component
    {
        public ClubLogo? Logo;
        public long UserId;

        protected override void OnShown()
        {
            if (Logo != null && Logo.ShownId != UserId)
                Logo.Show(UserId);
        }
    }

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

    /// <summary>Draws a logo once it is in the scene, where the logo maker is found; a row filled off-screen draws it when shown.</summary>
    public static void DrawLogo(ClubLogo? logo, long userId)
    {
        if (logo != null && logo.Node.Scene != null && logo.ShownId != userId)
            logo.Show(userId);
    }

    /// <summary>Sets a label's text when the layout has that label.</summary>
    public static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>A column of label and value, for the profile's statistics.</summary>
    public static Node Stat(string name, string key, string value) =>
        Column(Caption(key), Styled.Figure(value, Theme.Type.Heading).Named("Value")).Named(name).Spacing(2).Align(Align.Start, Align.Start).Height(44);
}
