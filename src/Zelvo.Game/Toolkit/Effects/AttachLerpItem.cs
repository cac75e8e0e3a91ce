using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>A node that follows with a lag: the share of the gap it closes at each fixed step.</summary>
public sealed class AttachLerpItem(Node attachedTransform, float lerpValue)
{
    public Node AttachedTransform = attachedTransform;
    public float lerpValue = lerpValue;
}
