using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>
/// Pins its node at a point whose x is measured in the reading direction, decided at every layout rather than when
/// the node was built: a language chosen while the game runs moves the node to the other side.
/// </summary>
public sealed class ReadingPin : Component, ISelfLayout
{
    public Vector2 Point;
    public Vector2 Offset;

    public void Apply(int axis, LayoutPass pass)
    {
        if (axis != 0)
            return;
        var mirrored = LayoutPass.RightToLeft;
        var p = new Vector2(mirrored ? 1 - Point.X : Point.X, Point.Y);
        var offset = new Vector2(mirrored ? -Offset.X : Offset.X, Offset.Y);
        if (Node.AnchorMin == p && Node.AnchorMax == p && Node.Pivot == p && Node.AnchoredPosition == offset)
            return;
        Node.Place(p, p, p, offset, Node.SizeDelta);
    }
}
