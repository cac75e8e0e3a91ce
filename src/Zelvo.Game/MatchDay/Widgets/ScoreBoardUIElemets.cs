/*
 * Puts the names, scores and times handed in by callers on labels, and keeps no score or clock of
 * its own. Labels are optional: the methods skip one that is unset.
 */
using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>The scoreboard: names, logos, scores, the minute and the added time with its counter.</summary>
public sealed class ScoreBoardUIElemets : Component
{
    public Label? gameTimeLabel;
    public Label? gameExtraTimeDurationLabel;
    public Label? gameExtraTimeCounterLabel;
    public Label? HomeTeamName;
    public Label? AwayTeamName;
    public Label? HomeScore;
    public Label? AwayScore;
    public ClubLogo? HomeTeamLogo;
    public ClubLogo? AwayTeamLogo;
    public Node? m_ExtraTimeRoot;

    /// <summary>
    /// Found through the duration label's parent and then kept; while that label is unset the
    /// result stays null and the next read tries again.
    /// </summary>
    public Node? ExtraTimeRoot => m_ExtraTimeRoot ??= gameExtraTimeDurationLabel?.Node.Parent;

    public void ResetScores()
    {
        if (HomeScore != null)
            HomeScore.Text = "0";
        if (AwayScore != null)
            AwayScore.Text = "0";
    }

    public void SetScore(TeamSide side, int goals)
    {
        var label = side == TeamSide.Home ? HomeScore : AwayScore;
        if (label != null)
            label.Text = goals.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Added decides the case: null hides the extra-time node and leaves its two labels as they
    /// were, while a value shows it and requires Counter to be set too.
    /// </summary>
    public void ShowTime((string Minute, string? Added, string? Counter) time)
    {
        if (gameTimeLabel != null)
            gameTimeLabel.Text = time.Minute;
        ExtraTimeRoot?.SetActive(time.Added != null);
        if (time.Added == null)
            return;
        if (gameExtraTimeDurationLabel != null)
            gameExtraTimeDurationLabel.Text = time.Added;
        if (gameExtraTimeCounterLabel != null)
            gameExtraTimeCounterLabel.Text = time.Counter!;
    }
}
