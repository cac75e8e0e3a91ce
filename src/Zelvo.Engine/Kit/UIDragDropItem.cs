using System.Numerics;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The kit's drag item, on the dispatcher's drag events: while dragged its place is the pointer's, kept inside
/// <see cref="DragArea"/> when set; dropped over a <see cref="UIDragDropContainer"/> it moves under that container.
/// </summary>
public class UIDragDropItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The rectangle the item's place cannot leave.</summary>
    public Node? DragArea { get; set; }

    public bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != 0)
            return;
        IsDragging = true;
        OnDragDropStart();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (IsDragging)
            OnDragDropMove(e.Position);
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

    /// <summary>Puts the item at a world point (the pointer's), clamped into the drag area.</summary>
    protected virtual void OnDragDropMove(Vector2 worldPoint)
    {
        if (DragArea != null)
        {
            var r = DragArea.WorldRect;
            worldPoint = Vector2.Clamp(worldPoint, r.Min, r.Max);
        }

        Node.WorldPosition = new Vector3(worldPoint, Node.WorldPosition.Z);
    }

    protected virtual void OnDragDropRelease(UIDragDropContainer? container)
    {
        if (container != null)
            Node.SetParent(container.Target, keepWorld: true);
    }
}
