/*
 * Performs one HTTP try for SendRoutine, which decides about a retry from the result left in the
 * box. Exchange is stepped by the engine: it starts Run, then looks at the task once a frame until
 * it ends or the time-out passes. Run does the network work and turns a reply or an expected
 * exception into an ExchangeResult. Both use the box, whose Answered flag records that headers
 * arrived; it becomes BrokeInBody, on which SendRoutine gives up instead of sending the call
 * again.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;

namespace Zelvo.Core.Transport;

public sealed partial class HttpWebRequestSender
{
    /// <summary>
    /// UseCookies is off because SendRoutine writes the Cookie header itself from cookieContainer
    /// and stores the reply's Set-Cookie values there; the handler's own jar would be a second,
    /// separate store.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient(new SocketsHttpHandler
    {
        UseCookies = false,
        ConnectTimeout = TimeSpan.FromSeconds(ConnectTimeOut),
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // The client is shared, so its built-in limit is turned off and Exchange applies each
        // job's own time-out.
        Timeout = Timeout.InfiniteTimeSpan,
    });

    /// <summary>
    /// One try on the wire, polled once per frame. A reply that cannot be read (a redirection to no web address, a body
    /// that is not what its encoding says) ends the try as a broken exchange. The time-out counts the engine's unscaled seconds, so that a test
    /// on a virtual clock sees it too.
    /// </summary>
    private IEnumerator Exchange(string url, HttpMethod method, int timeOutSeconds, ExchangeBox box, Action<HttpRequestMessage> prepare)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            box.Result = new ExchangeResult { End = ExchangeEnd.TransportError, Error = "Not a web address: " + url };
            yield break;
        }

        using var cancel = new CancellationTokenSource();
        var request = new HttpRequestMessage(method, uri);
        prepare(request);
        // The callback runs inside the task, possibly off the main thread, hence the interlocked
        // increment paired with the volatile read in ExchangesAnswered.
        var task = Run(request, box, () => Interlocked.Increment(ref exchangesAnswered), cancel.Token);
        inFlight.Add(task);
        ExchangesStarted++;
        var started = Engine.Time.UnscaledTime;
        try
        {
            while (!task.IsCompleted)
            {
                // Started at 12.0 with a time-out of 30, the try ends on the first frame at 42.0
                // or later.
                if (Engine.Time.UnscaledTime - started >= timeOutSeconds)
                {
                    cancel.Cancel();
                    box.Result = new ExchangeResult { End = ExchangeEnd.RequestTimeout, Error = "The request timed out.", BrokeInBody = box.Answered };
                    yield break;
                }

                yield return null;
            }

            // Whatever the HTTP client throws ends this try as a broken exchange, never the routine.
            box.Result = task.IsCompletedSuccessfully
                ? task.Result
                : new ExchangeResult { End = ExchangeEnd.TransportError, Error = task.Exception?.GetBaseException().Message, BrokeInBody = box.Answered };
        }
        finally
        {
            inFlight.Remove(task);
        }
    }

    private static async Task<ExchangeResult> Run(HttpRequestMessage request, ExchangeBox box, Action answered, CancellationToken token)
    {
        try
        {
            using (request)
            using (var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false))
            {
                // SendAsync returns once the headers are in, so a time-out before this point
                // leaves the call open to a retry, while one during the body read below does not.
                box.Answered = true;
                answered();
                var body = await ReplyLimit.ReadAsync(response.Content, token).ConfigureAwait(false);
                var cookies = response.Headers.TryGetValues("Set-Cookie", out var values) ? values.ToList() : [];
                // A null body means the limit was passed: the try still counts as Finished, with
                // an empty Body and Oversized set, so that SendRoutine can tell it from a truly
                // empty reply.
                return new ExchangeResult
                {
                    End = ExchangeEnd.Finished,
                    StatusCode = (int)response.StatusCode,
                    ReasonPhrase = response.ReasonPhrase ?? "",
                    SetCookies = cookies,
                    Body = body ?? [],
                    Oversized = body == null,
                };
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return new ExchangeResult { End = ExchangeEnd.RequestTimeout, Error = "The request timed out.", BrokeInBody = box.Answered };
        }
        catch (OperationCanceledException e)
        {
            // Cancelled, but not through Exchange's token, as happens when the handler's
            // ConnectTimeout runs out.
            return new ExchangeResult { End = ExchangeEnd.ConnectionTimeout, Error = e.Message, BrokeInBody = box.Answered };
        }
        catch (HttpRequestException e) when (e.InnerException is TimeoutException or SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return new ExchangeResult { End = ExchangeEnd.ConnectionTimeout, Error = e.Message };
        }
        catch (Exception e) when (e is HttpRequestException or IOException or SocketException or InvalidOperationException
                                      or InvalidDataException or FormatException or NotSupportedException)
        {
            return new ExchangeResult { End = ExchangeEnd.TransportError, Error = e.Message, BrokeInBody = box.Answered };
        }
    }
}
