using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Time;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Home;

/// <summary>
/// The strip of league days around the selected one. Each day shows its weekday, its day of the month and what is
/// played; choosing a day loads that day's matches.
/// </summary>
public sealed class LeagueDatePicker : BoundView<LeagueTableTime>
{
    public const int Visible = 7;

    public LeagueTableTime? calender;
    public int todayIndex;
    public ISpinner? Loading;
    public DayCell[] Cells = [];

    /// <summary>The first day shown in the strip.</summary>
    public int First { get; private set; }

    public sealed class DayCell
    {
        public Node Node = null!;
        public Toggle Toggle = null!;
        public Label Weekday = null!;
        public Label Date = null!;
        public Graphic Friendly = null!;
        public Graphic Knockout = null!;
        public Graphic League = null!;
        public int Index = -1;
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not LeagueTableTime time)
            return;
        calender = time;
        var days = time.timeTable ?? [];
        todayIndex = time.calendarInfo?.today ?? 0;
        First = WindowStart(todayIndex, days.Length, Cells.Length);
        for (var i = 0; i < Cells.Length; i++)
        {
            var cell = Cells[i];
            var index = First + i;
            cell.Index = index;
            cell.Node.SetActive(index < days.Length);
            if (index >= days.Length)
                continue;
            var day = days[index];
            cell.Date.Text = day.ToString();
            cell.Weekday.Text = Zelvo.Game.Competitions.Calendar.WeekdayNames.Short(DateTimeUtility.UnixTimeStampToDateTime(day.firsttime).DayOfWeek);
            Kind(cell.Friendly, day.friendly);
            Kind(cell.Knockout, day.knockout);
            Kind(cell.League, day.league);
            cell.Toggle.SetIsOnWithoutNotify(index == todayIndex);
            // Days already behind the chosen one read dimmer.
            var ink = index < todayIndex ? Theme.Colors.Muted : Theme.Colors.Text;
            cell.Date.Color = ink;
            cell.Weekday.Color = ink;
        }

        Selected = todayIndex;
    }

    /// <summary>The first day of a window of <paramref name="count"/> days that holds the selected day near its middle.</summary>
    public static int WindowStart(int selected, int days, int count) =>
        Math.Max(0, Math.Min(selected - count / 2, days - count));

    /// <summary>The day chosen in the strip, or -1.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>A day was chosen in the strip: show it and load its matches.</summary>
    public void Choose(int index)
    {
        if (!fillContent(index))
            return;
        OkButton();
    }

    /// <summary>Shows a day as chosen; false for a position outside the calendar.</summary>
    public bool fillContent(int index)
    {
        if (index < 0 || calender?.timeTable is not { } days || index >= days.Length)
            return false;
        Selected = index;
        foreach (var cell in Cells)
            cell.Toggle.SetIsOnWithoutNotify(cell.Index == index);
        return true;
    }

    /// <summary>Loads the matches of the chosen day.</summary>
    public void OkButton()
    {
        if (Selected >= 0)
            (controller as ILeagueDayPicking)?.SetSelectedDayOfLeague(Selected, Loading);
    }

    private static void Kind(Graphic icon, bool has)
    {
        icon.Node.SetActive(has);
    }
}
