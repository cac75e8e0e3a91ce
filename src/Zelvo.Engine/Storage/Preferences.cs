using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.Engine.Storage;

/// <summary>
/// The key-value preference store: texts and whole numbers under string keys, kept in memory and written as one file.
/// A save writes a new file and renames it over the old one, so a kill during a save leaves the former file whole.
/// A file that cannot be read is set aside, never overwritten; a value of the wrong kind in it is dropped.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);
    private readonly string? path;

    public Preferences(string? path = null, Diagnostics.Log? log = null)
    {
        this.path = path;
        if (path != null)
            AtomicFile.DropLeftovers(path);
        if (path != null && File.Exists(path))
            Load(path, log);
    }

    /// <summary>True when something changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where a damaged file was moved to, if one was found at start.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasKey(string key) => texts.ContainsKey(key) || numbers.ContainsKey(key);

    public string GetString(string key, string fallback = "") => texts.TryGetValue(key, out var v) ? v : fallback;

    public int GetInt(string key, int fallback = 0) => numbers.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        numbers.Remove(key);
        if (texts.TryGetValue(key, out var old) && old == value)
            return;
        texts[key] = value;
        IsDirty = true;
    }

    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        if (numbers.TryGetValue(key, out var old) && old == value)
            return;
        numbers[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (texts.Remove(key) | numbers.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        texts.Clear();
        numbers.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => texts.Keys.Concat(numbers.Keys);

    public void Save()
    {
        if (path == null)
        {
            IsDirty = false;
            return;
        }

        var file = new StoredFile { Texts = new(texts), Numbers = new(numbers) };
        AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(file, Formatting.Indented));
        IsDirty = false;
    }

    private void Load(string file, Diagnostics.Log? log)
    {
        try
        {
            if (JToken.Parse(File.ReadAllText(file)) is not JObject stored)
                throw new JsonException("not an object");
            var dropped = new List<string>();
            foreach (var (k, v) in Entries(stored, "Texts", dropped))
            {
                if (v.Type == JTokenType.String)
                    texts[k] = (string)v!;
                else
                    dropped.Add(k);
            }

            foreach (var (k, v) in Entries(stored, "Numbers", dropped))
            {
                if (v.Type == JTokenType.Integer && v.Value<long>() is >= int.MinValue and <= int.MaxValue and var n)
                    numbers[k] = (int)n;
                else
                    dropped.Add(k);
            }

            // A value of the wrong kind is as good as absent: the game goes on with its default.
            if (dropped.Count > 0)
                log?.Warning("Preferences", "Values of the wrong kind were dropped: " + string.Join(", ", dropped));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidCastException or OverflowException)
        {
            SetAsidePath = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            File.Move(file, SetAsidePath, overwrite: true);
            log?.Warning("Preferences", $"The preference file could not be read and was set aside as {SetAsidePath}: {e.Message}");
        }
    }

    /// <summary>The entries of one section; a section of the wrong kind counts as empty.</summary>
    private static IEnumerable<KeyValuePair<string, JToken>> Entries(JObject stored, string section, List<string> dropped)
    {
        var value = stored[section];
        if (value is JObject entries)
            return entries.Properties().Select(p => new KeyValuePair<string, JToken>(p.Name, p.Value)).ToList();
        if (value is { Type: not JTokenType.Null })
            dropped.Add(section);
        return [];
    }

    private sealed class StoredFile
    {
        public Dictionary<string, string>? Texts { get; set; }
        public Dictionary<string, int>? Numbers { get; set; }
    }
}
