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

    /// <summary>"#c8102e" as "#C8102EFF".</summary>
    public static string Colour(string rgb) => "#" + rgb.TrimStart('#').ToUpperInvariant() + "FF";

    /// <summary>A document the client can read back: an object with a list of items.</summary>
    public static bool IsDocument(Newtonsoft.Json.Linq.JToken token) => token is JObject { } doc && doc["items"] is JArray;
}
