/*
 * Sends competition requests (league tables, results, season, knockout, rankings, awards) through
 * a WireClient, one theory row per request. A row carries a label, the request type it is about
 * and a delegate with the calls; Competitions takes the three in that order and passes them to
 * Check. The delegates either settle for a reply of the named type or compare its data with the
 * world or with an earlier reply.
 */
using Zelvo.Core.Api.Competitions;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> CompetitionRows => new()
    {
        { "league table", typeof(LeagueTableIndexRequest), w => w.Ok<LeagueTableResponse>(new LeagueTableIndexRequest()) },
        { "league table of a day", typeof(LeagueTablesGetRequest), w =>
            w.Ok<LeagueTableResponse>(new LeagueTablesGetRequest(w.Club.LeagueId, (int)WireServer.Start.ToUnixTimeSeconds())) },
        { "results", typeof(ResultIndexRequest), w => w.Ok<ResultResponse>(new ResultIndexRequest()) },
        { "season", typeof(ResultSeasonInfoRequest), w => w.Ok<ResultResponse>(new ResultSeasonInfoRequest(w.Club.LeagueId)) },
        { "knockout", typeof(KnockoutTableIndexRequest), w => w.Ok<KnockoutTableResponse>(new KnockoutTableIndexRequest(w.Club.LeagueId)) },
        { "rankings", typeof(RankingIndexRequest), w => w.Ok<RankingResponse>(new RankingIndexRequest()) },
        { "ranking page, handed on without a status", typeof(RankingListRequest), w =>
        {
            var page = Assert.IsType<RankingResponse>(w.Send(new RankingListRequest(0, 20, RankingListRequest.WeeklyScore))).data!.weekly!;
            // The expected count is read from the world when the row runs, so the row holds for
            // any number of managers.
            Assert.Equal(w.World(x => x.Managers.Count), page.countAll);
        } },
        { "awards", typeof(AwardLeagueRequest), w => Assert.NotEmpty(w.Ok<AwardResponse>(new AwardLeagueRequest()).data!.allAwards!) },
        { "one award", typeof(AwardItemLeagueRequest), w =>
        {
            // The id is taken from the list first, so the second call asks for an award that
            // exists; an empty list fails here at the index.
            var award = w.Ok<AwardResponse>(new AwardLeagueRequest()).data!.allAwards![0];
            Assert.Equal(award.id, w.Ok<AwardItemResponse>(new AwardItemLeagueRequest(award.id)).data!.Award!.id);
        } },
        { "award ranking", typeof(AwardRankingUsersRequest), w => w.Ok<AwardRankingRespons>(new AwardRankingUsersRequest()) },
    };

    [Theory]
    [MemberData(nameof(CompetitionRows))]
    public void Competitions(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
