using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.LiveReport;

/// <summary>The reply of the live report call; an unreadable reply resolves as an empty one.</summary>
public class GameReportResponse : ServerResponse
{
    public GameReportData? data;
}

/// <summary>A whole match as the server decided it.</summary>
public class GameReportData
{
    public LiveReportData? liveReportData;
    public BasicLiveMatchData? matchInfo;
    public MatchPlayersCondition? userplayerConditions;
    public UserPlayerFace[]? userplayerFaces;

    /// <summary>A report can be played only with its steps, its setting and the players' condition.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool IsPlayable => liveReportData != null && matchInfo != null && userplayerConditions != null;
}

/// <summary>The setting of a match: the record, both clubs and squads, and the home club's stadium.</summary>
public class BasicLiveMatchData
{
    public Match? Match;
    public Team? homeTeam;
    public Team? awayTeam;
    public UserPlayer[]? homeUserPlayers;
    public UserPlayer[]? awayUserPlayers;
    public UserStadium? stadium;
}
