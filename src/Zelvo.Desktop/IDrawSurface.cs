using SkiaSharp;

namespace Zelvo.Desktop;

/// <summary>Where a frame is drawn: the window's GL back buffer, or its surface in memory.</summary>
public interface IDrawSurface : IDisposable
{
    string Name { get; }

    /// <summary>A canvas the size of the window in pixels, or null when there is nothing to draw on just now.</summary>
    SKCanvas? Begin(int pixelWidth, int pixelHeight);

    /// <summary>Whether the canvas of the last <see cref="Begin"/> still holds the frame presented before, so that only
    /// the pixels that changed need drawing.</summary>
    bool Kept { get; }

    /// <summary>Puts what was drawn since <see cref="Begin"/> on the screen; <paramref name="changed"/> holds every pixel drawn.</summary>
    void Present(SKRectI changed);
}
