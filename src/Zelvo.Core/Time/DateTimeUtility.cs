using System.Globalization;
using Zelvo.Core.Localization;

namespace Zelvo.Core.Time;

/// <summary>Unix times from the server as local and Persian dates, weekday names and short durations.</summary>
public static class DateTimeUtility
{
    private static readonly PersianCalendar Persian = new();

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixTimeStamp), GameClock.LocalZone);

    /// <summary>The unix time of <paramref name="dateTime"/> read as local time, summer time included.</summary>
    public static double DateTimeToUnixTimeStamp(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc)
        {
            return (dateTime - DateTime.UnixEpoch).TotalSeconds;
        }

        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        // The offset of the moment itself, so a summer date is not an hour off; a time skipped by the clock
        // change takes the offset before it.
        var offset = GameClock.LocalZone.GetUtcOffset(local);
        return (new DateTimeOffset(local, offset) - DateTimeOffset.UnixEpoch).TotalSeconds;
    }

    public static double PersianDateToUnixTimeStamp(int year, int month, int day) =>
        DateTimeToUnixTimeStamp(Persian.ToDateTime(year, month, day, 0, 0, 0, 0));

    public static string UnixTimeStampToPersianDate(int time)
    {
        var local = UnixTimeStampToDateTime(time);
        return string.Format(
            CultureInfo.InvariantCulture, "{0}/{1}/{2}",
            Persian.GetYear(local), Persian.GetMonth(local), Persian.GetDayOfMonth(local));
    }

    public static string GetPersianDay(DayOfWeek d) => d switch
    {
        DayOfWeek.Sunday => TranslateHelper.Sunday,
        DayOfWeek.Monday => TranslateHelper.Monday,
        DayOfWeek.Tuesday => TranslateHelper.Tuesday,
        DayOfWeek.Wednesday => TranslateHelper.Wednesday,
        DayOfWeek.Thursday => TranslateHelper.Thursday,
        DayOfWeek.Friday => TranslateHelper.Friday,
        DayOfWeek.Saturday => TranslateHelper.Saturday,
        _ => throw new ArgumentException("illegal day of week"),
    };

    /// <summary>
    /// A short duration text such as " 2 Day 3 Hour": the largest unit, and with <paramref name="extended"/> the
    /// next one when it is not zero.
    /// </summary>
    public static string BeautifulDiff(int diff, bool extended)
    {
        var seconds = diff % 60;
        var minutes = diff / 60 % 60;
        var hours = diff / 3600 % 24;
        if (diff < 60)
        {
            return Piece(seconds, TranslateHelper.Seconds);
        }

        if (diff < 3600)
        {
            return Piece(minutes, TranslateHelper.Minutes) + (extended && seconds != 0 ? Piece(seconds, TranslateHelper.Seconds) : "");
        }

        if (diff < 86400)
        {
            return Piece(hours, TranslateHelper.Hour) + (extended && minutes != 0 ? Piece(minutes, TranslateHelper.Minutes) : "");
        }

        // Days in full: a 30-day contract reads 30 days.
        return Piece(diff / 86400, diff / 86400 == 1 ? TranslateHelper.OneDay : TranslateHelper.Day) + (extended && hours != 0 ? Piece(hours, TranslateHelper.Hour) : "");
    }

    /// <summary>How long ago something was, as its reader says it: "now" within the first minute, else the
    /// largest unit with the language's word for ago ("5 min ago").</summary>
    public static string Ago(int seconds) => seconds < 60
        ? TranslateHelper.JustNow
        : string.Format(CultureInfo.InvariantCulture, TranslateHelper.TimeAgo, BeautifulDiff(seconds, false).Trim());

    public static bool IsToday(int date)
    {
        var day = UnixTimeStampToDateTime(date);
        var now = UnixTimeStampToDateTime(GameClock.ServerNow());
        return day.Year == now.Year && day.DayOfYear == now.DayOfYear;
    }

    private static string Piece(int amount, string unit) =>
        string.Format(CultureInfo.InvariantCulture, " {0} {1}", amount, unit);
}
