using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Clicks another node's button once each time this one is clicked; it adds no listener of its own.</summary>
public sealed class SendClick : Component
{
    public Node? obj;

    protected override void Awake() => ClickWiring.OnButton(this, OnClick);

    public void OnClick()
    {
        if (obj is { IsAlive: true } target)
            UIEvents.SendClick(target);
    }
}
