/*
 * Tests the friends controller, the button rules and the friend picker without drawing anything.
 * The controller keeps a visible list beside the shared cache, and a confirmed change has to reach
 * both, while a failed reply alters neither. The button rules read the cache too, together with a
 * static user id that says whose list is shown, so tests of another club's list set that id first.
 */
using Zelvo.Core.Api.Friends;
using Zelvo.Game.Community.Friends;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class FriendsTests
{
    private readonly CommunityFixture fx = new();
    private readonly FriendsController controller;

    public FriendsTests()
    {
        controller = new FriendsController(fx.Calls);
        // Users 2 and 5 are friends, 3 has sent a request the manager can accept, and 4 is a
        // request the manager cannot accept, so it stays off the screen.
        fx.Cache = [Friend(2, "Zabor United", 1, requestId: 20), Friend(3, "Crab Town", 0, true, 30), Friend(4, "Lions", 0, false, 40), Friend(5, "Crab Rovers", 1, requestId: 50)];
    }

    [Fact]
    public void The_screen_lists_friends_and_acceptable_requests_at_once_and_the_picker_only_friends()
    {
        controller.OnGetData(true);
        // No reply has been given yet, so these rows can only come from the cache.
        Assert.Equal([2L, 3L, 5L], controller.Visible.Select(f => f.id));
        Assert.Equal([2L, 5L], FriendsController.ApplyAcceptedFriendsOnly(fx.Cache).Select(f => f.id));
        // Opening the own list sets the static id to the manager, which selects the rules for the
        // own list.
        Assert.Equal(fx.Me.id, FriendRowRules.ThisUserID);

        // A second showing while the refresh runs sends no second refresh; its reply replaces the cache.
        controller.OnGetData(true);
        Assert.Single(fx.Sent, s => s.Request is FriendsGetRequest);
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [Friend(6, "Owls", 1)] }));
        Assert.Equal([6L], controller.Visible.Select(f => f.id));
        Assert.Equal([6L], fx.Cache!.Select(f => f.id));

        // A failed refresh leaves both as they were, and lets the next one go.
        controller.RefreshFriends();
        fx.Reply<FriendsGetRequest>(Fail());
        Assert.Equal([6L], controller.Visible.Select(f => f.id));
        // The flag must drop after a failure too, or the guard against double refreshes would
        // block later ones.
        Assert.False(controller.isRefreshingFriends);
    }

    [Fact]
    public void Accepting_makes_the_request_a_friendship_in_the_list_and_the_cache_and_a_refusal_changes_nothing()
    {
        controller.OnGetData(true);
        controller.AcceptRequest(30);
        fx.Reply<FriendsAcceptRequest>(Fail());
        Assert.Equal(0, fx.Cache!.Single(f => f.id == 3).state);

        controller.AcceptRequest(30);
        fx.Reply<FriendsAcceptRequest>(Ok());
        // The visible list feeds the rows and the cache feeds the rules for other clubs' lists, so
        // a change made in only one would leave them disagreeing.
        Assert.All(new[] { controller.Visible.Single(f => f.id == 3), fx.Cache!.Single(f => f.id == 3) }, f => Assert.Equal((1, false), (f.state, f.canApprove)));
        FriendRowRules.ThisUserID = fx.Me.id;
        Assert.Equal(new FriendButtons(false, true, false, false), FriendRowRules.ApplyButtons(controller.Visible.Single(f => f.id == 3), fx.Me.id, fx.Cache));
    }

    [Fact]
    public void Deleting_removes_that_friend_from_the_list_and_the_cache_only()
    {
        controller.OnGetData(true);
        controller.AskDelete(controller.Visible[0]);
        Assert.Equal("Remove Zabor United from your friends?", fx.Dialogs.Single().Text);
        // A deletion is sent with the user id, 2, and not with the request id, 20.
        Assert.Equal(2, fx.Last<FriendsDeleteRequest>().id);
        fx.Reply<FriendsDeleteRequest>(Ok());
        Assert.Equal([3L, 5L], controller.Visible.Select(f => f.id));
        // User 4 was never visible but must survive in the cache, so the cache cannot simply be
        // overwritten with the visible list.
        Assert.Equal([3L, 4L, 5L], fx.Cache!.Select(f => f.id));
    }

    /// <summary>
    /// The flags stand for accept, remove, add and request already sent, in that order. A null
    /// state means the manager has no entry for that user, and the unknown state 7 is treated the
    /// same way: only a plain add button.
    /// </summary>
    public static TheoryData<int?, bool?, FriendButtons> OtherListCases => new()
    {
        { null, null, new(false, false, true, false) },
        { 0, true, new(true, true, false, false) },
        { 0, false, new(false, false, true, true) },
        { 1, false, new(false, true, false, false) },
        { 7, false, new(false, false, true, false) },
    };

    [Theory]
    [MemberData(nameof(OtherListCases))]
    public void On_another_clubs_list_the_buttons_follow_my_own_relation_to_the_row(int? myState, bool? canApprove, FriendButtons expected)
    {
        FriendRowRules.ThisUserID = 77;
        fx.Cache = myState is { } state ? [Friend(9, "Owls", state, canApprove, requestId: 91)] : [];
        // State 1 and request id 700 describe the row's tie to the club being viewed. They must
        // not decide the buttons, which follow the manager's own entry with request id 91.
        var row = Friend(9, "Owls", 1, requestId: 700);
        Assert.Equal(expected, FriendRowRules.ApplyButtons(row, fx.Me.id, fx.Cache));
        Assert.Equal(FriendButtons.None, FriendRowRules.ApplyButtons(Friend(fx.Me.id, "Home FC", 1), fx.Me.id, fx.Cache));
    }

    [Fact]
    public void Accept_on_another_clubs_list_sends_the_request_id_of_my_own_entry()
    {
        FriendRowRules.ThisUserID = 77;
        fx.Cache = [Friend(9, "Owls", 0, true, requestId: 91)];
        controller.Accept(Friend(9, "Owls", 1, requestId: 700));
        Assert.Equal(91, fx.Last<FriendsAcceptRequest>().id);
    }

    [Fact]
    public void A_request_sent_from_another_clubs_list_shows_as_waiting_and_a_refused_one_leaves_the_add_button()
    {
        FriendRowRules.ThisUserID = 77;
        fx.Cache = [Friend(2, "Zabor United", 1)];
        var row = Friend(9, "Owls", 1, requestId: 700, teamId: 90);
        controller.AskFriendRequest(row);
        fx.Reply<FriendsSendFriendRequest>(Fail());
        // A failed request leaves no cache entry, so the add button stays plain and the same row
        // can be asked again.
        Assert.Equal(new FriendButtons(false, false, true, false), FriendRowRules.ApplyButtons(row, fx.Me.id, fx.Cache));

        controller.AskFriendRequest(row);
        Assert.Equal(9, fx.Last<FriendsSendFriendRequest>().id);
        fx.Reply<FriendsSendFriendRequest>(Ok());
        Assert.Equal(new FriendButtons(false, false, true, true), FriendRowRules.ApplyButtons(row, fx.Me.id, fx.Cache));
        // Success adds the user to the cache with state 0, and that entry is what marks the
        // request as sent.
        Assert.Equal([(2L, 1), (9L, 0)], fx.Cache!.Select(f => (f.id, f.state)));
    }

    [Fact]
    public void The_pickers_filter_keeps_names_with_the_letters_and_leaving_search_shows_all_friends()
    {
        fx.Cache = [Friend(2, "Zabor United", 1), Friend(3, "Crab Town", 1), Friend(4, "Lions", 1), Friend(5, "Abbey", 0)];
        var picker = new FriendPicker(controller);
        FriendData? picked = null;
        picker.Open(f => picked = f);
        // The button toggles search: this click enters it, and the next one leaves it and lifts
        // the filter.
        picker.OnButtonClick();
        // Matching ignores case and position, so "AB" finds Zabor and Crab. Abbey holds the
        // letters as well but has state 0, so the picker leaves it out.
        picker.FriendsSearching("AB");
        Assert.Equal(["Zabor United", "Crab Town"], picker.Shown.Select(f => f.teamname));
        picker.OnButtonClick();
        Assert.Equal(3, picker.Shown.Length);
        picker.OnSelected(picker.Shown[2]);
        Assert.Equal(("Lions", false), (picked?.teamname, picker.IsOpen));
    }
}
