/*
 * Checks the rules of the buildings page: where a list scrolls to, which currencies the upkeep
 * total shows, and a full visit in the running game. The first two tests feed small pieces
 * directly. The last signs in as the demo club and goes from a deep link to the overview, a
 * hospital purchase and a seat purchase without network; its steps build on the page and club left
 * by the step before, so their order matters. Requests are counted by reading the log.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Tests.Club.Journeys;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Buildings;

/// <summary>
/// Shares a collection with other tests that touch the toolkit's static state, such as
/// LoadingController.bag, so that they do not run in parallel.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class BuildingRuleCaseTests
{
    private const string Pages = ClubJourney.Pages;

    // B-08: a list that fits its view stays at the top; a row at the very top or bottom gives 1 or 0.
    [Theory]
    [InlineData(100, 300, 400, 1f)]
    [InlineData(20, 1000, 400, 1f)]
    [InlineData(980, 1000, 400, 0f)]
    [InlineData(500, 1000, 400, 0.5f)]
    public void A_row_is_brought_to_the_middle_and_the_ends_are_clamped(float rowFromTop, float content, float view, float position) =>
        Assert.Equal(position, ScrollCentering.CentreOn(rowFromTop, content, view), 3);

    // B-08: an upkeep paid in coins alone shows no diamond total and no plus sign.
    [Theory]
    [InlineData(300, 0, true, false, false)]
    [InlineData(300, 2, true, true, true)]
    [InlineData(0, 2, false, true, false)]
    public void The_upkeep_total_shows_each_currency_it_has(int coins, int diamonds, bool coin, bool diamond, bool plus)
    {
        var total = new BuildingTotalPriceCalculator { TotalCoinLabel = new Label(), TotalDiamondLabel = new Label() };
        // The node fields are assigned while the tree is built, so the component has them before
        // its first frame.
        using var driver = new EngineDriver(_ => Zelvo.Engine.Building.Ui.Node("Total", total,
            total.coinsGameobject = Zelvo.Engine.Building.Ui.Node("Coins", total.TotalCoinLabel),
            total.pluseGameobject = Zelvo.Engine.Building.Ui.Node("Plus"),
            total.diamondsGameobject = Zelvo.Engine.Building.Ui.Node("Diamonds", total.TotalDiamondLabel)));
        driver.Frames(1);
        // The hospital is the one building set, so its upkeep is the whole total. The plus needs
        // both currencies: 300 and 2 show all three nodes, 0 and 2 show the diamonds alone.
        total.OnObjectChange(new UserBuilding { Hospital = new HospitalBuilding { maintenance_coin = coins, maintenance_diamond = diamonds } });
        Assert.Equal((coin, diamond, plus), (total.coinsGameobject!.ActiveSelf, total.diamondsGameobject!.ActiveSelf, total.pluseGameobject!.ActiveSelf));
    }

    [Fact]
    public void Opening_posts_nothing_a_deep_link_opens_its_kind_once_and_without_network_no_purchase_is_posted()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        ClubJourney.Home(game);
        game.Run(1);
        var posted = new List<string>();
        // Subscribed after sign-in and the home page, so requests made on the way there do not
        // count.
        game.Driver.Log.Written += (_, _, message) =>
        {
            if (message.StartsWith("HTTP Send URL", StringComparison.Ordinal))
                posted.Add(message);
        };

        // B-02, B-08: the jump to the youth academy, which the demo club has not built, opens its levels; no call is made.
        var jump = new OpenBuildingsOnClick { type = UserBuilding.Type.Youthacademy };
        // The component joins a live node, and the short run after it gives it time to start
        // before it is clicked.
        game.Scene.Root.Children[0].AddComponent(jump);
        game.Run(0.1);
        jump.OnClick();
        var buildings = game.Find(Pages + MenuEntry.Buildings);
        var manager = buildings.Get<BuildingButtonManager>()!;
        game.Until(() => manager.SecondList!.ActiveSelf && buildings.FindDeep("YouthacademyGrid") is { ActiveInHierarchy: true }, 30, "the youth academy's levels");
        Assert.Empty(posted);
        // The jump travels through the bag. If its entry stayed there, the next visit to the page
        // would jump again.
        Assert.False(LoadingController.bag.ContainsKey(OpenBuildingsOnClick.BagKey));
        // The page and the game state must share one club object, or a purchase made on the page
        // would be missed elsewhere.
        Assert.Same(game.State!.myBuildings, manager.selectedUserBuildingView!.Controller!.Response.data!.userBuilding);
        var card = buildings.FindDeep("Youthacademy")!.Get<UserBuildingView>()!;
        // A kind that is not built shows its buy button and icon, and the parent of its level text
        // is hidden.
        Assert.True(card.Buy!.Node.ActiveSelf && card.Icon!.ActiveSelf);
        Assert.False(card.Level!.Node.Parent!.ActiveSelf);

        // Back on the overview every list is at its top, and a second visit stays there: the jump was used once.
        game.Click(buildings.FindDeep("Back")!);
        // A vertical position of 1 is the top of the list and 0 the bottom.
        Assert.Equal(1, manager.buildingScrollRect!.VerticalNormalizedPosition);
        // Going to another menu entry and back makes this a real second visit; SecondList would
        // open again if the jump were still waiting.
        game.OpenMenu(MenuEntry.Employee);
        game.Run(0.5);
        game.OpenMenu(MenuEntry.Buildings);
        game.Run(1);
        Assert.False(manager.SecondList!.ActiveSelf);

        // B-06: without network a confirmed purchase shows the no-internet dialog and posts nothing.
        game.Click(buildings.FindDeep("Hospital")!);
        var grid = buildings.FindDeep("HospitalGrid")!;
        // The rows turn up over time, so the test waits for the buy button of level B before it
        // goes on.
        game.Until(() => grid.FindDeep("B")?.FindDeep("BuyButton") is { ActiveInHierarchy: true }, 30, "the hospital's levels");
        // The network goes away once the levels are on screen, so the purchase itself is what
        // meets the missing connection.
        game.Host.IsReachable = false;
        posted.Clear();
        game.Click(grid.FindDeep("B")!.FindDeep("BuyButton")!);
        ClubJourney.Ok(game);
        var offline = game.Scene.Root.GetInChildren<InternetConnectionDialogUI>(includeInactive: true);
        Assert.True(offline is { Node.ActiveInHierarchy: true }, "the no-internet dialog");
        Assert.Equal(Zelvo.Core.Localization.TranslateHelper.NoInternetConnection, offline!.Text!.Text);
        // Hidden by hand, so that finding it active after the seat purchase proves it was opened a
        // second time.
        offline.Node.SetActive(false);
        // The club still has C although B was confirmed: nothing is written without a post.
        Assert.Equal("C", game.State!.myBuildings!.Hospital!.level);

        // A part's busy button is given back.
        game.Click(buildings.FindDeep("Back")!);
        game.Click(buildings.FindDeep("Userstadium")!);
        game.Click(buildings.FindDeep("Tab " + nameof(StadiumSegment.Seat))!);
        var seats = buildings.FindDeep("SeatGrid")!;
        // A grid child may be inactive, and the owned or covered rows have no active buy button,
        // so both are tested before a row is picked.
        game.Until(() => seats.ActiveInHierarchy && seats.Children.Any(c => c.ActiveSelf && c.FindDeep("BuyButton") is { ActiveSelf: true }), 30, "the seats' levels");
        var buy = seats.Children.First(c => c.ActiveSelf && c.FindDeep("BuyButton") is { ActiveSelf: true }).FindDeep("BuyButton")!;
        game.Click(buy);
        ClubJourney.Ok(game);
        // The click put the button into its loading state; a purchase that stops early has to end
        // it, or the button would stay busy.
        Assert.False(buy.Get<LoadingButtonView>()!.isLoading);
        Assert.True(offline.Node.ActiveInHierarchy);
        Assert.Empty(posted);
        game.Host.IsReachable = true;
    }
}
