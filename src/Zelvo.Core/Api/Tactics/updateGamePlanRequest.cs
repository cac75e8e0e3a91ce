using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Tactics;

/// <summary>
/// Saves the whole game plan: line-up, bench, takers, strategy and captain, for the standing tactic (match 0) or
/// one match. A plan without anybody on the pitch or without a preset name sends an empty body.
/// </summary>
public class updateGamePlanRequest : ApiRequest<ServerResponse>
{
    public const string URL = "teams/updateGamePlan";

    public Dictionary<long, string> lineup;
    public List<long> subs;
    public KickTackers kickTakers;
    public Dictionary<string, string>? tactic;
    public long MatchId;
    public long isCaptian;

    public updateGamePlanRequest(UserPlayer[] players, TeamStrategySeperated strategy, KickTackers kickers, long matchId)
    {
        lineup = GamePlan.Lineup(players);
        subs = players.Where(p => p.location == "bench").Select(p => p.id).ToList();
        var onPitch = players.Where(p => p.location == "in").ToList();
        isCaptian = (onPitch.FirstOrDefault(p => p.iscaptain) ?? onPitch.FirstOrDefault())?.id ?? 0;
        kickTakers = kickers;
        tactic = strategy.strategy != null ? GamePlan.StrategyObject(strategy) : null;
        MatchId = matchId;
    }

    public string Body
    {
        get
        {
            if (lineup.Count == 0 || tactic == null)
                return "";
            var body = "lineUp=" + GamePlan.Json(lineup) + "&substitutes=" + GamePlan.Json(subs) + "&kicktakers=" + GamePlan.Json(kickTakers)
                + "&strategy=" + GamePlan.Json(tactic) + "&autosave=true&hasSwaped=true&isCaptian=" + FormBody.Number(isCaptian);
            return MatchId != 0 ? body + "&matchId=" + FormBody.Number(MatchId) : body;
        }
    }

    public override ResponsePromise SendRequest()
    {
        var body = Body;
        Log.Info(body, "tactic");
        return Post(URL, body);
    }
}
