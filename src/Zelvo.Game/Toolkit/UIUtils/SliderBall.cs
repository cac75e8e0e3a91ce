/*
 * A drag turns the pointer into a place on the track, then into a whole value, limits it by the
 * other handle and turns it back into a place. That place is what the slider reads its value from,
 * so nothing else has to be stored.
 */
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIUtils;

/// <summary>One handle of the range slider; it snaps to whole values and never passes the other handle.</summary>
public sealed class SliderBall : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public BallSide Side;
    public Slider? slider;
    public event SliderChanged? SliderChanged_Event;
    private Node? rect;
    private Node? parentRect;
    private float lastX;

    protected override void Awake() => rect = Node;

    /// <summary>
    /// The slider calls this a frame after its Start; until then drags do nothing.
    /// </summary>
    public void Initialize(Slider owner, BallSide side)
    {
        slider = owner;
        Side = side;
        parentRect = owner.backRect;
    }

    public void OnBeginDrag(PointerEvent e) => lastX = Node.AnchoredPosition.X;

    public void OnDrag(PointerEvent e)
    {
        if (slider == null || parentRect == null || rect == null)
            return;
        var x = parentRect.WorldToLocal(e.Position).X;
        var v = slider.PositionToValue(x);
        // With a range of 20 to 100, a gap of 10 and the right handle at 60, the left one stops at
        // 50. The inner Max and Min keep the bounds in order, as Math.Clamp throws otherwise.
        v = Side == BallSide.Left
            ? Math.Clamp(v, slider.Min, Math.Max(slider.Min, slider.MaxValue - slider.MinimumValueGap))
            : Math.Clamp(v, Math.Min(slider.Max, slider.MinValue + slider.MinimumValueGap), slider.Max);
        var p = slider.ValueToPosition(v);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = p };
        slider.UpdateFill();
        // Listeners run after the handle and fill have moved but before the label changes.
        if (!Same(p, lastX))
            SliderChanged_Event?.Invoke();
        lastX = p;
        var label = Side == BallSide.Left ? slider.MinLabel : slider.MaxLabel;
        if (label != null)
            label.Text = v.ToString();
    }

    public void OnEndDrag(PointerEvent e) => slider?.WriteSearchRecord();

    private static bool Same(float a, float b) =>
        Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
}
