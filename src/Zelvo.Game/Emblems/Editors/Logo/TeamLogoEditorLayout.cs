/*
 * Builds the node tree of the logo editor popup and connects its parts. Build makes the
 * controller, then the canvas with its LogoMaker and TeamLogoEditorUI, then a LogoEditor that
 * shares that maker and the same catalogue. Palette and Controls fill in the editor's fields and
 * wire their widgets to it. The motif, mirror, choice and selection nodes are handed over as
 * factory methods, not as finished nodes.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>
/// The club logo editor popup: the square canvas with room below it (the dragged motif rides above the finger),
/// the palette beside it (only a sideways drag pulls a motif out of the vertical list), then colours, the outline
/// slider and the motif commands; Cancel and a busy Save at the foot.
/// </summary>
public static class TeamLogoEditorLayout
{
    public const string PopupName = "LogoEditorPopup";

    /// <summary>The canvas is drawn larger than the logo's own units; stored positions stay in logo units.</summary>
    public const float CanvasScale = 1.25f;

    /// <summary>
    /// Sizes both the grid's cells and the badge choice node, so the two stay equal.
    /// </summary>
    public const float PaletteCell = 64;

    /// <summary>
    /// Returns the popup hidden, with controller, editor, canvas and buttons already linked; the
    /// caller has to activate it.
    /// </summary>
    public static Node Build(LogoDB logos, out TeamLogoController controller)
    {
        var c = controller = new TeamLogoController();
        var popup = Popups.PopupFrame(PopupName, "LogoEditor_Title", 1160, 660, null).Add(c);
        var body = popup.Find("Card/Body")!;
        // The canvas comes first because it yields the maker that the editor needs and the ui that
        // Save calls.
        var canvas = Canvas(logos, out var maker, out var ui);
        var editor = new LogoEditor { maker = maker, logoDB = logos };
        var cover = Node("Loading", new Box { Color = Theme.Colors.Card.WithAlpha(0.85f), CornerRadius = Theme.Corner.Card },
            Node("Wheel", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Muted }, new Zelvo.Game.Toolkit.Effects.RotaterObject()).Size(40, 40).Pin(0.5f, 0.5f)).Fill().Hidden();
        // The controller shows this cover while the stored logo loads and hides it on the reply.
        // It follows the canvas among the area's children, so it lies over it.
        c.loading = cover;
        var bubble = Bubble(popup);
        editor.error = bubble.Require<NoMotifError>();
        // Save passes false, so after a good reply the controller updates the logo cache with the
        // saved layout instead of clearing it. The ui needs the button's loading view to end the
        // busy state.
        var save = BusyButtonLayout.BusyButton("LogoEditor_Save", _ => ui.OnSaveLogo(false), out var saving).Named("Save");
        ui.SaveButtonLoading = saving;
        ui.m_Controller = c;
        // The controller invokes this button's click after every save reply, so whatever is added
        // to this action also runs after a save, failed ones included.
        var cancel = Buttons.QuietButton("LogoEditor_Cancel", () => popup.SetActive(false), MaterialIconKind.Close).Named("Cancel").Width(160);
        // The Button may sit on the returned node or on a child, so both are tried.
        c.cancel = cancel.Get<Button>() ?? cancel.GetInChildren<Button>();
        body.Add(
            Row(
                    Column(
                            Node("CanvasArea", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card, HitTarget = false }, canvas, cover)
                                .Size(360, 360).GrowX(0),
                            Styled.Muted(Texts.Get("LogoEditor_Hint") ?? "").Add(new UILocalize { key = "LogoEditor_Hint" })
                                .Setup<Label>(l => { l.Wrap = true; l.Align = TextAlign.Center; }).Named("Hint").Height(100))
                        .Named("Left").Spacing(8).Width(360).MinWidth(360),
                    Palette(editor, logos).Width(240).MinWidth(240),
                    Controls(editor, logos).Grow())
                .Named("Editor").Spacing(20).Add(editor).KeepDirection().Grow(),
            Row(Spacer(), cancel, save).Named("Actions").Spacing(12).Height(Theme.Space.ButtonHeight));
        // Added after the body is filled and directly to the popup, the same node the bubble
        // measures its position in.
        popup.Add(bubble);
        return popup.Hidden();
    }

    /// <summary>The badge with a drop surface behind the motifs; nothing that catches the pointer lies above it.</summary>
    private static Node Canvas(LogoDB logos, out LogoMaker maker, out TeamLogoEditorUI ui)
    {
        var badge = LogoCanvasLayout.BuildBadge(out var container);
        var surface = Node("DropSurface", new Box { Color = Color.Clear }, new CustomDropSurface { containerTransform = container }).Fill();
        badge.Add(surface);
        // Add puts the surface last, where it would lie over the motifs and take their pointer
        // input; index 0 moves it beneath them.
        surface.SiblingIndex = 0;
        // Scaling the badge node leaves its children's local positions alone: a motif at local x
        // 40 appears 50 units from the centre and still reads 40.
        badge.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        maker = new LogoMaker
        {
            BadgeRef = badge.Require<Image>(),
            MotifsContainer = container,
            MotifPrefab = Motif,
            MotifMirror = Mirror,
            logoDB = logos,
        };
        ui = new TeamLogoEditorUI();
        // The maker and ui must share this node, because TeamLogoEditorUI finds the maker with Get
        // on its own node.
        return Node("LogoCanvas", maker, ui, badge.Pin(0.5f, 0.5f)).Fill().KeepDirection();
    }

    /// <summary>A motif on the logo: the image on the root at the art's size, dragged by itself.</summary>
    public static Node Motif()
    {
        var node = LogoCanvasLayout.BuildMotif();
        node.Require<Image>().HitTarget = true;
        // Marks the node as already belonging to the logo, in contrast to PaletteMotif, which
        // leaves ItemDraggable at its defaults.
        node.AddComponent(new ItemDraggable { fromEditor = false, cloneOnDrag = false });
        return node;
    }

    /// <summary>
    /// Starts from the same base as Motif, but no ItemDraggable is added here.
    /// </summary>
    private static Node Mirror()
    {
        var node = LogoCanvasLayout.BuildMotif();
        node.Name = "MotifMirror";
        node.Require<Image>().HitTarget = true;
        return node;
    }

    /// <summary>A motif of the palette; it becomes the motif itself when dragged onto the logo.</summary>
    public static Node PaletteMotif()
    {
        var node = LogoCanvasLayout.BuildMotif();
        node.Name = "MotifChoice";
        node.Require<Image>().HitTarget = true;
        node.Require<Image>().PreserveAspect = true;
        node.AddComponent(new Button());
        node.AddComponent(new ItemDraggable());
        // Hands over the same factory the maker uses, so both get their motifs from one builder
        // with the same drag settings.
        node.AddComponent(new AddMotifOnClick { MotifPrefab = Motif });
        return node;
    }

    /// <summary>
    /// Has a button but no drag component, unlike a motif choice. PreserveAspect keeps art that is
    /// not square undistorted in the square cell.
    /// </summary>
    private static Node PaletteBadge() =>
        Node("BadgeChoice", new Image { PreserveAspect = true }, new Button(), new BadgeChoice()).Size(PaletteCell, PaletteCell);

    /// <summary>
    /// The negative inset draws the frame 6 units outside its parent: 76 by 76 around a 64-unit
    /// cell, still within the grid's gap of 8. It takes no pointer hits, so clicks reach what it
    /// surrounds.
    /// </summary>
    private static Node Selected() =>
        Node("Selected", new Box { Color = Color.Clear, BorderColor = Theme.Colors.Action, BorderWidth = 3, CornerRadius = 8, HitTarget = false }).Fill(-6);

    private static Node Palette(LogoEditor editor, LogoDB logos)
    {
        var strip = Tabs.TabStrip(["LogoEditor_Badge", "LogoEditor_Motif"], out var modes).Named("Modes");
        // The toggles come back in the order of the keys, so a reordered key list needs these
        // indexes changed too.
        Mode(modes[0], LogoEditor.PlanState.Badge);
        Mode(modes[1], LogoEditor.PlanState.Motif);
        var grid = Grid(new Vector2(PaletteCell, PaletteCell), 8).Named("Choices").Top(0).FitContent();
        var view = new ScrollView { Content = grid, Horizontal = false, Movement = ScrollMovement.Clamped };
        // The grid is empty at this point; the editor receives it together with the factories for
        // what goes in it.
        editor.ChoicesGrid = grid;
        editor.BadgeChoicePrefab = PaletteBadge;
        editor.MotifChoicePrefab = PaletteMotif;
        editor.SelectedPrefab = Selected;
        return Column(strip,
                Node("PaletteBack", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card, HitTarget = false },
                    Node("Viewport", new Box { Color = Color.Clear }, new Clip(), view, grid).Fill(8)).Grow())
            .Named("Palette").Spacing(8);
    }

    /// <summary>
    /// The button component must sit on the toggle's own node, since it finds the Toggle there when
    /// it wakes. It reaches the editor through LogoEditor.Instance only when switched on, so no
    /// reference is passed.
    /// </summary>
    private static void Mode(Toggle toggle, LogoEditor.PlanState state) => toggle.Node.AddComponent(new PlanStateButton { state = state });

    private static Node Controls(LogoEditor editor, LogoDB logos)
    {
        var colourStrip = Tabs.TabStrip(["LogoEditor_Main", "LogoEditor_Outline"], out var states).Named("ColourModes");
        // As with the palette's modes, index 0 is the first key and index 1 the second.
        states[0].Node.AddComponent(new ColorStateButton { state = LogoEditor.ColorState.MainColor });
        states[1].Node.AddComponent(new ColorStateButton { state = LogoEditor.ColorState.EdgeColor });
        var swatches = logos.ButtonColors.Select((colour, i) => Node("Colour" + i,
            new Box { Color = colour, CornerRadius = 8, BorderColor = Theme.Colors.Line, BorderWidth = 1 }, new Button(), new ColorButton { color = colour }));
        // A height of 96 holds two rows of swatches: 44 + 8 + 44.
        var colours = Grid(new Vector2(44, 44), 8, swatches).Named("Colours").Height(96);
        var slider = Slider(out var made);
        editor.slider = made;
        // OnStrokeChange takes no argument, so the event's value is dropped here; the editor has
        // the slider itself from the line above.
        made.OnValueChanged.Wire(_ => editor.OnStrokeChange());
        // One key gives both the label and the node name: LogoEditor_Bigger becomes a node called
        // Bigger. GrowX lets the commands of a row share its width.
        Node Command(string key, MaterialIconKind icon, Action act) => Buttons.QuietButton(key, act, icon).Named(key.Replace("LogoEditor_", "")).GrowX();
        var commands = Column(
                Row(Command("LogoEditor_Bigger", MaterialIconKind.MagnifyPlusOutline, editor.OnBiggerButton),
                    Command("LogoEditor_Smaller", MaterialIconKind.MagnifyMinusOutline, editor.OnSmallerButton),
                    Command("LogoEditor_Mirror", MaterialIconKind.FlipHorizontal, editor.OnMirrorButton)).Spacing(8).Height(Theme.Space.ButtonHeight),
                Row(Command("LogoEditor_ToFront", MaterialIconKind.ArrangeBringToFront, editor.ComeForwardest),
                    Command("LogoEditor_Forward", MaterialIconKind.ArrangeBringForward, editor.ComeForward)).Spacing(8).Height(Theme.Space.ButtonHeight),
                Row(Command("LogoEditor_Backward", MaterialIconKind.ArrangeSendBackward, editor.ComeBackward),
                    Command("LogoEditor_ToBack", MaterialIconKind.ArrangeSendToBack, editor.ComeBackwardest)).Spacing(8).Height(Theme.Space.ButtonHeight),
                Row(Command("LogoEditor_Delete", MaterialIconKind.DeleteOutline, editor.DeleteButton),
                    Command("LogoEditor_Clear", MaterialIconKind.Broom, editor.OnClearMotifs)).Spacing(8).Height(Theme.Space.ButtonHeight))
            .Named("Commands").Spacing(8).FitContent();
        return Column(colourStrip, colours,
                Row(Styled.Muted(Texts.Get("LogoEditor_OutlineWidth") ?? "").Add(new UILocalize { key = "LogoEditor_OutlineWidth" }).Width(130), slider.GrowX())
                    .Named("Outline").Spacing(8).Align(Align.Start, Align.Center).Height(40),
                Styled.Divider(),
                commands)
            .Named("Controls").Spacing(12);
    }

    private static Node Slider(out Slider slider)
    {
        var fill = Node("Fill", new Box { Color = Theme.Colors.Action, CornerRadius = 3 }).Fill();
        var knob = new Box { Color = Theme.Colors.Text, CornerRadius = 9, Shadow = 4 };
        var handle = Node("Handle", knob).Size(18, 18);
        // The side insets of 9 are half the 18-unit handle, so it stays inside the slider at both
        // ends. The insets of 13 leave a bar 6 high in the 32-unit node, which a corner radius of
        // 3 rounds fully.
        var track = Node("Track", new Box { Color = Theme.Colors.Quiet, CornerRadius = 3 }, fill, handle).Fill(new Padding(9, 13, 9, 13));
        slider = new Slider { TrackNode = track, Fill = fill, Handle = handle, Target = knob, Min = 0, Max = 1 };
        // The slider component sits on the full 32-unit node, not on the thin track, which gives
        // the pointer a taller area to grab.
        return Node("Slider", new Box { Color = Color.Clear }, slider, track).Height(32);
    }

    /// <summary>
    /// CloseOnStart is off because the node is already built hidden; a Start that ran after the
    /// first Show would close the bubble again and cancel its timer.
    /// </summary>
    private static Node Bubble(Node popup) =>
        Node("SelectMotifBubble", new Box { Color = Theme.Colors.Danger, CornerRadius = 10, Shadow = 8, HitTarget = false },
                new NoMotifError { canvasRectTransform = popup, CloseOnStart = false },
                Styled.Words(Texts.Get("LogoEditor_SelectMotif") ?? "", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text)
                    .Add(new UILocalize { key = "LogoEditor_SelectMotif" }).Setup<Label>(l => l.Align = TextAlign.Center).Fill(6))
            .Size(240, 40).Free().Hidden();
}
