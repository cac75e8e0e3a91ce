/*
 * Checks the finance logic apart from its page: which reply the controller accepts, how long
 * months are, and how lines become amounts and chart series. The controller test replaces Send
 * with open promises, so it decides when and in which order the replies arrive.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Time;
using Zelvo.Core.Transport;
using Zelvo.Game.Club.Finance;

namespace Zelvo.Game.Tests.Club.Finance;

[Collection(ClubTexts.Name)]
public class FinanceTests
{
    [Fact]
    public void Only_the_latest_requests_reply_paints_and_ends_loading()
    {
        var sent = new List<ResponsePromise>();
        var controller = new FinancesController { Send = _ => { var p = new ResponsePromise(); sent.Add(p); return p; } };
        var painted = new List<int>();
        controller.Changed += lines => painted.Add(lines.Length);
        controller.Request(0, 86399);
        controller.Request(86400, 172799);
        // This reply belongs to the replaced request. Its two lines would add a 2 to the painted
        // list if it got through, and it must not end the loading either.
        sent[0].Resolve(new FinancesResponse { status = ServerResponse.SuccessStatus, data = [new FinancesData(), new FinancesData()] });
        Assert.True(controller.Loading);
        Assert.Empty(painted);
        // A failed reply still raises Changed, with an empty array, so listeners clear what they
        // showed before.
        sent[1].Resolve(new ServerResponse { status = ServerResponse.FailStatus });
        Assert.False(controller.Loading);
        Assert.Equal([0], painted);
    }

    /// <summary>
    /// Persian months have 31 days up to the sixth and 30 after it, except the twelfth, which has
    /// 30 only in a leap year such as 1403.
    /// </summary>
    [Theory]
    [InlineData(1403, 12, true, 30)]
    [InlineData(1404, 12, true, 29)]
    [InlineData(1404, 7, true, 30)]
    [InlineData(1404, 6, true, 31)]
    [InlineData(2028, 2, false, 29)]
    [InlineData(2027, 2, false, 28)]
    public void Month_lengths_of_both_calendars(int year, int month, bool farsi, int days) =>
        Assert.Equal(days, FinanceDays.GetDayCount(year, month, farsi));

    [Fact]
    public void Rows_show_every_amount_as_a_number_and_the_chart_splits_charges_from_the_rest()
    {
        Assert.Equal(["0", "-1,500"], new[] { FinanceRows.Amount(0), FinanceRows.Amount(-1500) });
        FinancesData Line(string type, int balance) => new() { type = type, newamount = balance, time = 1000 };
        // The maximum covers both series: 90 comes from the income line, though the charges reach
        // only 40. Each type other than charge goes into the second series.
        var (charges, others, max) = FinanceRows.Series([Line("charge", 40), Line("income", 90), Line("charge", 10)]);
        Assert.Equal((2, 1, 90), (charges.Length, others.Length, max));
        Assert.Equal("1000", others[0].Time);
    }
}
