/*
 * Runs a whole game against a local server whose replies can be altered per path, and checks which
 * start-up screen comes up and who ends up signed in. Shape edits the ordinary version reply in
 * place, and App supplies versions relative to the running build, so the boundary cases move along
 * with it. Each version test sets its switch before it advances the game, since the version call
 * belongs to the start. The account tests first pass the gate with PassStartUp, then sign in and
 * relaunch or log out, and read the outcome from the shared UserInfo.Instance.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Storage;
using Zelvo.Game.Shell.Settings;
using Zelvo.Game.Shell.Startup;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// The way from a fresh start to the office: the version gate on every kind of answer and at its exact versions, a
/// stored login the server turns down, and a logout whose call goes wrong.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class StartUpGateAcceptanceTests
{
    private const string VersionCall = "users/version";
    /// <summary>
    /// Scene path of the settings page. The logout test waits for it and also uses it as the prefix
    /// of the tab's path.
    /// </summary>
    private const string Settings = Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/" + SettingsLayout.PageName;

    /// <summary>
    /// Gives the running version as major.minor.build with the build shifted: at 1.4.7, App() is
    /// "1.4.7" and App(1) is "1.4.8". The parentheses keep the sum numeric; without them 7 and 1
    /// would be joined into "71".
    /// </summary>
    private static string App(int buildDelta = 0)
    {
        var v = VersionCheck.Version;
        return v.Major + "." + v.Minor + "." + (v.Build + buildDelta);
    }

    /// <summary>
    /// Public because the public test methods take it as a parameter, and C# rejects a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum Answer
    {
        OtherStoreOnly,
        Refused,
        NoData,
        /// <summary>
        /// Unlike NoData, the store's entry is still present here, and the start is expected to go
        /// on.
        /// </summary>
        EntryWithoutNumbers,
        MinimumOneAbove,
        LatestOneAbove,
        LatestEqual,
        MinimumEqual,
        BothBelow,
    }

    private static void Shape(JObject reply, Answer answer)
    {
        // Needs a regular reply that already holds this entry; the lookup runs before the switch,
        // so a reply without it fails in each case.
        var entry = (JObject)reply["data"]!["myket"]!;
        switch (answer)
        {
            case Answer.OtherStoreOnly:
                // Json.NET copies a token that already has a parent, so the new object gets its
                // own copy of the entry under the other store's key and the old data object is
                // dropped whole.
                reply["data"] = new JObject { ["bazaar"] = entry };
                break;
            case Answer.Refused:
                // The valid version numbers stay in the reply, so it is the status that has to
                // stop the start, not missing data.
                reply["status"] = "fail";
                reply["message"] = "not today";
                break;
            case Answer.NoData:
                reply.Remove("data");
                break;
            case Answer.EntryWithoutNumbers:
                entry.Remove("min");
                entry.Remove("latest");
                break;
            case Answer.MinimumOneAbove:
                // The latest version is raised together with the minimum, so the reply never
                // demands a version newer than the latest it names.
                entry["min"] = App(1);
                entry["latest"] = App(1);
                break;
            case Answer.LatestOneAbove:
                // The minimum equals the running build, so the newer latest version is the one
                // thing that can bring up a screen, and it must be the optional one.
                entry["min"] = App();
                entry["latest"] = App(1);
                break;
            case Answer.LatestEqual:
                entry["min"] = App();
                entry["latest"] = App();
                break;
            case Answer.MinimumEqual:
                entry["min"] = App();
                entry["latest"] = "0.0.1";
                break;
            case Answer.BothBelow:
                // These versions have one and two parts instead of three, so the case also covers
                // reading shorter version texts.
                entry["min"] = "0";
                entry["latest"] = "0.9";
                break;
        }
    }

    // Every answer that cannot be read as this store's versions offers the retry; the exact versions decide the rest.
    [Theory]
    [InlineData(Answer.OtherStoreOnly, "Version Retry")]
    [InlineData(Answer.Refused, "Version Retry")]
    [InlineData(Answer.NoData, "Version Retry")]
    [InlineData(Answer.MinimumOneAbove, "Update Forced")]
    [InlineData(Answer.LatestOneAbove, "Update Optional")]
    public void A_version_answer_that_stops_the_start_shows_its_screen_and_signs_nobody_in(Answer answer, string screen)
    {
        using var game = new GameDriver(allowErrors: true);
        game.Server.Switches.Reshape(VersionCall, r => Shape(r, answer));
        // Either test is enough to end the wait: the driver's own IsShown, or an active node of
        // that name anywhere in the scene.
        game.Until(() => game.IsShown(screen) || game.Scene.Root.FindDeep(screen) is { ActiveInHierarchy: true }, 20, screen);
        // The game runs on after the screen appears, so that a late sign-in or a second screen
        // would have come up before the checks.
        game.Run(6);

        Assert.True(game.Scene.Root.FindDeep(screen)!.ActiveInHierarchy);
        Assert.Null(game.State!.me);
        Assert.Equal(LoginMethod.NotLoggedIn, UserInfo.Instance.FirstLoginMethod);
        // The two other screens must exist in the scene and be inactive; a missing node fails the
        // test as well, because its result is dereferenced.
        foreach (var other in new[] { "Version Retry", "Update Forced", "Update Optional" }.Where(s => s != screen))
            Assert.False(game.Scene.Root.FindDeep(other)!.ActiveInHierarchy, other + " stays hidden");
    }

    [Theory]
    [InlineData(Answer.LatestEqual)]
    [InlineData(Answer.MinimumEqual)]
    [InlineData(Answer.BothBelow)]
    [InlineData(Answer.EntryWithoutNumbers)]
    public void A_version_answer_at_or_below_this_app_lets_the_start_go_on_without_an_update_screen(Answer answer)
    {
        using var game = new GameDriver(allowErrors: true);
        game.Server.Switches.Reshape(VersionCall, r => Shape(r, answer));
        var seen = new HashSet<string>();
        // Looks from the after-frame hook instead of once at the end, so a screen that shows
        // briefly and closes again is still recorded. It has to be set before PassStartUp moves
        // the game on.
        game.AfterFrame = () =>
        {
            foreach (var s in new[] { "Version Retry", "Update Forced", "Update Optional" })
                if (game.Scene.Root.FindDeep(s) is { ActiveInHierarchy: true })
                    seen.Add(s);
        };
        game.PassStartUp();
        Assert.Empty(seen);
        Assert.NotNull(game.State!.me);
    }

    // The connection cut or a server error: the retry screen, and a retry once the server answers again goes on.
    [Theory]
    [InlineData(PathFault.Drop)]
    [InlineData(PathFault.NotFound)]
    [InlineData(PathFault.Refused)]
    public void A_version_check_that_fails_offers_the_retry_which_goes_on_once_the_server_answers(PathFault fault)
    {
        using var game = new GameDriver(allowErrors: true);
        game.Server.Switches.Fail(VersionCall, fault);
        game.Until(() => game.Scene.Root.FindDeep("Version Retry") is { ActiveInHierarchy: true }, 30, "the retry screen");
        Assert.Null(game.State!.me);

        // The fault is lifted before the click; otherwise the retried version call would meet it
        // again.
        game.Server.Switches.Clear();
        game.Click(game.Scene.Root.FindDeep("Version Retry")!.FindDeep("Retry")!);
        game.PassStartUp();
        Assert.False(game.Scene.Root.FindDeep("Version Retry")!.ActiveInHierarchy);
    }

    // A registered manager whose stored password no longer works meets the sign-in panel, and the stored account is gone.
    [Fact]
    public void A_stored_password_the_server_turns_down_opens_the_sign_in_panel_and_forgets_the_account()
    {
        // Not a using declaration, because Relaunch hands back another driver and a using variable
        // cannot be reassigned. The finally block disposes whichever driver is current.
        var game = new GameDriver(allowErrors: true);
        try
        {
            game.PassStartUp();
            game.SignInAsDemo();
            game.Until(() => game.StartupDone && UserInfo.Instance.FirstLoginMethod == LoginMethod.NormalLogin, 60, "the demo manager");
            // The password was changed on another device: the one stored here no longer works.
            UserInfo.Instance.Password = "changed-elsewhere";
            // Saved before the relaunch, so that the next start finds the wrong password in
            // storage and not the one that worked.
            UserInfo.Instance.Save();

            game = game.Relaunch();
            // Relaunch takes no argument for this, so the allowance is set again on the driver it
            // returns.
            game.Driver.AllowErrors = true;
            game.Until(() => game.Scene.Root.FindDeep("Panel SignIn") is { ActiveInHierarchy: true }, 60, "the sign-in panel");
            Assert.NotEqual(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
            Assert.True(string.IsNullOrEmpty(UserInfo.Instance.Password), "the turned-down password is not kept");
        }
        finally
        {
            game.Dispose();
        }
    }

    // Signing out is done on this device whatever the server says: the next start is the device's guest.
    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Drop)]
    [InlineData(PathFault.Rubbish)]
    public void A_logout_whose_call_fails_still_signs_out_and_starts_again_as_the_devices_guest(PathFault fault)
    {
        var game = new GameDriver(allowErrors: true);
        try
        {
            game.PassStartUp();
            // Remembered before the sign-in replaces the account, to be compared with whoever is
            // signed in after the logout.
            var guest = game.State!.me!.id;
            game.SignInAsDemo();
            game.Until(() => game.StartupDone && UserInfo.Instance.FirstLoginMethod == LoginMethod.NormalLogin, 60, "the demo manager");
            var demo = game.State!.me!.id;
            // Proves that the sign-in really changed the account; if both ids were the same, the
            // guest check at the end would pass without any logout.
            Assert.NotEqual(guest, demo);

            game.Server.Switches.Fail("users/logoutMobile", fault);
            game.OpenMenuPastMessages("Settings");
            game.Until(() => game.IsShown(Settings), 10, "the settings page");
            game.Click(Settings + "/Page/Header/Tabs/Tab Settings_Account");
            game.Run(0.5);
            // The click is handed to Restarting as its action, so the restart it sets off is
            // waited for, up to 60. The fault is cleared after that, which keeps it in force while
            // the logout call is made.
            game.Restarting(() => game.Click(game.Find(Settings).FindDeep("Logout")!), 60);
            game.Server.Switches.Clear();
            game.PassStartUp();

            Assert.Equal(guest, game.State!.me!.id);
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);
            Assert.True(string.IsNullOrEmpty(UserInfo.Instance.Password));
        }
        finally
        {
            game.Dispose();
        }
    }
}
