using System.Collections.Concurrent;
using SkiaSharp;
using Zelvo.Engine.Audio;

namespace Zelvo.Engine.Resources;

/// <summary>
/// Resources by path below the assets folder ("art/buildings/hospital-a", "sounds/okSFX", "fonts/Rubik-Regular.ttf").
/// Pictures and sounds are prepared once and kept. A missing resource gives null and is reported once.
/// </summary>
public sealed class AssetStore
{
    private readonly ConcurrentDictionary<string, Picture?> pictures = new();
    private readonly ConcurrentDictionary<string, Sound?> sounds = new();
    private readonly ConcurrentDictionary<string, SKTypeface?> typefaces = new();
    private readonly ConcurrentDictionary<string, byte> missing = new();

    public AssetStore(string root)
    {
        Root = root;
    }

    public string Root { get; }

    /// <summary>Paths that were asked for and not found.</summary>
    public IEnumerable<string> Missing => missing.Keys;

    public event Action<string>? NotFound;

    /// <summary>Finds the assets folder by walking up from the program's folder.</summary>
    public static string Locate(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
                return candidate;
        }

        throw new DirectoryNotFoundException("The game's assets folder was not found beside the program.");
    }

    public string FullPath(string path) => Path.Combine(Root, path.Replace('\\', '/'));

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string? Text(string path)
    {
        var full = FullPath(path);
        if (File.Exists(full))
            return File.ReadAllText(full);
        Report(path);
        return null;
    }

    public byte[]? Bytes(string path)
    {
        var full = FullPath(path);
        if (File.Exists(full))
            return File.ReadAllBytes(full);
        Report(path);
        return null;
    }

    /// <summary>A picture by path without extension; ".svg" is tried first, then ".png".</summary>
    public Picture? Picture(string path) => pictures.GetOrAdd(path, LoadPicture);

    /// <summary>A picture of a named atlas: "UI Atlas" and "coin" read art/atlases/ui-atlas/coin.</summary>
    public Picture? Sprite(string atlas, string name) =>
        Picture("art/atlases/" + atlas.Trim().ToLowerInvariant().Replace(' ', '-') + "/" + name);

    public Sound? Sound(string path) => sounds.GetOrAdd(path, LoadSound);

    /// <summary>The sounds read so far; those read from large files can let their samples go while unplayed.</summary>
    public IEnumerable<Sound> Sounds => sounds.Values.OfType<Sound>();

    public SKTypeface? Typeface(string file) => typefaces.GetOrAdd(file, f =>
    {
        var full = FullPath("fonts/" + f);
        if (File.Exists(full))
            return SKTypeface.FromFile(full);
        Report("fonts/" + f);
        return null;
    });

    private Picture? LoadPicture(string path)
    {
        var svg = FullPath(path + ".svg");
        if (File.Exists(svg))
        {
            var doc = new Svg.Skia.SKSvg();
            var pic = doc.Load(svg);
            if (pic != null)
                return new Picture(pic, pic.CullRect.Size, path);
        }

        var png = FullPath(path + ".png");
        if (File.Exists(png))
        {
            var image = SKImage.FromEncodedData(png);
            if (image != null)
                return new Picture(image, path);
        }

        Report(path);
        return null;
    }

    private Sound? LoadSound(string path)
    {
        var wav = FindIgnoringCase(FullPath(path + ".wav"));
        if (File.Exists(wav))
            return Audio.Sound.FromWavFile(path, wav);
        Report(path);
        return null;
    }

    /// <summary>The file itself, or a file of the same name in another letter case (sounds named twice by case share one).</summary>
    private static string FindIgnoringCase(string full)
    {
        if (File.Exists(full))
            return full;
        var dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir))
            return full;
        var name = Path.GetFileName(full);
        return Directory.EnumerateFiles(dir).FirstOrDefault(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase)) ?? full;
    }

    /// <summary>Adds a picture made at run time (a rendered logo, say) under a name.</summary>
    public void Put(string path, Picture picture) => pictures[path] = picture;

    private void Report(string path)
    {
        if (missing.TryAdd(path, 0))
            NotFound?.Invoke(path);
    }
}
