/*
 * Catches the world up with the clock. Run decides and settles due matches, advances the cups and
 * rolls ended seasons over, going round until no league's season has ended by the given time.
 * Bots, market, daily reset and healed injuries come after that, so they see leagues already in
 * their current season. NewSeason takes the final table from Standings before it moves the league
 * on. The state lives in the WorldState passed in; nothing is kept here between calls.
 */
namespace Zelvo.LocalServer.World;

/// <summary>
/// Brings the world up to the present when a request arrives: plays what has ended, resets the training day and
/// starts new seasons, however long nobody asked.
/// </summary>
public static class Settlement
{
    public static void Run(WorldState world, int now)
    {
        while (true)
        {
            // A cup that moved on may bring matches that are due as well, so a pass in which any
            // cup advanced is followed by another.
            var progress = true;
            while (progress)
            {
                // A match is picked from 30 seconds before its time: MatchTime 1000 is taken at
                // now 970. ToList fixes the selection before the loop touches the matches.
                foreach (var match in world.Matches.Where(m => !m.Decided && m.MatchTime - 30 <= now).ToList())
                {
                    MatchPlay.Decide(world, match);
                }

                foreach (var match in world.Matches.Where(m => !m.Settled && m.ApplyTime <= now).OrderBy(m => m.ApplyTime).ToList())
                {
                    MatchPlay.Settle(world, match);
                }

                progress = world.Leagues.Aggregate(false, (any, league) => Cup.Advance(world, league) | any);
                if (progress)
                {
                    world.Changed();
                }
            }

            // One league rolls over per round, then matches are looked at again, because its new
            // season may itself lie in the past. A league two seasons behind goes round twice.
            var ended = world.Leagues.FirstOrDefault(l => l.EndTime <= now);
            if (ended is null)
            {
                break;
            }

            NewSeason(world, ended);
        }

        Community.Bots.Answer(world, now);
        Market.MarketRules.Run(world, now);

        var today = Days.StartOf(now);
        // Missed days are not made up one by one: after a week without requests there is a single
        // reset, dated today.
        if (today > world.LastDailyReset)
        {
            DailyReset(world, today);
        }

        foreach (var player in world.Players.Where(p => p.Injury > 0 && p.EndInjuryTime > 0 && p.EndInjuryTime <= now))
        {
            world.Changed();
            player.Injury = 0;
            player.StartInjuryTime = 0;
            player.EndInjuryTime = 0;
        }
    }

    /// <summary>Clears the trained marks and refills every club's training time from its ground and trainer.</summary>
    public static void DailyReset(WorldState world, int today)
    {
        foreach (var player in world.Players)
        {
            player.IsTrained = false;
        }

        foreach (var club in world.Clubs)
        {
            club.Training.RemainStaffBuilding = Facilities.Catalogue.DailyTrainTime(club.Buildings.GetValueOrDefault("trainingground"), club.Staff.GetValueOrDefault("trainer"));
            club.Training.TeamTrainedToday = false;
            club.Training.LastReset = today;
        }

        world.LastDailyReset = today;
        world.Changed();
    }

    private static void NewSeason(WorldState world, League league)
    {
        world.Changed();
        // Must come before Season is raised, since Standings.Of counts matches of league.Season
        // alone.
        var table = Standings.Of(world, league);
        for (var rank = 0; rank < table.Count; rank++)
        {
            var row = table[rank];
            var club = world.FindClub(row.ClubId);
            club?.History.Add(new SeasonRecord
            {
                LeagueId = league.Id,
                Season = league.Season,
                Rank = rank + 1,
                Play = row.Play,
                Win = row.Win,
                Draw = row.Draw,
                Loss = row.Loss,
                GoalsFor = row.GoalsFor,
                GoalsAgainst = row.GoalsAgainst,
                Points = row.Points,
            });
            if (club is not null && rank < 3)
            {
                var trophies = world.ManagerOf(club).Trophies;
                _ = rank switch { 0 => trophies.LeagueFirst++, 1 => trophies.LeagueSecond++, _ => trophies.LeagueThird++ };
            }
        }

        // Matches older than the season just ended are no longer shown anywhere.
        world.Matches.RemoveAll(m => m.Settled && m.LeagueId == league.Id && m.Season < league.Season);
        league.Season++;
        // Seasons join end to end, counted from the old end and not from the present, so a late
        // request leaves no gap.
        league.StartTime = league.EndTime;
        league.EndTime = league.StartTime + (Fixtures.SeasonDays * Days.Seconds);
        Fixtures.Schedule(world, league);
        Cup.Draw(world, league, showShootOut: false);
        foreach (var manager in world.Managers.Where(m => world.FindClub(m.ClubId)?.LeagueId == league.Id))
        {
            manager.WeeklyScore = 0;
        }
    }
}
