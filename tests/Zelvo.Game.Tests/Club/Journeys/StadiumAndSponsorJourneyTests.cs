using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>
/// The demo manager signs a sponsor (stamp, time left, the menu's alert goes), moves the stadium up a level and buys
/// seats B, which greys the lower seats; a restart keeps the contract, the stadium and the seats.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class StadiumAndSponsorJourneyTests
{
    private const string Pages = ClubJourney.Pages;

    private static Node SponsorAlert(GameDriver game) =>
        game.Find(ShellLayers.SideMenuItemsPath + "/" + MenuEntry.Contracts).FindDeep("Badge")!;

    private static Node OpenStadium(GameDriver game)
    {
        game.OpenMenu(MenuEntry.Buildings);
        var buildings = game.Find(Pages + MenuEntry.Buildings);
        game.Until(() => buildings.FindDeep("Userstadium") is { ActiveInHierarchy: true }, 30, "the building cards");
        game.Click(buildings.FindDeep("Userstadium")!);
        game.Until(() => buildings.FindDeep("StadiumGrid") is { ActiveInHierarchy: true } grid && grid.Children.Count == 7, 30, "the stadium's levels");
        return buildings;
    }

    /// <summary>A part level is grey when its cover is on and it offers nothing to press.</summary>
    private static bool Grey(Node cell) => cell.FindDeep("GraySprite")!.ActiveSelf && !cell.FindDeep("BuyButton")!.ActiveSelf && !cell.FindDeep("BuyOK")!.ActiveSelf;

    /// <summary>Opens the seats' tab and waits for its four rows.</summary>
    private static Node Seats(GameDriver game, Node buildings)
    {
        game.Click(buildings.FindDeep("Tab " + nameof(StadiumSegment.Seat))!);
        var seats = buildings.FindDeep("SeatGrid")!;
        game.Until(() => seats.ActiveInHierarchy && seats.Children.Count(c => c.ActiveSelf) == 4, 30, "the seats' levels");
        return seats;
    }

    private static void AssertSeatsB(GameDriver game, Node buildings)
    {
        var seats = Seats(game, buildings);
        Assert.True(seats.FindDeep("B")!.FindDeep("BuyOK")!.ActiveSelf);
        Assert.True(Grey(seats.FindDeep("C")!));
        Assert.True(Grey(seats.FindDeep("D")!));
        Assert.True(seats.FindDeep("A")!.FindDeep("BuyButton")!.ActiveSelf);
    }

    [Fact]
    public void A_signed_sponsor_and_bought_seats_show_at_once_and_after_a_restart()
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            game.SignInAsDemo();
            ClubJourney.Home(game);

            // With no contract the menu warns; one brand is out of the manager's reach.
            game.OpenMenu(MenuEntry.Contracts);
            var sponsors = game.Find(Pages + MenuEntry.Contracts);
            game.Until(() => sponsors.FindDeep("Kestrin")?.FindDeep("SignButton") is { ActiveInHierarchy: true }, 30, "the sponsor cards");
            Assert.True(SponsorAlert(game).ActiveSelf);
            Assert.True(sponsors.FindDeep("Ulmora")!.FindDeep("LockFace")!.ActiveInHierarchy);
            game.Click(sponsors.FindDeep("Kestrin")!.FindDeep("SignButton")!);
            ClubJourney.Ok(game);
            ClubJourney.Ok(game);
            game.Until(() => sponsors.FindDeep("Kestrin")?.FindDeep("ExpireTime") is { ActiveInHierarchy: true }, 30, "the stamp");
            var kestrin = sponsors.FindDeep("Kestrin")!;
            Assert.True(kestrin.FindDeep("Sign")!.ActiveInHierarchy);
            Assert.False(kestrin.FindDeep("SignButton")!.ActiveInHierarchy);
            // Signed just now: the whole period is left.
            var days = game.State!.sponsorList!.Single(s => s.id == (long)SponsorType.Kestrin).contract_period_day;
            Assert.StartsWith(days + " ", kestrin.FindDeep("ExpireTime")!.Get<Zelvo.Engine.Text.Label>()!.Text, StringComparison.Ordinal);
            Assert.False(SponsorAlert(game).ActiveSelf);

            // The next stadium level starts bare; seats B grey the seats below them.
            var buildings = OpenStadium(game);
            var level = game.State!.myBuildings!.Userstadium!.Stadium!.level!;
            var next = "GFEDCBA"["GFEDCBA".IndexOf(level, StringComparison.Ordinal) + 1].ToString();
            game.Click(buildings.FindDeep("StadiumGrid")!.FindDeep(next)!.FindDeep("BuyButton")!);
            ClubJourney.Ok(game);
            game.Until(() => game.State!.myBuildings!.Userstadium!.Stadium!.level == next, 30, "stadium " + next);
            var seats = Seats(game, buildings);
            Assert.All(seats.Children.Where(c => c.ActiveSelf), c => Assert.True(c.FindDeep("BuyButton")!.ActiveSelf));
            game.Click(seats.FindDeep("B")!.FindDeep("BuyButton")!);
            ClubJourney.Ok(game);
            game.Until(() => game.State!.myBuildings!.Userstadium!.Seat?.level == "B", 30, "seats B");
            game.Run(0.3);
            AssertSeatsB(game, buildings);

            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(next, game.State!.myBuildings!.Userstadium!.Stadium!.level);
            Assert.Equal((long)SponsorType.Kestrin, game.State!.mySponsors!.Sponsor!.id);
            Assert.False(SponsorAlert(game).ActiveSelf);
            AssertSeatsB(game, OpenStadium(game));
        }
        finally
        {
            game.Dispose();
        }
    }
}
