using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// An area whose content scrolls up and down inside it with the wheel and a drag, with a thin bar beside it: a list of
/// rows, or a text that may be longer than its box.
/// </summary>
public static class ScrollArea
{
    /// <summary>A list of rows, from its top; <paramref name="content"/> grows with what goes into it.</summary>
    public static Node List(string name, Node content) => List(name, content, out _);

    /// <inheritdoc cref="List(string, Node)"/>
    public static Node List(string name, Node content, out ScrollView view) =>
        Build(name, content.Top(0).FitContent(), ScrollMovement.Elastic, out view, out _);

    /// <summary>
    /// A text node (a wrapped label, best one that may shrink) that fills the area and lies as it would alone there
    /// while it fits; taller than the area even at its smallest size it scrolls, and only then is the bar shown, so
    /// a text that fits keeps the whole width. <see cref="ScrollView.ResetPosition"/> brings back its first line.
    /// </summary>
    public static Node Text(string name, Node text, out ScrollView view)
    {
        var area = Build(name, text.Top(0).FitContent(fillParent: true), ScrollMovement.Clamped, out view, out var bar);
        bar.SetActive(false);
        text.Add(new BarWhileScrolling { Viewport = view.Node, Bar = bar, Area = area });
        return area;
    }

    private static Node Build(string name, Node content, ScrollMovement movement, out ScrollView view, out Node barNode)
    {
        var grip = Node("Grip", new Box { Color = Theme.Colors.Muted.WithAlpha(0.6f), CornerRadius = 3 }).Fill();
        var bar = new Scrollbar { Handle = grip, Colors = ControlColors.From(Theme.Colors.Line) };
        view = new ScrollView { Content = content, Horizontal = false, VerticalBar = bar, Movement = movement };
        var viewport = Node("Viewport", new Box { Color = Color.Clear }, view, content).Grow();
        barNode = Node("Bar", new Box { Color = Theme.Colors.Line, CornerRadius = 3 }, bar, grip).Width(6).GrowY();
        return Row(viewport, barNode).Named(name).Spacing(8).Grow();
    }

    /// <summary>
    /// Shows the bar while the content stands taller than its viewport and hides it when it fits, laying the area out
    /// again at once so that the frame is drawn with the text at its new width.
    /// </summary>
    private sealed class BarWhileScrolling : Component
    {
        public Node? Viewport;
        public Node? Bar;
        public Node? Area;

        protected override void OnRectChanged()
        {
            if (Viewport == null || Bar == null || Area == null)
                return;
            var scrolls = Node.Height > Viewport.Height + 1;
            if (scrolls == Bar.ActiveSelf)
                return;
            Bar.SetActive(scrolls);
            Scene.Layouts.RebuildNow(Area);
        }
    }
}
