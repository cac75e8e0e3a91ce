namespace Zelvo.LocalServer.World;

/// <summary>
/// Decides a match once its live period is over: goals weighted by the clubs' power, cards, the crowd and the
/// match-day income, and what that does to squads and managers. The outcome depends only on the match and the
/// world's seed, so replaying a world gives the same results.
/// </summary>
public static class MatchPlay
{
    public const int ExperiencePerMatch = 5;

    public static void Settle(WorldState world, MatchRecord match)
    {
        var rng = new Random(unchecked((int)((match.Id * 7919) + world.Seed)));
        var home = world.FindClub(match.HomeId);
        var away = world.FindClub(match.AwayId);
        if (home is null || away is null)
        {
            match.Settled = true;
            return;
        }

        var homePower = Math.Max(1, Power.Club(world, home.Id));
        var awayPower = Math.Max(1, Power.Club(world, away.Id));
        var share = (double)homePower / (homePower + awayPower);
        match.GoalsHome = Poisson(rng, 2.7 * share * 1.1);
        match.GoalsAway = Poisson(rng, 2.7 * (1 - share) * 0.9);
        match.HomeKeepBall = Math.Clamp((int)Math.Round(share * 100) + rng.Next(-8, 9), 25, 75);

        var capacity = Facilities.Catalogue.Capacity(home.Buildings.GetValueOrDefault("stadium"));
        match.HomeSpectators = Math.Min(capacity, (int)(capacity * (0.5 + (home.FanHappiness / 250.0))));
        match.AwaySpectators = Math.Min(capacity - match.HomeSpectators, capacity / 10);
        match.TicketIncome = (match.HomeSpectators + match.AwaySpectators) * Facilities.Catalogue.TicketPrice(home.Buildings.GetValueOrDefault("stadium")) / 10;
        match.RestaurantIncome = home.Buildings.ContainsKey("restaurant") ? 800 : 0;
        match.MuseumIncome = home.Buildings.ContainsKey("museum") ? 500 : 0;
        match.ParkingIncome = home.Buildings.ContainsKey("parking") ? 400 : 0;
        match.TransportIncome = home.Buildings.ContainsKey("transport") ? 300 : 0;

        Events(world, match, rng, home.Id, match.GoalsHome);
        Events(world, match, rng, away.Id, match.GoalsAway);
        match.Events.Sort((a, b) => a.Minute.CompareTo(b.Minute));
        match.Settled = true;

        foreach (var player in world.Players.Where(p => (p.ClubId == home.Id || p.ClubId == away.Id) && p.Location == "in"))
        {
            player.Cond = Math.Max(40, player.Cond - rng.Next(5, 16));
            player.Played++;
        }

        var income = match.TicketIncome + match.RestaurantIncome + match.MuseumIncome + match.ParkingIncome + match.TransportIncome;
        var homeManager = world.ManagerOf(home);
        if (match.Type != "tutorial")
        {
            Finance.Add(world, homeManager, income, "coin", "stadium_income", match.ApplyTime);
        }

        Reward(world.ManagerOf(home), match.GoalsHome, match.GoalsAway);
        Reward(world.ManagerOf(away), match.GoalsAway, match.GoalsHome);
    }

    private static void Reward(Manager manager, int scored, int conceded)
    {
        var points = scored > conceded ? 3 : scored == conceded ? 1 : 0;
        manager.Score += points * 10;
        manager.WeeklyScore += points * 10;
        if (!manager.IsBot)
        {
            manager.Experience += ExperiencePerMatch;
        }
    }

    private static void Events(WorldState world, MatchRecord match, Random rng, long clubId, int goals)
    {
        var lineUp = world.SquadOf(clubId).Where(p => p.Location == "in").ToList();
        if (lineUp.Count == 0)
        {
            return;
        }

        var scorers = lineUp.Where(p => p.Position is "ATT" or "MID").ToList();
        for (var g = 0; g < goals; g++)
        {
            var scorer = scorers.Count > 0 && rng.Next(0, 4) > 0 ? scorers[rng.Next(scorers.Count)] : lineUp[rng.Next(lineUp.Count)];
            match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = clubId, PlayerId = scorer.Id, Minute = rng.Next(1, 91), Type = "goal" });
        }

        for (var c = rng.Next(1, 3); c > 0; c--)
        {
            match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = clubId, PlayerId = lineUp[rng.Next(lineUp.Count)].Id, Minute = rng.Next(1, 91), Type = rng.Next(0, 12) == 0 ? "redcard" : "yellowcard" });
        }
    }

    private static int Poisson(Random rng, double mean)
    {
        var limit = Math.Exp(-mean);
        var k = 0;
        var p = rng.NextDouble();
        while (p > limit && k < 9)
        {
            k++;
            p *= rng.NextDouble();
        }

        return k;
    }
}
