/*
 * Loads the game's real text folder once and checks it for gaps between languages. HelperKeys
 * swaps the static Texts table for an empty one to learn which key each TranslateHelper property
 * reads, and the theory looks those keys up in the loaded table. The other tests walk the table
 * itself, so new rows and properties are covered without editing this class.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Zelvo.Core.Localization;

namespace Zelvo.Core.Tests.Localization;

/// <summary>Checks the game's own text files.</summary>
[Collection(GlobalState.Name)]
public partial class GameTextsTests
{
    private static readonly LocalizationTable Game = LocalizationTable.LoadFolder(GlobalState.TextsFolder);

    /// <summary>Each property of <see cref="TranslateHelper"/> with the key it reads.</summary>
    public static TheoryData<string, string> HelperKeys()
    {
        // Texts is static, so it is reset before and after; otherwise the empty table would leak
        // into other tests.
        Texts.Reset();
        Texts.Table = LocalizationTable.FromSources([("empty.csv", "Key,English\n")]);
        var keys = new TheoryData<string, string>();
        foreach (var property in typeof(TranslateHelper).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            // With no rows, a lookup answers with the key itself, so the property's value is its
            // key. The cast means that a public static property of another type would break this
            // list.
            keys.Add(property.Name, (string)property.GetValue(null)!);
        }

        Texts.Reset();
        return keys;
    }

    [Theory]
    [MemberData(nameof(HelperKeys))]
    public void Every_helper_text_is_written_in_all_four_languages(string property, string key)
    {
        Assert.True(Game.Contains(key), $"{property} reads \"{key}\", which no text file has.");
        foreach (var language in Enum.GetNames<GameLanguage>())
        {
            // Cell gives the raw cell; Lookup would fall back to the first language and hide the
            // gap.
            Assert.False(string.IsNullOrWhiteSpace(Game.Cell(key, language)), $"\"{key}\" has no {language} text.");
        }
    }

    [Fact]
    public void Every_text_takes_the_same_placeholders_in_every_language()
    {
        foreach (var key in Game.Keys)
        {
            var english = Placeholders(Game.Cell(key, "English")!);
            foreach (var language in Enum.GetNames<GameLanguage>())
            {
                // A missing text counts as empty, so it fails here only if the English one has
                // placeholders.
                Assert.True(english.SetEquals(Placeholders(Game.Cell(key, language) ?? "")), $"\"{key}\" in {language}");
            }
        }
    }

    [Fact]
    public void Names_each_language_and_its_direction()
    {
        Assert.Equal(Enum.GetNames<GameLanguage>(), Game.Languages);
        Assert.Equal(
            ["English", "فارسی", "العربية", "Русский"],
            Game.Languages.Select(l => Game.Cell(Texts.LanguageKey, l)));
        Assert.Equal(["LTR", "RTL", "RTL", "LTR"], Game.Languages.Select(l => Game.Cell(Texts.DirectionKey, l)));
    }

    [Fact]
    public void Is_split_into_area_files() =>
        Assert.True(Directory.GetFiles(GlobalState.TextsFolder, "*.csv").Length > 1);

    /// <summary>
    /// A set ignores order and repeats, so a translation may move {0} or use it twice.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// Only bare numbers in braces match; a form with a format, such as {0:N0}, is not seen.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
