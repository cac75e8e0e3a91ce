/*
 * Checks how ManagerRequest hands over a reply whose reading runs on another thread. The
 * constructor replaces the static StartWorker hook with one that only queues the work in held, so
 * a test decides when the reading happens. ArriveHeld drives a call up to that point; the test
 * then invokes the held entry and steps the main loop until the promise resolves. Dispose restores
 * the hook, which is static and would otherwise leak into later tests.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Startup;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Startup;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class ManagerRequestTests : IDisposable
{
    private readonly CallHarness harness = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the hook before it is
    /// replaced.
    /// </summary>
    private readonly Action<Action> savedWorker = ManagerRequest.StartWorker;
    private readonly List<Action> held = [];
    private int workerThread;

    public ManagerRequestTests() =>
        ManagerRequest.StartWorker = work => held.Add(() =>
        {
            // A real thread has an id different from the waiting caller's, and Join makes the held
            // call synchronous: workerThread and request.resp can be read as soon as it returns.
            var worker = new Thread(() =>
            {
                workerThread = Environment.CurrentManagedThreadId;
                work();
            });
            worker.Start();
            worker.Join();
        });

    public void Dispose()
    {
        ManagerRequest.StartWorker = savedWorker;
        harness.Dispose();
    }

    private const string Home = "{\"status\":\"success\",\"data\":{\"leagueInfo\":{\"id\":12,\"division\":3,\"season\":4},\"leagueTable\":[{},{}],\"teamTodayMatch\":[{\"Match\":{\"id\":70}}],"
        + "\"newSeasonStartTime\":null,\"leagueRank\":2,\"knockoutRank\":\"5\"}}";

    /// <summary>Sends, lets the reply arrive with the reading held back, and returns the promise's resolutions.</summary>
    private (ManagerRequest Request, List<ServerResponse> Resolved) ArriveHeld(string body)
    {
        harness.Server.Script(new Reply(200, body));
        var request = new ManagerRequest();
        var resolved = new List<ServerResponse>();
        request.SendRequest().Done(resolved.Add);
        harness.Run.Until(() => held.Count > 0);
        // Runs on with the work still queued, to show that the arrival of the reply alone resolves
        // nothing.
        harness.Run.Run(0.2);
        Assert.Empty(resolved);
        return (request, resolved);
    }

    [Fact]
    public void TheHomeReplyIsReadOffTheMainLoopAndResolvedInTheNextFrame()
    {
        var (request, resolved) = ArriveHeld(Home);
        var main = Environment.CurrentManagedThreadId;

        held[0]();
        // The worker only leaves its result in resp; the promise waits for the next frame, which
        // also empties resp again.
        Assert.NotNull(request.resp);
        Assert.NotEqual(main, workerThread);
        Assert.Empty(resolved);
        harness.Run.Driver.Frames(1);

        var reply = Assert.IsType<ManagerResponse>(Assert.Single(resolved));
        Assert.Null(request.resp);
        var data = reply.data!;
        // leagueId is read from the shared state, not from the reply. The quoted rank "5" becomes
        // 5, and id 70 is lifted out of its "Match" wrapper.
        Assert.Equal((12L, 3, 2, 5, (int?)null, 70L), (harness.Run.State!.leagueId, data.leagueInfo!.division, data.leagueRank, data.knockoutRank, data.newSeasonStartTime, data.teamTodayMatch![0].id));
        Assert.Equal(2, data.leagueTable!.Length);
        harness.Run.Run(0.3);
        Assert.Single(resolved);
    }

    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":{\"leagueRank\":\"high\"}}")]
    [InlineData("{\"status\":\"success\",\"data\":{\"leagueRank\":null}}")]
    public void AnUnreadableHomeReplyResolvesTheParseFailureInTheNextFrame(string body)
    {
        var (_, resolved) = ArriveHeld(body);

        held[0]();
        harness.Run.Driver.Frames(1);
        var reply = Assert.Single(resolved);
        Assert.Equal((ServerResponse.FailStatus, ServerResponse.ParseFailureMessage), (reply.status, reply.message));
        harness.Run.Run(0.3);
        Assert.Single(resolved);
        Assert.Contains(harness.Run.Lines, l => l.Contains(nameof(ManagerRequest)));
    }

    [Fact]
    public void EachOfTwoRepliesIsHandedOverOnce()
    {
        harness.Server.Script(new Reply(200, Home));
        var request = new ManagerRequest();
        var first = new List<ServerResponse>();
        var second = new List<ServerResponse>();
        request.SendRequest().Done(first.Add);
        harness.Run.Until(() => held.Count == 1);
        request.SendRequest().Done(second.Add);
        harness.Run.Until(() => held.Count == 2);
        // Released in reverse order on one request object, so a result kept in a single place must
        // not be lost or delivered twice.
        held[1]();
        held[0]();
        harness.Run.Run(0.3);

        Assert.Single(first);
        Assert.Single(second);
    }
}
