using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// One player of the quick-training list: tick box, position, number, name, power and the mark of a player who cannot
/// train (too old, trained today, injured), whose click explains why.
/// </summary>
public sealed class TrainingRow : Component
{
    public const int OldAge = 34;

    public UserPlayer? Player;
    public Label? PlayerName;
    public Label? ShirtNumber;
    public Label? Position;
    public Box? PositionTag;
    public Label? Power;
    public Node? TrainedBefore;
    public Toggle? Check;
    public bool IsOlder;
    public bool IsTrained;
    public bool IsInjured;

    /// <summary>The tick box changed, by the manager or by code.</summary>
    public Action<TrainingRow>? Ticked;

    public bool CanTrain => !IsOlder && !IsTrained && !IsInjured;

    protected override void Awake() => Check?.OnValueChanged.Listen(_ => Ticked?.Invoke(this));

    public void SetData(UserPlayer player)
    {
        Player = player;
        player.ClearExpiredInjuryLocal();
        IsOlder = player.age > OldAge;
        IsTrained = !IsOlder && player.istrained == 1;
        IsInjured = player.injury > 0;
        TrainedBefore?.SetActive(IsOlder || IsTrained || IsInjured);
        if (PlayerName != null)
            PlayerName.Text = player.name ?? "";
        if (ShirtNumber != null)
            ShirtNumber.Text = player.shirtnumber.ToString(CultureInfo.InvariantCulture);
        if (Position != null)
            Position.Text = player.PositionName;
        if (PositionTag != null)
            PositionTag.Color = player.PositionColor;
        if (Power != null)
            Power.Text = Toolkit.Players.PowerFigure.Text(player.OveralPower);
    }

    /// <summary>The localised reason this row's player cannot train, or null.</summary>
    public string? Reason => IsOlder ? "OldPlayer" : IsTrained ? "TrainedThisPlayerToday" : IsInjured ? "PlayerIsInjured" : null;

    public bool ToggleState
    {
        get => Check?.IsOn ?? false;
        set
        {
            if (Check != null)
                Check.IsOn = value;
        }
    }
}
