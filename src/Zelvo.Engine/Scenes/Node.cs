using System.Numerics;

namespace Zelvo.Engine.Scenes;

/// <summary>
/// One object of the scene tree. Every node has a rectangle: anchors and pivot in the parent's rectangle, an anchored
/// position and a size delta, as well as a 3D position offset, rotation and scale. Y is up, world units are design pixels.
/// Children are kept in draw order.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100, 100);
    private float z;
    private Vector3 scale = Vector3.One, rotation;

    /// <summary>The size the layout groups above last gave this node along each axis; not a number until one did.</summary>
    internal Vector2 PlacedSize { get; set; } = new(float.NaN);

    /// <summary>The size the node had of its own before a group placed it, which it asks its group for.</summary>
    internal Vector2 OwnSize { get; set; }

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    /// <summary>The builder that made this node, so that a copy can run it again.</summary>
    public Func<Node>? Template { get; internal set; }

    public Node? Parent { get; private set; }
    public Scene? Scene
    {
        get => scene;
        internal set
        {
            if (scene == value)
                return;
            scene = value;
            // A node at the top of its tree takes the scene's size as its parent's.
            if (Parent == null)
                PlaceChanged();
        }
    }

    private Scene? scene;
    public ListView<Node> Children => new(children);
    public ListView<Component> Components => new(components);
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];

    /// <summary>True once destruction was asked for; the node still counts until the frame ends.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>False once the node was really destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? Scene != null && (Scene.Root == this || Scene.PersistentRoot == this));

    /// <summary>A node survives scene restarts when it is kept under the scene's persistent root.</summary>
    public bool IsPersistent => Root == Scene?.PersistentRoot;

    public Node Root => Parent?.Root ?? this;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (!value)
            ForgetKeptDrawings();
        Scene?.BumpShape();
        MarkVisualChange();
        Parent?.MarkLayoutDirty();
        if (wasActive == isActive || Scene == null)
            return;
        if (isActive)
            Scene.Lifecycle.Activate(this);
        else
            Scene.Lifecycle.Deactivate(this);
    }

    // ---- hierarchy ----

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;
            var list = Parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Scene?.BumpShape();
            Parent.MarkLayoutDirty();
            MarkVisualChange();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Node Add(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return this;
    }

    public Node Add(params Node[] nodes)
    {
        foreach (var child in nodes)
            child.SetParent(this, keepWorld: false);
        return this;
    }

    /// <summary>
    /// Moves this node under another parent (or to the top of the tree with null). Fires no shown or hidden callback;
    /// a node that was never woken wakes when it first becomes active in an active tree.
    /// </summary>
    public void SetParent(Node? newParent, bool keepWorld = true)
    {
        if (newParent == Parent)
            return;
        for (var p = newParent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot put {Name} under its own descendant.");
        }

        var world = keepWorld ? WorldPosition : default;
        var worldScale = keepWorld ? LossyScale : default;
        // The pixels it leaves are marked while it still belongs to its old scene.
        MarkVisualChange();
        Parent?.children.Remove(this);
        Parent?.MarkLayoutDirty();
        Parent = newParent;
        newParent?.children.Add(this);
        newParent?.MarkLayoutDirty();
        var newScene = newParent?.Scene;
        // Its size and place now follow another parent: what it keeps of either is out of date.
        PlaceChanged();
        Scene?.BumpShape();
        if (newScene != Scene)
            SetScene(newScene);
        Scene?.BumpShape();
        if (keepWorld && newParent != null)
        {
            var parentScale = newParent.LossyScale;
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            WorldPosition = world;
        }

        MarkVisualChange();
        if (Scene != null && ActiveInHierarchy)
            Scene.Lifecycle.WakeSleepers(this);
        return;

        static float Div(float a, float b) => b == 0 ? a : a / b;
    }

    private void SetScene(Scene? owner)
    {
        Scene = owner;
        foreach (var c in children)
            c.SetScene(owner);
    }

    /// <summary>Finds a descendant by a "/"-separated path of names. Inactive nodes are found too.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 && node == this)
                continue;
            Node? next = null;
            foreach (var c in node.children)
            {
                if (c.Name == part && c.IsAlive)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
                return null;
            node = next;
        }

        return node;
    }

    /// <summary>Finds the first descendant with this name at any depth, in tree order.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name && c.IsAlive)
                return c;
            var found = c.FindDeep(name);
            if (found != null)
                return found;
        }

        return null;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
        {
            foreach (var d in c.SelfAndDescendants())
                yield return d;
        }
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = this; p != null; p = p.Parent)
        {
            if (p == other)
                return true;
        }

        return false;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Name}.");
        component.Attach(this);
        components.Add(component);
        ForgetParts();
        Scene?.BumpShape();
        MarkVisualChange();
        MarkLayoutDirty();
        Parent?.MarkLayoutDirty();
        if (Scene != null && ActiveInHierarchy)
            Scene.Lifecycle.WakeComponent(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ForgetParts();
        Scene?.BumpShape();
        MarkVisualChange();
        MarkLayoutDirty();
        Parent?.MarkLayoutDirty();
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public IEnumerable<T> GetAll<T>() where T : class => components.OfType<T>();

    public T? GetInParents<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.Get<T>();
            if (c != null)
                return c;
        }

        return null;
    }

    /// <summary>The first component of a kind on this node or under it, in tree order; hidden ones only when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FirstBelow<T>(includeInactive) : null;

    private T? FirstBelow<T>(bool includeInactive) where T : class
    {
        if (Get<T>() is { } found)
            return found;
        foreach (var child in children)
        {
            if ((includeInactive || child.activeSelf) && child.FirstBelow<T>(includeInactive) is { } below)
                return below;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var n in SelfAndDescendants())
        {
            if (includeInactive || n.ActiveInHierarchy)
                list.AddRange(n.components.OfType<T>());
        }

        return list;
    }

    /// <summary>Calls every enabled component of a kind on this node and its active descendants ("by name" calls).</summary>
    public void Broadcast<T>(Action<T> call) where T : class
    {
        if (!ActiveSelf || !IsAlive)
            return;
        foreach (var c in components.ToArray())
        {
            if (c is T t && c.Enabled && !c.IsDestroyed)
                call(t);
        }

        foreach (var child in children.ToArray())
            child.Broadcast(call);
    }

    // ---- destruction ----

    internal void MarkDead()
    {
        IsAlive = false;
        foreach (var c in children)
            c.MarkDead();
    }

    internal void DetachDead()
    {
        Parent?.children.Remove(this);
        Parent?.MarkLayoutDirty();
        Parent = null;
        Scene = null;
    }

    public override string ToString() => Path;
}
