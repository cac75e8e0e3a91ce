using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// A spark emitter: it makes its pool of sparks at start, and a burst throws all of them from where it stands. The
/// directions fill a square, not a circle, which gives the bursts their slightly boxy look.
/// </summary>
public sealed class FireManager : Component
{
    public static Node? PoolParent;

    public float Frame = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 3f;
    public Picture? sprite;
    public int FireCount = 50;
    public List<Fire> particlePool = [];

    /// <summary>The sparks' tint; white art takes it.</summary>
    public Color Tint = Color.White;

    protected override void Start()
    {
        PoolParent = Pools.Ensure(PoolParent, "Fire_pool", Node);
        for (var i = 0; i < FireCount; i++)
        {
            var spark = new Node("fire") { Layer = Node.Layer };
            spark.AddComponent(new Image { Color = Tint, HitTarget = false });
            particlePool.Add(spark.AddComponent(new Fire()));
            spark.SetActive(false);
            spark.SetParent(PoolParent, keepWorld: false);
        }
    }

    /// <summary>Throws every spark again, also those still flying from an earlier burst.</summary>
    public void Fire()
    {
        var random = Engine.Host.Random;
        foreach (var spark in particlePool)
        {
            var x = (float)random.NextDouble() * 2f - 1f;
            var y = (float)random.NextDouble() * 2f - 1f;
            var speed = Pools.Between(Node, minSpeed, maxSpeed);
            spark.Create(Frame, sprite, Node.WorldPosition, new Vector3(x * speed, y * speed, 0));
        }
    }
}
