using Zelvo.Core.Api.Transfer;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// The auction table. Auctions without the manager's bid stand on top: "ImIn" (false before true) is the first sort entry, so a column chosen
/// with a sort button decides the order and it only breaks ties.
/// </summary>
public sealed class AuctionPlayerTable : BaseFilteredTable<TransferInfo>
{
    public const string ImInKey = "ImIn";

    public TransferAuctionController? transferController;

    public override void SetSortByField(string key, Func<TransferInfo, object?>? sortFiled, SortType type, bool repaint)
    {
        if (key != ImInKey)
            base.SetSortByField(ImInKey, a => a.ImIn, SortType.Asc, false);
        base.SetSortByField(key, sortFiled, type, repaint);
    }

    public override void OnObjectChange(TransferInfo[]? data)
    {
        base.SetSortByField(ImInKey, a => a.ImIn, SortType.Asc, false);
        base.OnObjectChange(data);
    }
}
