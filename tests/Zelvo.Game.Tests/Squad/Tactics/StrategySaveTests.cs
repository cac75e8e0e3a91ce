/*
 * Follows strategy changes from the sliders and the preset picker to the save request that goes
 * out a second after the last real change. The constructor swaps the page's strategy sender for
 * one that records engine time and body in a list. Loading a strategy can itself arm a save, so
 * most tests run 1.5 seconds after SetTacticData and clear the list before they act. Time only
 * passes when the driver is stepped, which makes the delays exact to about a frame.
 */
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

[Collection(ToolkitStatics.Name)]
public sealed class StrategySaveTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly TacticController controller;
    /// <summary>
    /// Time is engine time at the moment of sending, comparable with driver.Engine.Time.Time read
    /// in a test.
    /// </summary>
    private readonly List<(double Time, string Body)> sent = [];

    public StrategySaveTests()
    {
        (driver, controller) = Page();
        controller.SendStrategy = r =>
        {
            sent.Add((driver.Engine.Time.Time, r.Body));
            return new ResponsePromise();
        };
    }

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The name is the strategy field's own, such as "defline", which finds the node
    /// "Sliderdefline".
    /// </summary>
    private TacticSlider Slider(string name) => driver.FindNamed("Slider" + name).Get<TacticSlider>()!;

    [Fact]
    public void ADrawingThatMovesTheBarsSavesTheShownStrategyOnceAndNeverRewritesIt()
    {
        // The sliders start at 0; a drawing moves them, which arms one save of the values as loaded.
        var strategy = new TeamStrategy { attdef = 14, defline = 7, plsupport = 16, pressing = 9, suprange = 12, strategy = "corner" };
        controller.SetTacticData(0, FourFourTwo(), strategy);
        driver.Seconds(1.5);
        // The 1.5 seconds outlast the one-second delay. The values checked next must equal the
        // loaded ones, as clamping or echoing a half-drawn slider would have changed them.
        Assert.Single(sent);
        Assert.Equal((14, 7, 16, 9, 12), (controller.Plan.Strategy.attdef, controller.Plan.Strategy.defline, controller.Plan.Strategy.plsupport, controller.Plan.Strategy.pressing, controller.Plan.Strategy.suprange));
        Assert.Equal(7, Slider("defline").MidValue);
    }

    [Fact]
    public void ABurstOfChangesSendsOneRequestASecondAfterTheLastEvenWhenThePageIsLeft()
    {
        controller.SetTacticData(0, FourFourTwo(), new TeamStrategy { defline = 7, plsupport = 16, pressing = 9, suprange = 12, strategy = "corner" });
        driver.Seconds(1.5);
        sent.Clear();
        var defline = Slider("defline");
        defline.IncreaseValue();
        driver.Seconds(0.4);
        defline.IncreaseValue();
        // Taken right after the step from 8 to 9, the last one that changes anything. The rejected
        // step comes 0.4 seconds later; had it restarted the delay, the request would arrive about
        // 1.4 seconds after this time and miss the range below.
        var last = driver.Engine.Time.Time;
        driver.Seconds(0.4);
        defline.IncreaseValue(); // 10 is above the preset's 9: no change, so the deadline stays
        // The save is still pending here, with about 0.6 seconds to go, so it must not depend on
        // the page being active.
        controller.Node.SetActive(false);
        driver.Seconds(1.5);

        Assert.Single(sent);
        Assert.InRange(sent[0].Time - last, 0.99, 1.05);
        Assert.Contains("\"defline\":\"9\"", sent[0].Body);
        Assert.Contains("\"strategy\":\"corner\"", sent[0].Body);

        // The handle was released: a later change saves again.
        controller.Node.SetActive(true);
        driver.Frames(2);
        sent.Clear();
        controller.SetSliderValue("pressing", 11);
        // Setting the value and arming the save are separate calls on the controller here.
        controller.SaveTeamstrategy();
        driver.Seconds(1.2);
        Assert.Single(sent);
    }

    [Fact]
    public void ChoosingAPresetClampsTheSlidersAndSavesIt()
    {
        controller.SetTacticData(0, FourFourTwo(), new TeamStrategy { defline = 3, plsupport = 3, pressing = 3, suprange = 3, strategy = "default" });
        driver.Seconds(1.5);
        sent.Clear();
        driver.Click(driver.FindNamed("StrategyButton"));
        driver.Seconds(0.5);
        // The wheel opens on the drawn preset; three entries down stands the counter-attack.
        var wheel = driver.FindNamed("StrategyWheel").WorldRect.Center;
        driver.Drag(wheel, wheel + new System.Numerics.Vector2(0, 3 * Zelvo.Game.Toolkit.Pickers.SnapWheel.EntryHeight), steps: 12);
        driver.Seconds(1);
        driver.Click(driver.FindNamed("StrategyPicker").FindDeep("Confirm")!);
        driver.Seconds(1.5);
        Assert.Single(sent);
        Assert.Contains("\"defline\":\"14\"", sent[0].Body);
        Assert.Contains("\"strategy\":\"counter\"", sent[0].Body);
        Assert.Equal(14, Slider("defline").MidValue);
    }

    [Fact]
    public void TheThreeBarsShowTheBoundsAndTheKnobIsDraggedOnlyWithinThem()
    {
        controller.SetTacticData(0, FourFourTwo(), new TeamStrategy { defline = 7, plsupport = 16, pressing = 9, suprange = 12, strategy = "corner" });
        driver.Seconds(1.5);
        sent.Clear();
        var defline = Slider("defline");
        // The bars are fractions of a 0..20 scale: left is the lower bound, 5 / 20 = 0.25, right
        // the upper, 9 / 20 = 0.45. The middle one counts from the lower bound, so 7 gives (7 - 5)
        // / 20 = 0.1, and at 5 it is 0.
        Assert.Equal((0.25f, 0.1f, 0.45f), (defline.LeftSlider!.Value, defline.MidSlider!.Value, defline.RightSlider!.Value));
        var track = defline.Node.FindDeep("Track")!.WorldRect;
        // Screen x of a value, with 0 at the track's left end and 20 at its right.
        float At(int value) => track.XMin + track.Width * value / 20f;
        var knob = defline.MidSlider.Handle!;
        Assert.Equal(At(7), knob.WorldRect.Center.X, 1);

        // Dragged far past the end, the knob stops at the preset's upper bound; + there changes nothing.
        var from = knob.WorldRect.Center;
        driver.Drag(from, new System.Numerics.Vector2(track.XMax + 60, from.Y), steps: 10);
        Assert.Equal(9, defline.MidValue);
        Assert.Equal(9, controller.Plan.Strategy.defline);
        Assert.Equal(At(9), knob.WorldRect.Center.X, 1);
        driver.Click(defline.Node.FindDeep("Plus")!);
        Assert.Equal(9, defline.MidValue);

        // Back to the 6 mark and below the lower bound: the value follows the pointer down to 5, never under it.
        driver.Drag(knob.WorldRect.Center, new System.Numerics.Vector2(At(6), from.Y), steps: 10);
        Assert.Equal(6, controller.Plan.Strategy.defline);
        driver.Drag(knob.WorldRect.Center, new System.Numerics.Vector2(track.XMin - 40, from.Y), steps: 10);
        Assert.Equal(5, controller.Plan.Strategy.defline);
        Assert.Equal((0.25f, 0f), (defline.LeftSlider.Value, defline.MidSlider.Value));
        driver.Seconds(1.5);
        // Every change restarts the delay, and the drags follow each other quickly enough for one
        // request to carry just the final 5.
        Assert.Single(sent);
        Assert.Contains("\"defline\":\"5\"", sent[0].Body);
    }
}
