using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Hides a tooltip node while this component is shown, and shows it again when this one is hidden.</summary>
public sealed class tooltipsToggle : Component
{
    public Node? tooltip;

    protected override void OnShown() => tooltip?.SetActive(false);

    protected override void OnHidden() => tooltip?.SetActive(true);
}
