/*
 * Exercises the layout engine through small scenes: rows, columns and grids, reading direction,
 * measuring of labels, and the sizes and places that nodes keep between reads. A typical test
 * builds a tree in an EngineDriver, captures nodes with Out, runs frames so that pending layout is
 * applied, and compares rectangles or widths. Some tests read right after a change, with no frame
 * between, because those values must follow at once. The reading direction is static state, so
 * tests that turn it put it back in a finally block.
 */
using System.Numerics;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because
/// LayoutPass.RightToLeft is shared by the whole process.
/// </summary>
[Collection("Direction")]
public class LayoutTests
{
    private static float Left(Node n) => n.WorldRect.XMin;

    /// <summary>
    /// Left to right, the children start at 10, 10 + 60 + 10 = 80 and 150. Right to left they are
    /// laid from the other edge: 290 - 10 - 60 = 220, then 150 and 80. The row is wider than its
    /// content, so a row that only reversed the order of its children would fail.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 10f, 80f, 150f })]
    [InlineData(true, new[] { 220f, 150f, 80f })]
    public void RowsPlaceChildrenInReadingOrder(bool rightToLeft, float[] lefts)
    {
        LayoutPass.RightToLeft = rightToLeft;
        try
        {
            Node? row = null;
            using var d = new EngineDriver(_ => Node("Root",
                Row(Gap(60).Named("a"), Gap(60).Named("b"), Gap(60).Named("c")).Padding(10).Spacing(10).Out(out row)
                    .Size(290, 80)));
            d.Frames();
            Assert.Equal(lefts, new[] { "a", "b", "c" }.Select(n => Left(row!.Find(n)!) - Left(row!)).ToArray());
        }
        finally
        {
            LayoutPass.RightToLeft = false;
        }
    }

    /// <summary>
    /// The strip starts from its set width of 100, which leaves 600 of 700 to share. Three equal
    /// parts of 200 give 300, 200 and 200.
    /// </summary>
    [Fact]
    public void FlexibleNodesWithoutContentShareTheSpareRoomAlikeAtEveryPass()
    {
        Node? row = null;
        using var d = new EngineDriver(_ => Node("Root",
            Row(Row(Gap(20).Grow()).Named("Strip").Width(100), Spacer().Named("Spacer"), Node("Pane").Grow().Named("Pane"))
                .Out(out row).Size(700, 40)));
        var widths = new List<string>();
        for (var pass = 0; pass < 4; pass++)
        {
            // Without this mark a further frame would have no reason to arrange the row. Repeating
            // the pass shows that widths handed out earlier are not taken as the starting point of
            // the next share, which would make the strip grow from pass to pass.
            row!.MarkLayoutDirty();
            d.Frames();
            widths.Add(string.Join(" ", new[] { "Strip", "Spacer", "Pane" }.Select(n => row.Find(n)!.Width)));
        }

        Assert.Equal("300 200 200", widths[0]);
        Assert.All(widths, w => Assert.Equal(widths[0], w));
    }

    /// <summary>
    /// Pinned 10 in from the end of a box 200 wide, the 20 wide chevron starts at 200 - 10 - 20 =
    /// 170. Once the direction turns, the end is the left edge and it starts at 10.
    /// </summary>
    [Fact]
    public void ANodePinnedInReadingDirectionChangesSidesWhenTheLanguageDoes()
    {
        try
        {
            Node? box = null;
            Node? chevron = null;
            using var d = new EngineDriver(_ => Node("Root",
                Node("Box", Node("Chevron").Size(20, 20).PinInReading(1, 0.5f, -10).Out(out chevron)).Out(out box).Size(200, 40)));
            d.Frames();
            Assert.Equal(170, Left(chevron!) - Left(box!), 1);
            LayoutPass.RightToLeft = true;
            // The box also becomes 210 wide, so a chevron still held to the right edge would start
            // at 180, not 10.
            box!.SetSize(0, 210);
            d.Frames();
            Assert.Equal(10, Left(chevron!) - Left(box!), 1);
        }
        finally
        {
            LayoutPass.RightToLeft = false;
        }
    }

