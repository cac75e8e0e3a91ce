using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.DragDrop;

/// <summary>
/// An item the player picks up and drops elsewhere: drags can be limited to one direction or to a press and hold, and
/// kept inside a drag area. A drop over a container moves the item under it; anywhere else it returns to its parent,
/// keeping the place where it was let go.
/// </summary>
public class UUIDragDropItem : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Restriction
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        PressAndHold = 3,
    }

    public Restriction restriction = Restriction.None;
    public bool interactable = true;
    public Node? DragArea;
    public float pressAndHoldDelay = 1;
    protected Node? mTrans;
    protected Node? mParent;
    protected Group? mCanvasGroup;
    protected bool mPressed;
    protected bool mDragging;
    protected float mDragStartTime;
    protected PointerEvent? mTouch;
    public bool isMoving;

    public bool IsDragging => mDragging;

    protected override void Start()
    {
        mTrans = Node;
        mCanvasGroup = Node.Get<Group>() ?? Node.AddComponent<Group>();
    }

    private float Now => (float)Engine.Time.UnscaledTime;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!interactable)
            return;
        mTouch = e;
        mPressed = true;
        mDragStartTime = Now + pressAndHoldDelay;
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        mTouch = null;
        mPressed = false;
    }

    protected override void Update()
    {
        if (restriction == Restriction.PressAndHold && mPressed && !mDragging && Now > mDragStartTime)
            StartDragging();
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!interactable)
            return;
        var d = e.Delta;
        switch (restriction)
        {
            case Restriction.Horizontal when Math.Abs(d.X) < Math.Abs(d.Y):
            case Restriction.Vertical when Math.Abs(d.X) > Math.Abs(d.Y):
            case Restriction.PressAndHold when !mDragging:
                return;
        }

        if (d.X * d.X + d.Y * d.Y > 5)
            StartDragging();
    }

    protected virtual void StartDragging()
    {
        if (!interactable || mDragging)
            return;
        mDragging = true;
        mParent = Node.Parent;
        OnDragDropStart();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (mDragging)
            OnDragDropMove(e.Position);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        isMoving = false;
        if (!mDragging)
            return;
        mDragging = false;
        OnDragDropRelease(e.Hovered);
    }

    /// <summary>Ends a drag in progress as if the item were let go over <paramref name="go"/>.</summary>
    public void StopDragging(Node? go)
    {
        if (!mDragging)
            return;
        mDragging = false;
        isMoving = false;
        OnDragDropRelease(go);
    }

    /// <summary>Lets the pointer pass through the item, so that what lies under it can be found.</summary>
    protected virtual void OnDragDropStart()
    {
        if (mCanvasGroup != null)
            mCanvasGroup.BlocksHits = false;
    }

    protected virtual void OnDragDropMove(Vector2 pointer)
    {
        isMoving = true;
        var point = pointer;
        if (DragArea != null)
        {
            var local = DragArea.WorldToLocal(point);
            var r = DragArea.LocalRect;
            local = new Vector2(Math.Clamp(local.X, r.XMin, r.XMin + r.Width), Math.Clamp(local.Y, r.YMin, r.YMin + r.Height));
            point = DragArea.LocalToWorld(local);
        }

        var z = Node.WorldPosition.Z;
        Node.WorldPosition = new Vector3(point, z);
    }

    protected virtual void OnDragDropRelease(Node? surface)
    {
        if (mCanvasGroup != null)
            mCanvasGroup.BlocksHits = true;
        var container = surface?.GetInParents<UIDragDropContainer>();
        var parent = container?.Node ?? mParent;
        if (parent != null && parent.IsAlive)
            Node.SetParent(parent, keepWorld: true);
        OnDragDropEnd();
    }

    protected virtual void OnDragDropEnd() { }
}
