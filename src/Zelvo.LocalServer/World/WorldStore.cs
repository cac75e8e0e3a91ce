using System.Globalization;
using Newtonsoft.Json;

namespace Zelvo.LocalServer.World;

/// <summary>
/// Keeps the world in the data folder. Every change is written to a new file that then replaces the old one,
/// so a kill at any moment leaves either the old or the new world. A file that cannot be read is set aside,
/// never overwritten.
/// </summary>
public sealed class WorldStore
{
    public const string FileName = "world.json";

    private static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>
    /// Reading takes a null list, record or text as absent, so the member keeps its default rather than going
    /// missing; a null for a number is still a damaged file.
    /// </summary>
    private static readonly JsonSerializerSettings ReadFormat = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = new NullRecordsAbsent(),
    };

    private sealed class NullRecordsAbsent : Newtonsoft.Json.Serialization.DefaultContractResolver
    {
        protected override Newtonsoft.Json.Serialization.JsonProperty CreateProperty(System.Reflection.MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (property.PropertyType is { IsValueType: false } && HasDefault(property))
            {
                property.NullValueHandling = NullValueHandling.Ignore;
            }

            return property;
        }

        /// <summary>Whether a new record has a value there: a member that may be null keeps a null as it was saved.</summary>
        private static bool HasDefault(Newtonsoft.Json.Serialization.JsonProperty property)
        {
            if (property.DeclaringType?.GetConstructor(Type.EmptyTypes) is not { } make || property.ValueProvider is not { } values || !property.Readable)
            {
                return false;
            }

            return values.GetValue(make.Invoke(null)) is not null;
        }
    }

    /// <summary>
    /// Drops the null entries of every list and the null values of every table in the world, so that a damaged
    /// entry reads as one that is not there rather than as a record every request would trip over.
    /// </summary>
    private static void DropNullEntries(object record)
    {
        foreach (var property in record.GetType().GetProperties())
        {
            if (property.GetIndexParameters().Length > 0 || property.PropertyType.IsValueType || property.PropertyType == typeof(string))
            {
                continue;
            }

            if (property.GetValue(record) is { } value)
            {
                DropNullsIn(value);
            }
        }
    }

    private static void DropNullsIn(object value)
    {
        switch (value)
        {
            case System.Collections.IList list:
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is null)
                    {
                        list.RemoveAt(i);
                    }
                    else
                    {
                        DropNullsIn(list[i]!);
                    }
                }

                break;
            case System.Collections.IDictionary table:
                foreach (var key in table.Keys.Cast<object>().ToList())
                {
                    if (table[key] is null)
                    {
                        table.Remove(key);
                    }
                    else
                    {
                        DropNullsIn(table[key]!);
                    }
                }

                break;
            default:
                if (value.GetType().Assembly == typeof(WorldState).Assembly)
                {
                    DropNullEntries(value);
                }

                break;
        }
    }

    private readonly string path;
    private string savedText = "";
    private long savedChanges;

    public WorldStore(string dataDir)
    {
        path = Path.Combine(dataDir, FileName);
    }

    public WorldState World { get; private set; } = new();

    /// <summary>Lines about what happened at loading (a damaged file set aside), also written to the console.</summary>
    public List<string> LoadNotes { get; } = [];

    /// <summary>Reads the saved world, or makes one with <paramref name="seed"/> when there is none or it is damaged.</summary>
    public void Load(Func<WorldState> seed, DateTimeOffset now)
    {
        // A save cut short leaves its new file beside the whole former one; it is never read.
        if (File.Exists(path + ".new"))
        {
            File.Delete(path + ".new");
            LoadNotes.Add($"A save of {path} that was cut short was dropped.");
        }

        if (File.Exists(path))
        {
            try
            {
                var text = File.ReadAllText(path);
                World = JsonConvert.DeserializeObject<WorldState>(text, ReadFormat) ?? throw new JsonException("the file is empty");
                DropNullEntries(World);
                if (World.Damage() is { } damage)
                {
                    throw new JsonException(damage);
                }

                savedText = Serialize(World);
                savedChanges = World.Changes;
                return;
            }
            catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException)
            {
                var aside = Path.Combine(Path.GetDirectoryName(path)!, $"world.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.json");
                File.Move(path, aside, overwrite: false);
                LoadNotes.Add($"The saved world {path} could not be read ({e.Message.Split('\n')[0]}); it was set aside as {aside} and a new world was made.");
            }
        }

        World = seed();
        World.Changed();
        try
        {
            SaveIfChanged();
        }
        catch (WorldNotSavedException e)
        {
            // The server still serves the new world from memory; each change it is asked for says the disk refused it.
            savedText = Serialize(World);
            LoadNotes.Add(e.Message);
        }
    }

    /// <summary>
    /// When set, a world that was changed without raising its change count is noticed (in
    /// <see cref="UnmarkedChanges"/>) and still written. Costs a full comparison per request; tests turn it on.
    /// </summary>
    public bool CheckMarks { get; set; }

    /// <summary>What changed the world without marking it, as the names given to <see cref="SaveIfChanged"/>.</summary>
    public List<string> UnmarkedChanges { get; } = [];

    /// <summary>Writes the world when something marked a change since the last write; true when it wrote.</summary>
    public bool SaveIfChanged(string what = "")
    {
        if (World.Changes == savedChanges)
        {
            if (!CheckMarks)
            {
                return false;
            }

            var unmarked = Serialize(World);
            if (unmarked == savedText)
            {
                return false;
            }

            UnmarkedChanges.Add(what);
            Write(unmarked);
            return true;
        }

        Write(Serialize(World));
        return true;
    }

    /// <summary>
    /// Writes the world whole or not at all. A write the disk refuses (full, read-only, a folder in the way) leaves
    /// no new file behind and throws <see cref="WorldNotSavedException"/>; the former file stays as it was.
    /// </summary>
    private void Write(string text)
    {
        var temp = path + ".new";
        try
        {
            // Whatever stands at the new file's name (a link above all) is dropped, never written through.
            if (File.Exists(temp) || new FileInfo(temp).LinkTarget is not null)
            {
                File.Delete(temp);
            }

            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(file))
            {
                writer.Write(text);
                writer.Flush();
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Dropped at the next load.
            }

            throw new WorldNotSavedException(path, e);
        }

        savedText = text;
        savedChanges = World.Changes;
    }

    /// <summary>Throws away every change since the last write.</summary>
    public void Reload()
    {
        World = JsonConvert.DeserializeObject<WorldState>(savedText, ReadFormat)!;
        savedChanges = World.Changes;
    }

    private static string Serialize(WorldState world) => JsonConvert.SerializeObject(world, Format);
}

/// <summary>The disk refused the world: nothing of the change was kept.</summary>
public sealed class WorldNotSavedException(string path, Exception cause)
    : IOException($"The world could not be saved to {path}: {cause.Message}", cause)
{
    /// <summary>True when the disk had no room left, the one cause a player can mend by freeing space.</summary>
    public bool DiskFull { get; } = cause.HResult == 28 || cause.Message.Contains("No space left", StringComparison.Ordinal);
}
