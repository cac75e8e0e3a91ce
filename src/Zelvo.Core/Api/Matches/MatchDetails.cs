using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Matches;

/// <summary>One side in match details: its tactic, squad, manager and club.</summary>
public class MatchTeamData
{
    public TeamStrategy? Teamstrategy;
    public UserPlayer[]? Userplayer;
    public User? User;

    /// <summary>The club's id.</summary>
    public long id;

    /// <summary>The owner's user id, also the key of the club's logo.</summary>
    public long user_id;
    public string? name;
    public int hasphoto;

    [JsonIgnore]
    public bool isMe => InstanceManager.Instance?.me is { } me && me.id == user_id;
}

/// <summary>The match details popup's data.</summary>
public class MatchIndexData
{
    public MatchTeamData? Home;
    public MatchTeamData? Away;
    public Match? Match;
    public MatchEventItem[]? Matchevent;
    public UserStadium? Stadium;
}

public class MatchReportIndexData
{
    public MatchTeamData? Home;
    public MatchTeamData? Away;
    public Match? Match;
    public int serverTime;
    public GameReportData? data;
    public MatchStop[]? matchstop;
    public MatchSubstute[]? substitute;
}

public class MatchIndexResponse : DataResponse<MatchIndexData>
{
}

public class MatchIndexReportResponse : DataResponse<MatchReportIndexData>
{
}

/// <summary>A report index with the animation data; no call reads this shape.</summary>
public class MatchReportIndexResponse : DataResponse<MatchReportIndexData>
{
    public MurkelMatchReportIndexData? murkel;
}
