using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Settings;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

/// <summary>
/// Every road that changes the language ends with every page in it, also the pages that set their texts once, as
/// they are built (the sponsors').
/// </summary>
[Collection(ToolkitStatics.Name)]
public class LanguageChangeJourneyTests
{
    private const string Panel = GameDriver.SignInPath;
    private const string Login = Panel + "/Card/Login Form";
    private const string TopBar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
    private const string Settings = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + SettingsLayout.PageName;

    public enum Road
    {
        /// <summary>A guest picks English on the sign-in panel and goes back to the game as the guest.</summary>
        SignInPanelThenGuest,

        /// <summary>A guest picks English on the sign-in panel and logs in there as the demo manager.</summary>
        SignInPanelThenLogin,

        /// <summary>An English manager logs out: the settings are forgotten and the game starts again in Farsi.</summary>
        Logout,

        /// <summary>The signed-in manager's language is another than the stored one (the server has no Russian).</summary>
        ServerNamesAnother,
    }

    [Theory]
    [InlineData(Road.SignInPanelThenGuest, GameLanguage.English)]
    [InlineData(Road.SignInPanelThenLogin, GameLanguage.English)]
    [InlineData(Road.Logout, GameLanguage.Farsi)]
    [InlineData(Road.ServerNamesAnother, GameLanguage.English)]
    public void EveryPageEndsInTheLanguageTheRoadLeadsTo(Road road, GameLanguage expected)
    {
        var game = new GameDriver(language: road switch
        {
            Road.Logout => nameof(GameLanguage.English),
            Road.ServerNamesAnother => nameof(GameLanguage.Russian),
            _ => null,
        });
        try
        {
            game.PassStartUp();
            if (road == Road.ServerNamesAnother)
            {
                // The first start signs in through the panel and keeps the stored language; the next takes the manager's.
                Assert.Equal(nameof(GameLanguage.Russian), Texts.Language);
                game = game.Relaunch();
                game.PassStartUp();
            }
            else if (road == Road.Logout)
            {
                game.Restarting(game.SignInAsDemo);
                game.PassStartUp();
                Assert.Equal(nameof(GameLanguage.English), Texts.Language);
                game.OpenMenu("Settings");
                game.Until(() => game.IsShown(Settings), 10, "the settings page");
                game.Run(1);
                game.Click(Settings + "/Page/Header/Tabs/Tab Settings_Account");
                game.Run(0.5);
                game.Restarting(() => game.Click(game.Find(Settings).FindDeep("Logout")!));
                game.PassStartUp();
            }
            else
            {
                // A new data folder starts in Farsi; the guest opens the panel from the top bar, on the login form.
                Assert.Equal(nameof(GameLanguage.Farsi), Texts.Language);
                game.Click(TopBar + "/Register");
                game.Click(Panel + "/Card/Register Form/To Login Link");
                game.Click(game.Find(Panel).FindDeep("Language")!);
                var english = game.Scene.Root.FindDeep("DropdownList")!.SelfAndDescendants()
                    .First(n => n.Name.StartsWith("Option", StringComparison.Ordinal) && n.GetInChildren<Label>()?.Text == "English");
                game.Restarting(() => game.Click(english));
                game.PassStartUp();

                // The restart signed the guest in again; the player is back on the form that showed.
                game.Until(() => game.IsShown(Login), 10, "the sign-in panel again");
                Assert.Equal("English", game.Find(Panel).FindDeep("Language")!.GetInChildren<Label>()!.Text);
                if (road == Road.SignInPanelThenGuest)
                {
                    game.Click(game.Find(Panel).FindDeep("Back")!);
                    game.Run(0.2);
                }
                else
                {
                    game.Type(Login + "/User", game.Server.Settings.DemoUserName);
                    game.Type(Login + "/Password", game.Server.Settings.DemoPassword);
                    game.Click(Login + "/Login");
                    game.Until(() => game.StartupDone && UserInfo.Instance.FirstLoginMethod == LoginMethod.NormalLogin && !game.IsShown(Panel), 60, "the demo manager");
                }

                Assert.False(game.IsShown(Panel));
            }

            Assert.Equal(expected, UserSettings.Instance.GetEnumLang());
            Assert.Equal(expected.ToString(), Texts.Language);
            game.OpenMenu(MenuEntry.Contracts);
            var page = game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + MenuEntry.Contracts);
            List<string> Shown() => page.GetAllInChildren<Label>().Select(l => l.Text).ToList();
            var terms = Texts.Table!.Languages.Select(l => Texts.Table.Cell("ContractTerms", l)).ToList();
            game.Until(() => Shown().Any(terms.Contains), 10, "the sponsors' offers");
            Assert.Contains(Texts.Table.Cell("Sponsors", expected.ToString()), Shown());
            Assert.Contains(Texts.Table.Cell("ContractTerms", expected.ToString()), Shown());

            // The choice lasts: the next start is in it too.
            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(expected.ToString(), Texts.Language);
        }
        finally
        {
            game.Dispose();
        }
    }
}
