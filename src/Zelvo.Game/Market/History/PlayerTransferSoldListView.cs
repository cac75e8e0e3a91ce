/*
 * Picks the sales from each transfer page reply; the base class holds them while the table is
 * inactive, and OnSellHistoryTabShown applies a waiting list one frame later.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;

namespace Zelvo.Game.Market.History;

/// <summary>Feeds the sold table.</summary>
public sealed class PlayerTransferSoldListView : TransferHistoryListView<UserPlayerTransferSell>
{
    protected override string Word => "SellHistory";

    protected override string TabWords => "sell history";

    protected override UserPlayerTransferSell[]? Pick(UserplayertransfersSellData data) => data.userplayerTransferListSell;

    public void OnSellHistoryTabShown() => ApplyOnNextFrame();
}
