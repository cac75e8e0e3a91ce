namespace Zelvo.Engine.Layout;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Start(int axis) => axis == 0 ? Left : Top;
    public float End(int axis) => axis == 0 ? Right : Bottom;
    public float Sum(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}

/// <summary>Where children sit along an axis when they leave room: start is left or top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
