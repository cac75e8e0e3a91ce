using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// What the game's server calls share on top of the request base: posting a body and making the promise of that
/// send, and reading a reply exactly once. Only the reading is guarded; an exception thrown by a screen's callback
/// while the promise resolves is passed on as such, so it is never taken for an unreadable reply and the promise is
/// never resolved a second time.
/// </summary>
public abstract class ApiRequest : BaseRequest
{
    /// <summary>Hands the body to the transport and returns the new promise of this send.</summary>
    protected ResponsePromise Post(string path, string body, bool silent = DefaultSilet, int timeOut = DefaultTimeout)
    {
        SubmitRequest(path, body, silent, DefaultEncrypt, timeOut);
        Promise = new ResponsePromise();
        return Promise;
    }

    /// <summary>Reads the reply text as <typeparamref name="T"/>; a failure is logged and gives false.</summary>
    protected bool TryReadReply<T>(string? text, out T reply) where T : class
    {
        if (ServerJson.TryRead<T>(text, out var read, out var error) && read != null)
        {
            reply = read;
            return true;
        }

        LogException(error ?? new FormatException("no reply"), text ?? "", "jsonException");
        reply = null!;
        return false;
    }

    /// <summary>Plain reading: the typed reply, or the parse failure when the text does not read as it.</summary>
    protected void ResolvePlain<T>(HttpPostResponseData response) where T : ServerResponse, new()
    {
        if (TryReadReply<T>(response.Response, out var reply))
            Deliver(reply);
        else
            Deliver(Replies.Fail<T>(ServerResponse.ParseFailureMessage));
    }

    /// <summary>Guarded reading: an unreadable text gives a "fail" reply of the call's class with its own message.</summary>
    protected void ResolveGuarded<T>(HttpPostResponseData response, string failMessage) where T : ServerResponse, new()
    {
        if (TryReadReply<T>(response.Response, out var reply))
            Deliver(reply);
        else
            Deliver(Replies.Fail<T>(failMessage));
    }

    /// <summary>
    /// Two-stage reading: the envelope first; only a successful one is read again as the data reply, otherwise the
    /// envelope itself is handed on.
    /// </summary>
    protected void ResolveTwoStage<T>(HttpPostResponseData response) where T : ServerResponse, new()
    {
        if (!TryReadReply<ServerResponse>(response.Response, out var envelope))
        {
            Deliver(Replies.Fail<T>(ServerResponse.ParseFailureMessage));
            return;
        }

        if (envelope.Successful)
            ResolvePlain<T>(response);
        else
            Deliver(envelope);
    }

    /// <summary>Resolves the promise of the latest send.</summary>
    protected void Deliver(ServerResponse reply) => Deliver(Promise, reply);

    /// <summary>Resolves a given promise; a failing callback surfaces as a callback failure, not a reading failure.</summary>
    protected static void Deliver(ResponsePromise? promise, ServerResponse reply)
    {
        try
        {
            promise?.Resolve(reply);
        }
        catch (Exception e) when (e is not CallbackException)
        {
            throw new CallbackException(e);
        }
    }

    public override void OnHttpWebRequestError() => Deliver(ServerResponse.ParseFailure());
}

/// <summary>A call whose reply is read as one class and handed on as it is.</summary>
public abstract class ApiRequest<TReply> : ApiRequest where TReply : ServerResponse, new()
{
    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => ResolvePlain<TReply>(response);
}

/// <summary>A screen's callback failed while a reply was handed to it.</summary>
public sealed class CallbackException(Exception inner) : Exception("A reply callback failed: " + inner.Message, inner);
