using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.League;

/// <summary>One league match: both clubs and the score, or "VS" before it is played; the manager's match lit.</summary>
public sealed class MatchItemUI : Component
{
    public Label? HomeTeamName;
    public Label? AwayTeamName;
    public Label? Result;
    public ClubLogo? HomeLogo;
    public ClubLogo? AwayLogo;
    public Box? Background;
    public Color originalColor = Theme.Colors.Row;

    public static string ResultText(Match? match) => match?.goalsaway is { } away
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", match.goalshome ?? 0, away)
        : "VS";

    /// <summary>The owner's club name; a club still without one (a new guest's) reads as a dash.</summary>
    public static string ClubName(Zelvo.Core.Api.Common.Team? team) =>
        ClubNames.Shown(team?.user?.teamname, team?.name);

    public void SetData(MatchItem item)
    {
        if (HomeTeamName != null)
            HomeTeamName.Text = ClubName(item.Home);
        if (AwayTeamName != null)
            AwayTeamName.Text = ClubName(item.Away);
        if (Result != null)
            Result.Text = ResultText(item.Match);
        HomeLogo?.Show(item.Home?.user_id ?? 0);
        AwayLogo?.Show(item.Away?.user_id ?? 0);
        if (Background != null)
            Background.Color = item.IsMyMatch ? Theme.Colors.Selected : originalColor;
    }
}
