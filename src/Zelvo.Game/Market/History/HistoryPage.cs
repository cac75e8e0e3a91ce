/*
 * Builds the two transfer history tabs from one generic layout and wires each to the transfer
 * page's replies. Bought and Sold choose the record, view, table and row types, and Build joins
 * them to a scrolling list and its heading. A reply then travels from the controller to the list
 * view, which picks its list and hands it to the table, whose rows come from TransferRow.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.History;

/// <summary>The history tabs, the players bought and the players sold, each fed by its list view on the tab's node.</summary>
public static class HistoryPage
{
    public const string BoughtName = "Bought";
    public const string SoldName = "Sold";
    /// <summary>
    /// Heading and rows share these widths, which keeps the columns aligned; the name has none and
    /// takes the spare room.
    /// </summary>
    private const float Number = 34, Role = 40, Team = 170, Date = 96, Fee = 96;

    public static Node Bought(TransferController controller) =>
        Build<UserPlayerTransferBuy, PlayerTransferBoughtListView, PlayerTransferBuyTableRow>(
            controller, BoughtName, new PlayerTransferBuyTable(), "NoPlayersBought", fromTeam: true);

    public static Node Sold(TransferController controller) =>
        Build<UserPlayerTransferSell, PlayerTransferSoldListView, PlayerTransferSellTableRow>(
            controller, SoldName, new PlayerTransferSellTable(), "NoPlayersSold", fromTeam: false);

    /// <summary>
    /// The flag fromTeam must agree with PaintsFromTeam of TRow: it decides whether the column
    /// exists, the row whether it is filled. A row that paints a missing column skips it silently,
    /// as its label is null.
    /// </summary>
    private static Node Build<T, TView, TRow>(TransferController controller, string name, BaseFilteredTable<T> table, string emptyKey, bool fromTeam)
        where T : UserPlayerTransfer
        where TView : TransferHistoryListView<T>, new()
        where TRow : TransferHistoryRow<T>, new()
    {
        (table.AutoSelectFirstRow, table.SetRowIndex, table.KeepDataOrder, table.clearIfNull) = (false, true, true, true);
        // Starts hidden, so nothing claims an empty history before a list has been applied; the
        // view then toggles it by the list's length.
        var empty = MarketLists.Notice(emptyKey).Hidden();
        var list = MarketLists.Scroller(out var grid, empty);
        table.Grid = grid;
        // Each call makes a new TRow, since a row component holds the labels and id of its own
        // line.
        table.TableRowObject = () => TransferRow(new TRow(), fromTeam);
        var view = new TView { soldPlayersTable = table, emptyNotice = empty };
        // Binding comes after the table and notice are set, because a reply may reach the view as
        // soon as it is subscribed.
        view.Bind(controller);
        var heading = Styled.TableHeading(
            MarketLists.Caption("TableNumber", Number),
            MarketLists.Caption("TablePosition", Role),
            MarketLists.Caption("TableName", 0, TextAlign.Start),
            fromTeam ? MarketLists.Caption("FromTeam", Team, TextAlign.Start) : null,
            MarketLists.Caption("ToTeam", Team, TextAlign.Start),
            MarketLists.Caption("TableDate", Date),
            MarketLists.Caption("TablePrice", Fee));
        return Node(name, view, Node("Table", table, Column(heading, list.Grow()).Spacing(6).Fill()).Fill());
    }

    /// <summary>One history row; the compact row of the other lists leaves out the position and the selling club.</summary>
    public static Node TransferRow<T>(TransferHistoryRow<T> row, bool fromTeam) where T : UserPlayerTransfer
    {
        var node = Styled.ListRow(
                MarketLists.Cell(out var index, Number, TextAlign.Center, FontWeight.Bold, Theme.Colors.Muted),
                MarketLists.PositionTag(out row.Position, out var role, Role),
                MarketLists.Cell(out row.PlayerName, 0, TextAlign.Start, FontWeight.Medium),
                fromTeam ? MarketLists.Cell(out row.FromTeam, Team, TextAlign.Start) : null,
                MarketLists.Cell(out row.ToTeam, Team, TextAlign.Start),
                MarketLists.Cell(out row.DateOfTransfer, Date).Setup<Label>(l => l.Direction = TextDirection.LeftToRight),
                MarketLists.PriceCell(out row.Price, Fee))
            .Named("TransferRow").Add(row);
        row.RowIndex = index;
        // SetData tints Background, here the tag behind the position, while the row's own box goes
        // to RowBackground.
        row.Background = role;
        row.RowBackground = node.Get<Box>();
        return node;
    }
}
