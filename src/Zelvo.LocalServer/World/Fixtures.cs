/*
 * Creates match records and works out when they kick off. Schedule takes the pairings from
 * RoundRobin and the times from RoundTime and adds a whole league season to the world, while
 * Friendly adds a single match at a given time. Cup also uses Friendly and then relabels the
 * result as a knockout match.
 */
namespace Zelvo.LocalServer.World;

/// <summary>
/// A season: 13 match days with two rounds each (a double round robin of 14 clubs) and a free 14th day.
/// Matches are live for <see cref="LiveSeconds"/> after kick-off, then count as played.
/// </summary>
public static class Fixtures
{
    public const int SeasonDays = 14;
    public const int FirstRoundHour = 12;
    public const int SecondRoundHour = 18;
    public const int LiveSeconds = 320;

    /// <summary>
    /// Fourteen clubs give 26 rounds of 7, so 182 matches. Nothing checks for existing ones, so a
    /// second call for the same season would add them again.
    /// </summary>
    public static void Schedule(WorldState world, League league)
    {
        var clubs = league.ClubIds.ToList();
        var rounds = RoundRobin(clubs);
        for (var round = 0; round < rounds.Count; round++)
        {
            var time = RoundTime(league, round);
            foreach (var (home, away) in rounds[round])
            {
                world.Matches.Add(new MatchRecord
                {
                    Id = world.NextMatchId++,
                    LeagueId = league.Id,
                    Type = "league",
                    Season = league.Season,
                    Round = round,
                    HomeId = home,
                    AwayId = away,
                    MatchTime = time,
                    ApplyTime = time + LiveSeconds,
                    Weather = Weathers[(int)((home + away + round) % Weathers.Length)],
                });
            }
        }
    }

    public static readonly string[] Weathers = ["sunny", "cloudy", "rainy", "windy", "snowy"];

    /// <summary>
    /// Integer division puts two rounds on each day: round 5 falls on day 2 (0-based) and, being
    /// odd, starts 18 hours after that day's start.
    /// </summary>
    public static int RoundTime(League league, int round) =>
        league.StartTime + (round / 2 * Days.Seconds) + ((round % 2 == 0 ? FirstRoundHour : SecondRoundHour) * 3600);

    /// <summary>The first and second kick-off of a season day (0-based).</summary>
    public static (int First, int Second) DayTimes(League league, int day) => (RoundTime(league, day * 2), RoundTime(league, (day * 2) + 1));

    /// <summary>
    /// The season is the home club's league season, or 1 when the club or its league is not found.
    /// </summary>
    public static MatchRecord Friendly(WorldState world, long homeId, long awayId, int time)
    {
        world.Changed();
        var match = new MatchRecord
        {
            Id = world.NextMatchId++,
            Type = "friendly",
            HomeId = homeId,
            AwayId = awayId,
            MatchTime = time,
            ApplyTime = time + LiveSeconds,
            Weather = Weathers[time / 3600 % Weathers.Length],
            Season = world.FindClub(homeId) is { } club && world.FindLeague(club.LeagueId) is { } league ? league.Season : 1,
        };
        world.Matches.Add(match);
        return match;
    }

    // Circle method: the first club stays, the others turn; the second half repeats with home and away swapped.
    private static List<List<(long Home, long Away)>> RoundRobin(List<long> clubs)
    {
        var n = clubs.Count;
        var rounds = new List<List<(long, long)>>();
        var ring = clubs.Skip(1).ToList();
        for (var r = 0; r < n - 1; r++)
        {
            var pairs = new List<(long, long)>();
            var others = new List<long> { clubs[0] };
            others.AddRange(ring);
            // Pairs the list from both ends inwards, which needs an even number of clubs. Clubs
            // 1-4 give 1-4 and 2-3 first; after the turn the order is 1, 4, 2, 3, giving 3-1 and
            // 2-4.
            for (var i = 0; i < n / 2; i++)
            {
                var a = others[i];
                var b = others[n - 1 - i];
                // Swapping sides in odd rounds keeps the fixed first club from always playing at
                // home.
                pairs.Add(r % 2 == 0 ? (a, b) : (b, a));
            }

            rounds.Add(pairs);
            ring.Insert(0, ring[^1]);
            ring.RemoveAt(ring.Count - 1);
        }

        // The inner ToList takes a copy, as the list cannot be read lazily while it is being
        // extended.
        rounds.AddRange(rounds.ToList().Select(round => round.Select(p => (p.Item2, p.Item1)).ToList()));
        return rounds;
    }
}
