/*
 * Picks the purchases from each transfer page reply; the base class holds them while the table is
 * inactive, and OnBuyHistoryTabShown applies a waiting list one frame later.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;

namespace Zelvo.Game.Market.History;

/// <summary>Feeds the bought table.</summary>
public sealed class PlayerTransferBoughtListView : TransferHistoryListView<UserPlayerTransferBuy>
{
    protected override string Word => "BuyHistory";

    protected override string TabWords => "buy history";

    protected override UserPlayerTransferBuy[]? Pick(UserplayertransfersSellData data) => data.userplayerTransferListBuy;

    public void OnBuyHistoryTabShown() => ApplyOnNextFrame();
}
