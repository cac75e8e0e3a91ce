/*
 * Keeps the chosen player, two skills and duration, and turns each change of them into an estimate
 * request. New training data clears the duration and player id, then a routine marks and picks a
 * duration once the trainer's list has entries. A selected row enters through SetSelectedId, which
 * has the panel paint its bars and reads the skills back from them. All paths end in
 * UpdatePlayerTrainIncreaseAmount, which hides the Train button until ShowEstimate decides whether
 * to show it again.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// Personal training: one player, one skill of his position and one general skill, one duration. Every change asks
/// the server for an estimate (the last reply to arrive wins); Train confirms it, or opens the purchase of time when
/// none is left.
/// </summary>
public sealed class PlayerTrainingView : BaseView<TrainingData>
{
    public TrainingController? m_Controller;
    public UserPlayer? player;
    /// <summary>
    /// 0 means no player is chosen and holds back estimates. New data resets this id but leaves the
    /// player field, so ShowInfo can still open him.
    /// </summary>
    public long playerId;
    public string? selectedSkill1;
    public string? selectedSkill2;
    /// <summary>
    /// 0 means no duration is chosen yet, which also holds back estimates.
    /// </summary>
    public int selectedtime;
    public List<string> playerTrainTimes = [];
    public Toggle[] SelectTime = [];
    public string defaultText = "";
    public Label? trainTime;
    public Label? increaseAmount1;
    public Label? increaseAmount2;
    public Node? Unit;
    public Node? unit2;
    public Node? ErrorComp;
    public Label? ErrorMessage;
    public Node? TrainButton;
    public Button? ExtraTimeButton;
    public Node? ExtraTimeButtonHint;
    public PlayerTrainingPanel? trainingPanel;
    public PersonalTrainingFilterTable? List;

    /// <summary>Counts the estimates asked, for tests that check a click asks exactly one.</summary>
    public int EstimatesAsked { get; private set; }

    public override BaseController? Controller
    {
        get => m_Controller;
        // A controller of another type is stored as null.
        set => m_Controller = value as TrainingController;
    }

    protected override void Awake()
    {
        defaultText = Texts.Get("UnitOf") ?? "{0} {1}";
        ErrorComp?.SetActive(true);
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not TrainingData training)
            return;
        // Both are cleared first so that no estimate is asked with the previous data's duration or
        // player.
        selectedtime = 0;
        playerId = 0;
        playerTrainTimes = TrainingDurations.Split(training.Trainer?.time_per_person);
        StartRoutine(PickDuration());
        // The row stays selected through a reload (after buying time, for one): its player is selected again.
        if (List?.SelectedRow?.PlayerData is { } stillSelected)
            SetSelectedId(stillSelected);
    }

    /// <summary>
    /// The id is set before the panel paints, because painting can call back into SelectFirstTime
    /// and ask for an estimate. The skills are read after it, from bars that already show this
    /// player.
    /// </summary>
    public void SetSelectedId(UserPlayer selected)
    {
        selected.ClearExpiredInjuryLocal();
        player = selected;
        playerId = selected.id;
        trainingPanel?.OnObjectChange(selected);
        SelectSkills();
        UpdatePlayerTrainIncreaseAmount();
    }

    public void SetSelectedSkill1(string key)
    {
        selectedSkill1 = key;
        UpdatePlayerTrainIncreaseAmount();
    }

    public void SetSelectedSkill2(string key)
    {
        selectedSkill2 = key;
        UpdatePlayerTrainIncreaseAmount();
    }

    public void SetSelectedTime()
    {
        selectedtime = TrainingDurations.Read(SelectTime, selectedtime);
        if (trainTime != null)
            trainTime.Text = selectedtime.ToString(CultureInfo.InvariantCulture);
        UpdatePlayerTrainIncreaseAmount();
    }

    public void SetAvailableTraningTime()
    {
        TrainingDurations.MarkOpen(SelectTime, Math.Min(playerTrainTimes.Count, SelectTime.Length));
        SetSelectedTime();
    }

    public void SelectSkills()
    {
        // FirstOn falls back to the first bar of a group and lights it when none is on, so a skill
        // is null only if its group is empty or that bar has no key.
        if (trainingPanel == null)
            return;
        selectedSkill1 = PlayerTrainingPanel.FirstOn(trainingPanel.skills);
        selectedSkill2 = PlayerTrainingPanel.FirstOn(trainingPanel.otherSkills);
    }

    /// <summary>The first player shown: both skills are taken from the lit bars and the open durations marked.</summary>
    public void SelectFirstTime()
    {
        // The panel calls this on every paint; once both skills are known it does nothing, so the
        // chosen duration survives a change of player.
        if (!string.IsNullOrEmpty(selectedSkill1) && !string.IsNullOrEmpty(selectedSkill2))
            return;
        SelectSkills();
        SetAvailableTraningTime();
    }

    public void UpdatePlayerTrainIncreaseAmount()
    {
        player?.ClearExpiredInjuryLocal();
        // Hidden before the check below, so an incomplete choice leaves no button to press.
        TrainButton?.SetActive(false);
        if (playerId == 0 || selectedtime == 0)
            return;
        // Each request remembers its own number. If request 3 is answered after request 4 was
        // sent, 3 no longer equals the counter and the reply is dropped.
        var asked = ++EstimatesAsked;
        new PlayerTrainingCalculatorRequest(playerId, selectedSkill1, selectedSkill2, selectedtime, true).SendRequest().Done(reply =>
        {
            // Only the latest estimate is of the player, skills and time now chosen.
            if (IsAlive && asked == EstimatesAsked)
                ShowEstimate(reply as PlayerTrainingCalculatorResponse, reply.message);
        });
    }

    public void OnTrainClicked(LoadingButtonView btn)
    {
        // Missing time data counts as no time left and leads to the purchase as well.
        if (InstanceManager.Instance?.trainTimeData is { remainTotalTrainTime: > 0 })
        {
            m_Controller?.TrainPlayer(playerId, selectedSkill1, selectedSkill2, selectedtime, btn);
            return;
        }

        ExtraTimeButton?.OnClick.Invoke();
        ExtraTimeButtonHint?.SetActive(true);
        // No training request is sent on this path, so the button's loading state has to be ended
        // here.
        btn.HideLoading();
    }

    public void ShowInfo()
    {
        if (player != null)
            PlayerPanel.Open(player, m_Controller == null ? null : m_Controller.UpdatePlayer);
    }

    private void ShowEstimate(PlayerTrainingCalculatorResponse? reply, string? message)
    {
        // Below stage 9 of the tutorial the reply is not looked at: a fixed gain of 2 is shown and
        // training allowed, even if the estimate failed.
        if (TutorialStage.Source != null && TutorialStage.Current < 9)
        {
            if (increaseAmount1 != null)
                increaseAmount1.Text = string.Format(defaultText, "2", Texts.Get(selectedSkill1) ?? selectedSkill1);
            TrainButton?.SetActive(true);
            return;
        }

        // A reply of another type arrives here as null and is handled like an unsuccessful one.
        if (reply is not { Successful: true } estimate)
        {
            ErrorComp?.SetActive(true);
            if (ErrorMessage != null)
                ErrorMessage.Text = message ?? "";
            TrainButton?.SetActive(false);
            Gain(increaseAmount1, Unit, null);
            Gain(increaseAmount2, unit2, null);
            return;
        }

        ErrorComp?.SetActive(false);
        var special = estimate.data?.special;
        var general = estimate.data?.general;
        Gain(increaseAmount1, Unit, special);
        Gain(increaseAmount2, unit2, general);
        // One gain is enough to train: with a special gain and no general one the button shows,
        // the second label is blank and the lit general bar is dimmed.
        TrainButton?.SetActive(special != null || general != null);
        if (trainingPanel == null)
            return;
        if (special == null)
            Dim(trainingPanel.skills);
        if (general == null)
            Dim(trainingPanel.otherSkills);
    }

    /// <summary>The gain alone beside its unit mark; the lit bar names the skill.</summary>
    private static void Gain(Label? label, Node? unit, PlayerTrainingCalculatorSkillData? gain)
    {
        if (label != null)
            label.Text = gain == null ? "" : string.Format(Texts.Get("UnitAlone") ?? "{0}", gain.ResultIncrease.ToString(CultureInfo.InvariantCulture));
        // The mark is hidden together with the emptied text, so no unit stands without a number.
        unit?.SetActive(gain != null);
    }

    /// <summary>
    /// Turns off just the highlight of the bar that is on; the selected skill stays, and the panel
    /// restores the highlight at its next paint.
    /// </summary>
    private static void Dim(ProgressUI[] group)
    {
        foreach (var bar in group)
        {
            if (bar.myToggle?.IsOn == true)
                bar.ShowHighlight(false);
        }
    }

    private IEnumerator PickDuration()
    {
        // Checks again each frame until the list has entries, since the data may name no
        // durations.
        while (playerTrainTimes.Count == 0)
            yield return null;
        SetAvailableTraningTime();
        // Limited to the shorter of the two: 5 durations on 3 toggles give 3, and 2 durations give
        // 2. Marking comes first, so the pick is made among toggles already marked.
        TrainingDurations.PickLongest(SelectTime, Math.Min(playerTrainTimes.Count, SelectTime.Length));
    }
}
