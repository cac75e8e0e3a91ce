/*
 * Pins two ways of writing whole amounts: a short form with K and M, and prices grouped by commas.
 * The cases cover signs, rounding, cultures and null.
 */
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Tests.Helpers;

public class NumberFormatterTests
{
    /// <summary>
    /// Shortening starts at 10000 either side of zero. Halves round to the even digit, so 12500
    /// gives 12 but 13500 gives 14. The suffix is settled before rounding, which is why 999999
    /// reads 1000 K.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(-9999, "-9999")]
    [InlineData(10000, "10 K")]
    [InlineData(12500, "12 K")]
    [InlineData(13500, "14 K")]
    [InlineData(999999, "1000 K")]
    [InlineData(-15000, "-15 K")]
    [InlineData(1000000, "1 M")]
    [InlineData(1250000, "1.2 M")]
    [InlineData(1500000, "1.5 M")]
    [InlineData(-2000000, "-2 M")]
    public void Shortens_amounts(int amount, string expected) =>
        Assert.Equal(expected, NumberFormatter.getHumanReadableInt(amount));

    [Fact]
    public void Writes_millions_with_the_device_decimal_separator_and_nothing_else_from_its_culture()
    {
        Cultures.Under("de-DE", () =>
        {
            Assert.Equal("-1,2 M", NumberFormatter.getHumanReadableInt(-1250000));
            Assert.Equal("-15 K", NumberFormatter.getHumanReadableInt(-15000));
        });
        // Persian culture data has its own minus sign, yet the plain hyphen is expected.
        Cultures.Under("fa-IR", () => Assert.Equal("-15 K", NumberFormatter.getHumanReadableInt(-15000)));
    }

    /// <summary>
    /// Inner groups keep their zeros: 1005020 must give 005 and 020, not 5 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1000001, "1,000,001")]
    [InlineData(1005020, "1,005,020")]
    [InlineData(999999999, "999,999,999")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    // Negative prices stay ungrouped.
    [InlineData(-5000, "-5000")]
    public void Groups_prices_by_thousands(int price, string expected) =>
        Cultures.Each(() => Assert.Equal(expected, NumberFormatter.BeautifullPrice(price)));

    [Fact]
    public void Counts_a_missing_amount_as_zero()
    {
        Assert.Equal("0", NumberFormatter.BeautifullPrice((int?)null));
        Assert.Equal("0", NumberFormatter.getHumanReadableInt((int?)null));
    }
}
