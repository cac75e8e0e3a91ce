namespace Zelvo.Engine.Input;

// Pointer notices. An event goes to the first node, from the hit upwards, that has an enabled handler of its kind,
// and reaches every such handler on that node in component order.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IDropHandler
{
    void OnDrop(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>A control that takes typed text and keys while it has the focus.</summary>
public interface IKeyboardFocus
{
    void OnTextInput(string text);
    void OnKey(Key key, KeyModifiers modifiers);
    void OnFocusLost();
}
