/*
 * Derives shades from hex colour text: Shift and Mix parse it into channels, blend linearly and
 * print it through Hex, and Of uses Shift to put a lighter and a darker partner beside a base
 * colour kept as given.
 */
using System.Globalization;

namespace Zelvo.Workbench.Generators;

/// <summary>One material in its three tones: lit, base and shaded.</summary>
public readonly record struct Tone(string Light, string Mid, string Dark)
{
    public static Tone Of(string hex) => new(
        Shift(hex, Style.LightLift),
        hex,
        Shift(hex, -Style.ShadeDrop));

    /// <summary>Mixes towards white for positive amounts and towards a cool dark for negative ones.</summary>
    public static string Shift(string hex, double amount)
    {
        var (r, g, b) = Parse(hex);
        (double tr, double tg, double tb) = amount >= 0 ? (255.0, 255.0, 255.0) : (Style.ShadeInk.R, Style.ShadeInk.G, Style.ShadeInk.B);
        double t = Math.Abs(amount);
        return Hex(r + ((tr - r) * t), g + ((tg - g) * t), b + ((tb - b) * t));
    }

    /// <summary>
    /// A t of 0 gives a and 1 gives b; black and white at 0.5 give 127.5, which rounds to 128, so
    /// #808080.
    /// </summary>
    public static string Mix(string a, string b, double t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        return Hex(r1 + ((r2 - r1) * t), g1 + ((g2 - g1) * t), b1 + ((b2 - b1) * t));
    }

    public static (double R, double G, double B) Parse(string hex)
    {
        // Needs six digits, with or without the #; the short three-digit form throws.
        string h = hex.TrimStart('#');
        return (
            int.Parse(h[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(h[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(h[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    public static string Hex(double r, double g, double b) =>
        $"#{Clamp(r):X2}{Clamp(g):X2}{Clamp(b):X2}";

    private static int Clamp(double v) => (int)Math.Round(Math.Clamp(v, 0, 255));
}
