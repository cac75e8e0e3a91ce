using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Http;

/// <summary>
/// Runs every request the same way: test switches, what is due settled first, then the route, and the reply leaves
/// once every change it saw is on disk. Requests that only read hold the world together; a change holds it alone, and
/// a read that turns out to change it (a match scheduled on arrival) is run again alone. A change is kept as the
/// request that made it, so that the journal can replay it; a refusal or a fault undoes the route's changes.
/// </summary>
public sealed class Dispatcher(
    WorldStore store,
    LocalServerSettings settings,
    TestSwitches switches,
    MovableClock clock,
    RouteTable routes,
    Action<WorldState, int> settle,
    Func<Call, JObject> userInfo,
    Action<string> log)
{
    public const string SessionCookie = "zelvo_session";

    private readonly WorldLock worldLock = new();
    private int arrived;
    private int lastSettled = int.MinValue;
    private int snapshotting;
    private WorldWriteException? lastFailure;
    private bool readBackFailing;
    private bool readBackDiskFull;
    private int settling;
    private bool closed;

    /// <summary>How many requests have reached the server, answered or not.</summary>
    public int Arrived => Volatile.Read(ref arrived);

    public async Task Handle(HttpContext context)
    {
        Interlocked.Increment(ref arrived);
        var path = Uri.UnescapeDataString(context.Request.Path.Value ?? "/").Trim('/');
        switches.Heard(path);
        var delay = switches.DelayOf(path);
        if (delay > TimeSpan.Zero)
        {
            await Task.Delay(delay, context.RequestAborted);
        }

        var fault = switches.FaultOf(path);
        switch (fault)
        {
            case PathFault.Drop:
                context.Abort();
                return;
            case PathFault.ServerError:
                context.Response.StatusCode = 500;
                return;
            case PathFault.Unavailable:
                context.Response.StatusCode = 503;
                return;
            case PathFault.Rubbish:
                await Write(context, 200, "text/html; charset=utf-8", "<html><body>gateway says hello</body>");
                return;
            case PathFault.NotFound:
                await Write(context, 404, "text/plain; charset=utf-8", "gone: " + path);
                return;
            case PathFault.NoData:
                await Write(context, 200, JsonType, "{\"status\":\"success\",\"message\":\"\"}");
                return;
            case PathFault.Stall:
                await Stall(context);
                return;
            case PathFault.Refused:
                await Write(context, 200, JsonType, "{\"status\":\"fail\",\"message\":\"refused\"}");
                return;
        }

        var found = routes.Find(path);
        if (found is null)
        {
            await Write(context, 404, "text/plain; charset=utf-8", "no such path: " + path);
            return;
        }

        var body = await ReadBody(context);
        if (body is null)
        {
            var refused = new JObject { ["status"] = "fail", ["message"] = new Refusal(Texts.TooLong, "body", Form.BodyLimit).MessageIn(null) };
            await Write(context, 200, JsonType, refused.ToString(Formatting.None));
            return;
        }

        var query = context.Request.QueryString.HasValue ? context.Request.QueryString.Value![1..] : "";
        context.Request.Cookies.TryGetValue(SessionCookie, out var token);
        var request = new Request(path, found.Value.Argument, body, query, token is null ? null : SessionKeys.Of(token), HttpMethods.IsPost(context.Request.Method),
            $"{context.Request.Scheme}://{context.Request.Host}/");
        var result = await Serve(found.Value.Route, request);

        if (result.Call.NewSession is { } session)
        {
            context.Response.Cookies.Append(SessionCookie, session, new CookieOptions { HttpOnly = true, Path = "/", SameSite = SameSiteMode.Lax });
        }
        else if (result.Call.SessionEnded)
        {
            context.Response.Cookies.Delete(SessionCookie);
        }

        var reshape = switches.ReshapeOf(path);
        if (result.Reply is { } ready && reshape is null && fault is not (PathFault.AbsurdNumbers or PathFault.CutMidBody or PathFault.StallMidBody or PathFault.Trickle))
        {
            context.Response.StatusCode = result.Status;
            context.Response.ContentType = result.Type;
            await ready.SendTo(context.Response);
            return;
        }

        var text = result.Text ?? result.Reply?.TakeText() ?? result.Json!.ToString(Formatting.None);
        if (reshape is { } change && result.Type == JsonType)
        {
            var reply = JObject.Parse(text);
            change(reply);
            text = reply.ToString(Formatting.None);
        }

        switch (fault)
        {
            case PathFault.AbsurdNumbers when result.Type == JsonType:
                text = AbsurdNumbers(text);
                break;
            case PathFault.CutMidBody or PathFault.StallMidBody or PathFault.Trickle:
                await Broken(context, fault, result.Status, result.Type, text);
                return;
        }

        await Write(context, result.Status, result.Type, text);
    }

    /// <summary>The answer as a broken connection gives it: cut or held after half of it, or a byte a second.</summary>
    private static async Task Broken(HttpContext context, PathFault fault, int status, string type, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        context.Response.ContentLength = bytes.Length;
        var half = bytes.Length / 2;
        try
        {
            if (fault == PathFault.Trickle)
            {
                foreach (var b in bytes)
                {
                    await context.Response.Body.WriteAsync(new[] { b }, context.RequestAborted);
                    await context.Response.Body.FlushAsync(context.RequestAborted);
                    await Task.Delay(TimeSpan.FromSeconds(1), context.RequestAborted);
                }

                return;
            }

            await context.Response.Body.WriteAsync(bytes.AsMemory(0, half), context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            if (fault == PathFault.StallMidBody)
            {
                await Stall(context);
                return;
            }

            // The cut comes once the client has had time to take in the headers and the first half: a reset that
            // came at once could reach it before them, and a reset connection drops what was not read yet, so the
            // reply would look never answered rather than broken in its body.
            await Task.Delay(TimeSpan.FromMilliseconds(300), context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
        }

        context.Abort();
    }

    private static readonly string[] Absurd = ["NaN", "Infinity", "1e400", "9223372036854775808"];

    /// <summary>Every number under "data" written as one of <see cref="Absurd"/> in turn; the envelope stays readable.</summary>
    internal static string AbsurdNumbers(string text)
    {
        var reply = JObject.Parse(text);
        if (reply["data"] is not { } data)
        {
            return text;
        }

        var numbers = (data is JContainer all ? all.DescendantsAndSelf() : [data]).OfType<JValue>().Where(v => v.Type is JTokenType.Integer or JTokenType.Float).ToList();
        for (var i = 0; i < numbers.Count; i++)
        {
            numbers[i].Value = "\u0001" + i % Absurd.Length + "\u0001";
        }

        var written = reply.ToString(Formatting.None);
        for (var k = 0; k < Absurd.Length; k++)
        {
            written = written.Replace("\"\\u0001" + k + "\\u0001\"", Absurd[k], StringComparison.Ordinal);
        }

        return written;
    }

    /// <summary>What a request is, apart from its connection: what the journal keeps of a change to replay it.</summary>
    private sealed record Request(string Path, string? Argument, string Body, string Query, string? SessionKey, bool IsPost, string BaseUrl);

    /// <summary>A reply: its text, or the JSON that gives it, written out (<see cref="Reply"/>) once the world is let go of.</summary>
    private sealed record Result(int Status, string Type, string? Text, Call Call, JObject? Json = null, ReplyText? Reply = null);

    private async Task<Result> Serve(RouteTable.Route route, Request request)
    {
        // A world that holds a change refused as not saved is never served: it is read back from the data folder
        // first, and while that fails every request is refused as not saved.
        if (store.Broken && !await Recover(null))
        {
            await worldLock.EnterRead();
            try
            {
                return NotSaved(readBackDiskFull, CallFor(request, clock.UnixNow()));
            }
            finally
            {
                worldLock.ExitRead();
            }
        }

        Result? result = null;
        long seen = 0;
        if (!route.Changes)
        {
            await SettleOnceASecond();
            await worldLock.EnterRead();
            try
            {
                result = Run(route, request, clock.UnixNow(), alone: false);
                seen = store.LastChange;
            }
            finally
            {
                worldLock.ExitRead();
            }
        }

        if (result is null)
        {
            await worldLock.EnterWrite();
            try
            {
                var now = clock.UnixNow();
                Settle(now);
                result = Run(route, request, now, alone: true)!;
                seen = store.LastChange;
            }
            finally
            {
                worldLock.ExitWrite();
            }

            SnapshotIfDue();
        }

        // A world to be read back holds a refused change that nothing will keep: it is not compared.
        if (store.CheckMarks && !store.Broken)
        {
            await worldLock.EnterWrite();
            try
            {
                store.CheckUnmarked(request.Path);
                seen = store.LastChange;
            }
            finally
            {
                worldLock.ExitWrite();
            }
        }

        // The reply is written out before the wait for the disk: its tree of objects is many times the size of its
        // text, and under many managers the trees of the replies waiting there outlived the collector's young
        // generations and held the server's memory high.
        if (result.Json is { } json)
        {
            result = result with { Reply = ReplyText.Of(json), Json = null };
        }

        try
        {
            await store.Durable(seen);
            return result;
        }
        catch (WorldWriteException e)
        {
            await Recover(e);
            return NotSaved(e.DiskFull, result.Call);
        }
    }

    /// <summary>The refusal of a request whose change (or what it saw) could not be written, in the caller's language.</summary>
    private Result NotSaved(bool diskFull, Call by)
    {
        var failed = new Call(store.World, settings, switches, 0, Form.Parse(""), "", null);
        failed.Resume(by.Me, null);
        return new Result(200, JsonType, null, failed, Envelope(failed, "fail", (diskFull ? Texts.DiskFull : Texts.NotSaved).In(by.Language)));
    }

    /// <summary>
    /// A change that could not be written was made in memory all the same: the world is read back from disk. True
    /// when it was (or nothing had failed); false while the data folder cannot be read, and it is tried again before
    /// the next request.
    /// </summary>
    private async Task<bool> Recover(WorldWriteException? e)
    {
        await worldLock.EnterWrite();
        try
        {
            // The requests of one write that failed share its failure, which is logged once.
            if (e is not null && !ReferenceEquals(e, lastFailure))
            {
                lastFailure = e;
                log(e.Message);
            }

            if (store.Broken)
            {
                try
                {
                    store.Recover();
                    if (readBackFailing)
                    {
                        readBackFailing = false;
                        log("The world was read back from its data folder; requests are served again.");
                    }
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException or JsonException)
                {
                    readBackDiskFull = WorldWriteException.IsDiskFull(again);
                    if (!readBackFailing)
                    {
                        readBackFailing = true;
                        log($"The world could not be read back from its data folder ({again.Message}); every request is refused until it is.");
                    }
                }
            }

            return !store.Broken;
        }
        finally
        {
            worldLock.ExitWrite();
        }
    }

    /// <summary>
    /// What the clock made due is settled at most once in a second of the server's clock (each pass looks over the
    /// whole world); one read in a new second settles it, and the others read beside each other meanwhile.
    /// </summary>
    private async Task SettleOnceASecond()
    {
        if (clock.UnixNow() == Volatile.Read(ref lastSettled) || Interlocked.Exchange(ref settling, 1) != 0)
        {
            return;
        }

        await worldLock.EnterWrite();
        try
        {
            Settle(clock.UnixNow());
        }
        finally
        {
            worldLock.ExitWrite();
            Volatile.Write(ref settling, 0);
        }
    }

    /// <summary>Settles what is due and keeps it as a change of its own; the world is held alone.</summary>
    private void Settle(int now)
    {
        if (now == lastSettled)
        {
            return;
        }

        var before = store.World.Changes;
        settle(store.World, now);
        if (store.World.Changes != before)
        {
            store.Record(new JObject { ["now"] = now, ["settle"] = true });
        }

        Volatile.Write(ref lastSettled, now);
    }

    /// <summary>Writes the world whole once enough changes gathered, beside the readers and off the requests' way.</summary>
    private void SnapshotIfDue()
    {
        if (!store.SnapshotDue || Interlocked.CompareExchange(ref snapshotting, 1, 0) != 0)
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                Task<WorldWriteException?>? written = null;
                await worldLock.EnterRead();
                try
                {
                    if (!closed && store.SnapshotDue)
                    {
                        written = store.Snapshot();
                    }
                }
                finally
                {
                    worldLock.ExitRead();
                }

                // Nothing waits on it: the changes it holds were acknowledged by their own lines.
                if (written is not null && await written is { } failure)
                {
                    log(WorldStore.NotWrittenWhole(failure));
                }
            }
            finally
            {
                Volatile.Write(ref snapshotting, 0);
            }
        });
    }

    /// <summary>
    /// Runs the route against the world. <paramref name="alone"/> when the world is held alone; otherwise beside other
    /// readers, and null when the route was about to change the world (it is then run again alone).
    /// </summary>
    private Result? Run(RouteTable.Route route, Request request, int now, bool alone)
    {
        var world = store.World;
        var call = CallFor(request, now);

        // Calls that work before sign-in carry user information only when they signed someone in.
        bool WithUser() => request.IsPost && (route.NeedsLogin || call.NewSession is not null);

        var before = world.Changes;
        bool Changed() => alone && (route.Changes || world.Changes != before);
        void Undo(bool refused = false)
        {
            // A rule that refuses before it changes anything, and marked no change of its own, left the world as it was.
            if (refused && route.RefusesFirst && world.Changes == before)
            {
                return;
            }

            if (!Changed())
            {
                return;
            }

            if (!store.Reload(out var why))
            {
                log($"{request.Path}: the refused change could not be undone, the world not being readable ({why!.Message}); every request is refused until it is read back.");
            }

            call.Rebind(store.World);
        }

        if (route.NeedsLogin && call.Me is null)
        {
            // No rule ran, so there is nothing to undo (which would read the whole world back).
            return new Result(200, JsonType, null, call, Envelope(call, "fail", new Refusal(Texts.NotSignedIn).MessageIn(call.Language)));
        }

        using var reading = alone ? null : (IDisposable)WorldState.Reading();
        JObject reply;
        try
        {
            var answer = route.Handler(call);
            if (alone && route.Changes)
            {
                call.World.Changed();
            }

            if (Changed())
            {
                Keep(request, now, call);
            }

            switch (answer)
            {
                case RawAnswer raw:
                    return new Result(raw.StatusCode, raw.ContentType, raw.Body, call);
                case StatusAnswer status:
                    reply = Envelope(call, status.StatusCode < 300 ? "success" : "fail", status.Message?.In(call.Language));
                    return new Result(status.StatusCode, JsonType, null, call, reply);
                case EnvelopeAnswer ok:
                    reply = Envelope(call, "success", (ok.Message ?? Texts.Done).In(call.Language), WithUser());
                    if (ok.Data is not null)
                    {
                        reply["data"] = ok.Data;
                    }

                    break;
                default:
                    throw new InvalidOperationException("unknown answer " + answer.GetType().Name);
            }
        }
        catch (ChangeWhileReading) when (!alone)
        {
            return null;
        }
        catch (Refusal refusal)
        {
            Undo(refused: true);
            reply = Envelope(call, "fail", refusal.MessageIn(call.Language), WithUser());
        }
        catch (Shortage shortage)
        {
            Undo(refused: true);
            reply = Envelope(call, "not enough resource", Texts.NotEnough.In(call.Language), WithUser());
            reply["data"] = new JObject { ["resource"] = shortage.Resource, ["amount"] = shortage.Amount };
        }
        catch (Exception e) when (e is not OperationCanceledException and not ChangeWhileReading)
        {
            log($"{request.Path}: {e}");
            Undo();
            reply = Envelope(call, "fail", Texts.ServerTrouble.In(call.Language), WithUser());
        }

        return new Result(200, JsonType, null, call, reply);
    }

    /// <summary>The request's call against the world, as the manager its session names; the world is held by the caller.</summary>
    private Call CallFor(Request request, int now)
    {
        var world = store.World;
        var call = new Call(world, settings, switches, now, Form.Parse(request.Body), request.Query, request.Argument) { BaseUrl = request.BaseUrl };
        if (request.SessionKey is { } key && world.Sessions.TryGetValue(key, out var userId))
        {
            call.Resume(world.FindManager(userId), key);
        }

        return call;
    }

    /// <summary>
    /// Keeps a change as the request that made it, for the journal to replay. No password reaches the disk: a sign-in
    /// with one is kept without it, as the manager it signed in; any other request that carries one (a new account, a
    /// new password, whose hashes are salted anew each time) is kept by writing the world whole instead.
    /// </summary>
    private void Keep(Request request, int now, Call call)
    {
        static bool IsPassword(string name) => name.Contains("password", StringComparison.OrdinalIgnoreCase);
        var body = request.Body;
        if (call.Form.Names.Any(IsPassword))
        {
            if (call.SignedInWithPassword is null)
            {
                store.SnapshotForChange();
                return;
            }

            body = call.Form.BodyWithout(IsPassword);
        }

        var entry = new JObject
        {
            ["now"] = now,
            ["path"] = request.Path,
            ["argument"] = request.Argument,
            ["body"] = body,
            ["query"] = request.Query,
            ["session"] = request.SessionKey,
            ["post"] = request.IsPost,
            ["base"] = request.BaseUrl,
            ["made"] = new JArray(call.MadeSessions),
        };
        if (call.SignedInWithPassword is { } who)
        {
            entry["as"] = who;
        }

        store.Record(entry);
    }

    /// <summary>Makes a kept change again on <paramref name="world"/>, at the time it was made, as the journal holds it.</summary>
    internal void Replay(WorldState world, JObject entry)
    {
        var now = (int)entry["now"]!;
        if ((bool?)entry["settle"] == true)
        {
            settle(world, now);
            return;
        }

        var path = (string)entry["path"]!;
        if (routes.Find(path) is not { } found)
        {
            log($"The journal names a path this server no longer has: {path}");
            return;
        }

        var call = new Call(world, settings, switches, now, Form.Parse((string?)entry["body"] ?? ""), (string?)entry["query"] ?? "", (string?)entry["argument"])
        {
            BaseUrl = (string?)entry["base"] ?? "http://127.0.0.1/",
            ReplayedSessions = new Queue<string>(((JArray?)entry["made"] ?? []).Select(k => (string)k!)),
            ReplayedSignIn = (long?)entry["as"],
        };
        if ((string?)entry["session"] is { } key && world.Sessions.TryGetValue(key, out var userId))
        {
            call.Resume(world.FindManager(userId), key);
        }

        try
        {
            found.Route.Handler(call);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log($"Replaying {path} from the journal failed: {e.Message}");
        }
    }

    internal T Inspect<T>(Func<WorldState, T> read)
    {
        worldLock.EnterRead().GetAwaiter().GetResult();
        try
        {
            return read(store.World);
        }
        finally
        {
            worldLock.ExitRead();
        }
    }

    internal void Change(Action<WorldState> change)
    {
        long seq;
        worldLock.EnterWrite().GetAwaiter().GetResult();
        try
        {
            change(store.World);
            store.World.Changed();
            seq = store.SnapshotForChange();
            // What the change made due is settled by the next request, whatever the clock says.
            lastSettled = int.MinValue;
        }
        finally
        {
            worldLock.ExitWrite();
        }

        store.Durable(seq).GetAwaiter().GetResult();
    }

    /// <summary>Writes the world whole a last time, once the requests under way are done.</summary>
    internal void Close()
    {
        worldLock.EnterWrite().GetAwaiter().GetResult();
        try
        {
            closed = true;
            store.Close();
        }
        finally
        {
            worldLock.ExitWrite();
        }
    }

    private const string JsonType = "application/json; charset=utf-8";

    private JObject Envelope(Call call, string status, string? message, bool withUser = false)
    {
        var reply = new JObject { ["status"] = status, ["message"] = message ?? "" };
        if (withUser && call.Me is not null)
        {
            reply["userInfo"] = userInfo(call);
        }

        return reply;
    }

    /// <summary>
    /// The body, or null when it passes <see cref="Form.BodyLimit"/>: the rest is read and let go, so that the client
    /// gets the refusal rather than a cut connection. Past the server's hard limit the connection is cut all the same.
    /// </summary>
    private static async Task<string?> ReadBody(HttpContext context)
    {
        // A character takes at most three bytes, so a body past three bytes a character of the limit is too long
        // before it is decoded.
        const long mostBytes = 3L * Form.BodyLimit;
        var body = context.Request.BodyReader;
        using var bytes = new MemoryStream((int)Math.Clamp(context.Request.ContentLength ?? 0, 0, 64 * 1024));
        while (true)
        {
            var read = await body.ReadAsync(context.RequestAborted);
            if (bytes.Length <= mostBytes)
            {
                foreach (var segment in read.Buffer)
                {
                    bytes.Write(segment.Span);
                }
            }

            body.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
            {
                break;
            }
        }

        if (bytes.Length > mostBytes)
        {
            return null;
        }

        var text = Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
        return text.Length > Form.BodyLimit ? null : text;
    }

    private static async Task Stall(HttpContext context)
    {
        var stopping = context.RequestServices.GetService(typeof(Microsoft.Extensions.Hosting.IHostApplicationLifetime)) is Microsoft.Extensions.Hosting.IHostApplicationLifetime lifetime
            ? lifetime.ApplicationStopping
            : CancellationToken.None;
        using var either = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        try
        {
            await Task.Delay(Timeout.Infinite, either.Token);
        }
        catch (OperationCanceledException)
        {
        }

        context.Abort();
    }

    private static async Task Write(HttpContext context, int status, string type, string text)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        await context.Response.WriteAsync(text);
    }
}
