/*
 * Fills a PlayerTransitionDetailsTableRow from one UserPlayerTransfer and checks the texts it
 * writes to its labels. The row is built by hand from bare nodes, and GameClock is pinned to UTC
 * around each test.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit.Widgets;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

[Collection(ToolkitStatics.Name)]
public sealed class TransferRowTests : IDisposable
{
    /// <summary>
    /// GameClock.Provider is static: it is set before the row formats a time, and Dispose resets it
    /// so that later tests don't inherit UTC.
    /// </summary>
    public TransferRowTests() => GameClock.Provider = new UtcProvider();

    public void Dispose() => GameClock.Reset();

    /// <summary>
    /// 1773997500 leaves 32,700 seconds after whole UTC days, which is 9 h 5 min and so "9:5";
    /// 1759362000 leaves 85,200, which is 23:40.
    /// </summary>
    [Theory]
    [InlineData(1773997500, "1404/12/29", "9:5")]
    [InlineData(1759362000, "1404/7/9", "23:40")]
    public void A_transfer_shows_both_clubs_its_persian_day_its_unpadded_hour_and_its_fee(int time, string date, string hour)
    {
        var row = new PlayerTransitionDetailsTableRow
        {
            SellerTeam = Text(),
            BuyerTeam = Text(),
            Date = Text(),
            Time = Text(),
            price = new Node("Price").With(out PriceUI price).Get<PriceUI>(),
        };
        price.priceLable = Text();

        row.SetData(new UserPlayerTransfer { id = 41, sellerTeam = "Yarrow Town", buyerTeam = "Kestrel Rovers", time = time, fee_coin = 1200 });

        Assert.Equal(("Yarrow Town", "Kestrel Rovers", date, hour), (row.SellerTeam.Text, row.BuyerTeam.Text, row.Date.Text, row.Time.Text));
        Assert.Equal(41, row.MyID());
        Assert.False(string.IsNullOrEmpty(price.priceLable.Text));
    }

    private static Label Text() => new Node("Text").With(out Label label).Get<Label>()!;

    private sealed class UtcProvider : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
