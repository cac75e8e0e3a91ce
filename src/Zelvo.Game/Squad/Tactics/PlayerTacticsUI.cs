/*
 * Draws an array of players onto pitch cells, bench slots, the list of the eleven and freshly
 * built out rows, and passes a drag's two slots to the drop rules. Start gives the fixed slots
 * their board positions; OnObjectChange then empties the bench and has DrawPlayerPositions place
 * each player by its location. During a drag, sourceDraggingField and DestanationDraggingField
 * hold the two ends, which checkConstraints and ReplacePlayersIfNeeded read. The rules are built
 * on first use from the controller's plan, so m_Controller must be set before the first drawing.
 */
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// The line-up board: draws the squad into the pitch cells, the bench, the list of the eleven and the out list, and
/// applies the drop rules when a badge is let go over a slot.
/// </summary>
public sealed class PlayerTacticsUI : BaseView<UserPlayer[]>
{
    public TacticController? m_Controller;
    /// <summary>
    /// Start copies this to the pitch and bench slots, so it has to be set before Start runs.
    /// </summary>
    public bool IsDraggable = true;

    /// <summary>The board's caption on how to lift a player; the substitution lesson hides it while it points the way.</summary>
    public Node? DialogBox;
    public Label? DialogText;
    public Func<Node>? Prefab;
    public Node? GridRefrenc;
    /// <summary>
    /// Indexed by GetIndexByPosition: five entries for each of eight columns. An entry may be null,
    /// and drawing skips it.
    /// </summary>
    public TacticFieldPlayer?[] PlayersPosition = new TacticFieldPlayer?[40];
    /// <summary>
    /// Filled in the order in which pitch players come in the drawn array, not by their position on
    /// the pitch.
    /// </summary>
    public List<TacticFieldPlayer> CurrentPlayers = [];
    public TacticFieldPlayer[] benchPlayers = [];
    public List<TacticFieldPlayer> Kickerss = [];
    public Node? UpSlider;
    public Node? DownSlider;
    public Node? DragLayer;
    public Node? FieldSlider;
    public Engine.Controls.ScrollView? OutScroll;
    public Node? SpriteAnimation;
    /// <summary>
    /// The slot a badge would land on; with no slot here or no source, the drop methods do nothing.
    /// </summary>
    public TacticFieldPlayer? DestanationDraggingField;
    public UITweener? tween;
    public Node? HelpBackGroundCollider;
    private TacticFieldPlayer? mSource;
    private DropRules? rules;

    /// <summary>Shows a refusal; the shared dialog unless a test listens instead.</summary>
    public Action<string, string, bool> Message { get; set; } = (title, text, withCancel) =>
    {
        if (withCancel)
            DialogBoxUI.Show(title, text, TranslateHelper.OK, DialogBoxButton.OkCancel, null);
        else
            DialogBoxUI.Show(title, text, DialogBoxButton.Ok, null);
    };

    /// <summary>
    /// Assignments through this property are ignored; the controller is set through m_Controller.
    /// </summary>
    public override BaseController? Controller { get => m_Controller; set { } }

    /// <summary>The drop rules; a substitution they make (a refusal or a plain move is none) ends the line-up lesson.</summary>
    public DropRules Rules => rules ??= new DropRules(m_Controller!.Plan)
    {
        Message = (t, x, c) => Message(t, x, c),
        Substituted = () => TutorialStage.ReportTaskDoneAt(LineUpTutorialStage),
    };

    public TacticFieldPlayer? sourceDraggingField
    {
        get => mSource;
        set
        {
            // Kept because EndDragObj ends the scrolling only when handed a slot with a badge; the
            // new value is null by then.
            var previous = mSource;
            mSource = value;
            foreach (var zone in new[] { UpSlider, DownSlider })
            {
                zone?.SetActive(value != null);
                if (zone?.Get<SliderMover>() is not { } mover)
                    continue;
                if (value != null)
                    mover.StartDragObj(value);
                else
                    mover.EndDragObj(previous);
            }
        }
    }

