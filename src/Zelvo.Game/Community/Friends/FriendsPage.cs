using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friendlies;
using Zelvo.Game.Toolkit;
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
        var page = ClubParts.Page(PageName, repaint =>
        {
            var strip = Tabs.TabStrip(["Menu_Friends", "Friendlies_Title"], out var tabs, showFriendlies ? 1 : 0).FixedWidth(360);
            tabs[0].OnValueChanged.Listen(on => Switch(on, false));
            tabs[1].OnValueChanged.Listen(on => Switch(on, true));
            void Switch(bool on, bool toFriendlies)
            {
                if (!on || showFriendlies == toFriendlies)
                    return;
                showFriendlies = toFriendlies;
                repaint();
                if (toFriendlies)
                    friendlies.OnGetData(true);
                else
                    friends.OnGetData(true);
            }

            var body = showFriendlies ? FriendliesPage.Body(friendlies, picker) : FriendList(friends);
            return Column(Row(Styled.Title(CommunityCalls.Text(showFriendlies ? "Friendlies_Title" : "Menu_Friends")).Grow(), strip).Height(Theme.Space.ButtonHeight), body.Grow())
                .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill();
        }, out var paint);
        friends.Changed += paint;
        friendlies.Changed += paint;
        picker.Changed += paint;
        return page;
    }

    private static Node FriendList(FriendsController controller)
    {
        var rows = controller.Visible;
        Node list = rows.Length == 0
            ? Styled.EmptyNotice(CommunityCalls.Text("Friends_None")).Named("NoFriendPrompt").Height(60)
            : CommunityParts.ScrollList("List", Column(rows.Select(f => FriendRow.Build(f, controller))).Named("Rows").Spacing(6));
        return Styled.Card(Styled.Muted(CommunityCalls.Text("Friends_Hint")).Named("Hint"), list).Named("FriendsCard").Align(Align.Start, Align.Stretch);
    }
}
