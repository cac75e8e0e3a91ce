/*
 * Holds a node to a width-to-height ratio by deriving one side from the other, or both from the
 * parent's size (the scene's without a parent).
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

public enum AspectMode
{
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}

/// <summary>Keeps its node at one width-to-height ratio.</summary>
public sealed class AspectFit : Component, ISelfLayout
{
    public AspectMode Mode { get; set; } = AspectMode.FitInParent;
    public float Ratio { get; set; } = 1;

    public void Apply(int axis, LayoutPass pass)
    {
        // All sizing happens in the axis 1 call; a zero or negative ratio leaves the node
        // untouched.
        if (axis != 1 || Ratio <= 0)
            return;
        var size = Node.Size;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                Node.SetSize(1, size.X / Ratio);
                break;
            case AspectMode.HeightControlsWidth:
                Node.SetSize(0, size.Y * Ratio);
                break;
            default:
                var parent = Node.Parent?.Size ?? Scene.Size;
                var w = parent.X;
                var h = w / Ratio;
                // Full parent width is tried first: in 1600x900 at ratio 1, height 1600 overflows,
                // so fitting takes 900x900 while enveloping keeps 1600x1600.
                if (Mode == AspectMode.FitInParent ? h > parent.Y : h < parent.Y)
                {
                    h = parent.Y;
                    w = h * Ratio;
                }

                Node.Place(new(0.5f), new(0.5f), Node.Pivot, System.Numerics.Vector2.Zero, new(w, h));
                break;
        }
    }
}
