/*
 * Makes the server refuse a home page call with messages of awkward shapes and checks that the
 * player can read and dismiss them. Message builds the text, and Refused starts a game with that
 * reply in place and returns once the dialog shows it. The tests then tap OK, inspect the dialog's
 * layout through ScreenLint, or close it and inspect the message left in the page's place. The
 * caller owns the returned GameDriver and disposes it.
 */
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using Zelvo.Tests.Game.Whole;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>
/// The server's own words when it turns a call down: the error dialog shows them whatever they hold, whole and
/// inside its box, with its OK button in reach, and one tap closes it.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class RefusalMessageAcceptanceTests
{
    private const string HomeCall = "Leaguetables/managerMobile";

    /// <summary>
    /// Each kind strains the layout differently: 10000 combining marks pile up above or below a
    /// single letter, 3000 letters offer no space to break at, and 400 lines need height. "short"
    /// has no arm of its own and takes the default text.
    /// </summary>
    private static string Message(string kind) => kind switch
    {
        "stacked accents" => "a" + new string('\u0301', 10000),
        "stacked marks below" => "a" + new string('\u0316', 10000),
        "one long word" => new string('W', 3000),
        "many lines" => string.Join("\n", Enumerable.Repeat("The office is closed for a moment.", 400)),
        "farsi" => string.Concat(Enumerable.Repeat("\u062F\u0641\u062A\u0631 \u0628\u0633\u062A\u0647 \u0627\u0633\u062A. ", 300)),
        _ => "The office is closed for a moment.",
    };

    private static GameDriver Refused(string message)
    {
        var game = new GameDriver(language: "English", allowErrors: true);
        // Set before start-up, so the first reply to this call is already the refusal.
        game.Server.Switches.Reshape(HomeCall, reply =>
        {
            reply["status"] = "fail";
            reply["message"] = message;
            reply.Remove("data");
        });
        game.PassStartUp();
        // The texts must be equal, so a message that was shortened or altered on its way to the
        // dialog ends in a timeout here.
        game.Until(() => DialogBoxUI.IsShown && DialogBoxUI.Instance!.Text!.Text == message, 30, "the server's message");
        game.Run(1);
        return game;
    }

    [Theory]
    [InlineData("short")]
    [InlineData("stacked accents")]
    [InlineData("stacked marks below")]
    [InlineData("one long word")]
    [InlineData("many lines")]
    [InlineData("farsi")]
    public void A_refusal_of_any_length_leaves_the_dialogs_OK_in_reach_and_one_tap_closes_it(string kind)
    {
        using var game = Refused(Message(kind));
        var ok = DialogBoxUI.Instance!.Node.FindDeep("Ok")!;
        Assert.True(game.Driver.IsHittable(ok), kind + ": the OK button is out of reach");
        Assert.DoesNotContain(ScreenLint.Check(game.Driver), f => f.Contains("control outside the window", StringComparison.Ordinal) && f.Contains("Dialog", StringComparison.Ordinal));
        // The refusal is lifted before the tap. A call refused after it could bring the dialog up
        // again and hide whether one tap closed it.
        game.Server.Switches.Clear();
        game.Click(ok);
        game.Run(1);
        Assert.False(DialogBoxUI.IsShown, kind);
        Assert.Empty(game.Thrown);
    }

    // The player can read the whole message: nothing of it is cut off at the top or the bottom of its box.
    [Theory]
    [InlineData("short")]
    [InlineData("stacked accents")]
    [InlineData("stacked marks below")]
    [InlineData("one long word")]
    [InlineData("many lines")]
    [InlineData("farsi")]
    public void A_refusal_is_shown_whole_inside_the_dialogs_text_box(string kind)
    {
        using var game = Refused(Message(kind));
        // Missing glyphs are left out because they concern the font, not whether the text fits its
        // box.
        var faults = ScreenLint.Check(game.Driver)
            .Where(f => f.Contains("/DialogBoxUI/", StringComparison.Ordinal) && !f.StartsWith("glyph missing", StringComparison.Ordinal))
            .ToList();
        // Each fault is cut to 160 characters, which keeps the failure text readable when several
        // are joined.
        Assert.True(faults.Count == 0, kind + ": " + string.Join(" | ", faults.Select(f => f.Length > 160 ? f[..160] : f)));
    }

    // The page the refusal stood for shows the same words in its place, whole inside its card.
    [Theory]
    [InlineData("short")]
    [InlineData("one long word")]
    [InlineData("many lines")]
    [InlineData("farsi")]
    public void A_refused_page_shows_the_servers_words_whole_in_its_place(string kind)
    {
        var message = Message(kind);
        using var game = Refused(message);
        // The refusal stays in force here, unlike in the OK button test, because the page has to
        // remain refused for its own message to appear.
        game.Click(DialogBoxUI.Instance!.Node.FindDeep("Ok")!);
        game.Until(() => game.IsShown(PageFailureJourneyTests.Failed), 10, "the message in the page's place");
        game.Run(1);
        Assert.Equal(message, game.Find(PageFailureJourneyTests.Failed).FindDeep("Message")!.Get<Label>()!.Text);
        var faults = ScreenLint.Check(game.Driver)
            .Where(f => f.Contains("/" + PageOverlayLayout.Failed + "/", StringComparison.Ordinal) && !f.StartsWith("glyph missing", StringComparison.Ordinal))
            .ToList();
        Assert.True(faults.Count == 0, kind + ": " + string.Join(" | ", faults.Select(f => f.Length > 160 ? f[..160] : f)));
    }
}
