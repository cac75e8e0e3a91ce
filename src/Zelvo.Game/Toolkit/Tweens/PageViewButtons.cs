using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// A previous or next button for a centring page list; it shows only while there is a page to go to. The button marked
/// <see cref="IsNextButton"/> moves toward the lower index.
/// </summary>
public sealed class PageViewButtons : Component
{
    public ICenterOnChild? PageController;
    public bool IsNextButton;

    protected override void OnShown()
    {
        UpdateVisibility();
        if (PageController != null)
            PageController.onFinished = UpdateVisibility;
    }

    protected override void Update() => UpdateVisibility();

    public void UpdateVisibility()
    {
        if (PageController == null || Node.Get<Graphic>() is not { } widget)
            return;
        var index = PageController.closestIndex;
        widget.Enabled = IsNextButton ? index > 0 : index < PageController.Node.ChildCount - 1;
    }

    public void OnClick()
    {
        if (IsNextButton)
            PreviousPage();
        else
            NextPage();
        if (PageController != null)
            PageController.onFinished = UpdateVisibility;
    }

    public void NextPage()
    {
        if (PageController is { } pages && pages.closestIndex < pages.Node.ChildCount - 1)
            pages.CenterOn(pages.Node.GetChild(pages.closestIndex + 1));
    }

    public void PreviousPage()
    {
        if (PageController is { } pages && pages.closestIndex > 0)
            pages.CenterOn(pages.Node.GetChild(pages.closestIndex - 1));
    }
}
