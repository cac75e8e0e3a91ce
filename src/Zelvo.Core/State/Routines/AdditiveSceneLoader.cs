using System.Collections;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>Builds a second scene by name into the running one and moves its top objects under a parent.</summary>
public sealed class AdditiveSceneLoader : Component
{
    private static AdditiveSceneLoader? m_instance;

    /// <summary>The scenes that can be added, by name; each builder returns the scene's top node.</summary>
    public static Dictionary<string, Func<Node>> Scenes { get; } = new(StringComparer.Ordinal);

    public static AdditiveSceneLoader? Instance => m_instance != null && m_instance.IsAlive ? m_instance : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Scene.Destroy(Node);
            return;
        }

        m_instance = this;
    }

    public void AdditiveLoadScene(string sceneName, Node parent) => CoroutineAgent2.instance.Run(Load(sceneName, parent, null));

    private static IEnumerator Load(string sceneName, Node parent, Action? done)
    {
        // Building waits a frame, as loading would.
        yield return null;
        if (!Scenes.TryGetValue(sceneName, out var build))
        {
            Log.Error("No scene named " + sceneName, nameof(AdditiveSceneLoader));
            yield break;
        }

        var loaded = build();
        foreach (var root in loaded.Children.ToArray())
            root.SetParent(parent, keepWorld: true);
        done?.Invoke();
    }

    internal static void Forget() => m_instance = null;
}
