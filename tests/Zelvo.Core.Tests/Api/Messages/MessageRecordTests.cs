/*
 * Covers the message, ticket, news and profile records, both those read from server JSON and those
 * built locally before the server has answered. The constructor signs in user 1 and sets the
 * server time to 1700000000, and the records take their defaults from these two: sender, club name
 * and date. Tests therefore compare against the me field and that fixed time. The same defaults
 * apply when JSON leaves a key out, so changing a record's constructor also changes how partial
 * replies read.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Messages;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MessageRecordTests : IDisposable
{
    private readonly CoreRun run = new();
    /// <summary>
    /// Kept as a field so tests can check by reference that a record points at this very user, and
    /// that reading a reply hasn't altered it.
    /// </summary>
    private readonly User me = new() { id = 1, teamname = "Home FC", coin = 100 };

    public MessageRecordTests()
    {
        run.State!.me = me;
        // Must be set before a test builds a record, since new lines are stamped with the current
        // server time.
        ServerTimeHelper.UpdateTime(1_700_000_000);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Tags are removed without leaving a space, so "one" and "two" join up. A lone &lt; with no
    /// closing bracket is kept, and null content shows as empty text.
    /// </summary>
    [Theory]
    [InlineData("<b>Hi</b>", "Hi")]
    [InlineData("a < b", "a < b")]
    [InlineData("<p class=\"x\">one</p><br/>two", "onetwo")]
    [InlineData(null, "")]
    public void MarkupTagsNeverShow(string? content, string shown) =>
        Assert.Equal(shown, new MessageContent(content, 4).parsedContent);

    /// <summary>
    /// A state of 0 means unread. The sender's state counts when user 1 sent the message, otherwise
    /// the receiver's. With sender 2 and states 1 and 0 the item is unread.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 0, 1, false)]
    [InlineData(2, 1, 0, true)]
    public void UnreadIsTheSignedInUsersOwnSide(long sender, int senderState, int receiverState, bool unread)
    {
        var item = ServerJson.Read<MessageItem>(
            $"{{\"Senderuser\":{{\"id\":{sender}}},\"Message\":{{\"id\":3,\"senderstate\":{senderState},\"receiverstate\":{receiverState}}}}}")!;
        Assert.Equal(unread, item.IsUnreadForCurrentUser);
    }

    /// <summary>
    /// The item's constructor makes the signed-in user the default sender. By default Json.NET
    /// fills an object that is already there, so reading a Senderuser could write "Reds" and 5
    /// coins into the live user. The test checks that a sender in the reply gets its own object and
    /// that me stays as it was.
    /// </summary>
    [Fact]
    public void AConversationReadFromTheServerKeepsTheConstructorsDefaultsForAbsentKeysAndLeavesTheUserAlone()
    {
        var list = ServerJson.Read<MessagesListResponse>("""
            {"status":"success","data":[{"id":99,"Senderuser":{"id":2,"teamname":"Reds","coin":5},"Receiveruser":{"id":1},
              "Message":{"id":3,"subject":"Match?","senddate":1600000000,"receiverstate":0},
              "Messagecontent":[{"id":1,"user_id":2,"message_id":3,"content":"Hi","date":1600000001},{"id":2,"user_id":1,"content":"Yes"}]},
             {"Message":{"id":4}}]}
            """)!;

        var first = list.data![0];
        // The conversation's id is its Message's id, 3; the outer 99 is ignored.
        Assert.Equal(3, first.id);
        // The absent senderstate keeps its default of 1, while receiverstate takes the 0 that was
        // sent. State is 0 because user 1 is on the receiving side.
        Assert.Equal(("Match?", 1600000000, 1, 0, 0), (first.Message!.subject, first.Message.senddate, first.Message.senderstate, first.Message.receiverstate, first.Message.State));
        // The second line came without message_id and date, so it has 0 and the current server
        // time.
        Assert.Equal([(2L, 3, "Hi", 1600000001), (1L, 0, "Yes", 1_700_000_000)], first.Messagecontent!.Select(c => (c.user_id, c.message_id, c.content, c.date)));
        Assert.Equal([false, true], first.Messagecontent!.Select(c => c.IsMine));
        Assert.Equal("Reds", first.Senderuser!.teamname);
        Assert.Equal(("Home FC", 100), (me.teamname, me.coin));
        Assert.Same(me, run.State!.me);
        // With no Senderuser in the reply, the default remains and is the same object as the
        // signed-in user.
        Assert.Same(me, list.data[1].Senderuser);
    }

    [Fact]
    public void ALocalConversationIsTheSignedInUsersFirstLine()
    {
        var item = new MessageItem(12, "Reds", "Hello", "First");
        item.AddMessage("Second");

        Assert.Equal(12, item.id);
        // Writing the id has no effect, as it is read from the message.
        item.id = 40;
        Assert.Equal(12, item.id);
        Assert.Same(me, item.Senderuser);
        // Only the receiver's club name is known locally, so the id stays 0 and can't be used to
        // look the club up.
        Assert.Equal(("Reds", 0L), (item.Receiveruser!.teamname, item.Receiveruser.id));
        // Both states start at 1, so a conversation the user has just written isn't shown as
        // unread.
        Assert.Equal(("Hello", 1_700_000_000, 1, 1), (item.Message!.subject, item.Message.senddate, item.Message.senderstate, item.Message.receiverstate));
        Assert.Equal(["First", "Second"], item.Messagecontent!.Select(c => c.content));
        Assert.All(item.Messagecontent!, c => Assert.True(c.IsMine));
    }

    /// <summary>
    /// Locally added lines carry group 5, which marks them as the user's own, along with the club
    /// name and server time.
    /// </summary>
    [Fact]
    public void ALocalTicketTrackIsTheUsersOwnLine()
    {
        var ticket = new IssueMessageData(7, 2, "Lost coins", "Where are they?");
        ticket.AddIssue("Still waiting");

        Assert.Equal((7L, 2, "Lost coins", 1L, "Home FC"), (ticket.id, ticket.issuecategory_id, ticket.subject, ticket.user_id, ticket.user_teamname));
        Assert.Equal(["Where are they?", "Still waiting"], ticket.Issuetrack!.Select(t => t.content));
        Assert.All(ticket.Issuetrack!, t => Assert.Equal((5, "Home FC", 1_700_000_000, true), (t.group, t.teamname, t.date, t.IsUsers)));
    }

    /// <summary>
    /// Group 5 is the default for a line without one, so the third line counts as the user's. The
    /// second, sent as the text "2", reads as the number 2 and does not.
    /// </summary>
    [Fact]
    public void TicketsReadFromTheServerKeepAbsentGroupsAsTheUsers()
    {
        var tickets = ServerJson.Read<IssueMessageResponse>("""
            {"status":"success","data":[{"id":7,"subject":"Lost coins","issuecategory":"Payments","issuecategory_id":2,"requster_id":1,"requster_teamname":"Home FC","state":"open","user_id":1,
              "Issuetrack":[{"id":1,"content":"Where?","group":5,"teamname":"Home FC","date":10},{"id":2,"content":"Found them","group":"2","teamname":"Support"},{"id":3,"content":"Thanks"}]}]}
            """)!;

        var ticket = Assert.Single(tickets.data!);
        Assert.Equal((7L, "Lost coins", 2, "open", 1), (ticket.id, ticket.subject, ticket.issuecategory_id, ticket.state, ticket.requster_id));
        Assert.Equal([5, 2, 5], ticket.Issuetrack!.Select(t => t.group));
        Assert.Equal([true, false, true], ticket.Issuetrack!.Select(t => t.IsUsers));
    }

    /// <summary>
    /// A missing intentaction keeps the Android view action; a value in the reply replaces it.
    /// </summary>
    [Fact]
    public void NewsKeepsTheViewActionUnlessTheReplySetsOne()
    {
        var news = ServerJson.Read<NewsResponse>("{\"status\":\"success\",\"data\":[{\"id\":1,\"title\":\"Cup\"},{\"id\":2,\"intentaction\":\"open\"}]}")!.data!;
        Assert.Equal(["android.intent.action.VIEW", "open"], news.Select(n => n.intentaction));
    }

    [Fact]
    public void AProfileReadsClubStatisticsBuildingsFriendsAndRankHistory()
    {
        var profile = ServerJson.Read<UserprofileResponse>("""
            {"status":"success","data":{"Team":{"Match":[{"id":4,"matchtype":"league"}],"Userplayer":[{"id":9}],"friendlyMatch":null,
              "info":{"id":5,"win":"10","draw":2,"league_first_place":1}},"User":{"id":2,"teamname":"Reds"},
              "Userbuilding":{"Hospital":{"level":"C"}},"friends":[{"id":1,"teamname":"Home FC"}],"Userranking":[{"rank":3,"time":100},{"rank":1,"time":200}]}}
            """)!.data!;

        Assert.Equal((4L, 9L, (int?)null), (profile.Team!.Match![0].id, profile.Team.Userplayer![0].id, profile.Team.friendlyMatch));
        Assert.Equal((5, 10, 2, 1), (profile.Team.info!.id, profile.Team.info.win, profile.Team.info.draw, profile.Team.info.league_first_place));
        // The level arrives as a letter and is turned into a number, here C into 3.
        Assert.Equal(3, profile.Userbuilding!.Hospital!.LevelNum);
        // The friend entry has no canApprove key, which must read as false.
        Assert.Equal(false, Assert.Single(profile.friends!).canApprove);
        // Sorted before comparing, so this checks which ranks were read and not the order they
        // came in.
        Assert.Equal([1, 3], profile.Userranking!.Select(r => r.rank).Order());
    }
}
