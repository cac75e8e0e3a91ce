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
    public void While_his_own_match_is_live_a_cup_ties_replay_plays_that_tie_leads_back_to_its_details_and_the_menu_opens_the_live_match()
    {
        var (game, live, reporter, liveId) = LiveMatchJourney.WatchTheComingMatch(secondsAfterKickOff: 20);
        using var _ = game;
        game.Until(() => reporter.ReportData?.matchInfo?.Match?.id == liveId, 30, "the live match");

        game.OpenMenu(MenuEntry.Match);
        var competitions = game.Find(LiveMatchJourney.Pages + MenuEntry.Match);
        var cupTab = competitions.FindDeep("Tab Comp_Cup")!;
        game.Until(() => game.Driver.IsHittable(cupTab), 30, "the competitions page");
        game.Click(cupTab);
        var cup = competitions.GetInChildren<KnockoutTableController>(includeInactive: true)!;
        game.Until(() => !cup.isNull, 30, "the bracket");
        game.Run(1);
        var tie = competitions.FindDeep(CupPage.Name)!.GetAllInChildren<KnockoutTableNode>(includeInactive: true)
            .First(t => KnockoutTableNode.MatchOf(t.knockoutData) is { goalshome: not null } m && m.id != liveId);
        var tieId = KnockoutTableNode.MatchOf(tie.knockoutData)!.id;
        game.Click(tie.Node);
        var popup = game.Scene.Root.FindDeep(MatchDetailsPopup.Name)!;
        var details = popup.GetInChildren<MatchIndexController>(includeInactive: true)!;
        game.Until(() => popup.ActiveInHierarchy && details.m_Response?.data?.Match?.id == tieId, 30, "the tie's details");
        var home = LiveMatchJourney.Text(popup, "HomeName");

        game.Click(popup.FindDeep("OnlineButton")!);
        game.Until(() => game.IsShown(LiveMatchJourney.Pages + MenuEntry.OnlineGame) && reporter.ReportData?.matchInfo?.Match?.id is not null and not -1, 30, "the replay");
        game.Run(2);
        Assert.Equal(tieId, reporter.ReportData!.matchInfo!.Match!.id);
        Assert.Equal(home, live.FindDeep("ScoreBoard")!.FindDeep("HomeName")!.Get<Label>()!.Text);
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
