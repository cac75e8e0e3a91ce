/*
 * Checks the home page's rules without running the game: which match gets the large card, how a
 * refreshed match is put in, where the day strip starts, and how places, cup rounds, ranks, dates
 * and waiting times are worded. Most tests call a static method with made-up values and compare
 * the result; the compact calendar is built by hand and fed one LeagueTableTime. Tests that look
 * up texts call LoadTexts first, because the text table and language are static.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Game.Home;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Home;

[Collection(ToolkitStatics.Name)]
public class HomeRuleTests
{
    /// <summary>
    /// Times are in seconds on the same scale as the now passed to Choose. A null applied leaves
    /// the match without an end time, as for one still to come.
    /// </summary>
    private static MatchItem Item(long id, int kickOff, int? applied = null, string type = "league") =>
        new() { Match = new Match { id = id, matchtime = kickOff, applytime = applied, matchtype = type } };

    [Fact]
    public void The_large_card_takes_a_live_match_then_the_first_not_finished_else_the_latest()
    {
        // Against this now, played ended 1,800 seconds ago, justEnded 600 and earlier 15,000,
        // coming starts in 3,600, and live began 10 seconds ago with 3,000 left.
        const int now = 100_000;
        var played = Item(1, now - 7200, now - 1800);
        var coming = Item(2, now + 3600);
        var earlier = Item(3, now - 20_000, now - 15_000);

        var justEnded = Item(4, now - 3000, now - 600);
        var live = Item(5, now - 10, now + 3000);

        Assert.Same(coming, TeamTodayMatchList.Choose([coming, played], now));
        // With nothing left to play, the latest kick-off wins wherever it stands in the list: here
        // it is the last item, and in the justEnded case below the first.
        Assert.Same(played, TeamTodayMatchList.Choose([earlier, played], now));
        // A match that has just ended gives the card to the one still to come.
        Assert.Same(coming, TeamTodayMatchList.Choose([coming, justEnded, played], now));
        Assert.Same(justEnded, TeamTodayMatchList.Choose([justEnded, played], now));
        Assert.Same(live, TeamTodayMatchList.Choose([justEnded, live], now));
        // The tutorial's match, always over, keeps the card only when nothing else is left.
        var lesson = Item(6, now - 300, now - 240, "tutorial");
        Assert.Same(coming, TeamTodayMatchList.Choose([coming, lesson], now));
        Assert.Same(lesson, TeamTodayMatchList.Choose([earlier, lesson], now));
        Assert.Null(TeamTodayMatchList.Choose([], now));
    }

    [Fact]
    public void A_refreshed_match_takes_the_place_of_the_same_match_only()
    {
        var list = new[] { Item(1, 10), Item(2, 20), Item(3, 30) };
        var data = new ManagerData { teamTodayMatch = list };
        var refreshed = Item(2, 20, 25);

        // The match is found by its id and the result tells whether one was replaced. The order
        // and the other items stay as they were; an unknown id, or data without matches, gives
        // false and does not throw.
        Assert.True(ManagerController.Replace(data, refreshed));
        Assert.Equal([1L, 2L, 3L], data.teamTodayMatch.Select(m => m.id));
        Assert.Same(refreshed, data.teamTodayMatch[1]);
        Assert.Same(list[0], data.teamTodayMatch[0]);
        Assert.False(ManagerController.Replace(data, Item(9, 90)));
        Assert.False(ManagerController.Replace(new ManagerData(), refreshed));
    }

    /// <summary>
    /// Normally the strip starts three days before the selected one, so day 6 starts it at 3. It is
    /// held inside the calendar at both ends: day 13 of 14 would give 10 but stops at 7, leaving
    /// days 7 to 13, and a calendar of four days starts at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 0)]
    [InlineData(3, 14, 0)]
    [InlineData(6, 14, 3)]
    [InlineData(13, 14, 7)]
    [InlineData(2, 4, 0)]
    public void The_day_strip_holds_the_selected_day_near_its_middle(int selected, int days, int first) =>
        Assert.Equal(first, LeagueDatePicker.WindowStart(selected, days, LeagueDatePicker.Visible));

    /// <summary>
    /// Places 1 to 14 have an ordinal text; a null key marks a rank outside them, for which the
    /// bare dash is expected.
    /// </summary>
    [Theory]
    [InlineData(1, "first", "")]
    [InlineData(14, "fourteenth", "")]
    [InlineData(0, null, "-")]
    [InlineData(15, null, "-")]
    public void The_league_place_is_told_as_an_ordinal(int rank, string? key, string outside)
    {
        LoadTexts();
        var text = ManagerRankView.LeagueText(rank);

        Assert.Equal(key == null ? outside : string.Format(Texts.Get("League_Position")!, Texts.Get(key)), text);
    }

    /// <summary>
    /// The number counts the ties left in the round, so 1 is the final and 8 the round of sixteen.
    /// Other numbers, 3 and 16 among them, give an empty text and no error.
    /// </summary>
    [Theory]
    [InlineData(1, "Final")]
    [InlineData(2, "SemiFinal")]
    [InlineData(4, "Quarter")]
    [InlineData(8, "OneEighth")]
    [InlineData(0, null)]
    [InlineData(3, null)]
    [InlineData(16, null)]
    [InlineData(-1, null)]
    public void The_cup_round_is_named_by_its_number_of_ties(int round, string? key)
    {
        LoadTexts();
        Assert.Equal(key == null ? "" : Texts.Get(key), ManagerRankView.KnockoutText(round));
    }

    [Theory]
    [InlineData(null, "--")]
    [InlineData(0, "--")]
    [InlineData(7, "7")]
    [InlineData(25000, "25 K")]
    public void A_weekly_rank_below_one_reads_as_dashes(int? rank, string text) =>
        Assert.Equal(text, UserStaticsPanel.WeeklyText(rank));

    [Fact]
    public void Chart_dates_are_persian_in_farsi_in_figures_in_arabic_and_spelled_out_in_english()
    {
        // 2024-01-05 12:00 UTC, in every zone the same calendar day.
        var points = new[] { new RankingChartItem { rank = 3, time = 1704456000 } };

        Assert.Equal("Jan 05, 2024", TeamChartView.Labels(points, "English")[0]);
        Assert.Equal("۱۴۰۲/۱۰/۱۵", TeamChartView.Labels(points, "Farsi")[0]);
        Assert.Equal("2024/01/05", TeamChartView.Labels(points, "Arabic")[0]);
    }

    [Fact]
    public void Only_a_few_dates_are_written_under_a_long_chart()
    {
        // One point a day: 86,400 seconds apart.
        var points = Enumerable.Range(0, 30).Select(i => new RankingChartItem { rank = i, time = 1704456000 + i * 86400 }).ToArray();

        var labels = TeamChartView.Labels(points, "English");

        // There is still one label for each point, so label and point share an index; dates left
        // out are empty strings. The first date must be among those written.
        Assert.Equal(30, labels.Length);
        Assert.InRange(labels.Count(l => l.Length > 0), 2, TeamChartView.MaxLabels);
        Assert.NotEqual("", labels[0]);
    }

    [Fact]
    public void The_wait_before_kick_off_counts_days_to_a_later_date_and_time_on_the_day()
    {
        LoadTexts();
        var now = (int)new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(now), Zelvo.Core.Time.GameClock.LocalZone);
        // Noon of the next local day. In UTC that is 26 hours ahead and in a zone where it is now
        // 23:00 only 13, yet both must read as one day, since calendar days are counted and not
        // spans of 24 hours.
        var tomorrow = now + (int)(local.Date.AddDays(1).AddHours(12) - local).TotalSeconds;
        // An hour ahead, but no later than one second before local midnight, so the kick-off stays
        // on the same day in any zone. At 23:00 local time this gives 3,599 seconds.
        var laterToday = now + (int)Math.Min(3600, (local.Date.AddDays(1) - local).TotalSeconds - 1);

        Assert.Equal("1" + Texts.Get("Day"), TeamTodayMatchItem.RemainingText(tomorrow, now));
        Assert.Equal(Zelvo.Core.Time.DateTimeUtility.BeautifulDiff(laterToday - now, true).Trim(), TeamTodayMatchItem.RemainingText(laterToday, now));
        // At the moment of kick-off there is no wait left to tell, and the result is null instead
        // of a zero time.
        Assert.Null(TeamTodayMatchItem.RemainingText(now, now));
    }

    private static void LoadTexts()
    {
        // The reset comes first, so the table and language set after it hold whatever an earlier
        // test left behind.
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Texts.Language = "English";
    }

    /// <summary>
    /// The day index counts from zero and the shown day from one, so 5 reads 6/14. In the second
    /// column only the blank is compared as it stands; "prev" just says that a day before exists,
    /// and its text is taken from the day list.
    /// </summary>
    [Theory]
    [InlineData(0, " ", "1/14")]
    [InlineData(5, "prev", "6/14")]
    [InlineData(13, "prev", "14/14")]
    public void The_compact_calendar_blanks_the_day_before_the_first_and_after_the_last(int today, string yesterday, string dayOfSeason)
    {
        // Fourteen days from 2024-03-25 (Persian 1403/01/06), a day apart, league on even days only.
        var days = Enumerable.Range(0, 14).Select(i => new TimeTableItem { firsttime = 1_711_350_000 + (i * 86_400), league = i % 2 == 0 }).ToArray();
        Zelvo.Engine.Text.Label Label() => new();
        var calendar = new ManagerCalender
        {
            TodayDate = Label(),
            TodayDay = Label(),
            Yesterday = Label(),
            Tomarrow = Label(),
            DayOfSeason = Label(),
            League = new Zelvo.Engine.Drawing.Box(),
        };
        calendar.OnObjectChange(new LeagueTableTime { timeTable = days, calendarInfo = new LeagueTableTime.CalendarInfo { today = today } });
        Assert.Equal(days[today].ToString(), calendar.TodayDate.Text);
        Assert.Equal(yesterday == " " ? " " : days[today - 1].ToString(), calendar.Yesterday.Text);
        Assert.Equal(today == 13 ? " " : days[today + 1].ToString(), calendar.Tomarrow.Text);
        Assert.Equal(dayOfSeason, calendar.DayOfSeason.Text);
        // The league mark is shown or hidden through its alpha: 1 on the even days, which have a
        // league match, and 0 on days 5 and 13.
        Assert.Equal(today % 2 == 0 ? 1f : 0f, calendar.League.Color.A);
    }
}
