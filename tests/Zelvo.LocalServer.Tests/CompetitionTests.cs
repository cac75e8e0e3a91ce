/*
 * Checks the cup bracket, the league calendar and table, the rankings, the awards and past
 * seasons, each as the demo manager sees them through the server's replies. LeagueId signs the
 * client in and returns the current league's id, so each test calls it first, even where the id is
 * not used. The server belongs to one test instance, which lets a test move the clock or flip a
 * switch without touching the others.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class CompetitionTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    public CompetitionTests()
    {
        client = server.NewClient();
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The login has to come first, because the league is looked up for the signed-in manager.
    /// </summary>
    private async Task<long> LeagueId()
    {
        await client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword);
        return (long)(await client.Post("leaguetables/index")).AssertSuccess().Data["leagueInfo"]!["id"]!;
    }

    [Fact]
    public async Task CupHasThirteenTiesFinalFirstWithByesAndAShootOut()
    {
        var cup = (JArray)(await client.Post("Knockouts/getKnockoutTable", $"leagueId={await LeagueId()}")).AssertSuccess().Data;
        // The bracket runs from the final at level 1 down to level 8: 1 + 2 + 4 + 6 = 13 ties.
        // Level 8 has six ties and not eight, as two clubs go straight to the quarter-finals.
        Assert.Equal(new[] { 1, 2, 2, 4, 4, 4, 4, 8, 8, 8, 8, 8, 8 }, cup.Select(t => (int)t["Knockout"]!["level"]!));
        // Indexes 3 to 6 are the quarter-finals. The middle two have one side filled and the other
        // still waiting for a winner, and an unknown side is left out of the reply.
        Assert.NotNull(cup[4]!["Home"]);
        Assert.Null(cup[4]!["Away"]);
        Assert.Null(cup[5]!["Home"]);
        Assert.NotNull(cup[5]!["Away"]);
        Assert.Null(cup[0]!["Home"]);
        // Skips the 1 + 2 + 4 ties of the later rounds to reach the six first-round ties.
        var lastSixteen = cup.Skip(7).Select(t => t["HomeMatch"]!).ToList();
        Assert.Equal(4, lastSixteen.Count(m => m["goalshome"]!.Type == JTokenType.Integer));
        var shootOut = Assert.Single(lastSixteen, m => (string?)m["endtype"] == "penalty");
        // A shoot-out needs level goals and a penalty score that is not level.
        Assert.Equal((int)shootOut["goalshome"]!, (int)shootOut["goalsaway"]!);
        Assert.NotEqual((int)shootOut["penaltieshome"]!, (int)shootOut["penaltiesaway"]!);
        // Four played ties give four winners, and with the two byes that makes six clubs: two full
        // quarter-finals and two half-filled ones.
        Assert.Equal(2, cup.Skip(3).Take(4).Count(t => t["Home"] is not null && t["Away"] is not null));

        // Eleven hours are enough for the remaining first-round ties to finish and fill the two
        // waiting places.
        server.Clock.Advance(TimeSpan.FromHours(11));
        var later = (JArray)(await client.Post("Knockouts/getKnockoutTable", $"leagueId={cup[0]!["Knockout"]!["league_id"]}")).AssertSuccess().Data;
        Assert.NotNull(later[4]!["Away"]);
        Assert.NotNull(later[5]!["Home"]);

        // With this switch on, the same request still succeeds but returns an empty list.
        server.Host.Switches.EmptyBracket = true;
        Assert.Empty((JArray)(await client.Post("Knockouts/getKnockoutTable", $"leagueId={cup[0]!["Knockout"]!["league_id"]}")).AssertSuccess().Data);
    }

    [Fact]
    public async Task EachDayListsTheLeaguesMatchesAndThePlayedOnesMakeTheTable()
    {
        var leagueId = await LeagueId();
        var index = (await client.Post("leaguetables/index")).AssertSuccess().Data;
        var days = (JArray)index["leagueTableTime"]!["timeTable"]!;
        var played = 0;
        foreach (var day in days)
        {
            var matches = (JArray)(await client.Post("leaguetables/getLeagueTable", $"leagueId={leagueId}&leagueDayTime={day["firsttime"]}")).AssertSuccess().Data["teamTodayMatch"]!;
            var league = matches.Where(m => (string?)m["Match"]!["matchtype"] == "league").ToList();
            // A day marked as a league day lists exactly 14 league matches and other days none;
            // cup matches are filtered out beforehand.
            Assert.Equal((bool)day["league"]! ? 14 : 0, league.Count);
            played += league.Count(m => m["Match"]!["goalshome"]!.Type == JTokenType.Integer);
        }

        var table = (JArray)index["leagueTable"]!;
        Assert.True(played > 0);
        // Each played match counts once for both clubs, so the play column adds up to twice the
        // number of matches.
        Assert.Equal(played * 2, table.Sum(r => (int)r["Leaguetable"]!["play"]!));
        // A goal for one club is a goal against another, so the two columns must have equal sums
        // over the whole table.
        Assert.Equal(table.Sum(r => (int)r["Leaguetable"]!["goalsfor"]!), table.Sum(r => (int)r["Leaguetable"]!["goalsagainst"]!));

        // A past season's day is asked for by the id its result rows carry.
        var past = ((JArray)(await client.Post("leaguetables/result")).AssertSuccess().Data["leagueSeason"]!)[^1]!;
        (await client.Post("leaguetables/getLeagueTable", $"leagueId={past["league_id"]}&leagueDayTime={days[0]!["firsttime"]}")).AssertSuccess();
    }

    [Fact]
    public async Task TheRankingsOpenOnThePageOfFourThatHoldsTheManager()
    {
        await LeagueId();
        var ranking = (await client.Post("users/ranking")).AssertSuccess().Data;
        foreach (var item in new[] { ranking["total"]!, ranking["weekly"]! })
        {
            var self = (int)item["countSelf"]!;
            // Integer division rounds down to the start of a page of four: place 6 gives (6 - 1) /
            // 4 * 4 = 4, the page with row indexes 4 to 7.
            Assert.Equal((self - 1) / 4 * 4, (int)item["countFirst"]!);
            var result = (JArray)item["result"]!;
            // The last page may hold fewer than four rows, but the manager's page is never empty.
            Assert.InRange(result.Count, 1, 4);
            Assert.Contains(result, r => (int)r["RowIndex"]! == self - 1);
        }
    }

    [Fact]
    public async Task RankingPagesCountFromZeroAndTheOwnPlaceFromOne()
    {
        await LeagueId();
        var ranking = (await client.Post("users/ranking")).AssertSuccess().Data;
        // The demo manager leads the overall ranking in a new world, so the page starts at row 0
        // and his own place is 1.
        Assert.Equal(0, (int)ranking["total"]!["countFirst"]!);
        Assert.Equal(1, (int)ranking["total"]!["countSelf"]!);
        var second = (await client.Post("users/rankingList", "length=5&start=5&type=weeklyscore")).AssertSuccess().Data;
        // The start value is a row offset and not a page number, and the reply repeats it. The
        // request for type goals, further down, must be refused.
        Assert.Equal(5, (int)second["countFirst"]!);
        var scores = second["result"]!.Select(r => (int)r["User"]!["weeklyscore"]!).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        (await client.Post("users/rankingList", "length=5&start=0&type=goals")).AssertRefused();
    }

    [Fact]
    public async Task AwardsComeInAllThreeStatesWithWinnersOnlyWhenEnded()
    {
        await LeagueId();
        var awards = (await client.Post("awards/index")).AssertSuccess().Data;
        var all = (JArray)awards["allAwards"]!;
        Assert.Equal(new[] { 2, 1, 0 }, all.Select(a => (int)a["state"]!));
        // Each end time must lie within thirty days of the server's clock, before or after it.
        Assert.All(all, a => Assert.InRange((int)a["endtime"]! - server.Clock.UnixNow(), -30 * 86400, 30 * 86400));
        // The award opened by the index has no winners yet, while the ended one, first in the
        // list, must have some.
        Assert.Empty((JArray)awards["awardInfo"]!["Awardgift"]!);
        var ended = (await client.Post("awards/getAward", $"id={all[0]!["id"]}")).AssertSuccess().Data;
        Assert.NotEmpty((JArray)ended["Awardgift"]!);
        (await client.Post("awards/getAward", "id=3")).AssertRefused();
    }

    [Fact]
    public async Task PastSeasonsCanBeOpenedFromTheResults()
    {
        await LeagueId();
        var result = (await client.Post("leaguetables/result")).AssertSuccess().Data;
        // Looks for the key itself, since a key holding a JSON null would still count as present.
        Assert.False(((JObject)result).ContainsKey("leagueInfo"));
        var seasons = (JArray)result["leagueSeason"]!;
        Assert.Equal(3, seasons.Count);
        var past = seasons[^1]!;
        // The season is opened with the league_id from its own result row. An unknown id such as
        // 41999 must be refused.
        var table = (JArray)(await client.Post("leaguetables/resultSeasonInfo", $"leagueId={past["league_id"]}")).AssertSuccess().Data["leagueTable"]!;
        Assert.Equal(14, table.Count);
        var points = table.Select(r => (int)r["Leaguetable"]!["points"]!).ToList();
        Assert.Equal(points.OrderDescending(), points);
        (await client.Post("leaguetables/resultSeasonInfo", "leagueId=41999")).AssertRefused();
    }
}
