/*
 * Loads a manager's tutorial record at sign-in, plays the script of its current stage and saves
 * each step locally and on the server. Init must run first: it clears the last session's screen,
 * asks for the content and loads the record that the other methods read from TutData. ShowTutorial
 * picks the script by stage. OnSubStageChange then records what was finished and schedules the
 * next showing through the first-time stages. From stage 9 on, TryAdvanceMilestoneTutorial moves a
 * waiting stage to its announcement, whose dialog moves it to the next waiting stage through
 * JumpTo.
 */
using System.Collections;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Platform;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Shell.Startup;
using SubStage = Zelvo.Core.Storage.TutorialData.SubStage;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// Keeps the manager's tutorial progress on the device and the server and runs the current stage's script. Stages
/// 0-8 lead a new manager through the club's pages; 9-17 wait for experience and announce each menu area it opens.
/// </summary>
public sealed partial class TutorialManager : Component, ITutorialAgent, IMilestoneTutorial
{
    /// <summary>How often a content download that came back without the nine stages is asked for again.</summary>
    public const int ContentTries = 3;

    private static TutorialManager? instance;

    /// <summary>
    /// Null before Init and after Forget, so the methods that use it check for null and do nothing
    /// without it.
    /// </summary>
    public TutorialData? TutData;
    public TutorialInfoItem[]? TutorialStepData;
    public Action? OnLoadComplete;

    /// <summary>Runs once the club got its name, so that pages showing it can ask again.</summary>
    public Action? ClubNamed;
    /// <summary>
    /// Set by ShowTutorial and cleared by Reset and Forget; ShowOnce relies on it to start the
    /// tutorial a single time.
    /// </summary>
    public bool hasStarted;

    public TutorialDialogUI? TutDialog;
    public TutorialHighlightUI? TutHigh;
    public Node? ClickBlocker;
    public Node? Loading;
    public Node? LivePrompt;
    public SideMenuSlide? sidePanelTweener;
    public Node? UIRoot;
    public Node? SidePanel;
    public Node?[] HigLightTransforms = new Node?[13];

    private TimedCall? pendingShow;
    private int contentTries;

    TutorialData? IMilestoneTutorial.Record => TutData;

    /// <summary>
    /// Set near the end of Init, not in Start, so callers get null until a sign-in has been
    /// prepared and again once the component is no longer alive.
    /// </summary>
    public static TutorialManager? Instance => instance != null && instance.IsAlive ? instance : null;

    /// <summary>Asks for the tutorial's content; a test may answer it.</summary>
    public Func<Core.Transport.ResponsePromise> RequestContent { get; set; } = () => new TutorialInfoRequest().SendRequest();

    private static Core.Api.Common.User? Me => InstanceManager.Instance?.me;

    protected override void Start()
    {
        Engine.Backgrounded += OnBackground;
        Engine.Quitting += ScheduleFtueNotifications;
    }

    protected override void OnDestroyed()
    {
        Engine.Backgrounded -= OnBackground;
        Engine.Quitting -= ScheduleFtueNotifications;
        // Cleared only if it still points here, since another manager's Init may have replaced it
        // already.
        if (instance == this)
            instance = null;
    }

    private void OnBackground(bool away)
    {
        if (away)
            ScheduleFtueNotifications();
        else
            CancelFtueNotifications();
    }

    public void Init()
    {
        // Reset comes before the request because it sets TutorialStepData to null and would wipe
        // content that had already arrived.
        Reset();
        CancelFtueNotifications();
        contentTries = 0;
        RequestTutorialContent();
        TutData = TutorialData.Load(Me?.tutorial_step ?? 0);
        // The further stage wins. With 3 on the device and 5 on the server, the record jumps to 5
        // and starts that stage afresh; with 5 on the device and 3 on the server, it stays at 5
        // with its sub-stage and tasks.
        if (Me is { } me && TutData.stage < me.tutorial_step)
        {
            TutData.stage = me.tutorial_step;
            TutData.subStage = SubStage.Assigned;
            TutData.tasksDone = -1;
            TutData.Save();
        }

        if (TutData.stage <= TutorialStage.FirstTimeOver)
            LocalNotificationHelper.Instance.RequestPermission();
        instance = this;
        HigLightTransforms[0]?.Parent?.SetActive(true);
        if (UIRoot != null && SidePanel != null && TutHigh != null)
            Navigator.Init(UIRoot, SidePanel, TutHigh, HigLightTransforms[0]);
    }

