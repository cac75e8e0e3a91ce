/*
 * Plays live matches through the running game against a local server and checks what the manager
 * sees on the live page and at home. Each test gets its game, page, reporter and match id from
 * WatchTheComingMatch and then lets time pass with Play or PlayToTheEnd. The callback hands over
 * the server host, so a test can make one of its paths fail. Expected scores and names come from
 * the reporter or the server's world, and are compared with the label texts on the page.
 */
using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps tests that change the
/// toolkit's static state from overlapping.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchDayJourneyTests
{
    private const string Pages = LiveMatchJourney.Pages;

    private static void Play(GameDriver game, double seconds) => LiveMatchJourney.Play(game, seconds);

    private static string Text(Node page, string name) => LiveMatchJourney.Text(page, name);

    private static (GameDriver Game, Node Page, MatchReporter Reporter, long MatchId) WatchTheComingMatch(Action<LocalServerHost>? before = null) =>
        LiveMatchJourney.WatchTheComingMatch(before);

    private static void PlayToTheEnd(GameDriver game, MatchReporter reporter) => LiveMatchJourney.PlayToTheEnd(game, reporter);

    [Fact]
    public void The_demo_manager_watches_his_match_live_from_the_home_card_and_finds_the_same_score_at_home()
    {
        var (game, page, reporter, id) = WatchTheComingMatch();
        // A variable made by deconstruction cannot itself be declared with using, so this second
        // local disposes the game when the test ends, even after a failed assertion.
        using var _ = game;
        game.Until(() => reporter.ReportData != null, 30, "the live report");
        Assert.Equal(id, reporter.ReportData!.matchInfo!.Match!.id);
        Assert.True(game.IsShown(Pages + MenuEntry.OnlineGame));

        // The whole match plays: kick-off, clips, goals, the break, the final whistle.
        PlayToTheEnd(game, reporter);
        var score = Text(page, "HomeScore") + " : " + Text(page, "AwayScore");
        Assert.Equal(reporter.HomeStatistics.Goal + " : " + reporter.AwayStatistics.Goal, score);

        // Once the server has settled the match, the home card shows the same result.
        var applyTime = game.State!.myTodayMatches.First(m => m.id == id).Match!.applytime ?? 0;
        // Waits out the time left until the settlement, plus five seconds. With 300 seconds to go
        // that is 305; when the moment has passed, or applytime is null and counts as 0, it is
        // just 5.
        Play(game, Math.Max(0, applyTime - Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp) + 5);
        game.OpenMenu(MenuEntry.Manager);
        var home = game.Find(Pages + HomeLayout.PageName);
        // The match id and the score must sit on the same card, so another match that ended with
        // the same score cannot satisfy the wait.
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName) && home.GetAllInChildren<TeamTodayMatchItem>(true)
            .Any(card => card.m_id == id && card.Scores.Any(l => l.Text == score)), 60, "the played card with the score " + score);
    }

    [Fact]
    public void With_every_clip_gone_the_match_still_plays_to_the_end_with_the_server_s_score()
    {
        // The path fails only for the clips; the live report still answers, which is why the match
        // can run on.
        var (game, page, reporter, id) = WatchTheComingMatch(server => server.Switches.Fail(Zelvo.LocalServer.Matches.MatchRoutes.ClipFolder, PathFault.NotFound));
        using var _ = game;
        game.Until(() => reporter.ReportData != null, 30, "the live report");
        PlayToTheEnd(game, reporter);

        // Reads the goals straight from the server's world, so the labels are checked against a
        // source the page has no part in.
        var (home, away) = game.Server.Inspect(w => (w.FindMatch(id)!.GoalsHome, w.FindMatch(id)!.GoalsAway));
        Assert.Equal((home.ToString(CultureInfo.InvariantCulture), away.ToString(CultureInfo.InvariantCulture)), (Text(page, "HomeScore"), Text(page, "AwayScore")));
        Assert.True(game.IsShown(Pages + MenuEntry.OnlineGame));
    }

    [Theory]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.ServerError)]
    public void A_broken_report_leaves_the_page_usable_and_the_next_try_plays(PathFault fault)
    {
        // Captured inside the callback because the same host is needed again below to lift the
        // fault.
        LocalServerHost? host = null;
        var (game, page, reporter, id) = WatchTheComingMatch(server => (host = server).Switches.Fail("matches/liveReport", fault));
        using var _ = game;
        // The failed call is logged; nothing else may be.
        game.Driver.AllowErrors = true;
        Play(game, 10);
        Assert.All(game.Driver.Errors, e => Assert.Contains("matches/liveReport", e, StringComparison.Ordinal));
        // A failed report must leave the reporter empty and not ended; otherwise the page would
        // look like a finished match.
        Assert.Null(reporter.ReportData);
        Assert.False(reporter.Ended);
        Assert.True(game.IsShown(Pages + MenuEntry.OnlineGame));

        // The manager goes home and comes back once the server answers again: the match plays.
        host!.Switches.Clear();
        game.OpenMenu(MenuEntry.Manager);
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 10, "the home page");
        game.OpenMenu(MenuEntry.OnlineGame);
        game.Until(() => reporter.ReportData != null, 30, "the live report");
        Assert.Equal(id, reporter.ReportData!.matchInfo!.Match!.id);
    }

    [Fact]
    public void The_clubs_names_on_the_pitch_change_ends_for_the_second_half()
    {
        var (game, page, reporter, _) = WatchTheComingMatch();
        using var __ = game;
        game.Until(() => reporter.ReportData != null, 30, "the live report");
        var info = reporter.ReportData!.matchInfo!;
        var names = page.FindDeep("FieldNames")!;
        (string, string) Ends() => (names.FindDeep("LeftName")!.Get<Label>()!.Text, names.FindDeep("RightName")!.Get<Label>()!.Text);
        // Ends reads both labels anew on each call, so the same helper serves before and after the
        // change.
        Play(game, 2);
        Assert.Equal((info.homeTeam!.name!, info.awayTeam!.name!), Ends());

        // Steps one second at a time until the second half, where PitchHalf turns from 0 to 1. The
        // limit of 400 steps keeps a match that never gets there from hanging the run; the
        // assertion after the loop then fails.
        for (var i = 0; i < 400 && reporter.PitchHalf == 0; i++)
            Play(game, 1);
        Assert.Equal(1, reporter.PitchHalf);
        Play(game, 1);
        Assert.Equal((info.awayTeam.name!, info.homeTeam.name!), Ends());
    }
}
