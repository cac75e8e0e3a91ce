using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Tutorial;

/// <summary>Three presses on the skip area within two seconds open the skip prompt.</summary>
public sealed class ShowSkipStep : Component
{
    public Node? SkipDialog;
    public int ClickCount;

    public void OnClick()
    {
        ClickCount++;
        if (ClickCount > 2)
        {
            SkipDialog?.SetActive(true);
            ClickCount = 0;
        }

        Invoke(ResetClicks, 2);
    }

    public void ResetClicks() => ClickCount = 0;
}
