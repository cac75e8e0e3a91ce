namespace Zelvo.Game.Club.Common;

/// <summary>
/// Where a level list scrolls to bring a row to the middle of its view, and the ease of the glide there. Positions
/// are normalised vertical positions: 1 is the top, 0 the bottom.
/// </summary>
public static class ScrollCentering
{
    public const float Duration = 0.45f;

    private static readonly (float T, float V)[] Keys = [(0, 0), (0.7f, 1.05f), (1, 1)];

    /// <summary>
    /// The position that centres a row whose centre lies <paramref name="rowCentreFromTop"/> below the content's top;
    /// a content no taller than the view stays at the top, and the ends are clamped.
    /// </summary>
    public static float CentreOn(float rowCentreFromTop, float contentHeight, float viewHeight)
    {
        if (contentHeight <= viewHeight)
            return 1;
        var c = (rowCentreFromTop - viewHeight / 2) / (contentHeight - viewHeight);
        return c < 0 ? 1 : 1 - Math.Min(c, 1);
    }

    /// <summary>The ease through (0, 0), (0.7, 1.05), (1, 1) with flat tangents, clamped to 0..1.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        for (var i = 0; i < Keys.Length - 1; i++)
        {
            var (ta, va) = Keys[i];
            var (tb, vb) = Keys[i + 1];
            if (t <= tb)
            {
                var s = (t - ta) / (tb - ta);
                return Math.Clamp(va + (vb - va) * (3 * s * s - 2 * s * s * s), 0, 1);
            }
        }

        return 1;
    }

    /// <summary>The position after <paramref name="elapsed"/> seconds of a glide from start to target; exact at the end.</summary>
    public static float At(float start, float target, float elapsed) =>
        elapsed >= Duration ? target : start + Ease(elapsed / Duration) * (target - start);
}
