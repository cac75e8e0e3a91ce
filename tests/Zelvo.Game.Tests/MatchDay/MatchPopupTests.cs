/*
 * Checks the lesser popups of the match page, the labels for the two sides of the pitch and the
 * statistics row. Pitch puts the popups on one stage and runs two frames so that they take their
 * places and hide; a test then shows one, lets seconds pass and looks at its alpha, position or
 * text. The kick-off countdown reads Pitch.Now and not the stage's time, so a test must move Now
 * itself to reach kick-off.
 */
using System.Numerics;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// The Farsi test changes static text settings, so these tests must not run in parallel with others
/// that draw labels.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchPopupTests
{
    /// <summary>All the lesser popups on one pitch, started once so that each has taken its place.</summary>
    private sealed class Pitch : IDisposable
    {
        public Pitch()
        {
            // The popups come back through out parameters inside the lambda, which cannot be
            // properties, so locals take them first. The stage runs the lambda while it is
            // constructed, and the locals are copied to the properties afterwards.
            ExtraTimePopup? extra = null;
            LogosPopup? logos = null;
            PreMatchPopup? preMatch = null;
            SimplePopup? fade = null;
            SimplePopup? slide = null;
            DetailsPopup? details = null;
            CommingSoonPopup? soon = null;
            Stage = new ToolkitStage(_ => Node("Pitch",
                MatchPanels.ExtraTime(out extra),
                MatchPanels.Logos(out logos),
                MatchPanels.PreMatch(out preMatch),
                MatchPanels.Simple("ReplayNote", TransitionType.Fade, out fade),
                MatchPanels.Simple("ReplayNote", TransitionType.Slide, out slide).Named("SlidePopup"),
                MatchPanels.Details("MatchFactsTitle", out details, out Label _),
                MatchPanels.ComingSoon(out soon)).Fill());
            (Extra, Logos, PreMatch, Fade, Slide, Details, Soon) = (extra!, logos!, preMatch!, fade!, slide!, details!, soon!);
            // Reads the property on each call, so changing Now later moves the countdown's clock.
            PreMatch.Now = () => Now;
            // Without these frames the popups would not yet have recorded their positions and gone
            // inactive, which the tests take as their starting point.
            Stage.Driver.Frames(2);
        }

        public ToolkitStage Stage { get; }
        public long Now { get; set; } = 1_000_000;
        public ExtraTimePopup Extra { get; }
        public LogosPopup Logos { get; }
        public PreMatchPopup PreMatch { get; }
        public SimplePopup Fade { get; }
        public SimplePopup Slide { get; }
        public DetailsPopup Details { get; }
        public CommingSoonPopup Soon { get; }

        public void Seconds(double s) => Stage.Driver.Seconds(s);

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Both conditions are needed: a popup waiting for a delayed show can be active while still
    /// fully transparent.
    /// </summary>
    private static bool Shown(MatchPopup popup) => popup.Node.ActiveInHierarchy && popup.Panel!.Alpha > 0;

    [Fact]
    public void Every_popup_starts_hidden_in_its_layout_place()
    {
        using var pitch = new Pitch();
        MatchPopup[] all = [pitch.Extra, pitch.Logos, pitch.PreMatch, pitch.Fade, pitch.Slide, pitch.Details, pitch.Soon];
        Assert.All(all, p => Assert.True(p.isInit && !p.Node.ActiveSelf, p.Node.Name));
        // The resting place is where the layout put the popup, and a slide starts at that place
        // plus its offset.
        Assert.All(all, p => Assert.Equal(p.EndPosition + p.SlideOffset, p.StartPosition));
    }

    [Fact]
    public void Extra_time_shows_its_minutes_until_hidden_and_a_hide_of_a_hidden_popup_does_nothing()
    {
        using var pitch = new Pitch();
        // Hiding before any show must not activate the popup, for instance to play its way out.
        pitch.Extra.Hide();
        Assert.False(pitch.Extra.Node.ActiveSelf);
        pitch.Extra.Show(3);
        pitch.Seconds(5);
        Assert.Equal("+3", pitch.Extra.ExtraTimeLabel!.Text);
        // Five seconds on, the popup is still opaque, so it does not leave by itself; only Hide
        // ends it.
        Assert.Equal(1, pitch.Extra.Panel!.Alpha);
        pitch.Extra.Hide();
        pitch.Seconds(1);
        Assert.False(pitch.Extra.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(TransitionType.Fade)]
    [InlineData(TransitionType.Slide)]
    public void A_simple_popup_comes_in_by_its_transition_stays_and_leaves_when_hidden(TransitionType transition)
    {
        using var pitch = new Pitch();
        var popup = transition == TransitionType.Fade ? pitch.Fade : pitch.Slide;
        popup.Show();
        // A single frame catches the transition under way, where the two kinds differ; after five
        // seconds they look the same.
        pitch.Stage.Driver.Frames(1);
        // A slide is fully opaque from its first frame and on its way; a fade is only starting.
        if (transition == TransitionType.Slide)
            Assert.True(popup.Panel!.Alpha == 1 && popup.Node.AnchoredPosition != new Vector2(popup.EndPosition.X, popup.EndPosition.Y));
        else
            Assert.InRange(popup.Panel!.Alpha, 0.01f, 0.99f);
        pitch.Seconds(5);
        Assert.True(Shown(popup));
        Assert.Equal(new Vector2(popup.EndPosition.X, popup.EndPosition.Y), popup.Node.AnchoredPosition);
        popup.Hide();
        pitch.Seconds(2);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void A_slide_without_speed_never_arrives_and_stays_shown_at_its_start()
    {
        using var pitch = new Pitch();
        // With a speed of 0 the popup covers no distance, yet a slide is opaque from the start, so
        // it stays visible at StartPosition.
        pitch.Slide.SlideSpeed = 0;
        pitch.Slide.Show();
        pitch.Seconds(3);
        Assert.True(Shown(pitch.Slide));
        Assert.Equal(new Vector2(pitch.Slide.StartPosition.X, pitch.Slide.StartPosition.Y), pitch.Slide.Node.AnchoredPosition);
    }

    [Fact]
    public void Details_fade_in_stay_until_hidden_and_a_second_show_starts_over()
    {
        using var pitch = new Pitch();
        pitch.Details.Show();
        // Hidden at 0.2 seconds, while still coming in, and shown again two frames later, so the
        // second show meets a leave in progress.
        pitch.Seconds(0.2);
        pitch.Details.Hide();
        pitch.Stage.Driver.Frames(2);
        pitch.Details.Show();
        // Long enough for the interrupted leave to have finished. If it were still running, the
        // popup would be gone by now.
        pitch.Seconds(6);
        Assert.True(Shown(pitch.Details));
        Assert.Equal(1, pitch.Details.Panel!.Alpha);
    }

    [Fact]
    public void Logos_and_coming_soon_stay_a_moment_then_go_by_themselves_and_a_delayed_show_waits_invisibly()
    {
        using var pitch = new Pitch();
        pitch.Soon.Show();
        // The delay is 2 seconds, so the logos must be invisible at the first check, at 1.5
        // seconds, and visible at the second, at 3.
        pitch.Logos.ShowWithDelay(2);
        pitch.Seconds(1.5);
        Assert.True(Shown(pitch.Soon));
        Assert.False(Shown(pitch.Logos));
        pitch.Seconds(1.5);
        Assert.True(Shown(pitch.Logos));
        // In for a third of a second, the stay, and out again.
        pitch.Seconds(pitch.Logos.StayTime + 1);
        Assert.False(pitch.Soon.Node.ActiveSelf);
        Assert.False(pitch.Logos.Node.ActiveSelf);
    }

    [Fact]
    public void The_kick_off_countdown_shows_the_time_left_and_at_kick_off_runs_every_waiting_call_once_then_fades()
    {
        using var pitch = new Pitch();
        var calls = new List<string>();
        // Now does not move while the stage runs, so half a second later the countdown still shows
        // 75 seconds.
        pitch.PreMatch.Show(pitch.Now + 75, () => calls.Add("first"));
        pitch.Seconds(0.5);
        Assert.Equal(Zelvo.Core.Time.DateTimeUtility.BeautifulDiff(75, true).Trim(), pitch.PreMatch.TimerLabel!.Text);
        // 75 seconds are one minute and 15 seconds, so the text must contain 15.
        Assert.Contains("15", pitch.PreMatch.TimerLabel.Text, StringComparison.Ordinal);

        // Shown again before its time: the earlier call still waits, beside the new one.
        pitch.PreMatch.Show(pitch.Now + 3, () => calls.Add("second"));
        pitch.Seconds(1.5);
        // The stage has run on for 1.5 seconds, but Now has not changed, so kick-off is still 3
        // seconds away.
        Assert.Empty(calls);
        // Reaches the second kick-off time. The first call was set for 75 seconds, yet it runs
        // here too, because the later show replaced the time and kept the call.
        pitch.Now += 3;
        pitch.Seconds(1.2);
        Assert.Equal(["first", "second"], calls);
        Assert.True(pitch.PreMatch._nullstartTime);
        pitch.Seconds(2);
        Assert.False(pitch.PreMatch.Node.ActiveSelf);
        // Checked again after the fade, since the steps that follow kick-off must not run the
        // calls a second time.
        Assert.Equal(["first", "second"], calls);
    }

    /// <summary>The laid-out line read from left to right, each run's characters in the order they are drawn.</summary>
    private static string Drawn(Label label)
    {
        // Takes the first line only, so it suits labels that do not wrap.
        var line = label.Layout().Lines[0];
        var text = label.Text;
        // Runs are sorted by their left edge, because their order in the text differs from their
        // order on screen once directions mix.
        return string.Concat(line.Runs.OrderBy(r => r.XCoord).Select(r =>
        {
            var piece = text.Substring(r.Start, r.Length);
            // A right-to-left run is drawn with its first character rightmost, so it is turned
            // round to read from the left.
            return r.Direction == Topten.RichTextKit.TextDirection.RTL ? new string(piece.Reverse().ToArray()) : piece;
        }));
    }

    [Fact]
    public void In_farsi_the_countdown_keeps_a_space_between_each_number_and_its_unit()
    {
        // Both flags are static and are set before the pitch is built, so that its labels are laid
        // out from right to left; the finally block puts them and the language back.
        Fonts.RightToLeft = true;
        LayoutPass.RightToLeft = true;
        try
        {
            using var pitch = new Pitch();
            Texts.SetLanguage(GameLanguage.Farsi);
            pitch.PreMatch.Show(pitch.Now + 125, () => { });
            pitch.Seconds(0.5);
            var label = pitch.PreMatch.TimerLabel!;
            // 125 seconds are 2 minutes and 5 seconds.
            Assert.Equal("2 " + TranslateHelper.Minutes + " 5 " + TranslateHelper.Seconds, label.Text);
            // Read right to left: the seconds leftmost, each single digit between two spaces.
            Assert.Equal(new string(label.Text.Reverse().ToArray()), Drawn(label));

            // A signed figure still reads as written.
            pitch.Extra.Show(4);
            pitch.Seconds(0.5);
            Assert.Equal("+4", Drawn(pitch.Extra.ExtraTimeLabel!));
        }
        finally
        {
            (Fonts.RightToLeft, LayoutPass.RightToLeft) = (false, false);
            Texts.SetLanguage(GameLanguage.English);
        }
    }

    [Fact]
    public void A_kick_off_already_passed_runs_its_call_and_fades_out_at_the_first_step()
    {
        using var pitch = new Pitch();
        var ran = 0;
        // The time lies ten seconds back, so there is nothing to count down, but the call must
        // still run, and only once.
        pitch.PreMatch.Show(pitch.Now - 10, () => ran++);
        pitch.Stage.Driver.Frames(2);
        Assert.Equal(1, ran);
        pitch.Seconds(1);
        Assert.False(pitch.PreMatch.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, "Lions", "Eagles")]
    [InlineData(1, "Eagles", "Lions")]
    public void Team_sides_trade_places_when_the_pitch_is_mirrored(int sign, string left, string right)
    {
        TeamSides? sides = null;
        MatchSidePanelRadioButtons? radios = null;
        using var stage = new ToolkitStage(_ => MatchPanels.SidePanel(Node("Home"), Node("Away"), out sides, out radios).Fill());
        sides!.Init(new Team { name = "Lions" }, new Team { name = "Eagles" });
        // With -1 the home team stands on the left, with 1 on the right.
        sides.UpdateSides(sign);
        Assert.Equal((left, right), (sides.LeftTeamLabel!.Text, sides.RightTeamLabel!.Text));
    }

    [Fact]
    public void The_side_radio_buttons_show_one_side_s_panel_at_a_time()
    {
        TeamSides? sides = null;
        MatchSidePanelRadioButtons? radios = null;
        using var stage = new ToolkitStage(_ => MatchPanels.SidePanel(Node("Home"), Node("Away"), out sides, out radios).Fill());
        stage.Driver.Frames(2);
        Node home = radios!.Panels[0], away = radios.Panels[1];
        // The first panel is open before any click, so one side is always on show.
        Assert.True(home.ActiveSelf && !away.ActiveSelf);
        stage.Driver.Click(radios.Buttons[1].Node);
        Assert.True(!home.ActiveSelf && away.ActiveSelf);
        stage.Driver.Click(radios.Buttons[0].Node);
        Assert.True(home.ActiveSelf && !away.ActiveSelf);
    }

    /// <summary>
    /// The counts are crossed: the second goes left. For 2 and 5 the left bar is 5/7 and the right
    /// 2/7. With 0 and 0 there is no sum to divide by and both bars show 0.1, while a 0 against 4
    /// stays truly empty.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "5", "2", 5f / 7, 2f / 7, "higher", "lower")]
    [InlineData(0, 0, "0", "0", 0.1f, 0.1f, "draw", "draw")]
    [InlineData(3, 3, "3", "3", 0.5f, 0.5f, "draw", "draw")]
    [InlineData(4, 0, "0", "4", 0f, 1f, "lower", "higher")]
    public void A_statistics_row_shows_its_first_count_on_the_right_and_colours_the_leader(int first, int second, string left, string right, float leftBar, float rightBar, string leftColor, string rightColor)
    {
        var colors = new StaticColorObject();
        // Attribute arguments cannot hold a Color, so the cases name one and this turns the name
        // into it; any other word means a draw.
        Color Named(string name) => name switch { "higher" => colors.HigherColor, "lower" => colors.LowerColor, _ => colors.DrawColor };
        StaticObject? row = null;
        using var stage = new ToolkitStage(_ => StatRow.Make("Row", "Goals", out row));
        row!.PutValues(first, second);
        Assert.Equal((left, right), (row.LeftValue!.Text, row.RightValue!.Text));
        Assert.Equal(leftBar, row.LeftProgress!.FillAmount, 3);
        Assert.Equal(rightBar, row.RightProgress!.FillAmount, 3);
        Assert.Equal((Named(leftColor), Named(rightColor)), (row.LeftFill!.Color, row.RightFill!.Color));
    }
}