    /// <summary>A new sign-in starts from a clean screen: no dialog, highlight, walk or pending script of the last one.</summary>
    private void Reset()
    {
        // A showing left pending from the last session would otherwise run against the new
        // manager's record.
        pendingShow?.Cancel();
        StopAllRoutines();
        TutDialog?.Hide();
        TutHigh?.Release();
        foreach (var walk in Node.GetAllInChildren<Navigator>(includeInactive: true))
            Scene.Destroy(walk.Node);
        ClickBlocker?.SetActive(false);
        Loading?.SetActive(false);
        LivePrompt?.SetActive(false);
        hasStarted = false;
        TutorialStepData = null;
        ResetScriptState();
    }

    private void RequestTutorialContent()
    {
        // Counts the attempt before sending it. With ContentTries at 3, the first and second short
        // replies lead to another request and the third logs the error, leaving TutorialStepData
        // null and any waiting callback uncalled.
        contentTries++;
        RequestContent().Done(reply =>
        {
            if (!IsAlive)
                return;
            // Anything short of the nine first-time stages is not content: the tutorial cannot run on it.
            if ((reply as TutorialInfoResponse)?.data is { Length: >= 9 } data)
            {
                TutorialStepData = data;
                // The callback is taken out of the field before it runs, so it runs once for this
                // load.
                var waiting = OnLoadComplete;
                OnLoadComplete = null;
                waiting?.Invoke();
            }
            else if (contentTries < ContentTries)
            {
                RequestTutorialContent();
            }
            else
            {
                Log.Error("tutorial content is unavailable.", nameof(TutorialManager));
            }
        });
    }

    /// <summary>
    /// Runs the callback at once when content is present. Otherwise it is held in the single
    /// OnLoadComplete slot, where a later call replaces an earlier one.
    /// </summary>
    public void isInitComplete(Action Callback)
    {
        if (TutorialStepData != null)
            Callback();
        else
            OnLoadComplete = Callback;
    }

    /// <summary>The home page's start: the tutorial once per sign-in.</summary>
    public void ShowOnce()
    {
        if (!hasStarted)
            ShowTutorial();
    }

    public void ShowTutorial()
    {
        if (TutData is not { } data)
            return;
        var stage = data.stage;
        // Guards the index into TutorialSteps.Names below, which has one name for each stage from
        // 0 to 17.
        if (stage is < 0 or > TutorialSteps.Last)
        {
            Log.Error("unknown stage of tutorial.", nameof(TutorialManager));
            return;
        }

        // The blocker is on for stages 0-8 and off from 9, where the manager may use the menus
        // freely while waiting for experience.
        ClickBlocker?.SetActive(stage < TutorialSteps.InitialFtueCompletionStage);
        hasStarted = true;
        Log.Info("stage " + stage, "Tutorial");
        // Of the later stages, 10, 12, 14 and 16 open a milestone dialog; the odd ones between
        // them have nothing to announce and are only logged.
        switch (stage)
        {
            case <= TutorialStage.FirstTimeOver: RunStage(stage); break;
            case 10: showMatchPanelsMilestoneTutorial(); break;
            case 12: showStaffAndBuildingsMilestoneTutorial(); break;
            case 14: showTransferMilestoneTutorial(); break;
            case 16: showCalendarAccountingRankingMilestoneTutorial(); break;
            default: Log.Info(TutorialSteps.Names[stage] + ".", "Tutorial"); break;
        }

        AnalyticsManager.LogTutorialStep(stage, TutorialSteps.Names[stage]);
    }

