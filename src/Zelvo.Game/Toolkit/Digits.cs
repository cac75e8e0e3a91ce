using System.Text;

namespace Zelvo.Game.Toolkit;

/// <summary>
/// Typed numbers: players type with Persian or Arabic-Indic digits as often as with Latin ones. Every field that
/// takes a number reads it here and keeps out what is no digit.
/// </summary>
public static class Digits
{
    /// <summary>The Latin digit a digit of any of the three scripts stands for, or none.</summary>
    public static char? Latin(char c) => c switch
    {
        >= '0' and <= '9' => c,
        >= '\u06F0' and <= '\u06F9' => (char)('0' + (c - '\u06F0')),
        >= '\u0660' and <= '\u0669' => (char)('0' + (c - '\u0660')),
        _ => null,
    };

    /// <summary>The ASCII digits of the input, in order; other scripts' digits are read as theirs, all else dropped.</summary>
    public static string NormalizeNumber(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        var text = new StringBuilder(input.Length);
        foreach (var c in input)
        {
            if (Latin(c) is { } digit)
                text.Append(digit);
        }

        return text.ToString();
    }

    /// <summary>The typed whole number, or null when nothing is left or it passes the 32-bit range.</summary>
    public static int? Read(string? input) =>
        int.TryParse(NormalizeNumber(input), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>The typed text as a whole number only when it holds nothing but digits (spaces around aside).</summary>
    public static int? ReadWhole(string? input) =>
        input is { } text && text.Trim() is { Length: > 0 } trimmed && trimmed.All(c => Latin(c) != null) ? Read(trimmed) : null;

    /// <summary>A field's character filter that lets digits of the three scripts in, as typed, and nothing else.</summary>
    public static char Keep(string text, int at, char c) => Latin(c) != null ? c : '\0';
}
