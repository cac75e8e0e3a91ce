using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>
/// Drags motifs. On the palette (a vertical list) a drag first travels a few pixels: mostly sideways pulls out a ghost
/// copy, anything else scrolls the list. On the logo a drag moves the motif itself. The dragged picture and the drop
/// point sit above the finger, so the finger never hides them; a drop counts only over a drop surface, and a motif
/// let go elsewhere leaves the logo.
/// </summary>
public sealed class ItemDraggable : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DirectionThresholdPx = 6;

    public bool fromEditor = true;
    public bool cloneOnDrag = true;
    public float dragVisualYOffsetScreen = 90;
    public bool isDraggingNow;
    public bool dragStarted;
    public bool isHorizontalDrag;
    public Vector2 beginPointerScreenPos;
    public int beginPointerId;
    public Vector2 lastPointerScreenPos;
    public Vector3 originalPosition;
    public Node? originalParent;
    public Node? draggingCopy;
    public ScrollView? parentScrollRect;
    public bool updateForwardingScroll;

    private bool IsPaletteItem => fromEditor && cloneOnDrag;

    public Vector2 GetCurrentPointerScreenPos() => Engine.Pointer.Position;

    public Vector2 GetDragVisualScreenPos(Vector2 pointer) => pointer + new Vector2(0, dragVisualYOffsetScreen);

    /// <summary>The canvas, else its motif container, else this item's parent.</summary>
    public Node? GetDragSpaceRect() => LogoMaker.Instance?.Node ?? LogoMaker.Instance?.MotifsContainer ?? Node.Parent;

    public bool TryScreenToWorldPoint(Vector2 screen, out Vector3 world)
    {
        if (GetDragSpaceRect() == null)
        {
            world = Node.WorldPosition;
            return false;
        }

        // Screen and world are the same design space here.
        world = new Vector3(screen, 0);
        return true;
    }

    public void SetTransformToDragVisualPosition(Node picture, Vector2 pointer)
    {
        if (!TryScreenToWorldPoint(GetDragVisualScreenPos(pointer), out var world) || picture.Parent == null)
            return;
        var local = picture.Parent.WorldToLocal(new Vector2(world.X, world.Y));
        picture.LocalPosition = new Vector3(local, picture.LocalPosition.Z);
    }

    public void OnPotentialDrag(PointerEvent e)
    {
        if (IsPaletteItem)
            ScrollList()?.OnPotentialDrag(e);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        // The palette item's button adds the motif on a click; a drag of it is no click.
        e.CancelsClick = true;
        beginPointerScreenPos = lastPointerScreenPos = e.PressPosition;
        beginPointerId = e.PointerId;
        originalPosition = Node.WorldPosition;
        originalParent = Node.Parent;
        dragStarted = isHorizontalDrag = updateForwardingScroll = false;
        isDraggingNow = true;
        if (IsPaletteItem)
            ScrollList()?.OnPotentialDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!isDraggingNow)
            return;
        if (IsPaletteItem)
        {
            if (!dragStarted && !Decide(e))
                return;
            if (!isHorizontalDrag)
            {
                ForwardDragToScrollRect(e);
                return;
            }

            EnsureGhostCreated(e.Position);
            if (draggingCopy != null)
            {
                HitsOff(draggingCopy);
                SetTransformToDragVisualPosition(draggingCopy, e.Position);
            }

            return;
        }

        if (cloneOnDrag)
            return;
        isHorizontalDrag = dragStarted = true;
        HitsOff(Node);
        SetTransformToDragVisualPosition(Node, e.Position);
    }

    /// <summary>Decides the direction once the pointer has travelled far enough; a tie is not sideways.</summary>
    private bool Decide(PointerEvent e)
    {
        var d = e.Position - beginPointerScreenPos;
        if (d.LengthSquared() < DirectionThresholdPx * DirectionThresholdPx)
            return false;
        dragStarted = true;
        isHorizontalDrag = MathF.Abs(d.X) > MathF.Abs(d.Y);
        return true;
    }

    /// <summary>Hands the gesture to the list: from now on its drag events and its end go to the list itself.</summary>
    public void ForwardDragToScrollRect(PointerEvent e)
    {
        var list = ScrollList();
        if (list == null)
            return;
        if (!updateForwardingScroll)
        {
            updateForwardingScroll = true;
            list.OnBeginDrag(e);
        }

        list.OnDrag(e);
        lastPointerScreenPos = e.Position;
        e.DragNode = list.Node;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (IsPaletteItem && (updateForwardingScroll || !isHorizontalDrag))
        {
            if (updateForwardingScroll)
                ScrollList()?.OnEndDrag(e);
            ClearFlags();
            return;
        }

        var surface = GetDropSurfaceAtVisualPosition(e.Position);
        if (IsPaletteItem)
        {
            var ghost = draggingCopy;
            draggingCopy = null;
            if (ghost != null)
            {
                if (surface != null)
                    CreateClone(ghost, surface);
                else
                    Scene.DestroyNow(ghost);
            }
        }
        else if (!cloneOnDrag)
        {
            var under = Engine.Pointer.TopNodeAt(e.Position);
            if (surface == null && !OnMirror(under))
            {
                Scene.DestroyNow(Node);
            }
            else
            {
                HitsOn(Node);
                LogoMaker.Instance?.FillMotifDataFromObject(Node);
            }
        }

        ClearFlags();
    }

    /// <summary>Whether the finger is on a mirror picture itself (not on something that merely holds the logo).</summary>
    private static bool OnMirror(Node? node) => node?.GetInParents<MotifMirror>() != null;

    private void ClearFlags() => isHorizontalDrag = dragStarted = isDraggingNow = updateForwardingScroll = false;

    /// <summary>The first hit, topmost first, that is or lies inside a drop surface, judged at the dragged picture.</summary>
    public CustomDropSurface? GetDropSurfaceAtVisualPosition(Vector2 pointer)
    {
        foreach (var hit in Engine.Pointer.RayCast(GetDragVisualScreenPos(pointer)))
        {
            if (hit.Node.GetInParents<CustomDropSurface>() is { } surface)
                return surface;
        }

        return null;
    }

    public void EnsureGhostCreated(Vector2 pointer)
    {
        var editor = LogoEditor.Instance;
        var canvas = LogoMaker.Instance;
        if (draggingCopy != null || editor?.MotifChoicePrefab == null || canvas?.MotifsContainer == null)
            return;
        var ghost = Scene.Instantiate(editor.MotifChoicePrefab, canvas.MotifsContainer);
        ghost.Name = "Ghost";
        ghost.LocalScale = Vector3.One;
        if (ghost.Get<Image>() is { } image && Get<Image>() is { } mine)
        {
            image.Picture = mine.Picture;
            image.Color = Selectable.RestingColor(mine);
        }

        SetTransformToDragVisualPosition(ghost, pointer);
        HitsOff(ghost);
        draggingCopy = ghost;
    }

    /// <summary>The ghost becomes a motif of the logo where it was let go.</summary>
    public static void CreateClone(Node ghost, CustomDropSurface surface)
    {
        ghost.Name = "Motif";
        if (ghost.Get<ItemDraggable>() is { } drag)
        {
            drag.fromEditor = false;
            drag.cloneOnDrag = false;
        }

        ghost.Get<AddMotifOnClick>()?.Destroy();
        if (ghost.Parent != surface.Container)
            ghost.SetParent(surface.Container, keepWorld: true);
        HitsOn(ghost);
        LogoMaker.Instance?.AddMotif(ghost);
    }

    private ScrollView? ScrollList() => parentScrollRect ??= Node.Parent?.GetInParents<ScrollView>();

    private static void HitsOff(Node node) => SetHits(node, false);

    private static void HitsOn(Node node) => SetHits(node, true);

    private static void SetHits(Node node, bool on)
    {
        if (node.Get<Graphic>() is { } g)
            g.HitTarget = on;
    }
}
