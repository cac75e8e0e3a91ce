/*
 * Builds a row of three toggles in a test scene and checks what clicks and assignments do to their
 * state, checkmarks and notices. Tests get their scene from Tabs, handing in a log list, and look
 * toggles up by node name with Tab. The listeners append to that list as they are called, so
 * comparing it whole checks the order and the number of notices together. Some tests leave the
 * toggles on their own, while others join them in a group that decides whether the last one may go
 * off.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class ToggleTests
{
    /// <summary>Three tabs in a row, none on, optionally in a group; each records its notices as "name:value".</summary>
    private static EngineDriver Tabs(List<string> log, bool grouped = true, bool allowOff = false, bool firstOn = false)
    {
        var d = new EngineDriver(_ =>
        {
            var group = new ToggleGroup { AllowSwitchOff = allowOff };
            var row = Row().Named("Tabs").Spacing(10).Size(500, 50);
            row.AddComponent(group);
            foreach (var name in new[] { "A", "B", "C" })
            {
                var mark = Node("Mark", new Box { Color = Color.Hex("#2BD67B") }).Fill();
                var toggle = new Toggle { Checkmark = mark };
                // Set silently and before the listener is attached, so the starting state leaves
                // no entry in the log.
                if (firstOn && name == "A")
                    toggle.SetIsOnWithoutNotify(true);
                if (grouped)
                    toggle.Group = group;
                toggle.OnValueChanged.Listen(v => log.Add($"{name}:{v}"));
                row.Add(Node(name, new Box { Color = Color.Hex("#1E2F4D") }, toggle, mark).Grow());
            }

            return Node("Screen", row).Fill();
        });
        // Runs the scene before a test acts on it; the grouped test finds A already on when this
        // returns.
        d.Frames();
        return d;
    }

    private static Toggle Tab(EngineDriver d, string name) => d.FindNamed(name).Require<Toggle>();

    [Fact]
    public void ClicksFlipALoneToggleAndShowItsCheckmark()
    {
        var log = new List<string>();
        using var d = Tabs(log, grouped: false);
        d.Click("Screen/Tabs/B");
        Assert.True(Tab(d, "B").IsOn);
        Assert.True(d.FindNamed("B").Find("Mark")!.ActiveSelf);
        d.Click("Screen/Tabs/B");
        Assert.False(d.FindNamed("B").Find("Mark")!.ActiveSelf);
        Assert.Equal(["B:True", "B:False"], log);
    }

    [Theory]
    [InlineData("set true", "A:True")]
    [InlineData("set true twice", "A:True")]
    [InlineData("set false", "")]
    [InlineData("silent", "")]
    [InlineData("notify", "A:False")]
    [InlineData("notify hidden", "A:False")]
    public void CodeChangesNotifyOnlyRealChanges(string action, string expected)
    {
        var log = new List<string>();
        using var d = Tabs(log, grouped: false);
        var a = Tab(d, "A");
        switch (action)
        {
            case "set true":
                a.IsOn = true;
                break;
            case "set true twice":
                a.IsOn = true;
                a.IsOn = true;
                break;
            case "set false":
                a.IsOn = false;
                break;
            case "silent":
                a.SetIsOnWithoutNotify(true);
                Assert.True(a.IsOn);
                break;
            // Nothing has changed here, yet Notify tells the present value, which is False for a
            // toggle never switched on.
            case "notify":
                a.Notify();
                break;
            case "notify hidden":
                a.Node.SetActive(false);
                a.Notify();
                break;
        }

        // An empty log joins to an empty string, so the cases expecting "" demand that no notice
        // came.
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void AListenerMayChangeTheToggleAgainAndIsToldOfThat()
    {
        var log = new List<string>();
        using var d = Tabs(log, grouped: false);
        var a = Tab(d, "A");
        // Attached after the logging listener, so A:True is written before this one switches A off
        // and causes A:False.
        a.OnValueChanged.Listen(v =>
        {
            if (v)
                a.IsOn = false;
        });
        d.Click("Screen/Tabs/A");
        Assert.False(a.IsOn);
        Assert.Equal(["A:True", "A:False"], log);
    }

    [Fact]
    public void AGroupKeepsOneOnAndAClickOnTheTabThatIsOnTellsItAgain()
    {
        var log = new List<string>();
        using var d = Tabs(log);
        // Started with none on, the group turns the first on.
        Assert.True(Tab(d, "A").IsOn);
        // Drops what the group's own first choice logged, leaving only the notices of the clicks
        // below.
        log.Clear();

        d.Click("Screen/Tabs/B");
        Assert.Equal(["A:False", "B:True"], log);
        // B is on already and stays on, but the click adds a second B:True.
        d.Click("Screen/Tabs/B");
        Assert.Equal(["A:False", "B:True", "B:True"], log);
        Assert.True(Tab(d, "B").IsOn);

        // Code cannot switch the last one off either.
        Tab(d, "B").IsOn = false;
        Assert.True(Tab(d, "B").IsOn);
        // Still the three earlier entries: the rejected assignment gave no notice.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void AGroupThatAllowsAllOffLetsTheLastOneGo()
    {
        var log = new List<string>();
        using var d = Tabs(log, allowOff: true, firstOn: true);
        var group = d.FindNamed("Tabs").Require<ToggleGroup>();
        d.Click("Screen/Tabs/A");
        Assert.False(group.AnyOn);
        // No toggle is on at this point, so C:True comes without an off notice from another tab.
        d.Click("Screen/Tabs/C");
        Assert.Equal(Tab(d, "C"), group.FirstOn);
        // Unlike the silent setter, this tells the toggle it switches off, which gives the closing
        // C:False.
        group.SetAllOff();
        Assert.False(group.AnyOn);
        Assert.Equal(["A:False", "C:True", "C:False"], log);
    }
}
