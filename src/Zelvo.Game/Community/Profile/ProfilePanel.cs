/*
 * Builds the profile panel and replaces its card whenever the controller or its friends controller
 * reports a change. Build keeps the lasting host node and the chosen section; its Paint destroys
 * the old card, has Card assemble a new one, and then lets Inform push the profile into the views
 * found inside. Card takes the chosen tab's body from Content, which draws many of its parts from
 * ProfileSections. Many labels are created empty, so Inform has to run after the card is complete.
 */
using Material.Icons;
using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Home;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Scrolling;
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

    /// <summary>
    /// A tab's index is cast straight to this enum and back, so the order must match the keys given
    /// to TabStrip in Card: index 2 is both Profile_Squad there and Squad here.
    /// </summary>
    public enum Section
    {
        Overview,
        Buildings,
        Squad,
        Friends,
    }

    public static Node Build(UserProfileController controller, AssetStore? assets, Section open = Section.Overview)
    {
        // The chosen tab lives in this captured variable, outside the card, so it outlasts each
        // repaint. Nothing here sets it back to the first tab when the panel closes.
        var section = open;
        // Below the top bar, so that the search and the bell stay at hand while a profile is open.
        var host = Node(Name, new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Scrim }).Fill(new Padding(0, Theme.Space.TopBar, 0, 0));
        void Paint()
        {
            // Loops over a copy because destroying a child may change the live collection.
            foreach (var child in host.Children.ToList())
                host.Scene?.DestroyNow(child);
            // A closed panel is only hidden; its card is still rebuilt on each change.
            host.SetActive(controller.IsOpen);
            // Drops the scroll views of the destroyed card before Inform adds those of the new
            // one.
            controller.resetableScrollRects.Clear();
            // The callback stores the section before it repaints, since Paint reads the variable
            // to build the next card.
            var card = host.Add(Card(controller, assets, section, s => { section = s; Paint(); }));
            Inform(controller, card);
        }

        controller.Changed += Paint;
        controller.Friends.Changed += Paint;
        // The events cover only later changes, so the first card needs this direct call.
        Paint();
        return host;
    }

    /// <summary>Fills every view of the card from the shown profile.</summary>
    private static void Inform(UserProfileController controller, Node card)
    {
        var data = controller.Data;
        // Only the chosen section has been built, so the loops below simply find nothing for views
        // of the other tabs; a repaint after a tab change fills those.
        controller.resetableScrollRects.AddRange(card.GetAllInChildren<ScrollView>(true));
        foreach (var view in card.GetAllInChildren<UserProfileMainInfoView>(true))
            view.OnObjectChange(data);
        foreach (var view in card.GetAllInChildren<UserProfileAchivementsView>(true))
            view.OnObjectChange(data);
        foreach (var view in card.GetAllInChildren<UserProfileBuildingsView>(true))
            view.OnObjectChange(data);
        // A missing profile, team or match list becomes an empty array, so the list view is not
        // handed null.
        foreach (var list in card.GetAllInChildren<UserProfileMatchDetailsList>(true))
            list.OnObjectChange(data?.Team?.Match ?? []);
    }

    private static Node Card(UserProfileController controller, AssetStore? assets, Section section, Action<Section> choose)
    {
        var data = controller.Data;
        var close = Buttons.IconButton(MaterialIconKind.Close, controller.Close, 32).Named("Close");
        var cover = SearchLoading.Cover(out var loading);
        var view = new UserProfileMainInfoView { Controller = controller };
        Node body;
        // Data without a User counts as no profile. The notice then depends on the load: still
        // running says loading, otherwise not found. Neither the head nor the tabs are built,
        // though the main view is still added to the card and bound.
        if (data?.User == null)
        {
            body = Styled.EmptyNotice(CommunityCalls.Text(controller.IsLoading ? "Profile_Loading" : "Profile_NotFound")).Named("Empty").Grow();
        }
        else
        {
            var strip = Tabs.TabStrip(["Profile_Overview", "Profile_Buildings", "Profile_Squad", "Menu_Friends"], out var tabs, (int)section).FixedWidth(560);
            for (var i = 0; i < tabs.Length; i++)
            {
                // Copied inside the loop so that each handler keeps its own section; a lambda over
                // i itself would see the final count, 4, for every tab.
                var which = (Section)i;
                tabs[i].OnValueChanged.Listen(on =>
                {
                    // Going from Overview to Squad, the tab that turns off is dropped by the first
                    // test and only Squad repaints. The second test drops the tab already shown,
                    // which would otherwise rebuild the same card.
                    if (on && which != section)
                        choose(which);
                });
            }

            body = Column(Head(view), strip, Content(controller, view, assets, data, section).Grow()).Named("Page").Spacing(12).Grow();
        }

        var card = Column(body, close.Free().PinInReading(1, 1, -12, -12), cover)
            .Named("Card").Padding(new Padding(20, 20, 56, 20)).Spacing(4)
            .Add(new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Fill(new Padding(40, 16, 40, 24)).Add(view);
        // Binding waits until the card holds its body, so the named nodes of the head are already
        // inside it.
        view.Bind(card);
        (controller.MyLoading, controller.AnimeObject) = (loading, body);
        // The cover belongs to this card alone, so each rebuild hands it the new body, just as the
        // controller receives the new pair above.
        loading.DeactiveObjects.Add(body);
        // A reload with a profile at hand keeps that profile's body and shows the cover. On a
        // first load there is no User, and the body is already the loading notice.
        if (controller.IsLoading && data?.User != null)
            loading.Show();
        return card;
    }

    private static Node Head(UserProfileMainInfoView view)
    {
        // The figures start as empty text under fixed names; the profile's values are not read
        // here but reach the main view through Inform.
        var figures = Row(
                Stat("TotalRank", "Profile_TotalRank", ""),
                Stat("WeeklyRank", "Profile_WeeklyRank", ""),
                Stat("TotalScore", "Profile_TotalScore", ""),
                Stat("WeeklyScore", "Profile_WeeklyScore", ""),
                Stat("Reputation", "Profile_Reputation", ""))
            .Spacing(24).Align(Align.Start, Align.Center);
        return Row(
                Logo(out _, 64).Named("TeamLogo"),
                Column(Styled.Title("").Named("TeamName"), figures).Spacing(6).Grow(),
                Actions(view))
            .Named("Head").Spacing(16).Align(Align.Start, Align.Center).Height(84);
    }

    /// <summary>Every action the friendship may allow; the main view shows those that apply.</summary>
    private static Node Actions(UserProfileMainInfoView view)
    {
        // Starts hidden, like the waiting tag and the message button, so that no friendship action
        // shows before the main view has decided on it. The report button alone is visible from
        // the start.
        Node Busy(string name, string key, Action<LoadingButtonView> act) =>
            BusyButtonLayout.BusyButton(key, act, out _).Named(name).Width(170).Hidden();
        return Row(
                Busy("AddFirend", "Profile_AddFriend", view.SendFriendRequest),
                Styled.Tag(CommunityCalls.Text("Friends_Waiting"), Theme.Colors.Quiet, Theme.Colors.Coin).Named("waitUntilAcceptMessage").Hidden(),
                Buttons.QuietButton("Profile_SendMessage", view.OpenNewMessagePopup, MaterialIconKind.EmailOutline).Named("sendMessageButton").Width(150).Hidden(),
                Busy("friendlyMatchButton", "Profile_Friendly", view.SendFriendlyMatchRequest),
                Buttons.IconButton(MaterialIconKind.AlertOctagonOutline, view.OpenReportAbuse).Named("abuseButton"))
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
        var scroll = ScrollArea.List("Friends", rows).Add(view);
        // The data goes in last, once the notice and the click handler are set. Inform has no loop
        // for this kind of view, so the list must be handed over here.
        view.OnObjectChange(list);
        return Column(empty, scroll.Grow()).Grow();
    }

    private static Node Content(UserProfileController controller, UserProfileMainInfoView view, AssetStore? assets, UserprofileData data, Section section)
    {
        switch (section)
        {
            case Section.Buildings:
                return ProfileSections.Buildings();
            case Section.Squad:
                // No team and an empty squad end alike, with the notice instead of a scroll list.
                var players = data.Team?.Userplayer ?? [];
                return players.Length == 0 ? Styled.EmptyNotice(CommunityCalls.Text("Profile_NoPlayers"))
                    : ScrollArea.List("Squad", Column(players.Select(p => ProfileSections.PlayerRow(p, view.OpenPlayerInfo))).Named("Rows").Spacing(6));
            case Section.Friends:
                // The names come from the shown profile, while the friends controller supplies the
                // actions on each row.
                return FriendsOfClub(controller.Friends, data.friends ?? []);
            default:
                // Overview lands here, as would any value without its own case. With no matches
                // the notice takes the place of the rows, so the list view is never attached and
                // Inform does not find it.
                var matches = data.Team?.Match ?? [];
                var rows = Column().Named("Matches").Spacing(6).FitContent();
                var list = new UserProfileMatchDetailsList { Grid = rows };
                var achievements = new UserProfileAchivementsView();
                var side = Column(Styled.Heading(CommunityCalls.Text("Home_Trophies")), ProfileSections.Trophies(assets),
                        Styled.Heading(CommunityCalls.Text("Home_RankHistory")), ProfileSections.RankChart())
                    .Named("Achievements").Spacing(8).FixedWidth(420).MinWidth(420).Add(achievements);
                // Bound only after the trophies and the chart are inside the column, and before
                // Inform sends the profile.
                achievements.Bind(side);
                return Row(
                        Column(Styled.Heading(CommunityCalls.Text("Profile_Statistics")), ProfileSections.Statistics(),
                            Styled.Heading(CommunityCalls.Text("Profile_Matches")),
                            matches.Length == 0 ? Styled.EmptyNotice(CommunityCalls.Text("Profile_NoMatches")).Height(40) : rows.Add(list))
                            .Spacing(8).Grow(),
                        side)
                    .Spacing(20).Align(Align.Start, Align.Stretch);
        }
    }
}
