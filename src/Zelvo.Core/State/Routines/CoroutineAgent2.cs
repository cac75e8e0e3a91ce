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

    public static CoroutineAgent2 instance => For(ClientCore.Engine.Scene);

    /// <summary>The host of a given scene, made there on first use and again after that scene was rebuilt.</summary>
    public static CoroutineAgent2 For(Scene scene)
    {
        if (mInstance != null && mInstance.IsAlive && mInstance.Node.Scene == scene)
            return mInstance;
        var node = new Node("CoroutineAgent");
        mInstance = node.AddComponent<CoroutineAgent2>();
        scene.Mount(node, scene.Root);
        return mInstance;
    }

    public Routine Run(IEnumerator routine) => StartRoutine(routine);

    /// <summary>A host torn down with its scene is let go at once, so that nothing of the old scene waits for the next use.</summary>
    protected override void OnDestroyed()
    {
        if (mInstance == this)
            mInstance = null;
    }

    internal static void Forget() => mInstance = null;
}
