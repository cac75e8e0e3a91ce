/*
 * Checks the converters between the saved layout document and the data that the logo and face
 * makers use. Layout items go in through `ToLogoData` or `ToFaceData`, and maker data goes out
 * through `ToLayout` and `DynamicLogoJson`. The tests pin down which values are numbered,
 * defaulted, rounded or refused on the way. Reading needs a catalogue from `Art` to look ids up
 * in, and a log passed to the converter receives the ids and types it could not use.
 */
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Tests.Game.Emblems;

public class ConverterTests
{
    /// <summary>
    /// A `unique` of 0 stands for a motif without an id of its own, which the converter then
    /// numbers.
    /// </summary>
    private static DynamicLogoLayoutItem Motif(string id, int unique, float z = 0) => new() { ItemId = id, ItemType = "motif", UniqueId = unique, Z = z };

    private static (Log Log, List<string> Lines) Log()
    {
        var log = new Log();
        var lines = new List<string>();
        log.Written += (_, _, m) => lines.Add(m);
        return (log, lines);
    }

    [Fact]
    public void MotifsWithoutIdsAreNumberedInOrderAroundTheExplicitIds()
    {
        // Ids 7 and 1 are taken by later items, so the two unnumbered motifs get 2 and 3. The
        // explicit ids therefore have to be known before numbering starts, or the first motif
        // would take 1 and collide with motif04. The keys keep the order of the items.
        var data = LogoLayoutConverter.ToLogoData(new DynamicLogoLayout { Items = [Motif("motif01", 0), Motif("motif02", 0), Motif("motif03", 7), Motif("motif04", 1)] }, Art.Logos);
        Assert.Equal([2, 3, 7, 1], data.Motifs.Keys);
        Assert.Equal("motif04", data.Motifs[1]!.ID);
        Assert.Equal(1, data.Motifs[1]!.UniqueObjectID);
    }

