using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Home;

/// <summary>League records: the league, its table and its calendar.</summary>
public static class LeagueJson
{
    public static JObject Info(League league) => new()
    {
        ["id"] = league.Id,
        ["division"] = league.Division,
        ["endtime"] = league.EndTime,
        ["grp"] = league.Group,
        ["season"] = league.Season,
        ["starttime"] = league.StartTime,
        ["type"] = "league",
    };

    public static JArray Table(WorldState world, League league, string language, int? until = null) =>
        new(Standings.Of(world, league, until).Select(row => new JObject
        {
            ["Leaguetable"] = new JObject
            {
                ["draw"] = row.Draw,
                ["goalsagainst"] = row.GoalsAgainst,
                ["goalsfor"] = row.GoalsFor,
                ["id"] = (row.ClubId * 100) + league.Season,
                ["league_id"] = league.Id,
                ["loss"] = row.Loss,
                ["play"] = row.Play,
                ["points"] = row.Points,
                ["team_id"] = row.ClubId,
                ["win"] = row.Win,
                ["revenue"] = row.Revenue,
            },
            ["Team"] = TeamJson.Team(world, world.FindClub(row.ClubId)!, language),
        }));

    public static JObject Time(League league, int now)
    {
        var days = new JArray();
        for (var day = 0; day < Fixtures.SeasonDays; day++)
        {
            var (first, second) = Fixtures.DayTimes(league, day);
            var leagueDay = day < Fixtures.SeasonDays - 1;
            days.Add(new JObject
            {
                ["firsttime"] = leagueDay ? first : league.StartTime + (day * Days.Seconds) + (Fixtures.FirstRoundHour * 3600),
                ["sectime"] = leagueDay ? second : null,
                ["friendly"] = true,
                ["knockout"] = !leagueDay,
                ["league"] = leagueDay,
            });
        }

        var today = Math.Clamp((Days.StartOf(now) - league.StartTime) / Days.Seconds, 0, Fixtures.SeasonDays - 1);
        return new JObject { ["calendarInfo"] = new JObject { ["today"] = today }, ["timeTable"] = days };
    }
}
