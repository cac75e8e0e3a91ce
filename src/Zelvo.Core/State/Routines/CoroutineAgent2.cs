using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>
/// The shared routine host for code that is no component (requests, tables, controllers): routines on it keep
/// running after their caller is gone, until the scene is rebuilt.
/// </summary>
public sealed class CoroutineAgent2 : Component
{
    private static CoroutineAgent2? mInstance;

    public static CoroutineAgent2 instance =>
        mInstance != null && mInstance.IsAlive ? mInstance : mInstance = SceneNodes.Create<CoroutineAgent2>("CoroutineAgent");

    public Routine Run(IEnumerator routine) => StartRoutine(routine);

    internal static void Forget() => mInstance = null;
}
