using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// Moves a zoomable map from raw single-finger touches, the movement growing as the map is zoomed in. Drag and wheel
/// notices are ignored; a pan still moves the view.
/// </summary>
public sealed class ZoomableDragScrollView : UIDragScrollView
{
    public Node? RefTransform;
    public float ScrollFactor = 1;
    public Touch? LastTouch;

    public ZoomableDragScrollView()
    {
        isFirstDragging = true;
    }

    public void ResetMap() => Node.LocalScale = new Vector3(0.9f);

    public override void OnDrag(Vector2 delta) { }

    public override void OnScroll(float delta) { }

    public override void OnPan(Vector2 delta)
    {
        if (scrollView != null && IsActiveAndEnabled)
            base.OnDrag(delta);
    }

    protected override void Update()
    {
        var touches = Touches.Current();
        if (touches.Count != 1)
        {
            LastTouch = null;
            return;
        }

        Touch? current = touches[0].phase is TouchPhase.Moved or TouchPhase.Stationary ? touches[0] : null;
        if (LastTouch == null)
        {
            LastTouch = current;
            return;
        }

        if (current is not { } touch)
        {
            LastTouch = null;
            return;
        }

        if (touch.fingerId == LastTouch.Value.fingerId)
        {
            var drag = (touch.position - LastTouch.Value.position) * (ScrollFactor * (Node.LocalScale.X - 1) + 1);
            if (drag.LengthSquared() > 0.5f && scrollView != null && IsActiveAndEnabled)
                base.OnDrag(drag * 0.7f);
        }

        LastTouch = touch;
    }
}
