using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The drawing pieces of a chart: a sprite when one is given, else a plain shape of the colour.</summary>
internal static class ChartPieces
{
    public static Graphic Sprite(Node node, Picture? picture, Color color, bool round = false)
    {
        Graphic g = picture != null
            ? new Image { Picture = picture, Color = color, HitTarget = false }
            : new Box { Color = color, CornerRadius = round ? 999 : 1, HitTarget = false };
        node.AddComponent(g);
        return g;
    }

    /// <summary>Whole-number sizes with a floor of 2, as widgets keep; a drop line of height 0 stays visible.</summary>
    public static void SetSize(Node node, float width, float height)
    {
        node.SizeDelta = new Vector2(Math.Max(2, (int)width), Math.Max(2, (int)height));
    }

    public static Node Make(string name, Node parent, Vector2 pivot)
    {
        // Anchored at the parent's pivot, so that a parent growing in its animation does not carry its children along.
        var node = new Node(name) { Layer = 5 };
        node.Place(parent.Pivot, parent.Pivot, pivot, Vector2.Zero, new Vector2(2, 2));
        node.SetParent(parent, keepWorld: false);
        node.LocalPosition = Vector3.Zero;
        return node;
    }
}
