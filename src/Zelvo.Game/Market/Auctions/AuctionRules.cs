using System.Globalization;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.State;

namespace Zelvo.Game.Market.Auctions;

/// <summary>The season's transfer allowance, the bid guard and the countdown text of the auction tab.</summary>
public static class AuctionRules
{
    public const string NotEnoughTransfer = "NotEnoughTransfer";
    public const string AuctionDataNotReady = "AuctionDataNotReady";
    public const string AuctionNotFound = "AuctionNotFound";

    /// <summary>The hired transfer manager's allowance; 0 without one.</summary>
    public static int MaxTransfer => InstanceManager.Instance?.myStaffs?.Transfermanager?.max_transfer ?? 0;

    /// <summary>Transfers left this season, never below 0; the full allowance until a list has arrived.</summary>
    public static int RemainingTransfer(AuctionData? data, int max) => data == null ? max : Math.Max(0, max - data.seasonTransfer);

    /// <summary>
    /// Why a bid may not be sent, or null when it may: each led auction takes a transfer, and raising an auction
    /// already led takes no further one.
    /// </summary>
    public static string? BidRefusal(AuctionData? data, long transferId, int remaining)
    {
        if (data?.auctionInfo is not { } list)
            return AuctionDataNotReady;
        var auction = list.FirstOrDefault(a => a.id == transferId);
        if (auction == null)
            return AuctionNotFound;
        if (auction.ImTop)
            return null;
        return remaining >= list.Count(a => a.ImTop) + 1 ? null : NotEnoughTransfer;
    }

    /// <summary>Time left as hh:mm:ss, with whole days and a point in front when a day or more is left; "--" at the end.</summary>
    public static string Countdown(long left)
    {
        if (left <= 0)
            return "--";
        var t = TimeSpan.FromSeconds(left);
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t.Hours, t.Minutes, t.Seconds);
        return t.Days > 0 ? t.Days.ToString(CultureInfo.InvariantCulture) + "." + clock : clock;
    }

    /// <summary>The time bar: 1 at the start, 0 at the end.</summary>
    public static float Progress(Transfer transfer, long now) =>
        transfer.endtime == transfer.starttime ? 0 : Math.Clamp(1 - (float)(now - transfer.starttime) / (transfer.endtime - transfer.starttime), 0, 1);
}
