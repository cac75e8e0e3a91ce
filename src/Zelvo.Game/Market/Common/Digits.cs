using System.Text;

namespace Zelvo.Game.Market.Common;

/// <summary>Typed numbers: players type prices with Persian or Arabic-Indic digits as often as with Latin ones.</summary>
public static class Digits
{
    /// <summary>The ASCII digits of the input, in order; other scripts' digits are read as theirs, all else dropped.</summary>
    public static string NormalizeNumber(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        var text = new StringBuilder(input.Length);
        foreach (var c in input)
        {
            if (c is >= '0' and <= '9')
                text.Append(c);
            else if (c is >= '\u06F0' and <= '\u06F9')
                text.Append((char)('0' + (c - '\u06F0')));
            else if (c is >= '\u0660' and <= '\u0669')
                text.Append((char)('0' + (c - '\u0660')));
        }

        return text.ToString();
    }

    /// <summary>The typed whole number, or null when nothing is left or it passes the 32-bit range.</summary>
    public static int? Read(string? input) =>
        int.TryParse(NormalizeNumber(input), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : null;
}
