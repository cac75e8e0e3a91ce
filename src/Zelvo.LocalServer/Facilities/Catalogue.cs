/*
 * Works out the level records of buildings, stadium parts, staff and sponsors by formula; the only
 * stored result is a text cache per language. Lookups such as Building and Staff turn a kind and a
 * letter into array positions and hand them to the private builders, which StaticData also runs
 * over whole ranges for the facility pages. Because ids, prices and effects are computed from
 * those positions, reordering the arrays changes what a given id means. FacilityRules finds a
 * purchase by the same ids and charges the fees in these records.
 */
using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Facilities;

/// <summary>
/// Every level of every building, stadium part and staff kind, and the sponsors. The same for all clubs; a club
/// records only the letter it has reached, and its records here are looked up by kind and letter.
/// </summary>
public static class Catalogue
{
    /// <summary>Building kinds by wire name, with the three levels they offer.</summary>
    public static readonly string[] BuildingKinds = ["Hospital", "Managebuilding", "Rnd", "Trainingground", "Transferbuilding", "Transport", "Youthacademy"];
    /// <summary>
    /// Letters run from lowest to highest, and the position is the level number in the formulas.
    /// FacilityRules also compares positions to tell a move up from a move down, so the order must
    /// hold.
    /// </summary>
    public static readonly string[] BuildingLevels = ["C", "B", "A"];
    /// <summary>
    /// Staff levels use these seven letters too, so a change here alters both the stadium and the
    /// staff records.
    /// </summary>
    public static readonly string[] StadiumLevels = ["G", "F", "E", "D", "C", "B", "A"];
    public static readonly string[] PartKinds = ["Dressing", "Museum", "Parking", "Pitchgrass", "Restaurant", "Scoreboard", "Seat"];
    public static readonly string[] PartLevels = ["D", "C", "B", "A"];
    public static readonly string[] StaffKinds = ["Assistantcoach", "Bodybuildingtrainer", "Coachacademy", "Doctor", "Trainer", "Transfermanager"];

    /// <summary>
    /// Matches the kind without regard to case but the letter exactly, and gives null for an
    /// unknown kind, an unknown letter or no letter, which is how a building the club does not own
    /// comes out. "hospital" with "B" gives positions 0 and 1, so id 102 at 80000 coins.
    /// </summary>
    public static JObject? Building(string kind, string? level, string language)
    {
        var k = Array.FindIndex(BuildingKinds, n => n.Equals(kind, StringComparison.OrdinalIgnoreCase));
        var l = level is null ? -1 : Array.IndexOf(BuildingLevels, level);
        return k < 0 || l < 0 ? null : BuildingLevel(k, l, language);
    }

    public static JObject? Stadium(string? level, string language)
    {
        var l = level is null ? -1 : Array.IndexOf(StadiumLevels, level);
        return l < 0 ? null : StadiumLevel(l, language);
    }

    /// <summary>A stadium part's level record, within the stadium level it belongs to.</summary>
    public static JObject? Part(string stadiumLevel, string kind, string? level)
    {
        // The stadium level takes part in the lookup because a part's id, price and some of its
        // effects depend on it. It has no fallback here: callers put in "G" for a club without a
        // recorded stadium.
        var s = Array.IndexOf(StadiumLevels, stadiumLevel);
        var k = Array.FindIndex(PartKinds, n => n.Equals(kind, StringComparison.OrdinalIgnoreCase));
        var l = level is null ? -1 : Array.IndexOf(PartLevels, level);
        return s < 0 || k < 0 || l < 0 ? null : PartLevel(s, k, l);
    }

    public static JObject? Staff(string kind, string? level, string language)
    {
        var k = Array.FindIndex(StaffKinds, n => n.Equals(kind, StringComparison.OrdinalIgnoreCase));
        var l = level is null ? -1 : Array.IndexOf(StadiumLevels, level);
        return k < 0 || l < 0 ? null : StaffLevel(k, l, language);
    }

    /// <summary>
    /// Keyed by language, then by part name. Under simultaneous first visits the text may be built
    /// more than once, but one result is kept, and the builds are alike since they depend on the
    /// language alone.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> StaticText = new();

    /// <summary>
    /// One part of <see cref="StaticData"/> ("building", "staff" or "sponsor") as its JSON, made once for each
    /// language: it is the same for every club and never changes, and the facility pages send it on every visit.
    /// </summary>
    public static JRaw StaticPart(string language, string part) =>
        new(StaticText.GetOrAdd(language, l => StaticData(l).Properties().ToDictionary(p => p.Name, p => p.Value.ToString(Formatting.None)))[part]);

