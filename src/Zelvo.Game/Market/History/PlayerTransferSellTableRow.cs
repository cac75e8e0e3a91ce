using Zelvo.Core.Api.Players;

namespace Zelvo.Game.Market.History;

/// <summary>A player the club sold; the selling club is the manager's own and is not painted.</summary>
public sealed class PlayerTransferSellTableRow : TransferHistoryRow<UserPlayerTransferSell>
{
    protected override bool PaintsFromTeam => false;
}
