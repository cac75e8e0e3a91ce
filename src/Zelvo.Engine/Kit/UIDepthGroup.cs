using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>
/// Marks a subtree whose children draw in the order of their widgets' depth rather than their building order.
/// The sort is stable: children of equal depth keep their order. Children without a widget count as depth 0.
/// </summary>
public sealed class UIDepthGroup : Component
{
    private bool dirty = true;

    public void MarkDirty() => dirty = true;

    protected internal override void OnShown() => dirty = true;

    protected internal override void LateUpdate()
    {
        if (dirty)
            SortNow();
    }

    public void SortNow()
    {
        dirty = false;
        var ordered = Node.Children.Select((c, i) => (c, i)).OrderBy(t => DepthOf(t.c)).ThenBy(t => t.i).Select(t => t.c).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].SiblingIndex != i)
                ordered[i].SiblingIndex = i;
        }
    }

    private static int DepthOf(Node node) => node.Get<IUIWidget>()?.depth ?? 0;
}
