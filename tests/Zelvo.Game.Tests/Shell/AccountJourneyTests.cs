/*
 * Plays whole sessions against a local server through GameDriver: it finds nodes by path or name,
 * clicks and types, and then compares the screen, the game state and the stored user data. A
 * session begins with PassStartUp, and a later Relaunch returns a new driver that takes the place
 * of the old one. Club ids noted early in a test show whether a later step kept the same club or
 * made another. Steps that restart the running game are wrapped in Restarting, and slower results
 * are awaited with Until under a limit.
 */
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Settings;
using Zelvo.Game.Shell.Startup;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

/// <summary>The account's life by clicks alone: register, change the password, sign out and in, change the language and the sound.</summary>
[Collection(ToolkitStatics.Name)]
public class AccountJourneyTests
{
    /// <summary>
    /// The paths are built on one another, so a renamed node in the sign-in panel or the shell
    /// layers breaks every step that passes through it.
    /// </summary>
    private const string Panel = GameDriver.SignInPath;
    private const string Register = Panel + "/Card/Register Form";
    private const string Login = Panel + "/Card/Login Form";
    private const string TopBar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
    private const string Settings = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + SettingsLayout.PageName;

    /// <summary>
    /// The one error label serves both the empty fields and the unaccepted rules, so the tests tell
    /// the cases apart by its text.
    /// </summary>
    private static string ErrorText(GameDriver game) =>
        game.Find(Panel + "/Card/Errors/Empty Fields Error").GetInChildren<Label>()!.Text;

    /// <summary>Opens the settings from the side menu and clicks one of its tabs.</summary>
    private static void OpenSettings(GameDriver game, string tabKey)
    {
        game.OpenMenu("Settings");
        // The tab can be clicked only once the page is shown. The half second afterwards lets the
        // chosen tab settle before its controls are used.
        game.Until(() => game.IsShown(Settings), 10, "the settings page");
        game.Click(Settings + "/Page/Header/Tabs/Tab " + tabKey);
        game.Run(0.5);
    }

    [Fact]
    public void AGuestRegistersChangesThePasswordSignsOutAndBackInAndEachStepOutlivesARestart()
    {
        const string email = "coach@example.com";
        // Both passwords hold characters such as & and # that have a meaning in web addresses and
        // form data. Sent without escaping, they would reach the server changed, and the later
        // login would fail.
        const string first = "p&ss+1%#";
        const string second = "n3w&p#ss";
        var game = new GameDriver();
        // The variable is given a new driver by Relaunch, which a using declaration does not
        // allow. The finally block disposes whichever driver is current at the end.
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;

            // The top bar's register button opens the registration form over the guest's club.
            game.Click(TopBar + "/Register");
            Assert.True(game.IsShown(Register));
            // The form is sent three times: empty, filled in without the rules accepted, and
            // complete. The first two must each stop at their own error.
            game.Click(Register + "/Register");
            Assert.Equal(Texts.Get("EmptyFields"), ErrorText(game));
            game.Type(Register + "/Email", email);
            game.Type(Register + "/Password", first);
            game.Type(Register + "/Team Name", "Harbour Kites");
            game.Click(Register + "/Register");
            Assert.Equal(Texts.Get("AcceptRulesError"), ErrorText(game));
            game.Click(game.Find(Register).FindDeep("Rules")!);
            game.Click(Register + "/Register");
            game.Until(() => !game.IsShown(Panel), 30, "the registration");
            // The same id proves that registering turns the guest's club into the named one
            // instead of creating a second.
            Assert.Equal(club, game.State!.me!.id);
            Assert.False(game.IsShown(TopBar + "/Register"));

            // A wrong current password is refused and nothing is stored; the right one is.
            OpenSettings(game, "Settings_Account");
            var form = game.Find(Settings).FindDeep("Password Form")!;
            Assert.True(form.ActiveInHierarchy);
            game.Type(form.Find("Old Password")!, "not-it");
            game.Type(form.Find("New Password")!, second);
            game.Type(form.Find("Repeat Password")!, second);
            game.Click(form.Find("Change Password")!);
            // A refusal leaves the stored password as it was, so there is no change to wait for. A
            // fixed second gives a wrong change time to show itself.
            game.Run(1);
            Assert.Equal(first, UserInfo.Instance.Password);
            var refusal = game.Scene.Root.FindDeep("DialogBoxUI")!;
            Assert.True(refusal.ActiveInHierarchy, "the refusal is shown");
            game.Click(refusal.FindDeep("Ok")!);
            // Only the old password is typed again; the new one and its repeat must still be in
            // the form after the refusal.
            game.Type(form.Find("Old Password")!, first);
            game.Click(form.Find("Change Password")!);
            game.Until(() => UserInfo.Instance.Password == second, 10, "the new password to be stored");

            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);

