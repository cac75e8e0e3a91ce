using Zelvo.Core.Api.Transfer;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.Auctions;

/// <summary>A sort header of the auction table; the table keeps the manager's own auctions first among equals.</summary>
public sealed class AuctionSortButton : BaseSortButton<TransferInfo>;
