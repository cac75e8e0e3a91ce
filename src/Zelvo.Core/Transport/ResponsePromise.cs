using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Transport;

public delegate void onRequestComplete(ServerResponse response);

/// <summary>
/// The result handle of one server call. Failures arrive as envelopes whose status is not "success". Holds
/// (<see cref="Lock"/>) keep the completion callbacks back, so that a loading overlay can wait for both the reply and
/// its own animation. Order of delivery: data received, after data, then (with no hold) completion, after done.
/// </summary>
public class ResponsePromise
{
    public ServerResponse? Data;
    public onRequestComplete? CallBack;
    public Action? DataRecivedCallBack;
    public Action<ServerResponse>? AfterDataRecived;
    public Action? AfterDoneCallBack;
    public int LockCount;
    public bool isResolved;

    // The reply now held has reached the completion callbacks; a lock taken and released afterwards tells nobody again.
    private bool delivered;

    /// <summary>
    /// On a delivered, unheld promise the new callback runs at once; callbacks that already ran are not run again.
    /// </summary>
    public ResponsePromise Done(onRequestComplete callback)
    {
        CallBack += callback;
        if (isResolved && LockCount == 0)
            callback(Data!);
        return this;
    }

    public ResponsePromise OnDataRecieved(Action callback)
    {
        DataRecivedCallBack += callback;
        return this;
    }

    public ResponsePromise OnAfterDataRecived(Action<ServerResponse> callback)
    {
        AfterDataRecived += callback;
        return this;
    }

    public ResponsePromise OnAfterDone(Action callback)
    {
        AfterDoneCallBack += callback;
        return this;
    }

    public void Lock(int n) => LockCount += n;

    public void ReleaseLock(int n)
    {
        LockCount -= n;
        if (LockCount < 0)
            Log.Error("something went wrong number of lock is negative :" + LockCount, "ResponsePromise");
        if (Data == null || CallBack == null || LockCount != 0 || delivered)
            return;
        delivered = true;
        CallBack(Data);
        AfterDoneCallBack?.Invoke();
    }

    public void Resolve(ServerResponse? response)
    {
        Data = response;
        isResolved = true;
        delivered = false;
        if (response == null)
            return;
        DataRecivedCallBack?.Invoke();
        AfterDataRecived?.Invoke(response);
        if (LockCount != 0)
            return;
        delivered = true;
        CallBack?.Invoke(response);
        AfterDoneCallBack?.Invoke();
    }

    /// <summary>Nobody is told any more; a reply that arrives later is still stored.</summary>
    public void CancelRequest()
    {
        CallBack = null;
        DataRecivedCallBack = null;
        AfterDataRecived = null;
        AfterDoneCallBack = null;
    }
}
