using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zelvo.Testing;

namespace Zelvo.Tests.Core.Support;

/// <summary>What the server saw of one request, with the virtual time at which it arrived.</summary>
internal sealed record SeenRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, string Body, double At)
{
    public string? Header(string name) => Headers.TryGetValue(name.ToLowerInvariant(), out var v) ? v : null;
}

/// <summary>One scripted answer: status, reason phrase, body, cookies to set, or no answer at all.</summary>
internal sealed record Reply(int Status = 200, string Body = "", string? Reason = null, string[]? Cookies = null, bool Stall = false, byte[]? Bytes = null, bool Chunked = false, string[]? Headers = null, BodyBreak Break = BodyBreak.None);

/// <summary>How a scripted body breaks off after its first half: the connection cut, or held without another byte.</summary>
public enum BodyBreak
{
    None,
    Cut,
    Hold,
}

/// <summary>
/// A real HTTP server on loopback. Each request takes the next scripted reply (the last one repeats); the arrival is
/// stamped with the test's virtual clock, which does not move while the engine waits for the exchange.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<Reply> script = new();
    private readonly List<SeenRequest> seen = [];
    private Reply last = new(404, "no reply scripted");

    /// <summary>Listens on the given port, or on a free one.</summary>
    public LoopbackServer(VirtualClock? clock = null, int? port = null)
    {
        Clock = clock;
        Port = port ?? FreePort();
        BaseUrl = $"http://127.0.0.1:{Port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Stamps the arrivals; set it once the engine's clock exists.</summary>
    public VirtualClock? Clock { get; set; }

    public int Port { get; }
    public string BaseUrl { get; }

    /// <summary>Answers by path instead of by script when set.</summary>
    public Func<SeenRequest, Reply>? Route { get; set; }

    public IReadOnlyList<SeenRequest> Requests
    {
        get
        {
            lock (seen)
                return seen.ToArray();
        }
    }

    /// <summary>Blocks until the server has seen this many requests (or the time is up).</summary>
    public bool WaitForRequests(int count, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (seen)
        {
            while (seen.Count < count)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(seen, left))
                    return seen.Count >= count;
            }

            return true;
        }
    }

    public LoopbackServer Script(params Reply[] replies)
    {
        foreach (var r in replies)
            script.Enqueue(r);
        return this;
    }

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }

            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var request = context.Request;
        string body;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
            body = await reader.ReadToEndAsync();
        var headers = request.Headers.AllKeys.Where(k => k != null)
            .ToDictionary(k => k!.ToLowerInvariant(), k => request.Headers[k] ?? "");
        var entry = new SeenRequest(request.HttpMethod, request.Url!.AbsolutePath, request.Url.Query, headers, body, Clock?.RealtimeSinceStartup ?? 0);
        Reply reply;
        lock (seen)
        {
            seen.Add(entry);
            Monitor.PulseAll(seen);
            if (Route != null)
                reply = Route(entry);
            else if (script.TryDequeue(out var next))
                reply = last = next;
            else
                reply = last;
        }

        try
        {
            if (reply.Stall)
            {
                await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { });
                context.Response.Abort();
                return;
            }

            var response = context.Response;
            response.StatusCode = reply.Status;
            if (reply.Reason != null)
                response.StatusDescription = reply.Reason;
            foreach (var cookie in reply.Cookies ?? [])
                response.AppendHeader("Set-Cookie", cookie);
            foreach (var header in reply.Headers ?? [])
                response.AddHeader(header.Split(": ", 2)[0], header.Split(": ", 2)[1]);
            var bytes = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
            if (reply.Chunked)
                response.SendChunked = true;
            else
                response.ContentLength64 = bytes.Length;
            if (reply.Break != BodyBreak.None)
            {
                await response.OutputStream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
                await response.OutputStream.FlushAsync();
                // A cut lets the client take in the headers first: an abort that came at once could reach it before
                // them, and a reset connection drops what it had not read yet, so it would be a reply never answered.
                await Task.Delay(reply.Break == BodyBreak.Hold ? Timeout.Infinite : 300, stop.Token).ContinueWith(_ => { });
                response.Abort();
                return;
            }

            await response.OutputStream.WriteAsync(bytes);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
