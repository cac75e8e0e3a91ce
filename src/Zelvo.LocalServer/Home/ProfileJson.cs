using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Facilities;
using Zelvo.LocalServer.Matches;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Home;

/// <summary>A manager's profile: club statistics, recent matches, squad, buildings, friends and rank history.</summary>
public static class ProfileJson
{
    public static JObject Profile(WorldState world, Manager manager, string language, int now)
    {
        var club = world.ClubOf(manager);
        var played = world.Matches.Where(m => m.Settled && m.Type != "tutorial" && (m.HomeId == club.Id || m.AwayId == club.Id)).ToList();
        int Goals(MatchRecord m, bool own) => (m.HomeId == club.Id) == own ? m.GoalsHome : m.GoalsAway;
        var history = club.History;
        var info = new JObject
        {
            ["draw"] = played.Count(m => m.GoalsHome == m.GoalsAway) + history.Sum(h => h.Draw),
            ["fanclub"] = club.FanClub,
            ["fanhappiness"] = club.FanHappiness,
            ["goalsagainst"] = played.Sum(m => Goals(m, false)) + history.Sum(h => h.GoalsAgainst),
            ["goalsfor"] = played.Sum(m => Goals(m, true)) + history.Sum(h => h.GoalsFor),
            ["id"] = club.Id,
            ["loss"] = played.Count(m => Goals(m, true) < Goals(m, false)) + history.Sum(h => h.Loss),
            ["win"] = played.Count(m => Goals(m, true) > Goals(m, false)) + history.Sum(h => h.Win),
            ["friendlyMatch"] = played.Count(m => m.Type == "friendly"),
        };
        info.Merge(Accounts.UserJson.Trophies(manager.Trophies));
        var rank = Accounts.UserJson.Rank(world, manager, m => m.Score);
        return new JObject
        {
            ["Team"] = new JObject
            {
                ["Match"] = new JArray(played.OrderByDescending(m => m.MatchTime).Take(5).Select(m => MatchJson.Match(world, m, language))),
                ["Userplayer"] = PlayerJson.Squad(world, club.Id, language),
                ["friendlyMatch"] = played.Count(m => m.Type == "friendly"),
                ["info"] = info,
            },
            ["User"] = Accounts.UserJson.User(world, manager, language),
            ["Userbuilding"] = ClubFacilitiesJson.Buildings(club, language, now),
            ["friends"] = Friends(world, manager, language),
            ["Userranking"] = RankHistory(world, manager, rank, now),
        };
    }

    /// <summary>
    /// One point a day over the last five days, none before the manager joined, ending at today's rank. The earlier
    /// days wander from the world's seed and the manager, so each club has a course of its own that stays the same
    /// from one look to the next; a club low in the table moves further in a day than one near the top.
    /// </summary>
    public static JArray RankHistory(WorldState world, Manager manager, int rank, int now)
    {
        var today = Days.StartOf(now);
        var days = Math.Clamp((today - Days.StartOf(manager.RegisterDate)) / Days.Seconds, 0, 4);
        var rng = new Random(unchecked((world.Seed * 7919) + (int)manager.Id));
        var ranks = new int[days + 1];
        ranks[days] = rank;
        for (var day = days - 1; day >= 0; day--)
        {
            var reach = Math.Max(1, ranks[day + 1] / 6);
            ranks[day] = Math.Clamp(ranks[day + 1] + rng.Next(-reach, reach + 1), 1, world.Managers.Count);
        }

        return new JArray(ranks.Select((r, day) => new JObject
        {
            ["id"] = (manager.Id * 10) + day,
            ["rank"] = r,
            ["time"] = today - ((days - day) * Days.Seconds),
        }));
    }

    /// <summary>Friends and open friend requests, seen from <paramref name="manager"/>.</summary>
    public static JArray Friends(WorldState world, Manager manager, string language) =>
        new(world.Requests.Where(r => r.Kind == "friend" && r.State != "rejected" && (r.FromClubId == manager.ClubId || r.ToClubId == manager.ClubId)).Select(r =>
        {
            var otherClub = world.FindClub(r.FromClubId == manager.ClubId ? r.ToClubId : r.FromClubId)!;
            return new JObject
            {
                ["id"] = otherClub.ManagerId,
                ["teamname"] = Clubs.TeamJson.Name(otherClub, language),
                ["hasphoto"] = 0,
                ["request_id"] = r.Id,
                ["teamId"] = otherClub.Id,
                ["state"] = r.State == "accepted" ? 1 : 0,
                ["canApprove"] = r.State == "pending" && r.ToClubId == manager.ClubId,
            };
        }));
}
