using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Players;

/// <summary>A call about one player that posts only "userplayerId=" and the id.</summary>
public abstract class PlayerIdRequest<TReply>(string path, long playerId) : ApiRequest<TReply> where TReply : ServerResponse, new()
{
    public long playerId = playerId;

    public override ResponsePromise SendRequest() => Post(path, "userplayerId=" + FormBody.Number(playerId));
}
