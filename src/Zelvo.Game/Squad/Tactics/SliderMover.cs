using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// An edge zone of the board, shown while a badge is carried: with the pointer low on the screen (under 9 % of its
/// height) the pitch scrolls down, high on it (above 70 %) up, at <see cref="Scroller"/> thousandths of its range a
/// second. Runs on the fixed step so the speed does not follow the frame rate.
/// </summary>
public sealed class SliderMover : Component
{
    public const float LowEdge = 0.09f;
    public const float HighEdge = 0.7f;

    public ScrollView? scrollView;

    /// <summary>The zone above the board answers to the high edge, the one below to the low edge, so the two never add up.</summary>
    public bool Above;
    public float Scroller = 200;
    public bool IsDraging;
    public double DragStartTime;

    /// <summary>Only a carried badge (its slot) starts the zone; other drags leave it alone.</summary>
    public void StartDragObj(object? dragged)
    {
        if (dragged is not TacticFieldPlayer { Badge: not null })
            return;
        IsDraging = true;
        DragStartTime = Engine.Time.Time;
    }

    public void EndDragObj(object? dragged)
    {
        if (dragged is TacticFieldPlayer { Badge: not null })
            IsDraging = false;
    }

    protected override void FixedUpdate()
    {
        if (!IsDraging || scrollView == null)
            return;
        var screen = Scene.Root.WorldRect;
        if (screen.Height <= 0)
            return;
        var height = (Engine.Pointer.Position.Y - screen.YMin) / screen.Height;
        if (height < LowEdge && !Above)
            Scroller = -Math.Abs(Scroller);
        else if (height > HighEdge && Above)
            Scroller = Math.Abs(Scroller);
        else
            return;

        var position = scrollView.VerticalNormalizedPosition + Scroller * FrameTime.FixedDelta / 1000f;
        scrollView.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
    }
}
