using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market;
using Zelvo.Game.Market.Search;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Acceptance.Club;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Market;

/// <summary>
/// Searching the market and buying from the players found, as a player does: the position group chosen is the one
/// searched for; a search that fails ends its busy state; a purchase the server refuses is told under "Error" and costs
/// nothing.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class PlayerSearchAcceptanceTests : IDisposable
{
    private const string Search = "userplayers/searchUserplayer";
    private readonly GameDriver game = Demo.AtHomeWithTransferManager();

    public void Dispose()
    {
        game.Dispose();
        // The filters outlive the game; the next one starts from the defaults.
        CollectSearchPlayerInfo.Reset();
    }

    private Node Page => game.Find(Played.Pages + TransferPage.PageName);

    private Node SearchPanel => Page.FindDeep(SearchPage.PageName)!;

    private List<SearchPlayerBuyRow> Found() =>
        SearchPanel.SelfAndDescendants().Select(n => n.Get<SearchPlayerBuyRow>()).OfType<SearchPlayerBuyRow>()
            .Where(r => r.Node.ActiveInHierarchy && r.currentPlayer != null).ToList();

    private void OpenSearch()
    {
        game.OpenMenu(MenuEntry.Manager);
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => Page.FindDeep("Tab TabSearch") is { ActiveInHierarchy: true }, 30, "the transfer page");
        game.Run(1);
        game.Click(Page.FindDeep("Tab TabSearch")!);
        game.Run(1);
        // The filters outlive the screen: start from the attackers, whom the market always has.
        game.Click(SearchPanel.FindDeep("Tab SearchGroupATT")!);
        // A price ceiling that every market player is under.
        game.Click(SearchPanel.FindDeep("MaxPrice")!);
        game.Driver.Type("900000");
    }

    [Theory]
    [InlineData("GK")]
    [InlineData("DEF")]
    [InlineData("MID")]
    [InlineData("ATT")]
    public void The_players_found_are_of_the_position_group_chosen(string group)
    {
        OpenSearch();
        game.Click(SearchPanel.FindDeep("Tab SearchGroup" + group)!);
        Assert.Equal(group, CollectSearchPlayerInfo.searchData.position);
        game.Click(SearchPanel.FindDeep("SearchButton")!);
        game.Until(() => !Played.Busy(SearchPanel.FindDeep("SearchButton")!), 10, "the search");
        game.Run(1);

        // Whom the server finds is its own affair; whoever it finds plays in the group asked for.
        Assert.All(Found(), r => Assert.Equal(group, r.currentPlayer!.position));
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    public void A_search_that_fails_ends_its_busy_state_and_a_later_one_finds_players(PathFault fault)
    {
        OpenSearch();
        game.Server.Switches.Fail(Search, fault);
        var button = SearchPanel.FindDeep("SearchButton")!;
        game.Click(button);
        game.Until(() => !Played.Busy(button), 60, "the search to end");
        game.Dismiss();

        game.Server.Switches.Clear();
        game.Click(button);
        game.Until(() => Found().Count > 0, 10, "players found");
        game.Run(0.5);
        Assert.False(Played.Busy(button));
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void A_purchase_the_server_refuses_is_told_under_error_and_costs_nothing()
    {
        OpenSearch();
        game.Click(SearchPanel.FindDeep("SearchButton")!);
        game.Until(() => Found().Count > 0, 10, "players found");
        game.Server.Switches.Fail("Userplayers/transferPlayer", PathFault.Refused);
        var coins = game.State!.me!.coin;
        var player = Found()[0].currentPlayer!.id;

        game.Click(Found()[0].Node.FindDeep("BuyButton")!);
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("BuyPlayer")!), 10, "the purchase prompt");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        var said = new List<string>();
        game.Until(() =>
        {
            said.AddRange(Played.DialogTexts(game));
            if (said.Contains(Texts.Get("Error")!) && said.Contains("refused"))
                return true;
            if (Played.DialogTexts(game).Count > 0)
                game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
            game.Run(0.3);
            return false;
        }, 20, "the refusal under Error");

        Assert.DoesNotContain(Texts.Get("TransformSuccessfull")!, said);
        Assert.Equal(coins, game.State!.me!.coin);
        game.Server.Change(w => Assert.NotEqual(w.ClubOf(Demo.Manager(game, w)).Id, w.Players.Single(p => p.Id == player).ClubId));
    }
}
