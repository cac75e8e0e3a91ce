/*
 * Holds the rules of the transfer market and moves it forward in time. Requests call Bid to raise
 * an auction, while Run, given the present time, adds rival bids, decides ended auctions, sells
 * listed players and opens new auctions. Nothing here keeps a clock: the state of an auction
 * follows from its EndTime and the time passed in, and a late Run catches up using the stored
 * times. Auctions and direct sales both end in Move, which changes ownership and writes the
 * history but handles no money, so callers settle payment themselves.
 */
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Market;

/// <summary>
/// The transfer market. Auctions roll: there are always some open, the first ones ending within a minute. A bid
/// carries no amount; the server raises the price by one step. A computer rival outbids a manager once per
/// auction, a few seconds later. Players a manager puts up for sale are bought by a computer club after a while.
/// </summary>
public static class MarketRules
{
    /// <summary>
    /// Run opens new auctions until this many are running, if there are enough players to offer.
    /// </summary>
    public const int OpenAuctions = 6;
    /// <summary>
    /// Seconds between the end of bidding and the decision, during which State gives 1.
    /// </summary>
    public const int DecidingSeconds = 2;
    /// <summary>
    /// Delay of the rival's answer, counted from the time of the bid it beats.
    /// </summary>
    public const int RivalSeconds = 3;
    /// <summary>
    /// Seconds a listed player waits before a computer club buys him.
    /// </summary>
    public const int SaleSeconds = 3600;
    /// <summary>
    /// Length of an offer; used to set SaleTime and again in Run to work back to the start.
    /// </summary>
    public const int SaleDays = 10;
    /// <summary>
    /// Applies when the catalogue has no entry for the club's transfer manager level.
    /// </summary>
    public const int DefaultTransfersPerSeason = 2;

    public static readonly Text AuctionClosed = new("This auction is closed.", "این مزایده بسته شده است.", "هذا المزاد مغلق.");
    public static readonly Text OwnAuction = new("You cannot bid on your own player.", "نمی‌توانید برای بازیکن خودتان پیشنهاد بدهید.", "لا يمكنك المزايدة على لاعبك.");
    public static readonly Text TransferLimit = new("Your transfer manager allows no more transfers this season.", "سهمیه نقل و انتقالات این فصل تمام شده است.", "استنفدت انتقالات هذا الموسم.");
    public static readonly Text NotForSale = new("This player is not for sale.", "این بازیکن فروشی نیست.", "هذا اللاعب ليس للبيع.");
    public static readonly Text PriceOutOfRange = new("The price is outside the allowed range.", "قیمت خارج از بازه مجاز است.", "السعر خارج النطاق المسموح.");

    /// <summary>
    /// 0 is open, 1 is waiting for a decision, 2 is ready to decide. For an EndTime of 100, time 99
    /// gives 0, times 100 and 101 give 1, and 102 gives 2.
    /// </summary>
    public static int State(Auction auction, int now) => now < auction.EndTime ? 0 : now < auction.EndTime + DecidingSeconds ? 1 : 2;

    /// <summary>
    /// The highest bid, or the opening price while there is none.
    /// </summary>
    public static int Price(Auction auction) => auction.Bids.Count == 0 ? auction.MinCoin : auction.Bids.Max(b => b.Coin);

    /// <summary>
    /// A tenth of the opening price in whole coins, but at least 100: an opening price of 2550
    /// gives 255, and 900 gives 100. It stays the same as the bids rise.
    /// </summary>
    public static int Step(Auction auction) => Math.Max(100, auction.MinCoin / 10);

    /// <summary>
    /// A club with no transfer manager entry is looked up at level 0. The language does not matter,
    /// since just the number is read.
    /// </summary>
    public static int MaxTransfers(Club club) =>
        Facilities.Catalogue.Staff("Transfermanager", club.Staff.GetValueOrDefault("transfermanager"), "en") is { } manager ? (int)manager["max_transfer"]! : DefaultTransfersPerSeason;

    /// <summary>
    /// Places the next bid for a manager or throws without changing anything. No coins are taken or
    /// held here; the winner pays in Decide.
    /// </summary>
    public static void Bid(WorldState world, Manager manager, Club club, Auction auction, int now)
    {
        if (State(auction, now) != 0)
        {
            throw new Refusal(AuctionClosed);
        }

        if (auction.SellerClubId == club.Id)
        {
            throw new Refusal(OwnAuction);
        }

        if (club.PlayerTransfers >= MaxTransfers(club))
        {
            throw new Refusal(TransferLimit);
        }

        // The first bid costs the opening price itself and later ones add a step. With an opening
        // price of 2000 the bids run 2000, 2200, 2400.
        var price = auction.Bids.Count == 0 ? auction.MinCoin : Price(auction) + Step(auction);
        if (manager.Coin < price)
        {
            // Carries the missing amount: with 1500 coins against a price of 2000 it is 500.
            throw new Shortage("coin", price - manager.Coin);
        }

        auction.Bids.Add(new Bid { ManagerId = manager.Id, Coin = price, Time = now });
    }

