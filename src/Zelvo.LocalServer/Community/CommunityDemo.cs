/*
 * Fills the world with sample requests and notices around one manager's club. Make adds the
 * requests straight to the world, without the checks and notices of FriendRules.Ask, and gives
 * each an age in seconds before now. It needs at least three bots, and a fourth when the league
 * can supply three further clubs.
 */
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Community;

/// <summary>
/// The demo manager's social life: a friend, friend requests both ways, friendly-match requests to answer and
/// notices of several kinds, so that every social screen has something to show.
/// </summary>
public static class CommunityDemo
{
    public static void Make(WorldState world, Manager manager, IReadOnlyList<Club> bots, int now)
    {
        var club = world.ClubOf(manager);
        // Passes over as many league clubs as there are bots, which avoids the bots themselves
        // only if they come first in the world's order.
        var others = world.Clubs.Where(c => c.LeagueId == club.LeagueId && c.Id != club.Id).Skip(bots.Count).Take(3).ToList();
        void Ask(string kind, Club from, Club to, int ago, string state = "pending") =>
            world.Requests.Add(new ClubRequest { Id = world.TakeId(), Kind = kind, FromClubId = from.Id, ToClubId = to.Id, Time = now - ago, State = state });

        Ask("friend", bots[0], club, 7200);
        Ask("friend", club, bots[1], 3600);
        Ask("friendly", bots[2], club, 1800);
        // These requests use three more clubs, so a small league gets none of them, including the
        // accepted friendship with bots[3].
        if (others.Count == 3)
        {
            Ask("friend", others[0], club, 5400);
            Ask("friend", club, others[1], 86400, "accepted");
            Ask("friend", bots[3], club, 172800, "accepted");
            Ask("friendly", others[1], club, 2400);
            Ask("friendly", club, others[2], 9000, "rejected");
        }

        foreach (var (key, kind, ago) in new[]
        {
            (SeededWords.Injury, "injury", 86400), (SeededWords.Fans, "fans satisfaction", 3600),
            (SeededWords.Auction, "won auction", 1200), (SeededWords.Invitation, "friendly match request", 600),
        })
        {
            // The English text is stored with its key, which UserInfo uses to pick the wording for
            // the reader's language.
            Notices.Add(world, manager.Id, SeededWords.Of(key).En, kind, now - ago, key);
        }
    }
}
