using SkiaSharp;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Drawing;

/// <summary>
/// Something drawn in its node's rectangle. <see cref="Paint"/> gets a canvas whose origin is the rectangle's top-left
/// corner, with y growing downwards, in design pixels.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            Node?.MarkVisualChange();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool HitTarget { get => hitTarget; set => SetHitFlag(ref hitTarget, value); }

    private bool hitTarget = true;

    /// <summary>Draws the graphic; <paramref name="alpha"/> is the product of the groups above it.</summary>
    public abstract void Paint(SKCanvas canvas, SKSize size, float alpha);

    /// <summary>
    /// Where <see cref="Paint"/> may put pixels, in the same space as the canvas it gets; the rectangle itself for most.
    /// A redraw of part of the window repaints this much around a changed graphic, so it must not be too small.
    /// </summary>
    public virtual SKRect PaintBounds(SKSize size) => new(0, 0, size.Width, size.Height);

    /// <summary>Whether a point in the rectangle (top-left origin, y down) counts as a hit.</summary>
    public virtual bool HitsAt(SKPoint local, SKSize size) => true;

    protected static SKColor ToSk(Color c, float alpha) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255),
            (byte)Math.Clamp(c.A * alpha * 255, 0, 255));

    protected void Changed() => Node?.MarkVisualChange();

    /// <summary>
    /// Whether any of the graphic can be seen now: it is enabled and not see-through, and its paint is in view
    /// (<see cref="Node.InView"/>). A graphic that animates by itself (a pulse, a shimmer) redraws only while this
    /// holds, so that a closed panel or a row scrolled away leaves the frame still.
    /// </summary>
    public bool InView()
    {
        if (Node is not { } node || !IsActiveAndEnabled || Color.A <= 0.001f)
            return false;
        var r = node.LocalRect;
        var paint = PaintBounds(new SKSize(r.Width, r.Height));
        // The paint's space has its origin at the top-left corner and y down; the node's has y up.
        return node.InView(new Rect(r.XMin + paint.Left, r.YMax - paint.Bottom, paint.Width, paint.Height));
    }
}
