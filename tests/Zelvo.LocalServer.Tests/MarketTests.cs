/*
 * Plays the transfer market as the demo manager: bidding in auctions, putting a player up for
 * sale, searching and buying outright. The tests share one signed-in client and move the fixture's
 * clock to make rival bids, auction ends and sales fall due, which then show in the next request.
 * Results are checked on several sides, such as the player's club, the finance book and the
 * transfer history. Where a case needs a certain state, the test sets it directly in the host's
 * world.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class MarketTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    public MarketTests()
    {
        // Field initialisers run before the constructor body, so the server already exists here.
        client = server.NewClient();
    }

    public void Dispose()
    {
        // The client goes first, while the server it talks to is still up.
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Called at the start of the tests because the later requests rely on the session cookie it
    /// leaves in the shared client. The returned user gives the manager and team ids to compare
    /// with.
    /// </summary>
    private async Task<JObject> Demo() =>
        (await client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess().User;

    [Fact]
    public async Task AuctionIsOutbidOnceAndWonByTheLastBid()
    {
        var me = await Demo();
        var market = (await client.Post("transfers/userAuction")).AssertSuccess().Data;
        var auctions = (JArray)market["auctionInfo"]!;
        Assert.True(auctions.Count >= 6);
        Assert.True((int)market["endAuctionTime"]! > server.Clock.UnixNow());
        Assert.Contains(auctions, a => (int)a["Transfer"]!["extratime"]! - server.Clock.UnixNow() <= 60);
        Assert.All(auctions, a => Assert.Equal((int)a["Transfer"]!["mincoin"]!, (int)a["Player"]!["coin_price"]!));
        // The auction that ends last is chosen so that the 4 seconds allowed for a rival's bid do
        // not bring it to its end.
        var auction = auctions.OrderByDescending(a => (int)a["Transfer"]!["extratime"]!).First();
        var id = (long)auction["id"]!;

        var first = (await client.Post("userbids/bid", $"transferId={id}")).AssertSuccess().Data;
        Assert.Equal((long)me["id"]!, (long)first["Userbid"]![0]!["User"]!["id"]!);
        // Nothing is posted by the rival here: the time gone by makes his bid due, and the next
        // transferInfo shows him at the head of the list.
        server.Clock.Advance(TimeSpan.FromSeconds(4));
        var outbid = (await client.Post("transfers/transferInfo", $"transferId={id}")).AssertSuccess().Data;
        Assert.NotEqual((long)me["id"]!, (long)outbid["Userbid"]![0]!["User"]!["id"]!);
        var second = (await client.Post("userbids/bid", $"transferId={id}")).AssertSuccess().Data;
        var bids = second["Userbid"]!.Select(b => (int)b["coin"]!).ToList();
        // The newest bid stands first and must be the highest, so bids[0] is the price to be paid.
        Assert.Equal(bids.OrderDescending(), bids);
        Assert.Equal((long)me["id"]!, (long)second["Userbid"]![0]!["User"]!["id"]!);

        // The step is the time left plus 3 seconds: with 596 seconds to go, the clock moves 599
        // and the auction is over.
        server.Clock.Advance(TimeSpan.FromSeconds((int)auction["Transfer"]!["extratime"]! - server.Clock.UnixNow() + 3));
        var decided = (await client.Post("transfers/transferInfo", $"transferId={id}")).AssertSuccess();
        Assert.Equal(2, (int)decided.Data["Transfer"]!["state"]!);
        Assert.Equal((long)me["team_id"]!, (long)decided.Data["Player"]!["team_id"]!);
        var book = (JArray)(await client.Post("finances/getFinance", $"type=all&service=all&startDate=0&endDate={server.Clock.UnixNow()}&currency=coin")).Data;
        // Single demands one auction entry in the book, so the bid that was outbid must not remain
        // there as a second charge beside the winning price.
        Assert.Equal(bids[0], (int)book.Single(l => (string?)l["service"] == "transfer_auction")["amount"]!);
        var history = (await client.Post("userplayertransfers/sell", "")).AssertSuccess().Data;
        Assert.Equal((long)auction["Player"]!["id"]!, (long)history["userplayerTransferListBuy"]![0]!["userplayer_id"]!);
        Assert.Equal(1, (int)(await client.Post("transfers/userAuction")).Data["seasonTransfer"]!);
    }

    [Fact]
    public async Task BidWithoutTheCoinsNamesWhatIsMissing()
    {
        var me = await Demo();
        // The purse is set to 5 so that the shortfall is known: for a minimum of 200 coins the
        // reply must name 195.
        server.Host.Change(w => w.Managers.Single(m => m.Id == (long)me["id"]!).Coin = 5);
        var auction = (await client.Post("transfers/userAuction")).Data["auctionInfo"]![0]!;
        var reply = await client.Post("userbids/bid", $"transferId={auction["id"]}");
        Assert.Equal("not enough resource", reply.Outcome);
        Assert.Equal("coin", (string?)reply.Data["resource"]);
        Assert.Equal((int)auction["Transfer"]!["mincoin"]! - 5, (int)reply.Data["amount"]!);
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("diamond")]
    public async Task PlayerPutUpForSaleIsBoughtAfterAWhileAndPaysThePriceLessTheTaxThePageShows(string currency)
    {
        var me = await Demo();
        // He is the club's only player on sale, so the one sale in the book is his.
        server.Host.Change(w => w.Players.Where(p => p.ClubId == (long)me["team_id"]! && p.State == 2).ToList().ForEach(p => p.State = 1));
        var squad = (JArray)(await client.Post("tactic")).Data["Userplayer"]!;
        // State 1 is a player not on sale, as the reset above and the state 2 after listing show;
        // he is also taken from outside the line-up.
        var player = squad.First(p => (string?)p["location"] == "out" && (int)p["state"]! == 1);
        // With minmaxCalculaor=True the call returns the price range and does not list the player,
        // so he can still be offered afterwards.
        var range = (await client.Post("Userplayers/sellPlayerInAuction", $"userplayerId={player["id"]}&minmaxCalculaor=True&amount=0&currency=coin")).AssertSuccess().Data;
        // The highest price allowed is used, so one more must be refused; that attempt comes
        // first, while the player is still unlisted.
        var price = (int)range[currency == "coin" ? "maxCoinPrice" : "maxDiamondPrice"]!;
        (await client.Post("Userplayers/sellPlayerInAuction", $"userplayerId={player["id"]}&minmaxCalculaor=False&amount={price + 1}&currency={currency}")).AssertRefused();
        (await client.Post("Userplayers/sellPlayerInAuction", $"userplayerId={player["id"]}&minmaxCalculaor=False&amount={price}&currency={currency}")).AssertSuccess();
        var listed = (await client.Post($"userplayers/index/{player["id"]}")).Data["Userplayer"]!;
        Assert.Equal(2, (int)listed["state"]!);
        // A listing runs for ten days, 10 * 86400 = 864,000 seconds from now.
        Assert.Equal(server.Clock.UnixNow() + (10 * 86400), (int)listed["time"]!);
        // The tax is read from the page the manager sees, so the credit below is held to the
        // figure shown to him.
        var tax = (int)(await client.Post("userplayertransfers/sell", "")).AssertSuccess().Data["transferbuildingInfo"]!["transfer_tax"]!;
        Assert.InRange(tax, 1, 99);

        // Marks the start of the period asked of the finance book, which leaves out what was
        // booked before the listing.
        var listedAt = server.Clock.UnixNow();
        server.Clock.Advance(TimeSpan.FromHours(1));
        var after = (await client.Post("tactic")).AssertSuccess();
        Assert.DoesNotContain((JArray)after.Data["Userplayer"]!, p => (long)p["id"]! == (long)player["id"]!);
        var book = (JArray)(await client.Post("finances/getFinance", $"type=all&service=all&startDate={listedAt}&endDate={server.Clock.UnixNow()}&currency={currency}")).Data;
        // Integer division rounds the tax down in the seller's favour: a price of 1050 at 7
        // percent gives a tax of 73 and a credit of 977.
        var credited = price - (price * tax / 100);
        Assert.Equal(credited, (int)book.Single(l => (string?)l["service"] == "put_player_in_market")["amount"]!);
    }

    [Fact]
    public async Task SearchFiltersByRangesAndASecondPurchaseFails()
    {
        await Demo();
        // Each ability name becomes a pair such as "minspeed=20&maxspeed=100", 21 pairs in all.
        var ranges = string.Join("&", new[] { "amenity", "balance", "confidence", "dexterity", "pacc", "stamina", "teamwork", "wfusage", "control", "curve", "gkhandle", "gkreflex", "gktake", "gkthrow", "marking", "placekick", "playmaking", "power", "speed", "tackling", "accuracy" }
            .Select(r => $"min{r}=20&max{r}=100"));
        // A maxPrice of 0 has to mean no upper bound, since players are expected in the result.
        // The length of 20 caps the first search.
        var body = $"position=all&priceType=coin&{ranges}&mintalent=0&maxtalent=10&minPrice=0&maxPrice=0&minage=20&maxage=40&minoverall_power=0&maxoverall_power=900&start=0&length=20";
        var found = (JArray)(await client.Post("userplayers/searchUserplayer", body)).AssertSuccess().Data;
        Assert.InRange(found.Count, 1, 20);
        // One bound is changed in the text of the same query, so a shorter result is due to the
        // speed filter. An empty result would also satisfy the check on speeds.
        var strict = (JArray)(await client.Post("userplayers/searchUserplayer", body.Replace("minspeed=20", "minspeed=99"))).AssertSuccess().Data;
        Assert.True(strict.Count < found.Count);
        Assert.All(strict, p => Assert.True((float)p["speed"]! >= 99));
        (await client.Post("userplayers/searchUserplayer", body.Replace("maxPrice=0", "maxPrice=1500000000"))).AssertSuccess();
        (await client.Post("userplayers/searchUserplayer", body.Replace("maxPrice=0", "maxPrice=1.5E+09"))).AssertRefused();

        // The same player is bought twice: after the first purchase he is no longer for sale, so
        // the repeat must be refused.
        var target = found[0]!;
        (await client.Post("Userplayers/transferPlayer", $"userplayerId={target["id"]}")).AssertSuccess();
        (await client.Post("Userplayers/transferPlayer", $"userplayerId={target["id"]}")).AssertRefused();
    }
}
