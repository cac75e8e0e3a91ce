/*
 * Drives the search spinner through show and hide, once inside a running scene and once on bare
 * nodes. `Cover` builds the covering node and hands back the spinner, whose two lists name the
 * nodes to switch on and off with it. The tests fill those lists before calling `Show`, then read
 * `ActiveSelf` on the nodes.
 */
using Zelvo.Game.Home;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Competitions;

[Collection(ToolkitStatics.Name)]
public class SearchLoadingTests
{
    [Fact]
    public void A_spinner_turns_while_shown_and_switches_its_objects_back_when_hidden()
    {
        Zelvo.Engine.Scenes.Node? cover = null;
        SearchLoading? spinner = null;
        var busyOnly = Node("BusyOnly").Hidden();
        var idleOnly = Node("IdleOnly");
        using var driver = new EngineDriver(_ =>
        {
            cover = SearchLoading.Cover(out var made);
            spinner = made;
            made.ActiveObjects.Add(busyOnly);
            made.DeactiveObjects.Add(idleOnly);
            return Node("Page", made, cover, busyOnly, idleOnly);
        });
        driver.Frames(1);

        spinner!.Show();
        driver.Seconds(0.5);
        // Half a second of turning gives -200 degrees, so the rate is 400 degrees a second;
        // precision 0 compares whole degrees.
        Assert.Equal(-200, spinner.Icon!.LocalEuler.Z, 0);
        Assert.True(cover!.ActiveSelf);
        Assert.True(busyOnly.ActiveSelf);
        Assert.False(idleOnly.ActiveSelf);

        spinner.Hide();
        Assert.False(cover.ActiveSelf);
        Assert.False(busyOnly.ActiveSelf);
        Assert.True(idleOnly.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Hiding_switches_the_children_of_idle_objects_back_on_only_when_asked(bool switchToggle, bool childShown)
    {
        // The child starts hidden, so only `Hide` with `switchToggle` on can make it visible.
        var child = Node("Child").Hidden();
        var idle = Node("Idle", child);
        SearchLoading.Cover(out var spinner);
        spinner.switchToggle = switchToggle;
        spinner.DeactiveObjects.Add(idle);
        spinner.Show();
        spinner.Hide();
        Assert.Equal((true, childShown), (idle.ActiveSelf, child.ActiveSelf));
    }
}
