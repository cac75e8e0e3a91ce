/*
 * Follows a new guest from start-up through the tutorial to his own first live match, on one local
 * server and one game. The tutorial match must wait for the lesson's OK and pay its coins at the
 * end, while the later match must run without any press. Both are watched through the same
 * MatchReporter, found once, whose ManualStart tells the two cases apart.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Tutorial;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class GuestFirstMatchesJourneyTests
{
    [Fact]
    public void A_new_guest_s_tutorial_match_waits_for_its_OK_and_pays_and_a_later_live_match_then_plays_by_itself()
    {
        var start = LiveMatchJourney.Start;
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 30 }, new MovableClock(start));
        // The server's clock and the game's clock begin at the same moment and must be moved
        // together afterwards, or the two would disagree on the minute of a match.
        using var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(start)), newPlayer: true);
        game.PassStartUp();

        // The tutorial match holds at kick-off until the lesson's OK, then plays to its end.
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => TutorialPlayer.Stage == 2 && game.IsShown(TutorialPlayer.HintOk));
        var reporter = game.Scene.Root.GetAllInChildren<MatchReporter>(includeInactive: true).Single();
        Assert.Equal("tutorial", reporter.ReportData?.matchInfo?.Match?.matchtype);
        game.Click(TutorialPlayer.HintOk);
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the kick-off task");
        game.Run(3);
        Assert.True(reporter.ManualStart);
        // Three seconds have run with the task's dialog up and still no event is listed, so the
        // match really stands at kick-off.
        Assert.Empty(reporter.matchDetailUI!.EventGride!.Children);
        // Read before the match is played, so that the 5000 checked below is what was added from
        // here on.
        var coins = game.State!.me!.coin;
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => TutorialPlayer.Stage >= 3, 180);
        Assert.True(reporter.Ended, "the tutorial match was played out");
        game.Run(1);
        Assert.Equal(coins + 5000, game.State!.me!.coin);

        // The rest of the first steps, then the guest's own match comes round and is opened while live.
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => TutorialPlayer.Stage == 9, 600);
        game.Until(() => game.State?.myTodayMatches.Any(m => m.IsMyMatch && m.Match is { state: not Match.Played, matchtype: not "tutorial" }) == true, 60, "the guest's coming match");
        var coming = game.State!.myTodayMatches.Where(m => m.IsMyMatch && m.Match is { state: not Match.Played, matchtype: not "tutorial" }).MinBy(m => m.Match!.matchtime)!;
        // Lands 20 seconds after kick-off, or stays put if that moment has passed. With the ten
        // seconds played next, the page is opened on a match already under way.
        var skip = Math.Max(0, coming.Match!.matchtime + 20 - ServerTimeHelper.ServerTimeStamp);
        game.Host.VirtualClock.Advance(skip);
        game.Server.Clock.Advance(TimeSpan.FromSeconds(skip));
        LiveMatchJourney.Play(game, 10);
        game.OpenMenu(MenuEntry.OnlineGame);
        game.Until(() => reporter.ReportData?.matchInfo?.Match?.id == coming.id, 30, "the live match's report");

        // No lesson holds it: it runs on with nobody pressing anything.
        Assert.False(reporter.ManualStart);
        // Rows already caught up on opening are counted first; only growth beyond them shows that
        // play goes on.
        var rows = reporter.matchDetailUI.EventGride.Children.Count;
        LiveMatchJourney.Play(game, 90);
        Assert.True(reporter.matchDetailUI.EventGride.Children.Count > rows, "the live match moved on");
        Assert.NotEqual("0", reporter.reportView!.scoreBoardUIElemets!.gameTimeLabel!.Text);
        Assert.Equal(9, TutorialPlayer.Stage);
        Assert.Null(TutorialManager.Instance?.TutHigh?.Lifted);
    }
}
