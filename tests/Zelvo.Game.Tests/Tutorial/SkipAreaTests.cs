/*
 * Presses the skip area at given seconds and checks after each press whether the prompt is open,
 * then which count is left. In the first row the third press opens the prompt and resets the
 * count, so the fourth leaves 1.
 */
using Zelvo.Game.Tutorial;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Tutorial;

public class SkipAreaTests
{
    // Each press clears the count two seconds later, and a later press does not put that off.
    [Theory]
    [InlineData(new[] { 0, 0.2, 0.4, 0.6 }, 3, 1)]
    [InlineData(new[] { 0, 1.5, 2.5 }, 0, 1)]
    [InlineData(new[] { 0, 0.5, 1.9 }, 3, 0)]
    public void Three_presses_inside_the_first_presss_two_seconds_open_the_skip_prompt(double[] presses, int opensAt, int countAfter)
    {
        var prompt = Node("Skip Prompt").Hidden();
        var skip = new ShowSkipStep { SkipDialog = prompt };
        using var stage = new ToolkitStage(_ => Node("Tutorial", skip, prompt));
        var now = 0.0;
        for (var i = 0; i < presses.Length; i++)
        {
            stage.Driver.Seconds(presses[i] - now);
            now = presses[i];
            skip.OnClick();
            // An opensAt of 0 stands for a prompt that never opens.
            Assert.Equal(i + 1 >= opensAt && opensAt > 0, prompt.ActiveSelf);
        }

        Assert.Equal(countAfter, skip.ClickCount);
    }
}
