/*
 * Runs the tutorial stages numbered 0 to 8: RunStage picks a script by number, and the script
 * chooses between introduction, task and reward from the sub-stage. Dialogs and highlights move it
 * on through OnSubStageChange or the stored task count, while DoNavigation schedules another run
 * once a page is reached. Stages that only need a page share ReachStage; the others set RequireNav
 * and walk there first. Attempt counters limit how often walks and highlights start, and
 * ResetScriptState puts them back along with the hints, callbacks and lifted drag layer.
 */
using System.Collections;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Game.Squad.Training;
using SubStage = Zelvo.Core.Storage.TutorialData.SubStage;

namespace Zelvo.Game.Tutorial;

/// <summary>The first-time stages' scripts: each run does the one step that the stored sub-stage calls for.</summary>
public sealed partial class TutorialManager
{
    public const float SkipSeconds = 20;

    /// <summary>
    /// The page DoNavigation walks to; while it is null or empty, that method does nothing.
    /// </summary>
    public string? RequireNav;
    /// <summary>
    /// Set by StartSubstitution and also read by its delayed step, which takes null to mean that
    /// the lesson has ended.
    /// </summary>
    public Action? FinishHighlightForInteraction;
    /// <summary>
    /// Callbacks given to ShowSkipAfterSeconds add up here until ResetScriptState clears them.
    /// </summary>
    public Action? changeSubStageAction;
    public Routine? skipStep;
    /// <summary>
    /// Not null while the tactics page's drag layer stands lifted; it is what CloseLessonDrop uses
    /// to put the layer back.
    /// </summary>
    private LiftedPlace? carryLayer;

    // Attempts per run of the app: a new start begins them again. Each counts up from its start value and stops
    // past its last allowed value.
    private int indexStage2 = 1;
    private int indexStage3 = 1;
    /// <summary>
    /// Starts at 0 with a last value of 0, which allows one attempt; the counters that start at 1
    /// with a last value of 2 allow two.
    /// </summary>
    private int index3p2;
    private int indexStage4 = 1;
    private int indexStage5 = 1;
    private int indexStage6 = 1;
    private int indexStage7 = 1;
    private int indexStage7part3 = 1;
    private int indexStage7part4 = 1;
    /// <summary>
    /// True while a walk to the training page is under way, so that repeated runs of the stage
    /// don't start a second one.
    /// </summary>
    private bool isStage7NavigationPending;
    private int indexStage8 = 1;
    private int indexStage9 = 1;

    private void ResetScriptState()
    {
        (indexStage2, indexStage3, index3p2, indexStage4, indexStage5, indexStage6) = (1, 1, 0, 1, 1, 1);
        (indexStage7, indexStage7part3, indexStage7part4, indexStage8, indexStage9) = (1, 1, 1, 1, 1);
        isStage7NavigationPending = false;
        RequireNav = null;
        FinishHighlightForInteraction = null;
        changeSubStageAction = null;
        skipStep = null;
        // Clears the static hooks on TutorialStage too, which would otherwise keep this lesson's
        // drop rule and callbacks alive.
        CloseLessonDrop();
        TutorialClickAnimationSetActive(false, null);
        TacticPressAndHoldAnimationSetActive(false, null);
        TacticdragAnimationSetActive(false, null);
        BehindCircle?.SetActive(false);
    }

    /// <summary>True while the counter has not passed <paramref name="last"/>; each true moves it on.</summary>
    private static bool Attempt(ref int index, int last)
    {
        // With index 1 and last 2, two calls return true and leave index at 3; later calls return
        // false until the counter is reset.
        if (index > last)
            return false;
        index++;
        return true;
    }

    private static bool IsVisited(SubStage s) => s is SubStage.Visited or SubStage.Accepted;

    /// <summary>
    /// An index outside the array gives null, so callers can pass the result on without a range
    /// check.
    /// </summary>
    private Node? Anchor(int index) => index >= 0 && index < HigLightTransforms.Length ? HigLightTransforms[index] : null;

    private Node? Page(string name) => UIRoot?.Find(name);

    private bool IsOpen(string name) => Page(name) is { ActiveSelf: true };

