using System.Numerics;
using Zelvo.Engine.Kit;

namespace Zelvo.Core.Helpers;

public static class KitHelper
{
    /// <summary>
    /// A kit widget's size on the screen in pixels: its corners, half its size either side of where it stands, mapped
    /// to the screen by <paramref name="Uicamera"/> (design units to pixels).
    /// </summary>
    public static Vector2 GetPixelPerfectSize(UIWidget widget, Func<Vector2, Vector2> Uicamera)
    {
        var node = widget.Node;
        var half = new Vector2(widget.width, widget.height) / 2;
        var low = Uicamera(node.LocalToWorld(-half));
        var high = Uicamera(node.LocalToWorld(half));
        return new Vector2(Math.Abs(low.X - high.X), Math.Abs(high.Y - low.Y));
    }
}