            // Signing out leaves a new guest club; the account is not lost.
            OpenSettings(game, "Settings_Account");
            // Signing out starts the game again within the same driver, so the click runs inside
            // Restarting and the start-up is passed once more.
            game.Restarting(() => game.Click(game.Find(Settings).FindDeep("Logout")!));
            game.PassStartUp();
            Assert.NotEqual(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);

            // Back in with the changed password: the registered club returns, and stays after a restart.
            game.Click(TopBar + "/Register");
            game.Click(Register + "/To Login Link");
            game.Type(Login + "/User", email);
            game.Type(Login + "/Password", second);
            game.Click(Login + "/Login");
            // The login restarts the game, and the state or the club may be missing for a while,
            // hence the null-conditional reads. Waiting for both the finished start-up and the
            // known id keeps the guest club from passing as the result.
            game.Until(() => game.StartupDone && game.State?.me?.id == club, 60, "the registered club after logging in");
            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(email, UserInfo.Instance.Username);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void ARegistrationWhoseClubDataDoesNotComeIsAskedAgainThenOffersAFreshStartThatBringsItBack()
    {
        // The server is made to fail on purpose here, so the driver is told to tolerate errors.
        var game = new GameDriver(allowErrors: true);
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;
            // Recording begins after the start-up, so that the count below covers the requests
            // made for the registration. Only the club data path is spoilt, which lets the
            // registration itself succeed.
            game.Server.Switches.RecordPaths();
            game.Server.Switches.Fail(DynamicLoadingDataRequest.URL, PathFault.Rubbish);
            game.Click(TopBar + "/Register");
            game.Type(Register + "/Email", "gull@example.com");
            game.Type(Register + "/Password", "g0ll&pass");
            game.Type(Register + "/Team Name", "Harbour Gulls");
            game.Click(game.Find(Register).FindDeep("Rules")!);
            game.Click(Register + "/Register");
            game.Until(() => game.Scene.Root.FindDeep("InternetConnectionDialogUI") is { ActiveInHierarchy: true }, 60, "the no-internet dialog");
            // The first request counts as a try as well, so the total must equal MaxTries exactly,
            // neither fewer nor one more.
            Assert.Equal(LoadingPanel.MaxTries,
                game.Server.Switches.Asked.Count(p => p.Contains(DynamicLoadingDataRequest.URL, StringComparison.OrdinalIgnoreCase)));

            // The registration itself stands: the fresh start signs the named club in and brings its records.
            game.Server.Switches.Clear();
            // Emptied by hand, so that finding the buildings again after the fresh start proves
            // they were loaded anew and not left over.
            game.State!.myBuildings = null;
            game.Click(game.Scene.Root.FindDeep("InternetConnectionDialogUI")!.FindDeep("TryAgain")!);
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.NotNull(game.State.myBuildings);
            Assert.NotNull(game.State.buildingList);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The two forms have different lower limits. Registering refuses the three characters of "k1t"
    /// and takes the four of "k1te", while changing the password takes the three of "w3n". The test
    /// follows both as far as the stored password, which changes only if the server agrees.
    /// </summary>
    [Fact]
    public void TheShortestPasswordsTheFormsLetThroughAreTakenByTheServer()
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;
            game.Click(TopBar + "/Register");
            game.Type(Register + "/Email", "wren@example.com");
            game.Type(Register + "/Password", "k1t");
            Assert.True(game.IsShown(Panel + "/Card/Errors/Password Error"), "three characters are too few to register");
            // Typing replaces the field's content: the password stored later is "k1te", not the
            // two inputs joined.
            game.Type(Register + "/Password", "k1te");
            Assert.False(game.IsShown(Panel + "/Card/Errors/Password Error"));
            game.Type(Register + "/Team Name", "Harbour Wrens");
            game.Click(game.Find(Register).FindDeep("Rules")!);
            game.Click(Register + "/Register");
            game.Until(() => !game.IsShown(Panel), 30, "the registration");
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal("k1te", UserInfo.Instance.Password);

            OpenSettings(game, "Settings_Account");
            var form = game.Find(Settings).FindDeep("Password Form")!;
            game.Type(form.Find("Old Password")!, "k1te");
            game.Type(form.Find("New Password")!, "w3n");
            game.Type(form.Find("Repeat Password")!, "w3n");
            game.Click(form.Find("Change Password")!);
            game.Until(() => UserInfo.Instance.Password == "w3n", 10, "the three-letter password to be stored");
            var refusal = game.Scene.Root.FindDeep("DialogBoxUI");
            // The dialog may not exist at all if it was never needed, and a missing one counts as
            // not shown.
            Assert.False(refusal?.ActiveInHierarchy ?? false, "no refusal is shown");
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void ANewPlayerWhoRegistersFromTheWelcomeGoesOnWithTheNamedClubAndKeepsItAfterARestart()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            game.Until(() => game.IsShown(TutorialPlayer.Dialog), 30, "the welcome");
            var club = game.State!.me!.id;
            // "I already have an account" opens the login form; its tabs lead to the registration.
            game.Click(TutorialPlayer.Dialog + "/Card/Buttons/HaveAccount");
            Assert.True(game.IsShown(Login));
            game.Click(game.Find(Panel).FindDeep("To Register")!);
            Assert.True(game.IsShown(Register));
            game.Type(Register + "/Email", "kite@example.com");
            game.Type(Register + "/Password", "k1te&pass");
            game.Type(Register + "/Team Name", "Harbour Kites");
            game.Click(game.Find(Register).FindDeep("Rules")!);
            game.Click(Register + "/Register");
            game.Until(() => !game.IsShown(Panel), 30, "the registration");

            // The welcome is not offered again: the named club goes straight on to the first stage's reward.
            game.Until(() => game.IsShown(TutorialPlayer.Dialog), 10, "the next tutorial step");
            // The welcome and the later tutorial steps use the same dialog node, so its being
            // shown says nothing about which step is on. The account button and the name input
            // tell them apart.
            Assert.False(game.IsShown(TutorialPlayer.Dialog + "/Card/Buttons/HaveAccount"));
            Assert.False(game.IsShown(TutorialPlayer.Input));
            // Plays the tutorial on to stage 1. The name goes along for steps that might ask for
            // one, and the check below confirms the club still carries it.
            TutorialPlayer.PlayUntil(game, "Harbour Kites", () => TutorialPlayer.Stage == 1, 30);
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal("Harbour Kites", game.State.me.teamname);

            game = game.Relaunch();
            game.PassStartUp();
            // Two seconds give a welcome offered by mistake the time to appear before its absence
            // is checked.
            game.Run(2);
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.True(TutorialPlayer.Stage >= 1, "the first stage stays done");
            Assert.False(game.IsShown(TutorialPlayer.Dialog + "/Card/Buttons/HaveAccount"));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void ChoosingAnotherLanguageInTheSettingsTurnsTextsAndDirectionAtOnceAndAfterARestart()
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;
            // The target is whichever of the two languages is not in use, so the test makes a real
            // change from either starting point.
            var target = Texts.Language == nameof(GameLanguage.Farsi) ? GameLanguage.English : GameLanguage.Farsi;
            var rightToLeft = target == GameLanguage.Farsi;
            OpenSettings(game, "Settings_Game");
            game.Click(game.Find(Settings).FindDeep("Language Picker")!);
            // The list's entries are named by the numeric value of the language, so the enum's
            // numbers and the picker's order must agree.
            var option = game.Scene.Root.FindDeep("DropdownList")!.FindDeep("Option" + (int)target)!;
            game.Restarting(() => game.Click(option));
            game.PassStartUp();

            // Captures the variable and not the driver it holds, so the second call checks the
            // relaunched game.
            void InTarget()
            {
                Assert.Equal(target.ToString(), Texts.Language);
                Assert.Equal(rightToLeft, LayoutPass.RightToLeft);
                OpenSettings(game, "Settings_Game");
                var title = game.Find(Settings + "/Page/Header").GetChild(0);
                Assert.Equal(Texts.Get("Settings_Title"), title.Require<Label>().Text);
                // The title stands at the starting edge: right of the tabs when reading from right
                // to left, left of them otherwise.
                Assert.Equal(rightToLeft, title.WorldRect.X > game.Find(Settings + "/Page/Header/Tabs").WorldRect.X);
                Assert.Equal(club, game.State!.me!.id);
            }

            InTarget();
            game = game.Relaunch();
            game.PassStartUp();
            InTarget();
        }
        finally
        {
            game.Dispose();
        }
    }

    private static float Channel(GameDriver game, string name) => game.Driver.Engine.Mixer.GetChannel(name).Volume;

    /// <summary>
    /// The effects play on eight channels, sfx0 to sfx7, and the sound level must reach each of
    /// them.
    /// </summary>
    private static float[] Effects(GameDriver game) =>
        Enumerable.Range(0, 8).Select(i => Channel(game, "sfx" + i)).ToArray();

    [Fact]
    public void LevelsMutesAndVibrationReachTheOutletAndAreThereAgainAfterARestart()
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            game.Run(1);
            Assert.NotNull(SoundManager.Instance);
            Assert.Equal(UserSettings.MAX_MUSIC_VOLUME, Channel(game, SoundManager.MusicChannel), 3);

            OpenSettings(game, "Settings_Game");
            var panel = game.Find(Settings).FindDeep("Game Panel")!;
            var track = panel.Find("Sound")!.FindDeep("Track")!.WorldRect;
            // A drag to the middle of the track need not land on exactly 0.5. The range only
            // proves a real change, and the level reached becomes the measure for later checks.
            game.Driver.Drag(EngineDriver.Center(panel.Find("Sound")!.FindDeep("Handle")!), new(track.X + track.Width * 0.5f, track.Center.Y), 12);
            var level = UserSettings.Instance.SoundLevel;
            Assert.InRange(level, 0.3f, 0.7f);
            Assert.All(Effects(game), v => Assert.Equal(level, v, 3));

            game.Click(panel.Find("Music/Mute")!);
            Assert.Equal(0, Channel(game, SoundManager.MusicChannel));
            var vibration = panel.Find("Vibration")!.FindDeep("Switch")!;
            Assert.True(vibration.Require<Toggle>().IsOn);
            game.Click(vibration);
            Assert.False(UserSettings.Instance.VibrationActive);
            Assert.False(VibrationManager.Vibration);
            Assert.False(vibration.Require<Toggle>().IsOn);

            // Past the second after which changes are stored.
            game.Run(1.5);
            game = game.Relaunch();
            game.PassStartUp();
            game.Run(1);
            Assert.Equal(0, Channel(game, SoundManager.MusicChannel));
            Assert.All(Effects(game), v => Assert.Equal(level, v, 3));
            Assert.False(VibrationManager.Vibration);
            OpenSettings(game, "Settings_Game");
            // The earlier panel belongs to the game before the relaunch, so it has to be looked up
            // again.
            panel = game.Find(Settings).FindDeep("Game Panel")!;
            Assert.False(panel.Find("Vibration")!.FindDeep("Switch")!.Require<Toggle>().IsOn);
            // While muted the music slider stands at 0, whereas the sound slider returns to its
            // stored level.
            Assert.Equal(0, panel.Require<GameSettings>().musicSlider!.Value);
            Assert.Equal(level, panel.Require<GameSettings>().soundSlider!.Value, 3);

            // Unmuting brings the music back at its stored level.
            game.Click(panel.Find("Music/Mute")!);
            Assert.Equal(UserSettings.MAX_MUSIC_VOLUME, Channel(game, SoundManager.MusicChannel), 3);
        }
        finally
        {
            game.Dispose();
        }
    }
}
