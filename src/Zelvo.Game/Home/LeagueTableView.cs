/*
 * Paints league rows into lines built beforehand, which must be in Rows with their parts set
 * before data arrives. Each update repaints every line from its position in the array, so the data
 * must come already sorted by place.
 */
using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Home;

/// <summary>The league table: place, club, games, goal difference and points; the user's club lit.</summary>
public sealed class LeagueTableView : HomeView<LeagueTableRow[]>
{
    /// <summary>Places that go up (green mark) and down (red mark) at the season's end.</summary>
    public const int PromotionPlaces = 1;
    /// <summary>
    /// With fourteen lines, places 11 to 14 carry the danger mark.
    /// </summary>
    public const int RelegationFrom = 11;

    public Row[] Rows = [];
    public Node? Empty;

    public sealed class Row
    {
        public Node Node = null!;
        public Box Background = null!;
        public Box Mark = null!;
        public Label Place = null!;
        public ClubLogo Logo = null!;
        public Label Name = null!;
        public Label Played = null!;
        public Label Difference = null!;
        public Label Points = null!;
    }

    public override void OnObjectChange(object? data)
    {
        // Null or data of another type counts as an empty table: the notice shows and every line
        // hides.
        var table = data as LeagueTableRow[] ?? [];
        Empty?.SetActive(table.Length == 0);
        // Null while no manager is loaded, and then no line is lit.
        var myTeam = Zelvo.Core.State.InstanceManager.Instance?.me?.team_id;
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            // A row without a standing hides its own line only; later rows keep their places,
            // since place comes from the index.
            if (i >= table.Length || table[i].Leaguetable is not { } standing)
            {
                row.Node.SetActive(false);
                continue;
            }

            row.Node.SetActive(true);
            var place = i + 1;
            var mine = myTeam != null && standing.team_id == myTeam;
            row.Background.Color = mine ? Theme.Colors.Selected : Theme.Colors.Row;
            row.Background.BorderColor = mine ? Theme.Colors.Action.WithAlpha(0.6f) : Color.Clear;
            // Both branches set every colour and width, as a line lit by one update may hold
            // another club in the next.
            row.Background.BorderWidth = mine ? 1 : 0;
            // Place 1 gets the action colour, 2 to 10 stay clear, and 11 onward get the danger
            // colour.
            row.Mark.Color = place <= PromotionPlaces ? Theme.Colors.Action : place >= RelegationFrom ? Theme.Colors.Danger : Color.Clear;
            row.Place.Text = place.ToString(CultureInfo.InvariantCulture);
            row.Logo.Show(table[i].Team?.user_id ?? 0);
            // A club still without a name (a new guest's) reads as a dash rather than a blank line.
            row.Name.Text = table[i].Team?.name is { Length: > 0 } name ? name : "—";
            row.Played.Text = standing.play.ToString(CultureInfo.InvariantCulture);
            var difference = standing.goalsfor - standing.goalsagainst;
            // Only a positive difference needs its sign added: 20 for and 17 against gives "+3",
            // the reverse "-3".
            row.Difference.Text = difference > 0 ? "+" + difference.ToString(CultureInfo.InvariantCulture) : difference.ToString(CultureInfo.InvariantCulture);
            row.Points.Text = standing.points.ToString(CultureInfo.InvariantCulture);
        }
    }
}
