using System.Numerics;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// A sort header: clicks cycle no sort, ascending, descending, by the value at the member path <see cref="key"/>.
/// Its arrow (the first child) shows the direction: up for ascending, turned over for descending.
/// </summary>
public class BaseSortButton<T> : Component where T : ServerObject
{
    public BaseFilteredTable<T>? table;
    public Node? tableObject;
    public string key = "";
    public Node? arrow;
    public SortType sortType = SortType.None;

    protected override void Awake() => Node.Get<Button>()?.OnClick.Wire(OnClick);

    protected override void Start() => Bind();

    private void Bind()
    {
        table ??= tableObject?.Get<BaseFilteredTable<T>>();
        arrow ??= Node.ChildCount > 0 ? Node.GetChild(0) : null;
    }

    public void OnClick()
    {
        Bind();
        sortType = sortType switch
        {
            SortType.None => SortType.Asc,
            SortType.Asc => SortType.Dcs,
            _ => SortType.None,
        };
        if (sortType == SortType.None)
        {
            table?.SetSortByField(key, null, SortType.None, true);
            arrow?.SetActive(false);
            Sfx.Play(s => s.DragPlayerStart);
            return;
        }

        if (arrow != null)
        {
            arrow.SetActive(true);
            arrow.LocalEuler = sortType == SortType.Asc ? Vector3.Zero : new Vector3(0, 180, 180);
            var p = arrow.LocalPosition;
            arrow.LocalPosition = new Vector3(p.X, sortType == SortType.Asc ? -5 : 5, 0);
        }

        Sfx.Play(s => s.DragPlayerRelease);
        var path = key;
        table?.SetSortByField(key, r => RecordValues.At(r, path), sortType, true);
    }
}
