using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;

namespace Zelvo.Game.Market.Sell;

/// <summary>The sale popup's own record, assembled by its controller: the player being sold and his last range.</summary>
public sealed class UserPlayerSellPlayerResponse : ServerResponse
{
    public UserPlayerSellPlayerData? data;
}

public sealed class UserPlayerSellPlayerData
{
    public UserPlayer? UserPlayerData;

    /// <summary>The allowed prices of the player; null until his own price check answers.</summary>
    public SellPlayerData? SellData;
}
