/*
 * Fills one pooled row per gift, in the order of the array; an empty array, other data or a
 * missing pool leaves the rows as they were.
 */
using Zelvo.Core.Api.Competitions;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>The winners of a decided tournament, in place order.</summary>
public sealed class WinnersListView : BoundView<AwardGift[]>
{
    public RowPool<WinnerTableRow>? Rows;

    public override void OnObjectChange(object? data)
    {
        if (data is not AwardGift[] { Length: > 0 } gifts || Rows == null)
            return;
        var rows = Rows.Show(gifts.Length);
        // Counts rows, not gifts, since a pool without a Parent makes none and can return fewer.
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetData(gifts[i]);
    }
}
