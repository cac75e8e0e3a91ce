using System.Numerics;

namespace Zelvo.Game.Toolkit.Scrolling;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen as a frame sees it: where it is, how far it moved since the last frame.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

/// <summary>The fingers of the current frame. The desktop has none; a touch screen host fills it.</summary>
public static class Touches
{
    public static Func<IReadOnlyList<Touch>> Current { get; set; } = () => [];
}
