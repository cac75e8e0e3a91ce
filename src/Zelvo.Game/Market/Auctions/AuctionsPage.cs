/*
 * Builds the auction tab and keeps it in step with the controller. Build makes the table, the
 * window clock and the bar of sort and filter buttons, then subscribes to the controller's Changed
 * event, which passes each new list to the clock, the table and the empty notice. The table calls
 * AuctionRow for its rows; that method lays out the cells and hands them to an AuctionPlayerRow,
 * which paints them and runs the countdown. Clock and rows read the time from the controller, so
 * they count against the same source.
 */
using Material.Icons;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// The auction tab: the window's clock, sort buttons and the "my bids" filter over the table of auctions, each row
/// with its price, countdown, bid button and outcome.
/// </summary>
public static class AuctionsPage
{
    public const string PageName = "Auctions";
    /// <summary>
    /// Shared by Heading and AuctionRow, so a change here moves captions and cells together. Coin
    /// is used twice, for coins and diamonds. With the tint strip of 6 the fixed columns take 648
    /// before any spacing; the name column passes 0 instead of a width.
    /// </summary>
    private const float Role = 40, Age = 44, Power = 56, Stars = 80, Coin = 78, Time = 120, Bid = 110, Outcome = 36;

    public static Node Build(TransferAuctionController controller)
    {
        var table = new AuctionPlayerTable { transferController = controller, AutoSelectFirstRow = false, clearIfNull = true };
        var empty = MarketLists.Notice("NoAuctions").Hidden();
        var list = MarketLists.Scroller(out var grid, empty);
        table.Grid = grid;
        // A factory and not a node, because each row needs its own cells and its own
        // AuctionPlayerRow.
        table.TableRowObject = () => AuctionRow(controller);
        var tableNode = Node("AuctionTable", table, Column(Heading(), list.Grow()).Spacing(6).Fill());

        var time = new AuctionTimeView { Controller = controller, Now = () => controller.Now() };
        // The figure starts as "--", the same text Countdown gives when no time is left. Adding
        // the AuctionTimeView to this node is what lets it step while the tab is shown.
        var clock = Row(Node("Icon", new Icon { Kind = MaterialIconKind.TimerSandComplete, Color = Theme.Colors.Coin }).Size(20, 20),
                Styled.Muted(Texts.Get("AuctionWindow") ?? "").Add(new UILocalize { key = "AuctionWindow" }).Width(150),
                Styled.Figure("--", Theme.Type.Heading).Named("WindowTime").Setup<Label>(l => time.TimeLabel = l).Width(110))
            .Spacing(8).Align(Align.Start, Align.Center).Named("Window").Add(time);
        var bar = Row(clock, Node("Gap").Grow(),
                SortButton("SortPower", "Player.OveralPower", tableNode),
                SortButton("SortAge", "Player.age", tableNode),
                SortButton("SortPrice", "Player.coin_price", tableNode),
                FilterButton(tableNode))
            .Spacing(8).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight).Named("Bar");

