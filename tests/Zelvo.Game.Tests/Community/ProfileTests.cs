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
    private readonly List<long> thisUserAtPaint = [];

    public ProfileTests()
    {
        controller = new UserProfileController(fx.Calls, new FriendsController(fx.Calls));
        controller.Changed += () => thisUserAtPaint.Add(FriendRowRules.ThisUserID);
    }

    private static UserprofileResponse Profile(long userId, string name) => Ok(new UserprofileResponse
    {
        data = new UserprofileData
        {
            User = new User { id = userId, teamname = name },
            Team = new TeamData { info = new TeamStatics { id = (int)userId * 10 } },
            friends = [Friend(1, "Home FC", 1)],
        },
    });

    [Theory]
    [InlineData(9_999f, "9999")]
    [InlineData(25_000f, "25.0K")]
    [InlineData(2_500_000f, "2.5M")]
    [InlineData(-12_000f, "-12.0K")]
    public void Scores_are_written_short(float score, string expected) => Assert.Equal(expected, UserProfileController.Round(score));

    [Fact]
    public void A_profile_is_shown_after_the_friends_refresh_with_its_owner_set_first_even_when_the_refresh_fails()
    {
        fx.Cache = [Friend(4, "Owls", 0, false)];
        FriendRowRules.ThisUserID = 0;
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(Profile(4, "Owls"));
        Assert.DoesNotContain(4L, thisUserAtPaint);
        fx.Reply<FriendsGetRequest>(Fail());
        Assert.Equal(4, thisUserAtPaint.Last());
        Assert.Equal(FriendStatus.Requested, controller.Status);
        Assert.False(controller.IsMine);

        // With a successful refresh the buttons follow the new cache.
        controller.Request(4);
        fx.Reply<UsersUserprofileRequest>(Profile(4, "Owls"));
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [Friend(4, "Owls", 1)] }));
        Assert.Equal(FriendStatus.Approved, controller.Status);
    }

    [Fact]
    public void The_reply_of_a_club_asked_for_earlier_is_dropped()
    {
        controller.Request(4);
        var first = fx.Sent.Last().Promise;
        controller.Request(5);
        first.Resolve(Profile(4, "Owls"));
        fx.Reply<UsersUserprofileRequest>(Profile(5, "Reds"));
        fx.Reply<FriendsGetRequest>(Ok(new FriendsListResponse { data = [] }));
        Assert.Equal("Reds", controller.Data!.User!.teamname);
        Assert.Equal(FriendStatus.None, controller.Status);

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
        Assert.Equal(FriendStatus.Requested, controller.Status);
        Assert.Equal((40, false), (fx.Cache!.Single().teamId, fx.Cache!.Single().canApprove));
    }

    [Fact]
    public void Buildings_the_club_lacks_show_as_not_built_and_abilities_read_as_the_profile_writes_them()
    {
        var buildings = new UserBuilding { Transport = new TransportBuilding { level = "C", satisfaction = 80 }, Trainingground = new TrainingGround { level = "B" } };
        Assert.Equal("80 %", ProfileSections.Ability(buildings, UserBuilding.Type.Transport));
        Assert.Equal("", ProfileSections.Ability(buildings, UserBuilding.Type.Trainingground));
        var hospital = ProfileSections.BuildingCard(buildings, UserBuilding.Type.Hospital);
        Assert.NotNull(hospital.FindDeep("NotBuilt"));
        Assert.Null(hospital.FindDeep("Level"));
        Assert.NotNull(ProfileSections.BuildingCard(buildings, UserBuilding.Type.Transport).FindDeep("Level"));
    }
}