    /// <summary>Rivals answer, ended auctions are decided, sales go through and the window stays full.</summary>
    public static void Run(WorldState world, int now)
    {
        // The loop changes auctions in place but adds or removes none, as altering the list while
        // it is walked would throw. Removal and opening wait until after it.
        foreach (var auction in world.Auctions.Where(a => !a.Decided))
        {
            var top = auction.Bids.MaxBy(b => b.Coin);
            // The rival answers a human's leading bid if the answer falls before the end. A bid at
            // 100 is answered at 103, so an auction ending at 103 gets no answer.
            if (top is not null && !auction.RivalHasBid && top.Time + RivalSeconds <= now && top.Time + RivalSeconds < auction.EndTime &&
                world.FindManager(top.ManagerId) is { IsBot: false })
            {
                // At least one computer manager must exist whose club is not the seller, since
                // First throws when nothing matches.
                var rival = world.Managers.First(m => m.IsBot && m.ClubId != auction.SellerClubId);
                // Stamped with the time the answer was due, not with the present time, so a late
                // Run leaves the same bids as a punctual one.
                auction.Bids.Add(new Bid { ManagerId = rival.Id, Coin = top.Coin + Step(auction), Time = top.Time + RivalSeconds });
                // With the flag set, the human can bid again and stay ahead.
                auction.RivalHasBid = true;
                world.Changed();
            }

            // Checked after the rival's answer, so a rival bid that was due before the end still
            // counts in the decision.
            if (State(auction, now) == 2)
            {
                Decide(world, auction);
            }
        }

        // Decided auctions stay in the list for a day after their end before they are dropped.
        if (world.Auctions.RemoveAll(a => a.Decided && a.EndTime < now - Days.Seconds) > 0)
        {
            world.Changed();
        }

        // SaleTime less the sale days is the moment the offer began; adding SaleSeconds gives the
        // moment it sells. The matches are copied first because Move changes the State and
        // SaleTime that the filter reads.
        foreach (var player in world.Players.Where(p => p.State == 2 && p.SaleTime > 0 && p.SaleTime - (SaleDays * Days.Seconds) + SaleSeconds <= now).ToList())
        {
            var seller = world.FindClub(player.ClubId);
            // Players of computer clubs are not sold this way and stay on offer.
            if (seller is not null && world.FindManager(seller.ManagerId) is { IsBot: false } owner)
            {
                // The first computer club other than the seller buys, with no check of its coins
                // or transfer limit.
                var buyer = world.Clubs.First(c => c.Id != seller.Id && world.FindManager(c.ManagerId) is { IsBot: true });
                PaySeller(world, owner, seller, player.CoinPrice, player.DiamondPrice, now);
                Move(world, player, seller, buyer, player.CoinPrice, player.DiamondPrice, now);
            }
        }

        // Counted after the loop. The running count is passed to Open as the index, which sets the
        // length: with four running, the new ones get indexes 4 and 5.
        var open = world.Auctions.Count(a => !a.Decided && a.EndTime > now);
        for (var i = open; i < OpenAuctions; i++)
        {
            Open(world, now, i);
        }
    }

    /// <summary>The share of a sale the club's transfer office keeps back, in percent; a club without an office pays the most.</summary>
    public static int Tax(Club club) =>
        (int?)Facilities.Catalogue.Building("Transferbuilding", club.Buildings.GetValueOrDefault("transferbuilding"), "en")?["transfer_tax"] ??
        (int)Facilities.Catalogue.Building("Transferbuilding", Facilities.Catalogue.BuildingLevels[0], "en")!["transfer_tax"]!;

    /// <summary>A price less the seller's tax, rounded in the seller's favour.</summary>
    public static int AfterTax(int price, int tax) => price - (int)((long)price * tax / 100);

