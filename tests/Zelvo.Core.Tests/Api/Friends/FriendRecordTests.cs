/*
 * Covers the friend records themselves, apart from the calls that fetch them: default values, the
 * cached friend list, and friendly-match entries. Entries come from two places, either read from a
 * server reply or built locally from a FriendData and the signed-in user. Tests of the second
 * kind, and of the cache, need a CoreRun with its state set before the record is created, because
 * the constructors read that state.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.State;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Friends;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class FriendRecordTests
{
    /// <summary>
    /// canApprove has three outcomes: a missing key gives false, a sent value is kept, and an
    /// explicit null stays null. The state number does not affect it. request_id is sent as text
    /// here and must read as 31.
    /// </summary>
    [Fact]
    public void AFriendReadWithoutCanApproveCannotApprove()
    {
        var friends = ServerJson.Read<FriendData[]>("""
            [{"id":8,"teamname":"Reds","hasphoto":1,"request_id":"31","teamId":14,"state":0},
             {"id":9,"teamname":"Blues","canApprove":true,"state":0},
             {"id":10,"canApprove":null,"state":1}]
            """)!;

        Assert.Equal((8L, "Reds", 1, 31, 14, 0, (bool?)false), (friends[0].id, friends[0].teamname, friends[0].hasphoto, friends[0].request_id, friends[0].teamId, friends[0].state, friends[0].canApprove));
        Assert.True(friends[1].canApprove);
        Assert.Null(friends[2].canApprove);
    }

    /// <summary>
    /// The last assertion matters most: reading a new list must replace the reply's array, not
    /// write into the cached one, so "Reds" is still there.
    /// </summary>
    [Fact]
    public void TheFriendListStartsAsTheCacheAndOnlyAReplyWithDataReplacesIt()
    {
        using var run = new CoreRun();
        var cache = new[] { new FriendData("Reds") };
        run.State!.myFriends = cache;

        Assert.Same(cache, new FriendsListResponse().data);
        Assert.Same(cache, ServerJson.Read<FriendsListResponse>("{\"status\":\"fail\",\"message\":\"no\"}")!.data);
        var read = ServerJson.Read<FriendsListResponse>("{\"status\":\"success\",\"data\":[{\"id\":4,\"teamname\":\"Blues\"}]}")!.data!;
        Assert.Equal("Blues", Assert.Single(read).teamname);
        Assert.Equal("Reds", cache[0].teamname);
    }

    [Fact]
    public void ARequestJustSentShowsPendingNowFromTheSignedInUsersClub()
    {
        using var run = new CoreRun();
        run.State!.me = new User { id = 1, team_id = 5, teamname = "Home FC" };
        // Server time is set first and the clock moved 12 seconds after it, so the entry must be
        // stamped 1,700,000,012, the current server time and not the last one received.
        ServerTimeHelper.UpdateTime(1_700_000_000);
        run.Clock.Advance(12);

        var item = new FriendlyMatchItem(new FriendData("Reds") { id = 8, teamId = 3 });

        // The invited club is known by its team id, its owner by the user id.
        Assert.Equal(("Reds", 3L, 8L), (item.ToTeam!.name, item.ToTeam.id, item.ToTeam.user_id));
        Assert.Equal(("Home FC", 5L, 1L), (item.FromTeam!.name, item.FromTeam.id, item.FromTeam.user_id));
        Assert.Null(item.Match);
        Assert.Equal(("pending", 1_700_000_012), (item.Friendlymatch!.state, item.Friendlymatch.time));
    }

    /// <summary>
    /// An entry's id is a view onto its Friendlymatch. The outer 4 in the JSON loses to the inner
    /// 12, and setting 13 writes through to the inner record. With no Friendlymatch there is
    /// nowhere to store the value, so setting 4 is dropped and the id reads 0.
    /// </summary>
    [Fact]
    public void AFriendlyMatchEntryTakesTheIdOfItsRequest()
    {
        var item = ServerJson.Read<FriendlyMatchItem>("{\"id\":4,\"Friendlymatch\":{\"id\":12,\"state\":\"approved\",\"time\":5},\"Match\":{\"id\":70}}")!;
        Assert.Equal((12L, 70L), (item.id, item.Match!.id));
        item.id = 13;
        Assert.Equal(13, item.Friendlymatch!.id);
        Assert.Equal(0, new FriendlyMatchItem { id = 4 }.id);
    }
}
