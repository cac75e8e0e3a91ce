/*
 * Checks what the transfer calls post and what their replies turn into, covering auctions, bids,
 * sales, the player search and the transfer history. The harness comes from the CallTests base
 * class; each test here sends a request through it with a canned reply and inspects the response,
 * the posted body, the log or the dialogs. The two static tables hold factories instead of
 * requests, so a request is built only when a row's factory is invoked.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Transfer;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TransferCallTests : CallTests
{
    /// <summary>
    /// The outer object has no id and Transfer has no endtime, so both values must be derived from
    /// Transfer's id and extratime.
    /// </summary>
    private const string Auction = "{\"status\":\"success\",\"data\":{\"Transfer\":{\"id\":12,\"extratime\":900,\"state\":0},\"Userbid\":[{\"User\":{\"id\":1},\"coin\":4000}]}}";

    /// <summary>
    /// Each row gives a label, a factory, the path and the exact body. Bodies must match to the
    /// character: some calls without parameters post a single space and the sell history posts
    /// nothing, flags are written True or False, and the spelling minmaxCalculaor is part of the
    /// wire format. Ids such as 9,000,000,000 do not fit an int.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "auctions", () => new TransferGetRequest(), "transfers/userAuction", " " },
        { "one auction", () => new TransferInfoRequest(12), "transfers/transferInfo", "transferId=12" },
        { "bid", () => new AuctionBidRequest(9_000_000_000), "userbids/bid", "transferId=9000000000" },
        { "auction price", () => new UserplayersSellPlayerInAuctionRequest(44, true), "Userplayers/sellPlayerInAuction", "userplayerId=44&minmaxCalculaor=True&amount=0&currency=coin" },
        { "auction sale", () => new UserplayersSellPlayerInAuctionRequest(44, 120, "diamond"), "Userplayers/sellPlayerInAuction", "userplayerId=44&minmaxCalculaor=False&amount=120&currency=diamond" },
        { "sale", () => new UserplayersSellPlayerRequest(44), "Userplayers/sellPlayer", "minmaxCalculaor=False&userplayerId=44" },
        { "sale price", () => new UserplayersSellPlayerRequest(44, true), "Userplayers/sellPlayer", "minmaxCalculaor=True&userplayerId=44" },
        { "release", () => new UserplayersRiddancePlayerRequest(44), "Userplayers/riddancePlayer", "userplayerId=44" },
        { "cancel sale", () => new UserplayersCancellSellRequest(44), "Userplayers/cancelSellPlayer", "userplayerId=44" },
        { "buy", () => new TransferPlayer(5_000_000_123), "Userplayers/transferPlayer", "userplayerId=5000000123" },
        { "history", () => new UserplayertransfersSellRequest(), "userplayertransfers/sell", "" },
        { "bought", () => new UserplayertransfersBuyRequest(), "userplayertransfers/buy", " " },
    };

    [Fact]
    public void ASearchPostsEveryRangeInOrderThenTheFirstPage()
    {
        var filter = new UserPlayerSearchData { position = "GK" };
        filter.Price = new(0, 2500.5f);
        // Persian culture does not use a full stop as its decimal separator, so 2500.5 survives
        // only if the body is formatted independently of the current culture.
        Zelvo.Core.Tests.Cultures.Under("fa-IR", () => harness.Call(new SearchUserPlayerRequest(filter), new Reply(200, "{\"status\":\"success\",\"data\":[]}")));

        var body = harness.Seen.Body;
        Assert.StartsWith("position=GK&priceType=coin&minamenity=20&maxamenity=100&minbalance=20&maxbalance=100&", body);
        Assert.Contains("&mintalent=2&maxtalent=10&", body);
        Assert.Contains("&minPrice=0&maxPrice=2500.5&minage=20&maxage=100&minoverall_power=200&maxoverall_power=3000&", body);
        Assert.EndsWith("&minaccuracy=20&maxaccuracy=100&start=0&length=20", body);
        // The filter has 27 fields; without position and priceType, 25 ranges remain, and each
        // must post one min and one max.
        Assert.Equal(25, body.Split('&').Count(p => p.StartsWith("min", StringComparison.Ordinal)));
        Assert.Equal(25, body.Split('&').Count(p => p.StartsWith("max", StringComparison.Ordinal)));
        Assert.Contains(harness.Run.Lines, l => l.Contains("search player data : position=GK", StringComparison.Ordinal));
    }

    [Fact]
    public void ASuccessfulBidHandsOnTheAuctionAfterIt()
    {
        var reply = harness.Answer<TransferInfoResponse>(new AuctionBidRequest(12), Auction);

        Assert.Equal((12L, 900), (reply.data!.id, reply.data.Transfer!.endtime));
        // The only bid belongs to user 1, so this relies on the harness's signed-in user having
        // that id.
        Assert.True(reply.data.ImTop);
    }

    /// <summary>
    /// The message tells how far reading got. A null id or a plain 7 sits in a readable envelope,
    /// so only the auction part fails, while "not json" fails at the envelope. The status becomes
    /// "fail" even where the body said "success".
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"fail\",\"message\":\"auction closed\"}", "auction closed")]
    [InlineData("{\"status\":\"success\",\"data\":{\"Transfer\":{\"id\":null}}}", "couldn't parse auction response")]
    [InlineData("{\"status\":\"success\",\"data\":7}", "couldn't parse auction response")]
    [InlineData("not json", "couldn't parse server response")]
    public void AFailedBidResolvesOnceWithItsReason(string body, string message)
    {
        var reply = Assert.Single(harness.Call(new AuctionBidRequest(12), new Reply(200, body)));
        Assert.Equal(("fail", message), (reply.status, reply.message));
    }

    /// <summary>
    /// With a 403, a body of JSON null counts as empty just as a zero-length one does; only text
    /// that cannot be parsed gives the parse message.
    /// </summary>
    [Theory]
    [InlineData("", "empty server response")]
    [InlineData("null", "empty server response")]
    [InlineData("<p>no</p>", "couldn't parse server response")]
    public void ARefusedBidResolvesOnceWithItsReason(string body, string message)
    {
        var reply = Assert.Single(harness.Call(new AuctionBidRequest(12), new Reply(403, body, Reason: body)));
        Assert.Equal(("fail", message), (reply.status, reply.message));
    }

    [Fact]
    public void ABidShortageReachesTheAuctionScreenAfterTheBankOffer()
    {
        // Here data holds a resource and an amount instead of an auction, yet the caller gets the
        // original status and not a parse failure, alongside one dialog.
        var reply = harness.Answer<ServerResponse>(new AuctionBidRequest(12), "{\"status\":\"not enough resource\",\"data\":{\"resource\":\"diamond\",\"amount\":5}}");

        Assert.Equal("not enough resource", reply.status);
        Assert.Single(harness.Run.Shell.Dialogs);
    }

    [Fact]
    public void APriceCheckCarriesTheFourBoundsAndARefusalIsTheEnvelope()
    {
        var price = harness.Answer<SellPlayerResponse>(new UserplayersSellPlayerInAuctionRequest(44, true),
            "{\"status\":\"success\",\"data\":{\"minCoinPrice\":100,\"maxCoinPrice\":900,\"minDiamondPrice\":\"2\",\"maxDiamondPrice\":9}}");
        // minDiamondPrice arrives as the string "2" and is still read as a number.
        Assert.Equal((100, 900, 2, 9), (price.data!.minCoinPrice, price.data.maxCoinPrice, price.data.minDiamondPrice, price.data.maxDiamondPrice));

        // The null price would not fit the typed record, but a refusal is handed on as the plain
        // envelope, so its message survives. GetType demands exactly ServerResponse; a derived
        // response would not pass.
        var refused = Assert.Single(harness.Call(new UserplayersSellPlayerRequest(44, true), new Reply(200, "{\"status\":\"fail\",\"message\":\"on loan\",\"data\":{\"minCoinPrice\":null}}")));
        Assert.Equal((typeof(ServerResponse), "on loan"), (refused.GetType(), refused.message));
        Assert.Empty(harness.Run.Shell.Dialogs);
    }

    [Fact]
    public void TheHistoryReadsBothListsAndTheClubsTransferStaff()
    {
        var reply = harness.Answer<UserplayertransfersSellResponse>(new UserplayertransfersSellRequest(), """
            {"status":"success","data":{"id":3,"transfermanager":{"id":2,"level":"C","max_transfer":6},"transferbuildingInfo":{"transfer_tax":10},
             "userplayerTransferListSell":[{"id":1,"name":"Ade","fee_coin":500}],"userplayerTransferListBuy":[],"userplayerList":[{"id":44}],"Team":{"id":5}}}
            """);

        var data = reply.data!;
        Assert.Equal((6, 10, "Ade", 44L, 5L), (data.transfermanager!.max_transfer, data.transferbuildingInfo!.transfer_tax, data.userplayerTransferListSell![0].name, data.userplayerList![0].id, data.Team!.id));
        // An empty list in the reply must stay an empty list, since Assert.Empty also fails on
        // null.
        Assert.Empty(data.userplayerTransferListBuy!);
    }

    /// <summary>
    /// Each fragment puts a null where the record holds a number. The search fragment is an array
    /// because that call's data is a list, and the buy row has no fragment at all.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string?> BadReplyCalls => new()
    {
        { "auctions", () => new TransferGetRequest(), "{\"endAuctionTime\":null}" },
        { "bid", () => new AuctionBidRequest(1), "{\"Transfer\":{\"state\":null}}" },
        { "sale", () => new UserplayersSellPlayerRequest(1), "{\"minCoinPrice\":null}" },
        { "search", () => new SearchUserPlayerRequest(new UserPlayerSearchData()), "[{\"age\":null}]" },
        { "buy", () => new TransferPlayer(1), null },
    };
}
