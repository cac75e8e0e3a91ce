/*
 * Turns the two JSON catalogues into the in-memory LogoDB and FaceDB that the emblem code looks
 * things up in. Each load parses its catalogue through Read, then maps the entries with small
 * helpers that fill absent keys with defaults and resolve picture names through the asset store. A
 * missing catalogue stops the load with an exception, while a missing list gives an empty array.
 * Nothing is cached here, so each call parses again and builds a new database.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;

namespace Zelvo.Game.Emblems.Catalogues;

/// <summary>Reads the logo and face catalogues that come with the art (art/logos and art/faces catalogue.json).</summary>
public static class EmblemCatalogues
{
    public const string LogoCatalogue = "art/logos/catalogue.json";
    public const string FaceCatalogue = "art/faces/catalogue.json";

    public static LogoDB LoadLogos(AssetStore assets)
    {
        var json = Read(assets, LogoCatalogue);
        return new LogoDB
        {
            Badges = Plans(assets, json["badges"]),
            Motifs = Plans(assets, json["motifs"]),
            ButtonColors = Colors(json["buttonColors"]) ?? [],
        };
    }

    public static FaceDB LoadFaces(AssetStore assets)
    {
        var json = Read(assets, FaceCatalogue);
        var collections = new List<FaceDB.FacePartCollection>();
        foreach (var c in json["collection"] ?? new JArray())
        {
            // An entry whose type is absent or matches no FacePart.Type is skipped and the rest
            // still load. The match is case-sensitive, so "hat" is skipped where "Hat" loads.
            if (!Enum.TryParse<FacePart.Type>((string?)c["type"], out var type))
                continue;
            collections.Add(new FaceDB.FacePartCollection
            {
                type = type,
                Depth = (int?)c["depth"] ?? 0,
                FrontDepth = (int?)c["frontDepth"] ?? 0,
                CanBeNone = (bool?)c["canBeNone"] ?? false,
                NoneProbability = (float?)c["noneProbability"] ?? 0.1f,
                UseBaseColorIndex = (bool?)c["useBaseColorIndex"] ?? false,
                Box = Box(c["box"]),
                FrontBox = Box(c["frontBox"] ?? c["box"]),
                parts = (c["parts"] ?? new JArray()).Select(p => Part(assets, p)).ToArray(),
            });
        }

        return new FaceDB { collection = [.. collections], BaseColors = Colors(json["baseColors"]) ?? [] };
    }

    private static FacePart Part(AssetStore assets, JToken p) => new()
    {
        itemId = (string?)p["itemId"],
        texture = Picture(assets, (string?)p["texture"]),
        FronTexture = Picture(assets, (string?)p["fronTexture"]),
        TextureArray = (p["textureArray"] as JArray)?.Select(t => Picture(assets, (string?)t)).ToArray(),
        Colors = Colors(p["colors"]),
        MinYChange = (float?)p["minYChange"] ?? -0.1f,
        MaxYChange = (float?)p["maxYChange"] ?? 0.1f,
        MinScale = (float?)p["minScale"] ?? 0.95f,
        MaxScale = (float?)p["maxScale"] ?? 1.05f,
    };

    private static LogoDB.Plan?[] Plans(AssetStore assets, JToken? list) =>
        (list ?? new JArray()).Select(p => new LogoDB.Plan { itemId = (string?)p["itemId"], texture = Picture(assets, (string?)p["texture"]) }).ToArray<LogoDB.Plan?>();

    /// <summary>
    /// Gives null when the list is absent or not an array; a part keeps that null, which HasColor
    /// reads as having no colours.
    /// </summary>
    private static Color[]? Colors(JToken? list) =>
        (list as JArray)?.Select(c => Color.Hex((string)c!)).ToArray();

    private static SKRect Box(JToken? box) =>
        box is JArray { Count: 4 } b ? SKRect.Create((float)b[0], (float)b[1], (float)b[2], (float)b[3]) : SKRect.Create(0, 0, 200, 200);

    /// <summary>Catalogue paths are relative to the art folder and carry the file's extension.</summary>
    private static Picture? Picture(AssetStore assets, string? file)
    {
        if (string.IsNullOrEmpty(file))
            return null;
        // Drops the extension, so "faces/a.png" is asked for as "art/faces/a".
        var path = "art/" + Path.ChangeExtension(file, null);
        return assets.Picture(path.Replace('\\', '/'));
    }

    private static JObject Read(AssetStore assets, string path) =>
        JObject.Parse(assets.Text(path) ?? throw new FileNotFoundException("The catalogue is missing from the art.", path));
}
