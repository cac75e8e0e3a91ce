using System.Globalization;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// A download kept on the device until its version changes: the call asks for the current version, then fetches
/// the download path with the language number and the version joined as its query (Farsi 1 and version 23 give
/// "?123"). The download cache answers a query it has seen from the device. A download that does not end with 200
/// resolves a "fail" reply of the call's class without data; a downloaded text that is no successful reply is
/// dropped from the cache, so the next try fetches it again.
/// </summary>
public abstract class VersionedDownloadRequest<TReply> : ApiRequest where TReply : ServerResponse, new()
{
    /// <summary>The call that answers the current version.</summary>
    protected abstract string VersionPath { get; }

    /// <summary>The download's path, ending with "?".</summary>
    protected abstract string DownloadPath { get; }

    /// <summary>The address of the last download asked for.</summary>
    public string? DownloadUrl { get; private set; }

    public override ResponsePromise SendRequest() => Post(VersionPath, FormBody.None);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        // The envelope's status is not consulted: a reply without data asks for version 0.
        if (!TryReadReply<HelpVersionResponse>(response.Response, out var version))
        {
            Deliver(Replies.Fail<TReply>(ServerResponse.ParseFailureMessage));
            return;
        }

        var promise = Promise;
        var url = BaseUrl + DownloadPath + ServerLanguage.CurrentNumber.ToString(CultureInfo.InvariantCulture) + version.data.ToString(CultureInfo.InvariantCulture);
        DownloadUrl = url;
        HttpWebRequestSender.Instance.DownloadText(url, (text, status) => OnDownloaded(promise, url, text, status));
    }

    /// <summary>Called with every downloaded text before it is read.</summary>
    protected virtual void LogDownload(string? text, int status)
    {
    }

    private void OnDownloaded(ResponsePromise? promise, string url, string? text, int status)
    {
        LogDownload(text, status);
        if (status != 200)
        {
            Deliver(promise, Replies.Unreached<TReply>(status));
            return;
        }

        var read = TryReadReply<TReply>(text, out var reply);
        // A text that is not a successful reply is not kept: with it on the device every later start would fail
        // alike until the version changes, while the server may answer rightly at the next try.
        if (!read || !reply.Successful)
            EzFileCache.Drop(url);
        Deliver(promise, read ? reply : Replies.Fail<TReply>(ServerResponse.ParseFailureMessage));
    }
}
