using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>The shared parent nodes that hold pooled particles.</summary>
internal static class Pools
{
    /// <summary>The pool parent, made beside the first owner when there is none in this scene (or it died with a restart).</summary>
    public static Node Ensure(Node? existing, string name, Node owner)
    {
        if (existing is { IsAlive: true } && existing.Scene == owner.Scene)
            return existing;
        var pool = new Node(name);
        pool.SetParent(owner.Parent, keepWorld: false);
        pool.WorldPosition = Vector3.Zero;
        pool.LocalScale = Vector3.One;
        return pool;
    }

    /// <summary>The node's turn about z in world space, in degrees.</summary>
    public static float WorldAngle(Node node)
    {
        var angle = 0f;
        for (var n = node; n != null; n = n.Parent)
            angle += n.LocalEuler.Z;
        return angle;
    }

    public static float Between(Node owner, float min, float max) => min + (max - min) * (float)owner.Scene!.Engine.Host.Random.NextDouble();
}
