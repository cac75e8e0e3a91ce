/*
 * Builds the friends screen as one node tree and ties it to its controllers. Build lays two views
 * in the same place, and the captured flag showFriendlies decides which is active; the title, the
 * tab listeners and Show all go by that flag. Build itself calls neither OnGetData: a tab change
 * does, and the controllers' Changed events then repaint the view concerned. FriendList can be
 * used by itself, since it makes its own rows, notice and subscription.
 */
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friendlies;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// The friends page: the manager's friends and the requests waiting for an answer, and beside it, under its own tab,
/// the friendly-match requests. Each tab asks for its data when it is chosen.
/// </summary>
public static class FriendsPage
{
    public const string PageName = "Friends";

    public static Node Build(FriendsController friends, FriendlyMatchShowAllController friendlies, FriendPicker picker, bool openFriendlies = false)
    {
        var showFriendlies = openFriendlies;
        var title = Styled.Title("");
        var strip = Tabs.TabStrip(["Menu_Friends", "Friendlies_Title"], out var tabs, showFriendlies ? 1 : 0).FixedWidth(360);
        var card = FriendList(friends, out var list);
        var friendsView = Column(card.Grow()).Named("FriendsView").Fill();
        var friendliesView = ClubParts.Repainting("FriendliesView", _ => FriendliesPage.Body(friendlies, picker).Fill(), out var paintFriendlies);
        void Show()
        {
            title.Get<Label>()!.Text = CommunityCalls.Text(showFriendlies ? "Friendlies_Title" : "Menu_Friends");
            friendsView.SetActive(!showFriendlies);
            friendliesView.SetActive(showFriendlies);
        }

        void Switch(bool on, bool toFriendlies)
        {
            // Drops a tab's report of being switched off and a choice of the view already shown.
            // Going from friends to friendlies, on is true and false differs from true, so the
            // switch goes through.
            if (!on || showFriendlies == toFriendlies)
                return;
            // Set before Show, which reads the flag for the title and both views.
            showFriendlies = toFriendlies;
            Show();
            if (toFriendlies)
                friendlies.OnGetData(true);
            else
                friends.OnGetData(true);
        }

        tabs[0].OnValueChanged.Listen(on => Switch(on, false));
        tabs[1].OnValueChanged.Listen(on => Switch(on, true));
        friendlies.Changed += paintFriendlies;
        picker.Changed += paintFriendlies;
        // The title was built empty and both views exist by now, so this first call brings them in
        // line with openFriendlies.
        Show();
        var content = Column(Row(title.Grow(), strip).Height(Theme.Space.ButtonHeight), Node("Views", friendsView, friendliesView).Grow())
            .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill();
        var page = Node(PageName, Styled.PageBackground(), Node("Body", content).Fill()).Fill();
        friends.Failed += LoadingController.TellsFailureOf(page, () => friends.OnGetData(true));
        return page;
    }

    /// <summary>The friends card; its list keeps its rows from one reply to the next.</summary>
    public static Node FriendList(FriendsController controller, out FriendsListView list)
    {
        var rows = Column().Named("Rows").Spacing(6);
        var empty = Styled.EmptyNotice(CommunityCalls.Text("Friends_None")).Named("NoFriendPrompt").Height(60).Hidden();
        list = FriendRows(rows, () => FriendTableRow.Build(controller, messaging: true));
        // Must be set before the first OnObjectChange below, which shows or hides the notice by
        // the number of friends.
        list.NoFriendPromp = empty;
        list.OnClick.Listen(controller.OpenOtherUserProfile);
        // A lambda cannot capture an out parameter, so the handler holds this local instead.
        var view = list;
        controller.Changed += () => view.OnObjectChange(controller.Visible);
        // Paints what the controller already holds, without waiting for the next Changed.
        view.OnObjectChange(controller.Visible);
        var scroll = ScrollArea.List("List", rows).Add(list);
        return Styled.Card(Styled.Muted(CommunityCalls.Text("Friends_Hint")).Named("Hint"), empty, scroll).Named("FriendsCard").Align(Align.Start, Align.Stretch);
    }

    /// <summary>A friend table filling <paramref name="rows"/> with rows made by <paramref name="row"/>.</summary>
    public static FriendsListView FriendRows(Node rows, Func<Node> row) =>
        new() { Grid = rows, TableRowObject = row };
}
