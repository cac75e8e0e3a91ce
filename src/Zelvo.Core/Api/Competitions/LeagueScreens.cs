using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Matches;

namespace Zelvo.Core.Api.Competitions;

/// <summary>The league screen's data.</summary>
public class LeagueTableData
{
    public LeagueInfo? leagueInfo;

    /// <summary>In table order.</summary>
    public LeagueTableRow[]? leagueTable;
    public LeagueTableTime? leagueTableTime;
    public TeamInfo? teamInfo;
    public MatchItem[]? teamTodayMatch;
    public FriendlyMatchItem[]? teamTodayFriendlyMatch;
}

/// <summary>The results screen's data.</summary>
public class ResultData
{
    public LeagueTableRow[]? leagueTable;
    public MatchItem[]? teamTodayMatch;
    public LeagueTableTime? leagueTableTime;

    /// <summary>The club's seasons, from which the results screen lets the user pick one.</summary>
    public LeagueTableItem[]? leagueSeason;
}
