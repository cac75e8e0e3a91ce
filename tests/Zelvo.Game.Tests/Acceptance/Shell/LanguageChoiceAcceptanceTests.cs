/*
 * Changes the language through the GameSettings panel of a running game and watches for a restart.
 * Both tests start at the office, open the game tab, set the selector and call ChangeLanguage
 * themselves. One makes the server call fail and expects the new language after the restart; the
 * other picks the current language and expects no call and no new engine generation.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Game.Shell.Settings;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// Choosing a language in the settings: the language is this device's own choice, so it changes and the game starts
/// again whatever the server answers; the language already in use changes nothing.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LanguageChoiceAcceptanceTests
{
    private const string Settings = Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/" + SettingsLayout.PageName;

    /// <summary>
    /// Opens the settings page, switches to its game tab and returns the panel's component, which
    /// the tests then call directly.
    /// </summary>
    private static GameSettings OpenGameTab(GameDriver game)
    {
        game.OpenMenuPastMessages("Settings");
        game.Until(() => game.IsShown(Settings), 10, "the settings page");
        game.Click(Settings + "/Page/Header/Tabs/Tab Settings_Game");
        game.Run(0.5);
        return game.Find(Settings).FindDeep("Game Panel")!.Get<GameSettings>()!;
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Drop)]
    public void A_language_call_that_fails_still_changes_the_language_and_starts_the_game_again(PathFault fault)
    {
        using var game = Played.AtHome();
        var panel = OpenGameTab(game);
        game.Server.Switches.Fail("users/setLanguage", fault);
        // The selector changes without raising its change event, leaving the explicit
        // ChangeLanguage call below as the trigger.
        panel.selector!.SetValueWithoutNotify((int)GameLanguage.Farsi);

        game.Restarting(() => panel.ChangeLanguage(), 60);
        game.Server.Switches.Clear();
        game.PassStartUp();

        Assert.Equal(GameLanguage.Farsi, UserSettings.Instance.GetEnumLang());
    }

    [Fact]
    public void Choosing_the_language_in_use_sends_nothing_and_starts_nothing_again()
    {
        using var game = Played.AtHome();
        var panel = OpenGameTab(game);
        game.Server.Switches.RecordPaths();
        // The generation number is compared afterwards: an equal value means that the engine was
        // not restarted.
        var generation = game.Driver.Engine.Generation;
        panel.selector!.SetValueWithoutNotify((int)UserSettings.Instance.GetEnumLang());

        panel.ChangeLanguage();
        // Three seconds leave time for a delayed call or restart to show up before the checks.
        game.Run(3);

        Assert.DoesNotContain(game.Server.Switches.Asked, p => p.Contains("setLanguage", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(generation, game.Driver.Engine.Generation);
        Assert.Equal(GameLanguage.English, UserSettings.Instance.GetEnumLang());
    }
}
