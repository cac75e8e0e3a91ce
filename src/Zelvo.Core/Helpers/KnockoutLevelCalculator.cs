namespace Zelvo.Core.Helpers;

/// <summary>Levels from experience: level n spans n × n × 50 points.</summary>
public static class KnockoutLevelCalculator
{
    public static float GetMaxXpOfLevel(float level) => level * level * 50;

    public static float GetCurrentLevel(float xp) => Climb(xp).Level;

    public static float GetCurrentXp(float xp) => xp - Climb(xp).LevelStart;

    private static (float Level, float LevelStart) Climb(float xp)
    {
        float level = 1, start = 0;
        while (xp >= start + GetMaxXpOfLevel(level))
        {
            start += GetMaxXpOfLevel(level);
            level++;
        }

        return (level, start);
    }
}
