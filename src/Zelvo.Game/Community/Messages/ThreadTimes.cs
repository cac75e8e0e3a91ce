using System.Globalization;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;

namespace Zelvo.Game.Community.Messages;

/// <summary>The date, weekday and clock time of a thread's header and bubbles, in local time.</summary>
public static class ThreadTimes
{
    /// <summary>Hour and minute with two-digit minutes ("9:05").</summary>
    public static string Clock(int unix)
    {
        var local = DateTimeUtility.UnixTimeStampToDateTime(unix);
        return local.Hour.ToString(CultureInfo.InvariantCulture) + ":" + local.Minute.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The Persian calendar date, in every language.</summary>
    public static string Date(int unix) => DateTimeUtility.UnixTimeStampToPersianDate(unix);

    /// <summary>The localised weekday, by its English name as key.</summary>
    public static string Day(int unix)
    {
        var key = DateTimeUtility.UnixTimeStampToDateTime(unix).DayOfWeek.ToString();
        return Texts.Get(key) ?? key;
    }

    /// <summary>How long ago, by the server clock.</summary>
    public static string Ago(int unix, int now) => DateTimeUtility.Ago(Math.Max(0, now - unix));

    /// <summary>The header of a thread whose last line was written at <paramref name="last"/>; blank for an empty thread.</summary>
    public static (string Date, string Day, string Time) Header(int? last) =>
        last is { } time ? (Date(time), Day(time), Clock(time)) : ("", "", "");
}