    /// <summary>
    /// Needs TutData to be set. A stage number outside 0 to 8 runs no script.
    /// </summary>
    private void RunStage(int stage)
    {
        var data = TutData!;
        // Worked out afresh on each run, so the sign-in offer goes away once the club has a name
        // or the first stage is over.
        if (TutDialog != null)
            TutDialog.OfferSignIn = stage == 0 && string.IsNullOrEmpty(Me?.teamname);
        // The cases count from 0 and the method names from 1: case 4 is the fifth stage.
        switch (stage)
        {
            case 0: showFirstStage(data.subStage); break;
            case 1: showSecStage(data.subStage); break;
            case 2: showThirdStage(data.subStage); break;
            case 3: showForthStage(data.subStage); break;
            case 4: showFifthStage(data.subStage); break;
            case 5: showSixthStage(data.subStage); break;
            case 6: showSeventhStage(data.subStage); break;
            case 7: showEighthStage(data.subStage); break;
            case 8: showNinethStage(data.subStage); break;
        }
    }

    private void showSecStage(SubStage sub)
    {
        Log.Info("showing secound stage " + sub, "tutorial");
        ReachStage(sub, MenuEntry.OnlineGame, TranslateHelper.LiveReport, 1, ref indexStage2);
    }

    private void showForthStage(SubStage sub) => ReachStage(sub, MenuEntry.Tactic, TranslateHelper.Tactic, 3, ref indexStage4);

    private void showSixthStage(SubStage sub)
    {
        // The substitution lesson leaves only one badge draggable. Freeing them here as well
        // covers a run in which the lesson's own reward callback did not do it.
        foreach (var slot in Badges())
            slot.IsDragable = true;
        ReachStage(sub, MenuEntry.Training, TranslateHelper.Training, 6, ref indexStage6);
    }

    private void showEighthStage(SubStage sub) => ReachStage(sub, MenuEntry.Manager, TranslateHelper.ManagmentOffic, 8, ref indexStage8);

    private string Intro(int stage) => Entry(stage)?.Quest?.description ?? "";

    private string Task(int stage, int index, params object[] args)
    {
        // A missing entry, a missing task list or an index past its end all lead to an empty text.
        var tasks = Entry(stage)?.Questtask;
        // A task we have no text for says nothing rather than show its key.
        var task = tasks != null && index < tasks.Length ? tasks[index] : null;
        var text = task?.description is { } said && said != task.DescriptionKey ? said : "";
        // Without arguments the text skips string.Format, so braces in it stay as written.
        return args.Length == 0 || text.Length == 0 ? text : string.Format(text, args);
    }

    /// <summary>
    /// OK stores Visited, which makes the stage's next run show its task instead of this text.
    /// </summary>
    private void Introduction(int stage) =>
        TutDialog?.Show(Intro(stage), TutorialDialogUI.Btn.OK, false, _ => OnSubStageChange(SubStage.Visited, 0), true);

    /// <summary>
    /// The sub-stage becomes Rewarded only inside the callback handed to sendRewardToServer, and
    /// afterClaim runs just before that, while the stage's own state still stands.
    /// </summary>
    private void Reward(Action? afterClaim = null)
    {
        var stage = TutData!.stage;
        var entry = Entry(stage);
        var text = entry?.Quest?.description_passed ?? "";
        // The club name fills placeholder 0; an empty text is passed on unformatted.
        if (text.Length > 0)
            text = string.Format(text, Me?.teamname ?? "");
        TutDialog?.ShowReward(text, entry?.Questreward, _ => sendRewardToServer(() =>
        {
            afterClaim?.Invoke();
            OnSubStageChange(SubStage.Rewarded, 0);
        }));
    }

