/*
 * Builds a new world in memory. Create makes each league, fills it with clubs, invents its past
 * seasons, then schedules the current one and draws the cup, and adds the demo manager last. One
 * random generator runs through names, clubs and history, so an added, removed or reordered draw
 * changes everything drawn after it for the same seed.
 */
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.World;

/// <summary>
/// The world from a fixed seed: leagues of 14 computer clubs in the middle of their third season, two seasons of
/// history, and the registered demo manager with every area open.
/// </summary>
public static class WorldSeeder
{
    public const int ClubsPerLeague = 14;
    public const int SeasonsOfHistory = 2;

    public static WorldState Create(LocalServerSettings settings, int now)
    {
        var world = new WorldState { Seed = settings.Seed, LastDailyReset = Days.StartOf(now) };
        var rng = new Random(settings.Seed);
        // A shuffle: OrderBy asks for one random key per name index.
        var names = Enumerable.Range(0, NameBook.ClubNameCount).OrderBy(_ => rng.Next()).ToList();
        // Starting five days before today puts the season already under way.
        var seasonStart = Days.StartOf(now) - (5 * Days.Seconds);
        for (var l = 0; l < settings.LeagueCount; l++)
        {
            var league = AddLeague(world, l + 1, SeasonsOfHistory + 1, seasonStart);
            for (var c = 0; c < ClubsPerLeague; c++)
            {
                // Each league takes its own block of 14 shuffled names: league index 1, club 3
                // uses entry 17. The name book must hold at least LeagueCount times 14 names, or
                // the index fails.
                ClubFactory.NewClub(world, league, names[(l * ClubsPerLeague) + c], rng, now, bot: true);
            }

            // Needs the clubs in place, as it goes through league.ClubIds and looks each one up.
            History(world, league, rng);
            Fixtures.Schedule(world, league);
            Cup.Draw(world, league, showShootOut: true);
        }

        Demo.Make(world, settings, now);
        return world;
    }

    public static League AddLeague(WorldState world, int division, int season, int start)
    {
        // The id comes from the count before the league is added: 41 for the first, 42 for the
        // second.
        var league = new League
        {
            Id = 40 + world.Leagues.Count + 1,
            Division = division,
            Group = 1,
            Season = season,
            StartTime = start,
            EndTime = start + (Fixtures.SeasonDays * Days.Seconds),
        };
        world.Leagues.Add(league);
        return league;
    }

    /// <summary>Past seasons as final standings, with trophies for the first three.</summary>
    private static void History(WorldState world, League league, Random rng)
    {
        for (var season = 1; season <= SeasonsOfHistory; season++)
        {
            // ToList runs the draws once and fixes the records, which are then changed below.
            var rows = league.ClubIds.Select(id =>
            {
                var win = rng.Next(6, 20);
                // Wins are 6 to 19 and the upper bound of a draw is exclusive, so at least one
                // loss remains: 19 wins allow 0 to 6 draws. Clubs are drawn independently, so wins
                // and losses across the league need not balance.
                var draw = rng.Next(0, 26 - win);
                var loss = 26 - win - draw;
                var goalsFor = (win * 2) + draw + rng.Next(0, 10);
                return (Club: id, Record: new SeasonRecord
                {
                    LeagueId = league.Id,
                    Season = season,
                    Play = 26,
                    Win = win,
                    Draw = draw,
                    Loss = loss,
                    GoalsFor = goalsFor,
                    GoalsAgainst = loss * 2 + draw + rng.Next(0, 8),
                    Points = (win * 3) + draw,
                });
            }).OrderByDescending(r => r.Record.Points).ThenByDescending(r => r.Record.GoalsFor - r.Record.GoalsAgainst).ToList();
            for (var rank = 0; rank < rows.Count; rank++)
            {
                rows[rank].Record.Rank = rank + 1;
                var club = world.FindClub(rows[rank].Club)!;
                club.History.Add(rows[rank].Record);
                var manager = world.ManagerOf(club);
                // Adds up over the seasons: 10 wins and 8 draws make 38 points, hence 380 score.
                manager.Score += rows[rank].Record.Points * 10;
                switch (rank)
                {
                    case 0: manager.Trophies.LeagueFirst++; break;
                    case 1: manager.Trophies.LeagueSecond++; break;
                    case 2: manager.Trophies.LeagueThird++; break;
                }
            }
        }
    }
}
