using System.Globalization;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// Orders sort keys by their natural order: numbers by value whatever their type, texts as texts, others of one type
/// by their own comparison. A missing key comes before every other; keys of unrelated types order by their text.
/// </summary>
public sealed class SortKeys : IComparer<object?>
{
    public static readonly SortKeys Instance = new();

    public int Compare(object? a, object? b)
    {
        if (a == null || b == null)
            return a == null ? b == null ? 0 : -1 : 1;
        if (IsNumber(a) && IsNumber(b))
            return Convert.ToDouble(a, CultureInfo.InvariantCulture).CompareTo(Convert.ToDouble(b, CultureInfo.InvariantCulture));
        if (a is string sa && b is string sb)
            return string.CompareOrdinal(sa, sb);
        if (a.GetType() == b.GetType() && a is IComparable ca)
            return ca.CompareTo(b);
        return string.CompareOrdinal(Convert.ToString(a, CultureInfo.InvariantCulture), Convert.ToString(b, CultureInfo.InvariantCulture));
    }

    private static bool IsNumber(object v) => v is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;
}
