/*
 * Tests dragging items between containers and zooming a map with the wheel, using simulated
 * pointer input in small scenes. The drag tests follow an item from pick-up, which its restriction
 * allows or refuses, through an optional drag area to the drop and its new parent. The zoom test
 * checks that the map point under the pointer stays there while the scale changes within its
 * limits.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.DragDrop;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.DragDrop;

public class DragDropAndZoomTests
{
    [Fact]
    public void ABadgeIsDraggedOntoABenchSlotAndAMissedDropReturnsItToItsParent()
    {
        UUIDragDropItem badge = null!;
        Node pitch = null!, bench = null!;
        using var d = new EngineDriver(_ =>
        {
            bench = Node("Bench", new Box { Color = Color.Hex("#333333") }, new UIDragDropContainer()).Size(200, 200).Pin(0.8f, 0.5f);
            pitch = Node("Pitch", new Box { Color = Color.Hex("#226622") }).Size(400, 400).Pin(0.3f, 0.5f);
            var item = Node("Badge", new Box { Color = Color.White }).With(out badge).Size(40, 40);
            pitch.Add(item);
            return Node("Screen", pitch, bench).Fill();
        });
        d.Frames(2);
        var start = EngineDriver.Center(badge.Node);
        var onBench = EngineDriver.Center(bench);
        // Dropped on a node with a UIDragDropContainer, the badge becomes its child and keeps the
        // position where it was let go.
        d.Drag(start, onBench, steps: 10);
        Assert.Same(bench, badge.Node.Parent);
        Assert.Equal(onBench, EngineDriver.Center(badge.Node));
        Assert.False(badge.isMoving);

        var empty = new Vector2(640, 680);
        d.Drag(onBench, empty, steps: 10);
        // A missed drop gives the badge back to the parent it had when picked up, now the bench.
        // Only the parent is restored: the badge stays at the point of release.
        Assert.Same(bench, badge.Node.Parent);
        Assert.Equal(empty.X, EngineDriver.Center(badge.Node).X, 1);
    }

    /// <summary>
    /// The main direction of the first move decides. Horizontal accepts (40, 3) and refuses (3,
    /// 40), Vertical refuses (40, 3), and None takes the diagonal (20, 20). PressAndHold refuses
    /// even a long move when the finger has not rested first.
    /// </summary>
    [Theory]
    [InlineData(UUIDragDropItem.Restriction.Horizontal, 3, 40, false)]
    [InlineData(UUIDragDropItem.Restriction.Horizontal, 40, 3, true)]
    [InlineData(UUIDragDropItem.Restriction.Vertical, 40, 3, false)]
    [InlineData(UUIDragDropItem.Restriction.None, 20, 20, true)]
    [InlineData(UUIDragDropItem.Restriction.PressAndHold, 40, 0, false)]
    public void RestrictionsDecideWhichFirstMovesPickTheItemUp(UUIDragDropItem.Restriction restriction, float dx, float dy, bool drags)
    {
        UUIDragDropItem item = null!;
        using var d = new EngineDriver(_ => Node("Screen", Node("Item", new Box()).With(out item).Size(60, 60).Pin(0.5f, 0.5f)).Fill());
        item.restriction = restriction;
        d.Frames(2);
        var c = EngineDriver.Center(item.Node);
        // The pointer stays down, since a release would end the drag before IsDragging is read.
        d.Drag(c, c + new Vector2(dx, dy), steps: 4, release: false);
        Assert.Equal(drags, item.IsDragging);
    }

    [Fact]
    public void AHeldFingerPicksUpAPressAndHoldItemAfterTheDelayAndADragAreaHoldsItOnItsEdge()
    {
        UUIDragDropItem item = null!;
        Node area = null!;
        using var d = new EngineDriver(_ =>
        {
            area = Node("Area", new Box()).Size(300, 300).Pin(0.5f, 0.5f);
            area.Add(Node("Item", new Box { Color = Color.White }).With(out item).Size(40, 40));
            return Node("Screen", area).Fill();
        });
        item.restriction = UUIDragDropItem.Restriction.PressAndHold;
        item.DragArea = area;
        d.Frames(2);
        var c = EngineDriver.Center(item.Node);
        d.Engine.Pointer.Move(c);
        d.Engine.Pointer.Down(c);
        // The pick-up delay lies between 0.9 and 1.1 s of holding still.
        d.Seconds(0.9);
        Assert.False(item.IsDragging);
        d.Seconds(0.2);
        Assert.True(item.IsDragging);
        d.Engine.Pointer.Move(c + new Vector2(0, 20));
        d.Frames();
        // The target is far outside the 300-wide area. The item's position is held to the right
        // edge, not its outline, so part of the item may stick out.
        d.Engine.Pointer.Move(c + new Vector2(900, 0));
        d.Frames();
        Assert.Equal(area.WorldRect.XMax, item.Node.WorldPosition.X, 1);
        d.Engine.Pointer.Up(c);
        d.Frames();
    }

    [Fact]
    public void TheWheelZoomsTheMapAboutThePointerWithinOneToThreeTimes()
    {
        Zoom zoom = null!;
        Node map = null!;
        using var d = new EngineDriver(_ =>
        {
            map = Node("Map", new Box { Color = Color.Hex("#446644") }).Size(600, 400);
            map.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
            // The scroll view gets no wheel step and no movement limits, so that it neither
            // scrolls on the wheel nor pulls the map back while Zoom moves it.
            var view = new ScrollView { Content = map, WheelStep = 0, Movement = ScrollMovement.Unrestricted };
            var viewport = Node("View", new Box(), view, map).Size(600, 400).Pin(0.5f, 0.5f);
            zoom = viewport.AddComponent(new Zoom { view = view });
            return Node("Screen", viewport).Fill();
        });
        d.Frames(2);
        var pointer = map.WorldRect.Center + new Vector2(150, 80);
        // The map's own coordinates under the pointer. Turning them back into world coordinates
        // after zooming must give the pointer again, or the zoom was about some other point.
        var under = map.WorldToLocal(pointer);
        d.Engine.Pointer.Move(pointer);
        d.Engine.Pointer.Wheel(pointer, new Vector2(0, 3));
        d.Frames();
        // Three steps raise the scale from 1 to 1.6, which is 0.2 a step.
        Assert.Equal(1.6f, map.LocalScale.X, 3);
        Assert.Equal(pointer.X, map.LocalToWorld(under).X, 1);
        Assert.Equal(pointer.Y, map.LocalToWorld(under).Y, 1);

        // Twelve more steps would reach 4.0, so the scale has to stop at 3. Steps past the limit
        // must not shift the map either, as the check on X shows.
        for (var i = 0; i < 12; i++)
        {
            d.Engine.Pointer.Wheel(pointer, new Vector2(0, 1));
            d.Frames();
        }

        Assert.Equal(3, map.LocalScale.X, 3);
        Assert.Equal(pointer.X, map.LocalToWorld(under).X, 1);
        // Twenty steps back in one event go far below the lower limit, and the scale stops at 1.
        d.Engine.Pointer.Wheel(pointer, new Vector2(0, -20));
        d.Frames();
        Assert.Equal(1, map.LocalScale.X, 3);
    }
}
