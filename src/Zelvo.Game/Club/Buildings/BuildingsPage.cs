/*
 * Assembles the whole buildings page and connects its controls to the button manager and the
 * controller. Build first makes the list callers, then the map and the cards, then the detail
 * area, because the detail needs the card views and the grid dictionary the earlier steps fill. A
 * card click goes through the opened delegate to the manager, which selects that building; the
 * back button leaves the detail and restores the overview. The captured onMap flag decides whether
 * the overview shows the map or the cards. Card and Total create nodes and hand their labels and
 * images to the components that fill them.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The buildings page, built once: the overview (the grounds map or the eight cards, with the total upkeep) and the
/// detail area holding every kind's level list with its information and location panels; the stadium's detail adds
/// a tab per part. The lists, cards and totals follow the controller's reply by themselves.
/// </summary>
public static partial class BuildingsPage
{
    public const string PageName = "Buildings";

    /// <summary>The page, on the overview or, with <paramref name="open"/>, on one kind's levels.</summary>
    public static Node Build(EngineContext engine, BuildingsController controller, StaffAndBuildingDB catalogue, UserBuilding.Type? open = null, bool onMap = false)
    {
        // One manager serves the page: Detail registers the nodes of each kind with it, and the
        // card clicks and the back button below drive it.
        var manager = new BuildingButtonManager();
        var lists = new BuildingListViewCaller { Controller = controller };
        var parts = new StadiumListViewCaller { Controller = controller, StadiumList = new StadiumListView { TableRowObject = () => BuildingRowLayout.PartRow(controller, catalogue) } };
        manager.stadiumListViewCaller = parts;
        // A factory rather than a node, because a list needs a fresh row for each entry. The
        // kinds' lists share this one; the map's list uses a smaller cell of its own.
        Func<Node> row = () => BuildingRowLayout.LevelRow(controller, catalogue);
        lists.HospitalBuildingList = new BuildingListView { TableRowObject = row };
        lists.ManagebuildingBuildingList = new BuildingListView { TableRowObject = row };
        lists.RndBuildingList = new BuildingListView { TableRowObject = row };
        lists.TraininggroundBuildingList = new BuildingListView { TableRowObject = row };
        lists.TransferbuildingBuildingList = new BuildingListView { TableRowObject = row };
        lists.TransportBuildingList = new BuildingListView { TableRowObject = row };
        lists.YouthacademyBuildingList = new BuildingListView { TableRowObject = row };
        lists.StadiumList = new BuildingListView { TableRowObject = row };
        lists.MapBuildingList = new BuildingListView { TableRowObject = () => BuildingRowLayout.MapCell(controller, catalogue) };

        // Building the map also puts its strips' grids into lists.Grids; Detail adds the level
        // lists' grids to the same dictionary later.
        var map = BuildingsMap.Build(controller, catalogue, lists.Grids).Grow();
        var cardViews = new Dictionary<UserBuilding.Type, UserBuildingView>();
        // Still null while the cards are built, since its body needs the detail area. The cards
        // capture the variable, not its value, so a click finds the delegate assigned further
        // down.
        Action<UserBuilding.Type>? opened = null;
        // ToArray makes the cards now, which fills cardViews; left lazy, the dictionary would
        // still be empty when Detail looks up the stadium's card.
        var cards = BuildingKinds.All.Select(k => Card(controller, catalogue, k, cardViews, () => opened?.Invoke(k))).ToArray();
        var firstList = Grid(new Vector2(296, 250), 14, cards).StretchCells(1.5f).KeepDirection().Named("FirstList").Grow();
        var location = Node("Location", map.Fill()).Grow();
        // Changes the onMap parameter's meaning into visibility: exactly one of the two overview
        // bodies is active after each call.
        void ShowView()
        {
            location.SetActive(onMap);
            firstList.SetActive(!onMap);
        }

        var views = Tabs.TabStrip(["BuildingsCardsView", "BuildingsMapView"], out var viewToggles, onMap ? 1 : 0, 320).Named("Views");
        // The switch keeps its width at the reading start; a column would stretch it across the page.
        var viewsLine = Row(views, Spacer()).Height(Theme.Space.ButtonHeight).Named("ViewsLine");
        // Listening to the map toggle alone is enough: it reports true when the map is chosen and
        // false when the choice moves back to the cards.
        viewToggles[1].OnValueChanged.Listen(on =>
        {
            onMap = on;
            ShowView();
        });
        var overview = Column(
                Row(Styled.Title(Texts.Get("Buildings") ?? "").Grow(), Total(controller).Width(360)).Height(36),
                viewsLine,
                Stack(location, firstList).Grow())
            .Spacing(12).Named("Overview").Grow();

        var detail = Detail(controller, catalogue, manager, lists, parts, cardViews, out var resetTabs);
        // The manager's first list is the whole overview, with title, total and view switch, and
        // not the local firstList, which is just the grid of cards.
        manager.FirstList = overview;
        manager.Location = location;
        manager.SecondList = detail;
        // For the stadium the tabs are reset before the selection, so it opens on its own levels
        // even if a part's tab was showing when it was last left.
        opened = kind =>
        {
            if (kind == UserBuilding.Type.Userstadium)
                resetTabs();
            manager.SelectBuilding(cardViews[kind]);
        };
        // The button is found by the name given in Detail. ShowView runs after exit so that onMap
        // has the last word on whether the map or the cards are showing.
        detail.FindDeep("Back")!.Get<Button>()!.OnClick.Listen(() =>
        {
            manager.exit();
            ShowView();
        });

        // The manager, the callers and the list views are components of the page node, so they
        // live with the page and not with the area they fill.
        var page = Node(PageName, Styled.PageBackground(), Stack(overview, detail).Named("Body").Fill(16), manager, lists, parts,
            lists.HospitalBuildingList, lists.ManagebuildingBuildingList, lists.RndBuildingList, lists.TraininggroundBuildingList,
            lists.TransferbuildingBuildingList, lists.TransportBuildingList, lists.YouthacademyBuildingList, lists.StadiumList, lists.MapBuildingList,
            parts.StadiumList).Fill();
        // Gives the controller's request a page to cover with its overlay while records are
        // brought in.
        controller.Page = page;
        ShowView();
        // The detail starts hidden and appears through a selection, even when the page is asked to
        // open on a kind.
        detail.SetActive(false);
        // Opening on a kind goes through the deep link: its card, once shown, clicks itself.
        if (open is { } kind)
            Zelvo.Game.Shell.Framework.LoadingController.bag[Zelvo.Game.Shell.Menu.OpenBuildingsOnClick.BagKey] = kind.ToString();
        return page;
    }

    /// <summary>One kind's card: picture, letter, upkeep and time to the next fee; or the invitation to build.</summary>
    private static Node Card(BuildingsController controller, StaffAndBuildingDB catalogue, UserBuilding.Type kind, Dictionary<UserBuilding.Type, UserBuildingView> views, Action open)
    {
        // The view's fields are filled piece by piece while the nodes are created below, and the
        // view joins the card in the last statement, when they are all set.
        var view = new UserBuildingView { Controller = controller, Catalogue = catalogue, Building = kind, Price = new PriceUI() };
        // Registered by kind for two later readers: the opened delegate, which passes the view to
        // the manager, and Detail, which needs the stadium's.
        views[kind] = view;
        // Starts with an empty letter on the quiet colour; the view keeps both the box and the
        // label so that it can paint the level later.
        var tag = Node("QualityBG", view.QualityBG = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag },
                Styled.Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction).Setup<Label>(l => l.Align = TextAlign.Center).Out<Label>(out view.Level).Named("Level").Fill())
            .Size(28, 24);
        // The price component sits on this row and owns the icon and the figure, so the view sets
        // an amount through it and not through the labels.
        var price = Row(Node("Icon", view.Price.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(18, 18),
                Styled.Figure("").Out<Label>(out view.Price.priceLable).Grow())
            .Spacing(4).KeepDirection().Named("MaintenancePrice").Add(view.Price).Width(140);
        var head = Row(Styled.Heading(Texts.Get(kind.ToString()) ?? kind.ToString()).Grow(), Node("LevelHolder", tag).Size(28, 24)).Height(28);
        var texture = Node("Texture", view.Texture = new Image { PreserveAspect = true, HitTarget = false }).Grow();
        var lines = Column(
                Row(Styled.Muted(Texts.Get("Upkeep") ?? "").Out<Label>(out view.MaintenanceText).Grow(), price).Height(20),
                Row(Styled.Muted(Texts.Get("NextFee") ?? "").Grow(), Styled.Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Out<Label>(out view.MaintenanceTime).Named("MaintenanceTime")
                    .Setup<Label>(l => l.Align = TextAlign.End).Width(140)).Height(20).Named("Due"))
            .Spacing(6).Named("Lines");
        // The plus sign and the building's picture take up the same growing slot of the card, and
        // the view holds both.
        var icon = Node("Slot", Node("Icon", new Icon { Kind = MaterialIconKind.Plus, Color = Theme.Colors.Muted }).Size(56, 56).Pin(0.5f, 0.5f)).Grow();
        view.Icon = icon;
        var buy = Styled.Body(TranslateHelper.Buy).Setup<Label>(l => l.Align = TextAlign.Center).Named("Buy").Out<Label>(out view.Buy);
        // The whole card is one button, so a click on its picture, lines or buy label runs the
        // same open action.
        return Styled.Card(head, texture, icon, Node("LinesHolder", lines.Fill()).Height(46), buy)
            .Named(kind.ToString()).Add(new Button(), view).Setup<Button>(b => b.OnClick.Listen(open));
    }

    private static Node Total(BuildingsController controller)
    {
        var total = new BuildingTotalPriceCalculator { Controller = controller };
        Node Money(string name, string currency, out Label label) =>
            Row(Node("Icon", new CurrencyPicture { Currency = currency }).Size(18, 18), Styled.Figure("").Out(out label).Width(90)).Spacing(4).KeepDirection().Named(name).Width(112);
        // Each amount comes back as a node, which can be shown or hidden, and as a label, which
        // takes the figure; the calculator is given both.
        var coins = Money("Coins", "coin", out var coinLabel);
        var diamonds = Money("Diamonds", "diamond", out var diamondLabel);
        (total.TotalCoinLabel, total.TotalDiamondLabel) = (coinLabel, diamondLabel);
        // The three nodes are handed to the calculator as they are placed, so it can reach the
        // plus sign separately from the two amounts.
        return Row(Styled.Muted(Texts.Get("TotalMaintenance") ?? "").Grow(),
                total.coinsGameobject = coins,
                total.pluseGameobject = Styled.Body("+").Width(12).Named("Plus"),
                total.diamondsGameobject = diamonds)
            .Spacing(8).Height(28).Named("Total").Add(total);
    }
}