    /// <summary>
    /// Builds the whole tree afresh on each call. Its top-level property names are the part names
    /// StaticPart accepts; any other name fails there on the dictionary lookup.
    /// </summary>
    public static JObject StaticData(string language)
    {
        var building = new JObject();
        for (var k = 0; k < BuildingKinds.Length; k++)
        {
            // The lambda captures the loop variable k, which is shared between turns. JArray reads
            // the sequence inside its constructor, so the records are made before k moves on;
            // keeping the sequence for later would give them the wrong kind.
            building[BuildingKinds[k]] = new JArray(Enumerable.Range(0, BuildingLevels.Length).Select(l => BuildingLevel(k, l, language)));
        }

        // Parts are nested under each stadium level since their records differ with it: seven
        // entries, each with seven lists of four part levels beside the stadium's own record.
        building["Stadium"] = new JArray(Enumerable.Range(0, StadiumLevels.Length).Select(s =>
        {
            var entry = new JObject();
            for (var k = 0; k < PartKinds.Length; k++)
            {
                entry[PartKinds[k]] = new JArray(Enumerable.Range(0, PartLevels.Length).Select(l => PartLevel(s, k, l)));
            }

            entry["Stadium"] = StadiumLevel(s, language);
            return entry;
        }));

        var staff = new JObject();
        for (var k = 0; k < StaffKinds.Length; k++)
        {
            staff[StaffKinds[k]] = new JArray(Enumerable.Range(0, StadiumLevels.Length).Select(l => StaffLevel(k, l, language)));
        }

        // Range takes a start and a count, so this gives sponsors 1 to 4, the same bounds
        // SignSponsor checks.
        return new JObject { ["building"] = building, ["staff"] = staff, ["sponsor"] = new JArray(Enumerable.Range(1, 4).Select(Sponsor)) };
    }

    /// <summary>Seats at a stadium level.</summary>
    public static int Capacity(string? stadiumLevel) => 4000 + (Math.Max(0, Array.IndexOf(StadiumLevels, stadiumLevel ?? "G")) * 6000);

    /// <summary>Seats of a stadium with its stands: the level's own and the extra seats of the stands' level.</summary>
    public static int Capacity(string? stadiumLevel, string? seatLevel) =>
        Capacity(stadiumLevel) + ((int?)Part(stadiumLevel ?? "G", "Seat", seatLevel)?["number"] ?? 0);

    /// <summary>
    /// A missing or unknown letter counts as G, since the -1 of a failed search is raised to 0. The
    /// price therefore runs from 10 at G to 10 + 6 * 5 = 40 at A.
    /// </summary>
    public static int TicketPrice(string? stadiumLevel) => 10 + (Math.Max(0, Array.IndexOf(StadiumLevels, stadiumLevel ?? "G")) * 5);

    /// <summary>Daily training time given by the training ground and the trainer.</summary>
    public static int DailyTrainTime(string? groundLevel, string? trainerLevel) =>
        (groundLevel is null ? 0 : 20 + (Array.IndexOf(BuildingLevels, groundLevel) * 10)) +
        (trainerLevel is null ? 0 : 10 + (Array.IndexOf(StadiumLevels, trainerLevel) * 5));

    /// <summary>
    /// Does not check the id, so callers keep it within 1 to 4. The needed score grows with the
    /// square: 0, 400, 1600 and 3600. SignSponsor reads the score, the period and the signing sum
    /// from here.
    /// </summary>
    public static JObject Sponsor(int id) => new()
    {
        ["id"] = id,
        ["contract_period_day"] = 7 * id,
        ["every_day"] = 500 * id,
        ["minscore"] = (id - 1) * (id - 1) * 400,
        ["sign_contract"] = 5000 * id,
        ["three_sequence_day"] = 1500 * id,
        ["win_knockout"] = 20000 * id,
        ["win_league"] = 40000 * id,
        ["win_match_knockout"] = 2000 * id,
        ["win_match_league"] = 1500 * id,
    };

    /// <summary>
    /// Ids leave ten places for each kind, so a kind can have at most nine levels before its ids
    /// run into the next kind's. Youthacademy at A is 100 + 60 + 3 = 163. The coin fee is the full
    /// price of the level, 20000, 80000 or 180000, with nothing taken off for the level already
    /// held.
    /// </summary>
    private static JObject BuildingLevel(int kind, int level, string language)
    {
        var step = level + 1;
        var record = new JObject
        {
            ["id"] = 100 + (kind * 10) + step,
            ["fee_coin"] = 20000 * step * step,
            ["fee_diamond"] = level == 2 ? 40 : 0,
            ["level"] = BuildingLevels[level],
            ["maintenance_coin"] = 300 * step,
            ["maintenance_diamond"] = 0,
            ["name"] = Names.Building(BuildingKinds[kind], language),
            ["rnd"] = 10 * step,
        };
        switch (BuildingKinds[kind])
        {
            case "Hospital":
                record["injury_recovery"] = 10 * step;
                record["preparation_recovery"] = 5 * step;
                break;
            case "Managebuilding":
                record["capacity"] = 5 * step;
                record["produce_coin_per_day"] = 1000 * step;
                record["reputation"] = 2 * step;
                break;
            case "Rnd":
                record["capacity"] = 100 * step;
                record["generate_per_day"] = 10 * step;
                break;
            case "Trainingground":
                // DailyTrainTime repeats this formula, as it does the trainer's train_time, so the
                // shown and the granted times agree only if both places change together.
                record["train_time"] = 20 + (level * 10);
                break;
            case "Transferbuilding":
                // Falls as the level rises: 15, 11, then 7.
                record["transfer_tax"] = 15 - (4 * level);
                break;
            case "Transport":
                record["satisfaction"] = 5 * step;
                record["capacity"] = 1000 * step;
                break;
            case "Youthacademy":
                record["transfer_youth_player"] = step;
                break;
        }

        return record;
    }

