/*
 * Plays the rating prompt through the whole game: a conversion in the bank raises the coins, the
 * prompt opens, and it is dismissed without rating. The game is then relaunched and the same
 * conversion repeated, to show that the day's prompt is already spent. Which of the two panels
 * appears depends on the manager's id, so the test works out the variant first and follows that
 * panel's own way out.
 */
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Engagement.Rate;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class RateJourneyTests
{
    private const string Popups = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/";
    private const string Rate = Popups + RateLayout.Name + "/";

    /// <summary>Converts the cheapest diamond pack into coins in the bank, reached from the top bar's coins.</summary>
    private static void ConvertDiamonds(GameDriver game)
    {
        game.Click(ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar/Coins/Plus");
        var bank = game.Find(Popups + BankPage.PageName);
        game.Until(() => bank.ActiveInHierarchy, 30, "the bank");
        // Read before the exchange, so that the wait below ends only when the balance has really
        // risen.
        var coins = game.State!.me!.coin;
        game.Click(bank.FindDeep("Pack" + CoinPacks.GemPrices[0])!.FindDeep("Convert")!);
        game.Until(() => DialogBoxUI.IsShown, 30, "the exchange question");
        game.Click(DialogBoxUI.Instance!.Node.FindDeep("Ok")!);
        game.Until(() => game.State!.me!.coin > coins, 30, "the converted coins");
        // Callers look for the prompt right after this returns, so it gets half a second to react
        // to the gain.
        game.Run(0.5);
    }

    private static bool Prompted(GameDriver game) => game.IsShown(Rate + RateLayout.Pelko) || game.IsShown(Rate + RateLayout.Quessa);

    [Fact]
    public void A_gain_in_the_bank_asks_to_rate_once_a_day_and_fewer_stars_then_Cancel_leaves_it_for_another_day()
    {
        var game = new GameDriver(askToRate: true);
        try
        {
            game.PassStartUp();
            game.Until(() => ManagerController.Instance?.Data != null, 30, "the home page");
            game.Run(1);
            // Loading the home page with coins already in the account is not a gain and must not
            // prompt.
            Assert.False(Prompted(game));

            ConvertDiamonds(game);
            // This setting splits managers by the parity of their id, odd to Pelko and even to
            // Quessa.
            var variant = RateUsManager.Variant("AbTest", game.State!.me!.id);
            var panel = Rate + (variant == RateVariant.Pelko ? RateLayout.Pelko : RateLayout.Quessa);
            Assert.True(game.IsShown(panel), "the prompt of the manager's variant");
            // The Quessa panel is left through its fewer-stars button and a cancelled feedback
            // question, the Pelko panel through its close button.
            if (variant == RateVariant.Quessa)
            {
                game.Click(game.Find(panel).FindDeep("LessStars")!);
                game.Until(() => DialogBoxUI.IsShown, 5, "the feedback question");
                Assert.Equal(Zelvo.Core.Localization.Texts.Get("WhyNot5Star"), DialogBoxUI.Instance!.Text!.Text);
                game.Click(DialogBoxUI.Instance.Node.FindDeep("Cancel")!);
            }
            else
            {
                game.Click(game.Find(panel).FindDeep("Close")!);
            }

            Assert.False(Prompted(game));
            // Neither way out opens an address or sets the key that ends the prompt for good; it
            // is only put off.
            Assert.Empty(game.Host.OpenedUrls);
            Assert.Equal(0, game.Driver.Engine.Preferences.GetInt(RateUsManager.IsRateUsKey));

            // The same day, even after a restart: no second prompt.
            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => ManagerController.Instance?.Data != null, 30, "the home page");
            game.Run(1);
            ConvertDiamonds(game);
            Assert.False(Prompted(game));
        }
        finally
        {
            game.Dispose();
        }
    }
}
