using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>One drag surface over a vertical and a horizontal list: the drag's direction past a small threshold decides which scrolls.</summary>
public sealed class ScrollConflictResolver : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? verticalScroll;
    public ScrollView? horizontalScroll;
    public float threshold = 0.5f;
    private Vector2 startPos;
    private bool decided;
    private bool isHorizontal;

    public void OnBeginDrag(PointerEvent e)
    {
        // The dispatcher's drag starts past its own threshold; measure from the press, where the gesture began.
        startPos = e.PressPosition;
        decided = false;
        isHorizontal = false;
        verticalScroll?.OnBeginDrag(e);
        Decide(e);
    }

    public void OnDrag(PointerEvent e)
    {
        Decide(e);
        Chosen?.OnDrag(e);
    }

    private void Decide(PointerEvent e)
    {
        if (decided)
            return;
        var d = e.Position - startPos;
        if (d.Length() <= threshold)
            return;
        if (Math.Abs(d.X) > Math.Abs(d.Y))
        {
            isHorizontal = true;
            if (verticalScroll != null)
            {
                verticalScroll.OnEndDrag(e);
                verticalScroll.Stop();
                verticalScroll.Enabled = false;
            }

            horizontalScroll?.OnBeginDrag(e);
        }

        decided = true;
    }

    public void OnEndDrag(PointerEvent e)
    {
        Chosen?.OnEndDrag(e);
        if (verticalScroll != null)
            verticalScroll.Enabled = true;
        decided = false;
    }

    private ScrollView? Chosen => isHorizontal ? horizontalScroll : verticalScroll;

    public bool IsHorizontal => isHorizontal;
}
