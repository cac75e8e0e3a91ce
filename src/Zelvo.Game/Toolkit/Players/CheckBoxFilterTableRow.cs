using Zelvo.Core.Api.Common;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>The quick-training table that owns check-box rows and counts the players ticked.</summary>
public interface IQuickTrainTable<TPlayer> where TPlayer : ServerObject, IPlayerRecord
{
    void ChangeNumber(CheckBoxFilterTableRow<TPlayer> row);
}

/// <summary>
/// A player row with a check box for quick training, and a "cannot be trained" mark that says why: too old, trained
/// today, or injured, in that order. Each showing unticks the box.
/// </summary>
public class CheckBoxFilterTableRow<TPlayer> : FilteredTableRow<TPlayer> where TPlayer : ServerObject, IPlayerRecord
{
    public Toggle? toggle;
    public IQuickTrainTable<TPlayer>? quicktrain;
    public Image? PopUp;
    public Node? TrainedBefore;
    public bool IsOlder;
    public bool IsTrained;
    public bool IsInjured;

    /// <summary>Raised when the mark is clicked, so the screen can say why the player cannot train.</summary>
    public Action<CheckBoxFilterTableRow<TPlayer>>? OnMarkClick;

    public bool ToggleState
    {
        get => toggle?.IsOn ?? false;
        set
        {
            if (toggle != null)
                toggle.IsOn = value;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        toggle?.OnValueChanged.Wire(OnPlayerClick);
        TrainedBefore?.Get<Button>()?.OnClick.Wire(() => OnMarkClick?.Invoke(this));
    }

    protected override void OnShown() => ToggleState = false;

    public override void SetData(TPlayer record)
    {
        (IsOlder, IsTrained, IsInjured) = record switch
        {
            { age: > 34 } => (true, false, false),
            { istrained: 1, injury: <= 0 } => (false, true, false),
            { injury: > 0 } => (false, false, true),
            _ => (false, false, false),
        };
        TrainedBefore?.SetActive(IsOlder || IsTrained || IsInjured);
        base.SetData(record);
    }

    public void OnPlayerClick(bool isOn)
    {
        OnClick();
        quicktrain?.ChangeNumber(this);
    }
}
