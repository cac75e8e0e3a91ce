/*
 * Covers small visual effects: star ratings, typed text, flashing, delayed alpha, tab colours,
 * followers, spinners and a gradient. Each test attaches the component to a minimal node tree,
 * lets simulated time pass and reads the visible result, such as a fill, a colour or an angle.
 * Time moves only through the driver's Frames and Seconds, so the moments at which values are read
 * are exact. FakeToggle stands in for a real toggle in the tab tests.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class EffectsTests
{
    /// <summary>
    /// The value is limited to 0 to 1 and spread over five stars: 0.3 * 5 = 1.5 gives one whole
    /// star and one half, 1.7 is stored as 1 and fills all five, and -0.5 is stored as 0 and shows
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, new[] { 1f })]
    [InlineData(0.3f, 0.3f, new[] { 1f, 0.5f })]
    [InlineData(1.7f, 1f, new[] { 1f, 1f, 1f, 1f, 1f })]
    [InlineData(-0.5f, 0f, new float[0])]
    public void StarsShowWholeOnesThenOnePartFilled(float value, float stored, float[] fills)
    {
        var progress = new ArraySpriteProgress();
        using var d = new EngineDriver(_ => Node("Stars", progress,
            Enumerable.Range(0, 5).Select(i => Node("Holder" + i, Node("Star", new Image { Mode = ImageMode.Filled }))).ToArray()));
        // Each star sits in a holder of its own, because the holder is what gets switched on and
        // off while the image carries the fill.
        progress.sprites = progress.Node.Children.Select(h => h.GetChild(0).Require<Image>()).ToArray();
        progress.Value = value;
        Assert.Equal(stored, progress.Value);
        var shown = progress.sprites.Where(s => s.Node.Parent!.ActiveSelf).Select(s => s.FillAmount).ToArray();
        Assert.Equal(fills.Length, shown.Length);
        for (var i = 0; i < fills.Length; i++)
            Assert.Equal(fills[i], shown[i], 3);
    }

    /// <summary>
    /// With no delay the first letter is there as soon as StartAnimate returns. With a delay of
    /// 0.55 s it is missing at 0.5 s and present at 0.56 s; the other three follow by 0.71 s, so an
    /// interval is at most about 0.05 s.
    /// </summary>
    [Theory]
    [InlineData("", 0.55f, 0f, "")]
    [InlineData("Goal", 0f, 0f, "G")]
    [InlineData("Goal", 0.55f, 0.5f, "")]
    [InlineData("Goal", 0.55f, 0.56f, "G")]
    [InlineData("Goal", 0.55f, 0.71f, "Goal")]
    public void TheTypewriterWaitsThenAddsACharacterEachInterval(string text, float delay, float after, string shown)
    {
        var typing = new StringAnimation { text = text, Delay = delay };
        using var d = new EngineDriver(_ => Node("Line", new Label { Text = "old" }, typing));
        typing.label = typing.Node.Require<Label>();
        d.Frames();
        typing.StartAnimate();
        if (after > 0)
            d.Seconds(after);
        Assert.Equal(shown, typing.label.Text);
    }

    [Fact]
    public void AFlashThatStartsVisibleStaysThenFadesOutAndBackIn()
    {
        // The flash is still fully visible at 0.25 s because it stays for 0.3 s. At 0.55 s it has
        // been fading for about a quarter of a second, and the wide range avoids tying the test to
        // an exact curve.
        var flash = new FlashingWidget { FadeSpeed = 2, VisibleStayTime = 0.3f, HideAlpha = 0.2f };
        using var d = new EngineDriver(_ => Node("Badge", new Box { Color = Color.White }, flash));
        flash.StartFlashing();
        d.Seconds(0.25);
        Assert.Equal(1f, flash.myWidget!.Color.A);
        d.Seconds(0.3);
        Assert.InRange(flash.myWidget.Color.A, 0.3f, 0.9f);
        d.Seconds(0.5);
        Assert.True(flash.myWidget.Color.A > 0.2f);
    }

    [Fact]
    public void TheLastDelayedAlphaToComeDueWins()
    {
        var fade = new SetTMPAlphaWithDelay();
        using var d = new EngineDriver(_ => Node("Name", new Label { Text = "Rami" }, fade));
        d.Frames();
        // Both changes wait side by side and the second call does not cancel the first. The 0.7
        // falls due at 0.2 s and the 0.2 at 0.5 s, so the change asked for first is the one that
        // remains.
        fade.SetAlpha(0.2f, 0.5f);
        fade.SetAlpha(0.7f, 0.2f);
        d.Seconds(0.3);
        Assert.Equal(0.7f, fade.m_Text!.Color.A);
        d.Seconds(0.3);
        Assert.Equal(0.2f, fade.m_Text.Color.A);
    }

    private sealed class FakeToggle(Node node) : IToggle
    {
        private readonly List<Action<bool>> listeners = [];
        private bool on;
        public Node Node => node;

        public bool isOn
        {
            get => on;
            set
            {
                // Listeners hear only real changes, and the value is stored before they are
                // called, so a listener that reads isOn gets the new one.
                if (on == value)
                    return;
                on = value;
                listeners.ForEach(l => l(value));
            }
        }

        public void AddValueChangedListener(Action<bool> listener) => listeners.Add(listener);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClickOutsideSwitchesOnlyAToggleThatIsOff(bool on, bool fades)
    {
        Node? tab = null;
        var manager = new ToggleColorManagerWithFade { selectedColor = Color.White, normalColor = Color.Black };
        using var d = new EngineDriver(_ => Node("Tabs", manager, Node("Tab", new Image()).Out(out tab)));
        // The state is set before the manager knows the toggle, so no change is reported and the
        // manager has to read isOn itself for the first colour.
        var toggle = new FakeToggle(tab!) { isOn = on };
        manager.toggle = toggle;
        d.Frames();
        Assert.Equal(on ? Color.White : Color.Black, manager.toggleImage!.Color);
        // An off toggle is switched on and its colour fades. One that is already on stays on and
        // starts no fade.
        manager.OnClickOutside();
        Assert.True(toggle.isOn);
        Assert.Equal(fades, manager.IsFading);
        // Long enough for the fade to end; both rows must finish on the selected colour.
        d.Seconds(0.6);
        Assert.Equal(Color.White, manager.toggleImage.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATabSwitchedWhileHiddenOrHiddenMidFadeShowsItsNewColourWhenShownAgain(bool hideMidFade)
    {
        Node? tab = null;
        var manager = new ToggleColorManagerWithFade { selectedColor = Color.White, normalColor = Color.Black };
        using var d = new EngineDriver(_ => Node("Screen", Node("Tabs", manager, Node("Tab", new Image()).Out(out tab))));
        var toggle = new FakeToggle(tab!);
        manager.toggle = toggle;
        d.Frames();
        var tabs = manager.Node;
        // Two ways to miss a fade: hidden 0.1 s into it, or switched while already hidden. In both
        // cases the final colour must be in place when the tabs return, with no fade left over.
        if (hideMidFade)
        {
            toggle.isOn = true;
            d.Seconds(0.1);
            tabs.SetActive(false);
        }
        else
        {
            tabs.SetActive(false);
            toggle.isOn = true;
        }

        d.Frames();
        tabs.SetActive(true);
        d.Frames();
        Assert.Equal(Color.White, manager.toggleImage!.Color);
        Assert.False(manager.IsFading);
    }

    [Fact]
    public void FollowersCloseTheirShareOfTheGapAndLeaveAllAtOnce()
    {
        Node? follower = null;
        var leader = new AttachTransformLerp();
        using var d = new EngineDriver(_ => Node("Pitch", Node("Leader", leader).Pin(0, 0, 100, 0), Node("Follower").Pin(0, 0).Out(out follower)));
        leader.AddTransform(follower!, 0.2f);
        // The same follower is added twice with different shares. It must still move, and a single
        // RemoveTransform has to clear every entry for it.
        leader.AddTransform(follower!, 0f);
        var x0 = follower!.WorldPosition.X;
        d.Frames(6);
        // The gap is 100 wide, so after six frames the follower has covered part of it without
        // reaching the leader.
        Assert.InRange(follower.WorldPosition.X, x0 + 10, x0 + 70);
        leader.RemoveTransform(follower);
        Assert.Empty(leader.AttachedItems);
    }

    [Fact]
    public void TheSpinnerTurnsClockwiseOnGameTime()
    {
        var spinner = new RotaterObject();
        using var d = new EngineDriver(_ => Node("Busy", spinner));
        // A tilt set beforehand shows that the spinner writes the whole rotation: X is back at 0
        // afterwards.
        spinner.Node.LocalEuler = new System.Numerics.Vector3(30, 0, 0);
        d.Frames(1);
        d.Seconds(0.5);
        // The rate is 400 degrees a second over half a second and one frame, about -206.7 in all;
        // negative Z is clockwise.
        Assert.Equal(-200f - 400f / 60, spinner.Node.LocalEuler.Z, 1);
        Assert.Equal(0f, spinner.Node.LocalEuler.X);
    }

    [Fact]
    public void AFadedOutSpinnerStandsStillAndLeavesItsPageUndrawn()
    {
        var spinner = new RotaterObject();
        var fade = new Group { Alpha = 0 };
        using var d = new EngineDriver(_ => Node("Button", fade, Node("Spinner", Node("Wheel", spinner))));
        d.Frames(2);
        // The change mark left by building the scene is cleared first, so that NeedsDraw
        // afterwards reports only what the next three frames cause. A spinner that kept turning
        // unseen would have the page drawn again every frame.
        d.Scene.ClearVisualChange();
        d.Frames(3);
        Assert.Equal(0f, spinner.Node.LocalEuler.Z);
        Assert.False(d.Engine.NeedsDraw);

        // A group that is partly visible is enough to start the turning again.
        fade.Alpha = 0.5f;
        d.Frames(2);
        Assert.True(spinner.Node.LocalEuler.Z < 0);
    }

    [Fact]
    public void ASpinnerSlidPastTheWindowsEdgeStandsStillUntilItIsBack()
    {
        var spinner = new RotaterObject();
        Node panel = null!;
        using var d = new EngineDriver(_ => Node("Panel", Node("Wheel", spinner).Size(40, 40).Pin(0.5f, 0.5f)).Out(out panel));
        // The parent is moved, not the wheel, so the spinner must judge by where it ends up on
        // screen and not by its own offset.
        panel.AnchoredPosition = new System.Numerics.Vector2(1300, 0);
        d.Frames(2);
        d.Scene.ClearVisualChange();
        d.Frames(3);
        Assert.Equal(0f, spinner.Node.LocalEuler.Z);
        Assert.False(d.Engine.NeedsDraw);

        panel.AnchoredPosition = System.Numerics.Vector2.Zero;
        d.Frames(2);
        Assert.True(spinner.Node.LocalEuler.Z < 0);
    }

    [Fact]
    public void AGradientWithoutItsImageSaysSo()
    {
        // The missing image is reported as an error, which this test expects, so the driver is
        // told to allow errors.
        using var d = new EngineDriver(_ => Node("Card", new UIGradient())) { AllowErrors = true };
        d.Frames();
        Assert.Contains(d.Errors, e => e.Contains("Target Image not assigned!"));
    }
}