    private void showFirstStage(SubStage sub)
    {
        // A club named by registering from the welcome has done this stage's task already: after the welcome's OK
        // it goes on to the reward without the name dialog.
        var unnamed = string.IsNullOrEmpty(Me?.teamname);
        if (sub == SubStage.Assigned)
            Introduction(0);
        else if (IsVisited(sub) && unnamed)
            TutDialog?.ShowChangeTeamName(Task(0, 0), named =>
            {
                // ClubNamed is raised only when the dialog reports a name, and before the
                // sub-stage changes, so its listeners run ahead of the reward step.
                if (named)
                    ClubNamed?.Invoke();
                OnSubStageChange(SubStage.Finished, 0);
            });
        else
        {
            Log.Info("show reward", "tutorial");
            Reward();
        }
    }

    /// <summary>Stages that only ask to reach a page through the menu.</summary>
    private void ReachStage(SubStage sub, string page, string name, int anchor, ref int index)
    {
        // This path builds its own walk, so a page left over from another stage must not steer
        // DoNavigation.
        RequireNav = null;
        if (sub == SubStage.Assigned)
            Introduction(TutData!.stage);
        else if (IsVisited(sub))
        {
            // After two walks in one run of the app, further runs leave the sub-stage as it is and
            // show nothing.
            if (!Attempt(ref index, 2))
                return;
            // Finished is stored only after the page switch has finished loading, so the reward
            // dialog doesn't come up during the switch.
            var walk = Navigator.CreateNew(Node, page, Navigator.Format(name), () => AfterPageSwitch(() => OnSubStageChange(SubStage.Finished, 0)), Anchor(anchor));
            walk.Navigate();
        }
        else
            Reward();
    }

    /// <summary>
    /// Without a loading controller there is nothing to wait for, and the action runs at once.
    /// </summary>
    private static void AfterPageSwitch(Action action)
    {
        if (LoadingController.Instance is { } loading)
            loading.ExecuteAfterLoadingFinish(action);
        else
            action();
    }

    public void DoNavigation(Node? _transform, Action? onNavigationFinished)
    {
        if (string.IsNullOrEmpty(RequireNav))
            return;
        // Remembered before the walk starts: if the tutorial has moved to another stage by the
        // time the page opens, no further run is scheduled from here. The caller's callback runs
        // in either case.
        var stage = TutData?.stage;
        var walk = Navigator.CreateNew(Node, RequireNav, Navigator.Format(TranslateHelper.Menu), () => AfterPageSwitch(() =>
        {
            onNavigationFinished?.Invoke();
            if (TutData?.stage == stage)
                ScheduleShowTutorial(0.5f);
        }), _transform ?? Anchor(12));
        walk.Navigate();
    }

    public void ShowSkipAfterSeconds(float seconds, Action? onSkip)
    {
        if (onSkip != null)
            changeSubStageAction += onSkip;
        // A new wait replaces the earlier one, so an older timer can't bring the prompt up too
        // soon.
        StopRoutine(skipStep);
        skipStep = StartRoutine(SkipLater(seconds));
    }

    private IEnumerator SkipLater(float seconds)
    {
        yield return new WaitSeconds(seconds);
        LivePrompt?.SetActive(true);
    }

    private void showThirdStage(SubStage sub)
    {
        RequireNav = MenuEntry.OnlineGame;
        // The open check comes first, so a run with the page already open uses up no attempt. Once
        // both attempts are spent, the script goes on to MatchTutorial even if the page is closed.
        if (!IsOpen(MenuEntry.OnlineGame) && Attempt(ref indexStage3, 2))
        {
            DoNavigation(Anchor(1), null);
            return;
        }

        MatchTutorial.Run(this, sub);
    }

    internal void ShowMatchIntro(Action onOk) =>
        TutDialog?.Show(Intro(2), TutorialDialogUI.Btn.OK, false, _ =>
        {
            // The caller's action runs before the sub-stage changes, so whatever it sets up is in
            // place for the next step.
            onOk();
            OnSubStageChange(SubStage.Visited, 0);
        }, true);

    /// <summary>
    /// True once, then false until ResetScriptState puts the counter back.
    /// </summary>
    internal bool FirstReportHighlight() => Attempt(ref index3p2, 0);

    internal string MatchTask(int index) => Task(2, index);

    internal void RewardMatch(Action beforeReward)
    {
        beforeReward();
        Reward();
    }

