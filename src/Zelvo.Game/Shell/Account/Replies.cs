using Zelvo.Core.Api.Common;

namespace Zelvo.Game.Shell.Account;

/// <summary>How the shell tells a refusal of the server from a call that did not get through.</summary>
public static class Replies
{
    /// <summary>True when the server read the call and said no; false for success, an unreadable reply or no reply.</summary>
    public static bool IsRefusal(ServerResponse? reply) =>
        reply is { Successful: false, IsTransportFailure: false } && reply.message != ServerResponse.ParseFailureMessage;
}
