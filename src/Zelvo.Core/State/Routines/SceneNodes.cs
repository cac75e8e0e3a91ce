using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>Makes the small host objects of the running scene; they die with it.</summary>
internal static class SceneNodes
{
    public static T Create<T>(string name) where T : Component, new()
    {
        var scene = ClientCore.Engine.Scene;
        var node = new Node(name);
        var component = node.AddComponent<T>();
        scene.Mount(node, scene.Root);
        return component;
    }
}
