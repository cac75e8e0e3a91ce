using System.Globalization;
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// One slot of the tactics board (pitch cell, bench slot, set-piece slot or out-list row) and the badge of the
/// player drawn in it. Child 0 of a slot is its drop marker and child 1 its badge.
/// </summary>
public sealed class TacticFieldPlayer : Component
{
    public long? playerId;
    public Vector2? FieldPostion;
    public string FieldKickType = "";
    public UserPlayer? User;
    public bool ItsField;
    public DragablePlayer? DragablePlayer;

    /// <summary>The list the slot sits in, held still while its badge is carried, and the pitch's own scroll view.</summary>
    public Zelvo.Engine.Controls.ScrollView? scrolView;
    public Zelvo.Engine.Controls.ScrollView? fieldSlider;

    public Node? Badge;
    public Image? PlayerPrefs;
    public Image? PositionSprite;
    public Image? FormSprite;
    public Label? ShirtNumberLabel;
    public Label? PlayerName;
    public Image? Energy;
    public Image? MoralBar;
    public Image? Yellow1;
    public Image? Yellow2;
    public Image? Red;
    public Node? injured;
    public Node? suspended;
    public Node? PositionWarning;
    public Label? PlayerPlayPosition;
    public List<StarFill> Stars = [];
    public Node? StarsParent;
    public Label? OveralPowerLabel;
    public Node? OverallBG;
    public Node? CaptainSprite;
    public Box? PositionTag;
    public int starsCunt;

    /// <summary>
    /// Opens the player panel for a tapped badge; the board hears of every later change of him, so a tap after an
    /// unsaved move keeps him where he now stands.
    /// </summary>
    public Action<UserPlayer, PlayerTacticsUI>? playerInfo = OpenPlayerPanel;

    public SlotInfo Info => new(playerId, FieldPostion, FieldKickType);

    public string Location => Info.Location;

    public string? ColType => Info.ColType;

    public bool isEmpty => playerId == null;

    public bool IsDragable
    {
        set
        {
            if (DragablePlayer != null)
                DragablePlayer.interactable = value;
        }
    }

    /// <summary>A tap opens the player panel, except during the first-time tutorial and on set-piece slots.</summary>
    public void OnClick()
    {
        if (TutorialStage.Source != null && !TutorialStage.IsFirstTimeOver)
            return;
        if (User == null || DragablePlayer?.uiController is not { } board || playerInfo == null)
            return;
        playerInfo(User, board);
    }

    public static void OpenPlayerPanel(UserPlayer player, PlayerTacticsUI board) =>
        PlayerInfo.PlayerPanel.Open(player, board.m_Controller == null ? null : board.m_Controller.UpdateUserplayer);

    /// <summary>A carried badge hovers the slot: its badge grows, or an empty slot's marker shows a player's outline.</summary>
    public void OnDragOver(object? dragged)
    {
        if (Node.ChildCount > 1)
            Node.GetChild(1).LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        if (isEmpty)
            Marker?.OnDragOver(dragged);
    }

    public void OnDragOut(object? dragged)
    {
        if (Node.ChildCount > 1)
            Node.GetChild(1).LocalScale = Vector3.One;
        Marker?.OnDragOut(dragged);
    }

    private EmptyPlayerPosition? Marker => Node.ChildCount > 0 ? Node.GetChild(0).Get<EmptyPlayerPosition>() : null;

    public void SetPlayerData(UserPlayer player)
    {
        playerId = player.id;
        if (player.location == "in")
            FieldPostion = new Vector2(player.placex ?? 0, player.placey ?? 0);
        else if (player.location == "bench")
            FieldPostion = new Vector2(-1, player.placey ?? 0);
    }

    public void AddPlayerToCol(UserPlayer? player, PlayerTacticsUI? uiController)
    {
        if (player == null)
        {
            playerId = null;
            ItsField = false;
            User = null;
            Badge?.SetActive(false);
            MarkSubstituted(false);
            return;
        }

        playerId = player.id;
        ItsField = true;
        if (DragablePlayer != null)
            DragablePlayer.uiController = uiController;
        Badge?.SetActive(true);
        Paint(player);
        MarkSubstituted(player.subbed);
        User = (UserPlayer)player.Clone();
    }

    /// <summary>Whether the slot holds a player substituted off in the match view; nothing can be dropped on it.</summary>
    public bool IsSubstituted { get; private set; }

