using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Hooks a component's click handler to the button on its node, once, as the layout would.</summary>
internal static class ClickWiring
{
    public static void OnButton(Component owner, Action onClick) => owner.Node.Get<Button>()?.OnClick.Wire(onClick);
}
