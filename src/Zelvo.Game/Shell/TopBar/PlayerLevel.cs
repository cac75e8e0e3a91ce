namespace Zelvo.Game.Shell.TopBar;

/// <summary>The manager's level from the score: level n spans 50 × n² points, level 1 starts at 0.</summary>
public readonly record struct PlayerLevel(int Level, int LowerBound, int Span)
{
    public static PlayerLevel FromScore(int score)
    {
        var level = 1;
        long lower = 0;
        long upper = 50;
        while (score >= upper)
        {
            level++;
            lower = upper;
            upper += 50L * level * level;
        }

        return new PlayerLevel(level, (int)lower, (int)(upper - lower));
    }

    /// <summary>Points gained inside this level.</summary>
    public int Gained(int score) => score - LowerBound;

    /// <summary>The share of the level reached, 0 to 1.</summary>
    public float Share(int score) => (float)Gained(score) / Span;
}
