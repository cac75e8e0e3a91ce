/*
 * Runs the match requests against a scripted server and checks what they send, how replies are
 * read, and what reaches the caller when a reply is refused or unreadable. Tests pass a request
 * and a canned body to the harness inherited from CallTests, which hands back the typed reply,
 * while dialogs raised on the way collect in harness.Run.Shell. Two tables pair request factories
 * with expected traffic or damaged data. The animation list and live report have their own failure
 * tests, because their unreadable replies take different shapes.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Matches;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MatchCallTests : CallTests
{
    /// <summary>
    /// Columns are a row label, a factory, the path and the form fields. An id placed in the path
    /// leaves a single space in the last column. The details id exceeds 32 bits, so narrowing it to
    /// int would change the expected path. A report index of -1 stands for no match and drops the
    /// id, leaving "matches/report/".
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "details", () => new MatchIndexRequest(6_000_000_007), "matches/index/6000000007", " " },
        { "schedule", () => new MatchScheduleNotificationRequest(), "Leaguetables/matchScheduleNotification", "storename=myket&version=1.0.0" },
        { "finished", () => new LiveMatchFinishedRequest(77), "matches/liveMatchFinished", "matchId=77" },
        { "raw data", () => new MatchInfoRequest(77), "matches/matchRunnerManualParser/", "matchId=77" },
        { "report index", () => new MatchReportIndexRequest(77), "matches/report/77", " " },
        { "report index of none", () => new MatchReportIndexRequest(-1), "matches/report/", " " },
        { "substitutes", () => new MatchGetLiveSubstitues(77), "Matchsubistutes/matchSubstitute", "matchId=77" },
        { "animations", () => new EventAnimationsRequest("goal", "live"), "events/animationList", "type=goal&mode=live" },
        { "live report", () => new MatchesLiveReportFileRequest(77), "matches/liveReport", "matchId=77" },
    };

    [Fact]
    public void TheDetailsReadBothSidesWithTacticSquadAndEvents()
    {
        // Away, Match and Stadium are left sparse on purpose, and the event's Userplayer is an
        // empty array, so one body covers full, partial and oddly typed records together.
        var reply = harness.Answer<MatchIndexResponse>(new MatchIndexRequest(7), """
            {"status":"success","data":{"Home":{"id":5,"user_id":1,"name":"Home FC","Teamstrategy":{"attdef":12,"strategy":"Counter","PK":44},"Userplayer":[{"id":44}]},
             "Away":{"id":6,"user_id":2,"name":"Reds"},"Match":{"id":7,"goalshome":2},"Matchevent":[{"type":"goal","Userplayer":[]}],"Stadium":{"Stadium":{"capacity":9000}}}}
            """);

        var data = reply.data!;
        // The side is told by comparing user_id with the signed-in user: 1 matches and 2 does not.
        Assert.True(data.Home!.isMe);
        Assert.False(data.Away!.isMe);
        Assert.Equal((12, "Counter", (long?)44), (data.Home.Teamstrategy!.attdef, data.Home.Teamstrategy.strategy, (long?)data.Home.Teamstrategy.PK));
        // The empty Userplayer array becomes a player with id 0 instead of failing the whole
        // reply.
        Assert.Equal((7L, 2, 0L, 9000), (data.Match!.id, data.Match.goalshome ?? 0, data.Matchevent![0].Userplayer!.id, data.Stadium!.Stadium!.capacity));
    }

    /// <summary>
    /// Match data is plain text, not JSON, so a body that doesn't parse must not count as a failure
    /// here. A 404 does: it gives status "fail" and one dialog.
    /// </summary>
    [Fact]
    public void RawDataIsHandedOnWholeAndAnythingElseSaysTheMatchWasNotFound()
    {
        var raw = harness.Answer<MatchInfoRequest.MatchRawDataResponse>(new MatchInfoRequest(7), "frame 1\nframe 2");
        Assert.Equal("frame 1\nframe 2", raw.raw);
        Assert.Empty(harness.Run.Shell.Dialogs);

        var missing = harness.Answer<MatchInfoRequest.MatchRawDataResponse>(new MatchInfoRequest(8), "", status: 404);
        Assert.Equal("fail", missing.status);
        var dialog = Assert.Single(harness.Run.Shell.Dialogs);
        Assert.Equal(("Error", Zelvo.Core.Localization.TranslateHelper.MatchNotFound, "OK"), (dialog.Title, dialog.Text, dialog.Ok));
    }

    /// <summary>
    /// Order matters: the callback is registered while the notice is open, the notice is closed,
    /// and only then is the promise resolved. The count stays 0 because closing discarded what was
    /// waiting.
    /// </summary>
    [Fact]
    public void ClosingTheNotFoundNoticeDropsTheCallbacksNotYetRun()
    {
        var request = new MatchInfoRequest(8);
        harness.Call(request, new Reply(404, ""));
        var late = 0;
        request.Promise!.OnAfterDone(() => late++);
        harness.Run.Shell.Dialogs[0].Callback!(true);
        request.Promise.Resolve(new ServerResponse());

        Assert.Equal(0, late);
    }

    /// <summary>
    /// The id "x" can't become a number, so the list reply is replaced by a "fail" with a fixed
    /// message. Its data is empty, not null, so callers can loop over it, and no dialog appears.
    /// </summary>
    [Fact]
    public void AnUnreadableAnimationListResolvesEmptyWithItsOwnMessage()
    {
        var list = harness.Answer<EventAnimationsResponse>(new EventAnimationsRequest("goal", "live"), "{\"status\":\"success\",\"data\":[{\"id\":\"x\"}]}");
        Assert.Equal(("fail", "Could not parse animation list"), (list.status, list.message));
        Assert.Empty(list.data!);
        Assert.Empty(harness.Run.Shell.Dialogs);
    }

    /// <summary>
    /// Ids come from the nested Match, as the entries carry none of their own. The second entry has
    /// no matchtime and still reads.
    /// </summary>
    [Fact]
    public void TheScheduleReadsTheClubsComingMatches()
    {
        var reply = harness.Answer<MatchScheduleNotificationResponse>(new MatchScheduleNotificationRequest(),
            "{\"status\":\"success\",\"data\":[{\"Match\":{\"id\":7,\"matchtime\":1700000000},\"Home\":{\"name\":\"Home FC\"}},{\"Match\":{\"id\":8}}]}");
        Assert.Equal([7L, 8L], reply.data!.Select(m => m.id));
    }

    /// <summary>
    /// Covers plain text, an empty body, a null inside the key frames and JSON cut off midway.
    /// Assert.Single proves one resolution, and status stays null here, unlike the animation list's
    /// "fail".
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"status\":\"success\",\"data\":{\"liveReportData\":{\"events\":[{\"ballKeyFrames\":null}]}}}")]
    [InlineData("{\"status\":\"success\",\"data\":{\"liveReportData\":")]
    public void AnUnreadableReportResolvesOnceAsAnEmptyUnsuccessfulReply(string body)
    {
        var reply = Assert.IsType<GameReportResponse>(Assert.Single(harness.Call(new MatchesLiveReportFileRequest(7), new Reply(200, body))));
        Assert.Equal((null, null, false), (reply.status, reply.data, reply.Successful));
    }

    /// <summary>
    /// A well-formed refusal keeps the server's status, which tells it apart from an unreadable
    /// report, whose status is null.
    /// </summary>
    [Fact]
    public void AFailedReportArrivesWithItsStatusAndNoData()
    {
        var reply = harness.Answer<GameReportResponse>(new MatchesLiveReportFileRequest(7), "{\"status\":\"fail\",\"message\":\"not yet\"}");
        Assert.Equal(("fail", null), (reply.status, reply.data));
    }

    /// <summary>
    /// The last column is damaged data for the reply, mostly a null where a plain number is
    /// expected. It is a null reference for the finished call.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string?> BadReplyCalls => new()
    {
        { "details", () => new MatchIndexRequest(1), "{\"Match\":{\"matchtime\":null}}" },
        { "schedule", () => new MatchScheduleNotificationRequest(), "[{\"Match\":{\"matchtime\":null}}]" },
        { "substitutes", () => new MatchGetLiveSubstitues(1), "[{\"time\":null}]" },
        { "finished", () => new LiveMatchFinishedRequest(1), null },
    };

    /// <summary>
    /// The extra predicate looks at Successful because an unreadable report has no status to
    /// compare.
    /// </summary>
    [Fact]
    public void BadRepliesToTheLiveReportResolveOnce() =>
        BadReplies.Check(harness, "live report", () => new MatchesLiveReportFileRequest(1), "{\"liveReportData\":{\"events\":[{\"ballKeyFrames\":null}]}}", r => !r.Successful);

    [Fact]
    public void BadRepliesToTheAnimationListResolveOnce() =>
        BadReplies.Check(harness, "animations", () => new EventAnimationsRequest("a", "b"), "[{\"ver\":null}]");
}
