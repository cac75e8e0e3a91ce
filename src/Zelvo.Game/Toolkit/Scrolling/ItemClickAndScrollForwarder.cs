using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>A clickable list item that passes its drags up so the list scrolls, and clicks only for a press that did not drag.</summary>
public sealed class ItemClickAndScrollForwarder : Component, IPointerDownHandler, IPointerClickHandler, IPotentialDragHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler
{
    public ControlEvent OnItemClicked { get; } = new();
    public bool isDragging;

    /// <summary>A new press starts clean, so a drag that ended without a click cannot swallow the next real one.</summary>
    public void OnPointerDown(PointerEvent e) => isDragging = false;

    public void OnPotentialDrag(PointerEvent e) => Up<IPotentialDragHandler>(h => h.OnPotentialDrag(e));

    public void OnBeginDrag(PointerEvent e)
    {
        isDragging = true;
        Up<IBeginDragHandler>(h => h.OnBeginDrag(e));
    }

    public void OnDrag(PointerEvent e) => Up<IDragHandler>(h => h.OnDrag(e));

    public void OnEndDrag(PointerEvent e) => Up<IEndDragHandler>(h => h.OnEndDrag(e));

    public void OnPointerClick(PointerEvent e)
    {
        if (isDragging)
        {
            isDragging = false;
            return;
        }

        OnItemClicked.Invoke();
    }

    private void Up<T>(Action<T> call) where T : class
    {
        var target = PointerDispatcher.FindHandler<T>(Node.Parent);
        if (target == null)
            return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
                call(handler);
        }
    }
}
