/*
 * Each static call mounts a fresh host node in the running scene, and the host's own routine
 * waits, runs the action and destroys the node. The entry points differ only in the wait they hand
 * to Schedule.
 */
using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>Runs an action later, each call on a throw-away object of its own.</summary>
public sealed class DelayedFunctionCallHelper : Component
{
    public static void ExecuteWithDelay(Action action, float seconds) => Schedule(action, new WaitSeconds(seconds));

    public static void ExecuteAtEndOfFrame(Action action) => Schedule(action, WaitEndOfFrame.Instance);

    public static void ExecuteAtLateFixedUpdate(Action action) => Schedule(action, WaitFixedStep.Instance);

    private static void Schedule(Action action, Wait wait)
    {
        var host = SceneNodes.Create<DelayedFunctionCallHelper>(nameof(DelayedFunctionCallHelper));
        host.StartRoutine(host.Later(action, wait));
    }

    private IEnumerator Later(Action action, Wait wait)
    {
        yield return wait;
        try
        {
            action();
        }
        finally
        {
            // Sits in a finally so that the host node is removed even when the action throws.
            Scene.Destroy(Node);
        }
    }
}
