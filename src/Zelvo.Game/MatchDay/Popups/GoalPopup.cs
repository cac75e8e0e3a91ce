/*
 * Fills the goal popup from one call to Show, then starts its slide in and out. The teams, scorer
 * and counts all come from the caller, and the popup keeps none of them. Labels, logos, particles
 * and scorer holders are optional and skipped when unset. A null team gives an empty name and asks
 * for the logo of user 0.
 */
using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The goal: both scores and logos, the minute, the scorer under his side, and a burst of confetti.</summary>
public sealed class GoalPopup : MatchPopup
{
    public Node? LeftScoreEnableHandle;
    public Node? RightScoreEnableHandle;
    public Label? LeftScoresNameShirtNumber;
    public Label? RightScoresNameShirt;
    public Label? TeamHomeLabel;
    public Label? TeamAwayLabel;
    public Label? TeamHomeScoreLabel;
    public Label? TeamAwayScoreLabel;
    public Label? TimeLabel;
    public ClubLogo? LeftLogoTexture;
    public ClubLogo? RightLogoTexture;
    public Particles? leftGoalParticle;
    public Particles? rightGoalParticle;

    public void Show(string time, UserPlayer kicker, TeamSide kickerSide, Team? homeTeam, Team? awayTeam, TeamStatistics homeStatistics, TeamStatistics awayStatistics)
    {
        OnShowRecived();
        if (TimeLabel != null)
            TimeLabel.Text = time + "'";
        if (TeamHomeLabel != null)
            TeamHomeLabel.Text = homeTeam?.name ?? "";
        if (TeamAwayLabel != null)
            TeamAwayLabel.Text = awayTeam?.name ?? "";
        // The scores are read as they stand, so the goal must be counted before Show is called: a
        // first home goal counted afterwards would still read 0.
        if (TeamHomeScoreLabel != null)
            TeamHomeScoreLabel.Text = homeStatistics.Goal.ToString(CultureInfo.InvariantCulture);
        if (TeamAwayScoreLabel != null)
            TeamAwayScoreLabel.Text = awayStatistics.Goal.ToString(CultureInfo.InvariantCulture);
        leftGoalParticle?.Burst(40);
        rightGoalParticle?.Burst(40);
        var text = NameShirtFormatter(kicker.name ?? "", kicker.shirtnumber.ToString(CultureInfo.InvariantCulture));
        // Both scorer holders are switched off first, because the popup is reused and the last
        // goal may have been the other side's; the switch then turns on just one.
        LeftScoreEnableHandle?.SetActive(false);
        RightScoreEnableHandle?.SetActive(false);
        LeftLogoTexture?.Show(homeTeam?.user_id ?? 0);
        RightLogoTexture?.Show(awayTeam?.user_id ?? 0);
        switch (kickerSide)
        {
            case TeamSide.Away:
                RightScoreEnableHandle?.SetActive(true);
                if (RightScoresNameShirt != null)
                    RightScoresNameShirt.Text = text;
                break;
            case TeamSide.Home:
                LeftScoreEnableHandle?.SetActive(true);
                if (LeftScoresNameShirtNumber != null)
                    LeftScoresNameShirtNumber.Text = text;
                break;
            // Throws before the slide starts, with both scorer holders already off.
            default:
                throw new ArgumentOutOfRangeException(nameof(kickerSide));
        }

        StartRoutine(SlideInAndOut());
    }
}
