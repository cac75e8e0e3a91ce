/*
 * Works in two stages marked by flags on the match record. Decide fixes the result: it copies both
 * squads, draws goals, cards and an injury from one random generator, sorts them and lets SendOffs
 * make them consistent. Settle calls Decide first, then works out crowd and income and carries the
 * events over to players and managers. The helpers share that generator, so adding or moving a
 * draw changes each result that follows it. Settle adds to running totals, so it must run once per
 * match.
 */
namespace Zelvo.LocalServer.World;

/// <summary>
/// Decides a match at kick-off (squads frozen, goals weighted by the clubs' power, cards and injuries) and
/// settles it once its live period is over: the crowd, the match-day income, and what the match does to squads
/// and managers. Everything depends only on the match and the world's seed.
/// </summary>
public static class MatchPlay
{
    public const int ExperiencePerMatch = 5;
    public const int LastMinute = 90;

    /// <summary>
    /// The same match, seed and salt give the same sequence; another salt gives a separate one for
    /// the same match. Match 10 with seed 5 and salt 1 starts from 79190 + 5 + 104729 = 183924.
    /// Large sums wrap instead of throwing.
    /// </summary>
    public static Random RandomFor(WorldState world, MatchRecord match, int salt) => new(unchecked((int)((match.Id * 7919) + world.Seed + (salt * 104729))));

    /// <summary>How much condition a player loses in this match; the report shows the same end values.</summary>
    public static float ConditionDrop(MatchRecord match, long playerId) => 5 + ((playerId * 7) + match.Id) % 11;

