using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>
/// A server that takes every connection and never answers: game time runs on while the calls are held, and each call
/// must end as a time-out after its tries, so that the page's cover and the pressed busy button go.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class StalledServerJourneyTests
{
    /// <summary>Three tries of 40 seconds of an ordinary call with their waits, and a little more.</summary>
    private const double AllTries = 130;

    private static void Stall(GameDriver game)
    {
        game.Server.FailEverywhere(PathFault.Stall);
        game.WaitsForNetwork = false;
    }

    private static void Mend(GameDriver game)
    {
        game.Server.Switches.Clear();
        game.WaitsForNetwork = true;
    }

    [Fact]
    public void A_page_opened_and_a_busy_button_pressed_against_a_stalled_server_end_their_wait()
    {
        using var game = CallFailureTests.AtHome();

        // The office's cover stays while its call is held, and goes when the call has timed out on every try.
        game.OpenMenuPastMessages(MenuEntry.Messages);
        game.Run(2);
        Stall(game);
        game.OpenMenuPastMessages(MenuEntry.Manager);
        game.Run(5);
        Assert.True(Waiting(game), "the office waits for its data: " + game.OnShow());
        game.Run(AllTries);
        game.Dismiss();
        Assert.False(Waiting(game), "the office still waits: " + game.OnShow());
        Mend(game);
        CallFailureTests.AssertSettled(game, MenuEntry.Manager);

        // With its data in, a busy button pressed against the stalled server turns usable again.
        game.OpenMenuPastMessages(MenuEntry.Manager);
        game.OpenMenuPastMessages(MenuEntry.Training);
        game.Until(() => LoadingController.Instance is not { isLoading: true }, 30, "the training page's data");
        game.Run(1);
        var busy = BusyButtons(game).FirstOrDefault() ?? throw new InvalidOperationException("No busy button to press on the training page.");
        Stall(game);
        game.Driver.Click(busy.Node);
        game.Run(1);
        Assert.True(busy.isLoading, busy.Node.Path + " turned busy");
        game.Run(AllTries);
        game.Dismiss();
        Mend(game);
        game.Run(1);
        CallFailureTests.AssertSettled(game, MenuEntry.Training);
        Assert.False(busy.isLoading);
    }

    private static bool Waiting(GameDriver game) =>
        LoadingController.Instance is { isLoading: true }
        || game.Scene.Root.SelfAndDescendants().Any(n => n.Get<LoadingOverlay>() is { } o && o.Node.ActiveInHierarchy);

    private static IEnumerable<LoadingButtonView> BusyButtons(GameDriver game) =>
        game.Scene.Root.SelfAndDescendants().Select(n => n.Get<LoadingButtonView>()).OfType<LoadingButtonView>()
            .Where(b => b.Node.ActiveInHierarchy && b.button is { IsInteractable: true } && game.Driver.IsHittable(b.Node));
}
