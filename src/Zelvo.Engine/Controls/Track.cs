using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>The arithmetic that sliders and scroll bars share: fractions along a rectangle in a direction.</summary>
internal static class Track
{
    public static int Axis(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>How far a world point lies along the rectangle in the direction, from 0 to 1 (not clamped).</summary>
    public static float Fraction(Node rect, Vector2 world, SlideDirection d)
    {
        var axis = Axis(d);
        var local = rect.WorldToLocal(world);
        var r = rect.LocalRect;
        var length = r.Size[axis];
        if (length <= 0)
            return 0;
        var t = (local[axis] - r.Min[axis]) / length;
        return Reversed(d) ? 1 - t : t;
    }

    /// <summary>Anchors a node over the part from..to of its parent, along the direction.</summary>
    public static void Span(Node node, SlideDirection d, float from, float to)
    {
        var axis = Axis(d);
        if (Reversed(d))
            (from, to) = (1 - to, 1 - from);
        var min = node.AnchorMin;
        var max = node.AnchorMax;
        min[axis] = from;
        max[axis] = to;
        var size = node.SizeDelta;
        size[axis] = 0;
        var pos = node.AnchoredPosition;
        pos[axis] = 0;
        node.Place(min, max, node.Pivot, pos, size);
    }

    /// <summary>Centres a node at a point of its parent along the direction, keeping its size.</summary>
    public static void At(Node node, SlideDirection d, float t)
    {
        var axis = Axis(d);
        if (Reversed(d))
            t = 1 - t;
        var min = node.AnchorMin;
        var max = node.AnchorMax;
        min[axis] = max[axis] = t;
        var pivot = node.Pivot;
        pivot[axis] = 0.5f;
        var pos = node.AnchoredPosition;
        pos[axis] = 0;
        node.Place(min, max, pivot, pos, node.SizeDelta);
    }
}
