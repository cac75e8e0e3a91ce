/*
 * Shows who the player is and offers the injury and cancel-sale actions for the manager's own
 * players. OnObjectChange keeps the record in player, which RefreshInjury and OpenFastRecovery
 * read later, so both work on the player last painted.
 */
using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The panel's identity bar: position colour, name, position, number, status marks, cancel-sale and injury buttons.</summary>
public sealed class PlayerTopBarUI : PlayerInfoView<UserPlayer>
{
    public Graphic? BarBackground;
    public Label? PlayerName;
    public Label? Position;
    public Label? ShirtNumber;
    public PlayerStatusUI? status;
    public FastRecoveryWindow? fastRecovery;
    public Node? cancelSell;
    public Node? InjuryButton;
    public UserPlayer? player;

    public override void OnObjectChange(UserPlayer data)
    {
        data.ClearExpiredInjuryLocal();
        // Has to be stored before RefreshInjury runs at the end, since that method reads the field
        // and not the argument.
        player = data;
        if (BarBackground != null)
            BarBackground.Color = data.PositionColor;
        if (PlayerName != null)
            PlayerName.Text = data.name ?? "";
        if (Position != null)
            Position.Text = data.PositionName;
        if (ShirtNumber != null)
            ShirtNumber.Text = data.shirtnumber.ToString(CultureInfo.InvariantCulture);
        status?.SetData(data);
        // Another club's player offers none of the manager's own actions.
        cancelSell?.SetActive(data.IsMine && data.state == 2);
        RefreshInjury();
    }

    /// <summary>
    /// Also called by PlayerSkillUI when its countdown ends. With no player stored yet, the pattern
    /// fails and the button is hidden.
    /// </summary>
    public void RefreshInjury()
    {
        InjuryButton?.SetActive(player is { IsMine: true } && InjuryCountdownTimer.HasActiveInjury(player));
        status?.RefreshInjury(player);
    }

    public void OpenFastRecovery()
    {
        if (player == null)
            return;
        // Checked again on the click, because the injury may have run out since the button was
        // painted; in that case the refresh hides the button instead of opening the window.
        if (player.IsMine && InjuryCountdownTimer.HasActiveInjury(player) && Controller != null)
            fastRecovery?.Show(Controller);
        else
            RefreshInjury();
    }
}
