/*
 * Checks the top bar's number and text rules by plain calls, with no scene or driver. The level
 * rows stand on both sides of the thresholds, and the running count feeds one step's result into
 * the next until it reaches its target.
 */
using Zelvo.Game.Shell.TopBar;

namespace Zelvo.Tests.Game.Shell.TopBar;

public class TopBarRuleTests
{
    [Theory]
    [InlineData(0, 1, 0, 50)]
    [InlineData(49, 1, 49, 50)]
    [InlineData(50, 2, 0, 200)]
    [InlineData(249, 2, 199, 200)]
    [InlineData(250, 3, 0, 450)]
    [InlineData(700, 4, 0, 800)]
    [InlineData(2749, 5, 1249, 1250)]
    [InlineData(2750, 6, 0, 1800)]
    public void The_level_and_the_experience_inside_it_follow_from_the_score(int score, int level, int gained, int span)
    {
        // The spans in the rows are 50 times the level squared, so level 5 starts at 50 + 200 +
        // 450 + 800 = 1500. A score of 2749 has therefore gained 1249 of 1250, and one more point
        // opens level 6.
        var found = PlayerLevel.FromScore(score);

        Assert.Equal(level, found.Level);
        Assert.Equal(gained, found.Gained(score));
        Assert.Equal(span, found.Span);
        Assert.Equal((float)gained / span, found.Share(score), 4);
    }

    [Theory]
    [InlineData(0, 15, 2)]
    [InlineData(0, 3, 1)]
    [InlineData(15, 0, -2)]
    [InlineData(1200, 1350, 15)]
    [InlineData(7, 7, 0)]
    public void A_count_steps_a_tenth_of_the_difference_rounded_away_from_zero(int from, int to, int step) =>
        Assert.Equal(step, CountStep.Of(from, to));

    [Theory]
    [InlineData(10, 25, new[] { 12, 14, 16, 18, 20, 22, 24, 25 })]
    [InlineData(25, 10, new[] { 23, 21, 19, 17, 15, 13, 11, 10 })]
    public void A_running_count_stops_on_its_target(int from, int to, int[] shown)
    {
        // The step is taken once from the whole distance (15 gives 2) and kept, and the last move
        // from 24 is cut to 25. The loop ends only on equality, so a count that never landed on
        // the target would run forever.
        var step = CountStep.Of(from, to);
        var seen = new List<int>();
        for (var value = from; value != to;)
            seen.Add(value = CountStep.Towards(value, to, step));

        Assert.Equal(shown, seen);
    }

    [Theory]
    [InlineData("  Red Lions ", "Red Lions")]
    [InlineData("\u200ERed\u200F Lions\u0007", "Red Lions")]
    [InlineData("\u200E\u200F\u2066", "")]
    [InlineData("شیرهای\u200Cسرخ", "شیرهایسرخ")]
    public void A_search_loses_control_and_format_characters_and_outer_blanks(string typed, string cleaned) =>
        Assert.Equal(cleaned, SearchText.Clean(typed));

    [Theory]
    [InlineData(5, "+5")]
    [InlineData(-3, "-3")]
    public void A_change_shows_its_sign(int amount, string text) =>
        Assert.Equal(text, EarnAndLoseResourceAnimationUI.Signed(amount));
}
