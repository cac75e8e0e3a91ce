/*
 * Builds a small page with a row of elements, a tip button and an overlay of tip pages, then opens
 * and steps through the series by clicking. While a tip shows, its element is moved under the
 * overlay's node, and it must return to its holder afterwards. The stage notes parents and
 * rectangles before the first click as the baseline for that. Page and element counts are given
 * separately, so a mismatch and a single page can be tried as well.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Engagement;
using Zelvo.Game.Shell.Framework;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class TipSeriesTests
{
    private sealed class Stage : IDisposable
    {
        public Stage(int pages, int elements, int tutorialStage = 9)
        {
            TutorialStage.Source = () => tutorialStage;
            Kit = new ToolkitStage(_ =>
            {
                // The elements must exist before the button is built, since the button is handed
                // both them and the menu.
                Elements = Enumerable.Range(0, elements).Select(i => Node("Element" + i, new Box { Color = Color.White })).ToArray();
                var overlay = TipLayout.Overlay(out Menu!, Enumerable.Range(1, pages).Select(i => new TipPage("TipsNext", 0.5f, 0.2f)).ToArray());
                Button = TipLayout.Button(Menu, Elements);
                return Node("Page",
                    Row(Elements.Select(e => TipLayout.Holder(e).Width(200)).Append(Button)).Spacing(10).Fill(),
                    overlay).Fill();
            });
            Kit.Driver.Frames();
            // Taken after the frames have run, so the rectangles are the laid-out ones.
            Places = Elements.Select(e => (e.Parent, e.WorldRect)).ToArray();
        }

        public ToolkitStage Kit { get; }
        public TipSeriesMenu Menu = null!;
        public Node Button = null!;
        public Node[] Elements = [];
        public (Node? Parent, Rect Rect)[] Places;
        /// <summary>
        /// Counts the pages' own flags, so a page left on inside a hidden overlay would still be
        /// counted.
        /// </summary>
        public int Shown => Menu.stages.Count(p => p.ActiveSelf);

        public void Press() => Kit.Driver.Click(Menu.button!.Node);

        public void Dispose()
        {
            Kit.Dispose();
            TutorialStage.Source = null;
        }
    }

    [Fact]
    public void Three_presses_walk_three_tips_lifting_each_element_and_the_last_puts_all_back()
    {
        using var s = new Stage(3, 3);
        s.Kit.Driver.Click(s.Button);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(s.Menu.Node.ActiveSelf);
            Assert.True(s.Menu.stages[i].ActiveSelf);
            Assert.Equal(1, s.Shown);
            // The parent changes but the world rectangle does not, so the element must not jump on
            // screen when lifted.
            Assert.Same(s.Menu.Node, s.Elements[i].Parent);
            Assert.Equal(s.Places[i].Rect, s.Elements[i].WorldRect);
            // The lifted element stays under the press area, so it cannot be pressed.
            Assert.False(s.Kit.Driver.IsHittable(s.Elements[i]));
            // The first two presses move on to the next tip, and the third closes the overlay.
            s.Press();
            s.Kit.Driver.Frames();
        }

        Assert.False(s.Menu.Node.ActiveSelf);
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(s.Places[i].Parent, s.Elements[i].Parent);
            Assert.Equal(s.Places[i].Rect, s.Elements[i].WorldRect);
        }
    }

    [Fact]
    public void During_the_first_time_tutorial_the_tip_button_does_nothing()
    {
        // Stage 8 is still within the tutorial; the other tests use the default of 9, where the
        // button works.
        using var s = new Stage(3, 3, tutorialStage: 8);
        s.Kit.Driver.Click(s.Button);
        Assert.False(s.Menu.Node.ActiveSelf);
    }

    [Fact]
    public void More_pages_than_elements_show_no_page_and_lift_nothing()
    {
        using var s = new Stage(3, 2);
        // Three pages against two elements is reported as an error, which the test expects and
        // reads below.
        s.Kit.Driver.AllowErrors = true;
        s.Kit.Driver.Click(s.Button);
        Assert.Equal(0, s.Shown);
        Assert.Contains(s.Kit.Driver.Errors, e => e.Contains("elements.Length != stages.Length in object: " + TipLayout.OverlayName, StringComparison.Ordinal));
        // The index pairs each element with its own noted parent, to show that none was moved
        // before the mismatch was found.
        Assert.All(s.Elements.Select((e, i) => (e, i)), x => Assert.Same(s.Places[x.i].Parent, x.e.Parent));
    }

    [Fact]
    public void A_series_of_one_page_lifts_nothing_and_a_press_does_not_move_on()
    {
        // One page and one element match in number, so there is no error, yet the element stays in
        // its holder and a press leaves the index at 0.
        using var s = new Stage(1, 1);
        s.Kit.Driver.Click(s.Button);
        Assert.True(s.Menu.Node.ActiveSelf);
        Assert.Same(s.Places[0].Parent, s.Elements[0].Parent);
        s.Press();
        Assert.True(s.Menu.Node.ActiveSelf);
        Assert.Equal(0, s.Menu.index);
    }
}
