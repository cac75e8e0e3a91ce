/*
 * Tests a driver that plays the tweens of a target panel and reports once they have ended. The
 * panel carries a fade of 0.3 seconds and a scale of 0.5 in the driver's group, and one more scale
 * in another group. The differing lengths let a test look between the two ends, at 0.35 seconds,
 * where the fade is done and the scale still runs. xUnit makes a new instance of the class for
 * each test case, so the tween fields and the count start fresh.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class PlayTweenTests
{
    private readonly UITweenAlphaCanvas fade = new() { From = 0, To = 1, duration = 0.3f, Enabled = false };
    private readonly UITweenScale grow = new() { From = new Vector3(0.5f), To = Vector3.One, duration = 0.5f, Enabled = false };
    private readonly UITweenScale otherGroup = new() { tweenGroup = 1, Enabled = false };
    private readonly UIPlayTween driver = new();
    private Node panel = null!;
    private int reported;

    /// <summary>
    /// The panel can be hidden before the first frame, so that its tweens have not run when a test
    /// begins. The caller disposes the driver.
    /// </summary>
    private EngineDriver Scene(bool panelShown = true)
    {
        var d = new EngineDriver(_ => Node("Screen", Node("Opener", driver),
            Node("Panel", new Group(), fade, grow, otherGroup).Out(out panel)));
        if (!panelShown)
            panel.SetActive(false);
        driver.tweenTarget = panel;
        driver.onFinished.Add(() => reported++);
        d.Frames();
        return d;
    }

    [Fact]
    public void OnlyTheWayBackIsReportedByDefaultOnceBothTweensEnded()
    {
        using var d = Scene();
        driver.PlayForward();
        Assert.Equal(2, driver.ActiveCount);
        Assert.False(otherGroup.Enabled);
        d.Seconds(1);
        // The forward run is over well within a second, yet nothing is reported: by default only
        // the reverse run triggers the callback.
        Assert.Equal(0, reported);
        driver.PlayReverse();
        d.Seconds(0.35);
        Assert.Equal(0, reported);
        // This makes 0.65 seconds in all, past the longer tween, and the report comes once for
        // both.
        d.Seconds(0.3);
        Assert.Equal(1, reported);
        Assert.Equal(0f, panel.Require<Group>().Alpha);
    }

    [Fact]
    public void PlayingTwiceBeforeTheEndReportsOnce()
    {
        using var d = Scene();
        driver.triggerDirection = TriggerDirection.Both;
        driver.PlayForward();
        d.Frames(3);
        driver.PlayForward();
        // The second request must replace the first: counting its tweens again would give four,
        // and a second callback on the fade would report the end twice.
        Assert.Equal(2, driver.ActiveCount);
        Assert.Equal(1, fade.onFinished.Count);
        d.Seconds(1);
        Assert.Equal(1, reported);
    }

    [Fact]
    public void AReversedDriverTurnsAForwardRequestIntoTheReportedWayBack()
    {
        using var d = Scene();
        // The driver's own direction turns the request round, so PlayForward runs in reverse and
        // meets the default condition for reporting.
        driver.playDirection = Direction.Reverse;
        driver.PlayForward();
        Assert.False(driver.IsPlayingForward);
        d.Seconds(1);
        Assert.Equal(1, reported);
    }

    /// <summary>
    /// Of these three conditions only EnableThenPlay activates the hidden panel; with the other
    /// two, neither the panel nor the fade may change.
    /// </summary>
    [Theory]
    [InlineData(EnableCondition.DoNothing, false)]
    [InlineData(EnableCondition.IgnoreDisabledState, false)]
    [InlineData(EnableCondition.EnableThenPlay, true)]
    public void AnInactiveTargetPlaysOnlyWhenTheDriverMayShowIt(EnableCondition condition, bool plays)
    {
        using var d = Scene(panelShown: false);
        driver.ifDisabledOnPlay = condition;
        driver.PlayForward();
        Assert.Equal(plays, panel.ActiveSelf);
        Assert.Equal(plays, fade.Enabled);
    }

    [Fact]
    public void TheTargetIsHiddenOnceEveryTweenEndedTheWayBack()
    {
        using var d = Scene();
        driver.disableWhenFinished = DisableCondition.DisableAfterReverse;
        driver.PlayForward();
        d.Seconds(1);
        Assert.True(panel.ActiveSelf);
        driver.PlayReverse();
        // The fade has ended but the scale has not. Hiding the panel now would cut the scale off,
        // so it must wait for the longer tween.
        d.Seconds(0.35);
        Assert.True(panel.ActiveSelf);
        d.Seconds(0.3);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void ResetOnPlayRestartsEachTweenFromItsBeginning()
    {
        using var d = Scene();
        driver.resetOnPlay = true;
        driver.PlayForward();
        d.Seconds(1);
        // Both tweens stand at their ends after a second. No frame runs before the checks, so the
        // start values must be applied within the call itself.
        driver.PlayForward();
        Assert.Equal(0f, panel.Require<Group>().Alpha);
        Assert.Equal(new Vector3(0.5f), panel.LocalScale);
    }
}
