/*
 * Plays whole journeys through the running game: a guest's start, sign-in, the home page with its
 * balances and league table, the no-sponsor banner, the league day strip and the side menu. A test
 * builds a GameDriver, passes the start-up and usually calls WaitForHome, which returns the live
 * ManagerController. It then compares what the labels show with the data that controller and the
 * game state hold. Nodes are found by paths built from the shell's own layer names, so renaming a
 * node in a layout breaks these lookups.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Home;

/// <summary>
/// Test classes in one xunit collection do not run in parallel. That matters here, because the
/// tests read and set statics such as ManagerController.Instance and TutorialStage.Source.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class HomeJourneyTests
{
    /// <summary>
    /// Ends with a slash so that a page name can be appended directly; PanelSide below has none,
    /// and its callers add their own.
    /// </summary>
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
    private const string PanelSide = ShellLayers.ContentPath + "/" + ShellLayers.SideMenu + "/Panel Side";

    private static string Text(GameDriver game, string path) => game.Find(path).Get<Label>()!.Text;

    /// <summary>Waits until the home page shows the reply of the manager now signed in.</summary>
    private static ManagerController WaitForHome(GameDriver game)
    {
        // Comparing the two ids is what makes the wait work after a change of account: the guest's
        // reply may still be in the controller, and its user id then differs from that of the
        // manager now signed in. A missing reply, profile or id keeps the wait going instead of
        // throwing.
        game.Until(() => ManagerController.Instance?.Data?.userProfile?.User?.id is { } id && id == game.State?.me?.id
            && game.IsShown(Pages + HomeLayout.PageName), 30, "the signed-in manager's home page");
        game.Run(1.5);
        return ManagerController.Instance!;
    }

    [Fact]
    public void After_the_demo_manager_signs_in_the_home_page_shows_his_club_balances_and_league()
    {
        using var game = new GameDriver();
        const string bar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
        game.PassStartUp();
        WaitForHome(game);
        Assert.True(game.IsShown(bar + "/Register"), "a guest is offered to register");
        game.Click(bar + "/Register");
        Assert.True(game.Scene.Root.FindDeep("Panel SignIn")!.ActiveInHierarchy);

        // The journey goes on in the same game, so the home page has to change over from the
        // guest's data to the demo manager's.
        game.SignInAsDemo();
        // The controller and state are read only after this second wait; taken earlier, they could
        // still describe the guest.
        var home = WaitForHome(game);
        var me = game.State!.me!;
        var data = home.Data!;

        Assert.False(game.IsShown(bar + "/Register"));
        Assert.Equal(me.teamname, Text(game, bar + "/Club/Info/Row/TeamName"));
        Assert.Equal(NumberFormatter.getHumanReadableInt(me.coin), Text(game, bar + "/Coins/Value"));
        Assert.Equal(NumberFormatter.getHumanReadableInt(me.diamond), Text(game, bar + "/Diamonds/Value"));
        Assert.Equal(NumberFormatter.getHumanReadableInt(me.rndpoints), Text(game, bar + "/Research/Value"));

        var table = Pages + "Manager/Columns/Middle/LeagueTable/Table/Rows/";
        var rows = data.leagueTable!;
        Assert.Equal(14, rows.Length);
        // Row nodes count from one and the reply's array from zero, so Row1 shows rows[0], and the
        // colour rule is given the place, i + 1. An empty or missing team name is expected as a
        // dash.
        for (var i = 0; i < rows.Length; i++)
        {
            var row = game.Find(table + "Row" + (i + 1));
            Assert.True(row.ActiveInHierarchy);
            Assert.Equal(rows[i].Team!.name is { Length: > 0 } name ? name : "—", row.Find("Teamname")!.Get<Label>()!.Text);
            var mine = rows[i].Leaguetable!.team_id == me.team_id;
            Assert.Equal(LeagueTableItemUI.RowColor(i + 1, mine), row.Get<Box>()!.Color);
        }

        // Makes sure the loop met the manager's own club; without such a row the highlighted
        // colour would never have been checked.
        Assert.Contains(rows, r => r.Leaguetable!.team_id == me.team_id);
        Assert.Equal(string.Format(Texts.Get("Home_Division")!, data.leagueInfo!.division), Text(game, Pages + "Manager/Columns/Middle/LeagueTable/Head/Division"));
        Assert.Equal(ManagerRankView.LeagueText(data.leagueRank), Text(game, Pages + "Manager/Columns/Right/Standing/League/Column/Value"));
        Assert.Equal(NumberFormatter.getHumanReadableInt(data.teamInfo!.Team!.fanclub), Text(game, Pages + "Manager/Columns/Right/Standing/Fans/Column/Value"));

        // The demo manager has the club's areas open: buildings and staff come from the menu with the club's levels.
        game.OpenMenu(MenuEntry.Buildings);
        // Waits for a card inside the page and not just for the page, since the page can be open
        // before its cards are. TryFind lets the wait go on while the page node does not exist
        // yet.
        game.Until(() => game.TryFind(Pages + MenuEntry.Buildings)?.FindDeep("Hospital") is { ActiveInHierarchy: true }, 30, "the building cards");
        game.OpenMenu(MenuEntry.Employee);
        game.Until(() => game.IsShown(Pages + MenuEntry.Employee), 30, "the staff page");
        game.OpenMenu(MenuEntry.Manager);
        WaitForHome(game);

        // Once the reply is in, the screen may sleep after a minute without a touch.
        Assert.True(game.Host.KeepAwake);
        // Two seconds over the minute, so the check does not fall right on the limit.
        game.Run(62);
        Assert.False(game.Host.KeepAwake);
    }

    [Fact]
    public void A_club_without_a_sponsor_sees_the_banner_once_and_it_leads_to_the_contracts()
    {
        // Set before the driver is built, so the whole start-up runs at this stage. The source is
        // static: the finally block clears it even when an assertion fails, and by then the inner
        // using has disposed the game.
        Zelvo.Game.Shell.Framework.TutorialStage.Source = () => 17;
        try
        {
            using var game = new GameDriver();
            game.PassStartUp();
            var home = WaitForHome(game);
            var banner = game.Scene.Root.FindDeep(NoSponsorBannerLayout.Name)!;
            // The banner follows the club's own reply, which may come a little after the home page's.
            game.Until(() => banner.ActiveInHierarchy, 30, "the no-sponsor banner");
            // The count starts at one and drops to zero when the banner is asked for, which is
            // what keeps a later load from showing it again.
            Assert.Equal(0, home.NoSponsorAlertCount);

            game.Click(banner.FindDeep("Contracts")!);
            game.Run(1);
            Assert.True(game.IsShown(Pages + MenuEntry.Contracts));
            Assert.False(game.IsShown(Pages + HomeLayout.PageName));
            Assert.False(banner.ActiveInHierarchy);

            // The home entry is still on: choosing it again brings the home page back, without a second banner.
            game.OpenMenu(MenuEntry.Manager);
            game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 30, "the home page again");
            game.Run(1);
            Assert.False(banner.ActiveInHierarchy);
            Assert.False(game.IsShown(Pages + MenuEntry.Contracts));
        }
        finally
        {
            Zelvo.Game.Shell.Framework.TutorialStage.Source = null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Choosing_another_league_day_loads_its_matches(bool beforeTheLeagueStarts)
    {
        // Before a league starts its table is empty; the day's request then names the league the game state knows.
        var server = new Zelvo.LocalServer.Hosting.LocalServerHost();
        // Has to be set before the driver starts, because the first home reply already carries the
        // league table.
        server.Switches.EmptyLeagueTable = beforeTheLeagueStarts;
        server.Settings.NewGuestTutorialStep = GameDriver.PastTutorialStep;
        // Disposal runs in reverse order of declaration, so the game closes before the server it
        // talks to.
        using var stop = server;
        using var game = new GameDriver(server: server);
        game.PassStartUp();
        var home = WaitForHome(game);
        // Proves that the switch took effect: the table is empty in the one case and filled in the
        // other.
        Assert.Equal(beforeTheLeagueStarts, home.Data!.leagueTable!.Length == 0);
        var strip = Pages + "Manager/Columns/Left/DayStrip";
        var picker = game.Find(strip).Get<LeagueDatePicker>()!;
        var today = home.Data!.leagueTableTime!.calendarInfo!.today;
        // Takes a cell that is switched on and is not today's, so the click is a real change of
        // day.
        var cell = picker.Cells.First(c => c.Index != today && c.Node.ActiveSelf);
        var todays = home.Data!.teamTodayMatch;
        // The index is kept before the click, because the strip centres again and the same cell
        // may then stand for another day.
        var chosen = cell.Index;

        game.Driver.Click(cell.Node);

        // The chosen day is set at once, without waiting for the matches to arrive.
        Assert.Equal(chosen, home.Data!.leagueTableTime!.calendarInfo!.today);
        // Compares references, not contents: a reply with equal or no matches still counts as
        // loaded, as long as it brought a new array.
        game.Until(() => !ReferenceEquals(todays, home.Data!.teamTodayMatch), 30, "the day's matches");
        game.Run(0.5);
        Assert.False(game.IsShown(strip + "/Loading"));
        // The strip centres again on the chosen day, which is the one lit.
        Assert.Equal(chosen, Assert.Single(picker.Cells, c => c.Toggle.IsOn).Index);
        Assert.Equal(chosen, picker.Selected);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Farsi")]
    public void The_side_menu_slides_in_from_the_right_and_its_entries_switch_pages(string language)
    {
        using var game = new GameDriver(language: language);
        game.PassStartUp();
        WaitForHome(game);
        var panel = game.Find(PanelSide);
        // The panel's X tells its state in both languages: zero or more is closed, below zero is
        // open.
        Assert.True(panel.AnchoredPosition.X >= 0);

        game.Click(PanelSide + "/" + SideMenuLayout.PageMarkName);
        game.Run(0.7);
        Assert.True(panel.AnchoredPosition.X < 0, "open in " + language);
        // Past the tutorial the live-match item waits for a live match.
        Assert.False(game.IsShown(ShellLayers.SideMenuItemsPath + "/" + MenuEntry.OnlineGame));
        // The live-match item is left out after the first four entries are taken, so fewer than
        // four may be checked. Being hittable asks more than being shown: the pointer must be able
        // to reach the item.
        foreach (var page in MenuEntry.All.Take(4).Where(p => p.Name != MenuEntry.OnlineGame))
            Assert.True(game.Driver.IsHittable(game.Find(ShellLayers.SideMenuItemsPath + "/" + page.Name)), page.Name);

        game.OpenMenu(MenuEntry.Tactic);
        game.Run(0.7);
        Assert.True(game.IsShown(Pages + MenuEntry.Tactic));
        Assert.False(game.IsShown(Pages + HomeLayout.PageName));
        Assert.True(panel.AnchoredPosition.X >= 0, "closed after a choice");
        Assert.Equal(Texts.Get("Tactic"), Text(game, PanelSide + "/" + SideMenuLayout.PageMarkName + "/Title"));
        var board = game.Find(Pages + MenuEntry.Tactic).Get<Zelvo.Game.Shell.Framework.BaseController>()!;
        // The page being shown says nothing about its reply; isNull turns false once the screen
        // has its data.
        game.Until(() => !board.isNull, 30, "the tactics board's data");

        game.OpenMenu(MenuEntry.Training);
        var training = game.Find(Pages + MenuEntry.Training).Get<Zelvo.Game.Shell.Framework.BaseController>()!;
        game.Until(() => !training.isNull, 30, "the training screen's data");

        var settings = MenuEntry.All.Single(e => e.Name == "Settings");
        // The menu entry is chosen by Name, but its page is looked up by PageName, as the two need
        // not be the same.
        game.OpenMenu(settings.Name);
        game.Run(0.7);
        Assert.True(game.IsShown(Pages + settings.PageName));
        Assert.False(game.IsShown(Pages + MenuEntry.Tactic));

        // Kept to show that coming back to the home page starts a new request: the promise
        // afterwards must be another object.
        var before = ManagerController.Instance!.promise;
        game.OpenMenu(MenuEntry.Manager);
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 30, "the home page again");
        Assert.False(game.IsShown(Pages + settings.PageName));
        Assert.NotSame(before, ManagerController.Instance!.promise);
    }
}
