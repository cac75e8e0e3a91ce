using System.Globalization;
using Zelvo.Core.Time;

namespace Zelvo.Game.Community.Common;

/// <summary>
/// Dates and times of requests and notices in the reader's local time. Dates are Persian calendar dates in every
/// language, as the rest of the game's lists and the finance report write them; minutes always have two digits
/// (9:05, never 9:5).
/// </summary>
public static class CommunityDates
{
    public static string Date(int unixTime) => DateTimeUtility.UnixTimeStampToPersianDate(unixTime);

    /// <summary>A kick-off's local time, hour and minute of two digits each: "09:05".</summary>
    public static string Time(int unixTime) =>
        DateTimeUtility.UnixTimeStampToDateTime(unixTime).ToString("HH:mm", CultureInfo.InvariantCulture);

    /// <summary>When a request was sent, in local time, the hour as it is and the minute of two digits: "9:05".</summary>
    public static string SentTime(int unixTime) =>
        DateTimeUtility.UnixTimeStampToDateTime(unixTime).ToString("H:mm", CultureInfo.InvariantCulture);

    /// <summary>How long ago, as "now" or "5 min ago".</summary>
    public static string Ago(int now, int then) => DateTimeUtility.Ago(Math.Max(0, now - then));
}
