using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Hides a node when clicked.</summary>
public sealed class CloseButton : Component
{
    public Node? Me;

    public void OnClick() => Me?.SetActive(false);
}
