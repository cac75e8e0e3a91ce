using SkiaSharp;
using Zelvo.Engine.Storage;

namespace Zelvo.Engine.Drawing;

/// <summary>
/// A drawn picture kept on disk as a PNG, so that the next start can show it before the fonts, texts and art that
/// drew it are ready. Reading it back costs a file read and a decode; anything wrong with the file reads as nothing,
/// a link too (it would show a picture the game never drew). A save replaces a link, never what it leads to.
/// </summary>
public sealed class KeptPicture(string path)
{
    public string Path { get; } = path;

    /// <summary>The picture as last kept, decoded to memory; null when there is none or it cannot be read.</summary>
    public SKImage? Load()
    {
        try
        {
            if (!File.Exists(Path) || new FileInfo(Path).LinkTarget != null)
                return null;

            // A file cut short decodes to a part-grey picture; only a whole decode counts.
            using var codec = SKCodec.Create(Path);
            if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
                return null;
            var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            {
                bitmap.Dispose();
                return null;
            }

            using (bitmap)
                return SKImage.FromBitmap(bitmap);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the picture whole or not at all; false when the disk refused it.</summary>
    public bool Save(SKImage picture)
    {
        try
        {
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            if (data == null)
                return false;
            AtomicFile.WriteAllBytes(Path, data.AsSpan());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True when both pictures have the same size and the same pixels.</summary>
    public static bool Same(SKImage a, SKImage b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return false;
        var info = new SKImageInfo(a.Width, a.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var left = new SKBitmap(info);
        using var right = new SKBitmap(info);
        return a.ReadPixels(left.Info, left.GetPixels(), left.RowBytes, 0, 0)
               && b.ReadPixels(right.Info, right.GetPixels(), right.RowBytes, 0, 0)
               && left.GetPixelSpan().SequenceEqual(right.GetPixelSpan());
    }
}
