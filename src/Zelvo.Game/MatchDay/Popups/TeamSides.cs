using Zelvo.Core.Api.Common;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The club names over each end of the pitch; they trade places when the clip is mirrored.</summary>
public sealed class TeamSides : Component
{
    public Label? LeftTeamLabel;
    public Label? RightTeamLabel;

    private Team? home;
    private Team? away;

    public void Init(Team? homeTeam, Team? awayTeam)
    {
        (home, away) = (homeTeam, awayTeam);
        UpdateSides(-1);
    }

    /// <summary>A sign of 1 mirrors the pitch, so the away side plays from the left.</summary>
    public void UpdateSides(int horizontalSign)
    {
        var (left, right) = horizontalSign == 1 ? (away, home) : (home, away);
        if (LeftTeamLabel != null)
            LeftTeamLabel.Text = left?.name ?? "";
        if (RightTeamLabel != null)
            RightTeamLabel.Text = right?.name ?? "";
    }
}
