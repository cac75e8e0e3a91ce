using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Emblems;

/// <summary>
/// The ids the game can draw: badges, motifs and the editor's colours of the logo catalogue, skin tones and face
/// parts of the face catalogue. Both catalogue files of the game's art are built into the server, so the ids it
/// serves are always those of the art it was built with.
/// </summary>
public sealed class EmblemCatalogue
{
    public static EmblemCatalogue Game { get; } = Load();

    public required IReadOnlyList<string> Badges { get; init; }
    public required IReadOnlyList<string> Motifs { get; init; }

    /// <summary>The logo editor's colours as "#RRGGBB", in catalogue order.</summary>
    public required IReadOnlyList<string> Colours { get; init; }
    public required int SkinTones { get; init; }

    /// <summary>Face-part types by name ("Head", "Hairs" …).</summary>
    public required IReadOnlyDictionary<string, FacePartType> FaceParts { get; init; }

    private static EmblemCatalogue Load()
    {
        var logos = Read("art/logos/catalogue.json");
        var faces = Read("art/faces/catalogue.json");
        return new EmblemCatalogue
        {
            Badges = Ids(logos["badges"]),
            Motifs = Ids(logos["motifs"]),
            Colours = logos["buttonColors"]!.Select(c => (string)c!).ToArray(),
            SkinTones = ((JArray)faces["baseColors"]!).Count,
            FaceParts = faces["collection"]!.Select(c => new FacePartType(
                    (string)c["type"]!,
                    (bool?)c["canBeNone"] ?? false,
                    (float?)c["noneProbability"] ?? 0.1f,
                    c["parts"]!.Select(p => new FacePartChoice((string)p["itemId"]!, (p["colors"] as JArray)?.Count ?? 0)).ToArray()))
                .ToDictionary(t => t.Type),
        };
    }

    private static string[] Ids(JToken? list) => list!.Select(entry => (string)entry["itemId"]!).ToArray();

    private static JObject Read(string name) =>
        JObject.Parse(Pictures.Art.Read(name) ?? throw new InvalidOperationException("the art catalogue " + name + " is not built into the server"));
}

/// <summary>One face-part type: whether a face may go without it, how often, and its choices.</summary>
public sealed record FacePartType(string Type, bool CanBeNone, float NoneChance, IReadOnlyList<FacePartChoice> Parts);

/// <summary>One face part and how many colours it comes in.</summary>
public sealed record FacePartChoice(string Id, int ColourCount);
