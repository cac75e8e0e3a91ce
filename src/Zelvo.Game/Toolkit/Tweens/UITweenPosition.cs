/*
 * Puts the vector blended by the base class into the node's position relative to its parent.
 */
using System.Numerics;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Moves its node's local position.</summary>
public sealed class UITweenPosition : UITweenVector
{
    public override Vector3 value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }
}
