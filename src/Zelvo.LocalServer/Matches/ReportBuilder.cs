/*
 * Steps first lays out a timeline of quiet steps with Half, then pins the match's own events to it
 * through At, and lets Substitutions and Fill claim steps that are still free. Clips then chooses
 * which steps show a move. A last pass in time order writes the JSON, following who is on the
 * pitch and where the ball is. The stages share the step list, the Fixed flags and one random
 * source, so their order matters: an added or moved draw changes the rest of the report for the
 * same match.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Matches;

/// <summary>
/// Writes the step list of a decided match. The goals, cards and injuries are the match's own events; the rest
/// (outs, corners, fouls, offsides, substitutions, quiet steps) is filled in from a random source seeded by the
/// match, so the same match always gives the same report.
/// </summary>
public static class ReportBuilder
{
    /// <summary>
    /// Goalkick and EndMarker share the number 21; in the events written here a goal kick has
    /// "start" in startOrEnd and the end marker has "end".
    /// </summary>
    public const int Goal = 5, Out = 6, Goalkick = 21, Offside = 11, Foul = 12, Treatment = 13, Injury = 14, Yellow = 16, Red = 17, Substitution = 18, Corner = 20, EndMarker = 21;

    /// <summary>
    /// One moment of the timeline while it is being planned; it becomes one entry of the report.
    /// </summary>
    private sealed class Step
    {
        public int Half { get; init; }
        public float Minute { get; init; }
        /// <summary>
        /// Filled only for real substitutions, and written in place of the event made from Kind.
        /// </summary>
        public List<JObject> Events { get; } = [];
        /// <summary>
        /// Substitution with no Events means a quiet step, which is what a new step starts as and
        /// what Fill looks for.
        /// </summary>
        public int Kind { get; set; } = Substitution;
        /// <summary>
        /// 0 is home and 1 away. On a card step this is the offender's side, not the attacking one.
        /// </summary>
        public int Side { get; set; }
        /// <summary>
        /// When null, the last pass draws somebody from the side's current line-up.
        /// </summary>
        public long? Player { get; set; }
        /// <summary>
        /// A key such as "goal" or "card" that PickScript turns into a script, not a file name.
        /// Null means the step shows no move.
        /// </summary>
        public string? Clip { get; set; }
        public float Ball { get; set; }
        /// <summary>
        /// Set once something has claimed the step, so that later stages leave it alone.
        /// </summary>
        public bool Fixed { get; set; }

        /// <summary>A yellow card that is the player's second: the same move shows the red.</summary>
        public bool SendsOff { get; set; }
    }

    /// <summary>
    /// Line-ups and benches by side, home first. Substitutions takes players off Bench but leaves
    /// On as it was at kick-off; the last pass of Steps works on its own copies of On.
    /// </summary>
    private sealed class Pitch(List<long> home, List<long> away, List<long> homeBench, List<long> awayBench)
    {
        public List<long>[] On { get; } = [home, away];
        public List<long>[] Bench { get; } = [homeBench, awayBench];
    }

    public static JObject Steps(WorldState world, MatchRecord match, string clipBase)
    {
        var rng = MatchPlay.RandomFor(world, match, 2);
        var tutorial = match.Type == "tutorial";
        var pitch = new Pitch(
            match.HomeSquad.Where(e => e.Location == "in").OrderBy(e => e.PlaceX).ThenBy(e => e.PlaceY).Select(e => e.PlayerId).ToList(),
            match.AwaySquad.Where(e => e.Location == "in").OrderBy(e => e.PlaceX).ThenBy(e => e.PlaceY).Select(e => e.PlayerId).ToList(),
            match.HomeSquad.Where(e => e.Location == "bench").OrderBy(e => e.PlaceY).Select(e => e.PlayerId).ToList(),
            match.AwaySquad.Where(e => e.Location == "bench").OrderBy(e => e.PlaceY).Select(e => e.PlayerId).ToList());

        var steps = new List<Step>();
        // A full first half ends between 46 and 48 and a full second half between 91 and 94, in
        // half minutes. The tutorial is a single half of 20 minutes.
        var firstEnd = tutorial ? 20f : 46 + rng.Next(0, 5) * 0.5f;
        Half(steps, rng, 0, 0, firstEnd, tutorial ? 10 : 0);
        var lastMinute = tutorial ? 20f : 91 + rng.Next(0, 7) * 0.5f;
        if (!tutorial)
        {
            Half(steps, rng, 1, 45, lastMinute, 0);
        }

        // The match's own events go to a step of their own minute, so the report tells them when the details do.
        foreach (var e in match.Events)
        {
            // A second yellow is merged into the step of the first event: the yellow must come
            // before the red in the match's events, for the same player in the same minute. The
            // red then gets no step of its own.
            if (e.Type == "redcard" && steps.LastOrDefault(s => s.Kind == Yellow && s.Fixed && s.Player == e.PlayerId && (int)s.Minute == e.Minute) is { } booked)
            {
                booked.SendsOff = true;
                continue;
            }

            var side = e.ClubId == match.HomeId ? 0 : 1;
            // Event types not named here are reported as a treatment.
            var kind = e.Type switch { "goal" => Goal, "yellowcard" => Yellow, "redcard" => Red, "injury" => Injury, _ => Treatment };
            // Fixing the step at once keeps the next event of the same minute from overwriting
            // this one.
            var step = At(steps, e.Minute, tutorial);
            (step.Kind, step.Side, step.Player, step.Fixed) = (kind, side, e.PlayerId, true);
            if (kind is Goal or Yellow or Red)
            {
                step.Clip = kind == Goal ? "goal" : "card";
            }
        }

        if (!tutorial)
        {
            // Substitutions go before the fillers because they need a free step at or after a
            // planned minute, while fillers can go almost anywhere. Full matches get 6 to 10 outs,
            // 6 to 10 corners, 8 to 12 fouls and 2 to 4 offsides, as far as free steps last.
            Substitutions(world, match, steps, rng, pitch);
            Fill(steps, rng, Out, rng.Next(6, 11));
            Fill(steps, rng, Corner, rng.Next(6, 11));
            Fill(steps, rng, Foul, rng.Next(8, 13));
            Fill(steps, rng, Offside, rng.Next(2, 5));
        }
        else
        {
            Fill(steps, rng, Corner, 2);
            Fill(steps, rng, Foul, 2);
        }

        // The first half's last step must not stay quiet, so an unclaimed one becomes an out. In a
        // full match it also shows a move; this is settled before Clips runs, so it counts towards
        // the total.
        var halfClose = steps.Last(s => s.Half == 0);
        if (halfClose.Kind == Substitution && !halfClose.Fixed)
        {
            (halfClose.Kind, halfClose.Side) = (Out, rng.Next(0, 2));
        }

        if (!tutorial)
        {
            halfClose.Clip ??= "out";
        }

        Clips(steps, rng, tutorial ? 3 : rng.Next(18, 23));

        var report = new JArray();
        // Copies that change as the steps pass, so each clip shows the players on the pitch at
        // that moment.
        var onPitch = new[] { pitch.On[0].ToList(), pitch.On[1].ToList() };
        string? lastFile = null;
        var ball = 0f;
        var previousHalf = -1;
        foreach (var step in steps)
        {
            // The position carries over from step to step, since a quiet step drifts from the
            // previous one; a new half starts again from the centre.
            ball = Ball(step, ball, rng, previousHalf != step.Half);
            previousHalf = step.Half;
            // A side may have lost its whole line-up to a damaged world; its steps then name nobody.
            var player = step.Player ?? (onPitch[step.Side] is { Count: > 0 } lineUp ? lineUp[rng.Next(lineUp.Count)] : 0);
            var events = new JArray(Event(step, step.Kind, step.Side, player, rng));
            // A real change replaces the generic event. Quiet steps keep theirs, with empty
            // otherData.
            if (step.Kind == Substitution && step.Events.Count > 0)
            {
                events = new JArray(step.Events);
            }

            foreach (var e in step.Events.Where(e => (int)e["type"]! == Substitution && (string?)e["otherData"] is { Length: > 0 }))
            {
                var data = JObject.Parse((string)e["otherData"]!);
                var side = (int)e["team"]!;
                // The newcomer takes the leaver's figure, so the figures stay ordered from keeper to attack.
                var place = onPitch[side].IndexOf((long)data["out_player_id"]!);
                if (place >= 0)
                {
                    onPitch[side][place] = (long)e["player"]!;
                }
            }

            // The player leaves the list before the clip is made, yet still appears in the clip of
            // his own card, because Clip puts the actor back in.
            if (step.Kind == Red || step.SendsOff)
            {
                onPitch[step.Side].Remove(player);
            }

            JObject? clip = null;
            if (step.Clip is { } series)
            {
                var script = PickScript(series, step.Kind, rng, lastFile);
                lastFile = script.Name;
                // A card belongs to the offender, but its move is told from the fouled side's
                // attack, so the sides are swapped.
                var attacking = step.Kind is Yellow or Red ? 1 - step.Side : step.Side;
                var shown = ScriptEvents(step, script, player, attacking);
                // The move's own events replace the step's, so nothing is reported twice. A
                // treatment or injury is not part of any move and is kept in front of them.
                events = step.Kind is Treatment or Injury ? new JArray(events.Concat(shown)) : shown;
                var defenders = onPitch[1 - attacking];
                // In a plain foul the actor is the one who commits it, so a defender is drawn,
                // starting at index 1 to leave out the keeper. Cards already name the offender,
                // and other moves use the step's player.
                var actor = step.Kind is Yellow or Red || script.Finish != ClipFinish.Foul || defenders.Count < 2 ? player : defenders[rng.Next(1, defenders.Count)];
                clip = Clip(step, script, attacking, actor, onPitch, clipBase);
                // Scripts are written for a home attack toward +x, so the end position changes
                // sign for an away attack. A final 470 becomes 450 for home and -450 for away.
                ball = Math.Clamp(ClipMaker.FinalBallX(script), -450, 450) * (attacking == 0 ? 1 : -1);
            }

            report.Add(new JObject { ["events"] = events, ["clip"] = clip, ["ballKeyFrames"] = ball });
        }

        // End marker: a new half at the final minute, never played.
        var end = new JArray(EndEvent(2, lastMinute, 0));
        // Halves count from 0, so the marker's half is one past the last played: 2 for a full
        // match, 1 for the tutorial.
        if (tutorial)
        {
            end = new JArray(EndEvent(1, lastMinute, 0));
        }

        report.Add(new JObject { ["events"] = end, ["clip"] = null, ["ballKeyFrames"] = 0f });
        return new JObject { ["events"] = report };
    }

    private static JObject EndEvent(int half, float minute, int side) => new()
    {
        ["type"] = EndMarker,
        ["time"] = minute,
        ["team"] = side,
        ["player"] = null,
        ["startOrEnd"] = "end",
        ["half"] = half,
        ["otherData"] = "",
    };

    /// <summary>
    /// Lays quiet steps from start to end, in ascending order. Any positive value of fewer gives an
    /// even pace of 1.5 minutes: the tutorial gets 0, then 1, 2.5, 4 and on to 19, then 20.
    /// Otherwise the gaps are drawn from 1 to 2.5 minutes.
    /// </summary>
    private static void Half(List<Step> steps, Random rng, int half, float start, float end, int fewer)
    {
        steps.Add(new Step { Half = half, Minute = start, Side = 0 });
        var minute = start + 1;
        var last = start;
        while (minute <= end - 1)
        {
            steps.Add(new Step { Half = half, Minute = minute, Side = rng.Next(0, 2) });
            last = minute;
            minute += fewer > 0 ? 1.5f : 1 + (rng.Next(0, 4) * 0.5f);
        }

        // The loop can stop up to 3 minutes short of the end, so one step is put between. Rounding
        // the sum before halving keeps it on a half minute: 45 and 48 give 46.5.
        if (end - last > 2.5f)
        {
            steps.Add(new Step { Half = half, Minute = MathF.Round(last + end) / 2, Side = rng.Next(0, 2) });
        }

        steps.Add(new Step { Half = half, Minute = end, Side = rng.Next(0, 2) });
    }

    /// <summary>
    /// A free step within the given whole minute of its half, or a new one put in its place at the first free quarter
    /// of that minute; a fifth event of one minute goes to the free step nearest to it.
    /// </summary>
    private static Step At(List<Step> steps, int minute, bool tutorial)
    {
        var half = tutorial || minute <= 45 ? 0 : 1;
        var close = steps.Last(x => x.Half == half);
        // The kick-off and the half's last step are kept out, as both have their own role in the
        // timeline.
        bool Free(Step s) => s.Half == half && !s.Fixed && s != close && s != steps[0];
        if (steps.FirstOrDefault(s => Free(s) && (int)s.Minute == minute) is { } free)
        {
            return free;
        }

        foreach (var at in new[] { minute, minute + 0.5f, minute + 0.25f, minute + 0.75f })
        {
            if (!steps.Any(s => s.Half == half && s.Minute == at))
            {
                var step = new Step { Half = half, Minute = at };
                // The half is compared before the minute, because the second half starts at 45
                // while the first runs on to 46 or later. Inserting after the last earlier step
                // keeps the list in playing order, which the last pass relies on.
                steps.Insert(steps.FindLastIndex(s => s.Half < half || (s.Half == half && s.Minute < at)) + 1, step);
                return step;
            }
        }

        // With no free step left in this half, the first unclaimed one from minute 3 on is used,
        // whichever half it is in.
        return steps.Where(Free).MinBy(s => Math.Abs(s.Minute - minute)) ?? steps.First(s => !s.Fixed && s.Minute >= 3);
    }

    /// <summary>
    /// Turns up to count quiet steps into the given kind, and places fewer when they run out. Both
    /// kick-offs and the first two minutes are left out. Claimed steps are fixed, so a later call
    /// can't turn them into something else.
    /// </summary>
    private static void Fill(List<Step> steps, Random rng, int kind, int count)
    {
        var free = steps.Where(s => !s.Fixed && s.Kind == Substitution && s.Events.Count == 0 && s.Minute >= 2 && s.Minute != 45 && s != steps[0]).ToList();
        for (var i = 0; i < count && free.Count > 0; i++)
        {
            var step = free[rng.Next(free.Count)];
            free.Remove(step);
            (step.Kind, step.Fixed) = (kind, true);
        }
    }

    /// <summary>Two or three tactical changes a side in the second half, and one forced by an injury.</summary>
    private static void Substitutions(WorldState world, MatchRecord match, List<Step> steps, Random rng, Pitch pitch)
    {
        // The minute of each player's last event. Nobody may be taken off before it, or he would
        // score or be booked after leaving.
        var busyAfter = match.Events.GroupBy(e => e.PlayerId).ToDictionary(g => g.Key, g => g.Max(e => e.Minute));
        // A player sent off has left the pitch; nobody comes on for him.
        var sentOff = match.Events.Where(e => e.Type == "redcard").Select(e => e.PlayerId).ToHashSet();
        var planned = new List<(int Side, float Minute, long Out, string Reason)>();
        var injury = match.Events.FirstOrDefault(e => e.Type == "injury");
        for (var side = 0; side < 2; side++)
        {
            var on = pitch.On[side].Where(p => !sentOff.Contains(p)).ToList();
            var bench = pitch.Bench[side].ToList();
            var count = rng.Next(2, 4);
            // The forced change uses up one of the side's two or three. It is planned two minutes
            // after the injury, but the search below looks only at the second half: an injury at
            // 20 brings the change at the first free step from 45 on.
            if (injury is not null && (injury.ClubId == match.HomeId ? 0 : 1) == side && bench.Count > 0)
            {
                planned.Add((side, injury.Minute + 2, injury.PlayerId, "injury"));
                on.Remove(injury.PlayerId);
                count--;
            }

            for (var i = 0; i < count; i++)
            {
                // Planned windows are 56 to 60, 64 to 68 and 72 to 76. A player whose last event
                // is at 70 is passed over in the first two and may leave in the third.
                var minute = 56 + (i * 8) + rng.Next(0, 5);
                var leaving = on.Where(p => !busyAfter.TryGetValue(p, out var last) || last < minute).ToList();
                if (leaving.Count == 0)
                {
                    break;
                }

                var outgoing = leaving[rng.Next(leaving.Count)];
                on.Remove(outgoing);
                planned.Add((side, minute, outgoing, "tactical"));
            }
        }

        // Both sides' plans are complete before any is carried out, so the front of the bench goes
        // to the earliest change, not to the first one planned.
        foreach (var (side, minute, outgoing, reason) in planned.OrderBy(p => p.Minute))
        {
            var bench = pitch.Bench[side];
            if (bench.Count == 0)
            {
                continue;
            }

            var incoming = bench[0];
            bench.RemoveAt(0);
            var step = steps.Where(s => s.Half == 1 && !s.Fixed && s.Minute >= minute).OrderBy(s => s.Minute).FirstOrDefault();
            // A change that finds no free step before the match's final one is dropped.
            if (step is null || step == steps[^1])
            {
                continue;
            }

            step.Fixed = true;
            // The event names the newcomer as its player; the leaver is only in otherData, which
            // is JSON held as text. Steps parses it to update the line-up, and the tool routes to
            // list the changes.
            step.Events.Add(new JObject
            {
                ["type"] = Substitution,
                ["time"] = step.Minute,
                ["team"] = side,
                ["player"] = incoming,
                ["startOrEnd"] = "start",
                ["half"] = step.Half,
                ["otherData"] = new JObject { ["out_player_id"] = outgoing, ["reason"] = reason }.ToString(Newtonsoft.Json.Formatting.None),
            });
        }
    }

    /// <summary>
    /// Adds moves to random outs, corners, fouls and offsides until total is reached. Goals, cards
    /// and the half's close already have theirs and count: with 7 of those and a total of 20, 13
    /// are added. If they exceed the total, none is removed.
    /// </summary>
    private static void Clips(List<Step> steps, Random rng, int total)
    {
        var have = steps.Count(s => s.Clip is not null);
        var candidates = steps.Where(s => s.Clip is null && s.Kind is Out or Corner or Foul or Offside && s.Minute >= 3).ToList();
        while (have < total && candidates.Count > 0)
        {
            var step = candidates[rng.Next(candidates.Count)];
            candidates.Remove(step);
            step.Clip = step.Kind switch { Corner => "corner", Foul => "foul", Offside => "offside", _ => "out" };
            have++;
        }
    }

    /// <summary>
    /// The event of a step that shows no move. Corners, fouls and offsides belong to a side and
    /// name no player, though one has been drawn by then.
    /// </summary>
    private static JObject Event(Step step, int kind, int side, long player, Random rng)
    {
        var named = kind is Goal or Out or Treatment or Injury or Yellow or Red or Substitution;
        return new JObject
        {
            ["type"] = kind,
            ["time"] = step.Minute,
            ["team"] = side,
            ["player"] = named ? player : null,
            ["startOrEnd"] = "start",
            ["half"] = step.Half,
            ["otherData"] = kind switch
            {
                Corner => rng.Next(0, 2) == 0 ? "LC" : "RC",
                Injury => "1",
                _ => "",
            },
        };
    }

    // The away goal lies on the positive side in every half.
    private static float Ball(Step step, float previous, Random rng, bool opening)
    {
        if (opening)
        {
            return 0;
        }

        var toward = step.Side == 0 ? 1 : -1;
        // Kinds with a place on the pitch put the ball in the half their side attacks. The rest
        // keep 30 percent of the last position plus a drift: after a goal at 450 that is 135 plus
        // or minus 120, cut off at 200.
        return step.Kind switch
        {
            Goal => 450 * toward,
            Corner => rng.Next(380, 441) * toward,
            Offside or Foul => rng.Next(150, 300) * toward,
            Out => rng.Next(80, 300) * toward,
            _ => Math.Clamp((previous * 0.3f) + rng.Next(-120, 121), -200, 200),
        };
    }

    /// <summary>Every clip file a report may name, with its start and end events.</summary>
    public static IEnumerable<(string File, string Start, string End)> ClipFiles() =>
        ClipScripts.All.SelectMany(s => new[] { 0, 1 }.Select(side => (ClipScripts.File(s, side)[..^5], s.StartEvent, s.EndEvent)));

    /// <summary>The series a step's kind may show; a goal is now and then a set piece. Never the same move twice running.</summary>
    private static ClipScript PickScript(string kind, int stepKind, Random rng, string? last)
    {
        // Out of ten goals about seven come from open play, two from a corner and one from a free
        // kick. A card uses a foul move, and one foul in four becomes a free kick that goes wide.
        var series = kind switch
        {
            "goal" => rng.Next(0, 10) switch { < 7 => "goal", < 9 => "cornergoal", _ => "freekickgoal" },
            "card" => "foul",
            "foul" => rng.Next(0, 4) == 0 ? "freekickwide" : "foul",
            "corner" => rng.Next(0, 2) == 0 ? "save" : "cornerclear",
            "offside" => "offside",
            _ => "wide",
        };
        var choices = ClipScripts.All.Where(s => s.Series == series && s.Name != last).ToList();
        // Happens for a series with a single script, offside or freekickwide, when it was also the
        // last one shown. The foul and wide series have several scripts, so the replacement list
        // can't be empty.
        if (choices.Count == 0)
        {
            choices = ClipScripts.All.Where(s => s.Series == (stepKind == Foul ? "foul" : "wide") && s.Name != last).ToList();
        }

        return choices[rng.Next(choices.Count)];
    }

    /// <summary>
    /// The events a move shows, in dispatch order: a set piece's foul or corner at its start, the goal, card or out
    /// at its end. A foul's side is the fouled side; a card's the offender's.
    /// </summary>
    private static JArray ScriptEvents(Step step, ClipScript script, long player, int attacking)
    {
        var defending = 1 - attacking;
        JObject E(int type, int side, long? who, string at, string other = "") => new()
        {
            ["type"] = type,
            ["time"] = step.Minute,
            ["team"] = side,
            ["player"] = who,
            ["startOrEnd"] = at,
            ["half"] = step.Half,
            ["otherData"] = other,
        };
        // Taken from the script's name so that the reported corner matches the one shown. Names
        // without "left" at the end give RC, the save moves included.
        var corner = script.Name.EndsWith("left", StringComparison.Ordinal) ? "LC" : "RC";
        // The order of the foul arms matters: a step that sends a player off has the kind Yellow,
        // so it would lose its red card if the second arm were tried first.
        return script.Series switch
        {
            "goal" => [E(Goal, attacking, player, "end")],
            "cornergoal" => [E(Corner, attacking, null, "start", corner), E(Goal, attacking, player, "end")],
            "freekickgoal" => [E(Foul, attacking, null, "start"), E(Goal, attacking, player, "end")],
            "foul" when step.SendsOff => [E(Foul, attacking, null, "end"), E(Yellow, defending, player, "end"), E(Red, defending, player, "end")],
            "foul" when step.Kind is Yellow or Red => [E(Foul, attacking, null, "end"), E(step.Kind, defending, player, "end")],
            "foul" => [E(Foul, attacking, null, "end")],
            "freekickwide" => [E(Foul, attacking, null, "start"), E(Out, attacking, player, "end")],
            "save" or "cornerclear" => [E(Corner, attacking, null, "start", corner)],
            "offside" => [E(Offside, attacking, null, "start")],
            _ => [E(Out, attacking, player, "start"), E(Goalkick, defending, null, "start")],
        };
    }

    /// <summary>The clip of a step: every player on the pitch drives a figure, the step's player the move's actor.</summary>
    private static JObject Clip(Step step, ClipScript script, int attacking, long actor, List<long>[] onPitch, string clipBase)
    {
        var (actorSide, actorFigure) = ClipMaker.ActorFigure(script, attacking);
        var selection = new JArray();
        for (var side = 0; side < 2; side++)
        {
            // The actor is taken out and put back at the figure the script moves, and the others
            // keep their order. With figure 9 and only eight others, he goes to the end.
            var lineUp = onPitch[side].Where(id => id != actor).ToList();
            if (side == actorSide)
            {
                lineUp.Insert(Math.Min(actorFigure, lineUp.Count), actor);
            }

            // A side has at most eleven figures; one that is short of players fills only the first
            // ones.
            for (var figure = 0; figure < Math.Min(11, lineUp.Count); figure++)
            {
                selection.Add(new JObject { ["CID"] = lineUp[figure], ["GNAME"] = ClipMaker.Path(side, figure) });
            }
        }

        var file = ClipScripts.File(script, attacking);
        return new JObject
        {
            ["Event"] = new JObject
            {
                ["path"] = $"{clipBase}clips/{file}?1",
                ["backuppath"] = $"{clipBase}clips/backup/{file}?1",
                ["startevent"] = script.StartEvent,
                ["endevent"] = script.EndEvent,
            },
            ["selection"] = selection,
            ["HorizontalSign"] = step.Half % 2 == 0 ? -1 : 1,
        };
    }
}
