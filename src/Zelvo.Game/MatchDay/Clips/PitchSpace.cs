using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Clips;

/// <summary>
/// Scales the clips' root so that clip units fit the drawn pitch: the goal lines at ±450 sit on the picture's goal
/// lines. Only the size is set; the sign (the mirror of a clip) is kept.
/// </summary>
public sealed class PitchSpace : Component
{
    /// <summary>The pitch picture: 1050 by 680 inside a 30 margin, 900 clip units from goal to goal.</summary>
    public const float PictureWidth = 1110, PictureHeight = 740, UnitsToPicture = 1050f / 900;

    public Node? AnimationParent;

    protected override void Update()
    {
        if (AnimationParent == null || Node.Width <= 0)
            return;
        var fit = MathF.Min(Node.Width / PictureWidth, Node.Height / PictureHeight) * UnitsToPicture;
        var s = AnimationParent.LocalScale;
        AnimationParent.LocalScale = new Vector3(fit * (s.X < 0 ? -1 : 1), fit, s.Z == 0 ? -1 : s.Z);
    }
}
