using System.Numerics;
using Zelvo.Core.Sound;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.DragDrop;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// A player's badge: a short tap opens the player panel, holding it lifts it. A lifted badge is drawn in the drag
/// layer above the finger, and when let go the slot under the badge (not under the finger) takes the drop.
/// </summary>
public sealed class DragablePlayer : UUIDragDropItem
{
    public static readonly Vector2 RestPosition = new(-1, 3);

    public PlayerTacticsUI? uiController;
    public float HoldDelay = 0.2f;
    public TacticFieldPlayer? tacticField;
    public float downTime;
    public bool isHolding;
    /// <summary>Whether the last release may change the line-up.</summary>
    public bool totDragDone;
    public ScrollView? verticalScroll;
    public float scrollEdgeThreshold = 125;
    public float scrollSpeed = 0.75f;
    /// <summary>
    /// How far above the pointer the carried badge is drawn. A finger hides what lies under it, a mouse pointer does
    /// not: carried right under the pointer, the slot under the badge is the slot the manager points at.
    /// </summary>
    public float dragFingerYOffset = DefaultFingerYOffset;

    public const float DefaultFingerYOffset = 0;
    public Node? originalParentBeforeDrag;
    public int originalSiblingIndexBeforeDrag;
    public PointerEvent? lastDragEventData;
    public const float GlideTime = 0.2f;
    private TacticFieldPlayer? hovered;

    private float GameTime => (float)Engine.Time.Time;

    protected override void Awake()
    {
        restriction = Restriction.PressAndHold;
        pressAndHoldDelay = HoldDelay;
        tacticField = Node.Parent?.Get<TacticFieldPlayer>();
    }

    public bool Dragging { set => mDragging = value; }

    public bool Pressed { set => mPressed = value; }

    public override void OnPointerDown(PointerEvent e)
    {
        // Set-piece badges belong to no board and never lift.
        if (uiController == null)
            return;
        base.OnPointerDown(e);
        OnPointerDownCustom();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        OnPointerUpCustom();
    }

    public void OnPointerDownCustom()
    {
        downTime = GameTime;
        isHolding = true;
    }

    /// <summary>A release that did not move resets the lift; one shorter than the hold is a tap.</summary>
    public void OnPointerUpCustom()
    {
        if (!isMoving)
            ResetDragState();
        if (GameTime - downTime < HoldDelay && isHolding && !mDragging)
            tacticField?.OnClick();
        isHolding = false;
    }

