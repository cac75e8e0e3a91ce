/*
 * Checks the sign-in form at two levels. The first two tests build just the sign-in layout on a
 * small stage and talk to its controller directly, while the others run the whole game with its
 * server and go through registration, logout and login by clicks and keys. In the long journey the
 * club id taken after the first start-up is the measure for the later ones: it must survive the
 * registration and a relaunch, and must change after the logout and the demo login.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

/// <summary>
/// Tests of one collection do not run in parallel, which matters here because they go through
/// static instances such as UserInfo and Texts.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class SignInTests
{
    private const string Panel = GameDriver.SignInPath;
    private const string Register = Panel + "/Card/Register Form";

    /// <summary>
    /// The rows sit on both sides of the limits: names of 2 and 26 characters show the error while
    /// 3 and 25 do not, and passwords of 1 and 3 characters show it while 4 and 8 do not.
    /// </summary>
    [Theory]
    [InlineData("ab", "pas", true, true)]
    [InlineData("abc", "pass", false, false)]
    [InlineData("abcdefghijklmnopqrstuvwxy", "password", false, false)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "p", true, true)]
    public void TeamNamesOfThreeToTwentyFiveAndPasswordsOfFourPass(string team, string password, bool teamError, bool passwordError)
    {
        // Filled by the out argument when the stage runs the lambda, so it can be used only after
        // the stage has been created.
        SignInController? c = null;
        using var stage = new ShellStage(_ => Node("Main", new InstanceManager(), SignInLayout.Build(new LoadingInitialDataHandler(), out c)).Fill());
        // Setting the text is enough to bring up or clear the error lines; no button is pressed
        // and no frame is run.
        c!.nameRegister!.Text = team;
        c.passRegister!.Text = password;
        Assert.Equal(teamError, c.UserNameError!.ActiveSelf);
        Assert.Equal(passwordError, c.PasswordError!.ActiveSelf);
    }

    [Fact]
    public void TheLanguageListOffersTheGamesThreeLanguagesByTheirOwnNamesAndSelectsTheCurrentOne()
    {
        SignInController? c = null;
        using var stage = new ShellStage(_ => Node("Main", new InstanceManager(), SignInLayout.Build(new LoadingInitialDataHandler(), out c)).Fill());
        // The text table does hold a further language, so the three options below show that the
        // list is a selection and not a copy of the table.
        Assert.Contains("Русский", Texts.Table!.Languages.Select(l => Texts.Table.Cell(Texts.LanguageKey, l)));
        c!.ShowLogin(null);
        stage.Driver.Frames();

        Assert.Equal(["English", "فارسی", "العربية"], c.LanguageDropDown!.Options);
        // Value is an index into Options; the text at that index has to be the current language's
        // own name.
        Assert.Equal(Texts.Get(Texts.LanguageKey), c.LanguageDropDown.Options[c.LanguageDropDown.Value]);
    }

    /// <summary>
    /// Follows one device through its changes of account: guest, registered manager with the same
    /// club, a new guest after the logout, and finally the demo manager.
    /// </summary>
    [Fact]
    public void AGuestRegistersKeepsTheClubThenLogsOutAndBackIntoTheDemoClub()
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;

            // Opened without a parameter (the top bar's register button), it shows the registration form too.
            UiPanelNavigator.Instance!.Open(PanelId.SignIn);
            game.Run(0.1);
            Assert.True(game.IsShown(Register));
            Assert.True(game.Find(GameDriver.SignInPath).FindDeep("Back")!.ActiveInHierarchy);
            Assert.False(game.Find(GameDriver.SignInPath).FindDeep("Guest Login")!.ActiveInHierarchy);
            Assert.Equal(club, game.State!.me!.id);

            // The first click finds the fields empty, the next one finds them filled but the rules
            // not accepted. Both complaints appear in the same label, so its text tells them
            // apart.
            game.Click(Register + "/Register");
            Assert.Equal(Texts.Get("EmptyFields"), Text(game, "Empty Fields Error"));
            game.Type(Register + "/Email", "coach@example.com");
            // The characters &, +, % and # have a meaning of their own in addresses and form data,
            // so this password also exercises the escaping. It must be stored unchanged, since the
            // relaunch signs in with it.
            game.Type(Register + "/Password", "p&ss+1%#");
            game.Type(Register + "/Team Name", "Harbour Kites");
            game.Click(Register + "/Register");
            Assert.Equal(Texts.Get("AcceptRulesError"), Text(game, "Empty Fields Error"));

            game.Click(game.Find(Register).FindDeep("Rules")!);
            game.Click(Register + "/Register");
            game.Until(() => !game.IsShown(Panel), 30, "the registration");
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.Equal("p&ss+1%#", UserInfo.Instance.Password);

            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);

            // The club now belongs to the registered account, so the guest who follows the logout
            // must get a different one.
            game.Restarting(game.Scene.Root.FindDeep("Startup Agents")!.Require<LoginHandler>().LogoutProcess);
            game.PassStartUp();
            Assert.NotEqual(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);

            // Another account's tutorial record is dropped, so the game starts again in place.
            game.Restarting(game.SignInAsDemo);
            game.PassStartUp();
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.Equal(game.Server.Settings.DemoUserName, UserInfo.Instance.Username);
            Assert.NotEqual(club, game.State!.me!.id);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void EnterInThePasswordFieldLogsIn()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        UiPanelNavigator.Instance!.Open(PanelId.SignIn, null);
        game.Run(0.1);
        const string form = Panel + "/Card/Login Form";
        // Opened without a parameter, the panel may show the registration form. The login form is
        // then reached through the tab if that is visible, and through the link otherwise.
        if (!game.IsShown(form))
            game.Click(game.Scene.Root.FindDeep("To Login") is { ActiveInHierarchy: true } tab ? tab : game.Scene.Root.FindDeep("To Login Link")!);
        game.Type(form + "/User", game.Server.Settings.DemoUserName);
        game.Type(form + "/Password", game.Server.Settings.DemoPassword);
        // The key goes to the field typed into last, so the password has to be entered after the
        // user name.
        game.Driver.Press(Zelvo.Engine.Input.Key.Enter);
        game.Until(() => !game.IsShown(Panel), 60, "the login by Enter");
        Assert.Equal(game.Server.Settings.DemoUserName, UserInfo.Instance.Username);
    }

    /// <summary>
    /// Reads a label beneath the node of that name, wherever it is in the scene; a missing node or
    /// label ends the test with a null reference.
    /// </summary>
    private static string Text(GameDriver game, string name) =>
        game.Scene.Root.FindDeep(name)!.GetInChildren<Zelvo.Engine.Text.Label>()!.Text;
}
