/*
 * Exercises the rules behind the competition screens, both through calls with scripted replies and
 * by reading records directly. League records share one id held in the run's state, so reading any
 * of them changes what the earlier ones report. Ranking calls end in one of two shapes: a page
 * request gives one page in both slots, and the index gives two separate pages with its status
 * kept. Award and ranking rows forward their id to or from a nested record, and for awards the
 * order of JSON keys matters. The harness owns the run and is disposed after each test.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Competitions;

/// <summary>The current league, ranking pages and award records as the competition screens read them.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CompetitionRuleCaseTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    // D-43: what the league and results calls log of their replies.
    [Fact]
    public void TheLeagueAndResultRepliesAreLoggedUnderTheirNames()
    {
        // Each of these calls writes the raw reply body to the log behind its own prefix, so the
        // messages L1 and R1 show which reply produced which line.
        harness.Call(new LeagueTableIndexRequest(), new Reply(200, "{\"status\":\"success\",\"message\":\"L1\"}"));
        harness.Call(new ResultIndexRequest(), new Reply(200, "{\"status\":\"success\",\"message\":\"R1\"}"));

        Assert.Contains(harness.Run.Lines, l => l.Contains("leaguetable: {\"status\":\"success\",\"message\":\"L1\"}", StringComparison.Ordinal));
        Assert.Contains(harness.Run.Lines, l => l.Contains("resultIndex: {\"status\":\"success\",\"message\":\"R1\"}", StringComparison.Ordinal));
    }

    // D-44
    [Fact]
    public void EveryLeagueRecordIsTheGlobalLeague()
    {
        // This record is held through the whole test. Its id is checked after each step to show
        // that it follows the global league and not the 42 it was read with.
        var first = ServerJson.Read<LeagueInfo>("{\"id\":42,\"division\":3,\"season\":5}")!;
        // The result is dropped because the side effect is the point: reading the id moves the
        // global league to 31.
        ServerJson.Read<LeagueInfo>("{\"id\":31}");
        Assert.Equal((31L, 31L), (harness.Run.State!.leagueId, first.id));
        // Without an id key nothing is assigned, so the league stays 31 and isn't reset to 0.
        ServerJson.Read<LeagueInfo>("{\"division\":100}");
        Assert.Equal(31L, first.id);
        // Setting id in code has the same global effect as reading it from JSON.
        new LeagueInfo { id = 7 }.ToString();
        Assert.Equal(7L, harness.Run.State.leagueId);
        ServerJson.Read<LeagueInfo>("{\"id\":5000000000}");
        Assert.Equal(5_000_000_000L, first.id);

        // A restart brings the league back to 0, and the old record drops to 0 with it, because it
        // has no id of its own. State is fetched again afterwards instead of being kept in a local
        // from before.
        harness.Run.Driver.Engine.Restart();
        harness.Run.Driver.Frames();
        Assert.Equal((0L, 0L, 0L), (harness.Run.State!.leagueId, first.id, new LeagueInfo().id));
    }

    // D-45
    [Fact]
    public void SeasonsAndALeagueRowWithABrokenManagerRecord()
    {
        // league_id on a season is an ordinary field: two seasons keep 30 and 31 side by side,
        // unlike LeagueInfo.id.
        var seasons = ServerJson.Read<ResultData>("{\"leagueSeason\":[{\"id\":1,\"league_id\":30},{\"id\":2,\"league_id\":31}]}")!.leagueSeason!;
        Assert.Equal([30L, 31L], seasons.Select(s => s.league_id));
        // Flags missing from a calendar entry read as false, and a missing sectime as null.
        var day = ServerJson.Read<LeagueTableTime>("{\"calendarInfo\":{\"today\":3},\"timeTable\":[{\"firsttime\":1800086400,\"league\":true}]}")!;
        Assert.Equal((3, true, false, false, (int?)null), (day.calendarInfo!.today, day.timeTable![0].league, day.timeTable[0].friendly, day.timeTable[0].knockout, day.timeTable[0].sectime));

        // One null coin, three levels down in a manager record, spoils the whole reply. The caller
        // still gets exactly one response, carrying the parse failure message.
        var reply = Assert.Single(harness.Call(new LeagueTableIndexRequest(), new Reply(200, "{\"status\":\"success\",\"data\":{\"leagueTable\":[{\"Team\":{\"user\":{\"coin\":null}}}]}}")));
        Assert.Equal(ServerResponse.ParseFailureMessage, reply.message);
    }

    // D-47
    [Fact]
    public void ARankingPageIsBothPagesAndTheIndexTwoPagesOfItsOwn()
    {
        // The row has id 5 after its User, and the result is still 6, so the User's id wins in
        // this key order too.
        var page = harness.Answer<RankingResponse>(new RankingListRequest(20, 10, "weeklyscore"),
            "{\"status\":\"success\",\"data\":{\"countAll\":500,\"countFirst\":20,\"countSelf\":37,\"pageNumber\":3,\"result\":[{\"User\":{\"id\":6},\"id\":5,\"RowIndex\":21}]}}");
        Assert.Same(page.data!.total, page.data.weekly);
        var row = Assert.Single(page.data.total!.result!);
        Assert.Equal((500, (int?)20, 37, (int?)3, 6L, (int?)21), (page.data.total.countAll, page.data.total.countFirst, page.data.total.countSelf, page.data.total.pageNumber, row.id, row.RowIndex));
        // The envelope was applied already; the handed-on reply copies neither its status nor its message.
        Assert.Equal((null, null), (page.status, page.message));

        // The failure is told to the player by a dialog, the only one so far in this test, while
        // the handed-on reply has neither pages nor status.
        var failed = harness.Answer<RankingResponse>(new RankingListRequest(0, 10, "score"), "{\"status\":\"fail\",\"message\":\"later\"}");
        Assert.Equal((null, null, null, null, 1), (failed.data!.total, failed.data.weekly, failed.status, failed.message, harness.Run.Shell.Dialogs.Count));

        // The index reply is read as it stands: total and weekly are different pages with counts 1
        // and 2, and Successful is true because the status survives.
        var index = harness.Answer<RankingResponse>(new RankingIndexRequest(), "{\"status\":\"success\",\"data\":{\"total\":{\"countAll\":1},\"weekly\":{\"countAll\":2}}}");
        Assert.Equal((1, 2, true), (index.data!.total!.countAll, index.data.weekly!.countAll, index.Successful));
    }

    // D-48
    [Fact]
    public void KnockoutAwardAndAwardRankingRecords()
    {
        // A tie with no away side yet: the team id is null, and the absent AwayMatch and Away stay
        // null instead of becoming empty records.
        var tie = ServerJson.Read<KnockoutItem>("{\"Knockout\":{\"id\":1,\"league_id\":31,\"level\":2,\"home_team_id\":501,\"away_team_id\":null},\"HomeMatch\":{\"id\":70},\"Home\":{\"HomeTeam\":{\"id\":501},\"User\":{\"id\":1001}}}")!;
        Assert.Equal((2, (long?)null, true, true, 70L), (tie.Knockout!.level, tie.Knockout.away_team_id, tie.AwayMatch == null, tie.Away == null, tie.HomeMatch!.id));
        // A ranking row without its User is still readable.
        Assert.True(ServerJson.TryRead<UserResult>("{\"id\":5}", out _, out _));

        // Key order decides here. An id that comes before Award has nothing to be written to and
        // is lost, leaving 4; in the next read it comes after and overwrites the Award's 4 with 9.
        Assert.Equal(4L, ServerJson.Read<AwardItem>("{\"id\":9,\"Award\":{\"id\":4}}")!.id);
        var late = ServerJson.Read<AwardItem>("{\"Award\":{\"id\":4},\"id\":9}")!;
        Assert.Equal(9L, late.Award!.id);
        Assert.Equal((Award.AwardState.Ended, Award.AwardState.Soon), (ServerJson.Read<Award>("{\"state\":2}")!.state, ServerJson.Read<Award>("{\"state\":0}")!.state));

        // countFirst may be missing and is then null, but pageNumber is a plain number in this
        // record, so a null there fails the read. Ranking pages, by contrast, hold pageNumber as
        // nullable.
        var ranking = ServerJson.Read<AwardRankingItem>("{\"countAll\":10,\"countSelf\":3,\"pageNumber\":1,\"result\":[]}")!;
        Assert.Equal(((int?)null, 1), (ranking.countFirst, ranking.pageNumber));
        Assert.False(ServerJson.TryRead<AwardRankingItem>("{\"pageNumber\":null}", out _, out _));
        var point = ServerJson.Read<RankingChartItem>("{\"id\":1,\"rank\":12,\"time\":1799}")!;
        Assert.Equal((12, 1799), (point.rank, point.time));
    }
}
