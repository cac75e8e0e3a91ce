using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>
/// The buildings, staff and sponsors pages need no call, yet each comes in as every other page does: behind the
/// page-switch overlay, which goes once the page has settled and its views are painted.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class LocalPageOverlayJourneyTests
{
    [Fact]
    public void The_club_s_own_pages_come_in_behind_the_page_switch_overlay()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        ClubJourney.Home(game);
        foreach (var (entry, painted) in new (string, string)[] { (MenuEntry.Buildings, "Userstadium"), (MenuEntry.Employee, "Trainer"), (MenuEntry.Contracts, "SignButton") })
        {
            game.OpenMenu(entry);
            var page = game.Find(ClubJourney.Pages + entry);
            var overlay = LoadingController.Instance!;
            Assert.True(overlay.Node.ActiveSelf && overlay.currentPanel == page, entry + ": " + game.OnShow());
            game.Until(() => !overlay.Node.ActiveSelf, 10, entry + "'s overlay to go");
            Assert.True(page.ActiveInHierarchy, entry);
            Assert.Contains(page.SelfAndDescendants(), n => n.ActiveInHierarchy && n.Name.Contains(painted, StringComparison.Ordinal));
        }
    }
}
