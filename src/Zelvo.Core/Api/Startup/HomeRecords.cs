/*
 * Holds the payloads of the home page, its one-match refresh, the menu counters and the
 * notification channels, each closed over DataResponse by a thin reply class. ManagerRequest reads
 * ManagerResponse on a worker thread, so a property setter added to these records must not touch
 * state that belongs to the main loop.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Messages;

namespace Zelvo.Core.Api.Startup;

/// <summary>The manager office. Reading its league sets the game state's league id.</summary>
public class ManagerData
{
    public LeagueInfo? leagueInfo;
    public LeagueTableRow[]? leagueTable;
    public LeagueTableTime? leagueTableTime;
    public TeamInfo? teamInfo;
    public MatchItem[]? teamTodayMatch;
    public UserprofileData? userProfile;
    /// <summary>
    /// Stays null when the reply carries no start time, which a plain int would turn into 0.
    /// </summary>
    public int? newSeasonStartTime;
    public int leagueRank;
    public int knockoutRank;
}

/// <summary>One match of the home page, refreshed.</summary>
public class RefreshManagerData
{
    public MatchItem? matchInfo;
    public int leagueRank;
    public int knockoutRank;
}

public class MenuData
{
    public int? messageCount;
    public int? notificationCount;
}

public class ManagerResponse : DataResponse<ManagerData>
{
}

public class RefreshManagerResponse : DataResponse<RefreshManagerData>
{
}

public class MenuNotificationResponse : DataResponse<MenuData>
{
}

public class NotficationChannelIdsResponse : DataResponse<ChannelIdManager.NotiFicationChannel[]>
{
}
