using Zelvo.Core.Api.Logos;
using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Storage;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems.Document;

namespace Zelvo.Game;

/// <summary>Readies the client core for a running engine: texts, the language's direction, the server and the stores.</summary>
public static class GameSetup
{
    public static void Start(EngineContext engine, GameOptions options)
    {
        var language = PrepareTexts(engine.Preferences);
        var server = new GameServerInfo { LocalServerAddress = options.ServerAddress };
        if (options.IsCustomServer)
        {
            server.currntType = GameServerInfo.Servers.Custom;
            server.CustomAddress = options.ServerAddress;
        }

        ClientCore.Start(engine, new ClientConfig
        {
            Server = server,
            PersistentDataPath = options.DataDir,
            DeviceIdentifier = () => DeviceId(options.DataDir),
        }, Shell.GameShell.Instance);
        ReadLayoutsWithEmblems();
        Shell.Platform.DeviceNotices.Follow(engine.Preferences);

        // The preferences carry the language the game last showed; one named on the command line differs from the
        // settings' and is taken into them.
        if (engine.Preferences.HasKey(Texts.LanguageKey) && UserSettings.Instance.Language != language)
        {
            UserSettings.Instance.Language = language;
            UserSettings.Instance.Save();
        }

        if (!followsLanguage)
        {
            followsLanguage = true;
            Texts.LanguageChanged += () =>
            {
                if (ClientCore.IsStarted)
                    ClientCore.Engine.Preferences.SetString(Texts.LanguageKey, Texts.Language);
            };
        }
    }

    private static bool followsLanguage;

    /// <summary>
    /// The device identity of this data folder: made at random once and kept beside the game's data. A link in the
    /// file's place is not the game's: it is neither read nor written through, and a new identity replaces it.
    /// </summary>
    public static string DeviceId(string dataDir)
    {
        var file = Path.Combine(dataDir, "device-id");
        try
        {
            if (File.Exists(file) && new FileInfo(file).LinkTarget == null && File.ReadAllText(file).Trim() is { Length: > 0 } kept)
                return kept;
            var made = Guid.NewGuid().ToString("N");
            AtomicFile.WriteAllText(file, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DeviceFacts.StableIdentifier();
        }
    }

    /// <summary>The server calls carry logo layouts as text; the emblem document decides what reads as one.</summary>
    public static void ReadLayoutsWithEmblems()
    {
        LogoLayoutRules.IsLayout = text => DynamicLogoJson.TryReadLayout(text) != null;
        LogoLayoutRules.NormalizeHomeKitOrEmpty = PlayerLogoShirtRule.NormalizeHomeKitOrEmpty;
    }

    /// <summary>Loads the texts and takes up the language the game last showed; the splash needs no more than this.</summary>
    public static string PrepareTexts(Preferences preferences)
    {
        LoadTexts();
        var language = LanguageOf(preferences);
        ApplyLanguage(language);
        return language;
    }

    /// <summary>The language the game last showed, as the preferences keep it; a new data folder starts in the
    /// settings' own first language, so that the scene is built in the language the game signs in with.</summary>
    public static string LanguageOf(Preferences preferences) => preferences.GetString(Texts.LanguageKey, UserSettings.FirstLanguage.ToString());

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
