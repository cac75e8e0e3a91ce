using Zelvo.Core.Api.Players;

namespace Zelvo.Game.Market.History;

/// <summary>The compact history row: name, buying club, date and fee only.</summary>
public sealed class playerTransferTableRow : TransferHistoryRow<UserPlayerTransfer>
{
    protected override bool PaintsFromTeam => false;

    protected override bool PaintsPosition => false;
}
