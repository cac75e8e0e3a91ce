using Zelvo.Core.Api.Players;

namespace Zelvo.Game.Market.History;

/// <summary>A player the club bought, with the club he came from.</summary>
public sealed class PlayerTransferBuyTableRow : TransferHistoryRow<UserPlayerTransferBuy>
{
    protected override bool PaintsFromTeam => true;
}
