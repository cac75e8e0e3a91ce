/*
 * Checks the tweens' timing, direction, listeners, easing and restarts. Most tests take a disabled
 * fade from Panel, start it, advance the driver's clock and read the outcome from the group's
 * alpha or from tweenFactor. Easing and the kinds of tween are tested through Sample instead,
 * which writes a value without any frames. Exact single steps go through StepBy035.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class TweenerTests
{
    /// <summary>A scene with one panel that carries a fade, disabled as screens place them.</summary>
    private static EngineDriver Panel(out UITweenAlphaCanvas fade, float duration = 1f)
    {
        // From 0 to 1 makes the alpha equal to the eased factor, and the default duration of one
        // second makes a linear factor equal to the seconds played. The local variable is needed
        // because a lambda cannot capture an out parameter.
        var tween = new UITweenAlphaCanvas { From = 0, To = 1, duration = duration, Enabled = false };
        fade = tween;
        var driver = new EngineDriver(_ => Node("Screen", Node("Panel", new Group(), tween)));
        driver.Frames();
        return driver;
    }

    private static float Alpha(UITweener tween) => tween.Node.Require<Group>().Alpha;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AZeroDurationEndsAtOneWhicheverWayItPlays(bool forward)
    {
        using var d = Panel(out var fade, duration: 0);
        var finished = 0;
        fade.SetOnFinished(() => finished++);
        // With no duration to divide by, the rate is 1000, so a single step goes past the end.
        Assert.Equal(1000f, fade.amountPerDelta);
        fade.Play(forward);
        Assert.Equal(1f, fade.tweenFactor);
        Assert.Equal(1f, Alpha(fade));
        Assert.False(fade.Enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AOncePlayStartsAtZeroAndFinishesOnceExactlyAtOne()
    {
        using var d = Panel(out var fade);
        var finished = 0;
        fade.SetOnFinished(() => finished++);
        fade.PlayForward();
        Assert.Equal(0f, Alpha(fade));
        d.Seconds(0.5);
        Assert.InRange(Alpha(fade), 0.45f, 0.55f);
        Assert.True(fade.Enabled);
        // The total of 1.1 seconds overshoots the run, so an alpha of exactly 1 shows that the
        // factor is clamped.
        d.Seconds(0.6);
        Assert.Equal(1f, Alpha(fade));
        Assert.False(fade.Enabled);
        Assert.Equal(1, finished);
        // Listeners serve one finish only: the list is empty once they have run.
        Assert.Equal(0, fade.onFinished.Count);
    }

    [Fact]
    public void PlayingBackHalfWayReturnsFromWhereItStands()
    {
        using var d = Panel(out var fade);
        fade.PlayForward();
        d.Seconds(0.5);
        var reached = Alpha(fade);
        fade.PlayReverse();
        Assert.Equal(Direction.Reverse, fade.direction);
        // The turn may already include one frame's step, about 0.017 at sixty frames a second,
        // hence the margin of 0.02.
        Assert.InRange(Alpha(fade), reached - 0.02f, reached);
        d.Seconds(0.6);
        Assert.Equal(0f, Alpha(fade));
        Assert.False(fade.Enabled);
    }

    [Fact]
    public void AListenerAddedWhileListenersRunWaitsForTheNextFinish()
    {
        using var d = Panel(out var fade, duration: 0);
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Dropped() => calls.Add("dropped");
        // SetOnFinished adds a listener and does not replace those present. During the finish this
        // one adds Late, which must wait, and removes Dropped, which must not run although it was
        // registered for this finish.
        fade.SetOnFinished(() =>
        {
            calls.Add("first");
            Assert.Same(fade, UITweener.current);
            fade.SetOnFinished(Late);
            fade.RemoveOnFinished(Dropped);
        });
        fade.SetOnFinished(Dropped);
        fade.PlayForward();
        Assert.Equal(["first"], calls);
        Assert.Null(UITweener.current);
        // Only Late is registered by now, as the first listener was used up by the earlier finish.
        fade.PlayForward();
        Assert.Equal(["first", "late"], calls);
    }

    /// <summary>
    /// At factor 0 the tween goes forward even if it was already set to do so. Anywhere further
    /// along, the direction is reversed.
    /// </summary>
    [Theory]
    [InlineData(0f, true, Direction.Forward)]
    [InlineData(0.5f, true, Direction.Reverse)]
    [InlineData(0.5f, false, Direction.Forward)]
    public void ToggleTurnsTheDirectionRoundOrStartsForward(float factor, bool playingForward, Direction expected)
    {
        using var d = Panel(out var fade);
        fade.Play(playingForward);
        fade.tweenFactor = factor;
        fade.Toggle();
        Assert.Equal(expected, fade.direction);
        Assert.True(fade.Enabled);
    }

    /// <summary>
    /// Steps a tween once by 0.35 of its run, on scaled time so that the step is exact. The first frame after a play
    /// also runs the start step, so it passes with the clock stopped.
    /// </summary>
    private static void StepBy035(EngineDriver d, UITweener tween, float start)
    {
        tween.ignoreTimeScale = false;
        d.Engine.Time.TimeScale = 0;
        d.Frames();
        tween.tweenFactor = start;
        // A frame lasts a sixtieth of a second, so a scale of 21 stretches it to 0.35 seconds,
        // which is 0.35 of the one-second run.
        d.Engine.Time.TimeScale = 0.35f * 60f;
        d.Frames();
    }

    /// <summary>
    /// Going forward, 0.9 + 0.35 = 1.25: PingPong folds the excess back to 0.75 and turns round,
    /// while Loop keeps 0.25 and its direction. Going back, 0.1 - 0.35 = -0.25 becomes 0.25 and the
    /// tween turns forward.
    /// </summary>
    [Theory]
    [InlineData(Style.PingPong, 0.9f, true, 0.75f, Direction.Reverse)]
    [InlineData(Style.PingPong, 0.1f, false, 0.25f, Direction.Forward)]
    [InlineData(Style.Loop, 0.9f, true, 0.25f, Direction.Forward)]
    public void RepeatingStylesFoldTheFactorBackIntoRange(Style style, float start, bool forward, float expected, Direction after)
    {
        using var d = Panel(out var fade);
        fade.style = style;
        fade.Play(forward);
        StepBy035(d, fade, start);
        Assert.Equal(expected, fade.tweenFactor, 3);
        Assert.Equal(after, fade.direction);
        Assert.True(fade.Enabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TweensRunOnUnscaledTimeByDefault(bool ignoreTimeScale, bool moves)
    {
        using var d = Panel(out var fade);
        Assert.True(fade.ignoreTimeScale);
        fade.ignoreTimeScale = ignoreTimeScale;
        // Scaled time stands still from here, so only a tween that ignores the time scale can
        // move.
        d.Engine.Time.TimeScale = 0;
        fade.PlayForward();
        d.Seconds(0.5);
        Assert.Equal(moves, Alpha(fade) > 0.4f);
    }

    [Fact]
    public void TheFactorStandsStillDuringTheDelayAgainAfterARestart()
    {
        using var d = Panel(out var fade);
        fade.delay = 0.5f;
        fade.PlayForward();
        d.Seconds(0.45);
        Assert.Equal(0f, fade.tweenFactor);
        // After 1.65 seconds in all, the half-second delay and the one-second run are both over.
        d.Seconds(1.2);
        Assert.Equal(1f, Alpha(fade));
        fade.PlayReverse();
        // The delay counts again for the new play, so the factor still rests at 1.
        d.Seconds(0.45);
        Assert.Equal(1f, fade.tweenFactor);
    }

    /// <summary>
    /// At 0.2 the result is 7.5685 × 0.04 = 0.30274. The customary bounce factor of 7.5625 would
    /// give 0.3025, which four decimals tell apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.30274f)]
    [InlineData(0.5f, 0.765625f)]
    [InlineData(0.8f, 0.94f)]
    [InlineData(1f, 1f)]
    public void TheBounceKeepsItsOwnFirstArc(float x, float expected) =>
        Assert.Equal(expected, UITweener.BounceLogic(x), 4);

    /// <summary>
    /// The plain curves are sines: EaseIn at 0.5 is 1 - sin(45°) = 0.29289. The steeper ones are
    /// squares of the raw factor and are not applied on top of the sines: 0.5² = 0.25 for EaseIn, 2
    /// × 0.25² = 0.125 for EaseInOut. BounceOut mirrors the bounce: 1 - BounceLogic(0.2) = 0.69726.
    /// </summary>
    [Theory]
    [InlineData(Method.Linear, false, 0.25f, 0.25f)]
    [InlineData(Method.EaseIn, false, 0.5f, 0.29289f)]
    [InlineData(Method.EaseOut, false, 0.5f, 0.70711f)]
    [InlineData(Method.EaseInOut, false, 0.25f, 0.09085f)]
    [InlineData(Method.EaseIn, true, 0.5f, 0.25f)]
    [InlineData(Method.EaseOut, true, 0.5f, 0.75f)]
    [InlineData(Method.EaseInOut, true, 0.25f, 0.125f)]
    [InlineData(Method.BounceOut, false, 0.8f, 0.69726f)]
    public void EasingShapesTheFactor(Method method, bool steeper, float factor, float expected)
    {
        using var d = Panel(out var fade);
        fade.method = method;
        fade.steeperCurves = steeper;
        fade.Sample(factor, false);
        Assert.Equal(expected, Alpha(fade), 3);
    }

    [Fact]
    public void BeginReusesTheGroupZeroTweenAndRestartsItAsAPlainRun()
    {
        using var d = Panel(out var fade);
        var node = fade.Node;
        // The tween in group 3 shares the node and the type, so Begin has to tell the two apart by
        // group and leave this one disabled.
        var grouped = node.AddComponent(new UITweenAlphaCanvas { tweenGroup = 3, Enabled = false });
        fade.style = Style.PingPong;
        fade.tweenFactor = 0.7f;
        var begun = UITweener.Begin<UITweenAlphaCanvas>(node, 2f);
        Assert.Same(fade, begun);
        Assert.Equal((Style.Once, 0f, 2f, true), (fade.style, fade.tweenFactor, fade.duration, fade.Enabled));
        Assert.False(grouped.Enabled);

        // The node has no scale tween yet, so Begin adds one.
        var added = UITweener.Begin<UITweenScale>(node, 1f);
        Assert.NotNull(added);
        Assert.Same(added, node.Get<UITweenScale>());
    }

    [Fact]
    public void KindsWriteTheirOwnProperty()
    {
        Node? node = null;
        using var d = new EngineDriver(_ => Node("Screen", Node("Badge", new Box { Color = Color.White }).Out(out node)));
        var scale = node!.AddComponent(new UITweenScale { From = Vector3.Zero, To = new Vector3(2), Enabled = false });
        var turn = node.AddComponent(new UITweenRotation { From = Vector3.Zero, To = new Vector3(0, 0, -90), Enabled = false });
        var colour = node.AddComponent(new UITweenColor { From = Color.White, To = Color.Black, Enabled = false });
        var alpha = node.AddComponent(new UITweenAlpha { From = 1, To = 0, Enabled = false });
        foreach (var t in new UITweener[] { scale, turn, colour, alpha })
            t.Sample(0.5f, false);
        Assert.Equal(new Vector3(1), node.LocalScale);
        // Halfway to -90 is -45 degrees, which reads back as 315.
        Assert.Equal(315f, turn.value.Z, 3);
        // Half of white to black gives the grey. Both colours are opaque, so the alpha of 0.5
        // comes from the alpha tween, sampled last.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), node.Require<Box>().Color);
    }
}
