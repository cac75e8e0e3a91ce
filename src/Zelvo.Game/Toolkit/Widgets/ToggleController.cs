using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>
/// Radio logic over a list of toggles: at most one on and always one on. Each showing resets the choice to the
/// default, after dropping every listener code added to the toggles (the layout's wired ones stay).
/// </summary>
public sealed class ToggleController : Component
{
    public List<Toggle> toggles = [];
    public Toggle? defaultToggle;
    private bool _ignoreLogic;

    protected override void OnShown()
    {
        TakeDefault();
        Log.Info("toggle co controller on : " + Node.Name);
        foreach (var toggle in toggles)
        {
            toggle.OnValueChanged.ClearRuntime();
            toggle.IsOn = toggle == defaultToggle;
            var t = toggle;
            toggle.OnValueChanged.Listen(on => Changed(t, on));
        }
    }

    private void TakeDefault()
    {
        if (defaultToggle == null && toggles.Count > 0)
            defaultToggle = toggles[0];
    }

    private void Changed(Toggle t, bool on)
    {
        if (_ignoreLogic)
            return;
        if (on)
        {
            foreach (var other in toggles)
            {
                if (other != t)
                    other.IsOn = false;
            }
        }
        else if (!toggles.Any(x => x.IsOn))
        {
            t.IsOn = true;
        }
    }

    public void ForceTurnOffAll() => WithGroupsOpen(() =>
    {
        foreach (var t in toggles)
            t.IsOn = false;
    });

    public void ResetToDefaultToggle()
    {
        if (toggles.Count == 0)
            return;
        TakeDefault();
        if (defaultToggle == null)
        {
            Log.Info("Default Toggle Is null!");
            return;
        }

        WithGroupsOpen(() =>
        {
            foreach (var t in toggles)
                t.SetIsOnWithoutNotify(false);
            defaultToggle.IsOn = true;
        });
    }

    /// <summary>Lets every group of the toggles switch off and the controller's own rule rest while an action runs.</summary>
    private void WithGroupsOpen(Action action)
    {
        var groups = toggles.Select(t => t.Group).OfType<ToggleGroup>().Distinct().Select(g => (g, g.AllowSwitchOff)).ToList();
        foreach (var (g, _) in groups)
            g.AllowSwitchOff = true;
        _ignoreLogic = true;
        try
        {
            action();
        }
        finally
        {
            _ignoreLogic = false;
            foreach (var (g, allow) in groups)
            {
                if (g.IsAlive)
                    g.AllowSwitchOff = allow;
            }
        }
    }
}
