using System.Text;
using SkiaSharp;
using Zelvo.Engine.Resources;

namespace Zelvo.Tests.Engine;

public class PictureDecodeTests
{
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
        Assert.Null(Picture.Decode(Encoding.UTF8.GetBytes("<svg broken"), "y"));
    }
}
