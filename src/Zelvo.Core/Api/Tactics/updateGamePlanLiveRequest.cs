/*
 * Builds and posts the coach's orders for a running match. The constructor turns the players and
 * sliders into dictionaries at once, so later edits to those objects do not reach the order,
 * whereas the substitutions and takers are kept by reference and serialised only when Body is
 * read.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Tactics;

/// <summary>Coach orders during a match: line-up, substitutions, takers and strategy at a round of play.</summary>
public class updateGamePlanLiveRequest : ApiRequest<ServerResponse>
{
    public const string URL = "matches/coachOrder";

    public Dictionary<long, string> lineup;
    public List<Dictionary<string, int>> subsDid;
    public KickTackers kickTakers;
    public Dictionary<string, string> tactic;
    public long MatchId;
    public int time;

    public updateGamePlanLiveRequest(List<Dictionary<string, int>> subsDid, UserPlayer[] players, TeamStrategySeperated strategy, KickTackers kickers, int time, long matchId)
    {
        this.subsDid = subsDid;
        lineup = GamePlan.Lineup(players);
        kickTakers = kickers;
        tactic = GamePlan.StrategyObject(strategy);
        this.time = time;
        MatchId = matchId;
    }

    /// <summary>
    /// The closing "now" comes from the game state, or from the server time helper when no state
    /// exists yet.
    /// </summary>
    public string Body =>
        "lineUp=" + GamePlan.Json(lineup) + "&subAction=" + GamePlan.Json(subsDid) + "&kicktakers=" + GamePlan.Json(kickTakers)
        + "&strategy=" + GamePlan.Json(tactic) + "&roundTime=" + FormBody.Number(time) + "&matchId=" + FormBody.Number(MatchId)
        + "&changed=true&now=" + FormBody.Number(InstanceManager.Instance?.now ?? ServerTimeHelper.ServerTimeStamp);

    public override ResponsePromise SendRequest()
    {
        // Body is read once because its "now" can differ between reads; this way the logged text
        // is exactly the posted one.
        var body = Body;
        Log.Info("sent data" + body, "Tactic");
        return Post(URL, body);
    }
}
