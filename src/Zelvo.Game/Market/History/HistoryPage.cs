using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.History;

/// <summary>
/// A history tab, the players bought or the players sold, from each transfer page reply: the latest list always
/// replaces the one shown, and an absent list shows as an empty table.
/// </summary>
public static class HistoryPage
{
    public const string BoughtName = "Bought";
    public const string SoldName = "Sold";
    private const float Number = 34, Role = 40, Team = 170, Date = 96, Fee = 96;

    public static Node Build(TransferController controller, bool bought)
    {
        var table = new BaseFilteredTable<UserPlayerTransfer> { AutoSelectFirstRow = false, SetRowIndex = true, KeepDataOrder = true, clearIfNull = true };
        var empty = MarketLists.Notice(bought ? "NoPlayersBought" : "NoPlayersSold").Hidden();
        var list = MarketLists.Scroller(out var grid, empty);
        table.Grid = grid;
        table.TableRowObject = () => TransferRow(bought);
        controller.Changed += data =>
        {
            UserPlayerTransfer[] entries = bought ? data.userplayerTransferListBuy ?? [] : data.userplayerTransferListSell ?? [];
            table.OnObjectChange(entries);
            empty.SetActive(entries.Length == 0);
        };
        var heading = Styled.TableHeading(
            MarketLists.Caption("TableNumber", Number),
            MarketLists.Caption("TablePosition", Role),
            MarketLists.Caption("TableName", 0, TextAlign.Start),
            bought ? MarketLists.Caption("FromTeam", Team, TextAlign.Start) : null,
            MarketLists.Caption("ToTeam", Team, TextAlign.Start),
            MarketLists.Caption("TableDate", Date),
            MarketLists.Caption("TablePrice", Fee));
        return Node(bought ? BoughtName : SoldName, table, Column(heading, list.Grow()).Spacing(6).Fill());
    }

    public static Node TransferRow(bool bought)
    {
        var row = new PlayerTransferTableRow { PaintFromTeam = bought };
        var node = Styled.ListRow(
                MarketLists.Cell(out var index, Number, TextAlign.Center, FontWeight.Bold, Theme.Colors.Muted),
                MarketLists.PositionTag(out row.Position, out var role, Role),
                MarketLists.Cell(out row.PlayerName, 0, TextAlign.Start, FontWeight.Medium),
                bought ? MarketLists.Cell(out row.FromTeam, Team, TextAlign.Start) : null,
                MarketLists.Cell(out row.ToTeam, Team, TextAlign.Start),
                MarketLists.Cell(out row.DateOfTransfer, Date).Setup<Label>(l => l.Direction = TextDirection.LeftToRight),
                MarketLists.PriceCell(out row.Price, Fee))
            .Named("TransferRow").Add(row);
        row.RowIndex = index;
        row.Background = role;
        row.RowBackground = node.Get<Box>();
        return node;
    }
}
