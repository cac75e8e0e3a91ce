/*
 * Checks how a typed sale price is read or refused, which players may be sold, and how the sale
 * controller and its popup behave when replies arrive late. The price and eligibility tests call
 * SaleRules directly, while the others send through a MarketStage and resolve its promises in a
 * chosen order. Requests are picked from Sent by position, so those indexes depend on exactly
 * which steps send something.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Market.Sell;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Market;

[Collection(ToolkitStatics.Name)]
public class SaleTests
{
    /// <summary>
    /// Shared by the tests and compared by reference in one of them, so it must not be altered.
    /// Both ends are valid prices: 1000 and 5000 are accepted, while 999 is refused.
    /// </summary>
    private static readonly SellPlayerData Range = new() { minCoinPrice = 1000, maxCoinPrice = 5000, minDiamondPrice = 2, maxDiamondPrice = 9 };

    /// <summary>
    /// Persian digits, Arabic digits and a grouping comma all read as 2500. A minus sign is dropped
    /// rather than refused, so "-5" becomes 5, which lies within the diamond range of 2 to 9.
    /// </summary>
    [Theory]
    [InlineData("۲۵۰۰", true, 2500)]
    [InlineData("٢٥٠٠", true, 2500)]
    [InlineData("2,500", true, 2500)]
    [InlineData("1000", true, 1000)]
    [InlineData("5000", true, 5000)]
    [InlineData("-5", false, 5)]
    public void TypedPricesInAnyDigitsWithinTheRangeAreAccepted(string typed, bool coin, int amount) =>
        Assert.Equal((amount, (string?)null), SaleRules.TryGetSellAmount(typed, coin, Range));

    /// <summary>
    /// Each row stops at a different check: no digits at all, a number too large for 32 bits, zero,
    /// one below the lowest coin price, and one above the highest diamond price.
    /// </summary>
    [Theory]
    [InlineData("abc", true, "Enter a sale price.")]
    [InlineData("99999999999", true, "The price entered is not valid.")]
    [InlineData("0", true, "The sale price must be more than zero.")]
    [InlineData("999", true, "The price in coins must be between 1000 and 5000.")]
    [InlineData("10", false, "The price in diamonds must be between 2 and 9.")]
    public void RefusedPricesSayWhyInTheChosenLanguage(string typed, bool coin, string message)
    {
        using var stage = new MarketStage(() => Node("Empty"));
        Assert.Equal((null, message), SaleRules.TryGetSellAmount(typed, coin, Range));
        Texts.Language = "Farsi";
        Assert.Equal("قیمت وارد شده معتبر نیست.", SaleRules.TryGetSellAmount("99999999999", true, Range).Error);
    }

    /// <summary>
    /// Age 30 is the last that can be sold. The other rows each break one condition: too old,
    /// retired, or in state 2, which marks a player already on sale.
    /// </summary>
    [Theory]
    [InlineData(30, false, 1, true)]
    [InlineData(31, false, 1, false)]
    [InlineData(25, true, 1, false)]
    [InlineData(25, false, 2, false)]
    public void OnlyTheClubsYoungEnoughPlayersNotOnSaleAreSellable(int age, bool retired, int state, bool sellable)
    {
        using var stage = new MarketStage(() => Node("Empty"));
        stage.State.me!.team_id = 4;
        Assert.Equal(sellable, SaleRules.Sellable(new UserPlayer { team_id = 4, age = age, isretired = retired, state = state }));
        // This player passes on age and state, so the foreign team id alone makes him unsellable.
        Assert.False(SaleRules.Sellable(new UserPlayer { team_id = 5, age = 20, state = 1 }));
    }

    [Fact]
    public void ANewPlayerForgetsTheLastRangeAndANewerCallNeverStrandsARelease()
    {
        using var stage = new MarketStage(() => Node("Empty"));
        var shown = new List<string>();
        var sale = new UserplayersSellPlayerController { Send = stage.Send, Dialogs = stage.Dialogs(shown) };
        var reloads = 0;
        sale.Reload += () => reloads++;
        sale.Open(new UserPlayer { id = 1, name = "A", state = 1 });
        stage.Sent[0].Promise.Resolve(new SellPlayerResponse { status = ServerResponse.SuccessStatus, data = Range });
        Assert.Same(Range, sale.Range);

        sale.Open(new UserPlayer { id = 2, name = "B", state = 1 });
        Assert.Null(sale.Range);
        var ended = 0;
        // Player B's range has not arrived, so nothing is sent and Sent stays at the two opening
        // requests. The completion callback must still run, or a caller waiting on it would never
        // be released.
        sale.SellPlayer("2000", true, () => ended++);
        Assert.Equal(1, ended);
        Assert.Equal(2, stage.Sent.Count);

        sale.FirePlayer(() => ended++);
        var release = stage.Sent[2];
        // Opening C makes B's release an older call. Its answer must still run the callback and
        // reload the list, although B is no longer the current player.
        sale.Open(new UserPlayer { id = 3, name = "C", state = 1 });
        release.Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.Equal(2, ended);
        Assert.Equal(1, reloads);

        // A player in state 2 needs no price range, so the count stays at four: three openings and
        // one release.
        sale.Open(new UserPlayer { id = 4, name = "D", state = 2 });
        Assert.Equal(4, stage.Sent.Count);
        sale.UpdateUserPlayer(4, null);
        Assert.Null(sale.Player);
        Assert.Equal(2, reloads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReleaseOrSaleAnsweredAfterAnotherPlayerWasOpenedLeavesHisPopupAndRange(bool release)
    {
        // The view is assigned by SalePopup.Build, which runs inside the MarketStage constructor,
        // so it is usable only after that line.
        var sale = new UserplayersSellPlayerController();
        UserPlayerSellPlayerView view = null!;
        using var stage = new MarketStage(() => SalePopup.Build(sale, out view));
        sale.Send = stage.Send;
        sale.Dialogs = stage.Dialogs([]);
        var reloads = 0;
        sale.Reload += () => reloads++;
        var d = stage.Driver;
        var popup = view.Node;

        view.GetMinMaxPriceRequest(new UserPlayer { id = 1, name = "A", state = 1, position = "DEF" });
        stage.Sent[0].Promise.Resolve(new SellPlayerResponse { status = ServerResponse.SuccessStatus, data = Range });
        d.Frames();
        if (release)
        {
            d.Click(d.FindNamed("ReleaseButton"));
        }
        else
        {
            d.Click(d.FindNamed("SellPrice"));
            // The field is already filled once a range arrives, so its text is selected first for
            // the typing to replace it.
            d.FindNamed("SellPrice").GetInChildren<Zelvo.Engine.Controls.TextInput>()!.SelectAll();
            d.Type("2000");
            d.Click(d.FindNamed("SellButton"));
        }

        var carried = stage.Sent[1];
        Assert.Equal(release ? typeof(UserplayersRiddancePlayerRequest) : typeof(UserplayersSellPlayerInAuctionRequest), carried.Request.GetType());
        d.Click(d.FindNamed("Close"));
        view.GetMinMaxPriceRequest(new UserPlayer { id = 2, name = "B", state = 1, position = "ATT" });
        var check = stage.Sent[2];
        // A's answer arrives while B's popup is open and B's range is still pending. It may reload
        // the list but must not close the popup, change the player or end the loading state.
        carried.Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        d.Frames();

        Assert.Equal(1, reloads);
        Assert.True(popup.ActiveSelf, "B's popup stays open");
        Assert.Equal(2, sale.Player!.id);
        Assert.True(d.FindNamed("Loading").ActiveSelf, "B's range is still on its way");
        var own = new SellPlayerData { minCoinPrice = 3000, maxCoinPrice = 9000, minDiamondPrice = 4, maxDiamondPrice = 8 };
        check.Promise.Resolve(new SellPlayerResponse { status = ServerResponse.SuccessStatus, data = own });
        d.Frames();
        Assert.True(d.FindNamed("Hint").ActiveInHierarchy);
        // 9,000 and 3000 are B's own limits, which shows that nothing from A's range of 1000 to
        // 5000 is left in the popup.
        Assert.Contains("9,000", view.CoinPriceLable!.Text);
        Assert.Equal("3000", view.SellPrice!.Text);
        Assert.Same(own, sale.Range);
    }

    /// <summary>
    /// The row off sale takes its price from cost, 30000 shown as "30 K"; the row on sale takes it
    /// from coin_price, 27000 shown as "27 K".
    /// </summary>
    [Theory]
    [InlineData(false, "30 K")]
    [InlineData(true, "27 K")]
    public void APlayerYetToBeSoldShowsHisWorthAndOneOnSaleHisAskingPrice(bool onSale, string shown)
    {
        using var stage = new MarketStage(() => SellPage.SaleRow(onSale));
        var row = stage.Driver.FindNamed("Market").Get<Zelvo.Game.Toolkit.Players.FilteredTableRow>()!;
        row.SetData(new UserPlayer { id = 1, name = "A", cost = 30000, coin_price = onSale ? 27000 : 0, state = onSale ? 2 : 1 });
        Assert.Equal(shown, row.Price!.priceLable!.Text);
    }
}
