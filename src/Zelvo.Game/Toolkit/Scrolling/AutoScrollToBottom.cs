using System.Collections;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Scrolls a list to its bottom once the layout of the next frame has settled.</summary>
public sealed class AutoScrollToBottom : Component
{
    public ScrollView? scrollRect;

    public void ScrollToBottom()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(Scroll());
    }

    private IEnumerator Scroll()
    {
        yield return null;
        yield return WaitEndOfFrame.Instance;
        if (scrollRect != null)
            scrollRect.VerticalNormalizedPosition = 0;
    }
}
