using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>Registers a push token; the desktop has no token source, so nothing sends it yet.</summary>
public class UserUpdatePushTokenRequest(string token) : ApiRequest<ServerResponse>
{
    public const string URL = "Users/setUuid";

    public string token = token;

    public string Body => "uuid=" + FormBody.Escape(token);

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
