/*
 * Scrolls lists with the wheel, drags, flings and scroll bars and checks where the content comes
 * to rest. List builds a 200 high view over 40 high rows, and Scene puts it in the middle of the
 * screen and runs two frames so that the layout is ready. ContentY is the measure used throughout:
 * 0 shows the top, and 20 rows end at 800 - 200 = 600. Positions grow upwards, so dragging up
 * scrolls down the list. A drag's first step only begins it and moves nothing, hence distances
 * such as 50 for a drag of 60.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class ScrollViewTests
{
    /// <summary>Takes every drag event twice, as a forwarder that also lets the event through does.</summary>
    private sealed class EchoView : ScrollView
    {
        /// <summary>
        /// The second call must change nothing, so the content has to be placed from the drag's
        /// start and the pointer's whole way. Adding up deltas would move it twice as far.
        /// </summary>
        public override void OnDrag(PointerEvent e)
        {
            base.OnDrag(e);
            base.OnDrag(e);
        }
    }

    /// <summary>Refuses to begin drags, as a paged view does while paging is locked.</summary>
    private sealed class LockedView : ScrollView
    {
        /// <summary>
        /// The base method is not called, so no drag is under way in the view and the drag events
        /// that follow must leave the content alone.
        /// </summary>
        public override void OnBeginDrag(PointerEvent e)
        {
        }
    }

    /// <summary>A 300 × 200 view in the middle of the screen over 20 rows of 40 (800 high), with clickable rows.</summary>
    private static Node List(string name, ScrollView view, int rows = 20, Action<int>? clicked = null)
    {
        var content = Column().Named("Content").Top(0).FitContent();
        for (var i = 0; i < rows; i++)
        {
            var button = new Button();
            // A for loop has one variable for all its turns, so a handler that captured `i` itself
            // would report the final count for every row.
            var index = i;
            button.OnClick.Listen(() => clicked?.Invoke(index));
            content.Add(Node("Row" + i, new Box { Color = Color.Hex("#1E2F4D") }, button).Height(40));
        }

        view.Content = content;
        // The content is both the view's Content and a child of its node; the scene needs the
        // second to lay it out and draw it.
        return Node(name, new Box { Color = Color.Hex("#16233A") }, view, content).Size(300, 200);
    }

    /// <summary>
    /// The caller owns the driver and must dispose it.
    /// </summary>
    private static EngineDriver Scene(ScrollView view, Action<int>? clicked = null)
    {
        var d = new EngineDriver(_ => Node("Screen", List("View", view, clicked: clicked)).Fill());
        d.Frames(2);
        return d;
    }

    private static float ContentY(EngineDriver d) => d.FindNamed("Content").AnchoredPosition.Y;

    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// One notch is 40 pixels, and notches add up: -1 and -2 give 120. The pull of -30 would give
    /// 1200 and stops at 600; turning upwards from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, 40)]
    [InlineData(new[] { -1f, -2f }, 120)]
    [InlineData(new[] { 1f }, 0)]
    [InlineData(new[] { -30f }, 600)]
    public void TheWheelScrollsAndStopsAtTheEnds(float[] wheel, float expected)
    {
        using var d = Scene(new ScrollView { Horizontal = false });
        // The normalized position runs the other way from ContentY: 1 is the top and 0 the end.
        Assert.Equal(1, d.FindNamed("View").Require<ScrollView>().VerticalNormalizedPosition, 3);
        foreach (var w in wheel)
            d.Wheel(d.FindNamed("View"), w);
        d.Frames(30);
        Assert.Equal(expected, ContentY(d), 2);
    }

    [Theory]
    [InlineData("plain", 90)]
    [InlineData("echo", 90)]
    [InlineData("locked", 0)]
    public void ADragMovesTheContentByThePointersWaySinceTheDragBegan(string kind, float expected)
    {
        ScrollView view = kind switch { "echo" => new EchoView(), "locked" => new LockedView(), _ => new ScrollView() };
        // Without inertia only the pointer can move the content, so the result is exact.
        view.Inertia = false;
        using var d = Scene(view);
        // Ten steps of 10: the drag begins on the first, so 90 of the 100 move the content.
        d.Drag(Middle, Middle + new Vector2(0, 100), steps: 10, release: false);
        Assert.Equal(expected, ContentY(d), 2);
        Assert.Equal(0, d.FindNamed("Content").AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void PullingPastTheTopStretchesOnlyAnElasticViewAndItSpringsBack(ScrollMovement movement)
    {
        using var d = Scene(new ScrollView { Movement = movement });
        // The pointer moves down, which pulls the first row away from the top edge and makes
        // ContentY negative. An elastic view gives way by less than the 90 pixels dragged, hence
        // the lower bound of -89.
        d.Drag(Middle, Middle - new Vector2(0, 100), steps: 10, release: false);
        var pulled = ContentY(d);
        if (movement == ScrollMovement.Clamped)
            Assert.Equal(0, pulled, 2);
        else
            Assert.InRange(pulled, -89, -20);
        d.Engine.Pointer.Up(Middle - new Vector2(0, 100));
        d.Seconds(1);
        Assert.Equal(0, ContentY(d), 1);
        // The speed has to be exactly zero, not merely small, or the view would count as still
        // moving.
        Assert.Equal(Vector2.Zero, d.FindNamed("View").Require<ScrollView>().Velocity);
    }

    [Fact]
    public void InertiaKeepsThirteenAndAHalfPercentOfTheSpeedAfterASecondAndStopHalts()
    {
        using var d = Scene(new ScrollView());
        var view = d.FindNamed("View").Require<ScrollView>();
        // Starting halfway, at 300 of 600, leaves room for the glide, so neither end interferes
        // with the speed.
        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300, ContentY(d), 1);
        view.Velocity = new Vector2(0, 400);
        d.Frames(60);
        Assert.Equal(400 * 0.135f, view.Velocity.Y, 0);
        var y = ContentY(d);
        // Speed falling evenly from 400 to 54 in ratio covers about 173 pixels in the second,
        // which puts the content near 473.
        Assert.InRange(y, 450, 520);

        view.Stop();
        d.Frames(10);
        // Compared without tolerance: after Stop not even a fraction of a pixel may be added.
        Assert.Equal(y, ContentY(d));
    }

    [Fact]
    public void AFlingGlidesOnAfterTheRelease()
    {
        using var d = Scene(new ScrollView());
        d.Drag(Middle, Middle + new Vector2(0, 80), steps: 4);
        // Read right after the release, so what is gained from here on comes from inertia alone.
        var released = ContentY(d);
        d.Seconds(1);
        Assert.True(ContentY(d) > released + 20, $"released at {released}, now {ContentY(d)}");
    }

    [Fact]
    public void ARowClickCountsButADragStartedOnARowScrollsInstead()
    {
        var clicks = new List<int>();
        using var d = Scene(new ScrollView { Inertia = false }, clicks.Add);
        d.Click(d.FindNamed("Row2"));
        // Middle lies on Row2, and the pointer is still over that row when released, since the
        // content moves along. Only the drag keeps a second 2 out of the list.
        d.Drag(Middle, Middle + new Vector2(0, 60), steps: 6);
        Assert.Equal([2], clicks);
        Assert.Equal(50, ContentY(d), 1);
    }

    [Fact]
    public void NestedViewsEachTakeTheirOwnDrags()
    {
        using var d = new EngineDriver(_ =>
        {
            // Ten rows are 400 high in a view of 200, so the inner list can scroll by 200. The
            // outer content is 800 high in a view of 500 and has 300 to go.
            var inner = List("Inner", new ScrollView { Inertia = false }, rows: 10).Pin(0.5f, 1, 0, -10);
            var outerContent = Column(inner, Gap(600)).Named("OuterContent").Top(0).FitContent();
            return Node("Screen",
                Node("Outer", new Box { Color = Color.Hex("#0A111E") }, new ScrollView { Content = outerContent, Inertia = false }, outerContent).Size(400, 500)).Fill();
        });
        d.Frames(2);
        var inner = d.FindNamed("Inner");
        var innerContent = inner.Find("Content")!;
        var outerContent = d.FindNamed("OuterContent");
        var start = EngineDriver.Center(inner);
        d.Drag(start, start + new Vector2(0, 60), steps: 6);
        Assert.Equal((50f, 0f), (innerContent.AnchoredPosition.Y, outerContent.AnchoredPosition.Y));

        // This point lies under the inner view, over the gap, so the drag belongs to the outer
        // view and the inner content keeps its 50.
        var below = new Vector2(640, inner.WorldRect.YMin - 100);
        d.Drag(below, below + new Vector2(0, 60), steps: 6);
        Assert.Equal((50f, 50f), (innerContent.AnchoredPosition.Y, outerContent.AnchoredPosition.Y));
    }

    [Fact]
    public void AScrollBarFollowsTheContentAndMovesIt()
    {
        var handle = Node("Handle", new Box { Color = Color.White });
        var bar = new Scrollbar { Handle = handle };
        using var d = new EngineDriver(_ =>
        {
            var view = new ScrollView { VerticalBar = bar };
            return Node("Screen", List("View", view),
                Node("Bar", new Box { Color = Color.Hex("#22344F") }, bar, handle).Size(10, 200).Pin(0.5f, 0.5f, 160)).Fill();
        });
        d.Frames(2);
        // The handle's size is the visible share, 200 / 800, and the value is 1 at the top.
        Assert.Equal((1f, 0.25f), (bar.Value, bar.Size));
        d.Wheel(d.FindNamed("View"), -3);
        d.Frames();
        Assert.Equal(1 - 120f / 600, bar.Value, 3);

        // A press at the bottom of the bar takes the list to its end.
        d.ClickAt(new Vector2(800, 262));
        d.Frames();
        Assert.Equal(600, ContentY(d), 1);
        Assert.Equal(0, bar.Value, 3);
    }

    /// <summary>
    /// At 600 a view grown to 400 would show space under the last row, so the content moves to the
    /// new end, 800 - 400. A view taller than the list goes back to 0, and a position of 80 is
    /// still valid and stays.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, -30, 400, 400)]
    [InlineData(ScrollMovement.Clamped, -30, 400, 400)]
    [InlineData(ScrollMovement.Elastic, -30, 1000, 0)]
    [InlineData(ScrollMovement.Elastic, -2, 400, 80)]
    public void AViewThatGrowsAtTheEndOfItsListShowsMoreRowsAtOnce(ScrollMovement movement, float wheel, float height, float expected)
    {
        var handle = Node("Handle", new Box { Color = Color.White });
        var bar = new Scrollbar { Handle = handle };
        using var d = new EngineDriver(_ =>
        {
            var view = new ScrollView { Horizontal = false, Movement = movement, VerticalBar = bar };
            return Node("Screen", List("View", view), Node("Bar", bar, handle).Size(10, 200)).Fill();
        });
        d.Frames(2);
        d.Wheel(d.FindNamed("View"), wheel);
        d.Frames(30);

        d.FindNamed("View").Size(300, height);
        // No time is given for a spring to settle: an elastic view has to be in place just as a
        // clamped one is.
        d.Frames();
        Assert.Equal(expected, ContentY(d), 1);
        Assert.Equal(Math.Min(1, height / 800), bar.Size, 3);
    }

    // A text that may shrink fills its view and reports, as its least height, its lines at the smallest size: it shrinks
    // before it stands taller than the view, and only then scrolls.
    [Theory]
    [InlineData(2, 20, false)]
    [InlineData(9, 0, false)]
    [InlineData(40, 12, true)]
    public void AShrinkingTextFillsItsViewAndScrollsOnlyPastItsSmallestSize(int lines, float drawnAt, bool scrolls)
    {
        var label = new Label { Text = string.Join("\n", Enumerable.Repeat("A line of the message", lines)), FontSize = 20, MinFontSize = 12, Wrap = true };
        using var d = new EngineDriver(_ =>
        {
            // With fillParent the node is at least as high as the view, so a short text stands at
            // 200 and has nothing to scroll.
            var text = Node("Content", label).Top(0).FitContent(fillParent: true);
            return Node("Screen", Node("View", new Box { Color = Color.Hex("#16233A") }, new ScrollView { Content = text, Horizontal = false }, text).Size(300, 200)).Fill();
        });
        d.Frames(2);
        var block = label.Layout();
        Assert.Equal(scrolls, label.Node.Height > 201);
        Assert.True(block.MeasuredHeight <= label.Node.Height + 1.5f, $"{block.MeasuredHeight} > {label.Node.Height}");
        Assert.Equal(Math.Max(200, label.Node.Height), label.Node.Height);
        // A drawnAt of 0 marks the case where the size only has to lie between the two limits,
        // since the exact one depends on the font's line height.
        if (drawnAt > 0)
            Assert.Equal(drawnAt, label.DrawnFontSize);
        else
            Assert.InRange(label.DrawnFontSize, 12.5f, 19.5f);
        d.Wheel(d.FindNamed("View"), -1);
        d.Frames(30);
        // One notch moves a text that overflows by 40 and leaves one that fits in place.
        Assert.Equal(scrolls ? 40 : 0, ContentY(d), 1);
    }
}
