using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>
/// One tie of the bracket: both clubs, the score and any shoot-out once played, else the kick-off. Every paint starts
/// from a blank tie, so a tie still to be drawn never shows the last bracket's clubs.
/// </summary>
public sealed class KnockoutTableNode : Component
{
    public static readonly Color winColor = Theme.Colors.Action.WithAlpha(0.28f);
    public static readonly Color LossColor = Theme.Colors.Row;
    public static readonly Color MineColor = Theme.Colors.Coin;

    public Box? Border;
    public Box? HomeBackground;
    public Box? AwayBackground;
    public Label? HomeTeamName;
    public Label? HomeScore;
    public Label? HomePenalty;
    public Label? AwayTeamName;
    public Label? AwayScore;
    public Label? AwayPenalty;
    public Label? Time;

    /// <summary>The shoot-out mark beside a tie settled on penalties.</summary>
    public Label? SpaceLine;
    public ClubLogo? HomeLogo;
    public ClubLogo? AwayLogo;

    /// <summary>Shown while the tie is still to come (the kick-off).</summary>
    public Node? extra;

    public long matchID;
    public KnockoutItem? knockoutData;

    /// <summary>Opens the match details of a tie's match.</summary>
    public Action<KnockoutItem, Match>? MatchDetailsController;

    public static Match? MatchOf(KnockoutItem? item) => item?.HomeMatch ?? item?.AwayMatch;

    public void SetData(KnockoutItem? item)
    {
        knockoutData = item;
        matchID = 0;
        Clear();
        if (MatchOf(item) is not { } match)
            return;
        matchID = match.id;
        var me = Zelvo.Core.State.InstanceManager.Instance?.me?.id;
        var mine = me != null && (match.Home?.user_id == me || match.Away?.user_id == me);
        if (Border != null)
            Border.BorderColor = mine ? MineColor : Theme.Colors.Line;
        Name(HomeTeamName, HomeLogo, match.Home);
        Name(AwayTeamName, AwayLogo, match.Away);
        if (match.goalshome is { } home)
        {
            extra?.SetActive(false);
            Set(HomeScore, home.ToString(CultureInfo.InvariantCulture));
            Set(AwayScore, (match.goalsaway ?? 0).ToString(CultureInfo.InvariantCulture));
            Set(HomePenalty, TieResult.Penalty(match.penaltieshome));
            Set(AwayPenalty, TieResult.Penalty(match.penaltiesaway));
            var shootOut = match.penaltieshome != null;
            SpaceLine?.Node.SetActive(shootOut);
            Show(true, HomeScore, AwayScore);
            Show(shootOut, HomePenalty, AwayPenalty);
            var winner = TieResult.Winner(match);
            Paint(HomeBackground, HomeTeamName, winner == TieResult.Side.Home);
            Paint(AwayBackground, AwayTeamName, winner == TieResult.Side.Away);
        }
        else
        {
            extra?.SetActive(true);
            Set(Time, TieResult.KickOff(match.matchtime));
        }
    }

    /// <summary>Opens the details of the tie's match; a tie still to be drawn has none.</summary>
    public void OnClick()
    {
        if (knockoutData != null && MatchOf(knockoutData) is { } match)
            MatchDetailsController?.Invoke(knockoutData, match);
    }

    private void Clear()
    {
        if (Border != null)
            Border.BorderColor = Theme.Colors.Line;
        foreach (var label in new[] { HomeTeamName, HomeScore, HomePenalty, AwayTeamName, AwayScore, AwayPenalty, Time })
            Set(label, "");
        Paint(HomeBackground, HomeTeamName, false);
        Paint(AwayBackground, AwayTeamName, false);
        HomeLogo?.Node.SetActive(false);
        AwayLogo?.Node.SetActive(false);
        extra?.SetActive(false);
        SpaceLine?.Node.SetActive(false);
        // A tie to come gives its clubs' names the room of the empty score and penalty columns.
        Show(false, HomeScore, AwayScore, HomePenalty, AwayPenalty);
    }

    private static void Show(bool shown, params Label?[] labels)
    {
        foreach (var label in labels)
            label?.Node.SetActive(shown);
    }

    private static void Name(Label? label, ClubLogo? logo, Team? team)
    {
        Set(label, team == null ? "" : ClubNames.Shown(team.user?.teamname, team.name));
        if (logo == null)
            return;
        logo.Node.SetActive(true);
        logo.Show(team?.user_id ?? 0);
    }

    private static void Paint(Box? background, Label? name, bool won)
    {
        if (background != null)
            background.Color = won ? winColor : LossColor;
        if (name != null)
            name.Weight = won ? FontWeight.Bold : FontWeight.Regular;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
