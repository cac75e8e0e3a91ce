using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>A pager on the content itself: each page is a label that is also its own page dot.</summary>
public sealed class CenterOnChildAutoFill : UICenterOnChild
{
    /// <summary>Page to centre on when it starts; negative for none.</summary>
    public int dotIndex;

    public int DotIndex
    {
        set
        {
            dotIndex = value;
            if (PageDots.Count > 0)
                CenterOn(PageDots[dotIndex].Node);
        }
    }

    protected override void Start()
    {
        FindContent();
        HearDrags();
        PageDots = [];
        foreach (var child in Node.Children)
            PageDots.Add(child.Get<Label>() ?? throw new InvalidOperationException($"{child.Path} has no label to serve as its page dot."));
        Recenter();
        if (dotIndex >= 0)
            CenterOn(PageDots[dotIndex].Node);
    }
}