    protected override void Start()
    {
        // Index 2 is column 1, row 3 (3 + 5 - 6), the one goalkeeper cell given a position; the
        // loop below starts at column 2.
        if (PlayersPosition[2] is { } keeper)
            keeper.FieldPostion = new Vector2(1, 3);
        for (var x = 2; x <= 8; x++)
        {
            for (var y = 1; y <= 5; y++)
            {
                if (PlayersPosition[GetIndexByPosition(x, y)] is { } cell)
                    cell.FieldPostion = new Vector2(x, y);
            }
        }

        // Column -1 is what marks a slot as bench for SlotInfo; bench rows count from 1, while the
        // array counts from 0.
        for (var j = 0; j < benchPlayers.Length; j++)
            benchPlayers[j].FieldPostion = new Vector2(-1, j + 1);
        foreach (var slot in PlayersPosition.Concat(benchPlayers))
        {
            if (slot != null)
                slot.IsDragable = IsDraggable;
        }
    }

    /// <summary>
    /// Column 1, row 1 gives 0, column 2, row 1 gives 5 and column 8, row 5 gives 39. The result is
    /// not range-checked, so callers must pass a valid cell or test the index themselves.
    /// </summary>
    public static int GetIndexByPosition(int x, int y) => y + 5 * x - 6;

    public Node? GetTransformByPosition(int x, int y)
    {
        var cell = PlayersPosition[GetIndexByPosition(x, y)];
        Log.Info("cell position " + cell?.Node.WorldPosition, nameof(PlayerTacticsUI));
        return cell?.Node;
    }

    public override void OnObjectChange(object? data)
    {
        // DrawPlayerPositions clears the pitch but not the bench, so the bench is emptied here
        // first. Data that is not a player array leaves it empty.
        foreach (var slot in benchPlayers)
            slot.AddPlayerToCol(null, null);
        if (data is UserPlayer[] players)
            DrawPlayerPositions(players);
    }

    public void DrawPlayerPositions(UserPlayer[] userPlayers)
    {
        foreach (var cell in PlayersPosition)
            cell?.AddPlayerToCol(null, null);
        // The rules' counts are rebuilt with each drawing: reset here, then raised once by column
        // for each pitch player placed below.
        Rules.ResetCounts();
        if (GridRefrenc != null)
        {
            // Iterates over a copy, since destroying a row can change the child list.
            foreach (var row in GridRefrenc.Children.ToList())
                Scene.Destroy(row);
        }

        var j = 0;
        var benchCount = 0;
        foreach (var player in userPlayers)
        {
            switch (player.location)
            {
                // Both coordinates must be present and give an index inside the array; column 4,
                // row 2 gives 2 + 20 - 6 = 16. Other "in" players fall to the next case and are
                // neither drawn nor counted.
                case "in" when player.placex is { } x && player.placey is { } y && GetIndexByPosition(x, y) is var index and >= 0 and < 40:
                    PlayersPosition[index]?.AddPlayerToCol(player, this);
                    if (j < CurrentPlayers.Count)
                    {
                        CurrentPlayers[j].AddPlayerToCol(player, this);
                        CurrentPlayers[j].SetPlayerData(player);
                    }

                    Rules.Count(x);
                    j++;
                    break;
                case "in":
                    Log.Error("a player on the pitch without a cell: " + player.id, nameof(PlayerTacticsUI));
                    break;
                case "bench":
                    // A bench player without a slot number gets the next one from benchCount,
                    // written into the player object itself, so it outlasts this drawing. Players
                    // that bring a number do not advance the counter.
                    if (player.placey is null or 0)
                        player.placey = ++benchCount;
                    var slot = player.placey!.Value;
                    Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Trying index {0} of {1}", slot - 1, benchPlayers.Length), nameof(PlayerTacticsUI));
                    if (slot >= 1 && slot <= benchPlayers.Length)
                        benchPlayers[slot - 1].AddPlayerToCol(player, this);
                    else
                        Log.Error("💥 Exception in Bench Placement\nPlayer: " + player.name + "\nplacey: " + slot + "\nBenchLength: " + benchPlayers.Length + "\nBenchIndexCounter: " + benchCount + "\nException: index out of range", nameof(PlayerTacticsUI));
                    break;
                case "out" when Prefab != null && GridRefrenc != null:
                    var row = Prefab();
                    GridRefrenc.Add(row);
                    // Each new row goes to the top, so the out list shows the players in reverse
                    // array order.
                    row.SetAsFirstSibling();
                    var rowSlot = row.GetInChildren<TacticFieldPlayer>(includeInactive: true)!;
                    rowSlot.AddPlayerToCol(player, this);
                    rowSlot.SetPlayerData(player);
                    rowSlot.scrolView = OutScroll;
                    if (rowSlot.DragablePlayer != null)
                        rowSlot.DragablePlayer.verticalScroll = OutScroll;
                    break;
            }
        }

        // Entries beyond the players on the pitch keep no badge of an earlier drawing.
        for (; j < CurrentPlayers.Count; j++)
            CurrentPlayers[j].AddPlayerToCol(null, null);
    }

