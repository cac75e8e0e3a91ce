/*
 * Checks a game plan sent as JSON and writes it to the squad and the club's tactic. UpdateGamePlan
 * runs every check before it touches a player, so a refused plan changes nothing. Strategy builds
 * the new tactic on a copy of the current one, and UpdateGamePlan then adds the takers to that
 * copy and stores it last. Json turns a tactic back into the flat object sent to the client.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>The standing game plan: line-up cells, bench order, captain, set-piece takers and strategy.</summary>
public static class TacticRules
{
    /// <summary>
    /// Cells count from 1, so x runs from 1 to 8 and y from 1 to 5.
    /// </summary>
    public const int Columns = 8;
    public const int Rows = 5;
    /// <summary>
    /// An upper limit only: a shorter or empty bench is accepted.
    /// </summary>
    public const int BenchSize = 7;
    /// <summary>
    /// Keep these in lower case, because Strategy lowers the sent name before it looks here.
    /// </summary>
    public static readonly string[] Strategies = ["default", "corner", "inside", "counter", "longball"];
    /// <summary>
    /// Each name is both a JSON key and a case in SetSlider; a name added here without a case there
    /// would be checked and then dropped.
    /// </summary>
    public static readonly string[] Sliders = ["attdef", "defline", "plsupport", "pressing", "suprange"];
    /// <summary>
    /// SetTaker needs a case for each role. The names are matched to the JSON keys with case.
    /// </summary>
    public static readonly string[] Takers = ["ATT", "LC", "LFK", "PK", "RC", "SFK"];

    /// <summary>
    /// Stores a game plan as sent: the cells of the line-up, the bench in the order given, everyone else out.
    /// Values may arrive as JSON strings or numbers; a plan may repeat the current one.
    /// </summary>
    public static void UpdateGamePlan(WorldState world, Club club, JToken lineUp, JToken substitutes, JToken? takers, JToken strategy, long? captain)
    {
        var squad = world.SquadOf(club.Id).ToDictionary(p => p.Id);
        // One to eleven cells pass, so a plan may leave places in the team empty.
        if (lineUp is not JObject cells || cells.Count is 0 or > 11)
        {
            throw new Refusal(Texts.LineupInvalid, "lineUp");
        }

        var placed = new Dictionary<long, (int X, int Y)>();
        foreach (var cell in cells.Properties())
        {
            // The property name is the player's id and the value his cell: "17": "3,2" puts player
            // 17 at x 3, y 2.
            var id = ParseId(cell.Name, "lineUp");
            var parts = Text(cell.Value).Split(',');
            // The order matters: the two parts are read only once the count is known to be two,
            // and the range and occupancy tests need both numbers. ContainsValue refuses a second
            // player in a cell already taken.
            if (!squad.ContainsKey(id) || parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x) ||
                !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y) || x is < 1 or > Columns || y is < 1 or > Rows ||
                placed.ContainsValue((x, y)))
            {
                throw new Refusal(Texts.LineupInvalid, cell.Name);
            }

            placed[id] = (x, y);
        }

        // The list keeps the order sent, since a player's index in it later becomes his bench
        // place.
        var bench = (substitutes as JArray ?? throw new Refusal(Texts.LineupInvalid, "substitutes")).Select(t => ParseId(Text(t), "substitutes")).ToList();
        // A bench player must belong to the squad, appear once and not also stand in the line-up.
        if (bench.Count > BenchSize || bench.Distinct().Count() != bench.Count || bench.Any(id => !squad.ContainsKey(id) || placed.ContainsKey(id)))
        {
            throw new Refusal(Texts.LineupInvalid, "substitutes");
        }

        var newTactic = Strategy(strategy, club.Tactic);
        // Without a takers object the copied takers stay. With one, each role is set, so sending
        // only PK also clears the other five.
        if (takers is JObject kick)
        {
            foreach (var role in Takers)
            {
                var value = kick[role];
                // A missing key, a JSON null and an empty string all mean that nobody takes this
                // role.
                long? id = value is null || value.Type == JTokenType.Null || Text(value).Length == 0 ? null : ParseId(Text(value), "kicktakers");
                if (id is { } taker && !squad.ContainsKey(taker))
                {
                    throw new Refusal(Texts.NotYours);
                }

                SetTaker(newTactic, role, id);
            }
        }

        // The captain need only belong to the squad; he may be on the bench or out. This is the
        // last check before players are changed.
        if (captain is { } chosen && !squad.ContainsKey(chosen))
        {
            throw new Refusal(Texts.NotYours);
        }

        // Goes through the whole squad, so players the plan doesn't name are moved out and lose
        // their old place. Bench places are stored from 1: the first substitute has index 0 and
        // gets PlaceY 1 with no PlaceX.
        foreach (var player in squad.Values)
        {
            if (placed.TryGetValue(player.Id, out var cell))
            {
                (player.Location, player.PlaceX, player.PlaceY) = ("in", cell.X, cell.Y);
            }
            else if (bench.IndexOf(player.Id) is var slot and >= 0)
            {
                (player.Location, player.PlaceX, player.PlaceY) = ("bench", null, slot + 1);
            }
            else
            {
                (player.Location, player.PlaceX, player.PlaceY) = ("out", null, null);
            }

            // Setting the flag on each player also takes it from the previous captain.
            if (captain is not null)
            {
                player.IsCaptain = player.Id == captain;
            }
        }

        club.Tactic = newTactic;
    }

    /// <summary>A copy of <paramref name="current"/> with the sliders and preset of a strategy object.</summary>
    public static Tactic Strategy(JToken strategy, Tactic current)
    {
        if (strategy is not JObject values)
        {
            throw new Refusal(Texts.BadField, "strategy");
        }

        // The JSON round trip makes a separate object, so the club's live tactic stays untouched
        // if a later check refuses.
        var next = Newtonsoft.Json.JsonConvert.DeserializeObject<Tactic>(Newtonsoft.Json.JsonConvert.SerializeObject(current))!;
        // A missing name falls back to the current preset, and "Counter" is stored as "counter".
        var name = Text(values["strategy"] ?? current.Strategy).ToLowerInvariant();
        next.Strategy = Strategies.Contains(name) ? name : throw new Refusal(Texts.BadField, "strategy");
        foreach (var slider in Sliders)
        {
            // A slider that isn't sent keeps its copied value. A JSON null does count as sent and
            // fails the number check below.
            if (values[slider] is not { } token)
            {
                continue;
            }

            if (!int.TryParse(Text(token), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value is < 0 or > 20)
            {
                throw new Refusal(Texts.BadField, slider);
            }

            SetSlider(next, slider, value);
        }

        return next;
    }

    /// <summary>
    /// The slider and strategy keys are the ones Strategy reads, so the two must change together. A
    /// role without a taker is written as null.
    /// </summary>
    public static JObject Json(Tactic tactic) => new()
    {
        ["ATT"] = tactic.Att,
        ["LC"] = tactic.Lc,
        ["LFK"] = tactic.Lfk,
        ["PK"] = tactic.Pk,
        ["RC"] = tactic.Rc,
        ["SFK"] = tactic.Sfk,
        ["attdef"] = tactic.AttDef,
        ["defline"] = tactic.DefLine,
        ["plsupport"] = tactic.PlSupport,
        ["pressing"] = tactic.Pressing,
        ["suprange"] = tactic.SupRange,
        ["strategy"] = tactic.Strategy,
    };

    private static void SetSlider(Tactic tactic, string slider, int value)
    {
        switch (slider)
        {
            case "attdef": tactic.AttDef = value; break;
            case "defline": tactic.DefLine = value; break;
            case "plsupport": tactic.PlSupport = value; break;
            case "pressing": tactic.Pressing = value; break;
            case "suprange": tactic.SupRange = value; break;
        }
    }

    private static void SetTaker(Tactic tactic, string role, long? id)
    {
        switch (role)
        {
            case "ATT": tactic.Att = id; break;
            case "LC": tactic.Lc = id; break;
            case "LFK": tactic.Lfk = id; break;
            case "PK": tactic.Pk = id; break;
            case "RC": tactic.Rc = id; break;
            case "SFK": tactic.Sfk = id; break;
        }
    }

    /// <summary>
    /// Strings are taken without their JSON quotes and other tokens as compact JSON, so "7" and 7
    /// both give the text 7.
    /// </summary>
    private static string Text(JToken token) => token.Type == JTokenType.String ? (string)token! : token.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// The refusal names the field, not the bad text, and is the same for line-up, bench and
    /// takers.
    /// </summary>
    private static long ParseId(string text, string field) =>
        long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : throw new Refusal(Texts.LineupInvalid, field);
}
