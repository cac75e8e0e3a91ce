using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.DragDrop;

/// <summary>Publishes the node of the drag root shown last.</summary>
public sealed class UIDragDropRootCanvas : Component
{
    private static Node? rootNode;

    public static Node? root => rootNode is { IsAlive: true } ? rootNode : null;

    protected override void OnShown() => rootNode = Node;

    protected override void OnHidden()
    {
        if (rootNode == Node)
            rootNode = null;
    }
}
