/*
 * Checks how DateTimeUtility words durations, converts between local time and Unix seconds, writes
 * Persian dates, names weekdays and decides what counts as today. Texts and time zone are global
 * state: the constructor sets them for Central Europe before each test case, and a test that needs
 * another language, zone or server time sets it before its first call. The shared collection keeps
 * xUnit from running these tests in parallel with others in it that change the same state.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.Time;

namespace Zelvo.Core.Tests.Time;

[Collection(GlobalState.Name)]
public class DateTimeUtilityTests
{
    private const int Day = 86400;

    public DateTimeUtilityTests() => GlobalState.UseGameTexts(Zones.CentralEurope);

    /// <summary>
    /// The rows show at most two neighbouring units: 3661 gives 1 hr 1 min and drops the last
    /// second, and 86460 gives 1 day because the spare minute is not the next unit down. Without
    /// extended, 90 stops at 1 min. The result starts with a space.
    /// </summary>
    [Theory]
    [InlineData(45, false, " 45 sec")]
    [InlineData(-5, true, " -5 sec")]
    [InlineData(90, true, " 1 min 30 sec")]
    [InlineData(90, false, " 1 min")]
    [InlineData(120, true, " 2 min")]
    [InlineData(3600, true, " 1 hr")]
    [InlineData(3661, true, " 1 hr 1 min")]
    [InlineData(90000, true, " 1 day 1 hr")]
    [InlineData(86460, true, " 1 day")]
    // Days are counted in full: a 30-day contract must not read "0 days".
    [InlineData(30 * Day, false, " 30 days")]
    [InlineData(31 * Day, false, " 31 days")]
    [InlineData(400 * Day + 7200, true, " 400 days 2 hr")]
    public void Writes_short_durations(int diff, bool extended, string expected) =>
        Cultures.Each(() => Assert.Equal(expected, DateTimeUtility.BeautifulDiff(diff, extended)));

    [Fact]
    public void Writes_durations_in_the_current_language()
    {
        Texts.SetLanguage(GameLanguage.Farsi);
        Assert.Equal(" 2 روز 3 ساعت", DateTimeUtility.BeautifulDiff(2 * Day + 3 * 3600, true));
    }

    /// <summary>A time ago reads as one: "now" within the minute, the duration with the word for ago after it.</summary>
    [Theory]
    [InlineData(GameLanguage.English, 19, "now")]
    [InlineData(GameLanguage.English, 300, "5 min ago")]
    [InlineData(GameLanguage.Farsi, 19, "همین حالا")]
    [InlineData(GameLanguage.Farsi, 2 * Day, "2 روز پیش")]
    [InlineData(GameLanguage.Arabic, 3 * 3600, "منذ 3 ساعة")]
    public void Writes_how_long_ago_as_a_time_ago(GameLanguage language, int seconds, string expected)
    {
        Texts.SetLanguage(language);
        // Unlike BeautifulDiff, the result has no leading space, and Arabic puts its word for ago
        // in front of the duration.
        Assert.Equal(expected, DateTimeUtility.Ago(seconds));
    }

    [Theory]
    // Winter: UTC+1; summer: UTC+2. Unix time must be the true one of the local moment in both.
    [InlineData(2026, 1, 15, 12, 0, 1768474800)]
    [InlineData(2026, 7, 15, 12, 0, 1784109600)]
    public void Converts_local_times_to_true_unix_times_and_back(int y, int m, int d, int h, int min, long unix)
    {
        var local = new DateTime(y, m, d, h, min, 0, DateTimeKind.Unspecified);

        Assert.Equal(unix, DateTimeUtility.DateTimeToUnixTimeStamp(local));
        Assert.Equal(local, DateTimeUtility.UnixTimeStampToDateTime(unix));
        // The same clock time marked as Local must give the same number, so the game's zone counts
        // and not the Kind.
        Assert.Equal(unix, DateTimeUtility.DateTimeToUnixTimeStamp(DateTime.SpecifyKind(local, DateTimeKind.Local)));
    }

    [Fact]
    public void Takes_a_time_skipped_by_the_clock_change_without_failing()
    {
        // 2026-03-29 02:30 does not exist there; it counts with the winter offset.
        var skipped = new DateTime(2026, 3, 29, 2, 30, 0);
        // 1774747800 is 01:30 UTC, which is 02:30 less the winter offset of one hour.
        Assert.Equal(1774747800, DateTimeUtility.DateTimeToUnixTimeStamp(skipped));
    }

    [Fact]
    public void Converts_persian_dates_at_local_midnight()
    {
        GlobalState.UseGameTexts(Zones.Tehran);
        // 1 Farvardin 1405 is 21 March 2026; midnight in Tehran is 20:30 UTC the day before.
        var nowruz = DateTimeUtility.PersianDateToUnixTimeStamp(1405, 1, 1);

        Assert.Equal(new DateTimeOffset(2026, 3, 20, 20, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds(), nowruz);
        Cultures.Each(() =>
        {
            Assert.Equal("1405/1/1", DateTimeUtility.UnixTimeStampToPersianDate((int)nowruz));
            // One second before midnight still belongs to the last day of 1404.
            Assert.Equal("1404/12/29", DateTimeUtility.UnixTimeStampToPersianDate((int)nowruz - 1));
        });
    }

    [Fact]
    public void Names_weekdays_and_refuses_other_numbers()
    {
        Texts.SetLanguage(GameLanguage.Arabic);
        Assert.Equal(
            ["الأحد", "الاثنين", "الثلاثاء", "الأربعاء", "الخميس", "الجمعة", "السبت"],
            Enum.GetValues<DayOfWeek>().Select(DateTimeUtility.GetPersianDay));

        // DayOfWeek runs from 0 to 6, so 7 is the first number past Saturday.
        var error = Assert.Throws<ArgumentException>(() => DateTimeUtility.GetPersianDay((DayOfWeek)7));
        Assert.Equal("illegal day of week", error.Message);
    }

    [Theory]
    // Server time is 2026-03-10 00:30 in Tehran; the same local day reaches to 23:59:59.
    [InlineData(23 * 3600, true)]
    [InlineData(23 * 3600 + 1799, true)]
    [InlineData(23 * 3600 + 1800, false)]
    [InlineData(-3600, false)]
    public void Tells_today_by_the_local_calendar_day(int secondsLater, bool today)
    {
        var serverNow = new DateTimeOffset(2026, 3, 10, 0, 30, 0, new TimeSpan(3, 30, 0)).ToUnixTimeSeconds();
        // From 00:30, 23 hours lead to 23:30, 1799 seconds more to 23:59:59, and one more to
        // midnight, the next day. A window of 24 hours would get the third row wrong.
        GlobalState.UseGameTexts(Zones.Tehran, serverNow);

        Assert.Equal(today, DateTimeUtility.IsToday((int)(serverNow + secondsLater)));
    }
}
