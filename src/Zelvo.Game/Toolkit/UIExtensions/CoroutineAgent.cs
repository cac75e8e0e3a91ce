using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIExtensions;

/// <summary>A shared host for routines that must outlive the component that started them (grid glides, repeat layouts).</summary>
public sealed class CoroutineAgent : Component
{
    private static CoroutineAgent? instance;

    /// <summary>The scene's host, made on first use or after the old one was destroyed.</summary>
    public static CoroutineAgent For(Scene scene)
    {
        if (instance is { IsAlive: true } host && host.Node.Scene == scene)
            return host;
        var node = new Node("CoroutineAgent");
        instance = node.AddComponent<CoroutineAgent>();
        scene.Mount(node);
        return instance;
    }
}
