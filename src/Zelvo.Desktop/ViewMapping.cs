using System.Numerics;

namespace Zelvo.Desktop;

/// <summary>
/// Where the window's points, its pixels and the design units meet. Mouse positions come in points (top-left origin,
/// y down); the scene wants design units with y up, and one design unit is <see cref="Scale"/> pixels.
/// </summary>
public sealed class ViewMapping
{
    public int WindowWidth { get; private set; } = 1;
    public int WindowHeight { get; private set; } = 1;
    public int PixelWidth { get; private set; } = 1;
    public int PixelHeight { get; private set; } = 1;
    public float Scale { get; private set; } = 1;

    public void Set(int windowWidth, int windowHeight, int pixelWidth, int pixelHeight, float scale)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
        Scale = scale > 0 ? scale : 1;
    }

    /// <summary>From window points to design units.</summary>
    public Vector2 FromPoints(float x, float y) =>
        FromPixels(x * PixelWidth / WindowWidth, y * PixelHeight / WindowHeight);

    /// <summary>From a touch position given as a fraction of the window (0 to 1 each way).</summary>
    public Vector2 FromFraction(float x, float y) => FromPixels(x * PixelWidth, y * PixelHeight);

    private Vector2 FromPixels(float px, float py) => new(px / Scale, (PixelHeight - py) / Scale);
}
