/*
 * Keeps a goal count for two sides and mirrors both to optional labels. AddScore works out the new
 * total and passes it to SetScore, which stores it and redraws through Show, so count and label
 * change together. OnShown puts both counts back to 0.
 */
using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>A small two-sided score that counts goals itself, for pitch views without a report behind them.</summary>
public sealed class ScoreMananger : Component
{
    public Label? teamHome;
    public Label? teamAway;
    /// <summary>
    /// Writing this field directly leaves the label unchanged until Show next runs.
    /// </summary>
    public int teamHomeScore;
    public int teamAwayScore;

    public int TeamHomeScore => teamHomeScore;

    public int TeamAwayScore => teamAwayScore;

    protected override void OnShown()
    {
        teamHomeScore = teamAwayScore = 0;
        Show();
    }

    public void AddScore(TeamSide side)
    {
        // There is no default case, so another side adds nothing.
        switch (side)
        {
            case TeamSide.Home:
                SetScore(side, teamHomeScore + 1);
                break;
            case TeamSide.Away:
                SetScore(side, teamAwayScore + 1);
                break;
        }
    }

    /// <summary>A side outside the two is ignored.</summary>
    public void SetScore(TeamSide side, int score)
    {
        switch (side)
        {
            case TeamSide.Home:
                teamHomeScore = score;
                break;
            case TeamSide.Away:
                teamAwayScore = score;
                break;
            default:
                // Leaves before Show, as no count has changed.
                return;
        }

        Show();
    }

    private void Show()
    {
        if (teamHome != null)
            teamHome.Text = teamHomeScore.ToString(CultureInfo.InvariantCulture);
        if (teamAway != null)
            teamAway.Text = teamAwayScore.ToString(CultureInfo.InvariantCulture);
    }
}
