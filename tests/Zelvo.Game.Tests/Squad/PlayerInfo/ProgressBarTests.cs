/*
 * Runs a ProgressUI under an EngineDriver and checks the fill of its sprite and the text of its
 * label during and after a run. The constructor builds the bar with SkillBarLayout and hooks
 * OnAnimationEnd to a counter. Tests then call SetData, let driver time pass and read Fill, Shown
 * and ends.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

/// <summary>The animated bar: how long a run takes, what it reports, and that it always settles on a sane fill.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class ProgressBarTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly ProgressUI bar;
    private readonly Node barNode;
    private int ends;

    public ProgressBarTests()
    {
        Node node = null!;
        driver = new EngineDriver(_ => Node("Main", SkillBarLayout.Bar("pacc", out var made).Out(out node)).Fill());
        bar = node.Get<ProgressUI>()!;
        barNode = node;
        bar.OnAnimationEnd = () => ends++;
        driver.Frames(2);
        // Ends reported during the two opening frames must not count towards a test's own total.
        ends = 0;
    }

    public void Dispose() => driver.Dispose();

    private float Fill => bar.ProgressSprite!.FillAmount;

    private string Shown => bar.ProgressLabel!.Text;

    [Fact]
    public void The_two_value_form_arrives_in_a_second_and_reports_once()
    {
        bar.SetData(40, 80);
        driver.Seconds(0.5);
        // Halfway through the one-second run towards 40/80 = 0.5 the fill should be near 0.25.
        Assert.InRange(Fill, 0.2f, 0.3f);
        driver.Seconds(0.6);
        Assert.Equal(0.5f, Fill, 3);
        Assert.Equal("40", Shown);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_one_value_form_runs_three_times_together_and_arrives_in_about_a_third()
    {
        bar.SetData(60);
        driver.Seconds(0.4);
        Assert.Equal(0.6f, Fill, 3);
        Assert.InRange(ends, 1, 3);
    }

    /// <summary>
    /// A zero maximum must settle on 0 instead of a non-finite 30/0, 150/100 is held at 1 and
    /// -5/100 at 0.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0f)]
    [InlineData(150, 100, 1f)]
    [InlineData(-5, 100, 0f)]
    public void A_run_ends_on_a_fill_inside_the_bar(float value, float max, float fill)
    {
        bar.SetData(value, max);
        driver.Seconds(1.2);
        Assert.Equal(fill, Fill, 3);
        Assert.Equal(1, ends);
        Assert.True(float.IsFinite(Fill));
    }

    [Fact]
    public void A_new_value_ends_the_runs_of_the_old_one()
    {
        bar.SetData(90, 100);
        driver.Seconds(0.3);
        bar.SetData(10, 100);
        driver.Seconds(1.5);
        Assert.Equal(0.1f, Fill, 3);
        Assert.Equal("10", Shown);
        // The first run is cut off after 0.3 s and must stay silent, so the single end belongs to
        // the second.
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    public void The_label_rounds_halves_to_even(float value, string shown)
    {
        bar.SetData(value, 100);
        driver.Seconds(1.2);
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void A_hidden_bar_takes_its_value_at_once_and_grows_from_empty_when_shown()
    {
        barNode.SetActive(false);
        bar.SetData(2.5f, 10);
        // No driver time has passed since SetData, so 2.5/10 is already shown, with the label
        // unrounded, unlike after a run.
        Assert.Equal(0.25f, Fill, 3);
        Assert.Equal("2.5", Shown);

        barNode.SetActive(true);
        driver.Frames();
        Assert.InRange(Fill, 0f, 0.05f);
        driver.Seconds(1.1);
        Assert.Equal(0.25f, Fill, 3);
    }
}
