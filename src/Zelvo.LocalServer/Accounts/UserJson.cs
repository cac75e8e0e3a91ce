/*
 * Builds the JSON that describes a manager to the client. One private writer, Write, produces the
 * manager record, and User and Record run it through JsonRecord as an editable tree or as finished
 * text. UserInfo wraps that record with the manager's open notices, the database name and the
 * server time. Rank supplies the two table places inside the record by counting over the world's
 * managers.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Accounts;

/// <summary>The manager record and the user information that rides on every signed-in reply.</summary>
public static class UserJson
{
    public const string DbName = "zelvo_local";

    /// <summary>The manager record as a tree, for a caller that changes some of its fields.</summary>
    public static JObject User(WorldState world, Manager manager, string language) => JsonRecord.Tree((world, manager, language), Write);

    /// <summary>The manager record as it is sent.</summary>
    public static JRaw Record(WorldState world, Manager manager, string language) => JsonRecord.Text((world, manager, language), Write);

    /// <summary>
    /// The single source of the record's field names and order: a field added here appears in both
    /// User and Record, and in the club records that TeamJson builds around Record.
    /// </summary>
    private static void Write(Newtonsoft.Json.JsonWriter json, (WorldState World, Manager Manager, string Language) of)
    {
        var (world, manager, language) = of;
        var club = world.FindClub(manager.ClubId);
        json.WriteStartObject();
        json.Field("id", manager.Id);
        json.Field("bought_train_time", manager.BoughtTrainTime);
        json.Field("coin", manager.Coin);
        json.Field("diamond", manager.Diamond);
        json.Field("registerdate", manager.RegisterDate);
        json.Field("reputation", manager.Reputation);
        json.Field("rndpoints", manager.Rnd);
        json.Field("score", manager.Score);
        json.Field("state", 1);
        // A manager whose club cannot be found still gets a record, with an empty team name.
        // Otherwise the name comes from ManagerTeamName, which can also be empty early in the
        // tutorial.
        json.Field("teamname", club is null ? "" : Clubs.TeamJson.ManagerTeamName(club, manager, language));
        json.Field("weeklyscore", manager.WeeklyScore);
        // Each Rank call passes over all managers, so writing one record costs two full passes;
        // this adds up where many records are sent in one reply.
        json.Field("totalrank", Rank(world, manager, m => m.Score));
        json.Field("weeklyrank", Rank(world, manager, m => m.WeeklyScore));
        json.Field("team_id", manager.ClubId);
        json.Field("sequencelogin", manager.SequenceLogin);
        json.Field("hasphoto", 0);
        json.Field("language", manager.Language);
        json.Field("tutorial_step", manager.TutorialStep);
        var trophies = manager.Trophies;
        json.WritePropertyName("Usertrophy");
        json.WriteStartObject();
        json.Field("knockout", trophies.Knockout);
        json.Field("league_first_place", trophies.LeagueFirst);
        json.Field("league_friendly", trophies.LeagueFriendly);
        json.Field("league_second_place", trophies.LeagueSecond);
        json.Field("league_third_place", trophies.LeagueThird);
        json.Field("league_winner_of_winner", trophies.WinnerOfWinners);
        json.WriteEndObject();
        json.Field("awardscore", manager.AwardScore);
        json.Field("user_experience", manager.Experience);
        json.WriteEndObject();
    }

    /// <summary>
    /// Uses the same keys as the Usertrophy object in Write, but is built separately, so a trophy
    /// added to one has to be added to the other.
    /// </summary>
    public static JObject Trophies(Trophies trophies) => new()
    {
        ["knockout"] = trophies.Knockout,
        ["league_first_place"] = trophies.LeagueFirst,
        ["league_friendly"] = trophies.LeagueFriendly,
        ["league_second_place"] = trophies.LeagueSecond,
        ["league_third_place"] = trophies.LeagueThird,
        ["league_winner_of_winner"] = trophies.WinnerOfWinners,
    };

    public static JObject UserInfo(Call call)
    {
        var me = call.RequireMe();
        // Notices are limited to this manager's own with a state below 2, newest first. Their text
        // goes through SeededWords.Or with the notice's key and the language of the call.
        return new JObject
        {
            ["User"] = Record(call.World, me, call.Language),
            ["notification"] = new JArray(call.World.Notices.Where(n => n.ManagerId == me.Id && n.State < 2).OrderByDescending(n => n.Time).Select(n => new JObject
            {
                ["id"] = n.Id,
                ["text"] = Community.SeededWords.Or(n.Key, n.Text, call.Language),
                ["event"] = n.Event,
                ["time"] = n.Time,
                ["serverTime"] = call.Now,
                ["state"] = n.State,
            })),
            ["dbName"] = DbName,
            ["serverTime"] = call.Now,
        };
    }

    /// <summary>1-based place by a score; ties share the better place.</summary>
    public static int Rank(WorldState world, Manager manager, Func<Manager, int> score)
    {
        var mine = score(manager);
        // Counts the managers with a strictly higher score and adds one. With scores 50, 40, 40
        // and 30 the places are 1, 2, 2 and 4: the manager at 30 has three above him.
        return world.Managers.Count(m => score(m) > mine) + 1;
    }
}
