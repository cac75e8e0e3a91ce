/*
 * Pins down what the friend and friendly-match requests send and how their replies are read. The
 * inherited harness posts a request against a scripted server, keeps the last request seen, and
 * collects log lines. The two static tables describe calls as data, and the facts cover what a
 * table row cannot: paging, the cached friend list and logging. Paging depends on order, because a
 * request has to be answered once before its next page is asked for.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Friends;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class FriendCallTests : CallTests
{
    /// <summary>
    /// Each row has a label, a factory, the path and the form body. Factories make a new request
    /// when called, so no row reuses one that has already been sent. The id 7,000,000,008 does not
    /// fit in 32 bits and guards the long type. Paths are compared as written: the two friend
    /// requests send the same body but differ in the first letter of their path. Approve sends a
    /// match id, while reject sends a team id.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "friends", () => new FriendsGetRequest(200), "Friends/getFriends", "start=0&length=200" },
        { "accept", () => new FriendsAcceptRequest(31), "Friends/acceptFriendRequest", "requestId=31" },
        { "delete", () => new FriendsDeleteRequest(7_000_000_008), "Friends/deleteFriend", "friendUserId=7000000008" },
        { "request from the list", () => new FriendsSendFriendRequest(8), "Friends/sendFriendRequest", "friendUserId=8" },
        { "request from a profile", () => new SendFriendRequest(8), "friends/sendFriendRequest", "friendUserId=8" },
        { "friendlies", () => new FriendlyMatchShowAllRequest(), "friendlymatches/showAllRequest", " " },
        { "invite", () => new FriendlyMatchRequest(14), "friendlymatches/newRequest", "invitedTeamId=14" },
        { "approve", () => new FriendlyMatchApprove(12), "friendlymatches/approveRequest", "friendlymatchId=12" },
        { "reject", () => new FriendlyMatchReject(14), "friendlymatches/rejectRequest", "targetTeamId=14" },
    };

    [Fact]
    public void TheNextPageStartsAfterThePageLength()
    {
        // The first page is start 0, length 200. Calling geteNext moves the start on by the
        // length, giving 200, and leaves the length alone.
        var request = new FriendsGetRequest(200);
        harness.Call(request, new Reply(200, Ok));
        var resolved = new List<ServerResponse>();
        harness.Server.Script(new Reply(200, Ok));
        request.geteNext().Done(resolved.Add);
        // The call finishes while the run is being stepped, so the body may be checked only after
        // the reply has resolved.
        harness.Run.Until(() => resolved.Count > 0);

        Assert.Equal("start=200&length=200", harness.Seen.Body);
    }

    /// <summary>
    /// A new list reply starts with the cached friends, and a refusal without data leaves them
    /// there. Callers must therefore look at Successful, because data being present does not mean
    /// the call worked. The second reply shows data replacing the cache, with canApprove false when
    /// it is not sent.
    /// </summary>
    [Fact]
    public void AFailedFriendListStillHoldsTheCache()
    {
        var cache = new[] { new FriendData("Reds") };
        harness.Run.State!.myFriends = cache;

        var failed = harness.Answer<FriendsListResponse>(new FriendsGetRequest(20), "{\"status\":\"fail\",\"message\":\"later\"}");
        var read = harness.Answer<FriendsListResponse>(new FriendsGetRequest(20), "{\"status\":\"success\",\"data\":[{\"id\":9,\"teamname\":\"Blues\",\"state\":1}]}");

        Assert.Same(cache, failed.data);
        Assert.False(failed.Successful);
        Assert.Equal(("Blues", (bool?)false), (read.data![0].teamname, read.data[0].canApprove));
    }

    [Fact]
    public void TheFriendlyListReadsBothDirectionsByRequestId()
    {
        var reply = harness.Answer<FriendlyMatchShowAllResponse>(new FriendlyMatchShowAllRequest(), """
            {"status":"success","data":[{"ToTeam":{"id":14,"name":"Reds"},"FromTeam":{"id":5},"Friendlymatch":{"id":12,"state":"pending","time":100}},
             {"ToTeam":{"id":5},"FromTeam":{"id":14},"Match":{"id":70},"Friendlymatch":{"id":13,"state":"approved"}}]}
            """);
        // An entry's id is that of its Friendlymatch part, 12 and 13. The played match has its own
        // id, 70, which must not be mixed up with it.
        Assert.Equal([12L, 13L], reply.data!.Select(f => f.id));
        Assert.Equal(70, reply.data![1].Match!.id);
    }

    /// <summary>
    /// The two log lines carry different kinds of id: approval logs the friendly match, 12, and
    /// rejection logs the team, 14.
    /// </summary>
    [Fact]
    public void ApprovalAndRejectionLogTheIdTheySent()
    {
        harness.Call(new FriendlyMatchApprove(12), new Reply(200, Ok));
        harness.Call(new FriendlyMatchReject(14), new Reply(200, Ok));

        Assert.Contains(harness.Run.Lines, l => l.Contains("FriendlyMatchApprove: 12", StringComparison.Ordinal));
        Assert.Contains(harness.Run.Lines, l => l.Contains("FriendlyMatchReject: 14", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last column is a data value with a null where a time belongs, or null for a call that
    /// has no such sample.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string?> BadReplyCalls => new()
    {
        { "friendlies", () => new FriendlyMatchShowAllRequest(), "[{\"Friendlymatch\":{\"time\":null}}]" },
        { "invite", () => new FriendlyMatchRequest(1), null },
    };

    /// <summary>
    /// The sample puts a null in hasphoto, which good rows send as a number.
    /// </summary>
    [Fact]
    public void BadRepliesToTheFriendListResolveOnce() =>
        BadReplies.Check(harness, "friends", () => new FriendsGetRequest(20), "[{\"hasphoto\":null}]");
}
