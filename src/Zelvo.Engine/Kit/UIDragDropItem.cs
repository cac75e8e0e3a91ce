using System.Numerics;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The kit's drag item, on the dispatcher's drag events: while dragged it follows the pointer, kept inside
/// <see cref="DragArea"/> when set; dropped over a <see cref="UIDragDropContainer"/> it moves under that container.
/// </summary>
public class UIDragDropItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 grab;

    /// <summary>The rectangle the item's centre cannot leave.</summary>
    public Node? DragArea { get; set; }

    public bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != 0)
            return;
        IsDragging = true;
        grab = Node.WorldRect.Center - e.Position;
        OnDragDropStart();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (IsDragging)
            OnDragDropMove(e.Position + grab);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        var container = Scene.Engine.Pointer.RayCast(e.Position)
            .Select(g => g.Node.GetInParents<UIDragDropContainer>())
            .FirstOrDefault(c => c != null && !c.Node.IsDescendantOf(Node));
        OnDragDropRelease(container);
    }

    protected virtual void OnDragDropStart() { }

    /// <summary>Puts the item's centre at a world point, clamped into the drag area.</summary>
    protected virtual void OnDragDropMove(Vector2 worldCenter)
    {
        if (DragArea != null)
        {
            var r = DragArea.WorldRect;
            worldCenter = Vector2.Clamp(worldCenter, r.Min, r.Max);
        }

        var shift = worldCenter - Node.WorldRect.Center;
        var p = Node.WorldPosition;
        Node.WorldPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
    }

    protected virtual void OnDragDropRelease(UIDragDropContainer? container)
    {
        if (container != null)
            Node.SetParent(container.Target, keepWorld: true);
    }
}
