using Zelvo.Game.Shell.Menu;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Whole;

/// <summary>
/// Every page of the menu left while it is busy (its replies just in, its lists gliding in, its countdowns and
/// pictures under way) or once it has settled stops with it: back on the home page nothing of it runs, moves, sounds
/// or calls the server.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LeftPageStopsAcceptanceTests
{
    [Theory]
    [InlineData(0.1)]
    [InlineData(3.0)]
    public void A_page_left_leaves_nothing_of_its_own_running_on_the_home_page(double secondsOnThePage)
    {
        using var sitting = new Sitting();
        var home = sitting.StandStill(120);
        var homeCalls = CallsInAMinute(sitting);

        var left = new List<string>();
        foreach (var entry in Sitting.Tour.Where(e => e != MenuEntry.Manager))
        {
            sitting.Open(entry);
            sitting.Game.Run(secondsOnThePage);
            sitting.GoHome();
            var after = sitting.StandStill(60);
            var page = Sitting.PageOf(entry) + "/";
            var running = after.Alive.Keys.Where(k => k.Contains(page, StringComparison.Ordinal)).Concat(after.Changes.Keys.Where(k => k.Contains(page, StringComparison.Ordinal)))
                .Concat(after.Alive.Keys.Except(home.Alive.Keys).Select(k => "new " + k)).ToList();
            if (after.Exchanges > 0)
                running.Add(after.Exchanges + " calls");
            if (after.Voices > home.Voices)
                running.Add(after.Voices + " sounds");
            if (after.Callbacks > home.Callbacks / (double)home.Frames * after.Frames * 1.05)
                running.Add(after.Callbacks + " callbacks in " + after.Frames + " frames:\n" + after);
            if (running.Count > 0)
                left.Add(entry + ": " + string.Join("; ", running));
        }

        Assert.True(left.Count == 0, string.Join("\n", left));

        // Nor does any page left keep asking the server, over a wait longer than any page's own reloads.
        var calls = CallsInAMinute(sitting);
        Assert.True(calls.Count <= homeCalls.Count, $"a minute on the home page after the tour asked {string.Join(", ", calls)}; before it {string.Join(", ", homeCalls)}");
    }

    /// <summary>The paths the game calls in a minute on the page as it stands.</summary>
    private static List<string> CallsInAMinute(Sitting sitting)
    {
        sitting.Game.Server.Switches.RecordPaths();
        var before = sitting.Game.Server.Switches.Asked.Count;
        sitting.Game.Run(60);
        return sitting.Game.Server.Switches.Asked.Skip(before).ToList();
    }
}
