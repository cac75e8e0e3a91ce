using Zelvo.Core.Localization;

namespace Zelvo.Game.Competitions.Calendar;

/// <summary>Weekday names short enough for a day cell of a strip, where a whole name ("Wednesday") would be cut.</summary>
public static class WeekdayNames
{
    public static string Short(DayOfWeek day) => Texts.Get("WeekdayShort_" + day) ?? day.ToString()[..3];
}
