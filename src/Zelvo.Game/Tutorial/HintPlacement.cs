using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// The hint box's centre for a control, and its arrow: an offset from that centre to the box's edge facing the
/// control, with the turn that makes a left-pointing arrow point at it. The preferred side is taken when the box
/// fits there; otherwise the other sides are tried, and the box is kept on screen whatever happens.
/// </summary>
public readonly record struct HintPlacement(Vector2 Center, Vector2 ArrowOffset, float ArrowAngle)
{
    public const float Gap = 22;
    public const float Margin = 8;

    // The arrow stands outside the box's edge by this much, and keeps this far from the box's corners.
    private const float ArrowOut = 14;
    private const float ArrowInset = 24;

    public static HintPlacement For(Rect control, Rect screen, Vector2 box, HintSide side)
    {
        var inward = control.Center.X > screen.Center.X ? -1 : 1;
        if (side == HintSide.Over && control.Width >= box.X && control.Height >= box.Y)
            return At(control, screen, box, side, inward);
        HintSide[] order = side switch
        {
            HintSide.Below => [HintSide.Below, HintSide.Above, HintSide.Beside],
            HintSide.Above => [HintSide.Above, HintSide.Below, HintSide.Beside],
            _ => [HintSide.Beside, HintSide.Below, HintSide.Above],
        };
        foreach (var s in order)
        {
            if (Fits(control, screen, box, s, inward))
                return At(control, screen, box, s, inward);
        }

        // Beside on the other side, before giving up and covering part of the control.
        if (Fits(control, screen, box, HintSide.Beside, -inward))
            return At(control, screen, box, HintSide.Beside, -inward);
        return At(control, screen, box, side, inward);
    }

    private static bool Fits(Rect control, Rect screen, Vector2 box, HintSide side, int direction) => side switch
    {
        HintSide.Below => control.YMin - Gap - box.Y >= screen.YMin + Margin,
        HintSide.Above => control.YMax + Gap + box.Y <= screen.YMax - Margin,
        _ => direction > 0
            ? control.XMax + Gap + box.X <= screen.XMax - Margin
            : control.XMin - Gap - box.X >= screen.XMin + Margin,
    };

    private static HintPlacement At(Rect control, Rect screen, Vector2 box, HintSide side, int direction)
    {
        var half = box / 2;
        var c = control.Center;
        var centre = side switch
        {
            HintSide.Below => new Vector2(c.X, control.YMin - Gap - half.Y),
            HintSide.Above => new Vector2(c.X, control.YMax + Gap + half.Y),
            HintSide.Over => c,
            _ => new Vector2(direction > 0 ? control.XMax + Gap + half.X : control.XMin - Gap - half.X, c.Y),
        };
        centre = new Vector2(
            Math.Clamp(centre.X, screen.XMin + half.X + Margin, Math.Max(screen.XMin + half.X + Margin, screen.XMax - half.X - Margin)),
            Math.Clamp(centre.Y, screen.YMin + half.Y + Margin, Math.Max(screen.YMin + half.Y + Margin, screen.YMax - half.Y - Margin)));

        // Along its edge the arrow follows the control's middle, as far as the box reaches.
        var along = c - centre;
        var x = Within(along.X, half.X - ArrowInset);
        var y = Within(along.Y, half.Y - ArrowInset);
        return side switch
        {
            HintSide.Below => new(centre, new(x, half.Y + ArrowOut), -90),
            HintSide.Above => new(centre, new(x, -half.Y - ArrowOut), 90),
            HintSide.Over => new(centre, Vector2.Zero, 0),
            _ => direction > 0 ? new(centre, new(-half.X - ArrowOut, y), 0) : new(centre, new(half.X + ArrowOut, y), 180),
        };
    }

    // A box too small for the inset keeps the arrow in its middle.
    private static float Within(float value, float reach) => reach <= 0 ? 0 : Math.Clamp(value, -reach, reach);
}