    protected override void OnDragDropStart()
    {
        isMoving = false;
        var board = uiController!;
        board.sourceDraggingField = tacticField;
        if (tacticField?.scrolView is { } list)
            list.Enabled = false;
        TutorialStage.BadgeLifted?.Invoke(true);
        Sfx.Play(s => s.DragPlayerStart);
        VibrationManager.Vibrate();
        board.DropLocationsVisible(true);
        base.OnDragDropStart();
        originalParentBeforeDrag = Node.Parent;
        originalSiblingIndexBeforeDrag = Node.SiblingIndex;
        if (board.DragLayer != null)
        {
            Node.SetParent(board.DragLayer, keepWorld: true);
            Node.SetAsLastSibling();
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        lastDragEventData = e;
        base.OnDrag(e);
    }

    protected override void OnDragDropMove(Vector2 pointer)
    {
        isMoving = true;
        base.OnDragDropMove(pointer + new Vector2(0, dragFingerYOffset));
        Hover(SlotUnderBadge(out _));
        AutoScroll(pointer);
    }

    protected override void OnDragDropRelease(Node? surface)
    {
        Hover(null);
        var slot = SlotUnderBadge(out var hit);
        if (slot == null && surface?.GetInParents<TacticFieldPlayer>() is { IsSubstituted: false } fingerSlot)
            (slot, hit) = (fingerSlot, surface);
        // Decided afresh at every release: the lesson's drop allows that one drop, not the badge's later ones.
        totDragDone = TutorialStage.Source == null || TutorialStage.IsFirstTimeOver
            || (slot != null && TutorialStage.DropAllowed?.Invoke(slot.Node) == true);
        TutorialStage.BadgeLifted?.Invoke(false);
        var board = uiController;
        board?.DropLocationsVisible(false);
        if (board != null && slot != null && totDragDone)
        {
            PlayDropEffect(board, slot);
            board.DestanationDraggingField = slot;
            board.ReplacePlayersIfNeeded();
        }

        Sfx.Play(s => s.DragPlayerRelease);
        // A drop that changed the line-up glides home from where it landed, unless it landed on the slot's own
        // ground; a refused one, or one let go over nothing, is home at once.
        var applied = board != null && slot != null && totDragDone;
        ResetDragState(glide: applied && hit != slot!.Node);
    }

    /// <summary>Glides the badge from where it stands back to its resting place.</summary>
    public void SwapPlayers()
    {
        if (!Node.ActiveInHierarchy)
        {
            Node.AnchoredPosition = RestPosition;
            return;
        }

        StartRoutine(Glide(Node.AnchoredPosition));
    }

    private System.Collections.IEnumerator Glide(Vector2 from)
    {
        var elapsed = 0f;
        while (elapsed < GlideTime)
        {
            yield return null;
            elapsed += (float)Engine.Time.Delta;
            Node.AnchoredPosition = Vector2.Lerp(from, RestPosition, Math.Clamp(elapsed / GlideTime, 0, 1));
        }

        Node.AnchoredPosition = RestPosition;
    }

    /// <summary>Every way a lift ends comes here: the badge goes home and the board forgets the drag source.</summary>
    public void ResetDragState() => ResetDragState(glide: false);

    private void ResetDragState(bool glide)
    {
        Hover(null);
        if (originalParentBeforeDrag != null && Node.Parent != originalParentBeforeDrag && originalParentBeforeDrag.IsAlive)
        {
            Node.SetParent(originalParentBeforeDrag, keepWorld: glide);
            Node.SiblingIndex = originalSiblingIndexBeforeDrag;
        }

        originalParentBeforeDrag = null;
        if (glide)
            SwapPlayers();
        else
            Node.AnchoredPosition = RestPosition;
        mPressed = false;
        mDragging = false;
        isMoving = false;
        if (mCanvasGroup != null)
            mCanvasGroup.BlocksHits = true;
        if (tacticField?.scrolView is { } list)
            list.Enabled = true;
        if (uiController != null)
        {
            uiController.DropLocationsVisible(false);
            if (uiController.sourceDraggingField == tacticField)
                uiController.sourceDraggingField = null;
        }
    }

    /// <summary>The first slot hit at the badge's centre, other than the badge itself, and what was hit there: the slot or one of its parts.</summary>
    public TacticFieldPlayer? SlotUnderBadge(out Node? hit)
    {
        foreach (var graphic in Engine.Pointer.RayCast(Node.WorldRect.Center))
        {
            if (graphic.Node.IsDescendantOf(Node))
                continue;
            var slot = graphic.Node.Get<TacticFieldPlayer>() ?? graphic.Node.Parent?.Get<TacticFieldPlayer>();
            if (slot != null && slot.Node.ActiveInHierarchy && !slot.IsSubstituted)
            {
                hit = graphic.Node;
                return slot;
            }
        }

        hit = null;
        return null;
    }

    // The effect stays on the board's drag layer: an out-list row under it is destroyed by the repaint.
    private void PlayDropEffect(PlayerTacticsUI board, TacticFieldPlayer slot)
    {
        if (board.SpriteAnimation is not { } effect || board.DragLayer == null)
            return;
        effect.SetParent(board.DragLayer, keepWorld: false);
        effect.SetActive(true);
        effect.WorldPosition = new Vector3(slot.Node.WorldRect.Center, effect.WorldPosition.Z);
        effect.Get<DropEffect>()?.Play();
    }

    private void Hover(TacticFieldPlayer? slot)
    {
        if (slot == hovered)
            return;
        if (hovered is { IsAlive: true } old)
            old.OnDragOut(this);
        hovered = slot;
        if (slot != null && slot != tacticField)
            slot.OnDragOver(this);
    }

    private void AutoScroll(Vector2 pointer)
    {
        if (verticalScroll == null)
            return;
        var viewport = verticalScroll.Viewport;
        var local = viewport.WorldToLocal(pointer);
        var rect = viewport.LocalRect;
        var height = rect.YMin + rect.Height / 2;
        var y = local.Y - height;
        var h = rect.Height;
        var step = scrollSpeed * (float)Engine.Time.UnscaledDelta;
        var position = verticalScroll.VerticalNormalizedPosition;
        if (y > h / 2 - scrollEdgeThreshold)
            position += step;
        else if (y < scrollEdgeThreshold - h / 2)
            position -= step;
        verticalScroll.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
    }
}
