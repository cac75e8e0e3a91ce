using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// What sliders and scroll bars share: a value shown by a handle along a track, set by pressing the track or dragging.
/// A press on the handle keeps the point where it was taken, so the handle does not jump. Listeners hear real changes.
/// </summary>
public abstract class TrackControl : Selectable, IDragHandler
{
    private float value;
    private SlideDirection direction;
    private Node? handle;
    private float grabOffset;

    public ControlEvent<float> OnValueChanged { get; } = new();

    public SlideDirection Direction { get => direction; set { direction = value; ShowValue(); } }

    public Node? Handle { get => handle; set { handle = value; ShowValue(); } }

    public float Value { get => value; set => Set(value, true); }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>The rectangle the pointer is measured along.</summary>
    protected abstract Node TrackRect { get; }

    protected abstract float Clamp(float v);

    protected abstract void ShowValue();

    /// <summary>Sets the value from where the handle's centre should be, as a fraction of the track.</summary>
    protected abstract void Follow(float fraction);

    /// <summary>Takes the value through the clamp again, after a bound changed.</summary>
    protected void Reclamp() => Set(value, true);

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        var changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button != 0 || !IsInteractable)
            return;
        grabOffset = 0;
        if (handle != null && handle.ContainsWorldPoint(e.Position))
            grabOffset = Track.Fraction(TrackRect, e.Position, direction) - Track.Fraction(TrackRect, handle.WorldRect.Center, direction);
        Follow(Track.Fraction(TrackRect, e.Position, direction) - grabOffset);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (e.Button == 0 && IsInteractable)
            Follow(Track.Fraction(TrackRect, e.Position, direction) - grabOffset);
    }
}
