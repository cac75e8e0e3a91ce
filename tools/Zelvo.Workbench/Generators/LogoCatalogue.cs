/*
 * Writes a JSON index that pairs logo ids with texture paths. Numbers come from the order of
 * BadgeArt.Shapes and MotifArt.Motifs, counted from one, so reordering either array changes which
 * picture an id means.
 */
using System.Text.Json;

namespace Zelvo.Workbench.Generators;

/// <summary>The logo catalogue: badge and motif ids in order with their files, and the editor's sixteen colours.</summary>
public static class LogoCatalogue
{
    public static readonly string[] ButtonColors =
    [
        "#FFFFFF", "#1C2740", "#E5384D", "#9E1B32", "#F28B2E", "#FFC53D", "#F5E6B8", "#2BB673",
        "#0F6B3E", "#19B3B1", "#4CC9F0", "#3D7BE0", "#1A3D8F", "#8B6CF0", "#E84FA0", "#93A4BF",
    ];

    public static void Write(string outDir)
    {
        var doc = new
        {
            canvas = new { badge = Style.LogoCanvas, motif = Style.MotifCanvas },
            badges = Enumerable.Range(1, BadgeArt.Shapes.Length).Select(i => new { itemId = $"badge{i:00}", texture = $"logos/badges/badge{i:00}.svg" }),
            motifs = MotifArt.Motifs.Select((m, i) => new { itemId = $"motif{i + 1:00}", name = m.Name, texture = $"logos/motifs/motif{i + 1:00}.svg" }),
            buttonColors = ButtonColors,
        };
        // WriteAllText replaces an existing catalogue but creates no folders, so "logos" must
        // already exist under outDir.
        File.WriteAllText(Path.Combine(outDir, "logos", "catalogue.json"), JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
