using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.DragDrop;

/// <summary>Shows one list of nodes and hides another as a toggle turns on, and the reverse as it turns off.</summary>
public sealed class UUIToggledObjects : Component
{
    private Toggle? toggle;
    public List<Node?> activate = [];
    public List<Node?> deactivate = [];
    public bool stopToggleChanged;

    protected override void Awake()
    {
        toggle = Node.Get<Toggle>();
        toggle?.OnValueChanged.Listen(Toggle);
    }

    protected override void Start()
    {
        if (!stopToggleChanged && toggle != null)
            Toggle(toggle.IsOn);
    }

    public void Toggle(bool state)
    {
        foreach (var n in activate)
            n?.SetActive(state);
        foreach (var n in deactivate)
            n?.SetActive(!state);
    }

    protected override void OnDestroyed() => toggle?.OnValueChanged.Unlisten(Toggle);
}
