using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Passes a click on its node to a delegate.</summary>
public sealed class ClickableComponent : Component, IPointerClickHandler
{
    public Action? onClick;

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnClick() => onClick?.Invoke();
}
