/*
 * Plays a purchase of extra training time in the whole game, with the server's reply rewritten
 * into a shortage. The constructor goes to the training page, and Short carries each test from
 * there to the open bank offer: it sets the reply, opens the popup, presses Buy and waits for the
 * dialog. The test then answers the dialog and looks for an active bank in the scene.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Squad;

/// <summary>
/// A purchase the server answers with "not enough" of a resource: the player is offered the bank for the missing
/// amount, the busy button comes back at once whatever the answer, and Buy opens the bank on that resource's page.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class ShortageOfferAcceptanceTests : IDisposable
{
    private const string Purchase = "users/buyExtraTrainingTime";
    private readonly GameDriver game;
    private readonly Node training;

    public ShortageOfferAcceptanceTests()
    {
        game = Played.AtHome();
        training = Played.OpenTraining(game);
    }

    public void Dispose() => game.Dispose();

    private Node Popup => Played.ExtraTimePopup(training);
    private Node Buy => Played.ExtraTimeBuy(training);

    /// <summary>
    /// The amount is pasted into the JSON as it stands, so 500 becomes a number and "7" with its
    /// quotes becomes a string. The reply is set before Buy is pressed and stays in force
    /// afterwards. On return the dialog is open and unanswered.
    /// </summary>
    private void Short(string resource, string amount)
    {
        game.Server.Switches.Reshape(Purchase, reply =>
        {
            reply["status"] = "not enough resource";
            reply["message"] = "";
            reply["data"] = Newtonsoft.Json.Linq.JObject.Parse("{\"resource\":\"" + resource + "\",\"amount\":" + amount + "}");
        });
        game.Click(training.FindDeep("PlusButton")!);
        game.Until(() => Popup.ActiveInHierarchy, 5, "the purchase popup");
        game.Run(0.5);
        game.Click(Buy);
        game.Until(() => DialogBoxUI.IsShown, 10, "the bank offer");
        game.Run(0.5);
    }

    /// <summary>
    /// Searches the whole scene and takes only a bank whose node is active, so one that exists but
    /// is hidden counts as not open and gives null.
    /// </summary>
    private static BankUIManager? Bank(GameDriver game) =>
        game.Scene.Root.SelfAndDescendants().Select(n => n.Get<BankUIManager>()).FirstOrDefault(b => b != null && b.Node.ActiveInHierarchy);

    /// <summary>
    /// The diamond row sends its amount as a string and the others as numbers, so both forms must
    /// lead to the offer.
    /// </summary>
    [Theory]
    [InlineData("coin", "500", "NotEnoughCoinForBuy", BankUIManager.CoinPage)]
    [InlineData("diamond", "\"7\"", "NotEnoughDiamondForBuy", BankUIManager.DiamondPage)]
    [InlineData("rnd", "120", "NotEnoughRDForBuy", BankUIManager.ResearchPage)]
    public void A_shortage_offers_the_bank_and_Buy_opens_the_page_of_what_is_missing(string resource, string amount, string key, int page)
    {
        var diamonds = game.State!.me!.diamond;
        Short(resource, amount);

        var dialog = DialogBoxUI.Instance!;
        Assert.Equal((Texts.Get("Attention"), Texts.Get(key), Texts.Get("Buy")), (dialog.Title!.Text, dialog.Text!.Text, dialog.OkLabel!.Text));
        Assert.True(dialog.CancelButtonObject!.ActiveInHierarchy);
        // Waited for while the dialog is still unanswered. A button that is hidden along with its
        // popup counts as released.
        game.Until(() => !Played.Busy(Buy) || !Buy.ActiveInHierarchy, 5, "the busy button to come back before the answer");
        Assert.Equal(diamonds, game.State.me.diamond);

        game.Click(dialog.Node.FindDeep("Ok")!);
        game.Until(() => Bank(game) != null, 10, "the bank");
        game.Run(1);
        Assert.Equal(page, Bank(game)!.Page);
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void Cancelling_the_offer_opens_nothing_and_leaves_the_popup_usable()
    {
        Short("diamond", "7");
        game.Click(DialogBoxUI.Instance!.CancelButtonObject!);
        game.Run(1);

        Assert.False(DialogBoxUI.IsShown);
        Assert.Null(Bank(game));
        // Fails just when the button is both visible and busy; a closed popup is accepted.
        Assert.False(Played.Busy(Buy) && Buy.ActiveInHierarchy);
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void A_shortage_of_something_the_bank_does_not_sell_shows_an_offer_whose_Buy_opens_nothing()
    {
        // No text belongs to this resource, so the offer comes up with an empty message, and its
        // Ok must neither open a bank nor throw.
        Short("gold", "5");
        Assert.Equal("", DialogBoxUI.Instance!.Text!.Text);
        game.Click(DialogBoxUI.Instance.Node.FindDeep("Ok")!);
        game.Run(1);
        Assert.Null(Bank(game));
        Assert.Empty(game.Thrown);
    }
}
