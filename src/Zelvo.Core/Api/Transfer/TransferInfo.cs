using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Transfer;

/// <summary>The auction screen's data.</summary>
public class AuctionData
{
    public TransferInfo[]? auctionInfo;

    /// <summary>Unix seconds when the current auctions end.</summary>
    public int endAuctionTime;

    /// <summary>Transfers the club made this season, counted against its transfer manager's allowance.</summary>
    public int seasonTransfer;
}

/// <summary>One auction: its terms, the player and the bids, highest first. Its id is the auction's.</summary>
public class TransferInfo : ServerObject
{
    public Transfer? Transfer;
    public UserPlayer? Player;
    public Userbid[]? Userbid;

    public override long id
    {
        get => Transfer?.id ?? 0;
        set
        {
            if (Transfer != null)
                Transfer.id = value;
        }
    }

    /// <summary>The signed-in user holds the top bid.</summary>
    [JsonIgnore]
    public bool ImTop => Userbid is { Length: > 0 } bids && bids[0].User?.isMe == true;

    /// <summary>The signed-in user has bid.</summary>
    [JsonIgnore]
    public bool ImIn => Userbid != null && Userbid.Any(b => b.User?.isMe == true);
}

/// <summary>One bid.</summary>
public class Userbid
{
    public User? User;
    public long transfer_id;
    public int coin;
    public int diamond;
    public int time;
}
