/*
 * Builds the results screen for the caller's club: a league table, the selected day's matches, the
 * season calendar and a row per season. Both routes settle on a league, a season and a table, then
 * meet in Result. The current season is computed from live standings, while past ones are read
 * from the records in each club's History. Row writes the league id that resultSeasonInfo later
 * takes apart, so the two must use the same scheme.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Home;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Matches;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Competitions;

/// <summary>
/// Results by season. The current season is asked for by the league's id; a past one by the id its season
/// row carries (league id × 1000 + season). Neither reply holds the league record.
/// </summary>
public static class ResultRoutes
{
    /// <summary>
    /// League 7 in season 3 becomes 7003; dividing by 1000 gives back 7 and the remainder 3. Plain
    /// ids are told apart by being below 1000, so league ids and season numbers must both stay
    /// under it.
    /// </summary>
    public const int SeasonFactor = 1000;

    public static void Map(RouteTable routes)
    {
        routes.Read("leaguetables/result", call =>
        {
            var club = call.MyClub();
            var league = call.World.FindLeague(club.LeagueId) ?? throw new Refusal(Texts.NotFound);
            return Answer.Ok(Result(call, club, league, LeagueJson.Table(call.World, league, call.Language), league.Season));
        });
        routes.Read("leaguetables/resultSeasonInfo", call =>
        {
            var club = call.MyClub();
            var id = call.Form.RequireLong("leagueId");
            // An id below the factor is the league itself and means its current season; a larger
            // one names both league and season.
            var league = call.World.FindLeague(id < SeasonFactor ? id : id / SeasonFactor) ?? throw new Refusal(Texts.NotFound);
            var season = id < SeasonFactor ? league.Season : (int)(id % SeasonFactor);
            // The choice goes by season, not by the form of the id, so 7003 also gets the live
            // table while league 7 is still in season 3.
            var table = season == league.Season ? LeagueJson.Table(call.World, league, call.Language) : PastTable(call, league, season);
            return Answer.Ok(Result(call, club, league, table, season));
        });
    }

    // The matches are those of the season calendar's selected day: today in this season, the last day in a past one.
    private static JObject Result(Call call, Club club, League league, JArray table, int season)
    {
        // The day for the matches is taken from this same calendar object, so the matches shown
        // fit the day it marks.
        var time = LeagueJson.Time(league, call.Now, season);
        return new JObject
        {
            ["leagueTable"] = table,
            ["teamTodayMatch"] = LeagueJson.DayMatches(call.World, league, club.Id, LeagueJson.SelectedDay(time), call.Language, season),
            ["leagueTableTime"] = time,
            ["leagueSeason"] = new JArray(club.History.OrderByDescending(h => h.Season).Select(h => Row(h, club.Id))
                .Prepend(CurrentRow(call.World, league, club))),
        };
    }

    /// <summary>
    /// The running season has its figures in the standings, so they are copied into a temporary
    /// SeasonRecord that lets Row write both kinds. Single throws unless the club has exactly one
    /// row in this league's standings.
    /// </summary>
    private static JObject CurrentRow(WorldState world, League league, Club club)
    {
        var row = Standings.Of(world, league).Single(r => r.ClubId == club.Id);
        return Row(new SeasonRecord
        {
            LeagueId = league.Id,
            Season = league.Season,
            Play = row.Play,
            Win = row.Win,
            Draw = row.Draw,
            Loss = row.Loss,
            GoalsFor = row.GoalsFor,
            GoalsAgainst = row.GoalsAgainst,
            Points = row.Points,
        }, club.Id, current: true);
    }

    /// <summary>
    /// The current row keeps the plain league id and a past one gets the combined id, which is how
    /// a later request tells them apart. The row's own id joins club and season: club 12 in season
    /// 3 gives 1203.
    /// </summary>
    private static JObject Row(SeasonRecord h, long clubId, bool current = false) => new()
    {
        ["draw"] = h.Draw,
        ["goalsagainst"] = h.GoalsAgainst,
        ["goalsfor"] = h.GoalsFor,
        ["id"] = (clubId * 100) + h.Season,
        ["league_id"] = current ? h.LeagueId : (h.LeagueId * SeasonFactor) + h.Season,
        ["loss"] = h.Loss,
        ["play"] = h.Play,
        ["points"] = h.Points,
        ["team_id"] = clubId,
        ["win"] = h.Win,
        ["revenue"] = "",
    };

    /// <summary>
    /// No past table is stored as such; it is gathered from the clubs' own records of that league
    /// and season and sorted by the rank saved in them.
    /// </summary>
    private static JArray PastTable(Call call, League league, int season)
    {
        var rows = call.World.Clubs.SelectMany(c => c.History.Where(h => h.LeagueId == league.Id && h.Season == season).Select(h => (Club: c, Record: h)))
            .OrderBy(x => x.Record.Rank).ToList();
        // A season nobody has a record of is refused instead of shown as an empty table.
        if (rows.Count == 0)
        {
            throw new Refusal(Texts.NotFound);
        }

        return new JArray(rows.Select(x => new JObject
        {
            ["Leaguetable"] = Row(x.Record, x.Club.Id),
            ["Team"] = TeamJson.Team(call.World, x.Club, call.Language),
        }));
    }
}