    /// <summary>Credits the selling manager with the price in each currency, less the tax his office shows.</summary>
    public static void PaySeller(WorldState world, Manager owner, Club seller, int coin, int diamond, int now)
    {
        // One rate covers both currencies. AfterTax drops the fraction of the tax: 999 at 10
        // percent loses 99, so 900 is credited.
        var tax = Tax(seller);
        if (coin > 0)
        {
            Finance.Add(world, owner, AfterTax(coin, tax), "coin", "put_player_in_market", now);
        }

        if (diamond > 0)
        {
            Finance.Add(world, owner, AfterTax(diamond, tax), "diamond", "put_player_in_market", now);
        }
    }

    /// <summary>
    /// Hands the player to the buying club and records the deal. Money is not touched here; coin
    /// and diamond are just the fees written down.
    /// </summary>
    public static void Move(WorldState world, Player player, Club from, Club to, int coin, int diamond, int now)
    {
        world.Changed();
        world.Transfers.Add(new TransferRecord
        {
            Id = world.TakeId(),
            PlayerId = player.Id,
            FirstName = player.FirstName,
            LastName = player.LastName,
            Position = player.Position,
            Age = player.Age,
            OverallPower = (int)Power.Overall(player),
            SellerClubId = from.Id,
            BuyerClubId = to.Id,
            FeeCoin = coin,
            FeeDiamond = diamond,
            Time = now,
        });
        // The old club lets go of the player before ClubId changes. After that he starts as an
        // unplaced reserve with no sale prices left over.
        Squad.PlayerRules.Detach(from, player);
        (player.ClubId, player.Location, player.PlaceX, player.PlaceY, player.IsCaptain) = (to.Id, "out", null, null, false);
        (player.State, player.CoinPrice, player.DiamondPrice, player.SaleTime) = (1, 0, 0, 0);
        // This count is what Bid and the direct purchase compare with MaxTransfers.
        to.PlayerTransfers++;
    }

    private static void Decide(WorldState world, Auction auction)
    {
        // Set before the checks, so that an auction which ends without a sale is still finished
        // and Run does not decide it again.
        auction.Decided = true;
        world.Changed();
        var top = auction.Bids.MaxBy(b => b.Coin);
        var player = world.FindPlayer(auction.PlayerId);
        var seller = world.FindClub(auction.SellerClubId);
        // No sale follows if nobody bid, if the player, seller or winner is gone, or if the player
        // has left the selling club since the auction opened.
        if (top is null || player is null || seller is null || player.ClubId != seller.Id || world.FindManager(top.ManagerId) is not { } winner)
        {
            return;
        }

        var buyer = world.ClubOf(winner);
        // Bids reserve no coins, so a human winner may have spent them by now. The auction then
        // ends unsold; the next highest bidder is not asked.
        if (!winner.IsBot && winner.Coin < top.Coin)
        {
            return;
        }

        // Computer managers win without paying.
        if (!winner.IsBot)
        {
            Finance.Add(world, winner, -top.Coin, "coin", "transfer_auction", auction.EndTime);
        }

        // Payment and transfer carry the auction's end time, not the time Run got to it.
        Move(world, player, seller, buyer, top.Coin, 0, auction.EndTime);
    }

    // Auctions offer reserve players of computer clubs; the first few end within a minute.
    private static void Open(WorldState world, int now, int index)
    {
        // Players already in an undecided auction, so nobody is offered twice at once.
        var taken = world.Auctions.Where(a => !a.Decided).Select(a => a.PlayerId).ToHashSet();
        var candidates = world.Players.Where(p => p.Location == "out" && p.State == 1 && p.Injury <= 0 && !taken.Contains(p.Id) &&
            world.FindClub(p.ClubId) is { } c && world.FindManager(c.ManagerId) is { IsBot: true }).ToList();
        // With nobody to offer the market stays below its target, and the remainder below would
        // otherwise divide by zero.
        if (candidates.Count == 0)
        {
            return;
        }

        // The time plus the index picks the player, without a random source: at time 1000 with
        // index 2 and 7 candidates, 1002 % 7 is 1, the second one.
        var player = candidates[(int)((now + index) % candidates.Count)];
        // Indexes 0 and 1 last 45 and 55 seconds; 2 to 5 last 1200, 1800, 2400 and 3000.
        var length = index < 2 ? 45 + (index * 10) : 600 * index;
        world.Changed();
        // The opening price is half the player's cost rounded down to a hundred, and at least
        // 1000: a cost of 5350 gives 2600.
        world.Auctions.Add(new Auction
        {
            Id = world.TakeId(),
            PlayerId = player.Id,
            SellerClubId = player.ClubId,
            StartTime = now,
            EndTime = now + length,
            MinCoin = Math.Max(1000, player.Cost / 2 / 100 * 100),
        });
    }
}
