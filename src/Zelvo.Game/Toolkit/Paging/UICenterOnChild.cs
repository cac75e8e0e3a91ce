using System.Collections;
using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>
/// Centre-on-child with page dots: the dot of the centred page plays its tweens forward, the others backward; a default
/// page can be shown one frame after the list is shown.
/// </summary>
public class UICenterOnChild : UICenterOnChildBase, ICenterOnChild
{
    /// <summary>Page to show one frame after the list is shown; -1 for none.</summary>
    public int defaultPageIndex = -1;

    public List<Label> PageDots = [];
    public Node? mContent;

    public int CurrentSelectedIndex => closestIndex;

    Node ICenterOnChild.Node => mContent ?? mScrollView?.Content ?? Node;

    Action? ICenterOnChild.onFinished
    {
        get => onFinished == null ? null : new Action(onFinished);
        set => onFinished = value == null ? null : new KitHelpers.SpringPanelBase.OnFinished(value);
    }

    void ICenterOnChild.CenterOn(Node child) => CenterOn(child);

    protected override void Start()
    {
        FindContent();
        HearDrags();
        Recenter();
        // Recentring cancels the step the first showing queued; queue it again so the first opening shows the default page.
        if (defaultPageIndex >= 0)
            StartRoutine(SetDefaultPage());
    }

    protected void FindContent()
    {
        mScrollView ??= Node.GetInParents<Zelvo.Engine.Controls.ScrollView>();
        mContent = mScrollView?.Content;
    }

    protected override void OnShown()
    {
        HearDrags();
        Referesh();
    }

    public void Referesh()
    {
        if (mScrollView != null)
            Recenter();
        StartRoutine(SetDefaultPage());
    }

    public override void Recenter()
    {
        if (mScrollView == null || mContent == null || mContent.ChildCount == 0)
            return;
        closestIndex = 0;
        var closest = Nearest(mContent, mScrollView.Viewport.WorldPosition);
        SelectPageDot();
        CenterOn(closest);
    }

    public void SelectPageDot()
    {
        for (var i = 0; i < PageDots.Count; i++)
        {
            var dot = PageDots[i];
            if (dot == null || !dot.IsAlive)
                continue;
            var forward = i == closestIndex;
            foreach (var tween in dot.Node.GetAllInChildren<UITweener>())
                tween.Play(forward);
        }
    }

    public IEnumerator SetDefaultPage()
    {
        yield return null;
        if (defaultPageIndex < 0 || mContent == null)
            yield break;
        if (defaultPageIndex < mContent.ChildCount)
        {
            CenterOn(mContent.GetChild(defaultPageIndex));
            closestIndex = defaultPageIndex;
            SelectPageDot();
        }
        else
        {
            Engine.Log.Error("UI", "Index is out of range for Default Page");
        }
    }
}
