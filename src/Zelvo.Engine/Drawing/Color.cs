/*
 * Keeps a colour as four floats, converts it to and from hex text, and mixes or multiplies
 * colours. Components may leave 0 to 1 until ToArgb, which ToHex also uses, clamps them.
 */
using System.Globalization;

namespace Zelvo.Engine.Drawing;

/// <summary>A straight (not premultiplied) RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // The leading # may be missing, and six digits leave alpha at 1.
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"Not a colour: {hex}");
        float Part(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : 1f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public uint ToArgb()
    {
        // Rounds, then clamps: 0.5 gives 127.5, then 128 (0x80); 1.2 gives 306, then 255.
        static uint C(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return (C(A) << 24) | (C(R) << 16) | (C(G) << 8) | C(B);
    }

    /// <summary>
    /// Alpha moves from the top byte to the end, where Hex reads it: 0x80FFFFFF becomes #FFFFFF80.
    /// </summary>
    public string ToHex() => $"#{ToArgb() & 0xFFFFFF:X6}{(A < 1 ? ((ToArgb() >> 24).ToString("X2", CultureInfo.InvariantCulture)) : "")}";
}
