/*
 * Checks the small rules behind the competition pages, mostly by calling a static function with
 * made-up data and comparing its result. They cover table marks, match and tie results, kick-off
 * texts, filters, shared ranks, award texts and the merging of today's matches. Only the form
 * strip needs an EngineDriver, because its result is a set of drawn nodes. Tests that read
 * translated text call English first, and those that format a time go through AtUtc, so that
 * neither the language nor the machine's time zone changes the outcome.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Competitions.Awards;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Competitions.Rankings;
using Zelvo.Game.Competitions.Results;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Competitions;

/// <summary>
/// Texts and GameClock are static, and xUnit does not run the classes of one collection in
/// parallel, so tests here cannot change them under each other.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class CompetitionRuleTests
{
    /// <summary>
    /// Reset comes first so that the table and language set after it stay in place.
    /// CompetitionRuleCaseTests uses this too.
    /// </summary>
    internal static void English()
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Texts.Language = "English";
    }

    /// <summary>Runs with local time at UTC.</summary>
    private static T AtUtc<T>(Func<T> read)
    {
        // The text has to be made inside read, because the provider is put back before the caller
        // gets the result.
        GameClock.Provider = new UtcProvider();
        try
        {
            return read();
        }
        finally
        {
            GameClock.Reset();
        }
    }

    /// <summary>
    /// Overrides the time zone alone; the current time still comes from the base class, which reads
    /// the system clock.
    /// </summary>
    private sealed class UtcProvider : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Takes the parts as UTC. The cast to int holds for dates up to January 2038.
    /// </summary>
    private static int Unix(int year, int month, int day, int hour, int minute) =>
        (int)new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]
    [InlineData(3, "+3")]
    [InlineData(-2, "-2")]
    [InlineData(0, "0")]
    public void Goal_difference_reads_signed(int difference, string text) =>
        Assert.Equal(text, LeagueTableListUI.Signed(difference));

    /// <summary>
    /// Places count from 1 and the ranges from 0: [..2] is places 1 and 2, [2..10] is 3 to 10, and
    /// [10..] is 11 to 14.
    /// </summary>
    [Fact]
    public void The_table_falls_in_bands_of_two_eight_and_four()
    {
        var marks = Enumerable.Range(1, 14).Select(LeagueTableListUI.BandColor).ToArray();
        Assert.All(marks[..2], c => Assert.Equal(Theme.Colors.Action, c));
        Assert.All(marks[2..10], c => Assert.Equal(Zelvo.Engine.Drawing.Color.Clear, c));
        Assert.All(marks[10..], c => Assert.Equal(Theme.Colors.Danger, c));
    }

    /// <summary>
    /// TrainingDivision is a special value that must not be printed as a division number; an
    /// ordinary one such as 3 is.
    /// </summary>
    [Fact]
    public void The_training_league_has_its_own_name()
    {
        English();
        Assert.Equal(Texts.Get("TrainingLeague"), LeagueInfoView.DivisionText(LeagueInfo.TrainingDivision));
        Assert.Equal("Division 3", LeagueInfoView.DivisionText(3));
    }

    /// <summary>
    /// A goalless draw must read 0:0, so a missing score has to be recognised by null and not by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(null, null, "VS")]
    [InlineData(2, 1, "2:1")]
    [InlineData(0, 0, "0:0")]
    public void A_league_match_shows_its_score_once_played(int? home, int? away, string text) =>
        Assert.Equal(text, MatchItemUI.ResultText(new Match { goalshome = home, goalsaway = away }));

    /// <summary>
    /// 25 December 2026 is a Friday: from 18:30 to midnight is 5 hours 30 minutes, or 19800
    /// seconds. The next day is a Saturday and gives null, meaning no countdown at all.
    /// </summary>
    [Fact]
    public void The_season_countdown_runs_on_fridays_to_midnight()
    {
        Assert.Equal((5 * 3600) + (30 * 60), StartCountdown.SecondsToStart(new DateTime(2026, 12, 25, 18, 30, 0)));
        Assert.Null(StartCountdown.SecondsToStart(new DateTime(2026, 12, 26, 18, 30, 0)));
    }

    /// <summary>
    /// An unknown letter gives null, which leaves the choice of a fallback colour to the code that
    /// draws the cell.
    /// </summary>
    [Theory]
    [InlineData('W', "#72C118")]
    [InlineData('D', "#360FD0")]
    [InlineData('L', "#DF2519")]
    [InlineData('?', null)]
    public void Form_letters_have_their_colours(char letter, string? hex) =>
        Assert.Equal(hex == null ? null : Zelvo.Engine.Drawing.Color.Hex(hex), LeagueResultViwe.FormColor(letter));

    /// <summary>
    /// Penalties matter only when the goals are level: 1:1 with 4 against 3 goes to the home side.
    /// Level goals with missing or equal penalties leave the tie without a winner.
    /// </summary>
    [Theory]
    [InlineData(2, 1, null, null, TieResult.Side.Home)]
    [InlineData(0, 3, null, null, TieResult.Side.Away)]
    [InlineData(1, 1, 4, 3, TieResult.Side.Home)]
    [InlineData(1, 1, 3, 4, TieResult.Side.Away)]
    [InlineData(1, 1, null, null, TieResult.Side.None)]
    [InlineData(1, 1, 5, 5, TieResult.Side.None)]
    public void A_tie_goes_to_the_better_score_then_the_shoot_out(int home, int away, int? penHome, int? penAway, TieResult.Side winner) =>
        Assert.Equal(winner, TieResult.Winner(new Match { goalshome = home, goalsaway = away, penaltieshome = penHome, penaltiesaway = penAway }));

    [Theory]
    [InlineData(4, "(04)")]
    [InlineData(10, "(10)")]
    [InlineData(null, "")]
    public void Shoot_out_goals_show_with_two_digits(int? goals, string text) =>
        Assert.Equal(text, TieResult.Penalty(goals));

    [Theory]
    [InlineData(9, 5, "9:05")]
    [InlineData(21, 30, "21:30")]
    [InlineData(21, 0, "21:00")]
    public void Kick_offs_have_two_digit_minutes(int hour, int minute, string text)
    {
        English();
        var time = Unix(2026, 12, 29, hour, minute);
        Assert.Equal(text, AtUtc(() => ResultAllGameTableRow.KickOff(time)));
        // The tie's text puts the date in front. Including the space in the comparison also
        // catches a padded hour, as "09:05" does not end in " 9:05".
        Assert.EndsWith(" " + text, AtUtc(() => TieResult.KickOff(time)));
    }

    [Theory]
    // The date line joins the Persian date and time with the kick-off word, never the duration unit ("hr").
    [InlineData("English", "1405/10/10 at 15:00")]
    [InlineData("Farsi", "1405/10/10 ساعت 15:00")]
    [InlineData("Arabic", "1405/10/10 الساعة 15:00")]
    public void A_coming_ties_date_line_reads_date_at_time(string language, string text)
    {
        English();
        // Set after English, which loads the texts but also sets the language. The finally block
        // puts English back because the setting is static.
        Texts.Language = language;
        try
        {
            Assert.Equal(text, AtUtc(() => TieResult.KickOff(Unix(2026, 12, 31, 15, 0))));
        }
        finally
        {
            Texts.Language = "English";
        }
    }

    /// <summary>
    /// The manager's team name comes first and the club's own name is the fallback. A name of
    /// spaces counts as missing, just like null or an empty one.
    /// </summary>
    [Theory]
    [InlineData("Yarrow Town", "Team", "Yarrow Town")]
    [InlineData("", "Yarrow Town", "Yarrow Town")]
    [InlineData(null, " ", ClubNames.Unnamed)]
    [InlineData("", "", ClubNames.Unnamed)]
    public void A_club_without_a_name_reads_as_a_dash(string? manager, string? club, string shown) =>
        Assert.Equal(shown, ClubNames.Shown(manager, club));

    private static MatchItem Played(long homeUser, long awayUser, string type) => new()
    {
        Home = new Team { user = new User { id = homeUser } },
        Away = new Team { user = new User { id = awayUser } },
        Match = new Match { matchtype = type },
    };

    [Fact]
    public void Result_filters_join_alternatives_and_require_every_kind_of_filter()
    {
        const long me = 7;
        var matches = new[] { Played(7, 2, "league"), Played(3, 7, "knockout"), Played(4, 5, "league"), Played(7, 9, "friendly") };
        // Returns positions in matches instead of the items, so each expectation below can be read
        // against the array above.
        int[] Passing(params Zelvo.Game.Toolkit.Tables.FilterKeyAddress[] on) =>
            matches.Select((m, i) => (m, i)).Where(x => ResultFilters.Passes(x.m, on, me)).Select(x => x.i).ToArray();

        Assert.Equal([0, 1, 2, 3], Passing());
        Assert.Equal([0, 1, 3], Passing(ResultFilters.Mine));
        Assert.Equal([0, 1, 2], Passing([.. ResultFilters.League, .. ResultFilters.Knockout]));
        // Filters of one kind widen the choice and different kinds narrow it. Mine alone passes 0,
        // 1 and 3; adding League leaves 0, because 1 is a knockout match and 3 a friendly.
        Assert.Equal([0], Passing([.. ResultFilters.Mine, .. ResultFilters.League]));
    }

    /// <summary>
    /// A rank is the row's position in the whole ranking unless its score equals the one above.
    /// After 8 earlier rows the page starts at 9; the two 480s share 10, and the last row is 8 + 4
    /// = 12, so 11 is skipped.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 500, 480, 480, 470 }, new[] { 9, 10, 10, 12 })]
    [InlineData(4, new[] { 300, 300, 300, 200 }, new[] { 5, 5, 5, 8 })]
    [InlineData(0, new[] { 100 }, new[] { 1 })]
    public void Equal_scores_on_a_page_share_the_first_ones_rank(int countFirst, int[] scores, int[] ranks) =>
        Assert.Equal(ranks, RankingView.Ranks(countFirst, scores));

    [Fact]
    public void Tournaments_are_listed_coming_running_then_ended_in_reply_order_within_a_phase()
    {
        English();
        var awards = new[]
        {
            new Award { id = 1, state = Award.AwardState.Ended, name = "A" },
            new Award { id = 2, state = Award.AwardState.Soon, name = "B" },
            new Award { id = 3, state = Award.AwardState.Started, name = "C" },
            new Award { id = 4, state = Award.AwardState.Soon, name = "D" },
        };
        // B and D are both coming and keep their order from the reply, then C is running and A has
        // ended. A sort that mixed up equal phases could swap 2 and 4.
        Assert.Equal([2L, 4L, 3L, 1L], AwardSelect.Ordered(awards).Select(a => a.id));
        Assert.Equal("A (Ended)", AwardSelect.Line(awards[0]));
    }

    [Fact]
    public void The_rules_list_how_to_win_then_each_place_prize()
    {
        English();
        var item = new AwardItem
        {
            Award = new Award { howtowin = "Win most." },
            Awardgift = [new AwardGift { reward = "150" }, new AwardGift { reward = "100" }, new AwardGift { reward = "50" }],
        };
        // Place numbers come from the order of the gifts, as the items carry none here. Each prize
        // line ends with a line break, the last one included.
        Assert.Equal("Win most.\n\nPlace 1: 150\nPlace 2: 100\nPlace 3: 50\n", AwardDescription.Text(item));
    }

    [Fact]
    public void A_club_entering_the_quarter_finals_comes_from_the_tie_else_its_match()
    {
        var known = new User { id = 5 };
        var matchHome = new User { id = 6 };
        var matchAway = new User { id = 8 };
        var match = new Match { Home = new Team { user = matchHome }, Away = new Team { user = matchAway } };
        // The tie and its match name different users, so Assert.Same shows that the tie's own club
        // is preferred when both are there.
        Assert.Same(known, KnockoutTableView.EntryClub(new KnockoutItem { Home = new KnockoutItem.UserTeamData { User = known }, HomeMatch = match }, home: true));
        Assert.Same(matchHome, KnockoutTableView.EntryClub(new KnockoutItem { HomeMatch = match }, home: true));
        // For the away place the club is taken from AwayMatch and its away side, not from
        // HomeMatch.
        Assert.Same(matchAway, KnockoutTableView.EntryClub(new KnockoutItem { AwayMatch = match }, home: false));
        Assert.Null(KnockoutTableView.EntryClub(null, home: true));
    }

    [Fact]
    public void The_league_asks_about_its_first_rows_league_or_the_one_it_knows()
    {
        var rows = new[] { new LeagueTableRow { Leaguetable = new LeagueTableItem { league_id = 41 } } };
        Assert.Equal(41, LeagueDayLoader.LeagueOf(rows, 9));
        // An empty table and a null one both fall back to the known league id, which is returned
        // as it is, even when it is 0.
        Assert.Equal(9, LeagueDayLoader.LeagueOf([], 9));
        Assert.Equal(0, LeagueDayLoader.LeagueOf(null, 0));
    }

    [Fact]
    public void Todays_matches_hold_one_entry_per_match_and_keep_an_announcement()
    {
        MatchItem Item(long id, int goals) => new() { Match = new Match { id = id, goalshome = goals } };
        var announced = Item(1, 0);
        announced.Match!.livePromptNotify = true;
        var list = new List<MatchItem> { announced, Item(2, 0) };

        // Merge changes the list in place. Match 1 is in both, so it takes the new goals but keeps
        // its notify flag; match 2 is missing from the new items and stays; match 3 is added at
        // the end.
        MatchLocalNotifCreator.Merge(list, [Item(1, 2), Item(3, 0)]);

        Assert.Equal([1L, 2L, 3L], list.Select(m => m.id));
        Assert.Equal(2, list[0].Match!.goalshome);
        Assert.True(list[0].Match!.livePromptNotify);
        Assert.False(list[2].Match!.livePromptNotify);
    }

    [Fact]
    public void The_form_strip_is_drawn_again_for_each_club_one_tinted_cell_per_letter()
    {
        var club = new LeagueResultViwe { grid = Zelvo.Engine.Building.Ui.Node("grid") };
        using var driver = new Zelvo.Testing.EngineDriver(_ => Zelvo.Engine.Building.Ui.Node("Panel", club, club.grid));
        driver.Frames(1);
        LeagueTableRow Row(string form) => new() { Leaguetable = new LeagueTableItem { revenue = form }, Team = new Team() };
        club.SetData(Row("WWLDW"), 1);
        // The second form is shorter than the first: if the old cells were left in place, the grid
        // would hold nine instead of four.
        club.SetData(Row("WDL?"), 2);
        var cells = club.grid.Children.Select(c => c.Get<revenueViwe>()!).ToArray();
        Assert.Equal(["W", "D", "L", "?"], cells.Select(c => c.lable!.Text));
        // The last cell shows what happens to a letter without a colour of its own: it is tinted
        // with Quiet.
        Assert.Equal([Color.Hex("#72C118"), Color.Hex("#360FD0"), Color.Hex("#DF2519"), Theme.Colors.Quiet], cells.Select(c => c.backGround!.Color));
    }
}
