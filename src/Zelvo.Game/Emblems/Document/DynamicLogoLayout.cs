using Newtonsoft.Json;

namespace Zelvo.Game.Emblems.Document;

/// <summary>
/// A club logo or a player face as stored on the server: one badge with motifs, or one item per face part. Keys are
/// written in declaration order; absent keys keep these starting values.
/// </summary>
public sealed class DynamicLogoLayout
{
    public const string TeamLogo = "team_logo";
    public const string PlayerFace = "player_face";

    [JsonProperty("version", Order = 1)]
    public int Version { get; set; } = 1;

    [JsonProperty("layout_type", Order = 2)]
    public string? LayoutType { get; set; } = TeamLogo;

    [JsonProperty("base_color_index", Order = 3)]
    public int BaseColorIndex { get; set; }

    [JsonProperty("items", Order = 4)]
    public List<DynamicLogoLayoutItem?>? Items { get; set; } = [];
}
