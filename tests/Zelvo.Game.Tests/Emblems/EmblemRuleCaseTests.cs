using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Game.Shell.Account;
using Zelvo.Tests.Game.Shell;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using Service = Zelvo.Game.Emblems.Textures.GetTextureFromServer;

namespace Zelvo.Tests.Game.Emblems;

/// <summary>The catalogues' look-ups, the renderer's canvas, the face build and the logo caches at sign-out.</summary>
[Collection(ToolkitStatics.Name)]
public class EmblemRuleCaseTests
{
    private static Picture Named(string name)
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 4));
        return new Picture(surface.Snapshot(), name);
    }

    private static readonly LogoDB Logos = new() { Badges = [null, new LogoDB.Plan { texture = Named("Crest") }] };

    private static readonly FaceDB Faces = new()
    {
        collection =
        [
            new FaceDB.FacePartCollection
            {
                type = FacePart.Type.Eyes,
                parts = [null, new FacePart { itemId = "eyes_01" }, new FacePart { itemId = "eyes_02" }],
            },
            new FaceDB.FacePartCollection
            {
                type = FacePart.Type.Hairs,
                parts = [new FacePart { TextureArray = [Named("Hair_a"), null, Named("Hair_c")] }],
            },
            new FaceDB.FacePartCollection { type = FacePart.Type.Eyes, parts = [new FacePart { itemId = "eyes_09" }] },
        ],
    };

    // L-08: a badge is found by its picture's name as spelled; a face part by its id trimmed and in any letter case,
    // or by one of its colour pictures, which also gives the colour; only the first collection of a type is searched.
    [Fact]
    public void CataloguesFindPartsByIdOrPicture()
    {
        Assert.NotNull(Logos.GetBadgeById("Crest"));
        Assert.Null(Logos.GetBadgeById("crest"));

        var cases = new (FacePart.Type Type, string Id, int Fallback, int Index, int Colour)[]
        {
            (FacePart.Type.Eyes, "  EYES_02 ", 3, 2, 3),
            (FacePart.Type.Hairs, "Hair_c", 5, 0, 2),
            (FacePart.Type.Hairs, "hair_a", 5, 0, 5),
            (FacePart.Type.Eyes, "eyes_09", 1, -1, 1),
            (FacePart.Type.Eyes, "nothing", 4, -1, 4),
            (FacePart.Type.Nose, "eyes_01", 4, -1, 4),
        };
        foreach (var c in cases)
        {
            var index = Faces.GetPartIndexAndColorIndexById(c.Type, c.Id, c.Fallback, out var colour);
            Assert.True((c.Index, c.Colour) == (index, colour), $"{c.Type} \"{c.Id}\": {index}, {colour}");
        }
    }

    // L-09: sizes left at nought give 150 x 220 pictures; a layout without a type is drawn as it stands; a render
    // layer out of range falls back to the interface layer.
    [Fact]
    public void UnsetSizesAndTypesFallBackToTheirDefaults()
    {
        var (renderer, _) = Art.Renderer(s =>
        {
            s.teamTextureWidth = s.teamTextureHeight = 0;
            s.playerFaceTextureWidth = s.playerFaceTextureHeight = 0;
            s.runtimeRenderLayer = 40;
        });
        var logo = LogoGenerator.Create(3, Art.Logos);
        var plain = renderer.CreateTeamLogoTexture(logo)!;
        Assert.Equal((150, 220), (plain.Width, plain.Height));
        Assert.Equal((0, 0, 0, 0), plain.BytesAt(0, 0));
        logo.LayoutType = "";
        Assert.Equal(plain.Pixels, renderer.CreateTeamLogoTexture(logo)!.Pixels);
        Assert.NotEqual(plain.Pixels, renderer.CreateTeamLogoTexture(renderer.CreateFallbackTeamLogoLayout())!.Pixels);

        var face = renderer.CreatePlayerFaceTexture(FaceGenerator.Create(3, Art.Faces))!;
        Assert.Equal((150, 220), (face.Width, face.Height));
        Assert.Equal(DynamicLogoRuntimeRenderer.UiLayer, renderer.GetRuntimeRenderLayer());
    }

    /// <summary>The rows and columns that hold any drawn pixel.</summary>
    private static (int Top, int Bottom, int Left, int Right) Drawn(EmblemTexture t)
    {
        var rows = Enumerable.Range(0, t.Height).Where(y => Enumerable.Range(0, t.Width).Any(x => t.BytesAt(x, y).A > 128)).ToList();
        var columns = Enumerable.Range(0, t.Width).Where(x => Enumerable.Range(0, t.Height).Any(y => t.BytesAt(x, y).A > 128)).ToList();
        return (rows[0], rows[^1], columns[0], columns[^1]);
    }

    // L-13: the face fills the picture on each axis apart; a face with a part the catalogue does not know still renders;
    // a clip inside the face still cuts its part to shape.
    [Fact]
    public void TheFaceStretchesToThePictureRendersUnknownPartsAndKeepsItsClips()
    {
        var face = FaceGenerator.Create(8, Art.Faces);
        var (tall, _) = Art.Renderer();
        var (short_, _) = Art.Renderer(s => s.playerFaceTextureHeight = 220);
        var high = Drawn(tall.CreatePlayerFaceTexture(face)!);
        var low = Drawn(short_.CreatePlayerFaceTexture(face)!);
        Assert.InRange(low.Top, high.Top * 220 / 300 - 2, high.Top * 220 / 300 + 2);
        Assert.InRange(low.Bottom, high.Bottom * 220 / 300 - 2, high.Bottom * 220 / 300 + 2);
        Assert.Equal((high.Left, high.Right), (low.Left, low.Right));

        // A part the catalogue lacks is drawn as the canvas draws an unknown id: a nose, which may not be left out,
        // becomes the first nose, and the rest of the face is drawn as it stands.
        var nose = face.Items!.First(i => i!.ItemType == "Nose")!;
        nose.ItemId = Art.Faces.GetCollection(FacePart.Type.Nose)!.parts![0]!.ID(nose.ColorIndex);
        var expected = tall.CreatePlayerFaceTexture(face)!.Pixels;
        nose.ItemId = "Nose99";
        Assert.Equal(expected, tall.CreatePlayerFaceTexture(face)!.Pixels);

        // A red sheet far larger than the picture, held inside the head by a clip.
        var (clipped, lines) = Art.Renderer(s => s.faceMakerPrefab = () =>
        {
            var canvas = FaceCanvasLayout.Build(Art.Faces);
            var head = canvas.FindDeep("Head")!;
            head.AddComponent(new Clip());
            head.Add(Node("Sheet", new Image { FillWhenEmpty = true, Color = new Color(1, 0, 0, 1) }).Size(2000, 2000));
            return canvas;
        });
        var picture = clipped.CreatePlayerFaceTexture(FaceGenerator.Create(8, Art.Faces))!;
        Assert.DoesNotContain(lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.Equal((255, 255, 255, 0), picture.BytesAt(2, 2));
        Assert.Equal((255, 255, 255, 0), picture.BytesAt(picture.Width - 3, 2));
    }

    // L-14 (g): forgetting the account empties every logo cache; images asked for earlier stay registered, and the
    // next ask fetches again.
    [Fact]
    public void ForgettingTheAccountEmptiesTheLogoCachesButKeepsTheRegisteredImages()
    {
        var fetches = 0;
        Service.ClearAllLogoCache();
        Service.ActiveTeamLogoTargets.Clear();
        Service.Renderer = Art.Renderer().Renderer;
        Service.FetchTeamLogo = _ =>
        {
            fetches++;
            var promise = new Zelvo.Core.Transport.ResponsePromise();
            promise.Resolve(new Zelvo.Core.Api.Logos.DynamicLogoLayoutResponse
            {
                status = Zelvo.Core.Api.Common.ServerResponse.SuccessStatus,
                layout = DynamicLogoJson.Write(LogoGenerator.Create(5, Art.Logos)),
            });
            return promise;
        };
        var image = new Image();
        try
        {
            using var stage = new ShellStage(_ => Node("Main", Node("Row", image).Size(40, 40)).Fill());
            Service.GetTeamLogoTexture(5, false, image);
            Assert.True(Service.CachedTeamLogoTextures.ContainsKey(5));

            AccountData.ClearData();
            Assert.Empty(Service.CachedTeamLogoTextures);
            Assert.Empty(Service.LoadedTeamLogoLayouts);
            Assert.Single(Service.ActiveTeamLogoTargets[5]);

            Service.GetTeamLogoTexture(5, false, image);
            Assert.Equal(2, fetches);
        }
        finally
        {
            Service.ClearAllLogoCache();
            Service.ActiveTeamLogoTargets.Clear();
            Service.Renderer = null;
            Service.FetchTeamLogo = id => new Zelvo.Core.Api.Logos.DynamicTeamLogoLayoutRequest(id).SendRequest();
        }
    }
}
