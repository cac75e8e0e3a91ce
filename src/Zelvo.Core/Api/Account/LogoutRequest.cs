using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

public class LogoutRequest : ApiRequest<ServerResponse>
{
    public const string URL = "users/logoutMobile";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}
