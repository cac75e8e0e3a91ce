/*
 * Builds the node tree of the tactics page and connects its components, so that a caller gets one
 * finished page node and its controller. Build creates the components first, then passes them to
 * helpers that lay out the pitch, cards and pop-ups. Those helpers write the slots, scroll views
 * and labels they make back into the components' fields. The page node, assembled last, carries
 * the main components and stacks the drag layer, pickers, help and tips after the three columns.
 * Two small components on the pitch's viewport then work at run time: one fits the pitch to the
 * height it gets, the other sets the first scroll position.
 */
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Pickers;
using Zelvo.Game.Toolkit.Tweens;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Squad.Tactics.BadgeLayout;
using static Zelvo.Game.Toolkit.Buttons;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// The tactics page: the upright pitch with the bench and the formation bar on the left, the strategy and set
/// pieces in the middle, the players not in the squad on the right. The pitch never mirrors.
/// </summary>
public static class TacticsLayout
{
    /// <summary>
    /// Distance between the centres of neighbouring pitch lines. Both PitchHeight and each cell's
    /// rise count with it, so a new value moves the slots and the content height together.
    /// </summary>
    public const float LineHeight = 51;
    public const float RoomBelow = 80;

    /// <summary>Just tall enough for the top line, so a board under the top bar shows the whole pitch unscrolled.</summary>
    public const float PitchHeight = RoomBelow - 28 + 7 * LineHeight + BadgeLayout.SlotHeight - 8 + 6;
    private static readonly Color Grass = Color.Hex("#1E8A4C");
    private static readonly Color GrassStripe = Color.Hex("#23955A");
    private static readonly Color Chalk = Color.White.WithAlpha(0.55f);

