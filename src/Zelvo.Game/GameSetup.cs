using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Text;

namespace Zelvo.Game;

/// <summary>Readies the client core for a running engine: texts, the language's direction, the server and the stores.</summary>
public static class GameSetup
{
    public static void Start(EngineContext engine, GameOptions options)
    {
        LoadTexts();
        var language = engine.Preferences.GetString(Texts.LanguageKey, nameof(GameLanguage.English));
        ApplyLanguage(language);
        var server = new GameServerInfo { LocalServerAddress = options.ServerAddress };
        if (options.IsCustomServer)
        {
            server.currntType = GameServerInfo.Servers.Custom;
            server.CustomAddress = options.ServerAddress;
        }

        ClientCore.Start(engine, new ClientConfig { Server = server, PersistentDataPath = options.DataDir }, Shell.GameShell.Instance);
    }

    /// <summary>Loads the text table once per process from the texts folder beside the program.</summary>
    public static void LoadTexts()
    {
        Texts.Table ??= LocalizationTable.LoadFolder(Texts.DefaultFolder);
    }

    /// <summary>Sets the current language, and with it the reading direction of text and layout.</summary>
    public static void ApplyLanguage(string language)
    {
        Texts.Language = language;
        var rightToLeft = Texts.IsRightToLeft;
        Fonts.RightToLeft = rightToLeft;
        LayoutPass.RightToLeft = rightToLeft;
    }
}
