/*
 * Tests MessagesController with its outside effects replaced: Send records each request with an
 * open promise, Tell collects the texts shown to the player, and MessagesChanged records the ids
 * held at that moment. Nothing is answered until a test resolves a promise, so a test can fail a
 * request, answer late or swap the order of replies. Most tests begin with LoadInbox, which also
 * leaves a ticket list request waiting.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Tests.Club;

namespace Zelvo.Game.Tests.Community;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// constructor sets the language for the whole process and one test compares English texts.
/// </summary>
[Collection(ClubTexts.Name)]
public class MessagesControllerTests
{
    private readonly List<(BaseRequest Request, ResponsePromise Promise)> sent = [];
    private readonly MessagesController controller = new();
    private readonly List<string> told = [];
    private readonly List<long[]> painted = [];

    public MessagesControllerTests()
    {
        ClubTexts.Use(Core.Localization.GameLanguage.English);
        controller.Send = r => { var p = new ResponsePromise(); sent.Add((r, p)); return p; };
        controller.Tell = (_, text) => told.Add(text);
        controller.MessagesChanged += () => painted.Add(controller.Messages?.Select(m => m.id).ToArray() ?? []);
    }

    private static MessageItem Talk(long id, string subject) =>
        new(id, "Other", subject, "hello") { Senderuser = new User { id = 7 } };

    /// <summary>
    /// Picks the nth request of a type, counted from 0 over the whole test, so a repeated load has
    /// to be addressed by a higher index.
    /// </summary>
    private (BaseRequest Request, ResponsePromise Promise) Sent<T>(int nth = 0) => sent.Where(s => s.Request is T).ElementAt(nth);

    private void LoadInbox(params MessageItem[] items)
    {
        controller.OnGetData(true);
        // The count less one is the index of the request just sent, which lets a test load the
        // inbox more than once.
        Sent<MessagesRequest>(sent.Count(s => s.Request is MessagesRequest) - 1).Promise.Resolve(new MessagesListResponse { status = "success", data = items });
    }

    [Theory]
    [InlineData(0, "Hi", "text")]
    [InlineData(-3, "Hi", "text")]
    [InlineData(12, "   ", "text")]
    [InlineData(12, "Hi", " \n ")]
    public void A_new_message_without_receiver_subject_or_text_posts_nothing_and_resolves_empty(long receiver, string subject, string content)
    {
        // The reply starts as a non-null object, so the null seen later proves that the completion
        // ran and was given null.
        ServerResponse? reply = new();
        controller.SendNewMessage(receiver, "Club", subject, content).Done(r => reply = r);

        Assert.Empty(sent);
        Assert.Null(reply);
    }

    [Fact]
    public void Every_load_shows_the_inbox_reversed_and_an_overtaken_reply_is_dropped()
    {
        LoadInbox(Talk(1, "a"), Talk(2, "b"));
        Assert.Equal([2L, 1L], controller.Messages!.Select(m => m.id));

        controller.OnGetDataNoShow();
        // The older request is held back and answered after the newer one. Its list with id 9 must
        // not replace 4 and 3.
        var slow = Sent<MessagesRequest>(1).Promise;
        controller.OnGetDataNoShow();
        Sent<MessagesRequest>(2).Promise.Resolve(new MessagesListResponse { status = "success", data = [Talk(3, "c"), Talk(4, "d")] });
        slow.Resolve(new MessagesListResponse { status = "success", data = [Talk(9, "old")] });

        Assert.Equal([4L, 3L], controller.Messages!.Select(m => m.id));
    }

    [Fact]
    public void A_quiet_reload_that_does_not_get_through_leaves_the_conversations_and_tickets_shown()
    {
        LoadInbox(Talk(1, "a"), Talk(2, "b"));
        Sent<GetIssueListRequest>().Promise.Resolve(new IssueMessageResponse { status = "success", data = [new IssueMessageData(8, 1, "Bug", "text")] });
        // Taken before the reload starts, so the comparison below also catches a repaint at the
        // moment of sending, such as one that blanks the list.
        var paints = painted.Count;

        controller.OnGetDataNoShow();
        Assert.Equal([2L, 1L], controller.Messages!.Select(m => m.id));
        Sent<MessagesRequest>(1).Promise.Resolve(new ServerResponse { status = "fail", IsTransportFailure = true });
        Sent<GetIssueListRequest>(1).Promise.Resolve(new ServerResponse { status = "fail", IsTransportFailure = true });

        Assert.Equal([2L, 1L], controller.Messages!.Select(m => m.id));
        Assert.Equal([8L], controller.Issues!.Select(i => i.id));
        Assert.Equal(paints, painted.Count);

        // The next poll that gets through shows the server's lists again.
        controller.OnGetDataNoShow();
        Sent<MessagesRequest>(2).Promise.Resolve(new MessagesListResponse { status = "success", data = [Talk(3, "c")] });
        Assert.Equal([3L], controller.Messages!.Select(m => m.id));
    }

    [Theory]
    [InlineData("success", true, 2)]
    [InlineData("fail", true, 1)]
    [InlineData("success", false, 1)]
    public void A_reply_is_added_only_when_accepted_and_only_to_a_conversation_still_held(string status, bool stillHeld, int lines)
    {
        // The test keeps its own reference to the conversation, so its lines can still be counted
        // after the inbox has been replaced.
        var talk = Talk(5, "a");
        LoadInbox(talk);
        ServerResponse? outcome = null;
        controller.SendReplayMessage("a&b=c", 5).Done(r => outcome = r);
        // The second load swaps conversation 5 for 6 while the reply to 5 is still on its way. The
        // caller still gets the "success" outcome, but the old conversation keeps its single line.
        if (!stillHeld)
            LoadInbox(Talk(6, "b"));

        Sent<MessageReplayRequest>().Promise.Resolve(new ServerResponse { status = status });

        Assert.Equal(status, outcome!.status);
        Assert.Equal(lines, talk.Messagecontent!.Length);
        Assert.Equal(lines == 2 ? "a&b=c" : "hello", talk.Messagecontent[^1].content);
    }

    [Fact]
    public void Deleting_posts_the_ids_and_drops_them_only_on_success_then_the_counter_is_read_again()
    {
        // The stage has to stand first, because it holds the InstanceManager that is read through
        // Instance on the next line and receives the new count.
        using var stage = new Zelvo.Tests.Game.Toolkit.ToolkitStage(_ => Zelvo.Engine.Building.Ui.Node("State", new InstanceManager()));
        var state = InstanceManager.Instance!;
        state.messageCount = 3;
        {
            LoadInbox(Talk(1, "a"), Talk(2, "b"), Talk(3, "c"));
            var succeeded = 0;
            controller.DeleteMessages([], () => succeeded++);
            // The two requests are the ones LoadInbox caused, for messages and for tickets. An
            // empty list of ids adds none and does not call the success action.
            Assert.Equal(2, sent.Count);
            Assert.Equal(0, succeeded);

            controller.DeleteMessages([1, 3], controller.UpdateMessages);
            var (request, promise) = Sent<SetMessageStateRequest>();
            Assert.Equal([1L, 3L], ((SetMessageStateRequest)request).messageIds);
            promise.Resolve(new ServerResponse { status = "fail" });
            Assert.Equal(3, controller.Messages!.Length);
            // UpdateMessages is passed as the success action, so a missing counter request shows
            // that the failed delete never ran it.
            Assert.DoesNotContain(sent, s => s.Request is DynamicLoadingDataRequest);

            controller.DeleteMessages([1, 3], controller.UpdateMessages);
            Sent<SetMessageStateRequest>(1).Promise.Resolve(new ServerResponse { status = "success" });
            Assert.Equal([2L], painted[^1]);
            // One request comes from LoadInbox and the second from UpdateMessages after the
            // successful delete, which shows that the list is read again along with the counter.
            Assert.Equal(2, sent.Count(s => s.Request is MessagesRequest));
            Sent<DynamicLoadingDataRequest>().Promise.Resolve(new DynamicLoadingDataResponse { status = "success", data = new DynamicLoadingDataData { countMessage = 1 } });
            Assert.Equal(1, state.messageCount);
        }
    }

    [Fact]
    public void An_accepted_message_or_ticket_is_told_and_stored_before_the_callers_completion()
    {
        LoadInbox(Talk(1, "a"));
        // The ticket list arrives as null data, and the accepted ticket below must still be stored
        // as its single entry.
        Sent<GetIssueListRequest>().Promise.Resolve(new IssueMessageResponse { status = "success", data = null });
        var storedFirst = false;
        // The length is read inside the completion itself, so it is 2 only if the controller
        // stored the message before calling back.
        controller.SendNewMessage(12, "Club", "Hi", "50% + a&b=c").Done(_ => storedFirst = controller.Messages!.Length == 2);
        Sent<NewMessageRequest>().Promise.Resolve(new NewMessageRequest.Response { status = "success", data = 44 });
        controller.SendNewIssue(2, "Coins", "lost").Done(_ => { });
        Sent<SubmitIssueRequest>().Promise.Resolve(new SubmitIssueRequest.Response { status = "success", data = 70 });

        Assert.True(storedFirst);
        // The new conversation takes the id from the reply's data and goes to the end of the held
        // array.
        Assert.Equal(44, controller.Messages![^1].id);
        Assert.Equal("50% + a&b=c", controller.Messages[^1].Messagecontent![0].content);
        Assert.Equal(70, Assert.Single(controller.Issues!).id);
        Assert.Equal(2, controller.Issues![0].issuecategory_id);
        Assert.Equal(["Your message was sent.", "Your message was sent."], told);
    }
}
