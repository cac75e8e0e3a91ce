using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Toolkit.Charts;

namespace Zelvo.Game.Club.Finance;

/// <summary>The texts and colours of an account line, and the chart's two series.</summary>
public static class FinanceRows
{
    private static readonly PersianCalendar Persian = new();

    public static Color Tint(FinancesData line) => (line.type == "income", line.currency == "coin") switch
    {
        (true, true) => Rgb(0, 180, 255),
        (true, false) => Rgb(115, 190, 71),
        (false, true) => Rgb(0, 43, 171),
        _ => Rgb(39, 101, 2),
    };

    public static string Service(FinancesData line) => Text(FinancesData.ServiceKey(line.service));

    public static string Type(FinancesData line) => Text(line.type ?? "");

    /// <summary>The line's Persian date in local time, in every language, and its hour and minute of two digits each.</summary>
    public static (string Date, string Time) When(FinancesData line)
    {
        var local = DateTimeUtility.UnixTimeStampToDateTime(line.time);
        return (FinanceDays.Label(Persian.GetYear(local), Persian.GetMonth(local), Persian.GetDayOfMonth(local)),
            string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", local.Hour, local.Minute));
    }

    /// <summary>An amount as the plain number, 0 and below included: a row never reads "Free".</summary>
    public static string Amount(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Balances of charges (red) and of every other line (yellow), both on the largest balance's axis.</summary>
    public static (DiagramData[] Charges, DiagramData[] Others, int Max) Series(IReadOnlyList<FinancesData> lines)
    {
        DiagramData Point(FinancesData l) => new(l.newamount, ((long)l.time).ToString(CultureInfo.InvariantCulture));
        var max = lines.Count == 0 ? 0 : Math.Max(0, lines.Max(l => l.newamount));
        return ([.. lines.Where(l => l.type == "charge").Select(Point)], [.. lines.Where(l => l.type != "charge").Select(Point)], max);
    }

    private static string Text(string key) => Texts.Get(key) ?? key;

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);
}
