/*
 * Checks the strip of day cells above the league: how many cells it shows for a season, which day
 * is selected and what a click asks for. Season makes the data, OnObjectChange paints it, and
 * Picks takes the place of the page's controller and notes the days asked for. The strip has 14
 * cells to begin with, hides those it does not need and copies more when the season is longer.
 */
using Zelvo.Core.Api.Competitions;
using Zelvo.Game.Competitions.Calendar;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Competitions;

[Collection(ToolkitStatics.Name)]
public class CalendarTests
{
    /// <summary>
    /// Records the day index of each request and does nothing else, so a test can compare the list
    /// with its clicks.
    /// </summary>
    private sealed class Picks : BaseController, ILeagueDayPicking
    {
        public readonly List<int> Asked = [];

        public override Zelvo.Core.Api.Common.ServerResponse? Response { get; set; }

        public override void OnGetData(bool val)
        {
        }

        public void SetSelectedDayOfLeague(int index, ISpinner? loading) => Asked.Add(index);
    }

    /// <summary>
    /// Days lie 86,400 seconds apart. The first 13 have league matches, and every third from day 0
    /// has a cup match: 0, 3, 6 and so on.
    /// </summary>
    private static LeagueTableTime Season(int days, int today) => new()
    {
        calendarInfo = new LeagueTableTime.CalendarInfo { today = today },
        timeTable = [.. Enumerable.Range(0, days).Select(i => new TimeTableItem { firsttime = 1_766_000_000 + (i * 86_400), league = i < 13, knockout = i % 3 == 0 })],
    };

    /// <summary>
    /// 9 days keep the 14 cells and hide 5; 16 days add 2 cells.
    /// </summary>
    [Theory]
    [InlineData(14, 14)]
    [InlineData(9, 14)]
    [InlineData(16, 16)]
    public void The_strip_holds_a_cell_per_day_and_hides_the_surplus(int days, int cells)
    {
        var picks = new Picks();
        using var driver = new EngineDriver(_ => Node("Page", picks, LeagueCalendarStrip.Build(out LeagueDayCalenderList _)));
        driver.Frames(2);
        var list = driver.Scene.Root.GetInChildren<LeagueDayCalenderList>(includeInactive: true)!;
        // Set before the data is painted, so that the click at the end reaches this recorder.
        list.controller = picks;
        list.OnObjectChange(Season(days, today: 5));
        driver.Frames(1);

        Assert.Equal(cells, list.Node.ChildCount);
        Assert.Equal(days, list.Node.Children.Count(c => c.ActiveSelf));
        // The copies are named after the last built cell with a number counted from one, so the
        // child at index 14 ends in 15.
        if (days > LeagueCalendarStrip.SeasonDays)
            Assert.Equal("Day13_Clone_15", list.Node.GetChild(14).Name);
        var items = list.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Get<LeagueDayCalenderItem>()!).ToList();
        // The indexes must run from 0 without a gap, copies included, as a click passes on the
        // cell's index.
        Assert.Equal(Enumerable.Range(0, days), items.Select(i => i.index));
        Assert.Equal(5, Assert.Single(items, i => i.IsSelected).index);
        // Days before the chosen one are dimmed; a kind the day lacks keeps its place but is not seen.
        Assert.All(items.Take(5), i => Assert.Equal(Theme.Colors.Muted, i.TodayDate.Color));
        Assert.All(items.Skip(6), i => Assert.Equal(Theme.Colors.Text, i.TodayDate.Color));
        Assert.All(items, i => Assert.Equal(i.index % 3 == 0 ? 1f : 0f, i.Knockout!.Color.A));

        // The last cell, a copy when the season outgrew the strip, still picks its own day.
        driver.Click(items[^1].Node);
        // The list holds the click alone, so painting the strip with today selected has not asked
        // for a day. With 16 days the click gives 15.
        Assert.Equal([days - 1], picks.Asked);
    }

    [Fact]
    public void A_calendar_without_days_changes_nothing()
    {
        using var driver = new EngineDriver(_ => LeagueCalendarStrip.Build(out LeagueDayCalenderList _));
        driver.Frames(2);
        var list = driver.Scene.Root.GetInChildren<LeagueDayCalenderList>(includeInactive: true)!;
        list.OnObjectChange(Season(14, today: 2));
        list.OnObjectChange(new LeagueTableTime());
        list.OnObjectChange(null);
        // Neither a table without days nor null clears the strip: the selection from the first
        // paint, day 2, is still the single one.
        Assert.Equal(2, Assert.Single(list.Node.Children, c => c.Get<LeagueDayCalenderItem>()!.IsSelected).Get<LeagueDayCalenderItem>()!.index);
    }
}
