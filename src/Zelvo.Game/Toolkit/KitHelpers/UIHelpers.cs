using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.KitHelpers;

/// <summary>An axis-aligned box by centre and half size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 extents)
{
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;
    public Vector3 size => extents * 2;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);
}

public static class UIHelpers
{
    /// <summary>The bounds of a widget's rectangle in another node's space.</summary>
    public static Bounds WidgetBounds(Graphic widget, Node relativeTo)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in widget.Node.WorldCorners())
        {
            var p = relativeTo.WorldToLocal(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Bounds.FromMinMax(new Vector3(min, 0), new Vector3(max, 0));
    }

    /// <summary>
    /// The bounds of a widget with its widget children. A child without a widget of its own hides its whole subtree.
    /// </summary>
    public static Bounds GetWholeBounds(Graphic widget, Node RelativeTransform, bool ignoreChilds, bool ignoreDeactives)
    {
        var own = WidgetBounds(widget, RelativeTransform);
        if (ignoreChilds)
            return own;
        var min = own.min;
        var max = own.max;
        foreach (var child in widget.Node.Children)
        {
            if (ignoreDeactives && !child.ActiveInHierarchy)
                continue;
            if (child.Get<Graphic>() is not { } childWidget)
                continue;
            var b = GetWholeBounds(childWidget, RelativeTransform, false, ignoreDeactives);
            min = Vector3.Min(min, b.min);
            max = Vector3.Max(max, b.max);
        }

        return Bounds.FromMinMax(min, max);
    }
}
