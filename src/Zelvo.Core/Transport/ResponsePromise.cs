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

    // How many completion callbacks have been given the reply now held, and whether its after-done list ran: each
    // callback is told once, whichever way the reply, the holds and their releases interleave, also when a callback
    // itself releases the last hold or adds another completion callback.
    private int completionsRun;
    private bool afterDoneRun;

    // Set while the data lists of a reply run: a release or a completion callback added meanwhile waits for them.
    private bool receiving;

    /// <summary>
    /// On a delivered, unheld promise the new callback runs at once; callbacks that already ran are not run again.
    /// </summary>
    public ResponsePromise Done(onRequestComplete callback)
    {
        CallBack += callback;
        if (isResolved && LockCount == 0 && !receiving)
            RunPendingCompletions();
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
        if (Data == null || LockCount != 0 || receiving || !RunPendingCompletions())
            return;
        RunAfterDone();
    }

    public void Resolve(ServerResponse? response)
    {
        Data = response;
        isResolved = true;
        completionsRun = 0;
        afterDoneRun = false;
        if (response == null)
            return;
        receiving = true;
        try
        {
            DataRecivedCallBack?.Invoke();
            AfterDataRecived?.Invoke(response);
        }
        finally
        {
            receiving = false;
        }
        if (LockCount != 0 || !ReferenceEquals(Data, response))
            return;
        RunPendingCompletions();
        RunAfterDone();
    }

    // Gives the held reply to every completion callback not yet told, in the order added; true when any ran. A
    // callback added while the list runs is told in the same pass.
    private bool RunPendingCompletions()
    {
        var ran = false;
        while (CallBack?.GetInvocationList() is { } list && completionsRun < list.Length)
        {
            var next = (onRequestComplete)list[completionsRun++];
            ran = true;
            next(Data!);
        }
        return ran;
    }

    private void RunAfterDone()
    {
        if (afterDoneRun)
            return;
        afterDoneRun = true;
        AfterDoneCallBack?.Invoke();
    }

    /// <summary>Nobody is told any more; a reply that arrives later is still stored.</summary>
    public void CancelRequest()
    {
        CallBack = null;
        completionsRun = 0;
        DataRecivedCallBack = null;
        AfterDataRecived = null;
        AfterDoneCallBack = null;
    }
}
