namespace Zelvo.LocalServer.World;

/// <summary>Where a newcomer plays: in place of a computer club, or in a new league when none is left.</summary>
public static class Joining
{
    public static Club TakePlace(WorldState world, int now)
    {
        // Computer clubs that talk to a manager keep their place, so nobody inherits another's conversations.
        var talking = world.Requests.SelectMany(r => new[] { r.FromClubId, r.ToClubId })
            .Concat(world.Conversations.SelectMany(c => new[] { world.FindManager(c.SenderId)?.ClubId ?? 0, world.FindManager(c.ReceiverId)?.ClubId ?? 0 }))
            .ToHashSet();
        var club = world.Clubs.Where(c => world.FindManager(c.ManagerId) is { IsBot: true }).OrderBy(c => talking.Contains(c.Id) ? 1 : 0).FirstOrDefault()
            ?? NewLeague(world, now);
        // The club keeps its squad and its past, so played matches and old tables still add up.
        club.CustomName = "";
        club.SponsorId = null;
        foreach (var player in world.SquadOf(club.Id))
        {
            player.IsTrained = false;
        }

        club.Training = new TrainingTime { RemainStaffBuilding = Facilities.Catalogue.DailyTrainTime(club.Buildings.GetValueOrDefault("trainingground"), club.Staff.GetValueOrDefault("trainer")), LastReset = Days.StartOf(now) };
        return club;
    }

    private static Club NewLeague(WorldState world, int now)
    {
        var rng = new Random(unchecked((int)(world.Seed + world.Leagues.Count)));
        var reference = world.Leagues[0];
        var league = WorldSeeder.AddLeague(world, world.Leagues.Count + 1, reference.Season, reference.StartTime);
        var used = world.Clubs.Select(c => c.NameSeed).ToHashSet();
        var free = Enumerable.Range(0, NameBook.ClubNameCount).Where(n => !used.Contains(n)).ToList();
        Club? first = null;
        for (var i = 0; i < WorldSeeder.ClubsPerLeague; i++)
        {
            var club = ClubFactory.NewClub(world, league, free.Count > 0 ? free[i % free.Count] : i, rng, now, bot: true);
            first ??= club;
        }

        Fixtures.Schedule(world, league);
        Cup.Draw(world, league, showShootOut: false);
        return first!;
    }
}
