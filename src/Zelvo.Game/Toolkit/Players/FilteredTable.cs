/*
 * Extends the base table with selection, centring, double-click reporting and the empty notice.
 * Rows are found by id in rowsDict, and centring runs as a routine from the row's SetMeToCenter,
 * using the ICenterOnChild on mGrid. A repaint may click and centre a row through
 * VisualRowSelection, while clicks arrive at NotifyOnPlayerChange, which either passes them to the
 * base or compares them with lastId.
 */
using System.Collections;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>
/// The table of the club's footballers. By default every repaint clicks the selected (or first shown) row again
/// without sound, so the screen always hears the current player; in double-click mode only a second click on the
/// same player is reported. An empty-list notice stands in for no players.
/// </summary>
public class FilteredTable<TPlayer> : BaseFilteredTable<TPlayer> where TPlayer : ServerObject, IPlayerRecord
{
    /// <summary>
    /// A static field of a generic class exists once for each TPlayer, so tables with the same
    /// record type share it.
    /// </summary>
    private static long lastIdStore;

    public bool IsDoubleClick;
    public bool ShouldReSelectAfterRepaint = true;
    public Node? Nodata;

    /// <summary>The last player clicked in double-click mode, over all player tables.</summary>
    public static long lastId
    {
        get => lastIdStore;
        set => lastIdStore = value;
    }

    private ICenterOnChild? Centerer => mGrid.Get<ICenterOnChild>();

    public void SelectRow(int rowId, bool shouldCenter)
    {
        // An unknown id, or a row that is inactive or disabled, leaves the selection as it was.
        if (!rowsDict.TryGetValue(rowId, out var row) || row is not { IsActiveAndEnabled: true })
            return;
        row.SelectItem();
        if (shouldCenter && Centerer is { } center)
        {
            // A disabled centring component is switched on before the row's routine is given it.
            if (center is Component c)
                c.Enabled = true;
            StartRoutine(row.SetMeToCenter(center, true, null));
        }
    }

    public void GetRowObjectById(long id, Action<FilteredTableRow<TPlayer>>? CB)
    {
        if (!rowsDict.TryGetValue(id, out var row) || row is not FilteredTableRow<TPlayer> player)
            return;
        StartRoutine(row.SetMeToCenter(Centerer, true, () =>
        {
            Log.Info("got row" + id);
            CB?.Invoke(player);
        }));
    }

    public override void VisualRowSelection(BaseTableRow<TPlayer> row)
    {
        if (IsDoubleClick || !ShouldReSelectAfterRepaint)
            return;
        row.OnClick(false);
        if (Centerer is { } center && IsActiveAndEnabled)
        {
            if (center is Component c)
                c.Enabled = true;
            StartRoutine(row.SetMeToCenter(center, true, null));
        }
    }

    public override void NotifyOnPlayerChange(long id)
    {
        if (!IsDoubleClick)
        {
            base.NotifyOnPlayerChange(id);
            return;
        }

        // Clicks on players 7, 7, 9, 9 store 7, report 7, store 9 and report 9. The stored id
        // stays after a report, so one more click on 9 reports it again.
        if (id != lastId)
        {
            lastId = id;
            return;
        }

        if (dataList?.FirstOrDefault(p => p.id == id) is { } player)
            OnClick.Invoke(player);
    }

    public override void RePaintTable(bool isFirstTime)
    {
        base.RePaintTable(isFirstTime);
        // Read after the base repaint, so the notice matches the data that repaint left; null
        // counts as empty.
        Nodata?.SetActive(dataList == null || dataList.Length == 0);
    }

    public override void OnObjectChange(TPlayer[]? data)
    {
        // A null array is logged as -1, which tells it apart from an empty one, logged as 0.
        Log.Info("FilteredTable OnObjectChange called. players count = " + (data?.Length ?? -1));
        base.OnObjectChange(data);
        if (Node.ActiveSelf && Node.ActiveInHierarchy)
            StartRoutine(LogChildrenAfterDraw());
    }

    private IEnumerator LogChildrenAfterDraw()
    {
        // The three yields put off the readings below, so they describe the grid some time after
        // the data came in.
        yield return null;
        yield return null;
        yield return null;
        var grid = Grid;
        if (grid == null)
        {
            Log.Error("FilteredTable Grid is null");
        }
        else
        {
            Log.Info("FilteredTable Grid activeSelf = " + grid.ActiveSelf);
            Log.Info("FilteredTable Grid activeInHierarchy = " + grid.ActiveInHierarchy);
            Log.Info("FilteredTable Grid child count = " + grid.ChildCount);
        }

        if (TableRowObject == null)
            Log.Error("FilteredTable TableRowObject is null");
        else
            Log.Info("FilteredTable TableRowObject = " + (TableRow?.Node.Name ?? "row"));
    }
}
