using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Textures;
using Zelvo.Game.Toolkit.Players;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// One player of the personal-training list. Its mark says whether he is too old or trained today; selected, the row
/// shows his face and hands him to the page, which shows his bars and asks for an estimate.
/// </summary>
public sealed class PersonalTrainingTableRow : FilteredTableRow
{
    public const int OldAge = 34;

    public Image? PlayerFace;
    public Node? TrainedBefore;
    public bool IsTrained;
    public bool IsOlder;
    public int hasphoto;
    public PlayerTrainingView? TrainingView;
    public PersonalTrainingFilterTable? List;
    public Toggle? rowToggle;

    protected override void Awake()
    {
        base.Awake();
        rowToggle?.OnValueChanged.Wire(OnPlayerSelect);
    }

    /// <summary>The localised key of why this player cannot train, or null.</summary>
    public string? Reason => IsOlder ? "OldPlayer" : IsTrained ? "TrainedThisPlayerToday" : null;

    public bool CanTrain => !IsOlder && !IsTrained;

    public override void SetData(UserPlayer record)
    {
        if (TrainedBefore != null)
        {
            (IsOlder, IsTrained) = record.age > OldAge ? (true, false) : (false, record.istrained == 1);
            TrainedBefore.SetActive(IsOlder || IsTrained);
        }

        hasphoto = record.hasphoto;
        base.SetData(record);
        // A full position colour would drown the row's text; a shade of it marks the selection.
        SelectedColor = record.PositionColor.WithAlpha(0.35f);
    }

    /// <summary>The row toggle's handler: switched on by the manager, the row is selected with its click sound.</summary>
    public void OnPlayerSelect(bool on)
    {
        if (on)
            OnClick(true);
    }

    // A pointer click reaches the row's toggle as well, whose handler selects the row; selecting twice would ask twice.
    public override void OnClick()
    {
        if (rowToggle == null)
            OnClick(true);
    }

    /// <summary>The list selects this row again after a repaint, without a click sound.</summary>
    public void Reselect()
    {
        rowToggle?.SetIsOnWithoutNotify(true);
        SelectItem();
    }

    public override void SetSelected(bool selected)
    {
        if (selected && PlayerData is { } player)
        {
            if (PlayerFace != null)
            {
                PlayerFace.Node.SetActive(true);
                if (Node.Scene != null)
                    GetTextureFromServer.GetPlayerImageTexture(player.id, hasphoto == 1, player.team_id, TrainingView?.m_Controller?.Data?.Team?.homekit, PlayerFace, null);
            }
            else
            {
                Log.Error("PlayerFace not found", nameof(PersonalTrainingTableRow));
            }

            List?.Selected(this);
            TrainingView?.SetSelectedId(player);
        }
        else if (!selected)
        {
            rowToggle?.SetIsOnWithoutNotify(false);
        }

        base.SetSelected(selected);
    }
}
