using Zelvo.Engine.Resources;

namespace Zelvo.Game.Toolkit;

/// <summary>
/// The sprites that widgets ask for by atlas and name, found among the game's art: the "UI Atlas" currency icons
/// and the "Sprites Atlas" form marks.
/// </summary>
public static class ToolkitArt
{
    public const string UiAtlas = "UI Atlas";
    public const string SpritesAtlas = "Sprites Atlas";

    public static Picture? Sprite(AssetStore assets, string atlas, string name) => (atlas, name) switch
    {
        (UiAtlas, "coin" or "diamond") => assets.Picture("art/currency/" + name),
        (SpritesAtlas, _) when name.StartsWith("Form", StringComparison.Ordinal) => assets.Picture("art/match/" + name),
        _ => assets.Sprite(atlas, name),
    };
}
