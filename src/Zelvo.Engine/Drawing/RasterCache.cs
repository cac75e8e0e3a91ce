using SkiaSharp;

namespace Zelvo.Engine.Drawing;

/// <summary>
/// A graphic's costly fill kept as device pixels, copied while its look, size and place on the pixel grid stay the
/// same. It is drawn at full opacity and faded as a whole, so that a fade does not fill it again every frame.
/// </summary>
public sealed class RasterCache<TKey> where TKey : struct, IEquatable<TKey>
{
    private SKImage? image;
    private TKey key;
    private SKMatrix local;
    private SKSize size;
    private SKPaint? fade;

    public bool IsFilled => image != null;

    /// <summary>
    /// Draws <paramref name="fill"/> through the cache when the canvas only scales and moves and the fill covers at
    /// least <paramref name="minPixels"/> device pixels; returns false, drawing nothing, when the caller must draw.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKRect rect, TKey look, int minPixels, float alpha, Action<SKCanvas> fill)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || m.ScaleX <= 0 || m.ScaleY <= 0)
        {
            Release();
            return false;
        }

        var device = SKRectI.Ceiling(m.MapRect(rect), outwards: true);
        if ((long)device.Width * device.Height < minPixels || device.Width > 8192 || device.Height > 8192)
        {
            Release();
            return false;
        }

        var placed = m;
        placed.TransX -= device.Left;
        placed.TransY -= device.Top;
        if (image == null || !key.Equals(look) || size != rect.Size || !placed.Equals(local))
        {
            Release();
            using var surface = SKSurface.Create(new SKImageInfo(device.Width, device.Height));
            if (surface == null)
                return false;
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.SetMatrix(placed);
            fill(surface.Canvas);
            image = surface.Snapshot();
            key = look;
            local = placed;
            size = rect.Size;
        }

        RasterCacheUses.Count++;
        canvas.Save();
        canvas.ResetMatrix();
        if (alpha >= 1)
        {
            canvas.DrawImage(image, device.Left, device.Top, SKSamplingOptions.Default);
        }
        else
        {
            fade ??= new SKPaint();
            fade.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(alpha * 255, 0, 255));
            canvas.DrawImage(image, device.Left, device.Top, SKSamplingOptions.Default, fade);
        }

        canvas.Restore();
        return true;
    }

    public void Release()
    {
        image?.Dispose();
        image = null;
    }
}

/// <summary>Counts the rasters drawn, so that a recording can tell it holds one.</summary>
internal static class RasterCacheUses
{
    [ThreadStatic]
    public static int Count;
}
