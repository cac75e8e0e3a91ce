/*
 * Checks how a server reply becomes the ServerResponse that a caller's promise delivers, and what
 * it does on the way to the user state, the server clock, dialogs, bank offers and analytics. Most
 * tests go through Send, which scripts a reply on a local server, sends an EchoRequest, advances
 * the run until something is delivered and returns all deliveries. The run's shell records dialogs
 * and openings instead of showing them, so a test can read them and answer through the callback.
 * State and configuration are global, so the tests share a collection and do not run in parallel.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Transport;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class EnvelopeTests : IDisposable
{
    private readonly CoreRun run;
    private readonly LoopbackServer server;

    public EnvelopeTests()
    {
        // The run needs the server's address, and the server needs the run's clock, so the clock
        // can only be handed over afterwards.
        server = new LoopbackServer();
        run = new CoreRun(server.BaseUrl);
        server.Clock = run.Clock;
    }

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    /// <summary>
    /// Gives a JSON member without outer braces, to be placed inside a reply. It carries one notice
    /// with id 3 and the name db7, which the first test looks for in the state.
    /// </summary>
    private static string UserInfo(long id, int coin, int diamond, int rnd = 0, int serverTime = 1_000_000) =>
        $"\"userInfo\":{{\"User\":{{\"id\":{id},\"coin\":{coin},\"diamond\":{diamond},\"rndpoints\":{rnd}}},\"notification\":[{{\"id\":3,\"text\":\"hi\",\"state\":0}}],\"dbName\":\"db7\",\"serverTime\":{serverTime}}}";

    private (EchoRequest Request, List<ServerResponse> Replies) Send(Reply reply, bool silent = false, bool acceptsShortage = false, string path = "users/coin/Exchange")
    {
        server.Script(reply);
        var request = new EchoRequest(path, silent: silent, acceptsShortage: acceptsShortage);
        // A list and not a single variable, so that a second delivery of the same call would be
        // seen by Assert.Single.
        var replies = new List<ServerResponse>();
        request.SendRequest().Done(replies.Add);
        run.Until(() => replies.Count > 0);
        // The extra tenth of a second lets late effects happen, such as a repeated delivery or a
        // dialog, before the test counts them.
        run.Run(0.1);
        return (request, replies);
    }

    [Fact]
    public void ASuccessfulReplyAppliesUserInformationAndFeedsTheClock()
    {
        var logins = 0;
        run.State!.LoginComplete += () => logins++;
        // The count comes as a string and the name as a number, the reverse of their types in the
        // reply class; both must be converted.
        var (_, replies) = Send(new Reply(200, "{\"status\":\"success\",\"data\":{\"count\":\"12\",\"name\":5}," + UserInfo(41, 1000, 10) + "}"));

        var reply = Assert.IsType<EchoReply>(Assert.Single(replies));
        Assert.True(reply.Successful);
        Assert.Equal(12, reply.data!.count);
        Assert.Equal("5", reply.data.name);
        Assert.Equal(41, run.State.me!.id);
        Assert.Equal("db7", run.State.dbName);
        Assert.Equal(3, Assert.Single(run.State.notificaitons!).id);
        Assert.Equal(1, logins);
        Assert.Equal([41L], run.Shell.AnalyticsIds);
        // There was no user before this reply, so there is no difference to show, although coins
        // and diamonds arrive.
        Assert.Empty(run.Shell.Feedback);
        Assert.Equal(1_000_000, ServerTimeHelper.LastTimeStamp);
    }

    [Fact]
    public void ALaterReplyShowsCurrencyChangesAndRaisesAnalyticsEvents()
    {
        var sinks = new List<string>();
        var sources = new List<string>();
        BaseRequest.OnCurrencySink += (c, a, s, i) => sinks.Add($"{c} {a} {s} {i}");
        BaseRequest.OnCurrencySource += (c, a, s, i) => sources.Add($"{c} {a} {s} {i}");
        var changes = new List<(int, int, int)>();
        Send(new Reply(200, "{\"status\":\"success\"," + UserInfo(41, 1000, 10) + "}"));
        // Attached after the first reply, so the list holds only the two later ones: coins fall
        // from 1000 to 500 and diamonds rise from 10 to 13, then nothing changes.
        run.State!.OnCurrencyChange += (d, c, r) => changes.Add((d, c, r));
        Send(new Reply(200, "{\"status\":\"success\"," + UserInfo(41, 500, 13) + "}"));
        Send(new Reply(200, "{\"status\":\"success\"," + UserInfo(41, 500, 13) + "}"));

        Assert.Equal(["coin -500 0.1", "diamond 3 0.3"], run.Shell.Feedback);
        // The order is diamond, coin, rnd. The second entry shows that the event is raised even
        // when all differences are zero, while feedback and analytics stay quiet.
        Assert.Equal([(3, -500, 0), (0, 0, 0)], changes);
        // Sinks carry the amount without its sign. The third word is the path in analytics form,
        // the fourth the request's class name in lower case.
        Assert.Equal(["coin 500 users_coin_exchange echorequest"], sinks);
        Assert.Equal(["diamond 3 users_coin_exchange echorequest"], sources);
        // Three replies for the same user give one analytics id, not three.
        Assert.Equal([41L], run.Shell.AnalyticsIds);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AFailReplyIsDeliveredAndShownUnlessSilentButLeavesTheUser(bool silent, int dialogs)
    {
        Send(new Reply(200, "{\"status\":\"success\"," + UserInfo(41, 1000, 10) + "}"));
        var before = run.State!.me;
        var logins = 0;
        run.State.LoginComplete += () => logins++;
        // The failed reply carries other amounts and a later server time, so the test can tell
        // which parts of it are used.
        var (_, replies) = Send(new Reply(200, "{\"status\":\"fail\",\"message\":\"Club name taken\"," + UserInfo(41, 5, 5, serverTime: 2_000_000) + "}"), silent);

        var reply = Assert.Single(replies);
        Assert.Equal("fail", reply.status);
        Assert.False(reply.IsTransportFailure);
        // The same object, not just equal values: a failed reply leaves the user alone. Its server
        // time is still taken, and LoginComplete is still raised.
        Assert.Same(before, run.State.me);
        Assert.Equal(1, logins);
        Assert.Equal(2_000_000, ServerTimeHelper.LastTimeStamp);
        Assert.Equal(dialogs, run.Shell.Dialogs.Count);
        if (dialogs > 0)
            Assert.Equal(new RecordingShell.Dialog("Error", "Club name taken", "OK", false, null), run.Shell.Dialogs[0]);
    }

    [Fact]
    public void ASuccessWithoutAUserSetsTheNoticesButNotTheUser()
    {
        var logins = 0;
        run.State!.LoginComplete += () => logins++;
        Send(new Reply(200, "{\"status\":\"success\",\"userInfo\":{\"notification\":[],\"dbName\":\"db9\",\"serverTime\":5}}"));

        Assert.Null(run.State.me);
        Assert.Equal("db9", run.State.dbName);
        // LoginComplete is raised although no user was set, so a handler cannot rely on State.me
        // being there.
        Assert.Equal(1, logins);
    }

    /// <summary>
    /// Outer blanks are trimmed first, and a name with nothing left becomes "unknown". Any other
    /// character outside a-z, 0-9 and the underscore turns into one underscore, so "a-b c.d" gives
    /// a_b_c_d.
    /// </summary>
    [Theory]
    [InlineData(null, "unknown")]
    [InlineData("", "unknown")]
    [InlineData("   ", "unknown")]
    [InlineData(" Bank/CoinBuy ", "bank_coinbuy")]
    [InlineData("CoinBuyRequet", "coinbuyrequet")]
    [InlineData("a-b c.d", "a_b_c_d")]
    [InlineData("B\u00fcy", "b_y")]
    public void AnalyticsNamesAreLowerCaseLettersDigitsAndUnderscores(string? name, string expected) =>
        Assert.Equal(expected, BaseRequest.SanitizeCurrencyAnalyticsName(name));

    [Fact]
    public void AShortageOffersTheBankAndDeliversTheParseFailureBeforeTheAnswer()
    {
        var (request, replies) = Send(new Reply(200, "{\"status\":\"not enough resource\",\"data\":{\"resource\":\"rnd\",\"amount\":\"120\"}," + UserInfo(41, 1, 1) + "}"));

        var reply = Assert.Single(replies);
        Assert.Equal("fail", reply.status);
        Assert.Equal(ServerResponse.ParseFailureMessage, reply.message);
        // The parser is not called at all: the shortage is dealt with before it, and the caller
        // gets the parse failure message in its place.
        Assert.Equal(0, request.ParserCalls);
        Assert.Null(run.State!.me);
        var dialog = Assert.Single(run.Shell.Dialogs);
        Assert.Equal(("Attention", "Buy", true), (dialog.Title, dialog.Ok, dialog.WithCancel));
        Assert.Equal(Zelvo.Core.Localization.TranslateHelper.NotEnoughRDForBuy, dialog.Text);
        // Nothing opens until the player answers; the callback then carries the resource and the
        // amount, sent as the string "120", to the bank page.
        Assert.Empty(run.Shell.BankOpenings);

        dialog.Callback!(true);
        var bank = Assert.Single(run.Shell.BankOpenings);
        Assert.Equal((BankPage.RND, 120), (bank.Page, bank.NeededAmount));
    }

    /// <summary>
    /// The two rows fail to open the bank for different reasons: gold is accepted by the player but
    /// has no page, and coin has a page but is cancelled.
    /// </summary>
    [Theory]
    [InlineData("gold", true)]
    [InlineData("coin", false)]
    public void AShortageOfNoBankResourceOrACancelledOfferOpensNothingAndAppliesNoUser(string resource, bool ok)
    {
        var logins = 0;
        run.State!.LoginComplete += () => logins++;
        var (_, replies) = Send(new Reply(200, "{\"status\":\"not enough resource\",\"message\":\"\",\"data\":{\"resource\":\"" + resource + "\",\"amount\":5}," + UserInfo(41, 1, 1, serverTime: 1_800_000_000) + "}"));

        Assert.Equal(ServerResponse.ParseFailureMessage, Assert.Single(replies).message);
        var dialog = Assert.Single(run.Shell.Dialogs);
        Assert.Equal(resource == "gold" ? "" : Zelvo.Core.Localization.TranslateHelper.NotEnoughCoinForBuy, dialog.Text);
        dialog.Callback!(ok);
        Assert.Empty(run.Shell.BankOpenings);
        // In these rows ok is true only for gold, so it also says whether the line about the
        // unsupported resource must be in the log.
        Assert.Equal(ok, run.Lines.Any(l => l.Contains("BaseRequest: Unsupported bank resource: gold", StringComparison.Ordinal)));
        Assert.Equal((0, null), (logins, run.State.me));
        // Unlike an ordinary failed reply, a shortage does not feed the server clock; the time in
        // the reply is picked so that it can be recognised.
        Assert.NotEqual(1_800_000_000, ServerTimeHelper.LastTimeStamp);
    }

    [Fact]
    public void AStatusThatIsNotExactlySuccessAppliesNoUserAndShowsNoError()
    {
        var logins = 0;
        run.State!.LoginComplete += () => logins++;
        var (_, replies) = Send(new Reply(200, "{\"status\":\"Success\"," + UserInfo(41, 80, 5) + "}"));

        // The status is compared with its case, so "Success" does not count. It is not treated as
        // "fail" either, hence no dialog, though LoginComplete is raised.
        Assert.False(Assert.Single(replies).Successful);
        Assert.Null(run.State.me);
        Assert.Equal(1, logins);
        Assert.Empty(run.Shell.Dialogs);
    }

    [Fact]
    public void TheBidKeepsTheShortageEnvelope()
    {
        var (_, replies) = Send(new Reply(200, "{\"status\":\"not enough resource\",\"data\":{\"resource\":\"coin\",\"amount\":7}}"), acceptsShortage: true);

        // With acceptsShortage the caller gets the envelope with its own status instead of the
        // parse failure, and the offer to open the bank is made all the same.
        Assert.Equal("not enough resource", Assert.Single(replies).status);
        run.Shell.Dialogs[0].Callback!(true);
        Assert.Equal((BankPage.Coin, 7), (run.Shell.BankOpenings[0].Page, run.Shell.BankOpenings[0].NeededAmount));
    }

    /// <summary>
    /// The rows break in different places: no JSON, no text, null for a number, and an array where
    /// an object belongs.
    /// </summary>
    [Theory]
    [InlineData("<html><body>proxy</body></html>")]
    [InlineData("")]
    [InlineData("{\"status\":\"success\",\"data\":{\"count\":null}}")]
    [InlineData("{\"status\":\"success\",\"data\":[1,2]}")]
    public void AnUnreadableReplyResolvesTheParseFailureOnce(string body)
    {
        var (_, replies) = Send(new Reply(200, body));

        var reply = Assert.Single(replies);
        // The exchange itself worked, so the reply is not marked as a transport failure; a caller
        // can tell a bad body from a lost connection.
        Assert.Equal(("fail", ServerResponse.ParseFailureMessage, false), (reply.status, reply.message, reply.IsTransportFailure));
        Assert.Contains(run.Lines, l => l.Contains("[jsonException]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplyFarLargerThanAnyRealOneFailsAsUnreadableWithoutFillingTheLog(bool chunked)
    {
        // 40 << 20 is 41,943,040 bytes, sent once with its length known in advance and once in
        // chunks without it.
        var body = new byte[40 << 20];
        Array.Fill(body, (byte)'x');
        var (request, replies) = Send(new Reply(200, Bytes: body, Chunked: chunked));

        var reply = Assert.Single(replies);
        Assert.Equal(("fail", ServerResponse.ParseFailureMessage, false), (reply.status, reply.message, reply.IsTransportFailure));
        Assert.Equal(0, request.ParserCalls);
        Assert.Single(server.Requests);
        Assert.Contains(run.Lines, l => l.Contains("dropped unread", StringComparison.Ordinal));
        // The 200 characters on top leave room for what surrounds a message in a log line. The
        // failure text is cut to 200 as well, so that a failing test does not print the whole
        // body.
        Assert.All(run.Lines, l => Assert.True(l.Length < Zelvo.Engine.Diagnostics.Log.MaxMessageChars + 200, l[..Math.Min(200, l.Length)]));
    }

    [Theory]
    // A body that breaks in the reading came after the server ran the call, so it is not sent again; a redirection
    // the client refuses to follow ran nothing that counts, and is tried again.
    [InlineData(200, "Content-Encoding: gzip", 1)]
    [InlineData(302, "Location: file:///etc/passwd", 3)]
    public void AReplyTheClientCannotReadEndsAsABrokenExchangeAndResolvesTheCall(int status, string header, int tries)
    {
        // The gzip row sends plain text under that header, so unpacking fails after the status has
        // arrived. The other row points to a file address.
        var (_, replies) = Send(new Reply(status, "{\"status\":\"success\"}", Headers: [header]));

        var reply = Assert.Single(replies);
        Assert.True(reply.IsTransportFailure);
        // The server's own 200 or 302 is not passed on; both cases are delivered as 404.
        Assert.Equal(404, reply.TransportStatus);
        Assert.Equal(tries, server.Requests.Count);
        Assert.DoesNotContain(run.Lines, l => l.Contains("[Routine]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(500, 500)]
    [InlineData(404, 404)]
    [InlineData(418, 418)]
    public void AFailedExchangeResolvesAMarkedFailEnvelopeAndTellsThePlayer(int status, int delivered)
    {
        var (request, replies) = Send(new Reply(status, "oops"));

        var reply = Assert.Single(replies);
        Assert.Equal("fail", reply.status);
        Assert.True(reply.IsTransportFailure);
        // Here the server's status does reach the caller, unlike that of a reply which could not
        // be read.
        Assert.Equal(delivered, reply.TransportStatus);
        Assert.Equal(0, request.ParserCalls);
        var dialog = Assert.Single(run.Shell.Dialogs);
        Assert.Equal("Error", dialog.Title);
        // A screen that shows the failure's message repeats what the player was told, in his language.
        Assert.Equal(dialog.Text, reply.message);
    }

    [Fact]
    public void AServerThatNeverAnswersEndsAnOrdinaryCallAsATimeOutAfterThreeTriesOfFortySeconds()
    {
        server.Script(new Reply(Stall: true));
        // This test does not use Send, because it has to watch the server before each frame and
        // needs more time; the limit of 200 seconds leaves room for the 122 expected.
        var request = new EchoRequest("users/coin/Exchange");
        var replies = new List<ServerResponse>();
        var start = run.Now;
        request.SendRequest().Done(replies.Add);
        // Each try is let reach the server before game time moves on; the server holds every one.
        run.Until(() => replies.Count > 0, seconds: 200, network: false,
            beforeFrame: () => server.WaitForRequests(HttpWebRequestSender.Instance.ExchangesStarted, TimeSpan.FromSeconds(10)));

        var reply = Assert.Single(replies);
        Assert.True(reply.IsTransportFailure);
        // No reply ever came, so the status 408 is the client's own. The player is told once, not
        // after every try.
        Assert.Equal(408, reply.TransportStatus);
        Assert.Equal(3, server.Requests.Count);
        // Three tries of 40 seconds with two waits of one second between them.
        Assert.InRange(run.Now - start, 122, 123);
        Assert.Equal("Error", Assert.Single(run.Shell.Dialogs).Title);
    }

    [Fact]
    public void OfflineResolvesOnALaterFrameSoThePromiseIsInPlace()
    {
        run.Host.IsReachable = false;
        var request = new EchoRequest("users/login", silent: true);
        var replies = new List<ServerResponse>();
        var promise = request.SendRequest();
        // Had the promise been resolved inside SendRequest, this would fail; the caller must get
        // the chance to attach its handler first.
        Assert.False(promise.isResolved);
        promise.Done(replies.Add);
        run.Run(0.1);

        var reply = Assert.Single(replies);
        Assert.True(reply.IsTransportFailure);
        // Being offline gives the same status as a time-out, but no request leaves the client, and
        // the silent call shows no dialog.
        Assert.Equal(408, reply.TransportStatus);
        Assert.Empty(run.Shell.Dialogs);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void AForbiddenStatusGoesToTheParserWithTheReasonPhrase()
    {
        var (request, replies) = Send(new Reply(403, "{}", "Forbidden"));

        // This status differs from 500, 404 and 418, which never reach the parser. Here it is
        // called once, and the caller gets its parse failure.
        Assert.Equal(1, request.ParserCalls);
        Assert.Equal(ServerResponse.ParseFailureMessage, Assert.Single(replies).message);
    }

    [Fact]
    public void ACallThatNeedsSignInWaitsForTheLoginReplyAndCarriesItsCookie()
    {
        server.Route = seen => seen.Path switch
        {
            "/users/login" => new Reply(200, "{\"status\":\"success\"," + UserInfo(41, 1, 1) + "}", Cookies: ["sid=s1; Path=/"]),
            _ => new Reply(200, "{\"status\":\"success\",\"data\":{\"count\":1}}"),
        };
        var held = new List<ServerResponse>();
        new EchoRequest("home/data", needLogin: true).SendRequest().Done(held.Add);
        // Three seconds pass without a request, which shows that the call is held back and not
        // merely slow to start.
        run.Run(3);
        Assert.Empty(server.Requests);

        var login = new List<ServerResponse>();
        new EchoRequest("users/login").SendRequest().Done(login.Add);
        run.Until(() => held.Count > 0);

        Assert.Equal(["/users/login", "/home/data"], server.Requests.Select(r => r.Path));
        // Only the name and value of the cookie go back to the server; the Path attribute is left
        // out.
        Assert.Equal("sid=s1;", server.Requests[1].Header("Cookie"));
        Assert.True(held[0].Successful);
    }

    [Fact]
    public void AGeneralRequestGetsEveryOutcome()
    {
        server.Script(new Reply(200, "not json at all"), new Reply(503, "x", "Busy"));
        var outcomes = new List<HttpPostResponseData>();
        // The constructor sends the request itself, so the object can be discarded; the outcome
        // comes through the handler passed in.
        _ = new GeneralRequest("users/version", "v=1", outcomes.Add, silent: true);
        run.Until(() => outcomes.Count == 1);
        _ = new GeneralRequest("users/version", "v=1", outcomes.Add, silent: true);
        run.Until(() => outcomes.Count == 2, seconds: 10);
        run.Host.IsReachable = false;
        _ = new GeneralRequest("users/version", "v=1", outcomes.Add, silent: true);
        run.Until(() => outcomes.Count == 3);

        // The text is handed over as it came, with no attempt to read it as JSON. For status 503
        // the reason phrase stands there instead of the body.
        Assert.Equal("not json at all", outcomes[0].Response);
        Assert.Equal((503, "Busy"), ((int)outcomes[1].StatusCode, outcomes[1].Response));
        Assert.Equal(408, (int)outcomes[2].StatusCode);
        Assert.Empty(run.Shell.Dialogs);
    }

    [Fact]
    public void TheWireAndTheReadRepliesAreTheSameUnderEveryCulture()
    {
        server.Route = _ => new Reply(200, "{\"status\":\"success\",\"data\":{\"count\":\"1234\",\"name\":1.5}," + UserInfo(41, 1000, 10) + "}", Cookies: ["sid=s1; Path=/"]);
        var seen = new List<string>();
        foreach (var culture in new[] { "en-US", "de-DE", "fa-IR", "tr-TR" })
        {
            Zelvo.Core.Tests.Cultures.Under(culture, () =>
            {
                var replies = new List<ServerResponse>();
                new EchoRequest("Users/Item_Buy", body: "price=1.5&count=1234").SendRequest().Done(replies.Add);
                run.Until(() => replies.Count > 0);
                var reply = (EchoReply)replies[0];
                var request = server.Requests[^1];
                seen.Add(string.Join("|", request.Path, request.Body, request.Header("Content-Type"), request.Header("Cookie"),
                    reply.data!.count, reply.data.name, BaseRequest.SanitizeCurrencyAnalyticsName("Users/Item_Buy İ")));
            });
        }

        Assert.Equal(4, seen.Count);
        // The first round is left out because the cookie arrives only with its reply; the other
        // three must agree to the letter.
        Assert.Single(seen.Skip(1).Distinct());
        // The two underscores at the end stand for the space and for the dotted capital I, which
        // is not an ASCII letter.
        Assert.Equal("/Users/Item_Buy|price=1.5&count=1234|application/x-www-form-urlencoded|sid=s1;|1234|1.5|users_item_buy__", seen[1]);
    }

    [Fact]
    public void AFailingScreenCallbackDoesNotResolveTheCallASecondTime()
    {
        server.Script(new Reply(200, "{\"status\":\"success\",\"data\":{\"count\":1}}"));
        var deliveries = new List<ServerResponse>();
        // The handler notes the reply before it throws, so a second delivery caused by the
        // exception would be counted.
        new EchoRequest("home/data").SendRequest().Done(r =>
        {
            deliveries.Add(r);
            throw new NullReferenceException("a screen field was not set");
        });
        run.Run(0.5);

        Assert.True(Assert.Single(deliveries).Successful);
        // The handler's exception must not be mistaken for an unreadable reply, which would log
        // this tag and resolve the call with a failure.
        Assert.DoesNotContain(run.Lines, l => l.Contains("[jsonException]", StringComparison.Ordinal));
    }

    /// <summary>C-13: the first call of a run fixes the server address; another one chosen later counts from the next run.</summary>
    [Fact]
    public void TheFirstCallOfARunFixesTheServerAddressForTheRestOfIt()
    {
        using var other = new LoopbackServer(run.Clock);
        other.Script(new Reply(200, "{\"status\":\"success\"}"));
        Send(new Reply(200, "{\"status\":\"success\"}"), path: "users/login");
        // The address is changed between two calls of the same run, so the second call shows which
        // address is in force.
        var config = ClientCore.Config.Server;
        (config.currntType, config.CustomAddress) = (Zelvo.Core.Config.GameServerInfo.Servers.Custom, other.BaseUrl);
        Send(new Reply(200, "{\"status\":\"success\"}"), path: "users/version");
        Assert.Equal(["/users/login", "/users/version"], server.Requests.Select(r => r.Path));
        Assert.Empty(other.Requests);

        // A new run has made no call yet, so the address set on the next line, before its first
        // request, is the one that counts.
        using var next = new CoreRun(server.BaseUrl);
        (ClientCore.Config.Server.currntType, ClientCore.Config.Server.CustomAddress) = (Zelvo.Core.Config.GameServerInfo.Servers.Custom, other.BaseUrl);
        var replies = new List<ServerResponse>();
        new EchoRequest("users/version").SendRequest().Done(replies.Add);
        next.Until(() => replies.Count > 0);
        Assert.Equal("/users/version", Assert.Single(other.Requests).Path);
        // Still the two requests of the first run: the new run's call went only to the other
        // server.
        Assert.Equal(2, server.Requests.Count);
    }
}
