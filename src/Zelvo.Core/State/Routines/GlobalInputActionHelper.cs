/*
 * Polls the engine's pointer from a routine on a host node made for each call. The two entry
 * points only choose the test; Begin mounts the host, starts Watch and returns the host, so that
 * the caller can end the watch with StopAndDestroy.
 */
using System.Collections;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>Runs an action when the touches reach a count, once or on every such frame, until stopped.</summary>
public sealed class GlobalInputActionHelper : Component
{
    public static GlobalInputActionHelper ExecuteOnSpeceficTouchCount(Action action, int touchCount, bool repeat) =>
        Begin(action, repeat, p => p.TouchCount == touchCount || !p.IsPressed);

    public static GlobalInputActionHelper ExecuteOnGratherTouchCount(Action action, int touchCount, bool repeat) =>
        Begin(action, repeat, p => p.TouchCount > touchCount || p.IsPressed);

    public void StopAndDestroy()
    {
        StopAllRoutines();
        Scene.Destroy(Node);
    }

    private static GlobalInputActionHelper Begin(Action action, bool repeat, Func<Engine.Input.PointerDispatcher, bool> test)
    {
        var host = SceneNodes.Create<GlobalInputActionHelper>(nameof(GlobalInputActionHelper));
        host.StartRoutine(host.Watch(action, repeat, test));
        return host;
    }

    private IEnumerator Watch(Action action, bool repeat, Func<Engine.Input.PointerDispatcher, bool> test)
    {
        while (true)
        {
            if (test(Engine.Pointer))
            {
                action();
                if (!repeat)
                    yield break;
            }

            // Waits a frame between tests. With repeat set, the action runs again on each frame
            // the test still holds, not once per touch.
            yield return null;
        }
    }
}
