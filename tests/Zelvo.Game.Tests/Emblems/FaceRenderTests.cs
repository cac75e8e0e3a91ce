/*
 * Checks player faces at two levels. The canvas tests build a FaceMaker from the shared Art
 * catalogue, change it through its data, layout or step methods, and read back its state or nodes.
 * The renderer tests turn a layout and a kit into pixels, then compare whole pixel arrays or
 * single points, which works only while the same layout and kit draw the same picture each time.
 * Tests build their own maker or renderer, so steps taken in one do not carry over to the next.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Platform;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Generation;

namespace Zelvo.Tests.Game.Emblems;

public class FaceRenderTests
{
    /// <summary>
    /// The two kits differ only in color_index, so a difference between pictures of one face drawn
    /// with them comes from the shirt's colour.
    /// </summary>
    private const string RedKit = """{"item_id":"Shirt1","item_type":"Shirt","color_index":0}""";
    private const string BlueKit = """{"item_id":"Shirt1","item_type":"Shirt","color_index":1}""";

    private static FaceMaker Canvas() => FaceCanvasLayout.Build(Art.Faces).Require<FaceMaker>();

    /// <summary>
    /// ToList copies the names out, so a list taken before a layout is applied still holds the
    /// earlier order.
    /// </summary>
    private static List<string> FrameOrder(FaceMaker maker) =>
        maker.CaptureWidget!.Find("FaceFrame")!.Children.Select(c => c.Name).ToList();

    [Fact]
    public void PartImagesKeepTheirRestingOrderWhateverTheFaceBefore()
    {
        var maker = Canvas();
        var resting = FrameOrder(maker);
        // Hair has two nodes on opposite sides of the head: Hairs comes before Head, while
        // HairsFront comes after Glasses, with only Hat behind it in the list.
        Assert.Equal(["Background", "Loading", "Marks", "Hairs", "Head", "Shirt", "Extra", "FacialHair", "Lip", "Nose", "Eyes", "Eyebrows", "Glasses", "HairsFront", "Hat"], resting);
        // One maker takes all three faces in turn, so a node moved for one face and not put back
        // would show in the next comparison.
        foreach (var seed in new[] { 3, 8, 21 })
        {
            maker.SetLayoutData(FaceGenerator.Create(seed, Art.Faces));
            Assert.Equal(resting, FrameOrder(maker));
        }
    }

    [Fact]
    public void MissingUnitsDrawNothingAndUnsetTypesDrawTheirFirstPart()
    {
        var maker = Canvas();
        // Only the eyes are given, so the head's node must be switched off; MakeFace on a fresh
        // maker, where no data was set at all, picks the first head instead.
        maker.SetData(new FaceMaker.FaceData { Eyes = new FaceMaker.FaceUnit { id = "Eyes2" } });
        Assert.False(maker.links.First(l => l.key == FacePart.Type.Head).RefTexture!.Node.ActiveSelf);
        Assert.True(maker.links.First(l => l.key == FacePart.Type.Eyes).RefTexture!.Node.ActiveSelf);

        var fresh = Canvas();
        fresh.MakeFace();
        Assert.Equal("Head1", fresh.GetData().Head!.id);
    }

    [Fact]
    public void StepsClampAndColoursCycle()
    {
        var maker = Canvas();
        maker.SetLayoutData(new DynamicLogoLayout { Items = [new DynamicLogoLayoutItem { ItemId = "Hairs3", ItemType = "Hairs" }, new DynamicLogoLayoutItem { ItemId = "Head1", ItemType = "Head" }] });
        var hair = maker.state.Entry(FacePart.Type.Hairs);
        // Both steps start at 1, the value of a new layout item. Three size steps up would reach 4
        // but stop at 2, which gives the 1.1 scale checked below; three steps down in height would
        // reach -2 but stop at 0.
        for (var i = 0; i < 3; i++)
            maker.IncremeantSize(FacePart.Type.Hairs);
        Assert.Equal(2, hair.ScaleIndex);
        for (var i = 0; i < 3; i++)
            maker.DecreaseY(FacePart.Type.Hairs);
        Assert.Equal(0, hair.YIndex);
        var image = maker.links.First(l => l.key == FacePart.Type.Hairs).FrontTexture!.Node;
        Assert.Equal(1.1f, image.LocalScale.X, 3);

        var colours = new List<int>();
        // The index is noted before each step, so nine readings show all eight colours and the
        // return from 7 to 0.
        for (var i = 0; i < 9; i++)
        {
            colours.Add(hair.ColorIndex);
            maker.IncremeantColor(FacePart.Type.Hairs);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], colours);
        // A colour step on the head lands in the face-wide faceColor, not in the hair entry
        // stepped above.
        maker.IncremeantColor(FacePart.Type.Head);
        Assert.Equal(1, maker.GetData().faceColor);
        var glasses = maker.state.Entry(FacePart.Type.Glasses);
        // The layout holds no glasses, so their index is -1, and a size step on an absent part
        // must leave the scale at its starting 1.
        maker.IncremeantSize(FacePart.Type.Glasses);
        Assert.Equal((-1, 1), (glasses.index, glasses.ScaleIndex));
    }

    [Fact]
    public void RandomFacesWearNoHatAndKeepTheirSteps()
    {
        var maker = Canvas();
        IRandom dice = new EmblemDice(5);
        // Set to 2 because 1 is the starting value: a random face that reset the steps would go
        // unnoticed otherwise.
        maker.state.Entry(FacePart.Type.Eyes).YIndex = 2;
        for (var i = 0; i < 30; i++)
        {
            maker.MakeRandomFace(dice);
            Assert.Equal(-1, maker.state[FacePart.Type.Hat]);
            Assert.Equal(2, maker.state.Entry(FacePart.Type.Eyes).YIndex);
        }
    }

    [Fact]
    public void TheFaceIsDrawnInTheGivenKitOverTransparentWhite()
    {
        var (renderer, _) = Art.Renderer();
        var face = FaceGenerator.Create(12, Art.Faces);
        var red = renderer.CreatePlayerFaceTexture(face, RedKit)!;
        var blue = renderer.CreatePlayerFaceTexture(face, BlueKit)!;
        Assert.Equal((150, 300), (red.Width, red.Height));
        Assert.Equal((255, 255, 255, 0), red.BytesAt(2, 2));
        // Pixels holds four bytes a pixel with alpha last, so i * 4 + 3 is the alpha of pixel i.
        // An alpha of 1 or 2 would be a faint trace left where the picture should be fully clear.
        Assert.DoesNotContain(Enumerable.Range(0, red.Width * red.Height), i => red.Pixels[i * 4 + 3] is 1 or 2);

        // The shirt's lower left is plain cloth: exactly the kit's colour.
        var shirtRed = red.PixelAt(40, 296);
        var shirtBlue = blue.PixelAt(40, 296);
        Assert.True(shirtRed.R > 0.8f && shirtRed.B < 0.4f, shirtRed.ToString());
        Assert.True(shirtBlue.B > 0.8f && shirtBlue.R < 0.4f, shirtBlue.ToString());
        // A point away from the shirt must not change with the kit.
        Assert.Equal(red.BytesAt(75, 200), blue.BytesAt(75, 200));
    }

    [Fact]
    public void EmptyUnreadableAndUnknownFacesGiveTheFallbackFaceInTheKit()
    {
        var (renderer, lines) = Art.Renderer();
        // The fallback is drawn in the same red kit as the cases below, since the kit decides the
        // shirt and another one would change the pixels.
        var fallback = renderer.CreatePlayerFaceTexture(renderer.CreateFallbackPlayerFaceLayout(), RedKit)!.Pixels;
        Assert.Equal(fallback, renderer.CreatePlayerFaceTexture("", RedKit)!.Pixels);
        Assert.Equal(fallback, renderer.CreatePlayerFaceTexture("{\"items\":", RedKit)!.Pixels);
        // The head is the only item besides the shirt, and it is unknown. The layout's own shirt
        // does not save it from the fallback, nor does it replace the kit's.
        var unknown = new DynamicLogoLayout { LayoutType = "player_face", Items = [new DynamicLogoLayoutItem { ItemId = "Head99", ItemType = "Head" }, new DynamicLogoLayoutItem { ItemId = "Shirt2", ItemType = "Shirt" }] };
        Assert.Equal(fallback, renderer.CreatePlayerFaceTexture(unknown, RedKit)!.Pixels);
        Assert.NotEqual(fallback, renderer.CreatePlayerFaceTexture(FaceGenerator.Create(4, Art.Faces), RedKit)!.Pixels);
        // Unreadable or unknown faces are an expected outcome, so nothing may be logged as an
        // error.
        Assert.DoesNotContain(lines, l => l.StartsWith("Error"));
    }

    [Fact]
    public void FallbackFaceHasTheFirstPartOfEveryTypeButTheHat()
    {
        var (renderer, _) = Art.Renderer();
        var items = renderer.CreateFallbackPlayerFaceLayout().Items!.Select(i => i!.ItemId).ToList();
        Assert.Equal(["Head1", "Eyes1", "Nose1", "Lip1", "Hairs1", "FacialHair1", "Eyebrows1", "Shirt1", "Glasses1", "Extra1"], items);
    }

    [Fact]
    public void WithoutAFaceTemplateTheRenderFails()
    {
        var (renderer, lines) = Art.Renderer(s => s.faceMakerPrefab = null);
        // A missing template gives null and an error naming the setting, unlike a bad layout,
        // which still gives a picture.
        Assert.Null(renderer.CreatePlayerFaceTexture(FaceGenerator.Create(1, Art.Faces)));
        Assert.Contains(lines, l => l.StartsWith("Error") && l.Contains("faceMakerPrefab"));
    }

    [Fact]
    public void ASquadLooksLikeDifferentPeople()
    {
        var faces = Enumerable.Range(1, 25).Select(p => FaceLayoutConverter.ToFaceData(FaceGenerator.Create(p, Art.Faces), Art.Faces)).ToList();
        // Tuples compare by value, so 25 entries in the set mean that no two faces agree in all
        // six traits at once; sharing some of them is allowed.
        var looks = faces.Select(f => (f.Head?.id, f.Hairs?.id, f.Hairs?.ColorIndex, f.Eyes?.id, f.Nose?.id, f.faceColor)).ToHashSet();
        Assert.Equal(25, looks.Count);
        // Generated faces carry no shirt, which leaves it to the kit given at drawing time.
        Assert.All(faces, f => Assert.True(f.Head != null && f.Shirt == null && f.Hat == null));
        Assert.True(faces.Select(f => f.faceColor).Distinct().Count() >= 4);
    }
}
