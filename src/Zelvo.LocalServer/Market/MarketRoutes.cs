/*
 * Answers the market requests: listing auctions and bidding, putting players up for sale,
 * searching, buying and showing past transfers. Map ties the addresses to handlers, which take the
 * manager, club and clock from the Call, apply MarketRules and build their answers with MarketJson
 * and the squad and club writers. Handlers refuse by throwing, so the code after a failed check
 * does not run. They work on the same world lists that MarketRules.Run settles, which is why an
 * auction or sale seen in one request may be finished by the next.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Facilities;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Market;

/// <summary>Auctions, sales, the player search and the transfer history.</summary>
public static class MarketRoutes
{
    /// <summary>
    /// Caps one page of search results and also the sale list in the buying screen.
    /// </summary>
    public const int SearchLimit = 20;

    /// <summary>
    /// Each name serves twice: as the skill key given to Power.Skill and as the ending of the form
    /// fields, so "speed" is filtered by "minspeed" and "maxspeed". Changing a name here changes
    /// both.
    /// </summary>
    private static readonly string[] Ranges =
    [
        "amenity", "balance", "confidence", "dexterity", "pacc", "stamina", "teamwork", "wfusage", "control", "curve", "gkhandle", "gkreflex",
        "gktake", "gkthrow", "marking", "placekick", "playmaking", "power", "speed", "tackling", "accuracy",
    ];

    public static void Map(RouteTable routes)
    {
        routes.Read("transfers/userAuction", call =>
        {
            // Undecided auctions stay listed however long ago they ended, and decided ones for
            // under a minute after the end, so the outcome can still be seen. At time 1000 a
            // decided auction that ended at 941 is kept and one that ended at 940 is dropped.
            var open = call.World.Auctions.Where(a => !a.Decided || a.EndTime > call.Now - 60).OrderBy(a => a.EndTime).ToList();
            return Answer.Ok(new JObject
            {
                ["auctionInfo"] = new JArray(open.Select(a => MarketJson.Auction(call, a))),
                // The window closes with the soonest auction, when the pool is topped up again.
                ["endAuctionTime"] = open.Where(a => a.EndTime > call.Now).Select(a => a.EndTime).DefaultIfEmpty(call.Now + 60).Min(),
                ["seasonTransfer"] = call.MyClub().PlayerTransfers,
            });
        });
        routes.Read("transfers/transferInfo", call => Answer.Ok(MarketJson.Auction(call, Find(call))));
        routes.PostChecked("userbids/bid", call =>
        {
            var auction = Find(call);
            // Bid throws when the bid is not allowed, so the answer below is reached after a
            // successful bid and already shows it at the top.
            MarketRules.Bid(call.World, call.RequireMe(), call.MyClub(), auction, call.Now);
            return Answer.Ok(MarketJson.Auction(call, auction));
        });
        routes.PostChecked("Userplayers/sellPlayerInAuction", PutOnSale);
        routes.Read("userplayers/searchUserplayer", Search);
        routes.PostChecked("Userplayers/transferPlayer", Buy);
        routes.Read("userplayertransfers/sell", call =>
        {
            // The two histories below split the same records by role: the club as seller, then the
            // club as buyer.
            var club = call.MyClub();
            return Answer.Ok(new JObject
            {
                ["id"] = club.Id,
                ["transfermanager"] = Catalogue.Staff("Transfermanager", club.Staff.GetValueOrDefault("transfermanager"), call.Language),
                ["transferbuildingInfo"] = Catalogue.Building("Transferbuilding", club.Buildings.GetValueOrDefault("transferbuilding"), call.Language),
                ["userplayerTransferListSell"] = History(call, t => t.SellerClubId == club.Id),
                ["userplayerTransferListBuy"] = History(call, t => t.BuyerClubId == club.Id),
                ["userplayerList"] = PlayerJson.Squad(call.World, club.Id, call.Language),
                ["Team"] = TeamJson.Team(call.World, club, call.Language),
            });
        });
        routes.Read("userplayertransfers/buy", call =>
        {
            var club = call.MyClub();
            return Answer.Ok(new JObject
            {
                ["transfermanager"] = Catalogue.Staff("Transfermanager", club.Staff.GetValueOrDefault("transfermanager"), call.Language),
                ["userplayerTransferList"] = History(call, t => t.BuyerClubId == club.Id),
                ["userplayerSaleList"] = new JArray(OnSale(call).Take(SearchLimit).Select(p => new JObject
                {
                    ["Userplayer"] = PlayerJson.Record(p, call.Language),
                    ["Team"] = TeamJson.Team(call.World, call.World.FindClub(p.ClubId)!, call.Language),
                })),
            });
        });
    }

    /// <summary>
    /// Reads transferId from the form and refuses with NotFound when no auction has that id, so
    /// callers never handle null.
    /// </summary>
    private static Auction Find(Call call)
    {
        // Read once before the search, so a missing or bad field is refused even when there are no
        // auctions.
        var id = call.Form.RequireLong("transferId");
        return call.World.Auctions.Find(a => a.Id == id) ?? throw new Refusal(Texts.NotFound);
    }

    /// <summary>
    /// State 2 marks a player as on sale. The caller's own players are left out, and a SaleTime of
    /// 0 means the offer has no end. The query is lazy: it runs when a caller enumerates it.
    /// </summary>
    private static IEnumerable<Player> OnSale(Call call) =>
        call.World.Players.Where(p => p.State == 2 && p.ClubId != call.MyClub().Id && (p.SaleTime == 0 || p.SaleTime > call.Now));

    /// <summary>"True" asks for the range; "False" puts the player up for sale for ten days at a price inside it.</summary>
    private static Answer PutOnSale(Call call)
    {
        var form = call.Form;
        // The player is looked up among the caller's own before anything else, and the range is
        // worked out for both modes because the answer carries it either way.
        var player = TrainingRules.OwnPlayer(call.World, call.MyClub(), form.RequireLong("userplayerId"));
        var (minCoin, maxCoin, minDiamond, maxDiamond) = PlayerRules.SaleRange(player);
        if (!form.RequireBool("minmaxCalculaor"))
        {
            var amount = form.RequireInt("amount");
            var currency = form.Require("currency");
            // The currency chooses which pair of bounds applies; anything but "coin" or "diamond"
            // is refused before the player is touched.
            var (low, high) = currency == "coin" ? (minCoin, maxCoin) : currency == "diamond" ? (minDiamond, maxDiamond) : throw new Refusal(Texts.BadField, "currency");
            // Both bounds are allowed prices themselves.
            if (amount < low || amount > high)
            {
                throw new Refusal(MarketRules.PriceOutOfRange);
            }

            (player.State, player.CoinPrice, player.DiamondPrice) = (2, currency == "coin" ? amount : 0, currency == "diamond" ? amount : 0);
            // SaleTime holds the end of the offer, not its start. MarketRules.Run subtracts the
            // same SaleDays to find when the sale began, so the two places must change together.
            player.SaleTime = call.Now + (MarketRules.SaleDays * Days.Seconds);
        }

        return Answer.Ok(new JObject { ["minCoinPrice"] = minCoin, ["maxCoinPrice"] = maxCoin, ["minDiamondPrice"] = minDiamond, ["maxDiamondPrice"] = maxDiamond });
    }

    /// <summary>Players on sale matching every range sent; a price bound of 0 means none; at most twenty.</summary>
    private static Answer Search(Call call)
    {
        var form = call.Form;
        var position = form.Get("position")?.Trim();
        bool Within(float value, string name)
        {
            // A field that was not sent gives null, which leaves that side of the range open.
            var low = form.Decimal("min" + name);
            var high = form.Decimal("max" + name);
            // The zero exception holds for the upper price bound alone: "maxPrice" of 0 lets every
            // price through, while "maxage" of 0 is a real limit. With "minspeed" 50 and no
            // "maxspeed", a speed of 50 or more passes.
            return (low is not { } l || value >= l) && (high is not { } h || h == 0 && name == "Price" || value <= h);
        }

        // An empty position or "all" in any case matches everyone; otherwise it must equal the
        // player's position exactly. Price compares the coin price when there is one and the
        // diamond price if not.
        var found = OnSale(call).Where(p =>
            (string.IsNullOrEmpty(position) || position.Equals("all", StringComparison.OrdinalIgnoreCase) || p.Position == position) &&
            Ranges.All(r => Within(Power.Skill(p, r), r)) && Within(p.Talent, "talent") && Within(p.Age, "age") &&
            Within(Power.Overall(p), "overall_power") && Within(p.CoinPrice > 0 ? p.CoinPrice : p.DiamondPrice, "Price"));
        // A negative start would mean nothing as an offset, so it counts as 0.
        var start = Math.Max(0, form.IntOr("start", 0));
        // Pages follow the order of the world's player list: start 20 skips the first twenty
        // matches and returns up to twenty more. Filtering stops once the page is full.
        return Answer.Ok(new JArray(found.Skip(start).Take(SearchLimit).Select(p => PlayerJson.Record(p, call.Language))));
    }

    private static Answer Buy(Call call)
    {
        var (me, club) = (call.RequireMe(), call.MyClub());
        var player = call.World.FindPlayer(call.Form.RequireLong("userplayerId"));
        // The state is read again here because the player may have been sold since the buyer saw
        // the list.
        if (player is null || player.State != 2 || player.ClubId == club.Id)
        {
            throw new Refusal(MarketRules.NotForSale);
        }

        // Transfers made so far must be below the limit; with a limit of 2 and 2 already made, the
        // purchase is refused before any money moves.
        if (club.PlayerTransfers >= MarketRules.MaxTransfers(club))
        {
            throw new Refusal(MarketRules.TransferLimit);
        }

        // The seller is found while the player still belongs to it; after Move, ClubId names the
        // buyer.
        var seller = call.World.FindClub(player.ClubId)!;
        // Prices are copied out now since Move resets them to 0 on the player.
        var (coin, diamond) = (player.CoinPrice, player.DiamondPrice);
        // Both prices are checked before either is paid: a refusal then leaves nothing to undo.
        Finance.CheckCanSpend(me, diamond, "diamond");
        Finance.CheckCanSpend(me, coin, "coin");
        Finance.Spend(call.World, me, diamond, "diamond", "transfer_player", call.Now);
        Finance.Spend(call.World, me, coin, "coin", "transfer_player", call.Now);
        // A manager run by the computer is not credited; for the others PaySeller takes off the
        // tax.
        if (call.World.FindManager(seller.ManagerId) is { IsBot: false } owner)
        {
            MarketRules.PaySeller(call.World, owner, seller, coin, diamond, call.Now);
        }

        // Comes last, once the money is settled. It also raises the buyer's transfer count, which
        // the limit check above reads next time.
        MarketRules.Move(call.World, player, seller, club, coin, diamond, call.Now);
        return Answer.Ok();
    }

    /// <summary>
    /// Newest first and without a cap; the caller's test decides which records belong.
    /// </summary>
    private static JArray History(Call call, Func<TransferRecord, bool> which) =>
        new(call.World.Transfers.Where(which).OrderByDescending(t => t.Time).Select(t => MarketJson.Transfer(call, t)));
}
