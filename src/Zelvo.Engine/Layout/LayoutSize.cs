namespace Zelvo.Engine.Layout;

/// <summary>What a node asks for along one axis: at least <see cref="Min"/>, ideally <see cref="Preferred"/>,
/// and a share of spare room by <see cref="Flexible"/>.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    public static LayoutSize Fixed(float size) => new(size, size);

    public LayoutSize Max(LayoutSize o) => new(Math.Max(Min, o.Min), Math.Max(Preferred, o.Preferred), Math.Max(Flexible, o.Flexible));
}

/// <summary>A component that tells the layout how big its node wants to be. Axis 0 is the width, 1 the height; the
/// height is asked after the width is final, so text can wrap.</summary>
public interface ILayoutSource
{
    LayoutSize Measure(int axis);
}

/// <summary>A component that places its node's children.</summary>
public interface ILayoutGroup : ILayoutSource
{
    void Arrange(int axis, LayoutPass pass);
}

/// <summary>A component that sets its own node's size before the children are placed.</summary>
public interface ISelfLayout
{
    void Apply(int axis, LayoutPass pass);
}
