namespace Zelvo.Game.Club.Finance;

/// <summary>
/// The day picker's three wheels: five years from the calendar's first year, twelve months, and as many days as the
/// chosen month has. The wheels are Persian when the game speaks Farsi and Gregorian otherwise, and the date label
/// reads in the wheels' calendar, so an Arabic report names today as its wheels do.
/// </summary>
public sealed class DateSelectionUI(bool farsi = false)
{
    public const int Years = 5;

    /// <summary>Persian wheels; set when the report opens, as the game's language may have changed.</summary>
    public bool Farsi { get; set; } = farsi;

    public int FirstYear => Farsi ? FinanceDays.PersianStartYear : FinanceDays.EnglishStartYear;

    public int YearIndex { get; private set; }

    public int MonthIndex { get; private set; }

    public int DayIndex { get; private set; }

    /// <summary>The days the day wheel offers for the chosen year and month.</summary>
    public int DayCount => FinanceDays.GetDayCount(Year, MonthIndex + 1, Farsi);

    public int Year => FirstYear + YearIndex;

    public string Label { get; private set; } = "";

    /// <summary>
    /// Sets every wheel to a date, year and month first so that the day wheel already has that month's length; a year
    /// outside the range takes its first or last year.
    /// </summary>
    public void ShowDate(int year, int month, int day)
    {
        YearIndex = Math.Clamp(year - FirstYear, 0, Years - 1);
        MonthIndex = Math.Clamp(month - 1, 0, 11);
        DayIndex = Math.Clamp(day - 1, 0, DayCount - 1);
    }

    /// <summary>Today on the wheels and in the label.</summary>
    public void SetDefaultTime()
    {
        var (y, m, d) = FinanceDays.Today(Farsi);
        ShowDate(y, m, d);
        Label = FinanceDays.Label(y, m, d);
    }

    /// <summary>A month change starts the month at its first day.</summary>
    public void OnMonthSelected(int index)
    {
        MonthIndex = Math.Clamp(index, 0, 11);
        ApplyDayAvailability(resetDay: true);
    }

    /// <summary>A year change keeps the day unless the month is shorter in the new year.</summary>
    public void SelectYear(int index)
    {
        YearIndex = Math.Clamp(index, 0, Years - 1);
        ApplyDayAvailability(resetDay: false);
    }

    /// <summary>The day wheel offers <see cref="DayCount"/> days: back to the first, or the last when past it.</summary>
    public void ApplyDayAvailability(bool resetDay) => DayIndex = resetDay ? 0 : Math.Min(DayIndex, DayCount - 1);

    public void SelectDay(int index) => DayIndex = Math.Clamp(index, 0, DayCount - 1);

    /// <summary>The chosen day: its label becomes the date label, and the unix time of its local midnight.</summary>
    public double ToDateUnix()
    {
        var day = FinanceDays.Clamp(Year, MonthIndex + 1, DayIndex + 1, Farsi);
        Label = FinanceDays.Label(Year, MonthIndex + 1, day);
        return FinanceDays.DayStart(Year, MonthIndex + 1, day, Farsi);
    }

    /// <summary>The month wheel's names: the Persian months in the words of the game's language, or the Gregorian
    /// months of <paramref name="culture"/>.</summary>
    public string[] MonthNames(System.Globalization.CultureInfo culture) => Farsi
        ? [.. Enumerable.Range(1, 12).Select(m => Zelvo.Core.Localization.Texts.Get("PersianMonth" + m) ?? "")]
        : [.. Enumerable.Range(1, 12).Select(m => culture.DateTimeFormat.GetMonthName(m))];
}
