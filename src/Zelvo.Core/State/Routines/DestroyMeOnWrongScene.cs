using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>Removes an object that belongs only to scenes whose name starts with one of its names.</summary>
public sealed class DestroyMeOnWrongScene : Component
{
    public string[] RightSceneNames = [];
    public Node[] ChildObjectsExclude = [];

    /// <summary>The running scene's name: the name of the tree its builder mounted.</summary>
    public static string ActiveSceneName(Scene scene) => scene.Root.ChildCount > 0 ? scene.Root.GetChild(0).Name : "";

    protected override void Start()
    {
        var name = ActiveSceneName(Scene);
        if (RightSceneNames.Any(right => name.StartsWith(right, StringComparison.Ordinal)))
            return;
        foreach (var keep in ChildObjectsExclude)
            keep.SetParent(Node.Parent, keepWorld: true);
        Scene.Destroy(Node);
    }
}
