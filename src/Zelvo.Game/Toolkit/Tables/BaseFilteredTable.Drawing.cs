using System.Collections;
using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Core.State.Routines;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Toolkit.Tables;

public partial class BaseFilteredTable<T>
{
    private readonly Dictionary<Node, Sheet> sheets = [];

    /// <summary>What one row container holds: its rows by id, and the data it was last filled with.</summary>
    private sealed class Sheet
    {
        public readonly OrderedMap<long, BaseTableRow<T>?> Rows = new();
        public T[]? Data;
    }

    private Sheet SheetOf(Node container)
    {
        foreach (var dead in sheets.Keys.Where(k => !k.IsAlive).ToList())
            sheets.Remove(dead);
        if (!sheets.TryGetValue(container, out var sheet))
            sheets[container] = sheet = new Sheet();
        return sheet;
    }

    /// <summary>The data narrowed by the filters present now; the predicates run when the sequence is walked.</summary>
    private IEnumerable<T> Filtered(IEnumerable<T> data)
    {
        var sequence = data;
        foreach (var values in filters.Values)
        {
            var predicates = values.Values.ToList();
            // A record passes when any value of the key matches; records keep the data's order.
            sequence = sequence.Where(r => predicates.Any(p => p(r)));
        }

        return sequence;
    }

    /// <summary>Filters and redraws: new data with <paramref name="isFirstTime"/>, a filter or sort change without.</summary>
    public virtual void RePaintTable(bool isFirstTime)
    {
        // A reply can outlive its page (a restart took the scene down): a destroyed table has no rows to fill.
        if (!IsAlive)
            return;
        List = dataList;
        var container = mGrid;
        var sheet = SheetOf(container);
        if (dataList == null)
        {
            if (!clearIfNull)
                return;
            sheet.Data = null;
            Draw(sheet, container, null, [], sheet.Rows.Keys.ToList());
            return;
        }

        var sequence = Filtered(dataList);
        List = sequence;
        if (!isFirstTime)
        {
            OnRepaintComplete(sheet, container, sequence);
            return;
        }

        Controller?.TableStarted();
        sheet.Data = dataList;
        var present = dataList.Select(r => r.id).ToHashSet();
        var removed = sheet.Rows.Keys.Where(id => !present.Contains(id)).ToList();
        var reusable = new Queue<long>(removed.Where(id => sheet.Rows[id] != null));
        var queued = new List<T>();
        foreach (var record in dataList)
        {
            if (sheet.Rows.TryGetValue(record.id, out var row))
            {
                row?.SetData(record);
            }
            else if (reusable.Count > 0)
            {
                // A row whose record vanished shows a new record in place, rather than being destroyed and made again.
                var old = reusable.Dequeue();
                removed.Remove(old);
                sheet.Rows.Rekey(old, record.id);
                sheet.Rows[record.id]!.SetData(record);
            }
            else
            {
                sheet.Rows[record.id] = null;
                queued.Add(record);
            }
        }

        Draw(sheet, container, sequence, queued, removed);
    }

    private void Draw(Sheet sheet, Node container, IEnumerable<T>? sequence, List<T> queued, List<long> removed)
    {
        if (queued.Count == 0 && removed.Count == 0)
        {
            if (sequence != null)
                OnRepaintComplete(sheet, container, sequence);
            return;
        }

        CoroutineAgent2.For(Scene).Run(RemoveAndDrawRows(sheet, container, sequence, queued, removed));
    }

    private IEnumerator RemoveAndDrawRows(Sheet sheet, Node container, IEnumerable<T>? sequence, List<T> queued, List<long> removed)
    {
        foreach (var record in queued)
        {
            yield return null;
            // A later paint may have dropped the id, or drawn it already; and it may hold newer data for it.
            if (!container.IsAlive || !sheet.Rows.TryGetValue(record.id, out var existing) || existing != null)
                continue;
            var latest = sheet.Data?.FirstOrDefault(r => r.id == record.id) ?? record;
            var row = MakeRow(container);
            if (row == null)
                yield break;
            sheet.Rows[record.id] = row;
            row.SetData(latest);
        }

        foreach (var id in removed)
        {
            yield return null;
            if (sheet.Rows.TryGetValue(id, out var row))
            {
                sheet.Rows.Remove(id);
                if (row is { IsAlive: true })
                    Scene.Destroy(row.Node);
            }
            else
            {
                Log.Warning("BaseFilteredTable: removed row key not found. key=" + id);
            }
        }

        if (sequence != null && container.IsAlive)
            // Filtered anew: a filter may have changed, or newer data come, while the rows were drawn.
            OnRepaintComplete(sheet, container, Filtered(sheet.Data ?? []));
    }

