using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>Sizes its own node to what its contents ask for, along either axis.</summary>
public sealed class FitContent : Component, ISelfLayout
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    public void Apply(int axis, LayoutPass pass)
    {
        if (!(axis == 0 ? Horizontal : Vertical))
            return;
        // Inside a layout group the group decides the size.
        if (Node.Parent?.Get<ILayoutGroup>() is Component { Enabled: true } && LayoutPass.Takes(Node))
            return;
        var own = 0f;
        foreach (var c in Node.Components)
        {
            if (c is ILayoutSource s && c.Enabled && c is not LayoutElement)
                own = Math.Max(own, s.Measure(axis).Preferred);
        }

        Node.SetSize(axis, own);
    }
}
