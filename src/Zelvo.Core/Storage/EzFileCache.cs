using System.Globalization;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Storage;

namespace Zelvo.Core.Storage;

/// <summary>
/// The download cache: one file per URL path below the cache folder, with the version its query named. A file is
/// written whole or not at all, and no path of the server's can place one outside the folder. Only regular files
/// reached through real folders count: a link anywhere on the way (the cache folder itself, a folder in it, the file)
/// is never read nor written through; a write removes the link, never what it points at, and puts the file there.
/// </summary>
public static class EzFileCache
{
    public const string LookUpKey = "EzFileCacheLookUpDictionary";

    public static Dictionary<string, int> LookUp { get; private set; } = new(StringComparer.Ordinal);

    public static bool IsInit { get; private set; }

    /// <summary>The data folder's one cache folder, which also keeps the splash; its name is all lower case, so that
    /// a file system that ignores case sees the same single folder as one that does not.</summary>
    public const string CacheFolderName = "cache";

    /// <summary>The downloads' own folder inside the cache folder, so that clearing them leaves the splash be.</summary>
    public static string CashFolderPath => Path.Combine(ClientCore.Config.PersistentDataPath, CacheFolderName, "downloads");

    public static void Init()
    {
        if (IsInit)
            return;
        TakeUpOldFolder(ClientCore.Config.PersistentDataPath);
        try
        {
            // Neither the data folder's cache folder nor the downloads' own may lead elsewhere.
            RemoveLink(Path.GetDirectoryName(CashFolderPath)!);
            RemoveLink(CashFolderPath);
            Directory.CreateDirectory(CashFolderPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every read then misses and every write fails on its own: the game fetches what it needs.
            Log.Warning("The download cache folder cannot be made: " + e.Message);
        }

        LookUp = EncryptedSave.getObject<Dictionary<string, int>>(LookUpKey) ?? new(StringComparer.Ordinal);
        IsInit = true;
    }

    /// <summary>The cached file of the URL when its version is current, else null.</summary>
    public static string? Read(string url)
    {
        Init();
        if (!TryVersion(url, out var path, out var version, out _))
            return null;
        if (!LookUp.TryGetValue(path, out var stored) || stored != version)
            return null;
        var file = Reform(path);
        return file != null && IsOwnFile(file) ? file : null;
    }

    public static void Cache(byte[] content, string url)
    {
        Init();
        if (!TryVersion(url, out var path, out var version, out var error))
        {
            Log.Error(error!);
            return;
        }

        var file = Reform(path);
        if (file == null)
        {
            Log.Error("Can not Cache " + url + "\nthe path leaves the cache folder");
            return;
        }

        LookUp.TryAdd(path, -1);
        if (LookUp[path] == version && IsOwnFile(file))
            return;
        try
        {
            MakeWay(file);
            AtomicFile.WriteAllBytes(file, content);
            LookUp[path] = version;
            EncryptedSave.SetObject(LookUpKey, LookUp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The reply was still used; only the next start fetches it again.
            Log.Warning("Can not Cache " + url + "\n" + e.Message);
        }
    }

    /// <summary>Forgets a cached file that could not be used, so that the next download fetches it again.</summary>
    public static void Drop(string url)
    {
        Init();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return;
        var path = uri.AbsolutePath;
        var file = Reform(path);
        try
        {
            if (file != null)
                Remove(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not delete " + file + ": " + e.Message);
        }

        if (LookUp.Remove(path))
            EncryptedSave.SetObject(LookUpKey, LookUp);
    }

    /// <summary>
    /// The cache file of a URL path: its parts become folders below the cache folder, the last one the file name.
    /// Empty, "." and ".." parts are skipped and unsafe letters replaced; null when the result would still leave the
    /// folder.
    /// </summary>
    public static string? Reform(string path)
    {
        var root = Path.GetFullPath(CashFolderPath);
        var parts = path.Split('/')
            .Where(p => p.Length > 0 && p != "." && p != "..")
            .Select(Safe)
            .ToArray();
        if (parts.Length == 0)
            return null;
        var full = Path.GetFullPath(Path.Combine([root, .. parts]));
        var inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>
    /// Earlier versions kept the downloads in a folder "Cache" beside the splash's "cache": two folders where case
    /// counts, one shared folder where it does not. Its files move into the downloads' folder (the splash pictures
    /// back into the cache folder) and the old name goes.
    /// </summary>
    public static void TakeUpOldFolder(string dataDir)
    {
        const string oldName = "Cache";
        try
        {
            if (!Directory.Exists(dataDir) || !Directory.EnumerateDirectories(dataDir).Any(d => Path.GetFileName(d) == oldName))
                return;
            var moving = Path.Combine(dataDir, CacheFolderName + "-moving");
            if (Directory.Exists(moving))
                Directory.Delete(moving, recursive: true);
            Directory.Move(Path.Combine(dataDir, oldName), moving);
            var cache = Directory.CreateDirectory(Path.Combine(dataDir, CacheFolderName)).FullName;
            var downloads = Path.Combine(cache, "downloads");
            if (Directory.Exists(downloads))
            {
                Directory.Delete(moving, recursive: true);
                return;
            }

            Directory.Move(moving, downloads);
            foreach (var splash in Directory.EnumerateFiles(downloads, "splash-*.png"))
            {
                var kept = Path.Combine(cache, Path.GetFileName(splash));
                if (File.Exists(kept))
                    File.Delete(splash);
                else
                    File.Move(splash, kept);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the old cache folder could not be taken up: " + e.Message);
        }
    }

    public static void ClearAllCachedData()
    {
        // A linked folder goes as a link: what it points at is not the cache's to empty.
        if (!RemoveLink(CashFolderPath) && Directory.Exists(CashFolderPath))
            Directory.Delete(CashFolderPath, recursive: true);
    }

    /// <summary>Removes a cache file, or the first link on its way instead: nothing outside the folder is touched.</summary>
    private static void Remove(string file)
    {
        if (FoldersOf(file).FirstOrDefault(IsLink) is { } linked)
            File.Delete(linked);
        else if (!RemoveLink(file) && File.Exists(file))
            File.Delete(file);
        else if (Directory.Exists(file))
            Directory.Delete(file, recursive: true);
    }

    /// <summary>Whether the path names a link (to anything, or to nothing).</summary>
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Removes a link, never its target; true when there was one.</summary>
    private static bool RemoveLink(string path)
    {
        if (!IsLink(path))
            return false;
        File.Delete(path);
        return true;
    }

    /// <summary>The folders from the cache folder down to the file's own, the cache folder first.</summary>
    private static IEnumerable<string> FoldersOf(string file)
    {
        var root = Path.GetFullPath(CashFolderPath);
        var folders = new Stack<string>();
        for (var dir = Path.GetDirectoryName(file); dir != null && dir.Length >= root.Length; dir = Path.GetDirectoryName(dir))
            folders.Push(dir);
        return folders;
    }

    /// <summary>A regular file of the cache, reached through real folders only.</summary>
    private static bool IsOwnFile(string file)
    {
        if (FoldersOf(file).Any(IsLink))
            return false;
        var info = new FileInfo(file);
        return info.Exists && info.LinkTarget == null && (info.Attributes & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint)) == 0;
    }

    /// <summary>
    /// Clears what stands in the way of the file: links on the way and at the file go (not what they point at), and
    /// so do a file where a folder belongs and a folder where the file belongs (left by an older path), cache too.
    /// </summary>
    private static void MakeWay(string file)
    {
        foreach (var folder in FoldersOf(file))
        {
            if (!RemoveLink(folder) && File.Exists(folder))
                File.Delete(folder);
        }

        if (!RemoveLink(file) && Directory.Exists(file))
            Directory.Delete(file, recursive: true);
    }

    /// <summary>Forgets the loaded table, as a new process would.</summary>
    internal static void Forget()
    {
        IsInit = false;
        LookUp = new(StringComparer.Ordinal);
    }

    private static string Safe(string part)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = part.Select(c => Array.IndexOf(invalid, c) >= 0 || c is '\\' or ':' ? '_' : c).ToArray();
        var safe = new string(chars);
        return safe is "." or ".." ? "_" : safe;
    }

    private static bool TryVersion(string url, out string path, out int version, out string? error)
    {
        path = "";
        version = 0;
        error = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            error = "Not an address: " + url;
            return false;
        }

        path = uri.AbsolutePath;
        var query = uri.Query.StartsWith('?') ? uri.Query[1..] : uri.Query;
        if (int.TryParse(query, NumberStyles.Integer, CultureInfo.InvariantCulture, out version))
            return true;
        error = "Input string '" + query + "' was not in a correct format.";
        return false;
    }
}
