/*
 * Renders team logos and samples pixels to check drawing order, mirroring, outlines, units and
 * fallbacks. The drawing tests use the Plain catalogue, whose badge and motif share one white
 * square, so the colour at a point tells which item lies on top there. Badge and Block build the
 * items, Renderer draws them and Hex reads a point back. The tests for fallbacks, a missing
 * catalogue and seeded clubs go through the shared Art helpers instead. Layouts that set no type
 * count as team logos, because that is the starting value.
 */
using SkiaSharp;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Emblems.Rendering;

namespace Zelvo.Tests.Game.Emblems;

public class TeamLogoRenderTests
{
    /// <summary>
    /// Static fields are initialised in the order written, so this must stay above Plain; below it,
    /// the catalogue would be built with a null texture.
    /// </summary>
    private static readonly Picture Square = MakeSquare();

    /// <summary>A plain white square badge and motif, so that every drawn pixel is exactly its tint.</summary>
    private static readonly LogoDB Plain = new()
    {
        Badges = [new LogoDB.Plan { itemId = "plain", texture = Square }],
        Motifs = [new LogoDB.Plan { itemId = "block", texture = Square }],
    };

    private static Picture MakeSquare()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 100, 100));
        using var paint = new SKPaint { Color = SKColors.White };
        // The arguments are left, top, width and height, so the square spans 20 to 80 of 100 and
        // leaves a clear margin where outlines and empty corners can be checked.
        canvas.DrawRect(20, 20, 60, 60, paint);
        return new Picture(recorder.EndRecording(), new SKSize(100, 100), "square");
    }

    private static DynamicLogoRuntimeRenderer Renderer(List<string>? lines = null, bool outlines = true)
    {
        var log = new Log();
        // Messages are kept as level, colon, text, and are dropped when no list is given.
        log.Written += (l, _, m) => lines?.Add(l + ": " + m);
        var settings = DynamicLogoRuntimeSettings.ForGame(Plain, Art.Faces);
        settings.useEdgeDetectionShader = outlines;
        return new DynamicLogoRuntimeRenderer(settings, log);
    }

    /// <summary>
    /// The edge is yellow in every badge, but it shows only with a stroke above 0 and outlines
    /// switched on.
    /// </summary>
    private static DynamicLogoLayoutItem Badge(string color = "#FF0000FF", float stroke = 0) =>
        new() { ItemId = "plain", ItemType = "badge", Color = color, Stroke = stroke, EdgeColor = "#FFFF00FF" };

    private static DynamicLogoLayoutItem Block(string color, float x, float z, bool mirror = false) =>
        new() { ItemId = "block", ItemType = "motif", Color = color, X = x, Z = z, HasMirror = mirror };

    /// <summary>
    /// x and y are fractions of the picture, from 0 to just under 1, and the cast cuts off the
    /// rest: 0.19 of 256 is 48.64, which reads row 48.
    /// </summary>
    private static string Hex(EmblemTexture t, float x, float y) =>
        DynamicLogoColorUtility.ToHtml(t.PixelAt((int)(t.Width * x), (int)(t.Height * y)));

    [Fact]
    public void BadgeFillsThePictureOverTransparentBlack()
    {
        var t = Renderer().CreateTeamLogoTexture(new DynamicLogoLayout { Items = [Badge()] })!;
        Assert.Equal((256, 256), (t.Width, t.Height));
        Assert.Equal("#FF0000FF", Hex(t, 0.5f, 0.5f));
        // The square starts at 20% of 256, about pixel 51, so this corner must stay empty.
        Assert.Equal((0, 0, 0, 0), t.BytesAt(5, 5));
    }

    /// <summary>
    /// The motif with the greater depth ends on top, so 3 against 2 shows green although blue comes
    /// later in the document. At 1 against 1 the later one, blue, wins.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "#0000FFFF")]
    [InlineData(0, -1, "#00FF00FF")]
    [InlineData(3, 2, "#00FF00FF")]
    [InlineData(1, 1, "#0000FFFF")]
    public void MotifsAreDrawnByAscendingDepthWithTiesInDocumentOrder(float greenZ, float blueZ, string top)
    {
        var t = Renderer().CreateTeamLogoTexture(new DynamicLogoLayout { Items = [Badge(), Block("#00FF00FF", 0, greenZ), Block("#0000FFFF", 0, blueZ)] })!;
        Assert.Equal(top, Hex(t, 0.5f, 0.5f));
    }

    [Fact]
    public void AMirrorTwinLiesDirectlyBehindItsMotif()
    {
        // Green at the left below, blue mirrored from the right above it, then white at the left at the blue's depth.
        var layout = new DynamicLogoLayout { Items = [Badge(), Block("#00FF00FF", -60, 0), Block("#0000FFFF", 60, 1, mirror: true)] };
        var t = Renderer().CreateTeamLogoTexture(layout)!;
        // At 256 px one unit is one pixel, so the samples lie at columns 68 and 188. Blue at depth
        // 1 shows on the right, and its twin covers the green at depth 0 on the left.
        Assert.Equal("#0000FFFF", Hex(t, 0.5f - 60 / 256f, 0.5f));
        Assert.Equal("#0000FFFF", Hex(t, 0.5f + 60 / 256f, 0.5f));

        // White has the same depth as blue but comes later, so it must cover the twin. This would
        // fail if twins were drawn after all the motifs.
        layout.Items.Add(Block("#FFFFFFFF", -60, 1));
        t = Renderer().CreateTeamLogoTexture(layout)!;
        Assert.Equal("#FFFFFFFF", Hex(t, 0.5f - 60 / 256f, 0.5f));
    }

    [Fact]
    public void OutlinesFollowStrokeAndTheSettingsSwitch()
    {
        // The square badge covers 20% to 80%; a full stroke reaches 4% of 256 px beyond it.
        var layout = new DynamicLogoLayout { Items = [Badge(stroke: 1)] };
        // The square starts near row 51.2 and a full stroke reaches about 10.2 px further, to row
        // 41, so row 48 lies inside the outline. The two checks below read the same row and expect
        // it empty.
        Assert.Equal("#FFFF00FF", Hex(Renderer().CreateTeamLogoTexture(layout)!, 0.5f, 0.19f));
        Assert.Equal(0, Renderer(outlines: false).CreateTeamLogoTexture(layout)!.BytesAt(128, 48).A);
        layout.Items[0]!.Stroke = 0;
        Assert.Equal(0, Renderer().CreateTeamLogoTexture(layout)!.BytesAt(128, 48).A);
    }

    [Fact]
    public void MotifPositionsAreInTheEditorsBadgeUnitsWhateverThePictureSize()
    {
        var renderer = Renderer();
        // Changed after the renderer is built, so the sizes must be read from the settings when a
        // picture is drawn.
        renderer.Settings!.teamTextureWidth = 128;
        renderer.Settings.teamTextureHeight = 128;
        // 64 units are a quarter of the 256-unit badge, which puts the motif a quarter of the
        // height above the centre, at 0.25. Taken as pixels of this 128 px picture, 64 would put
        // it at the top edge. The half scale keeps it clear of the centre, which stays red.
        var t = renderer.CreateTeamLogoTexture(new DynamicLogoLayout { Items = [Badge(), new DynamicLogoLayoutItem { ItemId = "block", ItemType = "motif", Color = "#0000FFFF", Y = 64, Scale = 0.5f }] })!;
        Assert.Equal("#0000FFFF", Hex(t, 0.5f, 0.25f));
        Assert.Equal("#FF0000FF", Hex(t, 0.5f, 0.5f));
    }

    [Fact]
    public void EmptyUnreadableWrongTypeAndUnknownLayoutsGiveTheFallbackLogo()
    {
        var (renderer, lines) = Art.Renderer();
        var fallback = renderer.CreateTeamLogoTexture(renderer.CreateFallbackTeamLogoLayout())!.Pixels;
        Assert.Equal(fallback, renderer.CreateTeamLogoTexture("")!.Pixels);
        Assert.Equal(fallback, renderer.CreateTeamLogoTexture("{broken")!.Pixels);
        Assert.Equal(fallback, renderer.CreateTeamLogoTexture(new DynamicLogoLayout { LayoutType = "player_face", Items = [new DynamicLogoLayoutItem { ItemId = "badge05", ItemType = "badge" }] })!.Pixels);
        // The block motif belongs to Plain and is unknown to Art, as is the badge, so nothing here
        // can be drawn. The missing motif is logged, but not as an error.
        Assert.Equal(fallback, renderer.CreateTeamLogoTexture(new DynamicLogoLayout { Items = [new DynamicLogoLayoutItem { ItemId = "badge77", ItemType = "badge" }, Block("#FFFFFFFF", 0, 0)] })!.Pixels);
        Assert.Contains(lines, l => l.Contains("motif not found item_id=block"));
        Assert.DoesNotContain(lines, l => l.StartsWith("Error"));
    }

    [Fact]
    public void WithoutACatalogueTheRenderFailsWithItsError()
    {
        var (renderer, lines) = Art.Renderer(settings: false);
        // Without a catalogue there is nothing to draw a fallback from, so the result is null and
        // the error is logged.
        Assert.Null(renderer.CreateTeamLogoTexture(new DynamicLogoLayout { Items = [Badge()] }));
        Assert.Contains("Error: DynamicLogoRuntimeRenderer: LogoDB not found. Assign it on DynamicLogoRuntimeSettings.", lines);
    }

    [Fact]
    public void FortySeededClubsGetFortyDifferentLogos()
    {
        var (renderer, _) = Art.Renderer();
        var layouts = Enumerable.Range(1, 40).Select(club => LogoGenerator.Create(club, Art.Logos)).ToList();
        // The first item is the badge, and the motif at depth 1 is paired with it; forty entries
        // mean that no two clubs share both.
        var pairs = layouts.Select(l => (l.Items![0]!.ItemId, l.Items.First(i => i!.ItemType == "motif" && i.Depth == 1)!.ItemId)).ToHashSet();
        Assert.Equal(40, pairs.Count);
        // Clubs are counted from 1, so index 6 holds club 7, and the same club number must give
        // the same text again.
        Assert.Equal(DynamicLogoJson.Write(layouts[6]), DynamicLogoJson.Write(LogoGenerator.Create(7, Art.Logos)));
        // Every item but the badge must come through conversion as a motif; a lower count would
        // mean that one was dropped on the way.
        Assert.All(layouts, l => Assert.Equal(l.Items!.Count, LogoLayoutConverter.ToLogoData(l, Art.Logos).Motifs.Count + 1));
        // A set compares arrays by reference, so the pixels are turned into text to be compared by
        // content.
        var pictures = layouts.Take(12).Select(l => Convert.ToBase64String(renderer.CreateTeamLogoTexture(l)!.Pixels)).ToHashSet();
        Assert.Equal(12, pictures.Count);
    }
}
