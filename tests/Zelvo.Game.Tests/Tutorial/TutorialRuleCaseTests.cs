/*
 * Drives a whole game client against a local server under xUnit and checks the tutorial's progress
 * in three places: the record on the device, the step held by the server, and the events sent to
 * analytics. SignInWith prepares many of the cases: it makes a guest, plants the server's and the
 * device's state, and restarts so that the sign-in has to merge them; others start a plain game
 * and write the live record directly. A case then calls ShowTutorial or OnSubStageChange, or
 * clicks through the screens, and runs the clock for fixed spans that decide what may have
 * happened yet. The tutorial manager, analytics and notifications are reached through statics, and
 * the named collection keeps xUnit from running its classes side by side.
 */
using Zelvo.Core.Storage;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using SubStage = Zelvo.Core.Storage.TutorialData.SubStage;

namespace Zelvo.Tests.Game.Tutorial;

/// <summary>How the tutorial's record is merged at sign-in, moved on by each sub-stage and milestone, and told to the server.</summary>
[Collection(ToolkitStatics.Name)]
public class TutorialRuleCaseTests
{
    private static TutorialManager Tutor => TutorialPlayer.Tutor;

    /// <summary>
    /// A tuple compares by value and is a snapshot, so a copy taken earlier can be held against the
    /// live record or a freshly loaded one. hasTasks is not in it and has to be checked separately.
    /// </summary>
    private static (int, SubStage, int, int) Record(TutorialData d) => (d.stage, d.subStage, d.tasksDone, d.tasksCount);

    /// <summary>
    /// Events from start-up are in here as well, so a case that looks at one action counts first
    /// and compares afterwards. The cast fails if the second analytics sink is of another type.
    /// </summary>
    private static List<string> Events => ((LogAnalyticsSink)AnalyticsManager.Instance!.Second).Sent;

    private static int ServerStep(GameDriver game)
    {
        // The id comes from the client's signed-in user, while the step is read in the server's
        // own world; a progress call that was not received therefore shows as an old step here.
        var id = game.State!.me!.id;
        return game.Server.Inspect(w => w.Managers.Single(m => m.Id == id).TutorialStep);
    }

    /// <summary>
    /// Starts a guest, then gives him the server step and experience and the stored record (none when null), and starts
    /// the game again on that device.
    /// </summary>
    private static GameDriver SignInWith(int serverStep, int experience, TutorialData? stored, Action<GameDriver>? before = null)
    {
        // The first start exists to create the manager, whose id is needed to find him on the
        // server. Both sides are changed after it, and the second start then meets them as if they
        // came from an earlier session.
        var game = new GameDriver();
        game.PassStartUp();
        var id = game.State!.me!.id;
        game.Server.Change(w =>
        {
            var me = w.Managers.Single(m => m.Id == id);
            me.TutorialStep = serverStep;
            me.Experience = experience;
        });
        // Passing null has to clear the store rather than leave it alone, because the first start
        // may already have written a record on this device.
        if (stored != null)
            stored.Save();
        else
            new TutorialData().ResetData();
        // Runs after the record is stored and before the restart, so a callback can still
        // overwrite the stored text or change the server's squad and have the next sign-in see it.
        before?.Invoke(game);
        game = game.Relaunch();
        game.PassStartUp();
        // The record is waited for separately, so callers can use TutData as soon as they have the
        // driver. The caller owns the returned driver and must dispose it.
        game.Until(() => TutorialManager.Instance?.TutData != null, 10, "the tutorial's record");
        return game;
    }

    /// <summary>
    /// With nothing stored, the server's step 3 becomes the stage, at its first sub-stage with no
    /// task counted (-1) and no tasks (0). The analytics event is waited for, since it is sent when
    /// the stage is shown and not when the record is merged.
    /// </summary>
    [Fact]
    public void A_device_without_a_record_takes_the_server_step_and_names_it_when_shown()
    {
        using var game = SignInWith(3, 0, null);
        Assert.Equal((3, SubStage.Assigned, -1, 0), Record(Tutor.TutData!));
        Assert.False(Tutor.TutData!.hasTasks);
        Assert.Equal(3, ServerStep(game));
        game.Until(() => Events.Contains("tutorial_step step=3, step_name=Open_TacticsPanel"), 10, "the stage's analytics step");
    }

