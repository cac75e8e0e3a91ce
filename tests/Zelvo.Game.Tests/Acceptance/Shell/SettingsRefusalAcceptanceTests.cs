/*
 * Works the settings forms as a signed-in demo manager while the server refuses or breaks the
 * calls. The constructor runs before each case: it reaches the office, signs in, clears messages
 * and opens the settings page, so a test only has to pick its tab. Faults and reshaped replies are
 * set before the button is clicked, and results are read from shown texts, busy states and
 * UserInfo.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Settings;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// The settings page's account and details forms when the server turns a change down or fails: the player reads the
/// server's words, no button stays busy, and what is stored on the device stays as it was.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class SettingsRefusalAcceptanceTests : IDisposable
{
    private const string Settings = Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/" + SettingsLayout.PageName;
    private const string Panels = Settings + "/Page/Panels/";
    private const string EmailForm = Panels + "Account Panel/Security/Email Form/";
    private const string Details = Panels + "Details Panel/";
    private readonly GameDriver game;

    public SettingsRefusalAcceptanceTests()
    {
        game = Played.AtHome();
        game.SignInAsDemo();
        // Both conditions are needed: the game was already at the office before the sign-in, so a
        // finished start-up alone does not show that the demo account is in use.
        game.Until(() => game.StartupDone && UserInfo.Instance.FirstLoginMethod == LoginMethod.NormalLogin, 60, "the demo manager");
        // Six seconds let late messages arrive, so that Dismiss can close them before the menu is
        // opened.
        game.Run(6);
        game.Dismiss();
        game.OpenMenuPastMessages("Settings");
        game.Until(() => game.IsShown(Settings), 10, "the settings page");
        game.Run(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the tab's key without its prefix: "Settings_Account" clicks the node "Tab
    /// Settings_Account". The second afterwards lets the panel come up.
    /// </summary>
    private void Tab(string key)
    {
        game.Click(Settings + "/Page/Header/Tabs/Tab " + key);
        game.Run(1);
    }

    /// <summary>
    /// Edits the reply in place into a refusal: failed status, the given message and no data.
    /// </summary>
    private static void Refuse(JObject reply, string message)
    {
        reply["status"] = "fail";
        reply["message"] = message;
        reply.Remove("data");
    }

    [Fact]
    public void A_refused_email_change_shows_the_servers_words_ends_the_busy_button_and_keeps_the_stored_account()
    {
        // Captured before the change is tried, as the expected value for the last assertion.
        var stored = (UserInfo.Instance.Username, UserInfo.Instance.Password);
        game.Server.Switches.Reshape("users/settingChangeUserEmail", r => Refuse(r, "That e-mail is taken"));
        Tab("Settings_Account");
        // The form sends nothing unless the current address looks valid, so a demo user name
        // without an @ is replaced by a well-formed address.
        game.Type(EmailForm + "Current Email", game.Server.Settings.DemoUserName.Contains('@') ? game.Server.Settings.DemoUserName : "demo@example.com");
        game.Type(EmailForm + "New Email", "coach@example.com");
        game.Click(EmailForm + "Change Email");
        game.Until(() => Played.DialogTexts(game).Contains("That e-mail is taken"), 10, "the server's words");
        game.Dismiss();
        game.Run(0.5);

        Assert.False(Played.Busy(game.Find(EmailForm + "Change Email")));
        Assert.Equal(stored, (UserInfo.Instance.Username, UserInfo.Instance.Password));
    }

    /// <summary>
    /// Each row breaks one field only: first the current address, then the new one, which lacks a
    /// domain.
    /// </summary>
    [Theory]
    [InlineData("not-an-address", "coach@example.com")]
    [InlineData("demo@example.com", "coach@")]
    public void An_email_that_is_no_address_is_told_inline_sends_nothing_and_the_button_ends_its_busy_state(string current, string next)
    {
        game.Server.Switches.RecordPaths();
        Tab("Settings_Account");
        game.Type(EmailForm + "Current Email", current);
        game.Type(EmailForm + "New Email", next);
        game.Click(EmailForm + "Change Email");
        game.Run(0.5);

        Assert.DoesNotContain(game.Server.Switches.Asked, p => p.Contains("settingChangeUserEmail", StringComparison.OrdinalIgnoreCase));
        // The search covers the settings page's own texts and not the dialogs, which is what makes
        // the message inline.
        Assert.Contains(Zelvo.Core.Localization.Texts.Get("EmailNotCorrect")!, Played.Shown(game.Find(Settings)));
        Assert.False(Played.Busy(game.Find(EmailForm + "Change Email")));
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    public void Details_that_are_not_saved_end_the_busy_save_button_without_the_saved_message(PathFault fault)
    {
        game.Server.Switches.Fail("userinfos/updateUserInfo", fault);
        Tab("Settings_Details");
        game.Type(Details + "Form/Row/Name", "Sara");
        // The button's node is kept, so the wait and the final check look at the same one.
        var save = game.Find(Settings).FindDeep("Save")!;
        game.Click(save);
        game.Until(() => !Played.Busy(save), 60, "the save button to end its busy state");
        // The dialog texts must be read before Dismiss closes the dialogs that hold them.
        var told = Played.DialogTexts(game);
        game.Dismiss();

        Assert.DoesNotContain(Zelvo.Core.Localization.Texts.Get("SendInformationSuccessful")!, told);
        Assert.False(Played.Busy(save));
        Assert.Empty(game.StillWaiting());
    }

    [Fact]
    public void Copying_the_id_puts_it_on_the_clipboard_and_shows_the_note_for_a_second()
    {
        Tab("Settings_Details");
        // The note is found by difference: whatever text the page shows after the click but did
        // not show before.
        var before = Played.Shown(game.Find(Settings)).ToHashSet();
        game.Click(Details + "Club/Row/Copy");
        var note = Played.Shown(game.Find(Settings)).Where(t => !before.Contains(t)).ToList();

        // The id is formatted with the invariant culture, so the expected text does not depend on
        // the machine's regional settings.
        Assert.Equal(game.State!.me!.id.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.Text);
        Assert.NotEmpty(note);
        game.Run(0.7);
        Assert.Contains(note[0], Played.Shown(game.Find(Settings)));
        // The note is present at 0.7 seconds and gone at 1.3, which brackets its one-second life.
        game.Run(0.6);
        Assert.DoesNotContain(note[0], Played.Shown(game.Find(Settings)));
    }
}
