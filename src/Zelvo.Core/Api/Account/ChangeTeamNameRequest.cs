using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

public class ChangeTeamNameRequest(string name) : ApiRequest<ServerResponse>
{
    public const string URL = "Users/settingChangeTeamname";

    public string name = name;

    public string Body => "teamName=" + FormBody.Escape(name);

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
