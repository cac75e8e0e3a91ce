using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Core.Helpers;

/// <summary>The e-mail check of the sign-in and settings screens.</summary>
public static class ValidatorHelper
{
    /// <summary>Set when the last address had a domain that cannot be written in ASCII.</summary>
    public static bool invalidEmailFormat;

    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(1);

    private static readonly Regex Domain = new("(@)(.+)$", RegexOptions.None, Budget);

    // A local part that is quoted, or runs from an ASCII letter or digit to another through letters, digits,
    // the signs below and single dots; then a bracketed IPv4 address or dotted labels ending in a 2- to
    // 17-character one. Written without look-arounds so that it runs in linear time.
    private static readonly Regex Address = new(
        "^(\"[^\"]+\"@|[0-9a-z]((\\.?[-!#$%&'*+/=?^`{}|~\\w])*\\.?[0-9a-z])?@)"
        + "(\\[(\\d{1,3}\\.){3}\\d{1,3}\\]|([0-9a-z][-\\w]*\\.)+[a-z0-9]{2,17})$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking,
        Budget);

    public static bool IsValidEmail(string? strIn)
    {
        invalidEmailFormat = false;
        if (string.IsNullOrEmpty(strIn))
        {
            return false;
        }

        string ascii;
        try
        {
            ascii = Domain.Replace(strIn, m => m.Groups[1].Value + new IdnMapping().GetAscii(m.Groups[2].Value));
        }
        catch (ArgumentException)
        {
            invalidEmailFormat = true;
            return false;
        }

        try
        {
            return Address.IsMatch(ascii);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
