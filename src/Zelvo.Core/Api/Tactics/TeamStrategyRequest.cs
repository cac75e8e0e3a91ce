/*
 * Posts the sliders and preset name as one JSON form value; the strategy is held by reference and
 * serialised when Body is read, so edits made until then are sent.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Tactics;

/// <summary>Saves the strategy alone.</summary>
public class TeamStrategyRequest(TeamStrategySeperated strategy) : ApiRequest<ServerResponse>
{
    public const string URL = "teams/teamstrategy";

    public TeamStrategySeperated strategy = strategy;

    public string Body => "strategy=" + GamePlan.Json(GamePlan.StrategyObject(strategy));

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
