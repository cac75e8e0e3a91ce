/*
 * Lays out small scenes of boxes with the grid components and compares the children's local
 * positions with numbers worked out by hand. The layout tests go through Host, which builds the
 * scene, runs the first frames and hands back the driver, the grid and the node holding the
 * children. The caller owns that driver and disposes it with a using declaration. The
 * duplicate-row test builds its own scene, since it needs two components on a node of real size.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.UIExtensions;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;
using KitGrid = Zelvo.Game.Toolkit.UIExtensions.Grid;

namespace Zelvo.Tests.Game.Toolkit.UIExtensions;

public class GridTests
{
    private static Node Child(string name, float width, float height) => Node(name, new Box()).Size(width, height);

    /// <summary>
    /// The host has zero size and is pinned mid-screen, so children's positions are measured from a
    /// single point. Two frames run before returning, which gives a grid that repositions on start
    /// the time to do so.
    /// </summary>
    private static (EngineDriver Driver, T Grid, Node Host) Host<T>(T grid, params Node[] children) where T : Component
    {
        Node host = null!;
        var d = new EngineDriver(_ => Node("Screen", Node("Grid", grid).Out(out host).Size(0, 0).Pin(0.5f, 0.5f).Add(children)).Fill());
        d.Frames(2);
        return (d, grid, host);
    }

    /// <summary>
    /// Boxes 100 wide with a gap of 10 put centres 110 apart. Min starts at half a width, 50, then
    /// 160 and 270; Max mirrors that to the left, ending at -50.
    /// </summary>
    [Theory]
    [InlineData(KitGrid.Anchor.Center, true, new[] { -110f, 0, 110 })]
    [InlineData(KitGrid.Anchor.Min, true, new[] { 50f, 160, 270 })]
    [InlineData(KitGrid.Anchor.Max, true, new[] { -270f, -160, -50 })]
    [InlineData(KitGrid.Anchor.Min, false, new[] { 270f, 160, 50 })] // taken last to first: the last child is leftmost
    public void AKitRowPlacesItsChildrenByAnchorAndOrder(KitGrid.Anchor anchor, bool pivotIsTop, float[] xs)
    {
        var (d, _, host) = Host(new KitGrid { anchor = anchor, pivotIsTop = pivotIsTop }, Child("A", 100, 30), Child("B", 100, 30), Child("C", 100, 30));
        using var _ = d;
        // Positions are read in child order, not from left to right, which is how the reversed
        // case shows up as 270, 160, 50.
        Assert.Equal(xs, host.Children.Select(c => MathF.Round(c.LocalPosition.X)));
    }

    [Fact]
    public void AKitColumnFromTheTopStacksDownKeepingXAndLeavesHiddenChildrenWhereTheyAre()
    {
        var hidden = Child("Hidden", 50, 50);
        // RepositionOnStart is off so that the frames run by Host do not lay the column out before
        // the test has set its own positions.
        var (d, grid, host) = Host(new KitGrid { type = KitGrid.Type.Vertical, pivotIsTop = true, RepositionOnStart = false },
            Child("A", 80, 40), hidden, Child("B", 80, 60));
        using var _ = d;
        host.GetChild(0).LocalPosition = new Vector3(7, 99, 0);
        host.GetChild(2).LocalPosition = new Vector3(-3, 99, 0);
        hidden.SetActive(false);
        hidden.LocalPosition = new Vector3(1, 2, 0);

        grid.Reposition();
        Assert.Equal(new Vector3(7, 0, 0), host.GetChild(0).LocalPosition);
        // B lands at -50, A's height of 40 plus a gap of 10. The hidden child between them takes
        // no room, and each X set above survives while the 99 in Y is replaced.
        Assert.Equal(new Vector3(-3, -50, 0), host.GetChild(2).LocalPosition);
        Assert.Equal(new Vector3(1, 2, 0), hidden.LocalPosition);
    }

    [Fact]
    public void ASmoothRepositionGlidesOnUnscaledTimeAndRestartsFromWhereTheChildrenAre()
    {
        var (d, grid, host) = Host(new KitGrid { anchor = KitGrid.Anchor.Min, pivotIsTop = true, RepositionOnStart = false }, Child("A", 100, 30));
        using var _ = d;
        var a = host.GetChild(0);
        a.LocalPosition = new Vector3(-150, 0, 0);
        // With the time scale at zero, a glide on scaled time would stay at -150. Halfway through
        // its 0.5 seconds, the way from -150 to 50 has reached about -50.
        d.Engine.Time.TimeScale = 0;
        grid.RepositionSmooth(0.5f);
        d.Seconds(0.25);
        Assert.InRange(a.LocalPosition.X, -60, -40);

        // A lone child's place does not depend on the gap, so the target stays 50 and the second
        // glide has time to finish.
        grid.Spacing = 0;
        grid.RepositionSmooth(0.5f);
        d.Seconds(0.6);
        Assert.Equal(50, a.LocalPosition.X, 2);
    }

    /// <summary>
    /// In the vertical case the centres are 20, then 40 + 10 + 30 = 80, then 40 + 10 + 60 + 10 + 10
    /// = 130, so unequal lengths are spaced by their edges.
    /// </summary>
    [Theory]
    [InlineData(GridCanvas.Type.Horizontal, GridCanvas.Anchor.Center, new[] { 100f, 100, 100 }, new[] { -110f, 0, 110 })]
    [InlineData(GridCanvas.Type.Vertical, GridCanvas.Anchor.Min, new[] { 40f, 60, 20 }, new[] { 20f, 80, 130 })]
    public void ACanvasGridLinesUpItsChildrenAlongOneAxis(GridCanvas.Type type, GridCanvas.Anchor anchor, float[] lengths, float[] places)
    {
        var axis = type == GridCanvas.Type.Horizontal ? 0 : 1;
        var children = lengths.Select((l, i) => axis == 0 ? Child("C" + i, l, 30) : Child("C" + i, 30, l)).ToArray();
        var (d, _, host) = Host(new GridCanvas { LayoutType = type, LayoutAnchor = anchor }, children);
        using var _ = d;
        Assert.Equal(places, host.Children.Select(c => MathF.Round(c.LocalPosition[axis])));
    }

    [Fact]
    public void ACanvasGridHiddenWhileItsChildrenGlideShowsThemInTheirPlaces()
    {
        var (d, grid, host) = Host(new GridCanvas { Animate = true }, Child("A", 100, 30), Child("B", 100, 30));
        using var _ = d;
        grid.Spacing = 50;
        grid.Reposition();
        d.Seconds(0.1);
        host.SetActive(false);
        d.Frames();
        host.SetActive(true);
        d.Frames();
        // Widths of 100 with a gap of 50 put the centres 150 apart, so -75 and 75 are the end
        // places of the glide that hiding cut short.
        Assert.Equal([-75f, 75], host.Children.Select(c => MathF.Round(c.LocalPosition.X)));
    }

    [Fact]
    public void DuplicateRowsAreDestroyedAndTheGridRepositionsAFrameLater()
    {
        GridGroup grid = null!;
        Node host = null!;
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Rows", new GridGroup { CellSize = new Vector2(100, 30) }, new RemoveSameNameInChildren()).Out(out grid).Out(out host)
                .Size(400, 200).Pin(0.5f, 0.5f).Add(Child("A", 10, 10), Child("B", 10, 10), Child("A", 10, 10), Child("A", 10, 10))).Fill());
        d.Frames(1);
        // Counting starts after the opening frame, so layouts made while the scene starts are left
        // out.
        var repositions = 0;
        grid.Repositioned += () => repositions++;
        var first = host.GetChild(0);

        grid.Reposition();
        d.Frames(3);
        Assert.Equal(["A", "B"], host.Children.Select(c => c.Name));
        Assert.Same(first, host.GetChild(0));
        // One repositioning comes from the call above and another follows the removal of the
        // duplicates; a third is tolerated.
        Assert.InRange(repositions, 2, 3);
    }
}
