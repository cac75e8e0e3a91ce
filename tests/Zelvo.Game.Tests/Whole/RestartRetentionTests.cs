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
    [Fact]
    public void After_a_language_switch_no_node_of_the_old_scene_is_left()
    {
        using var game = LongGame.SignedIn(offers: false);
        var held = TourAndHold(game);
        LongGame.SwitchLanguage(game, GameLanguage.Arabic);
        game.Run(3);
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        var alive = held.Where(h => h.Node.IsAlive).Select(h => h.Path).ToList();
        Assert.True(alive.Count == 0, $"{alive.Count} of {held.Count} nodes outlived the restart: " + string.Join(", ", alive.Take(20)));
    }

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

        return game.Scene.Root.Children.SelectMany(c => c.SelfAndDescendants()).Select(n => (n.Path, new WeakReference(n))).ToList();
    }
}
