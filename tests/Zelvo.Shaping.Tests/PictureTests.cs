/*
 * Reaches glyphs for one text in two ways: RenderStrForTextMesh followed by a plain
 * character-to-glyph lookup, and HarfBuzz shaping of the logical text. Both end in Outline, which
 * turns glyph ids into SVG path data, so the order and drawn shape are compared, not the ids. A
 * second test draws a line into a PNG for a person to look at.
 */
using HarfBuzzSharp;
using SkiaSharp;
using static Zelvo.Shaping.PersianRenderer;
using Buffer = HarfBuzzSharp.Buffer;

namespace Zelvo.Shaping.Tests;

/// <summary>
/// The older kit's label draws the rendered string glyph by glyph through the font's character map. Its glyphs
/// must look like those a full shaping engine picks for the logical text, ligatures aside.
/// </summary>
public sealed class PictureTests : IDisposable
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "fonts", "Vazirmatn-Regular.ttf");

    private readonly SKTypeface typeface = SKTypeface.FromFile(FontPath);
    private readonly SKFont font;

    public PictureTests() => font = new SKFont(typeface, 48);

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }

    [Theory]
    [InlineData("باشگاه ما برنده شد")]
    [InlineData("مربی تیم پیروز گچ ژ")]
    [InlineData("هل تريد شراء اللاعب")]
    [InlineData("بـب ئيء ى بى ة")]
    public void Draws_the_glyphs_a_shaping_engine_picks(string logical)
    {
        var visual = RenderStrForTextMesh(logical, NumberMode.English);
        var glyphs = typeface.GetGlyphs(visual);

        // Glyph 0 is what a font gives for a character it lacks, so every rendered character must
        // have a glyph of its own.
        Assert.DoesNotContain((ushort)0, glyphs);
        Assert.Equal(ShapedOutlines(logical), glyphs.Select(Outline));
    }

    [Fact]
    public void Draws_a_line_with_persian_digits_for_the_eye()
    {
        var visual = RenderStrForTextMesh("باشگاه شما 3 بر 1 برنده شد", NumberMode.PersianMode2);
        Assert.DoesNotContain((ushort)0, typeface.GetGlyphs(visual));

        using var bitmap = new SKBitmap(700, 100);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.Clear(SKColors.White);
        float x = 20;
        foreach (var c in visual)
        {
            canvas.DrawText(c.ToString(), x, 70, SKTextAlign.Left, font, ink);
            // Moves on by the width of this one character, so the line is laid out left to right
            // without any shaping.
            x += font.MeasureText(c.ToString());
        }

        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures"));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder.FullName, "shaped-line.png"), png.ToArray());
    }

    private string[] ShapedOutlines(string logical)
    {
        using var blob = Blob.FromFile(FontPath);
        using var face = new Face(blob, 0);
        using var shaper = new HarfBuzzSharp.Font(face);
        using var buffer = new Buffer();
        buffer.AddUtf16(logical);
        // Sets direction and script from the text; HarfBuzz returns right-to-left glyphs in visual
        // order, which is the order the rendered string already has.
        buffer.GuessSegmentProperties();
        // A leading minus turns a feature off. The character map gives one glyph per character, so
        // a ligature here would make the sequences differ; the joining forms stay on.
        var noLigatures = new[] { "-liga", "-calt", "-rlig", "-clig", "-dlig", "-ccmp", "-mset" }.Select(Feature.Parse).ToArray();
        shaper.Shape(buffer, noLigatures);
        return buffer.GlyphInfos.Select(g => Outline((ushort)g.Codepoint)).ToArray();
    }

    private string Outline(ushort glyph)
    {
        using var path = font.GetGlyphPath(glyph);
        // A glyph without a path becomes an empty string, so such glyphs compare equal on both
        // sides.
        return path?.ToSvgPathData() ?? "";
    }
}
