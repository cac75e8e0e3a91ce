using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The badge-view toggle of the tactics page: condition and form, or the rating.</summary>
public sealed class ShowAndHide : Component
{
    public PlayerTacticsUI? playerTactic;
    public bool CanShow;

    public void OnClick()
    {
        CanShow = !CanShow;
        playerTactic?.ForMCButton(CanShow);
        if (Node.Get<Box>() is { } back)
            back.Color = CanShow ? Theme.Colors.Selected : Theme.Colors.Quiet;
    }
}
