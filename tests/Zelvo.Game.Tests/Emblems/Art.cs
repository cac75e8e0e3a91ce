/*
 * Supplies the emblem tests with shared catalogues and with renderers built on demand. The
 * catalogues are static and shared between tests, while each call to `Renderer` makes a new log,
 * line list and settings object.
 */
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Resources;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Emblems;

/// <summary>The game's own catalogues, loaded once from the art, and a renderer whose log the test can read.</summary>
public static class Art
{
    /// <summary>
    /// Must stay above the two catalogues: static fields are initialised in textual order, and both
    /// read it.
    /// </summary>
    private static readonly AssetStore Assets = new(EngineDriver.Assets);
    public static readonly LogoDB Logos = EmblemCatalogues.LoadLogos(Assets);
    public static readonly FaceDB Faces = EmblemCatalogues.LoadFaces(Assets);

    /// <summary>
    /// With `settings` false the renderer receives null settings and `change` is not called.
    /// </summary>
    public static (DynamicLogoRuntimeRenderer Renderer, List<string> Lines) Renderer(Action<DynamicLogoRuntimeSettings>? change = null, bool settings = true)
    {
        var log = new Log();
        var lines = new List<string>();
        log.Written += (level, _, message) => lines.Add(level + ": " + message);
        DynamicLogoRuntimeSettings? s = null;
        if (settings)
        {
            s = DynamicLogoRuntimeSettings.ForGame(Logos, Faces);
            change?.Invoke(s);
        }

        return (new DynamicLogoRuntimeRenderer(s, log), lines);
    }
}
