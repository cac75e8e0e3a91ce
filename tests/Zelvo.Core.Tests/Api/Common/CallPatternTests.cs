/*
 * Checks the endings that typed calls have in common: unreadable bodies, a success without data, a
 * callback that throws, an HTTP error and reading in two stages. Theories pick a request by its
 * index in TypedCalls, which keeps their arguments to plain numbers and strings. CallHarness.Call
 * returns the resolutions it saw, so Assert.Single on that list is the proof that a promise
 * resolved once. TwoStageProbe is a request defined here to reach ResolveTwoStage directly.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Developer;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Common;

/// <summary>
/// Belongs to the same collection as the tests that switch the language, so xUnit does not run them
/// side by side.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CallPatternTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Positions matter: the InlineData numbers further down point into this array, so add new
    /// calls at the end or adjust those numbers.
    /// </summary>
    public static readonly Func<BaseRequest>[] TypedCalls =
    [
        () => new SettingsRequest(),
        () => new TrainingIndexRequest(),
        () => new TacticsGetRequest(),
        () => new DynamicLoadingDataRequest(),
        () => new RefreshManagerRequest(1, 2),
        () => new TeamLogoLoadRequest(),
        () => new DebugPromotionPreviewRequest("1"),
        () => new UserPlayerInfoRequest(3),
    ];

    /// <summary>
    /// Crosses the eight calls with the four bodies into 32 cases.
    /// </summary>
    public static IEnumerable<object[]> BadReplies()
    {
        // The last body is well-formed JSON with a success status, yet its nulls must end in the
        // same parse failure as the broken texts.
        var bodies = new[]
        {
            "",
            "<html><body>502 Bad Gateway</body></html>",
            "{\"status\":\"success\",\"data\":{\"a\":[1,2",
            "{\"status\":\"success\",\"data\":null,\"userInfo\":{\"serverTime\":null}}",
        };
        for (var i = 0; i < TypedCalls.Length; i++)
        {
            foreach (var body in bodies)
                yield return [i, body];
        }
    }

    /// <summary>
    /// The HTTP status is 200 throughout, so the body alone causes the failure, and the message
    /// must be the client's constant.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadReplies))]
    public void ABadReplyResolvesOnceAsTheParseFailure(int call, string body)
    {
        var reply = Assert.Single(harness.Call(TypedCalls[call](), new Reply(200, body)));

        Assert.Equal((ServerResponse.FailStatus, ServerResponse.ParseFailureMessage), (reply.status, reply.message));
    }

    /// <summary>
    /// A missing data member is not a failure: the reply counts as successful and its data is null,
    /// so callers must test for that.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void ASuccessWithoutDataResolvesOnceWithNoData(int call)
    {
        var reply = Assert.Single(harness.Call(TypedCalls[call](), new Reply(200, "{\"status\":\"success\"}")));

        Assert.True(reply.Successful);
        // Response classes declare data with their own types, hence the reflection. GetField finds
        // public fields, so turning data into a property would break this line.
        Assert.Null(reply.GetType().GetField("data")!.GetValue(reply));
    }

    [Fact]
    public void AFailingScreenCallbackDoesNotResolveThePromiseAgain()
    {
        harness.Server.Script(new Reply(200, "{\"status\":\"success\",\"data\":{\"userInfo\":{\"name\":\"Sara\"}}}"));
        var seen = new List<ServerResponse>();
        // Records the reply before throwing, so a second resolution would still be counted.
        var promise = new SettingsRequest().SendRequest().Done(reply =>
        {
            seen.Add(reply);
            throw new NullReferenceException("the screen is gone");
        });
        harness.Run.Until(() => seen.Count > 0);
        harness.Run.Run(0.3);

        var reply = Assert.IsType<SettingsResponse>(Assert.Single(seen));
        Assert.Equal("Sara", reply.data!.userInfo!.name);
        // The promise keeps the reply it was resolved with; the exception does not replace it with
        // a failure, and its text goes to the log.
        Assert.Same(reply, promise.Data);
        Assert.Contains(harness.Run.Lines, l => l.Contains("the screen is gone"));
    }

    /// <summary>
    /// An HTTP error status is reported as a transport failure that keeps the code, here 404, which
    /// lets callers tell it from a refusal by the server.
    /// </summary>
    [Fact]
    public void AnUnreachableServerResolvesOnALaterFrameMarkedAsSuch()
    {
        var replies = harness.Call(new TrainingIndexRequest(), new Reply(404, "gone"));

        var reply = Assert.Single(replies);
        Assert.True(reply.IsTransportFailure);
        Assert.Equal(404, reply.TransportStatus);
    }

    /// <summary>A call of the two-stage shape: the envelope first, the data class only for a success.</summary>
    private sealed class TwoStageProbe : ApiRequest
    {
        public override ResponsePromise SendRequest() => Post("probe/twoStage", FormBody.None);

        /// <summary>
        /// Runs when the HTTP reply is in and hands it to the two-stage reader with the data class
        /// to use on success.
        /// </summary>
        public override void OnHttpWebRequestComplete(HttpPostResponseData response) => ResolveTwoStage<TrainingResponse>(response);
    }

    /// <summary>
    /// The word "many" cannot be read as a number. In the refusal it does no harm, as the data
    /// class is not used and a plain ServerResponse comes back; after a success it is read, and the
    /// TrainingResponse ends as a failure.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":{\"boughtTrainTime\":4}}", typeof(TrainingResponse), "success")]
    [InlineData("{\"status\":\"fail\",\"message\":\"sold\",\"data\":{\"boughtTrainTime\":\"many\"}}", typeof(ServerResponse), "fail")]
    [InlineData("{\"status\":\"success\",\"data\":{\"boughtTrainTime\":\"many\"}}", typeof(TrainingResponse), "fail")]
    public void TwoStageReadingReadsTheDataOnlyForASuccess(string body, Type type, string status)
    {
        var reply = Assert.Single(harness.Call(new TwoStageProbe(), new Reply(200, body)));

        Assert.Equal((type, status), (reply.GetType(), reply.status));
    }
}
