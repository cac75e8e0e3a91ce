/*
 * Drives the sell tab of the transfer page through the real screens, against a local server whose
 * replies a test can fail or reshape. Most tests go through OpenSale, which opens the tab, picks
 * the first sellable player and waits for his price range; TypePrice then enters a price and waits
 * for a dialog. Accepting a price only brings up a prompt, and the sale is sent once its Ok is
 * clicked. Results are read from the dialogs, from the server's recorded paths and from its world.
 * Faults and reshaped replies have to be set before the step that sends the request.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market;
using Zelvo.Game.Market.Sell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Players;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Acceptance.Club;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Market;

/// <summary>
/// Putting a player on auction as a player does: the price must lie within the range the server names, both ends
/// included; a sale the server refuses leaves him off the market; without transfers left or without a diamond the
/// list of players to sell stays empty.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class SaleAcceptanceTests : IDisposable
{
    private const string Sale = "Userplayers/sellPlayerInAuction";
    private readonly GameDriver game = Demo.AtHomeWithTransferManager();

    public void Dispose() => game.Dispose();

    private Node Page => game.Find(Played.Pages + TransferPage.PageName);

    private Node Popup => Page.FindDeep(SalePopup.Name)!;

    /// <summary>
    /// Keeps only the rows that are active and hold a player, so hidden or unfilled rows of the
    /// table do not count as players for sale. The list is built anew on each call, so a test that
    /// calls it after a wait sees the table as it then stands.
    /// </summary>
    private List<FilteredTableRow> Sellable() =>
        Page.FindDeep("Sellable")!.SelfAndDescendants().Select(n => n.Get<FilteredTableRow>())
            .OfType<FilteredTableRow>().Where(r => r.Node.ActiveInHierarchy && r.PlayerData != null).ToList();

    /// <summary>
    /// Opens the page through the manager menu, since the transfer entry is reached from there. The
    /// tab is waited for before it is clicked, and the closing run gives the list time to load;
    /// callers that expect players still wait for them themselves.
    /// </summary>
    private void OpenSellTab()
    {
        game.OpenMenu(MenuEntry.Manager);
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => Page.FindDeep("Tab TabSell") is { ActiveInHierarchy: true }, 30, "the transfer page");
        game.Run(1);
        game.Click(Page.FindDeep("Tab TabSell")!);
        game.Run(1.5);
    }

    /// <summary>
    /// Returns only once the hint is visible, because the tests read the controller's Range
    /// straight afterwards and treat it as present.
    /// </summary>
    private UserPlayerSellPlayerView OpenSale()
    {
        OpenSellTab();
        game.Until(() => Sellable().Count > 0, 10, "the sellable players");
        game.Click(Sellable()[0].Node);
        game.Until(() => Popup.FindDeep("Hint") is { ActiveInHierarchy: true }, 10, "his price range");
        return Popup.Get<UserPlayerSellPlayerView>()!;
    }

    /// <summary>
    /// Selects the field's whole text first, so that the typed digits replace what stands there
    /// instead of being added to it. It ends at the first dialog, whether that is the sale prompt
    /// or an error, and leaves the dialog open for the caller to read or answer.
    /// </summary>
    private void TypePrice(int price)
    {
        var field = Popup.FindDeep("SellPrice")!;
        game.Click(field);
        field.GetInChildren<TextInput>()!.SelectAll();
        game.Driver.Type(price.ToString(CultureInfo.InvariantCulture));
        game.Click(Popup.FindDeep("SellButton")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "an answer to the price");
    }

    /// <summary>
    /// Plain digits without group separators, which is the form in which the error text is expected
    /// to name both ends of the range.
    /// </summary>
    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Both ends of the coin range are prices; one coin outside either end is not, and nothing is sent for it.
    [Theory]
    [InlineData("min", -1, false)]
    [InlineData("min", 0, true)]
    [InlineData("max", 0, true)]
    [InlineData("max", 1, false)]
    public void A_coin_price_is_taken_within_the_range_both_ends_included(string end, int offset, bool taken)
    {
        var view = OpenSale();
        var range = view.Controller!.Range!;
        var name = view.PlayerData!.name;
        game.Server.Switches.RecordPaths();

        // The price is worked out from the range the server gave this player. With a minimum of
        // 500, for example, offset -1 types 499, which must be refused, and offset 0 types 500,
        // which must be taken.
        TypePrice((end == "min" ? range.minCoinPrice : range.maxCoinPrice) + offset);

        var said = Played.DialogTexts(game);
        if (taken)
        {
            Assert.Contains(Texts.Get("SellPlayer")!, said);
            Assert.Contains(said, t => t.Contains(name!, StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains(Texts.Get("Error")!, said);
            Assert.Contains(said, t => t.Contains(Digits(range.minCoinPrice), StringComparison.Ordinal) && t.Contains(Digits(range.maxCoinPrice), StringComparison.Ordinal));
        }

        game.Run(0.5);
        // Holds for the accepted prices too: the prompt is open but its Ok has not been clicked,
        // so no sale may have been sent yet.
        Assert.DoesNotContain(game.Server.Switches.Asked, p => p.Trim('/').Equals(Sale, StringComparison.OrdinalIgnoreCase));
        Assert.True(Popup.ActiveInHierarchy, "the popup stays while the price is answered");
    }

    [Fact]
    public void A_sale_the_server_refuses_leaves_him_off_the_market_and_no_button_busy()
    {
        var view = OpenSale();
        var range = view.Controller!.Range!;
        var player = view.PlayerData!.id;
        game.Server.Switches.Fail(Sale, PathFault.Refused);

        // The lowest price is a valid one, so the popup's own range check lets it through and the
        // refusal can only come from the server.
        TypePrice(range.minCoinPrice);
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        game.Run(1);

        // Looks the player up in the server's world, not in the client's copy, so a screen that
        // merely looks right cannot pass.
        game.Server.Change(w => Assert.NotEqual(2, w.Players.Single(p => p.Id == player).State));
        Assert.False(Played.Busy(Popup.FindDeep("SellButton")!), "the sell button is not left busy");
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void A_release_the_server_refuses_keeps_him_in_the_club_and_no_button_busy()
    {
        var view = OpenSale();
        var player = view.PlayerData!.id;
        // The club is noted before the release is tried, to be compared with the server's world
        // afterwards.
        var club = game.Server.Inspect(w => w.Players.Single(p => p.Id == player).ClubId);
        game.Server.Switches.Fail("Userplayers/riddancePlayer", PathFault.Refused);

        game.Click(Popup.FindDeep("ReleaseButton")!);
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("FirePlayer")!), 10, "the release prompt");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        game.Dismiss();
        game.Run(1);

        Assert.Equal(club, game.Server.Inspect(w => w.Players.Single(p => p.Id == player).ClubId));
        Assert.Contains(Sellable(), r => r.PlayerData!.id == player);
        Assert.False(Played.Busy(Popup.FindDeep("ReleaseButton")!), "the release button is not left busy");
    }

    // The players to sell are listed only with a transfer left and at least one diamond; without a diamond it says so.
    [Theory]
    [InlineData(1, 1, true, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 0, false, true)]
    public void Players_are_listed_for_sale_only_with_a_transfer_left_and_a_diamond(int remaining, int diamonds, bool listed, bool notice)
    {
        // The reply carries transfers made, not transfers left, so the wanted remainder is taken
        // from the maximum: with a maximum of 5 and 1 remaining, seasonTransfer becomes 4.
        var max = game.State!.myStaffs!.Transfermanager!.max_transfer;
        game.Server.Switches.Reshape("transfers/userAuction", reply => ((JObject)reply["data"]!)["seasonTransfer"] = max - remaining);
        game.Server.Change(w => Demo.Manager(game, w).Diamond = diamonds);
        // The client has held its own copy of the manager since signing in, so the diamonds are
        // set there as well as on the server; otherwise the two would disagree.
        game.State.me!.diamond = diamonds;

        OpenSellTab();
        // A fixed wait, because two of the three cases expect an empty list and there is then no
        // row to wait for.
        game.Run(1);

        Assert.Equal(listed, Sellable().Count > 0);
        var list = Page.SelfAndDescendants().Select(n => n.Get<SellablePlayersListView>()).OfType<SellablePlayersListView>().Single();
        // The notice belongs to the missing diamond alone: with no transfer left but one diamond,
        // the list is empty and the notice stays hidden.
        Assert.Equal(notice, list.lessThanOneGem!.ActiveInHierarchy);
    }
}
