/*
 * Blends From and To in a straight line without clamping the factor, so a shaping curve that
 * leaves 0..1 carries the node past its ends.
 */
using System.Numerics;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Moves its node's anchored position.</summary>
public sealed class UITweenAnchoredPosition : UITweenValue<Vector2>
{
    public override Vector2 value
    {
        get => Node.AnchoredPosition;
        set => Node.AnchoredPosition = value;
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float factor) => from + (to - from) * factor;
}
