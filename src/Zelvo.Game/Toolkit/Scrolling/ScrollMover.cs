using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Scrolls a list steadily while its up or down flag is set, at a fixed rate.</summary>
public sealed class ScrollMover : Component
{
    public ScrollView? Scroller;
    public bool Down;
    public bool Up;
    public float ScrollSpeed;

    protected override void FixedUpdate()
    {
        if (Scroller?.Content is not { } content)
            return;
        var step = FrameTime.FixedDelta * ScrollSpeed;
        if (Down)
            content.AnchoredPosition += new Vector2(0, step);
        if (Up)
            content.AnchoredPosition -= new Vector2(0, step);
    }
}
