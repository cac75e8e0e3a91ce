/*
 * Opens the training page from the office for each test, then bends the server's reply to one of
 * two calls, the team estimate or the purchase of extra time. Estimate tests start from
 * OpenTeamTab, which leaves a good estimate on screen, and purchase tests go through OpenPurchase.
 * Switches are set before the click that sends the call, and Clear removes the earlier ones when a
 * test needs a different reply. The node properties search the page at each read, so they follow
 * what it currently holds.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>
/// The team training page's estimate and train button, and the extra-time purchase with its busy OK button, checked
/// against what a player is promised: a refused or broken reply never takes away what is shown nor leaves a button busy.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TrainingAcceptanceTests : IDisposable
{
    private const string Estimate = "Userplayers/teamTraining";
    private const string Purchase = "users/buyExtraTrainingTime";
    private readonly GameDriver game;
    private readonly Node training;

    public TrainingAcceptanceTests()
    {
        game = Played.AtHome();
        training = Played.OpenTraining(game);
    }

    public void Dispose() => game.Dispose();

    private Node Team => training.FindDeep("TeamPage")!;
    private Node Gain => Team.FindDeep("Gain")!.FindDeep("Text")!;
    private Node TrainButton => Team.FindDeep("TrainButton")!;
    private Node ErrorComp => Team.FindDeep("ErrorComp")!;
    private List<Node> Bars => Team.FindDeep("TeamSkills")!.Children.ToList();

    /// <summary>
    /// The two spaces are part of the text the page shows, and the comparison is exact.
    /// </summary>
    private static string GainText(string amount) => Texts.Get("unit") + "  " + amount;

    /// <summary>
    /// Callers pass 1.5, the gain the last wait looks for.
    /// </summary>
    private void OpenTeamTab(double increase)
    {
        // Has to come before the click, because opening the tab already asks for an estimate.
        game.Server.Switches.Reshape(Estimate, reply => reply["data"]!["ResultIncrease"] = increase);
        game.Click(training.FindDeep("Tab TrainTeam")!);
        game.Run(1.5);
        game.Until(() => Played.Text(Gain) == GainText("1.5"), 5, "the first estimate");
    }

    // TT1
    [Fact]
    public void A_successful_estimate_shows_the_gain_and_the_train_button()
    {
        OpenTeamTab(1.5);
        Assert.True(TrainButton.ActiveInHierarchy);
        Assert.False(ErrorComp.ActiveInHierarchy);
    }

    // TT2, TT3
    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.ServerError)]
    public void A_failed_estimate_after_a_good_one_keeps_the_gain_and_the_train_button(PathFault fault)
    {
        OpenTeamTab(1.5);
        // Removes the reshaped reply of OpenTeamTab, leaving the fault alone to decide the next
        // estimate.
        game.Server.Switches.Clear();
        game.Server.Switches.Fail(Estimate, fault);
        game.Click(Bars[1]);
        game.Run(1);

        Assert.Equal(GainText("1.5"), Played.Text(Gain));
        Assert.True(TrainButton.ActiveInHierarchy, "the train button stays until the next estimate is asked");
        // A failed estimate is silent: no dialog opens, unlike a refused purchase.
        Assert.Empty(Played.DialogTexts(game));
        Assert.Empty(game.Thrown);
    }

    // TT4
    [Fact]
    public void The_estimate_asked_after_a_failed_one_shows_the_fixed_error_and_hides_the_train_button()
    {
        OpenTeamTab(1.5);
        game.Server.Switches.Clear();
        // A refusal in the server's own form: a fail status, a message and no data.
        game.Server.Switches.Reshape(Estimate, reply =>
        {
            reply["status"] = "fail";
            reply["message"] = "The coach is away today";
            reply.Remove("data");
        });
        // The first failure leaves the old gain and button in place, as the test above checks.
        // Asking again through the next bar is what brings up the error.
        game.Click(Bars[1]);
        game.Run(1);
        game.Click(Bars[2]);
        game.Run(1);

        Assert.False(TrainButton.ActiveInHierarchy);
        Assert.True(ErrorComp.ActiveInHierarchy);
        // The error is a fixed text from the game's own table; the server's message must not
        // appear anywhere on screen.
        Assert.Equal(Texts.Get("YourTeamTRained"), Played.Text(ErrorComp.FindDeep("Paragraph")!));
        Assert.Equal(GainText("0"), Played.Text(Gain));
        Assert.DoesNotContain(Played.Shown(game.Scene.Root), t => t.Contains("coach is away", StringComparison.Ordinal));
    }

    private Node Popup => Played.ExtraTimePopup(training);
    private Node Buy => Played.ExtraTimeBuy(training);

    private void OpenPurchase()
    {
        game.Click(training.FindDeep("PlusButton")!);
        game.Until(() => Popup.ActiveInHierarchy, 5, "the purchase popup");
        game.Run(0.5);
    }

    // EX1
    [Fact]
    public void The_price_is_the_amount_divided_by_eight_without_the_fraction()
    {
        OpenPurchase();
        var amount = Popup.FindDeep("Amount")!;
        var price = Popup.FindDeep("Price")!;
        // Maps each amount to the price shown for it, and also tells the loop which options are
        // already done.
        var seen = new Dictionary<string, string>();
        for (var i = 0; i < 3; i++)
        {
            game.Click(amount);
            game.Run(0.5);
            // Labels under the Amount node are left out, so its own caption is not taken for an
            // option.
            var options = game.Scene.Root.SelfAndDescendants()
                .Where(n => n.ActiveInHierarchy && n.Get<Zelvo.Engine.Text.Label>() is { } l && (l.Text is "60" or "120" or "180") && !n.Path.StartsWith(amount.Path, StringComparison.Ordinal))
                .ToList();
            var option = options.FirstOrDefault(o => !seen.ContainsKey(Played.Text(o)));
            // Leaving early keeps the map short, and the comparison at the end then fails.
            if (option == null)
                break;
            var value = Played.Text(option);
            // The click goes to the parent when that carries the button or toggle, otherwise to
            // the label itself.
            game.Click(option.Parent!.Get<Zelvo.Engine.Controls.Button>() != null || option.Parent!.Get<Zelvo.Engine.Controls.Toggle>() != null ? option.Parent! : option);
            game.Run(0.5);
            seen[value] = Played.Text(price);
        }

        // 60 / 8 is 7.5 and shows 7, 120 / 8 is 15, and 180 / 8 is 22.5 and shows 22. Rounding to
        // the nearest would give 8 for the first.
        Assert.Equal(new Dictionary<string, string> { ["60"] = "7", ["120"] = "15", ["180"] = "22" }, seen);
    }

    // EX2, EX3
    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.ServerError)]
    public void A_failed_purchase_leaves_no_busy_button_and_the_popup_buys_again(PathFault fault)
    {
        game.Server.Switches.Fail(Purchase, fault);
        // Recording starts before the first purchase, as Sent counts from the recorded paths.
        game.Server.Switches.RecordPaths();
        OpenPurchase();
        game.Click(Buy);
        // The long limit leaves room for the repeated tries after a server error.
        game.Until(() => !Played.Busy(Buy), 60, "the OK button to end its busy state after the reply");
        game.Dismiss();

        // The popup may have closed after the failure; both outcomes are accepted as long as it
        // can buy again.
        if (!Popup.ActiveInHierarchy)
            OpenPurchase();
        Assert.False(Played.Busy(Buy));
        // A server error is tried again by the transport; whatever the tries, the second OK sends a purchase of its own.
        int Sent() => game.Server.Switches.Asked.Count(p => p.Contains("buyExtraTrainingTime", StringComparison.OrdinalIgnoreCase));
        // Taken after the first purchase has ended, so its tries are not counted as the second
        // one's. Only growth is checked, since one purchase can send several requests.
        var before = Sent();
        game.Click(Buy);
        game.Run(1);
        // Waits for the reply, so that no request is open when the final checks run.
        game.Until(() => game.StillWaiting().Count == 0, 60, "the second purchase's reply");
        game.Dismiss();
        Assert.True(Sent() > before, "the popup bought again");
        Assert.Empty(game.StillWaiting());
        Assert.Empty(game.Thrown);
    }

    // EX2: the refused purchase tells the player the server's words
    [Fact]
    public void A_refused_purchase_shows_the_servers_message()
    {
        game.Server.Switches.Reshape(Purchase, reply =>
        {
            reply["status"] = "fail";
            reply["message"] = "Not enough diamonds for this time";
            reply.Remove("data");
        });
        OpenPurchase();
        game.Click(Buy);
        // Here the server's own words must reach the player, unlike the estimate's fixed error.
        game.Until(() => Played.DialogTexts(game).Contains("Not enough diamonds for this time"), 5, "the error dialog");
        game.Dismiss();
        game.Run(0.5);
        Assert.False(Played.Busy(Buy));
    }

    // EX4
    [Fact]
    public void A_double_click_buys_once()
    {
        game.Server.Switches.RecordPaths();
        OpenPurchase();
        // No time is run between the two clicks, so the second comes while the first purchase is
        // still under way.
        game.Driver.Click(Buy);
        game.Driver.Click(Buy);
        game.Run(1);
        game.Dismiss();
        // Counts requests rather than dialogs or time gained, so a second send would show even if
        // the server refused it.
        Assert.Equal(1, game.Server.Switches.Asked.Count(p => p.Contains("buyExtraTrainingTime", StringComparison.OrdinalIgnoreCase)));
    }
}
