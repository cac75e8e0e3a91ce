using System.Globalization;

namespace Zelvo.Workbench.Gallery;

/// <summary>The pixels of a gallery picture, as "960x540"; the scene is scaled to fit the design size and takes what is left over as extra width or height.</summary>
public sealed record GallerySize(int Width, int Height)
{
    public static readonly GallerySize Default = new(1280, 720);

    /// <summary>The default for no text; a text that is not "WxH" with two positive numbers is refused.</summary>
    public static GallerySize Parse(string? text)
    {
        if (text == null)
            return Default;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width > 0 && height > 0)
            return new GallerySize(width, height);
        throw new ArgumentException("a size reads WxH, such as 960x540: " + text);
    }
}
