/*
 * Follows one manager through a played match: from its card at home to the details popup, its
 * tabs, a player's panel and the replay. The game and the server run on separate virtual clocks
 * that start at the same instant and must be moved by the same amount. The steps build on each
 * other, since the card found at home decides which match id the popup, the score and the replay
 * are checked against.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// Shares the collection of the other toolkit tests, so xUnit does not run them in parallel with
/// this one.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchDetailsJourneyTests
{
    /// <summary>
    /// Ends in a slash so that a page's name can be appended directly.
    /// </summary>
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    [Fact]
    public void A_played_card_opens_its_details_every_tab_a_player_and_its_replay_from_kick_off()
    {
        // A morning with no league match live, so nothing overrides the replay.
        var start = new DateTimeOffset(2026, 3, 20, 8, 0, 0, TimeSpan.Zero);
        // Both clocks start from the same value; a gap between them would make the game and the
        // server disagree on which matches have been played.
        using var game = new GameDriver(server: new LocalServerHost(new LocalServerSettings(), new MovableClock(start)), host: new TestHost(new VirtualClock(start)));
        game.PassStartUp();
        game.SignInAsDemo();
        // Tutorial matches are left out even when played, so the card chosen later belongs to an
        // ordinary match of the manager.
        static bool Played(MatchItem m) => m.IsMyMatch && m.Match is { state: Match.Played, matchtype: not "tutorial" };
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName) && game.State?.myTodayMatches.Any(m => m.IsMyMatch) == true, 60, "the home page with today's matches");
        var homePage = game.Find(Pages + HomeLayout.PageName);

        // The large card shows both clubs' strength and condition as the server counts them.
        var featured = homePage.FindDeep("Featured")!.Get<TeamTodayMatchItem>()!;
        game.Until(() => featured.matchData != null, 10, "the large card");
        var shown = featured.matchData!;
        // One figure is taken from each club, power from home and condition from away, so mixing
        // up the sides would show as well.
        var (homePower, awayCondition) = game.Server.Inspect(w => (Power.Club(w, shown.Home!.id), Power.Condition(w, shown.Away!.id)));
        Assert.Equal(homePower.ToString(System.Globalization.CultureInfo.InvariantCulture), featured.HomePower!.Text);
        Assert.Equal(awayCondition.ToString(System.Globalization.CultureInfo.InvariantCulture), featured.AwayTeamCondLabel!.Text);

        // The day goes on until the manager's next match has been played and settled; the home page lists it then.
        var first = game.State!.myTodayMatches.Where(m => m.IsMyMatch && m.Match?.state != Match.Played).MinBy(m => m.Match!.matchtime)!;
        // Seconds until the match is settled, at least 0, plus five to be past that moment. A
        // missing applytime counts as 0 and leaves a skip of 5.
        var skip = Math.Max(0, (first.Match!.applytime ?? 0) - Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp) + 5;
        // The game's clock and the server's take the same skip, one in seconds and the other as a
        // TimeSpan, so they stay level.
        game.Host.VirtualClock.Advance(skip);
        game.Server.Clock.Advance(TimeSpan.FromSeconds(skip));
        // Leaves the home page and returns, so that it is opened anew after the jump in time.
        game.OpenMenu(MenuEntry.Match);
        game.OpenMenu(MenuEntry.Manager);
        TeamTodayMatchItem? card = null;
        // The assignment inside the condition keeps the very card that ended the wait. Inactive
        // cards are searched too but rejected by ActiveInHierarchy.
        game.Until(() => (card = homePage.GetAllInChildren<TeamTodayMatchItem>(true).FirstOrDefault(c => c.Node.ActiveInHierarchy && c.matchData is { } m && Played(m))) != null, 30, "a played match's card");
        var played = card!.matchData!;
        game.Click(card!.Node);

        var popup = game.Scene.Root.FindDeep(MatchDetailsPopup.Name)!;
        // The full bar belongs to played matches, so its appearance shows that the match's data
        // has arrived and not merely that the popup is open.
        game.Until(() => popup.ActiveInHierarchy && popup.FindDeep("FullBar")!.ActiveInHierarchy, 30, "the details of the played match");
        var (home, away) = game.Server.Inspect(w => (w.FindMatch(played.id)!.GoalsHome, w.FindMatch(played.id)!.GoalsAway));
        Assert.Equal($"{home} : {away}", popup.FindDeep("Scores")!.Get<Zelvo.Engine.Text.Label>()!.Text);

        // Every tab shows its own page and only it.
        for (var i = MatchDetailsPopup.FullTabs.Length - 1; i >= 0; i--)
        {
            game.Click(popup.FindDeep("Tab " + MatchDetailsPopup.FullTabs[i])!);
            var pages = popup.FindDeep("Pages")!.Children;
            // Collects the indexes of all active pages and expects exactly the clicked one, so a
            // page left open by the previous tab fails as well.
            Assert.Equal([i], Enumerable.Range(0, pages.Count).Where(p => pages[p].ActiveSelf));
        }

        // A row of the players' page opens that player's panel over the popup.
        game.Click(popup.FindDeep("Tab DetailsTab_Players")!);
        // Index 3 is the page of the players' tab clicked just before.
        var row = popup.FindDeep("Pages")!.Children[3].FindDeep("Rows")!.Children.First();
        // The row's name carries the id after the word Player: "Player42" gives 42.
        var playerId = long.Parse(row.Name["Player".Length..], System.Globalization.CultureInfo.InvariantCulture);
        game.Click(row);
        var panel = PlayerPanel.Controller()!;
        game.Until(() => panel.Node.ActiveInHierarchy && panel.Player?.id == playerId, 30, "the player's panel");
        game.Click(panel.Node.FindDeep("Close")!);
        game.Until(() => !panel.Node.ActiveInHierarchy, 5, "the player's panel to close");

        // Replay: the popup closes and the match plays again from its kick-off.
        game.Click(popup.FindDeep("Tab DetailsTab_Report")!);
        // The replay button sits on the report page, hence the switch to that tab first.
        game.Click(popup.FindDeep("OnlineButton")!);
        var live = game.Find(Pages + MenuEntry.OnlineGame);
        var reporter = live.FindDeep("Views")!.Get<MatchReporter>()!;
        game.Until(() => game.IsShown(Pages + MenuEntry.OnlineGame) && reporter.ReportData?.matchInfo?.Match?.id == played.id, 30, "the replay");
        Assert.False(popup.ActiveInHierarchy);
        game.Run(3);
        Assert.False(reporter.Ended);
        // After three seconds the match clock may show at most 3, which proves a start from
        // kick-off and not from a later minute.
        Assert.InRange(reporter.CurrntGameTime, 0, 3);

        game.OpenMenu(MenuEntry.Manager);
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 10, "the home page");
    }
}
