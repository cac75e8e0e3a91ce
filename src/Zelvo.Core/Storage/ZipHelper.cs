using System.IO.Compression;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Storage;

/// <summary>Unpacks a ZIP archive held in memory into its entries, by name, in archive order.</summary>
public sealed class ZipHelper : Component
{
    private static ZipHelper? _instance;

    public static ZipHelper Instance
    {
        get
        {
            if (_instance != null && _instance.IsAlive)
                return _instance;
            var node = new Node(nameof(ZipHelper));
            _instance = node.AddComponent<ZipHelper>();
            ClientCore.Engine.Scene.Mount(node, ClientCore.Engine.Scene.PersistentRoot);
            return _instance;
        }
    }

    /// <summary>Fails on an archive that cannot be read and on two entries of one name.</summary>
    public Dictionary<string, byte[]> UnPack(byte[] bytes)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        foreach (var entry in archive.Entries)
        {
            using var stream = entry.Open();
            using var content = new MemoryStream();
            stream.CopyTo(content);
            entries.Add(entry.FullName, content.ToArray());
        }

        return entries;
    }

    internal static void Forget() => _instance = null;
}
