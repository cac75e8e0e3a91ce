using Zelvo.Core.Helpers;

namespace Zelvo.Core.Localization;

/// <summary>
/// The current text table and language. Whoever keeps the player's settings sets <see cref="Language"/> at
/// start-up and on every change; labels listen to <see cref="LanguageChanged"/> to fill themselves again.
/// </summary>
public static class Texts
{
    public const string LanguageKey = "Language";
    public const string DirectionKey = "Language_Direction";

    private static string language = nameof(GameLanguage.English);

    /// <summary>Where the text tables are placed beside the program.</summary>
    public static string DefaultFolder => System.IO.Path.Combine(AppContext.BaseDirectory, "texts");

    public static LocalizationTable? Table { get; set; }

    /// <summary>Raised after the current language changed to a different one.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The current language: one of the table's column names.</summary>
    public static string Language
    {
        get => language;
        set
        {
            if (value == language)
            {
                return;
            }

            language = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>The current language as a game language, or none when the table has a column of another name.</summary>
    public static GameLanguage? CurrentGameLanguage =>
        Enum.TryParse<GameLanguage>(language, ignoreCase: false, out var parsed) ? parsed : null;

    public static void SetLanguage(GameLanguage value) => Language = value.ToString();

    /// <summary>Whether the current language is written right to left.</summary>
    public static bool IsRightToLeft => Get(DirectionKey) == "RTL";

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when it has none.</summary>
    public static string? Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        if (Table is null)
        {
            Log.Error("No localization data present");
            return null;
        }

        return Table.Lookup(key, language);
    }

    /// <summary>Clears the table, the language and the listeners, for a fresh start.</summary>
    public static void Reset()
    {
        Table = null;
        language = nameof(GameLanguage.English);
        LanguageChanged = null;
    }
}
