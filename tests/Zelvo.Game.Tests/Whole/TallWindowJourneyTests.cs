/*
 * Signs the demo manager in, resizes the window to 1280 by 960, then measures the card grids of
 * the buildings and employee pages. CardGrid finds the grid on either page, and the test compares
 * the cards' world rectangles with the grid's own.
 */
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>A 4:3 window gives the pages extra height; the card pages spend it on their cards, not on bare background.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class TallWindowJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    [Fact]
    public void In_a_1280_by_960_window_the_building_and_staff_cards_reach_down_to_the_page_bottom()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        // An id that is still null fails the pattern, so two missing ids never count as a match.
        game.Until(() => ManagerController.Instance?.Data?.userProfile?.User?.id is { } id && id == game.State?.me?.id, 30, "the home page");
        game.Driver.Engine.Resize(1280, 960);
        game.Run(0.5);

        foreach (var entry in new[] { MenuEntry.Buildings, MenuEntry.Employee })
        {
            game.OpenMenu(entry);
            var page = game.Find(Pages + entry);
            // The grid is looked up afresh on each check, since CardGrid gives null until the page
            // has one.
            game.Until(() => CardGrid(page) is { } g && g.Children.All(c => c.ActiveInHierarchy), 30, entry + "'s cards");
            game.Run(0.5);
            var grid = CardGrid(page)!;
            var lowest = grid.Children.Min(c => c.WorldRect.YMin);
            // YMin is a lower edge: a lowest card at 130 in a grid starting at 100 leaves 30,
            // which passes.
            Assert.True(lowest - grid.WorldRect.YMin < 40, $"{entry}: {lowest - grid.WorldRect.YMin} of bare background under the cards");
            Assert.True(grid.Children.All(c => c.WorldRect.XMax <= grid.WorldRect.XMax + 0.5f && c.WorldRect.XMin >= grid.WorldRect.XMin - 0.5f), entry + ": a card stands out of its grid");
        }
    }

    private static Node? CardGrid(Node page) =>
        page.FindDeep("FirstList") is { ActiveInHierarchy: true } buildings ? buildings
        : page.FindDeep("StaffButtonsPanel")?.Children.FirstOrDefault(c => c.Get<GridGroup>() != null);
}
