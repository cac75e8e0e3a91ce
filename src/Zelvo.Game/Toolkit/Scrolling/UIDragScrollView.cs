using System.Numerics;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// For a widget that drives several scroll views of different directions: the first drag of a press picks the axis, and
/// only the view that moves on that axis follows until release.
/// </summary>
public class UIDragScrollView : UIDragScrollViewBase
{
    public bool isVerticalDraging;
    public bool isFirstDragging = true;
    public bool isTwisted;

    protected override void Start()
    {
        mStarted = true;
        FindScrollView();
        isTwisted = Node.GetAll<UIDragScrollView>().Count() > 1;
    }

    public override void OnPress(bool pressed)
    {
        if (mAutoFind && mScroll != scrollView)
        {
            mScroll = scrollView;
            mAutoFind = false;
        }

        if (pressed)
            return;
        if (scrollView != null && IsActiveAndEnabled && mAutoFind && Node.GetInParents<Zelvo.Engine.Controls.ScrollView>() is { } found)
        {
            scrollView = found;
            mScroll = found;
        }

        isFirstDragging = true;
        if (scrollView != null)
            scrollView.Enabled = true;
    }

    public override void OnDrag(Vector2 delta)
    {
        if (scrollView == null || !IsActiveAndEnabled)
            return;
        var both = scrollView.Horizontal && scrollView.Vertical;
        if (!both && isTwisted)
        {
            if (isFirstDragging)
            {
                isFirstDragging = false;
                isVerticalDraging = !(Math.Abs(delta.X) > Math.Abs(delta.Y));
            }

            scrollView.Enabled = isVerticalDraging ? scrollView.Vertical : scrollView.Horizontal;
        }

        base.OnDrag(delta);
    }
}
