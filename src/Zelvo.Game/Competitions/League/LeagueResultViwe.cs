using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Competitions.League;

/// <summary>A club of the table: its logo, place, record and recent form as coloured letters.</summary>
public sealed class LeagueResultViwe : Component
{
    public Label? win;
    public Label? loss;
    public Label? dived;
    public Label? teamName;
    public Label? Score;
    public Label? MatchesNumber;
    public Label? ranking;
    public ClubLogo? teamLogo;
    public Node? grid;

    /// <summary>Makes one form-letter cell.</summary>
    public Func<Node> revenueRow = revenueViwe.Build;

    /// <summary>The club shown, or null.</summary>
    public LeagueTableRow? Shown { get; private set; }

    /// <summary>The colour of a form letter; other characters get none.</summary>
    public static Color? FormColor(char letter) => letter switch
    {
        'W' => Color.Hex("#72C118"),
        'D' => Color.Hex("#360FD0"),
        'L' => Color.Hex("#DF2519"),
        _ => null,
    };

    public void SetData(LeagueTableRow? row, int rank)
    {
        if (row?.Leaguetable is not { } standing)
            return;
        Shown = row;
        Set(win, standing.win);
        Set(loss, standing.loss);
        Set(dived, standing.draw);
        Set(Score, standing.points);
        Set(MatchesNumber, standing.play);
        Set(ranking, rank);
        if (teamName != null)
            teamName.Text = row.Team?.user?.teamname ?? row.Team?.name ?? "";
        teamLogo?.Show(row.Team?.user_id ?? 0);
        Form(standing.revenue ?? "");
    }

    /// <summary>After the table changed: the same club again, or the manager's own while none was picked.</summary>
    public void Follow(LeagueTableRow[] rows)
    {
        var team = Shown?.Leaguetable?.team_id ?? Zelvo.Core.State.InstanceManager.Instance?.me?.team_id;
        var index = Array.FindIndex(rows, r => r.Leaguetable?.team_id == team);
        if (index >= 0)
            SetData(rows[index], index + 1);
    }

    private void Form(string letters)
    {
        if (grid == null)
            return;
        // The strip is counted again at once, so old cells leave it before new ones come.
        foreach (var cell in grid.Children.ToArray())
            Scene.DestroyNow(cell);
        foreach (var letter in letters)
        {
            var cell = revenueRow();
            grid.Add(cell);
            cell.Get<revenueViwe>()?.SetData(letter);
        }
    }

    private static void Set(Label? label, int value)
    {
        if (label != null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
