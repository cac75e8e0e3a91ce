using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Editors.Face;
using Zelvo.Game.Emblems.Editors.Logo;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Emblems.Editors;

/// <summary>The logo editor's palette, selection, bubble and drag ghost as a manager works them.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class LogoEditorRuleCaseTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly Node popup;
    private readonly LogoMaker maker;
    private readonly LogoEditor editor;
    private readonly List<string> lines = [];

    public LogoEditorRuleCaseTests()
    {
        (driver, popup, maker, editor) = IdentityRuleCaseTests.LogoEditorAlone();
        driver.Log.Written += (_, _, message) => lines.Add(message);
        sink = Log.Sink;
        Log.Sink = (level, message, tag) =>
        {
            lines.Add(message);
            sink(level, message, tag);
        };
    }

    private readonly Action<LogLevel, string, string?> sink;

    public void Dispose()
    {
        Log.Sink = sink;
        driver.Dispose();
    }

    private Node Choices => popup.FindDeep("Choices")!;

    private void MotifMode()
    {
        editor.SetPlanToggle(LogoEditor.PlanState.Motif);
        driver.Frames();
    }

    private int Add(int palette)
    {
        driver.Click(Choices.GetChild(palette));
        return editor.SelectedMotif;
    }

    // I-07: a palette picture the catalogue lacks takes an id but is not recorded, and goes at the next rebuild.
    [Fact]
    public void A_palette_picture_the_catalogue_lacks_is_not_recorded_and_goes_at_the_next_rebuild()
    {
        MotifMode();
        Assert.Equal(1, Add(0));
        Choices.GetChild(1).Get<Image>()!.Picture = Art.Logos.Badges[0]!.texture;
        driver.Click(Choices.GetChild(1));
        Assert.Contains("plan is null", lines);
        Assert.Equal([1], maker.CurrentData!.Motifs.Keys);
        Assert.Equal(2, maker.BiggestUniqueID);
        Assert.Equal(2, maker.MotifsContainer!.Children.Count);

        maker.MakeLogo();
        Assert.Single(maker.MotifsContainer.Children);
        Assert.Equal(3, Add(2));
    }

    // I-15: switching modes fills the palette with that mode's items; the badge mode shows the badge's outline; a
    // switch to the mode already on, or back to the defaults, does not refill it.
    [Fact]
    public void Switching_modes_fills_the_palette_and_a_repeated_or_reset_mode_keeps_it()
    {
        maker.CurrentData!.BadgeRef!.stroke = 0.2f;
        MotifMode();
        Assert.Equal(1, Add(0));
        maker.CurrentData.Motifs[1]!.stroke = 0.7f;
        driver.Click(popup.FindDeep("Tab LogoEditor_Badge")!);
        editor.UpdateSliderValue(0.7f);

        var rows = new (Action Act, string[] Palette, float Slider, bool Refilled)[]
        {
            (() => driver.Click(popup.FindDeep("Tab LogoEditor_Motif")!), [.. Art.Logos.Motifs.Select(m => m!.ID)], 0.7f, true),
            (() => driver.Click(popup.FindDeep("Tab LogoEditor_Badge")!), [.. Art.Logos.Badges.Select(b => b!.ID)], 0.2f, true),
            (() => editor.ChangePlanState(LogoEditor.PlanState.Badge), [.. Art.Logos.Badges.Select(b => b!.ID)], 0.2f, false),
        };
        foreach (var (act, palette, slider, refilled) in rows)
        {
            var before = Choices.Children.ToList();
            act();
            driver.Frames();
            Assert.Equal(palette, Choices.Children.Select(Shown));
            Assert.Equal(slider, editor.slider!.Value, 4);
            Assert.Equal(refilled, !before.SequenceEqual(Choices.Children));
        }

        // Motif items carry no badge handle: a click adds, a sideways drag pulls out.
        MotifMode();
        Assert.All(Choices.Children, c => Assert.True(c.Get<AddMotifOnClick>() != null && c.Get<ItemDraggable>() != null && c.Get<PlanChoice>() == null));
        var motifs = Choices.Children.ToList();
        editor.ResetDefaultToggleStates();
        driver.Frames();
        Assert.Equal(motifs, Choices.Children);
        Assert.Equal((LogoEditor.PlanState.Badge, LogoEditor.ColorState.MainColor), (editor.planState, editor.colorState));
        Assert.True(popup.FindDeep("Tab LogoEditor_Badge")!.Get<Zelvo.Engine.Controls.Toggle>()!.IsOn);
    }

    private static IEnumerable<Node> Named(Node root, string name) =>
        root.Children.SelectMany(c => Named(c, name)).Prepend(root).Where(n => n.Name == name);

    private static string? Shown(Node item) =>
        Art.Logos.Badges.Concat(Art.Logos.Motifs).FirstOrDefault(p => p!.texture == (item.Get<Image>() ?? item.GetInChildren<Image>(true))!.Picture)?.ID;

    // I-24: a click selects a motif and frames it; the frame follows the motif through a rebuild and goes with the
    // selection. I-25: without a selection the bubble shows above the pointer for five seconds from the last press.
    [Fact]
    public void The_frame_follows_the_selected_motif_and_the_bubble_shows_five_seconds_from_the_last_press()
    {
        MotifMode();
        Add(0);
        Add(1);
        maker.CurrentData!.Motifs[2]!.stroke = 0.4f;
        maker.MakeLogo();
        editor.SelectedMotif = 1;
        var bubble = editor.error!.Node;
        Assert.False(bubble.ActiveSelf);

        driver.Click(maker.GetMotifChoiceByID(2)!.Node);
        Assert.Equal(2, editor.SelectedMotif);
        Assert.Equal(0.4f, editor.slider!.Value, 4);
        var frame = editor.selectedInstance!;
        Assert.Same(maker.GetMotifChoiceByID(2)!.Node, frame.Parent);
        Assert.Equal((Vector3.One, Vector3.Zero), (frame.LocalScale, frame.LocalPosition));
        Assert.Single(Named(driver.Scene.Root, frame.Name));

        editor.slider.SetValueWithoutNotify(0.9f);
        driver.Click(maker.GetMotifChoiceByID(2)!.Node);
        Assert.Equal(0.9f, editor.slider.Value, 4);

        driver.Click(popup.FindDeep("Colours")!.GetChild(1));
        Assert.Same(maker.GetMotifChoiceByID(2)!.Node, editor.selectedInstance!.Parent);
        Assert.Single(Named(driver.Scene.Root, frame.Name));

        editor.DeselectMotif();
        Assert.Equal(LogoEditor.Deselected, editor.SelectedMotif);
        Assert.Empty(Named(driver.Scene.Root, frame.Name));
        editor.DeselectMotif();

        var bigger = popup.FindDeep("Bigger")!;
        driver.Click(bigger);
        Assert.True(bubble.ActiveSelf);
        var space = editor.error.canvasRectTransform!;
        var pointer = space.WorldToLocal(driver.Engine.Pointer.Position);
        var scale = space.LossyScale.X;
        Assert.Equal(new Vector2(pointer.X, pointer.Y + 30 / scale), new Vector2(bubble.LocalPosition.X, bubble.LocalPosition.Y));
        driver.Seconds(3);
        driver.Click(popup.FindDeep("Smaller")!);
        driver.Seconds(4.9);
        Assert.True(bubble.ActiveSelf, "a second press keeps the bubble five seconds more");
        driver.Seconds(0.2);
        Assert.False(bubble.ActiveSelf);
    }

    // I-24 e: with no editor about, a motif picture's click does nothing.
    [Fact]
    public void A_motif_picture_click_without_an_editor_does_nothing()
    {
        MotifMode();
        Add(0);
        var picture = maker.GetMotifChoiceByID(1)!.Node;
        driver.Scene.Destroy(editor);
        driver.Frames();
        Assert.Null(LogoEditor.Instance);
        driver.Click(picture);
        Assert.Equal([1], maker.CurrentData!.Motifs.Keys);
    }

    // I-27: a sideways palette drag pulls out one ghost, in the item's colour, 90 pixels above the finger, that
    // catches no clicks and changes nothing until let go; without the editor's item template no ghost is made.
    [Fact]
    public void A_sideways_palette_drag_pulls_one_ghost_above_the_finger()
    {
        MotifMode();
        var item = Choices.GetChild(1);
        var yellow = new Color(1, 1, 0, 1);
        item.Get<Zelvo.Engine.Controls.Button>()!.Colors = Zelvo.Engine.Controls.ControlColors.From(yellow);
        var start = EngineDriver.Center(item);
        var to = start + new Vector2(-120, 40);
        driver.Drag(start, to, steps: 10, release: false);
        var ghosts = maker.MotifsContainer!.Children.Where(c => c.Name == "Ghost").ToList();
        var ghost = Assert.Single(ghosts);
        Assert.Equal((Art.Logos.Motifs[1]!.texture, yellow), (ghost.Get<Image>()!.Picture, ghost.Get<Image>()!.Color));
        Assert.True(Vector2.Distance(to + new Vector2(0, 90), new Vector2(ghost.WorldPosition.X, ghost.WorldPosition.Y)) < 0.01f, "the ghost is 90 pixels above the finger");
        Assert.False(driver.IsHittable(ghost));
        Assert.Empty(maker.CurrentData!.Motifs);
        driver.Engine.Pointer.Up(to);
        driver.Frames(2);

        // A click adds the motif in the item's colour, not the tint it shows under the pointer.
        driver.Click(item);
        Assert.Equal(yellow, maker.CurrentData!.Motifs.Values.Single()!.color!.getColor);
        maker.CurrentData.Motifs.Clear();
        maker.MakeLogo();

        editor.MotifChoicePrefab = null;
        driver.Drag(start, to, steps: 10, release: false);
        Assert.Empty(maker.MotifsContainer.Children);
    }

    // I-57: a logo view without its canvas says so when it loads and when it saves, and saves nothing.
    [Fact]
    public void A_logo_view_without_a_canvas_logs_and_saves_nothing()
    {
        var view = new TeamLogoEditorUI();
        var node = Node("Bare", view);
        driver.Scene.Instantiate(() => node, driver.Scene.Root);
        driver.AllowErrors = true;
        view.OnObjectChange(null);
        Assert.DoesNotContain("LogoMaker component not found on TeamLogoEditorUI object.", lines);
        driver.Frames(2);
        Assert.Single(lines, "LogoMaker component not found on TeamLogoEditorUI object.");
        view.OnSaveLogo(false);
        Assert.Equal(2, lines.Count(l => l == "LogoMaker component not found on TeamLogoEditorUI object."));
    }

    // I-69 g, h: the skin tone redraws the face; a hidden part and the loading sign.
    [Fact]
    public void The_skin_tone_redraws_the_face_and_the_loading_sign_hides_it()
    {
        using var faces = new EngineDriver(_ => Node("Main", FaceEditorLayout.Build(Art.Faces, null, out PlayerFaceUI _)).Fill());
        var face = faces.Scene.Root.FindDeep(FaceEditorLayout.Name)!.GetInChildren<FaceMaker>(true)!;
        var head = face.links.Single(l => l.key == FacePart.Type.Head);
        var before = head.RefTexture!.Color;
        face.BaseColorIndex = 4;
        Assert.Equal(4, face.BaseColorIndex);
        Assert.NotEqual(before, head.RefTexture.Color);

        var hairs = face.links.Single(l => l.key == FacePart.Type.Hairs);
        face.HidePart(hairs);
        face.ShowFaceLoading();
        Assert.False(hairs.RefTexture!.Node.ActiveSelf);
        Assert.Equal((1f, 0f), (face.faceLoading!.Color.A, face.faceParent!.Color.A));
    }
}
