using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Emblems;

/// <summary>The text of a logo or face: version, kind, base colour and items, compact, keys in the game's order.</summary>
public static class LayoutDocument
{
    public const string TeamLogo = "team_logo";
    public const string PlayerFace = "player_face";

    public static string Write(string kind, int baseColour, IEnumerable<LayoutItem> items) => new JObject
    {
        ["version"] = 1,
        ["layout_type"] = kind,
        ["base_color_index"] = baseColour,
        ["items"] = new JArray(items.Select(i => i.ToJson())),
    }.ToString(Formatting.None);

    /// <summary>A document the game can read back: an object with a list of items.</summary>
    public static bool IsDocument(JToken token) => token is JObject doc && doc["items"] is JArray;
}
