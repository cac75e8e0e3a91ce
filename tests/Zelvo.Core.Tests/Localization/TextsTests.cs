/*
 * Checks the static Texts class, which holds the current table and language, through the
 * TranslateHelper properties that read from it. Each test first sets up that shared state, by
 * loading the game texts or by a reset, because an earlier test may have changed it.
 */
using Zelvo.Core.Localization;

namespace Zelvo.Core.Tests.Localization;

[Collection(GlobalState.Name)]
public class TextsTests
{
    [Fact]
    public void Follows_the_current_language_and_tells_only_real_changes()
    {
        GlobalState.UseGameTexts();
        var changes = 0;
        Texts.LanguageChanged += () => changes++;

        Assert.Equal("Cancel", TranslateHelper.Cancel);
        Texts.SetLanguage(GameLanguage.Farsi);
        Texts.SetLanguage(GameLanguage.Farsi);
        Assert.Equal("انصراف", TranslateHelper.Cancel);
        Assert.True(Texts.IsRightToLeft);
        Texts.Language = "Russian";
        Assert.Equal("Отмена", TranslateHelper.Cancel);
        Assert.Equal(GameLanguage.Russian, Texts.CurrentGameLanguage);
        Assert.False(Texts.IsRightToLeft);

        // Setting Farsi a second time changes nothing and must stay silent, so Farsi and Russian
        // make two.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Reads_the_four_renamed_keys()
    {
        Texts.Reset();
        // With no rows a lookup answers with its key, which shows which key each property asks for.
        Texts.Table = LocalizationTable.FromSources([("t.csv", "Key,English\n")]);
        Assert.Equal(
            ["income", "fame", "speed", "control"],
            [TranslateHelper.Income, TranslateHelper.Fame, TranslateHelper.Speed, TranslateHelper.BallControliling]);
    }

    [Fact]
    public void Reports_a_missing_table_and_gives_no_text()
    {
        Texts.Reset();
        using var log = new LogCapture();

        Assert.Null(Texts.Get("OK"));
        // Get gives null without a table, but the helper property turns that into an empty string.
        Assert.Equal("", TranslateHelper.OK);
        Assert.Equal("Error: No localization data present", log.Lines[0]);
    }
}
