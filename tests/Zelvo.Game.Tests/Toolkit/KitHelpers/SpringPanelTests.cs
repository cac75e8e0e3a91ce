/*
 * Tests the spring that moves a scrolled panel towards a target: the share of the way covered in a
 * step, an instant move, and a move held back by the list's bounds. The panel tests share one
 * list, start the spring with a call to Begin and count how often its finish callback runs.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.KitHelpers;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.KitHelpers;

public class SpringPanelTests
{
    /// <summary>
    /// The shares fit a step per millisecond that covers strength / 1000 of what is left: for
    /// strength 10 and 16 ms, 1 - 0.99^16 is 0.14854.
    /// </summary>
    [Theory]
    [InlineData(10, 0.016, 0.14854)]
    [InlineData(0.5, 0.016, 0.0080)]
    [InlineData(10, 1.5, 0.99996)] // a frame over a second counts as one second
    [InlineData(1000, 0.016, 1)]
    public void EachStepCoversAShareOfTheWayThatDependsOnlyOnStrengthAndTime(float strength, float dt, float share)
    {
        var after = SpringPanelBase.SpringLerp(Vector3.Zero, new Vector3(100, 0, 0), strength, dt);
        Assert.Equal(share * 100, after.X, 2);
    }

    /// <summary>A 300-high list panel in a 200-high viewport.</summary>
    private static (EngineDriver Driver, Node Panel) List()
    {
        Node panel = null!;
        var d = new EngineDriver(_ =>
        {
            panel = Node("Panel", new Box()).Named("Panel");
            panel.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 300));
            return Node("Screen", Node("List", new Box(), new Clip(), new ScrollView { Content = panel, Horizontal = false }, panel).Size(200, 200).Pin(0.5f, 0.5f)).Fill();
        });
        d.Frames(2);
        return (d, panel);
    }

    [Fact]
    public void AnInstantMoveArrivesInItsFirstStepAndFinishesOnce()
    {
        var (d, panel) = List();
        using var _ = d;
        var finished = 0;
        var target = panel.LocalPosition + new Vector3(0, 40, 0);
        var spring = SpringPanel.Begin(panel, target, 10, restrictToPanel: false, instant: false);
        spring.onFinished = () => finished++;
        // Beginning again on the same panel clears the callback, so it must be set after the call;
        // the first one never adds to the count.
        spring = SpringPanel.Begin(panel, target, 10, restrictToPanel: false, instant: true);
        Assert.Null(spring.onFinished);
        spring.onFinished = () => finished++;
        spring.Enabled = true;

        d.Frames(1);
        Assert.Equal(target, panel.LocalPosition);
        Assert.False(spring.Enabled);
        Assert.Equal(1, finished);
        d.Frames(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ARestrictedMoveBeyondTheListEndsOnceTheBoundsHoldThePanelStill()
    {
        var (d, panel) = List();
        using var _ = d;
        var start = panel.LocalPosition;
        var finished = 0;
        var spring = SpringPanel.Begin(panel, start + new Vector3(0, 500, 0), 10, restrictToPanel: true, instant: false);
        spring.onFinished = () => finished++;
        d.Seconds(2);

        Assert.False(spring.Enabled);
        Assert.Equal(1, finished);
        // Of the 500 asked for, the bounds allow 300 - 200 = 100. The spring must end there too,
        // though its target stays out of reach.
        Assert.Equal(start.Y + 100, panel.LocalPosition.Y, 1);
    }
}
