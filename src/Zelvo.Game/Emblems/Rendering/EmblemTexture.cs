using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;

namespace Zelvo.Game.Emblems.Rendering;

/// <summary>A rendered logo or face: the picture to show and its straight RGBA pixels, top row first.</summary>
public sealed record EmblemTexture(Picture Picture, byte[] Pixels, int Width, int Height)
{
    /// <summary>The pixel at x from the left and y from the top.</summary>
    public Color PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public (byte R, byte G, byte B, byte A) BytesAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
