namespace Zelvo.LocalServer.World;

/// <summary>
/// Each league's cup: six ties in the last sixteen with two byes into the quarter-finals, then semi-finals and
/// the final on the season's last day. A tie is drawn once both its clubs are known; a level tie goes to penalties.
/// </summary>
public static class Cup
{
    private static readonly (int Level, int Day)[] Rounds = [(8, 1), (4, 7), (2, 10), (1, 13)];
    public const int KickOffHour = 15;

    // The two ties that lead to the byes are played late, so the byes stand alone for most of the first week.
    private const int LateDay = 5;
    private const int LateHour = 20;

    public static void Draw(WorldState world, League league, bool showShootOut)
    {
        var rng = new Random(unchecked((int)(world.Seed + (league.Id * 31) + league.Season)));
        var clubs = league.ClubIds.OrderBy(_ => rng.Next()).ToList();
        league.Cup.Clear();
        foreach (var (level, count) in new[] { (1, 1), (2, 2), (4, 4), (8, 6) })
        {
            for (var slot = 0; slot < count; slot++)
            {
                league.Cup.Add(new CupTie { Id = world.TakeId(), Level = level, Slot = slot });
            }
        }

        for (var slot = 0; slot < 6; slot++)
        {
            var tie = Tie(league, 8, slot);
            (tie.HomeClubId, tie.AwayClubId) = (clubs[slot * 2], clubs[(slot * 2) + 1]);
        }

        Tie(league, 4, 1).HomeClubId = clubs[12];
        Tie(league, 4, 2).AwayClubId = clubs[13];
        Advance(world, league);
        if (showShootOut && Tie(league, 8, 0).MatchId is { } first)
        {
            world.FindMatch(first)!.ShootOut = true;
        }
    }

    /// <summary>Moves winners up and schedules ties whose clubs are known; true when anything changed.</summary>
    public static bool Advance(WorldState world, League league)
    {
        var changed = false;
        foreach (var tie in league.Cup.OrderByDescending(t => t.Level).ToList())
        {
            if (tie.MatchId is { } id && tie.WinnerClubId is null && world.FindMatch(id) is { Settled: true } match)
            {
                var homeWins = match.GoalsHome != match.GoalsAway ? match.GoalsHome > match.GoalsAway : match.PenaltiesHome > match.PenaltiesAway;
                tie.WinnerClubId = homeWins ? match.HomeId : match.AwayId;
                if (tie.Level > 1)
                {
                    var (parent, home) = Parent(league, tie);
                    _ = home ? parent.HomeClubId = tie.WinnerClubId : parent.AwayClubId = tie.WinnerClubId;
                }

                changed = true;
            }

            if (tie.MatchId is null && tie.HomeClubId is { } h && tie.AwayClubId is { } a)
            {
                var late = tie.Level == 8 && tie.Slot is 2 or 3;
                var day = late ? LateDay : Rounds.Single(r => r.Level == tie.Level).Day;
                var time = league.StartTime + (day * Days.Seconds) + ((late ? LateHour : KickOffHour) * 3600);
                var cupMatch = Fixtures.Friendly(world, h, a, time);
                (cupMatch.Type, cupMatch.LeagueId, cupMatch.Season) = ("knockout", league.Id, league.Season);
                tie.MatchId = cupMatch.Id;
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>
    /// The round the club is in, as the number of ties of that round (8, 4, 2, 1); 0 once it is knocked out.
    /// The winner of the final stays at 1.
    /// </summary>
    public static int RoundOf(League league, long clubId)
    {
        var last = league.Cup.Where(t => t.HomeClubId == clubId || t.AwayClubId == clubId).MinBy(t => t.Level);
        return last is null || (last.WinnerClubId is { } winner && winner != clubId) ? 0 : last.Level;
    }

    public static CupTie Tie(League league, int level, int slot) => league.Cup.Single(t => t.Level == level && t.Slot == slot);

    // The quarter-finals with a bye take one winner each from the last sixteen.
    private static (CupTie Parent, bool Home) Parent(League league, CupTie tie) => tie.Level switch
    {
        8 => tie.Slot switch
        {
            0 => (Tie(league, 4, 0), true),
            1 => (Tie(league, 4, 0), false),
            2 => (Tie(league, 4, 1), false),
            3 => (Tie(league, 4, 2), true),
            4 => (Tie(league, 4, 3), true),
            _ => (Tie(league, 4, 3), false),
        },
        _ => (Tie(league, tie.Level / 2, tie.Slot / 2), tie.Slot % 2 == 0),
    };
}
