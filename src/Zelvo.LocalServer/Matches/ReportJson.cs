/*
 * Builds one JSON tree from a finished match record, the world and a language. Report takes the
 * steps from ReportBuilder, puts both sides in front, then adds the setting, the conditions and
 * the faces. KickOff and Conditions both read the match's own squad entries and look the players
 * up in the world, so values stored with the match are combined with current player data.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Facilities;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Matches;

/// <summary>The whole live report: the setting at kick-off, the steps, the players' condition and faces.</summary>
public static class ReportJson
{
    public static JObject Report(WorldState world, MatchRecord match, string language, string baseUrl)
    {
        var home = world.FindClub(match.HomeId)!;
        var away = world.FindClub(match.AwayId)!;
        var steps = ReportBuilder.Steps(world, match, baseUrl);
        // AddFirst puts a property at the front, so adding away before home gives the order home,
        // away, then the steps.
        steps.AddFirst(new JProperty("away", Side(world, away, language)));
        steps.AddFirst(new JProperty("home", Side(world, home, language)));
        // Takes in entries located "out" as well, unlike the two filtered lists below; OfType
        // drops players the world no longer holds.
        var squads = match.HomeSquad.Concat(match.AwaySquad).Select(e => world.FindPlayer(e.PlayerId)).OfType<Player>().ToList();
        return new JObject
        {
            ["liveReportData"] = steps,
            ["matchInfo"] = new JObject
            {
                ["Match"] = MatchJson.Match(world, match, language),
                ["homeTeam"] = TeamJson.Team(world, home, language),
                ["awayTeam"] = TeamJson.Team(world, away, language),
                ["homeUserPlayers"] = KickOff(world, match.HomeSquad, language),
                ["awayUserPlayers"] = KickOff(world, match.AwaySquad, language),
                ["stadium"] = ClubFacilitiesJson.Buildings(home, language, match.MatchTime)["Userstadium"],
            },
            ["userplayerConditions"] = new JObject
            {
                ["Home"] = Conditions(world, match, match.HomeSquad),
                ["Away"] = Conditions(world, match, match.AwaySquad),
            },
            ["userplayerFaces"] = new JArray(squads.Select(PlayerJson.Face)),
        };
    }

    private static JObject Side(WorldState world, Club club, string language) => new()
    {
        ["id"] = club.Id,
        ["user_id"] = club.ManagerId,
        ["name"] = TeamJson.Name(club, language),
    };

    private static JArray KickOff(WorldState world, List<SquadEntry> squad, string language) => new(squad
        .Where(e => e.Location != "out" && world.FindPlayer(e.PlayerId) is not null)
        .Select(e =>
        {
            // A tree is needed here because four fields are overwritten with the values from the
            // squad entry; the player's present place and condition may differ.
            var record = PlayerJson.Player(world.FindPlayer(e.PlayerId)!, language);
            (record["location"], record["placex"], record["placey"], record["cond"]) = (e.Location, e.PlaceX, e.PlaceY, e.Cond);
            return record;
        }));

    /// <summary>
    /// The filter matches the one in KickOff, so both lists cover the same players in the same
    /// order.
    /// </summary>
    private static JArray Conditions(WorldState world, MatchRecord match, List<SquadEntry> squad) => new(squad
        .Where(e => e.Location != "out" && world.FindPlayer(e.PlayerId) is not null)
        .Select(e =>
        {
            var player = world.FindPlayer(e.PlayerId)!;
            string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
            var played = e.Location == "in";
            // The id joins the last five digits of the match id with the last two of the player
            // id: match 123456 and player 789 give 2345689. It stays below ten million, which a
            // float holds exactly. Condition has a floor of 40, so 55 with a drop of 20 is sent as
            // 40, and only entries located "in" lose any.
            return new JObject
            {
                ["id"] = Text((match.Id % 100000 * 100) + (e.PlayerId % 100)),
                ["match_id"] = Text(match.Id),
                ["userplayer_id"] = Text(e.PlayerId),
                ["cond"] = Text(Math.Max(40, e.Cond - (played ? MatchPlay.ConditionDrop(match, e.PlayerId) : 0))),
                ["teamwork"] = Text(Power.Skill(player, "teamwork")),
                ["experience"] = Text(Power.Skill(player, "experience")),
                ["confidence"] = Text(Power.Skill(player, "confidence")),
                ["injury"] = Text(match.Events.Any(x => x.Type == "injury" && x.PlayerId == e.PlayerId) ? 1 : 0),
            };
        }));
}
