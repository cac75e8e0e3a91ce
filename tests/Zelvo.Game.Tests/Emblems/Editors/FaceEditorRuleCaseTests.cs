/*
 * Tests the face canvas, its editor grid and the view that feeds them records, on a hand-made
 * catalogue. The constructor builds the editor in an `EngineDriver` and gathers messages from two
 * logs into `lines`. Tests then either pass face data in through `SetData` and `SetLayoutData`, or
 * write the state directly with `Set` and trigger a redraw. Results are read back from the images,
 * the state entries or the written JSON. The catalogue, tones and pictures are static and shared
 * by the tests, while the driver and canvas are made anew for each test.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Platform;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Face;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Emblems.Faces.FaceMaker;
using T = Zelvo.Game.Emblems.Catalogues.FacePart.Type;

namespace Zelvo.Tests.Game.Emblems.Editors;

/// <summary>The face canvas and editor on a small catalogue whose every colour and picture is known by name.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class FaceEditorRuleCaseTests : IDisposable
{
    /// <summary>
    /// This and `Pictures` must be declared before `Db`, whose initialiser fills both through
    /// `Tone` and `Pic`; static fields are initialised in textual order.
    /// </summary>
    private static readonly Dictionary<string, Color> Tones = [];
    private static readonly Dictionary<string, Picture> Pictures = [];

    private static Color[] Colours(string prefix, int count) => [.. Enumerable.Range(0, count).Select(i => Tone(prefix + i))];

    /// <summary>
    /// The same name gives the same colour, so an assertion can ask for "K3" and get the value the
    /// catalogue holds. A new name gets the next red in steps of 1/40: C0 is made first and gets
    /// 0.025, C1 gets 0.05. The catalogue uses 25 names, so red stays below 1 and no two names
    /// share a colour.
    /// </summary>
    private static Color Tone(string name)
    {
        if (!Tones.TryGetValue(name, out var c))
            Tones[name] = c = new Color((Tones.Count + 1) / 40f, 0.5f, 0.25f, 1);
        return c;
    }

    /// <summary>
    /// Returns one cached, empty 20 by 20 picture per name, so an expected picture is the same
    /// object as the one in the catalogue.
    /// </summary>
    private static Picture Pic(string name)
    {
        if (Pictures.TryGetValue(name, out var p))
            return p;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, 20, 20));
        return Pictures[name] = new Picture(recorder.EndRecording(), new SKSize(20, 20), name);
    }

    /// <summary>
    /// Only hair gets a front depth, 9, which lies above the deepest main part, the hat at 8.
    /// </summary>
    private static FaceDB.FacePartCollection Of(T type, int depth, bool none, bool baseColour, params FacePart[] parts) =>
        new() { type = type, Depth = depth, FrontDepth = type == T.Hairs ? 9 : 0, CanBeNone = none, UseBaseColorIndex = baseColour, parts = parts, Box = new SKRect(0, 0, 50, 50), FrontBox = new SKRect(0, 0, 50, 50) };

    /// <summary>
    /// The parts differ on purpose: eyes1 has no colours and takes the skin tone, hair1 has only a
    /// front picture, and Shirt1 has a picture for each colour instead of a tint. Head and
    /// FacialHair follow the base colour index. Changing a count, range or depth here changes the
    /// numbers expected in the tests below.
    /// </summary>
    private static readonly FaceDB Db = new()
    {
        BaseColors = Colours("C", 5),
        collection =
        [
            Of(T.Head, 0, false, true, new FacePart { itemId = "head0", Colors = Colours("K", 5), texture = Pic("head0") }, new FacePart { itemId = "head1", Colors = Colours("K", 5), texture = Pic("head1") }),
            Of(T.Eyes, 2, false, false, new FacePart { itemId = "eyes0", Colors = Colours("E", 4), texture = Pic("eyes0"), MinYChange = -0.2f, MaxYChange = 0.3f, MinScale = 0.8f, MaxScale = 1.2f }, new FacePart { itemId = "eyes1", texture = Pic("eyes1") }),
            Of(T.Hairs, 5, true, false, new FacePart { itemId = "hair0", Colors = Colours("R", 3), texture = Pic("hair0"), FronTexture = Pic("hair0-front") }, new FacePart { itemId = "hair1", Colors = Colours("R", 3), FronTexture = Pic("hair1-front") }),
            Of(T.Shirt, 1, false, false, new FacePart { itemId = "Shirt1", Colors = Colours("S", 3), TextureArray = [Pic("Shirt1_a"), Pic("Shirt1_b"), Pic("Shirt1_c")] }, new FacePart { itemId = "", texture = Pic("shirt_plain"), Colors = Colours("S", 1) }),
            Of(T.Hat, 8, true, false, new FacePart { itemId = "hat0", texture = Pic("hat0") }),
            Of(T.FacialHair, 6, true, true, new FacePart { itemId = "beard0", Colors = Colours("B", 5), texture = Pic("beard0") }),
        ],
    };

    private readonly EngineDriver driver;
    private readonly Node editor;
    private readonly FaceMaker maker;
    private readonly PlayerFaceUI ui;
    private readonly List<(string Tag, string Message)> lines = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was in place
    /// before the constructor replaces it.
    /// </summary>
    private readonly Action<Zelvo.Core.Helpers.LogLevel, string, string?> sink = Zelvo.Core.Helpers.Log.Sink;

    public FaceEditorRuleCaseTests()
    {
        PlayerFaceUI? made = null;
        // The out value is set inside the driver's build callback, so `made` can be read only
        // after the driver has been constructed.
        driver = new EngineDriver(_ => Node("Main", FaceEditorLayout.Build(Db, null, out made)).Fill());
        ui = made!;
        editor = driver.Scene.Root.FindDeep(FaceEditorLayout.Name)!;
        maker = editor.GetInChildren<FaceMaker>(true)!;
        editor.SetActive(true);
        driver.Frames(2);
        // Both listeners are attached after the first frames, so start-up messages do not reach
        // `lines`. The engine log passes the tag before the message and the core log passes it
        // after, and a null tag becomes an empty one.
        driver.Log.Written += (_, tag, message) => lines.Add((tag, message));
        Zelvo.Core.Helpers.Log.Sink = (_, message, tag) => lines.Add((tag ?? "", message));
    }

    public void Dispose()
    {
        // The sink is static and would otherwise keep writing to this test's list after the test
        // ends.
        Zelvo.Core.Helpers.Log.Sink = sink;
        driver.Dispose();
    }

    /// <summary>
    /// `Single` throws unless exactly one link has the type, so a missing or doubled link fails the
    /// test at once.
    /// </summary>
    private TypeToUITexture Link(T type) => maker.links.Single(l => l.key == type);

    private Image Main(T type) => Link(type).RefTexture!;

    /// <summary>
    /// Replaces the stored entry without redrawing. Tests that look at images afterwards call
    /// `MakeFace`, take a step or assign `BaseColorIndex`. The default steps of 1 are the middle
    /// ones, between 0 and 2.
    /// </summary>
    private void Set(T type, int index, int colour = 0, int scale = 1, int y = 1) =>
        maker.state.Currents[type] = new State.Current { index = index, ColorIndex = colour, ScaleIndex = scale, YIndex = y };

    private static FaceUnit Unit(string id, int colour = 0, int scale = 1, int y = 1) => new() { id = id, ColorIndex = colour, ScaleIndex = scale, YIndex = y };

    /// <summary>
    /// The order is part index, colour, scale step, height step; the expected tuples below rely on
    /// it.
    /// </summary>
    private (int, int, int, int) Entry(T type)
    {
        var c = maker.state.Entry(type);
        return (c.index, c.ColorIndex, c.ScaleIndex, c.YIndex);
    }

    // I-34: face data in: ids trimmed and of either case, an unknown id none where allowed and the first part where
    // not, the unit's own colour kept; the layout reader takes the colour a picture name gives.
    [Fact]
    public void Face_data_is_read_into_the_canvas_state()
    {
        maker.ShowFaceLoading();
        // hairX is unknown and hair may be none, so its index becomes -1. Shirt1_b names the
        // second picture of Shirt1, yet the unit's colour 0 stands, so Shirt1_a is drawn.
        maker.SetData(new FaceData { Head = Unit("head1"), Eyes = Unit("EYES0 ", 2, 2, 0), Hairs = Unit("hairX", 1), Shirt = Unit("Shirt1_b"), faceColor = 3 });
        Assert.Equal((1, 0, 1, 1), Entry(T.Head));
        Assert.Equal((0, 2, 2, 0), Entry(T.Eyes));
        Assert.Equal(-1, maker.state[T.Hairs]);
        Assert.Contains(("FaceMaker", "Face part not found. type=Hairs id=hairX"), lines);
        Assert.Equal((0, 0), (maker.state[T.Shirt], maker.state.Entry(T.Shirt).ColorIndex));
        Assert.Equal((-1, -1), (maker.state[T.Hat], maker.state[T.FacialHair]));
        // `SetData` ends the loading state begun above: the loading image turns transparent and
        // the face opaque.
        Assert.Equal((0f, 1f), (maker.faceLoading!.Color.A, maker.faceParent!.Color.A));
        // The head follows the base colour index, so `faceColor` 3 picks K3 although the head's
        // own colour index is 0.
        Assert.Equal((Pic("head1"), Tone("K3")), (Main(T.Head).Picture, Main(T.Head).Color));
        // Scale step 2 selects the part's `MaxScale`, 1.2.
        Assert.Equal((Tone("E2"), new Vector3(1.2f)), (Main(T.Eyes).Color, Main(T.Eyes).Node.LocalScale));
        Assert.False(Main(T.Hairs).Node.ActiveSelf || Link(T.Hairs).FrontTexture!.Node.ActiveSelf, "no hair");
        Assert.Equal((Pic("Shirt1_a"), Color.White), (Main(T.Shirt).Picture, Main(T.Shirt).Color));
        Assert.False(Main(T.Hat).Node.ActiveSelf || Main(T.FacialHair).Node.ActiveSelf, "no hat, no beard");

        // The item carries no colour index; the 1 expected below is the place of Shirt1_b among
        // the shirt's pictures.
        maker.SetLayoutData(new DynamicLogoLayout { LayoutType = DynamicLogoLayout.PlayerFace, Items = [new() { ItemId = "Shirt1_b", ItemType = "Shirt" }] });
        Assert.Equal((1, Pic("Shirt1_b")), (maker.state.Entry(T.Shirt).ColorIndex, Main(T.Shirt).Picture));

        // An unknown head falls back to part 0 because a head cannot be none. A head unit that is
        // absent altogether, as in the next call, gives -1 and hides the image.
        maker.SetData(new FaceData { Head = Unit("headX") });
        Assert.Equal(0, maker.state[T.Head]);
        Assert.Contains(("FaceMaker", "Face part not found. type=Head id=headX"), lines);
        maker.SetData(new FaceData());
        Assert.Equal(-1, maker.state[T.Head]);
        Assert.False(Main(T.Head).Node.ActiveSelf, "no head");
    }

    // I-36: the picture and tint of a drawn part.
    [Theory]
    [InlineData(T.Eyes, 0, 5, 2, "eyes0", "E1")]
    [InlineData(T.Eyes, 1, 3, 2, "eyes1", "C2")]
    [InlineData(T.Head, 1, 4, 2, "head1", "K2")]
    [InlineData(T.Shirt, 0, 4, 0, "Shirt1_b", null)]
    [InlineData(T.FacialHair, 0, 0, 7, "beard0", "B2")]
    [InlineData(T.Eyes, 1, 0, 7, "eyes1", "C2")]
    public void A_part_is_drawn_in_its_picture_and_tint(T type, int part, int colour, int tone, string picture, string? tint)
    {
        // Writes the entry only; assigning `BaseColorIndex` on the next line is what redraws the
        // part.
        Set(type, part, colour);
        maker.BaseColorIndex = tone;
        // Indices wrap round the number of colours. Eyes colour 5 of 4 gives E1, shirt colour 4 of
        // 3 gives the second picture untinted, and skin tone 7 of 5 gives B2 for the beard. Eyes1
        // has no colours, so its own index of 3 is ignored and tone 2 gives C2. Head ignores its
        // colour 4 in the same way and takes K2 from the tone.
        Assert.Equal((Pic(picture), tint == null ? Color.White : Tone(tint)), (Main(type).Picture, Main(type).Color));
    }

    /// <summary>
    /// Names the visible images that hold a picture, in sibling order, so hidden parts and plain
    /// containers do not disturb the comparison.
    /// </summary>
    private List<string> Stack() => [.. maker.faceParent!.Node.Parent!.Children.Where(c => c.ActiveSelf && c.Get<Image>()?.Picture != null).Select(c => c.Name)];

    // I-37: parts stack by depth, the hair's front picture above the rest; a part of only a front picture hides its
    // main image, and only a part without a front picture hides the front image.
    [Fact]
    public void Parts_stack_by_depth_and_front_pictures_show_and_hide_with_their_part()
    {
        maker.SetData(new FaceData { Head = Unit("head0"), Eyes = Unit("eyes0"), Shirt = Unit("Shirt1"), Hairs = Unit("hair0", 2), FacialHair = Unit("beard0") });
        // The index here is the catalogue depth plus 3: eyes at 2 give 5, hair at 5 gives 8, and
        // the hair's front at 9 gives 12.
        Assert.Equal(5, Main(T.Eyes).Node.SiblingIndex);
        var front = Link(T.Hairs).FrontTexture!;
        Assert.Equal((8, 12), (Main(T.Hairs).Node.SiblingIndex, front.Node.SiblingIndex));
        Assert.Equal(["Head", "Shirt", "Eyes", "Hairs", "FacialHair", "HairsFront"], Stack());
        Assert.Equal((Pic("hair0"), Pic("hair0-front"), Tone("R2")), (Main(T.Hairs).Picture, front.Picture, front.Color));
        // The front picture has to scale with the main one, or the two halves of the hair would
        // come apart.
        Assert.Equal(Main(T.Hairs).Node.LocalScale, front.Node.LocalScale);

        maker.IncremeantColor(T.Eyes);
        Assert.True(front.Node.ActiveSelf, "an eyes change leaves the hair's front picture on");

        // hair1 has no main picture, so the main image must go off while the front one stays on.
        Set(T.Hairs, 1);
        maker.MakeFace();
        Assert.Equal((false, true, Pic("hair1-front")), (Main(T.Hairs).Node.ActiveSelf, front.Node.ActiveSelf, front.Picture));
        Set(T.Hairs, -1);
        maker.MakeFace();
        Assert.False(Main(T.Hairs).Node.ActiveSelf || front.Node.ActiveSelf, "no hair");
        Assert.Null(Link(T.Shirt).FrontTexture);
    }

    // I-38: size and height steps stop at their ends, take the part's own ranges and redraw nothing else.
    [Theory]
    [InlineData(0, "IncremeantSize", 3, 2, 1, 1.2f, 20f)]
    [InlineData(0, "DecreaseSize", 3, 0, 1, 0.8f, 20f)]
    [InlineData(0, "IncremeantY", 1, 1, 2, 1f, 20.3f)]
    [InlineData(0, "DecreaseY", 2, 1, 0, 1f, 19.8f)]
    [InlineData(1, "IncremeantSize", 1, 2, 1, 1.05f, 20f)]
    public void Size_and_height_steps_move_the_part_within_its_ranges(int part, string step, int presses, int scale, int y, float size, float height)
    {
        Set(T.Eyes, part);
        var image = Main(T.Eyes).Node;
        // The height offset is added to this base, so a known one makes the expected positions
        // exact: 20 + 0.3 = 20.3 for the top step and 20 - 0.2 = 19.8 for the bottom one.
        image.Get<FacePartScaleYAgent>()!.BasePosition = new Vector3(10, 20, 0);
        maker.MakeFace();
        var head = (Main(T.Head).Picture, Main(T.Head).Color);
        // The method is found by its name as text, so renaming it in `FaceMaker` breaks this at
        // run time and not at compile time.
        var press = typeof(FaceMaker).GetMethod(step)!;
        // Three presses up from step 1 stop at 2 and three down stop at 0, giving the sizes 1.2
        // and 0.8. Eyes1 sets no ranges in the catalogue, so its 1.05 comes from the defaults of
        // `FacePart`.
        for (var i = 0; i < presses; i++)
            press.Invoke(maker, [T.Eyes]);
        Assert.Equal((scale, y), (maker.state.Entry(T.Eyes).ScaleIndex, maker.state.Entry(T.Eyes).YIndex));
        Assert.Equal(new Vector3(size), image.LocalScale);
        Assert.Equal(10, image.LocalPosition.X);
        Assert.Equal(height, image.LocalPosition.Y, 0.0001f);
        // The head was captured before the presses; a step on the eyes must leave its picture and
        // tint as they were.
        Assert.Equal(head, (Main(T.Head).Picture, Main(T.Head).Color));
        Assert.Equal((scale, y), (maker.GetData().Eyes!.ScaleIndex, maker.GetData().Eyes!.YIndex));

        // A hidden part takes no step.
        Set(T.Hairs, -1);
        maker.IncremeantSize(T.Hairs);
        Assert.Equal((-1, 0, 1, 1), Entry(T.Hairs));
    }

    // I-40: the colour step goes round the part's colours, or the skin tone for parts without their own.
    [Theory]
    [InlineData(T.Eyes, 0, 0, new[] { 1, 2, 3, 0, 1 }, false)]
    [InlineData(T.Shirt, 0, 0, new[] { 1, 2, 0 }, false)]
    [InlineData(T.Eyes, 1, 3, new[] { 4, 0 }, true)]
    [InlineData(T.Head, 1, 4, new[] { 0 }, true)]
    public void The_colour_step_goes_round_the_colours_of_the_part_or_the_skin(T type, int part, int tone, int[] after, bool skin)
    {
        // The head is set first so that its tint can show the skin tone; when the case itself is
        // about the head, the next line replaces this entry.
        Set(T.Head, 0);
        Set(type, part);
        maker.BaseColorIndex = tone;
        foreach (var expected in after)
        {
            maker.IncremeantColor(type);
            // Parts with colours advance their own index: eyes wrap after 3 and the shirt after 2.
            // Eyes1 and the head move the face's skin tone instead, so tone 3 goes to 4 and then
            // back to 0.
            Assert.Equal(expected, skin ? maker.GetData().faceColor : maker.state.Entry(type).ColorIndex);
            if (type == T.Shirt)
                Assert.Equal(Pic("Shirt1_" + "abc"[expected]), Main(T.Shirt).Picture);
            if (skin)
                Assert.Equal(Tone("K" + expected), Main(T.Head).Color);
        }

        // A skin step changes the shared tone only, never the head's own colour index.
        Assert.Equal(0, maker.state.Entry(T.Head).ColorIndex);

        // A hidden part changes nothing.
        Set(T.Hairs, -1);
        var before = DynamicLogoJson.Write(maker.GetLayoutData());
        maker.IncremeantColor(T.Hairs);
        Assert.Equal(before, DynamicLogoJson.Write(maker.GetLayoutData()));
    }

    // I-41: the face as written, a head never set reported as the first head, the shirt known by its picture where
    // it has no id.
    [Fact]
    public void A_face_is_written_in_field_order_with_a_never_set_head_as_the_first()
    {
        Set(T.Eyes, 0, 2, 2, 0);
        Set(T.Shirt, 0, 1);
        foreach (var type in new[] { T.Nose, T.Lip, T.Hat, T.Glasses, T.Extra, T.Eyebrows, T.Hairs, T.FacialHair })
            Set(type, -1);
        // Removing the entry is not the same as setting -1: the types set to -1 above are left out
        // of the layout, while a head without an entry is written as head0.
        maker.state.Currents.Remove(T.Head);
        maker.BaseColorIndex = 3;
        Assert.Equal(
            """{"version":1,"layout_type":"player_face","base_color_index":3,"items":["""
            + IdentityRuleCaseTests.Item("""item_id="head0";item_type="Head";y=1.0""") + ","
            + IdentityRuleCaseTests.Item("""item_id="eyes0";item_type="Eyes";y=0.0;scale=2.0;color_index=2;scale_index=2;y_index=0""") + ","
            + IdentityRuleCaseTests.Item("""item_id="Shirt1";item_type="Shirt";y=1.0;color_index=1""") + "]}",
            DynamicLogoJson.Write(maker.GetLayoutData()));
        Set(T.Shirt, 1);
        Assert.Equal("shirt_plain", maker.GetData().Shirt!.id);
    }

    /// <summary>
    /// Lets a test fix the value that decides whether a part is none. With `none` at 0 or above,
    /// `NextDouble` returns that number; below 0 it draws from a generator seeded with 7. `Range`
    /// uses the seeded generator in both cases, so the choice of parts still varies but repeats
    /// from run to run.
    /// </summary>
    private sealed class Draws(double none) : IRandom
    {
        private readonly SystemRandom random = new(7);

        public double NextDouble() => none >= 0 ? none : random.NextDouble();

        public int Range(int min, int max) => random.Range(min, max);
    }

    // I-42: a random face has no hat, a part where one is needed, colours in range and the steps it had.
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(0.999)]
    public void A_random_face_has_no_hat_and_keeps_the_steps(double draw)
    {
        // Scale 2 and height 0 differ from the defaults of 1, so a random face that reset the
        // steps would be noticed.
        foreach (var c in Db.collection)
            Set(c!.type, 0, 0, 2, 0);
        var random = new Draws(draw);
        for (var run = 0; run < 200; run++)
        {
            // The hat is put back before each run, so the -1 below must come from `MakeRandomFace`
            // and not from the run before.
            Set(T.Hat, 0, 0, 2, 0);
            // Keeps the current eyes but resets their colour to 3. If the draw lands on eyes1,
            // which has no colours, that 3 must remain, as checked further down.
            Set(T.Eyes, maker.state[T.Eyes], 3, 2, 0);
            maker.MakeRandomFace(random);
            Assert.Equal(-1, maker.state[T.Hat]);
            foreach (var c in Db.collection)
            {
                var cur = maker.state.Entry(c!.type);
                Assert.Equal((2, 0), (cur.ScaleIndex, cur.YIndex));
                // The lower bound is -1 only where the collection allows none; a part such as the
                // head must keep a valid index.
                Assert.InRange(cur.index, c.CanBeNone ? -1 : 0, c.parts!.Length - 1);
                if (cur.index >= 0 && c.parts[cur.index]!.Colors is { } colours)
                    Assert.InRange(cur.ColorIndex, 0, colours.Length - 1);
            }

            if (maker.state[T.Eyes] == 1)
                Assert.Equal(3, maker.state.Entry(T.Eyes).ColorIndex);
            Assert.InRange(maker.GetData().faceColor, 0, 4);
            // The default none chance is a tenth: a draw above it always gives a part.
            if (draw > 0.1)
                Assert.True(maker.state[T.Hairs] >= 0 && maker.state[T.FacialHair] >= 0);
            else if (draw >= 0)
                Assert.Equal((-1, -1), (maker.state[T.Hairs], maker.state[T.FacialHair]));
        }
    }

    /// <summary>
    /// Reads the cards in grid order. A disabled image gives a null picture, which marks the none
    /// card, and a card counts as lit when its border has the selected colour.
    /// </summary>
    private List<(int Id, Picture? Picture, bool Lit, Color Tint)> Cards() =>
        [.. editor.FindDeep("Cards")!.Children.Select(c => c.Get<FaceCard>()!).Select(c => (c.ID, c.part!.Enabled ? c.part.Picture : null, c.frame!.BorderColor == c.SelectedColor, c.part.Color))];

    // I-44: the grid of each tab: a none card first where allowed, the current part lit, thumbnails in the colour
    // the part is first drawn in.
    [Fact]
    public void Each_tab_shows_its_parts_with_the_current_one_lit()
    {
        Set(T.Head, 1);
        Set(T.Hairs, -1);
        Set(T.Shirt, 0);
        var faceEditor = editor.GetInChildren<FaceEditor>()!;
        faceEditor.UpdateGrid(T.Head);
        driver.Frames();
        // The head cards are tinted from `BaseColors`, C0, and not from the K colours that the
        // canvas uses for a drawn head.
        Assert.Equal([(0, Pic("head0"), false, Tone("C0")), (1, Pic("head1"), true, Tone("C0"))], Cards());
        Assert.Contains(("log", "Head : 1  id: 0"), lines);

        driver.Click(editor.FindDeep("Tab FaceEditor_Hairs")!);
        driver.Frames();
        // The none card has id -1 and is lit because the hair state is -1. hair1 has no main
        // picture, so its card shows the front one.
        Assert.Equal([(-1, null, true, Color.White), (0, Pic("hair0"), false, Tone("R0")), (1, Pic("hair1-front"), false, Tone("R0"))], Cards());
        Assert.Equal(T.Hairs, faceEditor.lastType);

        driver.Click(editor.FindDeep("Tab FaceEditor_Shirt")!);
        driver.Frames();
        var shirts = Cards();
        // Shirt1 takes its colour from the choice of picture, so its card is untinted, while the
        // plain shirt is tinted with its first colour.
        Assert.Equal([(0, true, Color.White), (1, false, Tone("S0"))], shirts.Select(c => (c.Id, c.Lit, c.Tint)));
        Assert.Equal(T.Shirt, faceEditor.lastType);

        // Switched off, the tab leaves the grid as it is.
        editor.FindDeep("Tab FaceEditor_Shirt")!.Get<Zelvo.Engine.Controls.Toggle>()!.IsOn = false;
        driver.Frames();
        Assert.Equal(shirts, Cards());
    }

    // I-66: two records in one frame are both drawn, in order: the later wins, in the later record's kit.
    [Fact]
    public void Two_records_in_one_frame_are_drawn_in_turn_and_the_later_wins_in_its_own_kit()
    {
        // `Replace` is case-sensitive, so it fills in EYES and leaves the item type "Eyes" alone.
        // The shirt travels apart from the layout, as a single item in `shirtName` whose colour
        // index is the kit.
        static UserPlayerFace Record(string eyes, int kit) => new()
        {
            userplayer_id = 1,
            layout_data = """{"version":1,"layout_type":"player_face","items":[{"item_id":"head1","item_type":"Head"},{"item_id":"EYES","item_type":"Eyes"}]}""".Replace("EYES", eyes),
            shirtName = "{\"item_id\":\"Shirt1\",\"item_type\":\"Shirt\",\"color_index\":" + kit + "}",
        };

        var later = Record("eyes1", 1);
        // The earlier record names an eye the catalogue lacks: drawing it says so.
        ui.OnObjectChange(Record("eyesGone", 0));
        ui.OnObjectChange(later);
        driver.Frames(2);
        // The final state alone could not tell whether the first record was skipped; this message
        // can only come from drawing it.
        Assert.Contains(driver.RecentLog, l => l.Contains("Missing face item_id in FaceDB: eyesGone", StringComparison.Ordinal));
        // eyes1 is part 1, Shirt1 is part 0, and the colour index of 1 is the later record's kit.
        Assert.Equal((1, 0, 1), (maker.state[T.Eyes], maker.state[T.Shirt], maker.state.Entry(T.Shirt).ColorIndex));
        Assert.Same(later, ui.face);
    }

    // I-67: a view without a face canvas says so and ends the busy button.
    [Fact]
    public void A_view_without_a_face_canvas_logs_the_error_and_ends_the_busy_button()
    {
        PlayerFaceUI? view = null;
        LoadingButtonView? button = null;
        using var alone = new EngineDriver(_ => Node("Main", Node("PlayerFaceUI", view = new PlayerFaceUI()), Node("Save", button = new LoadingButtonView())).Fill());
        alone.AllowErrors = true;
        var errors = 0;
        // Counts only this exact message, so other log output does not alter the totals; `Dispose`
        // restores the earlier sink.
        Zelvo.Core.Helpers.Log.Sink = (_, message, _) => errors += message == "FaceMaker component not found on PlayerFaceUI object." ? 1 : 0;
        view!.OnObjectChange(new UserPlayerFace { userplayer_id = 1, layout_data = """{"version":1,"layout_type":"player_face","items":[]}""" });
        alone.Frames(2);
        Assert.Equal(1, errors);
        button!.ShowLoading();
        // The count goes from 1 to 3: one error for drawing the record, one for this save and one
        // for the save without a button below, which must accept null.
        view.SaveFaceData(button);
        alone.Seconds(0.2);
        Assert.False(button.isLoading);
        view.SaveFaceData(null);
        Assert.Equal(3, errors);
    }
}