    /// <summary>
    /// G is free, matching its use as the level of a club with no stadium recorded. Coins then grow
    /// with the square, from 40000 at F to 1440000 at A, and diamonds start at B with 100 and reach
    /// 200 at A.
    /// </summary>
    private static JObject StadiumLevel(int level, string language) => new()
    {
        ["id"] = level + 1,
        ["fee_coin"] = level == 0 ? 0 : 40000 * level * level,
        ["fee_diamond"] = level >= 5 ? 100 * (level - 4) : 0,
        ["level"] = StadiumLevels[level],
        ["maintenance_coin"] = 500 * (level + 1),
        ["maintenance_diamond"] = 0,
        ["name"] = Names.Building("Stadium", language),
        ["rnd"] = 15 * (level + 1),
        ["capacity"] = Capacity(StadiumLevels[level]),
        ["ticket_price"] = TicketPrice(StadiumLevels[level]),
    };

    /// <summary>
    /// The stadium's position is part of the id, so an id from another stadium level is not found
    /// when buying. Seat at C in an E stadium is 1000 + 200 + 60 + 2 = 1262 and costs 3000 * 2 * 3
    /// = 18000 coins. There is no diamond fee, which Pay reads as 0.
    /// </summary>
    private static JObject PartLevel(int stadium, int kind, int level)
    {
        var step = level + 1;
        var record = new JObject
        {
            ["id"] = 1000 + (stadium * 100) + (kind * 10) + step,
            ["fee_coin"] = 3000 * step * (stadium + 1),
            ["level"] = PartLevels[level],
        };
        switch (PartKinds[kind])
        {
            case "Dressing":
                record["recover_energy"] = 3 * step;
                break;
            case "Museum":
            case "Restaurant":
                record["income"] = 200 * step * (stadium + 1);
                break;
            case "Parking":
                record["capacity"] = 300 * step;
                record["income"] = 100 * step * (stadium + 1);
                break;
            case "Pitchgrass":
                record["reduce_injury"] = 4 * step;
                break;
            case "Scoreboard":
                record["distance_view"] = 20 * step;
                break;
            case "Seat":
                // Capacity adds this to the stadium's own seats: the C seats of an E stadium bring
                // 6000 on top of 16000.
                record["number"] = 1000 * step * (stadium + 1);
                break;
        }

        return record;
    }

    /// <summary>
    /// Takes its letters from StadiumLevels, so level runs from 0 to 6. Only B and A cost diamonds,
    /// 30 and 60.
    /// </summary>
    private static JObject StaffLevel(int kind, int level, string language)
    {
        var step = level + 1;
        var record = new JObject
        {
            ["id"] = 200 + (kind * 10) + step,
            ["fee_coin"] = 8000 * step * step,
            ["fee_diamond"] = level >= 5 ? 30 * (level - 4) : 0,
            ["level"] = StadiumLevels[level],
            ["name"] = Names.Staff(StaffKinds[kind], language),
        };
        switch (StaffKinds[kind])
        {
            case "Assistantcoach":
                record["ability"] = Names.AssistantAbility(level, language);
                break;
            case "Bodybuildingtrainer":
                record["reduce_injury"] = 3 * step;
                record["increase_energy"] = 2 * step;
                break;
            case "Coachacademy":
                record["train_person"] = step;
                break;
            case "Doctor":
                record["reduce_injury"] = 5 * step;
                break;
            case "Trainer":
                // Sent as comma-separated text, not as an array. At D, level 3, the choices are
                // "5,7,9" for a person and "16,26,36" for the team.
                record["time_per_person"] = string.Join(",", new[] { 2, 4, 6 }.Select(t => t + level));
                record["time_team"] = string.Join(",", new[] { 10, 20, 30 }.Select(t => t + (2 * level)));
                record["train_time"] = 10 + (level * 5);
                break;
            case "Transfermanager":
                record["max_transfer"] = 2 + level;
                break;
        }

        return record;
    }
}
