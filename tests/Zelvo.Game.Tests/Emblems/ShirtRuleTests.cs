/*
 * Checks the rules for a home kit, which is a single shirt item held as JSON text.
 * TryNormalizeHomeKit decides whether a text is valid and gives its canonical form, which
 * IsSameHomeKit relies on to match differently written kits. ApplyHomeKitToLayout puts a kit on a
 * face, and HomeKitFromLayout reads one back from it. Bad input is handled by degree: a bad value
 * inside a kit is replaced alone, while a broken kit is refused as a whole.
 */
using Zelvo.Game.Emblems.Document;
using static Zelvo.Game.Emblems.Document.PlayerLogoShirtRule;

namespace Zelvo.Tests.Game.Emblems;

public class ShirtRuleTests
{
    private const string Canonical =
        """{"item_id":"Shirt3","item_type":"Shirt","x":0.0,"y":0.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#E5384DFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":2,"scale_index":1,"y_index":1}""";

    [Fact]
    public void DefaultKitIsTheCanonicalDefaultShirt() =>
        Assert.Equal(
            """{"item_id":"Shirt1","item_type":"Shirt","x":0.0,"y":0.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1}""",
            DefaultHomeKit);

    /// <summary>
    /// Id, type case, colour and colour index survive in canonical form, while x, stroke and
    /// y_index return to their starting values and unknown keys vanish. Key order and spaces around
    /// the id do not matter either.
    /// </summary>
    [Theory]
    [InlineData("""  {"item_type":"SHIRT","item_id":" Shirt3 ","color_index":2,"color":"#E5384DFF","x":40.0,"stroke":3.0,"junk":1}""")]
    [InlineData("""{"color_index":2,"item_id":"Shirt3","item_type":"shirt","color":"#E5384DFF","edge_color":"#000000","y_index":0}""")]
    public void KitsThatDifferOnlyInFormAreTheSameKit(string kit)
    {
        Assert.True(TryNormalizeHomeKit(kit, out var canonical));
        Assert.Equal(Canonical, canonical);
        Assert.True(IsSameHomeKit(kit, Canonical));
    }

    /// <summary>
    /// Spaces around an id are trimmed, but a space, a dot or an accented letter inside it makes
    /// the kit invalid, as does a type other than Shirt or JSON that is not one complete object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Shirt3")]
    [InlineData("""["Shirt3"]""")]
    [InlineData("\"Shirt3\"")]
    [InlineData("""{"item_id":"Shirt3","item_type":"Hat"}""")]
    [InlineData("""{"item_id":"Shirt 3","item_type":"Shirt"}""")]
    [InlineData("""{"item_id":"Shirt.3","item_type":"Shirt"}""")]
    [InlineData("""{"item_id":"Shirté","item_type":"Shirt"}""")]
    [InlineData("""{"item_id":"Shirt3","item_type":"Shirt",""")]
    public void BrokenKitsAreNotValid(string? kit)
    {
        Assert.False(TryNormalizeHomeKit(kit, out var canonical));
        Assert.Equal("", canonical);
        Assert.Equal(DefaultHomeKit, NormalizeHomeKit(kit));
        // An invalid kit is not the same as any kit, not even itself, so equal texts alone are not
        // enough.
        Assert.False(IsSameHomeKit(kit, kit));
    }

    [Fact]
    public void InvalidValuesInsideAValidKitComeFromTheFallback()
    {
        // The colour lacks its alpha digits, so the fallback's is used. The edge colour lacks its
        // # and the fallback's is bad too, so it ends at the starting #000000FF. Index -3 becomes
        // 0 and scale index 0 becomes 1, while the valid id Shirt2 stays.
        var shirt = NormalizeShirtItem(
            new DynamicLogoLayoutItem { ItemId = "Shirt2", Color = "#E5384D", EdgeColor = "E5384DFF", ColorIndex = -3, ScaleIndex = 0 },
            new DynamicLogoLayoutItem { ItemId = "Shirt5", Color = "#3D7BE0FF", EdgeColor = "bad" });
        Assert.Equal(("Shirt2", "#3D7BE0FF", "#000000FF", 0, 1), (shirt.ItemId, shirt.Color, shirt.EdgeColor, shirt.ColorIndex, shirt.ScaleIndex));
    }

    [Fact]
    public void AnInvalidKitOnAMissingLayoutGivesAnEmptyFaceLayout()
    {
        // A null layout is replaced by a new face layout, and the invalid kit adds no shirt, not
        // even the default one.
        var layout = ApplyHomeKitToLayout(null, "nonsense");
        Assert.Equal("""{"version":1,"layout_type":"player_face","base_color_index":0,"items":[]}""", DynamicLogoJson.Write(layout));
    }

    [Fact]
    public void ApplyingAKitLeavesOneNeutralShirtLast()
    {
        var hair = new DynamicLogoLayoutItem { ItemId = "Hairs2", ItemType = "Hairs" };
        var head = new DynamicLogoLayoutItem { ItemId = "Head1", ItemType = "Head" };
        var layout = new DynamicLogoLayout
        {
            LayoutType = "team_logo",
            Items = [new DynamicLogoLayoutItem { ItemId = "Shirt1", ItemType = "shirt", X = 9, Y = 4 }, hair, null, head, new DynamicLogoLayoutItem { ItemId = "Shirt6", ItemType = "SHIRT" }],
        };

        // Of five entries, the two shirts, matched in any letter case, and the null are removed;
        // hair and head keep their order and the kit's shirt is appended, leaving three. The
        // caller's own layout object is changed and returned.
        var same = ApplyHomeKitToLayout(layout, Canonical);

        Assert.Same(layout, same);
        Assert.Equal("player_face", layout.LayoutType);
        Assert.Equal(3, layout.Items!.Count);
        Assert.Same(hair, layout.Items[0]);
        Assert.Same(head, layout.Items[1]);
        var shirt = layout.Items[2]!;
        Assert.Equal(("Shirt3", "Shirt", 2, 0f, 1f, 1f, 1, 1), (shirt.ItemId, shirt.ItemType, shirt.ColorIndex, shirt.X, shirt.Y, shirt.Scale, shirt.ScaleIndex, shirt.YIndex));
    }

    [Fact]
    public void KitFromLayoutPrefersTheFacesOwnShirtAndFillsFromTheFallback()
    {
        // The face's own shirt wins: its id and colour index 5 are kept, and only the unreadable
        // colour is taken from the fallback kit.
        var own = new DynamicLogoLayout { Items = [new DynamicLogoLayoutItem { ItemId = "Shirt4", ItemType = "Shirt", Color = "oops", ColorIndex = 5 }] };
        var kit = DynamicLogoJson.TryReadItem(HomeKitFromLayout(own, Canonical))!;
        Assert.Equal(("Shirt4", "#E5384DFF", 5), (kit.ItemId, kit.Color, kit.ColorIndex));
        Assert.Equal(Canonical, HomeKitFromLayout(new DynamicLogoLayout(), Canonical));
        // This variant takes no fallback, so a face without a shirt gives an empty text.
        Assert.Equal("", HomeKitFromExistingShirtOrEmpty(new DynamicLogoLayout()));
    }
}
