/*
 * Takes the live report call through a harness, first refused and then with a body that cannot be
 * read, and then reads report parts with unusual values directly through ServerJson. Together the
 * two tests show which input is tolerated and which makes the whole reply come back empty.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.LiveReport;

/// <summary>The live report call and the report's parts that other tests leave unread.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class ReportRuleCaseTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    // D-39
    [Fact]
    public void ARefusedReportIsShownOnceAndAnUnreadableOneEndsEmpty()
    {
        var refused = harness.Answer<GameReportResponse>(new MatchesLiveReportFileRequest(5_000_000_000), "{\"status\":\"fail\",\"message\":\"gone\"}");
        // The match id is above the 32-bit range and must reach the body whole. Assert.Single on
        // the dialogs proves that the refusal is shown once, with the server's own text.
        Assert.Equal(("matchId=5000000000", "fail", null, "gone"), (harness.Seen.Body, refused.status, refused.data, Assert.Single(harness.Run.Shell.Dialogs).Text));

        // One bad value deep in the data, "far" where a number belongs, empties the whole reply.
        // Even the "success" status is gone, so Successful is false and no half-read report can be
        // used.
        var wrong = harness.Answer<GameReportResponse>(new MatchesLiveReportFileRequest(55), "{\"status\":\"success\",\"data\":{\"liveReportData\":{\"events\":[{\"ballKeyFrames\":\"far\"}]}}}");
        Assert.Equal((null, null, null, false), (wrong.status, wrong.message, wrong.data, wrong.Successful));
    }

    // D-40, D-41, D-42
    [Fact]
    public void SignsConditionsAndKindsOutsideTheTableStillRead()
    {
        // A sent 0 stays 0. The default of 1 applies only when the key is missing.
        Assert.Equal((-1, 0), (ServerJson.Read<ReportClip>("{\"HorizontalSign\":-1}")!.HorizontalSign, ServerJson.Read<ReportClip>("{\"HorizontalSign\":0}")!.HorizontalSign));
        Assert.Equal("87.5", ServerJson.Read<MatchPlayersCondition>("{\"Home\":[{\"cond\":87.5}]}")!.Home![0].cond);

        // Type 99 has no enum member and its otherData has an unfamiliar shape, yet the step must
        // still read. That works because the type is kept as a plain number.
        var series = ServerJson.Read<ReportEventSeries>("{\"events\":[{\"type\":99,\"otherData\":{\"x\":1},\"team\":2},{\"type\":18,\"otherData\":{\"out_player_id\":14,\"reason\":\"Injury\"}}],\"clip\":null,\"ballKeyFrames\":-450}")!;
        Assert.Equal((99, TeamSide.Mid, -450f), (series.events![0].type, series.events[0].team, series.ballKeyFrames));
        var change = series.events[1].ReadSubstitution()!;
        // "Injury" with a capital does not count as forced by injury, since the reason is compared
        // exactly.
        Assert.Equal((14, false), (change.out_player_id, change.IsForcedByInjury));

        Assert.False(new ReportClip { Event = new ReportClipEvent() }.HasSpecialEvents);
        Assert.True(new ReportClip { Event = new ReportClipEvent { startevent = "foal", endevent = "goal" } }.HasSpecialEvents);
        // Fixes the full set of event numbers, including the gaps at 7 to 10 and at 19. Adding,
        // removing or renumbering a member fails here.
        Assert.Equal([5, 6, 11, 12, 13, 14, 15, 16, 17, 18, 20, 21, 22], Enum.GetValues<ReportEvents>().Select(k => (int)k));
    }
}
