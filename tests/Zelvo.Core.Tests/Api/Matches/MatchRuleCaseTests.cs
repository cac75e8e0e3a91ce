/*
 * Works through numbered rule cases for matches, from exact phase boundaries to which calls raise
 * a dialog. The constructor signs in user 1001 of club 501 on a fresh harness, and tests replace
 * or clear that user when ownership is the subject. Records are read directly with ServerJson,
 * while request behaviour goes through the harness and its scripted replies. Ownership is worked
 * out from the current user at the time it is asked for, so the order of sign-in changes and
 * assertions matters.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Matches;

/// <summary>A match's phase and records as read, and what its details, raw data and schedule calls hand on.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MatchRuleCaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so requests, dialogs and the signed-in user
    /// don't carry over from one to the next.
    /// </summary>
    private readonly CallHarness harness = new();

    public MatchRuleCaseTests() => harness.Run.State!.me = new User { id = 1001, team_id = 501, teamname = "Alpha FC" };

    public void Dispose() => harness.Dispose();

    // D-30 (the rows no other test reads)
    [Theory]
    [InlineData("c", 1100, "league", 1000, 1)]
    [InlineData("f", null, "league", 969, 0)]
    [InlineData("h", null, "friendly", 970, 2)]
    [InlineData("j", 1100, "Tutorial", 969, 0)]
    [InlineData("k", 900, "knockout", 969, 0)]
    public void ThePhaseAtTheExactSecond(string row, int? end, string type, int now, int phase)
    {
        // Counted beforehand to show that reading the phase sends nothing: it comes from the
        // estimated server time set on the next line.
        var requests = harness.Server.Requests.Count;
        ServerTimeHelper.UpdateTime(now);

        // The row letter is compared with itself only so that a failing case shows its letter in
        // the message. Row j shows that the tutorial exemption is case-sensitive: "Tutorial" at
        // 969 is still phase 0.
        Assert.Equal((row, phase), (row, new Match { matchtime = 1000, applytime = end, matchtype = type }.state));
        Assert.Equal(requests, harness.Server.Requests.Count);
    }

    // D-31
    [Fact]
    public void AMatchReadsIncomesSidesAndTheShootOut()
    {
        // The null museum income counts as 0, so the sum is 0 + 20 + 5 = 25.
        Assert.Equal(25, ServerJson.Read<Match>("{\"museum_income\":null,\"parking_income\":20,\"transport_income\":5}")!.IncomeSum);
        Assert.Equal(0, new Match().IncomeSum);
        // TryRead reports a null in a required number by returning false, where Read would throw.
        Assert.False(ServerJson.TryRead<Match>("{\"home_team_id\":null}", out _, out _));
        var item = ServerJson.Read<MatchItem>("{\"Home\":{\"id\":501,\"user\":{\"id\":1001}},\"Away\":{\"id\":9}}")!;
        Assert.Equal((1001L, null), (item.Home!.user!.id, item.Away!.user));
        var match = ServerJson.Read<Match>("{\"endtype\":\"penalty\",\"penaltieshome\":4,\"penaltiesaway\":3,\"homekeepball\":55,\"awaykeepball\":45,\"homespectator\":12000}")!;
        Assert.Equal((true, (int?)4, (int?)3, 55, 45, 12000, false), (match.HasPenalties, match.penaltieshome, match.penaltiesaway, match.homekeepball, match.awaykeepball, match.homespectator, match.livePromptNotify));
        Assert.False(ServerJson.Read<Match>("{\"endtype\":\"normal\"}")!.HasPenalties);
    }

    // D-32
    [Fact]
    public void AMatchEntryIsMineOnlyByAManagerRecordOfTheSignedInUser()
    {
        Assert.Equal(7L, ServerJson.Read<MatchItem>("{\"Match\":{\"id\":7},\"id\":99}")!.id);
        Assert.True(ServerJson.Read<MatchItem>("{\"Home\":{\"user\":{\"id\":1001}}}")!.IsMyMatch);
        Assert.True(ServerJson.Read<MatchItem>("{\"Home\":{\"user\":{\"id\":5}},\"Away\":{\"user\":{\"id\":1001}}}")!.IsMyMatch);
        // A bare user_id on the club is not enough; the nested user record must be present. This
        // differs from the details reply, whose isMe goes by user_id.
        Assert.False(ServerJson.Read<MatchItem>("{\"Home\":{\"user_id\":1001}}")!.IsMyMatch);
        Assert.False(new MatchItem().IsMyMatch);
        // With nobody signed in the answer is false, and the missing user must not cause an
        // exception.
        harness.Run.State!.me = null;
        Assert.False(ServerJson.Read<MatchItem>("{\"Home\":{\"user\":{\"id\":1001}}}")!.IsMyMatch);
    }

    // D-33
    [Fact]
    public void AnEventsPlayerArrayIsDroppedAndTheKeysAfterItAreRead()
    {
        // The array holds a player with id 4, yet the result has id 0, so the content is skipped,
        // not unwrapped. Userplayer comes first in the text to prove the skip ends at the closing
        // bracket: stopping early would spoil type, time and the keys after them.
        var e = ServerJson.Read<MatchEventItem>("{\"Userplayer\":[{\"id\":4}],\"type\":\"goal\",\"time\":63,\"team_id\":501,\"userplayer_id\":null,\"bothcard\":0}")!;
        Assert.Equal((0L, null, "goal", 63, 501, (int?)null), (e.Userplayer!.id, e.Userplayer.name, e.type, e.time, e.team_id, e.userplayer_id));
        Assert.Null(ServerJson.Read<MatchEventItem>("{\"type\":\"goal\"}")!.Userplayer);
    }

    // D-34 (which calls keep quiet)
    [Fact]
    public void OnlyTheAnimationListIsSilent()
    {
        const string refusal = "{\"status\":\"fail\",\"message\":\"x\"}";
        // Run before the others, so the empty dialog list can be put down to this call alone.
        harness.Call(new EventAnimationsRequest("goal", "live"), new Reply(200, refusal));
        Assert.Empty(harness.Run.Shell.Dialogs);
        BaseRequest[] loud = [new MatchIndexRequest(55), new MatchScheduleNotificationRequest(), new LiveMatchFinishedRequest(55), new MatchReportIndexRequest(55), new MatchGetLiveSubstitues(55), new MatchesLiveReportFileRequest(55)];
        foreach (var call in loud)
            harness.Call(call, new Reply(200, refusal));
        // Six refusals must give six dialogs, one per call. A call that turned silent, or showed
        // its refusal twice, would break the count.
        Assert.Equal(loud.Length, harness.Run.Shell.Dialogs.Count);
    }

    // D-35: both sides, and ids above 32 bits read in full.
    [Fact]
    public void TheDetailsTellTheUsersSideAndKeepLongIds()
    {
        const string body = "{\"status\":\"success\",\"data\":{\"Home\":{\"id\":501,\"user_id\":1001,\"name\":\"Alpha FC\",\"hasphoto\":1,\"Teamstrategy\":{\"strategy\":\"default\",\"attdef\":10},\"Userplayer\":[{\"id\":12}],\"User\":{\"id\":1001}},"
            + "\"Away\":{\"id\":9,\"user_id\":2002,\"name\":\"B\"},\"Match\":{\"id\":55},\"Matchevent\":[],\"Stadium\":{}}}";
        var data = harness.Answer<MatchIndexResponse>(new MatchIndexRequest(55), body).data!;
        Assert.Equal((true, false, "default", null), (data.Home!.isMe, data.Away!.isMe, data.Home.Teamstrategy!.strategy, data.Away.Userplayer));

        harness.Run.State!.me = new User { id = 5_000_000_000 };
        // Only the home club's id and user_id are swapped for values beyond 32 bits. The nested
        // User keeps id 1001, so isMe being true shows that user_id decides.
        var wide = harness.Answer<MatchIndexResponse>(new MatchIndexRequest(55), body.Replace("\"id\":501,\"user_id\":1001", "\"id\":5000000001,\"user_id\":5000000000", StringComparison.Ordinal)).data!;
        Assert.Equal((5_000_000_001L, 5_000_000_000L, true), (wide.Home!.id, wide.Home.user_id, wide.Home.isMe));
        var side = ServerJson.Read<ReportTeam>("{\"id\":5000000001,\"user_id\":5000000000,\"name\":\"Alpha FC\"}")!;
        Assert.Equal((5_000_000_001L, 5_000_000_000L), (side.id, side.user_id));

        harness.Run.State!.me = null;
        // The same object answered true earlier, so isMe is worked out on each read and not stored
        // when the reply was parsed.
        Assert.False(data.Home.isMe);
    }

    // D-36: a refusal in a raw-data body still reaches the common handler.
    [Fact]
    public void ARawDataFailureIsShownAndTheBodyStillHandedOn()
    {
        // The body happens to be a JSON refusal. Its message goes to a dialog, but the caller
        // still receives the text unchanged in raw, so raw being filled doesn't mean the call
        // succeeded.
        var raw = harness.Answer<MatchInfoRequest.MatchRawDataResponse>(new MatchInfoRequest(55), "{\"status\":\"fail\",\"message\":\"x\"}");
        Assert.Equal("{\"status\":\"fail\",\"message\":\"x\"}", raw.raw);
        Assert.Equal("x", Assert.Single(harness.Run.Shell.Dialogs).Text);
    }

    // D-37
    [Fact]
    public void AnAnimationWithoutANameIsListedByItsFile() =>
        Assert.Equal("3 | f.json | kick -> goal", ServerJson.Read<EventAnimationItem>("{\"id\":3,\"name\":null,\"fileName\":\"f.json\",\"startevent\":\"kick\",\"endevent\":\"goal\"}")!.DisplayName);

    // D-38
    [Fact]
    public void AFailedScheduleIsShownAndHasNoMatches()
    {
        // A refused schedule leaves data null, not an empty list, so callers must check before
        // looping.
        var reply = harness.Answer<MatchScheduleNotificationResponse>(new MatchScheduleNotificationRequest(), "{\"status\":\"fail\",\"message\":\"later\"}");
        Assert.Equal((null, "later"), (reply.data, Assert.Single(harness.Run.Shell.Dialogs).Text));
    }
}
