using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The chart page's skill bars: picking one shows its history; the first general skill is picked last.</summary>
public sealed class PlayerTrainigProgressUI : PlayerInfoView<UserPlayer>
{
    public ProgressUI?[] skills = [];
    public ProgressUI?[] GeneralSkills = [];
    public Label? PlayerName;
    public Label? ShirtNumber;
    public UserplayerTrainningChartView? Chart;

    public override void OnObjectChange(UserPlayer data)
    {
        Fill(skills, data.SpecialSkills, data);
        Fill(GeneralSkills, data.GeneralSkills, data);
        // Both groups pick their first bar, the general one last, so the chart ends on it and only it stays lit.
        Pick(skills);
        Pick(GeneralSkills);
        foreach (var bar in skills)
            bar?.SetSelectionVisual(false);
        if (GeneralSkills.Length > 0)
            GeneralSkills[0]?.SetSelectionVisual(true);
    }

    private void Fill(ProgressUI?[] bars, List<PlayerSpecialSkill> values, UserPlayer data)
    {
        for (var i = 0; i < bars.Length && i < values.Count; i++)
        {
            if (bars[i] is not { } bar)
                continue;
            if (bar.selectedBack?.Get<Graphic>() is { } back)
                back.Color = data.PositionColor.WithAlpha(0.25f);
            bar.SetData(values[i]);
            bar.onClick -= ChartSkill;
            bar.onClick += ChartSkill;
        }
    }

    private void ChartSkill(string key) => Chart?.SetSelectedSkill(key);

    private static void Pick(ProgressUI?[] bars)
    {
        if (bars.Length == 0 || bars[0] is not { } first)
            return;
        foreach (var bar in bars)
            bar?.SetSelectionVisual(false);
        first.SetSelectionVisual(true);
        first.Select(true);
    }
}
