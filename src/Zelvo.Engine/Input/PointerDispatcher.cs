using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Input;

/// <summary>
/// The one pointer dispatcher. The host queues raw events; at the start of each frame they become notices: down and
/// potential drag on press; begin-drag after the pointer moved 5 units, then drag; on release up, click, drop and
/// end-drag in that order; enter and exit as the pointer moves; the wheel. Keys go to the focused control.
/// </summary>
public sealed class PointerDispatcher(EngineContext engine)
{
    public const float DragThreshold = 5;

    private readonly Queue<RawEvent> queue = new();
    private readonly HitList hitList = new();
    private readonly List<Graphic> topHit = [];
    private readonly Dictionary<int, Gesture> gestures = [];
    private Node? hovered;
    private Vector2 wheelThisFrame;

    private sealed class Gesture
    {
        public readonly PointerEvent Event = new();
        public Node? ClickNode;
        public Node? DragCandidate;
        public bool ClickCancelled;
    }

    private readonly record struct RawEvent(RawKind Kind, int Id, int Button, Vector2 Position, Vector2 Scroll, Key Key, KeyModifiers Modifiers, string? Text);

    private enum RawKind
    {
        Move,
        Down,
        Up,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    public Vector2 Position { get; private set; }
    public bool IsPressed => gestures.Count > 0;
    public Vector2 WheelDelta => wheelThisFrame;

    /// <summary>Fingers on the screen; the mouse is no touch.</summary>
    public int TouchCount { get; private set; }

    public IKeyboardFocus? Focus { get; private set; }

    /// <summary>Called for every key press, after the focused control had it, unless that control took it.</summary>
    public event Action<Key, KeyModifiers>? KeyPressed;

    // ---- what the host sends ----

    public void Move(Vector2 position, int id = 0) => queue.Enqueue(new RawEvent(RawKind.Move, id, 0, position, default, Key.None, 0, null));

    public void Down(Vector2 position, int button = 0, int id = 0)
    {
        if (id > 0)
            TouchCount++;
        queue.Enqueue(new RawEvent(RawKind.Down, id, button, position, default, Key.None, 0, null));
    }

    public void Up(Vector2 position, int button = 0, int id = 0)
    {
        if (id > 0)
            TouchCount = Math.Max(0, TouchCount - 1);
        queue.Enqueue(new RawEvent(RawKind.Up, id, button, position, default, Key.None, 0, null));
    }

    public void Wheel(Vector2 position, Vector2 delta) => queue.Enqueue(new RawEvent(RawKind.Wheel, 0, 0, position, delta, Key.None, 0, null));

    public void KeyDown(Key key, KeyModifiers modifiers) => queue.Enqueue(new RawEvent(RawKind.KeyDown, 0, 0, default, default, key, modifiers, null));

    public void KeyUp(Key key) => queue.Enqueue(new RawEvent(RawKind.KeyUp, 0, 0, default, default, key, 0, null));

    public void TextInput(string text) => queue.Enqueue(new RawEvent(RawKind.Text, 0, 0, default, default, Key.None, 0, text));

    public void SetFocus(IKeyboardFocus? focus)
    {
        if (Focus == focus)
            return;
        var old = Focus;
        Focus = focus;
        old?.OnFocusLost();
    }

    // ---- hit testing ----

    /// <summary>Every graphic that can be hit at a point, topmost first.</summary>
    public List<Graphic> RayCast(Vector2 position)
    {
        var list = new List<Graphic>();
        hitList.HitsAt(engine.Scene, position, list);
        return list;
    }

    /// <summary>The topmost node under a point that something can hit.</summary>
    public Node? TopNodeAt(Vector2 position)
    {
        hitList.HitsAt(engine.Scene, position, topHit, limit: 1);
        var top = topHit.Count > 0 ? topHit[0].Node : null;
        // The buffer is reused to spare allocations, not to remember: left full, it would keep the last graphic hit
        // (and through it a whole restarted scene) alive.
        topHit.Clear();
        return top;
    }

