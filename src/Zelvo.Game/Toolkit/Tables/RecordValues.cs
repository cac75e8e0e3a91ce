using System.Globalization;
using Zelvo.Core.Api.Common;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>Reads record fields by member path, for filters and sorts that a layout names by text.</summary>
public static class RecordValues
{
    public static object? At(object? record, string path) => ExpressionOperator.GetPropertyValue(record, path);

    /// <summary>The value as text, numbers written the same in every language; null when the path yields nothing.</summary>
    public static string? TextAt(object? record, string path) =>
        At(record, path) is { } v ? Convert.ToString(v, CultureInfo.InvariantCulture) : null;

    /// <summary>A predicate that holds when the value at the path reads as the text; a missing value matches nothing.</summary>
    public static Func<T, bool> Equals<T>(string path, string text) => r => TextAt(r, path) is { } v && v == text;
}
