/*
 * Checks what the thread view and the compose forms do with typed text when a send is blank,
 * refused or accepted, and how clock times are written. The views are built on a stage without a
 * server. Send takes the place of the transport: it notes the request in the shared list and
 * returns an open promise, so each test decides when and how the answer comes. Dialogs are
 * replaced by delegates that do nothing, count or hand over their closing action.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Community.Support;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Community;

[Collection(ToolkitStatics.Name)]
public class ThreadAndFormTests
{
    /// <summary>
    /// Requests in the order they were sent. xUnit makes a new instance of the class for each case,
    /// so the list starts empty and index 0 is the first send of that case.
    /// </summary>
    private readonly List<(BaseRequest Request, ResponsePromise Promise)> sent = [];

    /// <summary>
    /// The promise stays open until the test resolves it, which lets the test look at the view
    /// between the send and the answer.
    /// </summary>
    private ResponsePromise Send(BaseRequest request)
    {
        var promise = new ResponsePromise();
        sent.Add((request, promise));
        return promise;
    }

    /// <summary>
    /// Reads the texts back from the built nodes, so it needs a view whose Build has run.
    /// </summary>
    private static string[] Bubbles(ThreadView view) =>
        view.Grid!.Children.Select(b => b.FindDeep("Content")!.Get<Label>()!.Text).ToArray();

    [Theory]
    [InlineData("success", new[] { "hello", "a&b=c سلام 😀" }, "")]
    [InlineData("fail", new[] { "hello" }, "a&b=c سلام 😀")]
    public void A_reply_shows_at_once_and_a_refused_one_goes_back_into_the_field(string status, string[] bubbles, string field)
    {
        var view = new ThreadView { Now = () => 1000 };
        using var stage = new ToolkitStage(_ => Node("Thread", new InstanceManager(), view.Build("Thread")).Fill());
        var controller = new MessagesController { Send = Send, Tell = (_, _) => { } };
        view.SendReply = controller.SendReplayMessage;
        // Makes the line that is shown before the server has answered.
        view.LocalLine = text => new ThreadLine(true, "Me", 0, text, 1000);
        view.Show(5, "Subject", [new ThreadLine(false, "Them", 3, "hello", 900)]);

        // A reply of blanks only is dropped before it gets a bubble or a request.
        view.Reply!.Text = "   ";
        view.SendReplay();
        Assert.Empty(sent);
        Assert.Equal(["hello"], Bubbles(view));

        view.Reply.Text = "a&b=c سلام 😀";
        view.SendReplay();
        // The promise is still open here: the bubble is already there and the field is already
        // empty.
        Assert.Equal(["hello", "a&b=c سلام 😀"], Bubbles(view));
        Assert.Equal("", view.Reply.Text);
        sent[0].Promise.Resolve(new ServerResponse { status = status });
        stage.Driver.Frames();

        // After "success" both bubbles stay and the field remains empty; after "fail" the new
        // bubble is gone and its text is back in the field, ready to be sent again.
        Assert.Equal(bubbles, Bubbles(view));
        Assert.Equal(field, view.Reply.Text);
    }

    [Fact]
    public void A_closed_thread_takes_no_reply_and_shows_no_date_and_the_pane_asks_for_one()
    {
        var view = new ThreadView();
        using var stage = new ToolkitStage(_ => view.Build("Thread"));
        (bool, bool) Open() => (stage.Driver.FindNamed("ReplyBar").ActiveSelf, stage.Driver.FindNamed("NoneOpen").ActiveSelf);
        // The pair is (reply bar, "none open" pane), and exactly one of them is on at each step.
        Assert.Equal((false, true), Open());
        view.Show(5, "Subject", [new ThreadLine(false, "Them", 3, "hello", 900)]);
        Assert.Equal((true, false), Open());
        view.Close();
        Assert.Equal((false, true), Open());
        // The handler is set so that an empty list proves the closed thread refused the reply, and
        // not that there was nobody to send it.
        view.SendReply = (text, id) => Send(new MessageReplayRequest(id, text));
        view.Reply!.Text = "late";
        view.SendReplay();

        // -1 is the id the view holds while no thread is open.
        Assert.Equal(-1, view.curMessageID);
        Assert.Empty(sent);
        Assert.Empty(view.Grid!.Children);
        Assert.Equal("", stage.Driver.FindNamed("Date").Get<Label>()!.Text);
    }

    /// <summary>
    /// The minutes are padded to two digits, but the hour is not: 9 and 5 give "9:05", and midnight
    /// gives a single "0".
    /// </summary>
    [Theory]
    [InlineData(9, 5, "9:05")]
    [InlineData(21, 0, "21:00")]
    [InlineData(0, 30, "0:30")]
    public void Clock_times_have_two_digit_minutes(int hour, int minute, string shown)
    {
        // The moment is built at offset zero to match the provider below; with the machine's own
        // zone the expected hour would differ from place to place.
        var unix = (int)new DateTimeOffset(2026, 3, 2, hour, minute, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        GameClock.Provider = new UtcProvider();
        try
        {
            Assert.Equal(shown, ThreadTimes.Clock(unix));
        }
        finally
        {
            // The provider is static and outlives the test, so it is put back even when the
            // assertion fails.
            GameClock.Reset();
        }
    }

    [Fact]
    public void Opening_the_ticket_panel_again_puts_both_the_category_and_its_drop_down_back_on_other()
    {
        var panel = new SendNewIssueMessage(new MessagesController { Send = Send });
        using var stage = new ToolkitStage(_ => panel.Build());
        panel.Open();
        // The change goes through the drop-down, which shows that the category id follows the
        // control.
        panel.Category!.Value = 2;
        Assert.Equal((int)IssueCategory.PenaltyProblem, panel.issueID);

        panel.Hide();
        panel.Open();
        Assert.Equal(0, panel.issueID);
        Assert.Equal(0, panel.Category.Value);
        // Parse gives null for text it does not take as a category. A bare number is refused as
        // well, although Enum.TryParse would accept one.
        Assert.Null(SendNewIssueMessage.Parse("Payment"));
        Assert.Null(SendNewIssueMessage.Parse("7"));
        Assert.Equal(IssueCategory.Help, SendNewIssueMessage.Parse("Help"));
    }

    [Fact]
    public void Empty_fields_keep_what_was_typed_and_a_refused_message_stays_in_the_panel()
    {
        var picker = new Zelvo.Game.Community.Friends.FriendPicker(new Zelvo.Game.Community.Friends.FriendsController(new CommunityFixture().Calls));
        var compose = new SendNewMessage(new MessagesController { Send = Send, Tell = (_, _) => { } }, picker);
        using var stage = new ToolkitStage(_ => Node("Page", compose.Build(), Zelvo.Game.Community.Friends.FriendPickerPopup.Build(picker)).Fill());
        var asked = 0;
        var done = 0;
        // Stands in for the dialog: it counts the request to fill the fields and closes at once,
        // so the callback given to NewMessage can run.
        compose.EmptyFields = (_, _, closed) => { asked++; closed(); };
        compose.Open();
        compose.Subject!.Text = "Friendly?";
        compose.NewMessage(() => done++);
        // The callback runs even though nothing was sent; the receiver and the text are still
        // missing here.
        Assert.Equal((1, 1), (asked, done));
        Assert.Equal("Friendly?", compose.Subject.Text);

        compose.SetFriend(new Core.Api.Friends.FriendData("Red Lions") { teamId = 12 });
        compose.Content!.Text = "50% + a&b=c";
        compose.NewMessage(() => done++);
        var request = (NewMessageRequest)Assert.Single(sent).Request;
        Assert.Equal((12L, "Friendly?", "50% + a&b=c"), (request.receiverTeamId, request.subject, request.content));
        sent[0].Promise.Resolve(new ServerResponse { status = "fail", message = "No" });

        // A refused send also runs the callback, so done means "finished", not "sent". That is why
        // the panel and its text are checked separately.
        Assert.Equal(2, done);
        Assert.True(compose.IsOpen);
        Assert.Equal("50% + a&b=c", compose.Content.Text);
    }

    /// <summary>
    /// Each case leaves one field blank and fills the other, with blanks and line breaks counted as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("   ", "Hello")]
    [InlineData("Friendly?", " \n ")]
    public void Blank_fields_of_either_panel_ask_to_be_filled_and_post_nothing(string subject, string text)
    {
        var controller = new MessagesController { Send = Send, Tell = (_, _) => { } };
        var picker = new Zelvo.Game.Community.Friends.FriendPicker(new Zelvo.Game.Community.Friends.FriendsController(new CommunityFixture().Calls));
        var message = new SendNewMessage(controller, picker);
        var ticket = new SendNewIssueMessage(controller);
        using var stage = new ToolkitStage(_ => Node("Page", message.Build(), ticket.Build(), Zelvo.Game.Community.Friends.FriendPickerPopup.Build(picker)).Fill());
        var asked = 0;
        var done = 0;
        foreach (var panel in new ComposeForm[] { message, ticket })
        {
            panel.EmptyFields = (_, _, closed) => { asked++; closed(); };
            panel.Open();
            panel.Subject!.Text = subject;
            panel.Content!.Text = text;
        }

        // With a receiver chosen, the blank field is the one thing missing from the message.
        message.SetFriend(new Core.Api.Friends.FriendData("Red Lions") { teamId = 12 });
        message.NewMessage(() => done++);
        ticket.NewMessage(() => done++);

        // One question and one callback from each of the two panels.
        Assert.Equal((2, 2), (asked, done));
        Assert.Empty(sent);
        Assert.True(message.IsOpen && ticket.IsOpen);
    }

    [Fact]
    public void The_message_popup_takes_its_receiver_from_the_route_and_closes_only_after_an_accepted_send()
    {
        var popup = new NewMessagePopup { Send = r => Send(r) };
        using var stage = new ToolkitStage(_ => Node("Holder", popup.Build()).Fill());
        var adapter = stage.Driver.FindNamed(NewMessagePopup.Name).Get<NewMessagePopupRouteAdapter>()!;
        Action? closeDialog = null;
        // Keeps the closing action instead of running it, so that the test can look at the popup
        // while the dialog is still up.
        popup.Tell = (_, _, closed) => closeDialog = closed;
        stage.Driver.FindNamed(NewMessagePopup.Name).SetActive(true);

        adapter.OnRouteOpened(41);
        Assert.Equal(41, popup.ReceiverTeamId);
        adapter.OnRouteOpened(42L);
        Assert.Equal(42, popup.ReceiverTeamId);
        // An int or a long is taken as the team id; a string is not, and the receiver set before
        // stays.
        adapter.OnRouteOpened("43");
        Assert.Equal(42, popup.ReceiverTeamId);
        stage.Driver.AllowErrors = true;

        popup.Subject!.Text = "Hi";
        popup.SendNewMessage(null);
        closeDialog!();
        Assert.Equal("Hi", popup.Subject.Text);
        Assert.Empty(sent);

        popup.Content!.Text = "a&b=c";
        // The refusal comes first because it leaves the popup open with its text, which the second
        // round then sends again without typing.
        foreach (var (status, open) in new[] { ("fail", true), ("success", false) })
        {
            popup.SendNewMessage(null);
            sent[^1].Promise.Resolve(new ServerResponse { status = status });
            // Even an accepted send leaves the popup up until the dialog is closed.
            Assert.True(stage.Driver.FindNamed(NewMessagePopup.Name).ActiveSelf);
            closeDialog!();
            Assert.Equal(open, stage.Driver.FindNamed(NewMessagePopup.Name).ActiveSelf);
        }

        Assert.Equal("", popup.Subject.Text);
    }

    /// <summary>
    /// Changes the time zone and leaves the rest to the base TimeProvider.
    /// </summary>
    private sealed class UtcProvider : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
