/*
 * Builds the node tree of one line chart and returns its root, with the Chart component handed out
 * beside it. Chart looks up the outer guides and the scale labels by name, while the container and
 * scroll view are assigned here directly.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The tree <see cref="Chart"/> expects: guides, scale labels and a scroll view, 420 high.</summary>
public static class ChartLayout
{
    public const float Height = 420;

    public static Node Build(out Chart chart)
    {
        var container = Node("DiagramContainer").Size(0, 0);
        container.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The date box hangs below the axis, so the plot does not clip.
        var view = Node("scroll view", new Clip { Enabled = false }, new ScrollView { Content = container, Vertical = false, Movement = ScrollMovement.Unrestricted }, container);
        // Inset 80 on the left and 40 on the other sides, so the plot's lower left corner lies on
        // the down guide and y = 0 falls on the axis.
        view.Place(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(80, 40), new Vector2(-120, -80));
        static Node Guide(string name, float y) => Node(name, new Box { Color = Theme.Colors.Line, HitTarget = false })
            .Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0.5f), new Vector2(80, y), new Vector2(-120, 1));
        static Node Scale(string name, string text, float y) => Node(name, new Label { Text = text, FontSize = Theme.Type.Caption, Color = Theme.Colors.Muted, Align = TextAlign.End, Direction = TextDirection.LeftToRight })
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(10, y), new Vector2(60, 20));
        chart = new Chart { DiagramContainer = container, scrollView = view };
        // The outer guides at 340 and 40 give a ChartHeight of 300, with 190 halfway; each label
        // shares its guide's height, so move them together.
        return Node("Chart", new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, chart,
            Guide("top_guid", 340), Guide("mid_line", 190), Guide("down_guid", 40), Scale("max", "", 340), Scale("mid", "", 190), Scale("0", "0", 40), view).Height(Height);
    }
}
