using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// Brings in a page whose data is already at hand the way a page that asks the server comes in: behind the
/// page-switch overlay, for a promise that is answered at once. The reply is kept at once; its views are told just
/// before the overlay goes, or at once without a page or an overlay.
/// </summary>
public static class LocalReply
{
    public static ResponsePromise Deliver<T>(Node? page, T reply, bool autoHide, Action<T> keep, Action tell) where T : ServerResponse
    {
        var promise = new ResponsePromise();
        var loading = page != null ? LoadingController.Instance : null;
        loading?.Show(page!, promise, autoHide);
        promise.Done(_ =>
        {
            keep(reply);
            if (loading != null && loading.IsLoading())
                loading.ExecuteBeforeLoadingFinish(tell);
            else
                tell();
        });
        promise.Resolve(reply);
        return promise;
    }
}
