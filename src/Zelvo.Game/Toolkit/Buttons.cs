using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit;

/// <summary>The game's buttons. They take a text key, never a text, so the current language always applies.</summary>
public static class Buttons
{
    /// <summary>The one green button that leads on a page.</summary>
    public static Node PrimaryButton(string textKey, Action? onClick = null, MaterialIconKind? icon = null) =>
        Make("Primary", textKey, onClick, icon, Theme.Colors.Action, Theme.Colors.OnAction, FontWeight.Bold);

    public static Node QuietButton(string textKey, Action? onClick = null, MaterialIconKind? icon = null) =>
        Make("Quiet", textKey, onClick, icon, Theme.Colors.Quiet, Theme.Colors.Text, FontWeight.Medium);

    public static Node DangerButton(string textKey, Action? onClick = null, MaterialIconKind? icon = null) =>
        Make("Danger", textKey, onClick, icon, Theme.Colors.Danger, Theme.Colors.Text, FontWeight.Bold);

    /// <summary>A square button with only an icon.</summary>
    public static Node IconButton(MaterialIconKind icon, Action? onClick = null, float size = 36) =>
        Node("IconButton",
                new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button },
                Clickable(onClick),
                Node("Icon", new Icon { Kind = icon, Color = Theme.Colors.Text }).Fill(size * 0.22f))
            .Size(size, size);

    /// <summary>The plus button beside a counter of the top bar.</summary>
    public static Node PlusButton(Action? onClick = null) =>
        Node("Plus",
                new Box { Color = Theme.Colors.Action, CornerRadius = 12 },
                Clickable(onClick),
                Node("Icon", new Icon { Kind = MaterialIconKind.Plus, Color = Theme.Colors.OnAction }).Fill(4))
            .Size(24, 24);

    /// <summary>A text that can be clicked, as a link.</summary>
    public static Node LinkButton(string textKey, Action? onClick = null) =>
        Node("Link",
                new Box { Color = Color.Clear },
                Clickable(onClick),
                Styled.Words(Texts.Get(textKey) ?? textKey, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Action)
                    .Add(new UILocalize { key = textKey }).Setup<Label>(l => l.Align = TextAlign.Center).Fill())
            .Height(Theme.Space.ButtonHeight).Add(new ButtonWidth());

    private static Node Make(string name, string textKey, Action? onClick, MaterialIconKind? icon, Color fill, Color ink, FontWeight weight)
    {
        var label = Styled.Words(Texts.Get(textKey) ?? textKey, Theme.Type.Body, weight, ink)
            .Add(new UILocalize { key = textKey })
            .Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; });
        var content = Row(
                icon is { } kind ? Node("Icon", new Icon { Kind = kind, Color = ink }).Size(20, 20) : null,
                label)
            .Spacing(8).Align(Align.Center, Align.Center).Fill(Padding.Symmetric(14, 0));
        return Node(name,
                new Box { Color = fill, CornerRadius = Theme.Corner.Button },
                Clickable(onClick),
                content)
            .Height(Theme.Space.ButtonHeight).Add(new ButtonWidth());
    }

    /// <summary>A button for a node that is clicked as a whole (a card); it tints the node's own graphic.</summary>
    public static Button ClickOn(Action onClick) => Clickable(onClick);

    /// <summary>
    /// A clear layer over a row whose colour the data sets (the user's own row): the row clicks and shows hover and
    /// press on the layer, leaving the row's colour alone.
    /// </summary>
    public static Node RowClick(Action onClick)
    {
        var layer = new Box { Color = Color.Clear, CornerRadius = Theme.Corner.Row };
        var button = Clickable(onClick);
        button.Target = layer;
        button.Colors = new ControlColors(Color.Clear, Theme.Colors.Hover, Theme.Colors.Hover.WithAlpha(0.16f), Color.Clear);
        return Node("Click", layer, button).Free().Fill();
    }

    private static Button Clickable(Action? onClick)
    {
        var button = new Button();
        if (onClick != null)
            button.OnClick.Wire(onClick);
        return button;
    }

    /// <summary>Asks for the width of the button's text and icon, with its padding.</summary>
    private sealed class ButtonWidth : Component, ILayoutSource
    {
        public LayoutSize Measure(int axis)
        {
            if (axis == 1)
                return LayoutSize.Fixed(Node.Height);
            var width = 28f;
            foreach (var node in Node.SelfAndDescendants())
            {
                if (node.Get<Label>() is { } label)
                    width += Scene.Layouts.Measure(label.Node, 0).Preferred;
                else if (node.Get<Icon>() != null && node != Node)
                    width += node.Width + 8;
            }

            return new LayoutSize(Math.Min(width, 64), Math.Max(width, 96));
        }
    }
}
