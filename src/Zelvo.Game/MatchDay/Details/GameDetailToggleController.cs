using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The details popup's tab bar: a radio group that always keeps one tab on and goes back to its default tab each
/// time the bar is shown, so a popup opened for another match starts on its first page. The pages are shown and
/// hidden by the tabs' own (layout) handlers.
/// </summary>
public sealed class GameDetailToggleController : Component
{
    public List<Toggle> toggles = [];
    public Toggle? defaultToggle;
    public bool forceTextColorByToggleState = true;
    public Color selectedTextColor = Color.White;
    public Color normalTextColor = Color.Black;

    private bool _ignoreLogic;
    private Toggle? _currentToggle;

    public Toggle? CurrentToggle => _currentToggle;

    protected override void OnShown()
    {
        if (toggles.Count == 0)
            return;
        defaultToggle ??= toggles[0];
        foreach (var toggle in toggles)
            toggle.OnValueChanged.ClearRuntime();
        ResetToDefaultWithNotify();
        foreach (var toggle in toggles)
        {
            var t = toggle;
            t.OnValueChanged.Listen(_ => OnToggleChanged(t));
        }

        SyncTextColors();
    }

    protected override void LateUpdate() => SyncTextColors();

    public void ResetToDefaultWithNotify() => TurnAll(defaultToggle);

    /// <summary>Turns every tab off and leaves none current.</summary>
    public void ForceTurnOffAll() => TurnAll(null);

    private void TurnAll(Toggle? on)
    {
        _currentToggle = on;
        var groups = toggles.Select(t => t.Group).OfType<ToggleGroup>().Distinct().ToList();
        var allowed = groups.Select(g => g.AllowSwitchOff).ToList();
        foreach (var g in groups)
            g.AllowSwitchOff = true;
        _ignoreLogic = true;
        foreach (var toggle in toggles.Where(t => t.IsOn && t != on))
            toggle.IsOn = false;
        if (on != null)
        {
            // Already on: tell its listeners all the same, so its page is shown again.
            if (on.IsOn)
                on.Notify();
            else
                on.IsOn = true;
        }

        _ignoreLogic = false;
        for (var i = 0; i < groups.Count; i++)
            groups[i].AllowSwitchOff = allowed[i];
        SyncTextColors();
    }

    public void OnToggleChanged(Toggle toggle)
    {
        if (_ignoreLogic)
            return;
        _ignoreLogic = true;
        if (!toggle.IsOn && !toggles.Any(t => t.IsOn))
        {
            toggle.IsOn = true;
            _currentToggle = toggle;
        }
        else if (toggle.IsOn && toggle != _currentToggle)
        {
            _currentToggle = toggle;
            foreach (var other in toggles.Where(t => t != toggle && t.IsOn))
                other.IsOn = false;
        }

        _ignoreLogic = false;
        SyncTextColors();
    }

    public void SyncTextColors()
    {
        if (!forceTextColorByToggleState)
            return;
        foreach (var toggle in toggles)
        {
            if (toggle.Node.GetAllInChildren<Label>(true).FirstOrDefault() is { } label)
                label.Color = toggle.IsOn ? selectedTextColor : normalTextColor;
        }
    }
}
