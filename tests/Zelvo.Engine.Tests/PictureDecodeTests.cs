/*
 * Covers how downloaded bytes become a Picture and how vector art is drawn. Decode must tell
 * bitmaps from SVG by reporting IsVector and the right size, and return null for bytes it cannot
 * read. A second test draws SVG into a canvas wider than the art and reads single pixels back.
 */
using System.Text;
using SkiaSharp;
using Zelvo.Engine.Resources;

namespace Zelvo.Tests.Engine;

public class PictureDecodeTests
{
    /// <summary>
    /// Width and height differ, so a decoder that swapped them would be caught.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(3, 2);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public void A_download_decodes_as_a_bitmap_or_as_svg_art_and_anything_else_as_nothing()
    {
        var bitmap = Picture.Decode(Png(), "a.png")!;
        Assert.False(bitmap.IsVector);
        Assert.Equal(new SKSize(3, 2), bitmap.Size);

        var svg = Picture.Decode(Encoding.UTF8.GetBytes("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"640\" height=\"200\"><rect width=\"640\" height=\"200\" fill=\"#123\"/></svg>"), "banner1.svg")!;
        Assert.True(svg.IsVector);
        Assert.Equal(new SKSize(640, 200), svg.Size);

        Assert.Null(Picture.Decode(Encoding.UTF8.GetBytes("no such picture"), "x"));
        // This begins like SVG but is cut off, so a matching start alone must not count as a
        // picture.
        Assert.Null(Picture.Decode(Encoding.UTF8.GetBytes("<svg broken"), "y"));
    }

    [Fact]
    public void Svg_art_draws_nothing_beyond_its_view_box()
    {
        // A circle that runs off the art's right edge, drawn into the left half of a wider canvas.
        var art = Picture.Decode(Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"20\" viewBox=\"0 0 20 20\"><circle cx=\"20\" cy=\"10\" r=\"10\" fill=\"#fff\"/></svg>"), "edge.svg")!;
        using var bitmap = new SKBitmap(40, 20);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            art.Draw(canvas, new SKRect(0, 0, 20, 20), null);
        }

        // The circle spans x 10 to 30 while the view box ends at 20. Pixel 18 lies within both; 24
        // lies within the circle only and must stay clear.
        Assert.NotEqual(0, bitmap.GetPixel(18, 10).Alpha);
        Assert.Equal(0, bitmap.GetPixel(24, 10).Alpha);
    }
}
