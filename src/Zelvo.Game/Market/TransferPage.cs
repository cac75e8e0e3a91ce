/*
 * Assembles the transfer market page as a tree of nodes and wires its controllers to the views
 * that paint their replies. Build links the controllers first, then makes the sale popup, the five
 * tab pages and the header cards, and subscribes the cards to the controllers' events. No request
 * goes out while building: Parts.OnGetData starts the loading, and the replies reach the header
 * through the Changed events. Parts carries the shared state, so the tabs, the popup and the retry
 * after a failure work on the same controllers.
 */
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Market.History;
using Zelvo.Game.Market.Search;
using Zelvo.Game.Market.Sell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market;

/// <summary>
/// The transfer market: the transfers left, the club's transfer manager and office, and the tabs Auctions, Sell,
/// Search, Bought and Sold, with the sale popup over them. Opening it asks for the transfer page and the auctions.
/// </summary>
public static class TransferPage
{
    public const string PageName = MenuEntry.Transfer;
    /// <summary>
    /// The order is a contract: Build creates its pages in this order and wires tabs 1, 3 and 4 by
    /// number. A tab added or moved here needs the same change in the pages array and in those
    /// numbers.
    /// </summary>
    public static readonly string[] TabKeys = ["TabAuctions", "TabSell", "TabSearch", "TabBought", "TabSold"];

    /// <summary>The controllers behind one transfer page.</summary>
    public sealed class Parts
    {
        public TransferController Transfers { get; init; } = new();
        public TransferAuctionController Auctions { get; init; } = new();
        public UserplayersSellPlayerController Sale { get; init; } = new();
        public SearchPlayerController Search { get; init; } = new();

        /// <summary>The menu entry's call: both lists are asked for each time the page opens.</summary>
        public void OnGetData(bool on)
        {
            // The Sell tab needs both calls, since its list stays unfilled until the transfer and
            // the auction controller each hold a reply with data.
            Transfers.OnGetData(on);
            Auctions.OnGetData(on);
        }
    }

    /// <summary>
    /// The tab counts from 0 to 4; any other number leaves every page hidden. Handlers are added to
    /// the controllers in parts and not removed here, so each page needs its own Parts: a second
    /// Build on the same one would leave both pages listening.
    /// </summary>
    public static Node Build(Parts parts, StaffAndBuildingDB? catalogue = null, int tab = 0)
    {
        var (transfers, auctions) = (parts.Transfers, parts.Auctions);
        // These two links form a chain: a finished sale, release or cancellation calls the auction
        // controller, which in turn holds the transfer controller. The sale controller skips its
        // reload silently when its link is null, so the lists would go stale without an error.
        auctions.transferController = transfers;
        parts.Sale.transferController = auctions;
        // The popup comes before the pages because the Sell page is given its view.
        var popup = SalePopup.Build(parts.Sale, out var view);
        var pages = new[]
        {
            AuctionsPage.Build(auctions),
            SellPage.Build(transfers, auctions, view, out var sellable),
            SearchPage.Build(parts.Search),
            HistoryPage.Bought(transfers),
            HistoryPage.Sold(transfers),
        };
        var strip = Tabs.TabStrip(TabKeys, out var toggles, tab).Named("Tabs");
        for (var i = 0; i < pages.Length; i++)
        {
            // The local copy gives each listener its own page. A listener reading pages[i] would
            // see i after the loop, when it is 5, and run past the end of the array.
            var page = pages[i];
            // Sets the opening state by hand, as the listener below acts only on a later change:
            // with tab 2, Search starts active and the other four hidden.
            page.SetActive(i == tab);
            toggles[i].OnValueChanged.Listen(on => page.SetActive(on));
        }

        // A list worked out while its tab was hidden waits there until the tab is shown again.
        toggles[1].OnValueChanged.Listen(on => { if (on) sellable.OnSellableTabShown(); });
        toggles[3].OnValueChanged.Listen(on => { if (on) pages[3].Get<PlayerTransferBoughtListView>()?.OnBuyHistoryTabShown(); });
        toggles[4].OnValueChanged.Listen(on => { if (on) pages[4].Get<PlayerTransferSoldListView>()?.OnSellHistoryTabShown(); });

        var remaining = Remaining(out var remainingView);
        auctions.Changed += remainingView.OnObjectChange;
        var manager = ManagerCard(catalogue, out var managerCard);
        var office = SimpleBuildingCard.Build(UserBuilding.Type.Transferbuilding, "BuildingCardTax", "", catalogue, out var officeCard).Named("OfficeCard");
        transfers.Changed += data =>
        {
            // The manager is passed on even when the reply has none, whereas the office card keeps
            // what it last showed if its information is missing.
            managerCard.Repaint(data.transfermanager);
            if (data.transferbuildingInfo != null)
                officeCard.OnObjectChange(data.transferbuildingInfo);
        };
        // A bid refused for want of transfers, or a click on the manager's card, leads to the staff screen on the
        // transfer manager, where one is hired or replaced.
        var root = Node(PageName);
        void OpenManager()
        {
            // The scene is looked up at the click, not while building, when the root has not yet
            // been placed in one; without a scene the click does nothing.
            if (root.Scene is { } scene)
                OpenStaffOnClick.OpenStaff(scene, UserStaff.StaffType.Transfermanager);
        }

        auctions.OpenTransferManager += OpenManager;
        // One handler serves both controllers, and its retry asks for both lists again, whichever
        // call failed.
        var failed = Shell.Framework.LoadingController.TellsFailureOf(root, () => parts.OnGetData(true));
        transfers.Failed += failed;
        auctions.Failed += failed;
        manager.Add(Buttons.RowClick(OpenManager));
        var header = Row(remaining.Width(300), manager.Grow(), office.Grow()).Spacing(12).Height(76).Named("Header");
        var body = Column(header, strip, Stack(pages).Named("TabPages").Grow()).Padding(16).Spacing(12).Fill();
        return root.Add(Styled.PageBackground(), body, popup).Fill();
    }

