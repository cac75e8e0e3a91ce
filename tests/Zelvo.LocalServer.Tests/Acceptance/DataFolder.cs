
namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>Ways a data folder is left behind: as a kill leaves it, or holding only the world file.</summary>
internal static class DataFolder
{
    /// <summary>A copy of what is on disk now, with no last write at a stop, as a kill -9 would leave it.</summary>
    public static string AsKilled(string dataDir) =>
        CopyOf(dataDir, f => Path.GetFileName(f) != "server.lock");

    /// <summary>A folder holding nothing but the world file, as a server of today leaves after a clean stop.</summary>
    public static string WithOnlyTheWorldFile(string dataDir) =>
        CopyOf(dataDir, f => Path.GetFileName(f) == World.WorldStore.FileName);

    private static string CopyOf(string dataDir, Func<string, bool> keep)
    {
        var copy = Path.Combine(Path.GetTempPath(), "zelvo-server-tests", "copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.EnumerateFiles(dataDir).Where(keep))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    public static void Remove(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
