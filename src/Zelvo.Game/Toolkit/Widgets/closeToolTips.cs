/*
 * Wires a button press to OnClick in Awake; the press hides the tooltip only while one is visible.
 */
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Closes the kit's tooltip when clicked.</summary>
public sealed class closeToolTips : Component
{
    protected override void Awake() => ClickWiring.OnButton(this, OnClick);

    public void OnClick()
    {
        if (UITooltip.IsVisible)
            UITooltip.Hide();
    }
}
