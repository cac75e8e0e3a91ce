/*
 * Routes each drag to one of two scroll views, chosen once in OnBeginDrag and kept until the drag
 * ends. The inner view starts disabled and is enabled for a vertical drag. After release it stays
 * enabled while it coasts, and LateUpdate disables it once its speed falls below 1. Awake requires
 * a ScrollView on the same node, while the parent view may be absent.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// On a vertical list inside a sideways page view: vertical drags scroll the list, every other drag goes to the page
/// view. The inner list scrolls only while this lets it.
/// </summary>
public sealed class DragRedirector : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? parentScrollRect;
    private ScrollView? myScrollRect;
    private bool isVerticalDrag;
    private bool isWaitingForInertiaToStop;

    public bool IsVerticalDrag => isVerticalDrag;

    protected override void Awake()
    {
        myScrollRect = Node.Require<ScrollView>();
        myScrollRect.Enabled = false;
    }

    public void OnPotentialDrag(PointerEvent e)
    {
        // A press during coasting halts the list where it is.
        if (isWaitingForInertiaToStop)
        {
            myScrollRect!.Stop();
            isWaitingForInertiaToStop = false;
        }

        parentScrollRect?.OnPotentialDrag(e);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        // Ends the wait from the previous drag, or LateUpdate could disable the list in the middle
        // of this one.
        isWaitingForInertiaToStop = false;
        var d = e.Delta;
        // A tie goes to the parent: a delta of (3, 3) is not vertical, (3, -4) is.
        isVerticalDrag = Math.Abs(d.Y) > Math.Abs(d.X);
        if (isVerticalDrag)
        {
            myScrollRect!.Enabled = true;
            myScrollRect.OnBeginDrag(e);
            parentScrollRect?.OnEndDrag(e);
        }
        else
        {
            myScrollRect!.Enabled = false;
            parentScrollRect?.OnBeginDrag(e);
        }
    }

    public void OnDrag(PointerEvent e)
    {
        if (isVerticalDrag)
            myScrollRect!.OnDrag(e);
        else
            parentScrollRect?.OnDrag(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (isVerticalDrag)
        {
            myScrollRect!.OnEndDrag(e);
            isWaitingForInertiaToStop = true;
        }
        else
        {
            parentScrollRect?.OnEndDrag(e);
        }
    }

    protected override void LateUpdate()
    {
        if (isWaitingForInertiaToStop && myScrollRect!.Velocity.Length() < 1)
        {
            myScrollRect.Enabled = false;
            isWaitingForInertiaToStop = false;
        }
    }
}