    private int placeBeforeSubstitution;

    /// <summary>
    /// A substituted player's slot moves ten places later among its siblings and its own picture stops taking the
    /// pointer; emptied or given another player, it goes back. A repaint therefore leaves it where it was.
    /// </summary>
    private void MarkSubstituted(bool subbed)
    {
        if (subbed == IsSubstituted)
            return;
        IsSubstituted = subbed;
        if (Node.Get<Graphic>() is { } own)
            own.HitTarget = !subbed;
        if (subbed)
        {
            placeBeforeSubstitution = Node.SiblingIndex;
            Node.SiblingIndex = placeBeforeSubstitution + 10;
        }
        else
        {
            Node.SiblingIndex = placeBeforeSubstitution;
        }
    }

    public void Paint(UserPlayer player)
    {
        var label = player.PositionName;
        var assets = Engine.Assets;
        if (PlayerPrefs != null)
            PlayerPrefs.Picture = TacticArt.Sprite(assets, label + "-Shirt");
        if (PositionSprite != null)
            PositionSprite.Picture = TacticArt.Sprite(assets, label + "Shirt");
        if (FormSprite != null)
            FormSprite.Picture = TacticArt.Sprite(assets, BadgeLook.FormSprite(player.form));
        if (ShirtNumberLabel != null)
            ShirtNumberLabel.Text = player.shirtnumber.ToString(CultureInfo.InvariantCulture);
        if (PlayerName != null)
            PlayerName.Text = BadgeLook.Surname(player.name);
        if (Energy != null)
        {
            Energy.FillAmount = player.cond / 100f;
            Energy.Color = BadgeLook.Condition(Energy.FillAmount);
        }

        if (MoralBar != null)
            MoralBar.FillAmount = player.confidence / 100f;
        if (Yellow1 != null)
        {
            SetAlpha(Yellow1, player.YellowCardNum >= 1 ? 1 : 0);
            SetAlpha(Yellow2, player.YellowCardNum >= 2 ? 1 : 0);
        }

        if (Red != null)
            SetAlpha(Red, player.RedCardNum > 0 ? 1 : 0);
        injured?.SetActive(player.injury > 0);
        suspended?.SetActive(player.suspended);
        PositionWarning?.SetActive(player.location == "in" && BadgeLook.OutOfPosition(player.placex ?? 0, label));
        if (PlayerPlayPosition != null)
        {
            PlayerPlayPosition.Text = label;
            PlayerPlayPosition.Color = PositionTag != null ? Zelvo.Game.Toolkit.Theme.Colors.OnAction : BadgeLook.PositionLabel(label);
        }

        if (PositionTag != null)
            PositionTag.Color = player.PositionColor;

        PaintStars(player.OveralPower);
        if (OveralPowerLabel != null)
            OveralPowerLabel.Text = Toolkit.Players.PowerFigure.Text(player.OveralPower);
        CaptainSprite?.SetActive(player.iscaptain);
    }

    private void PaintStars(float power)
    {
        if (Stars.Count == 0)
            return;
        var (count, _, fills) = BadgeLook.Stars(power);
        starsCunt = count;
        for (var i = 0; i < Stars.Count; i++)
        {
            var fill = i < fills.Length ? fills[i] : 0;
            Stars[i].Node.SetActive(fill > 0);
            Stars[i].FillAmount = fill;
            Stars[i].Color = i == BadgeLook.StarCount - 1 && count == BadgeLook.StarCount ? BadgeLook.Gold : Theme.StarColor;
        }
    }

    /// <summary>Rating view (true) or condition view (false).</summary>
    public void ToggleMC(bool rating)
    {
        if (Energy == null || PlayerPlayPosition == null)
            return;
        FormSprite?.Node.SetActive(!rating);
        Energy.Node.Parent?.SetActive(!rating);
        StarsParent?.SetActive(!rating);
        OverallBG?.SetActive(rating);
    }

    public static void SetAlpha(Image? image, float alpha)
    {
        if (image == null)
        {
            Log.Warning("no target!", nameof(TacticFieldPlayer));
            return;
        }

        image.Color = image.Color.WithAlpha(alpha);
    }

    public void PrintPos() => Log.Info(User?.placex + " " + User?.placey, nameof(TacticFieldPlayer));

    private static class Theme
    {
        public static readonly Color StarColor = Zelvo.Game.Toolkit.Theme.Colors.Coin;
    }
}
