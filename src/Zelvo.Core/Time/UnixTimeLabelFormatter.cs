/*
 * Turns unix-time text into date labels for the zone of GameClock.LocalZone. The public label
 * methods differ only in the formatting function they pass to Format, which does the parsing,
 * picks the unit and converts the zone. Blank input gives an empty label, and text that is no
 * whole number comes back trimmed.
 */
using System.Globalization;

namespace Zelvo.Core.Time;

/// <summary>Date labels of chart axes from unix-time texts, in seconds or in milliseconds.</summary>
public static class UnixTimeLabelFormatter
{
    public static readonly PersianCalendar PC = new();

    private static readonly CultureInfo UsEnglish = CultureInfo.GetCultureInfo("en-US");

    public static string ToGregorianLabelFromUnixString(string? unixStr) =>
        Format(unixStr, local => local.ToString("MMM dd, yyyy", UsEnglish));

    /// <summary>The local date in figures, "2024/01/05".</summary>
    public static string ToGregorianFiguresFromUnixString(string? unixStr) =>
        Format(unixStr, local => local.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));

    public static string ToJalaliLabelFromUnixString(string? unixStr) =>
        Format(unixStr, local => ToPersianDigits(string.Format(
            CultureInfo.InvariantCulture, "{0:0000}/{1:00}/{2:00}",
            PC.GetYear(local), PC.GetMonth(local), PC.GetDayOfMonth(local))));

    public static string ToPersianDigits(string s) =>
        string.Create(s.Length, s, (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                var c = source[i];
                // Only ASCII digits move: '7' is 7 past '0' and becomes U+06F7, while a slash
                // stays. One char replaces one char, so the source length fits the result.
                span[i] = c is >= '0' and <= '9' ? (char)(c - '0' + '\u06F0') : c;
            }
        });

    private static string Format(string? unixStr, Func<DateTime, string> label)
    {
        if (string.IsNullOrWhiteSpace(unixStr))
        {
            return "";
        }

        var trimmed = unixStr.Trim();
        if (!long.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return trimmed;
        }

        // The text length picks the unit, with a sign or leading zeros counted: "1704412800" has
        // 10 characters and is read as seconds, "1704412800000" has 13 and is read as
        // milliseconds. Both name the same instant.
        var instant = trimmed.Length < 13
            ? DateTimeOffset.FromUnixTimeSeconds(value)
            : DateTimeOffset.FromUnixTimeMilliseconds(value);
        return label(TimeZoneInfo.ConvertTime(instant, GameClock.LocalZone).DateTime);
    }
}
