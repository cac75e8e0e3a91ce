using Zelvo.Engine.Input;

namespace Zelvo.Engine.Controls;

/// <summary>Raises <see cref="OnClick"/> when the player clicks it while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public ControlEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        OnClick.Invoke();
    }
}
