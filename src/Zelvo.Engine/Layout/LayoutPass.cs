using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>
/// Arranges what changed once per frame: widths first from the top down, then heights, so that wrapped text knows its
/// width. Afterwards every component whose node changed size hears of it.
/// </summary>
/// <remarks>
/// A change reaches no further up than the first parent that does not measure its children: above it nothing asks
/// for the changed node's size. So each changed node is arranged again from there down, and the rest of the tree is
/// left as it stands.
/// </remarks>
public sealed class LayoutPass(Scene scene)
{
    private readonly Dictionary<Node, LayoutSize>[] memo = [new(), new()];
    private readonly Dictionary<Node, Vector2> lastSizes = [];
    private readonly List<Node> resized = [];
    private readonly HashSet<Node> tops = [];
    private readonly List<Node> roots = [];

    /// <summary>Right-to-left languages mirror rows, alignment and grids unless a group keeps its direction.</summary>
    public static bool RightToLeft { get; set; }

    public void Run()
    {
        if (scene.DirtyLayouts.Count == 0)
            return;
        FindRoots();
        scene.DirtyLayouts.Clear();
        for (var axis = 0; axis < 2; axis++)
        {
            memo[axis].Clear();
            foreach (var root in roots)
                Visit(root, axis);
        }

        memo[0].Clear();
        memo[1].Clear();
        resized.Clear();
        foreach (var root in roots)
            CheckSizes(root);
        scene.DirtyLayouts.Clear();
        // Only this pass's scratch: kept, it would hold nodes destroyed since.
        tops.Clear();
        roots.Clear();
        foreach (var node in resized)
        {
            foreach (var c in node.Components)
            {
                if (c.IsActiveAndEnabled)
                    scene.Guard(c, c.OnRectChanged);
            }
        }
    }

    /// <summary>
    /// The subtrees to arrange again: for each changed node, the highest node above it whose size its parent does not
    /// work out from its children; none inside another, none hidden.
    /// </summary>
    private void FindRoots()
    {
        tops.Clear();
        roots.Clear();
        foreach (var node in scene.DirtyLayouts)
        {
            if (!node.IsAlive || node.Scene != scene)
                continue;
            var top = node;
            while (top.Parent is { } parent && MeasuresChildren(parent))
                top = parent;
            tops.Add(top);
        }

        foreach (var top in tops)
        {
            if (top.ActiveInHierarchy && !Inside(top))
                roots.Add(top);
        }
    }

    private bool Inside(Node node)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
        {
            if (tops.Contains(p))
                return true;
        }

        return false;
    }

    /// <summary>Whether a node's own size source (a group, a text, a button that fits its words) may read its children.</summary>
    private static bool MeasuresChildren(Node node)
    {
        foreach (var c in node.Components)
        {
            if (c is ILayoutSource && c.Enabled)
                return true;
        }

        return false;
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
            : LayoutSize.Fixed(OwnSize(node, axis)));
        if (element != null)
            size = element.Override(axis, size);
        memo[axis][node] = size;
        return size;
    }

    /// <summary>
    /// The size a node with no size source has of its own: the one it had before a group last placed it, while it
    /// still has the size the group gave it. Asking for the size it was given (stretched across a row, say) would feed
    /// that back in, and the layout would creep at every pass and never shrink again.
    /// </summary>
    private static float OwnSize(Node node, int axis) =>
        node.PlacedSize[axis] == node.Size[axis] ? node.OwnSize[axis] : node.Size[axis];

    /// <summary>Notes the size a node has of its own before a group places it along an axis.</summary>
    internal static void Placing(Node node, int axis)
    {
        var now = node.Size[axis];
        if (node.PlacedSize[axis] != now)
        {
            var own = node.OwnSize;
            own[axis] = now;
            node.OwnSize = own;
        }
    }

    /// <summary>Notes the size a group gave a node along an axis.</summary>
    internal static void Placed(Node node, int axis)
    {
        var placed = node.PlacedSize;
        placed[axis] = node.Size[axis];
        node.PlacedSize = placed;
    }

    public static bool Takes(Node child) =>
        child.ActiveSelf && child.IsAlive && !child.IsDestroying && child.Get<LayoutElement>() is not { IgnoreLayout: true };
}
