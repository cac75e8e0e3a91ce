using System.Numerics;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Routines;

namespace Zelvo.Engine.Scenes;

/// <summary>
/// One tree of nodes and its frame. A scene is built by a builder function; a restart builds it again at the end of a
/// frame, while the nodes under <see cref="PersistentRoot"/> survive.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> doomedNodes = [];
    private readonly List<Component> doomedComponents = [];
    private readonly HashSet<Node> layoutDirty = [];
    // The components with an update, late update or fixed update of their own, collected in one walk of the tree.
    private readonly List<Component>[] phases = [[], [], []];
    private int phasesVersion = -1;
    private Vector2 size;

    internal Scene(EngineContext engine, Vector2 size)
    {
        Engine = engine;
        this.size = size;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Timers = new TimerQueue(this);
        Layouts = new LayoutPass(this);
        Root = new Node("Root") { Scene = this };
        Root.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        PersistentRoot = new Node("Persistent") { Scene = this };
        PersistentRoot.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
    }

    public EngineContext Engine { get; }
    public Node Root { get; private set; }

    /// <summary>Nodes that outlive restarts, drawn above the scene.</summary>
    public Node PersistentRoot { get; }

    public Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    public TimerQueue Timers { get; }
    public LayoutPass Layouts { get; }

    /// <summary>The size of the whole tree in design pixels.</summary>
    private (bool Layout, bool Text)? readingDirection;

    /// <summary>
    /// A language changed in place turns the reading direction: every arrangement and every drawing kept for the old
    /// one is spoilt, as a new window size spoils them, so that no row or text stays the old way round.
    /// </summary>
    internal void FollowReadingDirection()
    {
        var now = (Layout.LayoutPass.RightToLeft, Text.Fonts.RightToLeft);
        if (readingDirection == now)
            return;
        readingDirection = now;
        MarkLayoutDirty(Root);
        MarkLayoutDirty(PersistentRoot);
        MarkVisualChange();
    }

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Root.SizeDelta = value;
            PersistentRoot.SizeDelta = value;
            Root.PlaceChanged();
            PersistentRoot.PlaceChanged();
            BumpHits();
            MarkLayoutDirty(Root);
            MarkLayoutDirty(PersistentRoot);
            MarkVisualChange();
        }
    }

    /// <summary>When set, counts the frame's callbacks and changes, to find what works on a page left alone.</summary>
    public Diagnostics.FrameCensus? Census { get; set; }

    public bool VisualChanged { get; private set; } = true;

    /// <summary>Where the pictures changed since the last draw, for a draw of only those pixels.</summary>
    public Damage Damage { get; } = new();

    /// <summary>
    /// Counts the changes to what the pointer can hit: the tree's shape, activity, components and hit flags, and sizes.
    /// Moves, turns and scales leave it alone, so that a hit list collected once serves a drag.
    /// </summary>
    public int HitVersion { get; private set; }

    internal void BumpHits() => HitVersion++;

    /// <summary>
    /// Counts the changes to the tree's shape, activity and components, which decide whose callbacks run in a frame;
    /// each counts as a change to what the pointer can hit as well.
    /// </summary>
    internal int ShapeVersion { get; private set; }

    internal void BumpShape()
    {
        ShapeVersion++;
        HitVersion++;
    }

    /// <summary>Counts the changes that touch the whole frame; what subtrees keep of their drawing is spoilt by one.</summary>
    public int VisualEpoch { get; private set; }

    /// <summary>A change that touches the whole frame.</summary>
    internal void MarkVisualChange()
    {
        VisualEpoch++;
        VisualChanged = true;
        Damage.All();
    }

    internal void MarkVisualChange(Node node)
    {
        if (Unseen(node))
            return;
        Census?.Changed(node);
        VisualChanged = true;
        Damage.Add(node);
    }

    /// <summary>
    /// True when a change of the node shows nowhere: a node above it is hidden or faded all the way out, so nothing of
    /// it is on the screen now. Figures moving under a faded pitch then leave the frame still; showing or fading that
    /// node in again marks it, and its whole subtree is drawn then.
    /// </summary>
    private static bool Unseen(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (!n.ActiveSelf || n.Parts.Group is { Enabled: true, Alpha: <= 0.001f })
                return true;
        }

        return false;
    }

    public void ClearVisualChange()
    {
        VisualChanged = false;
        Damage.Clear();
    }

    internal void MarkLayoutDirty(Node node) => layoutDirty.Add(node);

    internal HashSet<Node> DirtyLayouts => layoutDirty;

    /// <summary>Puts a built tree into the scene and activates it.</summary>
    public Node Mount(Node node, Node? under = null)
    {
        var parent = under ?? Root;
        var wasActive = node.ActiveSelf;
        node.SetParent(parent, keepWorld: false);
        if (wasActive && node.ActiveInHierarchy)
            Lifecycle.WakeSleepers(node);
        return node;
    }

    /// <summary>
    /// Makes a copy of a template: the builder runs again, the copy wakes at once with its fields set, and is then put
    /// under the parent.
    /// </summary>
    public Node Instantiate(Func<Node> template, Node? parent = null)
    {
        var node = template();
        node.Template = template;
        node.Scene = this;
        foreach (var d in node.SelfAndDescendants())
            d.Scene = this;
        if (node.ActiveSelf)
            Lifecycle.Activate(node, detached: true);
        node.SetParent(parent ?? Root, keepWorld: false);
        // A copy put under a hidden parent is hidden again, so that it is shown, and started, once the parent shows.
        if (node.ActiveSelf && !node.ActiveInHierarchy)
            Lifecycle.Deactivate(node);
        return node;
    }

    /// <summary>A copy of a node that was made from a template.</summary>
    public Node Clone(Node original, Node? parent = null) =>
        Instantiate(original.Template ?? throw new InvalidOperationException($"{original.Path} was not made from a template."), parent ?? original.Parent);

    /// <summary>Destroys a node at the end of the frame; until then it still counts as a child.</summary>
    public void Destroy(Node node)
    {
        if (node.IsDestroying || !node.IsAlive)
            return;
        node.IsDestroying = true;
        doomedNodes.Add(node);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || doomedComponents.Contains(component))
            return;
        doomedComponents.Add(component);
    }

    /// <summary>Destroys a node at once, with its hidden and destroyed callbacks.</summary>
    public void DestroyNow(Node node)
    {
        if (!node.IsAlive)
            return;
        if (node.ActiveInHierarchy)
            Lifecycle.Deactivate(node);
        foreach (var n in node.SelfAndDescendants())
        {
            Routines.StopNode(n);
            Layouts.Forget(n);
            n.Keep(null);
            foreach (var c in n.Components)
                DestroyComponent(c, hide: false);
        }

        node.MarkDead();
        BumpShape();
        node.MarkVisualChange();
        node.DetachDead();
    }

    private void DestroyComponent(Component c, bool hide)
    {
        if (c.IsDestroyed)
            return;
        if (hide)
            Lifecycle.Hide(c);
        c.IsDestroyed = true;
        Routines.StopAll(c);
        Timers.CancelAll(c);
        Lifecycle.Forget(c);
        if (c.Woken)
            Guard(c, c.OnDestroyed);
    }

    internal void FlushDestruction()
    {
        while (doomedNodes.Count > 0 || doomedComponents.Count > 0)
        {
            var nodes = doomedNodes.ToArray();
            doomedNodes.Clear();
            foreach (var n in nodes)
                DestroyNow(n);
            var comps = doomedComponents.ToArray();
            doomedComponents.Clear();
            foreach (var c in comps)
            {
                DestroyComponent(c, hide: true);
                c.Node.RemoveComponent(c);
            }
        }
    }

    /// <summary>Ends the whole tree but the persistent nodes: every shown component is hidden, then destroyed.</summary>
    internal void TearDown()
    {
        MarkVisualChange();
        foreach (var child in Root.Children.ToArray())
            DestroyNow(child);
        FlushDestruction();
    }

    /// <summary>
    /// Runs one phase's callbacks on the active components that have them. The lists are collected again, all three in
    /// one walk, only when the tree's shape, activity or components changed since (<see cref="ShapeVersion"/> counts
    /// exactly those), so that a frame of a drag or an animation does not walk the whole tree.
    /// </summary>
    internal void RunPhase(int mask)
    {
        if (phasesVersion != ShapeVersion)
        {
            foreach (var list in phases)
                list.Clear();
            CollectActive(Root);
            CollectActive(PersistentRoot);
            phasesVersion = ShapeVersion;
        }

        foreach (var c in phases[UpdateMask.Index(mask)])
        {
            if (!c.IsActiveAndEnabled || !c.Started)
                continue;
            Census?.Called(c);
            try
            {
                switch (mask)
                {
                    case UpdateMask.Update: c.Update(); break;
                    case UpdateMask.LateUpdate: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Engine.Log.Error("Scene", $"{c}: {e}");
            }
        }
    }

    private void CollectActive(Node node)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        foreach (var c in node.Components)
        {
            var bits = c.Enabled ? c.UpdateBits : 0;
            for (var phase = 0; bits != 0; phase++, bits >>= 1)
            {
                if ((bits & 1) != 0)
                    phases[phase].Add(c);
            }
        }

        foreach (var child in node.Children)
            CollectActive(child);
    }

    /// <summary>Runs a callback; a failure is logged and the frame goes on.</summary>
    public void Guard(Component owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Engine.Log.Error("Scene", $"{owner}: {e}");
        }
    }
}
