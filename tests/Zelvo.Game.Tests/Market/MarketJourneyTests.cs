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

    private static void OpenTransfers(GameDriver game)
    {
        game.OpenMenu(MenuEntry.Manager);
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => Rows(game).Any(), 30, "the auction rows");
    }

    private static List<AuctionPlayerRow> Rows(GameDriver game) =>
        Page(game).FindDeep("AuctionTable")!.SelfAndDescendants().Select(n => n.Get<AuctionPlayerRow>()).OfType<AuctionPlayerRow>()
            .Where(r => r.Node.ActiveInHierarchy && r.Auction != null).ToList();

    private static AuctionPlayerRow Row(GameDriver game, long id) => Rows(game).Single(r => r.MyID() == id);

    private static void Tab(GameDriver game, string key) => game.Click(Page(game).FindDeep("Tab " + key)!);

    private static Node? Dialog(GameDriver game) => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true } d ? d : null;

    private static string AnswerDialog(GameDriver game, bool ok = true)
    {
        game.Until(() => Dialog(game) != null, 10, "a dialog");
        var dialog = Dialog(game)!;
        var text = dialog.FindDeep("Message")!.Get<Label>()!.Text;
        game.Click(dialog.FindDeep(ok ? "Ok" : "Cancel")!);
        game.Until(() => Dialog(game) == null, 10, "the dialog to close");
        return text;
    }

    private static bool IsTop(AuctionPlayerRow row) =>
        row.Node.Parent!.Children.First(n => n.ActiveSelf && n.Get<AuctionPlayerRow>() != null) == row.Node;

    /// <summary>Moves both clocks, the server's and the game's, as a real wait would.</summary>
    private static void Wait(GameDriver game, int seconds)
    {
        game.Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.VirtualClock.Advance(seconds);
        game.Run(0.5);
    }

    [Fact]
    public void An_auction_is_bid_on_lost_to_a_rival_and_won_and_the_player_is_bought_for_good()
    {
        using var first = new GameDriver();
        first.PassStartUp();
        first.SignInAsDemo();
        first.PassStartUp();
        var game = first;
        OpenTransfers(game);
        var target = Rows(game).OrderByDescending(r => r.Auction!.Transfer!.endtime).First();
        var id = target.MyID();
        var name = target.Auction!.Player!.name;
        var playerId = target.Auction.Player.id;

        // Without a transfer manager there are no transfers: OK leads to his list on the staff screen, where he is hired.
        game.Click(target.Node.FindDeep("BidButton")!);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("NotEnoughTransfer"), AnswerDialog(game));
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
        game.Run(0.5);
        Assert.True(IsTop(Row(game, id)), "the auction bid on stands on top");

        // A rival answers a few seconds later; the list shows him on top of the bids.
        Wait(game, 5);
        OpenTransfers(game);
        game.Until(() => Rows(game).Any(r => r.MyID() == id && !r.Auction!.ImTop), 10, "the rival's bid");
        Assert.Equal(AuctionRowState.RedColor, Row(game, id).ChangeColorBid[0].Color);

        game.Click(Row(game, id).Node.FindDeep("BidButton")!);
        game.Until(() => Row(game, id).Auction!.ImTop, 10, "the second bid");
        var price = Row(game, id).Auction!.Userbid![0].coin;
        var coins = game.State!.me!.coin;

        // The auction ends; the row asks until the server has settled it, and shows the win.
        Wait(game, Row(game, id).Auction!.Transfer!.endtime - Core.State.ServerTimeHelper.ServerTimeStamp + 3);
        game.Until(() => Row(game, id).winMessage!.ActiveInHierarchy, 10, "the win");
        Assert.False(Row(game, id).bidButton!.ActiveInHierarchy);
        game.Server.Change(w => Assert.Equal(w.Clubs[0].Id, w.Players.Single(p => p.Id == playerId).ClubId));

        game = game.Relaunch();
        using var second = game;
        game.PassStartUp();
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => game.State!.me!.coin == coins - price, 10, "the price paid");
        Tab(game, "TabBought");
        game.Until(() => Page(game).FindDeep(Zelvo.Game.Market.History.HistoryPage.BoughtName)!.SelfAndDescendants()
            .Select(n => n.Get<Zelvo.Game.Market.History.PlayerTransferTableRow>())
            .Any(r => r is { Node.ActiveInHierarchy: true } && r.PlayerName!.Text == name), 10, "him under Bought");
    }
}