    /// <summary>
    /// The higher stage wins. Stored 2 against server 5 gives 5, with the sub-stage back at 0 and
    /// the tasks done at -1; stored 6 against 4 stays 6, and the server keeps 4 because the merge
    /// posts nothing. At 5 against 5 the stored sub-stage 3 survives. In the row from 6 to 7 the
    /// task count of 4 is carried over although the tasks done are reset.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, int, int, int> Merges => new()
    {
        // stored stage, sub, done, count; server step; record after; server step after
        { 2, 1, -1, 0, 5, 5, 0, -1, 0, 5 },
        { 6, 1, 2, 4, 4, 6, 1, 2, 4, 4 },
        { 6, 1, 2, 4, 7, 7, 0, -1, 4, 7 },
        { 5, 3, -1, 0, 5, 5, 3, -1, 0, 5 },
        { 9, 0, -1, 0, 0, 9, 0, -1, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void The_stored_record_stands_unless_the_server_is_further(int stage, int sub, int done, int count, int server, int stageAfter, int subAfter, int doneAfter, int countAfter, int serverAfter)
    {
        using var game = SignInWith(server, 0, new TutorialData { stage = stage, subStage = (SubStage)sub, tasksDone = done, tasksCount = count });
        var after = Record(Tutor.TutData!);
        Assert.Equal((stageAfter, (SubStage)subAfter, doneAfter, countAfter), after);
        // Loading a new object reads the store again, which shows that the merged record was saved
        // and does not live in memory alone.
        var stored = new TutorialData().LoadOrCreateObject();
        Assert.Equal(after, Record(stored));
        Assert.Equal(serverAfter, ServerStep(game));
        // Only a manager still in the first-time tutorial is asked to allow the return reminders.
        Assert.Equal(stageAfter <= 8, Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.permissionRequest == true);
    }

    /// <summary>
    /// The text is the tail of the event after "step=". Stages 0 to 8 block clicks and 9 onwards do
    /// not; 18 and -1 lie outside the known range, and their null means that an error is logged and
    /// no event is sent.
    /// </summary>
    [Theory]
    [InlineData(0, true, "0, step_name=_Choose_Club_Name")]
    [InlineData(4, true, "4, step_name=Desc_TacticPanel")]
    [InlineData(8, true, "8, step_name=Desc_ManagerPanel")]
    [InlineData(9, false, "9, step_name=waiting for match milestone")]
    [InlineData(14, false, "14, step_name=transfer_unlocked")]
    [InlineData(17, false, "17, step_name=all milestone tutorials are done")]
    [InlineData(18, false, null)]
    [InlineData(-1, false, null)]
    public void Each_run_of_a_stage_blocks_clicks_only_before_the_office_and_names_its_step(int stage, bool blocks, string? step)
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        // Set before the stage is shown, because the two unknown stages log an error that this
        // case expects.
        game.Driver.AllowErrors = true;
        Tutor.TutData!.stage = stage;
        Tutor.TutData.subStage = SubStage.Assigned;
        // Start-up has already shown a stage and may have sent its event. Skipping this many
        // leaves the events of the call below.
        var before = Events.Count(e => e.StartsWith("tutorial_step", StringComparison.Ordinal));
        Tutor.ShowTutorial();
        Assert.Equal(blocks, Tutor.ClickBlocker!.ActiveSelf);
        var sent = Events.Where(e => e.StartsWith("tutorial_step", StringComparison.Ordinal)).Skip(before).ToList();
        if (step == null)
        {
            Assert.Empty(sent);
            Assert.Contains(game.Driver.Errors, e => e.Contains("unknown stage of tutorial.", StringComparison.Ordinal));
            return;
        }

        Assert.Equal(["tutorial_step step=" + step], sent);
        Assert.True(Tutor.hasStarted);
        // Showing the same stage again sends its event again: one from the first call and one from
        // this make before + 2. Analytics therefore counts showings, not distinct stages.
        Tutor.ShowTutorial();
        Assert.Equal(before + 2, Events.Count(e => e.StartsWith("tutorial_step", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Rewarded and Aborted lead to the same place: stage 3 closed either way becomes stage 4 at
    /// Assigned, with tasks done at -1.
    /// </summary>
    [Theory]
    [InlineData(0, SubStage.Rewarded, 1)]
    [InlineData(3, SubStage.Rewarded, 4)]
    [InlineData(7, SubStage.Rewarded, 8)]
    [InlineData(3, SubStage.Aborted, 4)]
    public void Closing_a_first_time_stage_moves_to_the_next_at_its_start_and_runs_it_half_a_second_later(int stage, SubStage close, int next)
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        var data = Tutor.TutData!;
        (data.stage, data.subStage, data.tasksDone, data.tasksCount) = (stage, SubStage.Finished, -1, 0);
        // Counted for the next stage's number, with the comma in the prefix so that step 1 is not
        // mixed up with steps 10 to 17.
        var runs = Events.Count(e => e.StartsWith("tutorial_step step=" + next + ",", StringComparison.Ordinal));
        Tutor.OnSubStageChange(close, 0);
        Assert.True(Tutor.Loading!.ActiveSelf, "the busy sign stands until the server answers");
        Assert.Equal((next, SubStage.Assigned, -1, 0), Record(data));
        // Compared before the clock has run at all, so the new stage must be on the device before
        // the server can have answered.
        Assert.Equal(Record(data), Record(new TutorialData().LoadOrCreateObject()));
        // The two spans of 0.3 seconds lie on either side of the half-second delay. At 0.3 the
        // server has answered but the next stage has not run; at 0.6 it has run once.
        game.Run(0.3);
        Assert.Equal(next, ServerStep(game));
        Assert.False(Tutor.Loading!.ActiveSelf, "the busy sign goes with the reply");
        Assert.Equal(runs, Events.Count(e => e.StartsWith("tutorial_step step=" + next + ",", StringComparison.Ordinal)));
        game.Run(0.3);
        Assert.Equal(runs + 1, Events.Count(e => e.StartsWith("tutorial_step step=" + next + ",", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With tasks 0, a Finished adds one task: 2 of 4 becomes 3 and the stage stays Visited, while
    /// at 3 of 4 it finishes the stage and leaves the count at 3. A positive number sets the count
    /// instead, so 2 gives 2 done; 4 or 5 reaches the stage's four tasks and finishes it, leaving
    /// the old count as it was. Stages without tasks (-1 of 0) simply take the new sub-stage.
    /// </summary>
    [Theory]
    [InlineData(3, SubStage.Assigned, -1, 0, SubStage.Visited, 0, 3, SubStage.Visited, -1)]
    [InlineData(3, SubStage.Visited, -1, 0, SubStage.Finished, 0, 3, SubStage.Finished, -1)]
    [InlineData(3, SubStage.Visited, -1, 0, SubStage.Accepted, 0, 3, SubStage.Accepted, -1)]
    [InlineData(6, SubStage.Visited, 2, 4, SubStage.Finished, 0, 6, SubStage.Visited, 3)]
    [InlineData(6, SubStage.Visited, 3, 4, SubStage.Finished, 0, 6, SubStage.Finished, 3)]
    [InlineData(6, SubStage.Visited, 0, 4, SubStage.Finished, 4, 6, SubStage.Finished, 0)]
    [InlineData(6, SubStage.Visited, 0, 4, SubStage.Finished, 2, 6, SubStage.Visited, 2)]
    // A count already at or past the stage's tasks (the training page writes it directly) finishes the stage too.
    [InlineData(6, SubStage.Visited, 4, 4, SubStage.Finished, 0, 6, SubStage.Finished, 4)]
    [InlineData(6, SubStage.Visited, 1, 4, SubStage.Finished, 5, 6, SubStage.Finished, 1)]
    [InlineData(6, SubStage.Visited, 1, 4, SubStage.Visited, 0, 6, SubStage.Visited, 1)]
    [InlineData(12, SubStage.Assigned, -1, 0, SubStage.Visited, 0, 12, SubStage.Visited, -1)]
    public void A_sub_stage_change_within_a_stage_is_stored_before_it_is_posted_and_counts_tasks_only_when_finished(
        int stage, SubStage sub, int done, int count, SubStage change, int tasks, int stageAfter, SubStage subAfter, int doneAfter)
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        var data = Tutor.TutData!;
        (data.stage, data.subStage, data.tasksDone, data.tasksCount) = (stage, sub, done, count);
        // Taken after start-up and before the change, so that for stage 12 the equal count at the
        // end proves that no further stage was shown.
        var shown = Events.Count(e => e.StartsWith("tutorial_step", StringComparison.Ordinal));
        Tutor.OnSubStageChange(change, tasks);
        // Memory and store are both compared before the clock moves. The server's step is checked
        // after 0.3 seconds, which gives the order: first stored, then posted.
        Assert.Equal((stageAfter, subAfter, doneAfter, count), Record(data));
        Assert.Equal(Record(data), Record(new TutorialData().LoadOrCreateObject()));
        game.Run(0.3);
        Assert.Equal(stageAfter, ServerStep(game));
        if (stage < 9)
            return;
        // Past the first-time tutorial a change schedules no script: the next milestone is waited for.
        game.Run(1);
        Assert.Equal(shown, Events.Count(e => e.StartsWith("tutorial_step", StringComparison.Ordinal)));
        Assert.False(game.IsShown(TutorialPlayer.Dialog));
    }

    /// <summary>
    /// The first four rows are one point short of the thresholds 20, 40, 80 and 150. The others
    /// have 500 points but stand at 10, 17 or 8, stages that do not wait for experience, so plenty
    /// of it must not move them either.
    /// </summary>
    [Theory]
    [InlineData(9, 19)]
    [InlineData(11, 39)]
    [InlineData(13, 79)]
    [InlineData(15, 149)]
    [InlineData(10, 500)]
    [InlineData(17, 500)]
    [InlineData(8, 500)]
    public void A_sign_in_short_of_the_experience_or_off_a_waiting_stage_announces_nothing(int stage, int experience)
    {
        using var game = SignInWith(stage, experience, new TutorialData { stage = stage, subStage = stage == 8 ? SubStage.Visited : SubStage.Assigned });
        game.Run(1);
        // The stage is checked in the device's record, in the client's copy of the user and on the
        // server, since an announcement would have to move all three.
        Assert.Equal(stage, Tutor.TutData!.stage);
        Assert.Equal(stage, game.State!.me!.tutorial_step);
        Assert.Equal(stage, ServerStep(game));
        Assert.DoesNotContain(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key with "_gone" added has no text. The call must log the error and leave before it
    /// touches the dialog, the record or the click blocker; otherwise a player would be moved past
    /// a milestone he was not shown.
    /// </summary>
    [Fact]
    public void A_milestone_without_its_text_shows_nothing_and_stays_put()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        game.Driver.AllowErrors = true;
        const string key = "milestone_match_panels_desc";
        var data = Tutor.TutData!;
        (data.stage, data.subStage, data.tasksDone) = (10, SubStage.Assigned, -1);
        Tutor.ShowMilestoneTutorialFromLocalization(key + "_gone", 11);
        Assert.Contains(game.Driver.Errors, e => e.Contains("Missing milestone tutorial localization key: " + key + "_gone", StringComparison.Ordinal));
        // The dialog could open after a delay, so a second passes before its absence is checked.
        game.Run(1);
        Assert.False(game.IsShown(TutorialPlayer.Dialog));
        Assert.Equal((10, SubStage.Assigned, -1), (data.stage, data.subStage, data.tasksDone));
        Assert.False(Tutor.ClickBlocker!.ActiveSelf);
    }

    /// <summary>
    /// Counts the walks to one page that exist under the tutorial's node, inactive ones included.
    /// Finished walks that are still alive count too, so the number is the sum of redirects in this
    /// run and starts from none after a relaunch.
    /// </summary>
    private static List<Navigator> Walks(string page) =>
        Tutor.Node.GetAllInChildren<Navigator>(includeInactive: true).Where(n => n.IsAlive && n.NavigationDist == page).ToList();

    // E-02
    [Fact]
    public void Stage_two_away_from_the_match_page_redirects_twice_in_a_run_then_goes_on_and_a_restart_allows_two_more()
    {
        // Not a using declaration, because C# does not allow such a variable to be assigned and
        // the relaunch below replaces the driver. The finally block disposes whichever one is
        // current.
        var game = SignInWith(2, 0, new TutorialData { stage = 2, subStage = SubStage.Visited });
        try
        {
            // The second pass runs in a relaunched game and expects the same counts, first one and
            // then two. This shows that the limit on redirects is kept per run and not in the
            // stored record.
            for (var run = 0; run < 2; run++)
            {
                game.Until(() => Walks(MenuEntry.OnlineGame).Count == 1, 10, "the first redirect of the run");
                Assert.False(game.IsShown(Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/" + MenuEntry.OnlineGame));
                Assert.All(Walks(MenuEntry.OnlineGame), w => Assert.Equal(Navigator.Format(Zelvo.Core.Localization.TranslateHelper.Menu), w.navigationTip));
                // Runs the stage's script again by hand while the match page is still closed,
                // which brings the second and last redirect.
                Tutor.ShowTutorial();
                game.Run(0.5);
                Assert.Equal(2, Walks(MenuEntry.OnlineGame).Count);

                // A third run of the script redirects no more and goes on to the lesson, though the page is closed:
                // the highlight of its report finds nothing shown to lift.
                game.Driver.AllowErrors = true;
                Tutor.ShowTutorial();
                game.Run(0.5);
                Assert.Equal(2, Walks(MenuEntry.OnlineGame).Count);
                Assert.Contains(game.Driver.Errors, e => e.Contains("not ready for highlight reparent: " + MatchTutorial.Page()!.ReportPanel!.Name, StringComparison.Ordinal));
                Assert.Equal((2, SubStage.Visited), (Tutor.TutData!.stage, Tutor.TutData.subStage));
                if (run == 0)
                    game = game.Relaunch();
                game.PassStartUp();
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Follows the tutorial until the condition holds, noting whether the line-up lesson was ever shown.</summary>
    private static bool FollowUntil(GameDriver game, Func<bool> done, double seconds = 60)
    {
        var lesson = false;
        game.Until(() =>
        {
            // Noted on every poll and before the condition is tested, so a lesson that shows for a
            // moment, or at the very last poll, is not missed. A lifted board counts, and so does
            // a dialog while the stage is still Visited; the reward's dialog does not, as it comes
            // at Finished.
            lesson |= Tutor.TutHigh?.Lifted?.Name == "Board" || (game.IsShown(TutorialPlayer.Dialog) && Tutor.TutData!.subStage == SubStage.Visited);
            if (done())
                return true;
            // The condition is tested again after the step, because the step itself may have met
            // it and another one would carry the tutorial past the wanted point.
            TutorialPlayer.Follow(game, "KestrelTown");
            return done();
        }, seconds, "the tutorial to get there");
        return lesson;
    }

    // E-03
    [Theory]
    [InlineData("bench")]
    [InlineData("tired")]
    public void The_line_up_lesson_without_a_substitute_or_without_the_tired_player_finishes_at_once(string missing)
    {
        // The squad is changed on the server before the restart, so the client loads it already
        // lacking. "bench" sends every substitute out of the squad; "tired" moves the player at
        // place 6, 5 to 4, 3, so that nobody stands where the lesson looks for him.
        using var game = SignInWith(4, 0, new TutorialData { stage = 4, subStage = SubStage.Visited }, g =>
        {
            var club = g.State!.me!.team_id ?? 0;
            g.Server.Change(w =>
            {
                foreach (var p in w.SquadOf(club).Where(p => missing == "bench" ? p.Location == "bench" : p is { Location: "in", PlaceX: 6, PlaceY: 5 }))
                    (p.Location, p.PlaceX, p.PlaceY) = missing == "bench" ? ("out", (int?)null, (int?)null) : ("in", 4, 3);
            });
        });
        var lesson = FollowUntil(game, () => Tutor.TutData!.subStage == SubStage.Finished);
        Assert.False(lesson);
        // A skip step left behind would mean that the lesson had begun and its timer was still
        // pending.
        Assert.Null(Tutor.skipStep);
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the reward");
        Assert.Equal((4, SubStage.Finished), (Tutor.TutData!.stage, Tutor.TutData.subStage));
    }

    [Fact]
    public void The_line_up_lesson_offers_its_skip_twenty_seconds_after_it_starts()
    {
        using var game = SignInWith(4, 0, new TutorialData { stage = 4, subStage = SubStage.Visited });
        // The skip step is set when the lesson's task starts, so the time is measured from here
        // and not from the sign-in. The checks fall half a second before and half a second after
        // SkipSeconds.
        FollowUntil(game, () => Tutor.skipStep != null);
        var prompt = TutorialPlayer.Layer + "/" + TutorialLayout.SkipPrompt;
        game.Run(TutorialManager.SkipSeconds - 0.5);
        Assert.False(game.IsShown(prompt));
        game.Run(1);
        Assert.True(game.IsShown(prompt));
    }

    // Q-14, in the lesson itself
    [Fact]
    public void The_tired_player_dropped_on_an_injured_substitute_is_refused_and_the_lesson_waits_for_a_real_substitution()
    {
        using var game = SignInWith(4, 0, new TutorialData { stage = 4, subStage = SubStage.Visited });
        FollowUntil(game, () => Tutor.TutHigh?.Lifted?.Name == "Board");
        game.Run(0.5);
        var board = Tutor.TutHigh!.Lifted!;
        // Looked up from the root of the board's tree, since the lesson has lifted the board out
        // of its page at this point.
        var tactics = board.Root.GetAllInChildren<Zelvo.Game.Squad.Tactics.TacticController>(includeInactive: true).First();
        var marked = tactics.GetSubPlayerForTutorial()!;
        // Any substitute except the marked one will do. The injury is written to the client's plan
        // alone, so the refusal must come from the client's own check of the drop.
        var hurt = tactics.Plan.Players.First(p => p.location == "bench" && p.id != marked.id);
        hurt.injury = 3;

        // The predicate names the injured player's badge as the target; the call further down
        // leaves it out and ends with the marked substitute on the pitch.
        TutorialPlayer.Substitute(game, board, b => b.User?.id == hurt.id);
        game.Run(1);
        // A refused drop must count as nothing: the stage remains open and the injured player
        // remains on the bench, so the lesson can still be completed.
        Assert.Equal((4, SubStage.Visited), (Tutor.TutData!.stage, Tutor.TutData.subStage));
        Assert.Equal("bench", hurt.location);
        game.Dismiss();

        TutorialPlayer.Substitute(game, board);
        game.Until(() => Tutor.TutData!.subStage == SubStage.Finished, 5, "the substitution to count");
        Assert.Equal("in", marked.location);
    }

    // E-04
    [Fact]
    public void Stage_six_resumed_before_the_quick_training_walks_to_training_once_highlights_only_it_and_ends_eighteen_seconds_after_its_reply()
    {
        using var game = AtTheQuickTrainingTask();
        game.Click(Tutor.TutHigh!.Lifted!);
        // Stops one second short of the delay, where the task must still be open. The 1.5 seconds
        // after it reach half a second past the delay, which leaves room for the time the reply
        // takes, as the wait starts with the reply and not with the click.
        game.Run(Zelvo.Game.Squad.Training.TrainingController.QuickTrainingTaskSeconds - 1);
        Assert.Equal((6, SubStage.Visited), (Tutor.TutData!.stage, Tutor.TutData.subStage));
        game.Run(1.5);
        Assert.Equal((6, SubStage.Finished), (Tutor.TutData!.stage, Tutor.TutData.subStage));
    }

    /// <summary>A refused quick training has no results to play back: the lesson goes on at once.</summary>
    [Fact]
    public void A_refused_quick_training_in_stage_six_ends_the_task_at_once()
    {
        using var game = AtTheQuickTrainingTask();
        // The fault is set after the lesson has reached its button, so the walk to it runs
        // undisturbed and the refusal meets the click below. The 1.5 seconds that follow are far
        // too few for the normal wait of eighteen, so finishing within them proves that it was
        // left out.
        game.Server.Switches.Fail(Zelvo.Core.Api.Training.QuickTrainingRequest.URL, Zelvo.LocalServer.Hosting.PathFault.Refused);
        game.Click(Tutor.TutHigh!.Lifted!);
        game.Run(1.5);
        Assert.Equal((6, SubStage.Finished), (Tutor.TutData!.stage, Tutor.TutData.subStage));
    }

    /// <summary>
    /// Stage six resumed at its last task, with training time bought: the game walks to training once and lifts only
    /// the quick training's button.
    /// </summary>
    private static GameDriver AtTheQuickTrainingTask()
    {
        // Time enough for the whole squad, so that the server trains them.
        var game = SignInWith(6, 0, new TutorialData { stage = 6, subStage = SubStage.Visited, tasksDone = 3, tasksCount = 4, hasTasks = true },
            g => g.Server.Change(w => w.Managers.Single(m => m.Id == g.State!.me!.id).BoughtTrainTime = 500));
        game.Until(() => Walks(MenuEntry.Training).Count == 1, 10, "the redirect to training");
        // A second run of the script must not add a walk. Stage two allows two redirects in a run,
        // but the training stage allows one.
        Tutor.ShowTutorial();
        game.Run(0.5);
        Assert.Single(Walks(MenuEntry.Training));

        // Collects the name of each highlight seen on the way, so that the end can show that the
        // earlier tasks' buttons, already done according to the record, were not offered again.
        var lifted = new HashSet<string>();
        game.Until(() =>
        {
            if (Tutor.TutHigh?.Lifted is { } node)
                lifted.Add(node.Name);
            // Returns before the next step is followed, so the button is still lifted and not yet
            // pressed. Callers rely on that and click it themselves. The odd capitals are the
            // node's name and must match exactly.
            if (Tutor.TutHigh?.Lifted?.Name == "TrainBUtton")
                return true;
            TutorialPlayer.Follow(game, "KestrelTown");
            return false;
        }, 30, "the quick-training highlight");
        Assert.DoesNotContain("PlusButton", lifted);
        Assert.DoesNotContain("BuyGemButton", lifted);
        Assert.Equal(Navigator.Format(Zelvo.Core.Localization.Texts.Get("quickTraining")!), Tutor.TutHigh!.Text!.Text);
        return game;
    }

    /// <summary>
    /// The tutorial uses two notification ids, the base and the one after it, and either of them
    /// being scheduled counts.
    /// </summary>
    private static bool Reminded() => Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.Scheduled.Any(n => n.Id is TutorialManager.FtueNotificationIdBase or TutorialManager.FtueNotificationIdBase + 1);

    [Fact]
    public void Leaving_the_last_first_time_stage_cancels_the_return_reminders_and_frees_the_screen()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        var data = Tutor.TutData!;
        (data.stage, data.subStage, data.tasksDone, data.tasksCount) = (8, SubStage.Finished, -1, 0);
        // Scheduled by hand and checked at once, so that the absence after the change proves a
        // cancellation and not merely that there was nothing to cancel.
        Tutor.ScheduleFtueNotifications();
        Assert.True(Reminded());
        // Switched on by hand, because the point is that stage 9 takes the blocker down when it
        // runs, half a second after the change.
        Tutor.ClickBlocker!.SetActive(true);

        Tutor.OnSubStageChange(SubStage.Rewarded, 0);
        Assert.Equal((9, SubStage.Assigned, -1, 0), Record(data));
        Assert.False(Reminded());
        game.Run(0.6);
        Assert.Equal(9, ServerStep(game));
        Assert.False(Tutor.ClickBlocker.ActiveSelf);
        Assert.Contains("tutorial_step step=9, step_name=waiting for match milestone", Events);

        // Going to the background at stage 9 must schedule no new reminders. The game is brought
        // back to the front before the driver is disposed.
        game.Driver.Engine.SetBackground(true);
        Assert.False(Reminded());
        game.Driver.Engine.SetBackground(false);
    }

    [Fact]
    public void A_milestone_dialog_closes_only_on_its_ok_which_moves_to_the_next_waiting_stage()
    {
        // Stage 12 is the one announced after waiting stage 11, whose threshold is 40. The device
        // already stands on it, so the sign-in shows the dialog without announcing anything first.
        using var game = SignInWith(12, 40, new TutorialData { stage = 12 });
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the milestone dialog");
        Assert.False(game.IsShown(TutorialPlayer.Dialog + "/Card/Buttons/Cancel"));
        // Eight units in from the corner of the area behind the card: inside the background, but
        // clear of the card itself.
        var behind = game.Find(TutorialPlayer.Dialog + "/Behind").WorldRect;
        game.Driver.ClickAt(new System.Numerics.Vector2(behind.X + 8, behind.Y + 8));
        game.Run(0.5);
        Assert.True(game.IsShown(TutorialPlayer.Dialog), "a press beside the card leaves the dialog");
        game.Click(TutorialPlayer.Ok);
        game.Run(1);
        // The OK moves 12 to 13, which is again a stage that waits for experience. It is saved and
        // posted, but no event for step 13 is sent, as its script is not run.
        Assert.Equal((13, SubStage.Assigned, -1), (Tutor.TutData!.stage, Tutor.TutData.subStage, Tutor.TutData.tasksDone));
        Assert.Equal(13, ServerStep(game));
        Assert.False(Tutor.Loading!.ActiveSelf);
        Assert.DoesNotContain(Events, e => e.StartsWith("tutorial_step step=13,", StringComparison.Ordinal));
    }

    [Fact]
    public void Of_two_callbacks_waiting_for_the_content_only_the_later_runs_and_once()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        // The content that start-up has already loaded is kept, so that it can be given back later
        // as the reply.
        var content = new Zelvo.Core.Api.Startup.TutorialInfoResponse { data = Tutor.TutorialStepData };
        var held = new Zelvo.Core.Transport.ResponsePromise();
        // The request has to be replaced before Init is called, as Init is what asks for the
        // content. From then on the tutorial counts as not ready until the held promise is
        // resolved.
        Tutor.RequestContent = () => held;
        Tutor.Init();
        var (first, second) = (0, 0);
        // Waiting callbacks are not queued: the second registration takes the first one's place.
        // The counts go from (0, 0) while held to (0, 1) after the reply. A callback given once
        // the content is there runs inside the call itself, without the clock moving, which makes
        // (1, 1).
        Tutor.isInitComplete(() => first++);
        Tutor.isInitComplete(() => second++);
        game.Run(1);
        Assert.Equal((0, 0), (first, second));
        held.Resolve(content);
        game.Run(1);
        Assert.Equal((0, 1), (first, second));
        Tutor.isInitComplete(() => first++);
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void A_progress_call_that_fails_tells_the_player_once_and_keeps_the_progress_on_the_device()
    {
        // The stored stage 9 is ahead of the server's 2 and therefore stands, while the server
        // stays at 2. The record is then set back to 2 by hand, so that closing the stage gives 3
        // on the device and a failed call leaves 2 on the server.
        var game = SignInWith(2, 0, new TutorialData { stage = 9 });
        try
        {
            game.Driver.AllowErrors = true;
            game.Server.Switches.Fail(Zelvo.Core.Api.Startup.SetTutorialStepRequest.URL, Zelvo.LocalServer.Hosting.PathFault.ServerError);
            var data = Tutor.TutData!;
            (data.stage, data.subStage, data.tasksDone) = (2, SubStage.Finished, -1);
            Tutor.OnSubStageChange(SubStage.Rewarded, 0);
            game.Run(3);
            // Counts the boxes that can be seen; inactive ones may exist in the scene and must not
            // be taken for a second message.
            var dialogs = game.Scene.Root.GetAllInChildren<Zelvo.Game.Toolkit.Dialogs.DialogBoxUI>(includeInactive: true).Count(d => d.Node.ActiveInHierarchy);
            Assert.Equal(1, dialogs);
            Assert.False(Tutor.Loading!.ActiveSelf);
            Assert.Equal((3, SubStage.Assigned, -1, 0), Record(data));
            Assert.Equal(2, ServerStep(game));

            // The fault is lifted before the restart, so the sign-in is a normal one. Stored 3
            // against the server's 2 keeps 3, which means the failed call cost the player nothing.
            game.Server.Switches.Clear();
            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => TutorialManager.Instance?.TutData != null, 10, "the tutorial's record");
            Assert.Equal(3, Tutor.TutData!.stage);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>A stored text without "stage" keeps a new record's stage, the server's step, and its own sub-stage.</summary>
    [Fact]
    public void A_stored_record_without_its_stage_takes_the_server_step_and_keeps_its_sub_stage()
    {
        // The callback replaces the cleared record with raw text, because a saved object would
        // write a stage. Sub-stage 2 reads back as Accepted, and the task count, also absent from
        // the text, comes out as 0.
        using var game = SignInWith(2, 0, null, _ => EncryptedSave.SetString("TutorialData", "{\"subStage\":2,\"tasksDone\":-1}"));
        Assert.Equal((2, TutorialData.SubStage.Accepted, -1, 0), Record(Tutor.TutData!));
    }

    [Fact]
    public void Experience_gained_in_a_session_opens_the_area_at_the_next_sign_in()
    {
        // One point below the threshold of 20, so this sign-in announces nothing and stage 9 is
        // still waiting when the experience rises to 30.
        var game = SignInWith(9, 19, new TutorialData { stage = 9 });
        try
        {
            var id = game.State!.me!.id;
            game.Server.Change(w => w.Managers.Single(m => m.Id == id).Experience = 30);
            // Raised by hand to stand for a later reply that brings the user again. The check for
            // milestones belongs to the sign-in, so neither the stage nor the match area may
            // change yet.
            game.State.LoginComplete?.Invoke();
            game.Run(2);
            Assert.Equal(9, Tutor.TutData!.stage);
            Assert.False(Zelvo.Game.Tutorial.UserFeatureUnlockHelper.IsMatchUnlocked());
            Assert.DoesNotContain(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));

            game = game.Relaunch();
            game.PassStartUp();
            game.Run(1);
            Assert.Equal(10, Tutor.TutData!.stage);
            Assert.Contains(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal) && e.Contains("user_experience=30", StringComparison.Ordinal));
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>The advancing rows: the sign-in's reply brings the user before the record is loaded, and the check must still run.</summary>
    [Theory]
    [InlineData(9, 20, "match", 10)]
    [InlineData(11, 40, "staff_buildings", 12)]
    [InlineData(13, 80, "transfer", 14)]
    [InlineData(15, 150, "calendar_accounting_ranking", 16)]
    public void A_sign_in_with_enough_experience_announces_the_waiting_stage_s_area(int waiting, int experience, string feature, int after)
    {
        // Record and server both stand at the waiting stage, with exactly the experience it needs:
        // 20 at stage 9, 40 at 11, 80 at 13 and 150 at 15. The limits are therefore inclusive, and
        // the announced stage is the waiting one plus one.
        using var game = SignInWith(waiting, experience, new TutorialData { stage = waiting });
        game.Run(1);
        Assert.Equal(after, Tutor.TutData!.stage);
        Assert.Equal(after, game.State!.me!.tutorial_step);
        Assert.Equal(after, ServerStep(game));
        var unlocked = Assert.Single(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));
        Assert.Contains("feature_name=" + feature, unlocked, StringComparison.Ordinal);
        Assert.Contains("user_experience=" + experience, unlocked, StringComparison.Ordinal);
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the milestone dialog");
        // The expected words are looked up through the step table with the new stage, so the
        // dialog is held against the text meant for that stage and not merely against being open.
        var key = TutorialSteps.AnnouncedAt(after)!.TextKey;
        Assert.Contains(game.Find(TutorialPlayer.Dialog).GetAllInChildren<Zelvo.Engine.Text.Label>(), l => l.Text == Zelvo.Core.Localization.Texts.Get(key));
    }

    [Fact]
    public void One_sign_in_announces_one_milestone_however_much_experience_there_is_and_later_replies_check_no_more()
    {
        // 500 points would satisfy all four thresholds. The sign-in still goes from 9 to 10, and
        // the OK from 10 to 11, where the tutorial stops although 40 points would be enough for
        // the next announcement.
        using var game = SignInWith(9, 500, new TutorialData { stage = 9 });
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the milestone dialog");
        Assert.Equal(10, Tutor.TutData!.stage);
        game.Click(TutorialPlayer.Ok);
        game.Run(2);
        Assert.Equal((11, SubStage.Assigned, -1), (Tutor.TutData!.stage, Tutor.TutData.subStage, Tutor.TutData.tasksDone));
        Assert.Equal(11, ServerStep(game));
        Assert.False(game.IsShown(TutorialPlayer.Dialog));
        Assert.DoesNotContain(Events, e => e.StartsWith("tutorial_step step=11,", StringComparison.Ordinal));

        // Replies that bring the user again check nothing more in this run.
        game.State!.LoginComplete?.Invoke();
        game.State.LoginComplete?.Invoke();
        game.Run(2);
        Assert.Equal(11, Tutor.TutData!.stage);
        Assert.Single(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));

        // The next sign-in moves one step again.
        var next = game.Relaunch();
        // The first driver is held by a using declaration and cannot be assigned, so the
        // relaunched one has its own variable and its own disposal.
        try
        {
            next.PassStartUp();
            next.Run(1);
            Assert.Equal(12, Tutor.TutData!.stage);
        }
        finally
        {
            next.Dispose();
        }
    }

    private const string TacticsPage = Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/" + Zelvo.Game.Shell.Menu.MenuEntry.Tactic;

    /// <summary>A part of the tactics page, also while the lesson holds its board lifted above the page.</summary>
    private static Zelvo.Engine.Scenes.Node Badge(GameDriver game, string slot) => game.Find(TacticsPage).FindDeep(slot) ?? Tutor.TutHigh!.Lifted!.FindDeep(slot)!;

    /// <summary>
    /// Copied into an array first, so callers can change places and locations while they walk
    /// through it, and the set of players stays the one found at the start.
    /// </summary>
    private static Zelvo.LocalServer.World.Player[] Squad(Zelvo.LocalServer.World.WorldState w, long? club) => w.Players.Where(p => p.ClubId == club).ToArray();

    /// <summary>
    /// A manager back at the substitution lesson, his line-up changed first: the lesson walks him to the tactics page
    /// and stops at its first task's dialog, or at whatever it shows when it leaves the lesson out.
    /// </summary>
    private static GameDriver AtLesson(Action<Zelvo.LocalServer.World.Player[]>? squad = null)
    {
        var game = SignInWith(4, 0, new TutorialData { stage = 4, subStage = SubStage.Visited }, g =>
        {
            var club = g.State!.me!.team_id;
            g.Server.Change(w =>
            {
                var players = Squad(w, club);
                // The armband goes to the player at place 6, 5 and is taken from everyone else, so
                // its passing on can be checked after the swap. The caller's own change runs after
                // this and has the last word.
                foreach (var p in players)
                    p.IsCaptain = p.Location == "in" && p.PlaceX == 6 && p.PlaceY == 5;
                squad?.Invoke(players);
            });
        });
        game.Until(() =>
        {
            // The && binds tighter than the ||: either the dialog and the tactics page are both
            // shown, or the stage has left Visited because the lesson was left out. A dialog on
            // another page does not end the wait.
            if (game.IsShown(TutorialPlayer.Dialog) && game.IsShown(TacticsPage) || Tutor.TutData!.subStage != SubStage.Visited)
                return true;
            // A highlight may be lifted before it can be pressed, so it is clicked once the press
            // would reach it; until then the poll simply goes on.
            if (Tutor.TutHigh?.Lifted is { } lifted && game.Driver.IsHittable(lifted))
                game.Click(lifted);
            return false;
        }, 60, "the lesson's first task");
        return game;
    }

    /// <summary>
    /// Labels in hidden parts of the dialog keep their text, so they are filtered out and the
    /// result holds what the player can read.
    /// </summary>
    private static string DialogWords(GameDriver game) =>
        string.Join(" ", game.Find(TutorialPlayer.Dialog).GetAllInChildren<Zelvo.Engine.Text.Label>().Where(l => l.Node.ActiveInHierarchy).Select(l => l.Text));

    /// <summary>Holds a badge until it lifts and carries it so that the badge, drawn above the finger, ends over the target.</summary>
    private static void Carry(GameDriver game, Zelvo.Engine.Scenes.Node from, Zelvo.Engine.Scenes.Node to, bool release = true)
    {
        var pointer = game.Driver.Engine.Pointer;
        var start = EngineDriver.Center(from.GetChild(1));
        pointer.Move(start);
        pointer.Down(start);
        // The pointer rests before it moves, as a badge lifts after a press and hold; moving at
        // once would not pick it up.
        game.Run(0.3);
        // The badge is drawn above the finger by this offset, so the finger has to end that far
        // below the target's centre for the badge to lie on it.
        var end = EngineDriver.Center(to) - new System.Numerics.Vector2(0, Zelvo.Game.Squad.Tactics.DragablePlayer.DefaultFingerYOffset);
        // Twelve moves of one frame each, so the drag passes through the places between as a
        // finger would. The division is by a float: i = 1 gives about 0.083, and i = 12 gives
        // exactly 1, which lands on the end point.
        for (var i = 1; i <= 12; i++)
        {
            pointer.Move(System.Numerics.Vector2.Lerp(start, end, i / 12f));
            game.Run(EngineDriver.FrameSeconds);
        }

        // Without the release the pointer stays down at the target, so that the state in mid-drag
        // can be examined. The caller then has to lift it before starting another drag.
        if (release)
            pointer.Up(end);
        game.Run(EngineDriver.FrameSeconds * 2);
    }

    // T-26, T-27, T-29: the lesson marks the midfielder on the bench, lets only the tired player lift, swaps the hints
    // while he is carried, and his drop on the marked slot exchanges the two and the armband.
    [Fact]
    public void The_lesson_marks_its_substitute_lifts_only_the_tired_player_and_his_drop_swaps_them_with_the_armband()
    {
        using var game = AtLesson();
        var plan = game.Find(TacticsPage).Get<Zelvo.Game.Squad.Tactics.TacticController>()!.Plan;
        var tired = plan.GetPlayerByPosition(6, 5)!;
        var sub = plan.GetSubPlayerForTutorial()!;
        Assert.Equal("MID", sub.position);
        // The marked midfielder is not in the bench's first place, so he was chosen for his
        // position and not merely for coming first, which is the fallback when the bench has no
        // midfielder.
        Assert.NotEqual(1, sub.placey!.Value);
        Assert.Contains(tired.shirtnumber.ToString(System.Globalization.CultureInfo.InvariantCulture), DialogWords(game), StringComparison.Ordinal);
        game.Click(TutorialPlayer.Ok);
        game.Run(0.5);
        var hint = Tutor.TutHigh!.Text!.Text;
        Assert.Contains(sub.shirtnumber.ToString(System.Globalization.CultureInfo.InvariantCulture), hint, StringComparison.Ordinal);
        Assert.Contains(tired.shirtnumber.ToString(System.Globalization.CultureInfo.InvariantCulture), hint, StringComparison.Ordinal);
        var subSlot = Badge(game, "Bench" + sub.placey);
        Assert.True(Tutor.BehindCircle!.ActiveSelf);
        // Compared by distance with a tolerance of one unit, since the two centres come from
        // different parts of the scene and need not agree to the last fraction.
        Assert.True(System.Numerics.Vector2.Distance(EngineDriver.Center(Tutor.BehindCircle), EngineDriver.Center(subSlot)) < 1);
        var hold = Tutor.TacticPressAndHoldAnimation!;
        var drag = Tutor.TacticdragAnimation!;
        Assert.True(hold.ActiveSelf);
        Assert.False(drag.ActiveSelf);

        // Another badge held as long lifts nothing.
        var board = game.Find(TacticsPage).Get<Zelvo.Game.Squad.Tactics.PlayerTacticsUI>()!;
        // Held and carried to the very slot that would complete the lesson, so a badge that
        // wrongly lifted would show up as the board's dragging field.
        Carry(game, Badge(game, "Cell5_2"), subSlot, release: false);
        Assert.Null(board.sourceDraggingField);
        game.Driver.Engine.Pointer.Up(game.Driver.Engine.Pointer.Position);
        game.Run(0.5);

        // Carried, the drag hint takes the press-and-hold hint's place; let go over nothing, they swap back.
        Carry(game, Badge(game, "Cell6_5"), Badge(game, "Strategy"), release: false);
        // The carried badge is drawn above the dark layer, with the board.
        Assert.True(board.sourceDraggingField!.DragablePlayer!.Node.IsDescendantOf(Tutor.TutHigh!.Holder!));
        Assert.False(hold.ActiveSelf);
        Assert.True(drag.ActiveSelf && drag.Get<Zelvo.Engine.Animation.ClipPlayer>()!.IsPlaying);
        // Let go over a spot that is no player's place. The tired player must be back at 6, 5 and
        // the stage still open, so a failed attempt costs nothing.
        game.Driver.Engine.Pointer.Up(game.Driver.Engine.Pointer.Position);
        game.Run(0.5);
        Assert.True(hold.ActiveSelf);
        Assert.False(drag.ActiveSelf);
        Assert.Equal((6, 5), (tired.placex, tired.placey));
        Assert.Equal((4, SubStage.Visited), (Tutor.TutData!.stage, Tutor.TutData.subStage));

        var club = game.State!.me!.team_id;
        Carry(game, Badge(game, "Cell6_5"), subSlot);
        // Checked right after the drop, with no more than the drag's last two frames run. The
        // server's squad is looked at a second later, when the new line-up has had time to arrive.
        Assert.Equal((4, SubStage.Finished, -1, 0), Record(Tutor.TutData!));
        Assert.False(game.IsShown(TutorialPlayer.Layer + "/" + TutorialLayout.SkipPrompt));
        Assert.Null(Tutor.skipStep);
        game.Run(1);
        var (inCell, benched) = game.Server.Inspect(w =>
        {
            var players = Squad(w, club);
            return (players.Single(p => p.Id == sub.id), players.Single(p => p.Id == tired.id));
        });
        // The two have changed places and the armband has gone with the place: the former
        // substitute is captain at 6, 5, and the tired player sits on the bench without it.
        Assert.Equal(("in", 6, 5, true), (inCell.Location, inCell.PlaceX, inCell.PlaceY, inCell.IsCaptain));
        Assert.Equal(("bench", false), (benched.Location, benched.IsCaptain));
        Assert.True(game.IsShown(TutorialPlayer.Dialog), "the reward");
        Assert.False(hold.ActiveSelf || drag.ActiveSelf);
        game.Click(TutorialPlayer.Ok);
        game.Until(() => Tutor.TutData!.stage == 5, 5, "the reward's claim");
        // After the reward is claimed the board has its own dialog box active again and its drag
        // layer back under its own node, so the tactics page works on its own outside the
        // tutorial.
        Assert.True(board.DialogBox!.ActiveSelf);
        Assert.Same(board.Node, board.DragLayer!.Parent);
        Assert.DoesNotContain(game.Scene.Root.GetAllInChildren<Zelvo.Game.Toolkit.Dialogs.DialogBoxUI>(includeInactive: true), d => d.Node.ActiveInHierarchy);
    }

    // T-32: without the tired player or anyone on the bench the lesson is left out; a bench without a midfielder
    // gives its first player.
    [Theory]
    [InlineData("no tired player", false)]
    [InlineData("empty bench", false)]
    [InlineData("no midfielder", true)]
    public void The_lesson_is_left_out_without_its_players_and_takes_the_first_bench_player_without_a_midfielder(string squad, bool runs)
    {
        // Each case spoils the squad in one way. Where the player at 6, 5 or the whole bench is
        // sent out, the lesson cannot run; where the midfielders on the bench become attackers,
        // the bench stays full and the fallback has someone to take.
        using var game = AtLesson(players =>
        {
            foreach (var p in players)
            {
                if (squad == "no tired player" && p is { Location: "in", PlaceX: 6, PlaceY: 5 })
                    (p.Location, p.PlaceX, p.PlaceY) = ("out", null, null);
                if (squad == "empty bench" && p.Location == "bench")
                    (p.Location, p.PlaceY) = ("out", null);
                if (squad == "no midfielder" && p is { Location: "bench", Position: "MID" })
                    p.Position = "ATT";
            }
        });
        if (runs)
        {
            Assert.Equal(SubStage.Visited, Tutor.TutData!.subStage);
            var sub = game.Find(TacticsPage).Get<Zelvo.Game.Squad.Tactics.TacticController>()!.GetSubPlayerForTutorial()!;
            // Place 1 is the bench's first, which is what the choice falls back to when it finds
            // no midfielder.
            Assert.Equal(1, sub.placey!.Value);
            return;
        }

        Assert.Equal((4, SubStage.Finished, -1, 0), Record(Tutor.TutData!));
        // Nothing is shown 0.3 seconds after the stage finished and the reward is there at 0.8,
        // which encloses the half-second delay.
        game.Run(0.3);
        Assert.False(game.IsShown(TutorialPlayer.Dialog));
        game.Run(0.5);
        Assert.True(game.IsShown(TutorialPlayer.Dialog), "the reward half a second later");
    }

    // T-33: the skip prompt comes twenty seconds after the task and finishes it, releasing the board.
    [Fact]
    public void The_skip_prompt_comes_after_twenty_seconds_and_finishes_the_lesson()
    {
        using var game = AtLesson();
        game.Click(TutorialPlayer.Ok);
        var skip = TutorialPlayer.Layer + "/" + TutorialLayout.SkipPrompt;
        // Measured from the OK that starts the task: hidden at 19.8 seconds and shown at 20.1.
        game.Run(19.8);
        Assert.False(game.IsShown(skip));
        game.Run(0.3);
        Assert.True(game.IsShown(skip));
        // Both listeners are attached after the prompt has appeared, so they record what the skip
        // itself causes and nothing from the walk to the lesson.
        var asked = Asked(game);
        var shown = 0;
        // Counts log messages that are exactly "stage 4", one for each showing of the stage.
        // Ending the highlight and changing the step could each start one, and a sum of 1 shows
        // that they do not add up.
        game.Driver.Log.Written += (_, _, message) => shown += message == "stage 4" ? 1 : 0;
        game.Click(game.Find(skip).FindDeep("Skip")!);
        Assert.Equal((4, SubStage.Finished, -1, 0), Record(Tutor.TutData!));
        // The skip has to undo what the lesson set up: the pending highlight callback, the marker
        // circle behind the substitute, and the rule about which drops are allowed. Left in place,
        // that rule would still limit the board after the lesson.
        Assert.Null(Tutor.FinishHighlightForInteraction);
        Assert.False(Tutor.BehindCircle!.ActiveSelf);
        Assert.Null(Zelvo.Game.Shell.Framework.TutorialStage.DropAllowed);
        // The board's highlight ends and the step changes: one showing, the step's own, half a second later.
        game.Run(0.4);
        Assert.False(game.IsShown(TutorialPlayer.Dialog));
        game.Run(0.2);
        Assert.True(game.IsShown(TutorialPlayer.Dialog), "the reward");
        // Another second passes before the counts are read, so that a late second showing or a
        // repeated save of the line-up would be caught.
        game.Run(1);
        Assert.Equal(4, ServerStep(game));
        Assert.Equal(1, shown);
        Assert.Single(asked, a => a.Contains("teams/updateGamePlan", StringComparison.Ordinal));
    }

    /// <summary>The calls the client posts from now on, in order.</summary>
    private static List<string> Asked(GameDriver game)
    {
        // The list keeps growing after it is returned, so callers read it again after later
        // actions. It listens to this driver's log, so a relaunched game needs a list of its own.
        var asked = new List<string>();
        game.Driver.Log.Written += (_, _, message) =>
        {
            // Each call once, however often the sender tries it.
            if (message.StartsWith("HTTP Send URL [0]", StringComparison.Ordinal))
                asked.Add(message);
        };
        return asked;
    }

    private static int Steps() => Events.Count(e => e.StartsWith("tutorial_step", StringComparison.Ordinal));

    // T-05
    [Fact]
    public void Start_up_takes_back_the_reminders_asks_for_the_content_by_version_and_then_the_driver_stands()
    {
        // Start-up is not passed here, so the record and the reminders can be planted before the
        // tutorial driver exists and its first actions can be seen from outside.
        using var game = new GameDriver(newPlayer: true);
        new TutorialData { stage = 5 }.Save();
        foreach (var id in new[] { TutorialManager.FtueNotificationIdBase, TutorialManager.FtueNotificationIdBase + 1 })
            Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.SendNotification(id, TutorialManager.FtueNotificationChannelId, TimeSpan.FromHours(2), "t", "m");
        Assert.True(Reminded());
        var asked = Asked(game);
        game.Until(() => TutorialManager.Instance != null, 30, "the tutorial driver");
        Assert.False(Reminded());
        Assert.Equal(5, Tutor.TutData!.stage);
        Assert.True(Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.permissionRequest);
        // The driver stands before its content has arrived, so this is a wait of its own; code
        // that needs the content cannot rely on the instance alone.
        game.Until(() => Tutor.TutorialStepData != null, 30, "the tutorial's content");
        // The content itself comes by the versioned download that the version call's answer names.
        Assert.Single(asked, a => a.Contains(Zelvo.Core.Api.Startup.TutorialInfoRequest.URL, StringComparison.Ordinal));
    }

    // T-06: a failed initial-data load runs the sign-in's data step again, the tutorial's start with it; the tutorial
    // still starts once.
    [Fact]
    public void A_failed_initial_data_load_starts_the_tutorial_once_on_the_record_of_one_start()
    {
        using var game = new GameDriver(newPlayer: true);
        game.Driver.AllowErrors = true;
        new TutorialData { stage = 3, subStage = SubStage.Visited }.Save();
        game.Server.Switches.Fail(Zelvo.Core.Api.Startup.DynamicLoadingDataRequest.URL, Zelvo.LocalServer.Hosting.PathFault.ServerError);
        // The fault is cleared by the log message of the failure itself, so the first load fails
        // and the second succeeds. That is why exactly two loads are expected below.
        game.Driver.Log.Written += (_, _, message) =>
        {
            if (message.StartsWith("unable to Get Data.", StringComparison.Ordinal))
                game.Server.Switches.Clear();
        };
        var asked = Asked(game);
        game.PassStartUp();
        game.Run(5);
        Assert.Equal(2, asked.Count(a => a.Contains(Zelvo.Core.Api.Startup.DynamicLoadingDataRequest.URL, StringComparison.Ordinal)));
        Assert.Equal(2, asked.Count(a => a.Contains(Zelvo.Core.Api.Startup.TutorialInfoRequest.URL, StringComparison.Ordinal)));
        // The data step ran twice and asked for the tutorial's content twice, yet the stored
        // sub-stage is unchanged and a single stage was shown, so starting again must not count as
        // a second start.
        Assert.Equal((3, SubStage.Visited, -1, 0), Record(Tutor.TutData!));
        Assert.Equal(1, Steps());
    }

    private static Func<int> CountOffers()
    {
        var offers = 0;
        // The check in place is kept and still called, so counting does not change the behaviour.
        // The returned function reads the running count, and the wrapper must be set before the
        // start-up whose offers are to be counted.
        var check = Zelvo.Game.Home.ManagerController.StartOfferCheck;
        Zelvo.Game.Home.ManagerController.StartOfferCheck = () =>
        {
            offers++;
            check?.Invoke();
        };
        return () => offers;
    }

    private const string HomePage = Zelvo.Tests.Game.Squad.Training.TrainingPageOpener.Pages + Zelvo.Game.Home.HomeLayout.PageName;

    // T-07 A: the home page's start waits for the content and runs once when it comes.
    [Fact]
    public void The_home_page_starts_the_tutorial_and_the_offer_once_the_content_comes()
    {
        using var game = new GameDriver(newPlayer: true);
        var offers = CountOffers();
        game.PassStartUp();
        game.Run(2);
        // Start-up has already shown a stage and may have checked the offer, so the rest is
        // measured against these counts.
        var (steps, offered) = (Steps(), offers());
        var content = new Zelvo.Core.Api.Startup.TutorialInfoResponse { data = Tutor.TutorialStepData };
        var held = new Zelvo.Core.Transport.ResponsePromise();
        Tutor.RequestContent = () => held;
        Tutor.Init();
        // A new sign-in's home page: its first start also tells the manager without a sponsor, then checks the offer.
        var home = Zelvo.Game.Home.ManagerController.Instance!;
        home.NoSponsorAlertCount = 1;
        home.OnGetData(true);
        game.Run(2);
        // Two seconds after the page's start nothing has been added, because its callback waits
        // for the held content. Once that is resolved, both counts rise by exactly one.
        Assert.Equal((steps, offered), (Steps(), offers()));
        held.Resolve(content);
        game.Run(2);
        Assert.Equal((steps + 1, offered + 1), (Steps(), offers()));
    }

    // T-07 B: without content neither the tutorial nor the offer starts, and the home page stands.
    [Fact]
    public void Without_the_content_neither_the_tutorial_nor_the_offer_starts_and_the_home_page_stands()
    {
        using var game = new GameDriver(newPlayer: true);
        game.Driver.AllowErrors = true;
        // The wrapper goes in before start-up and the counts are compared with zero, so the whole
        // session is covered, from the first sign-in on.
        var offers = CountOffers();
        game.Server.Switches.Fail(Zelvo.Core.Api.Startup.TutorialInfoRequest.URL, Zelvo.LocalServer.Hosting.PathFault.ServerError);
        game.PassStartUp();
        game.Until(() => game.IsShown(HomePage), 30, "the home page");
        // Long after the home page stands, so that a start that is merely late, or one that begins
        // without the content, would still be counted.
        game.Run(15);
        Assert.Equal((0, 0), (Steps(), offers()));
        Assert.Empty(game.Thrown);
        Assert.True(game.IsShown(HomePage));
    }

    // T-25
    [Theory]
    [InlineData(12, 40, true)]
    [InlineData(11, 200, false)]
    public void The_training_time_detail_opens_only_once_staff_and_buildings_are_open(int step, int experience, bool opens)
    {
        // The stored stage is 17 in both rows and does not decide: at server step 11 the detail
        // stays shut even with 200 points, and at 12 it opens with 40. It is the user's step from
        // the server that opens the area.
        using var game = SignInWith(step, experience, new TutorialData { stage = 17 });
        var training = Zelvo.Tests.Game.Squad.Training.TrainingPageOpener.Open(game);
        var remaining = training.GetInChildren<Zelvo.Game.Squad.Training.RemainingTrainingUI>()!;
        game.Click(training.FindDeep("TimeBar")!);
        game.Run(0.5);
        Assert.Equal(opens, remaining.panelTrainingTimeDetail!.ActiveInHierarchy);
        Assert.DoesNotContain(game.Scene.Root.GetAllInChildren<Zelvo.Game.Toolkit.Dialogs.DialogBoxUI>(includeInactive: true), d => d.Node.ActiveInHierarchy);
    }

    // T-34
    [Fact]
    public void The_bought_time_counts_the_third_training_task_and_the_quick_training_the_fourth_eighteen_seconds_after_its_reply()
    {
        using var game = SignInWith(6, 0, new TutorialData { stage = 6, subStage = SubStage.Visited, tasksDone = 2, tasksCount = 4 });
        var asked = Asked(game);
        var progress = () => asked.Count(a => a.Contains(Zelvo.Core.Api.Startup.SetTutorialStepRequest.URL, StringComparison.Ordinal));
        // Starts at -1 and is refreshed on every poll that finds the buy button lifted, just
        // before that button may be pressed. It ends as the number of progress calls before the
        // purchase, and exactly one more is expected after it.
        var bought = -1;
        game.Until(() =>
        {
            if (Tutor.TutData!.tasksDone == 3)
                return true;
            if (Tutor.TutHigh?.Lifted is { Name: "BuyGemButton" })
                bought = progress();
            TutorialPlayer.Follow(game, "KestrelTown");
            return false;
        }, 60, "the purchase to count");
        game.Run(0.3);
        Assert.Equal(bought + 1, progress());
        Assert.Equal((6, SubStage.Visited, 3, 4), Record(Tutor.TutData!));
        game.Until(() => Tutor.TutHigh?.Lifted != null, 5, "the next highlight");
        Assert.Equal("TrainBUtton", Tutor.TutHigh!.Lifted!.Name);

        // The earliest possible time stands for "no reply yet". The reply is stamped with the
        // game's virtual clock, the one that Run moves, so the delay can be measured exactly from
        // the reply and not from the click.
        var replied = DateTimeOffset.MinValue;
        game.Driver.Log.Written += (_, _, message) =>
        {
            if (message.StartsWith("HTTP Received", StringComparison.Ordinal) && message.Contains(Zelvo.Core.Api.Training.QuickTrainingRequest.URL, StringComparison.Ordinal))
                replied = game.Host.VirtualClock.UtcNow;
        };
        game.Click(Tutor.TutHigh.Lifted);
        game.Until(() => replied != DateTimeOffset.MinValue, 10, "the quick training's reply");
        var before = progress();
        // Still open 17.9 seconds after the reply; the further 0.2 seconds pass the eighteen. The
        // tasks done then remain 3 of 4, because the last task finishes the stage instead of being
        // counted.
        game.Until(() => game.Host.VirtualClock.UtcNow - replied >= TimeSpan.FromSeconds(17.9), 20, "almost eighteen seconds");
        Assert.Equal((SubStage.Visited, before), (Tutor.TutData!.subStage, progress()));
        game.Run(0.2);
        Assert.Equal((6, SubStage.Finished, 3, 4), Record(Tutor.TutData!));
        Assert.Equal(before + 1, progress());
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the reward");
        game.Click(TutorialPlayer.Ok);
        game.Until(() => Tutor.TutData!.stage == 7, 5, "the reward's claim");
        // Claiming the reward resets the tasks done to -1 but keeps the count of 4 from the stage
        // before, so the count alone does not tell whether a stage has tasks.
        Assert.Equal((7, SubStage.Assigned, -1, 4), Record(new TutorialData().LoadOrCreateObject()));
    }

    // A club that already has its name still opens the first stage on its welcome; its OK leads to the reward.
    [Fact]
    public void A_named_club_at_the_first_stage_sees_the_welcome_before_the_reward()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Run(1);
        // Guards the premise: were the club unnamed, the welcome below would prove nothing about a
        // named one.
        Assert.False(string.IsNullOrEmpty(game.State!.me!.teamname));
        Tutor.TutData!.stage = 0;
        Tutor.TutData.subStage = SubStage.Assigned;
        Tutor.ShowTutorial();
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the welcome");
        var dialog = Tutor.TutDialog!;
        Assert.False(dialog.RewardRow!.ActiveInHierarchy);
        Assert.False(game.IsShown(TutorialPlayer.Input));

        game.Click(TutorialPlayer.Ok);
        game.Until(() => Tutor.TutData.subStage == SubStage.Visited, 5, "the welcome's OK");
        // The OK has moved the stage to Visited, and the script is run again by hand to take it
        // on. The same dialog now shows its reward row, and the input for a name must stay hidden
        // in both showings.
        Tutor.ShowTutorial();
        game.Until(() => game.IsShown(TutorialPlayer.Dialog) && dialog.RewardRow.ActiveInHierarchy, 5, "the reward");
        Assert.False(game.IsShown(TutorialPlayer.Input));
    }
}
