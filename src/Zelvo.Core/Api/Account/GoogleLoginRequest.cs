using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>Signs in with a token of the external account service; no part of the token is logged.</summary>
public class GoogleLoginRequest(string idToken) : ApiRequest<ServerResponse>
{
    public const string URL = "Authgoogles/mobileGoogleLogin";

    public string idToken = idToken;

    public string Body => "id_token=" + FormBody.Escape(idToken);

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
