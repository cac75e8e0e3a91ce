using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>Tells the server the player's language, silently.</summary>
public class SettingChangeLangRequest(GameLanguage language) : ApiRequest<ServerResponse>
{
    public const string URL = "users/setLanguage";

    public static readonly IReadOnlyDictionary<GameLanguage, string> langs = ServerLanguage.Codes;

    public GameLanguage language = language;

    public string Body => "language=" + ServerLanguage.Code(language);

    public override ResponsePromise SendRequest()
    {
        var body = Body;
        Log.Info(body, nameof(SettingChangeLangRequest));
        return Post(URL, body, silent: true);
    }
}
