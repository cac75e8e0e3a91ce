/*
 * Writes the blended vector to the node's local scale; From and To start as zero vectors, so an
 * end left unset shrinks the node to nothing.
 */
using System.Numerics;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Scales its node.</summary>
public sealed class UITweenScale : UITweenVector
{
    public override Vector3 value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }
}
