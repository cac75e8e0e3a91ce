/*
 * Keeps its toggles in the order they joined and switches the others off when one goes on. Setting
 * Toggle.Group registers and unregisters; Toggle.Set asks AnyOtherOn before going off and calls
 * TurnOthersOff after going on.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, exactly one once it starts.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? FirstOn => toggles.FirstOrDefault(t => t.IsOn);

    public bool AnyOn => toggles.Any(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle))
            return;
        toggles.Add(toggle);
        // A newcomer that is on wins, and the others go off without telling their listeners.
        if (toggle.IsOn)
            TurnOthersOff(toggle, notify: false);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Any(t => t != toggle && t.IsOn);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        // Loops over a copy, since a listener may change the group meanwhile. The toggle passed
        // must already be on, or Toggle.Set would refuse to switch off the last one.
        foreach (var t in toggles.ToArray())
        {
            if (t == on || !t.IsOn)
                continue;
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Switches every toggle off, when the group allows it.</summary>
    public void SetAllOff()
    {
        if (!AllowSwitchOff)
            return;
        foreach (var t in toggles.ToArray())
            t.IsOn = false;
    }

    protected internal override void Start()
    {
        if (!AllowSwitchOff && toggles.Count > 0 && !AnyOn)
            toggles[0].IsOn = true;
    }
}
