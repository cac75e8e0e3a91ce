using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Friendlies;

/// <summary>
/// The friendly-match tab: every request sent or received with its state, match time and request time, accept and
/// refuse on incoming ones; and the box that holds one chosen friend with the button that invites that club.
/// </summary>
public static class FriendliesPage
{
    public static Node Body(FriendlyMatchShowAllController controller, FriendPicker picker)
    {
        var rows = Column().Named("Rows").Spacing(6);
        var empty = Styled.EmptyNotice(CommunityCalls.Text("Friendlies_None")).Named("Empty").Height(60);
        var list = ScrollArea.List("List", rows);
        var view = new FriendlyMatchView { Controller = controller, Grid = rows, Empty = empty };
        view.OnObjectChange(controller.Items);
        var heading = Styled.TableHeading(
            Caption("Friendlies_Home").Width(0).Grow(), Caption("Friendlies_Away").Width(0).Grow(),
            Caption("Friendlies_MatchTime").Width(130), Caption("Friendlies_Sent").Width(130), Gap(150));
        return Row(
                Styled.Card(heading, empty, list).Named("Requests").Grow().Add(view),
                ChosenFriend(controller, picker).Width(300))
            .Spacing(Theme.Space.BetweenCards).KeepDirection().Align(Align.Start, Align.Stretch);
    }

    /// <summary>The chosen friend and the invite button; the pick button opens the friend picker.</summary>
    private static Node ChosenFriend(FriendlyMatchShowAllController controller, FriendPicker picker)
    {
        var box = new FriendSearchResult { controller = controller };
        var name = Styled.Heading("").Centered().Named("TeamName");
        box.TeamName = name.Get<Zelvo.Engine.Text.Label>();
        var chosen = Column(Logo(out box.TeamLogo, 64), name).Named("Chosen").Spacing(8).Align(Align.Center, Align.Center).Height(100).Fill();
        var none = Styled.EmptyNotice(CommunityCalls.Text("selectAFriend")).Named("NoFriend").Height(72).Fill();
        (box.Chosen, box.NoFriend) = (chosen, none);
        // A friend no longer in the cache as a friend cannot be invited: the box shows none.
        var friend = picker.Chosen is { } pick && controller.Calls.Friends()?.Any(f => f.id == pick.id && f.state == FriendData.Friends) == true ? pick : null;
        var send = BusyButtonLayout.BusyButton("Friendlies_Send", box.SendFriendlyMatchRequest, out _).Named("Send").Height(Theme.Space.ButtonHeight);
        var card = Styled.Card(
                Styled.Heading(CommunityCalls.Text("Friendlies_Invite")),
                Styled.Muted(CommunityCalls.Text("Friendlies_InviteHint")).Setup<Zelvo.Engine.Text.Label>(l => l.Wrap = true).Height(40),
                Node("FriendSearchResult", chosen, none).Height(110).Add(new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, box),
                Buttons.QuietButton("Friendlies_Pick", () => picker.Open(picker.Choose), MaterialIconKind.AccountSearchOutline).Named("Pick").Height(Theme.Space.ButtonHeight),
                send,
                Spacer())
            .Named("Invite");
        box.SetData(friend);
        return card;
    }
}
