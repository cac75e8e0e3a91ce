using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Facilities;

/// <summary>
/// Level letters of buildings, staff and stadium parts: "A" is the best level (green), "G" the lowest (red). Only an
/// exact upper-case letter counts; anything else is level 0 and white.
/// </summary>
public static class LevelLetter
{
    private static readonly string[] Letters = ["A", "B", "C", "D", "E", "F", "G"];

    private static readonly Color[] Colors =
    [
        Rgb(50, 184, 82),
        Rgb(110, 184, 50),
        Rgb(157, 184, 50),
        Rgb(184, 179, 50),
        Rgb(184, 148, 50),
        Rgb(184, 94, 50),
        Rgb(184, 50, 50),
    ];

    /// <summary>1 for "A" to 7 for "G"; 0 for any other text.</summary>
    public static int Number(string? level) => Array.IndexOf(Letters, level) + 1;

    public static Color ColorOf(string? level)
    {
        var n = Number(level);
        return n == 0 ? Color.White : Colors[n - 1];
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
