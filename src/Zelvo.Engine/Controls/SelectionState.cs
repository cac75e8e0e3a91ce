/*
 * Selectable derives these to choose a control's tint.
 */
namespace Zelvo.Engine.Controls;

public enum SelectionState
{
    Normal,
    Hover,
    /// <summary>
    /// Needs hover too: a press dragged off reads Normal.
    /// </summary>
    Pressed,
    Disabled,
}