    public void ReplacePlayersIfNeeded()
    {
        if (mSource == null || DestanationDraggingField == null)
            return;
        Rules.ReplacePlayersIfNeeded(mSource.Info, DestanationDraggingField.Info);
    }

    /// <summary>The tutorial stage that a substitution between bench and pitch finishes.</summary>
    public const int LineUpTutorialStage = 4;

    /// <summary>
    /// False while either end of the drag is missing, so a drop outside the slots is never
    /// accepted.
    /// </summary>
    public bool checkConstraints() =>
        mSource != null && DestanationDraggingField != null && Rules.checkConstraints(mSource.Info, DestanationDraggingField.Info);

    public void DropLocationsVisible(bool state)
    {
        // Starting at column 2 leaves out the goalkeeper cell and cells without a position, so
        // their markers keep their state.
        var cells = PlayersPosition.Where(c => c != null && c.FieldPostion is { X: >= 2 }).Select(c => c!);
        foreach (var slot in cells.Concat(Kickerss).Concat(benchPlayers))
        {
            if (slot.Node.ChildCount > 0)
                slot.Node.GetChild(0).SetActive(state);
        }
    }

    public void ForMCButton(bool CanShow)
    {
        // Out rows are looked up at each call because every drawing destroys and rebuilds them.
        var rows = GridRefrenc?.GetAllInChildren<TacticFieldPlayer>(includeInactive: true) ?? [];
        foreach (var slot in PlayersPosition.Where(c => c != null).Select(c => c!).Concat(benchPlayers).Concat(CurrentPlayers).Concat(Kickerss).Concat(rows))
            slot.ToggleMC(CanShow);
    }

    public void HighLightPlayer(Vector2 position, bool center)
    {
    }

    /// <summary>Scrolls the pitch so that a slot sits in the middle of its view; bench and set-piece slots lie outside it.</summary>
    public void CenterOnTarget(TacticFieldPlayer player)
    {
        if (FieldSlider?.Get<Engine.Controls.ScrollView>() is not { Content: { } content } view || !player.Node.IsDescendantOf(content))
            return;
        var viewport = FieldSlider.WorldRect;
        // The height the content can travel; at zero or less the whole pitch fits, and the
        // division below must not run.
        var range = content.WorldRect.Height - viewport.Height;
        if (range <= 0)
            return;
        // With content 1000 high, a view of 400 and a slot centred 500 above the bottom, the
        // position is (500 - 200) / 600 = 0.5. Slots near either end go past 0 or 1 and are
        // clamped, so they sit off centre.
        var fromBottom = player.Node.WorldRect.Center.Y - content.WorldRect.YMin;
        view.VerticalNormalizedPosition = Math.Clamp((fromBottom - viewport.Height / 2) / range, 0, 1);
    }

    public void StartHelp()
    {
        HelpBackGroundCollider?.SetActive(true);
        // Rewinding first makes the help animation start from its beginning even if an earlier run
        // was left partway.
        tween?.ResetToBeginning();
        tween?.PlayForward();
    }

    public void EndHelp()
    {
        tween?.PlayReverse();
        HelpBackGroundCollider?.SetActive(false);
    }
}
