using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Home;

/// <summary>
/// The compact calendar: today's day of the month and weekday between yesterday's and tomorrow's, the day's place in
/// the season, and which kinds of match it holds.
/// </summary>
public sealed class ManagerCalender : HomeView<LeagueTableTime>
{
    public const int SeasonDays = 14;

    private static readonly PersianCalendar Persian = new();

    public Graphic? Friendly, Knockout, League;
    public Label? TodayDate, TodayDay, Yesterday, Tomarrow, DayOfSeason;

    public override void OnObjectChange(object? data)
    {
        if (data is not LeagueTableTime { timeTable: { Length: > 0 } days } time)
            return;
        var i = Math.Clamp(time.calendarInfo?.today ?? 0, 0, days.Length - 1);
        var day = days[i];
        var date = DateTimeUtility.UnixTimeStampToDateTime(day.firsttime);
        Set(TodayDate, DayOfMonth(date));
        Set(TodayDay, DateTimeUtility.GetPersianDay(date.DayOfWeek));
        Set(DayOfSeason, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", i + 1, SeasonDays));
        // No day before the first nor after the last of the season.
        Set(Yesterday, i == 0 ? " " : DayOfMonth(date.AddDays(-1)));
        Set(Tomarrow, i == SeasonDays - 1 ? " " : DayOfMonth(date.AddDays(1)));
        Kind(Friendly, day.friendly);
        Kind(Knockout, day.knockout);
        Kind(League, day.league);
    }

    public static string DayOfMonth(DateTime date) => Persian.GetDayOfMonth(date).ToString("00", CultureInfo.InvariantCulture);

    private static void Kind(Graphic? icon, bool has)
    {
        if (icon != null)
            icon.Color = icon.Color.WithAlpha(has ? 1 : 0);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
