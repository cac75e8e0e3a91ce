/*
 * Checks that the side menu gains its live match entry once the coming match is live, even though
 * the manager is on the tactics page and the game has been restarted. The server is prepared
 * through a first game, then a relaunched one waits for the coming match, moves to another page
 * and has both clocks pushed past kick-off. The entry must then be shown in its place and open the
 * match.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class LiveEntryJourneyTests
{
    private const string Items = ShellLayers.SideMenuItemsPath + "/";

    // The menu lists the live match while the manager's match is live, whichever page he is on when it turns live
    // and after a restart, always in its own place under the office; it needs no visit to the home card.
    [Theory]
    [InlineData(12, 45)]
    [InlineData(17, 200)]
    public void The_menu_lists_the_live_match_as_it_turns_live_on_any_page_after_a_restart(int step, int experience)
    {
        var start = new DateTimeOffset(2026, 3, 20, 9, 0, 0, TimeSpan.Zero);
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 3 }, new MovableClock(start));
        var first = new GameDriver(server: server, host: new TestHost(new VirtualClock(start)));
        // Names the game now in use, so the finally block disposes the relaunched one once it has
        // taken over.
        var game = first;
        try
        {
            first.PassStartUp();
            first.SignInAsDemo();
            // The step and experience are written on the server before the relaunch, so the
            // restarted game loads them as the manager's saved state.
            first.Server.Change(w =>
            {
                var demo = w.ManagerOf(w.Clubs[0]);
                (demo.TutorialStep, demo.Experience) = (step, experience);
            });
            // The new host's clock starts at the server's present time, because the server has
            // kept running since the common start.
            game = first.Relaunch(new TestHost(new VirtualClock(first.Server.Clock.GetUtcNow())));
            game.PassStartUp();
            game.Until(() => game.IsShown(LiveMatchJourney.Pages + HomeLayout.PageName) && game.State!.myTodayMatches.Any(m => m.Match?.state == Match.Coming), 60, "the home page with the coming match");
            var coming = game.State!.myTodayMatches.Where(m => m.Match?.state == Match.Coming).MinBy(m => m.Match!.matchtime)!;
            LiveMatchJourney.Play(game, 2);
            Assert.False(game.IsShown(Items + MenuEntry.OnlineGame), "no live match yet");

            game.OpenMenu(MenuEntry.Tactic);
            // Seconds from the present server time to ten seconds after kick-off; both clocks get
            // the same jump.
            var skip = coming.Match!.matchtime + 10 - ServerTimeHelper.ServerTimeStamp;
            game.Host.VirtualClock.Advance(skip);
            game.Server.Clock.Advance(TimeSpan.FromSeconds(skip));
            LiveMatchJourney.Play(game, 3);
            Assert.True(game.IsShown(Items + MenuEntry.OnlineGame), game.OnShow());
            // Sibling indexes count from zero, so 1 is the second entry.
            Assert.Equal(1, game.Find(Items + MenuEntry.OnlineGame).SiblingIndex);

            game.OpenMenu(MenuEntry.OnlineGame);
            game.Until(() => game.IsShown(LiveMatchJourney.Pages + MenuEntry.OnlineGame), 10, "the live match");
        }
        finally
        {
            game.Dispose();
        }
    }
}
