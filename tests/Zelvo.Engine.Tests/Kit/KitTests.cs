/*
 * Exercises the kit's widgets on small scenes run by an EngineDriver, using pointer input, direct
 * property changes and clicks sent from code through UIEvents. The scenes run frames before nodes
 * are looked up and acted on, and results are read from the components or, for the filled bar,
 * from rendered pixels. Counter stands in as a listener that records the notices a tap area passes
 * on.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine.Kit;

public class KitTests
{
    /// <summary>
    /// Sits on the same node as the tap area and receives its notices through the three kit
    /// interfaces.
    /// </summary>
    private sealed class Counter : Component, IKitClick, IKitDrag, IKitPress
    {
        public int Clicks, Presses;
        public Vector2 Dragged;
        public void OnClick() => Clicks++;
        public void OnDrag(Vector2 delta) => Dragged += delta;
        /// <summary>
        /// Counts only the going down; the release arrives with false and adds nothing.
        /// </summary>
        public void OnPress(bool isPressed) => Presses += isPressed ? 1 : 0;
    }

    [Fact]
    public void ADraggedKitItemStandsUnderThePointerAndStopsAtItsAreasEdge()
    {
        UIDragDropItem item = null!;
        Node area = null!;
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Area", new Box()).Out(out area).Size(400, 300).Pin(0.5f, 0.5f),
            Node("Item", new Box { Color = Color.White }, new UIDragDropItem()).With(out item).Size(60, 60).Pin(0.5f, 0.5f)).Fill());
        d.Frames();
        item.DragArea = area;
        // The grab is off centre by (20, 15), still inside the 60 by 60 item, so that keeping the
        // grab offset and jumping to the pointer give different positions.
        var grabbed = EngineDriver.Center(item.Node) + new Vector2(20, 15);

        // The button stays down so that the pointer move further on continues this same drag.
        d.Drag(grabbed, grabbed + new Vector2(50, 40), release: false);
        var p = item.Node.WorldPosition;
        Assert.Equal(grabbed + new Vector2(50, 40), new Vector2(p.X, p.Y));

        var edge = area.WorldRect;
        d.Engine.Pointer.Move(edge.Max + new Vector2(300, 300));
        d.Frames();
        p = item.Node.WorldPosition;
        // The pointer went 300 past the corner both ways. It is the item's position that stops at
        // the corner, not its outer edge, so part of the item may hang over.
        Assert.Equal(edge.Max, new Vector2(p.X, p.Y));
    }

    [Fact]
    public void WidgetsKeepWholePixelsAndNeverShrinkBelowTwo()
    {
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Line", new Box { Color = Color.White }, new UIWidget()).Size(40, 10),
            Node("Label", new UILabel { Text = "Hi" }).Size(40, 20)).Fill());
        d.Frames();
        var line = d.FindNamed("Line").Require<UIWidget>();
        line.height = 0;
        line.width = 33;
        line.alpha = 0.25f;
        // A height of 0 is raised to the minimum of 2, while 33 is kept as it is.
        Assert.Equal((33, 2), (line.width, line.height));
        // The widget holds no separate look of its own here: its alpha must arrive in the colour
        // of the Box beside it.
        Assert.Equal(0.25f, line.Graphic!.Color.A, 3);
        var label = d.FindNamed("Label").Require<UILabel>();
        label.width = 1;
        Assert.Equal(2, label.width);
        Assert.Equal(line.Node.WorldRect, line.Bounds);
    }

    [Fact]
    public void TapAreasTurnRealPointerInputIntoKitNotices()
    {
        using var d = new EngineDriver(_ => Node("Screen", Node("Pad", new UITapArea(), new Counter()).Size(200, 200)).Fill());
        d.Frames();
        var pad = d.FindNamed("Pad");
        var counter = pad.Require<Counter>();
        d.Click(pad);
        d.Drag(pad, new Vector2(60, 0));
        // The drag must not count as a click, yet it does begin with a press: one click and one
        // drag give one click and two presses.
        Assert.Equal(1, counter.Clicks);
        Assert.Equal(2, counter.Presses);
        // The first kit drag step comes after the drag began, past the threshold.
        Assert.InRange(counter.Dragged.X, 40, 60);
        // A click sent from code reaches the same listener without any pointer input, taking the
        // count from 1 to 2.
        UIEvents.SendClick(pad);
        Assert.Equal(2, counter.Clicks);
    }

    [Fact]
    public void AKitButtonRunsItsCallbacksOnceForAPointerClickAndOnceForACodeClick()
    {
        using var d = new EngineDriver(_ => Node("Screen", Node("Go", new Box { Color = Color.White }, new UIButton()).Size(100, 40)).Fill());
        d.Frames();
        var button = d.FindNamed("Go").Require<UIButton>();
        var runs = 0;
        button.onClick.Add(() => runs++);
        d.Click(button.Node);
        UIEvents.SendClick(button.Node);
        // One run for each way of clicking; a pointer click that reached the callbacks by two
        // routes would make this 3.
        Assert.Equal(2, runs);
    }

    [Fact]
    public void TogglesOfOneGroupNumberKeepOneOnAndTheLiveListForgetsHiddenOnes()
    {
        // Three toggles share group 7, and one in group 8 starts on to show that groups do not
        // affect each other.
        using var d = new EngineDriver(_ => Node("Screen",
            Row(Enumerable.Range(0, 3).Select(i => Node("T" + i, new Box { Color = Color.White }, new KitToggle { group = 7 }).Size(60, 40))),
            Node("Other", new Box { Color = Color.White }, new KitToggle { group = 8, IsOn = true }).Size(60, 40).Pin(0, 0)).Fill());
        d.Frames();
        var toggles = Enumerable.Range(0, 3).Select(i => d.FindNamed("T" + i).Require<KitToggle>()).ToArray();
        d.Click(toggles[0].Node);
        d.Click(toggles[2].Node);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Clicking the toggle that is already on must leave it on, otherwise the group would end
        // with none chosen.
        d.Click(toggles[2].Node);
        Assert.True(toggles[2].IsOn);
        Assert.True(d.FindNamed("Other").Require<KitToggle>().IsOn);
        Assert.Same(toggles[2], KitToggle.GetActiveToggle(7));
        // No frame runs in between, so the toggle must leave the live list as soon as its node is
        // hidden.
        toggles[1].Node.SetActive(false);
        Assert.DoesNotContain(toggles[1], KitToggle.list);
    }

    [Fact]
    public void ADepthGroupDrawsChildrenByDepthKeepingTiesInOrder()
    {
        using var d = new EngineDriver(_ => Node("Screen", new UIDepthGroup(),
            Node("A", new Box(), new UIWidget { depth = 3 }),
            Node("B", new Box(), new UIWidget { depth = 1 }),
            Node("C", new Box(), new UIWidget { depth = 3 }),
            Node("D", new Box())).Fill());
        d.Frames();
        // D has no widget and comes before depth 1, then B; A and C tie at 3 and keep their tree
        // order.
        Assert.Equal("DBAC", string.Concat(d.FindNamed("Screen").Children.Select(c => c.Name)));
    }

    [Fact]
    public void AProgressBarIgnoresThePointerAndTellsItsCallbacks()
    {
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Bar", new Box { Color = Color.White }, new UIProgressBar(), Node("Fill", new Box { Color = Color.White })).Size(300, 20)).Fill());
        d.Frames();
        var bar = d.FindNamed("Bar").Require<UIProgressBar>();
        bar.Fill = d.FindNamed("Fill");
        var told = 0;
        bar.onChange.Add(() => told++);
        // 280 along a bar 300 wide would give about 0.93 if the bar took the click as a new value.
        d.ClickAt(bar.Node.WorldRect.Min + new Vector2(280, 10));
        Assert.Equal(0, bar.value);
        bar.value = 0.5f;
        Assert.Equal(1, told);
        // Only the Fill node was assigned; the bar finds the graphic on it by itself.
        Assert.Same(d.FindNamed("Fill").Get<Box>(), bar.foregroundWidget);
    }
}

/// <summary>
/// Renders a quarter-filled image that has no picture and samples one pixel on each side of where
/// the fill should end.
/// </summary>
public class FilledBarTests
{
    [Fact]
    public void AFilledImageWithoutAPictureColoursOnlyItsShare()
    {
        using var d = new EngineDriver(_ => Node("Screen", new Box { Color = Color.Black },
            Node("Bar", new Image { Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0.25f, FillWhenEmpty = true, Color = Color.White })
                .Size(400, 40).Pin(0, 0.5f, 0, 0)).Fill());
        using var picture = d.Picture();
        var bar = d.FindNamed("Bar").WorldRect;
        // Scene heights grow upwards and bitmap rows downwards, so the bar's centre is flipped
        // within the 720 high picture.
        var y = (int)(720 - bar.Center.Y);
        // A quarter of 400 is 100, so 50 along lies in the white share and 150 shows the black
        // behind it.
        Assert.Equal(SkiaSharp.SKColors.White, picture.GetPixel((int)(bar.X + 50), y));
        Assert.Equal(SkiaSharp.SKColors.Black, picture.GetPixel((int)(bar.X + 150), y));
    }
}
