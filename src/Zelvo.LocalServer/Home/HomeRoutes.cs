/*
 * Answers five read routes for the office, league and schedule screens. Three of them share Table,
 * which gathers standings, calendar, club and matches into one JSON object; the manager route then
 * adds the profile and ranks, and the league-day route swaps in another day's matches. The manager
 * and schedule routes run Arrival.Prepare first, because it can add matches to the world that the
 * answer should already show. A league or match that cannot be found ends the request with a
 * Refusal.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Matches;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Home;

/// <summary>The manager office, the league table and the match schedule.</summary>
public static class HomeRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.Read("Leaguetables/managerMobile", Manager);
        routes.Read("leaguetables/index", call => Answer.Ok(Table(call, withLeague: true, until: null, leagueDay: true)));
        routes.Read("leaguetables/getLeagueTable", LeagueDay);
        routes.Read("Leaguetables/refreshManager", Refresh);
        routes.Read("Leaguetables/matchScheduleNotification", Schedule);
    }

    private static Answer Manager(Call call)
    {
        var me = call.RequireMe();
        var club = call.MyClub();
        // Has to run before the table, profile and ranks are read: a friendly settled here counts
        // among the profile's played matches, and one newly scheduled appears in today's list if
        // it falls within today.
        Arrival.Prepare(call.World, club, call.Settings, call.Now);
        var data = Table(call, withLeague: true, until: null);
        var league = LeagueOf(call, club);
        // Table puts an empty array under this key for the league screens; the manager answer goes
        // out without the key.
        data.Remove("teamTodayFriendlyMatch");
        data["userProfile"] = ProfileJson.Profile(call.World, me, call.Language, call.Now);
        data["newSeasonStartTime"] = league.EndTime;
        data["leagueRank"] = Standings.RankOf(call.World, club);
        data["knockoutRank"] = Cup.RoundOf(league, club.Id);
        return Answer.Ok(data);
    }

    /// <summary>A day of the calendar: the table as it stood after that day. Omits the league record on purpose.</summary>
    private static Answer LeagueDay(Call call)
    {
        var leagueId = call.Form.RequireLong("leagueId");
        var dayTime = call.Form.RequireInt("leagueDayTime");
        // A past season is named by the id its result rows carry.
        var factor = Competitions.ResultRoutes.SeasonFactor;
        // Ids below the factor name a league in its current season. Larger ones hold league ×
        // factor + season, so league 3 in season 2 arrives as 3 × factor + 2: the division gives
        // back 3 and the remainder below gives 2.
        var league = call.World.FindLeague(leagueId < factor ? leagueId : leagueId / factor) ?? throw new Refusal(Texts.NotFound);
        int? season = leagueId < factor ? null : (int)(leagueId % factor);
        // The client may send any moment of the day; the limit passed on is that day's last
        // second.
        var data = Table(call, withLeague: false, until: Days.StartOf(dayTime) + Days.Seconds - 1, league, leagueDay: true);
        // Replaces the list Table made for the calendar's selected day with that of the requested
        // day. A null season means the league's current one.
        data["teamTodayMatch"] = LeagueJson.DayMatches(call.World, league, call.MyClub().Id, Days.StartOf(dayTime), call.Language, season);
        return Answer.Ok(data);
    }

    /// <summary>
    /// Leaves out Arrival.Prepare, so refreshing one match schedules no friendly.
    /// </summary>
    private static Answer Refresh(Call call)
    {
        var club = call.MyClub();
        var matchId = call.Form.RequireLong("matchId");
        var match = call.World.FindMatch(matchId) ?? throw new Refusal(Texts.NotFound);
        return Answer.Ok(new JObject
        {
            ["matchInfo"] = MatchJson.Item(call.World, match, call.Language),
            ["leagueRank"] = Standings.RankOf(call.World, club),
            ["knockoutRank"] = Cup.RoundOf(LeagueOf(call, club), club.Id),
        });
    }

    /// <summary>The club's matches still to come, for reminders on the device.</summary>
    private static Answer Schedule(Call call)
    {
        var club = call.MyClub();
        Arrival.Prepare(call.World, club, call.Settings, call.Now);
        // The query is lazy and runs when the array below is built. A match kicking off exactly
        // now is left out, and with nothing to come the array is empty.
        var coming = call.World.Matches
            .Where(m => !m.Settled && m.MatchTime > call.Now && (m.HomeId == club.Id || m.AwayId == club.Id))
            .OrderBy(m => m.MatchTime)
            .Take(10);
        return Answer.Ok(new JArray(coming.Select(m => MatchJson.Item(call.World, m, call.Language))));
    }

    private static League LeagueOf(Call call, Club club) => call.World.FindLeague(club.LeagueId) ?? throw new Refusal(Texts.NotFound);

    /// <summary>
    /// The league's data. The home page lists the club's own matches of today; the league screens (<paramref name="leagueDay"/>)
    /// every match of the calendar's selected day.
    /// </summary>
    private static JObject Table(Call call, bool withLeague, int? until, League? chosen = null, bool leagueDay = false)
    {
        var club = call.MyClub();
        var league = chosen ?? LeagueOf(call, club);
        var today = Days.StartOf(call.Now);
        var data = new JObject();
        if (withLeague)
        {
            data["leagueInfo"] = LeagueJson.Info(league);
        }

        data["leagueTable"] = call.Switches.EmptyLeagueTable ? new JArray() : LeagueJson.Table(call.World, league, call.Language, until);
        // Must be filled before the match list, since SelectedDay reads the chosen day back out of
        // this object.
        data["leagueTableTime"] = LeagueJson.Time(league, call.Now);
        data["teamInfo"] = new JObject { ["Team"] = TeamJson.Team(call.World, club, call.Language) };
        // The two lists filter differently: DayMatches drops tutorial matches and adds the whole
        // league's, while the home list keeps the club's own matches of every type.
        data["teamTodayMatch"] = leagueDay
            ? LeagueJson.DayMatches(call.World, league, club.Id, LeagueJson.SelectedDay((JObject)data["leagueTableTime"]!), call.Language)
            : new JArray(call.World.Matches
                .Where(m => (m.HomeId == club.Id || m.AwayId == club.Id) && m.MatchTime >= today && m.MatchTime < today + Days.Seconds)
                .OrderBy(m => m.MatchTime)
                .Select(m => MatchJson.Item(call.World, m, call.Language)));
        data["teamTodayFriendlyMatch"] = new JArray();
        return data;
    }
}
