using System.Collections;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Startup;

/// <summary>
/// The manager office. Its reply is large, so it is read on a worker thread while the main loop goes on; a routine
/// on the transport's lasting node looks once a frame for the finished reading and resolves the promise on the main
/// thread, so it is delivered even when the home page went away meanwhile. Each reply gets its own hand-over, so
/// each is delivered exactly once. The worker touches only the text, the new records and the hand-over (and the
/// league id, which is stored atomically).
/// </summary>
public class ManagerRequest : ApiRequest
{
    public const string URL = "Leaguetables/managerMobile";

    private Handover? current;

    /// <summary>Starts a reading off the main thread; tests replace it to hold a reading back.</summary>
    public static Action<Action> StartWorker { get; set; } = work => HttpWebRequestSender.Instance.Track(Task.Run(work));

    /// <summary>A finished reading not yet handed to the main loop.</summary>
    public ManagerResponse? resp => current?.Reply;

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        var handover = current = new Handover();
        var text = response.Response;
        HttpWebRequestSender.Instance.StartRoutine(WaiteForDecode(handover, Promise));
        StartWorker(() => handover.Read(text));
    }

    private IEnumerator WaiteForDecode(Handover handover, ResponsePromise? promise)
    {
        while (handover.Reply == null && handover.Failure == null)
            yield return null;

        if (handover.Reply is { } reply)
        {
            handover.Reply = null;
            Deliver(promise, reply);
            yield break;
        }

        var failure = handover.Failure!;
        handover.Failure = null;
        Log.Exception(failure, nameof(ManagerRequest));
        Deliver(promise, Replies.Fail<ManagerResponse>(ServerResponse.ParseFailureMessage));
    }

    /// <summary>Where one reading leaves its result: published with release order, read with acquire order.</summary>
    private sealed class Handover
    {
        private ManagerResponse? reply;
        private Exception? failure;

        public ManagerResponse? Reply
        {
            get => Volatile.Read(ref reply);
            set => Volatile.Write(ref reply, value);
        }

        public Exception? Failure
        {
            get => Volatile.Read(ref failure);
            set => Volatile.Write(ref failure, value);
        }

        public void Read(string? text)
        {
            // Whatever goes wrong here must reach the main loop, or the routine would wait for ever.
            try
            {
                if (ServerJson.TryRead<ManagerResponse>(text, out var read, out var error) && read != null)
                    Reply = read;
                else
                    Failure = error ?? new FormatException("no reply");
            }
            catch (Exception e)
            {
                Failure = e;
            }
        }
    }
}
