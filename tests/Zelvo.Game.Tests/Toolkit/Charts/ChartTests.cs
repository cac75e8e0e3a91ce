/*
 * Runs a chart in a small scene under EngineDriver and checks its label rounding, point layout,
 * node reuse, tapping and growth over time. Build makes the scene and hands back the chart. The
 * scene tests let a frame pass before asking for a series, then read the result from
 * chart.DiagramList[0]. CreateDiagramKit spreads points by their time, while CreateDiagramNewUI
 * sets them a fixed step apart and grows them in turn. The selected point is kept in the static
 * DiagramNode.ActiveNode, not in the chart.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Charts;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Charts;

public class ChartTests
{
    /// <summary>
    /// Round cuts towards zero and never rounds up, so 999999 stays 999K instead of becoming 1M.
    /// Thousands are shortened from 10000 on, which leaves 9999.7 as 9999, and a negative value
    /// keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(9999.7f, "9999")]
    [InlineData(10000f, "10K")]
    [InlineData(25500f, "25K")]
    [InlineData(999999f, "999K")]
    [InlineData(1000000f, "1M")]
    [InlineData(2500000f, "2M")]
    [InlineData(-12000f, "-12K")]
    public void RoundCutsToShortText(float value, string text) => Assert.Equal(text, Chart.Round(value));

    /// <summary>A chart 500 wide with a 200-high plot: guides, the three labels and a scroll view over the container.</summary>
    internal static Node Build(out Chart chart)
    {
        // The container has no size and no offset, so a point's local position can be read
        // directly as plot coordinates.
        var container = Node("DiagramContainer").Size(0, 0);
        container.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var view = Node("scroll view", new ScrollView { Content = container, Vertical = false }, container).Size(500, 260);
        view.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(60, 0), new Vector2(500, 260));
        // The two guides stand at 200 and 0. That gap is the plot height against which the tests
        // measure: a point at the maximum is expected at Y 200.
        Node Guide(string name, float y) => Node(name).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(60, y), Vector2.Zero);
        Node Scale(string name, string text, float y) =>
            Node(name, new Label { Text = text, FontSize = 13, Color = Color.White }).Place(Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(0, y), new Vector2(50, 20));
        // Only the container and the scroll view are handed over. maxLbl and midLbl, which the
        // tests read later, have to be filled by the chart itself.
        chart = new Chart { DiagramContainer = container, scrollView = view };
        return Node("Chart", new Box { Color = Color.Hex("#16233A") }, chart, Guide("top_guid", 200), Guide("down_guid", 0),
            Scale("max", "", 200), Scale("mid", "", 100), Scale("0", "0", 0), view).Size(560, 260).Pin(0.5f, 0.5f);
    }

    /// <summary>
    /// The time goes in as text, which is why one kind of series can place points by it and the
    /// other can show it unchanged.
    /// </summary>
    private static DiagramData[] Points(params (float v, int t)[] p) => p.Select(x => new DiagramData(x.v, x.t.ToString())).ToArray();

    /// <summary>
    /// The top label is a rounded maximum and the middle one is half of it, cut short: 7 gives 3,
    /// and 25000 gives 12500, shown as 12K. 150 becomes 200 and 1234 becomes 1200, but the point at
    /// the maximum still sits at Y 200 because heights use the unrounded value. A zero maximum is
    /// labelled as 10 and leaves the point at Y 0.
    /// </summary>
    [Theory]
    [InlineData(7, "7", "3")]
    [InlineData(150, "200", "100")]
    [InlineData(350, "400", "200")]
    [InlineData(1234, "1200", "600")]
    [InlineData(25000, "25K", "12K")]
    [InlineData(0, "10", "5")]
    public void ScaleLabelsAreRoundedWhilePointsFollowTheTrueMaximum(int max, string top, string middle)
    {
        Chart chart = null!;
        using var d = new EngineDriver(_ => Node("Screen", Build(out chart)).Fill());
        d.Frames();
        chart.CreateDiagramKit(Points((max, 0), (max / 2f, 100)), Color.White, max);
        Assert.Equal(top, chart.maxLbl!.Text);
        Assert.Equal(middle, chart.midLbl!.Text);
        Assert.Equal(max == 0 ? 0 : 200, chart.DiagramList[0].NodeList[0].Node.LocalPosition.Y, 2);
    }

    [Fact]
    public void PointsSpanFourFifthsOfThePanelByTimeAndRedrawingReusesThem()
    {
        Chart chart = null!;
        using var d = new EngineDriver(_ => Node("Screen", Build(out chart)).Fill());
        d.Frames();
        // The times span 400 and the view is 500 wide, so four fifths is 400 units and each unit
        // of time takes one: 1000, 1100 and 1400 land at 0, 100 and 400.
        chart.CreateDiagramKit(Points((10, 1000), (20, 1100), (40, 1400)), Color.White, 40);
        var nodes = chart.DiagramList[0].NodeList;
        Assert.Equal([0f, 100f, 400f], nodes.Select(n => MathF.Round(n.Node.LocalPosition.X)));
        // Held before Clear so that the redraw can be checked for handing back the same object.
        var first = nodes[0];
        d.Seconds(1);
        Assert.All(nodes, n => Assert.True(n.Node.ActiveSelf));

        chart.Clear();
        chart.CreateDiagramKit(Points((5, 0), (6, 10)), Color.White, 10);
        d.Seconds(1);
        var again = chart.DiagramList[0];
        Assert.Same(first, again.NodeList[0]);
        // The second series has two points, yet the container still has three children: the spare
        // node is switched off and kept, not removed.
        Assert.Equal(3, again.nodeContainer!.ChildCount);
        Assert.False(again.nodeContainer.GetChild(2).ActiveSelf);
    }

    [Fact]
    public void TappingPointsSelectsOneAtATimeAndOpensTheDateBox()
    {
        Chart chart = null!;
        using var d = new EngineDriver(_ => Node("Screen", Build(out chart)).Fill());
        d.Frames();
        chart.CreateDiagramKit(Points((25500, 0), (12000, 86400 * 40)), Color.White, 30000);
        d.Seconds(1);
        var nodes = chart.DiagramList[0].NodeList;
        // A tap on an unselected point selects it, enlarges it from 20 to 40 and opens the box.
        // Each half second lets the size and box animations finish before they are measured.
        d.Click(nodes[0].Node);
        d.Seconds(0.5);
        Assert.Same(nodes[0], DiagramNode.ActiveNode);
        Assert.Equal("25K", nodes[0].text!.Text);
        Assert.Equal(40, nodes[0].Node.SizeDelta.X);
        var popup = (TimePopupKit)chart.DiagramList[0].timePopup!;
        Assert.Equal(new Vector2(120, 30), popup.box!.Node.SizeDelta);
        Assert.True(popup.text!.Node.ActiveSelf, $"{popup.nowPlay} {popup.frame1} {popup.frame2}");
        // This message is built even when the check passes. It climbs five levels up from the
        // text, so the popup must stay at least that deep in the tree.
        Assert.True(popup.text!.Node.ActiveInHierarchy, string.Join(",", Enumerable.Range(0, 6).Select(i => { var n = popup.text.Node; for (var k = 0; k < i; k++) n = n.Parent!; return n.Name + n.ActiveSelf; })));

        d.Click(nodes[1].Node);
        d.Seconds(0.5);
        Assert.Same(nodes[1], DiagramNode.ActiveNode);
        Assert.Equal(20, nodes[0].Node.SizeDelta.X);

        // A second tap on the selected point clears the selection and closes the box.
        d.Click(nodes[1].Node);
        d.Seconds(0.5);
        Assert.Null(DiagramNode.ActiveNode);
        Assert.False(popup.box.Node.ActiveSelf);
    }

    [Fact]
    public void ACanvasSeriesStepsAHundredApartGrowsInTurnAndShowsTheTimeAsGiven()
    {
        Chart chart = null!;
        using var d = new EngineDriver(_ => Node("Screen", Build(out chart)).Fill());
        d.Frames();
        chart.Origin = new Vector3(30, 10, 0);
        // X goes by position in the list and ignores the times 5, 1 and 9. Y is value / 50 * 200,
        // so 25, 50 and 0 give 100, 200 and 0.
        chart.CreateDiagramNewUI(Points((25, 5), (50, 1), (0, 9)), Color.White, 50);
        Assert.Equal(("50", "25"), (chart.maxLbl!.Text, chart.midLbl!.Text));
        var series = chart.DiagramList[0];
        Assert.Same(chart.Node, series.Node.Parent);
        // The series takes X and Y from Origin but lies one unit lower in Z.
        Assert.Equal(new Vector3(30, 10, -1), series.Node.LocalPosition);
        Assert.Equal([(0f, 100f), (100f, 200f), (200f, 0f)], series.NodeList.Select(n => (n.Node.LocalPosition.X, MathF.Round(n.Node.LocalPosition.Y))));
        Assert.Equal(0, series.NodeList[0].Node.SizeDelta.X);
        Assert.False(series.NodeList[1].Node.ActiveSelf);

        // Each point grows in 0.1 s, then its segment is drawn out in 0.1 s.
        d.Seconds(0.15);
        // At 0.15 s the first point is full size and its segment is half way out, so the second
        // point must still be hidden.
        Assert.Equal(40, series.NodeList[0].Node.SizeDelta.X);
        Assert.True(series.lineList[0].Node.ActiveSelf);
        Assert.False(series.NodeList[1].Node.ActiveSelf);
        // Three points and two segments at 0.1 s each need 0.5 s. By now 0.65 s have passed.
        d.Seconds(0.5);
        Assert.False(series.nowPlay);
        // From (0, 100) to (100, 200) the segment is about 141.4 long.
        Assert.Equal(new Vector2(100, 100).Length(), series.lineList[0].Length, 1);
        Assert.All(series.NodeList, n => Assert.Equal(40, n.Node.SizeDelta.X));

        d.Click(series.NodeList[1].Node);
        d.Seconds(0.5);
        Assert.Same(series.NodeList[1], DiagramNode.ActiveNode);
        Assert.Equal(50, series.NodeList[1].Node.SizeDelta.X);
        var popup = (TimePopupNewUI)series.timePopup!;
        Assert.Equal(("1", new Vector2(100, 20)), (popup.text!.Text, popup.box!.Node.SizeDelta));
        Assert.True(popup.text.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AnEmptyCanvasSeriesDrawsNothingAndAZeroMaximumLaysEveryPointOnTheAxis(int count)
    {
        Chart chart = null!;
        using var d = new EngineDriver(_ => Node("Screen", Build(out chart)).Fill());
        d.Frames();
        chart.CreateDiagramNewUI(Points(Enumerable.Range(0, count).Select(i => (i * 10f, i)).ToArray()), Color.White, 0);
        var series = chart.DiagramList[0];
        Assert.Equal(count, series.NodeList.Count);
        // With no points there is nothing to grow, so the series must not report that it is
        // playing.
        Assert.Equal(count > 0, series.nowPlay);
        // The values are 0, 10 and 20 over a maximum of 0; the heights must come out as 0 and not
        // as the result of a division by zero.
        Assert.All(series.NodeList, n => Assert.Equal(0, n.Node.LocalPosition.Y));
        d.Seconds(1);
    }
}
