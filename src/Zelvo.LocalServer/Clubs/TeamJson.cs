using Newtonsoft.Json.Linq;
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

    public static JObject Team(WorldState world, Club club, string language)
    {
        var manager = world.FindManager(club.ManagerId);
        return new JObject
        {
            ["id"] = club.Id,
            ["user"] = manager is null ? null : Accounts.UserJson.User(world, manager, language),
            ["awaykit"] = club.AwayKit,
            ["fanclub"] = club.FanClub,
            ["fanhappiness"] = club.FanHappiness,
            ["homekit"] = Layouts.KitOf(club),
            ["name"] = Name(club, language),
            ["player_trained_time"] = club.PlayerTrainedTime,
            ["player_transfers"] = club.PlayerTransfers,
            ["sponsor_id"] = club.SponsorId ?? 0,
            ["state"] = 1,
            ["team_trained_time"] = club.TeamTrainedTime,
            ["user_id"] = club.ManagerId,
            ["hasphoto"] = 0,
            ["revenue"] = Standings.Revenue(world, club.Id),
            ["teamStats"] = new JObject
            {
                ["teamPower"] = Power.Club(world, club.Id),
                ["teamCond"] = Power.Condition(world, club.Id),
                ["teamForm"] = Power.Form(world, club.Id),
            },
        };
    }
}
