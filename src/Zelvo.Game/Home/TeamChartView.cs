using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Home;

/// <summary>The manager's rank over time as a line, rank 1 on top, dated in the reader's calendar.</summary>
public sealed class TeamChartView : HomeView<RankingChartItem[]>
{
    /// <summary>At most this many dates are written under the chart, so they never overlap.</summary>
    public const int MaxLabels = 5;

    public const string FontSizeWarning = "Warning: Font size for X-Axis or Y-Axis is not set. Ensure fontSize is configured for both axes.";

    public LineChart? chart;
    public LineChart.Series? serie;
    public Node? Empty;
    public int m_DataNum;

    protected override void Awake()
    {
        base.Awake();
        CheckFontSizeWarning();
    }

    /// <summary>Warns when the chart's date labels have no size, which would leave the axis unreadable.</summary>
    public bool CheckFontSizeWarning()
    {
        if (chart is { LabelSize: > 0 })
            return true;
        Zelvo.Core.Helpers.Log.Warning(FontSizeWarning);
        return false;
    }

    public override void OnObjectChange(object? data) => RedrawChart(data as RankingChartItem[]);

    public void RedrawChart(RankingChartItem[]? points)
    {
        if (chart == null)
            return;
        var items = points ?? [];
        m_DataNum = items.Length;
        Empty?.SetActive(items.Length == 0);
        chart.Inverted = true;
        chart.LabelSize = Theme.Type.Smallest;
        serie = new LineChart.Series(items.Select(p => (float)p.rank).ToArray(), Theme.Colors.Action);
        chart.Lines = items.Length == 0 ? [] : [serie];
        chart.Categories = Labels(items, Texts.Language);
    }

    /// <summary>
    /// A date under every few points: Persian dates in Persian digits for Farsi, the date in figures for Arabic (an
    /// English month name would be out of place there), else "Jan 05, 2024".
    /// </summary>
    public static string[] Labels(IReadOnlyList<RankingChartItem> items, string language)
    {
        var every = Math.Max(1, (int)Math.Ceiling(items.Count / (double)MaxLabels));
        var farsi = string.Equals(language, "farsi", StringComparison.OrdinalIgnoreCase);
        var arabic = string.Equals(language, "arabic", StringComparison.OrdinalIgnoreCase);
        return items.Select((p, i) =>
        {
            if (i % every != 0)
                return "";
            var time = p.time.ToString(CultureInfo.InvariantCulture);
            return farsi ? UnixTimeLabelFormatter.ToJalaliLabelFromUnixString(time)
                : arabic ? UnixTimeLabelFormatter.ToGregorianFiguresFromUnixString(time)
                : UnixTimeLabelFormatter.ToGregorianLabelFromUnixString(time);
        }).ToArray();
    }
}
