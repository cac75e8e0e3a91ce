using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// One of the tutorial's hint anchors. When a highlight names it, it stands where the hint box's centre goes for
/// that control, and its first child where the arrow goes, turned to point at the control.
/// </summary>
public sealed class HintAnchor : Component
{
    public HintSide Side;

    public HintPlacement Follow(Node control, Node layer, System.Numerics.Vector2 box)
    {
        var placement = HintPlacement.For(control.WorldRect, layer.WorldRect, box, Side);
        var centre = layer.WorldToLocal(placement.Center) - layer.LocalRect.Center;
        Node.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), centre, Node.SizeDelta);
        if (Node.ChildCount > 0)
        {
            var arrow = Node.GetChild(0);
            arrow.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), placement.ArrowOffset, arrow.SizeDelta);
            arrow.LocalEuler = new(0, 0, placement.ArrowAngle);
        }

        return placement;
    }
}
