/*
 * Drives a signed-in demo game to the training and transfer pages and compares the compact
 * building card on each with the club's building list held in the game state. The card is found by
 * its node name, and its own type then picks the building in that list which it must match.
 */
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>The demo manager opens training and the market from the menu: each shows his club's level of the building behind it.</summary>
[Collection(ToolkitStatics.Name)]
public class CompactBuildingCardJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    [Theory]
    [InlineData(MenuEntry.Training, "SimpleBuilding Trainingground")]
    [InlineData(MenuEntry.Transfer, "OfficeCard")]
    public void The_page_shows_the_clubs_level_of_its_building(string page, string card)
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        // The level lookup below reads this list, so the page is opened only once it has arrived.
        game.Until(() => game.State?.myBuildings != null, 30, "the club's buildings");
        game.OpenMenu(page);
        var ui = game.Find(Pages + page).FindDeep(card)!.Get<SimpleBuildingUI>()!;
        // The component can exist before its building is set; reading the level or picture earlier
        // would fail on null.
        game.Until(() => ui.Node.ActiveInHierarchy && ui.building != null, 30, "the compact building card");

        var level = BuildingKinds.Level(game.State!.myBuildings, ui.type)!;
        Assert.Equal(level.id, ui.building!.id);
        Assert.Equal(level.level, ui.Level!.Text);
        Assert.NotNull(ui.texture!.Picture);
    }
}
