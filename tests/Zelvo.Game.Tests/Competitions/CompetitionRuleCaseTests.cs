/*
 * Checks single display rules of the competition views without signing in or using a server. Each
 * test builds a small node tree around the view in an EngineDriver, runs a frame so that the view
 * is ready, hands it made-up data and reads back colours, texts and active flags. The countdown
 * test also drives the clock by hand through GameClock.ServerNow. Of makes matches whose times are
 * set around the current server time, so that they fall in the wanted phase.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Awards;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Competitions.Results;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Competitions;

[Collection(ToolkitStatics.Name)]
public class CompetitionRuleCaseTests
{
    // N-01: odd places are a shade darker than even ones; the manager's line is lit whatever its place.
    [Fact]
    public void Table_lines_alternate_by_place_and_the_managers_is_lit()
    {
        // The rows below get team ids of 100 plus their place, so team 107 puts the manager in
        // seventh place.
        var state = new InstanceManager { me = new User { id = 1, team_id = 107 } };
        var views = new List<Component>();
        using var driver = new EngineDriver(_ => Node("Page", state, HomeLayout.TableCard(views, "Comp_NotStarted", out Label _)).Fill());
        driver.Frames(1);
        var table = views.OfType<LeagueTableListUI>().Single();
        table.OnObjectChange(Enumerable.Range(1, 14)
            .Select(place => new LeagueTableRow { Leaguetable = new LeagueTableItem { team_id = 100 + place }, Team = new Team { name = "Club " + place } })
            .ToArray());

        var grounds = table.Rows.Select(r => r.BackGround.Color).ToArray();
        // Seventh is an odd place and would otherwise be RowDim, so this also shows that the
        // highlight wins over the alternating shade.
        Assert.Equal(Theme.Colors.Selected, grounds[6]);
        Assert.All(Enumerable.Range(1, 14).Where(p => p != 7),
            p => Assert.Equal(p % 2 == 1 ? Theme.Colors.RowDim : Theme.Colors.Row, grounds[p - 1]));
        // If the two shades were equal, the alternation check above would pass without proving
        // anything.
        Assert.NotEqual(Theme.Colors.Row, Theme.Colors.RowDim);
    }

    // N-06: two tournaments picked one after the other leave one countdown, to the last one's end; at the end the
    // over text shows and nothing counts on.
    [Fact]
    public void The_banner_counts_to_the_last_picked_end_and_stops_there()
    {
        CompetitionRuleTests.English();
        long now = 1_767_000_000;
        // The lambda captures the variable and not its value, so adding to now further down moves
        // the game's clock.
        GameClock.ServerNow = () => now;
        try
        {
            var banner = new AwardShowBanner { RemainingTimeText = new Label(), RemainingTimeNumber = new Label() };
            using var driver = new EngineDriver(_ => Node("Page", banner, Node("Text", banner.RemainingTimeText), Node("Number", banner.RemainingTimeNumber)));
            driver.Frames(1);
            AwardItem Ending(long end) => new() { Award = new Award { endtime = (int)end } };

            banner.OnObjectChange(Ending(now + 3600));
            // The second pick ends much sooner than the first. A leftover countdown from the first
            // would write a time near 3600 seconds over the expected 50.
            banner.OnObjectChange(Ending(now + 50));
            Assert.Equal(Texts.Get("TimeUntilCompetionFinish"), banner.RemainingTimeText.Text);
            Assert.Equal(DateTimeUtility.BeautifulDiff(50, extended: true).Trim(), banner.RemainingTimeNumber.Text);
            // The clock jumps by 10, leaving 50 - 10 = 40. The driver then runs slightly more than
            // one second so that the banner gets to refresh its text.
            now += 10;
            driver.Seconds(1.05);
            Assert.Equal(DateTimeUtility.BeautifulDiff(40, extended: true).Trim(), banner.RemainingTimeNumber.Text);

            // Together 10 + 45 = 55 seconds have passed, 5 beyond the second end but still 3545
            // short of the first.
            now += 45;
            driver.Seconds(1.05);
            Assert.Equal((Texts.Get("CompetitionIsOver"), ""), (banner.RemainingTimeText.Text, banner.RemainingTimeNumber.Text));
            Assert.False(banner.started);
            // No other countdown, to the first tournament's end, takes over.
            driver.Seconds(2.1);
            Assert.Equal((Texts.Get("CompetitionIsOver"), ""), (banner.RemainingTimeText.Text, banner.RemainingTimeNumber.Text));
        }
        finally
        {
            // The clock is static, so a fixed time left behind would reach the tests that run
            // after this one.
            GameClock.Reset();
        }
    }

    private static MatchItem Of(string type, int state = Match.Coming, int? home = null, int? away = null)
    {
        var now = ServerTimeHelper.ServerTimeStamp;
        // Kick-off and end are both ahead for a coming match, on either side of now for a live
        // one, and both past for any other state.
        var (kickOff, end) = state switch
        {
            Match.Coming => (now + 3600, now + 9000),
            Match.Live => (now - 60, now + 3000),
            _ => (now - 9000, now - 3600),
        };
        return new()
        {
            Home = new Team { user = new User { teamname = "Home" } },
            Away = new Team { user = new User { teamname = "Away" } },
            Match = new Match { matchtype = type, matchtime = kickOff, applytime = end, goalshome = home, goalsaway = away },
        };
    }

    // N-03: seven league matches leave the second round hidden, eight fill its first row; other kinds are left out.
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(14, 7)]
    public void The_second_round_shows_only_past_seven_league_matches(int league, int secondRound)
    {
        var list = new MatchListUI { Raft = new MatchItemUI[MatchListUI.RoundSize], Bargasht = new MatchItemUI[MatchListUI.RoundSize] };
        // These queries are lazy: MatchRow runs and fills both arrays through its out arguments
        // only when rows is walked while the tree is built. OnObjectChange therefore has to come
        // after the driver has built the page.
        var rows = Enumerable.Range(0, MatchListUI.RoundSize).Select(i => LeaguePage.MatchRow("Raft" + i, out list.Raft[i]))
            .Concat(Enumerable.Range(0, MatchListUI.RoundSize).Select(i => LeaguePage.MatchRow("Bargasht" + i, out list.Bargasht[i])));
        using var driver = new EngineDriver(_ => Node("Page", list, Column(rows)).Fill());
        driver.Frames(1);
        // The friendly stands first on purpose: with seven league matches it would push one into
        // the second round if it were counted. Alternating the two types shows that subleague
        // matches count as league matches.
        list.OnObjectChange(new[] { Of("friendly") }.Concat(Enumerable.Range(0, league).Select(i => Of(i % 2 == 0 ? "league" : "subleague"))).ToArray());
        Assert.All(list.Raft, r => Assert.True(r.Node.ActiveSelf));
        Assert.Equal(secondRound, list.Bargasht.Count(r => r.Node.ActiveSelf));
    }

    // N-03: a coming match says so, a live one that it is playing, both without scores; a played one its scores, and
    // none where the reply carries no goals (an unknown score is not 0-0).
    [Theory]
    [InlineData(Match.Coming, true, false, "")]
    [InlineData(Match.Live, false, true, "")]
    [InlineData(Match.Played, false, false, "2")]
    [InlineData(Match.Played, false, false, "", false)]
    public void A_results_row_shows_the_phase_of_its_match(int state, bool coming, bool live, string homeScore, bool scored = true)
    {
        var node = ResultsPage.MatchRow("Row");
        using var driver = new EngineDriver(_ => Node("Page", node).Fill());
        driver.Frames(1);
        var row = node.Get<ResultAllGameTableRow>()!;
        // Coming and live cases are given goals of 2 and 1 as well, so their empty score comes
        // from the phase and not from missing goals.
        row.SetData(scored ? Of("league", state, 2, 1) : Of("league", state));
        Assert.Equal((coming, live, homeScore), (row.NoMatch!.Node.ActiveInHierarchy, row.Matching!.Node.ActiveInHierarchy, row.HomeScore!.Text));
        // The score area follows the phase alone: a played match without goals still shows it,
        // with an empty text inside.
        Assert.Equal(state == Match.Played, row.Scores!.ActiveSelf);
    }
}
