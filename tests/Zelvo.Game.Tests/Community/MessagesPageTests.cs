/*
 * Tests the built messages page as a whole, with lists, threads and compose panel wired to a real
 * MessagesController whose Send only records requests. A test asks the controller to load,
 * resolves the newest request of a type with Answer, and then reads which conversation or ticket
 * is open and how the rows look. In the threads, curMessageID is the open id, and -1 means that
 * none is open. The constructor builds the page, puts it on a stage beside an InstanceManager and
 * sets the signed-in user, which it can do only once the stage exists.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Community;

[Collection(ToolkitStatics.Name)]
public class MessagesPageTests : IDisposable
{
    private readonly List<(BaseRequest Request, ResponsePromise Promise)> sent = [];
    private readonly MessagesPage.Built page;
    private readonly ToolkitStage stage;

    public MessagesPageTests()
    {
        var controller = new MessagesController
        {
            Send = r => { var p = new ResponsePromise(); sent.Add((r, p)); return p; },
            Tell = (_, _) => { },
            CountChanged = () => { },
        };
        page = MessagesPage.Build(controller, new Zelvo.Game.Community.Friends.FriendPicker(new Zelvo.Game.Community.Friends.FriendsController(new CommunityFixture().Calls)));
        stage = new ToolkitStage(_ => Node("Holder", Node("State", new InstanceManager()), page.Page).Fill());
        // Id 1 is also the receiver in Talk, so the signed-in manager is the one whose
        // receiverstate counts as read or unread.
        InstanceManager.Instance!.me = new User { id = 1, teamname = "Mine" };
    }

    public void Dispose() => stage.Dispose();

    private static MessageItem Talk(long id, int date, bool unread = false)
    {
        var talk = new MessageItem(id, "Mine", "Subject " + id, "line " + id) { Senderuser = new User { id = 7, teamname = "Them" }, Receiveruser = new User { id = 1 } };
        talk.Message!.senddate = date;
        talk.Message.receiverstate = unread ? 0 : 1;
        return talk;
    }

    /// <summary>
    /// Resolves the latest request of the type and leaves earlier ones open, so it has to be called
    /// right after the action that sent the request.
    /// </summary>
    private void Answer<T>(ServerResponse reply) where T : BaseRequest => sent.Last(s => s.Request is T).Promise.Resolve(reply);

    [Fact]
    public void The_newest_conversation_opens_the_chosen_one_stays_open_and_a_deleted_one_leaves_the_thread()
    {
        page.Controller.OnGetData(true);
        Answer<MessagesRequest>(new MessagesListResponse { status = "success", data = [Talk(1, 100), Talk(2, 400, unread: true), Talk(3, 300)] });
        // Conversation 2 has the latest date, 400, although it is neither first nor last in the
        // reply, so the choice goes by date.
        Assert.Equal(2, page.Conversation.curMessageID);
        Assert.Equal(MessageInfo.Read, page.Controller.Messages!.Single(m => m.id == 2).Message!.receiverstate);
        // Opening the unread conversation posts its read mark once. The mark is set on the page
        // without waiting for this reply.
        Assert.Single(sent, s => s.Request is SetMessageStateRequest { state: "read" });

        page.Inbox.Click(page.Controller.Messages!.Single(m => m.id == 1));
        page.Controller.OnGetDataNoShow();
        Answer<MessagesRequest>(new MessagesListResponse { status = "success", data = [Talk(3, 300), Talk(1, 100)] });
        // Conversation 3 is newer, with 300 against 100, but a reload must not take the player
        // away from the one he chose.
        Assert.Equal(1, page.Conversation.curMessageID);

        page.Inbox.Tick(page.Controller.Messages!.Single(m => m.id == 1), true);
        page.Inbox.DeleteMarkedMessages(ids => page.Controller.DeleteMessages(ids, null));
        // The newest state request is now the delete. The earlier read request is still unanswered
        // and is passed over.
        Answer<SetMessageStateRequest>(new ServerResponse { status = "success" });
        // With 1 deleted and 2 gone since the reload, 3 is the one left to open.
        Assert.Equal(3, page.Conversation.curMessageID);

        page.Controller.OnGetDataNoShow();
        Answer<MessagesRequest>(new MessagesListResponse { status = "success", data = [] });
        Assert.Equal(-1, page.Conversation.curMessageID);
        Assert.Empty(page.Conversation.Grid!.Children);
    }

    [Fact]
    public void A_rows_own_toggle_opens_it_and_stays_locked_while_it_is_the_open_one()
    {
        page.Controller.OnGetData(true);
        Answer<MessagesRequest>(new MessagesListResponse { status = "success", data = [Talk(1, 100), Talk(2, 400)] });
        // Looks the row up again on each call, by conversation id, so the checks do not depend on
        // where a row stands.
        MarkedTableRow<MessageItem> Row(long id) => page.Inbox.Rows.Single(r => r.id == id);
        // The open row's toggle is on but cannot be pressed, so a second click cannot switch it
        // off and leave no row chosen.
        Assert.Equal((true, false), (Row(2).rowToggle!.IsOn, Row(2).rowToggle!.Interactable));

        // Setting the toggle stands for the player's press, and the thread must follow without a
        // call to Click.
        Row(1).rowToggle!.IsOn = true;
        Assert.Equal(1, page.Conversation.curMessageID);
        Assert.Equal((true, false), (Row(1).rowToggle!.IsOn, Row(1).rowToggle!.Interactable));
        // The row that was open before must be released as well, or it could not be chosen again.
        Assert.Equal((false, true), (Row(2).rowToggle!.IsOn, Row(2).rowToggle!.Interactable));
        Assert.All(page.Conversation.Grid!.Children, b => Assert.IsType<ContentTableRow>(b.Get<BubbleRow>()));
    }

    [Fact]
    public void A_closed_ticket_empties_the_thread_and_staff_lines_show_as_admin()
    {
        // The two lines differ in group: the one with 5 must show on the right as the player's
        // own, and the one with 3 on the left under the admin name.
        var ticket = new IssueMessageData(9, 0, "Coins", "lost") { Issuetrack = [new IssueTrack("lost") { group = 5 }, new IssueTrack("we look") { group = 3 }] };
        page.Controller.OnGetData(true);
        Answer<GetIssueListRequest>(new IssueMessageResponse { status = "success", data = [ticket] });
        // Unlike the inbox, the ticket list opens nothing by itself after loading.
        Assert.Equal(-1, page.Ticket.curMessageID);

        page.Tickets.Click(ticket);
        Assert.Equal(["RightRow", "LeftRow"], page.Ticket.Grid!.Children.Select(c => c.Name));
        Assert.All(page.Ticket.Grid.Children, b => Assert.IsType<IssueContentRow>(b.Get<BubbleRow>()));
        Assert.IsType<IssueContentListView>(page.Ticket.ContentList);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get(MessageRows.AdminKey), page.Ticket.Grid.GetChild(1).FindDeep("TeamName")!.Get<Zelvo.Engine.Text.Label>()!.Text);

        page.Tickets.Tick(ticket, true);
        page.Tickets.DeleteMarkedMessages(ids => page.Controller.DeleteIssues(ids, null));
        Answer<SetIssueStateRequest>(new ServerResponse { status = "success" });

        // The closed ticket was the open one, so both the id and the bubbles must go, or the
        // thread would still show a ticket missing from the list.
        Assert.Equal(-1, page.Ticket.curMessageID);
        Assert.Empty(page.Ticket.Grid.Children);
    }

    [Fact]
    public void Unticking_one_row_turns_select_all_off_and_keeps_the_other_ticks_and_new_waits_for_the_panel_to_close()
    {
        page.Controller.OnGetData(true);
        Answer<MessagesRequest>(new MessagesListResponse { status = "success", data = [Talk(1, 100), Talk(2, 200), Talk(3, 300)] });
        var rows = page.Inbox.Rows.ToList();
        Assert.Equal(3, rows.Count);

        // Set through the toggle rather than a method, so the link from the control to the marks
        // of all three rows is tested too.
        page.Inbox.selectAllToggle!.IsOn = true;
        Assert.True(page.Inbox.m_IsMarked);
        Assert.All(rows, r => Assert.True(r.IsMarked));
        // Both ticks pop in: select-all plays forward, a row's tick plays back.
        Assert.Equal((true, Direction.Forward), (page.Inbox.selectAllMark!.Enabled, page.Inbox.selectAllMark.direction));
        Assert.All(rows, r => Assert.Equal((true, Direction.Reverse), (r.tikTween!.Enabled, r.tikTween.direction)));
        // Unticks the middle row. Select-all must go off without clearing the others, although its
        // own toggle changes as a result.
        rows[1].MarkMessage();
        Assert.False(page.Inbox.m_IsMarked);
        Assert.False(page.Inbox.selectAllToggle.IsOn);
        Assert.Equal(Direction.Reverse, page.Inbox.selectAllMark.direction);
        Assert.Equal(Direction.Forward, rows[1].tikTween!.direction);
        Assert.Equal([true, false, true], rows.Select(r => r.IsMarked));

        page.Compose.Open();
        // The button that opens the panel is locked while the panel is open, and hiding the panel
        // has to unlock it.
        Assert.False(page.Inbox.composeMessageToggle!.Interactable);
        page.Compose.Hide();
        Assert.True(page.Inbox.composeMessageToggle.Interactable);
    }
}
