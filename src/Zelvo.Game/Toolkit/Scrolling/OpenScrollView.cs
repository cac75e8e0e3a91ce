using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>A button that shows a scroll view and its page at once, and the page's grid a second later.</summary>
public sealed class OpenScrollView : Component
{
    public Node? ScrollView;
    public Node? TrainerGrid;
    public Node? TrainerPage;

    public void OnClick()
    {
        ScrollView?.SetActive(true);
        TrainerPage?.SetActive(true);
        StartRoutine(ShowGrid());
    }

    private IEnumerator ShowGrid()
    {
        yield return new WaitSeconds(1);
        TrainerGrid?.SetActive(true);
    }
}
