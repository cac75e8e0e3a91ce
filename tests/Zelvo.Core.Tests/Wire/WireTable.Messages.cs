/*
 * Covers conversations, notices, tickets, news, search and another manager's profile. Rows that
 * change something create their own conversation or ticket and keep the id from the reply, or pick
 * a notice already in the world. After a restart they look that record up by id and compare the
 * text or state. The Messages theory hands each row to Check.
 */
using Zelvo.Core.Api.Messages;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> MessageRows => new()
    {
        { "inbox", typeof(MessagesRequest), w => w.Ok<MessagesListResponse>(new MessagesRequest(30)) },
        { "a new conversation is kept", typeof(NewMessageRequest), w =>
        {
            // The reply's data is the id of the new conversation, which finds it again whatever
            // else the world holds.
            var id = w.Ok<NewMessageRequest.Response>(new NewMessageRequest(w.Rival.Id, "Wire talk", "Hello there")).data;
            w.Restart();
            Assert.Equal("Wire talk", w.World(x => x.Conversations.Single(c => c.Id == id).Subject));
        } },
        { "a reply is kept", typeof(MessageReplayRequest), w =>
        {
            var id = w.Ok<NewMessageRequest.Response>(new NewMessageRequest(w.Rival.Id, "Wire reply", "First")).data;
            // The ampersand is deliberate test data: it separates fields in form and query text,
            // so a reply cut short or left escaped on the way would not match below.
            w.Ok(new MessageReplayRequest(id, "Second & last"));
            w.Restart();
            // The reply must be the last line, after "First", so a reply put in front or replacing
            // nothing at the end fails.
            Assert.Equal("Second & last", w.World(x => x.Conversations.Single(c => c.Id == id).Lines[^1].Content));
        } },
        { "message state", typeof(SetMessageStateRequest), w =>
        {
            // A conversation of its own gives the state change an id that exists; the row then
            // asks only that the call succeeds.
            var id = w.Ok<NewMessageRequest.Response>(new NewMessageRequest(w.Rival.Id, "Wire state", "x")).data;
            w.Ok(new SetMessageStateRequest([id], "read"));
        } },
        { "news", typeof(NewsRequest), w => w.Ok<NewsResponse>(new NewsRequest()) },
        { "search", typeof(SearchUserRequest), w => w.Ok<SearchUserResponse>(new SearchUserRequest("a", 20, 0)) },
        { "profile of another manager", typeof(UsersUserprofileRequest), w => w.Ok<UserprofileResponse>(new UsersUserprofileRequest(w.Rival.ManagerId)) },
        { "a notice seen stays seen", typeof(NotificationChangeStateRequest), w =>
        {
            var manager = w.Manager.Id;
            // Needs a notice of this manager still in state 0, or First throws. Starting from 0
            // makes the 1 read after the restart the work of this call.
            var notice = w.World(x => x.Notices.First(n => n.ManagerId == manager && n.State == 0).Id);
            w.Ok(new NotificationChangeStateRequest(notice, 1));
            w.Restart();
            Assert.Equal(1, w.World(x => x.Notices.Single(n => n.Id == notice).State));
        } },
        { "all notices read", typeof(NotificationCloseAllRequest), w =>
        {
            // Taken beforehand to limit the check to this manager; notices of others may stay in
            // state 0.
            var manager = w.Manager.Id;
            w.Ok(new NotificationCloseAllRequest());
            w.Restart();
            Assert.DoesNotContain(w.World(x => x.Notices.Where(n => n.ManagerId == manager).ToList()), n => n.State == 0);
        } },
        { "tickets", typeof(GetIssueListRequest), w => w.Ok<IssueMessageResponse>(new GetIssueListRequest(0, 10)) },
        { "a new ticket is kept", typeof(SubmitIssueRequest), w =>
        {
            // As with conversations, the reply's data is the id of the new ticket.
            var id = w.Ok<SubmitIssueRequest.Response>(new SubmitIssueRequest(1, "Lost coins", "They went")).data;
            w.Restart();
            Assert.Equal("Lost coins", w.World(x => x.Tickets.Single(t => t.Id == id).Subject));
        } },
        { "a ticket reply is kept", typeof(IssueReplayRequest), w =>
        {
            var id = w.Ok<SubmitIssueRequest.Response>(new SubmitIssueRequest(1, "Wire ticket", "One")).data;
            w.Ok(new IssueReplayRequest(id, "Two"));
            w.Restart();
            // The opening text is "One", so reading "Two" from the last track shows that the reply
            // was added at the end.
            Assert.Equal("Two", w.World(x => x.Tickets.Single(t => t.Id == id).Tracks[^1].Content));
        } },
        { "a ticket closed", typeof(SetIssueStateRequest), w =>
        {
            var id = w.Ok<SubmitIssueRequest.Response>(new SubmitIssueRequest(1, "Wire close", "x")).data;
            // The ids go as a list, here of one, and the state is stored as the number sent.
            w.Ok(new SetIssueStateRequest([id], 5));
            w.Restart();
            Assert.Equal(5, w.World(x => x.Tickets.Single(t => t.Id == id).State));
        } },
    };

    [Theory]
    [MemberData(nameof(MessageRows))]
    public void Messages(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
