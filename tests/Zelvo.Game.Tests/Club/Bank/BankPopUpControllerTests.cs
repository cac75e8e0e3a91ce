/*
 * Drives the bank's controller without a screen or server. The constructor replaces its two
 * outlets: confirmations are accepted at once and their text kept, and requests are queued with
 * unresolved promises. A test calls a purchase or price method, inspects the queued request, then
 * resolves its promise to play the server's reply. The last two tests check the pack marks and the
 * daily research figure through static calls.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Club.Bank;

namespace Zelvo.Game.Tests.Club.Bank;

[Collection(ClubTexts.Name)]
public class BankControllerTests
{
    /// <summary>
    /// Requests stay in sending order, so an index names a step of the conversation. xUnit builds a
    /// new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<(BaseRequest Request, ResponsePromise Promise)> sent = [];
    private readonly BankPopUpController controller = new();
    private string? prompt;

    public BankControllerTests()
    {
        ClubTexts.Use(GameLanguage.English);
        controller.Confirm = (_, text, answer) => { prompt = text; answer(true); };
        // The promise is returned unresolved, which lets a test see the busy flag before the reply
        // arrives.
        controller.Send = r => { var p = new ResponsePromise(); sent.Add((r, p)); return p; };
    }

    private static BanksResponse Price(int coins) => new() { status = ServerResponse.SuccessStatus, data = new BanksResponse.BanksData { coinPrice = coins } };

    [Fact]
    public void A_failed_price_fetch_hides_its_indicator_and_keeps_the_last_price()
    {
        controller.UpdateRndPriceWithCoin();
        Assert.True(controller.Busy[0]);
        sent[0].Promise.Resolve(Price(1800));
        // The second fetch is refused, so the 1800 read below can only be left over from the first
        // reply.
        controller.UpdateRndPriceWithCoin();
        sent[1].Promise.Resolve(new ServerResponse { status = ServerResponse.FailStatus });
        Assert.Equal(("1800", false), (controller.RndCoin, controller.Busy[0]));
    }

    [Fact]
    public void A_coin_research_purchase_fetches_the_price_again_even_when_refused_and_a_diamond_one_does_not()
    {
        controller.BuyRND1();
        var rnd = Assert.IsType<RndBuyRequet>(sent[0].Request);
        Assert.Equal(("coin", "1"), (rnd.currnecy, rnd.pack));
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.NotEnoughResourceStatus });
        // The refusal has already queued a price request as the second entry. It is left
        // unanswered, so the diamond purchase that follows becomes the third.
        Assert.IsType<BanksRequest>(sent[1].Request);
        controller.BuyRNDPack2();
        Assert.True(controller.Busy[2]);
        sent[2].Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.False(controller.Busy[2]);
        // Three means coin purchase, price fetch and diamond purchase: the successful diamond
        // reply queued nothing more.
        Assert.Equal(3, sent.Count);
    }

    [Fact]
    public void Converting_five_diamonds_asks_for_thirty_thousand_coins_and_posts_five()
    {
        controller.BuyCoinPack(5);
        Assert.Contains("30,000", prompt);
        Assert.Equal(5, Assert.IsType<CoinBuyRequet>(Assert.Single(sent).Request).Diamond);
    }

    /// <summary>
    /// At 6,000 coins a diamond, 400,000 missing coins need at least 67 diamonds, so marks start at
    /// the 100 pack. Nine million exceeds even the 500 pack's 3,000,000, so only that last one is
    /// marked.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true, true, true, true })]
    [InlineData(400_000, new[] { false, false, false, true, true, true })]
    [InlineData(9_000_000, new[] { false, false, false, false, false, true })]
    public void Packs_covering_the_missing_coins_stand_out_and_the_largest_when_none_does(int needed, bool[] marks) =>
        Assert.Equal(marks, CoinPacks.Marks(CoinPacks.GemPrices, needed));

    [Fact]
    public void The_daily_output_is_zero_without_a_research_building()
    {
        Assert.Equal(0, BankPopUpController.DailyResearch(new UserBuilding()));
        Assert.Equal(15, BankPopUpController.DailyResearch(new UserBuilding { Rnd = new RndBuilding { generate_per_day = 15 } }));
    }
}
