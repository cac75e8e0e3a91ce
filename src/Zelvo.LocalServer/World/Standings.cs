/*
 * Builds league tables and form strings from settled matches on each call, storing nothing in the
 * world. Of makes one Row per club, feeds each match through Count once from either side, and
 * sorts the result. RankOf reads a place out of that table, and Settlement uses the same order to
 * close a season.
 */
namespace Zelvo.LocalServer.World;

/// <summary>A league table worked out from the played league matches of the current season.</summary>
public static class Standings
{
    public sealed class Row
    {
        public long ClubId { get; init; }
        public int Play { get; set; }
        public int Win { get; set; }
        public int Draw { get; set; }
        public int Loss { get; set; }
        public int GoalsFor { get; set; }
        public int GoalsAgainst { get; set; }
        public int Points => (Win * 3) + Draw;
        public string Revenue { get; set; } = "";
    }

    public static List<Row> Of(WorldState world, League league, int? until = null)
    {
        // Every club starts with an empty row, so one that has not played still appears in the
        // table.
        var rows = league.ClubIds.ToDictionary(id => id, id => new Row { ClubId = id });
        var played = world.Matches
            .Where(m => m.LeagueId == league.Id && m.Season == league.Season && m.Type == "league" && m.Settled && (until is null || m.MatchTime <= until))
            .OrderBy(m => m.MatchTime);
        // Matches come in order of time because Count builds the form string by appending.
        foreach (var match in played)
        {
            if (rows.TryGetValue(match.HomeId, out var home) && rows.TryGetValue(match.AwayId, out var away))
            {
                Count(home, match.GoalsHome, match.GoalsAway);
                Count(away, match.GoalsAway, match.GoalsHome);
            }
        }

        // Points, goal difference, goals scored, then the lower club id: the id leaves no ties, so
        // ranks are stable between calls.
        return rows.Values
            .OrderByDescending(r => r.Points).ThenByDescending(r => r.GoalsFor - r.GoalsAgainst).ThenByDescending(r => r.GoalsFor).ThenBy(r => r.ClubId)
            .ToList();
    }

    /// <summary>The club's last five results, oldest first: "WDLWW".</summary>
    public static string Revenue(WorldState world, long clubId) =>
        string.Concat(world.Matches.Where(m => m.Settled && m.Type != "tutorial" && (m.HomeId == clubId || m.AwayId == clubId))
            .OrderByDescending(m => m.MatchTime).Take(5).Reverse()
            .Select(m => Letter(m.HomeId == clubId ? m.GoalsHome : m.GoalsAway, m.HomeId == clubId ? m.GoalsAway : m.GoalsHome)));

    public static int RankOf(WorldState world, Club club)
    {
        var league = world.FindLeague(club.LeagueId);
        // Ranks start at 1. A club without a league gets 0, and so does one missing from the
        // table, as FindIndex gives -1.
        return league is null ? 0 : Of(world, league).FindIndex(r => r.ClubId == club.Id) + 1;
    }

    private static void Count(Row row, int scored, int conceded)
    {
        row.Play++;
        row.GoalsFor += scored;
        row.GoalsAgainst += conceded;
        if (scored > conceded)
        {
            row.Win++;
        }
        else if (scored == conceded)
        {
            row.Draw++;
        }
        else
        {
            row.Loss++;
        }

        // Keeps the newest five letters: "WDLWW" plus "L" becomes "DLWWL". The length plus one is
        // that of the joined string, so a shorter form is kept whole.
        row.Revenue = (row.Revenue + Letter(scored, conceded))[^Math.Min(5, row.Revenue.Length + 1)..];
    }

    /// <summary>
    /// Seen from the side whose goals come first. Goals alone count, so a match level on goals is a
    /// 'D' even if penalties followed.
    /// </summary>
    private static char Letter(int scored, int conceded) => scored > conceded ? 'W' : scored == conceded ? 'D' : 'L';
}
