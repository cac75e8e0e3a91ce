/*
 * Turns a face layout into a picture through a renderer kept in static fields, so the logo and
 * face catalogues are loaded once for as long as the same asset store is in use.
 */
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Rendering;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>Draws players' faces from their layouts, with one renderer per set of art.</summary>
public static class PlayerFaces
{
    private static AssetStore? store;
    private static DynamicLogoRuntimeRenderer? renderer;

    public static Picture? Render(Component owner, string? layoutText, string? homeKit)
    {
        var assets = owner.Engine.Assets;
        // Compared by reference: another store means the cached renderer holds the old art, so
        // both fields are replaced together.
        if (renderer == null || !ReferenceEquals(store, assets))
        {
            store = assets;
            renderer = new DynamicLogoRuntimeRenderer(
                DynamicLogoRuntimeSettings.ForGame(EmblemCatalogues.LoadLogos(assets), EmblemCatalogues.LoadFaces(assets)), owner.Engine.Log);
        }

        // A null or empty layout gets the renderer's fallback face.
        var face = string.IsNullOrEmpty(layoutText)
            ? renderer.CreatePlayerFaceTexture(renderer.CreateFallbackPlayerFaceLayout(), homeKit)
            : renderer.CreatePlayerFaceTexture(layoutText, homeKit);
        return face?.Picture;
    }
}
