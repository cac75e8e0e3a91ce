/*
 * Lays out two player tables side by side and hands them, with their notices and both controllers,
 * to a SellablePlayersListView on the page node. Build calls Table once for each list, and each
 * table gets its rows from SaleRow through TableRowObject. The onSale flag given to Table decides
 * both the heading and the rows, which keeps their columns in step. The popup's view must exist
 * before Build, since clicks in both tables go straight to it.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Players;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// The sell tab: the players the manager may put on auction and those on sale now. The first list fills once both
/// the transfer page and the auction list are in, again after every later reply of either, and is cleared when a
/// reply no longer allows selling. A click on a player opens the sale popup on him.
/// </summary>
public static class SellPage
{
    public const string PageName = "Sell";
    /// <summary>
    /// Heading captions and row cells share these widths; a column sized in only one of the two
    /// would no longer stand under its caption.
    /// </summary>
    private const float Role = 40, Number = 34, Age = 44, Power = 56, Price = 96, Date = 96;

    public static Node Build(TransferController transfers, TransferAuctionController auctions, UserPlayerSellPlayerView popup, out SellablePlayersListView view)
    {
        var sellable = Table("Sellable", false, out var sellableTable, out var sellableEmpty);
        var onSale = Table("OnSale", true, out var onSaleTable, out var onSaleEmpty);
        // Table gives both lists the TableNoPlayers notice; this one is reworded here, while the
        // other goes to the view as emptyNotice.
        MarketLists.SetNotice(onSaleEmpty, "NoPlayersOnSale");
        sellableTable.OnClick.Listen(popup.GetMinMaxPriceRequest);
        onSaleTable.OnClick.Listen(popup.GetMinMaxPriceRequest);
        var gem = Row(Node("Icon", new Club.Buildings.CurrencyPicture { Currency = "diamond" }).Size(18, 18),
                Styled.Muted(Texts.Get(SellList.LessThanOneGem) ?? "").Add(new UILocalize { key = SellList.LessThanOneGem }).Grow())
            .Spacing(6).Align(Align.Start, Align.Center).Named("LessThanOneGem").Height(24).Hidden();
        view = new SellablePlayersListView
        {
            m_Controller = transfers,
            mAuctionController = auctions,
            soldPlayersTable = sellableTable,
            onSaleTable = onSaleTable,
            lessThanOneGem = gem,
            emptyNotice = sellableEmpty,
        };
        // The on-sale card takes 1.35 shares of the width to the other's 1, as its rows carry two
        // more date columns of 96 each.
        return Node(PageName, view, Row(
                Styled.Card(Styled.Heading(Texts.Get("SellablePlayers") ?? "").Add(new UILocalize { key = "SellablePlayers" }), gem, sellable.Grow()).Grow(),
                Styled.Card(Styled.Heading(Texts.Get("PlayersOnSale") ?? "").Add(new UILocalize { key = "PlayersOnSale" }), onSale.Grow()).Grow(1.35f))
            .Spacing(12).Fill());
    }

    private static Node Table(string name, bool onSale, out FilteredTable table, out Node empty)
    {
        // Players come and go between the two lists; one coming back takes his place in the club's order, not the foot.
        var made = new FilteredTable { AutoSelectFirstRow = false, ShouldReSelectAfterRepaint = false, clearIfNull = true, KeepDataOrder = true };
        table = made;
        empty = MarketLists.Notice("TableNoPlayers").Hidden();
        made.Nodata = empty;
        var list = MarketLists.Scroller(out var grid, empty);
        made.Grid = grid;
        made.TableRowObject = () => SaleRow(onSale);
        // The captions must keep the order of the cells in SaleRow. The two null entries leave out
        // the date columns for players not on sale.
        var heading = Styled.TableHeading(
            MarketLists.Caption("TablePosition", Role),
            MarketLists.Caption("TableNumber", Number),
            MarketLists.Caption("TableName", 0, TextAlign.Start),
            MarketLists.Caption("TableAge", Age),
            MarketLists.Caption("TablePower", Power),
            MarketLists.Caption(onSale ? "TablePrice" : "PanelCost", Price),
            onSale ? MarketLists.Caption("OnSaleSince", Date) : null,
            onSale ? MarketLists.Caption("SaleEnds", Date) : null);
        return Node(name, made, Column(heading, list.Grow()).Spacing(6).Fill());
    }

    public static Node SaleRow(bool onSale)
    {
        // Both kinds share the base row's label fields, which the out arguments below fill before
        // SetData has anything to write into them.
        FilteredTableRow row = onSale ? new PlayerForSellTableRow() : new SellablePlayerTableRow();
        // Starts as null because the cell that assigns it is built only for a player on sale.
        Label? from = null;
        var node = Styled.ListRow(
                MarketLists.PositionTag(out row.Position, out var role, Role),
                MarketLists.Cell(out row.ShirtNumber, Number),
                MarketLists.Cell(out row.PlayerName, 0, TextAlign.Start, FontWeight.Medium),
                MarketLists.Cell(out row.Age, Age),
                MarketLists.Cell(out row.Power, Power, TextAlign.Center, FontWeight.Bold),
                MarketLists.PriceCell(out var price, Price),
                onSale ? MarketLists.Cell(out from, Date).Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Named("FromTime") : null,
                onSale ? MarketLists.Cell(out row.Date, Date).Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Named("Date") : null)
            .Named("PlayerRow").Add(row);
        (row.Background, row.Price) = (role, price);
        // Only this kind of row has a start date. Its SetData takes 864000 seconds off the sale's
        // end, so an end of 1000000 shows the date of 136000.
        if (row is PlayerForSellTableRow sale)
            sale.FromTime = from;
        return node;
    }
}
