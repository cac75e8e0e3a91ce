using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// What one auction row shows, worked out from the auction alone. The countdown is a bidder's: an auction the manager
/// has not bid on shows no time left.
/// </summary>
public sealed record AuctionRowState(bool ShowTime, bool ShowBid, bool Win, bool Lose, int Coin, int Diamond, Color Tint)
{
    public static readonly Color RedColor = new(255 / 255f, 75 / 255f, 75 / 255f, 1);
    public static readonly Color GreenColor = new(71 / 255f, 167 / 255f, 71 / 255f, 1);
    public static readonly Color GrayColor = new(152 / 255f, 152 / 255f, 152 / 255f, 1);

    public static AuctionRowState Of(TransferInfo auction)
    {
        var state = auction.Transfer?.state ?? 0;
        var bids = auction.Userbid ?? [];
        var imIn = auction.ImIn;
        var decided = state >= Transfer.DecidedState;
        var top = bids.Length > 0 ? bids[0] : null;
        return new AuctionRowState(
            ShowTime: imIn && !decided,
            ShowBid: state == Transfer.OpenState,
            Win: decided && top != null && auction.ImTop,
            Lose: decided && top != null && !auction.ImTop,
            Coin: top?.coin ?? auction.Player?.coin_price ?? 0,
            Diamond: top?.diamond ?? auction.Player?.diamond_price ?? 0,
            Tint: BidTint(bids, imIn));
    }

    /// <summary>Green while the manager leads, red once outbid, grey for an auction he has not bid on.</summary>
    public static Color BidTint(Userbid[] bids, bool imIn) =>
        bids.Length > 0 && imIn ? (bids[0].User?.isMe == true ? GreenColor : RedColor) : GrayColor;

}
