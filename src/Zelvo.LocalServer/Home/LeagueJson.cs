/*
 * Turns league state into the JSON the league screens read. Table renders the rows Standings
 * computes, and DayMatches filters the world's matches for one day. Time builds the calendar as a
 * list of days plus the index of the current one, and SelectedDay takes that same object and turns
 * the index back into a day's start. The index and the list must therefore stay in step.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Matches;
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

    /// <summary>
    /// Rows keep the order Standings gives them, and each row's club must exist in the world. The
    /// row id joins club and season, so club 7 in season 3 gets 703; ids stay distinct while
    /// seasons are below 100.
    /// </summary>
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

    /// <summary>
    /// Everything played on one day that the league screens list: the league's own matches and cup ties of the
    /// season, and the club's other matches (friendlies), in kick-off order.
    /// </summary>
    public static JArray DayMatches(WorldState world, League league, long clubId, int dayStart, string language, int? season = null) =>
        new(world.Matches
            .Where(m => m.MatchTime >= dayStart && m.MatchTime < dayStart + Days.Seconds && m.Type != "tutorial"
                && ((m.LeagueId == league.Id && m.Season == (season ?? league.Season)) || m.HomeId == clubId || m.AwayId == clubId))
            .OrderBy(m => m.MatchTime).ThenBy(m => m.Id)
            .Select(m => MatchJson.Item(world, m, language)));

    /// <summary>The start of the calendar's selected day.</summary>
    public static int SelectedDay(JObject time) =>
        Days.StartOf((int)time["timeTable"]![(int)time["calendarInfo"]!["today"]!]!["firsttime"]!);

    /// <summary>The calendar of a season; a past one lies whole seasons back, ended, on its last day.</summary>
    public static JObject Time(League league, int now, int? season = null)
    {
        // Seconds between the asked season and the current one: for season 3 while the league is
        // in season 5, two season lengths. No season gives zero, and a later one a negative
        // number; both fall through to the current calendar.
        var back = (league.Season - (season ?? league.Season)) * Fixtures.SeasonDays * Days.Seconds;
        if (back > 0)
        {
            // Two arguments pick the private overload, which needs no default value, so this does
            // not call itself.
            var past = Time(league, now);
            past["calendarInfo"]!["today"] = Fixtures.SeasonDays - 1;
            foreach (var day in past["timeTable"]!)
            {
                day["firsttime"] = (int)day["firsttime"]! - back;
                // The last day has no second time; the type check keeps it null, as casting a JSON
                // null to int would throw.
                day["sectime"] = day["sectime"]?.Type == JTokenType.Integer ? (int)day["sectime"]! - back : null;
            }

            return past;
        }

        return Time(league, now);
    }

    /// <summary>
    /// Builds the current season's calendar, which the public overload returns as it is or shifts
    /// back.
    /// </summary>
    private static JObject Time(League league, int now)
    {
        var days = new JArray();
        for (var day = 0; day < Fixtures.SeasonDays; day++)
        {
            var (first, second) = Fixtures.DayTimes(league, day);
            // The season's last day is kept for the cup: it is flagged as knockout, has a single
            // time at the first round's hour and no second one.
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

        // Whole days since the season's start, held inside the list: three days in gives index 3,
        // a time before the start gives 0, and one after the end gives the last day. SelectedDay
        // relies on this index being valid.
        var today = Math.Clamp((Days.StartOf(now) - league.StartTime) / Days.Seconds, 0, Fixtures.SeasonDays - 1);
        return new JObject { ["calendarInfo"] = new JObject { ["today"] = today }, ["timeTable"] = days };
    }
}
