using Zelvo.Core.Api.Players;
using Zelvo.Game.Toolkit.Players;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// A player who may be put on sale. He has no asking price yet, so the row shows what he is worth, the figure a
/// manager weighs before naming one, where a price of nothing would read "Free".
/// </summary>
public sealed class SellablePlayerTableRow : FilteredTableRow
{
    public override void SetData(UserPlayer record)
    {
        base.SetData(record);
        Price?.SetData(record.cost, 0);
    }
}
