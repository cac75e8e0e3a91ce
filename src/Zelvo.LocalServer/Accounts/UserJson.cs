using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Accounts;

/// <summary>The manager record and the user information that rides on every signed-in reply.</summary>
public static class UserJson
{
    public const string DbName = "zelvo_local";

    public static JObject User(WorldState world, Manager manager, string language)
    {
        var club = world.FindClub(manager.ClubId);
        return new JObject
        {
            ["id"] = manager.Id,
            ["bought_train_time"] = manager.BoughtTrainTime,
            ["coin"] = manager.Coin,
            ["diamond"] = manager.Diamond,
            ["registerdate"] = manager.RegisterDate,
            ["reputation"] = manager.Reputation,
            ["rndpoints"] = manager.Rnd,
            ["score"] = manager.Score,
            ["state"] = 1,
            ["teamname"] = club is null ? "" : Clubs.TeamJson.ManagerTeamName(club, manager, language),
            ["weeklyscore"] = manager.WeeklyScore,
            ["totalrank"] = Rank(world, manager, m => m.Score),
            ["weeklyrank"] = Rank(world, manager, m => m.WeeklyScore),
            ["team_id"] = manager.ClubId,
            ["sequencelogin"] = manager.SequenceLogin,
            ["hasphoto"] = 0,
            ["language"] = manager.Language,
            ["tutorial_step"] = manager.TutorialStep,
            ["Usertrophy"] = Trophies(manager.Trophies),
            ["awardscore"] = manager.AwardScore,
            ["user_experience"] = manager.Experience,
        };
    }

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
        return new JObject
        {
            ["User"] = User(call.World, me, call.Language),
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
        return world.Managers.Count(m => score(m) > mine) + 1;
    }
}
