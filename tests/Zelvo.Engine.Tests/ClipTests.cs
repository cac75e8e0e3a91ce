/*
 * Tests the curves that animate a value and the player that runs a clip of such curves over a node
 * tree. The player moves by the seconds given to Advance, so the tests need no real time.
 */
using Zelvo.Engine.Animation;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class ClipTests
{
    [Fact]
    public void HermiteCurvesMeetTheirKeysAndFollowTheirTangents()
    {
        var curve = new Curve([new Keyframe(0, 0, 0, 0), new Keyframe(1, 10, 0, 0)]);
        Assert.Equal(0, curve.Evaluate(-1));
        Assert.Equal(5, curve.Evaluate(0.5f), 3);
        Assert.Equal(10, curve.Evaluate(2));
        // Between 0 and 10 a straight line would be at 1 here; with flat tangents the curve has
        // only reached about 0.28.
        Assert.True(curve.Evaluate(0.1f) < 1, "flat tangents ease in");
        Assert.Equal(2.5f, Curve.Linear(0, 0, 1, 10).Evaluate(0.25f), 3);
    }

    [Fact]
    public void EveryEventFiresOnceInALongFrameBeforeTheEndAndUnknownPathsAreIgnored()
    {
        ClipPlayer player = null!;
        using var d = new EngineDriver(_ => Node("Root", Node("Pitch", Node("Ball").Size(10, 10)).With(out player)));
        var heard = new List<string>();
        player.EventFired += e => heard.Add(e.Name);
        player.Finished += _ => heard.Add("end");
        var clip = new AnimationClip("kick",
            [new ClipTrack("Ball", ClipProperty.PositionX, Curve.Linear(0, 0, 2, 200)), new ClipTrack("Nobody", ClipProperty.ScaleX, Curve.Linear(0, 1, 2, 2))],
            [new ClipEvent(0.5f, "kick"), new ClipEvent(1.5f, "foal"), new ClipEvent(2f, "whistle")]);
        player.Play(clip);
        // One step of 5 seconds passes the clip's whole 2 seconds, so all three events are due at
        // once and must still come in time order, before the end.
        player.Advance(5);
        Assert.Equal(["kick", "foal", "whistle", "end"], heard);
        Assert.Equal(200, player.Node.Find("Ball")!.LocalPosition.X, 2);
        player.Advance(1);
        Assert.Equal(4, heard.Count);
    }
}
