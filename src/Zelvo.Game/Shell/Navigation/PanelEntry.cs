using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation;

/// <summary>One navigable panel as the scene registers it.</summary>
public sealed class PanelEntry(PanelId id, Node? panel)
{
    public PanelId id { get; } = id;

    public Node? panel { get; } = panel;
}
