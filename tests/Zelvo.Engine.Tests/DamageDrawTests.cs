/*
 * Tests the renderer's partial drawing by comparing pixels. Window keeps one bitmap from draw to
 * draw, and its Draw repaints the changed area there and returns that area; Whole paints the same
 * scene afresh on an empty bitmap. A test changes the scene, runs frames so that the engine takes
 * up the change, calls Draw, and then compares the two bitmaps or the size of the area. Scene and
 * Change supply the page and the named changes to it.
 */
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

/// <summary>A frame drawn over the last one, only where it changed, must look exactly like one drawn whole.</summary>
public class DamageDrawTests
{
    private const int Width = 640, Height = 360;

    /// <summary>
    /// The page mixes what makes partial drawing hard: a shadow reaching past its box, rounded
    /// clips inside one another, a gradient behind everything, and a label too narrow for a long
    /// text.
    /// </summary>
    internal static Node Scene() =>
        Node("Page", new Box { Color = Color.Hex("#102030"), GradientTo = Color.Hex("#203850") },
            Node("Card", new Group(), new Box { Color = Color.Hex("#305070"), CornerRadius = 12, Shadow = 8 }, new Clip { CornerRadius = 12 },
                Node("Score", new Label { Text = "08:37", FontSize = 40, Color = Color.White }).Size(200, 60).Pin(0.5f, 0.5f),
                Node("Row", new Box { Color = Color.Hex("#C0C040"), CornerRadius = 8 },
                    Node("Chip", new Box { Color = Color.Hex("#202020"), CornerRadius = 5 }).Size(20, 20)).Size(160, 40).Pin(0, 1, 40, -40),
                Node("Badge", new Box { Color = Color.Hex("#E04040") }, new Clip { CornerRadius = 10 },
                    Node("Dot", new Box { Color = Color.Hex("#FFFFFF"), CornerRadius = 6 }).Size(12, 12).Pin(0, 0)).Size(40, 40).Pin(1, 1, -30, -30)).Size(400, 300).Pin(0.25f, 0.5f),
            Node("Side", new Box { Color = Color.Hex("#207040") },
                Node("Inner", new Box { Color = Color.Hex("#40A060") }).Size(60, 60)).Size(200, 200).Pin(0.8f, 0.5f),
            Node("Long", new Label { Text = "short", FontSize = 30, Color = Color.White, Align = TextAlign.Left }).Size(60, 40).Pin(0.8f, 0.1f)).Fill();

    /// <summary>
    /// A name listed here must also redraw less than the whole frame, as the theory asserts. A
    /// change to the page's own gradient would not fit, since the page fills the screen.
    /// </summary>
    public static TheoryData<string> Changes => ["text", "long text", "move", "hide", "destroy", "fade", "reparent", "colour", "resize"];

    /// <summary>
    /// Applies one named change to the scene without running a frame; that is left to the caller.
    /// An unknown name changes nothing, and the theory would then fail on its empty area.
    /// </summary>
    internal static void Change(EngineDriver d, string change)
    {
        var card = d.Find("Page/Card");
        switch (change)
        {
            case "text":
                d.Find("Page/Card/Score").Get<Label>()!.Text = "08:38";
                break;
            case "long text":
                // The text runs past its label's width of 60, so an area taken from the node's
                // size alone would leave part of it undrawn.
                d.Find("Page/Long").Get<Label>()!.Text = "a word far too long for its place";
                break;
            case "move":
                // A move touches two places: the one the card leaves, where the page must show
                // again, and the one it enters.
                card.AnchoredPosition += new System.Numerics.Vector2(170, -40);
                break;
            case "hide":
                d.Find("Page/Card/Badge").SetActive(false);
                break;
            case "destroy":
                d.Scene.Destroy(d.Find("Page/Side"));
                break;
            case "fade":
                card.Get<Group>()!.Alpha = 0.3f;
                break;
            case "reparent":
                // The badge leaves the card's clip and group and is drawn under another parent, so
                // its old and new places both change.
                d.Find("Page/Card/Badge").SetParent(d.Find("Page/Side"));
                break;
            case "colour":
                d.Find("Page/Side").Get<Box>()!.Color = Color.Hex("#F0F0F0");
                break;
            case "resize":
                // From 200 by 200 to 80 by 300: the panel uncovers ground at its sides and covers
                // new ground above or below, in one change.
                d.Find("Page/Side").SizeDelta = new System.Numerics.Vector2(80, 300);
                break;
            case "scroll":
                // The row slides half out of the card's rounded corner, by a part of a pixel too.
                d.Find("Page/Card/Row").AnchoredPosition += new System.Numerics.Vector2(-70.25f, 12.5f);
                break;
            case "move child":
                d.Find("Page/Card/Badge/Dot").AnchoredPosition += new System.Numerics.Vector2(9, 9);
                break;
            case "lift":
                // The card's badge is lifted over the side panel, which it now overlaps.
                d.Find("Page/Card/Badge").AddComponent(new SortLayer { Order = 1 });
                d.Find("Page/Card/Badge").AnchoredPosition += new System.Numerics.Vector2(150, 0);
                break;
            case "gradient":
                d.Find("Page").Get<Box>()!.GradientTo = Color.Hex("#502010");
                break;
        }
    }

