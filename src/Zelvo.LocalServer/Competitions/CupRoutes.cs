/*
 * Turns a league's stored cup ties into the bracket reply. Map finds the league, sorts its ties by
 * level and slot and passes each to Tie, which writes the tie's ids and position and adds the
 * match and the two clubs where they can be found. Side builds both clubs' entries in one shape
 * and returns null for a club that is not there.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Matches;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Competitions;

/// <summary>The cup bracket, final first; a side not yet known is left out.</summary>
public static class CupRoutes
{
    public static void Map(RouteTable routes) => routes.Read("Knockouts/getKnockoutTable", call =>
    {
        var league = call.World.FindLeague(call.Form.RequireLong("leagueId")) ?? throw new Refusal(Texts.NotFound);
        // The league is looked up first, so an unknown id is refused even when the EmptyBracket
        // switch is on.
        return call.Switches.EmptyBracket ? Answer.Ok(new JArray()) : Answer.Ok(new JArray(league.Cup.OrderBy(t => t.Level).ThenBy(t => t.Slot).Select(t => Tie(call, league, t))));
    });

    private static JObject Tie(Call call, League league, CupTie tie)
    {
        // Null either when the tie has no match id yet or when the world holds no such match; both
        // leave out HomeMatch below.
        var match = tie.MatchId is { } id ? call.World.FindMatch(id) : null;
        // The first half of a level's slots goes left: level 8 has slots 0 to 3 left and the rest
        // right. Level 1 halves to 0, so Math.Max lifts it to 1 and slot 0 still lands on the
        // left.
        var item = new JObject
        {
            ["id"] = tie.Id,
            ["Knockout"] = new JObject
            {
                ["id"] = tie.Id,
                ["knockout_id"] = league.Id,
                ["league_id"] = league.Id,
                ["home_match_id"] = tie.MatchId,
                ["away_match_id"] = null,
                ["home_team_id"] = tie.HomeClubId,
                ["away_team_id"] = tie.AwayClubId,
                ["level"] = tie.Level,
                ["grp"] = tie.Slot + 1,
                ["side"] = tie.Slot < Math.Max(1, tie.Level / 2) ? "left" : "right",
            },
        };
        if (match is not null)
        {
            item["HomeMatch"] = MatchJson.Match(call.World, match, call.Language);
        }

        // An absent side loses its whole key here, while home_team_id above stays in the reply,
        // null if no club is set.
        if (Side(call, tie.HomeClubId, "HomeTeam") is { } home)
        {
            item["Home"] = home;
        }

        if (Side(call, tie.AwayClubId, "AwayTeam") is { } away)
        {
            item["Away"] = away;
        }

        return item;
    }

    /// <summary>
    /// The key differs between the sides ("HomeTeam" or "AwayTeam"), but "User" is the same for
    /// both.
    /// </summary>
    private static JObject? Side(Call call, long? clubId, string key)
    {
        if (clubId is not { } id || call.World.FindClub(id) is not { } club)
        {
            return null;
        }

        return new JObject
        {
            [key] = TeamJson.Team(call.World, club, call.Language),
            ["User"] = UserJson.User(call.World, call.World.ManagerOf(club), call.Language),
        };
    }
}
