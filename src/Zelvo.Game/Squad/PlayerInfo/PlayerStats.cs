/*
 * Writes a player's figures into labels in two steps, since the record arrives in parts. Games,
 * age and power come from Userplayer and are written on each change, while goals, cards and awards
 * are written only when Matchevent is present.
 */
using System.Globalization;
using Zelvo.Core.Api.Training;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>Games, age, power and, once the server's copy came, goals, cards and man-of-the-match awards.</summary>
public sealed class PlayerStats : PlayerInfoView<UserPlayerInfoData>
{
    public Label? ScoredGoal;
    public Label? YellowCard;
    public Label? RedCard;
    public Label? BestPlayer;
    public Label? NumberOfPlay;
    public Label? Power;
    public Label? Age;

    public override void OnObjectChange(UserPlayerInfoData data)
    {
        var player = data.Userplayer;
        // A missing player counts as 0 here and in the two labels below, so they always show a
        // number.
        if (NumberOfPlay != null)
            NumberOfPlay.Text = Number(player?.howmanytimeplayed ?? 0);
        if (Age != null)
            Age.Text = Number(player?.age ?? 0);
        if (Power != null)
            Power.Text = Toolkit.Players.PowerFigure.Text(player?.OveralPower ?? 0);
        // Everything below needs the match events; without them the method ends with just the
        // first three labels written.
        if (data.Matchevent is not { } events)
            return;
        if (ScoredGoal != null)
            ScoredGoal.Text = Number(events.goal);
        if (YellowCard != null)
            YellowCard.Text = Number(events.yellowcard);
        if (RedCard != null)
            RedCard.Text = Number(events.redcard);
        if (BestPlayer != null)
            BestPlayer.Text = Number(events.manofthematch);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
