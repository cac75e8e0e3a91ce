/*
 * Drives the player face editor in a headless scene, with simulated clicks and frames, and checks
 * both the cards on screen and the state the face maker holds. xUnit builds a new instance for
 * each test, so each starts from an editor of its own showing the same seeded face. Tests open a
 * tab first when they need its cards or step buttons, then click and compare. Faces are compared
 * as written JSON text, read back from the maker.
 */
using SkiaSharp;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Face;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Emblems.Editors;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class FaceEditorTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly Node editor;
    private readonly FaceMaker maker;
    private readonly PlayerFaceUI ui;

    public FaceEditorTests()
    {
        // The builder passed to the driver fills this in while the driver is being constructed, so
        // it must not be read before then.
        PlayerFaceUI? made = null;
        driver = new EngineDriver(_ => Node("Main", FaceEditorLayout.Build(Art.Faces, null, out made)).Fill());
        ui = made!;
        editor = driver.Scene.Root.FindDeep(FaceEditorLayout.Name)!;
        maker = editor.GetInChildren<FaceMaker>()!;
        Show(FaceGenerator.Create(5, Art.Faces));
    }

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Sends a stored face through the UI as loaded data. A given layoutText wins over the face,
    /// which lets a test send text that is no layout; with both null, layout_data is null.
    /// </summary>
    private void Show(DynamicLogoLayout? face, string? layoutText = null)
    {
        ui.OnObjectChange(new UserPlayerFace { layout_data = layoutText ?? (face == null ? null : DynamicLogoJson.Write(face)), userplayer_id = 1 });
        driver.Frames(2);
    }

    private Node Cards => editor.FindDeep("Cards")!;

    /// <summary>
    /// A card counts as lit when its border has its own selected colour. IDs come back in card
    /// order, so comparing with a one-item list also proves that no other card is lit.
    /// </summary>
    private List<int> Lit() => Cards.Children.Select(c => c.Get<FaceCard>()!).Where(c => c.frame!.BorderColor == c.SelectedColor).Select(c => c.ID).ToList();

    private void Tab(FacePart.Type type)
    {
        driver.Click(editor.FindDeep("Tab FaceEditor_" + type)!);
        driver.Frames();
    }

    [Fact]
    public void A_card_click_lights_only_that_card_even_after_random_changed_the_face()
    {
        Tab(FacePart.Type.Hairs);
        maker.MakeRandomFace(new Zelvo.Engine.Platform.SystemRandom(3));
        // Picks an ID the random face does not already have, so the click has to change something:
        // 4 becomes 5, anything else becomes 4.
        var pick = maker.state[FacePart.Type.Hairs] == 4 ? 5 : 4;
        driver.Click(Cards.Children.Single(c => c.Get<FaceCard>()!.ID == pick));
        Assert.Equal([pick], Lit());
        Assert.Equal(pick, maker.state[FacePart.Type.Hairs]);
    }

    [Fact]
    public void The_none_card_comes_first_where_allowed_and_hides_the_part_until_a_part_is_chosen()
    {
        Tab(FacePart.Type.Glasses);
        Assert.Equal(-1, Cards.GetChild(0).Get<FaceCard>()!.ID);
        var image = maker.links.Single(l => l.key == FacePart.Type.Glasses).RefTexture!;
        driver.Click(Cards.GetChild(0));
        Assert.False(image.Node.ActiveSelf);
        Assert.Equal([-1], Lit());

        // The none card (-1) takes index 0, which shifts the parts by one: index 2 is part 1.
        driver.Click(Cards.GetChild(2));
        Assert.True(image.Node.ActiveSelf);
        Assert.Equal([1], Lit());

        Tab(FacePart.Type.Head);
        Assert.NotEqual(-1, Cards.GetChild(0).Get<FaceCard>()!.ID);
    }

    [Fact]
    public void The_step_buttons_act_on_the_part_of_the_open_tab()
    {
        Tab(FacePart.Type.Eyes);
        var eyes = maker.state.Entry(FacePart.Type.Eyes).ScaleIndex;
        var head = maker.state.Entry(FacePart.Type.Head).ScaleIndex;
        driver.Click(editor.FindDeep("Bigger")!);
        // The scale index stops at 2, so an eye size already at 2 stays there.
        Assert.Equal(Math.Min(eyes + 1, 2), maker.state.Entry(FacePart.Type.Eyes).ScaleIndex);
        Assert.Equal(head, maker.state.Entry(FacePart.Type.Head).ScaleIndex);
        // Two clicks bring any height step from 0 to 2 down to 0, and from 1 the second click must
        // stay at 0 and not wrap round.
        driver.Click(editor.FindDeep("Down")!);
        driver.Click(editor.FindDeep("Down")!);
        Assert.Equal(0, maker.state.Entry(FacePart.Type.Eyes).YIndex);
    }

    /// <summary>
    /// 120 by 60 is halved to 60 by 30, while 30 by 60 already fits and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 30, 60)]
    [InlineData(120, 60, 60, 30)]
    [InlineData(90, 90, 60, 60)]
    public void A_thumbnail_keeps_its_proportions_with_its_longer_side_at_most_sixty(int w, int h, float width, float height)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, w, h));
        var card = Cards.GetChild(0).Get<FaceCard>()!;
        card.SetTumbnailTexture(new Picture(recorder.EndRecording(), new SKSize(w, h), "thumb"));
        Assert.Equal(new System.Numerics.Vector2(width, height), card.part!.Node.SizeDelta);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not a layout")]
    public void A_player_without_a_readable_face_gets_the_fallback_not_the_previous_players_face(string stored)
    {
        var previous = DynamicLogoJson.Write(maker.GetLayoutData());
        Show(null, stored);
        var shown = maker.GetLayoutData();
        Assert.NotEqual(previous, DynamicLogoJson.Write(shown));
        // Index 0 is the first part of a type and -1 is no part, so the fallback has a first head,
        // eyes and hair but no hat.
        foreach (var type in new[] { FacePart.Type.Head, FacePart.Type.Eyes, FacePart.Type.Hairs })
            Assert.Equal(0, maker.state[type]);
        Assert.Equal(-1, maker.state[FacePart.Type.Hat]);
    }

    [Fact]
    public void Cancel_draws_the_stored_face_again()
    {
        var stored = DynamicLogoJson.Write(maker.GetLayoutData());
        maker.MakeRandomFace(new Zelvo.Engine.Platform.SystemRandom(9));
        // Without this check the test would also pass if the random face equalled the stored one
        // and Cancel did nothing.
        Assert.NotEqual(stored, DynamicLogoJson.Write(maker.GetLayoutData()));
        driver.Click(editor.FindDeep("Cancel")!);
        Assert.Equal(stored, DynamicLogoJson.Write(maker.GetLayoutData()));
        Assert.False(editor.ActiveSelf);
    }
}
