/*
 * Supplies the straight-line blend for tweens of three components, leaving subclasses to say which
 * property is read and written.
 */
using System.Numerics;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>A tween of a 3-vector.</summary>
public abstract class UITweenVector : UITweenValue<Vector3>
{
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float factor) => from + (to - from) * factor;
}
