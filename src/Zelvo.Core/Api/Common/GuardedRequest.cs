using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// A call whose reply is read inside a guard: text that does not read as the reply class, an unreadable envelope
/// included, resolves a "fail" reply of that class with the call's own message.
/// </summary>
public abstract class GuardedRequest<TReply> : ApiRequest where TReply : ServerResponse, new()
{
    /// <summary>The message of the "fail" reply for unreadable text.</summary>
    protected abstract string FailMessage { get; }

    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => ResolveGuarded<TReply>(response, FailMessage);

    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => ResolveGuarded<TReply>(response, FailMessage);
}
