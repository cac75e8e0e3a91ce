/*
 * Runs friend calls through a harness whose game state already holds a two-friend cache. The tests
 * follow paging over several steps, count the dialogs that refusals produce, and compare list
 * replies with the cache by reference. xUnit creates a new instance for each test, so the
 * constructor fills a fresh state and Dispose ends it.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Friends;

/// <summary>The friend list pages and cache, and friendly-match requests built before the server knows them.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class FriendRuleCaseTests : IDisposable
{
    private readonly CallHarness harness = new();
    /// <summary>
    /// Kept in a field so that tests can ask for this exact array with Assert.Same. An equal copy
    /// would not count as the cache.
    /// </summary>
    private readonly FriendData[] cache = [new("B") { id = 2002 }, new("C") { id = 2003 }];

    public FriendRuleCaseTests() => harness.Run.State!.myFriends = cache;

    public void Dispose() => harness.Dispose();

    // D-49: pages follow one another and every call shows its refusal.
    [Fact]
    public void PagesFollowOneAnotherAndEveryRefusalIsShown()
    {
        var request = new FriendsGetRequest(200);
        harness.Call(request, new Reply(200, "{\"status\":\"success\"}"));
        var pages = new List<ServerResponse>();
        foreach (var start in new[] { 200, 400 })
        {
            harness.Server.Script(new Reply(200, "{\"status\":\"success\"}"));
            request.geteNext().Done(pages.Add);
            // Waits for both the body and the count, since either alone could be met too early.
            // Start 200 must be the first page collected and start 400 the second, which is start
            // / 200.
            harness.Run.Until(() => harness.Seen.Body == "start=" + start + "&length=200" && pages.Count == (start / 200));
        }

        // One of every friend and friendly-match call used in this class, so that each is shown to
        // report a refusal.
        BaseRequest[] calls = [new FriendsGetRequest(20), new FriendsAcceptRequest(17), new FriendsDeleteRequest(2002), new FriendsSendFriendRequest(2002), new SendFriendRequest(2002),
            new FriendlyMatchShowAllRequest(), new FriendlyMatchRequest(9), new FriendlyMatchApprove(3), new FriendlyMatchReject(9)];
        // Assert.Single also proves that a refused call resolves exactly once.
        foreach (var call in calls)
            Assert.False(Assert.Single(harness.Call(call, new Reply(200, "{\"status\":\"fail\",\"message\":\"no\"}"))).Successful);
        // Nine refusals must give nine dialogs. The count covers the whole test, so it also shows
        // that the three successful pages above opened none.
        Assert.Equal(calls.Length, harness.Run.Shell.Dialogs.Count);
    }

    // D-50
    [Theory]
    [InlineData("a", "{\"status\":\"success\",\"data\":[{\"id\":2004,\"teamname\":\"C\",\"state\":1}]}", "2004")]
    [InlineData("b", "{\"status\":\"success\"}", "cache")]
    [InlineData("d", "{\"status\":\"success\",\"data\":[]}", "")]
    [InlineData("e", "{\"status\":\"success\",\"data\":null}", null)]
    public void TheListStartsAsTheCacheAndTheReplysDataTakesItsPlace(string row, string body, string? friends)
    {
        // The rows separate three replies that look alike. A missing data key keeps the cache, an
        // empty list gives an empty list, and an explicit null gives null.
        var data = harness.Answer<FriendsListResponse>(new FriendsGetRequest(20), body).data;

        // "cache" is a marker for the reference check, not an expected id list. The other rows
        // compare joined ids, and the row letter is in the tuple so that a failure says which case
        // it was.
        if (friends == "cache")
            Assert.Same(cache, data);
        else
            Assert.Equal((row, friends), (row, data == null ? null : string.Join(",", data.Select(f => f.id))));
        // The reply changes only its own data. Putting a new list into the game state is not part
        // of reading it.
        Assert.Same(cache, harness.Run.State!.myFriends);
    }

    // D-50 (f), D-52 (c, e)
    [Fact]
    public void WithoutACacheOrAClubNothingBreaks()
    {
        harness.Run.State!.myFriends = null;
        Assert.Null(harness.Answer<FriendsListResponse>(new FriendsGetRequest(20), "{\"status\":\"success\"}").data);
        // Counts requests around the constructor to show that building a reply with no cache gives
        // null and does not fetch the list.
        var requests = harness.Server.Requests.Count;
        Assert.Null(new FriendsListResponse().data);
        Assert.Equal(requests, harness.Server.Requests.Count);

        // This entry has an id but no Friendlymatch to hold it, and it must still read without
        // failing.
        Assert.True(ServerJson.TryRead<FriendlyMatchItem>("{\"id\":5}", out _, out _));
        // The user has no team_id, so the sending side falls back to 0 while the invited side
        // keeps team 9. The entry's own id is 0 too, as the server has not given the request one
        // yet.
        harness.Run.State.me = new User { id = 1001, teamname = "Alpha FC" };
        var item = new FriendlyMatchItem(new FriendData("B") { id = 2002, teamId = 9 });
        Assert.Equal((0L, 9L, 0L), (item.FromTeam!.id, item.ToTeam!.id, item.id));
    }
}
