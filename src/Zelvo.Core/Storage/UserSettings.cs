using Newtonsoft.Json;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;

namespace Zelvo.Core.Storage;

/// <summary>The player's settings: language, sound and music levels and mutes, vibration.</summary>
public sealed class UserSettings : SavableObject<UserSettings>
{
    public const float MAX_MUSIC_VOLUME = 0.35f;

    private static UserSettings? instance;
    /// <summary>The language of a new player, before any was picked.</summary>
    public const GameLanguage FirstLanguage = GameLanguage.Farsi;

    private GameLanguage m_language = FirstLanguage;

    [JsonIgnore]
    public Action<GameLanguage>? LanguageChanged;

    [JsonProperty(Order = 1)]
    public bool PromptLogin;

    [JsonProperty(Order = 2)]
    public float SoundLevel = 100;

    [JsonProperty(Order = 3)]
    public float MusicLevel = 100;

    [JsonProperty(Order = 4)]
    public bool VibrationActive = true;

    [JsonProperty(Order = 5)]
    public bool MusicMute;

    [JsonProperty(Order = 6)]
    public bool SFXMute;

    [JsonIgnore]
    public Dictionary<string, GameLanguage> dict = new(StringComparer.Ordinal)
    {
        ["fa"] = GameLanguage.Farsi,
        ["en"] = GameLanguage.English,
        ["ar"] = GameLanguage.Arabic,
    };

    public static UserSettings Instance => instance ??= EncryptedSave.getObject<UserSettings>("UserSettings") ?? new UserSettings();

    [JsonProperty(Order = 8)]
    public override string SerializableName => "UserSettings";

    /// <summary>
    /// The language by its member name. Writing takes a member name (any case), a language's own name as the text
    /// table gives it, or a code "fa", "en", "ar"; anything else is English. Every write switches the texts.
    /// </summary>
    [JsonProperty(Order = 7)]
    public string Language
    {
        get => m_language.ToString();
        set => SetEnumLang(Parse(value));
    }

    public GameLanguage GetEnumLang() => m_language;

    /// <summary>The language a text names, read as a write of <see cref="Language"/> reads it; nothing is changed.</summary>
    public static GameLanguage LanguageOf(string? value) => Instance.Parse(value);

    public void SetEnumLang(GameLanguage language)
    {
        m_language = language;
        Texts.SetLanguage(language);
        LanguageChanged?.Invoke(language);
    }

    public override void ResetData()
    {
        base.ResetData();
        instance = null;
    }

    /// <summary>Applies the stored levels, mutes and vibration to the sound outlet and the vibration switch.</summary>
    public void InitializeSettings()
    {
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            if (sound.MusicSource != null)
                sound.MusicSource.volume = MusicMute ? 0 : MusicLevel * MAX_MUSIC_VOLUME;
            foreach (var source in sound.SfxSources)
                source.volume = SFXMute ? 0 : SoundLevel;
        }

        VibrationManager.Vibration = VibrationActive;
    }

    internal static void ForgetInstance() => instance = null;

    private GameLanguage Parse(string? value)
    {
        if (value != null && Enum.TryParse<GameLanguage>(value, ignoreCase: true, out var named) && Enum.IsDefined(named) && !int.TryParse(value, out _))
            return named;
        var table = Texts.Table;
        if (value != null && table != null)
        {
            for (var i = 0; i < table.Languages.Count; i++)
            {
                if (table.Cell(Texts.LanguageKey, table.Languages[i]) == value)
                    return (GameLanguage)i;
            }
        }

        if (value != null && dict.TryGetValue(value, out var coded))
            return coded;
        Log.Error("localization key not found;", nameof(UserSettings));
        return GameLanguage.English;
    }
}
