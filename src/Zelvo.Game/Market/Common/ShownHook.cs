using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Market.Common;

/// <summary>Runs a page's repaint each time its node comes on screen.</summary>
public sealed class ShownHook(Action shown) : Component
{
    protected override void OnShown() => shown();
}
