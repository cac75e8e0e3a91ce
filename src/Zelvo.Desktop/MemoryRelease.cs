using System.Runtime;
using System.Runtime.InteropServices;

namespace Zelvo.Desktop;

/// <summary>
/// Gives the system back what the game has let go of: a full, compacting collection that also returns the emptied
/// parts of the managed heap, and the free pages that the C heap keeps for itself. The GL library's spare textures
/// stay (their number is capped): purged at rest, a software GL later left out parts of a whole frame, such as a
/// dialog opened just after.
/// </summary>
public static partial class MemoryRelease
{
    private static bool noTrim;

    public static void Run()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
