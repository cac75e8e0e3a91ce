/*
 * Pins the totals at which a new level starts and the experience counted within it.
 */
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Tests.Helpers;

public class KnockoutLevelCalculatorTests
{
    /// <summary>
    /// Level 2 starts at 50, so 249 leaves 249 - 50 = 199.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(49f, 1f, 49f)]
    [InlineData(50f, 2f, 0f)]
    [InlineData(249f, 2f, 199f)]
    [InlineData(250f, 3f, 0f)]
    [InlineData(260f, 3f, 10f)]
    [InlineData(1500f, 5f, 0f)]
    public void Finds_level_and_experience_within_it(float xp, float level, float within)
    {
        Assert.Equal(level, KnockoutLevelCalculator.GetCurrentLevel(xp));
        Assert.Equal(within, KnockoutLevelCalculator.GetCurrentXp(xp));
    }
}
