using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class ReplayWhileLiveJourneyTests
{
    [Fact]
    public void While_his_own_match_is_live_a_cup_ties_replay_shows_the_live_match_with_a_way_back_to_the_ties_details()
    {
        var (game, live, reporter, liveId) = LiveMatchJourney.WatchTheComingMatch(secondsAfterKickOff: 20);
        using var _ = game;
        game.Until(() => reporter.ReportData?.matchInfo?.Match?.id == liveId, 30, "the live match");

        var (popup, details, tieId) = LiveMatchJourney.PlayedTieDetails(game, except: liveId);

        // The manager's own match is live, so the page shows it rather than the tie, followed live and not replayed.
        Assert.Null(reporter.ReportData);
        game.Click(popup.FindDeep("OnlineButton")!);
        game.Until(() => game.IsShown(LiveMatchJourney.Pages + MenuEntry.OnlineGame) && reporter.ReportData != null, 30, "the live page");
        game.Run(2);
        Assert.Equal(liveId, reporter.ReportData!.matchInfo!.Match!.id);
        Assert.True(reporter.Synced, "the live match is followed in step");
        Assert.True(reporter.CurrntGameTime > 0, "the live match goes on where it is, not from its kick-off");
        Assert.False(popup.ActiveInHierarchy);

        // Back leads to the page the details were opened on, with the tie's details open again.
        var back = live.FindDeep("ScoreBoard")!.FindDeep("Back")!;
        Assert.True(back.ActiveInHierarchy);
        game.Click(back);
        game.Until(() => game.IsShown(LiveMatchJourney.Pages + MenuEntry.Match) && popup.ActiveInHierarchy && details.m_Response?.data?.Match?.id == tieId, 30, "the tie's details again");
        game.Click(popup.FindDeep("Close")!);

        // Opened from the menu, the page follows the live match again, without a back button.
        game.OpenMenu(MenuEntry.OnlineGame);
        game.Until(() => reporter.ReportData?.matchInfo?.Match?.id == liveId, 30, "the live match again");
        Assert.False(back.ActiveInHierarchy);
        Assert.Equal(liveId, live.Get<MatchesReportController>()!.MatchId);
    }
}
