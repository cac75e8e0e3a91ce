using System.Globalization;
using System.Text;
using SkiaSharp;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Resources;

namespace Zelvo.Core.Transport;

/// <summary>
/// Tells a picture that is really the stand-in of a failed download. The downloads here refuse bodies that are no
/// picture, so the stand-in is the 8 x 8 placeholder below.
/// </summary>
public static class TextureBogusExtensions
{
    public static Picture? bogusTexture;
    public static bool ready;

    /// <summary>
    /// Encoded once, by the same Png method as the pictures under test, since bytes from another
    /// encoder could differ for equal pixels.
    /// </summary>
    private static readonly Lazy<byte[]> PlaceholderPng = new(() => Png(Placeholder()));

    public static void Init() => ready = obtainExampleBogusTexture();

    public static bool obtainExampleBogusTexture()
    {
        Log.Info("obtaining an example bogus texture by trying to load an HTML page as a texture");
        // Set before the download so that bogusTexture is not null when the request fails; ready
        // is then false, and the next matchesCurrentErrorImage call tries the download again.
        bogusTexture = new Picture(SKImage.FromBitmap(new SKBitmap(2, 2)), "bogus");
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            var body = client.GetByteArrayAsync(ClientCore.Config.Server.GetBaseURL() + ClientCore.Config.NotAPicturePage).GetAwaiter().GetResult();
            var image = SKImage.FromEncodedData(body);
            // Decoding gives null for bytes that are no picture, such as HTML, and the placeholder
            // then becomes the reference.
            bogusTexture = image != null ? new Picture(image, "bogus") : Placeholder();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return false;
        }

        var size = bogusTexture.Size;
        Log.Info("bogusTexture " + string.Join(",", bogusTexture.Name, size.Height.ToString(CultureInfo.InvariantCulture), size.Width.ToString(CultureInfo.InvariantCulture), "Linear", "1", "Clamp", "0"));
        return true;
    }

    /// <summary>
    /// Null counts as bogus here, whereas matchesCurrentErrorImage answers false for it.
    /// </summary>
    public static bool isBogus(Picture? picture) => picture == null || Equivalent(Png(picture), PlaceholderPng.Value);

    public static bool matchesCurrentErrorImage(Picture? picture)
    {
        if (picture == null)
            return false;
        if (!ready)
        {
            Log.Warning("TextureBogusExtensions matchesCurrentErrorImage was called before the error image had been cached. To avoid this, call TextureBogusExtensions.Init() earlier in your code. If the error texture has been successfully cached, TextureBogusExtensions.ready will be true. We will now block for a moment while caching the error image.", nameof(TextureBogusExtensions));
            Init();
        }

        return bogusTexture != null && Equivalent(Png(picture), Png(bogusTexture));
    }

    public static bool Equivalent(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);

    /// <summary>
    /// Bytes 137 and 80 give "new byte[] {137,80,};", whose trailing comma C# accepts.
    /// </summary>
    public static string asPNGDeclaration(Picture picture)
    {
        var text = new StringBuilder("new byte[] {");
        foreach (var b in Png(picture))
            text.Append(b.ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.Append("};").ToString();
    }

    /// <summary>The stand-in of a picture that could not be loaded.</summary>
    public static Picture Placeholder()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(new SKColor(255, 0, 255));
        return new Picture(SKImage.FromBitmap(bitmap), "placeholder");
    }

    private static byte[] Png(Picture picture)
    {
        // Sizes are cut to whole pixels and kept at 1 or more, as a bitmap needs some area: 8.9
        // becomes 8, and 0.4 becomes 1.
        var width = Math.Max(1, (int)picture.Size.Width);
        var height = Math.Max(1, (int)picture.Size.Height);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Gives pixels the picture leaves uncovered a fixed value, so that equal pictures
            // encode to equal bytes.
            canvas.Clear(SKColors.Transparent);
            picture.Draw(canvas, new SKRect(0, 0, width, height), null);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
