using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Keeps this node on another node's world position every frame; removes itself once that node is gone.</summary>
public sealed class AttachTransform1 : Component
{
    public Node? AttachedTransform;

    protected override void Update()
    {
        if (AttachedTransform is not { IsAlive: true } target)
        {
            Destroy();
            return;
        }

        Node.WorldPosition = target.WorldPosition;
    }

    public void AttachTo(Node node) => AttachedTransform = node;
}
