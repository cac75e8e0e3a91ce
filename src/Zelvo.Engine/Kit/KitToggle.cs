using Zelvo.Engine.Controls;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The kit's toggle: the engine's toggle with a group NUMBER. Switching one on switches off the other live toggles of
/// that number; group 0 is no group. <see cref="list"/> holds every toggle that is shown, in the order they appeared.
/// </summary>
public class KitToggle : Toggle
{
    public static readonly List<KitToggle> list = [];

    public int group { get; set; }

    /// <summary>Whether a toggle of a group may be switched off by a click, leaving none on.</summary>
    public bool optionCanBeNone { get; set; }

    public KitToggle()
    {
        OnValueChanged.Wire(on =>
        {
            if (on)
                SwitchOthersOff();
        });
    }

    public bool value { get => IsOn; set => IsOn = value; }

    public static KitToggle? GetActiveToggle(int group) =>
        list.FirstOrDefault(t => t.group == group && t.IsOn && t.IsAlive);

    private void SwitchOthersOff()
    {
        if (group == 0)
            return;
        foreach (var t in list.ToArray())
        {
            if (t != this && t.group == group && t.IsOn)
                t.IsOn = false;
        }
    }

    public override void OnPointerClick(Input.PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        if (IsOn && group != 0 && !optionCanBeNone)
            return;
        base.OnPointerClick(e);
    }

    protected internal override void OnShown()
    {
        base.OnShown();
        list.RemoveAll(t => !t.IsAlive);
        if (!list.Contains(this))
            list.Add(this);
    }

    protected internal override void OnHidden()
    {
        base.OnHidden();
        list.Remove(this);
    }

    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        list.Remove(this);
    }
}
