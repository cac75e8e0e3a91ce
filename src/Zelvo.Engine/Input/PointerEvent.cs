using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Input;

/// <summary>One pointer gesture as handlers see it. Positions are in design pixels, y up.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }
    public int Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event of the gesture; at the drag's start, the movement since the press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }
    public int ClickCount { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The node that took the press.</summary>
    public Node? PressNode { get; internal set; }

    /// <summary>The node that receives the drag; a handler may hand the drag to another node mid-gesture.</summary>
    public Node? DragNode { get; set; }

    /// <summary>The topmost node under the pointer when the event was made.</summary>
    public Node? Hovered { get; internal set; }

    public bool Used { get; set; }

    /// <summary>
    /// Set by a begin-drag handler on a node that also takes clicks, when its drag must not end in a click. A drag of
    /// another node than the clicked one cancels the click by itself.
    /// </summary>
    public bool CancelsClick { get; set; }
}
