using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Tactics;

/// <summary>What the tactics board works on: the squad, the takers and the sliders split out of the server's tactic.</summary>
public class TacticSeperatedData
{
    public Team? Team;
    public KickTackers? Kickers;
    public TeamStrategySeperated? Teamstrategy;
    public UserPlayer[]? Userplayer;
}

/// <summary>
/// The tactic for the board, handed on with the reply's status and message; a reply without a tactic has no data, so
/// the board keeps the plan it has.
/// </summary>
public class TacticsResponse : DataResponse<TacticSeperatedData>
{
}

/// <summary>Loads the club's standing tactic, or its tactic for one match.</summary>
public class TacticsGetRequest : ApiRequest
{
    public const string URL = "tactic";

    public long matchId;

    public TacticsGetRequest()
    {
    }

    public TacticsGetRequest(long matchId) => this.matchId = matchId;

    public string Path => matchId != 0 ? URL + "/" + FormBody.Number(matchId) : URL;

    public override ResponsePromise SendRequest() => Post(Path, FormBody.None);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response) =>
        ResolveConverted<TacticsServerResponse, TacticsResponse>(response, Convert);

    public static TacticsResponse Convert(TacticsServerResponse raw)
    {
        if (raw.data?.Teamstrategy is not { } strategy)
            return new TacticsResponse { status = raw.status, message = raw.message };
        return new TacticsResponse
        {
            status = raw.status,
            message = raw.message,
            data = new TacticSeperatedData
            {
                Team = raw.data.Team,
                Kickers = new KickTackers(strategy),
                Teamstrategy = new TeamStrategySeperated(strategy),
                Userplayer = raw.data.Userplayer,
            },
        };
    }

    /// <summary>The tactic as the server sends it.</summary>
    public class TacticsServerResponse : DataResponse<TacticsServerResponse.TacticData>
    {
        public class TacticData
        {
            public Team? Team;
            public TeamStrategy? Teamstrategy;
            public UserPlayer[]? Userplayer;
        }
    }
}