    private static Node Remaining(out RemainingTransferUI view)
    {
        var bar = FillBar.Make(Theme.Colors.Action, out var fill, 8);
        var value = Styled.Figure("0", Theme.Type.Heading).Named("Label");
        view = new RemainingTransferUI { progress = fill, label = value.Require<Label>() };
        return Column(
                Row(Styled.Muted(Texts.Get("RemainingTransfers") ?? "").Add(new UILocalize { key = "RemainingTransfers" }).Grow(), value.Width(90)).Height(26),
                bar)
            .Spacing(8).Padding(Theme.Space.Card).Named("RemainingTransfer")
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, view);
    }

    /// <summary>
    /// The transfer manager's compact card: his face, letter, name and allowance when one is hired; otherwise the hire
    /// face, an invitation to hire one and what he is for.
    /// </summary>
    private static Node ManagerCard(StaffAndBuildingDB? catalogue, out SimpleStaffUI card)
    {
        // Neither image takes hits, so a click on the face is left to the row click that Build
        // puts on the whole card.
        var picture = new Image { PreserveAspect = true, HitTarget = false };
        var icon = new Image { PreserveAspect = true, HitTarget = false };
        var level = Styled.Tag("-", Theme.Colors.Quiet).Named("Level");
        var name = Styled.Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Named("Name").Setup<Label>(l => l.Align = TextAlign.Start);
        var hired = Row(level, name.Grow()).Spacing(8).Align(Align.Start, Align.Center).Height(24).Named("ManagerData");
        var invitation = Styled.Words(Texts.Get("HireTransferManager") ?? "", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Action)
            .Add(new UILocalize { key = "HireTransferManager" }).Named("NeedManager").Setup<Label>(l => l.Align = TextAlign.Start);
        var line = Styled.Muted("").Named("Line").Setup<Label>(l =>
        {
            // Two lines are the limit because the header is 76 high: less 10 of padding above and
            // below, 56 remain, and the 24 of the name row and 2 of spacing leave 30 for this
            // text.
            l.Align = TextAlign.Start;
            l.Wrap = true;
            l.MaxLines = 2;
        });
        card = new SimpleStaffUI
        {
            type = UserStaff.StaffType.Transfermanager,
            Catalogue = catalogue,
            texture = picture,
            icon = icon,
            managerName = name.Require<Label>(),
            Ability = line.Require<Label>(),
            Level = level.GetInChildren<Label>(true),
            backColor = level.Get<Box>(),
            Key = "MaxTransfers",
            ManagerData = hired,
            NeedManager = invitation,
        };
        return Row(
                Stack(Node("Picture", picture).Fill(), Node("Employment", icon).Fill()).Named("Face").Size(56, 56).Width(56),
                Column(hired, invitation, line).Spacing(2).Align(Align.Center).Grow())
            .Spacing(12).Padding(Padding.Symmetric(Theme.Space.Card, 10)).Align(Align.Start, Align.Center).Named("ManagerCard")
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, card);
    }
}
