/*
 * Checks how a call ends for the code that sent it: which callbacks run and in what order, what
 * the response carries and how many dialogs appear. The Endings table pairs a request with a
 * scripted body and the expected outcome; its test attaches callbacks, runs frames until
 * completion and then waits a little for repeats. Another test sends one object twice to see which
 * promise is answered. The last needs no server and passes JSON straight to ServerJson.Read to pin
 * the field names of the match records.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Common;

/// <summary>How each kind of call ends for its caller, and the match tooling records read by name.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CallEndingRuleCaseTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    // D-62: data-received, after-data and completion callbacks each run once, in that order.
    public static TheoryData<string, Func<BaseRequest>, string, string?, string?, int> Endings => new()
    {
        { "a", () => new TrainingIndexRequest(), "{\"status\":\"success\",\"data\":{\"boughtTrainTime\":1}}", "success", null, 0 },
        { "b", () => new TrainingIndexRequest(), "{\"status\":\"fail\",\"message\":\"Busy\"}", "fail", "Busy", 1 },
        { "c", () => new PlayerTrainingCalculatorRequest(1, "pacc", "speed", 4, true), "{\"status\":\"fail\",\"message\":\"x\"}", "fail", "x", 0 },
        { "d", () => new PlayerTrainingCalculatorRequest(1, "pacc", "speed", 4, false), "{\"status\":\"fail\",\"message\":\"x\"}", "fail", "x", 1 },
        { "e", () => new FriendsDeleteRequest(2002), "<html>", "fail", ServerResponse.ParseFailureMessage, 0 },
        { "f", () => new NewsRequest(), "{\"status\":\"success\",\"data\":5}", "fail", ServerResponse.ParseFailureMessage, 0 },
        { "g", () => new MatchesLiveReportFileRequest(55), "not json", null, null, 0 },
        { "h", () => new EventAnimationsRequest("goal", "live"), "[[[", "fail", EventAnimationsRequest.FailMessage, 0 },
        { "j", () => new RankingListRequest(0, 10, "score"), "{\"status\":\"success\",\"message\":\"ok\",\"data\":{\"countAll\":1}}", null, null, 0 },
        { "k", () => new TacticsGetRequest(), "{\"status\":\"success\",\"data\":{\"Teamstrategy\":{\"strategy\":\"corner\"}}}", "success", null, 0 },
    };

    /// <summary>
    /// Rows c and d differ in the request's last argument alone: with true the refusal "x" stays
    /// silent, with false it opens one dialog. Unreadable replies, as in rows e and f, fail with
    /// the client's own message and no dialog.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void EachCallEndsOnceForItsCaller(string row, Func<BaseRequest> make, string body, string? status, string? message, int dialogs)
    {
        harness.Server.Script(new Reply(200, body));
        var told = new List<string>();
        ServerResponse? got = null;
        var promise = make().SendRequest();
        // The three callbacks write to one list, so a single string checks order and count
        // together: a completion that ran twice would give "d,a,c,c".
        promise.OnDataRecieved(() => told.Add("d")).OnAfterDataRecived(_ => told.Add("a")).Done(r =>
        {
            told.Add("c");
            got = r;
        });
        // Waits on the completion callback, expected last, then runs further frames so that a late
        // repeat is still recorded.
        harness.Run.Until(() => got != null);
        harness.Run.Run(0.3);

        // The row name stands on both sides so that a mismatch shows which row failed.
        Assert.Equal(row + " d,a,c", row + " " + string.Join(",", told));
        // Rows g and j expect a null status and message, although the body of j carries both;
        // their callers have to look at the data instead.
        Assert.Equal((status, message, dialogs), (got!.status, got.message, harness.Run.Shell.Dialogs.Count));
        // An unreadable animation list leaves an empty collection rather than null, so a caller
        // can loop over it even after the failure.
        if (row == "h")
            Assert.Empty(((EventAnimationsResponse)got).data!);
        // Total and weekly must be the same object, not equal copies, so a change made through one
        // is visible through the other.
        if (row == "j")
            Assert.Same(((RankingResponse)got).data!.total, ((RankingResponse)got).data!.weekly);
    }

    // D-62 (l): a request object sent again before its first reply answers the promise it holds when the reply arrives.
    [Fact]
    public void ARequestSentTwiceBeforeItsReplyAnswersItsLatestPromise()
    {
        var request = new MessagesRequest(20);
        var first = new List<ServerResponse>();
        var second = new List<ServerResponse>();
        // The replies carry different messages and are both queued before the first send, so the
        // two sends can overlap.
        harness.Server.Script(new Reply(200, "{\"status\":\"success\",\"message\":\"1\"}"), new Reply(200, "{\"status\":\"success\",\"message\":\"2\"}"));
        request.SendRequest().Done(first.Add);
        request.geteNext().Done(second.Add);
        // Adds both counts, so the wait ends after two resolutions whichever promise receives
        // them.
        harness.Run.Until(() => first.Count + second.Count >= 2);
        harness.Run.Run(0.3);

        Assert.Empty(first);
        Assert.NotEmpty(second);
    }

    // D-61
    [Fact]
    public void MatchToolingRecordsReadByTheirNames()
    {
        // The reply nests a second "data" inside its own, and liveReportData sits in the inner
        // one. Distinct numbers in the substitution, such as 14 for the bench and 12 for the
        // player coming in, would expose swapped fields.
        var report = ServerJson.Read<MatchIndexReportResponse>("{\"status\":\"success\",\"data\":{\"serverTime\":1800000000,\"matchstop\":[{\"id\":1,\"time\":45,\"type\":\"half\"}],"
            + "\"substitute\":[{\"id\":2,\"match_id\":55,\"side\":\"home\",\"team_id\":501,\"time\":60,\"userplayer_id_bench\":14,\"userplayer_id_in\":12}],\"data\":{\"liveReportData\":{\"events\":[]}}}}")!.data!;
        Assert.Equal((1800000000, 1L, 45, "half"), (report.serverTime, report.matchstop![0].id, report.matchstop[0].time, report.matchstop[0].type));
        var sub = Assert.Single(report.substitute!);
        Assert.Equal((2L, 55, "home", 501, 60, 14, 12), (sub.id, sub.match_id, sub.side, sub.team_id, sub.time, sub.userplayer_id_bench, sub.userplayer_id_in));
        Assert.Empty(report.data!.liveReportData!.events!);

        var live = ServerJson.Read<MatchGetLiveSubstituesResponse>("{\"status\":\"success\",\"data\":[{\"id\":2,\"userplayer_id_in\":12}]}")!.data!;
        // A number missing from the JSON reads as 0, so 0 here means that no bench player was
        // given.
        Assert.Equal((12, 0), (Assert.Single(live).userplayer_id_in, live[0].userplayer_id_bench));
        // An explicit null needs a nullable field: a match_id that was a plain number would make
        // the whole record unreadable.
        Assert.Null(ServerJson.Read<FriendlyMatch>("{\"id\":3,\"from_team_id\":501,\"to_team_id\":9,\"match_id\":null,\"state\":\"pending\",\"time\":1799}")!.match_id);
        // This record is read without a status envelope, and its keys CID and GNAME are upper
        // case.
        var murkel = ServerJson.Read<MurkelMatchReportIndexData>("{\"raw\":\"r\",\"data\":[{\"frame\":3,\"gpath\":\"g\",\"bpath\":\"b\",\"selection\":[{\"CID\":12,\"GNAME\":\"Player_H1\"}]}]}")!;
        Assert.Equal(("r", 3, "g", "b", 12, "Player_H1"), (murkel.raw, murkel.data![0].frame, murkel.data[0].gpath, murkel.data[0].bpath, murkel.data[0].selection![0].CID, murkel.data[0].selection![0].GNAME));
    }
}
