using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// Which of the club's players the sell tab lists: only with a transfer manager, transfers left and a diamond; the
/// list is cleared whenever a later reply fails one of them.
/// </summary>
public static class SellList
{
    public const string NeedManager = "NeedTransferManager";
    public const string NoTransfers = "NoTransfersLeft";
    public const string LessThanOneGem = "NeedOneDiamond";

    /// <summary>The players to list, the key of the notice that says why there are none, and those on sale now.</summary>
    public sealed record Outcome(UserPlayer[] Players, string? Notice, UserPlayer[] OnSale);

    public static Outcome Decide(UserplayertransfersSellData data, int remainingTransfers, int diamonds)
    {
        var onSale = (data.userplayerList ?? []).Where(p => p.state == SaleRules.OnSale).ToArray();
        if (data.transfermanager == null)
        {
            Log.Warning("No transfer manager. Sell list will not show.");
            return new([], NeedManager, onSale);
        }

        if (remainingTransfers <= 0)
        {
            Log.Warning("No remaining transfer. Sell list will not show.");
            return new([], NoTransfers, onSale);
        }

        if (diamonds <= 0)
        {
            Log.Warning("User diamond is less than 1. Sell list will not show.");
            return new([], LessThanOneGem, onSale);
        }

        if (data.userplayerList == null)
            Log.Warning("userplayerList is null.");
        return new((data.userplayerList ?? []).Where(SaleRules.Sellable).ToArray(), null, onSale);
    }
}
