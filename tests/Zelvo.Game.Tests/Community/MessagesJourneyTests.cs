/*
 * Plays the messages page through the whole game against its local server, with clicks, drags and
 * typing, and compares what the player sees with what the server stores. Each test starts a
 * GameDriver, signs the demo manager in with SignInWithAFriend and opens the page from the menu.
 * Two clocks matter: Server.Clock is advanced so that computer managers and staff answer, and Run
 * lets the game's own time pass so that the page polls. Until waits for a state that arrives
 * later, while a plain assertion follows where the state must already hold.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Community;

[Collection(ToolkitStatics.Name)]
public class MessagesJourneyTests
{
    internal const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
    /// <summary>
    /// Mixes characters that have a meaning in form-encoded text (%, +, &amp;, =) with markup tags,
    /// right-to-left letters and an emoji, so a wrong escape on the way to the server or back
    /// changes the text.
    /// </summary>
    private const string Typed = "50% + a&b=c <b>bold</b> سلام دوست 😀";
    /// <summary>
    /// What a label reports for Typed: the same characters without the bold tags. Compare server
    /// content with Typed and bubbles with this one, and change both together.
    /// </summary>
    private const string Untagged = "50% + a&b=c bold سلام دوست 😀";

    internal static Node Page(GameDriver game) => game.Find(Pages + MenuEntry.Messages);

    /// <summary>
    /// Looks only below the messages page, so an equal name elsewhere in the scene cannot match,
    /// and a missing node fails with its name.
    /// </summary>
    internal static Node Deep(GameDriver game, string name) =>
        Page(game).FindDeep(name) ?? throw new InvalidOperationException(name + " is not on the messages page.");

    private static Node Picker(GameDriver game) =>
        game.Find(ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + FriendPickerPopup.Name);

    private static string Text(Node node, string name) => node.FindDeep(name)!.Get<Label>()!.Text;

    /// <summary>Waits for the two-page view to settle on a page, and for its tabs to follow.</summary>
    internal static void SettlesOn(GameDriver game, Node page, int index)
    {
        var pages = page.FindDeep("Pages")!.Get<Zelvo.Game.Toolkit.Scrolling.AdvancedScrollRect>()!;
        // The tabs stand in page order, so index also picks the tab that must be on and 1 - index
        // the other. For page 1, Support must be on and Inbox off.
        var tabs = new[] { "Tab Messages_Inbox", "Tab Messages_Support" }.Select(t => page.FindDeep(t)!.Get<Toggle>()!).ToArray();
        game.Until(() => !pages.IsSnapping && pages.NearestPage() == index && tabs[index].IsOn && !tabs[1 - index].IsOn, 10, "page " + index);
        // With two pages the normalized position runs from 0 to 1, so rounding it gives the page
        // index.
        Assert.Equal(index, (int)MathF.Round(pages.HorizontalNormalizedPosition));
    }


    private static void CloseDialog(GameDriver game)
    {
        // The dialog may appear only once a reply is back, so the click waits until it is really
        // shown.
        game.Until(() => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, 20, "the dialog");
        game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
    }

    /// <summary>
    /// Counts on the server what the badge should show. A conversation counts for the manager on
    /// whichever side he stands, as receiver or as sender, if that side's state is 0 and he has not
    /// deleted it there.
    /// </summary>
    private static int Unread(GameDriver game, long managerId) => game.Server.Inspect(w => w.Conversations.Count(c =>
        (c.ReceiverId == managerId && c.ReceiverState == 0 && !c.DeletedByReceiver) || (c.SenderId == managerId && c.SenderState == 0 && !c.DeletedBySender)));

    /// <summary>Signs the demo manager in and waits for the computer club he asked to accept; returns his id.</summary>
    internal static long SignInWithAFriend(GameDriver game)
    {
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        // The club accepts after a delay on the server's clock, so that clock is moved forward
        // instead of waiting the time out.
        game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
        // The team name is awaited together with the friendship, so the state is filled in before
        // the id is read from it.
        game.Until(() => game.State?.me?.teamname != null && game.Server.Inspect(w => w.Requests.Any(r => r.Kind == "friend" && r.State == "accepted")), 30, "a friend");
        return game.State!.me!.id;
    }

    /// <summary>
    /// Row names carry the conversation id, so two equal arrays mean the same conversations in the
    /// same order. Inactive rows are left out.
    /// </summary>
    private static string[] InboxRows(GameDriver game) =>
        Deep(game, "Inbox").FindDeep("Grid")!.Children.Where(r => r.ActiveSelf).Select(r => r.Name).ToArray();

    [Fact]
    public void The_inbox_keeps_its_order_when_the_poll_reloads_it()
    {
        using var game = new GameDriver();
        SignInWithAFriend(game);
        game.OpenMenu(MenuEntry.Messages);
        game.Until(() => InboxRows(game).Length >= 4, 30, "the inbox rows");
        var shown = InboxRows(game);

        // The page polls within a minute, so 61 seconds include at least one reload.
        game.Run(61);
        game.Until(() => InboxRows(game).Length == shown.Length, 10, "the reloaded rows");
        Assert.Equal(shown, InboxRows(game));
        // A second poll follows. An order that flipped with each reload would look right again
        // after two, which is why it is compared after the first as well.
        game.Run(60);
        Assert.Equal(shown, InboxRows(game));
    }

    [Fact]
    public void A_subject_of_blanks_is_asked_for_again_and_nothing_is_sent()
    {
        using var game = new GameDriver();
        var me = SignInWithAFriend(game);
        game.OpenMenu(MenuEntry.Messages);
        game.Until(() => InboxRows(game).Length >= 1, 30, "the inbox rows");
        // Taken before anything is written, so that the count at the end shows whether a
        // conversation was created.
        var conversations = game.Server.Inspect(w => w.Conversations.Count);

        game.Click(Deep(game, "Inbox").FindDeep("New")!);
        game.Click(Deep(game, "ReciverButton"));
        game.Until(() => Picker(game).FindDeep("Rows")!.Children.Any(r => r.ActiveInHierarchy && r.Name.StartsWith("Friend ", StringComparison.Ordinal)), 10, "a friend in the picker");
        game.Click(Picker(game).FindDeep("Rows")!.Children.First(r => r.ActiveInHierarchy && r.Name.StartsWith("Friend ", StringComparison.Ordinal)));
        // The receiver is picked and the body is filled in, which leaves the blank subject as the
        // sole reason for a refusal.
        game.Type(Deep(game, "SubjectContent"), "   ");
        game.Type(Deep(game, "SendNewMessage").FindDeep("MessageContent")!, "Hello");
        game.Click(Deep(game, "SendNewMessage").FindDeep("SendButton")!);

        game.Until(() => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, 20, "the dialog");
        Assert.Equal(Texts.Get("EmptyFields"), game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Message")!.Get<Label>()!.Text);
        CloseDialog(game);
        // Gives a request sent by mistake time to reach the server before the conversations are
        // counted again.
        game.Run(2);
        Assert.True(Deep(game, "SendNewMessage").ActiveSelf);
        Assert.Equal(conversations, game.Server.Inspect(w => w.Conversations.Count));
        Assert.Equal(me, game.State!.me!.id);
    }

    [Fact]
    public void The_demo_manager_reads_replies_writes_deletes_and_files_a_ticket_that_support_answers()
    {
        // Not a using declaration, because the relaunch near the end assigns a new driver. The
        // finally block disposes whichever one the variable holds by then.
        var game = new GameDriver();
        try
        {
            var me = SignInWithAFriend(game);
            game.OpenMenu(MenuEntry.Messages);
            game.Until(() => Deep(game, "Inbox").FindDeep("Grid")!.ChildCount >= 4, 30, "the inbox rows");

            // Open an unread conversation: its dot goes out and the thread shows its subject, in the game's language.
            var unread = game.Server.Inspect(w => w.Conversations.First(c => c.ReceiverId == me && c.ReceiverState == 0));
            var speaks = game.Server.Inspect(w => w.FindManager(me)!.Language);
            game.Click(Deep(game, "Row " + unread.Id));
            Assert.Equal(Zelvo.LocalServer.Community.SeededWords.Of(unread.SubjectKey!).In(speaks), Text(Deep(game, "ContentListCaller"), "TopbarSubject"));
            // The dot must be out at once on the page, while the server's read mark needs a
            // request and is therefore awaited.
            Assert.False(Deep(game, "Row " + unread.Id).FindDeep("unreadDot")!.ActiveSelf);
            game.Until(() => game.Server.Inspect(w => w.Conversations.Single(c => c.Id == unread.Id).ReceiverState) == 1, 10, "the read mark");

            // Reply with text that must arrive as typed; the bubble shows it without its markup tags.
            game.Type(Deep(game, "Replay"), Typed);
            game.Click(Deep(game, "ContentListCaller").FindDeep("Send")!);
            // The server must hold the text with its tags, while the bubble awaited next shows it
            // without them.
            game.Until(() => game.Server.Inspect(w => w.Conversations.Single(c => c.Id == unread.Id).Lines.Any(l => l.Content == Typed)), 10, "the reply on the server");
            game.Until(() => Deep(game, "Conversation").FindDeep("Grid")!.Children.Any(b => b.FindDeep("Content")?.Get<Label>()?.Text == Untagged), 10, "the reply bubble");

            // The computer manager answers a few seconds later; the poll brings the answer into the open thread.
            game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
            game.Run(61);
            // Three bubbles are the line that was there, the reply and the computer manager's
            // answer, so the reply stands at index 1.
            Assert.Equal(3, Deep(game, "Conversation").FindDeep("Grid")!.ChildCount);
            Assert.Equal(Untagged, Text(Deep(game, "Conversation").FindDeep("Grid")!.Children[1], "Content"));

            // Compose to a friend picked through the filter.
            game.Click(Deep(game, "Inbox").FindDeep("New")!);
            game.Click(Deep(game, "ReciverButton"));
            // Both ids are needed: picker rows are named after the manager, while the message
            // popup further down is opened for the club.
            var friend = game.Server.Inspect(w =>
            {
                var request = w.Requests.First(r => r.Kind == "friend" && r.State == "accepted");
                var club = w.Clubs.Single(c => c.Id == request.ToClubId);
                return (Manager: club.ManagerId, Team: club.Id);
            });
            game.Until(() => Picker(game).FindDeep("Friend " + friend.Manager) is { ActiveInHierarchy: true }, 10, "the friend in the picker");
            var friendName = Text(Picker(game).FindDeep("Friend " + friend.Manager)!, "TeamName");
            // The first three characters serve as the filter, which needs a name at least that
            // long. Rows that do not match are switched off rather than counted, so the check
            // reads active rows.
            game.Type(Picker(game).FindDeep("Search")!, friendName[..3]);
            Assert.All(Picker(game).FindDeep("Rows")!.Children.Where(r => r.ActiveSelf), r => Assert.Contains(friendName[..3], Text(r, "TeamName"), StringComparison.OrdinalIgnoreCase));
            game.Click(Picker(game).FindDeep("Friend " + friend.Manager)!);
            Assert.False(Picker(game).ActiveSelf);
            Assert.Equal(friendName, Text(Deep(game, "ReciverButton"), "ReciverContent"));
            game.Type(Deep(game, "SubjectContent"), "Friendly " + Typed);
            game.Type(Deep(game, "SendNewMessage").FindDeep("MessageContent")!, Typed);
            game.Click(Deep(game, "SendNewMessage").FindDeep("SendButton")!);
            CloseDialog(game);
            // Subject and first line are compared in full, so the same special characters are
            // checked in both fields.
            game.Until(() => game.Server.Inspect(w => w.Conversations.Any(c => c.SenderId == me && c.Subject == "Friendly " + Typed && c.Lines[0].Content == Typed)), 10, "the new conversation");
            Assert.False(Deep(game, "SendNewMessage").ActiveSelf);

            // Tick one unread conversation and delete it: the badge count follows.
            var other = game.Server.Inspect(w => w.Conversations.First(c => c.ReceiverId == me && c.ReceiverState == 0 && c.Id != unread.Id));
            // Read before the delete. The chosen conversation is unread, so removing it must lower
            // the count by exactly one.
            var before = Unread(game, me);
            game.Click(Deep(game, "Row " + other.Id).FindDeep("TikToggle")!);
            game.Click(Deep(game, "Inbox").FindDeep("Delete")!);
            game.Until(() => game.Server.Inspect(w => w.Conversations.Single(c => c.Id == other.Id).DeletedByReceiver), 10, "the delete");
            game.Until(() => game.State!.messageCount == before - 1, 10, "the new unread count");
            Assert.Null(Page(game).FindDeep("Row " + other.Id));
            Assert.NotNull(Page(game).FindDeep("Row " + unread.Id));

            // Support: a ticket, the staff's answer, and closing it.
            // A swipe turns to support and back; the tab turns there too.
            // Pressed on the list card's edge, away from the lists that scroll themselves.
            var card = Deep(game, "Inbox").FindDeep("List")!.WorldRect;
            // Both drags start here: 500 to the left leads to page 1, and 500 to the right leads
            // back to page 0.
            var middle = new System.Numerics.Vector2(card.Center.X, card.Min.Y + 4);
            game.Driver.Drag(middle, middle - new System.Numerics.Vector2(500, 0));
            SettlesOn(game, Page(game), 1);
            game.Driver.Drag(middle, middle + new System.Numerics.Vector2(500, 0));
            SettlesOn(game, Page(game), 0);
            game.Click(Page(game).FindDeep("Tab Messages_Support")!);
            SettlesOn(game, Page(game), 1);
            game.Click(Deep(game, "Support").FindDeep("New")!);
            game.Type(Deep(game, "SendNewIssueMessage").FindDeep("SubjectLabel")!, "Coins " + Typed);
            game.Type(Deep(game, "SendNewIssueMessage").FindDeep("MessageContent")!, Typed);
            game.Click(Deep(game, "SendNewIssueMessage").FindDeep("SendButton")!);
            CloseDialog(game);
            // No wait is needed, as the confirmed dialog came with the server's acceptance and the
            // ticket is stored by then.
            var ticket = game.Server.Inspect(w => w.Tickets.Single(t => t.ManagerId == me && t.Subject == "Coins " + Typed));
            Assert.Equal(Typed, ticket.Tracks[0].Content);
            // The staff answers a few seconds later; the page's poll brings the answer in within a minute.
            game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
            game.Run(61);
            game.Click(Deep(game, "Support").FindDeep("Row " + ticket.Id)!);
            var bubbles = Deep(game, "IssueContentListCaller").FindDeep("Grid")!.Children.ToList();
            // The player's own line comes first on the right, and the staff's answer follows on
            // the left under the admin name.
            Assert.Equal(["RightRow", "LeftRow"], bubbles.Select(b => b.Name));
            Assert.Equal(Zelvo.Core.Localization.Texts.Get(Zelvo.Game.Community.Messages.MessageRows.AdminKey), Text(bubbles[1], "TeamName"));
            Assert.Equal(Typed, Text(bubbles[0], "Content"));
            game.Click(Deep(game, "Support").FindDeep("Row " + ticket.Id)!.FindDeep("TikToggle")!);
            game.Click(Deep(game, "Support").FindDeep("Delete")!);
            // The ticket stays on the server with its state changed to 5, and only its row
            // disappears from the page.
            game.Until(() => game.Server.Inspect(w => w.Tickets.Single(t => t.Id == ticket.Id).State) == 5, 10, "the closed ticket");
            game.Until(() => Page(game).FindDeep("Row " + ticket.Id) == null, 10, "the ticket gone from the list");

            // The message popup, as another club's profile opens it, writes to that club and closes on OK.
            UiPanelNavigator.Instance!.Open(PanelId.MessagePopup, friend.Team);
            // Searched from the scene root, because the popup does not belong to the messages
            // page.
            var popup = game.Scene.Root.FindDeep(NewMessagePopup.Name)!;
            game.Type(popup.FindDeep("SubjectContent")!, "Popup " + Typed);
            game.Type(popup.FindDeep("MessageContent")!, Typed);
            game.Click(popup.FindDeep("okButton")!);
            game.Until(() => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, 20, "the server's answer");
            var language = game.Server.Inspect(w => w.FindManager(me)!.Language);
            Assert.Equal(Zelvo.LocalServer.Community.MessageRoutes.Sent.In(language), game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Message")!.Get<Label>()!.Text);
            // The popup stays open behind the answer and closes only when that dialog is
            // confirmed.
            Assert.True(popup.ActiveSelf);
            CloseDialog(game);
            Assert.False(popup.ActiveSelf);
            Assert.True(game.Server.Inspect(w => w.Conversations.Any(c => c.Subject == "Popup " + Typed && c.Lines[0].Content == Typed)));

            // After a relaunch the inbox still holds the reply and not the deleted conversation.
            game = game.Relaunch();
            game.PassStartUp();
            game.OpenMenu(MenuEntry.Messages);
            // The page may come back on the support side it was left on: the player turns to the inbox.
            game.Click(Page(game).FindDeep("Tab Messages_Inbox")!);
            SettlesOn(game, Page(game), 0);
            // Waiting for the kept row first proves that the list has loaded. Without it the
            // missing row below could merely mean an empty page.
            game.Until(() => Page(game).FindDeep("Row " + unread.Id) is { ActiveInHierarchy: true }, 30, "the inbox after the relaunch");
            Assert.Null(Page(game).FindDeep("Row " + other.Id));
        }
        finally
        {
            game.Dispose();
        }
    }
}
