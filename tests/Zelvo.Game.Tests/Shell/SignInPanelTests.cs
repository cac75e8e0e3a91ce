/*
 * Drives the whole game against a local server and checks what is left of the stored account after
 * the sign-in panel, the account forms or a logout have run. The tests pass the start-up, act
 * through clicks, typed text or a direct call, wait with Run or Until, and then compare the
 * manager id in game.State with the values in UserInfo and, at times, with the server's own world.
 * A restart replaces the state, so it is read again through game after each one. Relaunch hands
 * back another driver, which is why the variable is reassigned and a finally block disposes
 * whichever one is current.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Settings;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

/// <summary>What the sign-in panel and the account forms do to a stored account that is already signed in, or not yet.</summary>
[Collection(ToolkitStatics.Name)]
public class SignInPanelTests
{
    private const string Panel = GameDriver.SignInPath;
    /// <summary>
    /// Path of the settings page itself; the test appends the tab's path to it and finds the form
    /// by name beneath it.
    /// </summary>
    private const string Settings = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + SettingsLayout.PageName;

    /// <summary>
    /// Two claims in one journey: opening the panel must not replace a signed-in manager with a
    /// guest, and an e-mail changed in the settings must reach the stored account, or the start
    /// after the relaunch could not come back as the same manager.
    /// </summary>
    [Fact]
    public void ARegisteredManagerWhoOpensThePanelKeepsTheAccountAndAChangedEmailSignsInAfterARestart()
    {
        // A plus sign is read as a space in form-encoded data unless it is escaped, so this
        // address also exercises the escaping on its way to the server.
        const string moved = "moved+1@example.com";
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            // The first start-up ends as a guest. Signing in as the demo manager makes the game
            // start again, so the call runs inside Restarting and the start-up has to be passed a
            // second time before the id below is the demo manager's.
            game.Restarting(game.SignInAsDemo);
            game.PassStartUp();
            var demo = game.State!.me!.id;

            // Opening the panel while signed in signs nobody in as a guest: the forms stay usable.
            UiPanelNavigator.Instance!.Open(PanelId.SignIn);
            // The wait gives a wrongly started guest sign-in time to finish; checks made at once
            // would pass even with one under way.
            game.Run(2);
            Assert.True(game.IsShown(Panel), "the panel stays open");
            Assert.Equal(demo, game.State!.me!.id);
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.Equal(game.Server.Settings.DemoUserName, UserInfo.Instance.Username);
            game.Click(game.Find(Panel).FindDeep("Back")!);
            game.Run(0.2);
            Assert.False(game.IsShown(Panel));

            game.OpenMenu("Settings");
            game.Until(() => game.IsShown(Settings), 10, "the settings page");
            game.Click(Settings + "/Page/Header/Tabs/Tab Settings_Account");
            game.Run(0.5);
            // Looked up after the account tab has been opened and has had time to settle, because
            // the form belongs to that tab.
            var form = game.Find(Settings).FindDeep("Email Form")!;
            game.Type(form.Find("Current Email")!, game.Server.Settings.DemoUserName);
            game.Type(form.Find("New Email")!, moved);
            game.Click(form.Find("Change Email")!);
            // Waits for the stored name itself: a relaunch before it changes would start with the
            // old address.
            game.Until(() => UserInfo.Instance.Username == moved, 10, "the new e-mail to be stored");

            // From here on the returned driver is the live one. The same manager id after this
            // start shows that the new address signs in to the old account.
            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(demo, game.State!.me!.id);
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
        }
        finally
        {
            game.Dispose();
        }
    }

    // A 500 is retried by the transport, so the click lands while the first try is still under way; rubbish ends it.
    [Theory]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    public void AFailedGuestSignInKeepsThePanelAndItsGuestButtonTriesAgain(PathFault fault)
    {
        // The using declaration outlives the try block, so the driver is disposed first and the
        // server it talks to afterwards.
        using var server = QuietClock.Server();
        // A folder name made from a new GUID keeps data of earlier runs out of this one.
        server.Start(Path.Combine(Path.GetTempPath(), "zelvo-server-" + Guid.NewGuid().ToString("N")));
        // Set before the game is created, so that its very first login already meets the fault.
        server.Switches.Fail("users/login", fault);
        var game = new GameDriver(server: server);
        try
        {
            game.Driver.AllowErrors = true;
            game.Until(() => game.IsShown(Panel), 30, "the sign-in panel");
            game.Run(2);
            Assert.True(game.IsShown(Panel), "the panel waits for another try");
            // Passes without a state as well as with a state that has no manager: either way
            // nobody is signed in.
            Assert.Null(game.State?.me);

            // Cleared before the click, or the new try would be answered like the first one.
            server.Switches.Clear();
            game.Click(Panel + "/Card/Guest Login/Guest");
            game.PassStartUp();
            Assert.False(game.IsShown(Panel));
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The refusal comes from registering with the demo manager's address. The same open panel then
    /// leads on to the login form and its password popup, which is tried with an unknown address
    /// first and a known one second.
    /// </summary>
    [Fact]
    public void AGuestWhoseRegistrationIsRefusedStaysAGuestAndAForgottenPasswordIsAskedOnlyForAnAccount()
    {
        const string register = Panel + "/Card/Register Form";
        const string login = Panel + "/Card/Login Form";
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;
            UiPanelNavigator.Instance!.Open(PanelId.SignIn);
            game.Run(0.2);
            game.Driver.AllowErrors = true;

            // The demo manager's address is taken: the server's message shows and the guest keeps the club.
            game.Type(register + "/Email", game.Server.Settings.DemoUserName);
            game.Type(register + "/Password", "secret1");
            game.Type(register + "/Team Name", "Harbour Kites");
            // Without the accepted rules the form stops by itself and complains; the refusal
            // wanted here is the server's.
            game.Click(game.Find(register).FindDeep("Rules")!);
            game.Click(register + "/Register");
            // The wait below takes any text as the refusal, so it relies on this label being empty
            // until then.
            var message = game.Find(register + "/Message").Get<Label>()!;
            game.Until(() => message.Text.Length > 0, 10, "the refusal");
            Assert.True(game.IsShown(Panel));
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);
            var dialog = game.Scene.Root.FindDeep("DialogBoxUI")!;
            // The refusal may bring up a dialog too. It has to be closed, since the steps below
            // take an active dialog as the answer to the password request.
            if (dialog.ActiveInHierarchy)
                game.Click(dialog.FindDeep("Ok")!);

            game.Click(register + "/To Login Link");
            game.Click(game.Find(login).FindDeep("Forgot")!);
            var popup = game.Find(Panel).FindDeep("Forgot Password")!;
            Assert.True(popup.ActiveInHierarchy);
            var error = popup.FindDeep("Email Error")!;
            game.Type(popup.FindDeep("Email")!, "nobody@example.com");
            game.Click(popup.FindDeep("Send")!);
            // An unknown address is reported inside the popup, which stays open for another try;
            // the dialog is kept for the request that succeeds.
            game.Until(() => error.ActiveInHierarchy, 10, "the unknown address");
            Assert.Equal(Texts.Get("AccountNotRegister"), error.GetInChildren<Label>()!.Text);
            Assert.True(popup.ActiveInHierarchy);
            Assert.False(dialog.ActiveInHierarchy, "no new password was asked for");

            game.Type(popup.FindDeep("Email")!, game.Server.Settings.DemoUserName);
            game.Click(popup.FindDeep("Send")!);
            // The dialog was checked to be inactive just before, so its appearance now can only
            // belong to this second request.
            game.Until(() => dialog.ActiveInHierarchy, 10, "the answer to the request");
            Assert.False(popup.ActiveInHierarchy);
            Assert.Contains(dialog.GetAllInChildren<Label>(), l => l.Text == Texts.Get("ForgetPasswordSuccess"));
        }
        finally
        {
            game.Dispose();
        }
    }
    // The server's logout may fail: the device forgets the account all the same and keeps its own identity.
    [Fact]
    public void AGuestWhoLogsOutWhileTheServerFailsComesBackAsTheSameGuest()
    {
        using var server = QuietClock.Server();
        server.Start(Path.Combine(Path.GetTempPath(), "zelvo-server-" + Guid.NewGuid().ToString("N")));
        var game = new GameDriver(server: server);
        try
        {
            game.Driver.AllowErrors = true;
            game.PassStartUp();
            var club = game.State!.me!.id;
            // Club and device id are both noted before the logout. A guest is expected back in the
            // same club, whereas a registered manager who logs out continues as a guest with
            // another one.
            var device = UserGameAppInfo.Instance.UserUniqueID;

            // Only the logout path fails, so the guest login that follows the restart still goes
            // through.
            server.Switches.Fail("users/logoutMobile", PathFault.ServerError);
            // LogoutProcess ends in a restart and therefore runs inside Restarting; the 60 leaves
            // room for the transport to retry the failing request first.
            game.Restarting(game.Scene.Root.FindDeep("Startup Agents")!.Require<Zelvo.Game.Shell.Account.LoginHandler>().LogoutProcess, 60);
            game.PassStartUp();
            Assert.Equal(device, UserGameAppInfo.Instance.UserUniqueID);
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);
        }
        finally
        {
            game.Dispose();
        }
    }
    // Only a guest's registration skips the availability check; an address the server turns down with a "fail"
    // reply counts as taken (R-18).
    [Theory]
    [InlineData("coach@", "EmailNotCorrect", false)]
    [InlineData(null, "EmailIsNotAviable", false)]
    [InlineData("kites@example.org", "EmailIsNotAviable", true)]
    public void ARegisteredManagerWhoRegistersAgainWithABadOrTakenAddressIsStoppedBeforeTheRegistration(string? address, string error, bool refused)
    {
        // The error argument is a text key, looked up when it is compared. The rows stand for a
        // malformed address, the demo manager's own address, and a well-formed one for which the
        // availability check is refused.
        const string register = Panel + "/Card/Register Form";
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            game.Restarting(game.SignInAsDemo);
            game.PassStartUp();
            var demo = game.State!.me!.id;
            // Counted in the server's world and compared at the end, to show that no club was
            // added behind the error.
            var clubs = game.Server.Inspect(w => w.Clubs.Count);
            // Only the third row needs the switch: its address is neither malformed nor the demo
            // manager's, so the refused check is what turns it down.
            if (refused)
                game.Server.Switches.Fail("users/isavailable", PathFault.Refused);
            UiPanelNavigator.Instance!.Open(PanelId.SignIn);
            game.Run(0.5);

            // Null means the demo manager's address, which is known only at run time and so cannot
            // be written in the attribute.
            game.Type(register + "/Email", address ?? game.Server.Settings.DemoUserName);
            game.Type(register + "/Password", "secret1");
            game.Dismiss();
            game.Type(register + "/Team Name", "Harbour Kites");
            game.Click(game.Find(register).FindDeep("Rules")!);
            game.Click(register + "/Register");
            // A fixed wait instead of one for the error line: a registration sent in spite of the
            // error would have time to show in the checks below.
            game.Run(3);
            var line = game.Find(Panel).FindDeep("Email Error")!;
            Assert.True(line.ActiveInHierarchy);
            Assert.Equal(Texts.Get(error), line.GetInChildren<Label>()!.Text);
            Assert.Equal(clubs, game.Server.Inspect(w => w.Clubs.Count));
            Assert.Equal(demo, game.State!.me!.id);
            Assert.Equal(game.Server.Settings.DemoUserName, UserInfo.Instance.Username);
        }
        finally
        {
            game.Dispose();
        }
    }
    // The form lets a club name of 3 to 25 characters through, and the server takes what the form let through.
    [Fact]
    public void AGuestRegistersWithAClubNameOfTheLongestLengthTheFormAccepts()
    {
        const string register = Panel + "/Card/Register Form";
        // 25 characters with its spaces: 7 + 1 + 5 + 1 + 6 + 1 + 4.
        const string name = "Harbour Kites United Club";
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            UiPanelNavigator.Instance!.Open(PanelId.SignIn);
            game.Run(0.5);
            // The language list offers the game's three languages only.
            game.Click(game.Find(Panel).FindDeep("Language")!);
            // The open list is searched from the scene root, not beneath the panel that holds the
            // drop-down.
            var list = game.Scene.Root.FindDeep("DropdownList")!;
            // The comparison covers order as well as content, so a further option or a changed
            // order fails.
            Assert.Equal(["English", "فارسی", "العربية"], list.SelfAndDescendants().Where(n => n.Name.StartsWith("Option", StringComparison.Ordinal))
                .Select(n => n.GetInChildren<Zelvo.Engine.Text.Label>()!.Text));
            // Picks the entry of the language already in use, so the choice leaves the texts as
            // they are for the rest of the test.
            game.Click(list.SelfAndDescendants().First(n => n.Name.StartsWith("Option", StringComparison.Ordinal) && n.GetInChildren<Zelvo.Engine.Text.Label>()!.Text == Texts.Get(Texts.LanguageKey)));
            game.Run(0.2);
            game.Type(register + "/Email", "longname@example.com");
            game.Type(register + "/Password", "secret1");
            game.Type(register + "/Team Name", name);
            // Guards the test's own data: a shorter name would no longer try the upper limit.
            Assert.Equal(25, name.Length);
            // Checked before Register is clicked, because the form judges the name as it is typed.
            Assert.False(game.Find(Panel).FindDeep("User Name Error")!.ActiveInHierarchy);
            game.Click(game.Find(register).FindDeep("Rules")!);
            game.Click(register + "/Register");
            // The panel closing is the sign of success; a refused registration leaves it open.
            game.Until(() => !game.IsShown(Panel), 30, "the registration");
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.Equal(name, game.State!.me!.teamname);
        }
        finally
        {
            game.Dispose();
        }
    }
}
