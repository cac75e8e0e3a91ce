/*
 * Covers controls that bring one entry to the middle, and a list nested in sideways pages. Wheel
 * builds a column whose content node carries both a ListPiker, which fills it with entries, and a
 * UICenterOnChild, which glides an entry to the middle and remembers its index. Filling and
 * gliding take several frames, so the tests run frames or seconds before they read an index or a
 * position. The last two tests build their own scenes, for a ScrollSelector tied to a scrollbar
 * and for a DragRedirector between two scroll views.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Paging;
using Zelvo.Game.Toolkit.Pickers;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Scrolling;

public class PickerAndNestedListTests
{
    private static Node Entry() => Node("Entry", new Box { Color = Color.Hex("#808080") }, Node("Label", new Label { Text = "?" }).Fill()).Size(200, 60);

    /// <summary>A vertical wheel: a 200 × 180 viewport over a column of 60-high entries, padded so each can sit in the middle.</summary>
    private static Node Wheel(out ScrollView view, out ListPiker picker, out UICenterOnChild pager, out Node content)
    {
        var template = FromTemplate(Entry);
        // Padding of 60 is (180 - 60) / 2, so the first entry is centred at the very top of the
        // scroll range and the last at its foot.
        content = Column(template).Padding(new Zelvo.Engine.Layout.Padding(0, 60, 0, 60)).FitContent().Named("Content");
        content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // Both components sit on the content node and work on its children, so a child's index is
        // the index they report.
        picker = content.AddComponent(new ListPiker { ListInstanceObj = template });
        pager = content.AddComponent(new UICenterOnChild());
        view = new ScrollView { Content = content, Horizontal = false };
        return Node("Wheel", new Box { Color = Color.Black }, view, content).Size(200, 180).Pin(0.5f, 0.5f);
    }

    [Fact]
    public void AWheelFilledWithTextsSnapsTheEntryADragLeavesNearestTheMiddle()
    {
        ListPiker picker = null!;
        UICenterOnChild pager = null!;
        Node content = null!;
        ScrollView view = null!;
        using var d = new EngineDriver(_ => Node("Screen", Wheel(out view, out picker, out pager, out content)).Fill());
        d.Frames(2);
        picker.FillListGeneric(["a", "b", "c", "d", "e"]);
        // The new entries need some frames to be made, laid out and centred before the index and
        // the positions can be trusted by the checks below.
        d.Frames(20);
        Assert.Equal(5, picker.ItemCount);
        Assert.Equal(["a", "b", "c", "d", "e"], content.Children.Select(c => c.GetInChildren<Label>()!.Text));
        Assert.Equal(0, picker.CurrentIndex);

        // Drag up by about two entries; the release snaps the third one into the middle.
        var middle = view.Node.WorldRect.Center;
        // 125 units over entries of 60 is just over two entries, so index 2 is nearest the middle
        // on release, and the snap takes up the 5 units left over.
        d.Drag(middle, middle + new Vector2(0, 125), steps: 12);
        d.Seconds(1);
        Assert.Equal(2, picker.CurrentIndex);
        Assert.Equal(middle.Y, content.GetChild(2).WorldRect.Center.Y, 1);

        // A refill replaces the old entries: after two frames just x and y may be left among the
        // children.
        picker.FillList(new List<string> { "x", "y" });
        d.Frames(2);
        Assert.Equal(["x", "y"], content.Children.Select(c => c.GetInChildren<Label>()!.Text));
    }

    private static Node FivePagesOpeningOnTheFourth(out UICenterOnChild pager, out Node content)
    {
        var wheel = Wheel(out _, out _, out pager, out content);
        // The index counts from 0, so 3 is the fourth entry. The template's own entry is already
        // the first child, and the loop adds four more to make five.
        pager.defaultPageIndex = 3;
        foreach (var text in new[] { "b", "c", "d", "e" })
            content.Add(Node("Entry", new Box(), Node("Label", new Label { Text = text }).Fill()).Size(200, 60));
        return wheel;
    }

    [Fact]
    public void ARowCentringItselfOnceSwitchesTheListOffAsTheGlideStartsAndIsToldAtItsEnd()
    {
        ListPiker picker = null!;
        UICenterOnChild pager = null!;
        Node content = null!;
        using var d = new EngineDriver(_ => Node("Screen", Wheel(out ScrollView _, out picker, out pager, out content)).Fill());
        d.Frames(2);
        picker.FillListGeneric(["a", "b", "c", "d", "e"]);
        d.Frames(20);
        // The entry gets a row component so that it can ask for its own centring, as a row of a
        // real table would.
        var row = content.GetChild(3).AddComponent(new Zelvo.Tests.Game.Toolkit.Tables.ClubRow());
        var ended = 0;

        // SetMeToCenter is a routine, so it does nothing until the scene's coroutine agent runs
        // it.
        Zelvo.Core.State.Routines.CoroutineAgent2.For(d.Scene).Run(row.SetMeToCenter(pager, true, () => ended++));
        d.Seconds(1);

        // The true passed above switches the pager off, yet the glide still reaches its end: the
        // callback comes once and the row stands in the middle.
        Assert.False(pager.Enabled);
        Assert.Equal(1, ended);
        Assert.Equal(3, pager.closestIndex);
        Assert.Equal(d.Scene.Root.FindDeep("Wheel")!.WorldRect.Center.Y, content.GetChild(3).WorldRect.Center.Y, 1);
    }

    [Fact]
    public void TheDefaultPageShowsAtTheFirstOpeningUnlessACallerCentresAnotherInTheShowingFrame()
    {
        UICenterOnChild pager = null!;
        Node content = null!;
        Node wheel = null!;
        using var d = new EngineDriver(_ => Node("Screen", wheel = FivePagesOpeningOnTheFourth(out pager, out content)).Fill());
        // No call asks for a page here; the pager centres its default one by itself when it is
        // first shown.
        d.Seconds(1);
        Assert.Equal(3, pager.CurrentSelectedIndex);
        Assert.Equal(content.Parent!.WorldRect.Center.Y, content.GetChild(3).WorldRect.Center.Y, 1);

        wheel.SetActive(false);
        d.Frames(2);
        wheel.SetActive(true);
        // No frame runs between the showing and this call, so the caller's choice has to win over
        // whatever the pager would centre on being shown. If the default won, index 3 would come
        // back.
        pager.CenterOn(content.GetChild(1));
        d.Seconds(1);
        Assert.Equal(1, pager.CurrentSelectedIndex);
        Assert.Equal(content.Parent!.WorldRect.Center.Y, content.GetChild(1).WorldRect.Center.Y, 1);
    }

    [Fact]
    public void CentringPicksTheNearestShownEntryAndGlidesThereInAFixedTimeOfGameTime()
    {
        UICenterOnChild pager = null!;
        Node content = null!;
        using var d = new EngineDriver(_ => Node("Screen", FivePagesOpeningOnTheFourth(out pager, out content)).Fill());
        d.Seconds(1);
        var centre = content.Parent!.WorldRect.Center.Y;
        var centred = new List<Node?>();
        var finished = 0;
        pager.onCenter = centred.Add;
        pager.onFinished = () => finished++;

        // Entries that are not shown are never chosen; none shown chooses nobody.
        content.GetChild(3).SetActive(false);
        // Entry 3 was in the middle and is now hidden, so the nearest of those still shown must be
        // taken.
        pager.Recenter();
        d.Seconds(1);
        Assert.NotEqual(3, pager.CurrentSelectedIndex);
        foreach (var entry in content.Children)
            entry.SetActive(false);
        pager.Recenter();
        // With nothing to choose, onCenter is still called, with null, and the index falls back to
        // 0.
        Assert.Null(centred[^1]);
        Assert.Equal(0, pager.CurrentSelectedIndex);
        foreach (var entry in content.Children)
            entry.SetActive(true);

        // The glide lasts one eighth of a second of game time (the centring frame and seven more) and a second
        // centring takes over from where the first has got to; it stands still while the game is paused.
        d.Seconds(1);
        finished = 0;
        pager.CenterOn(content.GetChild(4));
        d.Frames(3);
        pager.CenterOn(content.GetChild(0));
        d.Frames(6);
        // Six frames after the second centring its glide is one frame short. The first glide was
        // cut off after three frames and must never report, so finished goes from 0 to 1 and not
        // to 2.
        Assert.Equal(0, finished);
        Assert.NotEqual(centre, content.GetChild(0).WorldRect.Center.Y, 1);
        d.Frames(1);
        Assert.Equal(1, finished);
        Assert.Equal(centre, content.GetChild(0).WorldRect.Center.Y, 1);
        d.Seconds(1);
        Assert.Equal(1, finished);

        pager.CenterOn(content.GetChild(2));
        d.Frames(2);
        // The glide is stopped two frames in. Frames still run at time scale 0, but no game time
        // passes, so the content must not move until the scale is 1 again.
        d.Engine.Time.TimeScale = 0;
        var paused = content.LocalPosition;
        d.Frames(10);
        Assert.Equal(paused, content.LocalPosition);
        d.Engine.Time.TimeScale = 1;
        d.Seconds(1);
        Assert.Equal(centre, content.GetChild(2).WorldRect.Center.Y, 1);
    }

    [Fact]
    public void ARefillWithFewerValuesNeverPointsPastTheNewEntries()
    {
        ListPiker picker = null!;
        using var d = new EngineDriver(_ => Node("Screen", Wheel(out var view, out picker, out var pager, out var content)).Fill());
        d.Frames(2);
        picker.FillListGeneric(["a", "b", "c", "d", "e"]);
        d.Frames(20);
        // Puts the index on the last of five entries, a place that the shorter list below does not
        // have.
        picker.SetDefaultItem(4);
        d.Seconds(1);
        Assert.Equal(4, picker.CurrentIndex);

        picker.FillList(new List<string> { "x", "y" });
        // Read before any frame runs, so FillList itself must bring the old index 4 into the new
        // range; a caller may use the index straight away. It is checked again a second later,
        // once the new entries have settled.
        Assert.InRange(picker.CurrentIndex, 0, 1);
        d.Seconds(1);
        Assert.Equal(2, picker.ItemCount);
        Assert.InRange(picker.CurrentIndex, 0, 1);
    }

    [Fact]
    public void ScrollSelectorSnapsToTheNearestChoiceOnceThePointerIsUp()
    {
        Scrollbar bar = null!;
        ScrollSelector selector = null!;
        var changes = new List<int>();
        using var d = new EngineDriver(_ =>
        {
            bar = new Scrollbar { Direction = SlideDirection.BottomToTop };
            var track = Node("Bar", new Box { Color = Color.Hex("#808080") }, bar).Size(20, 300).Pin(0.2f, 0.5f);
            var choices = Column(Enumerable.Range(0, 3).Select(i => Node("Choice" + i, new Box()).Size(100, 40)).ToArray())
                .With(out selector).Size(100, 300).Pin(0.5f, 0.5f);
            // The bar is linked before the first frame. Three choices divide its range evenly, so
            // they stand at 0, 0.5 and 1.
            selector.scrollbar = bar;
            return Node("Screen", track, choices).Fill();
        });
        selector.onSelectedItemChanged = changes.Add;
        d.Frames(2);
        // Indexes out of range are held to the nearest end: 7 becomes 2 and -1 becomes 0. Each
        // call reports the index it settled on, not the one asked for.
        selector.SetDefaultItem(7);
        Assert.Equal(2, selector.selectedItem_index);
        Assert.Equal(0, bar.Value);
        selector.SetDefaultItem(-1);
        Assert.Equal(0, selector.selectedItem_index);
        Assert.Equal([2, 0], changes);

        // Let go at 0.6: the bar eases 10% a frame toward choice 1 and the choice grows while the others shrink.
        selector.scroll_pos = 0.6f;
        // scroll_pos and the bar are given the same value, as if a pointer had just let go there.
        bar.Value = 0.6f;
        d.Frames(60);
        // Sixty frames leave 0.9^60, about 0.002, of the 0.1 between 0.6 and 0.5, which is nothing
        // at two decimals.
        Assert.Equal(0.5f, bar.Value, 2);
        Assert.Equal(1, selector.selectedItem_index);
        Assert.Equal(1, selector.Node.GetChild(1).LocalScale.X, 2);
        Assert.Equal(0.8f, selector.Node.GetChild(0).LocalScale.X, 2);

        // Exactly between two choices nothing snaps.
        selector.scroll_pos = 0.75f;
        bar.Value = 0.75f;
        d.Frames(10);
        // 0.75 is 0.25 away from both choice 1 and choice 2, so neither pulls the bar.
        Assert.Equal(0.75f, bar.Value, 3);
    }

    [Fact]
    public void ANestedListScrollsUpAndDownWhileSidewaysDragsTurnThePages()
    {
        ScrollView pages = null!;
        ScrollView inner = null!;
        DragRedirector redirector = null!;
        using var d = new EngineDriver(_ =>
        {
            // Twelve items of 50 with eleven gaps of 4 are 644 high in a page of 300, which leaves
            // 344 to scroll.
            var list = Column(Enumerable.Range(0, 12).Select(i => Node("Item" + i, new Box { Color = Color.Hex("#808080") }).Height(50)).ToArray())
                .Spacing(4).FitContent().Named("List");
            list.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
            inner = new ScrollView { Content = list, Horizontal = false };
            redirector = new DragRedirector();
            var page0 = Node("Page0", new Box { Color = Color.Black }, inner, redirector, list).Size(300, 300);
            var page1 = Node("Page1", new Box { Color = Color.White }).Size(300, 300);
            var strip = Row(page0, page1).FitContent(horizontal: true, vertical: false).Named("Strip");
            strip.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(600, 0));
            pages = new ScrollView { Content = strip, Vertical = false, Inertia = false };
            // The parent can only be set now: the redirector belongs to page0, page0 to the strip,
            // and the outer view is made from the strip.
            redirector.parentScrollRect = pages;
            return Node("Screen", Node("Pages", new Box(), pages, strip).Size(300, 300).Pin(0.5f, 0.5f)).Fill();
        });
        d.Frames(2);
        var center = pages.Node.WorldRect.Center;

        // 120 of the 344 units is up to about 0.35 of the range, so the list falls well below 0.9
        // while the outer pages stay at 0.
        d.Drag(center, center + new Vector2(0, 120), steps: 8);
        Assert.True(redirector.IsVerticalDrag);
        Assert.True(inner.VerticalNormalizedPosition < 0.9f);
        Assert.Equal(0, pages.HorizontalNormalizedPosition, 3);

        d.Seconds(2);
        // Once the vertical drag is over and the list has had time to settle, the inner view is
        // switched off again, so the sideways drag below starts with it disabled.
        Assert.False(inner.Enabled);

        // The drag also moves 10 units vertically, so the larger part of the movement has to
        // decide its direction. The strip has 300 to scroll, so 150 is up to half of it,
        // comfortably over the 0.3 asked for.
        d.Drag(center, center - new Vector2(150, 10), steps: 8);
        Assert.False(redirector.IsVerticalDrag);
        Assert.True(pages.HorizontalNormalizedPosition > 0.3f);
    }
}
