using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// An on/off control. <see cref="OnValueChanged"/> hears every real change, whether the player or code made it, also
/// from inside its own listeners. In a group that keeps one on, clicking the tab that is on tells it again.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Node? checkmark;
    private ToggleGroup? group;

    public ControlEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Tells the listeners the current state, changed or not, shown or hidden.</summary>
    public void Notify() => OnValueChanged.Invoke(isOn);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // A group that keeps one on refuses to lose its last one.
        if (!value && group is { AllowSwitchOff: false } g && !g.AnyOtherOn(this))
            return;
        isOn = value;
        ShowState();
        if (value)
            group?.TurnOthersOff(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowState() => checkmark?.SetActive(isOn);

    protected internal override void Awake()
    {
        base.Awake();
        ShowState();
    }

    protected internal override void OnDestroyed() => Group = null;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        if (isOn && group is { AllowSwitchOff: false })
        {
            Notify();
            return;
        }

        IsOn = !isOn;
    }
}
