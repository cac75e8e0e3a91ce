/*
 * Passes a click on the node's button to LogoEditor.ChangeColor, looking the editor up at click
 * time; without one nothing happens.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>One colour of the editor's palette.</summary>
public sealed class ColorButton : Component
{
    public Color color;

    protected override void Awake() => (Get<Button>() ?? Node.AddComponent(new Button())).OnClick.Wire(() => LogoEditor.Instance?.ChangeColor(color));
}
