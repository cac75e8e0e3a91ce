using System.Collections;
using System.Net;
using System.Text;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Transport;

/// <summary>
/// The one way out to the server. Each POST runs as a frame-stepped routine: it waits for sign-in when asked, sends
/// with the kept cookies and the agent header, retries time-outs, broken exchanges and a few statuses (never a reply
/// that broke off in its body: the server ran that call), and hands the raw outcome to the job's callback exactly once. Game state is touched only on the main thread; the HTTP client
/// works elsewhere and is polled once per frame. Waits and time-outs run on the engine's unscaled clock.
/// </summary>
public sealed partial class HttpWebRequestSender : Component
{
    public const int ConnectTimeOut = 15;

    private static HttpWebRequestSender? m_Instance;

    public static int RetryCount = 3;

    public CookieContainer cookieContainer = new();

    public int[] ErrorCodesForRetry = [408, 425, 429, 500, 502, 503, 504];

    private readonly Dictionary<string, string> _staticHeaders = new(StringComparer.Ordinal)
    {
        ["ZELVOAGENT"] = ClientCore.Config.ClientIdentifier,
    };

    private readonly List<Task> inFlight = [];

    /// <summary>The transport, made on first use under the nodes that survive restarts.</summary>
    public static HttpWebRequestSender Instance
    {
        get
        {
            if (m_Instance != null && m_Instance.IsAlive)
                return m_Instance;
            var node = new Node(nameof(HttpWebRequestSender));
            ClientCore.Engine.Scene.Mount(node, ClientCore.Engine.Scene.PersistentRoot);
            m_Instance = node.AddComponent<HttpWebRequestSender>();
            return m_Instance;
        }
    }

    internal static void ForgetInstance() => m_Instance = null;

