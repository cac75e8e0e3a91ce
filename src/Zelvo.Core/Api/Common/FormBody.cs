using System.Globalization;
using System.Text;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// Writes the values of form bodies. Pairs are joined in the caller's order by plain concatenation; numbers use the
/// invariant culture. Text the player typed goes through <see cref="Escape"/>, so that "&amp;", "+", "=" or "%" in a
/// password or a club name arrive as typed instead of cutting the body into other pairs.
/// </summary>
public static class FormBody
{
    /// <summary>The body of a call without parameters.</summary>
    public const string None = " ";

    /// <summary>
    /// Form escaping: UTF-8 bytes, a space as "+", letters, digits and "-", "_", ".", "*" as they are, every other
    /// byte as "%" and two upper-case hex digits. Null is written as nothing.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var result = new StringBuilder(text.Length + 8);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == (byte)' ')
                result.Append('+');
            else if (IsPlain(b) || b is (byte)'*')
                result.Append((char)b);
            else
                AppendHex(result, b);
        }

        return result.ToString();
    }

    /// <summary>URI data escaping: letters, digits, "-", "_", ".", "~" stay; every other UTF-8 byte is "%XX".</summary>
    public static string DataEscape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var result = new StringBuilder(text.Length + 8);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (IsPlain(b) || b is (byte)'~')
                result.Append((char)b);
            else
                AppendHex(result, b);
        }

        return result.ToString();
    }

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Optional(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// The shortest text that reads back as the same float, in plain decimal notation: 20 as "20", 2.5 as "2.5",
    /// 1500000000 as "1500000000" and 0.00001 as "0.00001", never with an exponent.
    /// </summary>
    public static string Number(float value) => Plain(value.ToString("R", CultureInfo.InvariantCulture));

    public static string Number(double value) => Plain(value.ToString("R", CultureInfo.InvariantCulture));

    public static string Number(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A value of any kind as a form value: numbers as above, text escaped, anything else as its invariant text.</summary>
    public static string Value(object? value) => value switch
    {
        float f => Number(f),
        double d => Number(d),
        decimal m => Number(m),
        bool b => Flag(b),
        string text => Escape(text),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    // "1.5E+09" as "1500000000", "-2.5E-05" as "-0.000025"; text without an exponent stays as it is.
    private static string Plain(string shortest)
    {
        var e = shortest.IndexOfAny(['E', 'e']);
        if (e < 0)
            return shortest;
        var exponent = int.Parse(shortest[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var mantissa = shortest[..e];
        var sign = mantissa.StartsWith('-') ? "-" : "";
        mantissa = mantissa.TrimStart('-');
        var point = mantissa.IndexOf('.');
        var digits = mantissa.Replace(".", "");
        var whole = (point < 0 ? mantissa.Length : point) + exponent;
        var text = whole <= 0 ? "0." + new string('0', -whole) + digits
            : whole >= digits.Length ? digits + new string('0', whole - digits.Length)
            : digits[..whole] + "." + digits[whole..];
        return sign + text;
    }

    /// <summary>"True" or "False", as the server's form pairs expect them.</summary>
    public static string Flag(bool value) => value ? "True" : "False";

    /// <summary>"true" or "false", for the few pairs that take lower case.</summary>
    public static string LowerFlag(bool value) => value ? "true" : "false";

    /// <summary>Ids joined by commas, as the list pairs carry them.</summary>
    public static string Ids(IEnumerable<long> ids) => string.Join(",", ids.Select(Number));

    private static bool IsPlain(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'_' or (byte)'.';

    private static void AppendHex(StringBuilder text, byte b) => text.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
}
