/*
 * Downloads whole bodies on worker threads and reports each outcome through a callback queued for
 * the main thread. DownloadFile starts DownloadBytes on a worker, which takes the bytes from the
 * file cache or from Fetch. Success reports the bytes with 200; the failures it catches report an
 * empty array with 0. The shared component is created on first use of Instance.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.State.Routines;
using Zelvo.Core.Storage;
using Zelvo.Engine.Platform;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Transport;

/// <summary>
/// A second downloader that fetches whole bodies on worker threads (no headers, no cookies, no retries) and hands
/// results and cache writes back to the main thread.
/// </summary>
public sealed class DotNetRequestSender : Component
{
    private static DotNetRequestSender? _instance;
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(60) };

    public static Dictionary<string, byte[]>? _cacheTable;

    public static DotNetRequestSender Instance
    {
        get
        {
            // An instance that is no longer alive is replaced by a new component on a new node.
            if (_instance != null && _instance.IsAlive)
                return _instance;
            var node = new Node(nameof(DotNetRequestSender));
            _instance = node.AddComponent<DotNetRequestSender>();
            ClientCore.Engine.Scene.Mount(node, ClientCore.Engine.Scene.PersistentRoot);
            return _instance;
        }
    }

    protected override void Awake() => _cacheTable ??= new Dictionary<string, byte[]>(StringComparer.Ordinal);

    public void DownloadFile(string url, Action<byte[], int> callback)
    {
        Loom.Initialize();
        Loom.RunAsync(() => DownloadBytes(url, callback));
    }

    /// <summary>Runs on a worker thread; everything it changes is queued for the main thread.</summary>
    public void DownloadBytes(string url, Action<byte[], int> callback)
    {
        try
        {
            // Checked inside the try, so a refused address also ends in the callback with 0.
            if (!UrlRules.IsWebAddress(url))
                throw new ArgumentException(" is not a web address");
            // Only an address with a query, such as one ending in "?v=2", is looked up in the
            // cache or written to it.
            var cacheable = url.Contains('?');
            var cached = cacheable ? EzFileCache.Read(url) : null;
            var bytes = cached != null ? File.ReadAllBytes(cached) : Fetch(url);
            // Bytes that came from the cache are not written back.
            if (cacheable && cached == null)
                Loom.QueueOnMainThread(() => EzFileCache.Cache(bytes, url));
            Loom.QueueOnMainThread(() => callback(bytes, 200));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or ArgumentException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("URL : " + url + e.Message, nameof(DotNetRequestSender));
            Loom.QueueOnMainThread(() => callback([], 0));
        }
    }

    private static byte[] Fetch(string url)
    {
        // Returns once the headers are in, leaving the body unbuffered so that ReplyLimit can stop
        // an oversized one. GetResult rethrows the original exception, not an AggregateException,
        // which the catch filter in DownloadBytes relies on.
        using var response = Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult();
        response.EnsureSuccessStatusCode();
        // A null body means the limit was passed; the IOException turns that into an ordinary
        // failed download.
        return ReplyLimit.ReadAsync(response.Content, CancellationToken.None).GetAwaiter().GetResult()
               ?? throw new IOException(" passed " + ReplyLimit.MaxBytes + " bytes");
    }

    internal static void Forget() => _instance = null;
}
