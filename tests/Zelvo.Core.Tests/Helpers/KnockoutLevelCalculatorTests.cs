using Zelvo.Core.Helpers;

namespace Zelvo.Core.Tests.Helpers;

public class KnockoutLevelCalculatorTests
{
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

    [Fact]
    public void Answers_at_once_for_huge_experience_and_refuses_an_endless_one()
    {
        // Levels 1 to 1000 span 50 × 1000 × 1001 × 2001 / 6 points.
        Assert.Equal(1001f, KnockoutLevelCalculator.GetCurrentLevel(16691675000f));
        Assert.Equal(1000f, KnockoutLevelCalculator.GetCurrentLevel(16691675000f - 1e4f));
        Assert.InRange(KnockoutLevelCalculator.GetCurrentLevel(1e30f), 1e9f, 2e10f);
        Assert.Throws<ArgumentOutOfRangeException>(() => KnockoutLevelCalculator.GetCurrentLevel(float.PositiveInfinity));
    }

    [Fact]
    public void Spans_level_squared_times_fifty() =>
        Assert.Equal([50f, 200f, 450f], new[] { 1f, 2f, 3f }.Select(KnockoutLevelCalculator.GetMaxXpOfLevel));
}
