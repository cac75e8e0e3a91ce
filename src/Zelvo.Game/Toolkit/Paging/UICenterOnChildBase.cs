using System.Collections;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>
/// Keeps one child of a scroll view's content in the middle of its viewport: after a drag it picks the nearest child
/// and glides the content there in a short straight move.
/// </summary>
public class UICenterOnChildBase : Component, IEndDragHandler
{
    public delegate void OnCenterCallback(Node? centeredObject);

    public bool centerOnTop;

    /// <summary>The glide lasts one over this many seconds.</summary>
    public float springStrength = 8;

    public OnCenterCallback? onCenter;
    public ScrollView? mScrollView;
    protected Node? mCenteredObject;

    /// <summary>Raised once when a glide has reached its target.</summary>
    public KitHelpers.SpringPanelBase.OnFinished? onFinished;

    /// <summary>The sibling index of the child last chosen or centred.</summary>
    public int closestIndex { get; set; }

    public Node? centeredObject => mCenteredObject;

    private ScrollView? heardView;

    public virtual void OnEndDrag(PointerEvent e) => AfterDrag();

    private void AfterDrag()
    {
        if (Enabled)
            Recenter();
    }

    /// <summary>A pager below its scroll view's node gets no drag notices of its own; it hears the view's drag end instead.</summary>
    protected void HearDrags()
    {
        if (mScrollView == null || mScrollView == heardView || mScrollView.Node == Node)
            return;
        heardView?.DragEnded.Unlisten(AfterDrag);
        heardView = mScrollView;
        heardView.DragEnded.Listen(AfterDrag);
    }

    protected override void OnDestroyed() => heardView?.DragEnded.Unlisten(AfterDrag);

    protected override void Start()
    {
        Recenter();
        HearDrags();
    }

    protected override void OnShown()
    {
        mScrollView ??= Node.GetInParents<ScrollView>();
        HearDrags();
        Recenter();
    }

    public virtual void Recenter()
    {
        if (!FindScrollView())
            return;
        var content = mScrollView!.Content;
        if (content == null || content.ChildCount == 0)
            return;
        var panelCenter = ReferencePoint(mScrollView.Viewport);
        var closest = Nearest(content, new Vector3(panelCenter, 0));
        CenterOn(closest, panelCenter);
    }

    /// <summary>Looks the scroll view up in the parents once; without one the component switches itself off.</summary>
    protected bool FindScrollView()
    {
        mScrollView ??= Node.GetInParents<ScrollView>();
        if (mScrollView != null)
            return true;
        Engine.Log.Warning("UI", GetType().Name + " requires ScrollRect on a parent object in order to work");
        Enabled = false;
        return false;
    }

    /// <summary>The viewport's centre, or its top-left corner with <see cref="centerOnTop"/>.</summary>
    protected Vector2 ReferencePoint(Node viewport)
    {
        var corners = viewport.WorldCorners();
        return centerOnTop ? corners[1] : (corners[0] + corners[2]) / 2;
    }

    /// <summary>The active child nearest a world point; on a tie the earlier child wins.</summary>
    protected Node? Nearest(Node content, Vector3 point)
    {
        Node? closest = null;
        var best = float.MaxValue;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.ActiveInHierarchy || child.IsDestroying)
                continue;
            var distance = Vector3.DistanceSquared(child.WorldPosition, point);
            if (distance < best)
            {
                best = distance;
                closest = child;
                closestIndex = i;
            }
        }

        return closest;
    }

    public void CenterOn(Node? target)
    {
        if (mScrollView == null)
            return;
        CenterOn(target, ReferencePoint(mScrollView.Viewport));
    }

    public void CenterOn(Node? target, Vector2 panelCenter)
    {
        var content = mScrollView?.Content;
        if (target != null && mScrollView != null && content != null)
        {
            mCenteredObject = target;
            closestIndex = target.SiblingIndex;
            var viewport = mScrollView.Viewport;
            var cp = viewport.WorldToLocal(new Vector2(target.WorldPosition.X, target.WorldPosition.Y));
            var cc = viewport.WorldToLocal(panelCenter);
            var offset = cp - cc;
            if (!mScrollView.Horizontal)
                offset.X = 0;
            if (!mScrollView.Vertical)
                offset.Y = 0;
            StopAllRoutines();
            var from = content.LocalPosition;
            StartRoutine(SmoothMove(new Vector3(from.X - offset.X, from.Y - offset.Y, from.Z)));
        }
        else
        {
            mCenteredObject = null;
        }

        onCenter?.Invoke(mCenteredObject);
    }

    private IEnumerator SmoothMove(Vector3 target)
    {
        var content = mScrollView!.Content!;
        var start = content.LocalPosition;
        var t = 0f;
        while (true)
        {
            t += Engine.Time.Delta * springStrength;
            if (t >= 1)
                break;
            content.LocalPosition = start + (target - start) * Math.Clamp(t, 0, 1);
            mScrollView.Stop();
            yield return null;
        }

        content.LocalPosition = target;
        mScrollView.Stop();
        onFinished?.Invoke();
    }
}
