/*
 * Covers three click helpers: a button that reacts only inside a polygon, a component that
 * switches off a toggle group, and a caret drawn for an empty text field. Each test builds its own
 * scene and drives it with simulated pointer, keyboard and time. The polygon tests share Triangle,
 * which returns the driver along with the parts, so the caller has to dispose it.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Clicks;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Clicks;

public class ClickHelperTests
{
    /// <summary>A triangle button 200 wide pointing up, centred on the screen, over an empty background.</summary>
    private static (EngineDriver Driver, CatchPolygonClick Catch, Node Button) Triangle(bool labelOnTop = false)
    {
        // Both variables are filled while the driver runs the builder, so they can be read only
        // once the driver has been constructed.
        CatchPolygonClick caught = null!;
        Node button = null!;
        var d = new EngineDriver(_ =>
        {
            // The shape is narrower than its 200 by 200 box: at height y it reaches (100 - y) / 2
            // to each side, which is 50 at the centre and 10 at y = 80.
            button = Node("Button", new Box { Color = Color.White },
                new PolygonArea { Points = [new(-100, -100), new(100, -100), new(0, 100)] }, new CatchPolygonClick()).Out(out caught).Size(200, 200).Pin(0.5f, 0.5f);
            var screen = Node("Screen", button).Fill();
            // The caption takes pointer hits itself and covers only the middle 80 by 30, leaving
            // the lower part of the triangle open.
            if (labelOnTop)
                screen.Add(Node("Caption", new Label { Text = "Go", FontSize = 20, HitTarget = true }).Size(80, 30).Pin(0.5f, 0.5f));
            return screen;
        });
        d.Frames(2);
        return (d, caught, button);
    }

    /// <summary>
    /// The first two rows fix the distance limit: a release 14 away still clicks and one 15 away
    /// does not. In the last row the move is only 10, so it is the shape that refuses it: at y = 80
    /// the triangle ends at -10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 14, 0, true)]
    [InlineData(0, 0, 15, 0, false)]
    [InlineData(0, -60, 0, -70, true)]
    [InlineData(0, 0, 0, 90, false)] // released outside: the triangle narrows to its tip there
    [InlineData(-90, 80, -80, 80, false)] // pressed outside, next to the slope, released inside the box
    public void ATapClicksOnlyWhenPressAndReleaseLandInsideTheShapeCloseTogether(float px, float py, float rx, float ry, bool clicks)
    {
        var (d, caught, button) = Triangle();
        using var _ = d;
        var clicked = 0;
        caught.OnClick.Listen(() => clicked++);
        var centre = EngineDriver.Center(button);
        d.Drag(centre + new Vector2(px, py), centre + new Vector2(rx, ry), steps: 1);
        d.Frames(2);

        Assert.Equal(clicks ? 1 : 0, clicked);
        // The press state must be cleared whether or not the tap counted, or it would leak into
        // the next press.
        Assert.False(caught.BeenPressed);
        Assert.Equal(Vector3.Zero, caught.PressedPosition);
    }

    [Fact]
    public void AnotherGraphicUnderThePointerStopsTheClick()
    {
        var (d, caught, button) = Triangle(labelOnTop: true);
        using var _ = d;
        var clicked = 0;
        caught.OnClick.Listen(() => clicked++);
        d.ClickAt(EngineDriver.Center(button));
        d.Frames(2);
        Assert.Equal(0, clicked);

        // 70 below the centre is clear of the caption and well inside the triangle, so the same
        // button does click there.
        d.ClickAt(EngineDriver.Center(button) + new Vector2(0, -70));
        d.Frames(2);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void SetToggleToNoneSwitchesOffItsGroupOnlyAndGroupZeroIsNone()
    {
        KitToggle a = null!, b = null!, other = null!;
        SetToggleToNone none = null!;
        using var d = new EngineDriver(_ => Node("Screen",
            Node("A", new KitToggle { group = 3 }).Out(out a),
            Node("B", new KitToggle { group = 3 }).Out(out b),
            Node("Other", new KitToggle { group = 4 }).Out(out other),
            Node("None", new SetToggleToNone()).Out(out none)).Fill());
        d.Frames(1);
        (b.IsOn, other.IsOn) = (true, true);

        // toggleGroup still has its initial value here, and the click leaves all three toggles as
        // they were.
        none.OnClick();
        Assert.Equal((false, true, true), (a.IsOn, b.IsOn, other.IsOn));

        none.toggleGroup = 3;
        none.OnClick();
        Assert.Equal((false, false, true), (a.IsOn, b.IsOn, other.IsOn));

        none.toggleGroup = 4;
        none.OnClick();
        Assert.False(other.IsOn);
    }

    [Fact]
    public void AnEmptyFieldBeingEditedBlinksItsOwnCaretAndTheFirstCharacterHidesIt()
    {
        TextInput input = null!;
        FakeCaretCanvas caret = null!;
        using var d = new EngineDriver(_ =>
        {
            var text = new Label { FontSize = 18 };
            input = new TextInput { TextLabel = text };
            return Node("Screen", Node("Field", new Box(), input, new FakeCaretCanvas { inputBox = input }).Out(out caret)
                .Size(300, 40).Pin(0.5f, 0.5f).Add(Node("Text", text).Fill())).Fill();
        });
        d.Frames(1);
        d.Click(input.Node);
        Assert.True(input.IsFocused);
        // Read through a delegate so that each check sees the caret's present state.
        var shown = () => caret.mCaret!.Node.ActiveSelf;

        // The four samples fit a switch every half second that starts hidden: off at 0.3 s, on at
        // 0.6, off at 1.1 and on at 1.6.
        d.Seconds(0.3);
        Assert.False(shown());
        d.Seconds(0.3);
        Assert.True(shown());
        d.Seconds(0.5);
        Assert.False(shown());
        d.Seconds(0.5);
        Assert.True(shown());

        d.Type("a");
        d.Frames(1);
        Assert.False(shown());
        Assert.Null(caret.blinkCoroutine);
        // Longer than two blink intervals, so a blink that was still running would have shown the
        // caret again.
        d.Seconds(1.2);
        Assert.False(shown());
        // The caret is as tall as the label's font size, 18, and 2 wide.
        Assert.Equal(new Vector2(2, 18), caret.mCaret!.Node.Size);
    }
}
