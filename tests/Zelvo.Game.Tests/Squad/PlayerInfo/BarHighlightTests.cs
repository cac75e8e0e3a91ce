/*
 * Plays one selectable skill bar in an engine scene and checks its highlight over time. The
 * constructor builds the bar anew for each test and lets two frames pass; the tests then choose,
 * dim or hide it and read the background and the name through the small properties. The highlight
 * runs from alpha 0 and scale 0.6 to alpha 0.22 and scale 1.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

/// <summary>The chosen bar's highlight: played in when chosen, put back on its start when another bar is chosen.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class BarHighlightTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly ProgressUI bar;
    private readonly Node barNode;

    public BarHighlightTests()
    {
        // The lambda fills node while the driver is being constructed, so the bar can be fetched
        // only after that line.
        Node node = null!;
        driver = new EngineDriver(_ => Node("Main", Column(SkillBarLayout.SelectableBar("pacc", out ProgressUI _).Out(out node)).Fill()).Fill());
        bar = node.Get<ProgressUI>()!;
        barNode = node;
        driver.Frames(2);
    }

    public void Dispose() => driver.Dispose();

    private Node Back => bar.selectedBack!;

    private float BackAlpha => Back.Get<Box>()!.Color.A;

    private Color NameColour => bar.Name!.Color;

    [Fact]
    public void Choosing_plays_the_highlight_in_and_dimming_puts_it_back_on_its_start()
    {
        Assert.NotNull(bar.selectedBackTween);
        Assert.False(Back.ActiveSelf);

        bar.SetSelectionVisual(true);
        driver.Frames();
        Assert.True(Back.ActiveSelf);
        // One frame has already moved the animation a little, so a range near the start is
        // checked, not an exact value.
        Assert.InRange(BackAlpha, 0f, 0.2f);
        Assert.InRange(Back.LocalScale.X, 0.6f, 0.99f);
        driver.Seconds(SkillBarLayout.HighlightSeconds + 0.1);
        Assert.Equal(0.22f, BackAlpha, 3);
        Assert.Equal(Vector3.One, Back.LocalScale);
        Assert.Equal(Theme.Colors.Action, NameColour);
        Assert.Equal(FontWeight.Bold, bar.Name!.Weight);

        // No frame runs between this call and the checks, so the reset has to act at once and not
        // fade out.
        bar.ResetSelectionVisual();
        Assert.False(Back.ActiveSelf);
        Assert.Equal(0f, BackAlpha, 3);
        Assert.Equal(0.6f, Back.LocalScale.X, 3);
        Assert.Equal(Theme.Colors.Text, NameColour);
        Assert.False(bar.myToggle!.IsOn);
    }

    [Fact]
    public void Choosing_again_replays_from_the_start_and_the_toggle_carries_the_same_look()
    {
        bar.SetSelectionVisual(true);
        driver.Seconds(1);
        bar.SetSelectionVisual(false);
        // This time the choice comes through the toggle. The first highlight had ended at 0.22, so
        // an alpha of at most 0.2 shows that it began again.
        bar.myToggle!.IsOn = true;
        driver.Frames();
        Assert.InRange(BackAlpha, 0f, 0.2f);
        driver.Seconds(1);
        Assert.Equal(0.22f, BackAlpha, 3);
        Assert.Equal(Theme.Colors.Action, NameColour);
    }

    [Fact]
    public void A_hidden_bar_chosen_shows_the_finished_highlight_when_it_appears()
    {
        barNode.SetActive(false);
        bar.SetSelectionVisual(true);
        barNode.SetActive(true);
        // A single frame is too short for the animation, so the final values here mean that it was
        // not played while the bar was hidden, but finished.
        driver.Frames();
        Assert.True(Back.ActiveInHierarchy);
        Assert.Equal(0.22f, BackAlpha, 3);
        Assert.Equal(Vector3.One, Back.LocalScale);
        Assert.Equal(Theme.Colors.Action, NameColour);
    }
}
