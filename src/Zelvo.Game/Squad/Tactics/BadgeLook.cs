using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The badge's game-rule readings: stars from strength, the condition colour, the surname, the form picture.</summary>
public static class BadgeLook
{
    public const int StarCount = 7;

    /// <summary>
    /// Whole stars c (r rounded, halves to even) and the fraction m of r = power / 142; star c is part filled, so
    /// 3.5 shows four full stars and a half. Stars beyond the seventh are not drawn.
    /// </summary>
    public static (int Count, float Fraction, float[] Fills) Stars(float overallPower)
    {
        var r = overallPower / 142f;
        var c = (int)MathF.Round(r, MidpointRounding.ToEven);
        var m = r - MathF.Floor(r);
        var fills = new float[StarCount];
        fills[0] = 1;
        for (var i = 1; i < StarCount; i++)
        {
            var shown = i < c || (i == c && m >= 0.1f);
            fills[i] = !shown ? 0 : i == c && m > 0.1f ? m : 1;
        }

        if (c == 0 && m > 0.1f)
            fills[0] = m;
        return (c, m, fills);
    }

    public static Color Condition(float fill) => fill switch
    {
        < 0.25f => Rgb(223, 11, 49),
        < 0.5f => Rgb(222, 90, 15),
        < 0.75f => Rgb(168, 224, 13),
        _ => Rgb(92, 225, 12),
    };

    public static Color PositionLabel(string label) => label switch
    {
        "GK" => Rgb(255, 235, 4),
        "DF" => Rgb(31, 145, 212).WithAlpha(225 / 255f),
        "MD" => Rgb(0, 255, 0),
        _ => Rgb(255, 0, 0),
    };

    public static readonly Color Gold = Rgb(255, 180, 0);

    /// <summary>The name from its first blank on (blank kept), or the whole name.</summary>
    public static string Surname(string? name) => name == null ? "" : name.IndexOf(' ') is var i and >= 0 ? name[i..] : name;

    /// <summary>"Form1" is the best form; the server's form 5 is the best.</summary>
    public static string FormSprite(float form) => "Form" + (6 - form).ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True when a pitch player stands outside his line.</summary>
    public static bool OutOfPosition(int column, string label) => column switch
    {
        1 => label != "GK",
        <= 3 => label != "DF",
        <= 6 => label != "MD",
        _ => label != "ST",
    };

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
