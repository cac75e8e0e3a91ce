using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Http;

/// <summary>
/// Runs every request the same way: test switches, one request at a time against the world, what is due settled
/// first, the route, then the world saved before the reply leaves. A refusal or a fault undoes the route's changes.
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

    private readonly SemaphoreSlim gate = new(1, 1);
    private int arrived;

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
        var isPost = HttpMethods.IsPost(context.Request.Method);

        (int Status, string Type, string Text, Call Call) result;
        await gate.WaitAsync(context.RequestAborted);
        try
        {
            result = Run(found.Value.Route, found.Value.Argument, path, body, query, token, isPost, $"{context.Request.Scheme}://{context.Request.Host}/");
        }
        finally
        {
            gate.Release();
        }

        if (result.Call.NewSession is { } session)
        {
            context.Response.Cookies.Append(SessionCookie, session, new CookieOptions { HttpOnly = true, Path = "/", SameSite = SameSiteMode.Lax });
        }
        else if (result.Call.SessionEnded)
        {
            context.Response.Cookies.Delete(SessionCookie);
        }

        var text = result.Text;
        if (switches.ReshapeOf(path) is { } change && result.Type == JsonType)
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

    private (int, string, string, Call) Run(RouteTable.Route route, string? argument, string path, string body, string query, string? token, bool isPost, string baseUrl)
    {
        var now = clock.UnixNow();
        // What settling changes is saved with the route's own changes, or made again by the next request.
        settle(store.World, now);

        var world = store.World;
        var call = new Call(world, settings, switches, now, Form.Parse(body), query, argument) { BaseUrl = baseUrl };
        if (token is not null && world.Sessions.TryGetValue(SessionKeys.Of(token), out var userId))
        {
            call.Resume(world.FindManager(userId), token);
        }

        // Calls that work before sign-in carry user information only when they signed someone in.
        bool WithUser() => isPost && (route.NeedsLogin || call.NewSession is not null);

        JObject reply;
        try
        {
            if (route.NeedsLogin && call.Me is null)
            {
                throw new Refusal(Texts.NotSignedIn);
            }

            var answer = route.Handler(call);
            if (route.Changes)
            {
                call.World.Changed();
            }

            try
            {
                store.SaveIfChanged(path);
            }
            catch (WorldNotSavedException e) when (!route.Changes)
            {
                // A read is answered all the same: what settling changed stays in memory and is saved with a later write.
                log($"{path}: {e.Message}");
            }

            switch (answer)
            {
                case RawAnswer raw:
                    return (raw.StatusCode, raw.ContentType, raw.Body, call);
                case StatusAnswer status:
                    reply = Envelope(call, status.StatusCode < 300 ? "success" : "fail", status.Message?.In(call.Language));
                    return (status.StatusCode, JsonType, reply.ToString(Formatting.None), call);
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
        catch (Refusal refusal)
        {
            store.Reload();
            call.Rebind(store.World);
            reply = Envelope(call, "fail", refusal.MessageIn(call.Language), WithUser());
        }
        catch (Shortage shortage)
        {
            store.Reload();
            call.Rebind(store.World);
            reply = Envelope(call, "not enough resource", Texts.NotEnough.In(call.Language), WithUser());
            reply["data"] = new JObject { ["resource"] = shortage.Resource, ["amount"] = shortage.Amount };
        }
        catch (WorldNotSavedException e)
        {
            log($"{path}: {e.Message}");
            store.Reload();
            call.Rebind(store.World);
            reply = Envelope(call, "fail", (e.DiskFull ? Texts.DiskFull : Texts.NotSaved).In(call.Language), WithUser());
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log($"{path}: {e}");
            store.Reload();
            call.Rebind(store.World);
            reply = Envelope(call, "fail", Texts.ServerTrouble.In(call.Language), WithUser());
        }

        return (200, JsonType, reply.ToString(Formatting.None), call);
    }

    internal T Inspect<T>(Func<WorldState, T> read)
    {
        gate.Wait();
        try
        {
            return read(store.World);
        }
        finally
        {
            gate.Release();
        }
    }

    internal void Change(Action<WorldState> change)
    {
        gate.Wait();
        try
        {
            change(store.World);
            store.World.Changed();
            store.SaveIfChanged();
        }
        finally
        {
            gate.Release();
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
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        var text = new StringBuilder();
        var buffer = new char[16 * 1024];
        var tooLong = false;
        int read;
        while ((read = await reader.ReadAsync(buffer, context.RequestAborted)) > 0)
        {
            tooLong |= text.Length + read > Form.BodyLimit;
            if (!tooLong)
            {
                text.Append(buffer, 0, read);
            }
        }

        return tooLong ? null : text.ToString();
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
