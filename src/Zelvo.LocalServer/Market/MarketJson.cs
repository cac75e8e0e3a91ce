/*
 * Turns market state into the JSON the market routes answer with: an auction with its player and
 * bids, and a finished transfer. Both builders read the world through the Call, which also
 * supplies the language and the clock, and they change nothing in it. Look-ups that find nothing
 * become null or an empty name instead of an error, so old auctions and records can still be
 * listed.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Market;

/// <summary>Auctions with their bids highest first, and transfer history entries.</summary>
public static class MarketJson
{
    public static JObject Auction(Call call, Auction auction)
    {
        // A player who is no longer found gives a null Player while the rest of the auction is
        // still sent.
        var player = call.World.FindPlayer(auction.PlayerId);
        return new JObject
        {
            ["id"] = auction.Id,
            ["Transfer"] = new JObject
            {
                ["id"] = auction.Id,
                ["mindivision"] = 1,
                ["maxdivision"] = call.World.Leagues.Count,
                ["mincoin"] = auction.MinCoin,
                ["mindiamond"] = 0,
                ["starttime"] = auction.StartTime,
                ["extratime"] = auction.EndTime,
                ["state"] = MarketRules.State(auction, call.Now),
            },
            ["Player"] = player is null ? null : AuctionedPlayer(call, player, auction),
            ["Userbid"] = new JArray(auction.Bids.OrderByDescending(b => b.Coin).Select(b => new JObject
            {
                ["User"] = call.World.FindManager(b.ManagerId) is { } m ? UserJson.User(call.World, m, call.Language) : null,
                ["transfer_id"] = auction.Id,
                ["coin"] = b.Coin,
                ["diamond"] = 0,
                ["time"] = b.Time,
            })),
        };
    }

    // An auctioned player asks the opening price: the list shows it until the first bid.
    private static JObject AuctionedPlayer(Call call, Player player, Auction auction)
    {
        // The price keys are set after PlayerJson has built the object, so they replace whatever
        // it put there for this answer; the Player itself keeps its own prices.
        var json = PlayerJson.Player(player, call.Language);
        json["coin_price"] = auction.MinCoin;
        json["diamond_price"] = 0;
        return json;
    }

    public static JObject Transfer(Call call, TransferRecord t)
    {
        // Clubs are looked up by id when the answer is built, so the club's present name is shown,
        // or an empty string if it is not found. The player's name, age and power come from the
        // record, as they were at the sale.
        string Name(long clubId) => call.World.FindClub(clubId) is { } club ? TeamJson.Name(club, call.Language) : "";
        return new JObject
        {
            ["id"] = t.Id,
            ["age"] = (float)t.Age,
            ["buyerTeam"] = Name(t.BuyerClubId),
            ["buyer_team_id"] = t.BuyerClubId,
            ["fee_coin"] = t.FeeCoin,
            ["fee_diamond"] = t.FeeDiamond,
            ["name"] = NameBook.PlayerName(t.FirstName, t.LastName, call.Language),
            ["overall_power"] = t.OverallPower,
            ["sellerTeam"] = Name(t.SellerClubId),
            ["position"] = t.Position,
            ["seller_team_id"] = t.SellerClubId,
            ["time"] = t.Time,
            ["userplayer_id"] = t.PlayerId,
            ["SellerteamHasphoto"] = 0,
            ["BuyerteamHasphoto"] = 0,
        };
    }
}
