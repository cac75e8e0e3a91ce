using System.Globalization;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// Team training: the whole squad trains one general skill for one duration. The estimate shows the gain; a refused
/// one shows the error state at once, so Train never stands beside a gain the server would not grant.
/// </summary>
public sealed class TeamTrainingView : BaseView<TrainingData>
{
    public TrainingController? m_Controller;
    public string selectedSkill = "pacc";
    public int selectedtime = 2;
    private int estimatesAsked;
    public List<string> teamTrainTimes = [];
    public Toggle[] SelectTime = [];
    public Label? trainTime;

    /// <summary>The name of the skill the squad would train.</summary>
    public Label? chosenSkill;
    public Label? increaseAmount;
    public Node? unit;
    public Node? ErrorComp;
    public Label? ErrorMessage;
    public Node? TrainButton;
    public bool respIsSuccessful;
    public string defaultText = "";
    public TeamSkillUI? skillPanel;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    protected override void Awake()
    {
        defaultText = Texts.Get("UnitOf") ?? "{0} {1}";
        ShowGain(0);
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not TrainingData training)
            return;
        selectedSkill = "pacc";
        ShowChosenSkill();
        skillPanel?.LightPass();
        teamTrainTimes = TrainingDurations.Split(training.Trainer?.time_team);
        if (teamTrainTimes.Count > 0 && SelectTime.Length > 0)
        {
            selectedtime = 2;
            foreach (var toggle in SelectTime)
                toggle.SetIsOnWithoutNotify(false);
            SelectTime[0].SetIsOnWithoutNotify(true);
        }

        if (trainTime != null && teamTrainTimes.Count > 0)
            trainTime.Text = teamTrainTimes[^1];
        if (training.teamSkill != null)
            skillPanel?.SetData(training.teamSkill, SetSelectedSkill);
        UpdateTeamTrainIncreaseAmount();
        OpenTeamTrainTime();
    }

    public void SetSelectedSkill(string key)
    {
        selectedSkill = key;
        ShowChosenSkill();
        UpdateTeamTrainIncreaseAmount();
    }

    public void SetSelectedTime(int time)
    {
        // The time label keeps the longest session the trainer allows; the toggles already show the choice.
        selectedtime = TrainingDurations.Read(SelectTime, time);
        UpdateTeamTrainIncreaseAmount();
    }

    public void OnTrainClicked(LoadingButtonView btn)
    {
        if (m_Controller == null)
        {
            btn.HideLoading();
            return;
        }

        m_Controller.TrainTeam(selectedSkill, selectedtime, btn, OnTrained);
    }

    /// <summary>
    /// The squad has had its session: the page says so at once, or Train would stand beside the old gain and its next
    /// click would only be refused. The estimate the reload asked for shows Train again if the server would grant more.
    /// </summary>
    private void OnTrained()
    {
        if (!IsAlive)
            return;
        respIsSuccessful = false;
        ShowError();
    }

    /// <summary>Marks open and closed durations both ways: a better trainer opens more of them.</summary>
    public void OpenTeamTrainTime() => TrainingDurations.MarkOpen(SelectTime, Math.Min(teamTrainTimes.Count, SelectTime.Length));

    public void UpdateTeamTrainIncreaseAmount()
    {
        var skill = selectedSkill;
        Log.Info("selectedSkill: " + skill, nameof(TeamTrainingView));
        if (!respIsSuccessful)
            ShowError();
        var asked = ++estimatesAsked;
        new TeamTrainingCalculatorRequst(skill, selectedtime, true).SendRequest().Done(reply =>
        {
            // Only the latest estimate is of the skill and time now chosen.
            if (!IsAlive || asked != estimatesAsked)
                return;
            if (TutorialStage.Source != null && TutorialStage.Current < 9)
            {
                if (increaseAmount != null)
                    increaseAmount.Text = string.Format(defaultText, "2 ", Texts.Get(skill) ?? skill);
                TrainButton?.SetActive(true);
                return;
            }

            // A failed estimate only counts against the next ask: what the page shows stays until then.
            respIsSuccessful = reply.Successful;
            if (reply is not TeamTrainingCalculatorResponse { Successful: true } estimate)
                return;

            unit?.SetActive(true);
            ErrorComp?.SetActive(false);
            ShowGain(estimate.data?.ResultIncrease ?? 0);
            TrainButton?.SetActive(true);
        });
    }

    private void ShowChosenSkill()
    {
        if (chosenSkill != null)
            chosenSkill.Text = Texts.Get(selectedSkill) ?? selectedSkill;
    }

    private void ShowError()
    {
        TrainButton?.SetActive(false);
        ErrorComp?.SetActive(true);
        unit?.SetActive(false);
        if (ErrorMessage != null)
            ErrorMessage.Text = Texts.Get("YourTeamTRained") ?? "";
        ShowGain(0);
    }

    private void ShowGain(float gain)
    {
        if (increaseAmount != null)
            increaseAmount.Text = (Texts.Get("unit") ?? "") + "  " + gain.ToString(CultureInfo.InvariantCulture);
    }
}
