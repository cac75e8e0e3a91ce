/*
 * Builds the whole transfer page, answers its waiting requests with chosen lists and compares the
 * visible table rows as tabs are switched. Open routes four controllers into one Sent list, Answer
 * resolves whatever is pending there, and ShowTab clicks a tab and lets a few frames pass. Data
 * must be requested before Answer is called, since Answer only replies to requests already sent.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market;
using Zelvo.Game.Market.History;
using Zelvo.Game.Market.Sell;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Market;

/// <summary>The sell tab and the history tabs, fed while hidden: each shows the latest list once its tab is shown.</summary>
[Collection(ToolkitStatics.Name)]
public class TabListTests
{
    /// <summary>
    /// The defaults make a sellable player: team 4 matches the user set up in Open, state 1 is not
    /// on sale, and 24 is under the age limit.
    /// </summary>
    private static UserPlayer Mine(long id, int age = 24) => new() { id = id, team_id = 4, age = age, state = 1, name = "P" + id, position = PlayerPositions.Defender };

    private static UserPlayerTransferBuy Bought(long id, int coin, int diamond) =>
        new() { id = id, name = "B" + id, position = PlayerPositions.Goalkeeper, buyerTeam = "Mine", sellerTeam = "Them", fee_coin = coin, fee_diamond = diamond, time = 1_750_000_000 };

    private static UserplayertransfersSellData Page(UserPlayer[] players, params UserPlayerTransferBuy[] bought) => new()
    {
        transfermanager = new TransferManager { max_transfer = 3 },
        userplayerList = players,
        userplayerTransferListBuy = bought,
    };

    private static (MarketStage Stage, TransferPage.Parts Parts) Open()
    {
        var parts = new TransferPage.Parts();
        // Requests sent while the stage is still being constructed have no Sent list to go to, so
        // they are kept here and copied over afterwards. Send checks made on each call, so later
        // requests go straight to the stage.
        var early = new List<(ApiRequest Request, ResponsePromise Promise)>();
        MarketStage? made = null;
        ResponsePromise Send(ApiRequest r)
        {
            var promise = new ResponsePromise();
            (made?.Sent ?? early).Add((r, promise));
            return promise;
        }

        (parts.Transfers.Send, parts.Auctions.Send, parts.Sale.Send, parts.Search.Send) = (Send, Send, Send, Send);
        made = new MarketStage(() => TransferPage.Build(parts));
        made.Sent.AddRange(early);
        made.State.me!.team_id = 4;
        return (made, parts);
    }

    private static void Answer(MarketStage stage, UserplayertransfersSellData page)
    {
        // The array is a snapshot, because resolving a promise may send new requests and change
        // Sent during the loop. Such requests stay open until the next Answer, and those already
        // resolved are skipped.
        foreach (var (request, promise) in stage.Sent.Where(s => !s.Promise.isResolved).ToArray())
        {
            promise.Resolve(request is UserplayertransfersSellRequest
                ? new UserplayertransfersSellResponse { status = ServerResponse.SuccessStatus, data = page }
                : new TransferResponse { status = ServerResponse.SuccessStatus, data = new AuctionData { auctionInfo = [] } });
        }

        stage.Driver.Frames(4);
    }

    private static List<T> Rows<T>(MarketStage stage, string list) where T : Component =>
        stage.Driver.FindNamed(list).FindDeep("Grid")!.Children.Where(n => n.ActiveSelf).Select(n => n.Get<T>()).OfType<T>().ToList();

    /// <summary>
    /// Names are sorted, so the tests check which players are listed and not their order on screen.
    /// </summary>
    private static List<string> Sellable(MarketStage stage) =>
        Rows<Zelvo.Game.Toolkit.Players.FilteredTableRow>(stage, "Sellable").Select(r => r.PlayerName!.Text).Order().ToList();

    private static void ShowTab(MarketStage stage, string key)
    {
        stage.Driver.Click(stage.Driver.FindNamed("Tab " + key));
        stage.Driver.Frames(4);
    }

    [Fact]
    public void TheSellTabShowsTheLatestListWhenShownAgain()
    {
        var (stage, parts) = Open();
        using var _ = stage;
        parts.OnGetData(true);
        // P3 is 31, one year over the limit, so he is missing from the expected rows.
        Answer(stage, Page([Mine(1), Mine(2), Mine(3, age: 31)]));
        ShowTab(stage, "TabSell");
        Assert.Equal(["P1", "P2"], Sellable(stage));

        ShowTab(stage, "TabAuctions");
        // The new list is fetched and answered while the auctions tab is showing, so the sell tab
        // has to pick it up when it returns.
        parts.Transfers.GetTransferData();
        Answer(stage, Page([Mine(2), Mine(5)]));
        ShowTab(stage, "TabSell");
        Assert.Equal(["P2", "P5"], Sellable(stage));

        // The last diamond spent: the list empties and says why.
        stage.State.me!.diamond = 0;
        parts.Auctions.GetTransferData();
        // The same two players were sellable a moment ago, so only the diamond count can explain
        // the empty list.
        Answer(stage, Page([Mine(2), Mine(5)]));
        Assert.Empty(Sellable(stage));
        Assert.True(stage.Driver.FindNamed("LessThanOneGem").ActiveInHierarchy);
    }

    [Fact]
    public void AHistoryListArrivingWhileHiddenWaitsAndOnlyTheLatestIsShown()
    {
        var (stage, parts) = Open();
        using var _ = stage;
        parts.OnGetData(true);
        Answer(stage, Page([], Bought(1, 500, 0)));
        var view = stage.Driver.FindNamed(HistoryPage.BoughtName).Get<PlayerTransferBoughtListView>()!;
        Assert.True(view.HasPendingList);
        parts.Transfers.GetTransferData();
        // This replaces a list that was never shown, so B1 must not appear among the rows.
        Answer(stage, Page([], Bought(4, 0, 9), Bought(5, 0, 0), Bought(6, 42_000, 3)));

        ShowTab(stage, "TabBought");
        Assert.False(view.HasPendingList);
        var rows = Rows<PlayerTransferBuyTableRow>(stage, HistoryPage.BoughtName);
        // B4 cost only diamonds, and B5 cost nothing, so he reads as free with no icon. B6 cost
        // both and shows the coins, 42,000 as "42 K". Row numbers start at 1.
        Assert.Equal(
            [("B4", "1", "9", "diamond"), ("B5", "2", TranslateHelper.Free, null), ("B6", "3", "42 K", "coin")],
            rows.Select(r => (r.PlayerName!.Text, r.RowIndex!.Text, r.Price!.priceLable!.Text, r.Price.SpriteName)));
        Assert.All(rows, r => Assert.Equal("Them", r.FromTeam!.Text));

        parts.Transfers.GetTransferData();
        // The tab is open this time, so an empty list must clear the rows without another tab
        // change.
        Answer(stage, Page([]));
        Assert.Empty(Rows<PlayerTransferBuyTableRow>(stage, HistoryPage.BoughtName));
    }
}
