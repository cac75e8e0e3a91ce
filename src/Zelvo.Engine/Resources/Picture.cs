using SkiaSharp;

namespace Zelvo.Engine.Resources;

/// <summary>A prepared picture: vector art recorded once, or a bitmap. Drawn scaled into any rectangle.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKPicture? vector;
    private readonly SKImage? bitmap;

    public Picture(SKPicture vector, SKSize size, string name)
    {
        this.vector = vector;
        Size = size;
        Name = name;
    }

    public Picture(SKImage bitmap, string name)
    {
        this.bitmap = bitmap;
        Size = new SKSize(bitmap.Width, bitmap.Height);
        Name = name;
    }

    /// <summary>A downloaded picture: a bitmap (PNG, JPEG, ...) or SVG art; null when the bytes are neither.</summary>
    public static Picture? Decode(byte[] body, string name)
    {
        if (SKImage.FromEncodedData(body) is { } image)
            return new Picture(image, name);
        var head = System.Text.Encoding.UTF8.GetString(body, 0, Math.Min(body.Length, 256)).TrimStart();
        if (!head.StartsWith("<svg", StringComparison.Ordinal) && !head.StartsWith("<?xml", StringComparison.Ordinal))
            return null;
        try
        {
            using var stream = new MemoryStream(body);
            var svg = new Svg.Skia.SKSvg();
            return svg.Load(stream) is { } art ? new Picture(art, art.CullRect.Size, name) : null;
        }
        catch (Exception e) when (e is System.Xml.XmlException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public string Name { get; }
    public SKSize Size { get; }
    public bool IsVector => vector != null;

    /// <summary>Draws the whole picture into a destination rectangle.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint? paint)
    {
        if (Size.Width <= 0 || Size.Height <= 0)
            return;
        if (bitmap != null)
        {
            canvas.DrawImage(bitmap, new SKRect(0, 0, Size.Width, Size.Height), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            return;
        }

        // Art ends at its own frame, as an SVG's does: nothing drawn beyond its view box shows.
        var matrix = SKMatrix.CreateScaleTranslation(dest.Width / Size.Width, dest.Height / Size.Height, dest.Left, dest.Top);
        canvas.Save();
        canvas.ClipRect(dest);
        canvas.DrawPicture(vector, in matrix, paint);
        canvas.Restore();
    }

    /// <summary>Draws part of the picture (in its own pixels) into a destination rectangle.</summary>
    public void DrawPart(SKCanvas canvas, SKRect source, SKRect dest, SKPaint? paint)
    {
        if (source.Width <= 0 || source.Height <= 0 || dest.Width <= 0 || dest.Height <= 0)
            return;
        canvas.Save();
        canvas.ClipRect(dest);
        var sx = dest.Width / source.Width;
        var sy = dest.Height / source.Height;
        Draw(canvas, new SKRect(dest.Left - source.Left * sx, dest.Top - source.Top * sy,
            dest.Left + (Size.Width - source.Left) * sx, dest.Top + (Size.Height - source.Top) * sy), paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        vector?.Dispose();
        bitmap?.Dispose();
    }
}
