/*
 * Checks how manager and club records are read from server JSON, how a user decides whether it is
 * the signed-in manager, and how a reply updates the run's global state. Record tests read JSON
 * directly through Club or ServerJson. The reply test sends a training request through the harness
 * with a scripted reply and then looks at State.me and the notice list. That state is shared, so
 * the class sits in the GlobalState collection, and the constructor signs in a known manager
 * before each test.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Common;

/// <summary>Manager and club records as replies carry them, the signed-in manager and the club notices.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class ClubRecordRuleCaseTests : IDisposable
{
    /// <summary>
    /// Owned by the test instance. xUnit builds a new instance per test, so each test gets its own
    /// harness, and Dispose releases it.
    /// </summary>
    private readonly CallHarness harness = new();

    public ClubRecordRuleCaseTests() => harness.Run.State!.me = new User { id = 1001, team_id = 501, teamname = "Alpha FC", coin = 100, Usertrophy = new UserTrophy { knockout = 3 } };

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Takes only the inside of the object and adds the outer braces, so callers pass bare
    /// key/value pairs without braces.
    /// </summary>
    private static Team Club(string keys) => ServerJson.Read<Team>("{" + keys + "}")!;

    // D-01
    [Fact]
    public void AClubAndItsManagerReadTheirKindsAndDefaults()
    {
        // The unknown key foo must be skipped without failing the read.
        var user = Club("\"user\":{\"id\":7,\"coin\":50,\"diamond\":3,\"teamname\":\"B\",\"totalrank\":12,\"team_id\":9,\"user_experience\":340,\"tutorial_step\":8,\"bought_train_time\":15,\"foo\":1}").user!;
        Assert.Equal((7L, 50, 3, "B", (int?)12, (int?)9, 340, 8, 15), (user.id, user.coin, user.diamond, user.teamname, user.totalrank, user.team_id, user.user_experience, user.tutorial_step, user.bought_train_time));
        // An explicit null (totalrank) and an absent key (weeklyrank, team_id) both give null on
        // the nullable fields. Coin is not nullable, so the same null there fails the whole read,
        // even inside a nested user.
        var bare = Club("\"user\":{\"totalrank\":null}").user!;
        Assert.Equal(((int?)null, (int?)null, (int?)null), (bare.totalrank, bare.weeklyrank, bare.team_id));
        Assert.False(ServerJson.TryRead<Team>("{\"user\":{\"coin\":null}}", out _, out _));

        var trophies = Club("\"user\":{\"usertrophy\":{\"knockout\":2,\"league_first_place\":1}}").user!.Usertrophy!;
        Assert.Equal((2, 1, 0), (trophies.knockout, trophies.league_first_place, trophies.league_friendly));

        // fanclub arrives as the quoted text "12" and still reads as the number 12, while text
        // with no number in it fails the read. user_id is beyond the 32-bit range, so it has to
        // stay a long.
        var club = Club("\"teamStats\":{\"teamPower\":750,\"teamCond\":80,\"teamForm\":5},\"user_id\":5000000000,\"revenue\":\"WWDL\",\"fanclub\":\"12\"");
        Assert.Equal((750, 80, 5, 5_000_000_000L, "WWDL", 12, null), (club.teamStats!.teamPower, club.teamStats.teamCond, club.teamStats.teamForm, club.user_id, club.revenue, club.fanclub, club.user));
        Assert.False(ServerJson.TryRead<Team>("{\"fanclub\":\"many\"}", out _, out _));
    }

    // D-02
    [Fact]
    public void IsMeComparesTheWholeIdWithWhoeverIsSignedInNow()
    {
        // This one row is kept across the sign-in changes below to show that isMe is worked out at
        // each read and not stored when the record is made.
        var row = new User { id = 1001 };
        Assert.Equal((true, false), (row.isMe, new User { id = 1002 }.isMe));
        harness.Run.State!.me = new User { id = 1001 };
        Assert.True(row.isMe);
        // 5,000,000,000 minus 2^32 is 705,032,704, so a comparison cut to 32 bits would take both
        // users for the manager. Only the full id may match.
        harness.Run.State.me = new User { id = 5_000_000_000 };
        Assert.Equal((true, false), (new User { id = 5_000_000_000 }.isMe, new User { id = 705_032_704 }.isMe));
        // With nobody signed in, even a new User with id 0 is not me.
        harness.Run.State.me = null;
        Assert.Equal((false, false), (row.isMe, new User().isMe));
    }

    // D-03, D-05
    [Fact]
    public void AReplyReplacesTheManagerAndTheNoticesWhole()
    {
        // Keeps the old record, to prove that the reply swaps in a new object instead of writing
        // into this one.
        var held = harness.Run.State!.me!;
        // The User here has no Usertrophy. The new manager must therefore have none, rather than
        // inherit the 3 knockout trophies of the old record, which keeps its 100 coins.
        harness.Call(new TrainingIndexRequest(), new Reply(200, "{\"status\":\"success\",\"userInfo\":{\"User\":{\"id\":1001,\"coin\":90},"
            + "\"notification\":[{\"id\":3,\"text\":\"T\",\"event\":\"E\",\"time\":1799990000,\"serverTime\":1800000000,\"state\":0},{\"id\":4,\"state\":2}]}}"));

        var me = harness.Run.State.me!;
        Assert.NotSame(held, me);
        Assert.Equal((90, null, 100, 3), (me.coin, me.Usertrophy, held.coin, held.Usertrophy!.knockout));
        var notices = harness.Run.State.notificaitons!;
        Assert.Equal([(3L, "T", 0), (4L, null, 2)], notices.Select(n => (n.id, n.text, n.state)));

        // A failed reply leaves the notices alone: its empty list would otherwise clear the two
        // held from before.
        harness.Call(new TrainingIndexRequest(), new Reply(200, "{\"status\":\"fail\",\"message\":\"Busy\",\"userInfo\":{\"notification\":[]}}"));
        Assert.Same(notices, harness.Run.State.notificaitons);
    }
}
