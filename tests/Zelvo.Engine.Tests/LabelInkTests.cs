/*
 * Checks that label text, whether very long or stacked with thousands of combining marks, leaves
 * ink only in and near the label's own rectangle. The theory builds a string from one character
 * and a repeated remainder, and Ink renders it off screen and counts lit pixels on either side of
 * the boundary. Some ink must fall inside, so a label that draws nothing cannot pass.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class LabelInkTests
{
    /// <summary>The lit pixels of a 200×30 label drawn in the middle of 400×400, inside and outside its rectangle widened by 8.</summary>
    private static (int Inside, int Outside) Ink(string text, bool wrap)
    {
        EngineDriver.LoadFonts();
        var label = Node("Label", new Label { Text = text, FontSize = 15, Wrap = wrap, Color = Color.Hex("#FFFFFF") });
        label.Place(new(0.5f), new(0.5f), new(0.5f), System.Numerics.Vector2.Zero, new(200, 30));
        var pixels = Renderer.DrawOffscreen(Node("Canvas", label).Size(400, 400), 400, 400, out var image);
        image.Dispose();
        var (inside, outside) = (0, 0);
        for (var y = 0; y < 400; y++)
        {
            for (var x = 0; x < 400; x++)
            {
                if (pixels[((y * 400) + x) * 4 + 3] < 40)
                    continue;
                // Centred, the label covers x 100 to 300 and y 185 to 215; 8 more on each side
                // gives these bounds.
                if (x is >= 92 and < 308 && y is >= 177 and < 223)
                    inside++;
                else
                    outside++;
            }
        }

        return (inside, outside);
    }

    [Theory]
    [InlineData("a\u0301", 10000, false)]
    [InlineData("a\u0316", 10000, false)]
    [InlineData("\u0628\u0651", 5000, true)]
    [InlineData("Ashcombe Athletic ", 1, false)]
    [InlineData("Wide", 3000, false)]
    public void ALabelDrawsInsideItsRectangleWhateverTheText(string start, int marks, bool wrap)
    {
        // "Wide" with 3000 marks becomes W followed by 3000 times "ide".
        var text = start[..1] + string.Concat(Enumerable.Repeat(start[1..], marks));
        var (inside, outside) = Ink(text, wrap);
        Assert.True(inside > 0, "nothing was drawn");
        Assert.Equal(0, outside);
    }
}
