using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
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
        var items = controller.Items;
        Node list = items.Length == 0
            ? Styled.EmptyNotice(CommunityCalls.Text("Friendlies_None")).Named("Empty").Height(60)
            : ScrollList("List", Column(items.Select(i => RequestRow(controller, i))).Named("Rows").Spacing(6));
        var heading = Styled.TableHeading(
            Caption("Friendlies_Home").Grow(), Caption("Friendlies_Away").Grow(),
            Caption("Friendlies_MatchTime").Width(130), Caption("Friendlies_Sent").Width(130), Gap(150));
        return Row(
                Styled.Card(heading, list).Named("Requests").Grow(),
                ChosenFriend(controller, picker).Width(300))
            .Spacing(Theme.Space.BetweenCards).KeepDirection().Align(Align.Start, Align.Stretch);
    }

    /// <summary>One request: clubs, when it is played, when it was sent, and its mark or its two buttons.</summary>
    public static Node RequestRow(FriendlyMatchShowAllController controller, FriendlyMatchItem item)
    {
        var state = FriendlyRowStates.Of(item, controller.Calls.Me()?.team_id);
        var match = item.Match is { matchtime: > 0 } m ? m.matchtime : 0;
        var when = Column(
            Styled.Figure(match > 0 ? CommunityDates.Date(match) : CommunityCalls.Text("Unknown"), Theme.Type.Caption).Named("GameDate"),
            Styled.Muted(match > 0 ? CommunityDates.Time(match) : "").Named("GameTime")).Width(130);
        var sent = item.Friendlymatch?.time ?? 0;
        var asked = Column(
            Styled.Figure(CommunityDates.Date(sent), Theme.Type.Caption).Named("RequestDate"),
            Styled.Muted(CommunityDates.Time(sent)).Named("RequestTime")).Width(130);
        var buttons = Row().Named("Buttons").Spacing(6).Width(150).Align(Align.End, Align.Center);
        Node? mark = state switch
        {
            FriendlyRowState.Waiting => Styled.Tag(CommunityCalls.Text("Friendlies_Waiting"), Theme.Colors.Quiet, Theme.Colors.Coin).Named("Waiting"),
            FriendlyRowState.Accepted => Styled.Tag(CommunityCalls.Text("Friendlies_Accepted"), Theme.Colors.Action).Named("Accepted"),
            FriendlyRowState.Refused => Styled.Tag(CommunityCalls.Text("Friendlies_Refused"), Theme.Colors.Danger).Named("Refused"),
            _ => null,
        };
        if (mark != null)
            buttons.Add(mark);
        if (state == FriendlyRowState.Incoming)
        {
            Node? approve = null;
            Node? reject = null;
            void Show(bool shown)
            {
                approve?.SetActive(shown);
                reject?.SetActive(shown);
            }

            approve = RowButton("ApproveButton", MaterialIconKind.Check, Theme.Colors.Action, () =>
                controller.Calls.Confirm(CommunityCalls.Text("OK"), CommunityCalls.Text("FriendlyMatchApprove"), ok =>
                {
                    if (!ok)
                        return;
                    Show(false);
                    controller.ApproveFriendlyMatchRequest(item.id, done => Show(!done));
                }));
            reject = RowButton("RejectButton", MaterialIconKind.Close, Theme.Colors.Danger, () =>
                controller.Calls.Confirm(CommunityCalls.Text("RejectFriendlyMatchRequest"), CommunityCalls.Text("RejectSendFriendlyMatchRequest"), ok =>
                {
                    if (!ok)
                        return;
                    Show(false);
                    controller.RejectFriendlyMatchRequest(item.FromTeam?.id ?? 0, done => Show(!done));
                }));
            buttons.Add(approve, reject);
        }

        return Styled.ListRow(
                Club("HomeTeam", item.FromTeam?.user_id ?? 0, item.FromTeam?.name).Grow(),
                Club("AwayTeam", item.ToTeam?.user_id ?? 0, item.ToTeam?.name).Grow(),
                when, asked, buttons)
            .Named("Request " + item.id).Height(52);
    }

    private static Node Club(string name, long userId, string? teamName) =>
        Row(Logo(userId, 28), Styled.Body(teamName ?? "").Named("Name").Grow()).Named(name).Spacing(8).Align(Align.Start, Align.Center);

    /// <summary>The chosen friend and the invite button; the pick button opens the friend picker.</summary>
    private static Node ChosenFriend(FriendlyMatchShowAllController controller, FriendPicker picker)
    {
        var friend = picker.Chosen is { } chosen && controller.Calls.Friends()?.Any(f => f.id == chosen.id && f.state == FriendData.Friends) == true ? chosen : null;
        Node shown = friend == null
            ? Styled.EmptyNotice(CommunityCalls.Text("selectAFriend")).Named("NoFriend").Height(72)
            : Column(Logo(friend.id, 64), Styled.Heading(friend.teamname ?? "").Centered().Named("TeamName")).Spacing(8).Align(Align.Center, Align.Center).Height(100);
        var send = BusyButtonLayout.BusyButton("Friendlies_Send", button =>
        {
            if (friend == null)
            {
                controller.Calls.Tell(Zelvo.Core.Localization.TranslateHelper.Error, CommunityCalls.Text("selectAFriend"), () => { });
                button.HideLoading();
                return;
            }

            controller.SendFriendlyMatchRequest(friend.id, button.HideLoading);
        }, out _).Named("Send").Height(Theme.Space.ButtonHeight);
        return Styled.Card(
                Styled.Heading(CommunityCalls.Text("Friendlies_Invite")),
                Styled.Muted(CommunityCalls.Text("Friendlies_InviteHint")).Setup<Zelvo.Engine.Text.Label>(l => l.Wrap = true).Height(40),
                Node("FriendSearchResult", shown.Fill()).Height(110).Add(new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }),
                Buttons.QuietButton("Friendlies_Pick", () => picker.Open(picker.Choose), MaterialIconKind.AccountSearchOutline).Named("Pick").Height(Theme.Space.ButtonHeight),
                send,
                Spacer())
            .Named("Invite");
    }
}
