/*
 * Drives the fireworks effect through real frames: sparks pooled by an emitter, and rockets pooled
 * by a launcher that burst through the emitter they are given. Components fill their pools during
 * the first frames, so the tests run the driver once before they read a pool or fire. After that
 * they step time by frames or seconds and compare velocity, position, scale and alpha with the
 * expected motion.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class FireworksTests
{
    [Fact]
    public void ASparkRisesAgainstAStrongerPullThanItFallsWithAndFadesAway()
    {
        var emitter = new FireManager { Frame = 1 };
        using var d = new EngineDriver(_ => Node("Sky", Node("Emitter", emitter)));
        d.Frames();
        Assert.Equal(50, emitter.particlePool.Count);
        Assert.All(emitter.particlePool, s => Assert.False(s.Node.ActiveSelf));
        var spark = emitter.particlePool[0];
        var start = new Vector3(400, 300, 0);
        spark.Create(1, null, start, new Vector3(0, 5, 0));
        d.Frames();
        // The pull while rising is 12 per second, so the upward speed of 5 is used up after 5 /
        // 12, about 0.42 seconds.
        Assert.Equal(5 - 12 * EngineDriver.FrameSeconds, spark.traj.Y, 3);
        // Half of the one-second life has passed: scale and alpha stand near 0.5, and the rise is
        // over, so the next frame is measured against the weaker pull of 8.
        d.Seconds(0.5);
        Assert.True(spark.Node.WorldPosition.Y > start.Y);
        Assert.InRange(spark.Node.LocalScale.X, 0.4f, 0.6f);
        Assert.InRange(spark.Node.Require<Image>().Color.A, 0.4f, 0.6f);
        var falling = spark.traj.Y;
        Assert.True(falling <= 0);
        d.Frames();
        Assert.Equal(falling - 8 * EngineDriver.FrameSeconds, spark.traj.Y, 3);
        d.Seconds(0.5);
        Assert.False(spark.Node.ActiveSelf);
    }

    [Fact]
    public void RocketsFlyUpwardInASpreadAndBurstWhereTheirFlightEnds()
    {
        var emitter = new FireManager { Frame = 0.5f, FireCount = 10 };
        var launcher = new BulletManager { Frame = 0.4f, minSpeed = 2, maxSpeed = 3 };
        var rockets = Enumerable.Range(0, 20).Select(_ => new Bullet()).ToArray();
        using var d = new EngineDriver(_ => Node("Sky", Node("Emitter", emitter),
            Node("Launcher", launcher, rockets.Select(r => Node("Rocket", new Image(), r)).ToArray()).Pin(0.5f, 0)));
        d.Frames();
        Assert.Equal(20, launcher.particlePool.Count);
        // Pooling takes the rockets out from under the launcher, so they no longer count as its
        // children.
        Assert.Equal(0, launcher.Node.ChildCount);
        // The first rocket gets the emitter before the launch; the burst checked below is the one
        // at its position.
        rockets[0].FireManager = emitter;
        launcher.Fire();
        foreach (var r in rockets)
        {
            var angle = MathF.Atan2(r.traj.Y, r.traj.X) * 180 / MathF.PI;
            // The spread is 45 degrees to either side of straight up, 45 to 135, with 0.1 allowed
            // for rounding.
            Assert.InRange(angle, 44.9f, 134.1f);
            Assert.InRange(r.traj.Length(), 2, 3);
        }

        // A flight lasts 0.4 seconds, so at 0.38 the rocket is still in the air, and three more
        // frames carry it past the end.
        d.Seconds(0.38);
        var burstAt = rockets[0].Node.WorldPosition;
        Assert.True(burstAt.Y > launcher.Node.WorldPosition.Y + 50);
        d.Frames(3);
        Assert.False(rockets[0].Node.ActiveSelf);
        Assert.All(emitter.particlePool, s => Assert.True(s.Node.ActiveSelf));
        Assert.True(Vector3.Distance(rockets[0].Node.WorldPosition, emitter.Node.WorldPosition) < 0.01f);
    }

    [Fact]
    public void ALauncherWithoutRocketsLaunchesNothing()
    {
        var launcher = new BulletManager();
        using var d = new EngineDriver(_ => Node("Sky", Node("Launcher", launcher)));
        d.Frames();
        launcher.Fire();
        Assert.Empty(launcher.particlePool);
    }

    [Fact]
    public void FireworksOfANewSceneKeepTheirPoolsInThatScene()
    {
        foreach (var _ in new[] { "before the restart", "after it" })
        {
            var emitter = new FireManager { FireCount = 3 };
            var launcher = new BulletManager();
            // The driver is disposed at the end of each round, so the second round shows whether a
            // pool still hangs on to the scene of the first.
            using var d = new EngineDriver(_ => Node("Sky", Node("Emitter", emitter), Node("Launcher", launcher, Node("Rocket", new Image(), new Bullet()))));
            d.Frames();
            Assert.All(emitter.particlePool, s => Assert.Same(d.Scene, s.Node.Parent!.Scene));
            Assert.Same(d.Scene, launcher.particlePool.Single().Node.Parent!.Scene);
        }
    }
}
