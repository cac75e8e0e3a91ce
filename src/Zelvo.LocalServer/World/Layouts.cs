using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.World;

/// <summary>Logo and face layout documents: a version, a kind, a base colour and the placed items.</summary>
public static class Layouts
{
    public static string Document(string kind, int baseColour, JObject[] items) => new JObject
    {
        ["version"] = 1,
        ["layout_type"] = kind,
        ["base_color_index"] = baseColour,
        ["items"] = new JArray(items),
    }.ToString(Newtonsoft.Json.Formatting.None);

    public static JObject Item(string id, string type, string colour, int uniqueId) => new()
    {
        ["item_id"] = id,
        ["item_type"] = type,
        ["x"] = 0f,
        ["y"] = 0f,
        ["z"] = (float)uniqueId,
        ["scale"] = 1f,
        ["rotation"] = 0f,
        ["color"] = colour,
        ["edge_color"] = "#000000FF",
        ["stroke"] = 0f,
        ["has_mirror"] = false,
        ["unique_id"] = uniqueId,
        ["color_index"] = 0,
        ["scale_index"] = 1,
        ["y_index"] = 1,
    };

    public static string LogoOf(Club club)
    {
        if (club.LogoLayout is { } custom)
        {
            return custom;
        }

        var seed = club.NameSeed;
        var rng = new Random(seed);
        var colours = club.HomeKit.Split(',');
        return Document("team_logo", seed % 4,
        [
            Item($"badge_{(seed % 12) + 1:00}", "badge", Colour(colours[0]), 1),
            Item($"motif_{rng.Next(1, 25):00}", "motif", Colour(colours.Length > 1 ? colours[1] : "#ffffff"), 2),
        ]);
    }

    public static string FaceOf(Player player)
    {
        if (player.FaceLayout is { } custom)
        {
            return custom;
        }

        var rng = new Random(player.FaceSeed);
        return Document("player_face", rng.Next(0, 6),
        [
            Item($"head_{rng.Next(1, 7):00}", "Head", "#FFFFFFFF", 1),
            Item($"eyes_{rng.Next(1, 9):00}", "Eyes", "#FFFFFFFF", 2),
            Item($"nose_{rng.Next(1, 7):00}", "Nose", "#FFFFFFFF", 3),
            Item($"lip_{rng.Next(1, 7):00}", "Lip", "#FFFFFFFF", 4),
            Item($"hairs_{rng.Next(1, 13):00}", "Hairs", "#FFFFFFFF", 5),
            Item($"eyebrows_{rng.Next(1, 7):00}", "Eyebrows", "#FFFFFFFF", 6),
        ]);
    }

    /// <summary>"#c8102e" as "#C8102EFF".</summary>
    public static string Colour(string rgb) => "#" + rgb.TrimStart('#').ToUpperInvariant() + "FF";

    /// <summary>A document the client can read back: an object with a list of items.</summary>
    public static bool IsDocument(Newtonsoft.Json.Linq.JToken token) => token is JObject { } doc && doc["items"] is JArray;
}
