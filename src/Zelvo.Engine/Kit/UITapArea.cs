using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The tap area of a kit widget: an invisible graphic that the pointer hits, turning the dispatcher's events into the
/// kit's notifications for the components of its node. Nodes without a tap area get no kit notifications.
/// </summary>
public sealed class UITapArea : Graphic, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Vector2 lastDrag;
    private bool dragged;

    public override void Paint(SKCanvas canvas, SKSize size, float alpha) { }

    private void Tell<T>(Action<T> call) where T : class
    {
        foreach (var c in Node.Components.ToArray())
        {
            if (c is T t && c.IsActiveAndEnabled)
                Scene.Guard(c, () => call(t));
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A press that became a drag is no click, though this node takes both.
        if (e.Button == 0 && !dragged)
            Tell<IKitClick>(c => c.OnClick());
    }

    public void OnPointerDown(PointerEvent e)
    {
        dragged = false;
        Tell<IKitPress>(c => c.OnPress(true));
    }

    public void OnPointerUp(PointerEvent e) => Tell<IKitPress>(c => c.OnPress(false));

    public void OnBeginDrag(PointerEvent e)
    {
        lastDrag = e.Position;
        dragged = true;
        Tell<IKitDragStart>(c => c.OnDragStart());
    }

    public void OnDrag(PointerEvent e)
    {
        var delta = e.Position - lastDrag;
        lastDrag = e.Position;
        Tell<IKitDrag>(c => c.OnDrag(delta));
    }

    // The release's click comes before the drag's end, so the flag is cleared only here.
    public void OnEndDrag(PointerEvent e)
    {
        dragged = false;
        Tell<IKitDragEnd>(c => c.OnDragEnd());
    }

    public void OnScroll(PointerEvent e) => Tell<IKitScroll>(c => c.OnScroll(e.ScrollDelta.Y));

    public void OnPointerEnter(PointerEvent e)
    {
        if (e.IsDragging)
            Tell<IKitDragOver>(c => c.OnDragOver(e.DragNode ?? e.PressNode));
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (e.IsDragging)
            Tell<IKitDragOver>(c => c.OnDragOut(e.DragNode ?? e.PressNode));
    }
}
