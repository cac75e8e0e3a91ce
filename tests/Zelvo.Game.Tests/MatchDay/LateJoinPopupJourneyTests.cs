/*
 * Opens a match 150 seconds after kick-off and looks at the goal and card popups again and again,
 * noting each sighting in a list that must end up empty. The looking starts during the catch-up
 * and goes on for a second after it.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class LateJoinPopupJourneyTests
{
    // Joining a match under way lists what has happened without announcing it: no goal or card popup of a minute
    // already past shows while the page catches up or after.
    [Fact]
    public void A_late_joiner_sees_no_popup_for_goals_and_cards_already_past()
    {
        var (game, page, reporter, _) = LiveMatchJourney.WatchTheComingMatch(secondsAfterKickOff: 150);
        using var _ = game;
        var goal = page.GetAllInChildren<GoalPopup>(includeInactive: true).Single();
        var card = page.GetAllInChildren<CardPopup>(includeInactive: true).Single();
        static bool Shown(MatchPopup popup) => popup.Node.ActiveInHierarchy && popup.Panel!.Alpha > 0;
        var seen = new List<string>();
        void Watch()
        {
            if (Shown(goal))
                seen.Add("goal at " + goal.TimeLabel!.Text);
            if (Shown(card))
                seen.Add("card");
        }

        // The condition is also the lookout: each time it is evaluated it checks the popups, so
        // one that shows only during the catch-up is noted too.
        game.Until(() =>
        {
            Watch();
            return reporter.ReportData != null && reporter.Synced;
        }, 60, "the page to catch up");
        var joined = reporter.CurrntGameTime;
        var past = reporter.ReportData!.liveReportData!.events!.SelectMany(s => s.events!)
            .Count(e => e.time < joined - 2 && e.type is (int)ReportEvents.Goal or (int)ReportEvents.Yellowcard or (int)ReportEvents.Redcard);
        // Without a past goal or card the empty list would prove nothing.
        Assert.True(past > 0, "the match had goals or cards before the minute joined");
        // Sixty steps of a sixtieth make one second, checked after each step so that a brief popup
        // is not stepped over.
        for (var i = 0; i < 60; i++)
        {
            game.Run(1.0 / 60);
            Watch();
        }

        Assert.Empty(seen.Distinct());
    }
}
