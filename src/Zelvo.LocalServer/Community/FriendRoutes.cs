/*
 * Connects the client's friend and friendly-match calls to FriendRules, which holds the checks,
 * and to Bots.Approve, which arranges the match. Both kinds are ClubRequest entries in one list,
 * told apart by Kind and moved on by changing State. A request starts through Ask, and the asked
 * club then finds it through Incoming to answer it. ShowAll lists friendlies of every state for
 * either side.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Home;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Matches;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Community;

/// <summary>Friends and friendly matches. Computer clubs accept after a few seconds.</summary>
public static class FriendRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.Read("Friends/getFriends", call =>
        {
            var start = Math.Max(0, call.Form.IntOr("start", 0));
            // Out-of-range paging is pulled into range rather than refused: a length of 0 becomes
            // 1, 9999 becomes 500, and a negative start becomes 0.
            var length = Math.Clamp(call.Form.IntOr("length", 50), 1, 500);
            return Answer.Ok(new JArray(ProfileJson.Friends(call.World, call.RequireMe(), call.Language).Skip(start).Take(length)));
        });
        routes.PostChecked("Friends/sendFriendRequest", call =>
        {
            var other = call.World.FindManager(call.Form.RequireLong("friendUserId")) ?? throw new Refusal(Texts.NotFound);
            // The client names a manager, but requests link clubs, so the manager's club id is
            // passed on. Naming oneself is refused inside Ask.
            FriendRules.Ask(call.World, "friend", call.MyClub(), other.ClubId, call.Now);
            return Answer.Ok(message: FriendRules.RequestSent);
        });
        routes.PostChecked("Friends/acceptFriendRequest", call =>
        {
            var id = call.Form.RequireLong("requestId");
            // Incoming throws when the id is unknown, already answered or addressed to another
            // club, so the state is set only on a request this club may answer.
            FriendRules.Incoming(call.World, "friend", call.MyClub(), r => r.Id == id).State = "accepted";
            return Answer.Ok();
        });
        routes.PostChecked("Friends/deleteFriend", call =>
        {
            var other = call.World.FindManager(call.Form.RequireLong("friendUserId")) ?? throw new Refusal(Texts.NotFound);
            // Between looks in both directions and also finds pending requests, so this call ends
            // a friendship or withdraws an unanswered request, whichever side asked.
            var link = FriendRules.Between(call.World, "friend", call.MyClub().Id, other.ClubId) ?? throw new Refusal(Texts.NotFound);
            // The entry is removed rather than marked, which leaves the two clubs free to ask each
            // other again.
            call.World.Requests.Remove(link);
            return Answer.Ok();
        });
        routes.Read("friendlymatches/showAllRequest", ShowAll);
        routes.PostChecked("friendlymatches/newRequest", call =>
        {
            FriendRules.Ask(call.World, "friendly", call.MyClub(), call.Form.RequireLong("invitedTeamId"), call.Now);
            return Answer.Ok(message: FriendRules.RequestSent);
        });
        routes.PostChecked("friendlymatches/approveRequest", call =>
        {
            var id = call.Form.RequireLong("friendlymatchId");
            // The request is found before Approve runs, so a refusal creates no match. Kick-off is
            // counted from the moment of approval.
            Bots.Approve(call.World, FriendRules.Incoming(call.World, "friendly", call.MyClub(), r => r.Id == id), call.Now);
            return Answer.Ok();
        });
        routes.PostChecked("friendlymatches/rejectRequest", call =>
        {
            // Rejecting goes by the asking club, while approving goes by request id. Ask permits
            // one open request of a kind between two clubs, so the club is enough to find it.
            var from = call.Form.RequireLong("targetTeamId");
            FriendRules.Incoming(call.World, "friendly", call.MyClub(), r => r.FromClubId == from).State = "rejected";
            return Answer.Ok();
        });
    }

    private static Answer ShowAll(Call call)
    {
        var club = call.MyClub();
        var requests = call.World.Requests.Where(r => r.Kind == "friendly" && (r.FromClubId == club.Id || r.ToClubId == club.Id)).OrderByDescending(r => r.Time);
        return Answer.Ok(new JArray(requests.Select(r =>
        {
            // Both clubs are taken to exist. The request's id appears twice, on the item and
            // inside Friendlymatch.
            var item = new JObject
            {
                ["id"] = r.Id,
                ["ToTeam"] = TeamJson.Team(call.World, call.World.FindClub(r.ToClubId)!, call.Language),
                ["FromTeam"] = TeamJson.Team(call.World, call.World.FindClub(r.FromClubId)!, call.Language),
                ["Friendlymatch"] = new JObject { ["id"] = r.Id, ["state"] = r.State, ["time"] = r.Time },
            };
            // MatchId is filled in on approval, so pending and rejected requests carry no Match
            // field.
            if (r.MatchId is { } matchId && call.World.FindMatch(matchId) is { } match)
            {
                item["Match"] = MatchJson.Match(call.World, match, call.Language);
            }

            return item;
        })));
    }
}
