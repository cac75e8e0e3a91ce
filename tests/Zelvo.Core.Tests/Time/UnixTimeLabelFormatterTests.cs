/*
 * Checks the labels that UnixTimeLabelFormatter makes from a Unix time given as text, in the
 * Gregorian and Persian calendars with Tehran as the zone. Numeric text becomes a date, other text
 * comes back trimmed, and null or blank text gives an empty string.
 */
using Zelvo.Core.Time;

namespace Zelvo.Core.Tests.Time;

[Collection(GlobalState.Name)]
public class UnixTimeLabelFormatterTests
{
    // 2026-03-20 22:00 UTC is already 21 March, 1 Farvardin 1405, in Tehran.
    private const string Seconds = "1774044000";

    public UnixTimeLabelFormatterTests() => GlobalState.UseGameTexts(Zones.Tehran);

    /// <summary>
    /// Three more zeros turn the seconds into milliseconds, and both forms must give one label.
    /// </summary>
    [Theory]
    [InlineData("  " + Seconds + " ", "Mar 21, 2026")]
    [InlineData(Seconds + "000", "Mar 21, 2026")]
    [InlineData("0", "Jan 01, 1970")]
    [InlineData(" 12ab ", "12ab")]
    [InlineData("1.5", "1.5")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    public void Writes_gregorian_labels(string? input, string expected) =>
        Cultures.Each(() => Assert.Equal(expected, UnixTimeLabelFormatter.ToGregorianLabelFromUnixString(input)));

    [Theory]
    [InlineData(Seconds, "\u06F1\u06F4\u06F0\u06F5/\u06F0\u06F1/\u06F0\u06F1")]
    [InlineData(Seconds + "000", "\u06F1\u06F4\u06F0\u06F5/\u06F0\u06F1/\u06F0\u06F1")]
    [InlineData("  soon ", "soon")]
    public void Writes_persian_labels_in_persian_digits(string input, string expected) =>
        Cultures.Each(() => Assert.Equal(expected, UnixTimeLabelFormatter.ToJalaliLabelFromUnixString(input)));

    /// <summary>
    /// Twelve digits count as seconds and lie far past the year 9999; read as milliseconds they
    /// would be a valid date in 2001.
    /// </summary>
    [Fact]
    public void Refuses_instants_beyond_the_calendar() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            UnixTimeLabelFormatter.ToGregorianLabelFromUnixString("999999999999"));

    /// <summary>
    /// The Arabic digit at the end is no ASCII digit and must stay.
    /// </summary>
    [Fact]
    public void Replaces_only_ascii_digits() =>
        Assert.Equal("a\u06F0\u06F9-\u0661", UnixTimeLabelFormatter.ToPersianDigits("a09-\u0661"));
}