    /// <summary>
    /// The components exist before any node because the helpers fill their fields while building.
    /// The page returned holds the same controller that is handed out, and every component made
    /// here refers to that one instance.
    /// </summary>
    public static Node Build(out TacticController controller)
    {
        controller = new TacticController();
        var board = new PlayerTacticsUI { m_Controller = controller };
        var formation = new FormationSelectUI { m_Controller = controller };
        var strategy = new TeamStrategyUI { m_Controller = controller };
        var selector = new TeamStrategySelector { tactics = controller, teamStrategy = strategy };
        var kickers = new TeamKickersUI { m_Controller = controller };
        kickers.Container1 = kickers;
        // C# does not let a lambda capture an out parameter, so the save handler below uses this
        // local copy.
        var c = controller;

        // The drag layer covers the whole page, so its group must let hits through; otherwise it
        // would keep the pointer from the slots beneath. The drop effect lives in it and stays
        // hidden at first.
        var dragLayer = Node("DragLayer", new Group { BlocksHits = false }).Fill().Free();
        var effect = Node("DropEffect", new Group { BlocksHits = false }, new DropEffect(),
            Node("Ring", new Box { Color = Color.Clear, BorderColor = Theme.Colors.Action, BorderWidth = 3, CornerRadius = 30, HitTarget = false }).Fill()).Size(60, 60).Hidden();
        dragLayer.Add(effect);
        board.DragLayer = dragLayer;
        board.SpriteAnimation = effect;

        // Made ahead of the formation bar because the bar's tip button needs tipMenu.
        var tips = Engagement.TipLayout.Overlay(out var tipMenu,
            new("TipTactic1", 0.78f, 0.5f), new("TipTactic2", 0.85f, 0.5f), new("TipTactic3", 0.75f, 0.8f));
        var pitch = Pitch(board, out var pitchScroll);
        // Seven slots of width 74 take 518 of the column's 560, so a wider slot or an eighth one
        // soon runs out of room. The slots are created, and registered with the board, as Row
        // walks the sequence.
        var bench = Styled.Card(Row(Enumerable.Range(1, 7).Select(i => BenchSlot(board, i))).Spacing(0).Align(Align.Center, Align.Center).KeepDirection().GrowX())
            .Named("Bench").Padding(Padding.Symmetric(4, 6)).Height(80);
        // The parts that need wiring are caught with Out while the row is being built and are
        // connected just below. The rating button grows into whatever width the fixed ones leave.
        var bar = Styled.Card(Row(
                Node("FormationButton", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, new Button(),
                    Row(Styled.Figure("", Theme.Type.Body).Out<Label>(out var formationLabel).Setup<Label>(l => l.Align = TextAlign.Center).Grow(),
                        Node("Chevron", new Icon { Kind = MaterialIconKind.ChevronDown, Color = Theme.Colors.Text }).Size(18, 18))
                    .Spacing(6).Align(Align.Start, Align.Center).Fill(Padding.Symmetric(14, 0)))
                    .Out(out var formationButton).Size(150, Theme.Space.ButtonHeight),
                Node("FormationWarning", new Icon { Kind = MaterialIconKind.Alert, Color = Theme.Colors.Danger }).Size(22, 22).Hidden().Out(out var warning),
                QuietButton("TacticShowRating", null, MaterialIconKind.StarOutline).Named("RatingToggle").Out(out var ratingButton).GrowX(),
                IconButton(MaterialIconKind.GestureTapHold, null, 36).Named("HelpButton").Out(out var helpButton),
                Engagement.TipLayout.Button(tipMenu).Out(out var tipButton),
                PrimaryButton("TacticSave", null).Named("SaveButton").Out(out var save).Width(150))
            .Spacing(8).Align(Align.Start, Align.Center).GrowX()).Named("FormationBar").Padding(6).Height(56);
        formation.FormationWarning = warning;
        formation.Selected = formationLabel;
        formationButton.Require<Button>().OnClick.Wire(formation.ShowFormation);
        save.Require<Button>().OnClick.Wire(() => c.SaveButtonClick(save));
        var showAndHide = ratingButton.AddComponent(new ShowAndHide { playerTactic = board });
        ratingButton.Require<Button>().OnClick.Wire(showAndHide.OnClick);
        helpButton.Require<Button>().OnClick.Wire(board.StartHelp);

        var left = Column(pitch, bench, Engagement.TipLayout.Holder(bar).Height(56)).Named("Board").Spacing(10);
        var middle = Column(StrategyCard(strategy, selector), KickersCard(board, kickers)).Named("Strategy").Spacing(10);
        var outList = OutCard(board);
        // These are the same three nodes that get wrapped in a TipLayout.Holder; the out-of-squad
        // card has no holder and is not listed.
        tipButton.Require<Engagement.TipSeriesOpen>().objs = [left, middle, bar];
        var pickers = Node("Pickers", FormationPicker(formation), StrategyPicker(selector)).Fill().Free();

        // Child order matters: the drag layer, pickers, help and tips follow the row of columns so
        // that they lie over it. The first two columns have fixed widths of 560 and 330, and the
        // out-of-squad card grows into the rest.
        var page = Node("Tactics", Styled.PageBackground(), controller, board, formation, strategy, selector, kickers,
            Row(Engagement.TipLayout.Holder(left).Width(560), Engagement.TipLayout.Holder(middle).Width(330), outList)
                .Spacing(12).Padding(16).Fill(),
            dragLayer, pickers, Help(board), tips).Fill();
        // No out-list row is laid out in advance: the list starts empty, and the board receives
        // OutRow as the means of making its rows.
        board.Prefab = OutRow;
        return page;
    }

