using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;

namespace Zelvo.Core.Api.Competitions;

public class Knockout : ServerObject
{
    public long? knockout_id;
    public long league_id;
    public long? home_match_id;
    public long? away_match_id;
    public long? home_team_id;
    public long? away_team_id;

    /// <summary>1 final, 2 semi-finals, 4 quarter-finals, 8 last sixteen.</summary>
    public int level;
    public int grp;
    public string? side;
}

/// <summary>One tie of the bracket; its matches are absent until the tie is drawn.</summary>
public class KnockoutItem
{
    public class UserTeamData
    {
        public Team? AwayTeam;
        public Team? HomeTeam;
        public User? User;
    }

    public Knockout? Knockout;
    public Match? HomeMatch;
    public Match? AwayMatch;
    public UserTeamData? Home;
    public UserTeamData? Away;
}
