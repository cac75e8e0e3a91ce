/*
 * Draws labels and boxes offscreen and checks the resulting pixels, along with node transforms and
 * the reading direction of text. The direction tests mostly draw the same text twice and compare
 * the images byte for byte, so no reference pictures are needed. Fonts.RightToLeft is static and
 * outlives a test, so a test that sets it saves the old value and puts it back in a finally block.
 * The flag has to be set before a label is drawn or asked for its direction.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class RenderProbeTests
{
    private static (byte R, byte G, byte B, byte A) Pixel(byte[] rgba, int width, int x, int y)
    {
        // Rows follow one another without padding, four bytes to a pixel: in an image 100 wide,
        // (50, 50) starts at (50 * 100 + 50) * 4 = 20200.
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void AnOffscreenTreeReadsBackAsStraightPixelsWithRoundedClips()
    {
        EngineDriver.LoadFonts();
        var root = Node("Canvas", new Clip { CornerRadius = 30 },
            Node("Fill", new Box { Color = Color.Hex("#FF0000") }).Fill()).Size(100, 100);
        var pixels = Renderer.DrawOffscreen(root, 100, 100, out var image);
        image.Dispose();
        // The middle is opaque red, while the corners stay transparent: pixel (1, 1) lies about 40
        // from the arc's centre at (30, 30), beyond the radius of 30.
        Assert.Equal((255, 0, 0, 255), Pixel(pixels, 100, 50, 50));
        Assert.Equal(0, Pixel(pixels, 100, 1, 1).A);
        Assert.Equal(0, Pixel(pixels, 100, 98, 98).A);
    }

    [Fact]
    public void FlipsAndTurnsFollowTheRules()
    {
        var node = new Node("N");
        node.Place(new(0.5f), new(0.5f), new(0.5f), System.Numerics.Vector2.Zero, new(10, 10));
        node.LocalEuler = new(0, 180, 180);
        var m = node.LocalMatrix;
        // A half turn about y and one about z flip the node upside down and keep left and right.
        Assert.Equal(1, m.M11, 3);
        Assert.Equal(-1, m.M22, 3);
        // A positive quarter turn about z carries the x axis onto the positive y axis.
        node.LocalEuler = new(0, 0, 90);
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(1, 0), node.LocalMatrix);
        Assert.Equal(0, p.X, 3);
        Assert.Equal(1, p.Y, 3);
    }

    /// <summary>
    /// The mixed sentence that opens with a Latin name follows the interface, but one that opens
    /// with Farsi reads right to left even in a left-to-right interface. Latin letters alone stay
    /// left to right, and text without letters takes the interface's direction.
    /// </summary>
    [Theory]
    [InlineData("Kestrel حالا روی نقشه است.", false, false)]
    [InlineData("Kestrel حالا روی نقشه است.", true, true)]
    [InlineData("باشگاه Kestrel", false, true)]
    [InlineData("Kestrel FC", true, false)]
    [InlineData("12:30", true, true)]
    [InlineData("12:30", false, false)]
    public void AnAutoLabelReadsRightToLeftByItsLettersAndTheInterfacesDirection(string text, bool rightToLeftInterface, bool expected)
    {
        var was = Fonts.RightToLeft;
        try
        {
            Fonts.RightToLeft = rightToLeftInterface;
            Assert.Equal(expected, new Label { Text = text }.IsRightToLeft);
        }
        finally
        {
            Fonts.RightToLeft = was;
        }
    }

    [Theory]
    [InlineData("/25")]
    [InlineData("-3 (+2)")]
    [InlineData("12:30")]
    public void AFigureFixedLeftToRightDrawsTheSameInEitherInterface(string figure)
    {
        EngineDriver.LoadFonts();
        var was = Fonts.RightToLeft;
        // Sets the interface direction and leaves it set; the finally block below restores it
        // after both drawings.
        byte[] Draw(bool rightToLeftInterface)
        {
            Fonts.RightToLeft = rightToLeftInterface;
            var label = new Label { Text = figure, FontSize = 24, Weight = FontWeight.Bold, Color = Color.White, Align = TextAlign.Left, Direction = TextDirection.LeftToRight };
            var pixels = Renderer.DrawOffscreen(Node("Figure", label).Size(200, 40), 200, 40, out var image);
            image.Dispose();
            return pixels;
        }

        try
        {
            // Neutral characters alone must not be turned around in a right-to-left interface ("/25" read "25/").
            Assert.Equal(Draw(false), Draw(true));
        }
        finally
        {
            Fonts.RightToLeft = was;
        }
    }

    /// <summary>
    /// Draws under whatever Fonts.RightToLeft the caller has set. The size is fixed at 200 by 40,
    /// so two results can be compared byte for byte.
    /// </summary>
    private static byte[] DrawText(string text, TextDirection direction, TextAlign align)
    {
        EngineDriver.LoadFonts();
        var label = new Label { Text = text, FontSize = 24, Weight = FontWeight.Bold, Color = Color.White, Align = align, Direction = direction };
        var pixels = Renderer.DrawOffscreen(Node("Text", label).Size(200, 40), 200, 40, out var image);
        image.Dispose();
        return pixels;
    }

    /// <summary>
    /// True means that the interface's direction must give the same image as a forced left-to-right
    /// one; false means that the two must differ, so a rule that treated every text as a figure
    /// would fail here too.
    /// </summary>
    [Theory]
    [InlineData("10 % ", true)]
    [InlineData("-6", true)]
    [InlineData("+4", true)]
    [InlineData("20 - 100", false)]
    [InlineData("/ 10", false)]
    public void ALoneSignedNumberReadsLikeAFigureInARightToLeftInterface(string text, bool likeAFigure)
    {
        var was = Fonts.RightToLeft;
        try
        {
            Fonts.RightToLeft = true;
            // Laid out right to left, "10 % " would draw as "% 10" and "-6" as "6-"; a range or a page count keeps its order.
            Assert.Equal(likeAFigure, DrawText(text, TextDirection.LeftToRight, TextAlign.Left).SequenceEqual(DrawText(text, TextDirection.Interface, TextAlign.Left)));
        }
        finally
        {
            Fonts.RightToLeft = was;
        }
    }

    [Fact]
    public void AFigureGivenFarsiWordsReadsAsFarsiInARightToLeftInterface()
    {
        // The label asks for left to right, but its Farsi letters must win in this interface,
        // giving the image of a right-to-left label.
        var was = Fonts.RightToLeft;
        try
        {
            Fonts.RightToLeft = true;
            // Left to right, the number would stand before its unit and "3 days" would read "days 3".
            Assert.Equal(DrawText("3 روز", TextDirection.RightToLeft, TextAlign.Right), DrawText("3 روز", TextDirection.LeftToRight, TextAlign.Right));
        }
        finally
        {
            Fonts.RightToLeft = was;
        }
    }

    /// <summary>Every character a player can type is drawn: a pictograph by the emoji face, in either interface, and a
    /// character no face has as a placeholder square, never as nothing.</summary>
    [Theory]
    [InlineData("\u26BD", false)]
    [InlineData("\U0001F3C6", false)]
    [InlineData("\U0001F3C6", true)]
    [InlineData("\u2764\uFE0F", true)]
    [InlineData("\U00013000", false)]
    [InlineData("\u4E2D", true)]
    public void EveryTypedCharacterLeavesInk(string text, bool rightToLeft)
    {
        EngineDriver.LoadFonts();
        var was = Fonts.RightToLeft;
        try
        {
            Fonts.RightToLeft = rightToLeft;
            var label = new Label { Text = text, FontSize = 32, Color = Color.White, Align = TextAlign.Center };
            var pixels = Renderer.DrawOffscreen(Node("Typed", label).Size(80, 48), 80, 48, out var image);
            image.Dispose();
            var ink = 0;
            // Starts at the first alpha byte and steps by one pixel, so ink is counted whatever
            // its colour, which matters for emoji. Alpha of 128 or less, such as faint edges, does
            // not count.
            for (var i = 3; i < pixels.Length; i += 4)
                ink += pixels[i] > 128 ? 1 : 0;
            Assert.True(ink > 20, $"\"{text}\" left {ink} pixels of ink");
            // Choosing another face or a placeholder must not rewrite the label's own text.
            Assert.Equal(text, label.Text);
        }
        finally
        {
            Fonts.RightToLeft = was;
        }
    }

    [Fact]
    public void AFarsiNameWithANonJoinerReadsTheSameInALeftToRightLabel()
    {
        EngineDriver.LoadFonts();
        // The interface direction is used as it stands here, which is one reason the other tests
        // must restore it.
        byte[] Draw(TextDirection direction)
        {
            var label = new Label { Text = "آرش زرین\u200Cکوب", FontSize = 24, Color = Color.White, Align = TextAlign.Left, Direction = direction };
            var pixels = Renderer.DrawOffscreen(Node("Name", label).Size(300, 40), 300, 40, out var image);
            image.Dispose();
            return pixels;
        }

        // The joiner must not cut the name in two, whichever the label's own direction is.
        Assert.Equal(Draw(TextDirection.RightToLeft), Draw(TextDirection.LeftToRight));
    }

    [Fact]
    public void MixedFarsiAndLatinTextIsShapedAndDrawn()
    {
        using var d = new EngineDriver(_ => Node("Screen",
            new Box { Color = Color.Hex("#12213A") },
            Column(
                Text("Red Lions 2 : 1 Harbour City", 20, FontWeight.Bold),
                Text("شیرهای سرخ در برابر بندر آبی (۲ - ۱) Zelvo 2026", 20)).Padding(16).Spacing(12).Fill()));
        // The picture is not compared with anything; this makes the whole screen go through a real
        // draw before the label is examined.
        using var picture = d.Picture();
        // Index 1 is the second text of the column, the mixed one that opens with Farsi; adding a
        // label before it would shift the index.
        var label = d.Scene.Root.GetAllInChildren<Label>()[1];
        Assert.True(label.IsRightToLeft);
        Assert.False(label.IsTruncated);
        Assert.Empty(ScreenLint.Check(d));
    }
}
