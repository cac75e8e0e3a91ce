/*
 * Connects the tactic screen's requests to the game plan of the caller's club. The read route
 * returns team, tactic and squad together, while the two posts hand their form fields to
 * TacticRules, which checks them and throws a Refusal on bad input.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;

namespace Zelvo.LocalServer.Squad;

/// <summary>Reading and storing the club's tactic.</summary>
public static class TacticRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.ReadWithId("tactic", Tactic);
        routes.PostChecked("teams/updateGamePlan", call =>
        {
            var form = call.Form;
            // A blank captain field becomes null, which tells UpdateGamePlan to leave the captain
            // flags alone.
            long? captain = string.IsNullOrWhiteSpace(form.Get("isCaptian")) ? null : form.RequireLong("isCaptian");
            TacticRules.UpdateGamePlan(call.World, call.MyClub(), form.RequireJson("lineUp"), form.RequireJson("substitutes"),
                form.Has("kicktakers") ? form.RequireJson("kicktakers") : null, form.RequireJson("strategy"), captain);
            return Answer.Ok();
        });
        routes.PostChecked("teams/teamstrategy", call =>
        {
            var club = call.MyClub();
            // Strategy returns a changed copy, so a refusal leaves the old tactic in place, and
            // the set-piece takers carry over.
            club.Tactic = TacticRules.Strategy(call.Form.RequireJson("strategy"), club.Tactic);
            return Answer.Ok();
        });
    }

    private static Answer Tactic(Call call)
    {
        var club = call.MyClub();
        // The match id only guards access: an unreadable id, an unknown match and a match between
        // other clubs get the same refusal.
        if (call.Argument is { } id && id != "0")
        {
            var match = long.TryParse(id, out var matchId) ? call.World.FindMatch(matchId) : null;
            if (match is null || (match.HomeId != club.Id && match.AwayId != club.Id))
            {
                throw new Refusal(Texts.NotFound);
            }
        }

        return Answer.Ok(new JObject
        {
            ["Team"] = TeamJson.Team(call.World, club, call.Language),
            ["Teamstrategy"] = TacticRules.Json(club.Tactic),
            ["Userplayer"] = PlayerJson.Squad(call.World, club.Id, call.Language),
        });
    }
}