    /// <summary>The scene on a canvas that keeps its pixels from draw to draw, as a window does.</summary>
    private sealed class Window : IDisposable
    {
        public readonly EngineDriver Driver = new(_ => Scene());
        public readonly SKBitmap Kept = new(Width, Height);
        private readonly SKCanvas canvas;
        private readonly Renderer renderer = new();
        private readonly float scale;

        public Window()
        {
            canvas = new SKCanvas(Kept);
            // The scale fits the scene to the bitmap, and both ways of drawing must use the same
            // one or no pixels would match.
            scale = Driver.Engine.Resize(Width, Height);
            Driver.Frames(2);
            // The first draw must cover everything although kept is true, as this renderer has
            // drawn nothing yet. It also sets the base that later draws build on.
            Assert.Equal(new SKRectI(0, 0, Width, Height), Draw());
        }

        public SKRectI Draw(bool kept = true)
        {
            var area = renderer.DrawChanges(canvas, Driver.Scene, scale, kept);
            canvas.Flush();
            return area;
        }

        /// <summary>
        /// Uses a new renderer and a new bitmap, so nothing remembered from earlier draws can slip
        /// into the picture that serves as the reference.
        /// </summary>
        public byte[] Whole()
        {
            using var bitmap = new SKBitmap(Width, Height);
            using var whole = new SKCanvas(bitmap);
            new Renderer().Draw(whole, Driver.Scene, scale);
            return bitmap.Bytes;
        }

        public void Dispose()
        {
            // The canvas draws into the bitmap, so it goes first.
            canvas.Dispose();
            Kept.Dispose();
            Driver.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeDrawnOverTheLastFrameMatchesAWholeDraw(string change)
    {
        using var w = new Window();
        Change(w.Driver, change);
        w.Driver.Frames(2);
        var area = w.Draw();
        // An empty area would mean that the change went unnoticed.
        Assert.False(area.IsEmpty);
        Assert.True(area.Width * area.Height < Width * Height, $"{change} redrew the whole frame");
        // A blur cut by the clip may round one step apart from the same blur drawn whole; a stale pixel is far more.
        var whole = w.Whole();
        var got = w.Kept.Bytes;
        // The largest difference in any one byte of the two bitmaps: 200 against 202 passes, 200
        // against 203 fails, however many other bytes agree.
        var worst = Enumerable.Range(0, whole.Length).Max(i => Math.Abs(whole[i] - got[i]));
        Assert.True(worst <= 2, $"{change}: drawn over {area}, a pixel is {worst} away from a whole draw");
    }

    /// <summary>
    /// What changes under a hidden card or one faded all the way out shows nowhere, so the frame stays still; shown or
    /// faded in again, the card is drawn as it now is.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("faded out")]
    public void ChangesUnderAHiddenOrFadedOutNodeLeaveTheFrameStillUntilItShowsAgain(string how)
    {
        using var w = new Window();
        var card = w.Driver.Find("Page/Card");
        // Hides or shows the card in the way under test: by switching the node off, or by setting
        // its group's alpha to 0.
        void Show(bool on)
        {
            if (how == "hidden")
                card.SetActive(on);
            else
                card.Get<Group>()!.Alpha = on ? 1 : 0;
        }

        Show(false);
        w.Driver.Frames();
        // Hiding the card is itself a visible change. It is drawn here, so that a frame asked for
        // in the loop can come only from the edits under the card.
        w.Draw();
        for (var i = 0; i < 3; i++)
        {
            w.Driver.Find("Page/Card/Score").Get<Label>()!.Text = "08:4" + i;
            w.Driver.Find("Page/Card/Row").AnchoredPosition += new System.Numerics.Vector2(3, 1);
            w.Driver.Frames();
            Assert.False(w.Driver.Engine.NeedsDraw, $"a change under a {how} card asked for a frame");
        }

        Show(true);
        w.Driver.Frames();
        // The three edits were never drawn. Now the score must read 08:42 and the row stand 9 to
        // the right of its old place, which the comparison with a whole draw proves.
        Assert.False(w.Draw().IsEmpty);
        var whole = w.Whole();
        var got = w.Kept.Bytes;
        Assert.True(Enumerable.Range(0, whole.Length).Max(i => Math.Abs(whole[i] - got[i])) <= 2, $"the card {how} and shown again is drawn stale");
    }

    [Fact]
    public void ATickingLabelRedrawsLittleAndAStillFrameNothing()
    {
        using var w = new Window();
        w.Driver.Find("Page/Card/Score").Get<Label>()!.Text = "08:36";
        w.Driver.Frames();
        var area = w.Draw();
        // A tenth of the 640 by 360 frame is 23,040 pixels; the label's change must stay below
        // that.
        Assert.True(area.Width * area.Height < Width * Height / 10, $"a label's change redrew {area}");

        w.Driver.Frames(5);
        Assert.False(w.Driver.Engine.NeedsDraw);
        // Calling Draw with nothing changed must paint nothing and say so with an empty area.
        Assert.True(w.Draw().IsEmpty);

        // A canvas that lost its frame is drawn whole.
        w.Driver.Find("Page/Side").Get<Box>()!.Color = Color.Hex("#000000");
        // The change touches the side panel alone, yet with kept false the area must be the full
        // frame, since the pixels around it can no longer be relied on.
        Assert.Equal(new SKRectI(0, 0, Width, Height), w.Draw(kept: false));
    }
}
