/*
 * Checks the transfer market over the wire: auctions and bids, the player search, purchases,
 * sales, releases and the history lists. TransferRows feeds Transfer, which runs a row through
 * Check. The helpers below the table choose or prepare the auction or player a row needs straight
 * from the server's world, and the row then acts through requests. Rows that change something
 * restart the server before the final look, so they prove that the result was stored. The world is
 * shared between rows, so a row either takes a player of its own or leaves him fit for the next
 * one.
 */
using System.Reflection;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers.RLib.Types;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> TransferRows => new()
    {
        { "open auctions and the season's transfers", typeof(TransferGetRequest), w =>
        {
            var auctions = w.Ok<TransferResponse>(new TransferGetRequest()).data!;
            var open = w.World(x => x.Auctions.Where(a => !a.Decided).Select(a => a.Id).ToHashSet());
            // Superset takes the required ids first: all undecided auctions must be in the reply,
            // which may hold others besides.
            Assert.Superset(open, auctions.auctionInfo!.Select(a => a.Transfer!.id).ToHashSet());
            // Without this, a world with no open auction and an empty reply would pass the check
            // above.
            Assert.NotEmpty(auctions.auctionInfo!);
            Assert.Equal(w.Club.PlayerTransfers, auctions.seasonTransfer);
        } },
        { "one auction", typeof(TransferInfoRequest), w =>
        {
            var auction = OpenAuction(w);
            var info = w.Ok<TransferInfoResponse>(new TransferInfoRequest(auction.Id)).data!;
            Assert.Equal((auction.Id, auction.PlayerId), (info.Transfer!.id, info.Player!.id));
        } },
        { "a bid tops the auction and is kept", typeof(AuctionBidRequest), w =>
        {
            Topped(w);
            // Clears the count of transfers that earlier rows may have left on the club, so this
            // row does not depend on their order.
            FreeTransfers(w);
            var auction = OpenAuction(w);
            var reply = Assert.IsType<TransferInfoResponse>(w.Ok(new AuctionBidRequest(auction.Id)));
            Assert.Equal(w.Manager.Id, reply.data!.Userbid![0].User!.id);
            w.Restart();
            // The highest bid by coin must be the manager's, which shows both that the bid was
            // stored and that it beat the earlier ones.
            Assert.Equal(w.Manager.Id, w.World(x => x.Auctions.Single(a => a.Id == auction.Id).Bids.MaxBy(b => b.Coin)!.ManagerId));
        } },
        { "the search finds a player on sale at his price", typeof(SearchUserPlayerRequest), w =>
        {
            // An uncommon price makes the player easy to tell apart: Single below fails if the
            // search finds nobody or a second player.
            var player = OnSale(w, 7_777);
            var filter = new UserPlayerSearchData { position = w.World(x => x.FindPlayer(player)!.Position) };
            // The range fields are found by reflection, so none has to be named here. Price is
            // pinned to 7,777 at both ends and the others are opened to 0 to 100,000, which leaves
            // price and position to narrow the search.
            foreach (var range in typeof(UserPlayerSearchData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(SPair<float, float>)))
            {
                range.SetValue(filter, range.Name == "Price" ? new SPair<float, float>(7_777, 7_777) : new SPair<float, float>(0, 100_000));
            }

            Assert.Equal(player, Assert.Single(w.Ok<SearchUserPlayerResponse>(new SearchUserPlayerRequest(filter)).data!).id);
        } },
        { "a player bought joins the club and is paid for", typeof(TransferPlayer), w =>
        {
            Topped(w);
            FreeTransfers(w);
            var player = OnSale(w, 9_000);
            // Read after Topped, so that whatever it does to the balance is not part of the
            // difference: 50,000 coins here must be 41,000 after the purchase.
            var coin = w.Manager.Coin;
            w.Ok(new TransferPlayer(player));
            w.Restart();
            Assert.Equal(w.Club.Id, w.World(x => x.FindPlayer(player)!.ClubId));
            Assert.Equal(coin - 9_000, w.Manager.Coin);
        } },
        { "a player put up for auction at the lowest price, kept", typeof(UserplayersSellPlayerInAuctionRequest), w =>
        {
            var player = Spare(w);
            // With true as its second argument the request answers with the price range and starts
            // no sale; the player's state is still 1 on the next line. The second call, with a
            // price and a currency, moves him to state 2.
            var range = w.Ok<SellPlayerResponse>(new UserplayersSellPlayerInAuctionRequest(player, true)).data!;
            Assert.Equal(1, w.World(x => x.FindPlayer(player)!.State));
            w.Ok(new UserplayersSellPlayerInAuctionRequest(player, range.minCoinPrice, "coin"));
            w.Restart();
            Assert.Equal((2, range.minCoinPrice), w.World(x => (x.FindPlayer(player)!.State, x.FindPlayer(player)!.CoinPrice)));
            // Calls the sale off again, which brings the player back to state 1, the state Spare
            // looks for.
            w.Ok(new UserplayersCancellSellRequest(player));
        } },
        { "a sale called off stays off", typeof(UserplayersCancellSellRequest), w =>
        {
            var player = Spare(w);
            var range = w.Ok<SellPlayerResponse>(new UserplayersSellPlayerInAuctionRequest(player, true)).data!;
            // This sale is priced in diamonds, unlike the row above, so the cancelled sale is
            // checked after the other currency was used.
            w.Ok(new UserplayersSellPlayerInAuctionRequest(player, range.maxDiamondPrice, "diamond"));
            w.Ok(new UserplayersCancellSellRequest(player));
            w.Restart();
            // State 1 with both prices at 0 means that nothing of the sale is left after the
            // restart.
            Assert.Equal((1, 0, 0), w.World(x => (x.FindPlayer(player)!.State, x.FindPlayer(player)!.CoinPrice, x.FindPlayer(player)!.DiamondPrice)));
        } },
        { "a quick sale: the price range changes nothing, the sale pays the top of it", typeof(UserplayersSellPlayerRequest), w =>
        {
            var player = Spare(w);
            var range = w.Ok<SellPlayerResponse>(new UserplayersSellPlayerRequest(player, true)).data!;
            // Read after the range request and before the sale, so the difference at the end is
            // the sale alone.
            var coin = w.Manager.Coin;
            // Shows that asking for the range did not already sell the player.
            Assert.NotNull(w.World(x => x.FindPlayer(player)));
            w.Ok(new UserplayersSellPlayerRequest(player));
            w.Restart();
            Assert.Null(w.World(x => x.FindPlayer(player)));
            Assert.Equal(coin + range.maxCoinPrice, w.Manager.Coin);
        } },
        { "a released player stays gone", typeof(UserplayersRiddancePlayerRequest), w =>
        {
            var player = Spare(w);
            w.Ok(new UserplayersRiddancePlayerRequest(player));
            w.Restart();
            Assert.Null(w.World(x => x.FindPlayer(player)));
        } },
        { "sales history and squad", typeof(UserplayertransfersSellRequest), w =>
        {
            var club = w.Club.Id;
            var history = w.Ok<UserplayertransfersSellResponse>(new UserplayertransfersSellRequest()).data!;
            Assert.Equal((club, w.Squad.Count), (history.Team!.id, history.userplayerList!.Length));
            // A club's transfers are split by its side in them: sales are those where it is the
            // seller, purchases those where it is the buyer.
            Assert.Equal(w.World(x => x.Transfers.Count(t => t.SellerClubId == club)), history.userplayerTransferListSell!.Length);
            Assert.Equal(w.World(x => x.Transfers.Count(t => t.BuyerClubId == club)), history.userplayerTransferListBuy!.Length);
        } },
        { "purchases and players on sale elsewhere", typeof(UserplayertransfersBuyRequest), w =>
        {
            // Puts at least one player of another club on sale, so the list below cannot be empty,
            // and a check that it leaves out the own club has something to look at.
            var player = OnSale(w, 8_123);
            var market = w.Ok<UserplayertransfersBuyResponse>(new UserplayertransfersBuyRequest()).data!;
            Assert.DoesNotContain(market.userplayerSaleList!, s => s.Team!.id == w.Club.Id);
            var club = w.Club.Id;
            Assert.Equal(w.World(x => x.Transfers.Count(t => t.BuyerClubId == club)), market.userplayerTransferList!.Length);
            Assert.True(market.userplayerSaleList!.Length > 0);
        } },
    };

    /// <summary>
    /// An undecided auction of another club, one the demo club may bid on. Time is measured from
    /// the server's fixed start, not the machine's clock, and more than 30 seconds must remain:
    /// with a start at 1,000, an end at 1,030 is passed over and 1,031 is taken. First throws when
    /// none fits.
    /// </summary>
    private static Zelvo.LocalServer.World.Auction OpenAuction(WireClient w)
    {
        var now = (int)WireServer.Start.ToUnixTimeSeconds();
        var mine = w.Club.Id;
        return w.World(x => x.Auctions.First(a => !a.Decided && a.EndTime > now + 30 && a.SellerClubId != mine));
    }

    /// <summary>A reserve of the demo club, on no sale, whom a row may sell or release.</summary>
    private static long Spare(WireClient w) => w.Squad.Last(p => p.Location == "out" && !p.IsCaptain && p.State == 1).Id;

    /// <summary>A computer club's reserve put on sale at a coin price; a row's own, so rows do not share one.</summary>
    private static long OnSale(WireClient w, int price)
    {
        var mine = w.Club.Id;
        long id = 0;
        w.Server.Change(x =>
        {
            // A player named in any auction, decided or not, is passed over, so a direct sale does
            // not clash with an auction.
            var taken = x.Auctions.Select(a => a.PlayerId).ToHashSet();
            // The search wants state 1 and the sale sets state 2, so the next call passes this
            // player over and finds another. The club must belong to a bot manager, and First
            // throws when no player is left.
            var player = x.Players.First(p => p.ClubId != mine && p.State == 1 && p.Location == "out" && !taken.Contains(p.Id) && x.FindManager(x.FindClub(p.ClubId)!.ManagerId)!.IsBot);
            (player.State, player.CoinPrice, player.DiamondPrice, player.SaleTime, id) = (2, price, 0, 0, player.Id);
            x.Changed();
        });
        return id;
    }

    /// <summary>
    /// Sets the club's PlayerTransfers to 0 in the server's world, for rows that are about to bid
    /// or buy.
    /// </summary>
    private static void FreeTransfers(WireClient w)
    {
        var club = w.Club.Id;
        w.Server.Change(x =>
        {
            x.FindClub(club)!.PlayerTransfers = 0;
            x.Changed();
        });
    }

    [Theory]
    [MemberData(nameof(TransferRows))]
    public void Transfer(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
