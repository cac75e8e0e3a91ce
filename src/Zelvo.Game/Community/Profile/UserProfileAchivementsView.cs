/*
 * Fills six trophy labels and a rank chart from a loaded profile. Bind comes first and finds the
 * labels, the chart and the notice by node name; OnObjectChange then writes the counts and passes
 * the ranking to RedrawChart, which replaces the chart's series and dates. Labels or a notice that
 * Bind did not find stay null and are skipped, while a missing chart is created.
 */
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Community.Profile;

/// <summary>The six trophy counts and the club's rank over time: one red line with a circle on each point, rank 1 on top.</summary>
public sealed class UserProfileAchivementsView : Component
{
    public Label? Knockout, LeagueFirstPlace, LeagueFriendly, LeagueSecondPlace, LeagueThirdPlace, LeagueWinnerOfWinner;
    public LineChart? chart;
    public LineChart.Series? serie;
    public int m_DataNum;

    /// <summary>Shown over the chart while the club has no rank history.</summary>
    public Node? EmptyNotice;

    public void Bind(Node root)
    {
        // Each node is looked up under its field's own name, so renaming a field also changes the
        // node searched for, and the label stays null if the layout is not renamed with it.
        Label? Count(string name) => root.FindDeep(name)?.FindDeep("Count")?.Get<Label>();
        (Knockout, LeagueFirstPlace, LeagueFriendly) = (Count(nameof(Knockout)), Count(nameof(LeagueFirstPlace)), Count(nameof(LeagueFriendly)));
        (LeagueSecondPlace, LeagueThirdPlace, LeagueWinnerOfWinner) = (Count(nameof(LeagueSecondPlace)), Count(nameof(LeagueThirdPlace)), Count(nameof(LeagueWinnerOfWinner)));
        chart = root.FindDeep("Plot")?.Get<LineChart>();
        EmptyNotice = root.FindDeep("NoRank");
    }

    public void OnObjectChange(UserprofileData? data)
    {
        // Null data leaves the counts and the chart of the last profile as they are.
        if (data == null)
            return;
        // A profile without a team gets the defaults of a new TeamStatics, so the labels do not
        // keep the last club's counts.
        var info = data.Team?.info ?? new TeamStatics();
        foreach (var (label, count) in new[]
                 {
                     (Knockout, info.knockout), (LeagueFirstPlace, info.league_first_place), (LeagueFriendly, info.league_friendly),
                     (LeagueSecondPlace, info.league_second_place), (LeagueThirdPlace, info.league_third_place),
                     (LeagueWinnerOfWinner, info.league_winner_of_winner),
                 })
        {
            if (label != null)
                label.Text = UserProfileMainInfoView.Number(count);
        }

        RedrawChart(data.Userranking ?? []);
    }

    public void RedrawChart(RankingChartItem[] points)
    {
        chart ??= NewChart();
        m_DataNum = points.Length;
        // One value per item in array order: index i here is the same point as index i in the
        // categories set below.
        serie = new LineChart.Series(points.Select(p => (float)p.rank).ToArray(), Theme.Colors.Danger);
        chart.Lines = [serie];
        chart.Categories = Labels(points);
        EmptyNotice?.SetActive(points.Length == 0);
    }

    public static LineChart NewChart() => new()
    {
        GuideColor = Theme.Colors.Line,
        LabelColor = Theme.Colors.Muted,
        LabelSize = Theme.Type.Smallest,
        Inverted = true,
    };

    /// <summary>Dates under the first, middle and last points only, so that they never run into each other.</summary>
    public static string[] Labels(RankingChartItem[] points)
    {
        var all = TeamChartView.Labels(points, Texts.Language);
        // Seven points keep 0, 3 and 6. Two points give 0, 0 and 1, and the set merges the repeat.
        // With no points the indices match nothing, as there are no labels to go through.
        var keep = new HashSet<int> { 0, (points.Length - 1) / 2, points.Length - 1 };
        // Dropped dates become blanks instead of being removed, so the kept ones stay under their
        // own points.
        return all.Select((label, i) => keep.Contains(i) ? label : "").ToArray();
    }
}
