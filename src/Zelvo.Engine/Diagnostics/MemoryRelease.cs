using System.Runtime;
using System.Runtime.InteropServices;

namespace Zelvo.Engine.Diagnostics;

/// <summary>
/// Gives the system back what the game has let go of: a full, compacting collection that also returns the emptied
/// parts of the managed heap (and runs the finalisers of drawing objects no longer held), the drawing library's
/// shared cache (decoded pictures and blurred shadows, made again when next drawn), and the free pages that the C
/// heap keeps for itself.
/// </summary>
public static partial class MemoryRelease
{
    /// <summary>Blocks at least this large are mapped on their own, and handed back whole when freed.</summary>
    public const int OwnMappingBytes = 128 << 10;

    private const int MmapThresholdOption = -3;

    private static bool noTrim;

    /// <summary>
    /// Keeps large blocks (a picture's pixels, a texture, a frame) out of the C heap for good. By default the C library
    /// raises that bar to the size of each large block freed, so after a scene is torn down (a restart, a change of
    /// language) the next scene's pixels are cut from the heap among small long-lived blocks: the holes they leave can
    /// not be handed back, and every restart left the game holding more. Called once, before the first window; false
    /// where the C library has no such setting.
    /// </summary>
    public static bool KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return MallOpt(MmapThresholdOption, OwnMappingBytes) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    public static void Run()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        SkiaSharp.SKGraphics.PurgeResourceCache();
        if (!OperatingSystem.IsLinux() || noTrim)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (not glibc) keeps its pages; nothing else is lost.
            noTrim = true;
        }
    }

    /// <summary>The bytes of the process held in memory now (managed, native and code), or 0 where it cannot be read.</summary>
    public static long ResidentBytes()
    {
        if (!OperatingSystem.IsLinux())
            return Environment.WorkingSet;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    continue;
                var digits = line.AsSpan(6).Trim();
                digits = digits[..digits.IndexOf(' ')];
                return long.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
