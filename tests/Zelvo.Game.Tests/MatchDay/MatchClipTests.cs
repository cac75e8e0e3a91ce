/*
 * Checks the match clips from both ends: what MurkelImport accepts from a clip document, and
 * whether the clips the local server generates look like football once imported. The first tests
 * write small documents with Doc and inspect the resulting tracks, events and looping. The last
 * one runs each script for both sides through ClipMaker and the importer, then samples the ball
 * and figures along the clip.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Zelvo.Engine.Animation;
using Zelvo.Game.MatchDay.Clips.Murkel;
using Zelvo.LocalServer.Matches;

namespace Zelvo.Tests.Game.MatchDay;

public class MatchClipTests
{
    /// <summary>
    /// Shorthand for a document with wrap mode 1, which does not loop.
    /// </summary>
    private static string Doc(params (string Type, string Property, string Path)[] curves) => Doc(1, curves);

    /// <summary>
    /// Each curve gets two keys, value 1 at 0 seconds and 2 at 2 seconds, so the clip lasts two
    /// seconds. Both events sit at second 1; "Quit" is there to be refused.
    /// </summary>
    private static string Doc(int wrapmode, params (string Type, string Property, string Path)[] curves) => new JObject
    {
        ["clipname"] = "c",
        ["wrapmode"] = wrapmode,
        ["curves"] = new JArray(curves.Select(c => new JObject
        {
            ["type"] = c.Type,
            ["property_name"] = c.Property,
            ["path"] = c.Path,
            ["keys"] = new JArray(new JObject { ["time"] = 0, ["value"] = 1 }, new JObject { ["time"] = 2, ["value"] = 2 }),
        })),
        ["events"] = new JArray(
            new JObject { ["time"] = 1, ["function_name"] = "OnEndEvent" },
            new JObject { ["time"] = 1, ["function_name"] = "Quit" }),
    }.ToString();

    [Fact]
    public void A_downloaded_clip_may_only_move_and_scale_figures_and_call_the_clip_functions()
    {
        var clip = MurkelImport.Import(Doc(
            ("Transform", "m_LocalPosition.x", "Ball"),
            ("Transform", "m_LocalPosition.y", "Ball"),
            ("Transform", "m_LocalScale.x", "Ball"),
            ("GameObject", "m_IsActive", "Ball"),
            ("Transform", "m_LocalRotation.w", "Ball")));

        // Height drives the scale (x, height, y); the file's own scale curve and the foreign curves are gone.
        Assert.Equal([ClipProperty.PositionX, ClipProperty.ScaleX, ClipProperty.PositionZ, ClipProperty.ScaleY], clip.Tracks.Select(t => t.Property));
        // Both events were in the document, so the importer has dropped "Quit" by its name.
        Assert.Equal(["OnEndEvent"], clip.Events.Select(e => e.Name));
        Assert.Throws<Newtonsoft.Json.JsonReaderException>(() => MurkelImport.Import("{ not a clip"));
    }

    /// <summary>A clip keeps its wrap mode: the looping one starts over at its end, the others stop there.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_imported_clip_loops_when_its_wrap_mode_says_so(int wrapmode, bool loops)
    {
        var clip = MurkelImport.Import(Doc(wrapmode, ("Transform", "m_LocalPosition.x", "")));
        var spread = new List<AnimationClip>();
        // The spread-out import is an iterator that hands its clip to the callback, so it has to
        // be stepped to its end before the list holds anything. Both ways of importing must agree
        // on looping.
        var import = MurkelImport.ImportAsync(Doc(wrapmode, ("Transform", "m_LocalPosition.x", "")), spread.Add);
        while (import.MoveNext())
        {
        }

        Assert.Equal([loops, loops], new[] { clip.Loop, spread.Single().Loop });
        var player = new Zelvo.Engine.Scenes.Node("Figure").AddComponent<ClipPlayer>();
        player.Play(clip);
        // Half a second past the two-second end: a looping clip is still playing, any other has
        // stopped.
        player.Advance(2.5f);
        Assert.Equal(loops, player.IsPlaying);
    }

    /// <summary>
    /// Gives each script twice, once for side 0 and once for side 1, since the attack's direction
    /// and shirts depend on the side.
    /// </summary>
    public static TheoryData<string, int> Files()
    {
        var data = new TheoryData<string, int>();
        foreach (var script in ClipScripts.All)
        {
            data.Add(script.Name, 0);
            data.Add(script.Name, 1);
        }

        return data;
    }

    /// <summary>
    /// Every generated clip looks like football: all 22 figures and the ball are keyed over the whole clip, the ball
    /// is at a figure's feet, flying or out of play, it ends toward the attacked goal, and the markers come a second before the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Generated_clips_keep_the_ball_with_the_play_and_end_where_their_event_says(string name, int side)
    {
        var script = ClipScripts.All.Single(s => s.Name == name);
        var clip = MurkelImport.Import(ClipMaker.Clip(script, side).ToString());
        Assert.InRange(clip.Length, 3.5f, 8.5f);
        // Together with the range above, this allows only lengths of 3.5, 4.5 and so on up to 8.5
        // seconds.
        Assert.Equal(0.5f, clip.Length % 1, 3);
        var figures = Enumerable.Range(0, 11).SelectMany(i => new[] { ClipMaker.Path(0, i), ClipMaker.Path(1, i) }).ToList();
        // Exactly one track for x and one for y per figure; a missing or doubled one would also
        // make the Single calls in At throw.
        foreach (var path in figures)
            Assert.Equal(2, clip.Tracks.Count(t => t.Path == path && t.Property is ClipProperty.PositionX or ClipProperty.PositionY));
        Assert.All(clip.Tracks, t => Assert.Equal(0, t.Curve.Keys[0].Time));

        // Position of a figure or the ball at a time, put together from its x and y tracks.
        Vector2 At(string path, float t) => new(
            clip.Tracks.Single(x => x.Path == path && x.Property == ClipProperty.PositionX).Curve.Evaluate(t),
            clip.Tracks.Single(x => x.Path == path && x.Property == ClipProperty.PositionY).Curve.Evaluate(t));
        var height = clip.Tracks.Single(t => t.Path == "Ball" && t.Property == ClipProperty.PositionZ).Curve;
        for (var t = 0f; t <= clip.Length; t += 0.2f)
        {
            var ball = At("Ball", t);
            // Speed in pitch units per second, from the way covered in the next tenth: 6 units in
            // 0.1 seconds make 60.
            var speed = Vector2.Distance(ball, At("Ball", t + 0.1f)) / 0.1f;
            var nearest = figures.Min(f => Vector2.Distance(At(f, t), ball));
            var outOfPlay = MathF.Abs(ball.X) >= 449 || MathF.Abs(ball.Y) >= 289;
            // One of three is enough: a figure within 30 units, a ball faster than 60, or a ball
            // at the edge. A slow ball alone in the open field fails.
            Assert.True(nearest < 30 || speed > 60 || outOfPlay, $"{name} at {t}: the ball lies {nearest} from every figure");
            // The height runs from 1 to 2, with 0.02 to spare for the curve's interpolation.
            Assert.InRange(height.Evaluate(t), 0.98f, 2.02f);
            Assert.InRange(ball.Y, -300, 300);
        }

        // Side 0 attacks toward positive x and side 1 toward negative x. Multiplying by this sign
        // lets one check serve both: a ball ending at -400 for side 1 gives 400, which is above
        // 150.
        var toward = side == 0 ? 1 : -1;
        Assert.True(At("Ball", clip.Length).X * toward > 150, $"{name} ends at {At("Ball", clip.Length)}");
        if (script.Finish is ClipFinish.Goal)
            Assert.InRange(MathF.Abs(At("Ball", clip.Length).Y), 0, 37);
        Assert.All(clip.Events, e => Assert.True(e.Time <= clip.Length - 1, $"{e.Name} at {e.Time} of {clip.Length}"));
        // The end marker must be there when the script asks for it and absent when it does not.
        Assert.Equal(script.EndMarker, clip.Events.Any(e => e.Name == "OnEndEvent"));
        // A goal names its scorer's figure, a foul its offender's, in the shirts of the file's attack.
        var named = clip.Events.Where(e => e.Name is MurkelEventHandler.GoalFunction or MurkelEventHandler.CardFunction).ToList();
        // A goal clip has exactly one goal event, a foul clip exactly one card event, and any
        // other finish has neither.
        Assert.Equal(script.Finish switch { ClipFinish.Goal => [MurkelEventHandler.GoalFunction], ClipFinish.Foul => [MurkelEventHandler.CardFunction], _ => Array.Empty<string>() }, named.Select(e => e.Name));
        // The character at index 7 of the argument is the team letter. An actor starting with H
        // keeps H on side 0 and becomes A on side 1; an actor starting with another letter gives A
        // on side 0 and H on side 1.
        Assert.All(named, e => Assert.Equal((script.Actor[0] == 'H') == (side == 0) ? 'H' : 'A', e.Argument![7]));
    }
}
