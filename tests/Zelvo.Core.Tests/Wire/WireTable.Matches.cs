/*
 * Asks for played matches in several shapes (details, report page, report, raw text,
 * substitutions), for event clips, for the end of a playback and for the club's coming matches.
 * Played picks a settled match of the demo club and returns its two clubs, so rows can check the
 * reply against the world. The Matches theory passes each row to Check.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> MatchRows => new()
    {
        { "a played match's details", typeof(MatchIndexRequest), w =>
        {
            var (match, home, away) = Played(w);
            var details = w.Ok<MatchIndexResponse>(new MatchIndexRequest(match)).data!;
            // Home and away are compared as an ordered pair, so swapped clubs fail.
            Assert.Equal((home, away), ((long)details.Home!.id, (long)details.Away!.id));
        } },
        { "a played match's report page", typeof(MatchReportIndexRequest), w =>
        {
            var (match, home, away) = Played(w);
            var report = w.Ok<MatchIndexReportResponse>(new MatchReportIndexRequest((int)match)).data!;
            Assert.Equal((home, away), ((long)report.Home!.id, (long)report.Away!.id));
            Assert.NotNull(report.data!.liveReportData);
        } },
        { "a played match's report", typeof(MatchesLiveReportFileRequest), w =>
        {
            var report = w.Ok<GameReportResponse>(new MatchesLiveReportFileRequest(Played(w).Match)).data!;
            Assert.NotNull(report.liveReportData);
            Assert.NotNull(report.matchInfo);
        } },
        { "a played match's report as raw text", typeof(MatchInfoRequest), w =>
        {
            // Goes through Send with its own type assertion, because the reply is raw text. The
            // text is only searched for the property name, not parsed.
            var raw = Assert.IsType<MatchInfoRequest.MatchRawDataResponse>(w.Send(new MatchInfoRequest((int)Played(w).Match))).raw!;
            Assert.Contains("liveReportData", raw);
        } },
        { "substitutions of a played match", typeof(MatchGetLiveSubstitues), w =>
        {
            var (match, home, away) = Played(w);
            var subs = w.Ok<MatchGetLiveSubstituesResponse>(new MatchGetLiveSubstitues((int)match)).data!;
            // Each substitution must belong to one of the two clubs. Assert.All accepts an empty
            // list, so a match without substitutions passes too.
            Assert.All(subs, s => Assert.Contains((long)s.team_id, new[] { home, away }));
        } },
        { "the clips of an event", typeof(EventAnimationsRequest), w =>
            Assert.NotEmpty(w.Ok<EventAnimationsResponse>(new EventAnimationsRequest("goal", "normal")).data!) },
        { "the end of a playback", typeof(LiveMatchFinishedRequest), w => w.Ok(new LiveMatchFinishedRequest(Played(w).Match)) },
        { "the club's coming matches", typeof(MatchScheduleNotificationRequest), w =>
        {
            var coming = w.Ok<MatchScheduleNotificationResponse>(new MatchScheduleNotificationRequest()).data!;
            var club = w.Club.Id;
            var now = (int)WireServer.Start.ToUnixTimeSeconds();
            // Rebuilds the expected list from the world: unsettled, strictly after the server's
            // start, the club at home or away, earliest first, ten at most. With 14 such matches
            // the reply must hold the 10 earliest.
            var expected = w.World(x => x.Matches.Where(m => !m.Settled && m.MatchTime > now && (m.HomeId == club || m.AwayId == club)).OrderBy(m => m.MatchTime).Take(10).Select(m => m.Id).ToList());
            // Without this, two empty lists would count as equal.
            Assert.NotEmpty(coming);
            // Compares ids in sequence, so the order of the reply matters as well as its content.
            Assert.Equal(expected, coming.Select(m => m.id));
        } },
    };

    /// <summary>A settled match of the demo club, with its two clubs.</summary>
    private static (long Match, long Home, long Away) Played(WireClient w)
    {
        var club = w.Club.Id;
        // First throws when the club has no settled match, so the starting world must hold one.
        // The three ids are copied out as plain numbers, and no match object leaves the query.
        return w.World(x => x.Matches.Where(m => m.Settled && (m.HomeId == club || m.AwayId == club)).Select(m => (m.Id, m.HomeId, m.AwayId)).First());
    }

    [Theory]
    [MemberData(nameof(MatchRows))]
    public void Matches(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
