using System.Numerics;
using Newtonsoft.Json;
using Zelvo.Core.Api.Players;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// The eight built-in formations: for each pitch column "x1".."x8" the rows it occupies, or null for a column that
/// must stay empty. The names follow football notation, not the board's line counts.
/// </summary>
public static class Formations
{
    public const string formationsTxt =
        "{'4-4-2':{'x1':[3],'x2':[2,4],'x3':[1,5],'x4':null,'x5':[2,4],'x6':[1,5],'x7':null,'x8':[2,4]},"
        + "'4-2-3-1':{'x1':[3],'x2':[2,4],'x3':[1,5],'x4':[2,4],'x5':[1,5],'x6':[3],'x7':null,'x8':[3]},"
        + "'4-3-2-1':{'x1':[3],'x2':[2,4],'x3':[1,5],'x4':[3],'x5':[2,4],'x6':null,'x7':[1,5],'x8':[3]},"
        + "'4-3-3':{'x1':[3],'x2':[2,4],'x3':[1,5],'x4':[3],'x5':[2,4],'x6':null,'x7':[2,4],'x8':[3]},"
        + "'3-1-4-2':{'x1':[3],'x2':[2,3,4],'x3':null,'x4':[3],'x5':[1,5],'x6':[2,4],'x7':null,'x8':[2,4]},"
        + "'3-2-3-2':{'x1':[3],'x2':[2,3,4],'x3':null,'x4':[2,4],'x5':[1,5],'x6':[3],'x7':null,'x8':[2,4]},"
        + "'3-2-2-3':{'x1':[3],'x2':[2,3,4],'x3':null,'x4':[2,4],'x5':null,'x6':[1,5],'x7':[2,4],'x8':[3]},"
        + "'5-2-2-1':{'x1':[3],'x2':[2,3,4],'x3':[1,5],'x4':[2,4],'x5':null,'x6':[1,5],'x7':null,'x8':[3]}}";

    /// <summary>The table in its written order (the JSON reader keeps member order).</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, Dictionary<string, List<int>?>>> formations =
        JsonConvert.DeserializeObject<Dictionary<string, Dictionary<string, List<int>?>>>(formationsTxt)!.ToList();

    public static IReadOnlyList<string> Names { get; } = formations.Select(f => f.Key).ToList();

    /// <summary>The name of the last formation in table order that the "in" players form, or null.</summary>
    public static string? Recognise(IEnumerable<UserPlayer> players)
    {
        var columns = new Dictionary<string, List<int>>();
        foreach (var p in players.Where(p => p.location == "in"))
        {
            // Without both coordinates a player stands on no cell, and no formation has the key "x".
            var key = p.placex is { } x && p.placey != null ? "x" + x : "x";
            if (!columns.TryGetValue(key, out var rows))
                columns[key] = rows = [];
            if (p.placey is { } y)
                rows.Add(y);
        }

        string? found = null;
        foreach (var (name, shape) in formations)
        {
            var fits = shape.All(column => column.Value == null
                ? !columns.ContainsKey(column.Key)
                : columns.TryGetValue(column.Key, out var rows) && column.Value.All(rows.Contains));
            if (fits)
                found = name;
        }

        return found;
    }

    /// <summary>The formation's eleven cells as (column, row), column by column in the listed row order.</summary>
    public static List<Vector2> Cells(string name)
    {
        var shape = formations.First(f => f.Key == name).Value;
        var cells = new List<Vector2>();
        foreach (var (column, rows) in shape)
        {
            if (rows == null)
                continue;
            var x = int.Parse(column.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture);
            cells.AddRange(rows.Select(y => new Vector2(x, y)));
        }

        return cells;
    }
}
