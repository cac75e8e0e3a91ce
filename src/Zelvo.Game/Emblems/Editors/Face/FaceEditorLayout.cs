/*
 * Assembles the face editor as one node tree and wires its controls to two targets. The tabs and
 * step buttons drive a FaceEditor, which is given the FaceMaker found on the canvas; Save and both
 * ways of cancelling go to a PlayerFaceUI. Build creates the canvas first because the other
 * controls need what it carries, then the backdrop, the buttons and the card around them.
 * FaceEditorOpener keeps the tree and shows it again while it is alive, so closing must leave it
 * reusable.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Emblems.Editors.Face;

/// <summary>
/// The face editor over the player panel: the face canvas on one side, the part tabs, the card grid and the step
/// buttons on the other, Cancel and a busy Save below. A click on the backdrop cancels too, so unsaved edits never
/// stay on show.
/// </summary>
public static class FaceEditorLayout
{
    public const string Name = "FaceEditor";
    /// <summary>
    /// FaceLift and Portrait are derived from this too, so the lift and the square behind the face
    /// follow the canvas when it changes.
    /// </summary>
    public const float CanvasScale = 1.4f;

    // The face fills the canvas's lower half (the upper half is room for hats and tall hair), so the canvas is lifted
    // to bring the face itself to the middle of its panel.
    private const float FaceLift = FaceCanvasLayout.CaptureHeight * CanvasScale / 4;

    // The face's own square, drawn behind it as a portrait that the shirt meets at its foot.
    private const float Portrait = FaceCanvasLayout.CaptureWidth * CanvasScale;

    private static readonly Color CardTone = Color.Hex("#7A8AA3");

    /// <summary>
    /// Tabs cuts this list after six entries and pairs toggles with types by index, so the order
    /// decides both the place of a tab and its row.
    /// </summary>
    private static readonly FacePart.Type[] TabOrder =
    [
        FacePart.Type.Head, FacePart.Type.Eyes, FacePart.Type.Nose, FacePart.Type.Lip, FacePart.Type.Eyebrows, FacePart.Type.Hairs,
        FacePart.Type.FacialHair, FacePart.Type.Shirt, FacePart.Type.Glasses, FacePart.Type.Hat, FacePart.Type.Extra,
    ];

    public static Node Build(FaceDB faces, PlayerInfoController? controller, out PlayerFaceUI ui)
    {
        var canvas = FaceCanvasLayout.Build(faces);
        var maker = canvas.Require<FaceMaker>();
        // The lambdas below capture view because C# forbids capturing an out parameter.
        // PlayerFaceUI has to sit on the canvas node, since it looks for FaceMaker on its own
        // node.
        var view = ui = canvas.AddComponent(new PlayerFaceUI { Controller = controller });
        canvas.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        var editor = new FaceEditor { faceDB = faces, faceMaker = maker };
        var grid = Grid(new Vector2(76, 76), 8).Named("Cards").Top(0).FitContent();
        editor.grid = grid;
        editor.FaceCardPrefab = Card;
        var scroll = new ScrollView { Content = grid, Horizontal = false, Movement = ScrollMovement.Clamped };

        var overlay = Node(Name).Fill();
        var backdrop = Node("FaceMakerBackground", new Box { Color = Theme.Colors.Scrim }, new Button()).Fill();
        // The stored face is drawn again before the overlay is hidden, and hiding keeps the tree
        // for the next opening.
        backdrop.Require<Button>().OnClick.Wire(() =>
        {
            view.CancelFaceEdit();
            overlay.SetActive(false);
        });
        if (controller != null)
            controller.FaceMakerBackground = backdrop;
        // The button is handed on so that its busy state can be ended, as SaveFaceData does itself
        // when there is no maker or controller.
        var save = BusyButtonLayout.BusyButton("LogoEditor_Save", b => view.SaveFaceData(b), out _).Named("Save");
        // Goes through the backdrop's click, so both ways out run the same steps.
        var cancel = Buttons.QuietButton("LogoEditor_Cancel", () => backdrop.Require<Button>().OnClick.Invoke(), MaterialIconKind.Close).Named("Cancel").Width(140);
        // Names the node after what follows the key's first underscore: FaceEditor_Colour gives
        // Colour. A key without one keeps its whole text, as IndexOf returns -1 and the cut starts
        // at 0.
        Node Step(string key, MaterialIconKind icon, Action act) => Buttons.QuietButton(key, act, icon).Named(key[(key.IndexOf('_') + 1)..]).GrowX();
        var card = Column(
                Row(Styled.Title(Texts.Get("FaceEditor_Title") ?? "").Add(new UILocalize { key = "FaceEditor_Title" }).Grow())
                    .Height(36),
                Row(
                        Node("FaceArea", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card, HitTarget = false },
                                Node("Portrait", new Box { Color = Theme.Colors.Selected, CornerRadius = Theme.Corner.Card, HitTarget = false })
                                    .Size(Portrait, Portrait).Pin(0.5f, 0.5f),
                                canvas.Pin(0.5f, 0.5f, offsetY: FaceLift))
                            .Width(260).KeepDirection(),
                        Column(
                                Tabs(editor),
                                Node("CardsBack", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card, HitTarget = false },
                                    Node("Viewport", new Box { Color = Color.Clear }, new Clip(), scroll, grid).Fill(10)).Grow(),
                                Row(Step("FaceEditor_Colour", MaterialIconKind.Palette, editor.IncremantSelectedColor),
                                        Step("LogoEditor_Bigger", MaterialIconKind.MagnifyPlusOutline, editor.IncremeantScale),
                                        Step("LogoEditor_Smaller", MaterialIconKind.MagnifyMinusOutline, editor.DecreaseScale),
                                        Step("FaceEditor_Up", MaterialIconKind.ArrowUp, editor.IncremeantY),
                                        Step("FaceEditor_Down", MaterialIconKind.ArrowDown, editor.DecreaseY),
                                        Step("FaceEditor_Random", MaterialIconKind.DiceMultipleOutline, editor.OnRandomButton))
                                    .Named("Steps").Spacing(8).Height(Theme.Space.ButtonHeight))
                            .Named("Controls").Spacing(10).Grow())
                    .Named("Editor").Spacing(16).Add(editor).Grow(),
                Row(Spacer(), cancel, save).Named("Actions").Spacing(12).Height(Theme.Space.ButtonHeight))
            .Named("Card").Padding(20).Spacing(14)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(PlayerPanelLayout.Width, PlayerPanelLayout.Height);
        return overlay.Add(backdrop, card);
    }

    /// <summary>Eleven part tabs in two rows of one group, the head first.</summary>
    private static Node Tabs(FaceEditor editor)
    {
        // The text keys are made from the enum names, so Head asks for FaceEditor_Head and
        // renaming a member changes its key.
        var keys = TabOrder.Select(t => "FaceEditor_" + t).ToArray();
        var first = Toolkit.Tabs.TabStrip(keys[..6], out var a);
        // Nothing is preselected here, because both rows end up as a single choice that starts in
        // the first.
        var second = Toolkit.Tabs.TabStrip(keys[6..], out var b, selected: -1);
        var group = first.Require<ToggleGroup>();
        foreach (var t in b)
            t.Group = group;
        var toggles = a.Concat(b).ToArray();
        // Index 6 is the first toggle of the second strip and gets FacialHair, so the strips must
        // be joined in the order they were cut.
        for (var i = 0; i < toggles.Length; i++)
            toggles[i].Node.AddComponent(new FacePartChoice { editor = editor, type = TabOrder[i] });
        return Column(first.Named("PartsA"), second.Named("PartsB")).Named("Parts").Spacing(6).FitContent();
    }

    /// <summary>
    /// Handed to the editor as a factory, so each call builds new nodes. The FaceCard holds the
    /// same frame, image and mark objects that stand in the tree, so a change made through it shows
    /// on the card.
    /// </summary>
    private static Node Card()
    {
        // A mid tone, so that dark hair and white eyes both stand out.
        var frame = new Box { Color = CardTone, CornerRadius = 10, BorderColor = Color.Clear, BorderWidth = 3 };
        var image = new Image { HitTarget = false, PreserveAspect = true };
        var none = Node("None", new Icon { Kind = MaterialIconKind.Cancel, Color = Theme.Colors.Muted, HitTarget = false }).Size(36, 36).Pin(0.5f, 0.5f).Hidden();
        var card = new FaceCard { frame = frame, part = image, noneMark = none };
        return Node("FaceCard", frame, new Button(), card, Node("Part", image).Size(60, 60).Pin(0.5f, 0.5f), none);
    }
}
