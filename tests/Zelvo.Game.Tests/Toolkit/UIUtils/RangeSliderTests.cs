/*
 * Drives a two-handled slider on a 400-pixel track and checks its values, labels, handles and
 * fill. Build wires the slider to its parts, and every test runs it inside an EngineDriver. The
 * expected numbers follow from an opening range of 20 to 100 and a smallest gap of 10 between the
 * ends. The drag test also reads static search data, which it resets before and after.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.UIUtils;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.UIUtils;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the drag
/// test writes static search data.
/// </summary>
[Collection(Zelvo.Tests.Game.Toolkit.ToolkitStatics.Name)]
public class RangeSliderTests
{
    /// <summary>
    /// The node's name matters: dragging writes the search field of that name, so the default "age"
    /// is what the drag test reads back.
    /// </summary>
    internal static Node Build(out Slider slider, string name = "age")
    {
        var track = Node("Track", new Image { FillWhenEmpty = true, Color = Color.Hex("#333333") }).Size(400, 8).Pin(0.5f, 0.5f);
        var fill = Node("Fill", new Image { FillWhenEmpty = true }).Size(0, 8);
        var left = Node("Left", new Box(), new SliderBall()).Size(30, 30);
        var right = Node("Right", new Box(), new SliderBall()).Size(30, 30);
        track.Add(fill, left, right);
        slider = new Slider
        {
            backLine = track.Get<Image>(),
            fillLine = fill.Get<Image>(),
            leftBall = left.Get<SliderBall>(),
            rightBall = right.Get<SliderBall>(),
            MinLabel = new Label(),
            MaxLabel = new Label(),
        };
        return Node(name, slider, track, Node("MinText", slider.MinLabel), Node("MaxText", slider.MaxLabel)).Fill();
    }

    /// <summary>
    /// The lower end wins when the ends are too close: 50 and 55 become 50 and 60. At the top there
    /// is no room to push up, so 95 and 100 become 90 and 100. Values outside the range are cut to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(50, 55, 50, 60)]
    [InlineData(95, 100, 90, 100)]
    [InlineData(10, 200, 20, 100)]
    [InlineData(60, 100, 60, 100)]
    public void SetValuesPaintsBothEndsAtOnce(int low, int high, int min, int max)
    {
        Slider slider = null!;
        using var d = new EngineDriver(_ => Build(out slider));
        d.Frames(3);
        // Starts with the upper end at 40, below the next lower end of 50. Writing the ends one
        // after the other would hold the lower one back at 30.
        slider.SetValues(20, 40);
        slider.SetValues(low, high);
        Assert.Equal((min, max), (slider.MinValue, slider.MaxValue));
        Assert.Equal(max.ToString(), slider.MaxLabel!.Text);
    }

    [Fact]
    public void EndsPaintedBeforeTheFirstFrameSurviveTheOpeningAndTheSingleWritersKeepTheirClamps()
    {
        Slider slider = null!;
        using var d = new EngineDriver(_ => Build(out slider));
        // The driver has already run the builder, so the slider exists although no frame has
        // passed. Its opening at 20 and 100 must not overwrite these values.
        slider.SetValues(30, 60);
        d.Frames(3);
        Assert.Equal((30, 60), (slider.MinValue, slider.MaxValue));

        slider.MaxValue = 100;
        slider.MinValue = 95;
        // A single writer moves its own end and yields to the other: 100 - 10 = 90 here, and 20 +
        // 10 = 30 below.
        Assert.Equal(90, slider.MinValue);
        slider.SetValues(20, 100);
        slider.MaxValue = 25;
        Assert.Equal(30, slider.MaxValue);
    }

    [Fact]
    public void DraggingAHandleSnapsToWholeValuesStopsAtTheGapAndWritesTheSearchFieldOfItsName()
    {
        Slider slider = null!;
        Zelvo.Game.Market.Search.CollectSearchPlayerInfo.Reset();
        var search = Zelvo.Game.Market.Search.CollectSearchPlayerInfo.searchData;
        try
        {
            // The using sits inside the try, so the scene is disposed before the finally block
            // resets the static search data.
            using var d = new EngineDriver(_ => Node("Screen", Build(out slider)).Fill());
            d.Frames(3);
            Assert.Equal((20, 100), (slider.MinValue, slider.MaxValue));
            var changes = 0;
            slider.leftBall!.SliderChanged_Event += () => changes++;
            var left = EngineDriver.Center(slider.leftBall.Node);
            // At 5 pixels a value, 90 lies 350 pixels along, so a drag of 900 runs well past the
            // point where the gap stops it.
            d.Drag(left, left + new Vector2(900, 0), steps: 10);
            Assert.Equal(90, slider.MinValue);
            Assert.True(changes > 0);
            Assert.Equal((90f, 100f), (search.age.First, search.age.Second));
            var fill = slider.fillLine!.Node;
            Assert.Equal(slider.rightBall!.Node.AnchoredPosition.X - slider.leftBall.Node.AnchoredPosition.X, fill.SizeDelta.X, 1);

            // On a track of 20 pixels a value, a move of 7 pixels changes nothing.
            slider.Min = 0;
            slider.Max = 20;
            slider.SetValues(0, 20);
            changes = 0;
            left = EngineDriver.Center(slider.leftBall.Node);
            var before = slider.leftBall.Node.AnchoredPosition.X;
            // The pointer is worked by hand because the checks below must run while the handle is
            // still held.
            d.Engine.Pointer.Move(left);
            d.Engine.Pointer.Down(left);
            d.Frames();
            d.Engine.Pointer.Move(left + new Vector2(6, 0));
            d.Frames();
            d.Engine.Pointer.Move(left + new Vector2(7, 0));
            d.Frames();
            Assert.Equal(before, slider.leftBall.Node.AnchoredPosition.X, 3);
            Assert.Equal(0, changes);
            Assert.Equal("0", slider.MinLabel!.Text);
            d.Engine.Pointer.Up(left);
            d.Frames();
        }
        finally
        {
            Zelvo.Game.Market.Search.CollectSearchPlayerInfo.Reset();
        }
    }
}
