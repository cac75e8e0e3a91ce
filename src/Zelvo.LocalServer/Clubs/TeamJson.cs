using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Clubs;

/// <summary>The club record; every club carries its manager and manager id.</summary>
public static class TeamJson
{
    /// <summary>
    /// The club's name as others see it. A newcomer's club keeps the name it had until its manager gives it one,
    /// so tables and cards never show a club without a name.
    /// </summary>
    public static string Name(Club club, string language) =>
        club.CustomName is { Length: > 0 } chosen ? chosen : NameBook.ClubName(club.NameSeed, language);

    /// <summary>
    /// The name on the manager's record: empty only while a newcomer is still at the tutorial's first stage without
    /// having named the club, which is what asks him to. Past it (a skipped tutorial), the club goes by the name
    /// everybody else already sees, so that one club has one name on every page.
    /// </summary>
    public static string ManagerTeamName(Club club, Manager manager, string language) =>
        club.CustomName is "" && manager.TutorialStep == 0 ? "" : Name(club, language);

    /// <summary>The club record as it is sent.</summary>
    public static JRaw Team(WorldState world, Club club, string language) => JsonRecord.Text((world, club, language), Write);

    private static void Write(Newtonsoft.Json.JsonWriter json, (WorldState World, Club Club, string Language) of)
    {
        var (world, club, language) = of;
        var manager = world.FindManager(club.ManagerId);
        json.WriteStartObject();
        json.Field("id", club.Id);
        json.Field("user", manager is null ? null : Accounts.UserJson.Record(world, manager, language));
        json.Field("awaykit", club.AwayKit);
        json.Field("fanclub", club.FanClub);
        json.Field("fanhappiness", club.FanHappiness);
        json.Field("homekit", Layouts.KitOf(club));
        json.Field("name", Name(club, language));
        json.Field("player_trained_time", club.PlayerTrainedTime);
        json.Field("player_transfers", club.PlayerTransfers);
        json.Field("sponsor_id", club.SponsorId ?? 0);
        json.Field("state", 1);
        json.Field("team_trained_time", club.TeamTrainedTime);
        json.Field("user_id", club.ManagerId);
        json.Field("hasphoto", 0);
        json.Field("revenue", Standings.Revenue(world, club.Id));
        json.WritePropertyName("teamStats");
        json.WriteStartObject();
        json.Field("teamPower", Power.Club(world, club.Id));
        json.Field("teamCond", Power.Condition(world, club.Id));
        json.Field("teamForm", Power.Form(world, club.Id));
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