    internal void StartMatchWatch()
    {
        // The blocker has to go so that the match screen can take input while the skip timer runs.
        ClickBlocker?.SetActive(false);
        ShowSkipAfterSeconds(SkipSeconds, null);
    }

    private Node? TacticsPage => Page(MenuEntry.Tactic);

    /// <summary>
    /// Includes inactive badges, and is empty when the tactics page can't be found.
    /// </summary>
    private IEnumerable<TacticFieldPlayer> Badges() => TacticsPage?.GetAllInChildren<TacticFieldPlayer>(includeInactive: true) ?? [];

    private void showFifthStage(SubStage sub)
    {
        if (!IsOpen(MenuEntry.Tactic) && Attempt(ref indexStage5, 2))
        {
            RequireNav = MenuEntry.Tactic;
            DoNavigation(null, null);
            return;
        }

        RequireNav = MenuEntry.Tactic;
        if (sub == SubStage.Assigned)
        {
            Introduction(4);
            return;
        }

        var tactics = TacticsPage?.GetInChildren<TacticController>(includeInactive: true);
        if (IsVisited(sub))
        {
            var player = tactics?.GetPlayerByPosition(6, 5);
            var subPlayer = tactics?.GetSubPlayerForTutorial();
            // Without both players there is no swap to teach, so the task counts as done and the
            // stage goes on to its reward.
            if (player == null || subPlayer == null)
            {
                OnSubStageChange(SubStage.Finished, 0);
                return;
            }

            // Only the badge of the player to be replaced can be dragged during the lesson; the
            // reward callback below frees the rest.
            foreach (var slot in Badges())
                slot.IsDragable = slot.User?.id == player.id;
            TutDialog?.Show(Task(4, 0, player.shirtnumber), TutorialDialogUI.Btn.OK, false, _ => StartSubstitution(player, subPlayer), true);
            return;
        }

        // Reached once the swap is done. Stopping the routines ends the skip timer, and it must
        // come before hideTutorialAnimation, which starts a routine of its own that would be
        // stopped with the others.
        StopAllRoutines();
        skipStep = null;
        CloseLessonDrop();
        TutorialClickAnimationSetActive(false, null);
        TacticPressAndHoldAnimationSetActive(false, null);
        hideTutorialAnimation(true);
        tactics?.SaveData();
        Reward(() =>
        {
            foreach (var slot in Badges())
                slot.IsDragable = true;
            ShowBoardCaption(true);
        });
    }

    /// <summary>The tactics board's own caption stands aside while the lesson's hints point the way.</summary>
    private void ShowBoardCaption(bool shown)
    {
        // Switches the caption's box and its text separately; either may be missing.
        var board = TacticsPage?.GetInChildren<PlayerTacticsUI>(includeInactive: true);
        board?.DialogBox?.SetActive(shown);
        if (board?.DialogText is { } text)
            text.Enabled = shown;
    }

