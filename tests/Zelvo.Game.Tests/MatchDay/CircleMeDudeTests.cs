/*
 * Lets CircleMeDude place twenty-two children and compares chosen ones with the expected points on
 * the circle.
 */
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class CircleMeDudeTests
{
    /// <summary>
    /// Children 0 to 10 stand 360/11 degrees apart; child 11 restarts at 18, so child 21 lies ten
    /// steps further, at about 345.3 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 3 * 360f / 11)]
    [InlineData(11, 18f)]
    [InlineData(21, (10 * 360f / 11) + 18)]
    public void Two_rings_of_eleven_lie_on_the_circle_the_second_turned_by_the_offset(int child, float degrees)
    {
        var tool = new CircleMeDude();
        using var stage = new ToolkitStage(_ => Node("Figures", tool, Enumerable.Range(0, 22).Select(i => (object?)Node("P" + i)).ToArray()));
        stage.Driver.Frames(2);
        var p = tool.Node.Children[child].LocalPosition;
        var angle = degrees * MathF.PI / 180;
        Assert.Equal(CircleMeDude.Radius * MathF.Cos(angle), p.X, 3);
        Assert.Equal(CircleMeDude.Radius * MathF.Sin(angle), p.Y, 3);
    }
}
