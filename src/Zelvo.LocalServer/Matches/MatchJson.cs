/*
 * Turns stored matches into the JSON that the match routes send. Match builds the flat record,
 * Item puts both clubs and the events around it, and Events can be called alone by a route that
 * assembles its own reply. The Settled flag decides what is revealed: a match may already be
 * decided, with its score stored, while these records still hide it.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Matches;

/// <summary>Match records. A result, its incomes and its events appear only once the match has been settled.</summary>
public static class MatchJson
{
    public static JObject Match(WorldState world, MatchRecord match, string language)
    {
        // Hidden values keep their keys: before settlement goals and penalties are null and
        // possession reads 50 to 50. Afterwards the away share is what is left of 100, so a home
        // share of 57 gives 43.
        var record = new JObject
        {
            ["id"] = match.Id,
            ["Away"] = TeamOf(world, match.AwayId, language),
            ["Home"] = TeamOf(world, match.HomeId, language),
            ["applytime"] = match.ApplyTime,
            ["away_team_id"] = match.AwayId,
            ["endtype"] = match.Settled && match.PenaltiesHome is not null ? "penalty" : "normal",
            ["goalsaway"] = match.Settled ? match.GoalsAway : null,
            ["goalshome"] = match.Settled ? match.GoalsHome : null,
            ["home_team_id"] = match.HomeId,
            ["matchtime"] = match.MatchTime,
            ["penaltiesaway"] = match.Settled ? match.PenaltiesAway : null,
            ["penaltieshome"] = match.Settled ? match.PenaltiesHome : null,
            ["matchtype"] = match.Type,
            ["season"] = match.Season,
            ["weather"] = match.Weather,
            ["homespectator"] = match.HomeSpectators,
            ["awayspectator"] = match.AwaySpectators,
            ["homekeepball"] = match.Settled ? match.HomeKeepBall : 50,
            ["awaykeepball"] = match.Settled ? 100 - match.HomeKeepBall : 50,
        };
        // The incomes follow the same rule as the goals, each key present but null until
        // settlement.
        foreach (var (key, value) in new[]
        {
            ("restaurant_income", match.RestaurantIncome), ("museum_income", match.MuseumIncome), ("parking_income", match.ParkingIncome),
            ("ticket_income", match.TicketIncome), ("transport_income", match.TransportIncome),
        })
        {
            record[key] = match.Settled ? value : null;
        }

        return record;
    }

    /// <summary>A match with both clubs beside it, and its events once played.</summary>
    public static JObject Item(WorldState world, MatchRecord match, string language)
    {
        var item = new JObject
        {
            ["Away"] = TeamOf(world, match.AwayId, language),
            ["Home"] = TeamOf(world, match.HomeId, language),
            ["Match"] = Match(world, match, language),
        };
        // Unlike the hidden scores, this key is absent before settlement, not null.
        if (match.Settled)
        {
            item["Matchevent"] = Events(world, match, language);
        }

        return item;
    }

    /// <summary>
    /// Does not look at Settled itself, so a caller must check first or it reveals the result. The
    /// sort is stable: events of one minute keep their stored order.
    /// </summary>
    public static JArray Events(WorldState world, MatchRecord match, string language) =>
        new(match.Events.OrderBy(e => e.Minute).Select(e => new JObject
        {
            ["bothcard"] = 0,
            ["id"] = e.Id,
            ["match_id"] = match.Id,
            ["team_id"] = e.ClubId,
            ["time"] = e.Minute,
            ["type"] = e.Type,
            ["userplayer_id"] = e.PlayerId,
            ["Userplayer"] = world.FindPlayer(e.PlayerId) is { } player ? PlayerJson.Record(player, language) : new JObject(),
        }));

    /// <summary>
    /// A club id that finds nothing gives null instead of failing the whole record.
    /// </summary>
    private static JToken? TeamOf(WorldState world, long clubId, string language) =>
        world.FindClub(clubId) is { } club ? TeamJson.Team(world, club, language) : null;
}
