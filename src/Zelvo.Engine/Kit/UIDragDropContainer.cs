using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>Marks a node that kit drag items may be dropped into; <see cref="reparentTarget"/> takes them (itself when unset).</summary>
public sealed class UIDragDropContainer : Component
{
    public Node? reparentTarget { get; set; }

    public Node Target => reparentTarget ?? Node;
}
