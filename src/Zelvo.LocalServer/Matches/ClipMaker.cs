/*
 * Turns a short script of ball touches into animation curves for the ball and 22 figures. MakePlan
 * first fixes when each touch arrives and leaves, where the finish goes and how long the clip
 * lasts; the resulting Plan can then be asked for any position at any time. Clip samples it at
 * fixed steps, turns the samples into keys with slopes and adds the event markers. Figure
 * positions depend on the ball's position at the same moment, so a change to Ball moves the
 * players too. Planning assumes an attack toward +x, and mirroring happens when the curves are
 * written.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Matches;

/// <summary>
/// Plays a move script on a pitch and writes it as a clip file: x along the pitch (goals at ±450), z across (±290),
/// y the height (1 on the ground, up to 2 in the air). The ball is at its carrier's feet or in flight to the next
/// touch; both blocks shift with it, the nearest defenders close, the keepers follow. A home attack goes toward +x;
/// the away file is the same move mirrored with the shirts swapped.
/// </summary>
public static class ClipMaker
{
    /// <summary>
    /// GoalX is the distance from the centre to the goal line, and Step the seconds between keys.
    /// </summary>
    public const float GoalX = 450, Step = 0.2f;
    /// <summary>
    /// Pitch units per second; the time of a leg is its distance divided by one of these, so a pass
    /// of 165 takes half a second.
    /// </summary>
    private const float PassSpeed = 330, LoftSpeed = 260, ShotSpeed = 480, DribbleSpeed = 170;

    /// <summary>
    /// One contact with the ball; the carrier holds it from Arrive to Leave. Records compare by
    /// value, which the look-ups in Follow and Carry rely on: later touches have later times, so no
    /// two are equal.
    /// </summary>
    private sealed record Touch(int Figure, Vector2 At, float Arrive, float Leave, bool Defender);

    public static JObject Clip(ClipScript script, int attackingSide)
    {
        var plan = MakePlan(script);
        // Keys every step from 0, and one exactly at the end, so the clip lasts its whole length.
        var times = Enumerable.Range(0, (int)MathF.Ceiling(plan.Length / Step)).Select(i => i * Step).Where(t => t < plan.Length - 0.01f).Append(plan.Length).ToArray();
        // Negating x alone turns the attack round; z stays as it is.
        var mirror = attackingSide == 1 ? -1f : 1f;
        var curves = new JArray();
        var ball = times.Select(plan.Ball).ToArray();
        curves.Add(Curve(times, "Ball", "m_LocalPosition.x", ball.Select(b => b.X * mirror)));
        curves.Add(Curve(times, "Ball", "m_LocalPosition.y", ball.Select(b => b.Height)));
        curves.Add(Curve(times, "Ball", "m_LocalPosition.z", ball.Select(b => b.Z)));
        // Side 0 means the attackers and 1 the defenders, whichever shirts they wear. For an away
        // attack, side 0 is written to the "A" paths and side 1 to the "H" paths.
        for (var side = 0; side < 2; side++)
        {
            for (var figure = 0; figure < 11; figure++)
            {
                var path = Path(side == 0 ? attackingSide : 1 - attackingSide, figure);
                // Figures are planned in two dimensions, so the vector's Y is the distance across
                // the pitch and goes to the z curve. They get no height curve.
                var spots = times.Select(t => plan.Figure(side == 1, figure, t)).ToArray();
                curves.Add(Curve(times, path, "m_LocalPosition.x", spots.Select(s => s.X * mirror)));
                curves.Add(Curve(times, path, "m_LocalPosition.z", spots.Select(s => s.Y)));
            }
        }

        var events = new JArray();
        if (script.StartMarker)
            events.Add(Marker(plan.StartMarker, "OnStartEvent"));
        if (script.EndMarker)
            events.Add(Marker(plan.EndMarker, "OnEndEvent"));
        // The goal and the foul name the figure that scores or offends, so the window can light it at that moment.
        if (script.Finish == ClipFinish.Goal)
            events.Add(Marker(plan.EndMarker, "OnGoalEvent", Actor(script, attackingSide)));
        else if (script.Finish == ClipFinish.Foul)
            events.Add(Marker(plan.EndMarker, "OnCardEvent", Actor(script, attackingSide)));
        return new JObject
        {
            ["clipname"] = ClipScripts.File(script, attackingSide)[..^5],
            ["wrapmode"] = 1,
            ["curves"] = curves,
            ["events"] = events,
        };
    }

    /// <summary>Where the ball comes to rest at the end of a move, along the pitch, for a home attack.</summary>
    public static float FinalBallX(ClipScript script)
    {
        // Uses the plan without mirroring. Wide ends at 462, and a save whose parry has played out
        // ends at 460, past the line, not at the keeper's hands.
        var plan = MakePlan(script);
        return plan.Ball(plan.Length).X;
    }

    /// <summary>"Player_H00" is the home keeper; the eighth letter tells the side.</summary>
    public static string Path(int side, int figure) => $"Player_{(side == 0 ? 'H' : 'A')}{figure:00}";

    /// <summary>The side and figure of the script's actor ("H09" is the attacking side's figure 9) in the file of a side's attack.</summary>
    public static (int Side, int Figure) ActorFigure(ClipScript script, int attackingSide) =>
        (script.Actor[0] == 'H' ? attackingSide : 1 - attackingSide, int.Parse(script.Actor[1..], System.Globalization.CultureInfo.InvariantCulture));

    public static string Actor(ClipScript script, int attackingSide)
    {
        // For an away attack "H09" becomes "Player_A09", because H in a script stands for the
        // attackers.
        var (side, figure) = ActorFigure(script, attackingSide);
        return Path(side, figure);
    }

    private static JObject Marker(float time, string function, string text = "") => new()
    {
        ["time"] = time,
        ["function_name"] = function,
        ["float_param"] = 0,
        ["int_param"] = 0,
        ["string_param"] = text,
    };

    /// <summary>
    /// Writes one key per sample, with a slope taken from its neighbours so that the curve runs
    /// smoothly through it. Times and samples must have the same length.
    /// </summary>
    private static JObject Curve(float[] times, string path, string property, IEnumerable<float> samples)
    {
        var values = samples.ToArray();
        var keys = new JArray();
        for (var i = 0; i < values.Length; i++)
        {
            // The ends have one neighbour, so the index is held inside the array and the slope
            // comes from one side.
            var (a, b) = (Math.Max(0, i - 1), Math.Min(values.Length - 1, i + 1));
            var span = times[b] - times[a];
            // With values 0, 10, 30 at steps of 0.2, the middle slope is 30 / 0.4 = 75. A single
            // key has no span and gets slope 0.
            var slope = span > 0 ? (values[b] - values[a]) / span : 0;
            keys.Add(new JObject { ["time"] = Round(times[i]), ["value"] = Round(values[i]), ["intangent"] = Round(slope), ["outtangent"] = Round(slope) });
        }

        return new JObject { ["property_name"] = property, ["path"] = path, ["type"] = "Transform", ["keys"] = keys };
    }

    private static float Round(float v) => MathF.Round(v, 3);

    /// <summary>
    /// Walks through the touches adding travel and holding times to a running clock, then adds the
    /// finish. The script needs at least one touch, since the last one is read without a check.
    /// </summary>
    private static Plan MakePlan(ClipScript script)
    {
        var touches = new List<Touch>();
        var setPiece = script.StartEvent is "corner" or "foal";
        // The first touch comes later at a set piece, which leaves a short pause before play.
        var t = setPiece ? 0.9f : 0.3f;
        for (var i = 0; i < script.Touches.Length; i++)
        {
            var (figure, x, z) = script.Touches[i];
            var at = new Vector2(x, z);
            if (i > 0)
            {
                var from = touches[^1];
                var sameRunner = from.Figure == figure;
                // The same figure twice in a row means it runs with the ball, at the slowest
                // speed. In a lofted script just the final ball to another figure is slower than a
                // pass.
                var speed = sameRunner ? DribbleSpeed : script.Lofted && i == script.Touches.Length - 1 ? LoftSpeed : PassSpeed;
                t += Vector2.Distance(from.At, at) / speed;
            }

            // In a cleared move the last touch belongs to the defending side, so its figure number
            // refers to a defender.
            var defender = script.Finish == ClipFinish.Cleared && i == script.Touches.Length - 1;
            // A foul holds the last touch longer, giving the offender time to reach the carrier.
            var hold = i == script.Touches.Length - 1 ? (script.Finish == ClipFinish.Foul ? 0.7f : 0.35f) : 0.4f;
            touches.Add(new Touch(figure, at, t, t + hold, defender));
            t += hold;
        }

        var last = touches[^1];
        var shotFrom = last.At;
        Vector2 target;
        float flight;
        // By default the end marker falls when the ball leaves the last touch; a goal and a foul
        // move it.
        var endMarker = t;
        switch (script.Finish)
        {
            case ClipFinish.Goal:
                // Aims 6 units behind the line, so the ball visibly goes in.
                target = new Vector2(GoalX + 6, script.FinishZ);
                flight = Vector2.Distance(shotFrom, target) / ShotSpeed;
                // Takes the part of the flight needed to reach the line itself. A shot from x 350
                // covers 100 of its 106 units by then, so the marker comes at about 94 percent of
                // the flight.
                endMarker = t + (flight * (GoalX - shotFrom.X) / (target.X - shotFrom.X));
                break;
            case ClipFinish.Wide:
                target = new Vector2(GoalX + 12, script.FinishZ);
                flight = Vector2.Distance(shotFrom, target) / ShotSpeed;
                break;
            case ClipFinish.Save:
                // Stops 14 units short of the line, about where the keeper stands.
                target = new Vector2(GoalX - 14, script.FinishZ);
                flight = Vector2.Distance(shotFrom, target) / ShotSpeed;
                break;
            case ClipFinish.Cleared:
                // The ball goes back 120 units, away from the goal.
                target = new Vector2(shotFrom.X - 120, script.FinishZ);
                flight = Vector2.Distance(shotFrom, target) / LoftSpeed;
                break;
            case ClipFinish.Foul:
                target = shotFrom + new Vector2(24, 10);
                flight = 0.5f;
                // Just before the carrier lets go, which with the foul's hold of 0.7 is 0.6
                // seconds after he receives the ball.
                endMarker = last.Leave - 0.1f;
                break;
            default:
                target = shotFrom + new Vector2(10, 0);
                flight = 0.3f;
                break;
        }

        // Matches the 0.6 seconds that the parry takes in Ball; the two must stay equal.
        var settle = script.Finish == ClipFinish.Save ? 0.6f : 0f;
        // Leaves at least 1.2 seconds after the ball is at rest and 1.1 after the end marker,
        // before the limits below.
        var natural = Math.Max(t + flight + settle + 1.2f, endMarker + 1.1f);
        // Rounds up to the next half second of the form n.5, between 3.5 and 8.5: 4.2 becomes 4.5
        // and 4.6 becomes 5.5. A longer move is cut at 8.5.
        var length = Math.Clamp(MathF.Ceiling(natural - 0.5f) + 0.5f, 3.5f, 8.5f);
        return new Plan(script, touches, t, target, flight, length, setPiece ? 0.5f : 0.3f, endMarker);
    }

    /// <summary>
    /// Answers where things are at time t, worked out afresh on every call without stored progress,
    /// so times may be asked in any order.
    /// </summary>
    private sealed class Plan(ClipScript script, List<Touch> touches, float shotAt, Vector2 target, float flight, float length, float startMarker, float endMarker)
    {
        public float Length => length;
        public float StartMarker => startMarker;
        public float EndMarker => endMarker;

        public (float X, float Height, float Z) Ball(float t)
        {
            // Touches are in time order and earlier ones have already returned, so the first match
            // is the phase the ball is in. Falling out of the loop means the finish has begun.
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                if (t < touch.Arrive && i > 0)
                {
                    var from = touches[i - 1];
                    // Runs from 0 to 1 between the two touches. Getting here means t is past
                    // from.Leave but before Arrive, so the divisor is above zero.
                    var u = (t - from.Leave) / (touch.Arrive - from.Leave);
                    var p = Vector2.Lerp(Carry(from, from.Leave), touch.At, u);
                    // A figure running with the ball keeps it low even if the script is lofted.
                    var lofted = script.Lofted && i == touches.Count - 1 && from.Figure != touch.Figure;
                    return (p.X, Height(u, lofted ? 1 : 0.1f), p.Y);
                }

                if (t < touch.Leave || (t < touch.Arrive && i == 0))
                {
                    // Before the first touch arrives, the ball waits where that touch starts. It
                    // lies 6 units ahead of the carrier.
                    var feet = Carry(touch, Math.Max(t, touch.Arrive)) + new Vector2(6, 0);
                    return (feet.X, 1, feet.Y);
                }
            }

            var start = Carry(touches[^1], shotAt);
            // Stays at 1 once the flight is over, which leaves the ball resting at its target.
            var w = Math.Clamp((t - shotAt) / flight, 0, 1);
            var end = target;
            if (script.Finish == ClipFinish.Save && t > shotAt + flight)
            {
                // Parried over the line for a corner.
                var v = Math.Clamp((t - shotAt - flight) / 0.6f, 0, 1);
                // Ends 10 units past the goal line and 90 further out on the side the shot was
                // going; a shot at the exact centre goes to the positive side.
                var p = Vector2.Lerp(target, new Vector2(GoalX + 10, target.Y + (target.Y >= 0 ? 90 : -90)), v);
                return (p.X, Height(v, 0.6f), p.Y);
            }

            var q = Vector2.Lerp(start, end, w);
            // Added to the ground height of 1 at the top of the arc: a clearance peaks at 2, a
            // lofted finish at 1.55 and others at 1.2.
            var loft = script.Finish == ClipFinish.Cleared ? 1 : script.Lofted ? 0.55f : 0.2f;
            return (q.X, Height(w, loft), q.Y);
        }

        /// <summary>
        /// Builds a position in layers: the place in the formation, then the pull toward the ball
        /// for defenders, then the figure's own touches, which take over when it has any.
        /// </summary>
        public Vector2 Figure(bool defending, int figure, float t)
        {
            var ball = Ball(t);
            var b = new Vector2(ball.X, ball.Z);
            // Must come before Shape, whose slot for figure 0 would be a negative array index.
            if (figure == 0)
                return Keeper(defending, b, t);
            // Both sides use the same figure numbers, so the Defender flag is needed to tell whose
            // touch it is.
            var own = touches.Where(x => x.Figure == figure && x.Defender == defending).ToList();
            var shape = Shape(defending, figure, b);
            if (!defending)
                shape = Follow(shape, own, t);
            else
            {
                // The pull fades with distance: a defender 110 units away moves about 22 percent
                // of the way, or 24 units, and one 330 away about 3 percent.
                shape += (b - shape) * 0.6f * MathF.Exp(-Vector2.Distance(shape, b) / 110);
                if (own.Count > 0)
                    shape = Follow(shape, own, t);
                // If the offender is a defender, he closes on a point beside the last carrier,
                // starting 1.2 seconds before the ball arrives there and reaching it as the hold
                // ends.
                if (script.Finish == ClipFinish.Foul && Index(script.Actor) == figure && script.Actor[0] == 'A')
                    shape = Chase(shape, Carry(touches[^1], Math.Min(t, touches[^1].Leave)) + new Vector2(10, -8), touches[^1].Arrive - 1.2f, touches[^1].Leave, t);
            }

            // Lets figures go slightly over the lines but no further.
            return new Vector2(Math.Clamp(shape.X, -GoalX - 10, GoalX + 10), Math.Clamp(shape.Y, -300, 300));
        }

        private Vector2 Keeper(bool defending, Vector2 ball, float t)
        {
            var x = defending ? GoalX - 12 : -GoalX + 12;
            // The keeper covers 30 percent of the ball's sideways position, at most 32 units: 100
            // gives 30, and 200 gives 32.
            var z = Math.Clamp(ball.Y * 0.3f, -32, 32);
            if (defending && t > shotAt && script.Finish is ClipFinish.Goal or ClipFinish.Save)
            {
                // On a save he gets all the way to the ball; on a goal he covers 45 percent, so a
                // shot to 40 finds him at 18. The dive lasts as long as the shot's flight.
                var reach = script.Finish == ClipFinish.Save ? target.Y : target.Y * 0.45f;
                z += (reach - z) * Math.Clamp((t - shotAt) / flight, 0, 1);
            }

            return new Vector2(x, z);
        }

        /// <summary>A touching figure runs to where it receives, dribbles, and drifts back into shape afterwards.</summary>
        private Vector2 Follow(Vector2 shape, List<Touch> own, float t)
        {
            if (own.Count == 0)
                return shape;
            // Touches are in time order, so the first one not yet over decides where the figure
            // is.
            foreach (var (touch, i) in own.Select((x, i) => (x, i)))
            {
                if (t >= touch.Arrive && t <= touch.Leave)
                    return Carry(touch, t);
                if (t < touch.Arrive && touch == touches[0])
                {
                    // The move's first carrier stands at the ball from the start.
                    return touch.At;
                }

                if (t < touch.Arrive)
                {
                    // Between two of its own touches a figure runs from where it left the ball.
                    // Before its first one it starts from the formation, at most 2.5 seconds ahead
                    // of the ball.
                    var fromTime = i == 0 ? 0 : own[i - 1].Leave;
                    var from = i == 0 ? shape : Carry(own[i - 1], own[i - 1].Leave);
                    if (i == 0)
                        fromTime = Math.Max(0, touch.Arrive - 2.5f);
                    // Until the run begins this is 0, which keeps the figure in its shape. The
                    // small minimum avoids dividing by zero.
                    var u = Math.Clamp((t - fromTime) / Math.Max(0.01f, touch.Arrive - fromTime), 0, 1);
                    return Vector2.Lerp(i == 0 ? shape : from, touch.At, Smooth(u));
                }
            }

            var lastTouch = own[^1];
            // For 2.5 seconds after its last touch the figure runs on up to 40 units, while being
            // drawn 40 percent of the way back to its shape.
            var after = Math.Clamp((t - lastTouch.Leave) / 2.5f, 0, 1);
            var runOn = Carry(lastTouch, lastTouch.Leave) + new Vector2(40 * after, 0);
            return Vector2.Lerp(runOn, shape, after * 0.4f);
        }

        private static Vector2 Chase(Vector2 shape, Vector2 carrier, float from, float until, float t)
        {
            var u = Math.Clamp((t - from) / Math.Max(0.01f, until - from), 0, 1);
            return Vector2.Lerp(shape, carrier, Smooth(u));
        }

        /// <summary>The touch's carrier moving with the ball: forward a little while it holds it.</summary>
        private Vector2 Carry(Touch touch, float t)
        {
            // Held time is limited to the touch, so asking earlier gives the receiving spot and
            // asking later the release spot.
            var held = Math.Clamp(t - touch.Arrive, 0, touch.Leave - touch.Arrive);
            // The carrier heads for the next touch, or after the last one for the target of the
            // finish.
            var next = touches.IndexOf(touch) + 1 < touches.Count ? touches[touches.IndexOf(touch) + 1].At : target;
            var dir = next - touch.At;
            // Moves 40 units a second, so a hold of 0.4 covers 16. Normalising a zero vector would
            // give NaN, hence the check for spots that coincide.
            var dribble = dir.LengthSquared() > 1 ? Vector2.Normalize(dir) * 40 : Vector2.Zero;
            return touch.At + (dribble * held);
        }

        /// <summary>
        /// Gives the formation place for figures 1 to 10: 1 to 4 form the first line, 5 to 8 the
        /// second, and 9 and 10 the front pair.
        /// </summary>
        private static Vector2 Shape(bool defending, int figure, Vector2 ball)
        {
            var line = (figure - 1) / 4;
            var slot = (figure - 1) % 4;
            var z = figure >= 9 ? (figure == 9 ? 60f : -60f) : new[] { 200f, 70f, -70f, -200f }[slot];
            // The whole block leans toward the ball's side: a slot at 200 with the ball at 100
            // gives 164 + 18 = 182.
            z = (z * 0.82f) + (ball.Y * 0.18f);
            // Both blocks move along with the ball, the attackers more. With the ball at x 400,
            // the attacking front pair stands at 150 + 220 = 370 and the deepest defenders at 300
            // + 90 = 390, their shift being capped.
            float x;
            if (!defending)
                x = new[] { -250f, -40f, 150f }[Math.Min(line, 2)] + Math.Clamp(ball.X * 0.55f, -150, 230);
            else
                x = new[] { 300f, 130f, -40f }[Math.Min(line, 2)] + Math.Clamp(ball.X * 0.35f, -160, 90);
            return new Vector2(x, z);
        }

        private static int Index(string actor) => int.Parse(actor[1..], System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// Half a sine wave: 1 at both ends and 1 plus the loft in the middle.
        /// </summary>
        private static float Height(float u, float loft) => 1 + (MathF.Sin(Math.Clamp(u, 0, 1) * MathF.PI) * loft);

        /// <summary>
        /// Starts and stops gently: 0.25 gives about 0.16, while 0, 0.5 and 1 stay unchanged.
        /// </summary>
        private static float Smooth(float u) => u * u * (3 - (2 * u));
    }
}
