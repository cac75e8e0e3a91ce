namespace Zelvo.Game.Shell.TopBar;

/// <summary>The step of a counter's running count: a tenth of the difference, rounded away from zero.</summary>
public static class CountStep
{
    public static int Of(int from, int to)
    {
        var difference = (long)to - from;
        if (difference == 0)
            return 0;
        var step = (long)Math.Ceiling(Math.Abs(difference) / 10.0);
        return (int)(Math.Sign(difference) * step);
    }

    /// <summary>The value after one step towards <paramref name="to"/>; never past it.</summary>
    public static int Towards(int from, int to, int step)
    {
        var next = (long)from + step;
        return step > 0 ? (int)Math.Min(next, to) : (int)Math.Max(next, to);
    }
}
