using System.Numerics;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// A list screen's table over server records of one type, one row per record. Rows are kept by record id across
/// data deliveries and reused for new ids, new rows are drawn one per frame, filters narrow the data (keys by AND,
/// values of one key by OR) and sorts order it, shown reversed: the sort entered last decides and the largest key of
/// an ascending sort stands on top. One row stays selected and a row click raises <see cref="OnClick"/> with its record.
/// Each row container keeps its own rows, so one table may fill several containers in turn.
/// </summary>
public partial class BaseFilteredTable<T> : Component where T : ServerObject
{
    public const string TAG = "FILTERED TABLE";

    public ITableController? m_Controller;

    /// <summary>Builds one row; the row's node carries a <see cref="BaseTableRow{T}"/>.</summary>
    public Func<Node>? TableRowObject;

    public FilterKeyAddress[] FilterList = [];
    public bool AutoSelectFirstRow = true;
    public bool SetRowIndex;
    public Node? Grid;
    public bool DynamicGridSize;
    public Vector2 DynamicGridSizeSpace;
    public T[]? dataList;
    public IEnumerable<T>? List;
    public readonly OrderedMap<string, OrderedMap<string, Func<T, bool>>> filters = new();
    public readonly OrderedMap<string, SortObject> sortFields = new();

    /// <summary>The first row made, standing for the template's row.</summary>
    public BaseTableRow<T>? TableRow;

    public bool clearIfNull;
    public Action? OnDrawComplete;

    /// <summary>Unsorted rows follow the order of the data; a paged table needs it, since pages share ids.</summary>
    public bool KeepDataOrder;

    /// <summary>Raised with the record of a clicked row.</summary>
    public ControlEvent<T> OnClick { get; } = new();

    public virtual ITableController? Controller
    {
        get => m_Controller;
        set { }
    }

    /// <summary>The rows of the current container, by record id; an empty entry is a row still to be drawn.</summary>
    public OrderedMap<long, BaseTableRow<T>?> rowsDict => SheetOf(mGrid).Rows;

    public sealed class SortObject
    {
        public Func<T, object?> sortFiled = _ => null;
        public SortType sortType;
    }

    /// <summary>
    /// The row container: <see cref="Grid"/> when set; otherwise the child named "Grid", given a column layout that
    /// sizes to its rows.
    /// </summary>
    public Node mGrid
    {
        get
        {
            if (Grid is { IsAlive: true })
                return Grid;
            var child = Node.Find("Grid") ?? throw new InvalidOperationException(Node.Path + " has no Grid child for its rows.");
            if (child.Get<StackGroup>() == null)
                child.AddComponent(new StackGroup { Axis = 1, Across = Align.Stretch });
            if (child.Get<FitContent>() == null)
                child.AddComponent(new FitContent { Vertical = true });
            child.SetActive(true);
            Grid = child;
            return child;
        }
    }

    public virtual void OnObjectChange(T[]? data)
    {
        dataList = data;
        RePaintTable(true);
    }

    public virtual void SetFilter(string key, string value, Func<T, bool>? constraint, bool repaint)
    {
        if (constraint != null)
        {
            if (!filters.TryGetValue(key, out var values))
                filters[key] = values = new OrderedMap<string, Func<T, bool>>();
            values[value] = constraint;
        }
        else
        {
            if (!filters.TryGetValue(key, out var values) || !values.Remove(value))
                return;
            if (values.Count == 0)
                filters.Remove(key);
        }

        if (repaint)
            RePaintTable(false);
    }

    public virtual void SetSortByField(string key, Func<T, object?>? sortFiled, SortType type, bool repaint)
    {
        if (sortFiled != null)
            sortFields[key] = new SortObject { sortFiled = sortFiled, sortType = type };
        else if (!sortFields.Remove(key))
            return;
        if (repaint)
            RePaintTable(false);
    }

    /// <summary>Raises <see cref="OnClick"/> with the record of a clicked row.</summary>
    public virtual void NotifyOnPlayerChange(long id)
    {
        if (dataList == null)
        {
            Log.Error("dataList is null in NotifyOnPlayerChange!");
            return;
        }

        var record = dataList.FirstOrDefault(r => r.id == id);
        if (record == null)
        {
            Log.Warning("BaseFilteredTable: clicked row data not found. id=" + id);
            return;
        }

        OnClick.Invoke(record);
    }

    /// <summary>Selects the first row of the map that is shown (a row hidden by a filter is never chosen).</summary>
    public virtual void RowSelection()
    {
        var row = rowsDict.Values.FirstOrDefault(IsShown);
        if (row != null)
            VisualRowSelection(row);
    }

    public virtual void VisualRowSelection(BaseTableRow<T> row) => row.SelectItem();

    protected static bool IsShown(BaseTableRow<T>? row) => row is { IsAlive: true } && row.Node.ActiveSelf && !row.Node.IsDestroying;

    protected override void OnShown() => EnterPresetFilters();

    /// <summary>Enters the preset filters again, without a repaint; they apply from the next repaint.</summary>
    private void EnterPresetFilters()
    {
        foreach (var preset in FilterList)
        {
            var wanted = preset.Key.Replace("${myID}", (InstanceManager.Instance?.me?.id ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var predicate = RecordValues.Equals<T>(preset.Address, wanted);
            if (preset.Key.Contains('$'))
                SetFilter("MyLocation", preset.Address, predicate, false);
            else
                SetFilter(preset.Address, preset.Key, predicate, false);
        }
    }
}
