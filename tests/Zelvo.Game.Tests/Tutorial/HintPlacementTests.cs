using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Tutorial;

public class HintPlacementTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);
    private static readonly Vector2 Box = new(300, 100);

    [Theory]
    // A menu button in the top corner: the hint hangs below it, arrow on its top edge pointing up.
    [InlineData(1180, 660, 80, 40, HintSide.Below, "below", -90)]
    // The same side rule, mirrored: the hint stays below, whichever corner the button is in.
    [InlineData(20, 660, 80, 40, HintSide.Below, "below", -90)]
    // A button at the page's foot has no room below: the hint goes above it.
    [InlineData(600, 10, 80, 40, HintSide.Below, "above", 90)]
    [InlineData(600, 30, 120, 44, HintSide.Above, "above", 90)]
    // Beside faces the middle of the screen: a menu item on the right gets its hint on its left, and the other way round.
    [InlineData(1000, 300, 260, 48, HintSide.Beside, "left", 180)]
    [InlineData(20, 300, 260, 48, HintSide.Beside, "right", 0)]
    // A board too wide for a hint beside it takes one below.
    [InlineData(16, 200, 1000, 480, HintSide.Beside, "below", -90)]
    public void The_hint_stands_on_its_side_of_the_control_with_the_arrow_pointing_back(float x, float y, float w, float h, HintSide side, string where, float angle)
    {
        var control = new Rect(x, y, w, h);
        var p = HintPlacement.For(control, Screen, Box, side);
        var box = new Rect(p.Center.X - Box.X / 2, p.Center.Y - Box.Y / 2, Box.X, Box.Y);
        Assert.False(box.Overlaps(control), "the hint never covers the control");
        Assert.True(box.XMin >= Screen.XMin && box.XMax <= Screen.XMax && box.YMin >= Screen.YMin && box.YMax <= Screen.YMax, "the hint stays on screen");
        var found = box.YMax <= control.YMin ? "below" : box.YMin >= control.YMax ? "above" : box.XMax <= control.XMin ? "left" : "right";
        Assert.Equal(where, found);
        Assert.Equal(angle, p.ArrowAngle);

        // The arrow's tip sits between the box and the control, in line with the control's middle where the box allows.
        var tip = p.Center + p.ArrowOffset;
        if (where is "below" or "above")
            Assert.InRange(tip.X, Math.Max(box.XMin, control.XMin), Math.Min(box.XMax, control.XMax));
        else
            Assert.InRange(tip.Y, control.YMin, control.YMax);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_highlight_sizes_its_hint_to_the_words_and_sets_it_by_the_anchor_in_both_reading_directions(bool rightToLeft)
    {
        Zelvo.Engine.Layout.LayoutPass.RightToLeft = rightToLeft;
        try
        {
            TutorialManager tutor = null!;
            Node button = null!;
            using var d = new EngineDriver(_ => Node("Root",
                Node("Page", Node("Menu", new Zelvo.Engine.Controls.Button()).Size(120, 40).PinInReading(1, 1, -80, -40).Out(out button)).Fill(),
                TutorialLayout.Build("Tutorial", out tutor)).Fill());
            d.Frames();
            var high = tutor.TutHigh!;
            var words = "Tap the menu to see every part of your club, from the first team to the accounts, in one place.";
            high.HighlightForClick(button, words, null, tutor.HigLightTransforms[0], false);
            d.Frames(3);

            var box = high.HintBox!;
            var text = high.Text!;
            Assert.True(text.Layout().MeasuredHeight <= text.Node.Height + 1, "the words fit their line box");
            Assert.True(box.WorldRect.YMax >= text.Node.WorldRect.YMax && box.WorldRect.YMin <= text.Node.WorldRect.YMin, "the box holds its words");
            Assert.True(box.Height < 160, "a hint without OK is no taller than its words");
            var control = button.WorldRect;
            Assert.True(box.WorldRect.YMax <= control.YMin, "the menu button's hint hangs below it");
            Assert.True(high.ArrowTransform!.ActiveInHierarchy, "the arrow shows");
            Assert.InRange(high.ArrowTransform!.WorldRect.Center.X, box.WorldRect.XMin, box.WorldRect.XMax);
            Assert.True(high.ArrowTransform.WorldRect.Center.Y > box.WorldRect.YMax, "the arrow stands on the edge facing the button");
        }
        finally
        {
            Zelvo.Engine.Layout.LayoutPass.RightToLeft = false;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_match_reports_hint_stands_on_the_report_and_not_on_the_pitch_beside_it(bool rightToLeft)
    {
        Zelvo.Engine.Layout.LayoutPass.RightToLeft = rightToLeft;
        try
        {
            TutorialManager tutor = null!;
            Node report = null!;
            using var d = new EngineDriver(_ => Node("Root",
                Node("Page", Node("ReportPanel").Size(380, 530).PinInReading(1, 0, -20, 16).Out(out report)).Fill(),
                TutorialLayout.Build("Tutorial", out tutor)).Fill());
            d.Frames();
            var high = tutor.TutHigh!;
            high.HighlighForShow(report, "The report panel tells the match story, minute by minute.", null, tutor.HigLightTransforms[2]);
            d.Frames(3);

            var box = high.HintBox!.WorldRect;
            var panel = report.WorldRect;
            Assert.True(box.XMin >= panel.XMin && box.XMax <= panel.XMax && box.YMin >= panel.YMin && box.YMax <= panel.YMax, $"the hint {box} stands on the report {panel}");
        }
        finally
        {
            Zelvo.Engine.Layout.LayoutPass.RightToLeft = false;
        }
    }
}
