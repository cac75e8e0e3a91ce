using Zelvo.Engine.Resources;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The board's sprites by their atlas names, found among the kit and match art.</summary>
public static class TacticArt
{
    public static Picture? Sprite(AssetStore assets, string name) => name switch
    {
        _ when name.EndsWith("Shirt", StringComparison.Ordinal) || name == "EmptyPlayer" => assets.Picture("art/kit/" + name),
        _ when name.StartsWith("Form", StringComparison.Ordinal) => assets.Picture("art/match/" + name),
        _ => assets.Picture("art/match/" + name),
    };
}
