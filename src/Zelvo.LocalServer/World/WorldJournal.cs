using System.Runtime.InteropServices;
using System.Text;

namespace Zelvo.LocalServer.World;

/// <summary>
/// The changes made since the saved world was last written whole, one line each, appended in the order they were
/// made. One writer thread takes whatever has gathered, appends it and syncs the file once for all of it, so the cost
/// of a change is its own line and a share of one sync, however big the world. A whole world written now and then
/// (<see cref="Snapshot"/>) goes through the same queue, so it lands after every change it holds; the journal files
/// it makes obsolete are then deleted and a new one begun. Such a world that cannot be written costs nothing but
/// itself: the journal keeps every change since the last whole world and goes on in the same file. A change is
/// acknowledged once its line (or its own whole world) is on disk, whatever fails after it in the same write.
/// </summary>
public sealed class WorldJournal : IDisposable
{
    public const string Prefix = "world.journal.";

    /// <summary>The member of the line a journal file begins with after a failed write: the files before it hold no change after this one.</summary>
    public const string RefusedAfter = "refusedAfter";

    private readonly string dataDir;
    private readonly Action<WholeWorld, long> writeWorld;
    private readonly object sync = new();
    private readonly Thread writer;
    private List<Entry> queue = [];
    private TaskCompletionSource gathering = NewGroup();
    private TaskCompletionSource? writing;
    private long writingUpTo;
    private long durable;
    private long last;
    private bool closing;
    private WorldWriteException? broken;
    private FileStream? segment;

    /// <summary>The lines of a group gathered to be written in one go.</summary>
    private MemoryStream gathered = new();
    private int segmentNumber;
    private long goodLength;
    private long written;

