using Zelvo.Core.Api.Account;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;

namespace Zelvo.Game.Shell.Startup;

/// <summary>
/// The one road of a change of language. Many pages set their texts once, as they are built, so switching the texts
/// in place would leave them in the old language: the choice is stored and the game restarts, building every page
/// again in the new language.
/// </summary>
public static class LanguageChange
{
    /// <summary>
    /// Tells the server when someone is signed in (silently: whatever it answers, the language changes), then stores
    /// the language and restarts. The next sign-in names the stored language to the server in any case.
    /// </summary>
    public static void To(GameLanguage chosen)
    {
        if (InstanceManager.Instance?.me == null)
        {
            StoreAndRestart(chosen);
            return;
        }

        new SettingChangeLangRequest(chosen).SendRequest().Done(_ => StoreAndRestart(chosen));
    }

    /// <summary>Stores the language and restarts, without a word to the server (which already named it).</summary>
    public static void StoreAndRestart(GameLanguage chosen)
    {
        UserSettings.Instance.SetEnumLang(chosen);
        UserSettings.Instance.Save();
        LoadingPanel.restartApp();
    }
}
