/*
 * Checks the day picker's state without drawing it: ShowDate loads a date, the Select methods
 * stand for wheel turns, and the indices, label and Unix time are read back. The three wheels
 * depend on each other, since year and month decide how many days there are.
 */
using Zelvo.Game.Club.Finance;

namespace Zelvo.Game.Tests.Club.Finance;

public class DayPickerTests
{
    [Fact]
    public void Showing_a_stored_day_sets_the_months_length_before_the_day()
    {
        // The wheel was last on Esfand of a common year (29 days); the 31st of Farvardin must stay the 31st.
        var choice = new DateSelectionUI(farsi: true);
        choice.ShowDate(1404, 12, 29);
        choice.ShowDate(1405, 1, 31);
        // Indices start at zero and the Persian years at 1404, so 1405/1/31 gives year 1, month 0
        // and day 30.
        Assert.Equal((1, 0, 30, 31), (choice.YearIndex, choice.MonthIndex, choice.DayIndex, choice.DayCount));
    }

    [Fact]
    public void A_month_change_starts_at_day_one_and_a_year_change_keeps_the_day_within_the_month()
    {
        var choice = new DateSelectionUI(farsi: false);
        choice.ShowDate(2028, 2, 29);
        // February 2028 has 29 days and 2027 has 28, so day index 28 is pulled back to 27.
        choice.SelectYear(choice.YearIndex - 1);
        Assert.Equal((2027, 27), (choice.Year, choice.DayIndex));
        choice.SelectDay(20);
        choice.OnMonthSelected(4);
        Assert.Equal(0, choice.DayIndex);
    }

    [Theory]
    [InlineData(true, 1399, 1404)]
    [InlineData(true, 1420, 1408)]
    [InlineData(false, 2031, 2029)]
    public void Years_outside_the_five_year_range_take_its_first_or_last_year(bool farsi, int asked, int shown)
    {
        var choice = new DateSelectionUI(farsi);
        choice.ShowDate(asked, 1, 1);
        Assert.Equal(shown, choice.Year);
    }

    [Fact]
    public void Choosing_labels_the_day_and_starts_at_its_local_midnight()
    {
        var choice = new DateSelectionUI(farsi: false);
        choice.ShowDate(2026, 3, 9);
        var start = choice.ToDateUnix();
        Assert.Equal("2026/3/9", choice.Label);
        Assert.Equal(FinanceDays.DayStart(2026, 3, 9, false), start);
    }
}
