/*
 * Exercises the scene helpers by stepping a CoreRun: a test starts an action, advances the driver
 * by frames or seconds, then checks what ran and which nodes are left. Hosts counts the helper
 * nodes under the scene root, which shows whether a helper cleaned up after itself. Nothing in the
 * scene moves on between the driver calls, so the place of each Frames or Seconds call decides
 * what an assertion sees. The texture unload is the exception, as it also waits for background
 * work in real time.
 */
using System.Numerics;
using Zelvo.Core.State;
using Zelvo.Core.State.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Scenes;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class SceneUtilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so scene, clock and log start fresh and Dispose
    /// ends them.
    /// </summary>
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looks only at direct children of the root, and leaves out a node already being destroyed, so
    /// a helper counts as gone once its removal has begun.
    /// </summary>
    private int Hosts(string name) => run.Driver.Scene.Root.Children.Count(n => n.Name == name && n.IsAlive && !n.IsDestroying);

    [Fact]
    public void ADelayOfNothingRunsOnTheNextStepAndItsObjectGoes()
    {
        var ran = 0;
        DelayedFunctionCallHelper.ExecuteWithDelay(() => ran++, 0);
        // Even a delay of zero does not run inside the call; the action waits for the next step.
        Assert.Equal(0, ran);
        run.Driver.Frames();

        Assert.Equal(1, ran);
        Assert.Equal(0, Hosts(nameof(DelayedFunctionCallHelper)));
    }

    [Fact]
    public void TwoEndOfFrameCallsUseTwoObjectsAndBothRunInThatFrame()
    {
        var ran = new List<int>();
        DelayedFunctionCallHelper.ExecuteAtEndOfFrame(() => ran.Add(1));
        DelayedFunctionCallHelper.ExecuteAtEndOfFrame(() => ran.Add(2));
        // The calls do not share a host, so one finishing cannot take the other's pending action
        // with it.
        Assert.Equal(2, Hosts(nameof(DelayedFunctionCallHelper)));
        run.Driver.Frames();

        Assert.Equal([1, 2], ran);
        Assert.Equal(0, Hosts(nameof(DelayedFunctionCallHelper)));
    }

    [Fact]
    public void ASecondsDelayWaitsGameTime()
    {
        var ran = false;
        DelayedFunctionCallHelper.ExecuteWithDelay(() => ran = true, 0.5f);
        // 0.45 seconds falls short of the 0.5 delay; the next 0.1 brings the total to 0.55 and
        // past it.
        run.Driver.Seconds(0.45);
        Assert.False(ran);
        run.Driver.Seconds(0.1);
        Assert.True(ran);
    }

    [Fact]
    public void ATouchCountOfNoneWithNoFingerRunsWithinTheCallAndStaysUntilStopped()
    {
        var ran = 0;
        var helper = GlobalInputActionHelper.ExecuteOnSpeceficTouchCount(() => ran++, 0, repeat: false);
        // With no finger down a count of 0 is already met, so the action runs before the call
        // returns. Without repeat it stays at one run, yet the host remains until it is stopped.
        Assert.Equal(1, ran);
        run.Driver.Frames(3);
        Assert.Equal(1, ran);
        Assert.Equal(1, Hosts(nameof(GlobalInputActionHelper)));

        helper.StopAndDestroy();
        run.Driver.Frames();
        Assert.Equal(0, Hosts(nameof(GlobalInputActionHelper)));
    }

    [Fact]
    public void AHeldButtonRepeatsUntilStopped()
    {
        var ran = 0;
        var helper = GlobalInputActionHelper.ExecuteOnGratherTouchCount(() => ran++, 1, repeat: true);
        run.Driver.Engine.Pointer.Down(new Vector2(10, 10));
        run.Driver.Frames(3);
        var whileHeld = ran;
        // Three frames give about three runs; the range leaves one either way for the frame in
        // which the press is first seen. The exact count is kept to prove that nothing runs after
        // the stop.
        Assert.InRange(whileHeld, 2, 4);
        helper.StopAndDestroy();
        run.Driver.Frames(3);
        Assert.Equal(whileHeld, ran);
    }

    [Fact]
    public void TheScreenSleepsOnlyAfterIdleDetectionBeganAndAMinutePassed()
    {
        var node = new Node("Home");
        var sleep = node.AddComponent<ScreenSleepTimeoutController>();
        run.Driver.Scene.Mount(node);
        ServerTimeHelper.UpdateTime(1000);
        // Two minutes without input do not let the screen sleep, because idle detection starts
        // with initial() and not with mounting.
        run.Driver.Seconds(120.5);
        Assert.True(run.Host.KeepAwake);

        sleep.initial();
        // At exactly 60 seconds the screen is still kept awake; it takes one more second to pass
        // the limit.
        run.Driver.Seconds(60);
        Assert.True(run.Host.KeepAwake);
        run.Driver.Seconds(1);
        Assert.False(run.Host.KeepAwake);

        // A touch after the screen was allowed to sleep turns keeping awake back on.
        run.Driver.Engine.Pointer.Down(new Vector2(5, 5));
        run.Driver.Frames(2);
        Assert.True(run.Host.KeepAwake);
    }

    [Fact]
    public void AnUnloadAskedForDuringAPassStartsNothing()
    {
        using var log = new Zelvo.Core.Tests.LogCapture();
        TextureUnloader.Instance.Unload();
        // Falls within the pass begun above, so it must add no second log line.
        TextureUnloader.Instance.Unload();

        int Passes() => log.Lines.Count(l => l.Contains(nameof(TextureUnloader)));
        Assert.Equal(1, Passes());
        // The collection runs on a worker, which a busy machine may start late: wait for it in real time.
        var pass = TextureUnloader.Instance.async!;
        Assert.True(SpinWait.SpinUntil(() => pass.IsCompleted, TimeSpan.FromSeconds(60)));
        // The finished task and the cleared flag are waited for separately: the run must be
        // stepped until isUnloading drops, or the last Unload would count as part of the old pass.
        run.Until(() => !TextureUnloader.Instance.isUnloading, network: false);
        TextureUnloader.Instance.Unload();
        Assert.Equal(2, Passes());
    }

    /// <summary>
    /// The active scene is "Main". "Ma" is accepted as a part of that name, but the longer "Mainly"
    /// is not, so the match works in one direction only.
    /// </summary>
    [Theory]
    [InlineData("Ma", true)]
    [InlineData("Mainly", false)]
    [InlineData("Other", false)]
    public void AnObjectOfTheWrongSceneGoesButKeepsItsExcludedChildren(string right, bool stays)
    {
        var node = new Node("OnlyInMain");
        var kept = new Node("Kept");
        node.Add(kept, new Node("Lost"));
        var guard = node.AddComponent<DestroyMeOnWrongScene>();
        guard.RightSceneNames = [right];
        guard.ChildObjectsExclude = [kept];
        run.Driver.Scene.Mount(node, run.Driver.Scene.Root.GetChild(0));
        run.Driver.Frames(2);

        Assert.Equal(stays, node.IsAlive);
        // Holds in all rows: when the node is destroyed, the excluded child outlives its parent.
        Assert.True(kept.IsAlive);
        Assert.Equal("Main", DestroyMeOnWrongScene.ActiveSceneName(run.Driver.Scene));
    }

    [Fact]
    public void AnAddedSceneHangsItsTopObjectsUnderTheParent()
    {
        // Scenes is static and outlives the run, so the entry is removed at the end to keep it
        // from other tests.
        AdditiveSceneLoader.Scenes["Extra"] = () =>
        {
            var extra = new Node("Extra");
            extra.Add(new Node("PanelA"), new Node("PanelB"));
            return extra;
        };
        var holder = new Node("Holder");
        var loader = holder.AddComponent<AdditiveSceneLoader>();
        run.Driver.Scene.Mount(holder);
        loader.AdditiveLoadScene("Extra", holder);
        run.Driver.Frames(2);

        Assert.DoesNotContain(run.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        // The scene's own top node "Extra" does not appear; its children hang directly under the
        // holder, in their order.
        Assert.Equal(["PanelA", "PanelB"], holder.Children.Select(c => c.Name));
        AdditiveSceneLoader.Scenes.Remove("Extra");
    }

    [Fact]
    public void TheSharedHostIsMadeAgainAfterARestart()
    {
        var first = CoroutineAgent2.instance;
        Assert.Same(first, CoroutineAgent2.instance);
        run.Driver.Engine.Restart();
        run.Driver.Frames();

        // The restart destroys the old host, and the next access must notice this and make
        // another.
        Assert.False(first.IsAlive);
        Assert.NotSame(first, CoroutineAgent2.instance);
    }
}
