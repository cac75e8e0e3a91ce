using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <param name="silent">Whether a refusal is left to the caller to tell, instead of the shared fail dialog.</param>
public class ChangeTeamNameRequest(string name, bool silent = false) : ApiRequest<ServerResponse>
{
    public const string URL = "Users/settingChangeTeamname";

    public string name = name;

    public string Body => "teamName=" + FormBody.Escape(name);

    public override ResponsePromise SendRequest() => Post(URL, Body, silent);
}
