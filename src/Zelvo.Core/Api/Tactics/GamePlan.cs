using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Tactics;

/// <summary>The pieces of the game-plan bodies, written as compact JSON.</summary>
public static class GamePlan
{
    /// <summary>Every player on the pitch by id, valued "column,row" (a missing value is left empty).</summary>
    public static Dictionary<long, string> Lineup(IEnumerable<UserPlayer> players)
    {
        var lineup = new Dictionary<long, string>();
        foreach (var p in players.Where(p => p.location == "in"))
            lineup[p.id] = FormBody.Optional(p.placex) + "," + FormBody.Optional(p.placey);
        return lineup;
    }

    /// <summary>The sliders as JSON strings of digits and the preset's name, in the server's order.</summary>
    public static Dictionary<string, string> StrategyObject(TeamStrategySeperated strategy) => new()
    {
        ["attdef"] = FormBody.Number(strategy.attdef),
        ["defline"] = FormBody.Number(strategy.defline),
        ["plsupport"] = FormBody.Number(strategy.plsupport),
        ["pressing"] = FormBody.Number(strategy.pressing),
        ["suprange"] = FormBody.Number(strategy.suprange),
        ["strategy"] = strategy.strategy!,
    };

    public static string Json(object value) => ServerJson.Write(value);
}
