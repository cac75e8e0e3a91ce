using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Passes a click on its node to an event list while the button on the same node is enabled.</summary>
public sealed class CatchKitButtonClick : Component, IPointerClickHandler
{
    public ControlEvent? OnClickEvent;

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnClick()
    {
        if (Node.Get<Button>() is { Enabled: true })
            OnClickEvent?.Invoke();
    }
}
