using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Calendar;

/// <summary>
/// One day of the season's calendar: its day of the month, its weekday and a mark for each kind of match played on
/// it. The chosen day is lit; days before it read dimmer.
/// </summary>
public sealed class LeagueDayCalenderItem : Component
{
    public Graphic? Friendly;
    public Graphic? Knockout;
    public Graphic? League;
    public Label TodayDate = null!;
    public Label TodayDay = null!;
    public Box Background = null!;
    public int index = -1;

    public bool IsSelected { get; private set; }

    public void SetData(TimeTableItem item, bool isSelected, int index, LeagueTableTime calendar)
    {
        this.index = index;
        IsSelected = isSelected;
        TodayDate.Text = item.ToString();
        TodayDay.Text = WeekdayNames.Short(DateTimeUtility.UnixTimeStampToDateTime(item.firsttime).DayOfWeek);
        var past = !isSelected && index < (calendar.calendarInfo?.today ?? 0);
        Background.Color = isSelected ? Theme.Colors.Action : past ? Theme.Colors.Row.WithAlpha(0.55f) : Theme.Colors.Row;
        var ink = isSelected ? Theme.Colors.Text : past ? Theme.Colors.Muted : Theme.Colors.Text;
        TodayDate.Color = ink;
        TodayDay.Color = ink;
        Mark(Friendly, item.friendly, ink);
        Mark(Knockout, item.knockout, ink);
        Mark(League, item.league, ink);
    }

    /// <summary>Chooses this day in the calendar that holds it.</summary>
    public void OnClick() => Node.Parent?.Get<LeagueDayCalenderList>()?.SetSelectedDay(index);

    // A kind the day lacks keeps its place, so the marks of all days line up.
    private static void Mark(Graphic? icon, bool has, Color ink)
    {
        if (icon != null)
            icon.Color = ink.WithAlpha(has ? 1 : 0);
    }
}
