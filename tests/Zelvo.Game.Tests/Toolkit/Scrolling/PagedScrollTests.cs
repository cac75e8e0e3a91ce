/*
 * Tests two snapping strips on a running engine: the pages of an AdvancedScrollRect with their
 * dots, titles and sound, and the day strip of a CalendarScrollSelector. Pages and DayStrip build
 * the scenes, run frames for layout and hand back the parts. The tests then drag, tap or ask for a
 * page, wait some seconds of engine time and compare normalized positions, which run from 0 at the
 * first item to 1 at the last. Whether pages follow the hand depends on the static TutorialStage,
 * set by Pages before the scene is built.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Scrolling;

[Collection(ToolkitStatics.Name)]
public sealed class PagedScrollTests : IDisposable
{
    /// <summary>
    /// TutorialStage is static, so it goes back to giving no stage after each test; otherwise the
    /// stage set by Pages would reach later tests.
    /// </summary>
    public void Dispose() => AdvancedScrollRect.TutorialStage = () => null;

    /// <summary>A 400-wide view over four 400-wide pages in a row, with a dot and a title per page.</summary>
    private static EngineDriver Pages(out AdvancedScrollRect pages, int stage) => Pages(out pages, out _, stage);

    private static EngineDriver Pages(out AdvancedScrollRect pages, out PageIndicator dots, int stage)
    {
        AdvancedScrollRect.TutorialStage = () => stage;
        // The out parameters are filled from these locals after the build, because the lambda
        // cannot capture them.
        AdvancedScrollRect view = null!;
        PageIndicator indicator = null!;
        var d = new EngineDriver(_ =>
        {
            var content = Row(Enumerable.Range(0, 4).Select(i => (object?)Node("Page" + i, new Box { Color = Color.Hex(i % 2 == 0 ? "#335577" : "#557733") }).Size(400, 300)).ToArray())
                .FitContent(horizontal: true, vertical: false).Named("Content");
            content.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            view = new AdvancedScrollRect { Content = content, Vertical = false };
            indicator = new PageIndicator
            {
                toggles = Enumerable.Range(0, 4).Select(_ => (Toggle?)new Toggle()).ToList(),
                pageNames = Enumerable.Range(0, 4).Select(i => (Label?)new Label { Text = "Title " + i }).ToList(),
            };
            // The same Toggle and Label objects are in the indicator's lists and on these nodes,
            // so index i means page i in both, and tapping a dot reaches the indicator.
            var dotRow = Row(indicator.toggles.Select((t, i) => (object?)Node("Dot" + i, new Box(), t).Size(20, 20)).ToArray()).Spacing(10).Size(200, 20).Pin(0.5f, 0.2f);
            var titles = Stack(indicator.pageNames.Select((l, i) => (object?)Node("Title" + i, l).Fill()).ToArray()).Size(200, 30).Pin(0.5f, 0.9f);
            return Node("Screen", Node("Pages", new Box(), new Clip(), view, new ScrollSnapSfx(), indicator, content).Size(400, 300).Pin(0.5f, 0.5f), dotRow, titles).Fill();
        });
        d.Frames(3);
        (pages, dots) = (view, indicator);
        return d;
    }

    [Fact]
    public void BeforeTheTutorialIsOverPagesDoNotMoveByHandButSnapOnRequest()
    {
        using var d = Pages(out var pages, stage: 8);
        // Four pages of 400 are 1600 wide in a view of 400, which leaves 1200 to scroll; one page
        // is 400 / 1200, or a third.
        Assert.Equal([0f, 1 / 3f, 2 / 3f, 1f], pages.SnapPositions);
        var centre = pages.Node.WorldRect.Center;
        // At this stage even a drag of more than half a page must leave the strip at 0, while
        // SnapToPage below still works.
        d.Drag(centre, centre - new Vector2(250, 0), steps: 10);
        d.Seconds(1);
        Assert.Equal(0, pages.HorizontalNormalizedPosition, 3);

        var finished = new List<int>();
        pages.onSnapFinished += finished.Add;
        pages.SnapToPage(2);
        d.Seconds(2);
        Assert.Equal(2 / 3f, pages.HorizontalNormalizedPosition, 3);
        Assert.Equal([2], finished);
    }

    [Fact]
    public void AfterTheTutorialADragSnapsToTheNearestPageAndAFlingStopsAtTheLastPage()
    {
        using var d = Pages(out var pages, stage: 17);
        var centre = pages.Node.WorldRect.Center;
        // 250 of 400 is more than half a page, so page 1 is the nearest. The 40 steps keep the
        // drag slow, so the distance decides and not the speed.
        d.Drag(centre, centre - new Vector2(250, 0), steps: 40);
        d.Seconds(2);
        Assert.Equal(1, pages.NearestPage());
        Assert.Equal(1 / 3f, pages.HorizontalNormalizedPosition, 3);

        pages.SnapToPage(3);
        d.Seconds(2);
        // Two steps for 60 units make a quick flick onwards from the last page, which has nothing
        // after it to snap to.
        d.Drag(centre, centre - new Vector2(60, 0), steps: 2);
        d.Seconds(2);
        Assert.Equal(1f, pages.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void TheSlideSoundPlaysOnlyWhenASnapEndsOnTheFirstPage()
    {
        using var d = Pages(out var pages, stage: 17);
        // Counted the moment each snap ends, after the sound component had its say.
        var playing = new List<int>();
        // ScrollSnapSfx sits in the scene and has subscribed before this handler, so a sound it
        // starts for the same snap is already counted.
        pages.onSnapFinished += _ => playing.Add(d.Engine.Mixer.PlayingCount);
        foreach (var page in new[] { 2, 1, 0 })
        {
            pages.SnapToPage(page);
            d.Seconds(2);
        }

        // The snaps end on pages 2, 1 and 0 in that order, and just the last one may start a
        // sound.
        Assert.Equal([0, 0, 1], playing);
    }

    [Fact]
    public void ATappedDotSnapsToItsPageAndAFinishedSnapMovesTheDotAndTheTitle()
    {
        using var d = Pages(out var pages, out var dots, stage: 8);
        Assert.True(dots.toggles[0]!.IsOn);
        Assert.Equal([true, false, false, false], dots.pageNames.Select(l => l!.Node.ActiveSelf));

        // The tap goes through the indicator to the same snapping as a direct request, so it works
        // at stage 8, where dragging does not.
        d.Click(dots.toggles[2]!.Node);
        d.Seconds(2);
        Assert.Equal(2 / 3f, pages.HorizontalNormalizedPosition, 3);
        Assert.Equal([false, false, true, false], dots.toggles.Select(t => t!.IsOn));
        Assert.Equal([false, false, true, false], dots.pageNames.Select(l => l!.Node.ActiveSelf));

        pages.SnapToPage(1);
        d.Seconds(2);
        // This snap was not started from a dot, so it shows that the dots follow the pages as well
        // as lead them.
        Assert.Equal([false, true, false, false], dots.toggles.Select(t => t!.IsOn));
    }

    private static EngineDriver DayStrip(out CalendarScrollSelector strip, out ScrollView view)
    {
        CalendarScrollSelector made = null!;
        ScrollView madeView = null!;
        var d = new EngineDriver(_ =>
        {
            var template = FromTemplate(() => Node("Day", Node("Label", new Label { Text = "?", Color = Color.White }).Fill()).Size(100, 60));
            // A day is 100 wide in a view of 400, so 150 of padding on each side lets the first
            // and last day stand in the middle. Five days make 800 in all and 400 to scroll, hence
            // the step of 0.25 between days.
            var content = Row(template).Padding(new Zelvo.Engine.Layout.Padding(150, 0, 150, 0)).FitContent(horizontal: true, vertical: false).Named("Content");
            content.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            madeView = new ScrollView { Content = content, Vertical = false };
            return Node("Screen", Node("Days", new Box(), new Clip(), madeView, new CalendarScrollSelector { ListInstanceObj = template }, content)
                .Out(out made).Size(400, 60).Pin(0.5f, 0.5f)).Fill();
        });
        (strip, view) = (made, madeView);
        // The template is laid out first and the days are filled in afterwards, so the strip is
        // ready when it is handed back.
        d.Frames(2);
        strip.FillList([1, 2, 3, 4, 5]);
        return d;
    }

    [Fact]
    public void ADayStripSweepsFromTheFirstDayFadesByDistanceAndADragCancelsTheSweep()
    {
        using var d = DayStrip(out var strip, out var view);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], strip.ItemPositions!);

        strip.MoveToItem(4);
        d.Seconds(0.75);
        Assert.True(strip.IsSweeping);
        // The sweep starts at the first day, so halfway through its time the view is about halfway
        // to the last one.
        Assert.InRange(view.HorizontalNormalizedPosition, 0.4f, 0.6f);
        d.Seconds(0.9);
        Assert.False(strip.IsSweeping);
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);
        // The fade goes on after the sweep has ended, so it gets another second: the chosen day
        // reaches full alpha, and one two days away drops to 0.2.
        d.Seconds(1);
        Assert.Equal(1, strip.Entries[4].Color.A, 2);
        Assert.Equal(0.2f, strip.Entries[2].Color.A, 2);

        // The view stands on the last day, but a sweep begins at the first, so choosing the first
        // leaves no way to travel and the view is there almost at once.
        strip.MoveToItem(0);
        d.Seconds(0.25);
        Assert.False(strip.IsSweeping);
        Assert.Equal(0, view.HorizontalNormalizedPosition, 3);

        strip.MoveToItem(4);
        d.Seconds(0.3);
        var centre = view.Node.WorldRect.Center;
        // The drag comes 0.3 seconds into the sweep. It must end the sweep and leave Inertia on,
        // or the strip would no longer glide after a drag.
        d.Drag(centre, centre + new Vector2(30, 0), steps: 6);
        Assert.False(strip.IsSweeping);
        Assert.True(view.Inertia);
    }

    [Fact]
    public void ADayStripHiddenMidSweepStandsOnTheChosenDayAndSnapsAndFadesAgainWhenShown()
    {
        using var d = DayStrip(out var strip, out var view);
        strip.MoveToItem(3);
        d.Seconds(0.3);
        strip.Node.SetActive(false);
        // Frames pass while the strip is hidden, so the sweep is really interrupted and not merely
        // switched off and on within one frame.
        d.Frames();
        strip.Node.SetActive(true);
        d.Seconds(1);

        Assert.False(strip.IsSweeping);
        Assert.True(view.Inertia);
        // Day 3 stands at 3 × 0.25. The strip goes to the chosen day although the sweep was cut
        // short near its start.
        Assert.Equal(0.75f, view.HorizontalNormalizedPosition, 3);
        Assert.Equal(3, strip.selectedItem_index);
        Assert.Equal(1, strip.Entries[3].Color.A, 2);
        Assert.Equal(0.2f, strip.Entries[1].Color.A, 2);
    }
}
