/*
 * Both public overloads pass their query to the private one, whose bool tells a match from a
 * default value. The search stops at the first match.
 */
namespace Zelvo.Core.Helpers.RLib;

/// <summary>First-match queries that answer "none" instead of failing.</summary>
public static class Linq
{
    public static T? SafeFirst<T>(IEnumerable<T> data, Func<T, bool> predicate)
        where T : class =>
        SafeFirst(data, predicate, out var selectedItem) ? selectedItem : null;

    /// <summary>
    /// The elements are nullable here, so a null that satisfies the predicate gives the same answer
    /// as no match.
    /// </summary>
    public static T? SafeFirst<T>(IEnumerable<T?> data, Func<T?, bool> predicate)
        where T : struct =>
        SafeFirst(data, predicate, out var selectedItem) ? selectedItem : null;

    private static bool SafeFirst<T>(IEnumerable<T> data, Func<T, bool> predicate, out T selectedItem)
    {
        using var items = data.Where(predicate).GetEnumerator();
        if (items.MoveNext())
        {
            selectedItem = items.Current;
            return true;
        }

        selectedItem = default!;
        return false;
    }
}
