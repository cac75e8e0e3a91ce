namespace Zelvo.Engine.Scenes;

/// <summary>
/// Wakes, shows and hides components. Activation runs wake and shown synchronously: every active component of the
/// subtree wakes before any is shown, and start waits for the next frame.
/// </summary>
public sealed class Lifecycle(Scene scene)
{
    private readonly List<Component> pendingStarts = [];

    /// <summary>Wakes and shows a subtree; <paramref name="detached"/> is for a fresh copy that is not in the tree yet.</summary>
    internal void Activate(Node node, bool detached = false)
    {
        var list = ActiveComponents(node);
        foreach (var c in list)
            Wake(c);
        foreach (var c in list)
        {
            // A node that an awake hid (its own or an ancestor's) is not shown now: it is shown, and started, when it shows.
            if (c.Enabled && c.IsAlive && (detached ? ActiveWithin(c.Node, node) : c.Node.ActiveInHierarchy))
                Show(c);
        }
    }

    private static bool ActiveWithin(Node node, Node top)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (!n.ActiveSelf)
                return false;
            if (n == top)
                return true;
        }

        return true;
    }

    internal void Deactivate(Node node)
    {
        foreach (var n in node.SelfAndDescendants())
        {
            scene.Routines.StopNode(n);
            foreach (var c in n.Components.ToArray())
                Hide(c);
        }
    }

    /// <summary>Wakes and shows components of a subtree that became active by re-parenting.</summary>
    internal void WakeSleepers(Node node)
    {
        var list = ActiveComponents(node).Where(c => !c.Woken).ToList();
        foreach (var c in list)
            Wake(c);
        foreach (var c in list)
        {
            if (c.Enabled && c.IsAlive && c.Node.ActiveInHierarchy)
                Show(c);
        }
    }

    internal void WakeComponent(Component c)
    {
        Wake(c);
        if (c.Enabled && c.IsAlive)
            Show(c);
    }

    private static List<Component> ActiveComponents(Node node)
    {
        var list = new List<Component>();
        Collect(node, list);
        return list;
    }

    private static void Collect(Node node, List<Component> list)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        list.AddRange(node.Components);
        foreach (var c in node.Children.ToArray())
            Collect(c, list);
    }

    private void Wake(Component c)
    {
        if (c.Woken || c.IsDestroyed)
            return;
        c.Woken = true;
        scene.Guard(c, c.Awake);
    }

    internal void Show(Component c)
    {
        if (!c.Woken)
            Wake(c);
        if (c.Shown || c.IsDestroyed)
            return;
        c.Shown = true;
        scene.Guard(c, c.OnShown);
        if (!c.Started && !c.StartPending)
        {
            c.StartPending = true;
            pendingStarts.Add(c);
        }
    }

    internal void Hide(Component c)
    {
        if (!c.Shown)
            return;
        c.Shown = false;
        scene.Guard(c, c.OnHidden);
    }

    internal void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var c in batch)
            {
                c.StartPending = false;
                if (c.Started || !c.IsAlive || !c.IsActiveAndEnabled)
                    continue;
                c.Started = true;
                scene.Guard(c, c.Start);
            }
        }
    }

    internal void Forget(Component c) => pendingStarts.Remove(c);
}
