/*
 * Runs the real HttpWebRequestSender against a scripted loopback server and checks what is
 * delivered, how often it tries and how long it waits. Post hands the request over with
 * outcomes.Add as the callback, run.Until steps the game until a result arrives, and outcomes is
 * then compared with what the server recorded in Requests. The server stamps requests with the
 * run's clock, so gaps are measured in game time. Several tests run on for some seconds after the
 * first result, so that a surplus try or second delivery would show up.
 */
using System.Net;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Transport;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class SenderTests : IDisposable
{
    private readonly LoopbackServer server;
    private readonly CoreRun run;
    private readonly List<HttpPostResponseData> outcomes = [];

    public SenderTests()
    {
        // The run comes first because the server takes its clock. Dispose goes the other way
        // round, closing the server before the run it depends on.
        run = new CoreRun();
        server = new LoopbackServer(run.Clock);
    }

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    private void Post(string path = "calls/one", int timeOut = BaseRequest.DefaultTimeout, bool needLogin = false, string body = "x=1&y=a b") =>
        HttpWebRequestSender.Instance.SendPostRequest(new HttpPostRequestData(server.BaseUrl + path, body, outcomes.Add, false, false, timeOut, needLogin));

    /// <summary>
    /// Pairs each request with the one after it, so three requests at 0, 2 and 4 seconds give the
    /// gaps 2 and 2. Fewer than two requests give an empty array, on which Assert.All passes, so
    /// callers also need proof of the number of tries.
    /// </summary>
    private static double[] Gaps(IReadOnlyList<SeenRequest> seen) =>
        seen.Zip(seen.Skip(1), (a, b) => b.At - a.At).ToArray();

    /// <summary>
    /// The columns are the scripted statuses, the status delivered in the end, and the bounds for
    /// both gaps in seconds. The wait follows the status that failed: 408 and 500 have their own
    /// ranges, while the other retried ones share 1.5 to 2.6. When the third try fails too, its
    /// status is the one delivered, as with 503 in the last row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 503, 503, 200 }, 200, 1.5, 2.6)]
    [InlineData(new[] { 429, 425, 200 }, 200, 1.5, 2.6)]
    [InlineData(new[] { 408, 408, 200 }, 200, 1.0, 1.6)]
    [InlineData(new[] { 500, 500, 500 }, 500, 1.0, 1.1)]
    [InlineData(new[] { 502, 504, 503 }, 503, 1.5, 2.6)]
    public void RetryableStatusesAreTriedThreeTimesWithTheirWaits(int[] statuses, int delivered, double minGap, double maxGap)
    {
        // Failing replies get a body and a reason that differ, which lets the test show that the
        // reason is delivered and the error page is not.
        server.Script(statuses.Select(s => new Reply(s, s == 200 ? "the body" : "error page", s == 200 ? null : "Reason " + s)).ToArray());
        Post();
        run.Until(() => outcomes.Count > 0);
        run.Run(5);

        var outcome = Assert.Single(outcomes);
        Assert.Equal(delivered, (int)outcome.StatusCode);
        Assert.Equal(delivered == 200 ? "the body" : "Reason " + delivered, outcome.Response);
        var seen = server.Requests;
        Assert.Equal(3, seen.Count);
        Assert.All(Gaps(seen), gap => Assert.InRange(gap, minGap, maxGap));
    }

    [Theory]
    [InlineData(501)]
    [InlineData(404)]
    [InlineData(403)]
    public void OtherFailureStatusesAreDeliveredAtOnceWithTheirReasonPhrase(int status)
    {
        server.Script(new Reply(status, "<p>body is not delivered</p>", "Custom reason"));
        Post();
        run.Until(() => outcomes.Count > 0);
        run.Run(3);

        var outcome = Assert.Single(outcomes);
        Assert.Equal(status, (int)outcome.StatusCode);
        Assert.Equal("Custom reason", outcome.Response);
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData(304, "Not Modified")]
    [InlineData(200, "Rollback")]
    public void ASuccessIsDeliveredWithItsBodyOnTheFirstTryWhateverItsReason(int status, string reason)
    {
        // The second reply is there to expose a needless retry: its body would be delivered or a
        // second request counted. A reason of just "Rollback" does not cause one, while "OK
        // rollback" in the next test does.
        server.Script(new Reply(status, status == 304 ? "" : "the body", reason), new Reply(200, "a second try"));
        Post();
        run.Until(() => outcomes.Count > 0);
        run.Run(2);

        var outcome = Assert.Single(outcomes);
        Assert.Equal((status, status == 304 ? "" : "the body"), ((int)outcome.StatusCode, outcome.Response));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void ARollbackReasonIsTriedAgainAfterASecondAndTheLastBodyDelivered()
    {
        // The status is 200 throughout, so only the reason phrase can cause the retries. The third
        // reply carries it too, but the tries are used up and its body is delivered as a success.
        server.Script(new Reply(200, "first", "OK rollback"), new Reply(200, "second", "OK rollback"), new Reply(200, "third", "OK rollback"));
        Post();
        run.Until(() => outcomes.Count > 0);

        Assert.Equal("third", Assert.Single(outcomes).Response);
        Assert.All(Gaps(server.Requests), gap => Assert.InRange(gap, 1.0, 1.05));
    }

    [Fact]
    public void RequestTimeOutsOnAllTriesDeliver408AfterTwoWaitsOfOneSecond()
    {
        server.Script(new Reply(Stall: true));
        Post(timeOut: 2);
        // The server never answers: each try is let reach it before game time moves on.
        run.Until(() => outcomes.Count > 0, seconds: 20, network: false,
            beforeFrame: () => server.WaitForRequests(HttpWebRequestSender.Instance.ExchangesStarted, TimeSpan.FromSeconds(10)));

        Assert.Equal(HttpStatusCode.RequestTimeout, Assert.Single(outcomes).StatusCode);
        var seen = server.Requests;
        Assert.Equal(3, seen.Count);
        // A gap is the time-out of the failed try plus the wait after it: 2 + 1 = 3 seconds.
        Assert.All(Gaps(seen), gap => Assert.InRange(gap, 3.0, 3.1));
        Assert.Contains(run.Lines, l => l.Contains("Request finished with error! RequestTimeout", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(BodyBreak.Cut)]
    [InlineData(BodyBreak.Hold)]
    public void AReplyThatBreaksOffInItsBodyEndsAsAFailureAfterOneTry(BodyBreak how)
    {
        // The status and headers arrive whole and only the body breaks off. The second reply would
        // be used if that were retried, which the single recorded request rules out.
        server.Script(new Reply(200, "{\"status\":\"success\",\"data\":\"" + new string('x', 4000) + "\"}", Break: how), new Reply(200, "a second try"));
        var start = run.Now;
        Post(timeOut: 2);
        // Game time moves on only once the client holds the status and headers: a cold first exchange must not time
        // out before them, which would be a reply never answered and rightly tried again.
        run.Until(() => outcomes.Count > 0, seconds: 20, network: false,
            beforeFrame: () => SpinWait.SpinUntil(() => HttpWebRequestSender.Instance.ExchangesAnswered >= HttpWebRequestSender.Instance.ExchangesStarted, TimeSpan.FromSeconds(10)));
        // Read before the five extra seconds, which would otherwise count towards the time taken.
        var took = run.Now - start;
        run.Run(5);

        // Either status is accepted for both rows: the exchange may end as a transport error or by
        // running into its time-out.
        Assert.Contains(Assert.Single(outcomes).StatusCode, new[] { HttpStatusCode.NotFound, HttpStatusCode.RequestTimeout });
        Assert.Single(server.Requests);
        // The limit is the 2 second time-out plus a small margin.
        Assert.InRange(took, 0, 2.2);
    }

    [Fact]
    public void TransportErrorsOnAllTriesDeliver404WithoutWaiting()
    {
        // Nothing listens on this port, so the connection fails before any status exists. The URL
        // is built here because Post can only address the running server.
        var closed = LoopbackServer.FreePort();
        HttpWebRequestSender.Instance.SendPostRequest(new HttpPostRequestData($"http://127.0.0.1:{closed}/x", "", outcomes.Add, false, false, BaseRequest.DefaultTimeout, false));
        var start = run.Now;
        run.Until(() => outcomes.Count > 0);

        Assert.Equal(HttpStatusCode.NotFound, Assert.Single(outcomes).StatusCode);
        // Half a second leaves no room for even one of the one-second waits used after other
        // failures.
        Assert.InRange(run.Now - start, 0, 0.5);
        Assert.Equal(3, run.Lines.Count(l => l.Contains("HTTP Exception:", StringComparison.Ordinal)));
    }

    /// <summary>C-01 m: a refused connection is tried again at once; the server that is up by then answers.</summary>
    [Fact]
    public void ARefusedConnectionIsTriedAgainAtOnceAndTheNextAnswerDelivered()
    {
        var port = LoopbackServer.FreePort();
        LoopbackServer? late = null;
        try
        {
            HttpWebRequestSender.Instance.SendPostRequest(new HttpPostRequestData($"http://127.0.0.1:{port}/users/version", "", outcomes.Add, false, false, BaseRequest.DefaultTimeout, false));
            var start = run.Now;
            run.Until(() => outcomes.Count > 0, beforeFrame: () =>
            {
                // The server starts only once the first failure is in the log, so the first try is
                // bound to be refused. The null check keeps later frames from opening a second
                // server on the same port.
                if (late == null && run.Lines.Exists(l => l.Contains("HTTP Exception:", StringComparison.Ordinal)))
                    late = new LoopbackServer(run.Clock, port).Script(new Reply(Body: "{\"status\":\"success\"}"));
            });

            var outcome = Assert.Single(outcomes);
            Assert.Equal((HttpStatusCode.OK, "{\"status\":\"success\"}"), (outcome.StatusCode, outcome.Response));
            // The server saw one request while the log shows two sends, so the refused try and the
            // answered one are both accounted for.
            Assert.Single(late!.Requests);
            Assert.Equal(2, run.Lines.Count(l => l.Contains("HTTP Send URL [", StringComparison.Ordinal)));
            Assert.InRange(run.Now - start, 0, 0.2);
        }
        finally
        {
            late?.Dispose();
        }
    }

    [Fact]
    public void OfflineDeliversRequestTimeoutInsideTheSendAndSendsNothing()
    {
        run.Host.IsReachable = false;
        Post();

        // No frame has run since Post, so the result must have been delivered during the send call
        // itself.
        var outcome = Assert.Single(outcomes);
        Assert.Equal(HttpStatusCode.RequestTimeout, outcome.StatusCode);
        Assert.Equal("RequestTimeout", outcome.Response);
        run.Run(3);
        Assert.Single(outcomes);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void CookiesSetByTheServerGoBackWithTheTrailingSeparatorUntilReset()
    {
        server.Script(new Reply(200, "{}", Cookies: ["session=abc; Path=/", "team=7; Path=/"]), new Reply(200, "{}"));
        Post();
        run.Until(() => outcomes.Count == 1);
        Post();
        run.Until(() => outcomes.Count == 2);
        // The string ends in a separator and a space. The header seen by the server lacks that
        // last space, since trailing whitespace is not part of an HTTP header value.
        Assert.Equal("session=abc; team=7; ", HttpWebRequestSender.Instance.GetCookieString(new Uri(server.BaseUrl + "calls/one")));
        HttpWebRequestSender.Instance.ResetCookie();
        Post();
        run.Until(() => outcomes.Count == 3);

        var seen = server.Requests;
        Assert.Null(seen[0].Header("Cookie"));
        Assert.Equal("session=abc; team=7;", seen[1].Header("Cookie"));
        Assert.Null(seen[2].Header("Cookie"));
    }

    [Fact]
    public void TheBodyGoesAsItStandsWithTheFormTypeAndTheAgentHeader()
    {
        server.Script(new Reply(200, "{}"));
        // The space, plus sign and bare percent sign would all change under form encoding, so an
        // exact match shows the body was sent untouched.
        Post(body: "name=a b&pass=x+y%");
        run.Until(() => outcomes.Count > 0);

        var seen = Assert.Single(server.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.Equal("/calls/one", seen.Path);
        Assert.Equal("name=a b&pass=x+y%", seen.Body);
        Assert.Equal("application/x-www-form-urlencoded", seen.Header("Content-Type"));
        Assert.Equal(Zelvo.Core.State.ClientCore.Config.ClientIdentifier, seen.Header("ZELVOAGENT"));
    }

    [Fact]
    public void TheSentBodyIsNeverLogged()
    {
        // A failure followed by a success takes the request through the retry as well as the
        // normal ending, so the log lines of both are searched.
        server.Script(new Reply(500, "x"), new Reply(200, "{}"));
        Post(body: "password=hunter2secret");
        run.Until(() => outcomes.Count > 0);

        Assert.DoesNotContain(run.Lines, l => l.Contains("hunter2secret", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTransportAndItsCookiesOutliveARestart()
    {
        server.Script(new Reply(200, "{}", Cookies: ["session=abc; Path=/"]));
        Post();
        run.Until(() => outcomes.Count == 1);
        var sender = HttpWebRequestSender.Instance;
        run.Driver.Engine.Restart();
        run.Driver.Frames();

        // The same instance must survive the restart, and the cookie sent with the second request
        // shows that its stored cookies did too.
        Assert.Same(sender, HttpWebRequestSender.Instance);
        Post();
        run.Until(() => outcomes.Count == 2);
        Assert.Equal("session=abc;", server.Requests[1].Header("Cookie"));
    }
}
