using System.Numerics;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// A rocket launcher: its children at start become its pool of rockets; a launch sends every one of them upward in a
/// spread between 45 and 134 degrees from the launcher's own turn.
/// </summary>
public sealed class BulletManager : Component
{
    public static Node? PoolParent;

    public float Frame = 1f;
    public float minSpeed = 4f;
    public float maxSpeed = 6f;
    public Picture? sprite;
    public List<Bullet> particlePool = [];

    protected override void Start()
    {
        PoolParent = Pools.Ensure(PoolParent, "bullet_pool", Node);
        var count = Node.ChildCount;
        for (var i = 0; i < count && Node.ChildCount > 0; i++)
        {
            var child = Node.GetChild(0);
            if (child.Get<Bullet>() is { } rocket)
                particlePool.Add(rocket);
            child.SetActive(false);
            child.SetParent(PoolParent, keepWorld: false);
        }
    }

    /// <summary>Launches every rocket, also those still in flight: they start again from the launcher.</summary>
    public void Fire()
    {
        foreach (var rocket in particlePool)
        {
            var degrees = Pools.WorldAngle(Node) + Engine.Host.Random.Range(45, 135);
            var angle = degrees * MathF.PI / 180f;
            rocket.Node.LocalEuler = new Vector3(0, 0, degrees);
            var speed = Pools.Between(Node, minSpeed, maxSpeed);
            rocket.Create(Frame, sprite, Node.WorldPosition, new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0));
        }
    }
}
