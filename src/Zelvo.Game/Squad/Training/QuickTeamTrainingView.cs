using System.Collections;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>The squad's five averages before one result, and after three seconds the trained one raised by its gain.</summary>
public sealed class QuickTeamTrainingView : BaseView<QuickPlayerResultDetail>
{
    public static readonly string[] skillKeys = ["pacc", "stamina", "wfusage", "dexterity", "balance"];

    public TrainingController? m_Controller;
    public ProgressUI[] ProgressBars = [];
    public Label[] ProgressNames = [];
    public float[] lastValueSkill = new float[5];
    public Group? UserPlayerTable;
    public Group? PersonalTrainTable;
    public Node? RequestButton;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    protected override void Start()
    {
        if (m_Controller?.Data?.teamSkill is { } team)
            lastValueSkill = skillKeys.Select(k => TrainingSkills.Of(team, k)).ToArray();
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not QuickPlayerResultDetail result)
            return;
        if (UserPlayerTable != null)
            UserPlayerTable.Alpha = 0;
        if (PersonalTrainTable != null)
            PersonalTrainTable.Alpha = 1;
        RequestButton?.SetActive(false);
        for (var i = 0; i < ProgressBars.Length && i < skillKeys.Length; i++)
        {
            ProgressBars[i].SetData(lastValueSkill[i]);
            if (i < ProgressNames.Length)
                ProgressNames[i].Text = Texts.Get(skillKeys[i]) ?? skillKeys[i];
        }

        if (result.special is { } gain)
            StartRoutine(RaiseLater(gain));
    }

    private IEnumerator RaiseLater(PlayerQuickTrainingSkillData gain)
    {
        yield return new WaitSeconds(3);
        var index = Array.IndexOf(skillKeys, gain.SelectedSkill);
        if (index >= 0 && index < ProgressBars.Length)
            ProgressBars[index].SetData(lastValueSkill[index] + gain.ResultIncrease);
    }
}
