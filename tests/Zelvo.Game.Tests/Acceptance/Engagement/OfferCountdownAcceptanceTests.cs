using Zelvo.Core.Time;
using Zelvo.Engine.Text;
using Zelvo.Game.Engagement.Offer;
using Zelvo.Game.Shell;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Engagement;

/// <summary>
/// The timed offer's countdown as a player reads it: the time left to its end by the server clock, never below zero;
/// an offer already over opens on zero seconds and one about to end stops at zero.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class OfferCountdownAcceptanceTests : IDisposable
{
    private const string Dialog = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + OfferLayout.Name + "/" + OfferLayout.DialogName;
    private readonly GameDriver game = new(offers: true, language: "English", allowErrors: true);

    public void Dispose() => game.Dispose();

    private string Remaining() => game.Find(Dialog).FindDeep("RemainTime")!.Get<Label>()!.Text;

    // The duration words of the server clock's time left, without the blank they lead with.
    private static string Words(int seconds) => DateTimeUtility.BeautifulDiff(seconds, true).Trim();

    // Seconds left when the offer opens: past, at and just before its end.
    [Theory]
    [InlineData(-3600)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    public void The_countdown_never_goes_below_zero_and_stays_there(int secondsLeft)
    {
        game.PassStartUp();
        game.Until(() => game.State?.promotion != null, 30, "the offer in the game state");
        var offer = game.State!.promotion!;
        offer.expireTime = game.State.now + secondsLeft;
        game.Until(() => game.IsShown(Dialog), 30, "the timed offer");

        var left = offer.expireTime - game.State.now;
        Assert.Equal(Words(Math.Max(left, 0)), Remaining());
        game.Run(4);
        Assert.Equal(Words(0), Remaining());
        game.Run(3);
        Assert.Equal(Words(0), Remaining());
    }
}
