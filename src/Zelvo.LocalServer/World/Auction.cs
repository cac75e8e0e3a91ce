namespace Zelvo.LocalServer.World;

/// <summary>
/// A timed auction of a computer club's player: bids are taken until the end (state 0), the result is worked
/// out for two seconds (state 1), then it is decided (state 2).
/// </summary>
public sealed class Auction
{
    public long Id { get; set; }
    public long PlayerId { get; set; }
    public long SellerClubId { get; set; }
    public int StartTime { get; set; }
    public int EndTime { get; set; }
    public int MinCoin { get; set; }
    public bool Decided { get; set; }
    public bool RivalHasBid { get; set; }
    public List<Bid> Bids { get; set; } = [];
}

public sealed class Bid
{
    public long ManagerId { get; set; }
    public int Coin { get; set; }
    public int Time { get; set; }
}

/// <summary>A player who changed clubs, for both clubs' transfer history.</summary>
public sealed class TransferRecord
{
    public long Id { get; set; }
    public long PlayerId { get; set; }
    public int FirstName { get; set; }
    public int LastName { get; set; }
    public string Position { get; set; } = "";
    public int Age { get; set; }
    public int OverallPower { get; set; }
    public long SellerClubId { get; set; }
    public long BuyerClubId { get; set; }
    public int FeeCoin { get; set; }
    public int FeeDiamond { get; set; }
    public int Time { get; set; }
}