    /// <summary>Ends when the exchanges, file reads and reply readings now under way have ended, however they end.</summary>
    public Task WhenExchangesSettled() =>
        Task.WhenAll(inFlight.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)).ToArray());

    /// <summary>Counts work on a reply done off the main thread among what <see cref="WhenExchangesSettled"/> waits for.</summary>
    public void Track(Task work)
    {
        inFlight.Add(work);
        StartRoutine(ForgetWhenDone(work));
    }

    private IEnumerator ForgetWhenDone(Task work)
    {
        while (!work.IsCompleted)
            yield return null;
        inFlight.Remove(work);
    }

    public bool HasExchangesInFlight => inFlight.Exists(t => !t.IsCompleted);

    /// <summary>How many exchanges were put on the wire in this run.</summary>
    public int ExchangesStarted { get; private set; }

    private int exchangesAnswered;

    /// <summary>How many exchanges in this run had their status line and headers in, counted as they arrive.</summary>
    public int ExchangesAnswered => Volatile.Read(ref exchangesAnswered);

    public void SendPostRequest(HttpPostRequestData job) => StartRoutine(SendRoutine(job));

    public void ResetCookie()
    {
        cookieContainer = new CookieContainer();
        Log.Info("[HttpWebRequestSender] clearing cookies");
    }

    /// <summary>"name=value; " for every cookie kept for the address, the last pair too.</summary>
    public string GetCookieString(Uri uri)
    {
        var text = new StringBuilder();
        foreach (Cookie cookie in cookieContainer.GetCookies(uri))
            text.Append(cookie.Name).Append('=').Append(cookie.Value).Append("; ");
        return text.ToString();
    }

    public CustomUrlStream BuildUrlEncodedStream(string postData) => new(postData);

    private IEnumerator SendRoutine(HttpPostRequestData job)
    {
        var tries = RetryCount;
        for (var attempt = 0; attempt < tries; attempt++)
        {
            var last = attempt + 1 == tries;
            Log.Info($"HTTP Send URL [{attempt}]: {job.URL}");
            if (!Engine.Host.Reachability.IsReachable)
            {
                Log.Error("Request tiemd out " + job.URL);
                Complete(job, HttpStatusCode.RequestTimeout, "RequestTimeout");
                yield break;
            }

            yield return null;
            while (job.NeedLogin && InstanceManager.Instance?.IsLoginComplete != true)
                yield return null;

            var outcome = new ExchangeBox();
            yield return Exchange(job.URL, HttpMethod.Post, job.TimeOut, outcome, request =>
            {
                request.Content = BuildUrlEncodedStream(job.PostData).ToContent();
                foreach (var (name, value) in _staticHeaders)
                    request.Headers.TryAddWithoutValidation(name, value);
                var cookie = GetCookieString(request.RequestUri!);
                if (cookie.Length > 0)
                    request.Headers.TryAddWithoutValidation("Cookie", cookie);
            });
            var result = outcome.Result!;

            if (result.End == ExchangeEnd.Finished)
            {
                var code = result.StatusCode;
                if (HttpPostResponseData.IsSuccess(code) && result.Oversized)
                {
                    // Handed on with no text, so the call fails as an unreadable reply.
                    Log.Error("Reply of " + job.URL + " passed " + ReplyLimit.MaxBytes + " bytes and was dropped unread");
                    Complete(job, (HttpStatusCode)code, "");
                    yield break;
                }

                if (HttpPostResponseData.IsSuccess(code))
                {
                    KeepCookies(job.URL, result.SetCookies);
                    var body = Encoding.UTF8.GetString(result.Body);
                    Log.Info("HTTP Received: OK URL: " + job.URL);
                    if (result.ReasonPhrase.Contains("rollback", StringComparison.Ordinal) && !last)
                    {
                        yield return new WaitRealSeconds(1);
                        continue;
                    }

                    Complete(job, (HttpStatusCode)code, body);
                    yield break;
                }

                if (!last && Array.IndexOf(ErrorCodesForRetry, code) >= 0)
                {
                    Log.Error("Failed Request " + job.URL + " with resp " + Encoding.UTF8.GetString(result.Body));
                    yield return new WaitRealSeconds(RetryWait(code));
                    continue;
                }

                Log.Info("Failed Request unkown " + job.URL + " with resp " + Encoding.UTF8.GetString(result.Body));
                Complete(job, (HttpStatusCode)code, result.ReasonPhrase);
                yield break;
            }

            if (result.BrokeInBody)
            {
                // The server took the call and began its answer, so it ran: another try would run it again (a
                // purchase made twice) and, against a stalled answer, hold the player for every try.
                Log.Error("Reply of " + job.URL + " broke off in its body: " + result.End + " " + result.Error);
                Complete(job, result.End == ExchangeEnd.TransportError ? HttpStatusCode.NotFound : HttpStatusCode.RequestTimeout, result.Error);
                yield break;
            }

            if (result.End is ExchangeEnd.ConnectionTimeout or ExchangeEnd.RequestTimeout)
            {
                Log.Error("Request finished with error! " + result.End + " \n" + result.Error + " \n URL: " + job.URL);
                if (!last)
                {
                    yield return new WaitRealSeconds(1);
                    continue;
                }

                Complete(job, HttpStatusCode.RequestTimeout, result.Error);
                yield break;
            }

            if (last)
                Complete(job, HttpStatusCode.NotFound, result.Error);
            Log.Error("HTTP Exception: " + result.Error + "\n URL: " + job.URL);
        }
    }

    private float RetryWait(int code)
    {
        switch (code)
        {
            case 408:
                return Between(1f, 1.5f);
            case 425 or 429 or 502 or 503 or 504:
                return Between(1.5f, 2.5f);
            case 500:
                return 1;
            default:
                Log.Error("There are some ErrorCodesForRetry which is not Handled here. please handle each of them specifically");
                return 1;
        }
    }

    private float Between(float min, float max) => min + (float)Engine.Host.Random.NextDouble() * (max - min);

    private static void Complete(HttpPostRequestData job, HttpStatusCode code, string? text) =>
        job.OnComplete?.Invoke(new HttpPostResponseData(code, text, job.OnComplete, job.Encrypted));

    private void KeepCookies(string url, IEnumerable<string> setCookies)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return;
        foreach (var value in setCookies)
        {
            try
            {
                cookieContainer.SetCookies(uri, value);
            }
            catch (CookieException)
            {
                // A cookie the jar cannot take is dropped; the call goes on.
            }
        }
    }
}