    /// <summary>
    /// KeepDirection has to win over the static flag, so "home" stays left of "away" although the
    /// whole layout runs right to left.
    /// </summary>
    [Fact]
    public void ARowThatKeepsItsDirectionIsNotMirrored()
    {
        LayoutPass.RightToLeft = true;
        try
        {
            Node? row = null;
            using var d = new EngineDriver(_ => Node("Root", Row(Gap(50).Named("home"), Gap(50).Named("away")).KeepDirection().Out(out row).Size(100, 50)));
            d.Frames();
            Assert.True(Left(row!.Find("home")!) < Left(row!.Find("away")!));
        }
        finally
        {
            LayoutPass.RightToLeft = false;
        }
    }

    /// <summary>
    /// The fixed gap leaves 500 - 100 = 400, split by the weights 1 and 3 into 100 and 300. Across
    /// the row, a spacer takes the full height of 40.
    /// </summary>
    [Fact]
    public void GrowingChildrenShareTheSpareRoomAndStretchAcross()
    {
        Node? row = null;
        using var d = new EngineDriver(_ => Node("Root",
            Row(Gap(100).Named("fixed"), Spacer(1).Named("one"), Spacer(3).Named("three")).Out(out row).Size(500, 40)));
        d.Frames();
        Assert.Equal(100, row!.Find("one")!.Width, 1);
        Assert.Equal(300, row!.Find("three")!.Width, 1);
        Assert.Equal(40, row!.Find("three")!.Height, 1);
    }

    /// <summary>
    /// Twelve sentences cannot fit on one line of 300, so the column has to fix the width first and
    /// then ask the label how high it is at that width. A height of one line would stay below 80.
    /// </summary>
    [Fact]
    public void AColumnGivesWrappedTextTheHeightItNeeds()
    {
        Node? text = null;
        using var d = new EngineDriver(_ => Node("Root",
            Column(Node("Para", new Label { Text = string.Join(" ", Enumerable.Repeat("The match starts soon.", 12)), Wrap = true })
                .Out(out text)).Size(300, 400)));
        d.Frames();
        Assert.True(text!.Height > 80, $"height {text.Height}");
        Assert.Equal(300, text.Width, 1);
    }

