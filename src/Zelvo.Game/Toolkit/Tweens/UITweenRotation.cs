using System.Numerics;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Turns its node through Euler angles in degrees.</summary>
public sealed class UITweenRotation : UITweenVector
{
    /// <summary>The local rotation, each angle read back in 0..360.</summary>
    public override Vector3 value
    {
        get
        {
            var e = Node.LocalEuler;
            return new Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        }
        set => Node.LocalEuler = value;
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
