/*
 * Carries a list row through a press, a lift and a return. OnPointerDown sets a deadline, and
 * StartLift runs when Update sees it pass or when OnBeginDrag comes first; OnDrag then moves the
 * row. OnPointerUp and OnEndDrag both call EndLift, and the first to arrive does the work.
 * mPressed means waiting for the lift, mDragging means lifted.
 */
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Players;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// A player-list row that lifts its player after a long press: a badge and a slot are copied into the drag area and
/// the slot becomes the board's drag source while the row follows the finger. Such a lift never drops anything;
/// when it ends the copies go and the row returns to its place.
/// </summary>
public sealed class DragableTableRow : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PlayerTacticsUI? uiController;
    public Func<Node>? SourceToClone;
    /// <summary>
    /// Called at each lift; the row destroys what it returns, so it has to hand out a new slot each
    /// time.
    /// </summary>
    public Func<TacticFieldPlayer>? CloneContainer;
    public Node? DragArea;
    public float HoldDelay = 0.6f;
    public bool mPressed;
    public bool mDragging;
    /// <summary>
    /// When the lift is due, not when it began: a press at 10 s gives 10.6.
    /// </summary>
    public float mDragStartTime;
    public PointerEvent? currentEvent;
    public FilteredTableRow? playerContainer;
    public UserPlayer? m_DistObj;
    private readonly List<Node> copies = [];
    private Vector2 restPosition;

    public UserPlayer? playerData => m_DistObj ?? playerContainer?.PlayerData;

    public IReadOnlyList<Node> Copies => copies;

    private float Now => (float)Engine.Time.Time;

    public void OnPointerDown(PointerEvent e)
    {
        currentEvent = e;
        mPressed = true;
        mDragStartTime = Now + HoldDelay;
        uiController?.HighLightPlayer(Vector2.Zero, false);
    }

    public void OnPointerUp(PointerEvent e)
    {
        mPressed = false;
        EndLift();
    }

    protected override void Update()
    {
        // A finger held still sends no drag events, so the hold is checked here.
        if (mPressed && !mDragging && Now >= mDragStartTime)
            StartLift();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        currentEvent = e;
        if (mPressed && !mDragging)
            StartLift();
    }

    public void OnDrag(PointerEvent e)
    {
        currentEvent = e;
        if (!mDragging)
            return;
        var point = e.Position;
        if (DragArea != null)
        {
            var area = DragArea.WorldRect;
            // Keeps the row inside the area: with the right edge at 300, a pointer at 340 leaves
            // it at 300.
            point = Vector2.Clamp(point, new Vector2(area.XMin, area.YMin), new Vector2(area.XMax, area.YMax));
        }

        Node.WorldPosition = new Vector3(point, Node.WorldPosition.Z);
    }

    public void OnEndDrag(PointerEvent e)
    {
        mPressed = false;
        EndLift();
    }

    private void StartLift()
    {
        mPressed = false;
        mDragging = true;
        // Read before OnDrag moves the row, since EndLift puts it back here.
        restPosition = Node.AnchoredPosition;
        var parent = DragArea ?? Node.Parent;
        if (parent == null)
            return;
        if (SourceToClone?.Invoke() is { } badge)
        {
            parent.Add(badge);
            copies.Add(badge);
            badge.WorldPosition = Node.WorldPosition;
            badge.LocalScale = Node.LocalScale;
            if (badge.GetInChildren<DragablePlayer>(includeInactive: true) is { } drag)
                drag.uiController = uiController;
        }

        if (CloneContainer?.Invoke() is { } slot && playerData is { } player)
        {
            parent.Add(slot.Node);
            copies.Add(slot.Node);
            slot.Node.WorldPosition = Node.WorldPosition;
            slot.SetPlayerData(player);
            slot.AddPlayerToCol(player, uiController);
            if (uiController != null)
                uiController.sourceDraggingField = slot;
        }
    }

    private void EndLift()
    {
        // Covers a press that was not lifted, and the second of the two end events.
        if (!mDragging)
            return;
        mDragging = false;
        // Done while the copies still exist, and only for a source that is one of them, so another
        // drag's source stays.
        if (uiController != null && copies.Any(c => c.Get<TacticFieldPlayer>() == uiController.sourceDraggingField))
            uiController.sourceDraggingField = null;
        foreach (var copy in copies)
            Scene.Destroy(copy);
        copies.Clear();
        Node.AnchoredPosition = restPosition;
    }
}
