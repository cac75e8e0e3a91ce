/*
 * Creates a club together with its manager, facilities and squad of 23, and enters them in the
 * world. NewClub takes ids from the world's counters, links manager, club and league, then calls
 * FillSquad, which has NewPlayer build the players one by one and afterwards gives fixed squad
 * positions a special state or a tactic role. One Random is passed through the whole chain, so
 * adding, removing or reordering a draw changes everything drawn after it.
 */
namespace Zelvo.LocalServer.World;

/// <summary>Makes clubs with their managers and squads.</summary>
public static class ClubFactory
{
    // The board's 4-4-2: goalkeeper in column 1, defence in 2-3, midfield in 5-6 (a midfielder at (6,5)), attack in 8.
    private static readonly (string Position, int X, int Y)[] LineUp =
    [
        ("GK", 1, 3), ("DEF", 3, 1), ("DEF", 2, 2), ("DEF", 2, 4), ("DEF", 3, 5),
        ("MID", 6, 1), ("MID", 5, 2), ("MID", 5, 4), ("MID", 6, 5), ("ATT", 8, 2), ("ATT", 8, 4),
    ];

    /// <summary>
    /// List order matters: the line-up fills squad indexes 0-10, the bench 11-17 and the reserves
    /// 18-22, and FillSquad picks players by these indexes.
    /// </summary>
    private static readonly string[] Bench = ["GK", "DEF", "MID", "MID", "ATT", "DEF", "ATT"];
    private static readonly string[] Reserves = ["GK", "DEF", "MID", "ATT", "DEF"];

    /// <summary>
    /// Each name here must also be in AllSkills, because NewPlayer reads the rolled value back for
    /// the chart and a missing key would throw.
    /// </summary>
    public static readonly string[] GeneralSkills = ["pacc", "wfusage", "stamina", "dexterity", "balance"];

    /// <summary>
    /// The keys must cover each position used in LineUp, Bench and Reserves, since NewPlayer looks
    /// them up without a fallback.
    /// </summary>
    public static readonly Dictionary<string, string[]> SpecialSkills = new()
    {
        ["GK"] = ["gktake", "gkreflex", "gkhandle", "gkthrow"],
        ["DEF"] = ["speed", "tackling", "control", "marking"],
        ["MID"] = ["speed", "curve", "placekick", "playmaking"],
        ["ATT"] = ["speed", "power", "accuracy", "placekick"],
    };

    private static readonly string[] AllSkills =
    [
        "accuracy", "amenity", "balance", "confidence", "control", "curve", "dexterity", "experience", "gkhandle", "gkreflex",
        "gktake", "gkthrow", "marking", "pacc", "placekick", "playmaking", "power", "speed", "stamina", "tackling", "teamwork", "wfusage",
    ];

    public static Club NewClub(WorldState world, League league, int nameSeed, Random rng, int now, bool bot)
    {
        var manager = new Manager
        {
            Id = world.NextUserId++,
            IsBot = bot,
            Language = "en",
            Coin = 60000 + rng.Next(0, 40000),
            Diamond = 25,
            RegisterDate = now - rng.Next(30, 400) * Days.Seconds,
        };
        var club = new Club
        {
            Id = world.NextClubId++,
            ManagerId = manager.Id,
            LeagueId = league.Id,
            NameSeed = nameSeed,
            FanClub = 1000 + rng.Next(0, 9000),
            FanHappiness = 50 + rng.Next(0, 40),
            Buildings = new()
            {
                ["stadium"] = "G",
                ["seat"] = "D",
                ["hospital"] = "C",
                ["managebuilding"] = "C",
                ["rnd"] = "C",
                ["trainingground"] = "C",
                ["transferbuilding"] = "C",
                ["transport"] = "C",
            },
            Staff = new() { ["trainer"] = "G", ["doctor"] = "G" },
        };
        // The link runs both ways; this half has to wait until the club has drawn its id.
        manager.ClubId = club.Id;
        world.Managers.Add(manager);
        world.Clubs.Add(club);
        league.ClubIds.Add(club.Id);
        // Needs the club's id, which is stamped on each player.
        FillSquad(world, club, rng, now);
        // The level letters are literals, not read from Buildings or Staff, so a change to the
        // starting levels above does not reach this figure by itself.
        club.Training = new TrainingTime { RemainStaffBuilding = Facilities.Catalogue.DailyTrainTime("C", "G"), LastReset = Days.StartOf(now) };
        return club;
    }

