/*
 * Plays the report popup on another manager's profile and checks what reaches the server's ticket
 * list. The constructor signs in, registers a second manager on the same server, names him, finds
 * his profile by searching for that name and opens the popup. Each test presses the popup's yes
 * button, reads the answering dialog and compares the number of tickets before and after. Written
 * reads the text still in the popup, to show that a refusal loses nothing.
 */
using Zelvo.Core.Localization;
using Zelvo.Game.Community.Report;
using Zelvo.Game.Shell;
using Zelvo.Game.Tests.Community;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Community;

/// <summary>
/// Reporting another manager from his profile, as a player does: an empty report asks for its text and files nothing;
/// one the server refuses says why and leaves the popup open with what was written, to be sent again.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class AbuseReportAcceptanceTests : IDisposable
{
    private const string Popups = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/";
    private const string Report = Popups + ReportAbusePopup.Name;
    private readonly GameDriver game = new(language: "English", allowErrors: true);
    private readonly SocialJourneyTests.SecondManager other;
    private readonly long me;

    public AbuseReportAcceptanceTests()
    {
        SocialJourneyTests.SignIn(game);
        me = game.State!.me!.id;
        other = new SocialJourneyTests.SecondManager(game.Server.BaseAddress!);
        var otherId = (long)other.GuestLogin("report-device")["id"]!;
        // The second manager needs this name before the search below, which looks for him by it.
        other.Post("users/settingChangeTeamname", "teamName=" + Uri.EscapeDataString("Report Rovers"));
        SocialJourneyTests.OpenProfileBySearch(game, "Report Rovers", otherId);
        game.Click(SocialJourneyTests.InProfile(game, "abuseButton")!);
        game.Until(() => game.IsShown(Report), 10, "the report popup");
    }

    public void Dispose()
    {
        // The second manager is a client of the game's server, so he is closed before the game.
        other.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Counts only tickets filed by the signed-in manager, so entries from anyone else can't
    /// disturb the before and after comparison.
    /// </summary>
    private int Tickets() => game.Server.Inspect(w => w.Tickets.Count(t => t.ManagerId == me));

    /// <summary>
    /// The text input may sit on a child of the field or on the field's own node; the child is
    /// tried first.
    /// </summary>
    private string Written() => game.Find(Report + "/Card/Body/abuseContent").GetInChildren<Zelvo.Engine.Controls.TextInput>()?.Text
        ?? game.Find(Report + "/Card/Body/abuseContent").Get<Zelvo.Engine.Controls.TextInput>()!.Text;

    [Fact]
    public void An_empty_report_asks_for_its_text_and_files_nothing()
    {
        var before = Tickets();
        game.Click(Report + "/Card/Body/yesButton");
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the answer");

        Assert.Contains(Texts.Get("EmptyFields")!, Played.DialogTexts(game));
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        // The run after closing the answer gives the popup time to close and a ticket time to be
        // filed, so the two checks below would catch either.
        game.Run(1);
        Assert.True(game.IsShown(Report), "the popup stays open");
        Assert.Equal(before, Tickets());
    }

    [Fact]
    public void A_refused_report_says_why_and_stays_open_with_what_was_written()
    {
        var before = Tickets();
        game.Server.Switches.Fail("issues/submitNewIssueByUser", PathFault.Refused);
        game.Type(Report + "/Card/Body/abuseContent", "He called my keeper names");
        game.Click(Report + "/Card/Body/yesButton");
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(1);
        // A second dialog may follow the server's reason. It is closed if present, so that the yes
        // button can be reached for the second attempt.
        if (Played.DialogTexts(game).Count > 0)
            game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(1);

        Assert.True(game.IsShown(Report), "the popup stays open");
        Assert.Equal("He called my keeper names", Written());
        Assert.Equal(before, Tickets());

        // Sent again once the server takes it, the same text is filed.
        game.Server.Switches.Clear();
        // Nothing is typed again: this click sends whatever the popup kept, so the filed content
        // proves that the text survived the refusal.
        game.Click(Report + "/Card/Body/yesButton");
        game.Until(() => Tickets() == before + 1, 10, "the report filed");
        Assert.Equal("He called my keeper names", game.Server.Inspect(w => w.Tickets.Last(t => t.ManagerId == me).Tracks[0].Content));
    }
}
