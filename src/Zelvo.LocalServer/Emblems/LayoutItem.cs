using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Emblems;

/// <summary>One badge, motif or face part of a layout document, with the values an item starts with.</summary>
public sealed record LayoutItem(string Id, string Type)
{
    public float X { get; init; }
    public float Y { get; init; }
    public float Z { get; init; }
    public float Scale { get; init; } = 1;
    public float Rotation { get; init; }
    public string Color { get; init; } = "#FFFFFFFF";
    public string EdgeColor { get; init; } = "#000000FF";
    public float Stroke { get; init; }
    public bool HasMirror { get; init; }
    public int UniqueId { get; init; }
    public int ColorIndex { get; init; }
    public int ScaleIndex { get; init; } = 1;
    public int YIndex { get; init; } = 1;

    /// <summary>Every key in the game's order; floats stay floats so that they are written with a point.</summary>
    public JObject ToJson() => new()
    {
        ["item_id"] = Id,
        ["item_type"] = Type,
        ["x"] = X,
        ["y"] = Y,
        ["z"] = Z,
        ["scale"] = Scale,
        ["rotation"] = Rotation,
        ["color"] = Color,
        ["edge_color"] = EdgeColor,
        ["stroke"] = Stroke,
        ["has_mirror"] = HasMirror,
        ["unique_id"] = UniqueId,
        ["color_index"] = ColorIndex,
        ["scale_index"] = ScaleIndex,
        ["y_index"] = YIndex,
    };

    /// <summary>The compact text of the item alone, as a home kit is stored.</summary>
    public string Write() => ToJson().ToString(Newtonsoft.Json.Formatting.None);
}
