using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// Lets press, drag, wheel and pan notices of a widget scroll a scroll view found above it, by moving the view's
/// normalised position. A node takes these notices or the scroll view's own pointer drags, never both.
/// </summary>
public class UIDragScrollViewBase : Component
{
    public ScrollView? scrollView;
    public ScrollView? draggablePanel;
    protected Node? mTrans;
    protected ScrollView? mScroll;
    protected bool mAutoFind;
    protected bool mStarted;

    protected override void OnShown()
    {
        mTrans = Node;
        if (scrollView == null && draggablePanel != null)
        {
            scrollView = draggablePanel;
            draggablePanel = null;
        }

        if (mStarted && (mAutoFind || mScroll == null))
            FindScrollView();
    }

    protected override void Start()
    {
        mStarted = true;
        FindScrollView();
    }

    protected void FindScrollView()
    {
        var found = Node.GetInParents<ScrollView>();
        if (scrollView == null || (mAutoFind && found != scrollView))
        {
            scrollView = found;
            mAutoFind = true;
        }
        else if (scrollView == found)
        {
            mAutoFind = true;
        }

        mScroll = scrollView;
    }

    protected override void OnHidden() => mScroll = null;

    public virtual void OnPress(bool pressed)
    {
        if (mAutoFind && mScroll != scrollView)
        {
            mScroll = scrollView;
            mAutoFind = false;
        }

        if (!pressed && scrollView != null && IsActiveAndEnabled && mAutoFind)
        {
            scrollView = Node.GetInParents<ScrollView>();
            mScroll = scrollView;
        }
    }

    /// <summary>Moves the view by a screen delta divided by the content's size delta; an axis of size 0 does not move.</summary>
    public virtual void OnDrag(Vector2 delta)
    {
        if (scrollView?.Content is not { } content || !IsActiveAndEnabled)
            return;
        var size = content.SizeDelta;
        if (scrollView.Vertical && size.Y != 0)
            scrollView.VerticalNormalizedPosition = Math.Clamp(scrollView.VerticalNormalizedPosition + delta.Y / size.Y, 0, 1);
        if (scrollView.Horizontal && size.X != 0)
            scrollView.HorizontalNormalizedPosition = Math.Clamp(scrollView.HorizontalNormalizedPosition + delta.X / size.X, 0, 1);
    }

    public virtual void OnScroll(float delta)
    {
        if (scrollView == null || !IsActiveAndEnabled)
            return;
        if (scrollView.Vertical)
            scrollView.VerticalNormalizedPosition = Math.Clamp(scrollView.VerticalNormalizedPosition + delta * 0.1f, 0, 1);
        if (scrollView.Horizontal)
            scrollView.HorizontalNormalizedPosition = Math.Clamp(scrollView.HorizontalNormalizedPosition + delta * 0.1f, 0, 1);
    }

    public virtual void OnPan(Vector2 delta)
    {
        if (scrollView == null || !IsActiveAndEnabled)
            return;
        OnDrag(delta);
    }
}
