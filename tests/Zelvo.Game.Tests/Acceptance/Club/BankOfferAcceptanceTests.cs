/*
 * Follows a purchase that fails for lack of coins into the bank, then checks the marked packs and
 * a refused conversion. TooDear carries both tests there: it empties the manager's coins on the
 * server, reshapes the upgrade reply to state the missing amount, and accepts the two dialogs that
 * follow. Because the amount comes from that reply, a test can place it exactly at the edge of a
 * pack.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Club;

/// <summary>
/// A purchase too dear offers the bank on its coin packs, where the packs that cover the missing coins stand out; a
/// conversion asks with its diamonds and coins, and one the server refuses leaves both balances as they were.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class BankOfferAcceptanceTests : IDisposable
{
    private const string BankPath = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + BankPage.PageName;
    private readonly GameDriver game = Demo.AtHome();

    public void Dispose() => game.Dispose();

    private Node Buildings => game.Find(Played.Pages + MenuEntry.Buildings);

    /// <summary>
    /// Looked up at each use, since TooDear confirms two dialogs one after the other.
    /// </summary>
    private Node Ok => game.Find(Played.Dialogs).FindDeep("Ok")!;

    /// <summary>Tries to buy a hospital level the club cannot pay, missing the given coins, and takes the bank offered.</summary>
    private BankUIManager TooDear(int missing)
    {
        game.Server.Change(w => Demo.Manager(game, w).Coin = 0);
        game.Server.Switches.Reshape("Userbuildings/upgradeBuilding", reply => reply["data"] = new JObject { ["resource"] = "coin", ["amount"] = missing });
        game.OpenMenu(MenuEntry.Buildings);
        game.Until(() => Buildings.FindDeep("Hospital") is { ActiveInHierarchy: true }, 30, "the building cards");
        game.Click(Buildings.FindDeep("Hospital")!);
        var grid = Buildings.FindDeep("HospitalGrid")!;
        game.Until(() => grid.Children.Any(r => r.ActiveSelf && r.FindDeep("BuyButton") is { ActiveSelf: true }), 30, "the hospital's levels");
        var row = grid.Children.First(r => r.ActiveSelf && r.FindDeep("BuyButton") is { ActiveSelf: true });
        // Gives the chosen level a coin price before the prompt opens. The 900 does not decide the
        // shortage, which comes from the reshaped reply.
        game.State!.buildingList!.Hospital!.First(l => l.level == row.Name).fee_coin = 900;
        game.Click(row.FindDeep("BuyButton")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the price prompt");
        game.Click(Ok);
        // Waits for this exact text, because the price prompt just confirmed would also satisfy a
        // mere count of texts.
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("NotEnoughCoinForBuy")!), 10, "the not-enough offer");
        Assert.Contains(Texts.Get("Attention")!, Played.DialogTexts(game));
        game.Click(Ok);
        var bank = game.Find(BankPath);
        game.Until(() => bank.ActiveInHierarchy, 30, "the bank");
        game.Run(1);
        return bank.Get<BankUIManager>()!;
    }

    // A pack stands out when its coins reach the missing amount; when none does, the largest alone.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void The_bank_opens_on_coins_with_the_packs_that_cover_the_missing_amount_marked(int offset)
    {
        var cards = game.Find(BankPath).Get<BankUIManager>()!.coinPage.Cards;
        // A pack's coins are its price times 6000. If the third pack cost 10, it would hold 60000:
        // missing 59999 or 60000 marks it, and 60001 does not.
        var third = cards[2].price * 6000;
        // int.MaxValue is a signal and is not added, as that would overflow. It selects one coin
        // more than the last pack holds, so that no pack is enough.
        var missing = offset == int.MaxValue ? cards[^1].price * 6000 + 1 : third + offset;

        var screen = TooDear(missing);

        Assert.Equal(BankUIManager.CoinPage, screen.Page);
        var expected = cards.Select(c => c.price * 6000 >= missing).ToArray();
        // The fallback expects the mark on the last card, which relies on the cards ending with
        // the largest pack.
        if (!expected.Any(m => m))
            expected[^1] = true;
        Assert.Equal(expected, screen.Marks);
    }

    [Fact]
    public void A_refused_conversion_asks_with_its_amounts_and_leaves_both_balances()
    {
        var screen = TooDear(100);
        // Set once the bank is open, so the steps leading there are not affected.
        game.Server.Switches.Fail("users/convertCredit", PathFault.Refused);
        var (coins, diamonds) = (game.State!.me!.coin, game.State.me.diamond);
        var card = screen.coinPage.Cards[1];
        // Clicks the card's Convert node if it has one, otherwise the node of its button.
        game.Click(card.Node.FindDeep("Convert") ?? card.button!.Node);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the conversion prompt");

        var asked = Played.DialogTexts(game);
        Assert.Contains(Texts.Get("convert_diamond")!, asked);
        Assert.Contains(string.Format(Texts.Get("DimaonConvetPromp")!, card.price, NumberFormatter.BeautifullPrice(card.price * 6000)), asked);
        game.Click(Ok);
        // The reason on screen shows that the answer has arrived; comparing balances earlier would
        // prove nothing.
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        Assert.Equal((coins, diamonds), (game.State!.me!.coin, game.State.me.diamond));
        Assert.Empty(game.Thrown);
    }
}
