/*
 * Checks the auction rules, the row state, the row widget, the controller and the auctions page
 * with no server behind them. The stage's Send records each request in Sent with an open promise,
 * and a test resolves those promises by hand, so the indexes into Sent follow the order in which
 * requests went out. Time is whatever the Now delegate returns. The usual path is GetTransferData,
 * a resolved list in controller.Response, SetData with one auction of it, then UpdateTimeAndBid,
 * which may send a request of its own. Bids are ordered with the leader first, which decides tint,
 * win and loss.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Game.Market.Auctions;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Market;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because a test below
/// swaps the static Log.Sink, which would also catch lines from a test running beside it.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class AuctionTests
{
    /// <summary>
    /// Id 7 has to match the user the stage signs in: ImTop and the green tint are expected below
    /// for auctions this user leads.
    /// </summary>
    private static readonly User Me = new() { id = 7 };
    private static readonly User Rival = new() { id = 8 };

    /// <summary>
    /// Without a leader the bid list is empty, so a row falls back on the player's own price of 50
    /// coins and 3 diamonds; with one, the single bid of 900 coins counts. The auction runs from 0
    /// to 1000 on the same scale as Now.
    /// </summary>
    private static TransferInfo Auction(long id, User? top, int state = 0, int end = 1000) => new()
    {
        Transfer = new Transfer { id = id, state = state, starttime = 0, endtime = end },
        Player = new UserPlayer { coin_price = 50, diamond_price = 3 },
        Userbid = top == null ? [] : [new Userbid { User = top, coin = 900 }],
    };

    /// <summary>
    /// The season value counts as transfers already used up: it lowers what RemainingTransfer
    /// leaves of the maximum.
    /// </summary>
    private static AuctionData List(int season, params TransferInfo[] auctions) => new() { auctionInfo = auctions, seasonTransfer = season };

    [Theory]
    [InlineData(3, 0, 3, null)]
    [InlineData(3, 1, 1, null)]
    [InlineData(3, 2, 3, "NotEnoughTransfer")]
    [InlineData(1, 2, 3, "NotEnoughTransfer")]
    [InlineData(3, 0, 9, "AuctionNotFound")]
    public void EachLedAuctionTakesATransferButRaisingALeadTakesNone(int max, int season, long bidOn, string? refusal)
    {
        using var stage = new MarketStage(() => Node("Empty"));
        // Two auctions are led, so a maximum of 3 with a season of 0 leaves 3 - 0 - 2 = 1 and a
        // bid on auction 3 passes. A season of 1 leaves 0, yet raising the bid on auction 1 still
        // passes because its place is already counted. With a season of 2 the sum would be -1, and
        // the result must stop at zero.
        var data = List(season, Auction(1, Me), Auction(2, Me), Auction(3, Rival));
        var remaining = AuctionRules.RemainingTransfer(data, max);
        Assert.True(remaining >= 0);
        Assert.Equal(refusal, AuctionRules.BidRefusal(data, bidOn, remaining));
        // Data without a list is refused as not ready, even with nine transfers left to spend.
        Assert.Equal("AuctionDataNotReady", AuctionRules.BidRefusal(new AuctionData(), 1, 9));
    }

    /// <summary>
    /// 86405 is one day of 86400 seconds plus 5, so the day part appears; below a day it is left
    /// out. Zero gives dashes and not a clock at 00:00:00.
    /// </summary>
    [Theory]
    [InlineData(86405, "1.00:00:05")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "--")]
    public void CountdownReadsDaysAndClock(long left, string text) => Assert.Equal(text, AuctionRules.Countdown(left));

    [Fact]
    public void RowsShowPricesTintsAndOutcomesByStateAndBids()
    {
        using var stage = new MarketStage(() => Node("Empty"));
        var open = AuctionRowState.Of(Auction(1, null));
        // No bids yet: the player's own prices show, the tint is neutral, and the time stays
        // hidden because the user has no bid here.
        Assert.Equal((50, 3, AuctionRowState.GrayColor, true, false), (open.Coin, open.Diamond, open.Tint, open.ShowBid, open.ShowTime));
        var led = AuctionRowState.Of(Auction(2, Me, state: 1));
        // The leading bid of 900 replaces the price of 50. State 1 takes the bid button away but
        // keeps the time, as the user is a bidder and the auction is not settled.
        Assert.Equal((900, AuctionRowState.GreenColor, false, true), (led.Coin, led.Tint, led.ShowBid, led.ShowTime));
        // The user has a bid, but the rival stands first in the list. In state 2 that makes the
        // auction lost, and the time goes away.
        var lost = AuctionRowState.Of(new TransferInfo { Transfer = new Transfer { state = 2 }, Userbid = [new Userbid { User = Rival }, new Userbid { User = Me }] });
        Assert.Equal((AuctionRowState.RedColor, false, true, false), (lost.Tint, lost.Win, lost.Lose, lost.ShowTime));
        // A settled auction without a bid of the user's is neither won nor lost, so neither
        // message may show.
        var unsold = AuctionRowState.Of(Auction(3, null, state: 2));
        Assert.False(unsold.Win || unsold.Lose);
    }

    [Fact]
    public void OnlyABiddersOpenAuctionShowsTheTimeLeftAndTheCellIsEmptyOtherwise()
    {
        using var stage = new MarketStage(() => Node("Empty"));
        // The lambda captures this variable, so assigning it later moves the controller's clock.
        var now = 100L;
        var row = AuctionsPage.AuctionRow(new TransferAuctionController { Send = stage.Send, Now = () => now }).Get<AuctionPlayerRow>()!;
        var cell = row.Node.FindDeep("Time")!;
        // Joins the names of the visible children of the time cell; an empty string means that the
        // cell shows nothing.
        string Shown() => string.Join(" ", cell.Children.Where(c => c.ActiveSelf).Select(c => c.Name));

        row.SetData(Auction(1, Rival));
        Assert.Equal("", Shown());
        row.SetData(Auction(1, Me));
        row.UpdateTimeAndBid();
        Assert.Equal("TimeRoot", Shown());
        // The end at 1000 less the clock at 100 leaves 900 seconds, a quarter of an hour.
        Assert.Equal("00:15:00", row.TimeLabel!.Text);

        // Closed to bids or ended, there is no time left to show.
        row.SetData(Auction(2, null, state: 1));
        Assert.Equal("", Shown());
        row.SetData(Auction(3, null));
        // The clock now equals the end time, so the time left is exactly zero.
        now = 1000;
        row.UpdateTimeAndBid();
        Assert.Equal("", Shown());
    }

    [Fact]
    public void AFailedRefreshOfAnEndedAuctionIsNotRetriedUntilTheNextList()
    {
        using var stage = new MarketStage(() => Node("Empty"));
        // The clock at 2000 is past the end at 1000, so the auctions built here are over from the
        // start and the row has reason to ask for the outcome.
        var controller = new TransferAuctionController { Send = stage.Send, Now = () => 2000, Dialogs = stage.Dialogs([]) };
        var row = AuctionsPage.AuctionRow(controller).Get<AuctionPlayerRow>()!;
        controller.GetTransferData();
        stage.Sent[0].Promise.Resolve(new TransferResponse { status = ServerResponse.SuccessStatus, data = List(0, Auction(1, Me, state: 1), Auction(2, Rival)) });
        row.SetData(controller.Response!.data!.auctionInfo![0]);
        row.UpdateTimeAndBid();
        // The second update comes while the first refresh is unanswered and must not send another.
        // The count of 2 is the list request plus one refresh.
        row.UpdateTimeAndBid();
        Assert.Equal(2, stage.Sent.Count);
        stage.Sent[1].Promise.Resolve(new ServerResponse { status = ServerResponse.FailStatus, message = "down" });
        row.UpdateTimeAndBid();
        // A failure does not clear the mark that this auction was asked for. Otherwise each update
        // of the row would send the request again for as long as the server is down.
        Assert.Equal(2, stage.Sent.Count);

        controller.GetTransferData();
        stage.Sent[2].Promise.Resolve(new TransferResponse { status = ServerResponse.SuccessStatus, data = List(0, Auction(1, Me, state: 1)) });
        // The row still holds the auction from the first list, so it is the arrival of a new list
        // that allows another request, the fourth.
        row.UpdateTimeAndBid();
        Assert.Equal(4, stage.Sent.Count);
        // The reply is written into the controller's list, which is why the row is given the entry
        // from there again. State 2 is settled, so the next update sends nothing.
        stage.Sent[3].Promise.Resolve(new TransferInfoResponse { status = ServerResponse.SuccessStatus, data = Auction(1, Me, state: 2) });
        row.SetData(controller.Response!.data!.auctionInfo![0]);
        row.UpdateTimeAndBid();
        Assert.Equal(4, stage.Sent.Count);
        Assert.True(AuctionRowState.Of(controller.Response!.data!.auctionInfo![0]).Win);
    }

    [Fact]
    public void BidsTintTheirRowAndOnlyRefusalsAndFailuresSpeak()
    {
        using var stage = new MarketStage(() => Node("Empty"));
        var shown = new List<string>();
        var controller = new TransferAuctionController { Send = stage.Send, Now = () => 10, Dialogs = stage.Dialogs(shown) };
        var offers = 0;
        controller.OpenTransferManager += () => offers++;
        var row = AuctionsPage.AuctionRow(controller).Get<AuctionPlayerRow>()!;
        controller.GetTransferData();
        // A season of 2 leaves one transfer under the stage's maximum of 3, and the user leads
        // nothing yet. The first bid on auction 2 therefore gets past the rules and goes out as a
        // request.
        stage.Sent[0].Promise.Resolve(new TransferResponse { status = ServerResponse.SuccessStatus, data = List(2, Auction(1, Rival), Auction(2, null)) });
        row.SetData(controller.Response!.data!.auctionInfo![0]);
        Assert.Equal(AuctionRowState.GrayColor, row.ChangeColorBid[0].Color);

        controller.ActionBid(2).Done(controller.ShowBidOutcome);
        stage.Sent[1].Promise.Resolve(new ServerResponse { status = ServerResponse.NotEnoughResourceStatus });
        // Too few resources is an outcome that ShowBidOutcome passes over without a dialog, unlike
        // the refusals further down.
        Assert.Empty(shown);

        // Bids through the row's own button handler. The successful reply replaces auction 1 in
        // the controller's list, and from then on the user leads it.
        row.OnBidButton(null);
        stage.Sent[2].Promise.Resolve(new TransferInfoResponse { status = ServerResponse.SuccessStatus, data = Auction(1, Me) });
        Assert.True(controller.Response!.data!.auctionInfo![0].ImTop);
        row.SetData(controller.Response!.data!.auctionInfo![0]);
        Assert.All(row.ChangeColorBid, g => Assert.Equal(AuctionRowState.GreenColor, g.Color));
        // Both bidders are the same as in a led auction, but the rival is first: having been
        // outbid gives red, where having no bid at all gave gray.
        row.SetData(new TransferInfo { Transfer = new Transfer { id = 1 }, Userbid = [new Userbid { User = Rival }, new Userbid { User = Me }] });
        Assert.Equal(AuctionRowState.RedColor, row.ChangeColorBid[0].Color);

        // The one transfer left is taken by the auction led now: a bid on another is refused and offers the manager.
        controller.ActionBid(2).Done(controller.ShowBidOutcome);
        // Still three requests: the refusal comes from the rules before anything is sent.
        Assert.Equal(3, stage.Sent.Count);
        Assert.Single(shown);
        Assert.Equal(1, offers);
        controller.ActionBid(9).Done(controller.ShowBidOutcome);
        // No transfer is left at this point, yet the message is about the missing auction, so the
        // lookup is decided before the count.
        Assert.EndsWith("Auction not found.", shown[^1]);
    }

    [Fact]
    public void EveryFailedPathOfTheListAndTheBidSaysSoInTheLog()
    {
        using var stage = new MarketStage(() => Node("Empty"));
        var lines = new List<string>();
        // The sink is shared by the whole process, so it is kept here and put back in the finally
        // block even when an assertion fails.
        var saved = Zelvo.Core.Helpers.Log.Sink;
        Zelvo.Core.Helpers.Log.Sink = (level, message, _) => lines.Add(level + ": " + message);
        try
        {
            var controller = new TransferAuctionController { Send = stage.Send, Now = () => 10, Dialogs = stage.Dialogs([]) };
            // With no list loaded the bid is answered at once and nothing is sent, so the list
            // request that follows is the first entry in Sent.
            Assert.Equal(AuctionRules.AuctionDataNotReady, Status(controller.ActionBid(4)));
            controller.GetTransferData();
            stage.Sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.FailStatus, message = "down" });
            // With no list to update, this call logs an error and asks for a fresh list itself.
            // The reply below therefore goes to the newest request and not to a fixed index.
            controller.UpdateAuctionData(Auction(4, Me));
            controller.GetTransferData();
            // A successful reply with a null list is turned into an empty one. The next bid is
            // then refused as not found, no longer as not ready.
            stage.Sent[^1].Promise.Resolve(new TransferResponse { status = ServerResponse.SuccessStatus, data = new AuctionData { seasonTransfer = 1 } });
            Assert.Equal(AuctionRules.AuctionNotFound, Status(controller.ActionBid(4)));

            // The lines are compared in full and in order, so changing a text or logging a step
            // earlier breaks the test. The remaining 2 is the maximum of 3 less the season's 1.
            // Lines about finished API calls are filtered out.
            Assert.Equal(
            [
                "Error: ActionBid failed: auction data is not ready.",
                "Error: TransferAuctionController response is null",
                "Error: UpdateAuctionData failed: auctionInfo is null. Refreshing auction data.",
                "Warning: Auction auctionInfo is null. Converting to empty array.",
                "Info: Auction seasonTransfer = 1",
                "Info: Auction remaining transfer = 2",
                "Info: Auction list count = 0",
                "Error: ActionBid failed: auction not found. transferId = 4",
            ], lines.Where(l => !l.StartsWith("Info: AUCTION API DONE", StringComparison.Ordinal)));
        }
        finally
        {
            Zelvo.Core.Helpers.Log.Sink = saved;
        }
    }

    [Fact]
    public void AClosedWindowAsksForOneNewListAndNotAgainWhileTheServerStillGivesItClosed()
    {
        var now = 100L;
        using var stage = new MarketStage(() => Node("Empty"));
        var controller = new TransferAuctionController { Send = stage.Send, Now = () => now, Dialogs = stage.Dialogs([]) };
        var page = AuctionsPage.Build(controller).Named("Auctions");
        stage.Driver.Scene.Mount(page, stage.Driver.FindNamed("Market"));
        // Lets the mounted page start, which is when it sends its first list request.
        stage.Driver.Frames(2);
        var lists = () => stage.Sent.Count(s => s.Request is TransferGetRequest);
        void Answer(int end)
        {
            // Picks the newest list request still unanswered. Last throws when none is open, so
            // Answer may be called just after the page or the controller has asked.
            var open = stage.Sent.Last(s => s.Request is TransferGetRequest && !s.Promise.isResolved);
            open.Promise.Resolve(new TransferResponse { status = ServerResponse.SuccessStatus, data = new AuctionData { auctionInfo = [], endAuctionTime = end } });
        }

        // Shown before any list: one reload at once.
        Assert.Equal(1, lists());
        // The window ends at 102 with the clock at 100, so two seconds remain. Running the driver
        // for 0.6 seconds fires the half-second tick but leaves this clock alone.
        Answer(102);
        stage.Driver.Seconds(0.6);
        Assert.Equal("00:00:02", stage.Driver.FindNamed("WindowTime").Get<Zelvo.Engine.Text.Label>()!.Text);
        now = 102;
        stage.Driver.Seconds(0.6);
        Assert.Equal("--", stage.Driver.FindNamed("WindowTime").Get<Zelvo.Engine.Text.Label>()!.Text);
        Assert.Equal(2, lists());

        // The server keeps the window closed: the tab does not keep asking every half second.
        Answer(90);
        stage.Driver.Seconds(5);
        Assert.Equal(2, lists());

        // A list whose window is open again starts the count afresh.
        controller.GetTransferData();
        // 110 less the clock at 102 gives the eight seconds expected below. Once the clock reaches
        // 111 the window is over again, and one more request makes four.
        Answer(110);
        stage.Driver.Seconds(0.6);
        Assert.Equal("00:00:08", stage.Driver.FindNamed("WindowTime").Get<Zelvo.Engine.Text.Label>()!.Text);
        now = 111;
        stage.Driver.Seconds(0.6);
        Assert.Equal(4, lists());
    }

    /// <summary>
    /// Returns null while the promise is unresolved, so it suits bids that are refused on the spot.
    /// </summary>
    private static string? Status(Zelvo.Core.Transport.ResponsePromise promise)
    {
        string? status = null;
        promise.Done(reply => status = reply.status);
        return status;
    }
}
