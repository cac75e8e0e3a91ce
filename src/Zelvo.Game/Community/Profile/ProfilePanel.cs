using Material.Icons;
using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Profile;

/// <summary>
/// The profile panel over the pages: the club's head with ranks, scores and the actions its friendship allows, and
/// four tabs (overview, buildings, squad, friends). It is rebuilt from the controller whenever that changes.
/// </summary>
public static class ProfilePanel
{
    public const string Name = "Panel UserProfile";

    public enum Section
    {
        Overview,
        Buildings,
        Squad,
        Friends,
    }

    public static Node Build(UserProfileController controller, AssetStore? assets, Section open = Section.Overview)
    {
        var section = open;
        // Below the top bar, so that the search and the bell stay at hand while a profile is open.
        var host = Node(Name, new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Scrim }).Fill(new Padding(0, Theme.Space.TopBar, 0, 0));
        void Paint()
        {
            foreach (var child in host.Children.ToList())
                host.Scene?.DestroyNow(child);
            host.SetActive(controller.IsOpen);
            host.Add(Card(controller, assets, section, s => { section = s; Paint(); }));
        }

        controller.Changed += Paint;
        controller.Friends.Changed += Paint;
        Paint();
        return host;
    }

    private static Node Card(UserProfileController controller, AssetStore? assets, Section section, Action<Section> choose)
    {
        var data = controller.Data;
        var close = Buttons.IconButton(MaterialIconKind.Close, controller.Close, 32).Named("Close");
        Node body;
        if (data?.User == null)
        {
            body = Styled.EmptyNotice(CommunityCalls.Text(controller.IsLoading ? "Profile_Loading" : "Profile_NotFound")).Named("Empty").Grow();
        }
        else
        {
            var strip = Tabs.TabStrip(["Profile_Overview", "Profile_Buildings", "Profile_Squad", "Menu_Friends"], out var tabs, (int)section).FixedWidth(560);
            for (var i = 0; i < tabs.Length; i++)
            {
                var which = (Section)i;
                tabs[i].OnValueChanged.Listen(on =>
                {
                    if (on && which != section)
                        choose(which);
                });
            }

            body = Column(Head(controller, data), strip, Content(controller, assets, data, section).Grow()).Spacing(12).Grow();
        }

        return Column(body, close.Free().PinInReading(1, 1, -12, -12))
            .Named("Card").Padding(new Padding(20, 20, 56, 20)).Spacing(4)
            .Add(new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Fill(new Padding(40, 16, 40, 24));
    }

    private static Node Head(UserProfileController controller, UserprofileData data)
    {
        var user = data.User!;
        var weekly = user.weeklyrank is > 0 ? Zelvo.Core.Helpers.NumberFormatter.getHumanReadableInt(user.weeklyrank) : "--";
        var figures = Row(
                Stat("TotalRank", "Profile_TotalRank", Zelvo.Core.Helpers.NumberFormatter.getHumanReadableInt(user.totalrank ?? 0)),
                Stat("WeeklyRank", "Profile_WeeklyRank", weekly),
                Stat("TotalScore", "Profile_TotalScore", UserProfileController.Round(user.score)),
                Stat("WeeklyScore", "Profile_WeeklyScore", UserProfileController.Round(user.weeklyscore)),
                Stat("Reputation", "Profile_Reputation", ProfileSections.Number(user.reputation)))
            .Spacing(24).Align(Align.Start, Align.Center);
        return Row(
                Logo(user.id, 64).Named("TeamLogo"),
                Column(Styled.Title(user.teamname ?? "").Named("TeamName"), figures).Spacing(6).Grow(),
                controller.IsMine ? null : Actions(controller))
            .Named("Head").Spacing(16).Align(Align.Start, Align.Center).Height(84);
    }

    /// <summary>What the manager may do with this club, by their friendship; the report button always.</summary>
    private static Node Actions(UserProfileController controller)
    {
        var status = controller.Status;
        Node? Busy(string name, string key, Action<Action> act) =>
            BusyButtonLayout.BusyButton(key, b => act(b.HideLoading), out _).Named(name).Width(170);
        return Row(
                status == FriendStatus.None ? Busy("AddFirend", "Profile_AddFriend", controller.SendFriendRequest) : null,
                status == FriendStatus.Requested ? Styled.Tag(CommunityCalls.Text("Friends_Waiting"), Theme.Colors.Quiet, Theme.Colors.Coin).Named("waitUntilAcceptMessage") : null,
                status == FriendStatus.Approved
                    ? Buttons.QuietButton("Profile_SendMessage", controller.SendMessage, MaterialIconKind.EmailOutline).Named("sendMessageButton").Width(150)
                    : null,
                status == FriendStatus.Approved ? Busy("friendlyMatchButton", "Profile_Friendly", controller.SendFriendlyMatchRequest) : null,
                Buttons.IconButton(MaterialIconKind.AlertOctagonOutline, controller.OpenReportAbuse).Named("abuseButton"))
            .Named("RightMenu").Spacing(8).Align(Align.End, Align.Center).FitContent(horizontal: true, vertical: false);
    }

    /// <summary>The club's friends, with the buttons of the manager's own relation to each.</summary>
    private static Node FriendsOfClub(FriendsController friends, Zelvo.Core.Api.Friends.FriendData[] list)
    {
        var rows = Column().Named("Rows").Spacing(6);
        var empty = Styled.EmptyNotice(CommunityCalls.Text("Profile_NoFriends")).Named("NoFriendPromp").Hidden();
        var view = FriendsPage.FriendRows(rows, () => FriendTableRow.Build(friends));
        view.NoFriendPromp = empty;
        view.OnClick.Listen(friends.OpenOtherUserProfile);
        var scroll = ScrollList("Friends", rows).Add(view);
        view.OnObjectChange(list);
        return Column(empty, scroll.Grow()).Grow();
    }

    private static Node Content(UserProfileController controller, AssetStore? assets, UserprofileData data, Section section)
    {
        var info = data.Team?.info ?? new TeamStatics();
        switch (section)
        {
            case Section.Buildings:
                return ProfileSections.Buildings(data.Userbuilding);
            case Section.Squad:
                var players = data.Team?.Userplayer ?? [];
                return players.Length == 0 ? Styled.EmptyNotice(CommunityCalls.Text("Profile_NoPlayers"))
                    : ScrollList("Squad", Column(players.Select(p => ProfileSections.PlayerRow(p, player => PlayerPanel.Open(player)))).Named("Rows").Spacing(6));
            case Section.Friends:
                return FriendsOfClub(controller.Friends, data.friends ?? []);
            default:
                var matches = data.Team?.Match ?? [];
                return Row(
                        Column(Styled.Heading(CommunityCalls.Text("Profile_Statistics")), ProfileSections.Statistics(info),
                            Styled.Heading(CommunityCalls.Text("Profile_Matches")),
                            matches.Length == 0 ? Styled.EmptyNotice(CommunityCalls.Text("Profile_NoMatches")).Height(40)
                                : Column(matches.Select(ProfileSections.MatchRow)).Named("Matches").Spacing(6))
                            .Spacing(8).Grow(),
                        Column(Styled.Heading(CommunityCalls.Text("Home_Trophies")), ProfileSections.Trophies(assets, info),
                            Styled.Heading(CommunityCalls.Text("Home_RankHistory")), ProfileSections.RankChart(data))
                            .Named("Achievements").Spacing(8).FixedWidth(420).MinWidth(420))
                    .Spacing(20).Align(Align.Start, Align.Stretch);
        }
    }
}
