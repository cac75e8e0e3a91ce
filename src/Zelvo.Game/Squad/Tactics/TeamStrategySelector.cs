using System.Collections;
using Zelvo.Core.Api.Tactics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Pickers;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The preset picker: a wheel of the five presets that opens on the drawn one and applies the confirmed one.</summary>
public sealed class TeamStrategySelector : Component
{
    public TacticController? tactics;
    public TeamStrategyUI? teamStrategy;
    public Node? strategySelection;
    public ListPiker? strategyList;

    protected override void Start() => RefreshStrategyTexts();

    /// <summary>Shows the presets' names in the language now chosen.</summary>
    public void RefreshStrategyTexts()
    {
        if (strategyList != null)
            SnapWheel.Fill(strategyList, StrategiesConstraint.Strategies.Select(s => s.text ?? "").ToList(), i => "Preset" + i);
    }

    public int SelectedIndex => strategyList?.CurrentIndex ?? 0;

    public void ShowStarategy()
    {
        strategySelection?.SetActive(true);
        var index = StrategiesConstraint.For(teamStrategy?.teamStrategySeperated?.strategy) is { } preset ? (int)preset.strategyType : 0;
        StartRoutine(ShowDefaultLater(index));
    }

    /// <summary>The wheel is laid out a frame after it is shown; only then can it glide onto an entry.</summary>
    private IEnumerator ShowDefaultLater(int index)
    {
        yield return null;
        strategyList?.SetDefaultItem(index);
    }

    public void OnClick()
    {
        Sfx.Play(s => s.okSFX);
        strategySelection?.SetActive(false);
        var index = SelectedIndex;
        var preset = StrategiesConstraint.Strategies.FirstOrDefault(s => (int)s.strategyType == index);
        if (preset != null)
            tactics?.SelectStrategy(preset);
    }
}