    private BaseTableRow<T>? MakeRow(Node container)
    {
        if (TableRowObject == null)
        {
            Log.Error("BaseFilteredTable: no row template on " + Node.Path);
            return null;
        }

        var node = Scene.Instantiate(TableRowObject, container);
        node.LocalScale = Vector3.One;
        Scene.Layouts.RebuildNow(node);
        var row = node.GetInChildren<BaseTableRow<T>>(includeInactive: true)
                  ?? throw new InvalidOperationException("The row template of " + Node.Path + " has no row component.");
        row.myTable = this;
        TableRow ??= row;
        return row;
    }

    private void OnRepaintComplete(Sheet sheet, Node container, IEnumerable<T> sequence)
    {
        var sorted = sortFields.Count > 0;
        foreach (var entry in sortFields.Values)
        {
            // Each entry sorts the whole sequence anew, stably: the one applied last is the primary order.
            var e = entry;
            sequence = e.sortType == SortType.Dcs
                ? sequence.OrderByDescending(e.sortFiled, SortKeys.Instance)
                : sequence.OrderBy(e.sortFiled, SortKeys.Instance);
        }

        ReDrawFilterAndSortList(sheet, sequence.ToList(), container, sorted);
        container.Get<UIGrid>()?.Reposition();
        container.Get<Engine.Layout.GridGroup>()?.Reposition();
        CoroutineAgent2.For(Scene).Run(RepositionGrid(container));
    }

    private void ReDrawFilterAndSortList(Sheet sheet, List<T> sequence, Node container, bool sorted)
    {
        var ids = sequence.Select(r => r.id).ToHashSet();
        BaseTableRow<T>? top = null, selected = null;
        var shown = 0;
        foreach (var child in container.Children.ToArray())
        {
            var row = child.Get<BaseTableRow<T>>();
            if (row == null)
            {
                Log.Error("error in table row this should not happen.", TAG);
                continue;
            }

            // Only the row the map holds for an id is shown, so an id never shows twice.
            var id = row.MyID();
            if (ids.Contains(id) && !child.IsDestroying && sheet.Rows.TryGetValue(id, out var held) && held == row)
            {
                child.SetActive(true);
                CoroutineAgent2.For(Scene).Run(EnableSelf(row));
                shown++;
                top ??= row;
                if (row.Selected)
                    selected = row;
            }
            else
            {
                child.SetActive(false);
            }
        }

        if (sorted || KeepDataOrder)
        {
            // Sorted rows are moved to the top one by one, so the sequence shows reversed; kept data order goes down.
            BaseTableRow<T>? first = null;
            foreach (var record in sequence)
            {
                if (!sheet.Rows.TryGetValue(record.id, out var row) || row == null)
                    continue;
                if (sorted)
                {
                    row.Node.SetAsFirstSibling();
                    top = row;
                }
                else
                {
                    row.Node.SetAsLastSibling();
                    first ??= row;
                }
            }

            if (!sorted && first != null)
                top = first;
        }

        if (SetRowIndex)
        {
            var index = 0;
            foreach (var child in container.Children)
            {
                if (child.Get<BaseTableRow<T>>() is not { } row || !IsShown(row))
                    continue;
                index++;
                if (row.RowIndex != null)
                    row.RowIndex.Text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        if (selected != null)
        {
            VisualRowSelection(selected);
        }
        else if (shown > 0 && top != null)
        {
            if (IsActiveAndEnabled)
                CoroutineAgent2.For(Scene).Run(top.SetMeToCenter(container.Get<ICenterOnChild>(), true, null));
            if (AutoSelectFirstRow)
                RowSelection();
        }

        Controller?.TableFinished();
        OnDrawComplete?.Invoke();
    }

    /// <summary>A frame after arranging, a shown row is laid out again and put back at its container's centre point.</summary>
    private static IEnumerator EnableSelf(BaseTableRow<T> row)
    {
        yield return null;
        if (!row.IsAlive)
            yield break;
        var node = row.Node;
        node.Scene?.Layouts.RebuildNow(node);
        node.AnchorMin = new Vector2(0.5f);
        node.AnchorMax = new Vector2(0.5f);
        node.AnchoredPosition = Vector2.Zero;
        node.Parent?.MarkLayoutDirty();
    }

    private IEnumerator RepositionGrid(Node container)
    {
        yield return null;
        if (!container.IsAlive)
            yield break;
        if (container.ChildCount > 0 && DynamicGridSize && container.Get<UIGrid>() is { } grid)
        {
            var first = container.GetChild(0);
            grid.cellWidth = DynamicGridSizeSpace.X + (first.Get<IUIWidget>()?.width ?? first.Width);
            grid.cellHeight = DynamicGridSizeSpace.Y + (first.Get<IUIWidget>()?.height ?? first.Height);
            grid.Reposition();
            yield break;
        }

        container.GetInParents<UIScrollView>()?.ResetPosition();
    }
}
