using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// Scales a scroll view's content between <see cref="MinScale"/> and <see cref="MaxScale"/> about a fixed point that
/// keeps its place on screen: two fingers pinch about the screen's centre, the wheel zooms about the pointer, the up
/// and down keys about the centre.
/// </summary>
public sealed class Zoom : Component
{
    public float DeadZone = 0.01f;
    public float Sensivity = 0.005f;
    public float MaxScale = 3;
    public float MinScale = 1;
    public ScrollView? view;
    public bool ZoomedBefore;
    public Node? ZoomFixedPoint;

    protected override void Update()
    {
        var touches = Touches.Current();
        if (touches.Count > 1)
        {
            if (view != null)
                view.Enabled = false;
            var a = touches[0];
            var b = touches[1];
            var now = Vector2.Distance(a.position, b.position);
            var before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
            var change = now - before;
            if (!ZoomedBefore)
            {
                SetFixedPoint(ScreenCenter);
                ZoomedBefore = true;
            }

            if (Math.Abs(change) > DeadZone)
                ZoomBy(change * Sensivity * Engine.Time.Delta);
        }
        else
        {
            if (view != null)
                view.Enabled = true;
            ZoomedBefore = false;
        }

        var wheel = Engine.Pointer.WheelDelta.Y;
        if (Math.Abs(wheel) > 0.01f)
        {
            if (view != null)
                view.Enabled = false;
            SetFixedPoint(Engine.Pointer.Position);
            ZoomBy(wheel * 0.2f);
        }

        if (Engine.Keyboard.IsHeld(Key.Up))
        {
            SetFixedPoint(ScreenCenter);
            ZoomBy(Engine.Time.Delta);
        }

        if (Engine.Keyboard.IsHeld(Key.Down))
        {
            SetFixedPoint(ScreenCenter);
            ZoomBy(-Engine.Time.Delta);
        }
    }

    private Vector2 ScreenCenter => new(MathF.Floor(Scene.Size.X / 2), MathF.Floor(Scene.Size.Y / 2));

    /// <summary>Puts the marker on the content at a screen point (screen and world are the same design pixels).</summary>
    public void SetFixedPoint(Vector2 screen)
    {
        if (view?.Content is not { } content)
            return;
        var world = content.LocalToWorld(content.WorldToLocal(screen));
        if (ZoomFixedPoint == null || !ZoomFixedPoint.IsAlive)
        {
            ZoomFixedPoint = new Node("ZoomHelper") { SizeDelta = Vector2.Zero };
            ZoomFixedPoint.SetParent(Node, keepWorld: false);
        }

        ZoomFixedPoint.WorldPosition = new Vector3(world, ZoomFixedPoint.WorldPosition.Z);
    }

    /// <summary>Changes the scale by an amount; the marked point keeps its place on screen.</summary>
    public void ZoomBy(float amount)
    {
        if (view?.Content is not { } content)
            return;
        var s = Math.Clamp(content.LocalScale.X + amount, MinScale, MaxScale);
        if (ZoomFixedPoint == null || !ZoomFixedPoint.IsAlive)
        {
            content.LocalScale = new Vector3(s);
            return;
        }

        var marker = new Vector2(ZoomFixedPoint.WorldPosition.X, ZoomFixedPoint.WorldPosition.Y);
        var before = content.WorldToLocal(marker);
        content.LocalScale = new Vector3(s);
        var after = content.WorldToLocal(marker);
        // The point that sat under the marker must return there: move by the local slip, grown to the new scale.
        content.AnchoredPosition += (after - before) * s;
        Scene.Layouts.RebuildNow(content);
    }
}
