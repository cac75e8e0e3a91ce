/*
 * Opens the league and the cup against a server arranged to have nothing for them. Start prepares
 * that server, builds a game on it and brings the demo account to a filled home page; League then
 * opens the match page and waits for the league's reply. The tests look for the notice panel, make
 * sure no table row or tie is visible beside it, and check that the game threw nothing on the way.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Competitions;

/// <summary>
/// The league and the cup before they have anything to show, as a player opens them: a league without a table
/// shows that it has not started instead of empty bands, also when the server refuses the table; a cup without ties
/// shows only its notice.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class EmptyCompetitionAcceptanceTests
{
    /// <summary>
    /// The arrangement runs before the game is built, so it already holds for the first request.
    /// The server is handed back because the caller disposes of it.
    /// </summary>
    private static GameDriver Start(Action<LocalServerHost> arrange, out LocalServerHost server)
    {
        server = QuietClock.Server();
        server.Settings.NewGuestTutorialStep = GameDriver.PastTutorialStep;
        server.Settings.DeveloperCalls = true;
        arrange(server);
        var game = new GameDriver(server: server, language: "English", allowErrors: true);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => Played.HomeFilled(game), 30, "the home page");
        return game;
    }

    private static Node League(GameDriver game)
    {
        game.OpenMenu(MenuEntry.Match);
        var page = game.Find(Played.Pages + MenuEntry.Match);
        // Inactive nodes are searched too, so the reply is noticed even while the league's part of
        // the page is hidden. A missing controller counts as no reply yet.
        game.Until(() => page.GetInChildren<LeagueController>(includeInactive: true) is { isNull: false }, 30, "the league's reply");
        game.Dismiss();
        game.Run(1.5);
        return page.FindDeep(LeaguePage.Name)!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_league_without_a_table_shows_that_it_has_not_started(bool refused)
    {
        // A refused call and an empty table are two different answers from the server, and both
        // must lead to the same panel.
        using var game = Start(s =>
        {
            if (refused)
                s.Switches.Fail("leaguetables/index", PathFault.Refused);
            else
                s.Switches.EmptyLeagueTable = true;
        }, out var server);
        // Declared after the game, so it is disposed of first when the test ends.
        using var stop = server;

        var league = League(game);

        Assert.True(league.FindDeep("NotStarted")!.ActiveInHierarchy, "the not-started panel");
        // Rows may exist in the tree as long as they are hidden; only one that is active in the
        // hierarchy fails the test.
        Assert.DoesNotContain(league.SelfAndDescendants(), n => n.Get<Zelvo.Game.Home.LeagueTableItemUI>() is { } row && row.Node.ActiveInHierarchy);
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void A_cup_without_ties_shows_only_its_notice()
    {
        using var game = Start(s => s.Switches.EmptyBracket = true, out var server);
        using var stop = server;
        game.OpenMenu(MenuEntry.Match);
        var page = game.Find(Played.Pages + MenuEntry.Match);
        game.Until(() => page.FindDeep("Tab Comp_Cup") is { ActiveInHierarchy: true }, 30, "the competition tabs");
        game.Click(page.FindDeep("Tab Comp_Cup")!);
        game.Run(3);
        var cup = page.FindDeep(CupPage.Name)!;

        Assert.True(cup.FindDeep("NotPrompt")!.ActiveInHierarchy, "the no-bracket notice");
        // A tie counts as shown only when its node is visible and holds data, so a visible slot
        // without data is allowed.
        Assert.DoesNotContain(cup.GetAllInChildren<KnockoutTableNode>(includeInactive: true), t => t.Node.ActiveInHierarchy && t.knockoutData != null);
        Assert.Empty(game.Thrown);
    }
}
