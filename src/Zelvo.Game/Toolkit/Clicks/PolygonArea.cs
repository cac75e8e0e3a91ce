using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>A flat polygon in its node's local space, for buttons whose shape is not a rectangle.</summary>
public sealed class PolygonArea : Component
{
    public Vector2[] Points = [];

    /// <summary>Whether a world point lies inside (even-odd rule, so any simple polygon works, convex or not).</summary>
    public bool Contains(Vector2 world)
    {
        if (Points.Length < 3)
            return false;
        var p = Node.WorldToLocal(world);
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var (a, b) = (Points[i], Points[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }

        return inside;
    }
}
