using System.Globalization;

namespace Zelvo.Core.Helpers;

/// <summary>Short and grouped texts for coins, diamonds and prices.</summary>
public static class NumberFormatter
{
    public static string getHumanReadableInt(int num)
    {
        if (num is >= -9999 and <= 9999)
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }

        if (num is >= -999999 and <= 999999)
        {
            return Math.Round(num / 1000.0, 0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " K";
        }

        // Millions show one decimal in the device's own decimal separator.
        var millions = Math.Round(num / 1000000.0, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        return millions.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator, StringComparison.Ordinal) + " M";
    }

    public static string getHumanReadableInt(int? num) => getHumanReadableInt(num ?? 0);

    /// <summary>The amount with "," between groups of three digits; negative amounts stay ungrouped.</summary>
    public static string BeautifullPrice(int price)
    {
        var text = "";
        var rest = price;
        while (rest >= 1000)
        {
            text = "," + (rest % 1000).ToString("000", CultureInfo.InvariantCulture) + text;
            rest /= 1000;
        }

        return rest.ToString(CultureInfo.InvariantCulture) + text;
    }

    public static string BeautifullPrice(int? price) => BeautifullPrice(price ?? 0);
}
