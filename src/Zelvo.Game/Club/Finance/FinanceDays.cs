using System.Globalization;
using Zelvo.Core.Time;

namespace Zelvo.Game.Club.Finance;

/// <summary>The report's days: month lengths of both calendars and the unix time of a day's local midnight.</summary>
public static class FinanceDays
{
    public const int PersianStartYear = 1404;
    public const int EnglishStartYear = 2025;
    public const int DayEndSeconds = 86399;

    private static readonly PersianCalendar Persian = new();

    public static int GetDayCount(int year, int month, bool isFarsi)
    {
        var m = Math.Clamp(month, 1, 12);
        if (!isFarsi)
            return DateTime.DaysInMonth(year, m);
        return m <= 6 ? 31 : m <= 11 ? 30 : Persian.IsLeapYear(year) ? 30 : 29;
    }

    /// <summary>The true unix time of local midnight of a date, summer time included.</summary>
    public static double DayStart(int year, int month, int day, bool isFarsi) => isFarsi
        ? DateTimeUtility.PersianDateToUnixTimeStamp(year, month, day)
        : DateTimeUtility.DateTimeToUnixTimeStamp(new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified));

    /// <summary>A chosen day cut to its month's length.</summary>
    public static int Clamp(int year, int month, int day, bool isFarsi) => Math.Min(day, GetDayCount(year, month, isFarsi));

    /// <summary>Today's date of the device in the given calendar.</summary>
    public static (int Year, int Month, int Day) Today(bool isFarsi)
    {
        var now = DateTimeUtility.UnixTimeStampToDateTime(GameClock.Provider.GetUtcNow().ToUnixTimeSeconds());
        return isFarsi ? (Persian.GetYear(now), Persian.GetMonth(now), Persian.GetDayOfMonth(now)) : (now.Year, now.Month, now.Day);
    }

    public static string Label(int year, int month, int day) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", year, month, day);
}
