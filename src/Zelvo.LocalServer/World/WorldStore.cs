using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.World;

/// <summary>
/// Keeps the world in the data folder: the whole world in <see cref="FileName"/>, written now and then to a new file
/// that then replaces the old one, and every change since in the journal (<see cref="WorldJournal"/>), replayed on
/// it at the next start. A change is the request that made it (or what the clock made due at a time), so replaying
/// it makes the same change again; a change the journal would hold a password for is written as a whole world instead.
/// A whole world is written straight to its new file while the world is held still, and synced and put in place by
/// the journal's writer, so no copy of it is kept in memory. A kill at any moment leaves the former world or the new
/// one, and every change that was acknowledged. A file that cannot be read is set aside, never overwritten.
/// </summary>
public sealed class WorldStore : IDisposable
{
    public const string FileName = "world.json";

    /// <summary>The name a whole world is written under until it is synced and takes <see cref="FileName"/>'s place.</summary>
    private const string NewFileName = FileName + ".new";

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

    /// <summary>Changes between two whole worlds written by themselves; the journal replayed at a start stays this short.</summary>
    public const int DefaultChangesPerSnapshot = 10000;

    /// <summary>Changes between two whole worlds written by themselves (<see cref="DefaultChangesPerSnapshot"/>; fewer in tests).</summary>
    public int ChangesPerSnapshot { get; init; } = DefaultChangesPerSnapshot;

    /// <summary>Whether the disk refuses to sync a whole world, as a failing disk would (a test switch).</summary>
    public Func<bool> SyncRefused { get; init; } = static () => false;

    private readonly string dataDir;
    private readonly string path;
    private Action<WorldState, JObject> replay = (_, _) => { };
    private WorldJournal? journal;

    /// <summary>
    /// The world as last put in place whole (the world file, or a copy in memory when the folder refused it) with the
    /// number of its last change, and every change's line since, which together undo a change that failed. A whole
    /// world written since and not yet put in place is read from its new file while that stands; once it is dropped
    /// (it could not be written) the former one and the lines since still hold every change.
    /// </summary>
    private readonly object baseSync = new();
    private string? newFile;
    private byte[]? baseText;
    private int baseLength;
    private long baseSeq;
    private int lastSize;
    private WholeWorld? pending;
    private readonly List<(long Seq, byte[] Line)> sinceBase = [];

    /// <summary>The last whole world written to keep the journal short, and the number of its last change.</summary>
    private WholeWorld? lastTry;
    private long lastTrySeq;
    private string checkedText = "";
    private long checkedSeq;

    public WorldStore(string dataDir)
    {
        this.dataDir = dataDir;
        path = Path.Combine(dataDir, FileName);
    }

    public WorldState World { get; private set; } = new();

    /// <summary>Lines about what happened at loading (a damaged file set aside), also written to the console.</summary>
    public List<string> LoadNotes { get; } = [];

    /// <summary>
    /// Reads the saved world and replays the journal on it with <paramref name="replayWith"/>, or makes a world with
    /// <paramref name="seed"/> when there is none or it is damaged; then writes it whole and starts a new journal.
    /// </summary>
    public void Load(Func<WorldState> seed, DateTimeOffset now, Action<WorldState, JObject> replayWith)
    {
        replay = replayWith;
        // A save cut short leaves its new file beside the whole former one; it is never read.
        if (File.Exists(Path.Combine(dataDir, NewFileName)))
        {
            File.Delete(Path.Combine(dataDir, NewFileName));
            LoadNotes.Add($"A save of {path} that was cut short was dropped.");
        }

        if (!ReadSaved(now, out var journalCut))
        {
            World = seed();
        }

        var segments = WorldJournal.Segments(dataDir);
        var next = segments.Count == 0 ? 1 : segments[^1].Number + 1;
        World.Journaled = Math.Max(World.Journaled, 0);
        var whole = Capture(World.Journaled);
        Rebase(whole);
        try
        {
            WriteWhole(whole, World.Journaled);
            // A journal whose replay stopped short holds acknowledged changes after the damage: it is set aside.
            var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            foreach (var (number, file) in segments)
            {
                if (journalCut)
                {
                    File.Move(file, Path.Combine(dataDir, $"world.damaged-{stamp}.journal.{number}"), overwrite: false);
                }
                else
                {
                    File.Delete(file);
                }
            }

            if (journalCut && segments.Count > 0)
            {
                LoadNotes.Add($"The journal was set aside as world.damaged-{stamp}.journal.N in {dataDir}.");
            }
        }
        catch (WorldWriteException e)
        {
            // The world is served from memory, and what the folder held stays as it was; each change says what the
            // disk refused.
            LoadNotes.Add(e.Message);
            KeepInMemory();
        }

        journal = new WorldJournal(dataDir, World.Journaled, next, WriteWhole);
    }

