using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Keeps other nodes on this node's world position, at every fixed step.</summary>
public sealed class AttachTransform : Component
{
    public List<Node> AttachedTransforms = [];

    protected override void FixedUpdate()
    {
        foreach (var n in AttachedTransforms)
        {
            if (n.IsAlive)
                n.WorldPosition = Node.WorldPosition;
        }
    }

    public void AddTransform(Node node) => AttachedTransforms.Add(node);

    public void RemoveTransform(Node node) => AttachedTransforms.Remove(node);
}
