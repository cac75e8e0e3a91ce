/*
 * Plays one long session in which the hospital goes from level C to B and back to C, checking the
 * card rows, the map and the coins against the game state. The steps depend on each other: the
 * upgrade makes the C row a move down, and the map is read after each change. Nodes found early,
 * such as the C row's button and the hospital's plot, are reused later, so the pages must repaint
 * them in place.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>
/// The demo manager upgrades the hospital from its card, goes back and forth between the pages and then looks at the
/// grounds: every plot shows its picture at the club's level. He then moves the hospital down again.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class GroundsJourneyTests
{
    private const string Pages = ClubJourney.Pages;

    /// <summary>
    /// Needs a dialog instance to exist, so it is read only after the wait for the prompt.
    /// </summary>
    private static string DialogText() => DialogBoxUI.Instance!.Node.FindDeep("Message")!.Get<Label>()!.Text;

    [Fact]
    public void After_an_upgrade_and_page_switches_every_plot_shows_the_clubs_level_and_a_lower_row_moves_the_hospital_down()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        ClubJourney.Home(game);
        // The whole walk rests on this starting level: B is then a step up and C the row left
        // behind.
        Assert.Equal("C", game.State!.myBuildings!.Hospital!.level);

        game.OpenMenu(MenuEntry.Buildings);
        var buildings = game.Find(Pages + MenuEntry.Buildings);
        game.Until(() => buildings.FindDeep("Hospital") is { ActiveInHierarchy: true }, 30, "the building cards");
        game.Click(buildings.FindDeep("Hospital")!);
        var grid = buildings.FindDeep("HospitalGrid")!;
        // Rows are named by their level letter, and the null-conditional keeps the wait alive
        // while the B row is not built yet.
        game.Until(() => grid.FindDeep("B")?.FindDeep("BuyButton") is { ActiveInHierarchy: true }, 30, "the hospital's levels");
        game.Click(grid.FindDeep("B")!.FindDeep("BuyButton")!);
        ClubJourney.Ok(game);
        game.Until(() => game.State!.myBuildings!.Hospital!.level == "B", 30, "the hospital upgrade");
        // Opening the hospital card must have been reported to the second analytics sink, which
        // keeps what it was sent.
        Assert.Contains("building_opened building_name=Hospital", ((LogAnalyticsSink)AnalyticsManager.Instance!.Second).Sent);

        // The row left behind is a move down now, and says so before it is bought.
        var lower = grid.FindDeep("C")!.FindDeep("BuyButton")!;
        game.Until(() => lower.ActiveInHierarchy, 30, "the C row's button");
        Assert.Equal(Texts.Get("MoveDown"), lower.GetInChildren<Label>()!.Text);

        game.Click(buildings.FindDeep("Back")!);
        game.OpenMenu(MenuEntry.Employee);
        // Staying a moment on each page lets the switch take effect before the next one, so the
        // map is opened after real page changes.
        game.Run(0.5);
        game.OpenMenu(MenuEntry.Buildings);
        game.Run(0.5);
        game.Click(buildings.FindDeep("Tab BuildingsMapView")!);
        // Gives the map time to load its pictures; the check below fails on a plot that still
        // spins.
        game.Run(4);
        var map = buildings.FindDeep("BuildingsMap")!;
        AssertEveryPlotDrawn(map);
        var hospital = map.FindDeep("hospital")!.Get<BuildingMapItemView>()!;
        Assert.Equal("B", hospital.myLevel);

        // Down again from the C row: the price of C is paid and every plot still shows what the club has.
        game.Click(buildings.FindDeep("Tab BuildingsCardsView")!);
        game.Click(buildings.FindDeep("Hospital")!);
        game.Until(() => lower.ActiveInHierarchy, 30, "the C row's button");
        // Coins are read before the purchase, because the later check compares the balance with
        // this amount less the price of C.
        var coins = game.State!.me!.coin;
        var levelC = game.State!.buildingList!.Hospital!.Single(h => h.level == "C");
        var price = levelC.fee_coin;
        game.Click(lower);
        game.Until(() => DialogBoxUI.IsShown, 30, "the prompt");
        Assert.Equal(BuildingTexts.MoveDownPrompt("C", "Hospital", BuildingTexts.Price(levelC)), DialogText());
        ClubJourney.Ok(game);
        game.Until(() => game.State!.myBuildings!.Hospital!.level == "C", 30, "the move down");
        // The level and the balance are awaited separately, so the test does not rely on both
        // changing at the same moment.
        game.Until(() => game.State!.me!.coin == coins - price, 30, "the price of C");
        Assert.False(DialogBoxUI.IsShown, "the server took the move down without a complaint");
        game.Click(buildings.FindDeep("Back")!);
        game.Click(buildings.FindDeep("Tab BuildingsMapView")!);
        game.Run(4);
        AssertEveryPlotDrawn(map);
        // The same view object showed B earlier, so this proves that it follows the club's level
        // down as well as up.
        Assert.Equal("C", hospital.myLevel);
    }

    /// <summary>
    /// Takes the plots from the ground's direct children that carry a map item view and are
    /// switched on. Each must have its loading node off and a picture set.
    /// </summary>
    private static void AssertEveryPlotDrawn(Engine.Scenes.Node map)
    {
        foreach (var item in map.Find("Viewport/Ground")!.Children.Where(c => c.Get<BuildingMapItemView>() != null && c.ActiveSelf))
        {
            Assert.False(item.Find("Loading")!.ActiveSelf, item.Name + " still spins");
            Assert.NotNull(item.Find("Picture")!.Get<Image>()!.Picture);
        }
    }
}
