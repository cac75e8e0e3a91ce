/*
 * Pins the texts and figures that static formatting helpers give for amounts, prices, clocks,
 * levels, shares, e-mail addresses, durations and dates. Each theory feeds one helper values on
 * both sides of a threshold and compares the exact result. The helpers lean on shared game texts
 * and a time zone, which the constructor sets before each case, and the collection keeps other
 * tests that share this state from running at the same time.
 */
using System.Globalization;
using Zelvo.Core.Helpers;
using Zelvo.Core.Helpers.RLib.math;
using Zelvo.Core.Localization;
using Zelvo.Core.Tests;
using Zelvo.Core.Time;

namespace Zelvo.Tests.Core.Acceptance;

/// <summary>The number, price, clock, level and date texts a screen shows, at each threshold and one past it.</summary>
[Collection(GlobalState.Name)]
public sealed class ShownNumbersAndDatesAcceptanceTests
{
    public ShownNumbersAndDatesAcceptanceTests() => GlobalState.UseGameTexts(TimeZoneInfo.Utc);

    /// <summary>
    /// The unit is chosen before rounding, so 999500 shows as 1000 K and not 1 M. Millions keep one
    /// decimal and halves go to the even digit: 1.05 gives 1 and 1.15 gives 1.2. int.MinValue is
    /// here because its absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-10000, "-10 K")]
    [InlineData(-999999, "-1000 K")]
    [InlineData(999500, "1000 K")]
    [InlineData(1000001, "1 M")]
    [InlineData(-1000000, "-1 M")]
    [InlineData(1050000, "1 M")]
    [InlineData(1150000, "1.2 M")]
    [InlineData(int.MaxValue, "2147.5 M")]
    [InlineData(int.MinValue, "-2147.5 M")]
    public void A_short_amount_switches_unit_past_four_and_six_digits(int amount, string shown) =>
        Assert.Equal(shown, NumberFormatter.getHumanReadableInt(amount));

    /// <summary>
    /// Negative prices are never grouped, however long, and a missing price reads as zero.
    /// </summary>
    [Theory]
    [InlineData(-1000, "-1000")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(1000000, "1,000,000")]
    [InlineData(100010, "100,010")]
    [InlineData(null, "0")]
    public void A_price_groups_its_digits_by_three_only_from_a_thousand_up(int? price, string shown) =>
        Assert.Equal(shown, NumberFormatter.BeautifullPrice(price));

    /// <summary>
    /// Fractions are cut, not rounded: 599.99 stays at 9 minutes 59 instead of turning into 10:00.
    /// </summary>
    [Theory]
    [InlineData(599.99f, "09:59")]
    [InlineData(600f, "10:00")]
    [InlineData(9.99f, "00:09")]
    [InlineData(10f, "00:10")]
    public void A_clock_time_pads_minutes_below_ten_minutes_and_seconds_below_ten(float seconds, string shown) =>
        Assert.Equal(shown, MathHelper.FormattedTime(seconds));

    /// <summary>
    /// At 699.5 the player is 449.5 into level 3, so that level starts at 250. Level 4 runs from
    /// 700 to 1500, and reaching a boundary exactly starts the next level at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(699.5f, 3f, 449.5f)]
    [InlineData(700f, 4f, 0f)]
    [InlineData(1499f, 4f, 799f)]
    [InlineData(1500f, 5f, 0f)]
    public void A_level_begins_exactly_at_the_sum_of_the_levels_below(float xp, float level, float into)
    {
        Assert.Equal(level, KnockoutLevelCalculator.GetCurrentLevel(xp));
        Assert.Equal(into, KnockoutLevelCalculator.GetCurrentXp(xp), 3);
    }

    /// <summary>
    /// The first share is cut down and the second is what remains: 2 of 3 is 66.67, so 66 and 34. A
    /// negative count is taken as zero; added raw, -1 and 1 would make a total of zero to divide
    /// by.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 66, 34)]
    [InlineData(1, 0, 100, 0)]
    [InlineData(-1, 1, 0, 100)]
    public void Two_shares_always_add_up_to_a_hundred(int first, int second, int a, int b)
    {
        var pair = basicMath.CalculatePercentagePair(first, second);
        Assert.Equal((a, b), (pair.First, pair.Second));
    }

