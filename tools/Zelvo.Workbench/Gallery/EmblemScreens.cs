/*
 * Draws contact sheets of the emblem art: the catalogue pieces one by one, then generated logos
 * and faces put together from them. Both pages load the logo and face catalogues from the engine's
 * assets and give them to one runtime renderer, which turns each generated layout into a picture.
 * `Page`, `Picture` and `Tone` supply the shared frame, the tinted image and the tint of a face
 * part. No game or sign-in is involved, only a scene run for a few frames.
 */
using System.Numerics;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Workbench.Gallery;

/// <summary>Every badge, motif and face part, and walls of generated club logos and faces in their clubs' kits.</summary>
public sealed class EmblemScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("logo-catalogue", language => Play(language, LogoCatalogue));
        yield return new GalleryScreen("face-catalogue", language => Play(language, FaceCatalogue));
    }

    private static EngineDriver Play(GalleryLanguage language, Func<EngineContext, Node> build)
    {
        Languages.Apply(language);
        var driver = new EngineDriver(build);
        driver.Frames(3);
        return driver;
    }

    private static Node Page(string title, params object?[] parts) =>
        Node("Page", Styled.PageBackground(), Column(Styled.Title(title), parts).Padding(16).Spacing(8).Fill()).Fill();

    /// <summary>
    /// A null picture still yields a node of the full size, so a missing texture leaves its place
    /// in the row and its neighbours do not shift.
    /// </summary>
    private static Node Picture(string name, Zelvo.Engine.Resources.Picture? picture, float size, Color tint) =>
        Node(name, new Image { Picture = picture, Color = tint, PreserveAspect = true, HitTarget = false }).Size(size, size);

    private static Node LogoCatalogue(EngineContext engine)
    {
        var logos = EmblemCatalogues.LoadLogos(engine.Assets);
        var faces = EmblemCatalogues.LoadFaces(engine.Assets);
        var renderer = new DynamicLogoRuntimeRenderer(DynamicLogoRuntimeSettings.ForGame(logos, faces), engine.Log);
        var colors = logos.ButtonColors;
        // Each entry of `BadgeColors` is an index into the button colours, and the modulo starts
        // the list over when there are more badges than entries: with 5 entries, badge 5 gets the
        // tint of badge 0.
        var badges = logos.Badges.Select((b, i) => Picture(b!.ID, b.texture, 62, colors[LogoGenerator.BadgeColors[i % LogoGenerator.BadgeColors.Length]]));
        var motifs = logos.Motifs.Select(m => Picture(m!.ID, m.texture, 46, Color.White));
        // The club number is the generator's input, so clubs 1 to 40 each ask for their own
        // layout. When the renderer returns nothing, the tile stays, without a picture.
        var wall = Enumerable.Range(1, 40).Select(club =>
            Picture("Club" + club, renderer.CreateTeamLogoTexture(LogoGenerator.Create(club, logos))?.Picture, 104, Color.White));
        return Page("Badges, motifs and forty clubs",
            Row(badges).Spacing(6).Height(62),
            Row(motifs).Spacing(4).Height(46),
            Row(colors.Select((c, i) => Node("Colour" + i, new Box { Color = c, CornerRadius = 6 }).Width(28))).Spacing(6).Height(28).Named("Swatches"),
            Grid(new Vector2(104, 104), 18, wall).KeepDirection().Grow());
    }

    private static Node FaceCatalogue(EngineContext engine)
    {
        var logos = EmblemCatalogues.LoadLogos(engine.Assets);
        var faces = EmblemCatalogues.LoadFaces(engine.Assets);
        var renderer = new DynamicLogoRuntimeRenderer(DynamicLogoRuntimeSettings.ForGame(logos, faces), engine.Log);
        // One row per part collection: its type name, then a tile for each part with the front and
        // main textures in the same box, both tinted by `Tone`. The type name is an identifier
        // printed as it is, hence the untranslated tag for the screen lint.
        var rows = faces.collection.Select(c => Row(
            Node("Type", Styled.Muted(c!.type.ToString()).Fill()).Width(84).Tagged(ScreenLint.UntranslatedTag),
            Row(c.parts!.Select((p, i) => Node(p!.ID(0), new Box { Color = Theme.Colors.Row, CornerRadius = 6 },
                Picture("Front", p.FronTexture, 40, Tone(faces, c, p)).Fill(2),
                Picture("Main", p.texture, 40, Tone(faces, c, p)).Fill(2)).Size(44, 44))).Spacing(4)).Spacing(6).Height(44));
        var wall = Enumerable.Range(1, 18).Select(player =>
        {
            // Integer division puts six players in each club: players 1 to 6 give club 1, 7 to 12
            // club 2, and 13 to 18 club 3.
            var club = 1 + (player - 1) / 6;
            // The first tile is the fallback face, drawn for a player whose stored face cannot be read.
            var layout = player == 1 ? renderer.CreateFallbackPlayerFaceLayout() : FaceGenerator.Create(player * 31, faces);
            // The kit depends on the club alone, so the six faces of a squad share it, the
            // fallback face included.
            var face = renderer.CreatePlayerFaceTexture(layout, FaceGenerator.HomeKit(club, faces));
            // The portrait is 224 high in a tile of 124, so the tile's clip cuts off the 100 that
            // do not fit.
            var portrait = Node("Face", new Image { Picture = face?.Picture, HitTarget = false }).Size(112, 224).Pin(0.5f, 0);
            return Node("Player" + player, new Box { Color = Theme.Colors.Row, CornerRadius = 10 }, new Clip { CornerRadius = 10 }, portrait).Size(112, 124);
        });
        return Page("Face parts and three squads",
            Row(
                Column(rows).Spacing(4).Width(560),
                Grid(new Vector2(112, 124), 10, wall).KeepDirection().Grow()).Spacing(16).KeepDirection().Grow());
    }

    /// <summary>
    /// Collections that use the base colour index, and parts without colours, take base colour 1.
    /// Otherwise a part with three or more colours takes its third, and one with one or two takes
    /// its first.
    /// </summary>
    private static Color Tone(FaceDB db, FaceDB.FacePartCollection c, FacePart p) =>
        c.UseBaseColorIndex || !p.HasColor ? db.BaseColors[1] : p.Colors![p.Colors.Length > 2 ? 2 : 0];
}
