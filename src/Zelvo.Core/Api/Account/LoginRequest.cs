using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>
/// Signs in with a user name and password, or as this device's guest. The reply is the envelope; its user becomes
/// <c>me</c>. A sign-in that did not get through arrives marked <see cref="ServerResponse.IsTransportFailure"/>, so
/// the caller can keep the stored account instead of treating it as a refusal.
/// </summary>
public class LoginRequest : ApiRequest<ServerResponse>
{
    public const string URL = "users/login";

    public string? username;
    public string? password;
    public string? uniqueId;
    public bool isAnnonymous;

    /// <summary>Kept for the sign-in form; the body always asks the server not to remember.</summary>
    public bool RememberMe;

    public LoginRequest(string username, string password)
    {
        this.username = username;
        this.password = password;
    }

    /// <summary>The guest of this device.</summary>
    public LoginRequest(string deviceId)
    {
        uniqueId = deviceId;
        isAnnonymous = true;
    }

    public override bool NeedLogin => false;

    public string Body => isAnnonymous
        ? "data[User][unique_id]=" + FormBody.Escape(uniqueId) + "&data[User][language]=" + ServerLanguage.Current
        : "data[User][username]=" + FormBody.Escape(username) + "&data[User][password]=" + FormBody.Escape(password)
          + "&data[User][language]=" + ServerLanguage.Current + "&data[User][remember_me]=0";

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
