/*
 * Covers the helpers that pass pointer input on to a ScrollView, and the spring used for gliding.
 * The first two tests build a small scene, keep the components it makes in locals, run two frames
 * so that layout is done, and then drag or scroll. The last one calls the spring's arithmetic
 * directly and needs no scene.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Toolkit.KitHelpers;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Scrolling;

public class ForwarderTests
{
    [Fact]
    public void AClickableCardScrollsItsListOnADragAndClicksOnlyOnAPlainTap()
    {
        ItemClickAndScrollForwarder card = null!;
        ScrollView view = null!;
        using var d = new EngineDriver(_ =>
        {
            var list = Column(Node("Card", new Box()).With(out card).Height(80), Node("Other", new Box()).Height(600)).FitContent().Named("List");
            list.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
            view = new ScrollView { Content = list, Horizontal = false };
            return Node("Screen", Node("View", new Box(), view, list).Size(300, 300).Pin(0.5f, 0.5f)).Fill();
        });
        var clicks = 0;
        card.OnItemClicked.Listen(() => clicks++);
        d.Frames(2);
        var c = EngineDriver.Center(card.Node);
        // The card is 80 high in a list 680 high. Dragging upwards moves the content up, so the
        // position drops below 1, its value at the top, and the release must not count as a click.
        d.Drag(c, c + new Vector2(0, 60), steps: 6);
        Assert.Equal(0, clicks);
        Assert.True(view.VerticalNormalizedPosition < 1);

        // A drag that ends off the card gives no click; the next real tap must still count.
        d.Drag(EngineDriver.Center(card.Node), new Vector2(5, 5), steps: 6);
        // Time for the list to come to rest before it is set back to the top, so the card is in
        // place for the tap.
        d.Seconds(1);
        view.VerticalNormalizedPosition = 1;
        d.Click(card.Node);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void KitDragsMoveTheViewBySizeDeltaAndAnEmptyAxisDoesNotMove()
    {
        UIDragScrollViewBase drag = null!;
        ScrollView view = null!;
        using var d = new EngineDriver(_ =>
        {
            var content = Node("Content", new Box()).Size(300, 2000);
            content.Pivot = new Vector2(0.5f, 1);
            view = new ScrollView { Content = content, Horizontal = false };
            return Node("Screen", Node("View", view, content, Node("Widget", new Box()).With(out drag).Size(50, 50))).Size(300, 300).Pin(0.5f, 0.5f);
        });
        d.Frames(2);
        view.VerticalNormalizedPosition = 0.5f;
        drag.OnDrag(new Vector2(0, 100));
        // The step is the drag divided by the content's SizeDelta: 100 / 2000 = 0.05, added to
        // 0.5.
        Assert.Equal(0.55f, view.VerticalNormalizedPosition, 3);
        view.VerticalNormalizedPosition = 0.98f;
        drag.OnDrag(new Vector2(0, 100));
        // 0.98 + 0.05 would be 1.03, so the result is held at 1.
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
        drag.OnScroll(-3);
        // Each unit of scroll is worth 0.1, so -3 takes 1 down to 0.7.
        Assert.Equal(0.7f, view.VerticalNormalizedPosition, 3);

        view.Content!.SizeDelta = new Vector2(300, 0);
        view.Horizontal = true;
        // With both sizes at 0 the division above has no usable divisor, so the drag must leave
        // the content where it is instead of giving it an infinite or undefined position.
        view.Content.SizeDelta = new Vector2(0, 0);
        var before = view.Content.AnchoredPosition;
        drag.OnDrag(new Vector2(40, 40));
        Assert.Equal(before, view.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(10, 0.016f, 0.1486f)]
    [InlineData(0.5f, 0.016f, 0.0080f)]
    [InlineData(10, 3f, 0.99996f)]
    [InlineData(1000, 0.016f, 1f)]
    public void TheSpringCoversTheSameShareAtAnyFrameRate(float strength, float dt, float share)
    {
        var moved = SpringPanelBase.SpringLerp(Vector3.Zero, new Vector3(100, 0, 0), strength, dt);
        // The expected shares fit a spring that covers strength × 0.001 of the remaining way each
        // millisecond. Strength 10 over 16 ms leaves 0.99^16, about 0.851, so about 14.9 of the
        // 100 units are covered; strength 1000 covers the whole way in the first step.
        Assert.Equal(share * 100, moved.X, 1);
    }
}
