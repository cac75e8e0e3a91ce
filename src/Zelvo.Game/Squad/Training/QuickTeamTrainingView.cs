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

/// <summary>
/// The squad's five averages beside one quick-training result, and after three seconds the bar of the team skill the
/// result trained raised by its gain. It sits in its own panel (<see cref="TeamTrainTable"/>), shown with a result and
/// faded out when the manager goes back to the squad.
/// </summary>
public sealed class QuickTeamTrainingView : BaseView<QuickPlayerResultDetail>
{
    public static readonly string[] skillKeys = ["pacc", "stamina", "wfusage", "dexterity", "balance"];

    public TrainingController? m_Controller;
    public ProgressUI[] ProgressBars = [];
    public Label[] ProgressNames = [];
    public float[] lastValueSkill = new float[5];
    public Group? UserPlayerTable;
    public Group? PersonalTrainTable;
    public Group? TeamTrainTable;
    public Node? RequestButton;

    private bool valuesTaken;
    private Routine? raising;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    protected override void Start() => TakeTeamValues();

    /// <summary>The squad's values before the results; a view started before the data takes them with its first result.</summary>
    private void TakeTeamValues()
    {
        if (valuesTaken || m_Controller?.Data?.teamSkill is not { } team)
            return;
        lastValueSkill = skillKeys.Select(k => TrainingSkills.Of(team, k)).ToArray();
        valuesTaken = true;
    }

    /// <summary>
    /// The team skill a result trained: its first skill when that is one of the five, else its second. The server picks
    /// a position skill first, so reading the first alone would never raise a bar.
    /// </summary>
    public static PlayerQuickTrainingSkillData? TeamGain(QuickPlayerResultDetail result) =>
        new[] { result.special, result.general }.FirstOrDefault(g => g != null && Array.IndexOf(skillKeys, g.SelectedSkill) >= 0);

    public override void OnObjectChange(object? data)
    {
        if (data is not QuickPlayerResultDetail result)
            return;
        TakeTeamValues();
        if (TeamTrainTable != null)
            TeamTrainTable.Alpha = 1;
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

        // An earlier result's raise must not land on this one's bars.
        StopRoutine(raising);
        raising = TeamGain(result) is { } gain ? StartRoutine(RaiseLater(gain)) : null;
    }

    private IEnumerator RaiseLater(PlayerQuickTrainingSkillData gain)
    {
        yield return new WaitSeconds(3);
        var index = Array.IndexOf(skillKeys, gain.SelectedSkill);
        if (index >= 0 && index < ProgressBars.Length)
            ProgressBars[index].SetData(lastValueSkill[index] + gain.ResultIncrease);
    }
}
