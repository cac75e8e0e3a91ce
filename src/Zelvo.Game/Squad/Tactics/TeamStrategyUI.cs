/*
 * Carries one strategy between the controller and its sliders. A slider change goes out as a name
 * and value and is followed by a save; a strategy handed to OnObjectChange comes in and sets
 * slider ranges, positions and the preset label. The names used as keys in Sliders tie both paths
 * together.
 */
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The preset's name and the five sliders of the strategy.</summary>
public sealed class TeamStrategyUI : BaseView<TeamStrategySeperated>
{
    public TacticController? m_Controller;
    public Label? TeamStrategyLabel;
    public readonly Dictionary<string, TacticSlider> Sliders = [];
    public TeamStrategySeperated? teamStrategySeperated;

    public TacticSlider? AttdefSlider => Sliders.GetValueOrDefault("attdef");

    public TacticSlider? DeflineSlider => Sliders.GetValueOrDefault("defline");

    public TacticSlider? PlsupportSlider => Sliders.GetValueOrDefault("plsupport");

    public TacticSlider? PressingSlider => Sliders.GetValueOrDefault("pressing");

    public TacticSlider? SuprangeSlider => Sliders.GetValueOrDefault("suprange");

    /// <summary>
    /// Assigning here is ignored; the controller is set through m_Controller.
    /// </summary>
    public override BaseController? Controller { get => m_Controller; set { } }

    protected override void Start()
    {
        // Runs over the dictionary once, so a slider added after Start gets no handler.
        foreach (var (name, slider) in Sliders)
        {
            slider.Changed += value =>
            {
                m_Controller?.SetSliderValue(name, value);
                m_Controller?.SaveTeamstrategy();
            };
        }
    }

    /// <summary>
    /// A repaint only shows the strategy: setting the bars never writes back into it, though a bar that had to move
    /// still arms the save so the server gets the shown values.
    /// </summary>
    public override void OnObjectChange(object? data)
    {
        if (data is not TeamStrategySeperated strategy)
            return;
        teamStrategySeperated = strategy;
        var preset = StrategiesConstraint.For(strategy.strategy);
        // Ranges come from the preset, so when none is found the bars keep their earlier ranges
        // and positions and no save is armed.
        if (preset != null)
        {
            var moved = false;
            foreach (var name in StrategySliders.Names)
            {
                if (!Sliders.TryGetValue(name, out var slider))
                    continue;
                slider.MinValue = StrategySliders.Min(preset, name);
                slider.MaxValue = StrategySliders.Max(preset, name);
                var value = StrategySliders.Get(strategy, name);
                // Compared before the assignment below, which would hide the difference. A bar at
                // 40 given 55 sets moved, and later bars that already match leave it true.
                moved |= slider.MidValue != value;
                slider.MidValue = value;
            }

            if (moved)
                m_Controller?.SaveTeamstrategy();
        }

        if (TeamStrategyLabel != null)
            TeamStrategyLabel.Text = preset?.text ?? TranslateHelper.customized;
    }
}
