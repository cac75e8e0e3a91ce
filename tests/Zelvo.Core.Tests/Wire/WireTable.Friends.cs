/*
 * Plays friend requests and friendly invitations in both directions between the demo club and
 * another one. Stranger picks a club with no request to or from the demo club; Incoming puts a
 * request from such a club straight into the world, while AsksFriendship and the invitation row
 * send one out through the client. The rows answer or list the request, and those that change its
 * state restart before reading it back with RequestState or a world query. The Friends theory
 * hands each row to Check.
 */
using Zelvo.Core.Api.Friends;
using Zelvo.LocalServer.World;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> FriendRows => new()
    {
        { "friends and open requests", typeof(FriendsGetRequest), w =>
        {
            var asked = Incoming(w, "friend");
            var listed = w.Ok<FriendsListResponse>(new FriendsGetRequest(500)).data!;
            // Matched by request id, so other requests in the list do not disturb the row.
            var row = Assert.Single(listed, f => f.request_id == asked.Id);
            // The row must name the asking club, and canApprove is true because the demo club is
            // the receiver.
            Assert.Equal((asked.FromClubId, FriendData.Pending, (bool?)true), ((long)row.teamId, row.state, row.canApprove));
        } },
        { "friend request from the friends screen", typeof(FriendsSendFriendRequest), w => AsksFriendship(w, id => new FriendsSendFriendRequest(id)) },
        { "friend request from a club profile", typeof(SendFriendRequest), w => AsksFriendship(w, id => new SendFriendRequest(id)) },
        { "a friend request accepted stays accepted", typeof(FriendsAcceptRequest), w =>
        {
            var asked = Incoming(w, "friend");
            w.Ok(new FriendsAcceptRequest((int)asked.Id));
            w.Restart();
            Assert.Equal("accepted", RequestState(w, asked.Id));
            Assert.Contains(w.Ok<FriendsListResponse>(new FriendsGetRequest(500)).data!, f => f.request_id == asked.Id && f.state == FriendData.Friends);
        } },
        { "a friend deleted stays gone", typeof(FriendsDeleteRequest), w =>
        {
            var asked = Incoming(w, "friend");
            w.Ok(new FriendsAcceptRequest((int)asked.Id));
            // Deleting goes by the other manager's id, not by the request id used to accept. The
            // friendship must be accepted first, so that there is a friend to delete.
            w.Ok(new FriendsDeleteRequest(ManagerOf(w, asked.FromClubId)));
            w.Restart();
            // Null here means that no request has this id any more: deletion removes the record
            // instead of giving it another state.
            Assert.Null(RequestState(w, asked.Id));
        } },
        { "a friendly invitation is kept", typeof(FriendlyMatchRequest), w =>
        {
            var to = Stranger(w);
            w.Ok(new FriendlyMatchRequest((int)to));
            w.Restart();
            var mine = w.Club.Id;
            // Exactly one can be expected because Stranger chose a club without earlier requests.
            Assert.Single(w.World(x => x.Requests.Where(r => r.Kind == "friendly" && r.FromClubId == mine && r.ToClubId == to).ToList()));
        } },
        { "friendly requests both ways", typeof(FriendlyMatchShowAllRequest), w =>
        {
            var asked = Incoming(w, "friendly");
            var row = Assert.Single(w.Ok<FriendlyMatchShowAllResponse>(new FriendlyMatchShowAllRequest()).data!, i => i.id == asked.Id);
            Assert.Equal((asked.FromClubId, w.Club.Id, FriendlyMatchApplication.Pending), (row.FromTeam!.id, row.ToTeam!.id, row.Friendlymatch!.state));
        } },
        { "a friendly approved gets its match", typeof(FriendlyMatchApprove), w =>
        {
            var asked = Incoming(w, "friendly");
            // Approving takes the id of the request, whereas rejecting below takes the id of the
            // club that asked.
            w.Ok(new FriendlyMatchApprove(asked.Id));
            w.Restart();
            Assert.Equal("approved", RequestState(w, asked.Id));
            var row = Assert.Single(w.Ok<FriendlyMatchShowAllResponse>(new FriendlyMatchShowAllRequest()).data!, i => i.id == asked.Id);
            // An id above zero shows that a match was attached to the approved request.
            Assert.True(row.Match!.id > 0);
        } },
        { "a friendly rejected stays rejected", typeof(FriendlyMatchReject), w =>
        {
            var asked = Incoming(w, "friendly");
            // The club id is enough to find the request, since a stranger has no other one with
            // the demo club.
            w.Ok(new FriendlyMatchReject(asked.FromClubId));
            w.Restart();
            Assert.Equal("rejected", RequestState(w, asked.Id));
        } },
    };

    /// <summary>
    /// The caller supplies the request as a function of the manager id, so both request classes go
    /// through the same check. Single fails if the request is missing or was stored twice.
    /// </summary>
    private static void AsksFriendship(WireClient w, Func<long, Zelvo.Core.Transport.BaseRequest> ask)
    {
        var to = Stranger(w);
        w.Ok(ask(ManagerOf(w, to)));
        w.Restart();
        var mine = w.Club.Id;
        Assert.Equal("pending", w.World(x => x.Requests.Single(r => r.Kind == "friend" && r.FromClubId == mine && r.ToClubId == to).State));
    }

    /// <summary>A club that has no request of any kind with the demo club yet, so rows do not meet each other's.</summary>
    private static long Stranger(WireClient w)
    {
        var mine = w.Club.Id;
        // Looks at both directions and at every kind and state, so an answered request also rules
        // a club out. Each request a row leaves behind uses up one club of that world; First
        // throws when none is left.
        return w.World(x => x.Clubs.First(c => c.Id != mine && !x.Requests.Any(r => (r.FromClubId == c.Id && r.ToClubId == mine) || (r.FromClubId == mine && r.ToClubId == c.Id))).Id);
    }

    /// <summary>A pending request from a stranger to the demo club, which only the demo club can answer.</summary>
    private static ClubRequest Incoming(WireClient w, string kind)
    {
        var (from, to) = (Stranger(w), w.Club.Id);
        // Filled inside the change and returned after it, so Change must have run the delegate by
        // the time it returns.
        ClubRequest? made = null;
        w.Server.Change(x =>
        {
            // State is not set here; the rows rely on a new request reading as pending. The id
            // comes from the world's own counter, so later lookups by id find this request alone.
            made = new ClubRequest { Id = x.TakeId(), Kind = kind, FromClubId = from, ToClubId = to, Time = (int)WireServer.Start.ToUnixTimeSeconds() };
            x.Requests.Add(made);
            x.Changed();
        });
        return made!;
    }

    /// <summary>
    /// Null when no request has the id; a duplicate id throws.
    /// </summary>
    private static string? RequestState(WireClient w, long id) => w.World(x => x.Requests.SingleOrDefault(r => r.Id == id)?.State);

    /// <summary>
    /// Friend requests address managers while the world's requests hold club ids, so rows translate
    /// here. The club must exist.
    /// </summary>
    private static long ManagerOf(WireClient w, long club) => w.World(x => x.FindClub(club)!.ManagerId);

    [Theory]
    [MemberData(nameof(FriendRows))]
    public void Friends(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
