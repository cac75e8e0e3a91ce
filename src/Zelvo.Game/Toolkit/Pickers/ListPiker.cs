using System.Collections;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Paging;

namespace Zelvo.Game.Toolkit.Pickers;

/// <summary>
/// Turns a list of values into a snapping picker: one copy of the template entry per value. The pager on the same node
/// centres the entry nearest the middle and highlights it; <see cref="CurrentIndex"/> is that entry.
/// </summary>
public sealed class ListPiker : Component
{
    public Node? ListInstanceObj;
    public IList? list;
    public UICenterOnChild? pageController;

    public int CurrentIndex => pageController?.closestIndex ?? 0;

    public int ItemCount => list?.Count ?? 0;

    protected override void OnShown() => pageController = Node.Get<UICenterOnChild>();

    public void FillList(IList? values)
    {
        list = values;
        CreateListObjets();
        pageController?.Recenter();
    }

    /// <summary>Clamps the index into the entries, glides the picker onto that entry and selects it.</summary>
    public void SetDefaultItem(int index)
    {
        pageController ??= Node.Get<UICenterOnChild>();
        if (pageController == null || Node.ChildCount == 0)
            return;
        pageController.CenterOn(Node.GetChild(Math.Clamp(index, 0, Node.ChildCount - 1)));
        pageController.SelectPageDot();
    }

    public void FillListGeneric<T>(IEnumerable<T>? values) => FillList(values?.ToList());

    public void CreateListObjets()
    {
        if (list == null || list.Count == 0 || ListInstanceObj == null)
            return;
        pageController = Node.Get<UICenterOnChild>();
        pageController?.PageDots.Clear();
        ClearList();
        var entries = new List<Node>();
        var inside = ListInstanceObj.Parent == Node;
        if (inside)
        {
            Show(ListInstanceObj, list[0]);
            entries.Add(ListInstanceObj);
        }

        for (var i = inside ? 1 : 0; i < list.Count; i++)
        {
            var copy = Scene.Clone(ListInstanceObj, Node);
            copy.LocalScale = System.Numerics.Vector3.One;
            copy.SiblingIndex = i;
            copy.SetActive(true);
            Show(copy, list[i]);
            entries.Add(copy);
        }

        foreach (var entry in entries)
        {
            if (entry.GetInChildren<Label>(includeInactive: true) is { } label)
                pageController?.PageDots.Add(label);
        }

        if (Node.Get<GridGroup>() is { } grid)
            grid.Reposition();
    }

    private static void Show(Node entry, object? value)
    {
        if (entry.GetInChildren<Label>(includeInactive: true) is { } label)
            label.Text = value?.ToString() ?? "";
    }

    public void ClearList()
    {
        foreach (var child in Node.Children.ToArray())
        {
            if (child != ListInstanceObj)
                Scene.Destroy(child);
        }
    }
}
