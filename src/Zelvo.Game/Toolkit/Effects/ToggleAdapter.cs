using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>The engine's toggle as the colour fade sees it.</summary>
public sealed class ToggleAdapter(Toggle toggle) : IToggle
{
    public Node Node => toggle.Node;
    public bool isOn { get => toggle.IsOn; set => toggle.IsOn = value; }
    public void AddValueChangedListener(Action<bool> listener) => toggle.OnValueChanged.Listen(listener);
}
