namespace Zelvo.Core.Helpers;

/// <summary>Levels from experience: level n spans n × n × 50 points.</summary>
public static class KnockoutLevelCalculator
{
    public static float GetMaxXpOfLevel(float level) => level * level * 50;

    public static float GetCurrentLevel(float xp) => Climb(xp).Level;

    public static float GetCurrentXp(float xp) => (float)(xp - Climb(xp).LevelStart);

    /// <summary>
    /// The level reached and the experience at which it began. Levels 1 to n span 50 n (n + 1) (2n + 1) / 6
    /// together, so the level is found from a cube root instead of a walk that a large total would make endless.
    /// </summary>
    private static (float Level, double LevelStart) Climb(float xp)
    {
        if (!float.IsFinite(xp))
        {
            throw new ArgumentOutOfRangeException(nameof(xp), xp, "Experience must be a finite number.");
        }

        var completed = Math.Max(0, Math.Floor(Math.Cbrt(3.0 * xp / 50)));
        while (completed > 0 && Spanned(completed) > xp)
        {
            completed--;
        }

        while (Spanned(completed + 1) <= xp)
        {
            completed++;
        }

        return ((float)(completed + 1), Spanned(completed));
    }

    private static double Spanned(double levels) => 50 * levels * (levels + 1) * (2 * levels + 1) / 6;
}
