/*
 * Plays whole market stories through GameDriver, which runs the game together with a local server.
 * The tests click nodes found by name and poll with Until, because replies and list updates arrive
 * some frames later. Server.Change reaches into the server's world, to prepare a case or to check
 * what was stored. OpenTransfers has to run before the helpers that look inside the page, and
 * Relaunch starts the game again to show what outlived the session.
 */
using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.World;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Market;

/// <summary>The transfer market played on the local server: auctions, sales and the search, reached from the side menu.</summary>
[Collection(ToolkitStatics.Name)]
public class MarketJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    private static Node Page(GameDriver game) => game.Find(Pages + TransferPage.PageName);

    /// <summary>
    /// Goes by way of the Manager page, so a call made while the transfer page is open leaves it
    /// and comes back, which shows the current auctions. Returns once at least one row is filled.
    /// </summary>
    private static void OpenTransfers(GameDriver game)
    {
        game.OpenMenu(MenuEntry.Manager);
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => Rows(game).Any(), 30, "the auction rows");
    }

    /// <summary>
    /// Rows that are hidden or hold no auction are skipped. The list is read anew on each call,
    /// since a bid moves rows.
    /// </summary>
    private static List<AuctionPlayerRow> Rows(GameDriver game) =>
        Page(game).FindDeep("AuctionTable")!.SelfAndDescendants().Select(n => n.Get<AuctionPlayerRow>()).OfType<AuctionPlayerRow>()
            .Where(r => r.Node.ActiveInHierarchy && r.Auction != null).ToList();

    /// <summary>
    /// Single throws when the id is missing or appears twice, so the auction has to be in the list
    /// already.
    /// </summary>
    private static AuctionPlayerRow Row(GameDriver game, long id) => Rows(game).Single(r => r.MyID() == id);

    private static void Tab(GameDriver game, string key) => game.Click(Page(game).FindDeep("Tab " + key)!);

    /// <summary>
    /// A dialog that exists but is hidden counts as none.
    /// </summary>
    private static Node? Dialog(GameDriver game) => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true } d ? d : null;

    /// <summary>
    /// Answers the open dialog and returns its text. It is done when no dialog is open or one with
    /// another text has taken its place, so two dialogs in a row with the same text would run into
    /// the time limit.
    /// </summary>
    private static string AnswerDialog(GameDriver game, bool ok = true)
    {
        game.Until(() => Dialog(game) != null, 10, "a dialog");
        var dialog = Dialog(game)!;
        var text = dialog.FindDeep("Message")!.Get<Label>()!.Text;
        game.Click(dialog.FindDeep(ok ? "Ok" : "Cancel")!);
        // The answer may open the next dialog at once.
        game.Until(() => Dialog(game) is not { } next || next.FindDeep("Message")!.Get<Label>()!.Text != text, 10, "the dialog to close");
        return text;
    }

    /// <summary>
    /// Compares with the first visible sibling that is an auction row, so other children of the
    /// table do not count.
    /// </summary>
    private static bool IsTop(AuctionPlayerRow row) =>
        row.Node.Parent!.Children.First(n => n.ActiveSelf && n.Get<AuctionPlayerRow>() != null) == row.Node;

    /// <summary>Moves both clocks, the server's and the game's, as a real wait would.</summary>
    private static void Wait(GameDriver game, int seconds)
    {
        game.Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.VirtualClock.Advance(seconds);
        // Gives the game some frames to notice the new time before the test looks at it.
        game.Run(0.5);
    }

    [Fact]
    public void The_transfer_managers_card_leads_to_his_list_on_the_staff_screen()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        OpenTransfers(game);
        game.Click(Page(game).FindDeep("ManagerCard")!.Find("Click")!);
        // The page can be open before its list is filled, so the wait also asks for a visible hire
        // button.
        game.Until(() => game.IsShown(Pages + MenuEntry.Employee)
            && game.Find(Pages + MenuEntry.Employee).SelfAndDescendants().Any(n => n.Name == "BuyBotton" && n.ActiveInHierarchy), 10, "the transfer manager's list");
        Assert.NotNull(game.Find(Pages + MenuEntry.Employee).FindDeep("StaffInfor"));
    }

    [Fact]
    public void An_auction_is_bid_on_lost_to_a_rival_and_won_and_the_player_is_bought_for_good()
    {
        using var first = new GameDriver();
        first.PassStartUp();
        first.SignInAsDemo();
        first.PassStartUp();
        // A using variable cannot be reassigned. This second variable moves on to the relaunched
        // game, while first and second each dispose their own driver.
        var game = first;
        OpenTransfers(game);
        // The auction that ends last leaves the most time for the hire, the two bids and the
        // rival's answer.
        var target = Rows(game).OrderByDescending(r => r.Auction!.Transfer!.endtime).First();
        // Id, name and player id are kept as values because the row may move or show another
        // auction later, and the relaunched game has new rows.
        var id = target.MyID();
        var name = target.Auction!.Player!.name;
        var playerId = target.Auction.Player.id;

        // Without a transfer manager there are no transfers: OK leads to his list on the staff screen, where he is hired.
        game.Click(target.Node.FindDeep("BidButton")!);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("NotEnoughTransfer"), AnswerDialog(game));
        // Null until a hire button is visible, so the same function serves as the wait's condition
        // and as the way to fetch the button.
        Node? Hire() => game.Find(Pages + MenuEntry.Employee).SelfAndDescendants().FirstOrDefault(n => n.Name == "BuyBotton" && n.ActiveInHierarchy);
        game.Until(() => game.IsShown(Pages + MenuEntry.Employee) && Hire() != null, 10, "the transfer manager's list");
        Assert.NotNull(game.Find(Pages + MenuEntry.Employee).FindDeep("StaffInfor"));
        var hire = Hire()!;
        game.Click(hire);
        AnswerDialog(game);
        game.Until(() => game.State!.myStaffs?.Transfermanager != null, 10, "the hire");

        OpenTransfers(game);
        game.Click(Row(game, id).Node.FindDeep("BidButton")!);
        game.Until(() => Row(game, id).Auction!.ImTop, 10, "the bid");
        Assert.Equal(AuctionRowState.GreenColor, Row(game, id).ChangeColorBid[0].Color);
        // The move to the top comes a little after the bid is confirmed, so the order is checked
        // half a second later.
        game.Run(0.5);
        Assert.True(IsTop(Row(game, id)), "the auction bid on stands on top");

        // A rival answers a few seconds later; the list shows him on top of the bids.
        Wait(game, 5);
        OpenTransfers(game);
        // Waits for the row to be present and no longer led; Row alone would throw if the list
        // were still filling.
        game.Until(() => Rows(game).Any(r => r.MyID() == id && !r.Auction!.ImTop), 10, "the rival's bid");
        Assert.Equal(AuctionRowState.RedColor, Row(game, id).ChangeColorBid[0].Color);

        game.Click(Row(game, id).Node.FindDeep("BidButton")!);
        game.Until(() => Row(game, id).Auction!.ImTop, 10, "the second bid");
        // Price and balance are read while the auction is led and not yet settled. A winning bid
        // of 900 from a balance of 10000 must leave 9100 after the relaunch.
        var price = Row(game, id).Auction!.Userbid![0].coin;
        var coins = game.State!.me!.coin;

        // The auction ends; the row asks until the server has settled it, and shows the win.
        Wait(game, Row(game, id).Auction!.Transfer!.endtime - Core.State.ServerTimeHelper.ServerTimeStamp + 3);
        game.Until(() => Row(game, id).winMessage!.ActiveInHierarchy, 10, "the win");
        Assert.False(Row(game, id).bidButton!.ActiveInHierarchy);
        // Clubs[0] is the demo manager's club. The world is asked directly, so the win is checked
        // where it is stored and not just on the row.
        game.Server.Change(w => Assert.Equal(w.Clubs[0].Id, w.Players.Single(p => p.Id == playerId).ClubId));

        // A new start has to load balance and history again, so what is checked from here on was
        // kept by the server.
        game = game.Relaunch();
        using var second = game;
        game.PassStartUp();
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => game.State!.me!.coin == coins - price, 10, "the price paid");
        Tab(game, "TabBought");
        game.Until(() => Page(game).FindDeep(Zelvo.Game.Market.History.HistoryPage.BoughtName)!.SelfAndDescendants()
            .Select(n => n.Get<Zelvo.Game.Market.History.PlayerTransferBuyTableRow>())
            .Any(r => r is { Node.ActiveInHierarchy: true } && r.PlayerName!.Text == name), 10, "him under Bought");
    }

    /// <summary>The demo manager with a transfer manager already hired, on the transfer page.</summary>
    private static GameDriver WithManager()
    {
        var game = new GameDriver();
        game.PassStartUp();
        game.Server.Change(w => w.Clubs[0].Staff["transfermanager"] = "G");
        game.SignInAsDemo();
        game.PassStartUp();
        OpenTransfers(game);
        return game;
    }

    /// <summary>
    /// Visible result rows that have been given a player; rows without one are left out, so an
    /// empty list means nothing has been found yet.
    /// </summary>
    private static List<Zelvo.Game.Market.Search.SearchPlayerBuyRow> FoundRows(Node search) =>
        search.SelfAndDescendants().Select(n => n.Get<Zelvo.Game.Market.Search.SearchPlayerBuyRow>())
            .OfType<Zelvo.Game.Market.Search.SearchPlayerBuyRow>().Where(r => r.Node.ActiveInHierarchy && r.currentPlayer != null).ToList();

    /// <summary>
    /// The table name is that of a list on the sell tab, such as Sellable or OnSale. That list must
    /// exist on the page, even if it has no rows.
    /// </summary>
    private static List<Zelvo.Game.Toolkit.Players.FilteredTableRow> Players(GameDriver game, string table) =>
        Page(game).FindDeep(table)!.SelfAndDescendants().Select(n => n.Get<Zelvo.Game.Toolkit.Players.FilteredTableRow>())
            .OfType<Zelvo.Game.Toolkit.Players.FilteredTableRow>().Where(r => r.Node.ActiveInHierarchy && r.PlayerData != null).ToList();

    /// <summary>
    /// The popup stays in the page while closed, so tests check whether it is active and not
    /// whether it is found.
    /// </summary>
    private static Node Popup(GameDriver game) => Page(game).FindDeep(Zelvo.Game.Market.Sell.SalePopup.Name)!;

    [Fact]
    public void A_player_is_put_on_sale_at_a_price_typed_in_Persian_digits_taken_off_again_and_another_released()
    {
        using var game = WithManager();
        Tab(game, "TabSell");
        // More than four, because the fourth player is sold and others are needed afterwards for
        // the release and for the popup opened last.
        game.Until(() => Players(game, "Sellable").Count > 4, 10, "the sellable players");
        game.Run(1);
        List<long> Order() => Players(game, "Sellable").Select(r => r.PlayerData!.id).ToList();
        var order = Order();
        // One from the middle of the list, so that his place in it shows.
        var player = Players(game, "Sellable")[3].PlayerData!;
        game.Click(Players(game, "Sellable")[3].Node);
        // The hint becomes visible with the price range, so Controller.Range can be read after
        // this wait.
        game.Until(() => Popup(game).FindDeep("Hint") is { ActiveInHierarchy: true }, 10, "his price range");
        var view = Popup(game).Get<Zelvo.Game.Market.Sell.UserPlayerSellPlayerView>()!;
        var range = view.Controller!.Range!;
        string Persian(int n) => Zelvo.Core.Time.UnixTimeLabelFormatter.ToPersianDigits(n.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The field takes digits of any script and no letters; a price outside the range says so before any question.
        var field = Popup(game).FindDeep("SellPrice")!;
        var input = field.GetInChildren<Zelvo.Engine.Controls.TextInput>()!;
        game.Click(field);
        input.SelectAll();
        // With a maximum of 500 this types a, 501 in Persian digits and x; the letters must be
        // dropped and the digits kept as typed.
        game.Driver.Type("a" + Persian(range.maxCoinPrice + 1) + "x");
        Assert.Equal(Persian(range.maxCoinPrice + 1), input.Text);
        game.Click(Popup(game).FindDeep("SellButton")!);
        Assert.Contains(range.maxCoinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), AnswerDialog(game));
        game.Run(0.5);
        // A refused price ends with its message: no confirmation may follow it.
        Assert.Null(Dialog(game));
        Assert.True(Popup(game).ActiveInHierarchy, "a refused price keeps the popup");

        game.Click(field);
        input.SelectAll();
        game.Driver.Type(Persian(range.minCoinPrice));
        game.Click(Popup(game).FindDeep("SellButton")!);
        // The confirmation names the price it sells at.
        Assert.Contains(Zelvo.Core.Helpers.NumberFormatter.BeautifullPrice(range.minCoinPrice), AnswerDialog(game));
        // A closed popup is not enough, as the list is filled separately; he must also appear
        // among the players on sale.
        game.Until(() => !Popup(game).ActiveInHierarchy && Players(game, "OnSale").Any(r => r.PlayerData!.id == player.id), 10, "him on sale");
        Assert.Equal(range.minCoinPrice, Players(game, "OnSale").Single(r => r.PlayerData!.id == player.id).PlayerData!.coin_price);
        Assert.DoesNotContain(Players(game, "Sellable"), r => r.PlayerData!.id == player.id);

        // Opened on sale, he shows his price and its cancellation, no price field; taken off, he is back in his place.
        game.Click(Players(game, "OnSale").Single(r => r.PlayerData!.id == player.id).Node);
        game.Until(() => Popup(game).FindDeep("CancelSell") is { ActiveInHierarchy: true }, 10, "the cancel button");
        Assert.False(Popup(game).FindDeep("SellFireParent")!.ActiveInHierarchy, "a player on sale offers no second sale");
        game.Click(Popup(game).FindDeep("CancelSellButton")!);
        game.Until(() => Players(game, "Sellable").Any(r => r.PlayerData!.id == player.id), 10, "him back among the sellable");
        game.Run(0.5);
        // Compares the whole order and not just his presence: a player added back at the end of
        // the list would fail here.
        Assert.Equal(order, Order());
        Assert.DoesNotContain(Players(game, "OnSale"), r => r.PlayerData!.id == player.id);

        var other = Players(game, "Sellable").First(r => r.PlayerData!.id != player.id);
        var otherId = other.PlayerData!.id;
        game.Click(other.Node);
        game.Until(() => Popup(game).FindDeep("ReleaseButton") is { ActiveInHierarchy: true }, 10, "the release button");
        game.Click(Popup(game).FindDeep("ReleaseButton")!);
        AnswerDialog(game);
        game.Until(() => !Popup(game).ActiveInHierarchy && Players(game, "Sellable").All(r => r.PlayerData!.id != otherId), 10, "him gone");
        // A released player may be gone from the world or be there without this club. The
        // null-conditional access accepts both.
        game.Server.Change(w => Assert.NotEqual(w.Clubs[0].Id, w.Players.FirstOrDefault(p => p.Id == otherId)?.ClubId));

        // The next player opened after the release shows his own range.
        var next = Players(game, "Sellable").First(r => r.PlayerData!.id != player.id);
        game.Click(next.Node);
        game.Until(() => Popup(game).FindDeep("Hint") is { ActiveInHierarchy: true }, 10, "the next player's range");
        // The popup's view is the same object as before, so this catches a player or range left
        // over from the released one. The price field starts at the lowest allowed price.
        Assert.Equal(next.PlayerData!.id, view.Controller!.Player!.id);
        Assert.Equal(view.Controller.Range!.minCoinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), view.SellPrice!.Text);
    }

    [Fact]
    public void A_search_finds_players_a_purchase_too_dear_leaves_the_bank_offer_and_a_double_click_pays_once()
    {
        using var game = WithManager();
        Tab(game, "TabSearch");
        var search = Page(game).FindDeep(Zelvo.Game.Market.Search.SearchPage.PageName)!;
        game.Click(search.FindDeep("Tab SearchGroupGK")!);
        // Chosen after the goalkeepers, this group has to replace them: the results below may hold
        // attackers only.
        game.Click(search.FindDeep("Tab SearchGroupATT")!);
        // Trained players' powers carry tenths.
        game.Server.Change(w => w.Players.Where(p => p.State == 2).ToList().ForEach(p => p.Skills["pacc"] += 0.35f));
        var max = search.FindDeep("MaxPrice")!;
        game.Click(max);
        game.Driver.Type("900000");
        game.Click(search.FindDeep("SearchButton")!);
        List<Zelvo.Game.Market.Search.SearchPlayerBuyRow> Found() => FoundRows(search);
        // At least two are needed: one to fail on for lack of money and another to buy.
        game.Until(() => Found().Count > 1, 10, "players found");
        Assert.All(Found(), r => Assert.Equal("ATT", r.currentPlayer!.position));

        // Each caption stands over its column's values, and the power is a whole number that fits its cell.
        game.Run(0.5);
        var row = Found()[0];
        float Middle(Node n) => n.WorldRect.Center.X;
        // Compares the horizontal centres of caption and cell and allows a difference of two units
        // either way.
        foreach (var (caption, cell) in new[] { ("Sort OveralPower", row.Power!.Node), ("Sort age", row.Age!.Node), ("Sort coin_price", row.Node.FindDeep("Price")!), ("Sort time", row.Date!.Node) })
            Assert.InRange(Middle(search.FindDeep(caption)!) - Middle(cell), -2, 2);
        Assert.All(Found(), r =>
        {
            Assert.Equal(Zelvo.Game.Toolkit.Players.PowerFigure.Text(r.currentPlayer!.OveralPower), r.Power!.Text);
            Assert.DoesNotContain(".", r.Power.Text);
            Assert.False(r.Power.IsTruncated, r.Power.Text + " is cut");
        });

        // Too little money: the bank is offered and no error dialog covers it.
        game.Server.Change(w => w.ManagerOf(w.Clubs[0]).Coin = 10);
        var dear = Found()[0];
        game.Click(dear.Node.FindDeep("BuyButton")!);
        AnswerDialog(game);
        game.Until(() => Dialog(game) != null, 10, "the bank offer");
        Assert.Equal(Zelvo.Core.Localization.TranslateHelper.Attention, Dialog(game)!.FindDeep("Title")!.Get<Label>()!.Text);
        AnswerDialog(game, ok: false);
        // Gives a late error dialog time to appear after the offer was declined.
        game.Run(1);
        Assert.Null(Dialog(game));

        game.Server.Change(w => w.ManagerOf(w.Clubs[0]).Coin = 5_000_000);
        // Another buy button in view; a notice sliding over the list goes by itself, as a player would wait for it to.
        IEnumerable<Zelvo.Game.Market.Search.SearchPlayerBuyRow> Buyable() => Found().Where(r => r != dear && game.Driver.IsHittable(r.Node.FindDeep("BuyButton")!));
        game.Until(() => Buyable().Any(), 10, "another player to buy");
        var cheap = Buyable().OrderBy(r => r.currentPlayer!.coin_price).First();
        // Read before the purchase, because the row's player may change once he is bought.
        var paid = cheap.currentPlayer!.coin_price;
        var buy = cheap.Node.FindDeep("BuyButton")!;
        game.Click(buy);
        AnswerDialog(game);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("TransformSuccessfull"), AnswerDialog(game));
        // Buying him again, as a second press would, is refused: he is paid for once.
        game.Click(buy);
        AnswerDialog(game);
        // The first answer confirms the question, the second closes the refusal.
        AnswerDialog(game);
        game.Run(1);
        Assert.Null(Dialog(game));
        // At a price of 300000 the balance must be 4700000; being charged twice would leave
        // 4400000.
        game.Server.Change(w => Assert.Equal(5_000_000 - paid, w.ManagerOf(w.Clubs[0]).Coin));
    }

    [Fact]
    public void A_purchase_the_server_cannot_take_leaves_the_buy_button_usable_and_a_later_one_goes_through()
    {
        using var game = WithManager();
        Tab(game, "TabSearch");
        var search = Page(game).FindDeep(Zelvo.Game.Market.Search.SearchPage.PageName)!;
        game.Click(search.FindDeep("SearchButton")!);
        game.Until(() => FoundRows(search).Count > 0, 10, "a player found");
        var row = FoundRows(search)[0];
        // Enough money rules out the bank offer, so the failure below can come just from the
        // connection.
        game.Server.Change(w => w.ManagerOf(w.Clubs[0]).Coin = 50_000_000);
        var buy = row.Node.FindDeep("BuyButton")!;
        var busy = buy.Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>()!;

        // The fault covers the purchase address alone; the rest of the server keeps answering.
        game.Server.Switches.Fail(Zelvo.Core.Api.Transfer.TransferPlayer.URL, Zelvo.LocalServer.Hosting.PathFault.Unavailable);
        game.Driver.AllowErrors = true;
        game.Click(buy);
        AnswerDialog(game);
        Assert.Equal(Zelvo.Core.Localization.TranslateHelper.NoInternetConnection, AnswerDialog(game));
        game.Run(1);
        Assert.Null(Dialog(game));
        // The button must leave its loading state after a failure too, or the second attempt could
        // not be made with it.
        Assert.False(busy.isLoading);

        game.Server.Switches.Fail(Zelvo.Core.Api.Transfer.TransferPlayer.URL, Zelvo.LocalServer.Hosting.PathFault.None);
        // The same button of the same row is pressed again, without a new search in between.
        game.Click(buy);
        AnswerDialog(game);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("TransformSuccessfull"), AnswerDialog(game));
        game.Run(0.5);
        Assert.False(busy.isLoading);
    }

    [Fact]
    public void A_player_put_on_sale_from_his_panel_is_on_sale_after_a_restart()
    {
        using var first = new GameDriver();
        var game = first;
        game.PassStartUp();
        game.Server.Change(w => w.Clubs[0].Staff["transfermanager"] = "G");
        game.SignInAsDemo();
        game.PassStartUp();
        // Training > Personal > a sellable player > Info opens his panel; its statistics page offers the market sale.
        var panel = Zelvo.Tests.Game.Squad.PlayerInfo.PanelFromTraining.Open(game, Zelvo.Game.Market.Sell.SaleRules.Sellable);
        var id = panel.Player!.id;
        // Waits until the panel has faded in fully and still shows the player it was opened for.
        game.Until(() => panel.Player?.id == id && panel.Page!.Alpha == 1, 20, "his panel");
        game.Click(panel.Node.FindDeep("Tab PanelStatistics")!);
        var open = panel.Node.FindDeep("OpenSale")!;
        game.Until(() => open.ActiveInHierarchy, 10, "the market sale button");
        game.Click(open);

        // Opened from the panel, the popup is reached through SaleWindow, because the transfer
        // page was not opened in this session.
        var popup = Zelvo.Game.Market.Sell.SaleWindow.Find()!.View!.Node;
        game.Until(() => popup.FindDeep("Hint") is { ActiveInHierarchy: true }, 10, "his price range");
        Assert.True(game.Driver.IsHittable(popup.FindDeep("SellButton")!), "the popup lies over the panel");
        var range = popup.Get<Zelvo.Game.Market.Sell.UserPlayerSellPlayerView>()!.Controller!.Range!;
        // The middle of the range is legal and, in a range wider than one coin, differs from the
        // minimum the field starts with, so the stored price shows that the typed one was used.
        var price = (range.minCoinPrice + range.maxCoinPrice) / 2;
        var field = popup.FindDeep("SellPrice")!;
        game.Click(field);
        field.GetInChildren<Zelvo.Engine.Controls.TextInput>()!.SelectAll();
        game.Driver.Type(price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Click(popup.FindDeep("SellButton")!);
        AnswerDialog(game);

        // The popup closes and the panel shows him on sale: cancel offered, the market sale not again.
        game.Until(() => !popup.ActiveInHierarchy && panel.Player?.state == 2, 10, "him on sale in the panel");
        game.Run(0.5);
        Assert.True(panel.Node.FindDeep("CancelSell")!.ActiveInHierarchy);
        Assert.False(open.ActiveInHierarchy);

        game = game.Relaunch();
        using var second = game;
        game.PassStartUp();
        game.OpenMenu(MenuEntry.Transfer);
        Tab(game, "TabSell");
        // After the restart he has to come back from the server in the sale list, with the price
        // that was typed.
        game.Until(() => Players(game, "OnSale").Any(r => r.PlayerData!.id == id), 20, "him on sale after a restart");
        Assert.Equal(price, Players(game, "OnSale").Single(r => r.PlayerData!.id == id).PlayerData!.coin_price);
    }
}