    /// <summary>
    /// Lays the markings and then the cells into one content node, measured upwards from its bottom
    /// edge. The scroll view can only be made once that content exists, so the cells receive it in
    /// a second pass. The board keeps the slots, the viewport and the two edge zones.
    /// </summary>
    private static Node Pitch(PlayerTacticsUI board, out ScrollView scroll)
    {
        var content = Node("TacticPlayerPitch", new Box { Color = Grass });
        // Each stripe covers a tenth of the height and the next tenth stays bare: i = 2 spans 0.2
        // to 0.3. As the anchors are fractions, the stripes stretch when FitPitch makes the
        // content taller.
        for (var i = 0; i < 10; i += 2)
            content.Add(Node("Stripe" + i, new Box { Color = GrassStripe, HitTarget = false }).Place(new(0, i / 10f), new(1, (i + 1) / 10f), new(0.5f, 0.5f), default, default));
        content.Add(Node("Lines", new Box { Color = Color.Clear, BorderColor = Chalk, BorderWidth = 2, HitTarget = false }).Fill(12));
        // The width of -24 against full-width anchors leaves 12 on either side, which meets the
        // outline's inset of 12. The circle below shares the 0.62 anchor, so both must move
        // together.
        content.Add(Node("Halfway", new Box { Color = Chalk, HitTarget = false }).Size(0, 2).Place(new(0, 0.62f), new(1, 0.62f), new(0.5f, 0.5f), default, new(-24, 2)));
        content.Add(Node("Circle", new Box { Color = Color.Clear, BorderColor = Chalk, BorderWidth = 2, CornerRadius = 55, HitTarget = false })
            .Place(new(0.5f, 0.62f), new(0.5f, 0.62f), new(0.5f, 0.5f), default, new(110, 110)));
        // Stands 12 above the bottom edge, on the outline. The height of 84 is repeated in
        // FitPitch, which scales it, so both figures must change together.
        var box = Node("Box", new Box { Color = Color.Clear, BorderColor = Chalk, BorderWidth = 2, HitTarget = false }).Size(240, 84).Pin(0.5f, 0, 0, 12);
        content.Add(box);
        var fit = new FitPitch { Content = content, Area = box };
        for (var x = 1; x <= 8; x++)
        {
            for (var y = 1; y <= 5; y++)
            {
                if (x == 1 && y != 3)
                    continue;
                var rise = RoomBelow - 28 + (x - 1) * LineHeight + BadgeLayout.SlotHeight / 2 - 8;
                // Each column is a fifth of the width and the slot stands in its middle: y = 1
                // gives 0.1, y = 3 gives 0.5 and y = 5 gives 0.9.
                var cell = Slot("Cell" + x + "_" + y, out var slot).Pin((y - 0.5f) / 5f, 0, 0, rise);
                fit.Lines.Add((cell, rise));
                // Pinned by its centre, so the row fraction is the slot's middle.
                cell.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
                // The index comes from the board's own function, so the array can be read back by
                // line and column. Entries no cell fills are null, which is why the loop below
                // filters them.
                board.PlayersPosition[PlayerTacticsUI.GetIndexByPosition(x, y)] = slot;
                content.Add(cell);
            }
        }

        content.Top(PitchHeight);
        scroll = new ScrollView { Content = content, Horizontal = false, Movement = ScrollMovement.Clamped };
        var viewport = Node("PitchView", new Box { Color = Grass, CornerRadius = Theme.Corner.Card }, new Clip { CornerRadius = Theme.Corner.Card }, scroll, content).Grow();
        board.FieldSlider = viewport;
        var s = scroll;
        // For a pitch cell the list it sits in and the pitch's scroll view are the same object, so
        // both fields get it. Slot must already have attached a DragablePlayer, or this throws.
        foreach (var cell in board.PlayersPosition.Where(p => p != null))
        {
            cell!.DragablePlayer!.verticalScroll = s;
            cell.scrolView = cell.fieldSlider = s;
        }
        // FitPitch sits on the viewport and not on the content, because it has to react when the
        // visible area changes size.
        viewport.Add(new ScrollToBottom { View = scroll }, fit);
        // The zones are children of the viewport, not of the scrolled content, so they keep to its
        // edges while the pitch moves under them.
        board.UpSlider = EdgeZone("UpSlider", MaterialIconKind.ChevronDoubleUp, scroll, top: true);
        board.DownSlider = EdgeZone("DownSlider", MaterialIconKind.ChevronDoubleDown, scroll, top: false);
        viewport.Add(board.UpSlider, board.DownSlider);
        return viewport.Named("Pitch");
    }

    /// <summary>A band along one edge of the pitch that lets hits through, shown while a badge is carried.</summary>
    private static Node EdgeZone(string name, MaterialIconKind arrow, ScrollView scroll, bool top)
    {
        var zone = Node(name, new Group { BlocksHits = false }, new SliderMover { scrollView = scroll, Above = top },
            Node("Shade", new Box { Color = Color.Black.WithAlpha(0.22f), HitTarget = false }).Fill(),
            Node("Arrow", new Icon { Kind = arrow, Color = Color.White.WithAlpha(0.8f) }).Size(26, 26).Pin(0.5f, 0.5f));
        // Anchor and pivot use the same edge, so the band of 34 lies inside the viewport: with 1
        // it hangs down from the top, with 0 it stands on the bottom.
        var y = top ? 1f : 0f;
        zone.Place(new(0, y), new(1, y), new(0.5f, y), default, new(0, 34));
        return zone.Free().Hidden();
    }

