/*
 * Checks the requests for messages, tickets, news, notices and user search: the path and form body
 * they send and the typed replies they produce. Fixed expectations sit in the Calls table. The
 * ticket list, whose end date depends on the clock, and inbox paging, which needs two requests in
 * a row, have tests of their own. Both read harness.Seen, which holds the request the server
 * received.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Messages;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MessageCallTests : CallTests
{
    /// <summary>
    /// Free text is form-encoded: a space becomes + and a real plus becomes %2B, so "100% +1" is
    /// sent as "100%25+%2B1". Without this an &amp; in a message would start a new field. Id lists
    /// such as 3,9 and the type list [0,1] go out unescaped. A null text still sends an empty
    /// content field. Rows with ids above 32 bits guard against narrowing.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "inbox", () => new MessagesRequest(30), "messages/inbox", "start=0&length=30&startdate=0&enddate=0&type=[0,1]" },
        { "reply", () => new MessageReplayRequest(3, "Hi & bye, 100% +1"), "messagecontents/reply", "messageId=3&content=Hi+%26+bye%2C+100%25+%2B1" },
        { "read", () => new SetMessageStateRequest([3, 9], "read"), "messages/changeStateMessage", "messageIds=3,9&state=read" },
        { "new conversation", () => new NewMessageRequest(5_000_000_014, "Cup & league", "See you=soon"), "messages/sendMessage", "receiverTeamId=5000000014&subject=Cup+%26+league&content=See+you%3Dsoon" },
        { "new conversation without text", () => new NewMessageRequest(14, "Hi", null), "messages/sendMessage", "receiverTeamId=14&subject=Hi&content=" },
        { "new ticket", () => new SubmitIssueRequest(2, "Lost & found", "My coins+gems"), "issues/submitNewIssueByUser", "explaination=My+coins%2Bgems&issuecategoryid=2&subject=Lost+%26+found" },
        { "ticket reply", () => new IssueReplayRequest(7, "a&b"), "Issuetracks/saveReply", "state=0&replycontent=a%26b&issueId=7" },
        { "delete tickets", () => new SetIssueStateRequest([7, 8], 5), "issues/changeTicketStatus", "issueId=7,8&state=5&priority=-" },
        { "news", () => new NewsRequest(), "News/getnews", "storename=myket&version=1.0.0" },
        { "notice seen", () => new NotificationChangeStateRequest(4_000_000_001, 1), "usernotifications/changeState", "id=4000000001&state=1" },
        { "all notices", () => new NotificationCloseAllRequest(), "usernotifications/readAllNotifications", " " },
        { "search", () => new SearchUserRequest("A&B=C", 20, 40), "users/searchUser", "length=20&start=40&userIdentifier=A%26B%3DC" },
        { "profile", () => new UsersUserprofileRequest(6_000_000_006), "Users/userprofile/6000000006", " " },
    };

    [Fact]
    public void TheTicketListEndsAtTheServerTimeWhenTheRequestWasBuilt()
    {
        // D-60: the device clock runs an hour behind the server's; the newest tickets still fall inside the list.
        var built = harness.Run.Clock.UtcNow.ToUnixTimeSeconds() + 3600;
        // Sets the server's time an hour ahead of the run's clock. This must come before the
        // request is constructed, because the constructor fixes the end date.
        ServerTimeHelper.UpdateTime((int)built);
        var request = new GetIssueListRequest(10, 20);
        // Another hour passes before sending. The body must still carry the earlier value; a
        // request that read the time on sending would give built + 3600.
        harness.Run.Clock.Advance(3600);
        harness.Call(request, new Reply(200, Ok));

        Assert.Equal("/issues/getIssueList", harness.Seen.Path);
        Assert.Equal("length=20&type=[0,1]&start=10&startdate=0&enddate=" + built, harness.Seen.Body);
    }

    /// <summary>
    /// The next page starts at the old start plus the length, 0 + 30 = 30, and keeps the length.
    /// </summary>
    [Fact]
    public void TheNextInboxPageStartsAfterThePageLength()
    {
        var request = new MessagesRequest(30);
        harness.Call(request, new Reply(200, Ok));
        var resolved = new List<ServerResponse>();
        // The second reply is queued before the next page is requested, so the server has an
        // answer ready for it.
        harness.Server.Script(new Reply(200, Ok));
        request.geteNext().Done(resolved.Add);
        // The next page resolves asynchronously, so the run is driven until the callback has
        // fired; asserting straight away could look at the first request.
        harness.Run.Until(() => resolved.Count > 0);

        Assert.StartsWith("start=30&length=30&", harness.Seen.Body);
    }

    /// <summary>
    /// Both log lines are matched by substring, so prefixes may change but the wording, the arrow
    /// and the raw reply text may not.
    /// </summary>
    [Fact]
    public void TheReplyCallLogsWhatItSendsAndWhatCameBack()
    {
        harness.Call(new MessageReplayRequest(3, "Hi"), new Reply(200, "{\"status\":\"success\",\"message\":\"stored\"}"));

        Assert.Contains(harness.Run.Lines, l => l.Contains("Sending Reply Request → messageId: 3 content: Hi", StringComparison.Ordinal));
        Assert.Contains(harness.Run.Lines, l => l.Contains("Reply Response: {\"status\":\"success\",\"message\":\"stored\"}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The data field is the bare new id. A conversation id needs 64 bits, while a ticket id may
    /// arrive as a quoted number and is read as 31.
    /// </summary>
    [Fact]
    public void NewConversationsAndTicketsAnswerTheirIds()
    {
        var conversation = harness.Answer<NewMessageRequest.Response>(new NewMessageRequest(14, "Hi", "There"), "{\"status\":\"success\",\"data\":7000000001}");
        var ticket = harness.Answer<SubmitIssueRequest.Response>(new SubmitIssueRequest(2, "s", "e"), "{\"status\":\"success\",\"data\":\"31\"}");

        Assert.Equal((7_000_000_001L, 31), (conversation.data, ticket.data));
    }

    /// <summary>
    /// List entries wrap their user in a User key, and the entry's id is taken from inside it.
    /// </summary>
    [Fact]
    public void ASearchPageReadsItsUsers()
    {
        var page = harness.Answer<SearchUserResponse>(new SearchUserRequest("Re", 20, 0),
            "{\"status\":\"success\",\"data\":{\"count\":2,\"countFirst\":0,\"list\":[{\"User\":{\"id\":6,\"teamname\":\"Reds\"}},{\"User\":{\"id\":7}}]}}");
        Assert.Equal([6L, 7L], page.data!.list!.Select(u => u.id));
    }

    /// <summary>
    /// Damaged data per call, mainly a null in a number that can't be null, at varying depths. The
    /// conversation row passes the text null, a JSON null in place of the id, whereas the notice
    /// row passes a null reference. They are different cases and shouldn't be merged.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string?> BadReplyCalls => new()
    {
        { "inbox", () => new MessagesRequest(10), "[{\"Message\":{\"senddate\":null}}]" },
        { "tickets", () => new GetIssueListRequest(0, 10), "[{\"issuecategory_id\":null}]" },
        { "news", () => new NewsRequest(), "[{\"id\":null}]" },
        { "search", () => new SearchUserRequest("x", 1, 0), "{\"count\":null}" },
        { "profile", () => new UsersUserprofileRequest(1), "{\"Team\":{\"info\":{\"win\":null}}}" },
        { "new conversation", () => new NewMessageRequest(1, "a", "b"), "null" },
        { "notice", () => new NotificationCloseAllRequest(), null },
    };
}
