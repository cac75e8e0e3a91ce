using Zelvo.Core.Helpers.RLib.Types;

namespace Zelvo.Core.Helpers.RLib.math;

public static class basicMath
{
    /// <summary>The shares of two values in per cent: (share of first, 100 − share of first).</summary>
    public static Pair<float, float> CalculatePercentagePair(float first, float second)
    {
        var share = first * 100 / (first + second);
        return new Pair<float, float>(share, 100 - share);
    }

    public static Pair<int, int> CalculatePercentagePair(int first, int second)
    {
        var total = first + second;
        var share = total == 0 ? 0 : first * 100 / total;
        return new Pair<int, int>(share, 100 - share);
    }
}
