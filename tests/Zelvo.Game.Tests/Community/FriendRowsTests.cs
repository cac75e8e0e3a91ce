/*
 * Draws friend rows on a small test stage and checks which buttons each one shows, while the
 * fixture plays the server. Data goes from the fixture's cache or a reply through the controller
 * to the list, and frames are run before the nodes are read so that the rows can repaint. The last
 * test fills rows directly and depends on the static user id that tells whose list is on show.
 */
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Friends;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class FriendRowsTests
{
    private readonly CommunityFixture fx = new();

    /// <summary>
    /// Joins the active buttons in a fixed order, so an acceptable request reads "FriendOK
    /// RemoveFriend". ActiveSelf looks at the button's own switch and ignores hidden parents.
    /// </summary>
    private static string Buttons(Node row) =>
        string.Join(" ", new[] { "FriendOK", "AddFriend", "RemoveFriend" }.Where(b => row.FindDeep(b)!.ActiveSelf));

    [Fact]
    public void Only_a_friend_row_offers_a_message_and_only_its_click_makes_that_friend_the_receiver()
    {
        var controller = new FriendsController(fx.Calls);
        var compose = new Zelvo.Game.Community.Messages.SendNewMessage(new Zelvo.Game.Community.Messages.MessagesController(), new FriendPicker(controller));
        // The list is built from the controller alone, so the composer has to be set on it for a
        // row's message click to open this panel.
        controller.Composer = compose;
        fx.Cache = [Friend(2, "Zabor United", 1, requestId: 20), Friend(3, "Crab Town", 0, true, 30)];
        using var stage = new ToolkitStage(_ => Column(FriendsPage.FriendList(controller, out FriendsListView _).Grow(), compose.Build()).Fill());
        controller.OnGetData(true);
        stage.Driver.Frames(5);
        Node Row(long id) => stage.Driver.Scene.Root.FindDeep("Friend " + id)!;
        Assert.Equal((true, false), (Row(2).FindDeep("SendNewMessage")!.ActiveSelf, Row(3).FindDeep("SendNewMessage")!.ActiveSelf));
        Assert.Equal(0, compose.selectedReceiverTeamId);
        Assert.False(compose.IsOpen);

        stage.Driver.Click(Row(2).FindDeep("SendNewMessage")!);
        Assert.True(compose.IsOpen);
        // Team id 20 is the fixture's default for user 2. The composer keeps the team id while its
        // button holds the user id, and the two must not be swapped.
        Assert.Equal((20L, "Zabor United", 2L), (compose.selectedReceiverTeamId, compose.selectedReceiverTeamName, compose.ReciverButton!.getUserId()));
        Assert.Equal("Zabor United", compose.ReciverButton.reciverText!.Text);
    }

    [Fact]
    public void Rows_show_the_buttons_of_their_state_and_a_reused_row_repaints_them_all()
    {
        var controller = new FriendsController(fx.Calls);
        // Covers the three relations: a friend, a request that can be accepted, and one that
        // cannot, which gets no row at all.
        fx.Cache = [Friend(2, "Zabor United", 1, requestId: 20), Friend(3, "Crab Town", 0, true, 30), Friend(4, "Lions", 0, false, 40)];
        using var stage = new ToolkitStage(_ => FriendsPage.FriendList(controller, out FriendsListView _).Fill());
        controller.OnGetData(true);
        stage.Driver.Frames(5);
        Node Row(long id) => stage.Driver.Scene.Root.FindDeep("Friend " + id)!;
        Assert.Equal(("RemoveFriend", "FriendOK RemoveFriend"), (Buttons(Row(2)), Buttons(Row(3))));
        Assert.Null(stage.Driver.Scene.Root.FindDeep("Friend 4"));

        // Takes the request id, 30, and not the user id, 3.
        controller.AcceptRequest(30);
        fx.Reply<FriendsAcceptRequest>(Ok());
        stage.Driver.Frames(2);
        Assert.Equal("RemoveFriend", Buttons(Row(3)));

        // The refresh drops the friend and brings a new request: its row takes the freed one's place and buttons.
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [Friend(3, "Crab Town", 1, requestId: 30), Friend(8, "Owls", 0, true, 80)] }));
        stage.Driver.Frames(5);
        Assert.Null(stage.Driver.Scene.Root.FindDeep("Friend 2"));
        Assert.Equal("FriendOK RemoveFriend", Buttons(Row(8)));
        Assert.False(stage.Driver.Scene.Root.FindDeep("NoFriendPrompt")!.ActiveSelf);

        fx.Reply<FriendsGetRequest>(Fail());
        controller.RefreshFriends();
        // An empty list brings up the prompt, whereas the earlier reply, with a friend and a
        // request, kept it hidden.
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [] }));
        stage.Driver.Frames(5);
        Assert.True(stage.Driver.Scene.Root.FindDeep("NoFriendPrompt")!.ActiveSelf);
    }

    [Fact]
    public void On_another_clubs_list_a_request_i_sent_dims_the_add_button_to_half_once_and_my_own_row_has_none()
    {
        var controller = new FriendsController(fx.Calls);
        fx.Cache = [Friend(9, "Owls", 0, false, 91)];
        // Any id other than the manager's own, 1, makes the rows follow the rules for another
        // club's list.
        FriendRowRules.ThisUserID = 77;
        using var stage = new ToolkitStage(_ => Node("List", FriendTableRow.Build(controller), FriendTableRow.Build(controller)).Fill());
        var rows = stage.Driver.Scene.Root.FindDeep("Page")!.Children.Select(c => c.Get<FriendTableRow>()!).ToArray();
        rows[0].SetData(Friend(9, "Owls", 1, requestId: 700));
        // Filling the row twice shows that the dimming starts from the default colour: an alpha of
        // 1 must end at 0.5, where halving the current colour again would give 0.25.
        rows[0].SetData(Friend(9, "Owls", 1, requestId: 700));
        rows[1].SetData(Friend(fx.Me.id, "Home FC", 1));
        Assert.Equal(("AddFriend", ""), (Buttons(rows[0].Node), Buttons(rows[1].Node)));
        Assert.Equal(rows[0].addFriendImageDefaultColor.A / 2, rows[0].addFriendImage!.Color.A, 3);

        // Once the manager has no entry for the user, the same row's add button is plain again.
        fx.Cache = [];
        rows[0].SetData(Friend(9, "Owls", 1, requestId: 700));
        Assert.Equal(rows[0].addFriendImageDefaultColor, rows[0].addFriendImage!.Color);
        // The id is static and would otherwise carry over into later tests of the same process.
        FriendRowRules.ThisUserID = 0;
    }
}
