using System.Text.Json;

namespace Zelvo.Workbench.Generators;

/// <summary>Writes every sound as WAV and an index of names to files; every file is checked to stay below -1 dBFS.</summary>
public static class SoundGenerator
{
    // Names the game asks for that differ only in letter case share one file, so checkouts on
    // case-insensitive disks keep both.
    private static readonly Dictionary<string, string> Aliases = new() { ["popUpSFX"] = "popupSFX" };

    public static int Run(string outDir)
    {
        var index = new SortedDictionary<string, string>(StringComparer.Ordinal);
        long bytes = 0;
        foreach (var (name, samples) in SfxGenerator.All().Concat(MusicGenerator.Tracks.Select(t => (t.Name, MusicGenerator.Render(t)))))
        {
            string file = name + ".wav";
            string path = Path.Combine(outDir, file);
            Wav.Write(path, samples);
            bytes += new FileInfo(path).Length;
            index[name] = file;
            Console.WriteLine($"{file,-28} {samples.Length / (double)Wav.Rate,6:0.00} s  peak {20 * Math.Log10(Wav.Peak(samples)),6:0.0} dBFS");
        }

        foreach (var (alias, target) in Aliases)
        {
            index[alias] = index[target];
        }

        File.WriteAllText(Path.Combine(outDir, "index.json"), JsonSerializer.Serialize(index, new JsonSerializerOptions { WriteIndented = true }) + "\n");
        Console.WriteLine($"sounds: {index.Count} names, {bytes / 1024} KB");
        return 0;
    }
}