    /// <summary>
    /// Appends the slot to the board's array, so the order of the calls is the order of the bench:
    /// index 1 names the node Bench1 and lands at position 0.
    /// </summary>
    private static Node BenchSlot(PlayerTacticsUI board, int index)
    {
        var node = Slot("Bench" + index, out var slot);
        board.benchPlayers = [.. board.benchPlayers, slot];
        return node.Width(74);
    }

    private static Node StrategyCard(TeamStrategyUI strategy, TeamStrategySelector selector)
    {
        var picker = Node("StrategyButton", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, new Button(),
                Row(Styled.Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Out<Label>(out var label).Grow(),
                    Node("Chevron", new Icon { Kind = MaterialIconKind.ChevronDown, Color = Theme.Colors.Text }).Size(20, 20))
                .Spacing(8).Align(Align.Start, Align.Center).Fill(Padding.Symmetric(16, 0)))
            .Height(Theme.Space.ButtonHeight);
        picker.Require<Button>().OnClick.Wire(selector.ShowStarategy);
        strategy.TeamStrategyLabel = label;
        // Select is lazy, so the rows are built when Column walks it. Walking it a second time
        // would make new sliders and replace those already stored in strategy.Sliders.
        var sliders = StrategySliders.Names.Select(name => SliderRow(name, strategy));
        return Styled.Card(Caption("TacticStrategy", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text), picker, Column(sliders).Spacing(6))
            .Named("Strategy").Spacing(10);
    }

