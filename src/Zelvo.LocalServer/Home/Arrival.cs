using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Home;

/// <summary>
/// A manager who arrives always finds a match a few minutes away and one already played today: when the league
/// calendar has neither, a friendly against a computer club fills the gap.
/// </summary>
public static class Arrival
{
    public static void Prepare(WorldState world, Club club, LocalServerSettings settings, int now)
    {
        var own = world.Matches.Where(m => m.HomeId == club.Id || m.AwayId == club.Id).ToList();
        var soon = now + ((settings.ArrivalMatchMinutes + 5) * 60);
        if (!own.Any(m => !m.Settled && m.MatchTime >= now - 30 && m.MatchTime <= soon))
        {
            Fixtures.Friendly(world, club.Id, Opponent(world, club, now), now + (settings.ArrivalMatchMinutes * 60));
        }

        var today = Days.StartOf(now);
        var latestPlayable = now - Fixtures.LiveSeconds;
        if (latestPlayable >= today && !own.Any(m => m.Settled && m.MatchTime >= today))
        {
            var played = Fixtures.Friendly(world, Opponent(world, club, now + 1), club.Id, Math.Max(today, now - 7200));
            MatchPlay.Settle(world, played);
        }
    }

    private static long Opponent(WorldState world, Club club, int salt)
    {
        var bots = world.Clubs.Where(c => c.Id != club.Id && world.FindManager(c.ManagerId) is { IsBot: true }).ToList();
        var sameLeague = bots.Where(c => c.LeagueId == club.LeagueId).ToList();
        var pool = sameLeague.Count > 0 ? sameLeague : bots.Count > 0 ? bots : world.Clubs.Where(c => c.Id != club.Id).ToList();
        return pool[(int)((uint)salt % (uint)pool.Count)].Id;
    }
}
