using Zelvo.Core.Localization;
using Zelvo.Core.Storage;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// How calls name the player's language to the server. The server knows "en", "fa" and "ar"; Russian players get
/// English replies. Versioned downloads use the language's number instead.
/// </summary>
public static class ServerLanguage
{
    public static readonly IReadOnlyDictionary<GameLanguage, string> Codes = new Dictionary<GameLanguage, string>
    {
        [GameLanguage.English] = "en",
        [GameLanguage.Farsi] = "fa",
        [GameLanguage.Arabic] = "ar",
    };

    public static string Code(GameLanguage language) => Codes.TryGetValue(language, out var code) ? code : "en";

    /// <summary>The code of the language in the player's settings.</summary>
    public static string Current => Code(UserSettings.Instance.GetEnumLang());

    /// <summary>The number of the language in the player's settings, as the download queries carry it.</summary>
    public static int CurrentNumber => (int)UserSettings.Instance.GetEnumLang();
}
