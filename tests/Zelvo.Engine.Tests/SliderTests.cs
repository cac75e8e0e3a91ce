/*
 * Checks how Slider and Scrollbar turn pointer positions into values, and which changes they
 * announce. Scene builds one 400 wide track around the given control and collects its notices in a
 * list, while AtTrack turns a fraction of the track into a screen point. Tests press, drag or set
 * values, then compare the value, the handle's place and the notices.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class SliderTests
{
    // The track runs from x 440 to 840 in the middle of the screen.
    private static EngineDriver Scene(TrackControl control, out List<float> notices)
    {
        var log = new List<float>();
        notices = log;
        // Listening starts after the control was constructed, so the value from its initializer is
        // not among the notices.
        control.OnValueChanged.Listen(log.Add);
        var handle = Node("Handle", new Box { Color = Color.White }).Size(20, 20);
        control.Handle = handle;
        // A scrollbar has no fill, and the cast below then passes null in its place.
        if (control is Slider slider)
            slider.Fill = Node("Fill", new Box { Color = Color.Hex("#2BD67B") }).Fill();
        var d = new EngineDriver(_ => Node("Screen",
            Node("Track", new Box { Color = Color.Hex("#24385A") }, control, (control as Slider)?.Fill, handle).Size(400, 20)).Fill());
        d.Frames();
        return d;
    }

    private static Vector2 AtTrack(float fraction) => new(440 + 400 * fraction, 360);

    [Theory]
    [InlineData(0, 10, false, 15, 10)]
    [InlineData(0, 10, false, -3, 0)]
    [InlineData(0, 10, true, 3.4f, 3)]
    [InlineData(10, 0, false, 5, 5)]
    [InlineData(10, 0, false, 15, 10)]
    [InlineData(10, 0, false, -1, 0)]
    [InlineData(4, 4, false, 9, 4)]
    public void ValuesAreClampedBetweenTheBoundsInEitherOrder(float min, float max, bool whole, float set, float expected)
    {
        var slider = new Slider { Min = min, Max = max, WholeNumbers = whole };
        // Set after both bounds, because the value is clamped to the bounds in force. With bounds
        // 10 and 0, 15 becomes 10 and -1 becomes 0.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Theory]
    [InlineData(SlideDirection.LeftToRight, 0.25f, 2.5f)]
    [InlineData(SlideDirection.RightToLeft, 0.25f, 7.5f)]
    public void APressOnTheTrackSetsTheValueThere(SlideDirection direction, float at, float expected)
    {
        // Initializers run in written order, so Max has to come before Value. A quarter of the
        // track is 2.5 of 10, or 7.5 when counted from the right, and the press and release
        // together give one notice.
        using var d = Scene(new Slider { Max = 10, Direction = direction, Value = 5 }, out var notices);
        d.ClickAt(AtTrack(at));
        var slider = d.FindNamed("Track").Require<Slider>();
        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal([expected], notices.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void DraggingTheHandleKeepsItsGripAndTellsEachRealChange()
    {
        using var d = Scene(new Slider { Max = 10, WholeNumbers = true, Value = 5 }, out var notices);
        var slider = d.FindNamed("Track").Require<Slider>();
        var handle = d.FindNamed("Handle");
        Assert.Equal(640, handle.WorldRect.Center.X, 1);
        // Compares only the X of AnchorMax, moved into Y: the fill ends halfway, at 5 of 10.
        Assert.Equal(new Vector2(0, 0.5f), slider.Fill!.AnchorMax with { X = 0, Y = slider.Fill.AnchorMax.X });

        // Taken 6 px right of its centre: the press alone does not move it.
        d.Drag(new Vector2(646, 360), new Vector2(646 + 80, 360), steps: 8, release: false);
        // 80 of 400 pixels are 2 of 10. Each step is worth 0.25, so most steps round to the same
        // number and raise no notice.
        Assert.Equal(7, slider.Value);
        Assert.Equal([6f, 7f], notices);
        // Whole numbers place the handle at 440 + 0.7 * 400 = 720, not under the pointer.
        Assert.Equal(720, handle.WorldRect.Center.X, 1);

        // Past the end of the track it stops at the maximum.
        d.Engine.Pointer.Move(new Vector2(1000, 360));
        d.Engine.Pointer.Up(new Vector2(1000, 360));
        d.Frames();
        Assert.Equal(10, slider.Value);
        // The jump from 7 to 10 is told once, without the numbers between.
        Assert.Equal([6f, 7f, 10f], notices);
    }

    [Fact]
    public void TheSilentSetterAndSameValueRaiseNothing()
    {
        using var d = Scene(new Slider { Max = 10, Value = 3 }, out var notices);
        var slider = d.FindNamed("Track").Require<Slider>();
        slider.SetValueWithoutNotify(8);
        slider.Value = 8;
        Assert.Empty(notices);
        // The fill follows the silent setter too; only the notice is held back.
        Assert.Equal(0.8f, slider.Fill!.AnchorMax.X, 3);
        // Lowering the bound pushes the value from 8 to 4, and that does count as a change to
        // tell.
        slider.Max = 4;
        Assert.Equal([4f], notices);
    }

    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(0.1f, 0)]
    [InlineData(0.5f, 0.5f)]
    public void AScrollbarPressMovesTheHandleCentreToThePointer(float at, float expected)
    {
        using var d = Scene(new Scrollbar { Direction = SlideDirection.LeftToRight, Size = 0.5f, Value = 0.5f }, out _);
        var bar = d.FindNamed("Track").Require<Scrollbar>();
        var grip = d.FindNamed("Handle");
        // The handle spans half the track, around its middle.
        Assert.Equal(200, grip.WorldRect.Width, 1);
        // The handle's centre can travel from x 540 to 740. A press at 0.9 is x 800 and ends at 1,
        // one at 0.1 is x 480 and ends at 0. The middle case presses at x 680, on the handle,
        // instead.
        d.Engine.Pointer.Down(AtTrack(at == 0.5f ? 0.6f : at));
        d.Frames();
        if (at == 0.5f)
            Assert.Equal(0.5f, bar.Value, 3); // taken on the handle: it stays put
        d.Engine.Pointer.Up(AtTrack(at));
        d.Frames();
        Assert.Equal(expected, bar.Value, 3);
    }
}
