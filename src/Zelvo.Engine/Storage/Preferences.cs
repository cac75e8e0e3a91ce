using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.Engine.Storage;

/// <summary>
/// The key-value preference store: texts and whole numbers under string keys, kept in memory and written as one file.
/// A save writes a new file and renames it over the old one, so a kill during a save leaves the former file whole.
/// A file that cannot be read is set aside, never overwritten; a value of the wrong kind in it is dropped. A save
/// that the disk refuses keeps the values in memory, still to be saved, and says so once until a save works again.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Diagnostics.Log? log;

    public Preferences(string? path = null, Diagnostics.Log? log = null)
    {
        this.path = path;
        this.log = log;
        if (path != null)
            AtomicFile.DropLeftovers(path);
        if (path != null && File.Exists(path))
            Load(path);
    }

    /// <summary>True when something changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where a damaged file was moved to, if one was found at start.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why the last save failed, or null when it worked.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Raised with the cause when a save fails after one that worked (or as the first), not on every retry.</summary>
    public event Action<string>? SaveFailed;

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

    /// <summary>Writes the file; false when the disk refused it (the values stay, and stay to be saved).</summary>
    public bool Save()
    {
        if (path == null)
        {
            IsDirty = false;
            return true;
        }

        var file = new StoredFile { Texts = new(texts), Numbers = new(numbers) };
        try
        {
            AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(file, Formatting.Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var first = SaveFailure == null;
            SaveFailure = e.Message;
            log?.Write(first ? Diagnostics.LogLevel.Warning : Diagnostics.LogLevel.Info, "Preferences", $"The preferences could not be saved to {path}: {e.Message}");
            if (first)
                SaveFailed?.Invoke(e.Message);
            return false;
        }

        SaveFailure = null;
        IsDirty = false;
        return true;
    }

    private void Load(string file)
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
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException or OverflowException)
        {
            texts.Clear();
            numbers.Clear();
            var aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(file, aside, overwrite: true);
                SetAsidePath = aside;
                log?.Warning("Preferences", $"The preference file could not be read and was set aside as {aside}: {e.Message}");
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left where it is: the next save, if the disk takes it, puts whole defaults in its place.
                log?.Warning("Preferences", $"The preference file {file} could not be read ({e.Message}) nor set aside ({again.Message}); the defaults are used.");
            }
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
