using Zelvo.Core.Helpers;

namespace Zelvo.Core.Localization;

/// <summary>
/// The game's texts: one row per key, one column per language. The first language column is the fallback
/// for empty cells and for languages the table lacks.
/// </summary>
public sealed class LocalizationTable
{
    private readonly Dictionary<string, string[]> rows;
    private readonly Dictionary<string, int> resolvedColumns = new(StringComparer.Ordinal);

    private LocalizationTable(string[] languages, Dictionary<string, string[]> rows)
    {
        Languages = languages;
        this.rows = rows;
    }

    /// <summary>The language column names, in table order.</summary>
    public IReadOnlyList<string> Languages { get; }

    public IEnumerable<string> Keys => rows.Keys;

    public bool Contains(string key) => rows.ContainsKey(key);

    /// <summary>
    /// Reads every CSV file of <paramref name="folder"/>. Each area of the game keeps its keys in a file of its own,
    /// so that they can be added side by side; a key defined twice is an error.
    /// </summary>
    public static LocalizationTable LoadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal).ToArray();
        if (files.Length == 0)
        {
            throw new FileNotFoundException($"No text tables in {folder}.");
        }

        return FromSources(files.Select(f => (System.IO.Path.GetFileName(f), File.ReadAllText(f))));
    }

    /// <summary>Builds the table from (name, CSV text) pairs; the names only serve error messages.</summary>
    public static LocalizationTable FromSources(IEnumerable<(string Name, string Csv)> sources)
    {
        string[]? languages = null;
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var origins = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, csv) in sources)
        {
            var table = CsvReader.Parse(csv);
            if (table.Count == 0)
            {
                continue;
            }

            var header = table[0];
            var fileLanguages = header.Skip(1).Select(h => h.Trim()).ToArray();
            languages ??= fileLanguages;
            // Columns are matched by name, so one file may order or omit them differently.
            var columnOf = languages.Select(l => Array.IndexOf(fileLanguages, l)).ToArray();
            foreach (var line in table.Skip(1))
            {
                var key = line[0].Trim();
                if (key.Length == 0)
                {
                    continue;
                }

                if (origins.TryGetValue(key, out var first))
                {
                    throw new InvalidDataException($"Text key \"{key}\" is in both {first} and {name}.");
                }

                origins.Add(key, name);
                rows.Add(key, columnOf.Select(c => c >= 0 && c + 1 < line.Length ? line[c + 1] : "").ToArray());
            }
        }

        if (languages is null || languages.Length == 0)
        {
            throw new InvalidDataException("The text table names no languages.");
        }

        return new LocalizationTable(languages, rows);
    }

    /// <summary>The cell as written, with no fallback; none when the key or the language is missing.</summary>
    public string? Cell(string key, string language)
    {
        var column = Languages.ToList().IndexOf(language);
        return column >= 0 && rows.TryGetValue(key, out var cells) ? cells[column] : null;
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="language"/>: an empty cell falls back to the first
    /// language, and a key found nowhere gives the key itself.
    /// </summary>
    public string? Lookup(string? key, string language)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        if (!rows.TryGetValue(key, out var cells))
        {
            return key;
        }

        var text = cells[ColumnOf(language)];
        return text.Length > 0 ? text : cells[0];
    }

    private int ColumnOf(string language)
    {
        if (!resolvedColumns.TryGetValue(language, out var column))
        {
            column = Languages.ToList().IndexOf(language);
            if (column < 0)
            {
                Log.Warning("Language not found: " + language);
                column = 0;
            }

            resolvedColumns.Add(language, column);
        }

        return column;
    }
}
