/*
 * Plays the face editor through the whole game, from the training screen to a restart.
 * `OpenFaceEditor` reaches the editor through the player's info panel, and `Face` turns the canvas
 * into JSON so that whole faces can be compared as text. The journey first edits and cancels, then
 * edits and saves, and finally relaunches the game to read the saved face back. Other tests in the
 * assembly can reuse both helpers.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Face;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Emblems.Editors;

[Collection(ToolkitStatics.Name)]
public class FaceEditorJourneyTests
{
    /// <summary>Training > Info opens the panel of the player in training; its Edit button opens the face editor.</summary>
    internal static (PlayerInfoController Panel, Node Editor) OpenFaceEditor(GameDriver game)
    {
        var panel = Zelvo.Tests.Game.Squad.PlayerInfo.PanelFromTraining.Open(game);
        var edit = panel.Node.FindDeep("EditFace")!;
        // The button can be visible before the player's face has arrived, so both are awaited
        // before the click.
        game.Until(() => edit.ActiveInHierarchy && panel.Response?.data?.Userplayerlogo != null, 20, "the player's own face");
        game.Click(edit);
        var editor = panel.Node.FindDeep(FaceEditorLayout.Name)!;
        game.Run(0.3);
        return (panel, editor);
    }

    internal static string Face(Node editor) => DynamicLogoJson.Write(editor.GetInChildren<FaceMaker>(true)!.GetLayoutData());

    private static Node Tab(Node editor, FacePart.Type type) => editor.FindDeep("Tab FaceEditor_" + type)!;

    [Fact]
    public void Edits_are_dropped_on_cancel_and_a_saved_face_is_stored_and_shown_after_a_restart()
    {
        using var first = new GameDriver();
        var game = first;
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var (panel, editor) = OpenFaceEditor(game);
        var maker = editor.GetInChildren<FaceMaker>()!;
        var stored = Face(editor);

        // Hair, then "none" for glasses, a colour step, a size step and Random; Cancel brings the stored face back.
        game.Click(Tab(editor, FacePart.Type.Hairs));
        var cards = editor.FindDeep("Cards")!;
        game.Click(cards.GetChild(3));
        // The first hair card means none and stands for -1, so child 3 is part 2.
        Assert.Equal(2, maker.state[FacePart.Type.Hairs]);
        Assert.Equal(1, cards.Children.Count(c => c.Get<FaceCard>()!.frame!.BorderColor == c.Get<FaceCard>()!.SelectedColor));
        game.Click(Tab(editor, FacePart.Type.Glasses));
        game.Click(cards.GetChild(0));
        Assert.Equal(-1, maker.state[FacePart.Type.Glasses]);
        game.Click(editor.FindDeep("Colour")!);
        game.Click(editor.FindDeep("Random")!);
        Assert.NotEqual(stored, Face(editor));
        game.Click(editor.FindDeep("Cancel")!);
        game.Run(0.2);
        Assert.False(editor.ActiveSelf);
        Assert.Equal(stored, Face(editor));

        // Edit again and save: the panel keeps the new face, and so does the server.
        game.Click(panel.Node.FindDeep("EditFace")!);
        game.Click(Tab(editor, FacePart.Type.Hairs));
        // Picks a hair that differs from the current one, so that the save has a real change to
        // store.
        var hair = maker.state[FacePart.Type.Hairs] == 1 ? 2 : 1;
        // One is added to skip the none card.
        game.Click(cards.GetChild(hair + 1));
        var edited = Face(editor);
        game.Click(editor.FindDeep("Save")!);
        game.Until(() => !editor.ActiveSelf, 20, "the face editor to close after the save");
        Assert.Equal(edited, Face(editor));
        var player = panel.Player!.id;

        game = first.Relaunch();
        using var second = game;
        // There is no sign-in after the relaunch, so the account must carry over from the first
        // run for the panel to open.
        game.PassStartUp();
        (panel, editor) = OpenFaceEditor(game);
        // Guards the comparison below: the face must belong to the player who was edited.
        Assert.Equal(player, panel.Player!.id);
        Assert.Equal(edited, Face(editor));
    }
}
