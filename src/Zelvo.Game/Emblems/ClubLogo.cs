using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Emblems.Rendering;

namespace Zelvo.Game.Emblems;

/// <summary>
/// A club's logo in an image. Lists carry no logo documents, so the logo is the one generated from the manager's id;
/// a club without a known manager shows the fallback logo. Logos are drawn once per id and kept for the process.
/// </summary>
public sealed class ClubLogo : Component
{
    private const int MaxKept = 256;
    private static readonly Dictionary<long, Picture?> Drawn = [];
    private static readonly object Gate = new();
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineContext, Maker> Makers = [];

    public Image? Target;
    public long ShownId { get; private set; } = -1;

    /// <summary>Shows the logo of the club whose manager has this id; 0 or less shows the fallback.</summary>
    public void Show(long managerId)
    {
        ShownId = managerId;
        var image = Target ?? Get<Image>();
        if (image == null)
            return;
        image.Picture = PictureFor(Engine, managerId);
    }

    private static Picture? PictureFor(EngineContext engine, long managerId)
    {
        lock (Gate)
        {
            if (Drawn.TryGetValue(managerId, out var kept))
                return kept;
            if (Drawn.Count >= MaxKept)
                Drawn.Clear();
            var maker = Makers.GetValue(engine, MakeRenderer);
            var layout = managerId > 0 ? LogoGenerator.Create((int)(managerId % int.MaxValue), maker.Logos) : null;
            var picture = maker.Renderer.CreateTeamLogoTexture(layout)?.Picture;
            Drawn[managerId] = picture;
            return picture;
        }
    }

    private static Maker MakeRenderer(EngineContext engine)
    {
        var logos = EmblemCatalogues.LoadLogos(engine.Assets);
        var faces = EmblemCatalogues.LoadFaces(engine.Assets);
        return new Maker(logos, new DynamicLogoRuntimeRenderer(DynamicLogoRuntimeSettings.ForGame(logos, faces), engine.Log));
    }

    private sealed record Maker(LogoDB Logos, DynamicLogoRuntimeRenderer Renderer);
}
