/*
 * Tests the tweens that animate panels: a height run inside a column, playing tweens by group,
 * buttons that step through pages, and the copying of page animations. The tweens are advanced by
 * the driver's frames, so a test starts one, steps time past a known point and reads the node.
 * Tweens that must not start by themselves are created with Enabled set to false.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class PanelAnimationTests
{
    [Fact]
    public void AHeightRunEndsExactlyOnItsTargetAndKeepsTheLayoutUpToDate()
    {
        Node? row = null, below = null;
        using var d = new EngineDriver(_ => Column(Node("Row").Height(40).Out(out row), Node("Below").Height(20).Out(out below)).Named("List").Size(200, 300));
        d.Frames();
        var tween = UITweenHeight.Begin(row!, 0.4f, 120);
        // With this set, the row's new height reaches the column during the run, so the node below
        // stays against the row's lower edge.
        tween.updateLayout = true;
        d.Seconds(0.2);
        // Halfway from 40 to 120 is 80; the range leaves room for easing and frame steps.
        Assert.InRange(row!.SizeDelta.Y, 60, 100);
        Assert.Equal(row.WorldRect.YMin, below!.WorldRect.YMax, 1);
        // In total 0.45 seconds have passed, just over the duration of 0.4, and the height must be
        // 120 exactly, with no overshoot.
        d.Seconds(0.25);
        Assert.Equal(120, row.SizeDelta.Y);

        // Turning round at the end must start from the present height. A jump to the other end
        // would show here as 40.
        tween.Play(true);
        tween.Play(false);
        Assert.InRange(row.SizeDelta.Y, 110, 120);
        d.Seconds(0.5);
        Assert.Equal(40, row.SizeDelta.Y);
    }

    [Fact]
    public void AHeightRunHiddenMidwayShowsItsTargetHeightWhenShownAgain()
    {
        Node? row = null;
        using var d = new EngineDriver(_ => Column(Node("Row").Height(40).Out(out row)).Named("List").Size(200, 300));
        d.Frames();
        UITweenHeight.Begin(row!, 0.4f, 120);
        d.Seconds(0.1);
        // A quarter of the run is done when the row is hidden. The row must not come back at a
        // height in between, so the run counts as finished.
        row!.SetActive(false);
        d.Frames();
        row.SetActive(true);
        d.Frames();
        Assert.Equal(120, row.SizeDelta.Y);
    }

    [Fact]
    public void AGroupPlayOfGroupZeroPlaysOnlyThatTween()
    {
        // The tweens a and b keep the default group and share a node, yet playing a leaves b
        // alone. Those in group 2 play together, even though c2 sits on a child.
        var a = new UITweenAlphaCanvas { To = 1, Enabled = false };
        var b = new UITweenScale { Enabled = false };
        var c1 = new UITweenAlphaCanvas { tweenGroup = 2, Enabled = false };
        var c2 = new UITweenScale { tweenGroup = 2, Enabled = false };
        using var d = new EngineDriver(_ => Node("Panel", new Group(), a, b, c1, Node("Child", c2)));
        a.PlayForwardGroup();
        Assert.True(a.Enabled);
        Assert.False(b.Enabled);
        c1.PlayReverseGroup();
        Assert.True(c1.Enabled && c2.Enabled);
        Assert.False(b.Enabled);
        // Sampling sets the group to a point of its run and stops it, so both tweens end up
        // disabled at factor 0.25.
        c1.SampleGroup(0.25f, false);
        Assert.False(c1.Enabled || c2.Enabled);
        Assert.Equal(0.25f, c2.tweenFactor);
    }

    /// <summary>
    /// Stands in for the scrolling page list: centring takes effect at once and reports its end
    /// within the same call, so no frames are needed for a move.
    /// </summary>
    private sealed class Pages(Node node) : ICenterOnChild
    {
        public Node Node => node;
        public int closestIndex { get; set; }
        public Action? onFinished { get; set; }

        public void CenterOn(Node child)
        {
            closestIndex = child.SiblingIndex;
            onFinished?.Invoke();
        }
    }

    [Fact]
    public void PageButtonsShowOnlyWhileThereIsAPageToGoTo()
    {
        Node? list = null;
        // The button marked IsNextButton leads to the lower index, and the unmarked one to the
        // higher.
        var lower = new PageViewButtons { IsNextButton = true };
        var higher = new PageViewButtons();
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Pages", Node("P0"), Node("P1"), Node("P2")).Out(out list),
            Node("Lower", new Box(), lower), Node("Higher", new Box(), higher)));
        var pages = new Pages(list!);
        lower.PageController = pages;
        higher.PageController = pages;
        d.Frames();
        Assert.False(lower.Node.Require<Box>().Enabled);
        Assert.True(higher.Node.Require<Box>().Enabled);
        higher.OnClick();
        higher.OnClick();
        // The third click finds no page after P2, so the index stays at 2.
        higher.OnClick();
        d.Frames();
        Assert.Equal(2, pages.closestIndex);
        Assert.True(lower.Node.Require<Box>().Enabled);
        Assert.False(higher.Node.Require<Box>().Enabled);
        lower.OnClick();
        Assert.Equal(1, pages.closestIndex);
    }

    [Fact]
    public void EveryPageGetsItsOwnCopyOfTheScaleAndFade()
    {
        Node? pages = null;
        // The values differ from those of a bare tween, so that the comparison below proves they
        // were copied.
        var scale = new UITweenScale { duration = 0.25f, tweenGroup = 4, Enabled = false };
        var animation = new PageAnimation();
        // The fade sits on the screen, a parent of the animator, while the scale sits beside the
        // animation. The pages must receive both.
        using var d = new EngineDriver(_ => Node("Screen", new UITweenAlphaCanvas { To = 1, Enabled = false },
            Node("Animator", scale, new UITweenPosition { Enabled = false }, animation),
            Node("Pages", Node("A"), Node("B")).Out(out pages)));
        animation.GamePages = pages;
        d.Frames();
        foreach (var page in pages!.Children)
        {
            var copy = page.Require<UITweenScale>();
            Assert.NotSame(scale, copy);
            Assert.Equal((0.25f, 4, false), (copy.duration, copy.tweenGroup, copy.Enabled));
            Assert.NotNull(page.Get<UITweenAlphaCanvas>());
        }
    }
}
