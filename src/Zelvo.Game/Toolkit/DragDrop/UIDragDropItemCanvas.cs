/*
 * Lifts a node to the scene root while it is dragged and puts it back under its old parent
 * afterwards. OnPointerDown records the time, position and grab offset of the press; OnBeginDrag
 * tests the restriction against them and calls StartDragging, which moves the node and switches
 * off the scroll view and the graphic's hit testing. OnDrag then places the node, and OnEndDrag
 * restores both switches before OnDragDropRelease. The dragging flag gates these last two, so a
 * refused drag leaves the node alone.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.DragDrop;

/// <summary>
/// An item lifted to the top of the screen while dragged: it keeps the finger's grab offset, pauses the scroll view
/// around it and goes back under its parent when let go.
/// </summary>
public class UIDragDropItemCanvas : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UUIDragDropItem.Restriction restriction = UUIDragDropItem.Restriction.None;
    public bool cloneOnDrag;
    public float pressAndHoldDelay = 0.3f;
    public bool interactable = true;
    public Node? DragArea;
    protected Node? rect;
    protected Node? originalParent;
    protected Node? rootCanvas;
    protected ScrollView? scrollRect;
    protected Graphic? graphic;
    protected bool dragging;
    protected float dragStartTime;
    protected Vector2 pointerDownPos;
    protected Vector2 pointerOffset;

    public bool IsDragging => dragging;

    protected override void OnShown()
    {
        rect = Node;
        graphic = Node.Get<Graphic>();
        scrollRect = Node.GetInParents<ScrollView>();
        rootCanvas = Node.Scene?.Root;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable)
            return;
        dragStartTime = (float)Engine.Time.UnscaledTime;
        pointerDownPos = e.Position;
        // Kept in the node's own units, which is why OnDrag scales it before use.
        pointerOffset = Node.WorldToLocal(e.Position);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!interactable)
            return;
        // The hold is tested only as the drag begins: with a delay of 0.3, a drag starting 0.2
        // seconds after the press is refused.
        if (restriction == UUIDragDropItem.Restriction.PressAndHold && Engine.Time.UnscaledTime - dragStartTime < pressAndHoldDelay)
            return;
        // Travel is measured from the press. A move of (3, -5) is refused under Horizontal and
        // passes under Vertical; equal amounts pass both.
        var d = e.Position - pointerDownPos;
        if (restriction == UUIDragDropItem.Restriction.Horizontal && Math.Abs(d.X) < Math.Abs(d.Y))
            return;
        if (restriction == UUIDragDropItem.Restriction.Vertical && Math.Abs(d.X) > Math.Abs(d.Y))
            return;
        StartDragging();
    }

    protected virtual void StartDragging()
    {
        dragging = true;
        originalParent = Node.Parent;
        if (rootCanvas != null)
        {
            Node.SetParent(rootCanvas, keepWorld: true);
            Node.SetAsLastSibling();
        }

        if (scrollRect != null)
            scrollRect.Enabled = false;
        // The item lies under the pointer, so it must stop taking hits for the release to find the
        // node beneath it.
        if (graphic != null)
            graphic.HitTarget = false;
        OnDragDropStart();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || rootCanvas == null)
            return;
        // A grab offset of 10 on a node at scale 0.5 counts as 5 here.
        var local = rootCanvas.WorldToLocal(e.Position) - pointerOffset * new Vector2(Node.LossyScale.X, Node.LossyScale.Y);
        if (DragArea != null)
            local = ClampToRect(local, DragArea);
        Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging)
            return;
        // Cleared before the release hook runs, so IsDragging is already false inside it.
        dragging = false;
        if (graphic != null)
            graphic.HitTarget = true;
        if (scrollRect != null)
            scrollRect.Enabled = true;
        OnDragDropRelease(e.Hovered);
    }

    protected virtual void OnDragDropStart() { }

    /// <summary>
    /// Ignores the surface; an override that wants the item back under its parent must call this or
    /// reparent it itself. If the old parent is gone, the item stays where StartDragging put it.
    /// </summary>
    protected virtual void OnDragDropRelease(Node? surface)
    {
        if (originalParent != null && originalParent.IsAlive)
            Node.SetParent(originalParent, keepWorld: true);
    }

    private static Vector2 ClampToRect(Vector2 pos, Node area)
    {
        var r = area.LocalRect;
        return new Vector2(Math.Clamp(pos.X, r.XMin, r.XMin + r.Width), Math.Clamp(pos.Y, r.YMin, r.YMin + r.Height));
    }
}
