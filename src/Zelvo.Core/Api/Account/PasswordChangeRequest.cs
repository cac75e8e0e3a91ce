using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>Both passwords are escaped exactly as the sign-in escapes them, so the new one signs in.</summary>
public class PasswordChangeRequest(string oldPassword, string newPassword) : ApiRequest<ServerResponse>
{
    public const string URL = "users/settingChangeUserPassword";

    public string oldPassword = oldPassword;
    public string newPassword = newPassword;

    public string Body => "currentPassword=" + FormBody.Escape(oldPassword) + "&newPassword=" + FormBody.Escape(newPassword);

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