    /// <summary>
    /// Keeps a single pending showing: a new call cancels the previous one, so quick successive
    /// steps end in one run, timed from the last.
    /// </summary>
    public void ScheduleShowTutorial(float delay)
    {
        pendingShow?.Cancel();
        pendingShow = Invoke(ShowTutorial, delay);
    }

    /// <summary>
    /// Records a step of the current stage, saves and posts it, then schedules the next showing
    /// while the stage is below 10. Rewarded and Aborted both move on to the next stage.
    /// </summary>
    public void OnSubStageChange(SubStage stage, int numOfSubTask)
    {
        if (TutData is not { } data)
            return;
        // Read before the highlight's finish action runs, so the count below starts from the value
        // at entry even if that action changes the record.
        var entryTasks = data.tasksDone;
        if (stage >= SubStage.Finished)
        {
            LivePrompt?.SetActive(false);
            StopRoutine(skipStep);
            skipStep = null;
        }

        if (FinishHighlightForInteraction is { } finish)
        {
            if (TacticdragAnimation is { ActiveSelf: true })
                TacticdragAnimationSetActive(false, null);
            // Cleared before the call, so a finish action that comes back into this method is not
            // run twice, and one it sets for the next highlight is kept.
            FinishHighlightForInteraction = null;
            finish();
        }

        if (stage == SubStage.Finished && data.hasTasks)
        {
            // An explicit task number wins; 0 means the next one. tasksDone starts at -1, so with
            // tasksCount 2 successive finishes give 0 and 1, which are stored, and then 2, which
            // marks the whole stage Finished.
            var n = numOfSubTask != 0 ? numOfSubTask : entryTasks + 1;
            if (n >= data.tasksCount)
                data.subStage = SubStage.Finished;
            else
                data.tasksDone = n;
        }
        else
        {
            data.subStage = stage;
            if (stage is SubStage.Rewarded or SubStage.Aborted)
            {
                Loading?.SetActive(true);
                data.stage++;
                data.subStage = SubStage.Assigned;
                data.tasksDone = -1;
            }
        }

        data.Save();
        if (data.stage > TutorialStage.FirstTimeOver)
            CancelFtueNotifications();
        PostProgress(data);
        Log.Info("changing state :" + data.subStage + " :" + stage, "tutorial");
        if (data.stage < 10)
            ScheduleShowTutorial(0.5f);
        else
            Log.Info("post tutorial stage completed. waiting for next milestone trigger.", "tutorial");
    }

    private void PostProgress(TutorialData data, Action? after = null) =>
        new SetTutorialStepRequest(data.stage, (int)data.subStage, data.tasksDone).SendRequest().Done(_ =>
        {
            Loading?.SetActive(false);
            after?.Invoke();
        });

    /// <summary>The skip prompt's action.</summary>
    public void changeSubStage()
    {
        // Emptied before it is invoked, so the same skip action cannot run a second time.
        var actions = changeSubStageAction;
        changeSubStageAction = null;
        actions?.Invoke();
        OnSubStageChange(SubStage.Finished, 0);
    }

    public void sendRewardToServer(Action CB)
    {
        // Without a record the stage is -1, for which Entry returns null. No entry, no quest or no
        // reward all go straight to the callback, so the script continues without a request.
        var entry = Entry(TutData?.stage ?? -1);
        if (entry?.Questreward is not { Length: > 0 } || entry.Quest == null)
        {
            CB();
            return;
        }

        Loading?.SetActive(true);
        new GiveRewardTutorailRequest(entry.Quest.id).SendRequest().Done(_ =>
        {
            Loading?.SetActive(false);
            CB();
        });
    }

    public void TryAdvanceMilestoneTutorial()
    {
        if (TutData is not { } data || Me is not { } me)
            return;
        // Moves one milestone per call, however much experience there is: at stage 9 with 90
        // points the match area is announced first, and the staff milestone is considered only
        // once the record waits at 11.
        if (TutorialSteps.WaitingAt(data.stage) is not { } milestone || me.user_experience < milestone.Experience)
            return;
        AnalyticsManager.LogFeatureUnlocked(milestone.Feature, me.user_experience);
        SetTutorialStageAndShow(data.stage + 1);
    }

