using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

/// <summary>
/// Subtrees that did not change are drawn from what they kept of an earlier draw: after any change, a frame drawn so
/// must look exactly like the same scene drawn for the first time.
/// </summary>
public class KeptDrawingTests
{
    private const int Width = 640, Height = 360;

    public static TheoryData<string> Changes => [.. DamageDrawTests.Changes, "nothing", "scroll", "move child", "lift", "gradient"];

    private static Node Scene() => DamageDrawTests.Scene();

    private static void Change(EngineDriver d, string change) => DamageDrawTests.Change(d, change);

    private static byte[] Pixels(EngineDriver driver, Renderer renderer, float scale)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(canvas, driver.Scene, scale);
        canvas.Flush();
        return bitmap.Bytes;
    }

    /// <summary>The scene with the change made, drawn once by a renderer that has never seen it.</summary>
    private static byte[] Fresh(string change) => Fresh(d => Change(d, change));

    private static byte[] Fresh(Action<EngineDriver> change, Func<Node>? scene = null)
    {
        using var d = new EngineDriver(_ => (scene ?? Scene)());
        var scale = d.Engine.Resize(Width, Height);
        d.Frames(2);
        change(d);
        d.Frames(2);
        return Pixels(d, new Renderer(), scale);
    }

    /// <summary>Three still draws: the first sees the tree, the second keeps its subtrees, the third draws from them.</summary>
    private static void KeepStill(EngineDriver d, Renderer renderer, float scale)
    {
        d.Frames(2);
        for (var i = 0; i < 3; i++)
        {
            Pixels(d, renderer, scale);
            d.Frames();
        }
    }

    private static void AssertSame(byte[] expected, byte[] got, string what)
    {
        var worst = Enumerable.Range(0, expected.Length).Max(i => Math.Abs(expected[i] - got[i]));
        Assert.True(worst <= 1, $"{what}: a pixel is {worst} away from a first draw");
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameDrawnFromKeptSubtreesMatchesAFirstDraw(string change)
    {
        using var d = new EngineDriver(_ => Scene());
        var scale = d.Engine.Resize(Width, Height);
        var renderer = new Renderer();
        KeepStill(d, renderer, scale);

        Assert.True(d.Find("Page/Card").HasKeptDrawing);
        Change(d, change);
        d.Frames(2);
        var expected = Fresh(change);
        // Right after the change, and again once the changed subtrees are kept afresh.
        for (var i = 0; i < 3; i++)
        {
            AssertSame(expected, Pixels(d, renderer, scale), $"{change}, draw {i + 1}");
            d.Frames();
        }
    }

    [Fact]
    public void ASubtreeThatMovesEveryFrameIsReplayedWhereItNowStandsAndStillOnesAreKept()
    {
        using var d = new EngineDriver(_ => Scene());
        var scale = d.Engine.Resize(Width, Height);
        var renderer = new Renderer();
        var card = d.Find("Page/Card");
        KeepStill(d, renderer, scale);

        var kept = card.HasKeptDrawing;
        for (var i = 0; i < 4; i++)
        {
            // A dragged card moves by parts of a pixel too.
            card.AnchoredPosition += new Vector2(1.5f, -0.75f);
            d.Frames();
            var moved = card.AnchoredPosition;
            AssertSame(Fresh(dd => dd.Find("Page/Card").AnchoredPosition = moved), Pixels(d, renderer, scale), $"move {i + 1}");
        }

        Assert.True(kept && card.HasKeptDrawing);
        Assert.True(d.Find("Page/Side").HasKeptDrawing);

        // Hidden, a subtree lets what it kept go.
        d.Find("Page/Side").SetActive(false);
        Assert.False(d.Find("Page/Side").HasKeptDrawing);
    }

    /// <summary>
    /// A renderer that draws no more, after its scene was torn down, holds none of the nodes it recorded: they, and the
    /// whole tree they hang in, go to the collector.
    /// </summary>
    [Fact]
    public void ARendererThatDrawsNoMoreLetsATornDownSceneGo()
    {
        var renderer = new Renderer();
        var card = RecordAndTearDown(renderer);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(card.TryGetTarget(out _));
        GC.KeepAlive(renderer);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Node> RecordAndTearDown(Renderer renderer)
    {
        using var d = new EngineDriver(_ => Scene());
        KeepStill(d, renderer, d.Engine.Resize(Width, Height));
        var card = d.Find("Page/Card");
        Assert.True(card.HasKeptDrawing);
        d.Engine.Shutdown();
        return new WeakReference<Node>(card);
    }

    /// <summary>
    /// A kept drawing holds only so much around the view: a tall strip moved further than that is drawn afresh, so
    /// that the part it brings into view is there.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void AStripMovedFarIntoViewShowsWhatItBrings(int views)
    {
        // The scene is twice the size of the pixels it is drawn on.
        const float view = Height * 2;
        static Node Strip() =>
            Node("Page", new Box { Color = Color.Hex("#000000") },
                Node("Strip", [.. Enumerable.Range(0, 24).Select(i =>
                    Node("Band" + i, new Box { Color = Color.Hex(i % 2 == 0 ? "#E04040" : "#40E040") }).Size(Width * 2, view / 2).Pin(0, 1, 0, -view * i))]).Size(Width * 2, view * 24).Pin(0, 1)).Fill();

        void Move(EngineDriver dd) => dd.Find("Page/Strip").AnchoredPosition += new Vector2(0, view * views);

        using var d = new EngineDriver(_ => Strip());
        var scale = d.Engine.Resize(Width, Height);
        var renderer = new Renderer();
        KeepStill(d, renderer, scale);

        Assert.True(d.Find("Page/Strip").HasKeptDrawing);
        Move(d);
        d.Frames();
        AssertSame(Fresh(Move, Strip), Pixels(d, renderer, scale), $"moved {views} views");
    }

    /// <summary>A subtree still in the tree but no longer drawn keeps its recorded drawing only for a while.</summary>
    [Theory]
    [InlineData("faded out")]
    [InlineData("taken off")]
    public void ASubtreeNoDrawReachesLetsWhatItKeptGo(string how)
    {
        using var d = new EngineDriver(_ => Scene());
        var scale = d.Engine.Resize(Width, Height);
        var renderer = new Renderer();
        var side = d.Find("Page/Side");
        KeepStill(d, renderer, scale);

        Assert.True(side.HasKeptDrawing);
        if (how == "faded out")
            side.AddComponent(new Group { Alpha = 0 });
        else
            side.SetParent(null);
        d.Frames();
        Pixels(d, renderer, scale);
        Assert.True(side.HasKeptDrawing); // a draw or two unseen, as in a fade that passes through nothing, keeps it
        d.Frames(Renderer.UnseenFrames + 1);
        Pixels(d, renderer, scale);
        Assert.False(side.HasKeptDrawing);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    public void ALargeGradientCopiedFromItsRasterMatchesTheGradientFilled(float alpha, float offset)
    {
        using var d = new EngineDriver(_ => Node("Page", new Group { Alpha = alpha },
            Node("Fill", new Box { Color = Color.Hex("#102030"), GradientTo = Color.Hex("#C0A060") }).Fill()).Fill());
        var scale = d.Engine.Resize(Width, Height);
        d.Find("Page/Fill").AnchoredPosition = new Vector2(offset, -offset);
        d.Frames(2);
        var got = Pixels(d, new Renderer(), scale);
        Assert.True(d.Find("Page/Fill").Get<Box>()!.GradientCached);

        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        using var paint = new SKPaint { IsAntialias = true };
        var a = (byte)(alpha * 255);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [new SKColor(0x10, 0x20, 0x30, a), new SKColor(0xC0, 0xA0, 0x60, a)], SKShaderTileMode.Clamp);
        canvas.Translate(offset * scale, offset * scale);
        canvas.DrawRect(new SKRect(0, 0, Width, Height), paint);
        canvas.Flush();
        AssertSame(bitmap.Bytes, got, $"alpha {alpha}");
    }
}
