using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Clips;

/// <summary>
/// A named point that clips move; its figure follows it in every fixed step. The figure is not its child, so the
/// figure's labels never mirror with the clip.
/// </summary>
public sealed class MurkelPlaceHolder : Component
{
    public const float HiddenX = -5000;

    public Node? AttachedTransform;

    protected override void FixedUpdate() => Follow();

    public void Follow()
    {
        if (AttachedTransform?.Parent is not { } parent)
            return;
        var hidden = Node.LocalPosition.X <= HiddenX + 1;
        AttachedTransform.SetActive(!hidden);
        if (hidden)
            return;
        var world = Node.WorldPosition;
        var local = parent.WorldToLocal(new Vector2(world.X, world.Y));
        AttachedTransform.LocalPosition = new Vector3(local, 0);
        AttachedTransform.LocalScale = new Vector3(MathF.Abs(Node.LocalScale.X), MathF.Abs(Node.LocalScale.Y), 1);
    }
}
