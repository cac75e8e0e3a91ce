/*
 * Draws the training history of one skill as a line over dated labels. The data and the chosen
 * skill arrive separately and in either order, through OnObjectChange and setAbility; each is
 * stored and followed by Redraw, which builds the chart from both. Until both are there, the
 * no-data node is shown in place of the chart.
 */
using System.Globalization;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The history line of one chosen skill; a skill the server has no history for says so instead.</summary>
public sealed class UserplayerTrainningChartView : PlayerInfoView<Dictionary<string, PlayerTrainingChart[]>>
{
    public static readonly Color LineColor = new(1, 0, 0, 1);

    public LineChart? chart;
    public Node? NoTrainData;
    public Dictionary<string, PlayerTrainingChart[]>? chartDict;
    public string? ability;
    public string? selectedSkill;

    public override void OnObjectChange(Dictionary<string, PlayerTrainingChart[]> data)
    {
        chartDict = data;
        Redraw();
    }

    public void setAbility(string? key)
    {
        ability = key;
        Redraw();
    }

    /// <summary>
    /// Redraws through setAbility, which called alone leaves selectedSkill as it was.
    /// </summary>
    public void SetSelectedSkill(string? key)
    {
        selectedSkill = key;
        setAbility(key);
    }

    /// <summary>True while the chart shows a line (an empty one for a skill without points).</summary>
    public bool ShowsChart => chart != null && chart.Node.ActiveInHierarchy;

    private void Redraw()
    {
        NoTrainData?.SetActive(false);
        if (chart == null)
            return;
        // Emptied before the lookup, so a skill without history keeps nothing of the last one
        // drawn.
        chart.Lines = [];
        chart.Categories = [];
        chart.Node.SetActive(true);
        Log.Info(ability ?? "", nameof(UserplayerTrainningChartView));
        if (chartDict == null || string.IsNullOrEmpty(ability) || !chartDict.TryGetValue(ability, out var points))
        {
            // Logged only once data has come; before that a missing skill says nothing about the
            // server.
            if (chartDict != null)
                Log.Info("no train data for this ability.", nameof(UserplayerTrainningChartView));
            NoTrainData?.SetActive(true);
            chart.Node.SetActive(false);
            return;
        }

        var farsi = (Texts.Language ?? "").ToLowerInvariant() == "farsi";
        var labels = new List<string>();
        var values = new List<float>();
        // A null array counts as no points and gives an empty line, not the no-data node. Labels
        // and values grow together, so each value keeps its date.
        foreach (var point in points ?? [])
        {
            var time = point.time.ToString(CultureInfo.InvariantCulture);
            labels.Add(farsi ? UnixTimeLabelFormatter.ToJalaliLabelFromUnixString(time) : UnixTimeLabelFormatter.ToGregorianLabelFromUnixString(time));
            values.Add(point.newvalue);
        }

        chart.Categories = labels;
        chart.Lines = [new LineChart.Series(values, LineColor)];
    }
}
