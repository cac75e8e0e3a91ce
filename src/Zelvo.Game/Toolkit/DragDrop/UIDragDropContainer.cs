using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.DragDrop;

/// <summary>Marks a node that takes dropped items as its children.</summary>
public sealed class UIDragDropContainer : Component
{
}