    public static void Decide(WorldState world, MatchRecord match)
    {
        // Settle comes through here too, so a result that was already shown stays as it was.
        if (match.Decided)
        {
            return;
        }

        world.Changed();
        match.HomeSquad = Snapshot(world, match.HomeId);
        match.AwaySquad = Snapshot(world, match.AwayId);
        match.Decided = true;
        var rng = RandomFor(world, match, 1);
        // An empty line-up has power 0; the floor of 1 keeps two such clubs from dividing zero by
        // zero.
        var homePower = Math.Max(1, Power.Club(world, match.HomeId));
        var awayPower = Math.Max(1, Power.Club(world, match.AwayId));
        var share = (double)homePower / (homePower + awayPower);
        if (match.Type == "tutorial")
        {
            (match.GoalsHome, match.GoalsAway) = (2, 0);
        }
        else
        {
            // Powers of 600 and 400 give a share of 0.6, so the means are 2.7 * 0.6 * 1.1 = 1.78
            // home goals and 2.7 * 0.4 * 0.9 = 0.97 away goals. The last factors favour the home
            // side.
            match.GoalsHome = Poisson(rng, 2.7 * share * 1.1);
            match.GoalsAway = Poisson(rng, 2.7 * (1 - share) * 0.9);
        }

        if (match.ShootOut)
        {
            match.GoalsAway = match.GoalsHome;
        }

        // Home gets 3 to 5 penalties and away one more or one fewer, so the shoot-out cannot end
        // level.
        if (match.Type == "knockout" && match.GoalsHome == match.GoalsAway)
        {
            match.PenaltiesHome = 3 + rng.Next(0, 3);
            match.PenaltiesAway = match.PenaltiesHome + (rng.Next(0, 2) == 0 ? 1 : -1);
        }

        // A share of 0.6 gives 52 to 68 percent; the clamp stops a far stronger club from going
        // beyond 75.
        match.HomeKeepBall = Math.Clamp((int)Math.Round(share * 100) + rng.Next(-8, 9), 25, 75);
        var last = match.Type == "tutorial" ? 19 : LastMinute;
        match.Events.Clear();
        Goals(world, match, rng, match.HomeId, match.HomeSquad, match.GoalsHome, last);
        Goals(world, match, rng, match.AwayId, match.AwaySquad, match.GoalsAway, last);
        Cards(world, match, rng, last);
        if (match.Type != "tutorial" && rng.Next(0, 3) == 0)
        {
            var side = rng.Next(0, 2) == 0 ? (match.HomeId, match.HomeSquad) : (match.AwayId, match.AwaySquad);
            // Holds everyone with an event so far, carded players as well as scorers, so the
            // injured player has no goal or card that could fall after his injury. With nobody
            // left the id is 0 and no injury is added.
            var scorers = match.Events.Select(e => e.PlayerId).ToHashSet();
            var victim = side.Item2.Where(e => e.Location == "in" && !scorers.Contains(e.PlayerId)).Select(e => e.PlayerId).FirstOrDefault();
            if (victim != 0)
            {
                var minute = rng.Next(60, 71);
                match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = side.Item1, PlayerId = victim, Minute = minute, Type = "injury" });
                match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = side.Item1, PlayerId = victim, Minute = minute + 1, Type = "treatment" });
            }
        }

        // Events were added kind by kind, but SendOffs must meet them in playing order.
        match.Events.Sort(InOrder);
        SendOffs(world, match, rng);
    }

    /// <summary>
    /// List.Sort may reorder equal items, so ids settle ties within a minute and keep the order
    /// repeatable.
    /// </summary>
    private static int InOrder(MatchEvent a, MatchEvent b) => a.Minute != b.Minute ? a.Minute.CompareTo(b.Minute) : a.Id.CompareTo(b.Id);

    /// <summary>
    /// A second yellow card sends the player off in the same minute; a player sent off does nothing after: his later
    /// goals go to a team-mate still on the pitch, so the score stands, his later cards and knocks never happen.
    /// </summary>
    private static void SendOffs(WorldState world, MatchRecord match, Random rng)
    {
        var yellows = new Dictionary<long, int>();
        var off = new HashSet<long>();
        var kept = new List<MatchEvent>();
        foreach (var e in match.Events)
        {
            if (off.Contains(e.PlayerId))
            {
                if (e.Type != "goal")
                {
                    continue;
                }

                var squad = e.ClubId == match.HomeId ? match.HomeSquad : match.AwaySquad;
                var others = squad.Where(p => p.Location == "in" && !off.Contains(p.PlayerId)).Select(p => p.PlayerId).ToList();
                // Without a team-mate left, the goal stays with the player sent off, so the number
                // of goal events still matches the score.
                e.PlayerId = others.Count > 0 ? others[rng.Next(others.Count)] : e.PlayerId;
            }

            kept.Add(e);
            if (e.Type == "redcard")
            {
                // A yellow at 30 and another at 62 add a red at 62, directly behind the second
                // yellow, so the list stays sorted; a goal of his at 80 then moves to a team-mate.
                off.Add(e.PlayerId);
            }
            else if (e.Type == "yellowcard" && (yellows[e.PlayerId] = yellows.GetValueOrDefault(e.PlayerId) + 1) == 2)
            {
                kept.Add(new MatchEvent { Id = world.TakeId(), ClubId = e.ClubId, PlayerId = e.PlayerId, Minute = e.Minute, Type = "redcard" });
                off.Add(e.PlayerId);
            }
        }

        match.Events.Clear();
        match.Events.AddRange(kept);
    }

    public static void Settle(WorldState world, MatchRecord match)
    {
        Decide(world, match);
        var home = world.FindClub(match.HomeId);
        var away = world.FindClub(match.AwayId);
        // Set before the club check, so a match whose club is gone still counts as settled,
        // without income or rewards.
        match.Settled = true;
        world.Changed();
        if (home is null || away is null)
        {
            return;
        }

        var stadium = home.Buildings.GetValueOrDefault("stadium");
        var capacity = Facilities.Catalogue.Capacity(stadium, home.Buildings.GetValueOrDefault("seat"));
        // With 1000 seats and a happiness of 50, the home share is 0.5 + 0.2, or 700 people.
        // Visitors get at most a tenth of the seats, here 100, and never more than the home crowd
        // leaves free.
        match.HomeSpectators = Math.Min(capacity, (int)(capacity * (0.5 + (home.FanHappiness / 250.0))));
        match.AwaySpectators = Math.Min(capacity - match.HomeSpectators, capacity / 10);
        match.TicketIncome = (match.HomeSpectators + match.AwaySpectators) * Facilities.Catalogue.TicketPrice(stadium);
        // These extras are flat sums that depend on the building being listed, not on its level.
        match.RestaurantIncome = home.Buildings.ContainsKey("restaurant") ? 800 : 0;
        match.MuseumIncome = home.Buildings.ContainsKey("museum") ? 500 : 0;
        match.ParkingIncome = home.Buildings.ContainsKey("parking") ? 400 : 0;
        match.TransportIncome = home.Buildings.ContainsKey("transport") ? 300 : 0;

        // Only the line-up tires. Player 3 in match 10 loses 5 + 31 % 11 = 14, and condition ends
        // no lower than 40.
        foreach (var entry in match.HomeSquad.Concat(match.AwaySquad).Where(e => e.Location == "in"))
        {
            if (world.FindPlayer(entry.PlayerId) is { } player)
            {
                player.Cond = Math.Max(40, player.Cond - ConditionDrop(match, player.Id));
                player.Played++;
            }
        }

        foreach (var e in match.Events)
        {
            if (world.FindPlayer(e.PlayerId) is not { } player)
            {
                continue;
            }

            switch (e.Type)
            {
                case "yellowcard":
                case "redcard":
                    player.Cards.Add(e.Type);
                    // The |= keeps a suspension from an earlier match. Two yellows suspend as
                    // well, through the red that SendOffs added.
                    player.Suspended |= e.Type == "redcard";
                    break;
                case "injury":
                    (player.Injury, player.StartInjuryTime, player.EndInjuryTime) = (1, match.ApplyTime, match.ApplyTime + (2 * Days.Seconds));
                    break;
            }
        }

        var income = match.TicketIncome + match.RestaurantIncome + match.MuseumIncome + match.ParkingIncome + match.TransportIncome;
        // A tutorial keeps its income figures on the record, but no coins are booked.
        if (match.Type != "tutorial")
        {
            Finance.Add(world, world.ManagerOf(home), income, "coin", "stadium_income", match.ApplyTime);
        }

        // Penalties are not looked at, so a cup tie decided by a shoot-out rewards both managers
        // as a draw.
        Reward(world.ManagerOf(home), match.GoalsHome, match.GoalsAway);
        Reward(world.ManagerOf(away), match.GoalsAway, match.GoalsHome);
    }

    /// <summary>
    /// Copies values, so later changes to a player leave the match alone. The shirt order matters:
    /// random indexes and first-match picks in the other methods rely on it.
    /// </summary>
    private static List<SquadEntry> Snapshot(WorldState world, long clubId) =>
        world.SquadOf(clubId).Where(p => p.Location != "out").OrderBy(p => p.ShirtNumber)
            .Select(p => new SquadEntry { PlayerId = p.Id, Location = p.Location, PlaceX = p.PlaceX, PlaceY = p.PlaceY, Cond = p.Cond }).ToList();

    /// <summary>
    /// A win adds 30 to both scores, a draw 10, a defeat nothing; experience goes to human managers
    /// whatever the result.
    /// </summary>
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

    private static void Goals(WorldState world, MatchRecord match, Random rng, long clubId, List<SquadEntry> squad, int goals, int last)
    {
        var lineUp = squad.Where(e => e.Location == "in").Select(e => world.FindPlayer(e.PlayerId)).OfType<Player>().ToList();
        // The score stands even when there is nobody to credit, so a match can have goals without
        // goal events.
        if (lineUp.Count == 0)
        {
            return;
        }

        var scorers = lineUp.Where(p => p.Position is "ATT" or "MID").ToList();
        for (var g = 0; g < goals; g++)
        {
            // Three goals in four go to an attacker or midfielder; the rest are drawn from the
            // whole line-up, which includes them again.
            var scorer = scorers.Count > 0 && rng.Next(0, 4) > 0 ? scorers[rng.Next(scorers.Count)] : lineUp[rng.Next(lineUp.Count)];
            match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = clubId, PlayerId = scorer.Id, Minute = rng.Next(4, last + 1), Type = "goal" });
        }
    }

    private static void Cards(WorldState world, MatchRecord match, Random rng, int last)
    {
        var count = match.Type == "tutorial" ? 1 : rng.Next(2, 5);
        for (var c = 0; c < count; c++)
        {
            // Each card picks side and player afresh, so one player can collect two yellows;
            // SendOffs turns that into a red.
            var (clubId, squad) = rng.Next(0, 2) == 0 ? (match.HomeId, match.HomeSquad) : (match.AwayId, match.AwaySquad);
            var lineUp = squad.Where(e => e.Location == "in").ToList();
            if (lineUp.Count > 0)
            {
                match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = clubId, PlayerId = lineUp[rng.Next(lineUp.Count)].PlayerId, Minute = rng.Next(4, last + 1), Type = "yellowcard" });
            }
        }

        if (match.Type != "tutorial" && rng.Next(0, 6) == 0)
        {
            // A sending-off comes late and never to a player who still has something to do.
            var (clubId, squad) = rng.Next(0, 2) == 0 ? (match.HomeId, match.HomeSquad) : (match.AwayId, match.AwaySquad);
            var busy = match.Events.Select(e => e.PlayerId).ToHashSet();
            // Takes the first line-up player by shirt number without any event; if all have one,
            // no card is shown.
            var player = squad.FirstOrDefault(e => e.Location == "in" && !busy.Contains(e.PlayerId));
            if (player is not null)
            {
                match.Events.Add(new MatchEvent { Id = world.TakeId(), ClubId = clubId, PlayerId = player.PlayerId, Minute = rng.Next(82, 89), Type = "redcard" });
            }
        }
    }

    /// <summary>
    /// Multiplies random numbers until the product falls to e^-mean, and counts the steps. For a
    /// mean of 1.78 the limit is about 0.17: draws of 0.8, 0.5 and 0.3 give 0.8, 0.4 and 0.12, so 2
    /// goals. The count stops at 7.
    /// </summary>
    private static int Poisson(Random rng, double mean)
    {
        var limit = Math.Exp(-mean);
        var k = 0;
        var p = rng.NextDouble();
        while (p > limit && k < 7)
        {
            k++;
            p *= rng.NextDouble();
        }

        return k;
    }
}
