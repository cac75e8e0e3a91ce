/*
 * Plays the social side of the game over HTTP against a private server: conversations, friend
 * requests, friendlies, tickets, notifications and profile search. The test class instance owns
 * one server and two clients, and most tests begin with SignIn, which logs in the demo manager and
 * a guest and hands back their user objects for ids. Requests go out as form bodies, and replies
 * are checked through AssertSuccess or AssertRefused and then read as JSON. Answers from computer
 * managers depend on the server's clock, so a test sends first, advances the clock and only then
 * reads again.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class CommunityTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient demo;
    private readonly GameClient guest;

    public CommunityTests()
    {
        demo = server.NewClient();
        guest = server.NewClient();
    }

    /// <summary>
    /// The clients go before the server they talk to.
    /// </summary>
    public void Dispose()
    {
        demo.Dispose();
        guest.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The guest's device name is fixed, and the returned users supply the team_id and id values
    /// that later requests need. Both clients stay signed in, so a later refusal is not caused by a
    /// missing login.
    /// </summary>
    private async Task<(JObject Demo, JObject Guest)> SignIn()
    {
        var settings = server.Host.Settings;
        var a = (await demo.Login(settings.DemoUserName, settings.DemoPassword)).AssertSuccess().User;
        var b = (await guest.GuestLogin("device-c")).AssertSuccess().User;
        return (a, b);
    }

    /// <summary>
    /// Walks the clubs from the end and returns the last one run by a bot, leaving out the given
    /// club. Single demands exactly one manager for each club it looks at and throws otherwise.
    /// </summary>
    private long BotClub(long except) => server.Host.Inspect(w => w.Clubs.Last(c => c.Id != except && w.Managers.Single(m => m.Id == c.ManagerId).IsBot).Id);

    [Fact]
    public async Task ALongConversationInEveryScriptComesBackByteForByte()
    {
        var (_, other) = await SignIn();
        // Lines of four-byte, two-byte and escaped characters, long enough for the reply to run over many blocks and
        // split characters at their edges.
        var lines = Enumerable.Range(0, 12).Select(i => "\ud83d\ude00ب\"\\x" + i).Select(unit => string.Concat(Enumerable.Repeat(unit, 2000 / unit.Length))).ToList();
        // The first send opens the conversation and returns its id, and the other eleven lines are
        // replies to that id. Each line repeats a unit of 7 or 8 UTF-16 characters: 2000 / 7 gives
        // 285 repeats and 1995 characters, 2000 / 8 gives 250 repeats and 2000. Escaping keeps the
        // quotes, backslashes and non-ASCII text intact in the form body.
        var id = (long)(await demo.Post("messages/sendMessage", $"receiverTeamId={other["team_id"]}&subject=Long&content={Uri.EscapeDataString(lines[0])}")).AssertSuccess().Data;
        foreach (var line in lines.Skip(1))
        {
            (await demo.Post("messagecontents/reply", $"messageId={id}&content={Uri.EscapeDataString(line)}")).AssertSuccess();
        }

        // The receiving side reads the conversation back, and the comparison is ordered, so a
        // lost, altered or swapped line fails.
        var talk = ((JArray)(await guest.Post("messages/inbox", "start=0&length=10")).AssertSuccess().Data).Single(t => (long)t["id"]! == id);
        Assert.Equal(lines, talk["Messagecontent"]!.Select(l => (string)l["content"]!));
    }

    /// <summary>
    /// One conversation holds a separate state for its sender and its receiver. The test follows
    /// both through sending, replying, reading and deleting, and checks that a third manager can
    /// touch neither.
    /// </summary>
    [Fact]
    public async Task ConversationsKeepEachSidesStateAndStayPrivate()
    {
        var (me, other) = await SignIn();
        var sent = (await demo.Post("messages/sendMessage", $"receiverTeamId={other["team_id"]}&subject=Hi%20%26%20hello&content=Fancy%20a%20friendly%3F")).AssertSuccess();
        var id = (long)sent.Data;

        var inbox = (JArray)(await guest.Post("messages/inbox", "start=0&length=10&startdate=0&enddate=0&type=[0,1]")).AssertSuccess().Data;
        var talk = inbox.Single(t => (long)t["id"]! == id);
        // The subject was sent percent-encoded, so the ampersand must come back as text and not
        // split the form body.
        Assert.Equal("Hi & hello", (string?)talk["Message"]!["subject"]);
        // A new conversation is unread (0) for the receiver and already read (1) for the one who
        // wrote it.
        Assert.Equal(0, (int)talk["Message"]!["receiverstate"]!);
        Assert.Equal(1, (int)talk["Message"]!["senderstate"]!);

        (await guest.Post("messagecontents/reply", $"messageId={id}&content=Sure")).AssertSuccess();
        (await guest.Post("messages/changeStateMessage", $"messageIds={id}&state=read")).AssertSuccess();
        var mine = (JArray)(await demo.Post("messages/inbox", "start=0&length=10")).AssertSuccess().Data;
        var mineTalk = mine.Single(t => (long)t["id"]! == id);
        // Now the sides have swapped: the guest's reply makes the conversation unread for the demo
        // manager, while the guest, who marked it read, shows 1.
        Assert.Equal(0, (int)mineTalk["Message"]!["senderstate"]!);
        Assert.Equal(1, (int)mineTalk["Message"]!["receiverstate"]!);
        Assert.Equal(new[] { "Fancy a friendly?", "Sure" }, mineTalk["Messagecontent"]!.Select(l => (string)l["content"]!));

        // The stranger is signed in, so both refusals come from having no part in the
        // conversation.
        using var stranger = server.NewClient();
        await stranger.GuestLogin("device-stranger");
        (await stranger.Post("messagecontents/reply", $"messageId={id}&content=Me too")).AssertRefused();
        (await stranger.Post("messages/changeStateMessage", $"messageIds={id}&state=delete")).AssertRefused();

        (await guest.Post("messages/changeStateMessage", $"messageIds={id}&state=delete")).AssertSuccess();
        // Deleting works for one side: the conversation leaves the guest's inbox, and the next
        // check finds it still in the demo manager's.
        Assert.DoesNotContain((JArray)(await guest.Post("messages/inbox", "start=0&length=10")).Data, t => (long)t["id"]! == id);
        Assert.Contains((JArray)(await demo.Post("messages/inbox", "start=0&length=10")).Data, t => (long)t["id"]! == id);
        (await demo.Post("messages/sendMessage", $"receiverTeamId={me["team_id"]}&subject=Me&content=x")).AssertRefused();
    }

    /// <summary>
    /// Sends a message, a friend request and a friendly invitation before the clock moves, so that
    /// a single advance must answer all three. Before it the friend entry has state 0, and after it
    /// state 1.
    /// </summary>
    [Fact]
    public async Task ComputerClubsAnswerAfterAFewSeconds()
    {
        var (_, other) = await SignIn();
        var bot = BotClub((long)other["team_id"]!);
        // Friend requests name the manager's id, while messages and friendly invitations name the
        // club's id, so both are needed for the same opponent.
        var botUser = server.Host.Inspect(w => w.Clubs.Single(c => c.Id == bot).ManagerId);
        var id = (long)(await guest.Post("messages/sendMessage", $"receiverTeamId={bot}&subject=Hello&content=Hi")).AssertSuccess().Data;
        (await guest.Post("Friends/sendFriendRequest", $"friendUserId={botUser}")).AssertSuccess();
        (await guest.Post("friends/sendFriendRequest", $"friendUserId={botUser}")).AssertRefused();
        (await guest.Post("friendlymatches/newRequest", $"invitedTeamId={bot}")).AssertSuccess();
        (await guest.Post("friendlymatches/newRequest", $"invitedTeamId={other["team_id"]}")).AssertRefused();

        // Read before the clock moves: the request is listed but not yet accepted. The repeated
        // request above was refused, so Single finds one entry.
        var pending = (JArray)(await guest.Post("Friends/getFriends", "start=0&length=200")).AssertSuccess().Data;
        Assert.Equal(0, (int)pending.Single(f => (long)f["id"]! == botUser)["state"]!);

        // Moves the server's own clock, so the test does not wait in real time.
        server.Clock.Advance(TimeSpan.FromSeconds(6));
        var friends = (JArray)(await guest.Post("Friends/getFriends", "start=0&length=200")).AssertSuccess().Data;
        Assert.Equal(1, (int)friends.Single(f => (long)f["id"]! == botUser)["state"]!);
        var talk = ((JArray)(await guest.Post("messages/inbox", "start=0&length=10")).Data).Single(t => (long)t["id"]! == id);
        Assert.Equal(botUser, (long)talk["Messagecontent"]![1]!["user_id"]!);
        var friendly = ((JArray)(await guest.Post("friendlymatches/showAllRequest")).AssertSuccess().Data).Single(r => (long)r["ToTeam"]!["id"]! == bot);
        Assert.Equal("approved", (string?)friendly["Friendlymatch"]!["state"]);
        // Approval also creates a match, and its kick-off must still lie ahead on the server's
        // clock.
        Assert.True((int)friendly["Match"]!["matchtime"]! > server.Clock.UnixNow());
    }

    /// <summary>
    /// Takes a pending request from the demo club's list, lets the guest try it first, then
    /// approves it twice as the demo manager. Only the first approval by the invited side may
    /// succeed, since the second finds the request no longer pending.
    /// </summary>
    [Fact]
    public async Task IncomingFriendlyCanBeApprovedOnlyByTheInvitedClub()
    {
        await SignIn();
        var requests = (JArray)(await demo.Post("friendlymatches/showAllRequest")).AssertSuccess().Data;
        // First throws if the new world gives the demo club no pending request, so this test
        // relies on one being there from the start.
        var incoming = requests.First(r => (string?)r["Friendlymatch"]!["state"] == "pending");
        var id = (long)incoming["Friendlymatch"]!["id"]!;
        (await guest.Post("friendlymatches/approveRequest", $"friendlymatchId={id}")).AssertRefused();
        (await demo.Post("friendlymatches/approveRequest", $"friendlymatchId={id}")).AssertSuccess();
        (await demo.Post("friendlymatches/approveRequest", $"friendlymatchId={id}")).AssertRefused();
        // The row's own id equals the id inside its Friendlymatch object, which is why the same
        // number finds it again.
        var after = ((JArray)(await demo.Post("friendlymatches/showAllRequest")).Data).Single(r => (long)r["id"]! == id);
        Assert.NotNull(after["Match"]);
    }

    [Fact]
    public async Task TicketsGetAnAnswerAndLeaveTheListWhenRemoved()
    {
        await SignIn();
        // The id returned here is the handle for finding the ticket in the list and for changing
        // its status.
        var id = (long)(await guest.Post("issues/submitNewIssueByUser", "explaination=My%20coins%20vanished&issuecategoryid=2&subject=Coins")).AssertSuccess().Data;
        server.Clock.Advance(TimeSpan.FromSeconds(6));
        var list = (JArray)(await guest.Post("issues/getIssueList", $"length=10&type=[0,1]&start=0&startdate=0&enddate={server.Clock.UnixNow()}")).AssertSuccess().Data;
        var ticket = list.Single(t => (long)t["id"]! == id);
        // Once six seconds have passed the ticket holds two tracks, and their groups must come in
        // exactly this order.
        Assert.Equal(new[] { 5, 1 }, ticket["Issuetrack"]!.Select(t => (int)t["group"]!));
        // The guest's ticket must not show in another manager's list, and the status change that
        // the demo manager tries next is refused as well.
        Assert.Empty((JArray)(await demo.Post("issues/getIssueList", "length=10&start=0")).Data);
        (await demo.Post("issues/changeTicketStatus", $"issueId={id}&state=5&priority=-")).AssertRefused();
        (await guest.Post("issues/changeTicketStatus", $"issueId={id}&state=5&priority=-")).AssertSuccess();
        // The owner's change to state 5 takes the ticket off the list.
        Assert.Empty((JArray)(await guest.Post("issues/getIssueList", "length=10&start=0")).Data);
    }

    [Fact]
    public async Task ClosedNotificationsLeaveEveryEnvelope()
    {
        // Logs in directly instead of through SignIn, because the whole login reply is needed for
        // its userInfo, not just the user.
        var settings = server.Host.Settings;
        var login = (await demo.Login(settings.DemoUserName, settings.DemoPassword)).AssertSuccess();
        var notices = (JArray)login.Json["userInfo"]!["notification"]!;
        var first = (long)notices[0]!["id"]!;
        var closed = (await demo.Post("usernotifications/changeState", $"id={first}&state=2")).AssertSuccess();
        Assert.DoesNotContain(closed.Json["userInfo"]!["notification"]!, n => (long)n["id"]! == first);
        // The reply to the change itself already carries the shorter list, with exactly one notice
        // fewer than at login. No second request is needed to see the effect.
        Assert.Equal(notices.Count - 1, ((JArray)closed.Json["userInfo"]!["notification"]!).Count);
        var all = (await demo.Post("usernotifications/readAllNotifications")).AssertSuccess();
        Assert.Empty((JArray)all.Json["userInfo"]!["notification"]!);

        // A friend request reaches the asked manager's bell, in his language.
        using var guest2 = server.NewClient();
        await guest2.GuestLogin("device-n", "fa");
        // The friends list is not looked at here; the call serves to read the user and, further
        // down, the notifications that travel with the reply.
        var asked = (await guest2.Post("Friends/getFriends", "start=0&length=200")).AssertSuccess();
        var guestUser = asked.User;
        (await demo.Post("Friends/sendFriendRequest", $"friendUserId={guestUser["id"]}")).AssertSuccess();
        var bell = (JArray)(await guest2.Post("Friends/getFriends", "start=0&length=200")).Json["userInfo"]!["notification"]!;
        // The event key stays in English whatever the language, so it finds the notice, while the
        // text is checked for the Persian word for friend.
        var notice = bell.Single(n => (string?)n["event"] == "friend request");
        Assert.Contains("دوست", (string?)notice["text"]);
    }

    [Fact]
    public async Task ProfilesAndSearchShowOtherManagers()
    {
        var (me, _) = await SignIn();
        // The team name is escaped because it may hold spaces or other characters with a meaning
        // in a form body.
        var found = (await guest.Post("users/searchUser", $"length=20&start=0&userIdentifier={Uri.EscapeDataString((string)me["teamname"]!)}")).AssertSuccess().Data;
        Assert.Equal((long)me["id"]!, (long)found["list"]![0]!["User"]!["id"]!);
        // The profile's user id is part of the path, not of the body. The closing request for user
        // 1 must be refused.
        var profile = (await guest.Post($"Users/userprofile/{me["id"]}")).AssertSuccess().Data;
        Assert.Equal((long)me["team_id"]!, (long)profile["User"]!["team_id"]!);
        Assert.NotEmpty((JArray)profile["friends"]!);
        (await guest.Post("Users/userprofile/1")).AssertRefused();
    }

    /// <summary>
    /// Each case gives the language at login, then the subject, the answer and the notice that the
    /// computer's texts must show in it. The subject also serves to find the conversation, so a
    /// wrong translation already fails at Single.
    /// </summary>
    [Theory]
    [InlineData("en", "Friendly next week?", "Thanks for your message. See you on the pitch!", "You won the auction for a new striker.")]
    [InlineData("fa", "بازی دوستانه هفته بعد؟", "ممنون از پیامت. در زمین می‌بینمت!", "مزایده یک مهاجم تازه را بردی.")]
    [InlineData("ar", "مباراة ودية الأسبوع القادم؟", "شكراً على رسالتك. نراك في الملعب!", "فزت بمزاد مهاجم جديد.")]
    public async Task ComputerManagersWriteInTheReadersLanguage(string language, string subject, string answer, string notice)
    {
        var settings = server.Host.Settings;
        var login = (await demo.Login(settings.DemoUserName, settings.DemoPassword, language)).AssertSuccess();
        Assert.Contains(login.Json["userInfo"]!["notification"]!, n => (string?)n["text"] == notice);
        var inbox = (JArray)(await demo.Post("messages/inbox", "start=0&length=10")).AssertSuccess().Data;
        var talk = inbox.Single(t => (string?)t["Message"]!["subject"] == subject);
        var id = (long)talk["id"]!;
        (await demo.Post("messagecontents/reply", $"messageId={id}&content=%D8%B3%D9%84%D8%A7%D9%85")).AssertSuccess();
        server.Clock.Advance(TimeSpan.FromSeconds(10));
        var lines = ((JArray)(await demo.Post("messages/inbox", "start=0&length=10")).Data).Single(t => (long)t["id"]! == id)["Messagecontent"]!;
        // Skips the computer's opening line, leaving the manager's reply and then the answer that
        // arrived after ten seconds.
        Assert.Equal(["سلام", answer], lines.Skip(1).Select(l => (string?)l["content"]));

        // What the computer wrote follows a later change of language; the manager's own words stay as typed.
        var other = language == "en" ? "fa" : "en";
        (await demo.Post("users/setLanguage", $"language={other}")).AssertSuccess();
        var again = ((JArray)(await demo.Post("messages/inbox", "start=0&length=10")).Data).Single(t => (long)t["id"]! == id);
        Assert.NotEqual(subject, (string?)again["Message"]!["subject"]);
        Assert.NotEqual(answer, (string?)again["Messagecontent"]![2]!["content"]);
        Assert.Equal("سلام", (string?)again["Messagecontent"]![1]!["content"]);
    }
}