    /// <summary>A fresh squad of 23: a 4-4-2, seven on the bench and five out, with a few who cannot play.</summary>
    public static void FillSquad(WorldState world, Club club, Random rng, int now)
    {
        // Drops the club's earlier players first, so a repeated call replaces the squad instead of
        // doubling it.
        world.Players.RemoveAll(p => p.ClubId == club.Id);
        // One draw from 45 to 69 for the whole squad, which keeps team-mates at a similar
        // strength.
        var quality = 45 + rng.Next(0, 25);
        var shirt = 1;
        var squad = new List<Player>();
        foreach (var (position, x, y) in LineUp)
        {
            squad.Add(NewPlayer(world, club, squad, position, quality, rng, now, shirt++, "in", x, y));
        }

        for (var slot = 0; slot < Bench.Length; slot++)
        {
            // Bench players have no column; their second coordinate is the bench place, 1 to 7.
            squad.Add(NewPlayer(world, club, squad, Bench[slot], quality, rng, now, shirt++, "bench", null, slot + 1));
        }

        foreach (var position in Reserves)
        {
            squad.Add(NewPlayer(world, club, squad, position, quality, rng, now, shirt++, "out", null, null));
        }

        // Every squad shows each state a screen can show.
        squad[0].IsCaptain = false;
        // Index 9 is the first attacker of the line-up.
        squad[9].IsCaptain = true;
        squad[5].Cards.Add("yellowcard");
        // Indexes 18 to 21 are reserves, so the injured, suspended, ageing and for-sale players
        // all stay outside the line-up and the bench. The injury began an hour ago and is
        // therefore already running.
        var injured = squad[18];
        injured.Injury = 2;
        injured.StartInjuryTime = now - 3600;
        injured.EndInjuryTime = now + (3 * Days.Seconds);
        squad[19].Suspended = true;
        squad[19].Cards.Add("redcard");
        // Above anything NewPlayer draws, which is 18 to 32.
        squad[20].Age = 35;
        var onSale = squad[21];
        onSale.State = 2;
        // The draw can give 18 or 19, so the age is lifted to at least 20 for the player on sale.
        onSale.Age = Math.Max(20, onSale.Age);
        onSale.CoinPrice = onSale.Cost;
        onSale.SaleTime = now + (10 * Days.Seconds);
        world.Players.AddRange(squad);
        var tactic = club.Tactic;
        // All six roles are rewritten because earlier ids may belong to players just removed. They
        // point at indexes 5 to 10, all in the line-up.
        tactic.Pk = squad[9].Id;
        tactic.Lfk = squad[7].Id;
        tactic.Sfk = squad[8].Id;
        tactic.Lc = squad[5].Id;
        tactic.Rc = squad[6].Id;
        tactic.Att = squad[10].Id;
    }

    /// <summary>A family name nobody in the squad has yet: the drawn one, else the next free one after it.</summary>
    private static int FreeLastName(int drawn, List<Player> squad)
    {
        var name = drawn;
        // The count check keeps the loop finite: with fewer players than names a free one must
        // exist, and otherwise a repeated name is accepted. The search wraps from the last name to
        // 0.
        while (squad.Exists(p => p.LastName == name) && squad.Count < NameBook.LastNameCount)
        {
            name = (name + 1) % NameBook.LastNameCount;
        }

        return name;
    }

    private static Player NewPlayer(WorldState world, Club club, List<Player> squad, string position, int quality, Random rng, int now, int shirt, string location, int? x, int? y)
    {
        var player = new Player
        {
            Id = world.NextPlayerId++,
            ClubId = club.Id,
            FirstName = rng.Next(0, NameBook.FirstNameCount),
            LastName = FreeLastName(rng.Next(0, NameBook.LastNameCount), squad),
            Position = position,
            Age = 18 + rng.Next(0, 15),
            Talent = rng.Next(1, 11),
            ShirtNumber = shirt,
            Foot = rng.Next(0, 4) == 0 ? "l" : "r",
            Cond = 80 + rng.Next(0, 21),
            Form = rng.Next(1, 6),
            Location = location,
            PlaceX = x,
            PlaceY = y,
            Salary = 200 + rng.Next(0, 800),
        };
        foreach (var skill in AllSkills)
        {
            var strong = SpecialSkills[position].Contains(skill) || GeneralSkills.Contains(skill);
            // With quality 45 a strong skill centres on 55 and lands in 43-67, while a weak one
            // centres on 30 and rolls 18-42, which the clamp lifts to at least 20.
            var centre = strong ? quality + 10 : quality - 15;
            player.Skills[skill] = Math.Clamp(centre + rng.Next(-12, 13), 20, 100);
        }

        foreach (var skill in GeneralSkills)
        {
            // Two past points slightly below the current value, so a new player's chart already
            // shows a rise.
            player.Chart[skill] =
            [
                new ChartPoint { Time = now - (14 * Days.Seconds), Value = Math.Max(20, player.Skills[skill] - 3) },
                new ChartPoint { Time = now - (7 * Days.Seconds), Value = Math.Max(20, player.Skills[skill] - 1) },
            ];
        }

        // Comes last because the price is worked out from the finished player; the cast drops any
        // fraction, so an overall of 60.51 costs 3630.
        player.Cost = (int)(Power.Overall(player) * 60);
        return player;
    }
}
