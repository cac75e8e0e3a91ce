using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Draws other nodes toward this node's world position at every fixed step, each by its own share of the gap.</summary>
public sealed class AttachTransformLerp : Component
{
    public List<AttachLerpItem> AttachedItems = [];

    protected override void FixedUpdate()
    {
        var here = Node.WorldPosition;
        foreach (var item in AttachedItems)
        {
            if (item.AttachedTransform.IsAlive)
                item.AttachedTransform.WorldPosition = Vector3.Lerp(item.AttachedTransform.WorldPosition, here, Math.Clamp(item.lerpValue, 0f, 1f));
        }
    }

    public void AddTransform(Node node, float lerpValue) => AttachedItems.Add(new AttachLerpItem(node, lerpValue));

    public void RemoveTransform(Node node) => AttachedItems.RemoveAll(i => i.AttachedTransform == node);
}
