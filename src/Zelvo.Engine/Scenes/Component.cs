using System.Collections;
using Zelvo.Engine.Routines;

namespace Zelvo.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. The scene calls, in this order: <see cref="Awake"/> once when the node is first active,
/// <see cref="OnShown"/> each time it becomes active and enabled, <see cref="Start"/> before its first update,
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame, <see cref="FixedUpdate"/> every fixed step,
/// <see cref="OnHidden"/> when it stops being active or enabled, and <see cref="OnDestroyed"/> once at the end.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; private set; } = null!;
    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene.");
    public EngineContext Engine => Scene.Engine;

    private int updateBits = -1;

    /// <summary>Which per-frame callbacks this component's type overrides, worked out once.</summary>
    internal int UpdateBits => updateBits >= 0 ? updateBits : updateBits = UpdateMask.Of(this);

    internal bool Woken { get; set; }
    internal bool Shown { get; set; }
    internal bool Started { get; set; }
    internal bool StartPending { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>False once destroyed, so that statics that outlive a restart test as empty.</summary>
    public bool IsAlive => !IsDestroyed && Node != null && Node.IsAlive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node == null)
                return;
            Node.Scene?.BumpShape();
            Node.MarkVisualChange();
            // A size source or a sizing rule turned on or off changes what its node and the parent's layout ask for.
            if (this is Layout.ILayoutSource or Layout.ISelfLayout or Layout.LayoutElement)
            {
                Node.MarkLayoutDirty();
                Node.Parent?.MarkLayoutDirty();
            }

            if (Node.Scene == null || !Node.ActiveInHierarchy)
                return;
            if (value)
                Node.Scene.Lifecycle.Show(this);
            else
                Node.Scene.Lifecycle.Hide(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && Node.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Sets a flag that decides what the pointer can hit, so that the pointer's kept hit list is made again.</summary>
    protected void SetHitFlag(ref bool field, bool value)
    {
        if (field == value)
            return;
        field = value;
        Node?.Scene?.BumpHits();
    }

    internal void Attach(Node node) => Node = node;

    public T? Get<T>() where T : class => Node.Get<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnShown() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnHidden() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called after the layout pass when the node's rectangle changed size.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>Runs a routine on this component's node. It runs to its first wait at once, and dies when the node is hidden.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
            Scene.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Node.Scene?.Routines.StopAll(this);

    /// <summary>Calls an action after some seconds of scaled time; the result cancels it.</summary>
    public TimedCall Invoke(Action action, float seconds) => Scene.Timers.After(this, seconds, action);

    /// <summary>Calls an action every <paramref name="interval"/> seconds, first after <paramref name="delay"/>.</summary>
    public TimedCall InvokeRepeating(Action action, float delay, float interval) =>
        Scene.Timers.Every(this, delay, interval, action);

    public void CancelInvokes() => Node.Scene?.Timers.CancelAll(this);

    public void Destroy() => Node.Scene?.Destroy(this);

    public override string ToString() => $"{Node?.Path}:{GetType().Name}";
}
