using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit;

/// <summary>
/// The styled pieces every screen is made of, so that a screen looks finished by default and mirrors by itself.
/// Use with <c>using static Zelvo.Game.Toolkit.Styled;</c> beside the engine's builder.
/// </summary>
public static class Styled
{
    /// <summary>The page background: navy fading down.</summary>
    public static Box PageBackground() =>
        new() { Color = Theme.Colors.BackgroundTop, GradientTo = Theme.Colors.BackgroundBottom, HitTarget = false };

    /// <summary>A card: a rounded panel with the card padding, holding a column of parts.</summary>
    public static Node Card(params object?[] parts) =>
        Column(parts).Named("Card").Padding(Theme.Space.Card).Spacing(Theme.Space.InRow + 4)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card });

    /// <summary>A list row: a rounded strip with its parts side by side.</summary>
    public static Node ListRow(params object?[] parts) =>
        Row(parts).Named("Row").Padding(Padding.Symmetric(12, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }).Height(Theme.Space.RowHeight);

    public static Node Heading(string text) => Words(text, Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Named("Heading");

    public static Node Title(string text) => Words(text, Theme.Type.Title, FontWeight.Bold, Theme.Colors.Text).Named("Title");

    public static Node Body(string text) => Words(text, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text);

    public static Node Muted(string text) => Words(text, Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted);

    /// <summary>A number that reads left to right in every language (scores, signed numbers, times).</summary>
    public static Node Figure(string text, float size = Theme.Type.Body, FontWeight weight = FontWeight.Bold) =>
        Words(text, size, weight, Theme.Colors.Text).Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Named("Figure");

    /// <summary>A paragraph that wraps inside its width.</summary>
    public static Node Paragraph(string text) =>
        Words(text, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text).Setup<Label>(l => l.Wrap = true).Named("Paragraph");

    /// <summary>A small coloured tag (level letters, positions, "LIVE").</summary>
    public static Node Tag(string text, Color background, Color? textColor = null) =>
        Node("Tag", new Box { Color = background, CornerRadius = Theme.Corner.Tag },
                Words(text, Theme.Type.Caption, FontWeight.Bold, textColor ?? Theme.Colors.OnAction)
                    .Setup<Label>(l => l.Align = TextAlign.Center).Fill(Padding.Symmetric(6, 0)))
            .Size(0, 22).Add(new TagWidth());

    /// <summary>Says why a list has no rows.</summary>
    public static Node EmptyNotice(string text) =>
        Words(text, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted)
            .Setup<Label>(l => { l.Align = TextAlign.Center; l.Wrap = true; }).Named("Empty");

    /// <summary>The heading line of a table: muted captions over the columns.</summary>
    public static Node TableHeading(params object?[] columns) =>
        Row(columns).Named("TableHeading").Padding(Padding.Symmetric(12, 0)).Spacing(Theme.Space.InRow).Height(24);

    /// <summary>A thin line between groups of rows.</summary>
    public static Node Divider() => Node("Divider", new Box { Color = Theme.Colors.Line, HitTarget = false }).Height(1);

    /// <summary>A label with the theme's font, colour and ellipsis, one line high.</summary>
    public static Node Words(string text, float size, FontWeight weight, Color color) =>
        Node("Text", new Label { Text = text, FontSize = size, Weight = weight, Color = color }).Height(MathF.Ceiling(size * 1.5f));

    /// <summary>Sizes a tag to its text.</summary>
    private sealed class TagWidth : Component, ILayoutSource
    {
        public LayoutSize Measure(int axis)
        {
            if (axis == 1)
                return LayoutSize.Fixed(Node.Height);
            var label = Node.GetInChildren<Label>(includeInactive: true);
            var width = (label == null ? 0 : Scene.Layouts.Measure(label.Node, 0).Preferred) + 12;
            return LayoutSize.Fixed(Math.Max(width, 28));
        }
    }
}
