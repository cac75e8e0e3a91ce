using System.Collections;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>Frees what nothing refers to any more, one pass at a time; the page switch asks for a pass.</summary>
public sealed class TextureUnloader : Component
{
    private static TextureUnloader? mInstance;

    public Task? async;
    public bool isUnloading;

    public static TextureUnloader Instance =>
        mInstance != null && mInstance.IsAlive ? mInstance : mInstance = SceneNodes.Create<TextureUnloader>(nameof(TextureUnloader));

    public void Unload()
    {
        if (isUnloading)
            return;
        Log.Info("unloading unused assets", nameof(TextureUnloader));
        StartRoutine(Pass());
    }

    private IEnumerator Pass()
    {
        isUnloading = true;
        async = Task.Run(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        });
        // A pass lasts at least until the next frame, however quickly the collection ends.
        do
        {
            yield return null;
        }
        while (!async.IsCompleted);
        isUnloading = false;
    }

    internal static void Forget() => mInstance = null;
}