    /// <summary>
    /// Jumps to a stage and shows it half a second after the server's reply; a jump made while the game starts up
    /// leaves the showing to the home page, which starts the tutorial once start-up has ended.
    /// </summary>
    public void SetTutorialStageAndShow(int stage)
    {
        // Read before the request goes out, because the home page may start the tutorial while the
        // reply is pending, and a later reading would show the stage twice.
        var started = hasStarted;
        JumpTo(stage, () =>
        {
            if (started)
                ScheduleShowTutorial(0.5f);
        });
    }

    public void CompleteMilestoneTutorial(int nextWaitingStage) => JumpTo(nextWaitingStage, null);

    private void JumpTo(int stage, Action? then)
    {
        if (TutData is not { } data)
            return;
        data.stage = stage;
        data.subStage = SubStage.Assigned;
        data.tasksDone = -1;
        // The unlock checks read the step from this user object, so it has to be raised before the
        // side menu refreshes in the reply below.
        if (Me is { } me)
            me.tutorial_step = stage;
        data.Save();
        Loading?.SetActive(true);
        PostProgress(data, () =>
        {
            SideMenuController.Instance?.RefreshFeatureUnlocks();
            then?.Invoke();
        });
    }

    private void showMatchPanelsMilestoneTutorial() => ShowMilestone(10);

    private void showStaffAndBuildingsMilestoneTutorial() => ShowMilestone(12);

    private void showTransferMilestoneTutorial() => ShowMilestone(14);

    private void showCalendarAccountingRankingMilestoneTutorial() => ShowMilestone(16);

    /// <summary>
    /// AnnouncedAt cannot be null for the four stages passed in, as each is one above a waiting
    /// stage. Stage 10 finds the milestone waiting at 9 and hands on 11 as the next waiting stage;
    /// 16 hands on 17, the last.
    /// </summary>
    private void ShowMilestone(int stage) => ShowMilestoneTutorialFromLocalization(TutorialSteps.AnnouncedAt(stage)!.TextKey, stage + 1);

    public void ShowMilestoneTutorialFromLocalization(string localizationKey, int nextWaitingStage)
    {
        var text = Texts.Get(localizationKey);
        // A text equal to its key counts as missing. No dialog opens then, and the record stays at
        // the announcing stage.
        if (string.IsNullOrEmpty(text) || text == localizationKey)
        {
            Log.Error("Missing milestone tutorial localization key: " + localizationKey, nameof(TutorialManager));
            return;
        }

        // A milestone comes with a sign-in, as the timed offer does: it waits for a dialog already open to close, and
        // for a press under way to end.
        StopRoutine(milestoneTurn);
        milestoneTurn = StartRoutine(WhenNoOtherDialog(() => TutDialog?.Show(text, TutorialDialogUI.Btn.OK, false, _ =>
        {
            CompleteMilestoneTutorial(nextWaitingStage);
            sidePanelTweener?.Open();
        }, true)));
    }

    /// <summary>
    /// The announcement still waiting for its turn, or null once it is about to show; a newer
    /// announcement stops it through this field.
    /// </summary>
    private Routine? milestoneTurn;

    private IEnumerator WhenNoOtherDialog(Action show)
    {
        if (!PopupController.MayOpenUnasked(Engine, TutDialog?.Activator))
            yield return new WaitUntil(() => PopupController.MayOpenUnasked(Engine, TutDialog?.Activator));
        milestoneTurn = null;
        show();
    }

    public void PersistTutorialState()
    {
        if (TutData == null)
            return;
        TutData.Save();
        TutorialData.SaveAll();
    }

    /// <summary>Logout: the record goes with the user.</summary>
    public void Forget()
    {
        new TutorialData().ResetData();
        TutData = null;
        hasStarted = false;
    }

    /// <summary>
    /// Null while the content is not loaded or when it has no entry for the stage; nine entries
    /// cover only stages 0-8.
    /// </summary>
    private TutorialInfoItem? Entry(int stage) =>
        TutorialStepData is { } all && stage >= 0 && stage < all.Length ? all[stage] : null;
}
