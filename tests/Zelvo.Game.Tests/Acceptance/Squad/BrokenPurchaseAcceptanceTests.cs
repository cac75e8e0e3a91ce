using Zelvo.Engine.Scenes;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Squad;

/// <summary>
/// Buying extra training time when the exchange breaks on the way: the busy OK button always comes back, the player
/// is told, the shown diamonds do not pretend the purchase went through, and a retried status is sent at most three times.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class BrokenPurchaseAcceptanceTests : IDisposable
{
    private const string Purchase = "users/buyExtraTrainingTime";
    private readonly GameDriver game;
    private readonly Node training;

    public BrokenPurchaseAcceptanceTests()
    {
        game = Played.AtHome();
        training = Played.OpenTraining(game);
    }

    public void Dispose() => game.Dispose();

    private Node Popup => Played.ExtraTimePopup(training);
    private Node Buy => Played.ExtraTimeBuy(training);

    private int Sent() => game.Server.Switches.Asked.Count(p => p.Contains("buyExtraTrainingTime", StringComparison.OrdinalIgnoreCase));

    [Theory]
    // A body cut after its headers is never sent again: the server already ran the purchase.
    [InlineData(PathFault.CutMidBody, 1, 1)]
    [InlineData(PathFault.Unavailable, 3, 3)]
    [InlineData(PathFault.Drop, 1, 3)]
    [InlineData(PathFault.NotFound, 1, 1)]
    public void A_purchase_whose_exchange_breaks_ends_the_busy_state_and_tells_the_player(PathFault fault, int leastSent, int mostSent)
    {
        game.Server.Switches.Fail(Purchase, fault);
        game.Server.Switches.RecordPaths();
        game.Click(training.FindDeep("PlusButton")!);
        game.Until(() => Popup.ActiveInHierarchy, 5, "the purchase popup");
        game.Run(0.5);
        var diamonds = game.State!.me!.diamond;

        game.Click(Buy);
        game.Until(() => !Played.Busy(Buy) || !Buy.ActiveInHierarchy, 200, "the OK button to end its busy state");
        game.Run(1);
        var told = Played.DialogTexts(game);
        Assert.NotEmpty(told);
        Assert.InRange(Sent(), leastSent, mostSent);
        Assert.Equal(diamonds, game.State!.me!.diamond);
        game.Dismiss();
        Assert.Empty(game.StillWaiting());
        Assert.Empty(game.Thrown);
    }
}
