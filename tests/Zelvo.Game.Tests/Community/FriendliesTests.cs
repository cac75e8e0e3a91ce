/*
 * Exercises the friendly match list: how requests are sorted into row states, refused, and sent to
 * friends. A test loads items through a first request and reply, acts on the controller, then
 * answers the newest call of the matching kind. The controller changes its items and reports the
 * number of waiting requests through a callback, while the view and its rows are filled from those
 * items. The date formats are checked apart, without the controller.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Time;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friendlies;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class FriendliesTests
{
    private readonly CommunityFixture fx = new();
    private readonly FriendlyMatchShowAllController controller;
    /// <summary>
    /// Starts at -1 so that a reported zero can be told from no report at all.
    /// </summary>
    private int count = -1;

    public FriendliesTests()
    {
        controller = new FriendlyMatchShowAllController(fx.Calls) { SetRequestCount = c => count = c };
    }

    /// <summary>
    /// The user id is a tenth of the team id, so club 70 belongs to user 7. A matchTime of 0 leaves
    /// Match null, which stands for a request without a kick-off.
    /// </summary>
    private static FriendlyMatchItem Item(long id, int from, int to, string state, int matchTime = 0) => new()
    {
        FromTeam = new Team { id = from, name = "Club " + from, user_id = from / 10 },
        ToTeam = new Team { id = to, name = "Club " + to, user_id = to / 10 },
        Match = matchTime > 0 ? new Match { matchtime = matchTime } : null,
        Friendlymatch = new FriendlyMatchApplication { id = id, state = state, time = 1_700_000_000 },
    };

    /// <summary>
    /// OnGetData has to come first, because the reply is given to a request already recorded.
    /// </summary>
    private void Load(params FriendlyMatchItem[] items)
    {
        controller.OnGetData(true);
        fx.Reply<FriendlyMatchShowAllRequest>(Ok(new FriendlyMatchShowAllResponse { data = items }));
    }

    [Fact]
    public void Incoming_pending_requests_are_counted_and_get_buttons_while_my_own_shows_waiting()
    {
        // The manager's team is 100: items 1 and 2 come in, 3 goes out, 4 and 5 are settled, and
        // "odd" is a state the rules do not know. Only the two pending ones sent to team 100 are
        // counted.
        Load(Item(1, 70, 100, "pending"), Item(2, 80, 100, "pending"), Item(3, 100, 90, "pending"), Item(4, 100, 60, "approved"), Item(5, 60, 100, "rejected"), Item(6, 60, 100, "odd"));
        Assert.Equal(2, count);
        Assert.Equal(
            [FriendlyRowState.Incoming, FriendlyRowState.Incoming, FriendlyRowState.Waiting, FriendlyRowState.Accepted, FriendlyRowState.Refused, FriendlyRowState.Unknown],
            controller.Items.Select(i => FriendlyRowStates.Of(i, fx.Me.team_id)));

        // Without a team id every pending request counts as incoming, the manager's own too.
        Assert.Equal(3, FriendlyMatchShowAllController.CountWaiting(controller.Items, null));

        var view = new FriendlyMatchView { Controller = controller, Grid = Zelvo.Engine.Building.Ui.Node("Rows"), Empty = Zelvo.Engine.Building.Ui.Node("Empty") };
        view.OnObjectChange(controller.Items);
        var rows = view.Grid.Children.Select(c => c.Get<FriendlyMatchTableRow>()!).ToArray();
        // Lists active state labels before the buttons, so an incoming row reads "ApproveButton
        // RejectButton" and an unknown state reads as an empty string.
        string Shown(FriendlyMatchTableRow r) => string.Join(" ", r.States!.Children.Append(r.ApproveButton!).Append(r.RejectButton!).Where(n => n.ActiveSelf).Select(n => n.Name));
        Assert.Equal(["ApproveButton RejectButton", "ApproveButton RejectButton", "Waiting", "Accepted", "Refused", ""], rows.Select(Shown));
        // The other team's id is filled only for a row that can be answered; a waiting row keeps
        // 0.
        Assert.Equal((70L, 0L), (rows[0].otherTeamID, rows[2].otherTeamID));
        Assert.Equal(("Club 70", ""), (rows[0].HomeTeamName!.Text, rows[0].GameTime!.Text));

        // Without a kick-off every row, answered or not, says the time is not known.
        Assert.All(rows, r => Assert.Equal(CommunityCalls.Text("Unknown"), r.GameDate!.Text));
        Assert.False(view.Empty.ActiveSelf);

        // A row told another request drops the buttons of the last one.
        rows[0].SetData(controller.Items[3]);
        Assert.Equal(("Accepted", 0L), (Shown(rows[0]), rows[0].otherTeamID));
    }

    [Fact]
    public void Refusing_a_club_drops_every_request_between_us_before_the_reload_and_a_failure_keeps_the_list()
    {
        Load(Item(1, 70, 100, "pending"), Item(2, 100, 70, "approved"), Item(3, 80, 100, "pending"));
        bool? done = null;
        // The argument is the other club's id, 70, not the id of a request, which is why one
        // refusal covers items 1 and 2 together.
        controller.RejectFriendlyMatchRequest(70, ok => done = ok);
        Assert.Equal(70, fx.Last<FriendlyMatchReject>().id);
        fx.Reply<FriendlyMatchReject>(Fail());
        Assert.Equal((false, 3), (done, controller.Items.Length));

        controller.RejectFriendlyMatchRequest(70, ok => done = ok);
        fx.Reply<FriendlyMatchReject>(Ok());
        Assert.Equal(true, done);
        // The reload has been sent but not answered, so the shorter list comes from the
        // controller's own removal.
        Assert.Equal([3L], controller.Items.Select(i => i.id));
        // One load at the start and one after the successful refusal; the failed one asked for
        // none.
        Assert.Equal(2, fx.Sent.Count(s => s.Request is FriendlyMatchShowAllRequest));
    }

    [Fact]
    public void Two_requests_sent_in_a_row_show_as_two_waiting_rows_with_ids_of_their_own()
    {
        fx.Cache = [Friend(7, "Owls", 1, teamId: 70), Friend(8, "Reds", 1, teamId: 80)];
        Load();
        var finished = 0;
        // The call takes the friend's user id, 7, and finds the team through the friends cache, so
        // the server is sent 70.
        controller.SendFriendlyMatchRequest(7, () => finished++);
        Assert.Equal(70, fx.Last<FriendlyMatchRequest>().id);
        fx.Reply<FriendlyMatchRequest>(Ok(new ServerResponse { message = "Sent" }));
        controller.SendFriendlyMatchRequest(8, () => finished++);
        fx.Reply<FriendlyMatchRequest>(Ok(new ServerResponse { message = "Sent" }));

        Assert.Equal(2, finished);
        // Until the server lists them, the new rows get ids counting down from -1, which keeps the
        // two apart and away from the positive ids used for loaded items.
        Assert.Equal([-1L, -2L], controller.Items.Select(i => i.id));
        Assert.Equal([70L, 80L], controller.Items.Select(i => i.ToTeam!.id));
        Assert.All(controller.Items, i => Assert.Equal(FriendlyRowState.Waiting, FriendlyRowStates.Of(i, fx.Me.team_id)));
        // Both rows are the manager's own requests, and those are not counted as waiting for an
        // answer.
        Assert.Equal(0, count);
    }

    [Fact]
    public void A_cancelled_or_refused_invitation_adds_nothing_and_ends_the_busy_state()
    {
        fx.Cache = [Friend(7, "Owls", 1, teamId: 70)];
        var finished = 0;
        fx.Answer = false;
        // The callback runs even when the dialog is declined and nothing is sent; a caller that
        // waits for it would otherwise stay busy.
        controller.SendFriendlyMatchRequest(7, () => finished++);
        Assert.DoesNotContain(fx.Sent, s => s.Request is FriendlyMatchRequest);
        fx.Answer = true;
        controller.SendFriendlyMatchRequest(7, () => finished++);
        fx.Reply<FriendlyMatchRequest>(Fail("Already asked"));
        Assert.Equal(2, finished);
        Assert.Equal(("Error", "Already asked"), fx.Dialogs.Last());
        Assert.Empty(controller.Items);

        // Inviting oneself does nothing; a friend no longer in the cache is asked for again.
        controller.SendFriendlyMatchRequest(fx.Me.id, () => finished++);
        controller.SendFriendlyMatchRequest(9, () => finished++);
        // Two more calls, to oneself and to an unknown friend, finish as well: 2 + 2 = 4.
        Assert.Equal(4, finished);
        Assert.Equal("Choose a friend", fx.Dialogs.Last().Text);
    }

    /// <summary>
    /// Hour 9 and minute 5 tell the formats apart, 09:05 against 9:05. At 21:00 both agree, and the
    /// minute keeps its two zeros.
    /// </summary>
    [Theory]
    [InlineData(9, 5, "09:05", "9:05")]
    [InlineData(21, 0, "21:00", "21:00")]
    public void A_kick_off_pads_its_hour_and_a_request_only_its_minute(int hour, int minute, string kickOff, string sent)
    {
        var time = (int)DateTimeUtility.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, hour, minute, 0, DateTimeKind.Unspecified));
        Assert.Equal(kickOff, CommunityDates.Time(time));
        Assert.Equal(sent, CommunityDates.SentTime(time));
    }
}
