using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>Catches a press outside an open list and closes it.</summary>
internal sealed class OverlayBlocker(Action close) : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => close();
}