    /// <summary>
    /// Reads world.json and the journal after it; false when there is no world to read (or it was set aside).
    /// <paramref name="journalCut"/> when the journal's replay stopped short of its end.
    /// </summary>
    private bool ReadSaved(DateTimeOffset now, out bool journalCut)
    {
        journalCut = false;
        var segments = WorldJournal.Segments(dataDir);
        if (File.Exists(path))
        {
            try
            {
                World = ParseFile(path);
                journalCut = !ReplayJournal(segments);
                return true;
            }
            catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException)
            {
                var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                var aside = Path.Combine(dataDir, $"world.damaged-{stamp}.json");
                File.Move(path, aside, overwrite: false);
                foreach (var (number, file) in segments)
                {
                    File.Move(file, Path.Combine(dataDir, $"world.damaged-{stamp}.journal.{number}"), overwrite: false);
                }

                LoadNotes.Add($"The saved world {path} could not be read ({e.Message.Split('\n')[0]}); it was set aside as {aside} and a new world was made.");
            }
        }

        return false;
    }

    private static WorldState ParseFile(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1 << 16);
        return Parse(stream);
    }

    /// <summary>Reads a world from its text as it streams in, so that a big world is never held as one text.</summary>
    private static WorldState Parse(Stream text)
    {
        using var reader = new JsonTextReader(new StreamReader(text, Encoding.UTF8));
        var serializer = JsonSerializer.Create(ReadFormat);
        // Text after the world is damage as much as a world cut short.
        serializer.CheckAdditionalContent = true;
        var world = serializer.Deserialize<WorldState>(reader) ?? throw new JsonException("the file is empty");
        DropNullEntries(world);
        if (world.Damage() is { } damage)
        {
            throw new JsonException(damage);
        }

        return world;
    }

    /// <summary>
    /// Replays the journal's changes after the saved world's last one, in order, up to <paramref name="upTo"/>. A line
    /// cut short by a kill is the end of what was written; nothing after a missing number is taken; and a file begun
    /// after a failed write says which changes of the files before it were refused. False when it stopped short.
    /// </summary>
    private bool ReplayJournal(List<(int Number, string Path)> segments, long upTo = long.MaxValue)
    {
        var expected = World.Journaled + 1;
        var replayed = 0;
        var texts = segments.Select(s => File.ReadAllText(s.Path).Split('\n')).ToList();
        var limits = new long[texts.Count];
        for (var i = texts.Count - 1; i >= 0; i--)
        {
            limits[i] = upTo;
            upTo = Math.Min(upTo, RefusedAfter(texts[i]) ?? long.MaxValue);
        }

        foreach (var ((_, file), lines, limit) in segments.Zip(texts, limits))
        {
            // The part after the last line break is a line whose write was cut short; it was never acknowledged.
            foreach (var line in lines.Take(lines.Length - 1))
            {
                JObject entry;
                try
                {
                    entry = JObject.Parse(line);
                }
                catch (JsonException)
                {
                    LoadNotes.Add($"The journal {file} has a damaged line; what follows it was not replayed.");
                    return false;
                }

                if (entry[WorldJournal.RefusedAfter] is not null)
                {
                    continue;
                }

                var seq = (long)entry["seq"]!;
                if (seq > limit)
                {
                    break;
                }

                if (seq < expected)
                {
                    continue;
                }

                if (seq > expected)
                {
                    LoadNotes.Add($"The journal {file} misses change {expected}; what follows was not replayed.");
                    return false;
                }

                replay(World, entry);
                World.Journaled = seq;
                expected++;
                replayed++;
            }
        }

        if (replayed > 0)
        {
            Console.Error.WriteLine($"Replayed {replayed} changes from the journal of {dataDir}.");
        }

        return true;
    }

    /// <summary>The last change kept before a failed write, when the journal file's first line says so.</summary>
    private static long? RefusedAfter(string[] lines)
    {
        if (lines.Length < 2 || !lines[0].Contains(WorldJournal.RefusedAfter, StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            return (long?)JObject.Parse(lines[0])[WorldJournal.RefusedAfter];
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// When set, a world that was changed without raising its change count is noticed (in
    /// <see cref="UnmarkedChanges"/>) and still written. Costs a full comparison per request; tests turn it on.
    /// </summary>
    public bool CheckMarks { get; set; }

    /// <summary>What changed the world without marking it, as the names given to <see cref="CheckUnmarked"/>.</summary>
    public List<string> UnmarkedChanges { get; } = [];

    /// <summary>The number of the last change handed in.</summary>
    public long LastChange => journal!.Last;

    /// <summary>
    /// Whether a write failed, or a refused change could not be undone, and the world in memory must be read back
    /// from disk (<see cref="Recover"/>) before it is served again.
    /// </summary>
    public bool Broken => unread || journal!.Broken;

    /// <summary>Set when a refused change could not be undone, the whole world not being readable.</summary>
    private volatile bool unread;

    /// <summary>
    /// Whether enough changes gathered to write the world whole again (<see cref="Snapshot"/>): not while one is under
    /// way, and after one that failed, once as many changes gathered again.
    /// </summary>
    public bool SnapshotDue
    {
        get
        {
            var last = journal!.Last;
            lock (baseSync)
            {
                return last - baseSeq >= ChangesPerSnapshot
                    && (lastTry is not { } tried || (tried.Written.IsCompleted && (tried.Written.Result is null || last - lastTrySeq >= ChangesPerSnapshot)));
            }
        }
    }

    /// <summary>Keeps a change made alone against the world; its number. <paramref name="entry"/> replays it.</summary>
    public long Record(JObject entry) => journal!.Append(seq =>
    {
        entry["seq"] = seq;
        var line = Encoding.UTF8.GetBytes(entry.ToString(Formatting.None) + "\n");
        DropLinesInPlace();
        sinceBase.Add((seq, line));
        return new ArraySegment<byte>(line);
    });

    /// <summary>
    /// Writes the world whole for a change the journal would hold a password for; the change's number. The world is
    /// held still meanwhile, by the caller; the change fails if the world cannot be written.
    /// </summary>
    public long SnapshotForChange() => journal!.Snapshot(
        seq =>
        {
            var whole = Capture(seq);
            Rebase(whole);
            return whole;
        },
        forChange: true);

    /// <summary>
    /// Writes the world whole to keep the journal short; the world is held still meanwhile, by the caller. Completes
    /// once it is in place, with why not when it could not be: the journal then still holds every change.
    /// </summary>
    public Task<WorldWriteException?> Snapshot()
    {
        WholeWorld? written = null;
        journal!.Snapshot(
            seq =>
            {
                written = Capture(seq);
                Rebase(written);
                lock (baseSync)
                {
                    (lastTry, lastTrySeq) = (written, seq);
                }

                return written;
            },
            forChange: false);
        return written!.Written;
    }

    /// <summary>What the log says of a whole world that could not be written, whose changes the journal keeps.</summary>
    public static string NotWrittenWhole(WorldWriteException failure) =>
        $"The world could not be written whole ({failure.InnerException?.Message ?? failure.Message}); the journal keeps every change since it last was, and it is tried again later.";

    /// <summary>Completes when the change numbered <paramref name="seq"/> is on disk; throws <see cref="WorldWriteException"/> if it could not be.</summary>
    public Task Durable(long seq) => journal!.Durable(seq);

    /// <summary>
    /// Throws away every change since the last one kept (one alone against the world). False, with why, when the
    /// whole world could not be read: the world then holds the change until it is read back (<see cref="Broken"/>).
    /// </summary>
    public bool Reload(out Exception? why)
    {
        try
        {
            using (var text = OpenBase())
            {
                World = Parse(text);
            }

            // A whole world read from its new file already holds the lines up to its own last change.
            foreach (var (seq, line) in sinceBase.Where(l => l.Seq > World.Journaled).ToList())
            {
                replay(World, JObject.Parse(Encoding.UTF8.GetString(line)));
                World.Journaled = seq;
            }

            DropLinesInPlace();
            why = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            unread = true;
            why = e;
            return false;
        }
    }

    /// <summary>The newest whole world to read back: its new file while it stands, else the one in place.</summary>
    private Stream OpenBase()
    {
        // The new file is put in place under this lock, so the one named here is open before it moves.
        lock (baseSync)
        {
            if (newFile is { } fresh)
            {
                try
                {
                    return OpenRead(fresh);
                }
                catch (FileNotFoundException)
                {
                    // It could not be written and was dropped.
                }
            }

            return baseText is { } kept ? new MemoryStream(kept, 0, baseLength, writable: false) : OpenRead(path);
        }
    }

    private static FileStream OpenRead(string file) => new(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1 << 16);

    /// <summary>Lets go of the lines the whole world in place already holds; the world is held alone by the caller.</summary>
    private void DropLinesInPlace()
    {
        long kept;
        lock (baseSync)
        {
            kept = baseSeq;
        }

        var count = 0;
        while (count < sinceBase.Count && sinceBase[count].Seq <= kept)
        {
            count++;
        }

        sinceBase.RemoveRange(0, count);
    }

    /// <summary>
    /// After a write failed or a refused change could not be undone: the world as the data folder holds it, and the
    /// journal goes on from there. The world is held alone by the caller; what was handed in is written (or refused)
    /// first, so that what is read back holds every change acknowledged.
    /// </summary>
    public void Recover()
    {
        journal!.WaitIdle();
        World = ParseFile(path);
        // A line left behind by the write that failed, its file not cut back, was refused.
        ReplayJournal(WorldJournal.Segments(dataDir), journal.Kept);
        if (World.Journaled < journal.Kept)
        {
            // Served, or taken as where the journal goes on, this world would lose changes that were acknowledged.
            throw new IOException($"the journal in {dataDir} could not be read back up to change {journal.Kept}");
        }

        sinceBase.Clear();
        KeepInMemory();
        checkedText = "";
        if (journal.Broken)
        {
            journal.Resume(World.Journaled);
        }

        unread = false;
    }

    /// <summary>
    /// With <see cref="CheckMarks"/>: notes <paramref name="what"/> when the world differs from the last check
    /// although no change was kept since, and keeps it all the same. The world is held still by the caller.
    /// </summary>
    public void CheckUnmarked(string what)
    {
        var kept = World.Journaled;
        World.Journaled = 0;
        var text = JsonConvert.SerializeObject(World, Format);
        World.Journaled = kept;
        var seq = journal!.Last;
        if (seq == checkedSeq && text != checkedText && checkedText.Length > 0)
        {
            UnmarkedChanges.Add(what);
            seq = SnapshotForChange();
        }

        checkedText = text;
        checkedSeq = seq;
    }

    /// <summary>Writes the world whole a last time and stops the journal; the world is held still by the caller.</summary>
    public void Close()
    {
        if (journal is null)
        {
            return;
        }

        if (!journal.Broken && Snapshot().GetAwaiter().GetResult() is { } failure)
        {
            Console.Error.WriteLine(NotWrittenWhole(failure));
        }

        journal.Dispose();
        journal = null;
    }

    public void Dispose() => Close();

    /// <summary>The world just written whole is read back from its new file until it is put in place or dropped.</summary>
    private void Rebase(WholeWorld whole)
    {
        if (whole.File is null)
        {
            return;
        }

        lock (baseSync)
        {
            newFile = whole.File.Name;
        }
    }

    /// <summary>The world as it stands is the base, kept in memory: the folder holds no whole copy of it.</summary>
    private void KeepInMemory()
    {
        var bytes = new MemoryStream(lastSize + (lastSize / 4) + 4096);
        using (var writer = new StreamWriter(bytes, new UTF8Encoding(false), 1 << 16, leaveOpen: true))
        {
            JsonSerializer.Create(Format).Serialize(writer, World);
        }

        lastSize = (int)bytes.Length;
        lock (baseSync)
        {
            baseText = bytes.GetBuffer();
            baseLength = lastSize;
            baseSeq = World.Journaled;
            newFile = null;
        }
    }

    /// <summary>
    /// Writes the world whole to the new file, up to the system's buffers; the journal's writer syncs it and puts it
    /// in place (<see cref="WriteWhole"/>). A whole world still waiting for that is let through first, since both use
    /// the one new file. A write that fails removes its new file and hands in the failure instead.
    /// </summary>
    private WholeWorld Capture(long seq)
    {
        pending?.Settled.Wait();
        lock (baseSync)
        {
            // The one before was put in place or dropped; whatever stands at the new file's name is not it.
            newFile = null;
        }

        World.Journaled = seq;
        var temp = Path.Combine(dataDir, NewFileName);
        FileStream? file = null;
        try
        {
            // Whatever file stands at the new file's name (a link above all) is dropped, never written through.
            if (File.Exists(temp) || new FileInfo(temp).LinkTarget is not null)
            {
                File.Delete(temp);
            }

            file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.Read, 1 << 16);
            using (var writer = new StreamWriter(file, new UTF8Encoding(false), 1 << 16, leaveOpen: true))
            {
                JsonSerializer.Create(Format).Serialize(writer, World);
            }

            file.Flush(flushToDisk: false);
            pending = new WholeWorld(file, null);
            return pending;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            new WholeWorld(file, null).Drop();
            return new WholeWorld(null, new WorldWriteException(dataDir, e));
        }
    }

    /// <summary>
    /// Syncs a whole world's new file and puts it in place of the former one. A write that fails removes its new file
    /// and throws <see cref="WorldWriteException"/>; the former world stays whole.
    /// </summary>
    private void WriteWhole(WholeWorld whole, long seq)
    {
        if (whole.Failure is { } failure || whole.File is not { } file)
        {
            throw whole.Failure ?? new WorldWriteException(dataDir, new IOException("the world was not written"));
        }

        try
        {
            if (SyncRefused())
            {
                throw new IOException("the disk refused to sync the world");
            }

            file.Flush(flushToDisk: true);
            file.Dispose();
            lock (baseSync)
            {
                File.Move(file.Name, path, overwrite: true);
                if (newFile == file.Name)
                {
                    newFile = null;
                }

                baseText = null;
                baseSeq = seq;
            }

            WorldJournal.SyncFolder(dataDir);
            whole.Settle();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            lock (baseSync)
            {
                if (newFile == file.Name)
                {
                    newFile = null;
                }
            }

            var refused = new WorldWriteException(dataDir, e);
            whole.Drop(refused);
            throw refused;
        }
    }
}

/// <summary>
/// A whole world handed to the journal: its new file, written and waiting to be synced and put in place, or why it
/// could not be written. <see cref="Settled"/> is set once it was put in place or dropped.
/// </summary>
public sealed class WholeWorld
{
    private readonly ManualResetEventSlim settled;
    private readonly TaskCompletionSource<WorldWriteException?> written = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public WholeWorld(FileStream? file, WorldWriteException? failure)
    {
        File = file;
        Failure = failure;
        settled = new(file is null);
        if (file is null)
        {
            written.SetResult(failure);
        }
    }

    public FileStream? File { get; }

    public WorldWriteException? Failure { get; }

    public ManualResetEventSlim Settled => settled;

    /// <summary>Completes once it was put in place (with null) or dropped (with why).</summary>
    public Task<WorldWriteException?> Written => written.Task;

    internal void Settle()
    {
        settled.Set();
        written.TrySetResult(null);
    }

    /// <summary>Closes and removes the new file of a world that will not be put in place; nothing when it already was.</summary>
    internal void Drop(WorldWriteException? why = null)
    {
        if (settled.IsSet)
        {
            return;
        }

        try
        {
            File?.Dispose();
            if (File is not null)
            {
                System.IO.File.Delete(File.Name);
            }
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // The next start drops a new file it finds.
        }

        settled.Set();
        written.TrySetResult(why ?? new WorldWriteException(Path.GetDirectoryName(File!.Name) ?? "", new IOException("it was let go with the changes before it")));
    }
}