    [Fact]
    public void ALogoWithoutABadgeOrWithAnUnknownOneGetsTheFirstBadge()
    {
        var (log, lines) = Log();
        // The unknown motif is dropped and logged, which leaves one motif. With no badge item, the
        // first badge arrives with white fill, blue edge and no stroke.
        var onlyMotifs = LogoLayoutConverter.ToLogoData(new DynamicLogoLayout { Items = [Motif("motif01", 0), Motif("nothing", 0)] }, Art.Logos, log);
        var badge = onlyMotifs.BadgeRef!;
        Assert.Equal(("badge01", Color.White, new Color(0, 0, 1, 1), 0f), (badge.ID, badge.color!.getColor, badge.EdgeColor!.getColor, badge.stroke));
        Assert.Single(onlyMotifs.Motifs);
        Assert.Contains("Missing motif item_id in LogoDB: nothing", lines);

        var unknown = LogoLayoutConverter.ToLogoData(new DynamicLogoLayout { Items = [new DynamicLogoLayoutItem { ItemId = "badge99", ItemType = "badge" }] }, Art.Logos, log);
        Assert.Equal("badge01", unknown.BadgeRef!.ID);
        Assert.Contains("Missing badge item_id in LogoDB: badge99", lines);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-1f, -1)]
    public void DepthIsZRoundedHalfToEvenAndZIsKept(float z, int depth)
    {
        // Ties go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. The unrounded
        // z stays in `localPos`, so the two values can differ.
        var part = LogoLayoutConverter.ToLogoPart(Motif("motif01", 1, z));
        Assert.Equal((depth, z), (part.depth, part.localPos!.z));
    }

    [Fact]
    public void DataSurvivesTheLayoutButForPositionDepthAndEightBitColours()
    {
        // A badge scale of 0 does not survive the round trip: it comes back as 1.
        var data = new LogoMaker.Data { BadgeRef = new LogoMaker.LogoPart { ID = "badge04", scale = 0 } };
        // The z of 99 is lost, because the layout's z is written from the depth; both come back as
        // 3. `UniqueObjectID` is not set here and returns as 5, the key in `Motifs`.
        data.Motifs[5] = new LogoMaker.LogoPart { ID = "motif09", localPos = new LogoMaker.MyPosition { x = 10, y = -20, z = 99 }, depth = 3, color = new LogoMaker.MyColor(new Color(0.3f, 0.6f, 0.9f)), HasMirror = true, rotation = 30, stroke = 0.5f };
        data.Motifs[2] = new LogoMaker.LogoPart { ID = "motif01", depth = -1 };

        var text = DynamicLogoJson.Write(LogoLayoutConverter.ToLayout(data));
        var back = LogoLayoutConverter.ToLogoData(DynamicLogoJson.TryReadLayout(text), Art.Logos);

        Assert.Equal(1f, back.BadgeRef!.scale);
        // The keys return in the order they were added, not sorted.
        Assert.Equal([5, 2], back.Motifs.Keys);
        var m = back.Motifs[5]!;
        Assert.Equal((10f, -20f, 3f, 3, 5, true, 30f, 0.5f), (m.localPos!.x, m.localPos.y, m.localPos.z, m.depth, m.UniqueObjectID, m.HasMirror, m.rotation, m.stroke));
        // Channels are stored as bytes: 0.3, 0.6 and 0.9 become 77, 153 and 230, which are 4D, 99
        // and E6 in hex.
        Assert.Equal("#4D99E6FF", DynamicLogoColorUtility.ToHtml(m.color!.getColor));
    }

    [Fact]
    public void FaceItemsFollowFieldOrderAndRepeatTheSteps()
    {
        // Hairs is assigned first here but written last, so the output order comes from the fields
        // of `FaceData` and not from the initialiser. Units that leave their steps out are written
        // with index 1.
        var data = new FaceMaker.FaceData
        {
            faceColor = 4,
            Hairs = new FaceMaker.FaceUnit { id = "Hairs3", ColorIndex = 2, ScaleIndex = 0, YIndex = 2 },
            Head = new FaceMaker.FaceUnit { id = "Head2" },
            Hat = new FaceMaker.FaceUnit { id = "Hat1" },
            Shirt = new FaceMaker.FaceUnit { id = "Shirt2", ColorIndex = 7 },
        };
        // y and scale repeat the step indices as numbers: Hairs with `YIndex` 2 and `ScaleIndex` 0
        // gives y 2.0 and scale 0.0. The colour index of 7 on the shirt is written as it stands,
        // without a range check.
        Assert.Equal(
            """{"version":1,"layout_type":"player_face","base_color_index":4,"items":[""" +
            """{"item_id":"Head2","item_type":"Head","x":0.0,"y":1.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1},""" +
            """{"item_id":"Hat1","item_type":"Hat","x":0.0,"y":1.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1},""" +
            """{"item_id":"Shirt2","item_type":"Shirt","x":0.0,"y":1.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":7,"scale_index":1,"y_index":1},""" +
            """{"item_id":"Hairs3","item_type":"Hairs","x":0.0,"y":2.0,"z":0.0,"scale":0.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":2,"scale_index":0,"y_index":2}]}""",
            DynamicLogoJson.Write(FaceLayoutConverter.ToLayout(data)));
        // A face without units still keeps its skin colour index, beside an empty item list.
        Assert.Equal("""{"version":1,"layout_type":"player_face","base_color_index":3,"items":[]}""", DynamicLogoJson.Write(FaceLayoutConverter.ToLayout(new FaceMaker.FaceData { faceColor = 3 })));
    }

    [Fact]
    public void FaceReaderMatchesFieldNamesExactlyAndIdsLoosely()
    {
        var (log, lines) = Log();
        var layout = new DynamicLogoLayout
        {
            BaseColorIndex = 2,
            Items =
            [
                new DynamicLogoLayoutItem { ItemId = "Head1", ItemType = "head" },
                new DynamicLogoLayoutItem { ItemId = "  eyes3 ", ItemType = "Eyes", ColorIndex = 4, YIndex = 0 },
                new DynamicLogoLayoutItem { ItemId = "Nose9", ItemType = "Nose" },
                new DynamicLogoLayoutItem { ItemId = "Head2", ItemType = "faceColor" },
            ],
        };
        // The type must match a part field in exact case, so "head" is refused, and "faceColor" is
        // refused although `FaceData` has a member of that name. The id is trimmed and matched
        // without regard to case, so "  eyes3 " is found. Nose has a valid type but an unknown id,
        // so it stays null and gets a different message.
        var data = FaceLayoutConverter.ToFaceData(layout, Art.Faces, log);
        Assert.Null(data.Head);
        Assert.Null(data.Nose);
        Assert.Equal((2, 4, 0), (data.faceColor, data.Eyes!.ColorIndex, data.Eyes.YIndex));
        Assert.Contains("Invalid face item_type: head", lines);
        Assert.Contains("Invalid face item_type: faceColor", lines);
        Assert.Contains("Missing face item_id in FaceDB: Nose9 type=Nose", lines);
    }
}