    /// <summary>
    /// Builds one slider and registers it under its name, which also forms the caption's text key.
    /// TacticSlider.Awake wires only the bars and buttons it finds set, so they are all assigned
    /// before the component goes onto its node in the last statement.
    /// </summary>
    private static Node SliderRow(string name, TeamStrategyUI strategy)
    {
        var slider = new TacticSlider();
        strategy.Sliders[name] = slider;

        // The right bar reaches the upper bound, the left bar hides what lies below the lower one, the middle bar
        // (one track long, moved to start at the lower bound) runs to the value and holds the knob.
        static Node Bar(string name, Color color, out Node fill) =>
            Node(name, new Group { BlocksHits = false },
                Node("Fill", new Box { Color = color, CornerRadius = 3, HitTarget = false }).Fill().Out(out fill)).Fill();
        // The left bar has the track's own colour, so it looks like empty track over the right
        // one. With bounds 5 and 15 the right fill reaches 0.75 and the left 0.25, leaving 0.25 to
        // 0.75 tinted; a value of 9 fills the middle bar by (9 - 5) / 20 = 0.2.
        var right = Bar("RightSlider", Theme.Colors.Action.WithAlpha(0.35f), out var rightFill);
        var left = Bar("LeftSlider", Theme.Colors.Bar, out var leftFill);
        slider.RightSlider = right.AddComponent(new Slider { Fill = rightFill, Interactable = false });
        slider.LeftSlider = left.AddComponent(new Slider { Fill = leftFill, Interactable = false });
        var knob = new Box { Color = Theme.Colors.Text, CornerRadius = 9, Shadow = 3 };
        var handle = Node("Handle", knob).Size(18, 18);
        var midFill = Node("Fill", new Box { Color = Theme.Colors.Action.WithAlpha(0.9f), CornerRadius = 3, HitTarget = false }).Fill();
        var middle = Node("MidSlider", new Box { Color = Color.Clear }, midFill, handle).Fill();
        // TrackNode is the middle bar itself, since TacticSlider shifts that node's anchors to
        // make it start at the lower bound. It is the one bar left interactable.
        slider.MidSlider = middle.AddComponent(new Slider { TrackNode = middle, Fill = midFill, Handle = handle, Target = knob });
        // The order right, left, middle lets each bar cover the one before. The inset of 9 is half
        // the knob's 18, so the knob stays inside the bar at either end; 7 above and below leaves
        // a track 6 high out of 20.
        var track = Node("Track", new Box { Color = Theme.Colors.Bar, CornerRadius = 3 }, right, left, middle).Fill(new Padding(9, 7, 9, 7));
        var bar = Node("Bar", new Box { Color = Color.Clear }, track).Height(20).Grow();

        var value = Styled.Figure("0", Theme.Type.Caption).Out<Label>(out var valueLabel).Setup<Label>(l => l.Align = TextAlign.End).Width(30);
        slider.ValueLabel = valueLabel;
        var minus = IconButton(MaterialIconKind.Minus, null, 22).Named("Minus");
        var plus = IconButton(MaterialIconKind.Plus, null, 22).Named("Plus");
        slider.LeftHandler = minus.Require<Button>();
        slider.RightHandler = plus.Require<Button>();
        // KeepDirection holds minus on the side of the low values. The heights add up to the row's
        // 44: 18 + 2 + 24.
        return Node("Slider" + name, slider, Column(
            Row(Caption("Slider" + name, Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Grow(), value).Height(18),
            Row(minus, bar, plus).Spacing(8).Align(Align.Start, Align.Center).KeepDirection().Height(24)).Spacing(2).Fill()).Height(44);
    }

    private static Node KickersCard(PlayerTacticsUI board, TeamKickersUI kickers)
    {
        // One code serves as the slot's FieldKickType, the key for its picture and part of the
        // caption's text key, so changing it touches all three. ToArray runs the Select at once
        // and a single time, so each role adds just one slot to board.Kickerss.
        var roles = new[] { "PK", "LC", "RC", "SFK", "LFK", "ATT" }.Select(role =>
        {
            var node = Slot("Role" + role, out var slot);
            slot.FieldKickType = role;
            kickers.SetSprite(role, node);
            board.Kickerss.Add(slot);
            return Column(node, Caption("Role" + role, Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted, TextAlign.Center)).Named(role).Width(92).Height(84);
        }).ToArray();
        // Three cells of 92 with gaps of 5 need 286 of the column's 330 and a fourth would not
        // fit, so six roles make two rows: 2 * 84 + 5 = 173, within the 174 given.
        return Styled.Card(Caption("TacticSetPieces", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text),
            Grid(new System.Numerics.Vector2(92, 84), 5, roles).KeepDirection().GrowX().Height(174)).Named("SetPieces").Grow();
    }

    private static Node OutCard(PlayerTacticsUI board)
    {
        var rows = Column().Named("Rows").Spacing(8);
        board.GridRefrenc = rows;
        var grip = Node("Grip", new Box { Color = Theme.Colors.Muted.WithAlpha(0.6f), CornerRadius = 3 }).Fill();
        var bar = new Scrollbar { Handle = grip, Colors = ControlColors.From(Theme.Colors.Line) };
        // The rows node takes its height from its content, so the scroll range follows as rows are
        // added or removed.
        var view = new ScrollView { Content = rows.Top(0).FitContent(), Horizontal = false, VerticalBar = bar, Movement = ScrollMovement.Clamped };
        board.OutScroll = view;
        var list = Row(Node("Viewport", new Box { Color = Color.Clear }, new Clip(), view, rows).Grow(),
            Node("Bar", new Box { Color = Theme.Colors.Line, CornerRadius = 3 }, bar, grip).Width(4).GrowY()).Named("OutList").Spacing(6).Grow();
        var hold = Caption("TacticHoldToLift", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Named("HoldCaption");
        board.DialogBox = hold;
        // Inactive nodes are included so that the label is found even if the caption is hidden.
        board.DialogText = hold.GetInChildren<Label>(includeInactive: true);
        return Styled.Card(Caption("TacticOutOfSquad", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text), hold, list).Named("OutOfSquad").Grow();
    }

    private static Node FormationPicker(FormationSelectUI formation)
    {
        // The out argument is set while Popup's arguments are evaluated, so wheel is ready on the
        // next line. The component keeps both the wheel and the pop-up it sits in; the strategy
        // picker works the same way.
        var popup = Popup("FormationPicker", "TacticFormation", SnapWheel.Build("FormationWheel", 5, out var wheel), formation.SelectFormationFromList);
        formation.chidmanList = wheel;
        formation.chidemanSelection = popup;
        return popup;
    }

    private static Node StrategyPicker(TeamStrategySelector selector)
    {
        var popup = Popup("StrategyPicker", "TacticStrategy", SnapWheel.Build("StrategyWheel", 5, out var wheel), selector.OnClick);
        selector.strategyList = wheel;
        selector.strategySelection = popup;
        return popup;
    }

    /// <summary>The help overlay: a scrim that blocks the board, fading in with a card that explains the gestures.</summary>
    private static Node Help(PlayerTacticsUI board)
    {
        // Two things keep the help out of sight: this scrim starts hidden and the group around it
        // starts at Alpha 0. The board gets the scrim and the tween because both have to change to
        // show it. A tap on the scrim and the OK button lead to the same EndHelp.
        var collider = Node("HelpBackGroundCollider", new Box { Color = Theme.Colors.Scrim }, new Button()).Fill().Hidden();
        collider.Require<Button>().OnClick.Wire(board.EndHelp);
        collider.Add(Styled.Card(
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.GestureTapHold, Color = Theme.Colors.Action }).Size(40, 40),
                    Caption("TacticHelp", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text).Setup<Label>(l => l.Wrap = true).Grow().Height(96))
                .Spacing(14).Align(Align.Start, Align.Center),
                PrimaryButton("OK", board.EndHelp).Named("HelpOk").Width(160).Pin(0.5f, 0.5f))
            .Width(460).FitContent().Pin(0.5f, 0.5f));
        var fade = new UITweenAlphaCanvas { From = 0, To = 1, duration = 0.25f };
        board.tween = fade;
        board.HelpBackGroundCollider = collider;
        return Node("Help", new Group { Alpha = 0 }, fade, collider).Fill().Free();
    }

    /// <summary>
    /// Shared frame of the two pickers: a scrim with a card holding title, body and confirm button.
    /// Close hides the pop-up itself, while the confirm button only runs the given action, so
    /// hiding it after a choice is up to that action. The scrim's button gets no handler, so
    /// tapping beside the card does not close it.
    /// </summary>
    private static Node Popup(string name, string titleKey, Node body, Action confirm)
    {
        var popup = Node(name, new Box { Color = Theme.Colors.Scrim }, new Button());
        var close = IconButton(MaterialIconKind.Close, () => popup.SetActive(false), 32).Named("Close");
        popup.Add(Styled.Card(
                Row(Caption(titleKey, Theme.Type.Title, FontWeight.Bold, Theme.Colors.Text).Grow(), close).Align(Align.Start, Align.Center).Height(36),
                body,
                PrimaryButton("TacticConfirm", confirm).Named("Confirm"))
            .Width(360).FitContent().Pin(0.5f, 0.5f));
        return popup.Fill().Hidden();
    }

    /// <summary>
    /// The grass reaches the top of a taller view; a shorter one scrolls. A view with more than a line's room above the
    /// top line spreads the lines and the goal area over its height, so a tall window shows no bare grass on top.
    /// </summary>
    private sealed class FitPitch : Component
    {
        public Node? Content;
        public Node? Area;
        /// <summary>
        /// Rise is the height at a spread of 1 and is never overwritten. Every resize scales from
        /// it, so repeated resizing does not add up.
        /// </summary>
        public readonly List<(Node Cell, float Rise)> Lines = [];

        protected override void OnRectChanged()
        {
            if (Content == null)
                return;
            // Node is the viewport here. One shorter than PitchHeight leaves the content at that
            // height, and the difference is what can be scrolled.
            var height = MathF.Max(Node.LocalRect.Height, PitchHeight);
            Content.SizeDelta = new System.Numerics.Vector2(Content.SizeDelta.X, height);
            // Stays at 1 until the height exceeds PitchHeight by a whole line. At 1.2 times that
            // sum the spread is 1.2: a line at 300 moves to 360 and the goal area grows from 84 to
            // 100.8.
            var spread = MathF.Max(1, height / (PitchHeight + LineHeight));
            foreach (var (cell, rise) in Lines)
                cell.AnchoredPosition = new System.Numerics.Vector2(cell.AnchoredPosition.X, rise * spread);
            if (Area != null)
                Area.SizeDelta = new System.Numerics.Vector2(Area.SizeDelta.X, 84 * spread);
        }
    }

    /// <summary>The pitch opens on its own half: the goalkeeper and the defence at the bottom.</summary>
    private sealed class ScrollToBottom : Component
    {
        public ScrollView? View;

        /// <summary>
        /// Position 0 is the bottom of the scroll range. It is set once in Start and not on each
        /// resize, so a later scroll by the player is left alone.
        /// </summary>
        protected override void Start()
        {
            if (View != null)
                View.VerticalNormalizedPosition = 0;
        }
    }
}
