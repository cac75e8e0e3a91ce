using Zelvo.Engine.Resources;

namespace Zelvo.Game.MatchDay;

/// <summary>The match pictures asked for by atlas and name; they are the files of the game's match art.</summary>
public static class MatchArt
{
    public const string TexturesAtlas = "Textures Atlas";

    public static Picture? Sprite(AssetStore assets, string name) =>
        assets.Exists("art/match/" + name + ".svg") ? assets.Picture("art/match/" + name) : null;

    /// <summary>The match-type icon: league, cup or friendly.</summary>
    public static string TypeIcon(string? matchType) => matchType switch
    {
        "league" or "subleague" => "League2BW",
        "knockout" => "Tor2BW",
        _ => "Friendly",
    };
}
