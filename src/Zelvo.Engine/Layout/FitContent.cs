using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>Sizes its own node to what its contents ask for, along either axis.</summary>
public sealed class FitContent : Component, ISelfLayout
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>
    /// Fills the parent along the axes it fits, and stands out past it only as far as its contents' least size: a
    /// text that may shrink fills the parent (a short one stands in its middle), and is taller than the parent, to be
    /// scrolled, only when it does not fit even at its smallest.
    /// </summary>
    public bool FillParent { get; set; }

    public void Apply(int axis, LayoutPass pass)
    {
        if (!(axis == 0 ? Horizontal : Vertical))
            return;
        // Inside a layout group the group decides the size.
        if (Node.Parent?.Get<ILayoutGroup>() is Component { Enabled: true } && LayoutPass.Takes(Node))
            return;
        var (own, least) = (0f, 0f);
        foreach (var c in Node.Components)
        {
            if (c is ILayoutSource s && c.Enabled && c is not LayoutElement)
            {
                var size = s.Measure(axis);
                (own, least) = (Math.Max(own, size.Preferred), Math.Max(least, size.Min));
            }
        }

        if (FillParent && Node.Parent is { } parent)
            own = Math.Max(parent.Size[axis], least);
        Node.SetSize(axis, own);
    }
}
