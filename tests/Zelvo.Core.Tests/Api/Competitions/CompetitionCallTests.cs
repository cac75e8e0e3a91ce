/*
 * Covers the league, knockout, ranking and award calls: the path and body each one posts, and what
 * the caller gets back from a scripted reply. Requests go through the harness inherited from
 * CallTests, which returns the typed response or exposes the run's log and state. The two data
 * tables pair a request factory with expected or broken data. The remaining tests follow single
 * replies, chiefly the ranking page, whose response is rebuilt as a different type before it is
 * handed on.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Competitions;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CompetitionCallTests : CallTests
{
    /// <summary>
    /// Columns are a label, a request factory, the path and the exact body. Calls without fields
    /// expect a single space as their body. Field order counts: RankingListRequest(40, 20, ...)
    /// takes start before length but posts length=20&amp;start=40.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "league", () => new LeagueTableIndexRequest(), "leaguetables/index", " " },
        { "league day", () => new LeagueTablesGetRequest(4_000_000_042, 1_700_000_000), "leaguetables/getLeagueTable", "leagueId=4000000042&leagueDayTime=1700000000" },
        { "results", () => new ResultIndexRequest(), "leaguetables/result", " " },
        { "season", () => new ResultSeasonInfoRequest(42), "leaguetables/resultSeasonInfo", "leagueId=42" },
        { "knockout", () => new KnockoutTableIndexRequest(42), "Knockouts/getKnockoutTable", "leagueId=42" },
        { "rankings", () => new RankingIndexRequest(), "users/ranking", " " },
        { "ranking page", () => new RankingListRequest(40, 20, "weeklyscore"), "users/rankingList", "length=20&start=40&type=weeklyscore" },
        { "awards", () => new AwardLeagueRequest(), "awards/index", " " },
        { "award", () => new AwardItemLeagueRequest(9), "awards/getAward", "id=9" },
        { "award ranking", () => new AwardRankingUsersRequest(), "users/awardRanking", " " },
    };

    [Fact]
    public void ARankingPageIsHandedOnAsBothPagesWithoutTheEnvelopesStatus()
    {
        // The server sends one page under data, yet the caller receives a RankingResponse with
        // separate total and weekly slots. Both slots point to the same page object, so a change
        // through one shows in the other.
        var reply = harness.Answer<RankingResponse>(new RankingListRequest(0, 20, "weeklyscore"),
            "{\"status\":\"success\",\"data\":{\"countAll\":300,\"countSelf\":41,\"countFirst\":0,\"result\":[{\"User\":{\"id\":6,\"weeklyscore\":900}}]}}");

        Assert.Same(reply.data!.total, reply.data.weekly);
        Assert.Equal((300, 6L), (reply.data.total!.countAll, reply.data.total.result![0].id));
        // Status is null although the server said success, so a caller of this request can't judge
        // the outcome by status.
        Assert.Equal((null, null), (reply.status, reply.message));
        Assert.Contains(harness.Run.Lines, l => l.Contains("length=20&start=0&type=weeklyscore", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedRankingPageHandsOnNoPages()
    {
        var reply = harness.Answer<RankingResponse>(new RankingListRequest(0, 20, "score"), "{\"status\":\"fail\",\"message\":\"later\"}");
        // After a failure data itself is still an object and only its two pages are null, so
        // callers must test the pages rather than data.
        Assert.Equal((null, null, null, null), (reply.data!.total, reply.data.weekly, reply.status, reply.message));
    }

    [Fact]
    public void TheLeagueReplyMakesItsLeagueTheCurrentOne()
    {
        // No code here assigns leagueId: reading leagueInfo from the reply is enough to move the
        // run's state to league 42.
        harness.Answer<LeagueTableResponse>(new LeagueTableIndexRequest(), "{\"status\":\"success\",\"data\":{\"leagueInfo\":{\"id\":42,\"division\":3},\"leagueTable\":[]}}");
        Assert.Equal(42, harness.Run.State!.leagueId);
    }

    [Fact]
    public void TheAwardsScreenReadsAllAwardsAndTheOpenOnesWinners()
    {
        // The open award comes as a wrapper with Award and Awardgift side by side. awardInfo.id
        // must give the inner Award's id, 2.
        var reply = harness.Answer<AwardResponse>(new AwardLeagueRequest(), """
            {"status":"success","data":{"allAwards":[{"id":1,"state":0,"name":"Spring cup"},{"id":2,"state":2}],
             "awardInfo":{"Award":{"id":2,"state":2,"banner":"cup_gold"},"Awardgift":[{"reward":"1000 coin","User":{"id":6,"teamname":"Reds"}}]}}}
            """);

        // State numbers map to the enum: 0 reads as Soon and 2 as Ended.
        Assert.Equal([Award.AwardState.Soon, Award.AwardState.Ended], reply.data!.allAwards!.Select(a => a.state));
        Assert.Equal((2L, "Reds"), (reply.data.awardInfo!.id, reply.data.awardInfo.Awardgift![0].User!.teamname));
    }

    /// <summary>
    /// The third column is a payload with null in a number field that can't hold it, at differing
    /// depths: inside a table row, a knockout entry, a page or the top object.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string?> BadReplyCalls => new()
    {
        { "league", () => new LeagueTableIndexRequest(), "{\"leagueTable\":[{\"Leaguetable\":{\"points\":null}}]}" },
        { "knockout", () => new KnockoutTableIndexRequest(1), "[{\"Knockout\":{\"level\":null}}]" },
        { "rankings", () => new RankingIndexRequest(), "{\"total\":{\"countAll\":null}}" },
        { "award ranking", () => new AwardRankingUsersRequest(), "{\"countAll\":null}" },
    };

    /// <summary>
    /// The ranking page goes through the same kind of check by a direct call, with null in
    /// countSelf, which is a plain number.
    /// </summary>
    [Fact]
    public void BadRepliesToARankingPageResolveOnce() =>
        BadReplies.Check(harness, "ranking page", () => new RankingListRequest(0, 20, "score"), "{\"countSelf\":null}");
}
