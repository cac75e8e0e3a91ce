using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Hides this node's parent, from a button or an animation event.</summary>
public sealed class DisableParent : Component
{
    public void OnDisableParent() => Node.Parent?.SetActive(false);
}
