/*
 * Sends message, ticket, search, profile and notification requests through a call harness and
 * checks both the form body that went out and the records read from the scripted reply. Other
 * cases skip the call and build or deserialize a record directly. The harness is created per test,
 * and the constructor then signs in user 1001 of "Alpha FC" and sets the server time. Records take
 * their default owner, team name and date from that state, so it has to be in place before a
 * record is made.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Messages;

/// <summary>Conversations, tickets, news, search, profiles and club notifications as read and as sent.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MessageRuleCaseTests : IDisposable
{
    /// <summary>
    /// Expected as the date wherever a record is given none of its own; dates written as 1799 in
    /// the JSON are told apart from it at a glance.
    /// </summary>
    private const int S = 1_800_000_000;
    private const string Ok = "{\"status\":\"success\"}";
    private readonly CallHarness harness = new();

    public MessageRuleCaseTests()
    {
        harness.Run.State!.me = new User { id = 1001, team_id = 501, teamname = "Alpha FC" };
        ServerTimeHelper.UpdateTime(S);
    }

    public void Dispose() => harness.Dispose();

    // D-54: what a user types reaches the server's form parser whole in every call that carries it.
    [Theory]
    [InlineData("reply", "content")]
    [InlineData("ticket reply", "replycontent")]
    [InlineData("new ticket", "explaination")]
    [InlineData("search", "userIdentifier")]
    [InlineData("new conversation", "subject")]
    public void TypedTextArrivesWhole(string call, string field)
    {
        // Holds the characters that carry meaning in a form body. Sent unescaped, "&issueId=1"
        // would split off as a pair of its own, "+" would arrive as a space and "%" would start an
        // escape.
        const string typed = "Tom & Jerry=1+1 &issueId=1 100%";
        BaseRequest request = call switch
        {
            "reply" => new MessageReplayRequest(5, typed),
            "ticket reply" => new IssueReplayRequest(8, typed),
            "new ticket" => new SubmitIssueRequest(2, "Bug", typed),
            "search" => new SearchUserRequest(typed, 10, 0),
            _ => new NewMessageRequest(9, typed, typed),
        };
        harness.Call(request, new Reply(200, Ok));

        // Decodes as a form parser does. Plus signs become spaces before the percent escapes are
        // undone, because a typed plus arrives as %2B and would be lost if the order were
        // reversed. A key that occurs twice makes ToDictionary throw, which also fails the test.
        var pairs = harness.Seen.Body.Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1].Replace('+', ' ')));
        Assert.Equal(typed, pairs[field]);
        // The typed text names issueId as well, so this shows that the ticket's own number 8 was
        // not displaced by the 1.
        if (call == "ticket reply")
            Assert.Equal("8", pairs["issueId"]);
    }

    // D-55
    [Theory]
    [InlineData("<br/>line", "line")]
    [InlineData("x <y and z> w", "x  w")]
    [InlineData("2<3 and 5>4", "24")]
    [InlineData("", "")]
    [InlineData("<a href=\"u\">link</a> <i>", "link ")]
    public void MarkupRunsFromOpeningToClosingBracketAreDropped(string content, string shown) =>
        Assert.Equal(shown, new MessageContent(content, 0).parsedContent);

    // D-56
    [Fact]
    public void UnreadAndTheLocallyBuiltConversation()
    {
        // With no sender, and on the next line with no message, the answer is false rather than an
        // exception, even though a receiverstate of 0 is present here.
        Assert.False(ServerJson.Read<MessageItem>("{\"Message\":{\"receiverstate\":0}}")!.IsUnreadForCurrentUser);
        Assert.False(ServerJson.Read<MessageItem>("{\"Senderuser\":{\"id\":2002}}")!.IsUnreadForCurrentUser);
        // The two states differ on purpose: the result is the receiver's 0, not the sender's 1.
        Assert.Equal(0, ServerJson.Read<MessageInfo>("{\"receiverstate\":0,\"senderstate\":1}")!.State);

        // Passing Me stamps the line with the signed-in user's id and the current server time.
        var line = new MessageContent("hello", MessageContent.Me);
        Assert.Equal((1001L, S, "hello", true), (line.user_id, line.date, line.content, line.IsMine));
        var theirs = ServerJson.Read<MessageContent>("{\"user_id\":2002,\"content\":\"x\",\"date\":1799}")!;
        Assert.Equal((false, 1799), (theirs.IsMine, theirs.date));

        var item = new MessageItem(77, "Beta FC", "Subj", "hello");
        // Moving the clock between the two lines shows that a line is dated when it is added, not
        // when the conversation was built: S, then S + 30.
        harness.Run.Clock.Advance(30);
        item.AddMessage("again");
        // The sender is the very object held in the state, not a copy. The receiver is known by
        // name alone, so its id stays 0.
        Assert.Same(harness.Run.State!.me, item.Senderuser);
        Assert.Equal((77L, 77L, "Beta FC", 0L), (item.id, item.Message!.id, item.Receiveruser!.teamname, item.Receiveruser.id));
        Assert.Equal([("hello", S), ("again", S + 30)], item.Messagecontent!.Select(c => (c.content!, c.date)));

        // The sender id 1001 would match the earlier user, but with nobody signed in the item must
        // still be readable and not count as unread.
        harness.Run.State.me = null;
        Assert.False(ServerJson.Read<MessageItem>("{\"Senderuser\":{\"id\":1001},\"Message\":{\"senderstate\":0}}")!.IsUnreadForCurrentUser);
    }

    // D-57
    [Fact]
    public void KeysLeftOutKeepTheConstructorsValues()
    {
        // The constructor's values stand until a key overwrites them: senderstate stays 1 and
        // senddate stays S, while the given receiverstate becomes 0.
        var info = ServerJson.Read<MessageInfo>("{\"id\":77,\"subject\":\"S\",\"receiverstate\":0}")!;
        Assert.Equal((1, 0, S), (info.senderstate, info.receiverstate, info.senddate));
        Assert.Equal(S, ServerJson.Read<MessageContent>("{\"content\":\"x\",\"user_id\":2002}")!.date);
        // A line without user_id belongs to user 0, not to the signed-in user, so it isn't mine.
        var anonymous = ServerJson.Read<MessageContent>("{\"content\":\"x\"}")!;
        Assert.Equal((0L, false), (anonymous.user_id, anonymous.IsMine));

        var own = ServerJson.Read<IssueTrack>("{\"content\":\"reply\",\"date\":1799}")!;
        Assert.Equal((5, true, "Alpha FC", 1799), (own.group, own.IsUsers, own.teamname, own.date));
        var staff = ServerJson.Read<IssueTrack>("{\"content\":\"reply\",\"group\":2,\"teamname\":\"Support\"}")!;
        Assert.Equal((false, "Support"), (staff.IsUsers, staff.teamname));
        // Pins the boundary of IsUsers: groups 4 and 5 are the user's, 2 and 3 are not.
        Assert.Equal((true, false), (new IssueTrack("a") { group = 4 }.IsUsers, new IssueTrack("a") { group = 3 }.IsUsers));

        // The key "ID" in capitals still fills id. The owner and team name are absent from the
        // JSON and come from the signed-in user.
        var ticket = ServerJson.Read<IssueMessageData>("{\"ID\":8,\"subject\":\"Bug\",\"issuecategory_id\":2,\"Issuetrack\":[{\"content\":\"a\"},{\"content\":\"b\"}]}")!;
        Assert.Equal((8L, 2, 1001L, "Alpha FC"), (ticket.id, ticket.issuecategory_id, ticket.user_id, ticket.user_teamname));
        Assert.Equal(["a", "b"], ticket.Issuetrack!.Select(t => t.content));

        // A ticket read without lines has none, not a blank one from the user.
        Assert.Empty(ServerJson.Read<IssueMessageData>("{\"id\":8,\"subject\":\"Bug\"}")!.Issuetrack!);

        // The description becomes the first line of the ticket and AddIssue appends after it; both
        // carry S because the clock stands still.
        var local = new IssueMessageData(8, 2, "Bug", "It fails");
        local.AddIssue("more");
        Assert.Equal([("It fails", 5, S, "Alpha FC"), ("more", 5, S, "Alpha FC")], local.Issuetrack!.Select(t => (t.content!, t.group, t.date, t.teamname!)));
    }

    // D-58
    [Fact]
    public void RepliesOfNewsSearchAndProfile()
    {
        // "12a" cannot be read as the data this reply expects, so a status of success still ends
        // in the parse failure message.
        Assert.Equal(ServerResponse.ParseFailureMessage, Assert.Single(harness.Call(new SubmitIssueRequest(2, "s", "e"), new Reply(200, "{\"status\":\"success\",\"data\":\"12a\"}"))).message);

        // A missing intentaction keeps the default ViewAction, whereas an explicit null replaces
        // it with null.
        var news = harness.Answer<NewsResponse>(new NewsRequest(), "{\"status\":\"success\",\"data\":[{\"id\":1,\"title\":\"T\",\"image_url\":\"u\"},{\"intentaction\":\"custom\"},{\"intentaction\":null}]}").data!;
        Assert.Equal([NewsData.ViewAction, "custom", null], news.Select(n => n.intentaction));
        Assert.Null(news[0].intent);

        // The count of 37 comes from the reply and is independent of the list, which holds one
        // entry here.
        var found = harness.Answer<SearchUserResponse>(new SearchUserRequest("ali", 10, 0), "{\"status\":\"success\",\"data\":{\"count\":37,\"countFirst\":0,\"list\":[{\"User\":{\"id\":6,\"teamname\":\"X\"}}]}}").data!;
        Assert.Equal((37, 6L), (found.count, Assert.Single(found.list!).id));

        var profile = harness.Answer<UserprofileResponse>(new UsersUserprofileRequest(2002),
            "{\"status\":\"success\",\"data\":{\"Team\":{\"Match\":[],\"Userplayer\":[{\"id\":12}],\"friendlyMatch\":null,\"info\":{\"win\":5,\"loss\":2,\"draw\":1,\"league_first_place\":1}},\"User\":{\"id\":2002},\"friends\":[],\"Userranking\":[{\"rank\":12,\"time\":1799}]}}").data!;
        Assert.Equal(((int?)null, 5, 0, 12, true), (profile.Team!.friendlyMatch, profile.Team.info!.win, profile.Team.info.goalsfor, Assert.Single(profile.Userranking!).rank, profile.Userbuilding == null));

        // A refusal still yields a response object, with no data in it, and leaves one dialog in
        // the shell.
        var refused = harness.Answer<UserprofileResponse>(new UsersUserprofileRequest(2002), "{\"status\":\"fail\",\"message\":\"gone\"}");
        Assert.Equal((false, null, 1), (refused.Successful, refused.data, harness.Run.Shell.Dialogs.Count));
    }

    // D-59
    [Fact]
    public void TheNoticeListIsTheLastSuccessfulRepliesOwn()
    {
        // A fragment without outer braces, to be spliced into a reply. The second notice omits its
        // text and times, which read as null and 0.
        const string two = "\"userInfo\":{\"notification\":[{\"id\":3,\"text\":\"T\",\"event\":\"E\",\"time\":1799990000,\"serverTime\":1800000000,\"state\":0},{\"id\":4,\"state\":2}]}";
        harness.Call(new NotificationChangeStateRequest(3, 1), new Reply(200, "{\"status\":\"success\"," + two + "}"));
        Assert.Equal(("usernotifications/changeState", "id=3&state=1"), (harness.Seen.Path.TrimStart('/'), harness.Seen.Body));
        var notices = harness.Run.State!.notificaitons!;
        Assert.Equal([(3L, "T", "E", 1799990000, 1800000000, 0), (4L, null, null, 0, 0, 2)], notices.Select(n => (n.id, n.text, n.@event, n.time, n.serverTime, n.state)));

        // Neither a failed reply carrying an empty list nor a successful one without userInfo may
        // touch the stored list, hence the check for the same object.
        harness.Call(new NotificationCloseAllRequest(), new Reply(200, "{\"status\":\"fail\",\"message\":\"x\",\"userInfo\":{\"notification\":[]}}"));
        Assert.Equal(("usernotifications/readAllNotifications", " "), (harness.Seen.Path.TrimStart('/'), harness.Seen.Body));
        harness.Call(new NotificationChangeStateRequest(3, 2), new Reply(200, Ok));
        Assert.Same(notices, harness.Run.State.notificaitons);
        // A successful reply replaces the list as a whole instead of merging: notice 4 is gone
        // afterwards.
        harness.Call(new NotificationChangeStateRequest(3, 2), new Reply(200, "{\"status\":\"success\",\"userInfo\":{\"notification\":[{\"id\":3,\"state\":2}]}}"));
        Assert.Equal(2, Assert.Single(harness.Run.State.notificaitons!).state);
    }
}
