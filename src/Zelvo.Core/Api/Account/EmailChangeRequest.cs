using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

public class EmailChangeRequest(string email, string newEmail) : ApiRequest<ServerResponse>
{
    public const string URL = "users/settingChangeUserEmail";

    public string email = email;
    public string newEmail = newEmail;

    public string Body => "currentusername=" + FormBody.Escape(email) + "&newUsername=" + FormBody.Escape(newEmail);

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
