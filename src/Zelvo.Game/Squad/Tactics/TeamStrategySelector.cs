using Zelvo.Core.Api.Tactics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The preset picker: opens on the drawn preset and applies the confirmed one.</summary>
public sealed class TeamStrategySelector : Component
{
    public TacticController? tactics;
    public TeamStrategyUI? teamStrategy;
    public Node? strategySelection;
    public readonly List<Box> Entries = [];
    public readonly List<Label> EntryLabels = [];
    public int SelectedIndex;

    protected override void Awake() => RefreshStrategyTexts();

    public void RefreshStrategyTexts()
    {
        for (var i = 0; i < EntryLabels.Count && i < StrategiesConstraint.Strategies.Count; i++)
            EntryLabels[i].Text = StrategiesConstraint.Strategies[i].text ?? "";
    }

    public void ShowStarategy()
    {
        strategySelection?.SetActive(true);
        if (StrategiesConstraint.For(teamStrategy?.teamStrategySeperated?.strategy) is { } preset)
            Pick((int)preset.strategyType);
    }

    public void Pick(int index)
    {
        SelectedIndex = index;
        for (var i = 0; i < Entries.Count; i++)
            Entries[i].Color = i == index ? Theme.Colors.Selected : Theme.Colors.Row;
    }

    public void OnClick()
    {
        Sfx.Play(s => s.okSFX);
        strategySelection?.SetActive(false);
        var preset = StrategiesConstraint.Strategies.FirstOrDefault(s => (int)s.strategyType == SelectedIndex);
        if (preset != null)
            tactics?.SelectStrategy(preset);
    }
}
