/*
 * Tests the order and lifetime of a control event's two kinds of listener: wired ones, which run
 * first and survive ClearRuntime, and runtime ones. The listeners write to a list, so one
 * comparison covers both who was called and in what order.
 */
using Zelvo.Engine.Controls;

namespace Zelvo.Tests.Engine;

public class ControlEventTests
{
    [Fact]
    public void WiredListenersRunBeforeRuntimeOnesWhateverTheOrderOfAdding()
    {
        var calls = new List<string>();
        var e = new ControlEvent<int>();
        e.Listen(v => calls.Add($"runtime {v}"));
        e.Wire(v => calls.Add($"wired {v}"));
        e.Invoke(3);
        Assert.Equal(["wired 3", "runtime 3"], calls);
    }

    [Fact]
    public void ClearRuntimeKeepsTheWiredListeners()
    {
        var calls = new List<string>();
        var e = new ControlEvent();
        e.Wire(() => calls.Add("wired"));
        e.Listen(() => calls.Add("runtime"));
        e.ClearRuntime();
        e.Invoke();
        Assert.Equal(["wired"], calls);
        Assert.Equal((1, 0), (e.WiredCount, e.RuntimeCount));
    }

    [Fact]
    public void AListenerAddedOrRemovedDuringANoticeTakesEffectFromTheNextOne()
    {
        var calls = new List<string>();
        var e = new ControlEvent();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        e.Listen(() =>
        {
            calls.Add("first");
            e.Listen(late);
            e.Unlisten(second);
        });
        e.Listen(second);
        // The first notice removes "second" and adds "late" while it runs, yet still calls
        // "second" and not "late"; the next notice shows both changes.
        e.Invoke();
        e.Invoke();
        Assert.Equal(["first", "second", "first", "late"], calls);
    }
}
