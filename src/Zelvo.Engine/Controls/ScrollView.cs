using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// Moves a content node inside a clipping viewport by dragging and by the wheel, with inertia and elastic or clamped
/// ends. The content must be a direct child of the viewport. The drag handlers are public and virtual so that
/// derived views (snapping pages, pickers) and forwarders can drive it; a drag moves the content by the pointer's way
/// since the drag began, so a repeated event moves nothing further, and drag events without a beginning are ignored.
/// </summary>
public class ScrollView : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Node? viewport;
    private Scrollbar? horizontalBar, verticalBar;
    private Vector2 pointerStart, contentStart, lastPosition, lastSize;
    private bool hasLastPosition;
    private Rect viewBounds, contentBounds;

    public Node? Content { get; set; }

    /// <summary>The clipping rectangle; the view's own node when unset.</summary>
    public Node Viewport { get => viewport ?? Node; set => viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design pixels one wheel step moves the content.</summary>
    public float WheelStep { get; set; } = 40;

    /// <summary>The content's speed in design pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised when a drag of the view ends, for helpers on the content (pagers) that the drag does not reach.</summary>
    public ControlEvent DragEnded { get; } = new();

    /// <summary>Raised with the normalised position after the content moved.</summary>
    public ControlEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalBar { get => horizontalBar; set => horizontalBar = Bind(horizontalBar, value, 0); }
    public Scrollbar? VerticalBar { get => verticalBar; set => verticalBar = Bind(verticalBar, value, 1); }

    private Scrollbar? Bind(Scrollbar? old, Scrollbar? bar, int axis)
    {
        if (bar != null && bar != old)
            bar.OnValueChanged.Wire(v =>
            {
                if ((axis == 0 ? horizontalBar : verticalBar) != bar)
                    return;
                Velocity = Velocity with { X = axis == 0 ? 0 : Velocity.X, Y = axis == 1 ? 0 : Velocity.Y };
                SetNormalized(axis, v);
            });
        return bar;
    }

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    // ---- position ----

    /// <summary>Where the view stands in its content: x from 0 (left end) to 1 (right end), y from 0 (bottom) to 1 (top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        if (hidden <= 0.001f)
            return axis == 1 ? 1 : 0;
        return (viewBounds.Min[axis] - contentBounds.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
            return;
        UpdateBounds();
        var hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        var wantedMin = viewBounds.Min[axis] - value * Math.Max(0, hidden);
        var shift = wantedMin - contentBounds.Min[axis];
        if (Math.Abs(shift) < 0.001f)
            return;
        var p = Content.AnchoredPosition;
        p[axis] += shift;
        Content.AnchoredPosition = p;
        UpdateBounds();
    }

    /// <summary>Stops the content where it is.</summary>
    public void Stop() => Velocity = Vector2.Zero;

    /// <summary>How far the content would have to move to fill the view again (zero when it does).</summary>
    public Vector2 ConstrainOffset()
    {
        UpdateBounds();
        return Offset(Vector2.Zero);
    }

    /// <summary>Moves the content by a step along the axes the view moves on, stopping any glide.</summary>
    public void ScrollBy(Vector2 step)
    {
        if (Content == null)
            return;
        Velocity = Vector2.Zero;
        MoveContent(Content.AnchoredPosition + step);
    }

    /// <summary>Puts the content back at its start: its top, and its left end (right end in right-to-left views).</summary>
    public void ResetPosition()
    {
        Velocity = Vector2.Zero;
        if (Vertical)
            SetNormalized(1, 1);
        if (Horizontal)
            SetNormalized(0, Layout.LayoutPass.RightToLeft ? 1 : 0);
    }

    private Vector2 ViewLocal(Vector2 world) => Viewport.WorldToLocal(world);

    /// <summary>Measures the viewport and the content in the viewport's space. Content smaller than the view counts as
    /// the view's size around its pivot, so it rests where it is anchored.</summary>
    protected void UpdateBounds()
    {
        viewBounds = Viewport.LocalRect;
        if (Content == null)
        {
            contentBounds = viewBounds;
            return;
        }

        // Corners taken one by one: this runs every frame and should not allocate.
        var r = Content.LocalRect;
        var toView = Content.WorldMatrix * (Matrix3x2.Invert(Viewport.WorldMatrix, out var inv) ? inv : Matrix3x2.Identity);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(new Vector2(i < 2 ? r.XMin : r.XMax, i % 2 == 0 ? r.YMin : r.YMax), toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var size = max - min;
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            if (excess[axis] <= 0)
                continue;
            min[axis] -= excess[axis] * pivot[axis];
            max[axis] += excess[axis] * (1 - pivot[axis]);
        }

        contentBounds = Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == ScrollMovement.Unrestricted)
            return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
                continue;
            if (min[axis] > viewBounds.Min[axis] + 0.001f)
                offset[axis] = viewBounds.Min[axis] - min[axis];
            else if (max[axis] < viewBounds.Max[axis] - 0.001f)
                offset[axis] = viewBounds.Max[axis] - max[axis];
        }

        return offset;
    }

    private static float Rubber(float over, float viewSize) =>
        (1 - 1 / (Math.Abs(over) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(over);

    private void MoveContent(Vector2 position)
    {
        if (Content == null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    // ---- pointer ----

    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (e.Button == 0)
            Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != 0 || !IsActiveAndEnabled || Content == null)
            return;
        UpdateBounds();
        pointerStart = ViewLocal(e.Position);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging || e.Button != 0 || !IsActiveAndEnabled || Content == null)
            return;
        UpdateBounds();
        var position = contentStart + (ViewLocal(e.Position) - pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0)
                    position[axis] -= Rubber(offset[axis], viewBounds.Size[axis]);
            }
        }

        MoveContent(position);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (e.Button != 0 || !IsDragging)
            return;
        IsDragging = false;
        DragEnded.Invoke();
    }

    /// <summary>A positive wheel step scrolls towards the top (or the left of a view that only moves sideways).</summary>
    public virtual void OnScroll(PointerEvent e)
    {
        if (!IsActiveAndEnabled || Content == null)
            return;
        UpdateBounds();
        var d = e.ScrollDelta;
        // A plain wheel scrolls a view that only moves sideways.
        if (!Vertical && Horizontal && d.X == 0)
            d = new Vector2(-d.Y, 0);
        var position = Content.AnchoredPosition + new Vector2(-d.X, -d.Y) * WheelStep;
        if (Movement != ScrollMovement.Unrestricted)
            position += Offset(position - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        MoveContent(position);
    }

    // ---- the frame ----

    protected internal override void OnHidden()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
            return;
        var dt = Engine.Time.UnscaledDelta;
        UpdateBounds();
        var offset = Offset(Vector2.Zero);
        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            Glide(dt, offset);

        var position = Content.AnchoredPosition;
        if (IsDragging && Inertia && dt > 0 && hasLastPosition)
            Velocity = Vector2.Lerp(Velocity, (position - lastPosition) / dt, Math.Min(1, dt * 10));

        var size = Content.Size;
        if (!hasLastPosition || position != lastPosition || size != lastSize)
        {
            var moved = !hasLastPosition || position != lastPosition;
            lastPosition = position;
            lastSize = size;
            hasLastPosition = true;
            UpdateBars();
            if (moved)
                OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// A view that grew (a taller window) while it stood at an end shows more of the content at once: the content is
    /// moved to fill it before the frame is drawn, not sprung back like a pull past the end.
    /// </summary>
    protected internal override void OnRectChanged()
    {
        if (Content == null || IsDragging)
            return;
        UpdateBounds();
        var offset = Offset(Vector2.Zero);
        if (offset != Vector2.Zero)
        {
            Velocity = Velocity with { X = offset.X != 0 ? 0 : Velocity.X, Y = offset.Y != 0 ? 0 : Velocity.Y };
            MoveContent(Content.AnchoredPosition + offset);
        }

        UpdateBars();
    }

    private void Glide(float dt, Vector2 offset)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                velocity[axis] = 0;
                continue;
            }

            if (Movement == ScrollMovement.Elastic && offset[axis] != 0)
            {
                if (Math.Abs(offset[axis]) < 0.5f)
                {
                    position[axis] += offset[axis];
                    velocity[axis] = 0;
                    continue;
                }

                var speed = velocity[axis];
                position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, dt);
                velocity[axis] = Math.Abs(speed) < 1 ? 0 : speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (Math.Abs(velocity[axis]) < 1)
                    velocity[axis] = 0;
                position[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0;
            }
        }

        if (Movement == ScrollMovement.Clamped)
        {
            var back = Offset(position - Content.AnchoredPosition);
            position += back;
            if (back.X != 0)
                velocity.X = 0;
            if (back.Y != 0)
                velocity.Y = 0;
        }

        Velocity = velocity;
        MoveContent(position);
    }

    /// <summary>A critically damped spring towards a target, reaching it in about <paramref name="time"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        time = Math.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }

        return result;
    }

    private void UpdateBars()
    {
        UpdateBounds();
        for (var axis = 0; axis < 2; axis++)
        {
            var bar = axis == 0 ? horizontalBar : verticalBar;
            if (bar == null)
                continue;
            var content = contentBounds.Size[axis];
            bar.Size = content <= 0 ? 1 : Math.Clamp(viewBounds.Size[axis] / content, 0, 1);
            bar.SetValueWithoutNotify(GetNormalized(axis));
        }
    }

    protected internal override void Awake()
    {
        if (Viewport.Get<Clip>() == null)
            Viewport.AddComponent<Clip>();
    }
}
