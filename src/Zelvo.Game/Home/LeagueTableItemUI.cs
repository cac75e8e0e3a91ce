using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Home;

/// <summary>One line of the league table: place, band mark, logo, club, games, goal difference and points.</summary>
public sealed class LeagueTableItemUI : Component
{
    public Box BackGround = null!;
    public Box Mark = null!;
    public Label Rank = null!;
    public ClubLogo Logo = null!;
    public Label Teamname = null!;
    public Label GameNum = null!;
    public Label GoalDifferential = null!;
    public Label Score = null!;

    /// <summary>The line shown, and its place.</summary>
    public LeagueTableRow? TableData;
    public int rank;

    /// <summary>The table this line belongs to: the league's, or the results' (which is also a league table).</summary>
    public LeagueTableListUI? leagueList;
    public LeagueTableListUIInResult? leagueListInResult;

    /// <summary>From this place down, the manager's own line is brought to the middle of a table that scrolls.</summary>
    public const int CentreFrom = 8;

    /// <summary>How long a shown line waits, for the table to settle, before it centres.</summary>
    public const float CentreDelay = 0.32f;

    private bool mine;

    protected override void OnShown()
    {
        if (mine && rank >= CentreFrom && (leagueListInResult ?? leagueList) is { } table)
            StartRoutine(CentreLater(table));
    }

    private System.Collections.IEnumerator CentreLater(LeagueTableListUI table)
    {
        yield return new Zelvo.Engine.Routines.WaitSeconds(CentreDelay);
        table.CenterOnMe(this);
    }

    /// <summary>The line's ground: odd places a shade darker than even ones, so a line reads across; the manager's lit.</summary>
    public static Color RowColor(int rank, bool mine) =>
        mine ? Theme.Colors.Selected : rank % 2 == 1 ? Theme.Colors.RowDim : Theme.Colors.Row;

    public void SetData(LeagueTableRow row, int rank, bool mine)
    {
        TableData = row;
        this.rank = rank;
        this.mine = mine;
        var standing = row.Leaguetable!;
        BackGround.Color = RowColor(rank, mine);
        BackGround.BorderColor = mine ? Theme.Colors.Action.WithAlpha(0.6f) : Color.Clear;
        BackGround.BorderWidth = mine ? 1 : 0;
        Mark.Color = LeagueTableListUI.BandColor(rank);
        Rank.Text = rank.ToString(CultureInfo.InvariantCulture);
        Logo.Show(row.Team?.user_id ?? 0);
        // The manager's own line takes the name he has just given his club, which the table fetched before may lack;
        // a club still without a name (a new guest's) reads as a dash rather than a blank line.
        var own = mine ? Zelvo.Core.State.InstanceManager.Instance?.me?.teamname : null;
        Teamname.Text = own is { Length: > 0 } ? own : row.Team?.name is { Length: > 0 } name ? name : "—";
        GameNum.Text = standing.play.ToString(CultureInfo.InvariantCulture);
        GoalDifferential.Text = LeagueTableListUI.Signed(standing.goalsfor - standing.goalsagainst);

        Score.Text = standing.points.ToString(CultureInfo.InvariantCulture);
    }
}
