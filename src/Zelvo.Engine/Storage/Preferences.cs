using System.Globalization;
using Newtonsoft.Json;

namespace Zelvo.Engine.Storage;

/// <summary>
/// The key-value preference store: texts and whole numbers under string keys, kept in memory and written as one file.
/// A save writes a new file and renames it over the old one, so a kill during a save leaves the former file whole.
/// A file that cannot be read is set aside, never overwritten.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);
    private readonly string? path;

    public Preferences(string? path = null, Diagnostics.Log? log = null)
    {
        this.path = path;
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
            var stored = JsonConvert.DeserializeObject<StoredFile>(File.ReadAllText(file))
                         ?? throw new JsonException("empty file");
            foreach (var (k, v) in stored.Texts ?? [])
                texts[k] = v;
            foreach (var (k, v) in stored.Numbers ?? [])
                numbers[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidCastException)
        {
            SetAsidePath = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            File.Move(file, SetAsidePath, overwrite: true);
            log?.Warning("Preferences", $"The preference file could not be read and was set aside as {SetAsidePath}: {e.Message}");
        }
    }

    private sealed class StoredFile
    {
        public Dictionary<string, string>? Texts { get; set; }
        public Dictionary<string, int>? Numbers { get; set; }
    }
}
