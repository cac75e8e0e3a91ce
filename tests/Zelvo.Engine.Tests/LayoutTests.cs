using System.Numerics;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

[Collection("Direction")]
public class LayoutTests
{
    private static float Left(Node n) => n.WorldRect.XMin;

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
            row!.MarkLayoutDirty();
            d.Frames();
            widths.Add(string.Join(" ", new[] { "Strip", "Spacer", "Pane" }.Select(n => row.Find(n)!.Width)));
        }

        Assert.Equal("300 200 200", widths[0]);
        Assert.All(widths, w => Assert.Equal(widths[0], w));
    }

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
            box!.SetSize(0, 210);
            d.Frames();
            Assert.Equal(10, Left(chevron!) - Left(box!), 1);
        }
        finally
        {
            LayoutPass.RightToLeft = false;
        }
    }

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
        WeakReference Fill()
        {
            // Pages built and thrown away again and again, as page switches do.
            var page = Column(Enumerable.Range(0, 3000).Select(i => Gap(1)).ToArray());
            host!.Add(page);
            d.Frames();
            var first = new WeakReference(page.GetChild(0));
            d.Scene.Destroy(page);
            d.Frames();
            return first;
        }

        var gone = Fill();
        for (var i = 0; i < 3; i++)
            Fill();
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
        heard.Count = 0;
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
        var tops = grid.Children.Select(c => grid.WorldRect.YMax - c.WorldRect.YMax).ToArray();
        Assert.Equal([0f, 0, 0, 60, 60], tops);
        Assert.Equal(1, moved);
    }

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

        var was = (LayoutPass.RightToLeft, Fonts.RightToLeft);
        try
        {
            using var turned = new EngineDriver(_ => Page());
            var renderer = new Zelvo.Engine.Drawing.Renderer();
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
            var worst = Enumerable.Range(0, expected.Length).Max(i => Math.Abs(expected[i] - got[i]));
            Assert.True(worst <= 1, $"a pixel is {worst} away from the page built right to left");
        }
        finally
        {
            (LayoutPass.RightToLeft, Fonts.RightToLeft) = was;
        }
    }

    private sealed class SizeProbe : Component
    {
        public int Count { get; set; }
        protected override void OnRectChanged() => Count++;
    }
}
