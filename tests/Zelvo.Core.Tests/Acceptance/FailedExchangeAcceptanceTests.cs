using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Acceptance;

/// <summary>
/// What a caller of the transport and of a server call gets when the exchange goes wrong: retried statuses, cookies
/// that only a success may set, one answer per call, and downloads whose cache file cannot serve.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class FailedExchangeAcceptanceTests : IDisposable
{
    private readonly LoopbackServer server;
    private readonly CoreRun run;
    private readonly List<HttpPostResponseData> outcomes = [];

    public FailedExchangeAcceptanceTests()
    {
        server = new LoopbackServer();
        run = new CoreRun(server.BaseUrl);
        server.Clock = run.Clock;
    }

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    private void Post(string path = "calls/one") =>
        HttpWebRequestSender.Instance.SendPostRequest(new HttpPostRequestData(server.BaseUrl + path, "a=1", outcomes.Add, false, false, BaseRequest.DefaultTimeout, false));

    // A retried status is tried again: the third answer is what the caller gets, and a listed status that stays
    // is delivered with its reason phrase, not its body.
    [Theory]
    [InlineData(new[] { 503, 503, 200 }, 200, "the body")]
    [InlineData(new[] { 504, 502, 503 }, 503, "Reason 503")]
    [InlineData(new[] { 429, 200 }, 200, "the body")]
    [InlineData(new[] { 408, 408, 408 }, 408, "Reason 408")]
    [InlineData(new[] { 501 }, 501, "Reason 501")]
    [InlineData(new[] { 505 }, 505, "Reason 505")]
    public void A_retried_status_is_answered_once_with_the_last_outcome(int[] statuses, int status, string text)
    {
        server.Script(statuses.Select(s => new Reply(s, s == 200 ? "the body" : "page " + s, s == 200 ? null : "Reason " + s)).ToArray());
        Post();
        run.Until(() => outcomes.Count > 0);
        run.Run(6);

        var outcome = Assert.Single(outcomes);
        Assert.Equal((status, text), ((int)outcome.StatusCode, outcome.Response));
        Assert.Equal(statuses.Length, server.Requests.Count);
    }

    // Only a success sets cookies: a refused or failed answer that sets one leaves the jar as it was.
    [Theory]
    [InlineData(501)]
    [InlineData(503)]
    [InlineData(404)]
    public void A_cookie_set_by_a_failure_status_does_not_go_back(int status)
    {
        server.Script(new Reply(status, "no", "Nope", Cookies: ["session=bad; Path=/"]), new Reply(200, "{}"));
        Post();
        run.Until(() => outcomes.Count > 0);
        run.Run(6);
        outcomes.Clear();
        Post();
        run.Until(() => outcomes.Count > 0);

        Assert.All(server.Requests, r => Assert.Null(r.Header("Cookie")));
        Assert.Equal("", HttpWebRequestSender.Instance.GetCookieString(new Uri(server.BaseUrl + "calls/one")));
    }

    // A cookie that a download's reply sets goes back with the next call.
    [Fact]
    public void A_cookie_set_by_a_download_goes_back_with_the_next_call()
    {
        server.Script(new Reply(200, "file", Cookies: ["dl=9; Path=/"]), new Reply(200, "{}"));
        (string?, int)? text = null;
        HttpWebRequestSender.Instance.DownloadText(server.BaseUrl + "news/today", (t, s) => text = (t, s));
        run.Until(() => text != null);
        Post();
        run.Until(() => outcomes.Count > 0);

        Assert.Equal(("file", 200), text);
        var get = server.Requests[0];
        Assert.Equal("GET", get.Method);
        Assert.Contains("gzip", get.Header("Accept-Encoding"), StringComparison.Ordinal);
        Assert.Equal(ClientCore.Config.ClientIdentifier, get.Header("ZelvoAgent"));
        Assert.StartsWith("dl=9", server.Requests[1].Header("Cookie"), StringComparison.Ordinal);
    }

    private (EchoRequest Request, List<ServerResponse> Replies) Call(params Reply[] replies)
    {
        server.Script(replies);
        var request = new EchoRequest("users/coin/Exchange");
        var got = new List<ServerResponse>();
        request.SendRequest().Done(got.Add);
        run.Until(() => got.Count > 0);
        run.Run(6);
        return (request, got);
    }

    private static string Envelope(string status, int coin, int time, string message = "") =>
        "{\"status\":\"" + status + "\",\"message\":\"" + message + "\",\"userInfo\":{\"User\":{\"id\":4,\"coin\":" + coin + ",\"diamond\":1,\"rndpoints\":0},\"notification\":[],\"dbName\":\"d\",\"serverTime\":" + time + "}}";

    // A call whose exchange fails in any way is answered once, with a failure, and leaves the user and the clock.
    [Theory]
    [InlineData(503)]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(501)]
    public void A_call_that_fails_on_the_wire_is_answered_once_and_changes_nothing(int status)
    {
        Call(new Reply(200, Envelope("success", 100, 1_500_000_000)));
        var me = run.State!.me;
        var (request, replies) = Call(new Reply(status, Envelope("success", 5, 1_600_000_000), "Broken"));

        var reply = Assert.Single(replies);
        Assert.False(reply.Successful);
        Assert.Same(me, run.State.me);
        Assert.Equal(1_500_000_000, ServerTimeHelper.LastTimeStamp);
        Assert.Equal(0, request.ParserCalls);
    }

    // A shortage reply with the amount as digits opens the bank for that amount; its user information is not applied
    // and the clock is not fed from it.
    [Theory]
    [InlineData("\"120\"", 120)]
    [InlineData("120", 120)]
    public void A_shortage_opens_the_bank_for_the_missing_amount_and_applies_nothing_else(string amount, int needed)
    {
        Call(new Reply(200, Envelope("success", 100, 1_500_000_000)));
        var me = run.State!.me;
        var body = "{\"status\":\"not enough resource\",\"message\":\"\",\"data\":{\"resource\":\"diamond\",\"amount\":" + amount + "},\"userInfo\":{\"User\":{\"id\":4,\"coin\":1,\"diamond\":0,\"rndpoints\":0},\"notification\":[],\"dbName\":\"x\",\"serverTime\":1700000000}}";
        var (_, replies) = Call(new Reply(200, body));

        Assert.Equal("fail", Assert.Single(replies).status);
        Assert.Same(me, run.State.me);
        Assert.Equal(1_500_000_000, ServerTimeHelper.LastTimeStamp);
        Assert.Equal("d", run.State.dbName);
        run.Shell.Dialogs[^1].Callback!(true);
        var bank = Assert.Single(run.Shell.BankOpenings);
        Assert.Equal((BankPage.Diamond, needed), (bank.Page, bank.NeededAmount));
    }

    // A refusal shows the server's words once and still feeds the clock, but the user stays as it was.
    [Fact]
    public void A_refusal_shows_its_message_feeds_the_clock_and_keeps_the_user()
    {
        Call(new Reply(200, Envelope("success", 100, 1_500_000_000)));
        var me = run.State!.me;
        var (_, replies) = Call(new Reply(200, Envelope("fail", 3, 1_500_000_500, "Not today")));

        Assert.Equal(("fail", "Not today"), (Assert.Single(replies).status, replies[0].message));
        Assert.Same(me, run.State.me);
        Assert.Equal(100, run.State.me!.coin);
        Assert.Equal(1_500_000_500, ServerTimeHelper.LastTimeStamp);
        var dialog = Assert.Single(run.Shell.Dialogs);
        Assert.Equal(("Error", "Not today", "OK", false), (dialog.Title, dialog.Text, dialog.Ok, dialog.WithCancel));
    }

    private (string? Text, int Status) Text(string url)
    {
        (string?, int)? result = null;
        HttpWebRequestSender.Instance.DownloadText(url, (t, s) => result = (t, s));
        run.Until(() => result != null);
        return result!.Value;
    }

    private int Served(string path) => server.Requests.Count(r => r.Path == path);

    // A version that goes back, or one that is not a number, never reads a file stored for another version.
    [Fact]
    public void A_download_is_read_from_the_device_only_for_the_version_it_was_stored_with()
    {
        server.Route = r => new Reply(200, "data" + r.Query);
        Assert.Equal(("data?136", 200), Text(server.BaseUrl + "static/catalogue?136"));
        Assert.Equal(("data?135", 200), Text(server.BaseUrl + "static/catalogue?135"));
        Assert.Equal(("data?136", 200), Text(server.BaseUrl + "static/catalogue?136"));
        Assert.Equal(3, Served("/static/catalogue"));
        Assert.Equal(("data?136", 200), Text(server.BaseUrl + "static/catalogue?136"));
        Assert.Equal(3, Served("/static/catalogue"));

        Assert.Equal(("data?v2", 200), Text(server.BaseUrl + "static/catalogue?v2"));
        Assert.Equal(("data?v2", 200), Text(server.BaseUrl + "static/catalogue?v2"));
        Assert.Equal(5, Served("/static/catalogue"));
        Assert.Contains(run.Lines, l => l.StartsWith("Error", StringComparison.OrdinalIgnoreCase));
    }

    // A cache that cannot be written still delivers what was downloaded, and what the device serves later is that
    // same download, never something that stood in the way.
    [Theory]
    [InlineData("file on the way")]
    [InlineData("folder in the file's place")]
    [InlineData("file in the cache folder's place")]
    public void A_download_whose_cache_file_cannot_be_written_is_still_delivered(string inTheWay)
    {
        server.Route = r => new Reply(200, "data" + r.Query);
        Text(server.BaseUrl + "other?1");
        var cache = EzFileCache.CashFolderPath;
        if (inTheWay == "file on the way")
            File.WriteAllText(Path.Combine(cache, "static"), "not a folder");
        else if (inTheWay == "folder in the file's place")
            Directory.CreateDirectory(Path.Combine(cache, "static", "catalogue", "inner"));
        else
        {
            Directory.Delete(cache, recursive: true);
            File.WriteAllText(cache, "not a folder");
        }

        Assert.Equal(("data?7", 200), Text(server.BaseUrl + "static/catalogue?7"));
        Assert.Equal(("data?7", 200), Text(server.BaseUrl + "static/catalogue?7"));
        if (EzFileCache.Read(server.BaseUrl + "static/catalogue?7") is { } kept)
            Assert.Equal("data?7", File.ReadAllText(kept));
        Assert.InRange(Served("/static/catalogue"), 1, 2);
        if (File.Exists(cache))
            File.Delete(cache);
    }

    // A cache file removed behind the game's back is downloaded again and stored again.
    [Fact]
    public void A_cache_file_that_went_missing_is_downloaded_again()
    {
        server.Route = r => new Reply(200, "data" + r.Query);
        Text(server.BaseUrl + "static/catalogue?7");
        File.Delete(EzFileCache.Read(server.BaseUrl + "static/catalogue?7")!);

        Assert.Equal(("data?7", 200), Text(server.BaseUrl + "static/catalogue?7"));
        Assert.Equal(2, Served("/static/catalogue"));
        Assert.Equal("data?7", File.ReadAllText(EzFileCache.Read(server.BaseUrl + "static/catalogue?7")!));
    }

    // Two screens asking for the same catalogue at once both get it whole, and the device keeps one good copy.
    [Fact]
    public void Two_downloads_of_one_version_at_once_both_deliver_and_leave_one_good_file()
    {
        var body = new string('c', 200_000);
        server.Route = _ => new Reply(200, body);
        (string?, int)? first = null, second = null;
        HttpWebRequestSender.Instance.DownloadText(server.BaseUrl + "static/catalogue?9", (t, s) => first = (t, s));
        HttpWebRequestSender.Instance.DownloadText(server.BaseUrl + "static/catalogue?9", (t, s) => second = (t, s));
        run.Until(() => first != null && second != null);

        Assert.Equal((body, 200), first!.Value);
        Assert.Equal((body, 200), second!.Value);
        Assert.Equal(body, File.ReadAllText(EzFileCache.Read(server.BaseUrl + "static/catalogue?9")!));
        Assert.Equal((body, 200), Text(server.BaseUrl + "static/catalogue?9"));
        Assert.InRange(Served("/static/catalogue"), 1, 2);
    }

    // A download that fails on every try says so once, after two waits of a second, whatever the failure.
    [Theory]
    [InlineData(404)]
    [InlineData(503)]
    public void A_download_that_fails_on_every_try_gives_400_once(int status)
    {
        server.Route = _ => new Reply(status, "gone");
        var start = run.Now;
        var results = new List<(string?, int)>();
        var at = 0.0;
        HttpWebRequestSender.Instance.DownloadText(server.BaseUrl + "static/catalogue?9", (t, s) =>
        {
            results.Add((t, s));
            at = run.Now;
        });
        run.Until(() => results.Count > 0);
        run.Run(3);

        Assert.Equal([(null, 400)], results);
        Assert.Equal(3, Served("/static/catalogue"));
        Assert.InRange(at - start, 2.0, 2.4);
        Assert.Null(EzFileCache.Read(server.BaseUrl + "static/catalogue?9"));
    }

    // Offline, a call is not sent and the caller hears of it on a later frame, once.
    [Fact]
    public void Offline_a_call_sends_nothing_and_is_answered_once()
    {
        run.Host.IsReachable = false;
        var request = new EchoRequest("train");
        var replies = new List<ServerResponse>();
        request.SendRequest().Done(replies.Add);
        run.Run(3);

        Assert.False(Assert.Single(replies).Successful);
        Assert.Empty(server.Requests);
    }

    // The transport's wait for sign-in sends nothing until a user is signed in.
    [Fact]
    public void A_call_that_needs_a_user_waits_and_sends_nothing_until_one_signs_in()
    {
        server.Script(new Reply(200, Envelope("success", 9, 1_500_000_000), Cookies: ["s=1; Path=/"]), new Reply(200, "{\"status\":\"success\"}"));
        var waiting = new EchoRequest("train", needLogin: true);
        var replies = new List<ServerResponse>();
        waiting.SendRequest().Done(replies.Add);
        run.Run(2);
        Assert.Empty(server.Requests);

        var login = new EchoRequest("users/login");
        login.SendRequest();
        run.Until(() => replies.Count > 0);

        Assert.Equal(2, server.Requests.Count);
        Assert.Equal("/train", server.Requests[1].Path);
        Assert.StartsWith("s=1", server.Requests[1].Header("Cookie"), StringComparison.Ordinal);
    }
}
