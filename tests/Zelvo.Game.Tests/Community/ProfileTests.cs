/*
 * Follows a club profile from request to panel, using CommunityFixture to capture requests and
 * supply replies. UserProfileController first asks for the profile, then refreshes the friends,
 * and shows the profile once that refresh has ended, whether it succeeded or not. The friendship
 * status comes from the friends cache, so the tests set fx.Cache or the refresh reply to choose
 * it. ProfilePanel and the section views are then checked by finding nodes by name.
 * FriendRowRules.ThisUserID is static state that must be set before the controller announces the
 * profile.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Messages;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Profile;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class ProfileTests
{
    private readonly CommunityFixture fx = new();
    private readonly UserProfileController controller;
    /// <summary>
    /// The value of ThisUserID at each Changed event, which lets a test check order: the owner must
    /// be set before a listener paints.
    /// </summary>
    private readonly List<long> thisUserAtPaint = [];

    public ProfileTests()
    {
        controller = new UserProfileController(fx.Calls, new FriendsController(fx.Calls));
        controller.Changed += () => thisUserAtPaint.Add(FriendRowRules.ThisUserID);
    }

    /// <summary>
    /// The team id is ten times the user id, so a test can tell which of the two ids was used: club
    /// 4 has team 40.
    /// </summary>
    private static UserprofileResponse Profile(long userId, string name) => Ok(new UserprofileResponse
    {
        data = new UserprofileData
        {
            User = new User { id = userId, teamname = name },
            Team = new TeamData { info = new TeamStatics { id = (int)userId * 10 } },
            friends = [Friend(1, "Home FC", 1)],
        },
    });

    /// <summary>
    /// Values are shortened by size, not sign: 25,000 / 1,000 gives "25.0K" and -12,000 gives
    /// "-12.0K", while 9,999 is still written in full.
    /// </summary>
    [Theory]
    [InlineData(9_999f, "9999")]
    [InlineData(25_000f, "25.0K")]
    [InlineData(2_500_000f, "2.5M")]
    [InlineData(-12_000f, "-12.0K")]
    public void Scores_are_written_short(float score, string expected) => Assert.Equal(expected, UserProfileMainInfoView.Round(score));

    [Fact]
    public void A_profile_is_shown_after_the_friends_refresh_with_its_owner_set_first_even_when_the_refresh_fails()
    {
        fx.Cache = [Friend(4, "Owls", 0, false)];
        // Clears the static id so that a 4 left by another test cannot pass for one set here.
        FriendRowRules.ThisUserID = 0;
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(Profile(4, "Owls"));
        // The profile has arrived but the friends refresh is still open, so no paint may have
        // happened with owner 4 yet.
        Assert.DoesNotContain(4L, thisUserAtPaint);
        fx.Reply<FriendsGetRequest>(Fail());
        Assert.Equal(4, thisUserAtPaint.Last());
        // The failed refresh leaves the cache as it was, and its entry with state 0 reads as
        // Requested.
        Assert.Equal(UserProfileMainInfoView.FriendStatus.Requested, controller.Status);
        Assert.False(controller.IsMine);

        // With a successful refresh the buttons follow the new cache.
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(Profile(4, "Owls"));
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [Friend(4, "Owls", 1)] }));
        Assert.Equal(UserProfileMainInfoView.FriendStatus.Approved, controller.Status);
    }

    [Fact]
    public void The_reply_of_a_club_asked_for_earlier_is_dropped()
    {
        controller.Request(4);
        // Keeps the promise for club 4 so it can be answered after club 5 has been asked for. That
        // late profile must be ignored, or "Owls" would replace "Reds".
        var first = fx.Sent.Last().Promise;
        controller.Request(5);
        first.Resolve(Profile(4, "Owls"));
        fx.Reply<UsersUserprofileRequest>(Profile(5, "Reds"));
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [] }));
        Assert.Equal("Reds", controller.Data!.User!.teamname);
        Assert.Equal(UserProfileMainInfoView.FriendStatus.None, controller.Status);

        controller.Request(fx.Me.id);
        fx.Reply<UsersUserprofileRequest>(Profile(fx.Me.id, "Home FC"));
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [] }));
        Assert.True(controller.IsMine);
    }

    [Fact]
    public void A_friend_request_from_the_profile_shows_as_waiting_at_once_and_a_cancel_sends_nothing()
    {
        fx.Cache = [];
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(Profile(4, "Owls"));
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [] }));
        var busy = 0;
        // With Answer false both actions send nothing, yet each still runs its callback, which is
        // why busy reaches 2.
        fx.Answer = false;
        controller.SendFriendRequest(() => busy++);
        controller.SendFriendlyMatchRequest(() => busy++);
        Assert.Equal(2, busy);
        Assert.DoesNotContain(fx.Sent, s => s.Request is SendFriendRequest or FriendlyMatchRequest);

        fx.Answer = true;
        controller.SendFriendRequest(() => busy++);
        Assert.Equal(4, fx.Last<SendFriendRequest>().id);
        fx.Reply<SendFriendRequest>(Ok());
        Assert.Equal(3, busy);
        // The status changes without another friends refresh, because the accepted request adds an
        // entry to the cache. That entry carries team id 40, from 4 * 10, and canApprove false,
        // since this side did the asking.
        Assert.Equal(UserProfileMainInfoView.FriendStatus.Requested, controller.Status);
        Assert.Equal((40, false), (fx.Cache!.Single().teamId, fx.Cache!.Single().canApprove));
    }

    /// <summary>
    /// State -1 stands for a club missing from the cache; 0 and 1 are the state of its cache entry.
    /// </summary>
    [Theory]
    [InlineData(-1, "AddFirend")]
    [InlineData(0, "waitUntilAcceptMessage")]
    [InlineData(1, "sendMessageButton friendlyMatchButton")]
    public void The_panel_shows_the_actions_of_the_friendship_and_none_on_the_own_profile(int state, string shown)
    {
        // The panel is built before any profile is requested, so what it shows later must come
        // from the controller's updates.
        var panel = ProfilePanel.Build(controller, null);
        fx.Cache = state < 0 ? [] : [Friend(4, "Owls", state)];
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(Profile(4, "Owls"));
        // Failing the refresh keeps the cache prepared above; a successful reply would replace it.
        fx.Reply<FriendsGetRequest>(Fail());
        string[] actions = ["AddFirend", "waitUntilAcceptMessage", "sendMessageButton", "friendlyMatchButton", "abuseButton"];
        // The report button is expected in all three cases, so it is appended here rather than
        // repeated in the data. Sorting both sides makes the comparison ignore order.
        Assert.Equal(shown.Split(' ').Append("abuseButton").Order(), actions.Where(a => panel.FindDeep(a)!.ActiveSelf).Order());
        Assert.Equal("Owls", Text(panel, "TeamName"));
        // The profile sets no ranks: the total rank is then written as 0, but the weekly rank as
        // dashes.
        Assert.Equal(("0", "--"), (Text(panel, "TotalRank", "Value"), Text(panel, "WeeklyRank", "Value")));

        controller.Request(fx.Me.id);
        fx.Reply<UsersUserprofileRequest>(Profile(fx.Me.id, "Home FC"));
        fx.Reply<FriendsGetRequest>(Fail());
        Assert.False(panel.FindDeep("RightMenu")!.ActiveSelf);
    }

    [Fact]
    public void The_overview_fills_statistics_trophies_and_one_red_line_per_rank_history()
    {
        var panel = ProfilePanel.Build(controller, null);
        var reply = Profile(4, "Owls");
        reply.data!.User!.score = 25_000;
        reply.data.User.weeklyrank = 7;
        reply.data.Team!.info = new TeamStatics { win = 3, draw = 2, loss = 1, knockout = 5 };
        reply.data.Userranking = [new() { rank = 9, time = 1_700_000_000 }, new() { rank = 4, time = 1_700_086_400 }, new() { rank = 2, time = 1_700_172_800 }];
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(reply);
        fx.Reply<FriendsGetRequest>(Fail());
        // TotalMatch is wins, draws and losses, 3 + 2 + 1 = 6; the 5 knockouts are trophies and do
        // not add to it.
        Assert.Equal(("25.0K", "7", "6", "5"), (Text(panel, "TotalScore", "Value"), Text(panel, "WeeklyRank", "Value"), Text(panel, "TotalMatch", "Value"), Text(panel, "Knockout", "Count")));
        var view = panel.GetInChildren<UserProfileAchivementsView>(true)!;
        Assert.Equal(3, view.m_DataNum);
        // The chart keeps the history in the order of the reply, one value per entry, all on a
        // single line.
        Assert.Equal([9f, 4f, 2f], view.serie!.Values);
        Assert.Single(view.chart!.Lines);
        Assert.False(panel.FindDeep("NoRank")!.ActiveSelf);
    }

    /// <summary>
    /// Goes down one name at a time, so "Value" is searched for inside the named part and not in
    /// the whole panel. Returns null when a step or the label is missing.
    /// </summary>
    private static string? Text(Zelvo.Engine.Scenes.Node root, params string[] path)
    {
        var node = root;
        foreach (var name in path)
            node = node?.FindDeep(name);
        return node?.Get<Zelvo.Engine.Text.Label>()?.Text;
    }

    [Fact]
    public void Buildings_the_club_lacks_show_as_not_built_and_abilities_read_as_the_profile_writes_them()
    {
        var buildings = new UserBuilding { Transport = new TransportBuilding { level = "C", satisfaction = 80 }, Trainingground = new TrainingGround { level = "B" } };
        Assert.Equal("80 %", UserProfileBuildingsView.AbilityText(buildings, UserBuilding.Type.Transport));
        // The training ground has a level but no ability value set, so its text is empty rather
        // than a zero.
        Assert.Equal("", UserProfileBuildingsView.AbilityText(buildings, UserBuilding.Type.Trainingground));
        var hospital = ProfileSections.BuildingCard(UserBuilding.Type.Hospital);
        var transport = ProfileSections.BuildingCard(UserBuilding.Type.Transport);
        var data = new UserprofileData { Userbuilding = buildings };
        // Shows a built hospital first, so the next call must undo it: the card has to hide the
        // level and turn on the not-built mark.
        hospital.Get<UserProfileBuildingsView>()!.OnObjectChange(new UserprofileData { Userbuilding = new UserBuilding { Hospital = new HospitalBuilding { level = "A" } } });
        hospital.Get<UserProfileBuildingsView>()!.OnObjectChange(data);
        transport.Get<UserProfileBuildingsView>()!.OnObjectChange(data);
        Assert.True(hospital.FindDeep("NotBuilt")!.ActiveSelf);
        Assert.False(hospital.FindDeep("LevelBackground")!.ActiveSelf);
        Assert.False(transport.FindDeep("NotBuilt")!.ActiveSelf);
        Assert.Equal(("C", "80 %"), (Text(transport, "LevelBackground", "Text"), Text(transport, "Ability")));
    }
}