    /// <summary>The first node from <paramref name="start"/> upwards with an enabled handler of a kind.</summary>
    public static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var n = start; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                    return n;
            }
        }

        return null;
    }

    private void Send<T>(Node? node, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (node == null)
            return;
        foreach (var c in node.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
                engine.Scene.Guard(c, () => call(handler, e));
        }
    }

    /// <summary>Sends a click to a node from code, as if the player had clicked it.</summary>
    public void SendClick(Node node)
    {
        var e = new PointerEvent { Position = node.WorldRect.Center, PressPosition = node.WorldRect.Center, PressNode = node, ClickCount = 1 };
        Send<IPointerClickHandler>(FindHandler<IPointerClickHandler>(node), e, static (h, ev) => h.OnPointerClick(ev));
    }

    // ---- the frame ----

    internal void DispatchQueued()
    {
        // A destroyed node under a resting pointer, or a destroyed focused field, would keep its page alive.
        if (hovered is { IsAlive: false })
            hovered = null;
        if (Focus is Component { IsAlive: false })
            Focus = null;
        hitList.DropIfStale(engine.Scene);
        while (queue.Count > 0)
        {
            var raw = queue.Dequeue();
            switch (raw.Kind)
            {
                case RawKind.Move:
                    OnMove(raw.Position, raw.Id);
                    break;
                case RawKind.Down:
                    OnDown(raw.Position, raw.Button, raw.Id);
                    break;
                case RawKind.Up:
                    OnUp(raw.Position, raw.Button, raw.Id);
                    break;
                case RawKind.Wheel:
                    OnWheel(raw.Position, raw.Scroll);
                    break;
                case RawKind.KeyDown:
                    engine.Keyboard.Modifiers = raw.Modifiers;
                    engine.Keyboard.Down(raw.Key);
                    OnKey(raw.Key, raw.Modifiers);
                    break;
                case RawKind.KeyUp:
                    engine.Keyboard.Up(raw.Key);
                    break;
                case RawKind.Text:
                    if (Focus is Component { IsAlive: true } || Focus is not Component)
                        Focus?.OnTextInput(raw.Text!);
                    break;
            }
        }
    }

    internal void EndFrame()
    {
        wheelThisFrame = Vector2.Zero;
        hitList.DropIfStale(engine.Scene);
    }

    internal void Reset()
    {
        gestures.Clear();
        hitList.Clear();
        hovered = null;
        Focus = null;
        TouchCount = 0;
    }

    private void OnKey(Key key, KeyModifiers modifiers)
    {
        if (Focus is Component { IsAlive: false } || Focus is Component { IsActiveAndEnabled: false })
            Focus = null;
        if (Focus != null && key != Key.Escape)
        {
            Focus.OnKey(key, modifiers);
            if (key != Key.F12)
                return;
        }

        KeyPressed?.Invoke(key, modifiers);
    }

    private void OnMove(Vector2 position, int id)
    {
        Position = position;
        UpdateHover(position);
        if (!gestures.TryGetValue(id, out var g))
            return;
        var e = g.Event;
        var delta = position - e.Position;
        e.Position = position;
        e.Hovered = hovered;
        if (!e.IsDragging)
        {
            if (g.DragCandidate == null || Vector2.Distance(position, e.PressPosition) <= DragThreshold)
                return;
            e.IsDragging = true;
            e.DragNode = g.DragCandidate;
            e.Delta = position - e.PressPosition;
            if (g.DragCandidate != g.ClickNode)
                g.ClickCancelled = true;
            Send<IBeginDragHandler>(e.DragNode, e, static (h, ev) => h.OnBeginDrag(ev));
            // A control that takes both may still say that its drag is no click.
            if (e.CancelsClick)
                g.ClickCancelled = true;
            // The move that starts a drag is also its first step.
        }

        e.Delta = delta;
        Send<IDragHandler>(e.DragNode, e, static (h, ev) => h.OnDrag(ev));
    }

    private void OnDown(Vector2 position, int button, int id)
    {
        Position = position;
        UpdateHover(position);
        var g = new Gesture();
        gestures[id] = g;
        var e = g.Event;
        e.PointerId = id;
        e.Button = button;
        e.Position = e.PressPosition = position;
        e.Delta = Vector2.Zero;
        e.Hovered = hovered;
        e.IsDragging = false;
        e.PressNode = FindHandler<IPointerDownHandler>(hovered) ?? FindHandler<IPointerClickHandler>(hovered);
        g.ClickNode = FindHandler<IPointerClickHandler>(hovered);
        g.DragCandidate = FindHandler<IDragHandler>(hovered) ?? FindHandler<IBeginDragHandler>(hovered);
        e.DragNode = g.DragCandidate;
        if (Focus is Component focused && (hovered == null || !hovered.IsDescendantOf(focused.Node)))
            SetFocus(null);
        Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(hovered), e, static (h, ev) => h.OnPointerDown(ev));
        Send<IPotentialDragHandler>(FindHandler<IPotentialDragHandler>(hovered), e, static (h, ev) => h.OnPotentialDrag(ev));
    }

    private void OnUp(Vector2 position, int button, int id)
    {
        Position = position;
        UpdateHover(position);
        if (!gestures.Remove(id, out var g))
            return;
        var e = g.Event;
        e.Position = position;
        e.Hovered = hovered;
        Send<IPointerUpHandler>(FindHandler<IPointerUpHandler>(e.PressNode), e, static (h, ev) => h.OnPointerUp(ev));
        if (!g.ClickCancelled && g.ClickNode != null && FindHandler<IPointerClickHandler>(hovered) == g.ClickNode)
        {
            e.ClickCount = 1;
            Send<IPointerClickHandler>(g.ClickNode, e, static (h, ev) => h.OnPointerClick(ev));
        }

        if (e.IsDragging)
        {
            Send<IDropHandler>(FindHandler<IDropHandler>(hovered), e, static (h, ev) => h.OnDrop(ev));
            Send<IEndDragHandler>(e.DragNode, e, static (h, ev) => h.OnEndDrag(ev));
        }
    }

    private void OnWheel(Vector2 position, Vector2 delta)
    {
        Position = position;
        UpdateHover(position);
        wheelThisFrame += delta;
        var e = new PointerEvent { Position = position, ScrollDelta = delta, Hovered = hovered };
        Send<IScrollHandler>(FindHandler<IScrollHandler>(hovered), e, static (h, ev) => h.OnScroll(ev));
    }

    private void UpdateHover(Vector2 position)
    {
        var top = TopNodeAt(position);
        var target = FindHandler<IPointerEnterHandler>(top) ?? FindHandler<IPointerExitHandler>(top);
        var previous = hovered == null ? null : FindHandler<IPointerEnterHandler>(hovered) ?? FindHandler<IPointerExitHandler>(hovered);
        hovered = top;
        if (target == previous)
            return;
        var e = new PointerEvent { Position = position, Hovered = top };
        if (previous is { IsAlive: true })
            Send<IPointerExitHandler>(previous, e, static (h, ev) => h.OnPointerExit(ev));
        Send<IPointerEnterHandler>(target, e, static (h, ev) => h.OnPointerEnter(ev));
    }
}
