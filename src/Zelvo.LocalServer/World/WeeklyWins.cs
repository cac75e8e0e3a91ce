namespace Zelvo.LocalServer.World;

/// <summary>
/// The weekly award's score: league and cup wins (a shoot-out counts for its winner) kicked off within the award's
/// week. Worked out from the matches, so the winners and the award ranking always agree with the results.
/// </summary>
public static class WeeklyWins
{
    public const int Week = 7 * Days.Seconds;

    /// <summary>An award is named by its week number since the epoch.</summary>
    public static long WeekOf(int time) => time / Week;

    public static Dictionary<long, int> Of(WorldState world, long week)
    {
        var (start, end) = (week * Week, (week + 1) * Week);
        var wins = world.Managers.ToDictionary(m => m.ClubId, _ => 0);
        foreach (var match in world.Matches.Where(m => m.Settled && m.Type is "league" or "knockout" && m.MatchTime >= start && m.MatchTime < end))
        {
            if (Winner(match) is { } club && wins.ContainsKey(club))
            {
                wins[club]++;
            }
        }

        return world.Managers.ToDictionary(m => m.Id, m => wins[m.ClubId]);
    }

    private static long? Winner(MatchRecord match) =>
        match.GoalsHome != match.GoalsAway ? (match.GoalsHome > match.GoalsAway ? match.HomeId : match.AwayId)
        : match.PenaltiesHome is { } home && match.PenaltiesAway is { } away && home != away ? (home > away ? match.HomeId : match.AwayId)
        : null;
}
