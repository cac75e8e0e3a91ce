using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// The press relay the highlighter puts on a control. Added after the control's own handlers, it hears the press
/// after them, so the control has done its work when the tutorial moves on.
/// </summary>
public sealed class ClickCaptureUI : Component, IPointerClickHandler
{
    public Action? CB;

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnClick() => CB?.Invoke();

    public void Onclick() => OnClick();
}
