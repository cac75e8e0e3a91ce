/*
 * Runs the stadium scene frame by frame on a toolkit stage and checks its crowd waves, clock, ball
 * and event notes, then the texts of the event records without a scene. The scene tests go through
 * the nested Stage, which builds the scene, seats the spectators and hands out the host whose
 * driver moves time on. Nothing moves between driver calls, so a test first gives an order, then
 * runs frames or seconds, then reads the result. The event text tests reload the shared text table
 * themselves before they read it.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Localization;
using Zelvo.Engine.Input;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Stadium;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others of the same
/// collection, which matters because they replace static state such as Texts.Table.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class StadiumSceneTests
{
    /// <summary>
    /// Owns the host and must be disposed by the test. The fixed seed 3 gives each run the same
    /// random sequence.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Built = null!;
            // Built is filled inside the build callback, since the scene needs the engine that the
            // host passes in. It can be read only once the callback has run.
            Host = new ToolkitStage(engine => (Built = StadiumScene.Build(engine, null, new Random(3))).Root);
            Host.Driver.Frames(2);
            // The spectators are set up after two frames of the mounted scene, and one more frame
            // runs before a test looks at them.
            Built.Stadium.initSpectators();
            Host.Driver.Frames(1);
        }

        public ToolkitStage Host { get; }
        public StadiumScene.Built Built { get; private set; }
        public StadiumController Stadium => Built.Stadium;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_home_wave_lifts_every_group_in_turn_and_calls_back_once()
    {
        using var stage = new Stage();
        var groups = new List<int>();
        var calls = 0;
        stage.Stadium.AfterGoalAnimation("0", () => calls++);
        Assert.True(stage.Stadium.HomeMexicanWave);
        Assert.False(stage.Stadium.AwayMexicanWave);
        // The limit of 600 frames makes a wave that never ends fail the check below instead of
        // hanging the run.
        for (var i = 0; i < 600 && stage.Stadium.HomeMexicanWave; i++)
        {
            // A group stays current for several frames, so it is noted only when it changes. The
            // list then equals the keys only if the wave visits the groups once each and in key
            // order.
            if (groups.Count == 0 || groups[^1] != stage.Stadium.curHomeWaveGroup)
                groups.Add(stage.Stadium.curHomeWaveGroup);
            stage.Host.Driver.Frames(1);
        }

        Assert.False(stage.Stadium.HomeMexicanWave);
        Assert.Equal(stage.Stadium.HomeWaveList.Keys, groups);
        Assert.Equal(1, calls);
        // Standing figures rose by the full height at their turn, and all are seated again afterwards.
        stage.Host.Driver.Seconds(0.5);
        // Seated means lying below initPosition, so that field holds the standing height here.
        // Hidden figures are left out.
        Assert.All(stage.Stadium.homeSpec.Where(f => f.Node.ActiveInHierarchy), f => Assert.True(f.curPosition.Y < f.initPosition.Y));
    }

    [Fact]
    public void A_group_of_hidden_figures_is_passed_at_once()
    {
        using var stage = new Stage();
        var first = stage.Stadium.HomeWaveList.Keys.First();
        // With the whole first group hidden there is nobody to wait for, so a single frame must be
        // enough to move the wave past it.
        foreach (var figure in stage.Stadium.HomeWaveList[first])
            figure.Node.SetActive(false);
        stage.Stadium.SetHomeWave();
        stage.Host.Driver.Frames(1);
        Assert.NotEqual(first, stage.Stadium.curHomeWaveGroup);
    }

    [Fact]
    public void The_wave_keys_act_only_while_the_scene_is_shown_and_never_restart_a_running_wave()
    {
        using var stage = new Stage();
        stage.Host.Driver.Press(Key.H);
        Assert.True(stage.Stadium.HomeMexicanWave);
        stage.Host.Driver.Seconds(0.5);
        // Half a second in, the wave has left the first group. A restart by the second press would
        // put it back there, below the remembered number, and fail the comparison.
        var group = stage.Stadium.curHomeWaveGroup;
        Assert.NotEqual(stage.Stadium.HomeWaveList.Keys.First(), group);
        stage.Host.Driver.Press(Key.H);
        Assert.True(stage.Stadium.curHomeWaveGroup >= group);

        // The same key press is tried with the root hidden and then shown, so the scene's
        // visibility is the only difference between the two results.
        stage.Built.Root.SetActive(false);
        stage.Host.Driver.Press(Key.A);
        Assert.False(stage.Stadium.AwayMexicanWave);
        stage.Built.Root.SetActive(true);
        stage.Host.Driver.Press(Key.A);
        Assert.True(stage.Stadium.AwayMexicanWave);
    }

    /// <summary>
    /// The marker depends on added minutes or added seconds: 90 with 0 minutes and 20 seconds shows
    /// it with "00". Ordinary seconds do not count, as 7:30 shows none. Minutes are padded to two
    /// digits but not cut, so 120 keeps three. A null in the last column skips the check of the
    /// added digits.
    /// </summary>
    [Theory]
    [InlineData(7, 30, 0, 0, "07", false, null)]
    [InlineData(45, 0, 2, 0, "45", true, "02")]
    [InlineData(90, 0, 0, 20, "90", true, "00")]
    [InlineData(120, 0, 11, 0, "120", true, "11")]
    public void The_clock_shows_two_digits_and_the_added_time_marker_only_in_added_time(int minute, int second, int extra, int extraSecond, string shown, bool marker, string? added)
    {
        using var stage = new Stage();
        stage.Stadium.updateTime(minute, second, extra, extraSecond);
        stage.Host.Driver.Seconds(0.5);
        Assert.Equal(shown, stage.Stadium.MinDigit!.Text);
        Assert.Equal(marker, stage.Stadium.ExtraMinPopup!.Node.ActiveInHierarchy);
        if (added != null)
            Assert.Equal(added, stage.Stadium.ExtraMinDigit!.Text);
        // Back in regular time the marker fades away.
        stage.Stadium.updateTime(minute, 0, 0, 0);
        stage.Host.Driver.Seconds(1);
        Assert.False(stage.Stadium.ExtraMinPopup.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_ball_rolls_to_report_positions_and_rouses_only_the_stand_it_nears()
    {
        using var stage = new Stage();
        var ball = stage.Built.Ball;
        // With the third argument true the position is absolute, and 450 lands on X 0. With the
        // last argument false the ball is there at once, so no time is run before the check.
        ball.MoveBall(450, 0, true, false);
        Assert.Equal(0, ball.Position.X, 3);
        ball.MoveBall(420, 2, false, true);
        stage.Host.Driver.Seconds(0.7);
        // A false third argument moves the ball by a distance from where it is. From the centre,
        // 420 gives 420 * 263 / 450, about 245.5 in scene units.
        Assert.Equal(420 * 263 / 450f, ball.Position.X, 2);
        Assert.Equal(-1, ball.dir);
        // Being roused shows in different flags from figure to figure, so any one of them on any
        // home figure is enough, while the away stand must show neither playing flag.
        Assert.Contains(stage.Stadium.homeSpec, f => f.PlayToInit || f.playEncouragement || f.wait);
        Assert.DoesNotContain(stage.Stadium.AwaySpec, f => f.PlayToInit || f.playEncouragement);

        // Back towards the centre, the home stand sits down again.
        ball.MoveBall(-300, 4, false, true);
        stage.Host.Driver.Seconds(0.5);
        // The moves add up: 420 - 300 leaves 120 from the centre, about 70.1 in scene units. The
        // direction flips from -1 to 1 with the way back.
        Assert.Equal(120 * 263 / 450f, ball.Position.X, 2);
        Assert.Equal(1, ball.dir);
        Assert.DoesNotContain(stage.Stadium.homeSpec, f => f.PlayToInit || f.playEncouragement);
    }

    [Fact]
    public void After_a_goal_the_ball_bounces_twice_the_ground_rocks_back_level_and_the_callback_runs_once()
    {
        using var stage = new Stage();
        var ball = stage.Built.Ball;
        var calls = 0;
        ball.MoveBall(880, 4, true, true);
        ball.AfterGoalAnimation(() => calls++);
        var highest = float.MinValue;
        var steepest = 0f;
        // The peaks of height and tilt pass between the start and the end, so they are collected
        // after each of the 180 frames. The final values are checked only once the animation has
        // ended.
        for (var i = 0; i < 180; i++)
        {
            stage.Host.Driver.Frames(1);
            highest = Math.Max(highest, ball.Position.Y);
            steepest = Math.Max(steepest, ball.Ground!.LocalEuler.Z);
        }

        Assert.Equal(1, calls);
        Assert.Equal(BallController.RestHeight + 120, highest, 1);
        Assert.Equal(15, steepest, 1);
        Assert.Equal(0, ball.Ground!.LocalEuler.Z, 3);
        Assert.Equal(BallController.RestHeight, ball.Position.Y, 3);
        Assert.False(ball.playMoveAnim);
    }

    [Fact]
    public void Notes_go_left_for_home_right_for_away_and_middle_for_the_match()
    {
        using var stage = new Stage();
        var notes = stage.Built.Notes;
        notes.SetTeamData(new GoalEvent("Nouri", 12, TeamSide.Home));
        notes.SetTeamData(new OffsideEvent(14, TeamSide.Away, "Harbour City"));
        // This overload must leave both sides as the event records set them: the left still shows
        // 12' in red and the right still shows the offside.
        notes.SetTeamData(3, "ignored", 1, "Goal", Zelvo.Engine.Drawing.Color.White);
        notes.SetGameData("Second half");
        Assert.Equal(new GoalEvent("Nouri", 12, TeamSide.Home).GetStringInfo(), notes.LeftText!.Text);
        Assert.Equal("12'", notes.LeftMin!.Text);
        Assert.Equal(new Zelvo.Engine.Drawing.Color(1, 0, 0, 1), notes.LeftIcon!.Color);
        Assert.Equal(new OffsideEvent(14, TeamSide.Away, "Harbour City").GetStringInfo(), notes.RightText!.Text);
        Assert.Equal("Second half", notes.MidText!.Text);
        Assert.NotNull(notes.LeftIcon.Picture);
    }

    /// <summary>
    /// Pairs an event record with the key of its text and the sprite name it must return.
    /// </summary>
    public static TheoryData<MatchEvent, string, string> Events() => new()
    {
        { new GoalEvent("Nouri", 3, TeamSide.Home), "Match_event_1", "ReportGoal" },
        { new RedCardEvent("Brandt", 70, TeamSide.Away), "Match_event_3", "Yellow&RedCards" },
        { new ThrowOutEvent(9, TeamSide.Away, "Harbour City"), "Match_event_4", "Out" },
        { new CornerEvent(30, TeamSide.Home, "Red Lions", "left"), "Match_event_8", "Corner" },
        { new Substitue(60, TeamSide.Home, "Varga", "Nouri"), "Match_event_6", "Exchange_Icon" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Event_records_fill_their_text_markers_as_plain_text(MatchEvent e, string key, string sprite)
    {
        Texts.Reset();
        // Loading the default folder after the reset keeps a language left by an earlier test from
        // deciding the outcome.
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        var text = e.GetStringInfo();
        Assert.DoesNotContain("{", text);
        Assert.Equal(sprite, e.GetSpriteName());
        // Only the part of the template before its first marker is compared, because from there on
        // the event's own values stand in the text.
        Assert.StartsWith(Texts.Get(key)!.Split('{')[0], text, StringComparison.Ordinal);
        // The record takes Varga before Nouri, yet the text names Nouri first. The corner below is
        // turned round in the same way, so filling markers in argument order would fail.
        if (e is Substitue)
            Assert.True(text.IndexOf("Nouri", StringComparison.Ordinal) < text.IndexOf("Varga", StringComparison.Ordinal));
        if (e is CornerEvent)
            Assert.True(text.IndexOf("left", StringComparison.Ordinal) < text.IndexOf("Red Lions", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1", "ItselfArea")]
    [InlineData("4", "OutsideBox")]
    [InlineData("5", null)]
    [InlineData("", null)]
    public void A_foul_names_its_area_by_code(string code, string? key)
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Assert.Equal(key == null ? "" : Texts.Get(key), FoulEvent.AreaText(code));
        // A code without an area gives an empty string. The sentence must then close up instead of
        // keeping a space on both sides of the gap.
        Assert.DoesNotContain("  ", new FoulEvent(code, 5, TeamSide.Home, "Red Lions").GetStringInfo());
    }
}
