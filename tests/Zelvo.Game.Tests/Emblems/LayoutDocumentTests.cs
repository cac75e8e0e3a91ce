/*
 * Pins the text form of layouts: which keys are written, in what order, and how numbers and
 * colours are spelled. The expected JSON is compared as whole strings, so renaming, adding or
 * reordering a key, or changing a starting value, fails here. Reading is looser than writing:
 * absent and unknown keys are accepted, while text that cannot be read as a layout gives null
 * instead of an exception.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Game.Emblems.Document;

namespace Zelvo.Tests.Game.Emblems;

public class LayoutDocumentTests
{
    /// <summary>
    /// Unset texts are written as null and not left out, and scale, scale_index and y_index start
    /// at 1 where the other numbers start at 0.
    /// </summary>
    private const string NewItem =
        """{"item_id":null,"item_type":null,"x":0.0,"y":0.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1}""";

    private const string Logo =
        """{"version":1,"layout_type":"team_logo","base_color_index":0,"items":[""" +
        """{"item_id":"badge03","item_type":"badge","x":0.0,"y":0.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#E5384DFF","edge_color":"#FFFFFFFF","stroke":0.75,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1},""" +
        """{"item_id":"motif05","item_type":"motif","x":-12.5,"y":30.25,"z":2.0,"scale":0.8,"rotation":15.0,"color":"#FFC53DFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":true,"unique_id":7,"color_index":0,"scale_index":1,"y_index":1}]}""";

    [Fact]
    public void NewItemAndDocumentWriteEveryKeyInOrderWithPointFloats()
    {
        Assert.Equal(NewItem, DynamicLogoJson.Write(new DynamicLogoLayoutItem()));
        Assert.Equal("""{"version":1,"layout_type":"team_logo","base_color_index":0,"items":[]}""", DynamicLogoJson.Write(new DynamicLogoLayout()));
    }

    [Fact]
    public void HandWrittenLogoReadsAndWritesBackUnchanged()
    {
        var layout = DynamicLogoJson.TryReadLayout(Logo)!;
        var motif = layout.Items![1]!;
        Assert.Equal(("motif05", -12.5f, 30.25f, 0.8f, 15f, true, 7), (motif.ItemId, motif.X, motif.Y, motif.Scale, motif.Rotation, motif.HasMirror, motif.UniqueId));
        // The round trip also guards number spelling: 0.8 has no exact float, yet it must come
        // back as 0.8 and not as a longer run of digits.
        Assert.Equal(Logo, DynamicLogoJson.Write(layout));
    }

    [Fact]
    public void AbsentKeysKeepStartingValuesAndUnknownKeysAreIgnored()
    {
        // y_index stands after the nested unknown value, so it is read as 2 only if that whole
        // value is skipped properly.
        var item = DynamicLogoJson.TryReadItem("""{"item_id":"Eyes2","extra":{"a":[1,2]},"y_index":2}""")!;
        Assert.Equal(("Eyes2", 1f, "#FFFFFFFF", "#000000FF", 1, 2), (item.ItemId, item.Scale, item.Color, item.EdgeColor, item.ScaleIndex, item.YIndex));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("""{"version":"many"}""")]
    [InlineData("[1,2]")]
    public void UnreadableTextGivesNoLayout(string text) => Assert.Null(DynamicLogoJson.TryReadLayout(text));

    [Fact]
    public void WritingIgnoresTheCurrentCulture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture does not use a point as its decimal separator, so a writer that
            // followed it would not produce 1.5. The finally block restores the old culture for
            // whatever runs next on the thread.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fa-IR");
            Assert.Contains("\"x\":1.5,", DynamicLogoJson.Write(new DynamicLogoLayoutItem { X = 1.5f }));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// A colour needs the leading # and six or eight hex digits in either case. Six digits mean
    /// full alpha; with eight, the last pair is alpha, so 80 gives 128 / 255.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1, 1, 1)]
    [InlineData("", 1, 1, 1, 1)]
    [InlineData("red", 1, 1, 1, 1)]
    [InlineData("#00FF0080", 0, 1, 0, 128 / 255f)]
    [InlineData("#00ff00", 0, 1, 0, 1)]
    [InlineData("#12345", 1, 1, 1, 1)]
    [InlineData("00FF0080", 1, 1, 1, 1)]
    public void ColourTextsReadOrFallBackToWhite(string? text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), DynamicLogoColorUtility.Parse(text));

    [Fact]
    public void ColoursWriteEightUpperCaseDigitsClampedAndRounded()
    {
        Assert.Equal("#00FF0080", DynamicLogoColorUtility.ToHtml(new Color(0, 1, 0, 128 / 255f)));
        // 2 and -1 are clamped to FF and 00; 0.502 * 255 is about 128.01, written 80, and 0.4981 *
        // 255 is about 127.02, written 7F.
        Assert.Equal("#FF00807F", DynamicLogoColorUtility.ToHtml(new Color(2, -1, 0.502f, 0.4981f)));
    }
}
