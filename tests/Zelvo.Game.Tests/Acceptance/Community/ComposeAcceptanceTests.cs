/*
 * Exercises the messages page where a player writes: a new message to a friend, a support ticket
 * and a reply in an existing conversation. The constructor signs in to the demo account, waits
 * until there is an accepted friend and opens the inbox, and the tests go on from there.
 * StartMessage carries a new message up to its first answer, while the ticket tests fill in their
 * own form on the support tab. Each test counts conversations, tickets or lines on the server
 * before and after, and the refusal tests also read the fields back. Refusals are switched on by
 * path, before the send they are meant to hit.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Community;

/// <summary>
/// Writing a new message or a support ticket as a player does: an empty subject or text asks for both and sends
/// nothing; a send the server refuses leaves the panel open with everything typed.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class ComposeAcceptanceTests : IDisposable
{
    private readonly GameDriver game = new(language: "English", allowErrors: true);

    public ComposeAcceptanceTests()
    {
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
        // StartMessage picks its receiver from the friend picker, so an accepted friend must exist
        // before any test starts.
        game.Until(() => game.State?.me?.teamname != null && game.Server.Inspect(w => w.Requests.Any(r => r.Kind == "friend" && r.State == "accepted")), 30, "a friend");
        game.OpenMenu(MenuEntry.Messages);
        game.Until(() => Deep("Inbox").FindDeep("Grid")!.Children.Any(r => r.ActiveSelf), 30, "the inbox rows");
    }

    public void Dispose() => game.Dispose();

    private Node Page => game.Find(Played.Pages + MenuEntry.Messages);

    /// <summary>
    /// Throws with the name of the missing node, so a failed lookup says what was sought instead of
    /// ending in a null reference.
    /// </summary>
    private Node Deep(string name) => Page.FindDeep(name) ?? throw new InvalidOperationException(name + " is not on the messages page.");

    private Node Picker => game.Find(ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + FriendPickerPopup.Name);

    /// <summary>
    /// Reads the input on the field's own node if there is one, otherwise the first one among its
    /// children.
    /// </summary>
    private static string Text(Node field) => field.Get<Zelvo.Engine.Controls.TextInput>()?.Text ?? field.GetInChildren<Zelvo.Engine.Controls.TextInput>()!.Text;

    private Node Compose => Deep("SendNewMessage");

    /// <summary>
    /// Opens a new message, chooses the first friend, fills in what is given and presses send. It
    /// returns with the answering dialog still open, so callers read that dialog first and then
    /// close it.
    /// </summary>
    private void StartMessage(string subject, string text)
    {
        game.Click(Deep("Inbox").FindDeep("New")!);
        game.Click(Deep("ReciverButton"));
        // Only active rows whose name starts with "Friend " count as friends, and the click below
        // uses the same test, so it can't land on another kind of row.
        game.Until(() => Picker.FindDeep("Rows")!.Children.Any(r => r.ActiveInHierarchy && r.Name.StartsWith("Friend ", StringComparison.Ordinal)), 10, "a friend in the picker");
        game.Click(Picker.FindDeep("Rows")!.Children.First(r => r.ActiveInHierarchy && r.Name.StartsWith("Friend ", StringComparison.Ordinal)));
        // An empty argument leaves its field untouched, which is how the tests produce a missing
        // subject or text.
        if (subject.Length > 0)
            game.Type(Deep("SubjectContent"), subject);
        // Looked up inside Compose and not on the whole page, because the ticket form has a node
        // of the same name.
        if (text.Length > 0)
            game.Type(Compose.FindDeep("MessageContent")!, text);
        game.Click(Compose.FindDeep("SendButton")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 20, "an answer");
    }

    private int Conversations() => game.Server.Inspect(w => w.Conversations.Count);

    [Theory]
    [InlineData("", "Hello there")]
    [InlineData("Friendly?", "")]
    [InlineData("", "")]
    public void A_message_without_its_subject_or_text_asks_for_both_and_keeps_what_was_typed(string subject, string text)
    {
        var before = Conversations();
        StartMessage(subject, text);

        Assert.Contains(Texts.Get("Error")!, Played.DialogTexts(game));
        Assert.Contains(Texts.Get("EmptyFields")!, Played.DialogTexts(game));
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(1.5);

        Assert.True(Compose.ActiveSelf, "the panel stays open");
        // StartMessage has already pressed send, so an equal count shows that no conversation was
        // created.
        Assert.Equal(before, Conversations());
        Assert.Equal(subject, Text(Deep("SubjectContent")));
        Assert.Equal(text, Text(Compose.FindDeep("MessageContent")!));
    }

    [Fact]
    public void A_refused_message_leaves_the_panel_open_with_everything_typed_and_the_button_usable()
    {
        // Must come before StartMessage, which sends the message itself.
        game.Server.Switches.Fail("messages/sendMessage", PathFault.Refused);
        var before = Conversations();
        StartMessage("Friendly?", "Saturday at nine");

        Assert.Contains("refused", Played.DialogTexts(game));
        game.Dismiss();
        game.Run(1);

        Assert.True(Compose.ActiveSelf, "the panel stays open");
        Assert.Equal(before, Conversations());
        Assert.Equal("Friendly?", Text(Deep("SubjectContent")));
        Assert.Equal("Saturday at nine", Text(Compose.FindDeep("MessageContent")!));
        // A button left busy after the refusal would keep the player from trying again with the
        // text that was kept.
        Assert.False(Played.Busy(Compose.FindDeep("SendButton")!), "the send button is not left busy");
    }

    [Theory]
    [InlineData("", "My coins went missing")]
    [InlineData("Coins", "")]
    public void A_ticket_without_its_subject_or_text_asks_for_both_and_files_nothing(string subject, string text)
    {
        // The ticket form belongs to the support tab, so the tab is opened and given time to
        // settle before its own New button is pressed. The inbox has a New button too, hence the
        // lookup under Support.
        game.Click(Page.FindDeep("Tab Messages_Support")!);
        game.Run(1.5);
        var before = game.Server.Inspect(w => w.Tickets.Count);
        game.Click(Deep("Support").FindDeep("New")!);
        // The node is held in a variable so that the checks after the dialog look at the same form
        // that was filled in.
        var form = Deep("SendNewIssueMessage");
        if (subject.Length > 0)
            game.Type(form.FindDeep("SubjectLabel")!, subject);
        if (text.Length > 0)
            game.Type(form.FindDeep("MessageContent")!, text);
        game.Click(form.FindDeep("SendButton")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 20, "an answer");

        Assert.Contains(Texts.Get("EmptyFields")!, Played.DialogTexts(game));
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(1);
        Assert.True(form.ActiveSelf);
        Assert.Equal(before, game.Server.Inspect(w => w.Tickets.Count));
    }

    [Fact]
    public void A_refused_ticket_leaves_the_form_open_with_everything_typed()
    {
        game.Server.Switches.Fail("issues/submitNewIssueByUser", PathFault.Refused);
        game.Click(Page.FindDeep("Tab Messages_Support")!);
        game.Run(1.5);
        game.Click(Deep("Support").FindDeep("New")!);
        var form = Deep("SendNewIssueMessage");
        game.Type(form.FindDeep("SubjectLabel")!, "Coins");
        game.Type(form.FindDeep("MessageContent")!, "My coins went missing");
        game.Click(form.FindDeep("SendButton")!);
        // Waits for the refusal text itself and not just for any dialog, so an unrelated message
        // can't end the wait.
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 20, "the server's reason");
        game.Dismiss();
        game.Run(1);

        Assert.True(form.ActiveSelf, "the form stays open");
        Assert.Equal("Coins", Text(form.FindDeep("SubjectLabel")!));
        Assert.Equal("My coins went missing", Text(form.FindDeep("MessageContent")!));
        Assert.False(Played.Busy(form.FindDeep("SendButton")!));
    }

    [Fact]
    public void A_reply_of_blanks_posts_nothing_and_a_refused_reply_goes_back_into_the_field()
    {
        var me = game.State!.me!.id;
        // Takes the first conversation the manager has a part in, on either side. First throws if
        // there is none, so the demo account must come with one.
        var conversation = game.Server.Inspect(w => w.Conversations.First(c => c.ReceiverId == me || c.SenderId == me));
        game.Click(Deep("Row " + conversation.Id));
        game.Run(1);
        // Looks the conversation up by its id on each call, so the count is the server's current
        // one and not a copy from the start.
        int Lines() => game.Server.Inspect(w => w.Conversations.Single(c => c.Id == conversation.Id).Lines.Count);
        var before = Lines();

        game.Type(Deep("Replay"), "   ");
        game.Click(Deep("ContentListCaller").FindDeep("Send")!);
        // A reply of blanks isn't expected to bring any answer to wait for, so a fixed time passes
        // before the lines are counted.
        game.Run(1.5);
        Assert.Equal(before, Lines());

        game.Server.Switches.Fail("messagecontents/reply", PathFault.Refused);
        game.Type(Deep("Replay"), "See you on Saturday");
        game.Click(Deep("ContentListCaller").FindDeep("Send")!);
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        game.Dismiss();
        game.Run(1);

        Assert.Equal(before, Lines());
        // The match is exact, so it would also fail if the three blanks typed earlier were still
        // in front of the returned text.
        Assert.Equal("See you on Saturday", Text(Deep("Replay")));
    }
}