    internal WorldJournal(string dataDir, long lastSeq, int segmentNumber, Action<WholeWorld, long> writeWorld)
    {
        this.dataDir = dataDir;
        this.writeWorld = writeWorld;
        last = durable = lastSeq;
        UseSegment(OpenSegment(segmentNumber));
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "world journal" };
        writer.Start();
    }

    /// <summary>The journal files of a data folder, oldest first, with their numbers.</summary>
    public static List<(int Number, string Path)> Segments(string dataDir) =>
        [.. Directory.EnumerateFiles(dataDir, Prefix + "*")
            .Select(p => (Ok: int.TryParse(Path.GetFileName(p)[Prefix.Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n), Number: n, Path: p))
            .Where(s => s.Ok)
            .Select(s => (s.Number, s.Path))
            .OrderBy(s => s.Number)];

    /// <summary>The number of the last change handed in.</summary>
    public long Last
    {
        get
        {
            lock (sync)
            {
                return last;
            }
        }
    }

    /// <summary>The number of the last change on disk.</summary>
    public long Kept
    {
        get
        {
            lock (sync)
            {
                return durable;
            }
        }
    }

    /// <summary>Set when a write failed; every change after the last durable one is then refused until <see cref="Resume"/>.</summary>
    public bool Broken
    {
        get
        {
            lock (sync)
            {
                return broken is not null;
            }
        }
    }

    /// <summary>Hands in the next change; <paramref name="line"/> gets its number and gives its line.</summary>
    public long Append(Func<long, ArraySegment<byte>> line) => Enqueue(seq => new Entry(seq, line(seq), null, OwnChange: true), takesNumber: true);

    /// <summary>
    /// Hands in the whole world, written by <paramref name="world"/> with the number of the last change it holds, to be
    /// put in place after every change before it. A world written for a change of its own (<paramref name="forChange"/>)
    /// takes that change's number, and the change fails with it; one written only to keep the journal short fails
    /// alone (<see cref="WholeWorld.Written"/> says so), and the journal goes on holding every change.
    /// </summary>
    public long Snapshot(Func<long, WholeWorld> world, bool forChange) => Enqueue(seq => new Entry(seq, default, world(seq), forChange), takesNumber: forChange);

    /// <summary>The caller holds the world still (no other change can be handed in meanwhile), so the number holds.</summary>
    private long Enqueue(Func<long, Entry> make, bool takesNumber)
    {
        long seq;
        lock (sync)
        {
            seq = takesNumber ? last + 1 : last;
        }

        var entry = make(seq);
        lock (sync)
        {
            last = seq;
            if (broken is null)
            {
                queue.Add(entry);
                Monitor.PulseAll(sync);
                return seq;
            }
        }

        entry.Whole?.Drop();
        return seq;
    }

    /// <summary>
    /// Completes once the change numbered <paramref name="seq"/> and all before it are on disk; fails if its write
    /// failed. A change whose line was synced before something later in the same write failed is on disk, and kept.
    /// </summary>
    public Task Durable(long seq)
    {
        Task group;
        lock (sync)
        {
            if (seq <= durable)
            {
                return Task.CompletedTask;
            }

            if (broken is not null)
            {
                return Task.FromException(broken);
            }

            group = writing is not null && seq <= writingUpTo ? writing.Task : gathering.Task;
        }

        return KeptDespite(group, seq);
    }

    private static async Task KeptDespite(Task group, long seq)
    {
        try
        {
            await group.ConfigureAwait(false);
        }
        catch (WorldWriteException failure) when (seq <= failure.KeptUpTo)
        {
        }
    }

    /// <summary>Waits until every change handed in was written or refused, and the writer is idle; the caller holds the world still.</summary>
    public void WaitIdle()
    {
        lock (sync)
        {
            while (queue.Count > 0 || writing is not null)
            {
                Monitor.Wait(sync);
            }
        }
    }

    /// <summary>After the world was read back from disk following a failed write: goes on from its last change, in a new file.</summary>
    public void Resume(long lastSeq)
    {
        // A new file that cannot be made leaves the journal refusing changes, and the world is read back again later.
        // It begins by saying that the changes after the last one kept were refused: a file that could not be cut
        // back (or whose cut a crash lost) may still hold their lines, and the numbers are given anew from here.
        var next = OpenSegment(segmentNumber + 1);
        try
        {
            next.File.Write(Encoding.UTF8.GetBytes($"{{\"{RefusedAfter}\":{lastSeq}}}\n"));
            next.File.Flush(flushToDisk: true);
        }
        catch
        {
            next.File.Dispose();
            throw;
        }

        lock (sync)
        {
            segment?.Dispose();
            UseSegment(next);
            last = durable = lastSeq;
            broken = null;
        }
    }

    /// <summary>Writes what was handed in and stops the writer.</summary>
    public void Dispose()
    {
        lock (sync)
        {
            closing = true;
            Monitor.PulseAll(sync);
        }

        writer.Join();
        segment?.Dispose();
        segment = null;
    }

    private void WriteLoop()
    {
        while (true)
        {
            List<Entry> batch;
            TaskCompletionSource group;
            long upTo;
            lock (sync)
            {
                while (queue.Count == 0 && !closing)
                {
                    Monitor.Wait(sync);
                }

                if (queue.Count == 0)
                {
                    return;
                }

                batch = queue;
                queue = [];
                group = gathering;
                gathering = NewGroup();
                writing = group;
                upTo = batch[^1].Seq;
                writingUpTo = upTo;
            }

            try
            {
                for (var i = 0; i < batch.Count; i++)
                {
                    var (seq, bytes, whole, ownChange) = batch[i];
                    if (whole is null)
                    {
                        gathered.Write(bytes);
                        continue;
                    }

                    try
                    {
                        WriteGathered();
                        SyncSegment();
                    }
                    catch
                    {
                        whole.Drop();
                        throw;
                    }

                    if (i > 0)
                    {
                        Acknowledge(batch[i - 1].Seq);
                    }

                    if (ownChange)
                    {
                        writeWorld(whole, seq);
                        Acknowledge(seq);
                        MoveOn();
                        continue;
                    }

                    try
                    {
                        writeWorld(whole, seq);
                        MoveOn();
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                    {
                        // The former whole world and this file still hold every change; the next one is tried later.
                        whole.Drop(e as WorldWriteException ?? new WorldWriteException(dataDir, e));
                    }
                }

                WriteGathered();
                SyncSegment();
                lock (sync)
                {
                    durable = upTo;
                    writing = null;
                    Monitor.PulseAll(sync);
                }

                group.SetResult();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // The lines gathered are not written, and the whole worlds after the one that failed never put in place.
                gathered.SetLength(0);
                foreach (var left in batch)
                {
                    left.Whole?.Drop();
                }

                Fail(group, e);
            }
        }
    }

    /// <summary>
    /// Writes the lines gathered since the last write in one go, straight to the system: the journal's file keeps no
    /// buffer of its own, so a write the disk refused leaves nothing behind for a later flush to put on disk after the
    /// changes were refused, and the file can be cut back to its last whole line even on a full disk.
    /// </summary>
    private void WriteGathered()
    {
        try
        {
            if (gathered.Length > 0)
            {
                Open().Write(gathered.GetBuffer(), 0, (int)gathered.Length);
                written += gathered.Length;
            }
        }
        finally
        {
            // A group far larger than usual does not keep its room for good.
            if (gathered.Capacity > 1 << 20)
            {
                gathered = new MemoryStream();
            }

            gathered.SetLength(0);
        }
    }

    /// <summary>
    /// Syncs the journal file, and checks that it still has its name in the data folder: a file removed (with the
    /// folder, say) takes writes and syncs all the same, but no start would ever read them.
    /// </summary>
    private void SyncSegment()
    {
        var file = Open();
        file.Flush(flushToDisk: true);
        if (!File.Exists(file.Name))
        {
            throw new IOException($"the journal file {file.Name} is no longer in the data folder");
        }

        goodLength = written;
    }

    /// <summary>
    /// A write that failed leaves nothing half written: the journal file is cut back to its last whole line (a new
    /// world file cut short was already removed by its writer), and this change and every later one fail.
    /// </summary>
    private void Fail(TaskCompletionSource group, Exception e)
    {
        try
        {
            if (segment is { CanSeek: true })
            {
                segment.SetLength(goodLength);
                segment.Flush(flushToDisk: true);
            }
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The next start reads up to the last whole line of this file; the journal goes on in a new one.
        }

        if (goodLength == 0 && segment is { } empty)
        {
            // A journal file that holds nothing is not kept.
            try
            {
                File.Delete(empty.Name);
                empty.Dispose();
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Its unwritten bytes are let go with it.
            }

            segment = null;
        }

        TaskCompletionSource later;
        List<Entry> dropped;
        WorldWriteException failure;
        lock (sync)
        {
            // The changes on disk before the failure are kept, and their waiters told so.
            failure = new WorldWriteException(dataDir, e is WorldWriteException { InnerException: { } cause } ? cause : e) { KeptUpTo = durable };
            broken = failure;
            writing = null;
            Monitor.PulseAll(sync);
            dropped = queue;
            queue = [];
            later = gathering;
            gathering = NewGroup();
        }

        foreach (var left in dropped)
        {
            left.Whole?.Drop();
        }

        group.TrySetException(failure);
        later.TrySetException(failure);
    }

    /// <summary>The changes up to <paramref name="seq"/> are on disk.</summary>
    private void Acknowledge(long seq)
    {
        lock (sync)
        {
            durable = Math.Max(durable, seq);
        }
    }

    /// <summary>
    /// After a whole world was put in place: the journal goes on in a new file, and the files it holds every change
    /// of are deleted. A new file that cannot be made, or an old one that cannot be deleted, loses nothing: the lines
    /// go on in the file at hand, and a start skips those the whole world already holds.
    /// </summary>
    private void MoveOn()
    {
        var done = segmentNumber;
        try
        {
            var next = OpenSegment(done + 1);
            segment?.Dispose();
            UseSegment(next);
            foreach (var (_, path) in Segments(dataDir).Where(s => s.Number <= done))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again after the next whole world.
        }
    }

    private FileStream Open() => segment ?? throw new IOException("the journal has no file open");

    private (FileStream File, int Number) OpenSegment(int number)
    {
        var path = Path.Combine(dataDir, Prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        SyncFolder(dataDir);
        return (file, number);
    }

    private void UseSegment((FileStream File, int Number) next)
    {
        (segment, segmentNumber) = next;
        written = next.File.CanSeek ? next.File.Seek(0, SeekOrigin.End) : 0;
        goodLength = written;
    }

    /// <summary>A change's line, or (with <see cref="Whole"/>) a whole world, which may hold a change of its own.</summary>
    private readonly record struct Entry(long Seq, ArraySegment<byte> Bytes, WholeWorld? Whole, bool OwnChange);

    private static TaskCompletionSource NewGroup() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Makes a new or renamed file's name in the folder durable, where the system allows it.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var handle = Open(folder, 0);
        if (handle < 0)
        {
            return;
        }

        _ = FileSync(handle);
        _ = Close(handle);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}

/// <summary>A change could not be written to the data folder (a full disk, a folder gone read-only).</summary>
public sealed class WorldWriteException(string dataDir, Exception cause)
    : IOException($"The world could not be saved in {dataDir} ({cause.Message}); the change was not kept.", cause)
{
    /// <summary>True when the disk had no room left, the one cause a player can mend by freeing space.</summary>
    public bool DiskFull { get; } = IsDiskFull(cause);

    /// <summary>Whether <paramref name="cause"/> says the disk had no room left.</summary>
    public static bool IsDiskFull(Exception cause) => cause.HResult == 28 || cause.Message.Contains("No space left", StringComparison.Ordinal);

    /// <summary>The last change that was on disk when the write failed: those up to it are kept.</summary>
    public long KeptUpTo { get; init; } = long.MinValue;
}
