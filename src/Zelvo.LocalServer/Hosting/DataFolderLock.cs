namespace Zelvo.LocalServer.Hosting;

/// <summary>
/// Keeps one server per data folder: the lock file stays open without sharing for as long as the server runs,
/// so a second server on the same folder cannot open it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "server.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    public static DataFolderLock Take(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            throw new DataFolderInUseException(dataDir);
        }
    }

    public void Dispose() => stream.Dispose();
}

/// <summary>Another server already works on this data folder.</summary>
public sealed class DataFolderInUseException(string dataDir)
    : Exception($"Another local server is already using the data folder {dataDir}; stop it or choose another --data-dir.");
