/*
 * Supplies the made-up club data that MarketScreens returns as server replies. Player builds one
 * footballer from an index, and Auctions, TransferPage and Found assemble such players into whole
 * replies. All times are offsets in seconds from the fixed Now, so a picture does not change with
 * the day it is drawn. Each call builds new auctions, players and pages, which lets a caller alter
 * its copy, but the users Me and Rival are shared by all of them.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;

namespace Zelvo.Workbench.Gallery;

/// <summary>A club's transfer market for the gallery: auctions in every state, a squad, history both ways, players found.</summary>
internal static class MarketSamples
{
    /// <summary>
    /// MarketScreens gives the auction page this same value as its clock; with the real time there,
    /// every countdown would be out of step with the end times below.
    /// </summary>
    public const int Now = 1_750_000_000;
    public const int TeamId = 40;
    public static readonly User Me = new() { id = 7006, team_id = TeamId, teamname = "Red Lions", diamond = 12, coin = 250_000 };
    private static readonly User Rival = new() { id = 9001, team_id = 41, teamname = "Harbour Town" };

    /// <summary>
    /// The transfer history indexes this array directly, so it needs at least six entries; Player
    /// wraps round instead.
    /// </summary>
    private static readonly (string Name, string Position, int Age, float Skill)[] People =
    [
        ("Arvid Kessel", "ATT", 23, 78), ("Tomas Reyne", "MID", 27, 64), ("Yusuf Dara", "DEF", 21, 71), ("Lio Brandt", "GK", 29, 58),
        ("Matteo Vires", "MID", 19, 82), ("Kian Sorel", "DEF", 31, 55), ("Emre Falk", "ATT", 25, 69), ("Noah Ilves", "MID", 24, 60),
    ];

    /// <summary>
    /// Everything is worked out from i, so the same index gives the same player in every reply.
    /// Player(2, 41) is Yusuf Dara with id 502, shirt 7, a cost of 71 * 450 = 31,950 and a coin
    /// price of 18,000 + 2 * 7,500 = 33,000. Names repeat after eight, while ids go on rising.
    /// State 1 is a player in the squad and 2 one who is up for sale.
    /// </summary>
    public static UserPlayer Player(int i, int team, int state = 1)
    {
        var (name, position, age, skill) = People[i % People.Length];
        return new UserPlayer
        {
            id = 500 + i,
            name = name,
            position = position,
            age = age,
            team_id = team,
            state = state,
            shirtnumber = 3 + i * 2,
            pacc = skill,
            dexterity = skill - 4,
            stamina = skill + 3,
            balance = skill - 8,
            teamwork = skill,
            speed = skill,
            power = skill - 2,
            placekick = skill - 6,
            accuracy = skill + 1,
            tackling = skill,
            control = skill - 3,
            marking = skill,
            curve = skill,
            playmaking = skill,
            gktake = skill,
            gkreflex = skill,
            gkhandle = skill,
            gkthrow = skill,
            talent = 4 + i % 5,
            cond = 90,
            confidence = 70,
            form = 1 + i % 5,
            cost = (int)skill * 450,
            coin_price = 18_000 + i * 7_500,
            diamond_price = 4 + i,
            time = Now + (10 - i) * 86400,
        };
    }

    /// <summary>
    /// MarketScreens picks the auction to bid on by its index here, 2, the only one without bids;
    /// keep that in place when adding or reordering rows.
    /// </summary>
    public static AuctionData Auctions()
    {
        Userbid Bid(User user, int coin) => new() { User = user, coin = coin, diamond = 0, time = Now - 30 };
        // endIn counts seconds from Now, so a negative value is an auction already over: -60 ended
        // a minute ago. Bids are listed with the highest first.
        TransferInfo Auction(int i, int state, int endIn, params Userbid[] bids) => new()
        {
            Transfer = new Transfer { id = 900 + i, state = state, starttime = Now - 3600, endtime = Now + endIn, mincoin = 12_000 },
            Player = Player(i, 41),
            Userbid = bids,
        };
        // As the local server sends it: the window closes with the soonest auction still running.
        return new AuctionData
        {
            endAuctionTime = Now + 40,
            seasonTransfer = 1,
            auctionInfo =
            [
                Auction(0, 0, 1800, Bid(Me, 42_000), Bid(Rival, 38_000)),
                Auction(1, 0, 5400, Bid(Rival, 31_500), Bid(Me, 29_000)),
                Auction(2, 0, 86405),
                Auction(3, 1, -1, Bid(Rival, 12_000)),
                Auction(4, 2, -60, Bid(Me, 64_000), Bid(Rival, 60_000)),
                Auction(5, 2, -90, Bid(Rival, 21_000), Bid(Me, 20_000)),
                Auction(6, 0, 40),
            ],
        };
    }

    /// <summary>
    /// The manager here is also the one MarketScreens puts into the signed-in user's staff, so the
    /// page and the state agree.
    /// </summary>
    public static UserplayertransfersSellData TransferPage()
    {
        // Players 2 and 6 are already up for sale and the other six are not, which fills both
        // parts of the list.
        var squad = Enumerable.Range(0, 8).Select(i => Player(i, TeamId, i == 2 || i == 6 ? 2 : 1)).ToArray();
        // Purchases lie three days apart per index, so Buy(3, ...) is nine days old. The three
        // rows cover a fee in coins, one in diamonds and none at all.
        UserPlayerTransferBuy Buy(int i, string from, int coin, int diamond) => new()
        {
            id = 700 + i,
            name = People[i].Name,
            position = People[i].Position,
            buyerTeam = Me.teamname,
            sellerTeam = from,
            fee_coin = coin,
            fee_diamond = diamond,
            time = Now - i * 86400 * 3,
            age = People[i].Age,
            overall_power = 400,
        };
        // Sales are spaced five days per index, so Sell(4, ...) is twenty days old; only a coin
        // fee is set.
        UserPlayerTransferSell Sell(int i, string to, int coin) => new()
        {
            id = 800 + i,
            name = People[i].Name,
            position = People[i].Position,
            buyerTeam = to,
            sellerTeam = Me.teamname,
            fee_coin = coin,
            time = Now - i * 86400 * 5,
            age = People[i].Age,
            overall_power = 380,
        };
        return new UserplayertransfersSellData
        {
            transfermanager = new TransferManager { id = 5, level = "D", name = "Kaj Mols", max_transfer = 5 },
            transferbuildingInfo = new TransferBuilding { id = 6, level = "B", name = "Transfer office B", transfer_tax = 8 },
            userplayerList = squad,
            userplayerTransferListBuy = [Buy(0, "Harbour Town", 42_000, 0), Buy(3, "North Vale", 0, 9), Buy(5, "Kestrel FC", 0, 0)],
            userplayerTransferListSell = [Sell(1, "Old Quarry", 27_500), Sell(4, "Harbour Town", 64_000)],
        };
    }

    /// <summary>
    /// Starts at index 1 and uses the rival's team number, so the six found players belong to
    /// another club and are all up for sale.
    /// </summary>
    public static UserPlayer[] Found() => Enumerable.Range(0, 6).Select(i => Player(i + 1, 41, 2)).ToArray();

    /// <summary>
    /// The 30,000 coins that MarketScreens types as a sale price must stay between these coin
    /// limits.
    /// </summary>
    public static SellPlayerData Range() => new() { minCoinPrice = 14_000, maxCoinPrice = 56_000, minDiamondPrice = 3, maxDiamondPrice = 14 };
}