    /// <summary>
    /// The ending may have 17 letters but not 18, and a single letter is too short. A quoted name
    /// may hold a space, and a bracketed numeric host is accepted until one of its parts has four
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("manager@club.co", true)]
    [InlineData("a@b.abcdefghijklmnopq", true)]
    [InlineData("a@b.abcdefghijklmnopqr", false)]
    [InlineData("a@b.c", false)]
    [InlineData("first..last@club.com", false)]
    [InlineData(".first@club.com", false)]
    [InlineData("first.@club.com", false)]
    [InlineData("\"any one\"@club.com", true)]
    [InlineData("x@[10.0.0.1]", true)]
    [InlineData("x@[10.0.0.1000]", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_email_address_is_checked_as_the_sign_in_form_expects(string? address, bool valid) =>
        Assert.Equal(valid, ValidatorHelper.IsValidEmail(address));

    /// <summary>
    /// Part units are dropped: 3599 seconds is 59 minutes and 86399 is 23 hours. The result starts
    /// with a space, which callers that join texts will see.
    /// </summary>
    [Theory]
    [InlineData(59, false, "Seconds", 59)]
    [InlineData(60, true, "Minutes", 1)]
    [InlineData(3599, false, "Minutes", 59)]
    [InlineData(3600, false, "Hour", 1)]
    [InlineData(86399, false, "Hour", 23)]
    [InlineData(172800, false, "Day", 2)]
    public void A_duration_changes_its_unit_at_each_whole_minute_hour_and_day(int seconds, bool extended, string unit, int number) =>
        Assert.Equal(" " + number + " " + Texts.Get(unit), DateTimeUtility.BeautifulDiff(seconds, extended));

    /// <summary>
    /// Spaces and a plus sign are tolerated. The moment is 22:13:20 UTC, close enough to midnight
    /// that a zone two hours ahead would already have 15 November.
    /// </summary>
    [Theory]
    [InlineData(" 1700000000 ")]
    [InlineData("1700000000000")]
    [InlineData("+1700000000")]
    public void A_chart_label_reads_seconds_below_thirteen_digits_and_milliseconds_from_thirteen(string stamp) =>
        Assert.Equal("Nov 14, 2023", UnixTimeLabelFormatter.ToGregorianLabelFromUnixString(stamp));

    [Fact]
    public void A_twelve_digit_stamp_is_still_seconds()
    {
        // Read as seconds this falls in the year 5138, as milliseconds in 1973, so the digit count
        // alone decides the result.
        var expected = DateTimeOffset.FromUnixTimeSeconds(100000000000).UtcDateTime.ToString("MMM dd, yyyy", CultureInfo.GetCultureInfo("en-US"));
        Assert.Equal(expected, UnixTimeLabelFormatter.ToGregorianLabelFromUnixString("100000000000"));
    }

    [Theory]
    [InlineData("  soon ", "soon")]
    [InlineData("12.5", "12.5")]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    public void A_chart_label_that_is_not_a_stamp_comes_back_trimmed(string? text, string shown)
    {
        Assert.Equal(shown, UnixTimeLabelFormatter.ToGregorianLabelFromUnixString(text));
        Assert.Equal(shown, UnixTimeLabelFormatter.ToJalaliLabelFromUnixString(text));
    }

    [Fact]
    public void A_persian_label_has_four_and_two_digit_fields_in_persian_digits_and_the_date_text_plain_digits()
    {
        // 1 Farvardin 1403 began on 20 March 2024.
        var stamp = (int)new DateTimeOffset(2024, 3, 20, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The stamp is noon UTC, well away from midnight, so a zone a few hours off would give the
        // same day. Month and day are padded here but not in the text below.
        Assert.Equal("\u06F1\u06F4\u06F0\u06F3/\u06F0\u06F1/\u06F0\u06F1", UnixTimeLabelFormatter.ToJalaliLabelFromUnixString(stamp.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal("1403/1/1", DateTimeUtility.UnixTimeStampToPersianDate(stamp));
    }
}
