using System.Collections;
using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// One trained player of a quick training. Selected, it shows its player's bars at their values before training,
/// then raises the trained ones to their new values and pops a plus mark with the gain beside each.
/// </summary>
public sealed class TrainingResultRow : Component, IPointerClickHandler
{
    public QuickPlayerResultDetail? myData;
    public long m_Id;
    public UserPlayer? Player;
    public Label? PlayerName;
    public Label? PlayerNumber;
    public Label? PlayerPower;
    public Label? Position;

    /// <summary>The shirt of the player's line; its node is named after it ("MD-Shirt").</summary>
    public Image? TshirtSprite;

    /// <summary>On while the row is the one shown.</summary>
    public Toggle? rowToggle;
    public Box? PositionTag;
    public Box? Background;

    /// <summary>The background of the selected row.</summary>
    public Color BackColor = Theme.Colors.Quiet;
    public TrainingResultTable? ResultTable;
    public float skillResultDelay = 0.75f;
    public float unitAlphaDelay = 0.2f;
    public float unitScaleDelay = 0.2f;
    public bool autoSelecting;
    public bool Selected;

    private readonly List<Routine> routines = [];

    /// <summary>Raised when a gain mark has finished; a row with both gains raises it twice.</summary>
    public event Action? ResultAnimationEnd;

    public long MyID() => m_Id;

    public void SetData(QuickPlayerResultDetail data)
    {
        myData = data;
        m_Id = data.id;
        Player = data.userPlayer;
        if (Player == null)
        {
            Core.Helpers.Log.Warning("Data and Id is null", nameof(TrainingResultRow));
            return;
        }

        if (PlayerName != null)
            PlayerName.Text = Player.name ?? "";
        if (PlayerNumber != null)
            PlayerNumber.Text = Player.shirtnumber.ToString(CultureInfo.InvariantCulture);
        if (PlayerPower != null)
            PlayerPower.Text = Toolkit.Players.PowerFigure.Text(Player.OveralPower);
        if (Position != null)
            Position.Text = Player.PositionName;
        if (TshirtSprite != null)
        {
            TshirtSprite.Node.Name = Player.PositionName + "-Shirt";
            if (Node.Scene != null)
                TshirtSprite.Picture = Tactics.TacticArt.Sprite(Engine.Assets, TshirtSprite.Node.Name);
        }
        if (PositionTag != null)
            PositionTag.Color = Player.PositionColor;
    }

    public void SetSelected(bool selected)
    {
        Selected = selected;
        if (selected)
        {
            // Every row's look and the panel's toggles start clean before this row plays.
            ResultTable?.ResetAllSkillSelections();
            rowToggle?.SetIsOnWithoutNotify(true);
        }

        if (Background != null)
            Background.Color = selected ? BackColor : Theme.Colors.Row;
        if (!selected || ResultTable?.Detail is not { } detail || Player == null || myData == null)
            return;
        detail.Show(this);
        var played = 0;
        played += Play(detail.SpicialSkills, Player.SpecialSkills, myData.special, detail.UnitSpical);
        played += Play(detail.GeneralSkills, Player.GeneralSkills, myData.general, detail.UnitGeneral);
        // A row without a gain of a skill it shows still ends, after the time a gain would take.
        if (played == 0)
            routines.Add(StartRoutine(EndLater(skillResultDelay + unitAlphaDelay + unitScaleDelay)));
    }

    /// <summary>The playback's own selection, which a manual click must not take for the manager's.</summary>
    public void StartAnimation()
    {
        autoSelecting = true;
        ResultTable?.Select(this);
        autoSelecting = false;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (autoSelecting || ResultTable == null)
            return;
        ResultTable.StopResultAnimationPlaybackForManualSelection();
        Sfx.Play(s => s.RowClick);
        ResultTable.Select(this);
    }

    public void ResetAnimationState()
    {
        foreach (var routine in routines)
        {
            if (Node.Scene != null)
                StopRoutine(routine);
        }

        routines.Clear();
        ResultAnimationEnd = null;
        rowToggle?.SetIsOnWithoutNotify(false);
        SetSelected(false);
        ResetSkillSelections();
    }

    /// <summary>The detail's bars lose their selection look and the gain marks go.</summary>
    public void ResetSkillSelections()
    {
        if (ResultTable?.Detail is not { } detail)
            return;
        ResultTable.SetTogglesToOff();
        foreach (var bar in detail.SpicialSkills.Concat(detail.GeneralSkills))
            bar.StopRuns();
        HideMark(detail.UnitSpical);
        HideMark(detail.UnitGeneral);
    }

    private int Play(PlayerInfo.ProgressUI[] bars, List<PlayerSpecialSkill> skills, PlayerQuickTrainingSkillData? gain, Node? mark)
    {
        HideMark(mark);
        var played = 0;
        for (var i = 0; i < bars.Length && i < skills.Count; i++)
        {
            var bar = bars[i];
            var skill = skills[i];
            bar.ResetSelectionVisual();
            if (gain != null && skill.Skill == gain.SelectedSkill)
            {
                bar.SetSelectionVisual(true);
                bar.SetData(new PlayerSpecialSkill(skill.Skill, skill.Value - gain.ResultIncrease));
                routines.Add(StartRoutine(Raise(bar, skill, gain.ResultIncrease, mark)));
                played++;
            }
            else
            {
                bar.SetData(skill);
            }
        }

        return played;
    }

    private IEnumerator Raise(PlayerInfo.ProgressUI bar, PlayerSpecialSkill skill, float gain, Node? mark)
    {
        yield return new WaitSeconds(skillResultDelay);
        bar.SetData(skill);
        if (mark != null)
        {
            mark.GetInChildren<Label>(includeInactive: true)!.Text = "+ " + gain.ToString("0.##", CultureInfo.InvariantCulture);
            mark.SetActive(true);
            // Level with the bar it names, whatever either's pivot: centre on centre.
            var barRect = bar.Node.WorldRect;
            var markRect = mark.WorldRect;
            var rise = barRect.Y + barRect.Height / 2 - (markRect.Y + markRect.Height / 2);
            mark.WorldPosition += new System.Numerics.Vector3(0, rise, 0);
            mark.Get<UITweenScale>()?.Sample(1, true);
            Replay(mark.Get<UITweenAlphaCanvas>());
        }

        yield return new WaitSeconds(unitAlphaDelay);
        if (mark != null)
            Replay(mark.Get<UITweenScale>());
        yield return new WaitSeconds(unitScaleDelay);
        ResultAnimationEnd?.Invoke();
    }

    private static void Replay(UITweener? tween)
    {
        if (tween == null)
            return;
        tween.Play(true);
        tween.ResetToBeginning();
        tween.Play(true);
    }

    /// <summary>A mark goes faded and at rest, so that its next showing plays in from the start.</summary>
    private static void HideMark(Node? mark)
    {
        if (mark == null)
            return;
        foreach (var tween in mark.GetAll<UITweener>())
        {
            tween.Sample(tween is UITweenScale ? 1 : 0, false);
            tween.Enabled = false;
        }

        mark.SetActive(false);
    }

    private IEnumerator EndLater(float seconds)
    {
        yield return new WaitSeconds(seconds);
        ResultAnimationEnd?.Invoke();
    }
}
