using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// One friend row: logo and club name (a click opens the club's profile) and the accept, add and remove buttons the
/// rules give it. The same row serves the manager's own list and another club's list.
/// </summary>
public static class FriendRow
{
    public static Node Build(FriendData friend, FriendsController controller)
    {
        var calls = controller.Calls;
        var buttons = FriendRowRules.ApplyButtons(friend, calls.MyId, calls.Friends());
        var name = Styled.Body(friend.teamname ?? "").Named("TeamName").Grow();
        var add = buttons.Add
            ? RowButton("AddFriend", MaterialIconKind.AccountPlusOutline, Theme.Colors.Action, () => controller.AskFriendRequest(friend))
                .Setup<Zelvo.Engine.Drawing.Box>(b => b.Color = b.Color.WithAlpha(buttons.Dimmed ? 0.08f : 0.16f))
            : null;
        if (add != null && buttons.Dimmed)
            add.Find("Icon")!.Get<Icon>()!.Color = Theme.Colors.Action.WithAlpha(0.5f);
        return Styled.ListRow(
                Logo(friend.id),
                name,
                friend.state == FriendData.Pending && calls.MyId == FriendRowRules.ThisUserID
                    ? Styled.Tag(CommunityCalls.Text(friend.canApprove == true ? "Friends_Asks" : "Friends_Waiting"), Theme.Colors.Quiet, friend.canApprove == true ? Theme.Colors.Coin : Theme.Colors.Muted).Named("Waiting") : null,
                buttons.Accept ? RowButton("FriendOK", MaterialIconKind.Check, Theme.Colors.Action, () => controller.Accept(friend)) : null,
                add,
                buttons.Remove ? RowButton("RemoveFriend", MaterialIconKind.Close, Theme.Colors.Danger, () => controller.AskDelete(friend)) : null)
            .Named("Friend " + friend.id).Height(48).Clickable(() => controller.OpenOtherUserProfile(friend));
    }
}
