/*
 * Relays HTTP calls from the game to the real local server and damages the replies on the way
 * back. Accept starts with the constructor and gives each call its own task, Serve fetches the
 * true answer and decides whether it is to be spoiled, and Send writes it out, taking altered
 * content from Body. Mode, OnlyPath and Times are read when an answer arrives, so they can be
 * changed between calls while the proxy runs. Variation comes from one seeded generator.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Zelvo.Workbench.Probe;

/// <summary>How the proxy spoils one reply of the real server.</summary>
public enum Spoil
{
    None,
    Truncated,
    NullValues,
    WrongKinds,
    NoData,
    DeepNesting,
    Binary,
    Html,
    Empty,
    OddStatus,
    RedirectToFile,
    FalseGzip,
    HugeDeclared,
    HugeChunked,
    CutMidBody,

    /// <summary>Half the body, then the connection held a minute: for the real window, where time runs (the game driver waits for the wire).</summary>
    StallMidBody,

    /// <summary>A refusal whose message runs to hundreds of lines: for the real window, to see how the game shows it.</summary>
    LongRefusal,
}

/// <summary>
/// A server on loopback that stands between the game and the local server, passes each call on, and spoils the
/// reply as it is told: cut, nulled, of the wrong kinds, nested past reason, binary, too large, mislabelled.
/// </summary>
public sealed class HostileProxy : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Cookies and redirects are left alone here, so that Serve can pass them on and the game deals
    /// with them itself.
    /// </summary>
    private readonly HttpClient forward = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false });
    private readonly Uri target;
    private readonly CancellationTokenSource stop = new();
    private readonly Random random;
    private int spoiled;

    public HostileProxy(Uri target, int seed)
    {
        this.target = target;
        random = new Random(seed);
        // The listener's prefix needs a definite port, so a throwaway socket on port 0 has the
        // system choose a free one, which is released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = new Uri($"http://127.0.0.1:{port}/");
        listener.Prefixes.Add(Address.ToString());
        listener.Start();
        _ = Task.Run(Accept);
    }

    public Uri Address { get; }

    /// <summary>What the next replies suffer; <see cref="Spoil.None"/> passes them on whole.</summary>
    public Spoil Mode { get; set; }

    /// <summary>When set, only replies of this path are spoiled, and only the first <see cref="Times"/> of them.</summary>
    public string? OnlyPath { get; set; }

    public int Times
    {
        get => Volatile.Read(ref times);
        set => Volatile.Write(ref times, value);
    }

    /// <summary>
    /// Counted down by Serve; the starting value amounts to no limit.
    /// </summary>
    private int times = int.MaxValue;

    /// <summary>Replies spoiled so far.</summary>
    public int Spoiled => Volatile.Read(ref spoiled);

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // Stopping the listener in Dispose makes this wait throw, which is how the loop
                // ends.
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a reply held for a minute does not block the next calls.
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            // The leading slash is dropped to make the path relative, so it is resolved beneath
            // the target address.
            using var message = new HttpRequestMessage(new HttpMethod(request.HttpMethod), new Uri(target, request.Url!.PathAndQuery.TrimStart('/')));
            if (request.HasEntityBody)
            {
                using var body = new MemoryStream();
                await request.InputStream.CopyToAsync(body);
                message.Content = new ByteArrayContent(body.ToArray());
                message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType ?? "application/x-www-form-urlencoded");
            }

            if (request.Headers["Cookie"] is { } cookie)
                message.Headers.TryAddWithoutValidation("Cookie", cookie);
            using var answer = await forward.SendAsync(message, stop.Token);
            var bytes = await answer.Content.ReadAsByteArrayAsync(stop.Token);
            var response = context.Response;
            if (answer.Headers.TryGetValues("Set-Cookie", out var cookies))
            {
                foreach (var set in cookies)
                    response.AppendHeader("Set-Cookie", set);
            }

            var mode = Mode;
            // The count drops only for a matching path, and without OnlyPath it is not consulted.
            // With Times at 2, the decrement gives 1, 0 and then -1, so the third reply passes
            // unspoiled. A matching reply uses up a count even while Mode is None.
            if (OnlyPath != null && (!string.Equals(request.Url.AbsolutePath.Trim('/'), OnlyPath.Trim('/'), StringComparison.OrdinalIgnoreCase) || Interlocked.Decrement(ref times) < 0))
                mode = Spoil.None;
            if (mode != Spoil.None)
                Interlocked.Increment(ref spoiled);
            await Send(response, (int)answer.StatusCode, mode, bytes);
        }
        catch (Exception e) when (e is HttpListenerException or HttpRequestException or IOException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
        {
            // The game sees a broken connection when the real server cannot be reached or the
            // proxy is shutting down.
            try
            {
                context.Response.Abort();
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    private async Task Send(HttpListenerResponse response, int status, Spoil mode, byte[] bytes)
    {
        int pick;
        // Calls are served in parallel and Random is not thread-safe. This one number decides
        // every variation of the reply.
        lock (random)
            pick = random.Next();
        switch (mode)
        {
            case Spoil.OddStatus:
                // A pick of 27 gives index 7, status 499; the body stays as it was.
                status = new[] { 204, 301, 400, 401, 409, 418, 451, 499, 507, 599 }[pick % 10];
                break;
            case Spoil.RedirectToFile:
                status = 302;
                response.RedirectLocation = "file:///etc/passwd";
                bytes = [];
                break;
            case Spoil.FalseGzip:
                // Only the label changes: the body goes out uncompressed.
                response.AddHeader("Content-Encoding", "gzip");
                break;
            case Spoil.HugeDeclared:
                // Says 40 MB, sends a little and closes: the game must refuse it by what it says.
                response.StatusCode = 200;
                response.ContentLength64 = 40L << 20;
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{\"status\":\"success\",\"data\":\""));
                // Abort drops the connection with the promised 41,943,040 bytes unsent; a normal
                // close would have to account for them.
                response.Abort();
                return;
            case Spoil.CutMidBody or Spoil.StallMidBody:
                // Says the whole length, sends half, and resets the connection at once or after holding it a minute.
                response.StatusCode = status;
                response.ContentLength64 = bytes.Length;
                await response.OutputStream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
                // Pushes the half out before the reset. Of 101 bytes, 50 are sent while the header
                // promises 101.
                await response.OutputStream.FlushAsync();
                // The continuation swallows the cancellation from Dispose, so the abort below
                // still follows.
                if (mode == Spoil.StallMidBody)
                    await Task.Delay(TimeSpan.FromMinutes(1), stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
                response.Abort();
                return;
            case Spoil.HugeChunked:
                response.StatusCode = 200;
                response.SendChunked = true;
                var block = new byte[1 << 20];
                Array.Fill(block, (byte)'7');
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{\"status\":\"success\",\"message\":\""));
                // 34 blocks of 1 MB inside a string that is never closed. No length is declared,
                // so the reader learns the size only by counting.
                for (var i = 0; i < 34; i++)
                    await response.OutputStream.WriteAsync(block);
                response.Close();
                return;
            default:
                bytes = Body(mode, bytes, pick);
                break;
        }

        response.StatusCode = status;
        // Taken after the spoiling, so the declared length fits the bytes really sent.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    /// <summary>
    /// Replies made from nothing or by cutting bytes return from the first switch; the others need
    /// a JSON object to alter. A body that is not one comes back unchanged, and one that is gets
    /// rewritten without extra whitespace, also under None.
    /// </summary>
    private static byte[] Body(Spoil mode, byte[] bytes, int pick)
    {
        var text = Encoding.UTF8.GetString(bytes);
        switch (mode)
        {
            case Spoil.Truncated:
                // The remainder is less than the length, so at least one byte is lost: 200 bytes
                // with a pick of 1234 leave 34. An empty body is kept from dividing by zero.
                return bytes[..(bytes.Length == 0 ? 0 : pick % bytes.Length)];
            case Spoil.Binary:
                var junk = new byte[64 + pick % 4096];
                new Random(pick).NextBytes(junk);
                return junk;
            case Spoil.Html:
                return Encoding.UTF8.GetBytes("<html><body><h1>502 Bad Gateway</h1></body></html>");
            case Spoil.Empty:
                return [];
            case Spoil.LongRefusal:
                // The doubled backslash puts the JSON escape for a line break into the text, so
                // the reply stays valid JSON.
                var lines = string.Join("\\n", Enumerable.Range(1, 300).Select(i => i + ". The office is closed for a moment; try again later."));
                return Encoding.UTF8.GetBytes("{\"status\":\"fail\",\"message\":\"" + lines + "\"}");
            case Spoil.DeepNesting:
                return Encoding.UTF8.GetBytes("{\"status\":\"success\",\"data\":" + new string('[', 20000) + new string(']', 20000) + "}");
        }

        if (!TryParse(text, out var json))
            return bytes;
        var rng = new Random(pick);
        switch (mode)
        {
            case Spoil.NoData:
                json.Remove("data");
                break;
            case Spoil.NullValues:
                // Hits about one value in three. The list is built before any replacement, because
                // changing the tree while walking it would break the enumeration.
                foreach (var leaf in Leaves(json).Where(_ => rng.Next(3) == 0).ToList())
                    leaf.Replace(JValue.CreateNull());
                break;
            case Spoil.WrongKinds:
                foreach (var leaf in Leaves(json).Where(_ => rng.Next(3) == 0).ToList())
                {
                    // Each value gets a kind its reader does not expect; nulls and whatever else
                    // is left become -1.
                    leaf.Replace(leaf.Type switch
                    {
                        JTokenType.Integer or JTokenType.Float => new JValue("lots"),
                        JTokenType.String => rng.Next(2) == 0 ? new JArray(1, 2) : new JValue(1e300),
                        JTokenType.Boolean => new JObject { ["yes"] = true },
                        _ => new JValue(-1),
                    });
                }

                break;
        }

        return Encoding.UTF8.GetBytes(json.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// Yields the values that hold no others: {"a":1,"b":[2,{"c":null}]} gives 1, 2 and null. Empty
    /// objects and arrays yield nothing.
    /// </summary>
    private static IEnumerable<JToken> Leaves(JToken token) =>
        token is JContainer container ? container.Children().SelectMany(c => c is JProperty p ? Leaves(p.Value) : Leaves(c)) : [token];

    private static bool TryParse(string text, out JObject json)
    {
        try
        {
            json = JObject.Parse(text);
            return true;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            json = [];
            return false;
        }
    }

    public void Dispose()
    {
        // Cancelling first releases held replies and pending forwards; the listener and the client
        // they use are closed after that.
        stop.Cancel();
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }

        forward.Dispose();
    }
}
