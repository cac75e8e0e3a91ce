using System.Globalization;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Emblems.Document;

/// <summary>Colours as the layout stores them: "#RRGGBBAA" upper case; "#RRGGBB" is read as opaque.</summary>
public static class DynamicLogoColorUtility
{
    /// <summary>The colour of a text; opaque white when it is missing or cannot be read.</summary>
    public static Color Parse(string? text)
    {
        if (TryParse(text, out var color))
            return color;
        return Color.White;
    }

    public static bool TryParse(string? text, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(text) || text[0] != '#' || text.Length is not (7 or 9))
            return false;
        Span<byte> c = stackalloc byte[4];
        c[3] = 255;
        for (var i = 0; i < (text.Length - 1) / 2; i++)
        {
            if (!byte.TryParse(text.AsSpan(1 + i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out c[i]))
                return false;
        }

        color = new Color(c[0] / 255f, c[1] / 255f, c[2] / 255f, c[3] / 255f);
        return true;
    }

    public static string ToHtml(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}");

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);
}
