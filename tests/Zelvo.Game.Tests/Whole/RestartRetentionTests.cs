using System.Runtime.CompilerServices;
using Zelvo.Core.Localization;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>
/// A language switch restarts the game in place: the scene it leaves, every page and part that a tour of the menu
/// built, is collected afterwards, so that nothing kept in statics or in the engine holds the old game's memory.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class RestartRetentionTests
{
    /// <summary>
    /// Held on every page of a tour, or through a long game (the live match, its clips and popups, and a replay build
    /// parts no tour of the menu does, held while the match plays and again after the replay and the tour): none of
    /// them outlives the language switch that ends the game.
    /// </summary>
    [Theory]
    [InlineData("a tour of the menu")]
    [InlineData("a long game")]
    public void After_a_language_switch_no_node_of_the_old_scene_is_left(string before)
    {
        using var game = LongGame.SignedIn(offers: false);
        var held = before == "a long game" ? PlayAndHold(game) : TourAndHold(game);
        LongGame.SwitchLanguage(game, GameLanguage.Arabic);
        game.Run(3);
        AssertAllCollected(held);
    }

    private static void AssertAllCollected(List<(string Path, WeakReference Node)> held)
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        var alive = held.Where(h => h.Node.IsAlive).Select(h => h.Path).Distinct().ToList();
        Assert.True(alive.Count == 0, $"{alive.Count} of {held.Count} nodes outlived the restart: " + string.Join(", ", alive.Take(20)));
    }

    /// <summary>The live match held a minute in, then played to its end and left, a replay and a tour.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Path, WeakReference Node)> PlayAndHold(GameDriver game)
    {
        var reporter = LongGame.OpenTheComingMatchLive(game).FindDeep("Views")!.Get<Zelvo.Game.MatchDay.Playback.MatchReporter>()!;
        LongGame.Play(game, 60);
        var held = Hold(game);
        for (var i = 0; i < 120 && !reporter.Ended; i++)
            LongGame.Play(game, 5);
        game.OpenMenu(Zelvo.Game.Shell.Menu.MenuEntry.Manager);
        game.Run(1);
        LongGame.WatchAReplay(game);
        held.AddRange(TourAndHold(game));
        return held;
    }

    private static List<(string Path, WeakReference Node)> Hold(GameDriver game) =>
        game.Scene.Root.Children.SelectMany(c => c.SelfAndDescendants()).Select(n => (n.Path, new WeakReference(n))).ToList();

    /// <summary>Visits every page of the menu and returns a weak hold on each node of the scene; apart, so that no
    /// stack slot of the test still points at one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Path, WeakReference Node)> TourAndHold(GameDriver game)
    {
        foreach (var page in LongGame.Tour)
        {
            game.OpenMenu(page);
            game.Run(0.5);
        }

        return Hold(game);
    }
}
