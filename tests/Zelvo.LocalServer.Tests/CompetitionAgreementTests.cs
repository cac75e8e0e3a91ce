/*
 * Reads the competition screens before and after a three-day jump of the server's clock and
 * recomputes their figures from the matches themselves. CalendarMatches gathers the listed matches
 * day by day, Played tells which have a score, and Line turns a table row into a tuple that can be
 * compared whole. The award checks use Wins instead, which counts from the server's world and not
 * from replies. The readings taken before the jump must come first, as the later checks work on
 * the difference.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

/// <summary>
/// After the clock has run a few match days, every competition screen's reply must tell the same story as the
/// matches the calendar lists: the table, the results, the cup, the rankings and the ended award.
/// </summary>
public sealed class CompetitionAgreementTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    public CompetitionAgreementTests()
    {
        client = server.NewClient();
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Value tuples compare field by field, so one equality check covers a whole table row.
    /// </summary>
    private static (int Play, int Win, int Draw, int Loss, int For, int Against, int Points) Line(JToken row) =>
        ((int)row["play"]!, (int)row["win"]!, (int)row["draw"]!, (int)row["loss"]!, (int)row["goalsfor"]!, (int)row["goalsagainst"]!, (int)row["points"]!);

    /// <summary>
    /// A match without a result has no integer in goalshome. A goalless draw still counts as
    /// played, because 0 is an integer.
    /// </summary>
    private static bool Played(JToken match) => match["goalshome"]!.Type == JTokenType.Integer;

    /// <summary>
    /// Asks for each day by its firsttime and joins the lists in calendar order, keeping only the
    /// inner Match objects. It returns league and cup matches, played or not, so callers filter for
    /// themselves.
    /// </summary>
    private async Task<List<JToken>> CalendarMatches(long leagueId, JArray days)
    {
        var all = new List<JToken>();
        foreach (var day in days)
        {
            var listed = (JArray)(await client.Post("leaguetables/getLeagueTable", $"leagueId={leagueId}&leagueDayTime={day["firsttime"]}")).AssertSuccess().Data["teamTodayMatch"]!;
            all.AddRange(listed.Select(m => m["Match"]!));
        }

        return all;
    }

    [Fact]
    public async Task AfterAFewMatchDaysTheTableResultsCupRankingsAndAwardsAgreeWithThePlayedMatches()
    {
        var login = await client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword);
        var me = login.User;
        var myClub = (long)me["team_id"]!;
        var firstIndex = (await client.Post("leaguetables/index")).AssertSuccess().Data;
        var season = (int)firstIndex["leagueInfo"]!["season"]!;
        // Remembers the ids of matches already played, so that those finished during the jump can
        // be told apart later.
        var before = (await CalendarMatches((long)firstIndex["leagueInfo"]!["id"]!, (JArray)firstIndex["leagueTableTime"]!["timeTable"]!))
            .Where(Played).Select(m => (long)m["id"]!).ToHashSet();
        // The score before the jump is the base for the ten-per-point check. Single requires the
        // manager's own row to be on the returned page.
        var scoreBefore = (int)(await client.Post("users/ranking")).AssertSuccess().Data["total"]!["result"]!
            .Single(r => (long)r["User"]!["id"]! == (long)me["id"]!)["User"]!["score"]!;

        server.Clock.Advance(TimeSpan.FromDays(3));

        var index = (await client.Post("leaguetables/index")).AssertSuccess().Data;
        var leagueId = (long)index["leagueInfo"]!["id"]!;
        // The jump must stay inside one season; otherwise the earlier ids and the new table would
        // belong to different leagues.
        Assert.Equal(season, (int)index["leagueInfo"]!["season"]!);
        var matches = await CalendarMatches(leagueId, (JArray)index["leagueTableTime"]!["timeTable"]!);
        var newlyPlayed = matches.Where(Played).Where(m => !before.Contains((long)m["id"]!)).ToList();
        // Guards against an empty comparison: at least one league match must have been played
        // during the jump.
        Assert.Contains(newlyPlayed, m => (string?)m["matchtype"] == "league");

        // The table is the sum of the league matches the calendar shows as played, and the results say the same.
        var table = (JArray)index["leagueTable"]!;
        // Starts each club in the table at zero. A played league match with a club outside the
        // table would throw at the lookup below.
        var expected = table.ToDictionary(r => (long)r["Leaguetable"]!["team_id"]!, _ => (Play: 0, Win: 0, Draw: 0, Loss: 0, For: 0, Against: 0, Points: 0));
        foreach (var m in matches.Where(m => (string?)m["matchtype"] == "league" && Played(m)))
        {
            // Takes each match twice, once from each club's side, with the goals swapped for the
            // away club.
            foreach (var (club, scored, conceded) in new[]
            {
                ((long)m["home_team_id"]!, (int)m["goalshome"]!, (int)m["goalsaway"]!),
                ((long)m["away_team_id"]!, (int)m["goalsaway"]!, (int)m["goalshome"]!),
            })
            {
                var l = expected[club];
                var (w, d, lost) = (scored > conceded ? 1 : 0, scored == conceded ? 1 : 0, scored < conceded ? 1 : 0);
                // A 2-1 home win adds (1, 1, 0, 0, 2, 1, 3) to the home club and (1, 0, 0, 1, 1,
                // 2, 0) to the away club; in a 1-1 draw both get one point.
                expected[club] = (l.Play + 1, l.Win + w, l.Draw + d, l.Loss + lost, l.For + scored, l.Against + conceded, l.Points + (3 * w) + d);
            }
        }

        Assert.All(table, r => Assert.Equal(expected[(long)r["Leaguetable"]!["team_id"]!], Line(r["Leaguetable"]!)));
        var points = table.Select(r => (int)r["Leaguetable"]!["points"]!).ToList();
        // Checks the order by points alone, so the order of clubs level on points is left open.
        Assert.Equal(points.OrderDescending(), points);

        var result = (await client.Post("leaguetables/result")).AssertSuccess().Data;
        Assert.Equal(table.Select(r => Line(r["Leaguetable"]!)), ((JArray)result["leagueTable"]!).Select(r => Line(r["Leaguetable"]!)));
        // The first season row in the results is the current season, and it must equal the
        // manager's own table line.
        Assert.Equal(Line(table.Single(r => (long)r["Leaguetable"]!["team_id"]! == myClub)["Leaguetable"]!), Line(result["leagueSeason"]![0]!));

        // Each cup tie shows the calendar's result, and a decided tie's winner, and only the winner, goes on.
        var cup = (JArray)(await client.Post("Knockouts/getKnockoutTable", $"leagueId={leagueId}")).AssertSuccess().Data;
        var byId = matches.ToDictionary(m => (long)m["id"]!);
        // Skips ties that have no match yet, and those whose match has no result.
        foreach (var tie in cup.Where(t => t["HomeMatch"] is { } m && Played(m)))
        {
            var m = tie["HomeMatch"]!;
            var listed = byId[(long)m["id"]!];
            Assert.Equal(((int)listed["goalshome"]!, (int)listed["goalsaway"]!), ((int)m["goalshome"]!, (int)m["goalsaway"]!));
            // Goals decide unless they are level, and then penalties do: 1-1 with 4-3 on penalties
            // sends the home club on.
            var homeWins = (int)m["goalshome"]! != (int)m["goalsaway"]! ? (int)m["goalshome"]! > (int)m["goalsaway"]! : (int)m["penaltieshome"]! > (int)m["penaltiesaway"]!;
            var (winner, loser) = homeWins ? ((long)m["home_team_id"]!, (long)m["away_team_id"]!) : ((long)m["away_team_id"]!, (long)m["home_team_id"]!);
            var level = (int)tie["Knockout"]!["level"]!;
            // A smaller level is a later round, so this collects the clubs already placed in later
            // rounds, leaving out empty places. A played tie at level 1 would find nothing here
            // and fail, so the jump must end before the final.
            var higher = cup.Where(t => (int)t["Knockout"]!["level"]! < level)
                .SelectMany(t => new[] { t["Knockout"]!["home_team_id"], t["Knockout"]!["away_team_id"] }).Where(id => id?.Type == JTokenType.Integer).Select(id => (long)id!).ToList();
            Assert.Contains(winner, higher);
            Assert.DoesNotContain(loser, higher);
        }

        // The manager's score rose by ten for each point of the matches played meanwhile.
        var mine = newlyPlayed.Where(m => (long)m["home_team_id"]! == myClub || (long)m["away_team_id"]! == myClub).ToList();
        // Without a match of the manager's own, the score check below would prove nothing.
        Assert.NotEmpty(mine);
        var earned = mine.Sum(m =>
        {
            var (scored, conceded) = (long)m["home_team_id"]! == myClub ? ((int)m["goalshome"]!, (int)m["goalsaway"]!) : ((int)m["goalsaway"]!, (int)m["goalshome"]!);
            // Ten times the 3, 1 or 0 points. A match level on goals earns 10 even if penalties
            // settled it.
            return scored > conceded ? 30 : scored == conceded ? 10 : 0;
        });
        var ranking = (await client.Post("users/ranking")).AssertSuccess().Data["total"]!;
        var own = ranking["result"]!.Single(r => (long)r["User"]!["id"]! == (long)me["id"]!);
        Assert.Equal(scoreBefore + earned, (int)own["User"]!["score"]!);
        // RowIndex counts from zero and countSelf from one, so the first place is 0 in one and 1
        // in the other.
        Assert.Equal((int)ranking["countSelf"]!, (int)own["RowIndex"]! + 1);

        // The ended award's winners are the week's most winning managers, best first.
        var awards = (await client.Post("awards/index")).AssertSuccess().Data;
        var ended = ((JArray)awards["allAwards"]!).Single(a => (int)a["state"]! == 2);
        var (start, end) = ((int)ended["starttime"]!, (int)ended["endtime"]!);
        var gifts = (JArray)(await client.Post("awards/getAward", $"id={ended["id"]}")).AssertSuccess().Data["Awardgift"]!;
        var wins = Wins(start, end);
        // Turns each gift's winner into that manager's number of wins in the award's period,
        // keeping the order of the gifts.
        var winners = gifts.Select(g => wins[(long)g["User"]!["id"]!]).ToList();
        Assert.Equal(3, winners.Count);
        Assert.Equal(winners.OrderDescending(), winners);
        // Compares numbers of wins and not managers, so a tie for third place may be settled
        // either way.
        Assert.Equal(wins.Values.OrderDescending().Take(3), winners);

        // The running award's ranking counts this week's wins the same way.
        var running = ((JArray)awards["allAwards"]!).Single(a => (int)a["state"]! == 1);
        var weekWins = Wins((int)running["starttime"]!, (int)running["endtime"]!);
        var awardRows = (JArray)(await client.Post("users/awardRanking")).AssertSuccess().Data["result"]!;
        Assert.All(awardRows, r => Assert.Equal(weekWins[(long)r["User"]!["id"]!], (int)r["User"]!["awardscore"]!));
        // The listed rows must be the top of the whole ranking, however many the reply holds.
        Assert.Equal(weekWins.Values.OrderDescending().Take(awardRows.Count), awardRows.Select(r => (int)r["User"]!["awardscore"]!));
    }

    /// <summary>
    /// Counts the wins of each manager's club among settled league and cup matches, with the start
    /// time included and the end time excluded. Level goals count as a win only with more
    /// penalties, so 1-1 with 4-3 counts for the home club and a plain draw for nobody. Managers
    /// without a win stay in the result with 0.
    /// </summary>
    private Dictionary<long, int> Wins(int start, int end) => server.Host.Inspect(world => world.Managers.ToDictionary(m => m.Id, m => world.Matches.Count(x =>
        x.Settled && x.Type is "league" or "knockout" && x.MatchTime >= start && x.MatchTime < end
        && ((x.HomeId == m.ClubId && (x.GoalsHome > x.GoalsAway || (x.GoalsHome == x.GoalsAway && x.PenaltiesHome > x.PenaltiesAway)))
            || (x.AwayId == m.ClubId && (x.GoalsAway > x.GoalsHome || (x.GoalsHome == x.GoalsAway && x.PenaltiesAway > x.PenaltiesHome)))))));
}
