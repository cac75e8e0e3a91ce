/*
 * Follows one conversation through the running game and its local server: from a friend's row to
 * the compose panel, to the server, into the inbox and out again by select all. Each click is
 * followed by a wait on the screen or the server's world, because results arrive over later
 * frames. The steps build on each other, since the deletion needs the inbox filled before it. A
 * relaunch at the end shows that the rows stay gone.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Community;

[Collection(ToolkitStatics.Name)]
public class FriendMessageJourneyTests
{
    /// <summary>
    /// Mixes form separators, markup, right-to-left letters and an emoji made of two UTF-16 units,
    /// so a slip in encoding or escaping changes the text compared on the server.
    /// </summary>
    private const string Typed = "a&b=c <i>x</i> سلام 😀";

    [Fact]
    public void A_friend_is_written_to_from_the_friends_list_and_select_all_deletes_the_whole_inbox_for_good()
    {
        // Not a using declaration, because the variable is assigned again by the relaunch; the
        // finally block disposes whichever game is current.
        var game = new GameDriver();
        try
        {
            var me = MessagesJourneyTests.SignInWithAFriend(game);
            // Takes the receiving club of the first accepted request as the friend, which relies
            // on the sign-in helper having the player's club send it. Rows are named by the
            // manager's id, not the club's.
            var friend = game.Server.Inspect(w =>
            {
                var request = w.Requests.First(r => r.Kind == "friend" && r.State == "accepted");
                var club = w.Clubs.Single(c => c.Id == request.ToClubId);
                return (Manager: club.ManagerId, Team: club.Id);
            });

            // The friend's row carries a message button: the messages screen comes up with the panel open to that friend.
            game.OpenMenu(FriendsPage.PageName);
            var friends = game.Find(MessagesJourneyTests.Pages + FriendsPage.PageName);
            game.Until(() => friends.FindDeep("Friend " + friend.Manager)?.FindDeep("SendNewMessage") is { ActiveInHierarchy: true }, 20, "the friend's message button");
            var name = friends.FindDeep("Friend " + friend.Manager)!.FindDeep("TeamName")!.Get<Label>()!.Text;
            game.Click(friends.FindDeep("Friend " + friend.Manager)!.FindDeep("SendNewMessage")!);
            game.Until(() => MessagesJourneyTests.Deep(game, "SendNewMessage").ActiveInHierarchy, 10, "the new-message panel");
            Assert.Equal(name, MessagesJourneyTests.Deep(game, "ReciverButton").FindDeep("ReciverContent")!.Get<Label>()!.Text);
            game.Type(MessagesJourneyTests.Deep(game, "SubjectContent"), "Hi " + Typed);
            game.Type(MessagesJourneyTests.Deep(game, "SendNewMessage").FindDeep("MessageContent")!, Typed);
            game.Click(MessagesJourneyTests.Deep(game, "SendNewMessage").FindDeep("SendButton")!);
            game.Until(() => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, 20, "the server's answer");
            game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
            game.Until(() => game.Server.Inspect(w => w.Conversations.Any(c =>
                c.SenderId == me && c.ReceiverId == friend.Manager && c.Subject == "Hi " + Typed && c.Lines[0].Content == Typed)), 10, "the message to the friend");

            // Select all, then delete: every conversation of the inbox goes, on the server too.
            bool Mine(Zelvo.LocalServer.World.Conversation c) =>
                (c.SenderId == me && !c.DeletedBySender) || (c.ReceiverId == me && !c.DeletedByReceiver);
            var shown = new List<long>();
            // Rows are read afresh on each poll, so the list kept is the one that met the
            // condition. "Row 12" gives id 12 by cutting the first four characters. At least two
            // rows are needed for select all to mean more than a single tick.
            game.Until(() =>
            {
                shown = MessagesJourneyTests.Deep(game, "Inbox").FindDeep("Grid")!.Children.Select(r => r.Name).Where(n => n.StartsWith("Row ", StringComparison.Ordinal))
                    .Select(n => long.Parse(n[4..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
                return shown.Count >= 2;
            }, 20, "the inbox rows");
            game.Click(MessagesJourneyTests.Deep(game, "Inbox").FindDeep("SelectAll")!);
            Assert.All(MessagesJourneyTests.Deep(game, "Inbox").FindDeep("Grid")!.Children, r => Assert.True(r.FindDeep("TikToggle")!.Get<Toggle>()!.IsOn));
            game.Click(MessagesJourneyTests.Deep(game, "Inbox").FindDeep("Delete")!);
            // A conversation has a delete flag for each side, so it may still exist on the server;
            // it counts as gone once the player's own side is flagged.
            game.Until(() => game.Server.Inspect(w => w.Conversations.Where(c => shown.Contains(c.Id)).All(c => !Mine(c))), 10, "the deletes");
            game.Until(() => shown.All(id => MessagesJourneyTests.Page(game).FindDeep("Row " + id) == null), 10, "the rows gone");
            Assert.False(MessagesJourneyTests.Deep(game, "Inbox").FindDeep("SelectAll")!.Get<Toggle>()!.IsOn);

            game = game.Relaunch();
            game.PassStartUp();
            game.OpenMenu(MenuEntry.Messages);
            game.Click(MessagesJourneyTests.Page(game).FindDeep("Tab Messages_Inbox")!);
            // Lets the inbox run before looking, since rows that had not loaded yet would pass as
            // deleted.
            game.Run(3);
            Assert.All(shown, id => Assert.Null(MessagesJourneyTests.Page(game).FindDeep("Row " + id)));
        }
        finally
        {
            game.Dispose();
        }
    }
}
