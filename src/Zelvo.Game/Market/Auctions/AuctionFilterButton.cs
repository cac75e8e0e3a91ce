using Zelvo.Core.Api.Transfer;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.Auctions;

/// <summary>The "my bids" filter of the auction table.</summary>
public sealed class AuctionFilterButton : BaseFilterButton<TransferInfo>;