    private void StartSubstitution(UserPlayer player, UserPlayer subPlayer)
    {
        // Order matters here: the drop rule and the lift callback are set before the board is
        // highlighted, so they are in force from the first drag.
        ShowSkipAfterSeconds(SkipSeconds, null);
        ShowBoardCaption(false);
        // The marker shows one substitute, but any player on the bench takes the tired one's place.
        TutorialStage.DropAllowed = target => target.Get<TacticFieldPlayer>() is { User: not null, FieldPostion.X: < 0 };
        var board = TacticsPage?.FindDeep("TacticPlayerPitch")?.Parent?.Parent;
        if (board == null || TutHigh == null)
            return;
        // The badges are looked up again by player id. For the substitute a negative X is required
        // as well, which is how this code tells bench slots from places on the pitch.
        var from = Badges().FirstOrDefault(b => b.User?.id == player.id)?.Node;
        var to = Badges().FirstOrDefault(b => b.FieldPostion is { X: < 0 } && b.User?.id == subPlayer.id)?.Node;
        TrainingDragAnimation?.Play(HoldClip);
        TacticPressAndHoldAnimationSetActive(true, from);
        toggleTacticDragable(true, player, subPlayer);
        // While the badge is carried the drag hint shows the way in place of the press-and-hold hint.
        TutorialStage.BadgeLifted = lifted =>
        {
            TacticPressAndHoldAnimationSetActive(!lifted, from);
            TacticdragAnimationSetActive(lifted, from);
        };
        // The callback undoes the lesson's set-up: drop hooks, lifted layer, press-and-hold hint
        // and ring.
        FinishHighlightForInteraction = TutHigh.HighlightForInteraction(board,
            Task(4, 1, subPlayer.shirtnumber, player.shirtnumber), Anchor(4), () =>
            {
                CloseLessonDrop();
                TacticPressAndHoldAnimationSetActive(false, null);
                toggleTacticDragable(false, player, subPlayer);
            });
        // The hands are placed once the board stands lifted above the dark layer.
        Invoke(() =>
        {
            // The lesson may have been reset during the 0.1 second wait; going on would lift the
            // drag layer with nothing left to restore it.
            if (FinishHighlightForInteraction == null)
                return;
            LiftCarryLayer();
            if (from == null || to == null)
                return;
            // The hints were first placed before the board was lifted. Placing them again reads
            // the badges' present world positions, and AimDrag then builds the drag clip that
            // BadgeLifted plays on the next lift.
            TacticPressAndHoldAnimationSetActive(true, from);
            toggleTacticDragable(true, player, subPlayer);
            AimDrag(from, to);
        }, 0.1f);
    }

    /// <summary>
    /// A lifted badge is drawn in its page's drag layer, which stays behind the dark layer when only the board is
    /// lifted: during the lesson it stands above the board, so the carried badge shows under the finger.
    /// </summary>
    private void LiftCarryLayer()
    {
        // Lifting only when nothing is lifted keeps the remembered place; a second lift would
        // overwrite it with the place inside the holder.
        if (carryLayer == null && TutHigh?.Holder is { } holder && TacticsPage?.GetInChildren<PlayerTacticsUI>(includeInactive: true)?.DragLayer is { } layer)
            carryLayer = LiftedPlace.Lift(layer, holder);
    }

    /// <summary>
    /// Can be called at any point of the lesson, and more than once: with no lifted layer it only
    /// clears the hooks.
    /// </summary>
    private void CloseLessonDrop()
    {
        TutorialStage.DropAllowed = null;
        TutorialStage.BadgeLifted = null;
        carryLayer?.Restore();
        carryLayer = null;
    }

    private Node? TrainingPage => Page(MenuEntry.Training);