        // The clock takes the new end time first, which also decides whether it may ask for
        // another list.
        controller.Changed += data =>
        {
            time.OnObjectChange(data);
            table.OnObjectChange(data.auctionInfo);
            // Null and an empty array both bring up the notice. It looks at the whole list, not at
            // what the filter leaves, so "my bids" without a match does not show it from here.
            empty.SetActive(data.auctionInfo is not { Length: > 0 });
        };
        return Node(PageName, Column(bar, tableNode.Grow()).Spacing(10).Fill());
    }

    /// <summary>
    /// The order and widths must match the cells in AuctionRow, including the blank entries that
    /// hold the place of the tint, stars, bid and outcome columns.
    /// </summary>
    private static Node Heading() => Styled.TableHeading(
        Node("Tint").Width(6),
        MarketLists.Caption("TablePosition", Role),
        MarketLists.Caption("TableName", 0, TextAlign.Start),
        MarketLists.Caption("TableAge", Age),
        MarketLists.Caption("TablePower", Power),
        Node("Stars").Width(Stars),
        MarketLists.Caption("coin", Coin),
        MarketLists.Caption("diamond", Coin),
        MarketLists.Caption("TimeLeft", Time),
        Node("Bid").Width(Bid),
        Node("Outcome").Width(Outcome));

    /// <summary>
    /// The row component finds no cells by itself: it paints the fields filled here and skips those
    /// left null, so a forgotten assignment shows as a blank cell and not as an error.
    /// </summary>
    public static Node AuctionRow(TransferAuctionController controller)
    {
        var row = new AuctionPlayerRow { Controller = controller, Now = () => controller.Now() };
        var strip = new Box { Color = AuctionRowState.GrayColor, CornerRadius = 3 };
        // The button passes its busy view to OnBidButton, which ends the loading state on a reply.
        // The row keeps the view as well, so SetData can make the button pressable again while the
        // auction is open.
        var bid = BusyButtonLayout.BusyButton("Bid", b => row.OnBidButton(b), out var busy).Named("BidButton").Width(Bid);
        row.bidButton = bid;
        row.bidBusy = busy;
        // The bar empties as time runs: an auction from 1000 to 1100 stands at 0.25 when the clock
        // reads 1075.
        var progress = FillBar.Make(Theme.Colors.Action, out row.TimeProgress, 4);
        // Fixed left to right so that a text such as "1.02:03:04", one day and a little over two
        // hours, keeps its order in a right-to-left language.
        var timeRoot = Column(MarketLists.Cell(out row.TimeLabel, Time, TextAlign.Center, FontWeight.Bold).Setup<Label>(l => l.Direction = TextDirection.LeftToRight), progress)
            .Spacing(3).Align(Align.Center).Named("TimeRoot");
        row.TimeRoot = timeRoot;
        // Win and lose share one spot in the outcome cell. Both start hidden, and SetData shows at
        // most one, once the auction is decided.
        row.winMessage = Node("Win", new Icon { Kind = MaterialIconKind.TrophyVariant, Color = Theme.Colors.Action }).Size(26, 26).Pin(0.5f, 0.5f).Hidden();
        row.loseMessage = Node("Lose", new Icon { Kind = MaterialIconKind.CloseCircleOutline, Color = Theme.Colors.Danger }).Size(26, 26).Pin(0.5f, 0.5f).Hidden();
        var coinIcon = new Zelvo.Game.Club.Buildings.CurrencyPicture { Currency = "coin" };
        var diamondIcon = new Zelvo.Game.Club.Buildings.CurrencyPicture { Currency = "diamond" };
        // The time, bid and outcome parts sit in cells of fixed width, so hiding one does not
        // shift the columns. A price label gets Coin - 20, which is 58, because the icon takes 16
        // and the spacing 4.
        var node = Styled.ListRow(
                Node("Tint", strip).Size(6, 40).Width(6),
                MarketLists.PositionTag(out row.playerRole, out var role, Role),
                MarketLists.Cell(out row.playerName, 0, TextAlign.Start, FontWeight.Medium),
                MarketLists.Cell(out row.playerAge, Age),
                MarketLists.Cell(out row.playerPower, Power, TextAlign.Center, FontWeight.Bold),
                StarStrip.Build(out row.playerStar).Width(Stars),
                Row(Node("Icon", coinIcon).Size(16, 16), MarketLists.Cell(out row.playerCoin, Coin - 20, TextAlign.Start, FontWeight.Bold, Theme.Colors.Coin)).Spacing(4).Align(Align.Start, Align.Center).Named("Coin").Width(Coin),
                Row(Node("Icon", diamondIcon).Size(16, 16), MarketLists.Cell(out row.playerDiamond, Coin - 20, TextAlign.Start, FontWeight.Bold, Theme.Colors.Diamond)).Spacing(4).Align(Align.Start, Align.Center).Named("Diamond").Width(Coin),
                Node("Time", timeRoot.Fill()).Width(Time),
                Node("BidCell", bid.Pin(0.5f, 0.5f)).Width(Bid),
                Node("Outcome", row.winMessage, row.loseMessage).Width(Outcome))
            .Named("AuctionRow").Height(56).Add(row);
        row.RowBackground = node.Get<Box>();
        row.playerRoleColor = role;
        // The strip and the filled part of the bar take the same bid colour. The child must keep
        // the name "Filled", or building a row throws.
        row.ChangeColorBid = [strip, progress.Find("Filled")!.Get<Box>()!];
        return node;
    }

    /// <summary>
    /// The key names the node and its text, and is shown itself when no text is found; the path
    /// tells the table what to sort by. The arrow starts hidden and is both laid out here and given
    /// to the sort button.
    /// </summary>
    private static Node SortButton(string key, string path, Node table)
    {
        var arrow = Node("Arrow", new Icon { Kind = MaterialIconKind.ArrowUpBold, Color = Theme.Colors.Action }).Size(14, 14).Width(14).Hidden();
        return Node("Sort " + key, new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, new Button(),
                new AuctionSortButton { key = path, tableObject = table, arrow = arrow },
                Row(Styled.Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Text).Add(new UILocalize { key = key })
                        .Setup<Label>(l => l.Align = TextAlign.Center).Grow(), arrow)
                    .Padding(Padding.Symmetric(10, 0)).Spacing(4).Align(Align.Center, Align.Center).Fill())
            .Size(110, 36).Width(110);
    }

    /// <summary>
    /// The address is the key the table also sorts by, and "True" is how .NET writes a true bool.
    /// The box starts in the off colour, so the button first appears as not chosen.
    /// </summary>
    private static Node FilterButton(Node table) =>
        Node("Filter ImIn", new Box { Color = BaseFilterButton<TransferInfo>.OffColor, CornerRadius = Theme.Corner.Button }, new Button(),
                new AuctionFilterButton { key = "True", address = AuctionPlayerTable.ImInKey, tableObject = table },
                Styled.Words(Texts.Get("MyBids") ?? "", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction).Add(new UILocalize { key = "MyBids" })
                    .Setup<Label>(l => l.Align = TextAlign.Center).Fill())
            .Size(110, 36).Width(110);
}
