/*
 * Feeds one fixed instant to the sale, transfer, message, cup and friendly date code and expects
 * the same Persian dates in three languages. The texts and the clock are static, so the test sets
 * them before building a row and puts them back in a finally block.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friendlies;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Market.History;
using Zelvo.Game.Market.Sell;
using Zelvo.Game.Tests.Community;

namespace Zelvo.Tests.Game.Toolkit;

/// <summary>The lists write their dates in the Persian calendar whatever the game's language.</summary>
[Collection(ToolkitStatics.Name)]
public class CalendarDatesTests
{
    /// <summary>
    /// Fixes the local zone to UTC, so the expected dates do not depend on the machine's zone.
    /// </summary>
    private sealed class UtcProvider : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    // 2026-12-31 15:00 UTC is 10 Dey 1405; ten days earlier is 30 Azar 1405.
    private static readonly int Time = (int)new DateTimeOffset(2026, 12, 31, 15, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]
    [InlineData("English")]
    [InlineData("Farsi")]
    [InlineData("Arabic")]
    public void Rows_and_headers_show_the_persian_date_in_every_language(string language)
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Texts.Language = language;
        GameClock.Provider = new UtcProvider();
        try
        {
            var sale = new PlayerForSellTableRow { Date = new Label(), FromTime = new Label() };
            sale.SetData(new UserPlayer { time = Time });
            // Month and day are written without leading zeros. The start of the sale lies ten days
            // before its end: 10 Dey minus 10 days is 30 Azar, the last day of month 9.
            Assert.Equal(("1405/10/10", "1405/9/30"), (sale.Date.Text, sale.FromTime.Text));

            var sold = new PlayerTransferSellTableRow { DateOfTransfer = new Label() };
            sold.SetData(new UserPlayerTransferSell { time = Time });
            Assert.Equal("1405/10/10", sold.DateOfTransfer.Text);

            Assert.Equal("1405/10/10", ThreadTimes.Header(Time).Date);
            // The trailing space shows that more text follows the date here, so only the beginning
            // is compared.
            Assert.StartsWith("1405/10/10 ", TieResult.KickOff(Time));

            var friendly = FriendlyMatchTableRow.Build(new FriendlyMatchShowAllController(new CommunityFixture().Calls)).Get<FriendlyMatchTableRow>()!;
            // The request lies one sale period before the match, which gives the same pair of
            // dates as the sale row.
            friendly.SetData(new FriendlyMatchItem
            {
                FromTeam = new Team { id = 1 },
                ToTeam = new Team { id = 2 },
                Match = new Match { matchtime = Time },
                Friendlymatch = new FriendlyMatchApplication { id = 3, state = FriendlyMatchApplication.Approved, time = Time - PlayerForSellTableRow.SaleSeconds },
            });
            Assert.Equal(("1405/10/10", "1405/9/30"), (friendly.GameDate!.Text, friendly.RequestDate!.Text));
        }
        finally
        {
            GameClock.Reset();
            Texts.Language = "English";
        }
    }
}
