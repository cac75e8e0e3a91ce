using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>A toggle that runs a callback each time it is switched on.</summary>
public sealed class ToggleButton : Component
{
    public string GroupName = "";
    public bool Active;
    public Action? callback;
    public Image? sprite;

    protected override void Awake() => Node.Get<Toggle>()?.OnValueChanged.Wire(OnClick);

    public void OnClick(bool isOn)
    {
        if (isOn)
            callback?.Invoke();
    }
}
