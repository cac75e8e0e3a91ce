using Newtonsoft.Json;

namespace Zelvo.Game.Emblems.Document;

/// <summary>
/// One badge, motif or face part of a layout. Logos use the placement keys; faces use the three indexes and repeat
/// the height and size steps in <see cref="Y"/> and <see cref="Scale"/>.
/// </summary>
public sealed class DynamicLogoLayoutItem
{
    [JsonProperty("item_id", Order = 1)]
    public string? ItemId { get; set; }

    [JsonProperty("item_type", Order = 2)]
    public string? ItemType { get; set; }

    [JsonProperty("x", Order = 3)]
    public float X { get; set; }

    [JsonProperty("y", Order = 4)]
    public float Y { get; set; }

    [JsonProperty("z", Order = 5)]
    public float Z { get; set; }

    [JsonProperty("scale", Order = 6)]
    public float Scale { get; set; } = 1;

    [JsonProperty("rotation", Order = 7)]
    public float Rotation { get; set; }

    [JsonProperty("color", Order = 8)]
    public string? Color { get; set; } = "#FFFFFFFF";

    [JsonProperty("edge_color", Order = 9)]
    public string? EdgeColor { get; set; } = "#000000FF";

    [JsonProperty("stroke", Order = 10)]
    public float Stroke { get; set; }

    [JsonProperty("has_mirror", Order = 11)]
    public bool HasMirror { get; set; }

    [JsonProperty("unique_id", Order = 12)]
    public int UniqueId { get; set; }

    [JsonProperty("color_index", Order = 13)]
    public int ColorIndex { get; set; }

    [JsonProperty("scale_index", Order = 14)]
    public int ScaleIndex { get; set; } = 1;

    [JsonProperty("y_index", Order = 15)]
    public int YIndex { get; set; } = 1;

    /// <summary>The drawing order of a motif: z to the nearest whole number, halves to the even neighbour.</summary>
    [JsonIgnore]
    public int Depth => (int)Math.Round(Z, MidpointRounding.ToEven);
}