    [Fact]
    public void DestroyedNodesAreNotKeptAliveByTheLayout()
    {
        Node? host = null;
        using var d = new EngineDriver(_ => Node("Root", Column().Out(out host).Size(300, 300)));
        // Building happens in a local function so that its locals, such as the page, are gone from
        // the stack before the collection; otherwise a reference left in the test itself could
        // keep the nodes alive.
        WeakReference Fill()
        {
            // Pages built and thrown away again and again, as page switches do.
            var page = Column(Enumerable.Range(0, 3000).Select(i => Gap(1)).ToArray());
            host!.Add(page);
            d.Frames();
            var first = new WeakReference(page.GetChild(0));
            // Destroy takes effect at the end of a frame, so the frame after it is needed before
            // the page has really left the tree.
            d.Scene.Destroy(page);
            d.Frames();
            return first;
        }

        var gone = Fill();
        for (var i = 0; i < 3; i++)
            Fill();
        // The second collection takes up objects that were only released when the finalizers of
        // the first one ran.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    [Fact]
    public void AChildsSizeChangeArrangesItsParentAgainAndTellsItsComponents()
    {
        Node? a = null, b = null;
        var heard = new SizeProbe();
        using var d = new EngineDriver(_ => Node("Root", Row(Gap(50).Out(out a), Gap(50).Out(out b).Add(heard)).Size(300, 50)));
        d.Frames();
        // Calls heard while the scene was first arranged are dropped, so that the last assertion
        // counts only later ones.
        heard.Count = 0;
        // The row has no spacing, so the distance between the two left edges equals the width of
        // the first child: 120 here, then 80 once a layout element asks for that width.
        a!.SizeDelta = new Vector2(120, 50);
        d.Frames();
        Assert.Equal(120, Left(b!) - Left(a!), 1);
        a.Add(new LayoutElement { PreferredWidth = 80 });
        d.Frames();
        Assert.Equal(80, Left(b!) - Left(a!), 1);

        b!.SizeDelta = new Vector2(70, 50);
        b.Get<LayoutElement>()?.Destroy();
        d.Frames();
        Assert.True(heard.Count > 0);
    }

    /// <summary>
    /// Three cells of 50 with two gaps of 10 fill the width of 170 exactly, so the fourth and fifth
    /// cells open a second row, 50 + 10 = 60 below the first. The event is expected once for the
    /// frame, not once for a cell.
    /// </summary>
    [Fact]
    public void AGridFillsRowsAndReportsTheMove()
    {
        Node? grid = null;
        using var d = new EngineDriver(_ => Node("Root",
            Grid(new Vector2(50, 50), 10, Gap(1), Gap(1), Gap(1), Gap(1), Gap(1)).Out(out grid).Size(170, 200)));
        var moved = 0;
        grid!.Require<GridGroup>().Repositioned += () => moved++;
        grid.MarkLayoutDirty();
        d.Frames();
        // World Y grows upwards, so the distance down from the top is the grid's YMax minus the
        // cell's.
        var tops = grid.Children.Select(c => grid.WorldRect.YMax - c.WorldRect.YMax).ToArray();
        Assert.Equal([0f, 0, 0, 60, 60], tops);
        Assert.Equal(1, moved);
    }

    /// <summary>
    /// Two columns fit in these widths, so three cells make two rows. With a limit of 1.5, a grid
    /// of 250 by 300 gives cells (250 - 10) / 2 = 120 wide and (300 - 10) / 2 = 145 high. At a
    /// height of 600 the share would be 295, but 1.5 × 100 caps it at 150. At a height of 200 the
    /// share is only 95, and the cell keeps its own 100.
    /// </summary>
    [Theory]
    [InlineData(1f, 250, 300, 100, 100, 110)]
    [InlineData(1.5f, 250, 300, 120, 145, 155)]
    [InlineData(1.5f, 250, 600, 120, 150, 160)]
    [InlineData(1.5f, 230, 200, 110, 100, 110)]
    public void StretchedCellsShareTheGridsSpareRoomUpToTheirLimit(float stretch, float width, float height, float cellWidth, float cellHeight, float rowStep)
    {
        Node? grid = null;
        using var d = new EngineDriver(_ => Node("Root",
            Grid(new Vector2(100, 100), 10, Gap(1), Gap(1), Gap(1)).StretchCells(stretch).Out(out grid).Size(width, height)));
        d.Frames();
        var cells = grid!.Children.Select(c => c.WorldRect).ToArray();
        Assert.Equal((cellWidth, cellHeight), (cells[0].Width, cells[0].Height));
        Assert.Equal(cellWidth + 10, cells[1].XMin - cells[0].XMin);
        // The third cell is the first of the second row, so this distance is the cell height plus
        // the gap of 10.
        Assert.Equal(rowStep, cells[0].YMax - cells[2].YMax);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("size")]
    [InlineData("wrap width")]
    public void ALabelMeasuresAgainOnlyWhenItsTextOrRoomChanged(string change)
    {
        EngineDriver.LoadFonts();
        var label = new Label { Text = "Goal", FontSize = 20, Wrap = true };
        using var d = new EngineDriver(_ => Node("Line", label).Size(400, 40));
        d.Frames();
        // Axis 0 measures the width and axis 1 the height. No frame runs between a change below
        // and the next measure, so the label itself has to notice that its earlier result no
        // longer holds.
        var width = label.Measure(0).Preferred;
        var height = label.Measure(1).Preferred;
        Assert.Equal(width, label.Measure(0).Preferred);
        switch (change)
        {
            case "text":
                label.Text = "A goal in the last minute of the match";
                Assert.True(label.Measure(0).Preferred > width);
                break;
            case "size":
                label.FontSize = 30;
                Assert.True(label.Measure(1).Preferred > height);
                break;
            default:
                label.Text = "A goal in the last minute of the match";
                // The longer text is measured first at the width of 400; narrowing the node to 90
                // then changes only the room, and the height must rise through wrapping alone.
                var oneLine = label.Measure(1).Preferred;
                label.Node.SetSize(0, 90);
                Assert.True(label.Measure(1).Preferred > oneLine);
                break;
        }
    }

    /// <summary>
    /// The language turned in place, with no text changed and no size moved: the next frame, drawn from what the
    /// renderer kept, looks as the same page built in the new direction does (rows mirrored, text on its start side).
    /// </summary>
    [Fact]
    public void APageTurnedToTheOtherDirectionInPlaceDrawsAsOneBuiltInIt()
    {
        // The name follows the direction of the interface while the score is fixed left to right,
        // so the comparison covers a label that turns with the page and one that does not.
        static Node Page() => Node("Page", new Zelvo.Engine.Drawing.Box { Color = Zelvo.Engine.Drawing.Color.Hex("#1E2F4D") },
            Column(
                    Row(Node("Mark", new Zelvo.Engine.Drawing.Box { Color = Zelvo.Engine.Drawing.Color.Hex("#2BD67B") }).Size(20, 20),
                        Node("Name", new Label { Text = "Harbour City", FontSize = 16, Direction = TextDirection.Interface }).Size(200, 24)).Spacing(10),
                    Node("Goals", new Label { Text = "+10", FontSize = 16, Direction = TextDirection.LeftToRight }).Size(200, 24))
                .Spacing(8).Size(300, 80)).Fill();

        static byte[] Pixels(EngineDriver d, Zelvo.Engine.Drawing.Renderer renderer)
        {
            using var bitmap = new SkiaSharp.SKBitmap(640, 360);
            using var canvas = new SkiaSharp.SKCanvas(bitmap);
            renderer.Draw(canvas, d.Scene, d.Engine.Resize(640, 360));
            return bitmap.Bytes;
        }

        // Layout and fonts hold separate direction flags; they are turned together and both put
        // back to what they were.
        var was = (LayoutPass.RightToLeft, Fonts.RightToLeft);
        try
        {
            using var turned = new EngineDriver(_ => Page());
            var renderer = new Zelvo.Engine.Drawing.Renderer();
            // Drawing several times with one renderer lets it build up whatever it keeps between
            // draws. The same instance then draws the turned page, while the page built afresh
            // gets a new renderer with nothing kept.
            for (var i = 0; i < 3; i++)
            {
                turned.Frames();
                Pixels(turned, renderer);
            }

            (LayoutPass.RightToLeft, Fonts.RightToLeft) = (true, true);
            turned.Frames(2);
            var got = Pixels(turned, renderer);
            using var built = new EngineDriver(_ => Page());
            built.Frames(2);
            var expected = Pixels(built, new Zelvo.Engine.Drawing.Renderer());
            // Bitmaps are compared byte by byte, so a colour channel may differ by one step of
            // rounding but no more.
            var worst = Enumerable.Range(0, expected.Length).Max(i => Math.Abs(expected[i] - got[i]));
            Assert.True(worst <= 1, $"a pixel is {worst} away from the page built right to left");
        }
        finally
        {
            (LayoutPass.RightToLeft, Fonts.RightToLeft) = was;
        }
    }

    /// <summary>
    /// Left and Middle ask for 700 together, so at 900 the growing column has 200 left, and at 600
    /// even the two set widths no longer fit and something must shrink. Going back to 900 has to
    /// give the first widths again, which fails if the narrow pass overwrites the widths the
    /// columns ask for.
    /// </summary>
    [Fact]
    public void ARowTooNarrowForItsColumnsGivesTheSameWidthsAtEveryPassAndShrinksAgain()
    {
        Node? row = null;
        using var d = new EngineDriver(_ => Node("Root",
            Row(Column(Node("Bar").Height(20)).Named("Left").Width(400),
                    Column(Node("Bar").Height(20)).Named("Middle").Width(300),
                    Column(Node("Words", new Label { Text = "A long line of words for the right-hand column" }).Height(20)).Named("Right").Grow())
                .Out(out row).Size(900, 200)));
        // One decimal place keeps tiny floating point differences from counting as a change.
        string Widths() => string.Join(" ", new[] { "Left", "Middle", "Right" }.Select(n => row!.Find(n)!.Width.ToString("0.0")));
        d.Frames();
        var first = Widths();
        for (var pass = 0; pass < 3; pass++)
        {
            row!.MarkLayoutDirty();
            d.Frames();
            Assert.Equal(first, Widths());
        }

        row!.SetSize(0, 600);
        d.Frames();
        var narrow = Widths();
        row.SetSize(0, 900);
        d.Frames();
        Assert.Equal(first, Widths());
        Assert.NotEqual(first, narrow);
    }

    /// <summary>
    /// The label sits one level below the node whose width depends on it. Its new text therefore
    /// has to reach the tag, whose WidthOfWordsBelow measures again, and then the row, which moves
    /// the gap.
    /// </summary>
    [Fact]
    public void AWordChangedInsideANodeThatFitsItsWordsMovesTheRowAroundIt()
    {
        Node? words = null, after = null;
        using var d = new EngineDriver(_ => Node("Root",
            Row(Node("Tag", new WidthOfWordsBelow(), Node("Words", new Label { Text = "Hi", FontSize = 16 }).Out(out words).Size(40, 20)).Size(40, 20),
                Gap(30).Out(out after)).Size(600, 40)));
        d.Frames();
        var before = Left(after!);
        words!.Get<Label>()!.Text = "A much longer word for the tag";
        d.Frames();
        Assert.True(Left(after!) > before + 100, $"the gap after the tag stayed at {Left(after!)} (was {before})");
    }

    /// <summary>
    /// The rule sits on a column beside the one whose text changes. Its count must stay the same
    /// for a change next door and rise when its own column is resized.
    /// </summary>
    [Fact]
    public void AChangeArrangesOnlyThePartOfTheTreeThatAsksForIt()
    {
        Node? words = null, still = null;
        var counted = new CountedRule();
        using var d = new EngineDriver(_ => Node("Root",
            Column(Node("Words", new Label { Text = "One" }).Out(out words).Height(20)).Named("Changing").Size(200, 100),
            Column(Gap(20)).Named("Still").Size(200, 100).Add(counted).Out(out still)));
        d.Frames();
        var applied = counted.Count;
        words!.Get<Label>()!.Text = "Two";
        d.Frames();
        Assert.Equal(applied, counted.Count);
        still!.SetSize(0, 240);
        d.Frames();
        Assert.True(counted.Count > applied);
    }

    /// <summary>
    /// Setting Enabled is the only change made here, so the switch itself has to ask for a new
    /// layout. Until then the box keeps its set width of 40.
    /// </summary>
    [Fact]
    public void ASizeRuleTurnedOnSizesItsNodeAtTheNextFrame()
    {
        Node? box = null;
        var fit = new FitContent { Horizontal = true, Vertical = false, Enabled = false };
        using var d = new EngineDriver(_ => Node("Root", Node("Box", new Label { Text = "A line of words, longer than the box", FontSize = 16 }, fit).Out(out box).Size(40, 20)));
        d.Frames();
        Assert.Equal(40, box!.Width, 1);
        fit.Enabled = true;
        d.Frames();
        Assert.True(box.Width > 150, $"width {box.Width}");
    }

    /// <summary>
    /// The inner node fills its parent, which fills the outer one, so a change further up alters
    /// its size or place while its own fields stay the same. Both are read without a frame in
    /// between, so kept values must be dropped as soon as something above changes.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    [InlineData("scaled")]
    [InlineData("moved under another")]
    [InlineData("window resized")]
    public void ANodesKeptPlaceFollowsAChangeAnywhereAboveIt(string change)
    {
        Node? outer = null, other = null, inner = null;
        using var d = new EngineDriver(_ => Node("Root",
            Node("Outer", Node("Middle", Node("Inner").Fill().Out(out inner)).Fill()).Out(out outer).Size(200, 100),
            Node("Other").Out(out other).Size(300, 50)));
        d.Frames();
        var (size, place) = (inner!.Size, inner.WorldRect);
        switch (change)
        {
            case "moved": outer!.AnchoredPosition += new Vector2(30, 0); break;
            case "resized": outer!.SizeDelta = new Vector2(260, 100); break;
            case "scaled": outer!.LocalScale = new Vector3(2, 2, 1); break;
            // With keepWorld false the node keeps its local fields and takes its place from the
            // new parent, 300 by 50 instead of 200 by 100.
            case "moved under another": inner.Parent!.SetParent(other, keepWorld: false); break;
            default: d.Engine.Resize(800, 300); break;
        }

        var expected = Fresh(inner);
        Assert.Equal(expected, (inner.Size, inner.WorldRect));
        // Guards against a change that moves nothing, where a stale value would match as well.
        Assert.NotEqual((size, place), expected);

        // Worked out again from the node's fields alone, without anything the tree kept.
        static (Vector2, Rect) Fresh(Node node)
        {
            var chain = new List<Node>();
            // Inserting at the front puts the root first, since a child's place needs the size and
            // matrix of its parent.
            for (var n = node; n != null; n = n.Parent)
                chain.Insert(0, n);
            var parentSize = node.Scene!.Size;
            var world = Matrix3x2.Identity;
            var parentRect = new Rect(0, 0, parentSize.X, parentSize.Y);
            foreach (var n in chain)
            {
                // The size is the parent's share between the anchors plus SizeDelta: anchors 0 and
                // 1 under a parent of 200 with a delta of -20 give 180.
                var s = (n.AnchorMax - n.AnchorMin) * parentSize + n.SizeDelta;
                // The point the node hangs from is the anchor itself or, when the anchors are
                // apart, the point between them at the fraction given by the pivot.
                var reference = n.AnchorMin == n.AnchorMax ? n.AnchorMin : Vector2.Lerp(n.AnchorMin, n.AnchorMax, n.Pivot);
                var p = parentRect.Min + reference * parentRect.Size + n.AnchoredPosition;
                // System.Numerics applies the left factor first: scale about the pivot, then move
                // within the parent, then the parent's own matrix.
                world = Matrix3x2.CreateScale(n.LocalScale.X, n.LocalScale.Y) * Matrix3x2.CreateTranslation(p) * world;
                parentSize = s;
                // Local coordinates have their origin at the pivot, so a pivot of 0.5 and a width
                // of 200 put the left edge at -100.
                parentRect = new Rect(-n.Pivot.X * s.X, -n.Pivot.Y * s.Y, s.X, s.Y);
            }

            var a = Vector2.Transform(parentRect.Min, world);
            var b = Vector2.Transform(parentRect.Max, world);
            // A negative scale would swap the corners, so minimum and maximum are taken again.
            return (parentSize, Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
    }

    [Fact]
    public void WhetherANodeHoldsAPointFollowsItsParentsMovesAndAFlatteningScale()
    {
        Node? outer = null, inner = null;
        using var d = new EngineDriver(_ => Node("Root", Node("Outer", Node("Inner").Size(40, 40).Out(out inner)).Out(out outer).Size(200, 100)));
        d.Frames();
        // Local zero is the pivot of the inner node. Moving the outer node by 100 carries the 40
        // wide inner one completely off this point, so old and new place cannot both contain it.
        var centre = inner!.LocalToWorld(Vector2.Zero);
        Assert.True(inner.ContainsWorldPoint(centre));
        outer!.AnchoredPosition += new Vector2(100, 0);
        Assert.False(inner.ContainsWorldPoint(centre));
        Assert.True(inner.ContainsWorldPoint(centre + new Vector2(100, 0)));
        // A zero scale has no inverse to bring a world point back into the node, so the answer
        // must be no. Restoring the scale has to bring back the earlier answer.
        outer.LocalScale = Vector3.Zero;
        Assert.False(inner.ContainsWorldPoint(centre + new Vector2(100, 0)));
        outer.LocalScale = Vector3.One;
        Assert.True(inner.ContainsWorldPoint(centre + new Vector2(100, 0)));
        // The pivot now lies at centre + 100, so a point at centre + 90 is 10 to its left.
        Assert.Equal(new Vector2(-10, 0), inner.WorldToLocal(centre + new Vector2(90, 0)));
    }

    /// <summary>Asks for the width of the words in its children, as a tag or a button does.</summary>
    private sealed class WidthOfWordsBelow : Component, ILayoutSource
    {
        public LayoutSize Measure(int axis)
        {
            // Only the width comes from the words; the height is reported as the node already has
            // it.
            if (axis == 1)
                return LayoutSize.Fixed(Node.Height);
            var label = Node.GetInChildren<Label>();
            // The 10 is added only when a label is found; without one the width is 0.
            return LayoutSize.Fixed(label == null ? 0 : Scene.Layouts.Measure(label.Node, 0).Preferred + 10);
        }
    }

    /// <summary>
    /// Counts calls of Apply, which is given one axis at a time, so tests compare the count before
    /// and after rather than expect a fixed number.
    /// </summary>
    private sealed class CountedRule : Component, ISelfLayout
    {
        public int Count { get; private set; }

        public void Apply(int axis, LayoutPass pass) => Count++;
    }

    private sealed class SizeProbe : Component
    {
        public int Count { get; set; }
        protected override void OnRectChanged() => Count++;
    }
}
