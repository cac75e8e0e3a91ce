/*
 * Runs the paid instant heal of one injured player. Show checks the injury, requests the price
 * and, once a valid reply arrives, reveals the main panel and starts the InjuryCountdownTimer. The
 * timer calls RefreshTimerUI as the seconds change and CloseWindow at zero. The heal button passes
 * the work to the PlayerInfoController, whose callback closes the window. currentPlayer also tells
 * a late reply whether it still belongs to the player on show.
 */
using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// Heals an injured player at once for diamonds: asks the price, shows it with the running countdown, and closes
/// when the heal is done, the server refuses, or the injury ends by itself.
/// </summary>
public sealed class FastRecoveryWindow : Component
{
    public Label? remainingLabel;
    public ProgressUI? progress;
    public Label? recoverPrice;
    public Node? MainPanelObject;
    public Node? LoadingObject;
    public Node? HealButton;
    public Image? DiamondIcon;
    public InjuryCountdownTimer? injuryTimer;
    public UserPlayer? currentPlayer;
    public PlayerInfoController? myControler;

    /// <summary>True from a click on heal until the attempt ends: a second click must not pay twice.</summary>
    public bool IsHealing { get; private set; }

    public void Show(PlayerInfoController controler)
    {
        // The previous player's countdown must stop first, or it could reach zero and close the
        // window on the new one.
        StopTimer();
        myControler = controler;
        if (controler.Player is not { } player)
            return;
        currentPlayer = player;
        if (!InjuryCountdownTimer.HasActiveInjury(player))
        {
            CloseWindow();
            return;
        }

        IsHealing = false;
        Node.SetActive(true);
        MainPanelObject?.SetActive(false);
        LoadingObject?.SetActive(true);
        new UserHealerRequest(player.id).SendRequest().Done(reply =>
        {
            // The window opened on another player meanwhile: his own price is on its way.
            if (!ReferenceEquals(currentPlayer, player))
                return;
            LoadingObject?.SetActive(false);
            // The injury is checked again because it may have run out while the request was under
            // way.
            if (reply is not UserHealerResponse { Successful: true } price || !InjuryCountdownTimer.HasActiveInjury(currentPlayer))
            {
                CloseWindow();
                return;
            }

            MainPanelObject?.SetActive(true);
            if (DiamondIcon != null)
                DiamondIcon.Picture = ToolkitArt.Sprite(Engine.Assets, ToolkitArt.UiAtlas, "diamond");
            if (recoverPrice != null)
                recoverPrice.Text = (price.data?.diamondCostHeal ?? 0).ToString(CultureInfo.InvariantCulture);
            StartTimer();
        });
    }

    public void StartTimer()
    {
        if (injuryTimer == null)
        {
            Log.Error("FastRecoveryWindow: injuryTimer is null.", nameof(FastRecoveryWindow));
            return;
        }

        // The first tick may come before this call returns, so the labels are set up beforehand.
        injuryTimer.StartTimer(currentPlayer, RefreshTimerUI, CloseWindow);
    }

    public void StopTimer() => injuryTimer?.StopTimer();

    /// <summary>
    /// For an injury from 1000 to 1400 with the clock at 1300, the bar stands at 300 / 400 = 0.75
    /// of Max. At 0 the text is emptied and the bar filled. The timer reports 0 twice at the end,
    /// so this must stay repeatable.
    /// </summary>
    public void RefreshTimerUI(int remainingSeconds)
    {
        var running = remainingSeconds > 0 && currentPlayer != null;
        if (remainingLabel != null)
            remainingLabel.Text = running ? string.Format(Texts.Get("FAST_HEAL_REMAINING") ?? "{0}", DateTimeUtility.BeautifulDiff(remainingSeconds, true)) : "";
        progress?.SetAtOnce(running ? InjuryCountdownTimer.GetProgress01(currentPlayer) * progress.Max : progress.Max);
    }

    public void OnFastRecoverButton()
    {
        if (myControler == null || IsHealing)
            return;
        // Set before the call, so that a callback run at once is not overwritten.
        IsHealing = true;
        myControler.PlayerFastRecover(() =>
        {
            IsHealing = false;
            CloseWindow();
        });
    }

    /// <summary>
    /// Can be called repeatedly, since stopping a stopped timer does nothing.
    /// </summary>
    public void CloseWindow()
    {
        StopTimer();
        if (Node.Scene != null)
            Node.SetActive(false);
    }

    protected override void OnHidden() => StopTimer();
}
