/*
 * Mounts a score board with two labels on a toolkit stage and checks its goal counts both as label
 * text and as numbers. The labels start as "x", so the first "0" to "0" check proves that mounting
 * writes the starting score.
 */
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class ScoreManangerTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, -1, 0, "2", "1")]
    [InlineData(new[] { 1 }, 0, 4, "4", "1")]
    [InlineData(new[] { 0 }, 7, 3, "1", "0")]
    public void Goals_are_counted_per_side_and_a_side_outside_the_two_changes_nothing(int[] added, int setSide, int setTo, string home, string away)
    {
        var score = new ScoreMananger { teamHome = new Label { Text = "x" }, teamAway = new Label { Text = "x" } };
        using var stage = new ToolkitStage(_ => Node("Score", score, Node("Home", score.teamHome), Node("Away", score.teamAway)));
        Assert.Equal(("0", "0"), (score.teamHome.Text, score.teamAway.Text));
        // For added 0, 0, 1 the count is 2 to 1. A negative setSide skips SetScore, while side 7
        // does reach it and must leave 1 to 0 standing.
        foreach (var side in added)
            score.AddScore((Zelvo.Core.Api.LiveReport.TeamSide)side);
        if (setSide >= 0)
            score.SetScore((Zelvo.Core.Api.LiveReport.TeamSide)setSide, setTo);
        Assert.Equal((home, away), (score.teamHome.Text, score.teamAway.Text));
        Assert.Equal((int.Parse(home, System.Globalization.CultureInfo.InvariantCulture), int.Parse(away, System.Globalization.CultureInfo.InvariantCulture)), (score.TeamHomeScore, score.TeamAwayScore));
    }
}
