using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>
/// Arranges the tree once per frame when something changed: widths first from the top down, then heights, so that
/// wrapped text knows its width. Afterwards every component whose node changed size hears of it.
/// </summary>
public sealed class LayoutPass(Scene scene)
{
    private readonly Dictionary<Node, LayoutSize>[] memo = [new(), new()];
    private readonly Dictionary<Node, Vector2> lastSizes = [];
    private readonly List<Node> resized = [];

    /// <summary>Right-to-left languages mirror rows, alignment and grids unless a group keeps its direction.</summary>
    public static bool RightToLeft { get; set; }

    public void Run()
    {
        if (scene.DirtyLayouts.Count == 0)
            return;
        scene.DirtyLayouts.Clear();
        for (var axis = 0; axis < 2; axis++)
        {
            memo[axis].Clear();
            Visit(scene.Root, axis);
            Visit(scene.PersistentRoot, axis);
        }

        memo[0].Clear();
        memo[1].Clear();
        resized.Clear();
        CheckSizes(scene.Root);
        CheckSizes(scene.PersistentRoot);
        scene.DirtyLayouts.Clear();
        foreach (var node in resized)
        {
            foreach (var c in node.Components)
            {
                if (c.IsActiveAndEnabled)
                    scene.Guard(c, c.OnRectChanged);
            }
        }
    }

    /// <summary>Arranges one subtree at once, for code that needs the result inside the same frame.</summary>
    public void RebuildNow(Node node)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            memo[axis].Clear();
            Visit(node, axis);
        }

        memo[0].Clear();
        memo[1].Clear();
    }

    private void Visit(Node node, int axis)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        foreach (var c in node.Components)
        {
            if (c is ISelfLayout self && c.Enabled)
                self.Apply(axis, this);
        }

        foreach (var c in node.Components)
        {
            if (c is ILayoutGroup group && c.Enabled)
            {
                group.Arrange(axis, this);
                break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], axis);
    }

    /// <summary>Drops what the pass remembers of a node being destroyed, so that nothing here keeps it alive.</summary>
    internal void Forget(Node node) => lastSizes.Remove(node);

    private void CheckSizes(Node node)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        var size = node.Size;
        if (!lastSizes.TryGetValue(node, out var old) || old != size)
        {
            lastSizes[node] = size;
            resized.Add(node);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            CheckSizes(children[i]);
    }

    /// <summary>
    /// What a node asks for along an axis. A node with no size source keeps the size it has, unless it is flexible
    /// along that axis: then it asks for its minimum and grows by its share.
    /// </summary>
    public LayoutSize Measure(Node node, int axis)
    {
        if (memo[axis].TryGetValue(node, out var known))
            return known;
        LayoutSize? result = null;
        LayoutElement? element = null;
        foreach (var c in node.Components)
        {
            if (!c.Enabled)
                continue;
            if (c is LayoutElement e)
                element = e;
            else if (c is ILayoutSource source)
                result = result is { } r ? r.Max(source.Measure(axis)) : source.Measure(axis);
        }

        // A node that only takes a share of the spare room asks for nothing of its own: asking for the size the last
        // pass gave it would feed its share back in, and it would creep a little at every pass.
        var size = result ?? (element is { } flex && (axis == 0 ? flex.FlexibleWidth : flex.FlexibleHeight) > 0
            ? new LayoutSize(0, 0)
            : LayoutSize.Fixed(node.Size[axis]));
        if (element != null)
            size = element.Override(axis, size);
        memo[axis][node] = size;
        return size;
    }

    public static bool Takes(Node child) =>
        child.ActiveSelf && child.IsAlive && !child.IsDestroying && child.Get<LayoutElement>() is not { IgnoreLayout: true };
}