    private void showSeventhStage(SubStage sub)
    {
        RequireNav = MenuEntry.Training;
        // An open page isn't enough: while loading goes on, its buttons may not be ready to
        // highlight, so the stage waits for the run that DoNavigation schedules.
        if (!IsOpen(MenuEntry.Training) || LoadingController.Instance is { isLoading: true })
        {
            if (!isStage7NavigationPending)
            {
                isStage7NavigationPending = true;
                // The flag drops when the walk ends, so a later run that finds the page closed may
                // start a new walk. There is no attempt limit here, unlike in the other stages.
                DoNavigation(null, () => isStage7NavigationPending = false);
            }

            return;
        }

        isStage7NavigationPending = false;
        var data = TutData!;
        // OnScreenTasksDone ignores counts from the screens unless this is set.
        data.hasTasks = true;
        data.tasksCount = 4;
        if (sub == SubStage.Assigned)
        {
            Introduction(5);
            return;
        }

        // Compares by enum order, so Finished and every later sub-stage lead to the reward, and
        // the task count is switched off first.
        if (sub >= SubStage.Finished)
        {
            data.hasTasks = false;
            Reward();
            return;
        }

        var page = TrainingPage!;
        var plus = page.FindDeep("PlusButton");
        var buy = page.FindDeep("BuyGemButton");
        // The popup's controller is found from its buy button, so it is null when the page has no
        // such button.
        var extra = buy?.GetInParents<ExtraTimeController>();
        // The count of finished tasks picks the next step: 0 shows a text, 1 points at the plus
        // button, 2 at the buy button and 3 at the train button.
        switch (data.tasksDone)
        {
            case 0:
                TutDialog?.Show(Intro(6), TutorialDialogUI.Btn.OK, false, _ =>
                {
                    // Set before the sub-stage changes, so the run that follows starts at the plus
                    // button rather than showing this text again.
                    data.tasksDone = 1;
                    OnSubStageChange(SubStage.Visited, 0);
                }, true);
                break;
            case 1:
                HighlightPlus(data, plus);
                break;
            case 2 when extra is not { Node.ActiveInHierarchy: true }:
                // The popup closed with the app: the buy step starts again from the plus button.
                indexStage7part3 = 1;
                // The counter had to go back to 1 first, or HighlightPlus would find its single
                // attempt spent and do nothing.
                HighlightPlus(data, plus);
                break;
            case 2:
                extra.SetTutorialHintVisible(true);
                // One highlight for each run of the app; the hint inside the popup is shown on
                // every pass and hidden on the click.
                if (buy != null && Attempt(ref indexStage7, 1))
                    TutHigh?.HighlightForClick(buy, Navigator.Format(Texts.Get("BuyGem") ?? ""), () => extra.SetTutorialHintVisible(false), Anchor(7), false);
                break;
            case 3:
                if (!Attempt(ref indexStage7part4, 1))
                    break;
                var send = page.FindDeep("TrainBUtton");
                // Shows the child at index 4, or the last one when there are fewer: with three
                // children that is index 2.
                send?.GetChild(Math.Min(4, send.ChildCount - 1)).SetActive(true);
                if (page.FindDeep("ToggleTrainSelect")?.Get<Toggle>() is { } line)
                    line.IsOn = true;
                if (send != null)
                    TutHigh?.HighlightForClick(send, Navigator.Format(Texts.Get("quickTraining") ?? ""), null, Anchor(10), true);
                break;
        }
    }

    private void HighlightPlus(Core.Storage.TutorialData data, Node? plus)
    {
        // The button is checked first, so a page without it doesn't use up the single attempt.
        if (plus == null || !Attempt(ref indexStage7part3, 1))
            return;
        plus.GetChild(Math.Min(1, plus.ChildCount - 1)).SetActive(true);
        TutHigh?.HighlightForClick(plus, Navigator.Format(Texts.Get("BuyGem") ?? ""), () =>
        {
            // Saved directly, without a sub-stage change: the stage stays Visited and its next run
            // takes the buy step.
            data.tasksDone = 2;
            data.Save();
            plus.GetChild(Math.Min(1, plus.ChildCount - 1)).SetActive(false);
        }, Anchor(11), true);
    }

    private void showNinethStage(SubStage sub)
    {
        RequireNav = MenuEntry.Manager;
        // As in the third stage, an open page uses no attempt, and the dialogs still follow after
        // two walks.
        if (!IsOpen(MenuEntry.Manager) && Attempt(ref indexStage9, 2))
        {
            DoNavigation(null, null);
            return;
        }

        if (sub == SubStage.Assigned)
            Introduction(8);
        else if (IsVisited(sub))
            TutDialog?.Show(Task(8, 0), TutorialDialogUI.Btn.OK, false, _ => OnSubStageChange(SubStage.Finished, 0), true);
        else
            Reward(() =>
            {
                // The side menu can scroll again only after the last reward is claimed.
                if (SidePanel?.Find("ManuBarBG")?.Get<ScrollView>() is { } scroll)
                    scroll.Enabled = true;
            });
    }

    /// <summary>Reports from the screens: a task is done, or the count is written directly.</summary>
    internal void OnScreenTaskDone() => OnSubStageChange(SubStage.Finished, 0);

    internal void OnScreenTasksDone(int count)
    {
        // Counts are dropped when the stage has no task list or its tasks are already finished, so
        // a late report can't change a completed stage.
        if (TutData is { } data && data.hasTasks && data.subStage != SubStage.Finished)
        {
            data.tasksDone = count;
            data.Save();
        }
    }

    /// <summary>
    /// Goes through Invoke, so the sub-stage is still unchanged when this returns.
    /// </summary>
    internal void TaskDoneAfter(float seconds) => Invoke(OnScreenTaskDone, seconds);
}
