using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>
/// Registers a new account, or turns this device's guest into one so that it keeps its club. The body is never
/// logged: the guest form holds the device id, which alone signs that guest in.
/// </summary>
public class RegisterRequest : ApiRequest<ServerResponse>
{
    public const string URL = "users/register";

    public string? teamName;
    public string? email;
    public string? password;
    public string? uniqueId;
    public bool isAnnonimous;
    public bool RememberMe;

    public RegisterRequest(string teamName, string email, string password)
    {
        this.teamName = teamName;
        this.email = email;
        this.password = password;
    }

    /// <summary>The device's guest registers under the given user name and keeps its club.</summary>
    public RegisterRequest(string deviceId, string userName, string password, string teamName)
        : this(teamName, userName, password)
    {
        uniqueId = deviceId;
        isAnnonimous = true;
    }

    public override bool NeedLogin => false;

    public string Body
    {
        get
        {
            var body = "data[User][username]=" + FormBody.Escape(email) + "&data[User][password]=" + FormBody.Escape(password)
                + "&data[User][language]=" + ServerLanguage.Current + "&data[User][teamname]=" + FormBody.Escape(teamName);
            return isAnnonimous ? body + "&data[User][unique_id]=" + FormBody.Escape(uniqueId) : body;
        }
    }

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
