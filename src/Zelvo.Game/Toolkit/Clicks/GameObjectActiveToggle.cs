using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Flips its own node's active flag.</summary>
public sealed class GameObjectActiveToggle : Component
{
    public void Toggle() => Node.SetActive(!Node.ActiveSelf);
}
