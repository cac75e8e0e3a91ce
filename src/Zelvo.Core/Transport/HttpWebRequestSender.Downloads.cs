using System.Collections;
using System.Text;
using SkiaSharp;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Platform;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Routines;

namespace Zelvo.Core.Transport;

public sealed partial class HttpWebRequestSender
{
    /// <summary>GETs wait this long before they count as failed; the server's catalogues are small.</summary>
    private const int DownloadTimeOut = 60;

    public enum DownloadingThingType
    {
        Texture = 0,
        Text = 1,
        File = 2,
    }

    /// <summary>The body as UTF-8 text with 200, or nothing with 400 (failed) or 404 (a web page came back).</summary>
    public void DownloadText(string url, Action<string?, int> callback) =>
        StartRoutine(Download(url, DownloadingThingType.Text, (bytes, _, status) => callback(bytes == null ? null : Encoding.UTF8.GetString(bytes), status)));

    /// <summary>A picture with 200; a body that is no picture gives nothing with 400 and is not cached.</summary>
    public void DownloadTexture(string url, Action<Picture?, int> callback) =>
        StartRoutine(Download(url, DownloadingThingType.Texture, (_, picture, status) => callback(picture, status)));

    public void DownloadFile(string url, Action<byte[]?, int> callback) =>
        StartRoutine(Download(url, DownloadingThingType.File, (bytes, _, status) => callback(bytes, status)));

    private IEnumerator Download(string url, DownloadingThingType kind, Action<byte[]?, Picture?, int> callback)
    {
        if (!UrlRules.IsWebAddress(url))
        {
            // Addresses come from the server: only the web is fetched, never a local file.
            yield return null;
            Log.Error("Refused to download " + url);
            callback(null, null, 400);
            yield break;
        }

        var cacheable = url.Contains('?');
        for (var attempt = 0; attempt < RetryCount; attempt++)
        {
            var last = attempt + 1 == RetryCount;
            var cached = cacheable ? EzFileCache.Read(url) : null;
            if (cached != null)
            {
                var read = Task.Run(() => File.ReadAllBytes(cached));
                inFlight.Add(read);
                while (!read.IsCompleted)
                    yield return null;
                inFlight.Remove(read);
                if (read.IsCompletedSuccessfully && Deliver(kind, read.Result, url, fromCache: true, callback))
                    yield break;

                // A cached file that cannot be used is dropped and fetched again at once.
                Log.Warning("Dropping unusable cache file of " + url);
                EzFileCache.Drop(url);
            }

            var box = new ExchangeBox();
            yield return Exchange(url, HttpMethod.Get, DownloadTimeOut, box, request =>
            {
                request.Headers.TryAddWithoutValidation("Cookie", GetCookieString(request.RequestUri!));
                request.Headers.TryAddWithoutValidation("ZelvoAgent", ClientCore.Config.ClientIdentifier);
                request.Headers.TryAddWithoutValidation("Accept-Encoding", "gzip");
            });
            var result = box.Result!;
            if (result.End == ExchangeEnd.Finished && result.Oversized)
            {
                Log.Error("Download of " + url + " passed " + ReplyLimit.MaxBytes + " bytes and was dropped unread");
                callback(null, null, 400);
                yield break;
            }

            if (result.End == ExchangeEnd.Finished && HttpPostResponseData.IsSuccess(result.StatusCode))
            {
                KeepCookies(url, result.SetCookies);
                if (!Deliver(kind, result.Body, url, fromCache: false, callback))
                    callback(null, null, 400);
                yield break;
            }

            if (!last)
            {
                yield return new WaitRealSeconds(1);
                continue;
            }

            callback(null, null, 400);
        }
    }

    /// <summary>
    /// Hands a body on: a web page gives 404, a picture that does not decode is refused; what came from the server
    /// and is versioned is cached only once it proved usable. False when the body was not delivered.
    /// </summary>
    private static bool Deliver(DownloadingThingType kind, byte[] body, string url, bool fromCache, Action<byte[]?, Picture?, int> callback)
    {
        if (Encoding.UTF8.GetString(body).Contains("<html>", StringComparison.Ordinal))
        {
            if (fromCache)
                return false;
            callback(null, null, 404);
            return true;
        }

        Picture? picture = null;
        if (kind == DownloadingThingType.Texture)
        {
            picture = Decode(body, url);
            if (picture == null)
                return false;
        }

        if (!fromCache && url.Contains('?'))
            EzFileCache.Cache(body, url);
        callback(body, picture, 200);
        return true;
    }

    private static Picture? Decode(byte[] body, string url) => Picture.Decode(body, url);
}
