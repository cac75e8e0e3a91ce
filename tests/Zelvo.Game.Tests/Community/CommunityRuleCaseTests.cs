using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Game.Tests.Community.SocialJourneyTests;

namespace Zelvo.Game.Tests.Community;

/// <summary>Friendly invitations as the server receives them from the profile's clicks.</summary>
[Collection(ToolkitStatics.Name)]
public class CommunityRuleCaseTests
{
    // D-35: a club whose id does not fit 32 bits is invited by its whole id. Every computer club is taken first, so
    // the newcomer starts a league of new clubs numbered past 32 bits.
    [Fact]
    public void AClubWithAnIdBeyondThirtyTwoBitsIsInvitedByItsWholeId()
    {
        const long wide = 5_000_000_000;
        using var game = new GameDriver();
        SignIn(game);
        var demoClub = game.State!.me!.team_id;
        game.Server.Change(world =>
        {
            world.NextClubId = wide;
            foreach (var manager in world.Managers)
                manager.IsBot = false;
        });
        using var other = new SecondManager(game.Server.BaseAddress!);
        var user = other.GuestLogin("wide-club-device");
        var otherId = (long)user["id"]!;
        Assert.Equal(wide, (long)user["team_id"]!);
        const string otherName = "Wide Rovers";
        other.Post("users/settingChangeTeamname", "teamName=" + Uri.EscapeDataString(otherName));

        BecomeFriendsAndInvite(game, other, otherName, otherId);

        Assert.True(game.Server.Inspect(world => world.Requests.Any(r => r.Kind == "friendly" && r.FromClubId == demoClub && r.ToClubId == wide)));
        var invitation = other.Post("friendlymatches/showAllRequest")["data"]!.Single(r => (long)r["ToTeam"]!["id"]! == wide);
        Assert.Equal(demoClub, (long)invitation["FromTeam"]!["id"]!);
    }
}
