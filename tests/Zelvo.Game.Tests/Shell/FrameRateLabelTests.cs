/*
 * Drives the frame-rate script on a bare label at several time scales and compares text and colour
 * in one assertion, so a right figure in the wrong colour still fails.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Game.Shell.Developer.Diagnostics;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

/// <summary>The developer's frame-rate label: the game's rate over half a second, coloured by the figure it shows.</summary>
public class FrameRateLabelTests
{
    /// <summary>
    /// The expected figure is 60 times the time scale, so 0.4 gives 24.00; 30 is still green, 24 is
    /// yellow and 6 is red.
    /// </summary>
    [Theory]
    [InlineData(1f, "60.00 FPS", 0f, 1f, 0f)]
    [InlineData(0.5f, "30.00 FPS", 0f, 1f, 0f)]
    [InlineData(0.4f, "24.00 FPS", 1f, 0.92156863f, 0.015686275f)]
    [InlineData(0.1f, "6.00 FPS", 1f, 0f, 0f)]
    public void The_label_is_coloured_by_the_figure_it_shows(float timeScale, string text, float r, float g, float b)
    {
        var label = new UILabel();
        using var driver = new EngineDriver(_ => Node("Fps", label, new FPSDisplayScript()));
        driver.Engine.Time.TimeScale = timeScale;
        driver.Seconds(0.6);
        Assert.Equal((text, new Color(r, g, b, 1)), (label.text, label.Color));
    }
}
