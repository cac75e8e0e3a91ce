/*
 * Runs the art makers in turn against one shared ArtSet, then writes the collected SVG texts, so
 * no drawing reaches the output folder until the makers are done. Run then adds the index and the
 * two catalogues and, when given a path, has ContactSheet draw the same set through Load. A
 * drawing that fails Parses is still written; it is named on the error stream and turns the exit
 * code from 0 to 1.
 */
using System.Text.Json;
using SkiaSharp;

namespace Zelvo.Workbench.Generators;

/// <summary>Writes every art series, checks that each file parses and renders, and writes the index.</summary>
public static class ArtGenerator
{
    /// <summary>
    /// The order here is the order of ArtSet.Files, and so the order in which series appear on the
    /// contact sheet.
    /// </summary>
    private static readonly Action<ArtSet>[] Series =
    [
        BrandArt.Make,
        SponsorArt.Make,
        CurrencyArt.Make,
        BuildingArt.Make,
        StadiumArt.Make,
        FaceArt.Make,
        PortraitArt.Make,
        BadgeArt.Make,
        MotifArt.Make,
        KitArt.Make,
        TrophyArt.Make,
        WeatherArt.Make,
        MatchArt.Make,
        StadiumSceneArt.Make,
        EffectsArt.Make,
    ];

    public static int Run(string outDir, string? sheetPath, int cell = 112, string? only = null)
    {
        var set = new ArtSet();
        foreach (var series in Series)
        {
            series(set);
        }

        var failures = new List<string>();
        foreach (var file in set.Files)
        {
            string path = Path.Combine(outDir, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Text);
            // The check reads the text in memory, after the write, so a failing file stays on disk
            // and the loop goes on to the next.
            if (!Parses(file.Text))
            {
                failures.Add(file.Path);
            }
        }

        WriteIndex(outDir, set);
        FaceArt.WriteCatalogue(outDir);
        LogoCatalogue.Write(outDir);
        Console.WriteLine($"art: {set.Files.Count} files, {set.Files.Sum(f => f.Text.Length) / 1024} KB");
        if (sheetPath != null)
        {
            ContactSheet.Render(set, sheetPath, cell, only);
            Console.WriteLine($"contact sheet: {sheetPath}");
        }

        foreach (var failure in failures)
        {
            Console.Error.WriteLine($"does not parse: {failure}");
        }

        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>A file counts as good when the SVG loader reads it and it draws a picture of non-zero size.</summary>
    public static bool Parses(string text)
    {
        // A loader exception becomes false, so one bad drawing cannot stop the run.
        try
        {
            using var svg = new global::Svg.Skia.SKSvg();
            using var picture = svg.FromSvg(text);
            return picture != null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void WriteIndex(string outDir, ArtSet set)
    {
        var series = set.Files.GroupBy(f => f.Series).ToDictionary(
            g => g.Key,
            g => g.Select(f => new Dictionary<string, string?> { ["name"] = f.Name, ["file"] = f.Path, ["tint"] = f.Tint }).ToList());
        var options = new JsonSerializerOptions { WriteIndented = true, DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };
        File.WriteAllText(Path.Combine(outDir, "index.json"), JsonSerializer.Serialize(series, options) + "\n");
    }

    /// <summary>
    /// The caller disposes the picture, as both ContactSheet methods do. Null means no picture was
    /// made; exceptions pass through, unlike in Parses.
    /// </summary>
    internal static SKPicture? Load(string text)
    {
        var svg = new global::Svg.Skia.SKSvg();
        return svg.FromSvg(text);
    }
}
