/*
 * Takes a new guest from start-up through the tutorial to the kick-off of a first friendly, and
 * checks that one match id stays featured on the home page all the way. The game and the local
 * server run on separate clocks set to the same start, so a jump in time has to be made on both.
 * The id read before the tutorial is the one compared afterwards, in the home page's list and in
 * the player's matches of today.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.MatchDay;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Tutorial;

[Collection(ToolkitStatics.Name)]
public class NextMatchAfterTutorialJourneyTests
{
    private const string Home = LiveMatchJourney.Pages + HomeLayout.PageName;

    // A newcomer's first real match, shown with its countdown before the tutorial, is still the home page's match
    // after it, and at kick-off it turns live there, is announced and is listed in the menu, without a restart.
    [Fact]
    public void The_match_coming_before_the_tutorial_stays_on_the_home_page_after_it_and_turns_live_there()
    {
        var start = new DateTimeOffset(2026, 3, 20, 9, 0, 0, TimeSpan.Zero);
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 30, NewGuestTutorialStep = 0, DeveloperCalls = true }, new MovableClock(start));
        var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(start)), newPlayer: true);
        try
        {
            game.PassStartUp();
            game.Until(() => Featured(game) != null, 30, "the home page's match");
            var coming = Featured(game)!.id;
            Assert.Equal("friendly", Featured(game)!.Match!.matchtype);
            TutorialPlayer.PlayUntil(game, "Kestrel Town", () => TutorialPlayer.Stage >= 9, 600);
            // The message is built before the wait begins, so on a timeout it names the match type
            // featured at that moment, not at the end.
            game.Until(() => game.IsShown(Home) && Featured(game)?.id == coming, 30, "the coming match on the home page, not the " + Featured(game)?.Match?.matchtype);

            var kickOff = game.State!.myTodayMatches.Single(m => m.id == coming).Match!.matchtime;
            // The target is five seconds past kick-off, counted from the server time the game
            // knows, so both clocks land just after the start.
            var skip = kickOff + 5 - ServerTimeHelper.ServerTimeStamp;
            game.Host.VirtualClock.Advance(skip);
            game.Server.Clock.Advance(TimeSpan.FromSeconds(skip));
            LiveMatchJourney.Play(game, 3);
            Assert.Equal(coming, Featured(game)?.id);
            Assert.True(game.Find(Home).FindDeep("Watch")!.ActiveInHierarchy, "the live card");
            Assert.True(game.IsShown(ShellLayers.SideMenuItemsPath + "/" + MenuEntry.OnlineGame), "the live entry");
            Assert.True(game.State!.myTodayMatches.Single(m => m.id == coming).Match!.livePromptNotify, "the notice");
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Inactive nodes are searched too, so a hidden list can be read; the result is null while
    /// there is no list or nothing is featured.
    /// </summary>
    private static MatchItem? Featured(GameDriver game) => game.Find(Home).GetInChildren<TeamTodayMatchList>(includeInactive: true)?.Featured?.matchData;
}
