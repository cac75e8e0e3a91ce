using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Home;

/// <summary>
/// The league table: place, club, games, goal difference and points; the user's club lit. Its fourteen lines fall in
/// three bands: the two that go up, the eight in the middle and the four that go down. Lines the reply does not fill
/// are hidden; without any line the not-started notice shows.
/// </summary>
public class LeagueTableListUI : BoundView<LeagueTableRow[]>
{
    public const int PromotionPlaces = 2;
    public const int RelegationFrom = 11;

    public LeagueTableItemUI[] Rows = [];
    public Node? Empty;

    /// <summary>Told when the table was repainted without a line (the league has not started).</summary>
    public Action<bool>? Started;

    /// <summary>A line was clicked; it shows the row at the place given.</summary>
    public Action<LeagueTableRow, int>? RowClicked;

    /// <summary>When set, being told with no rows keeps the lines shown (the results' table has no notice).</summary>
    public bool KeepWhenEmpty { get; protected init; }

    public LeagueTableRow[] Shown { get; private set; } = [];

    /// <summary>"+3", "-2", "0".</summary>
    public static string Signed(int value) =>
        value > 0 ? "+" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The colour of a place's band mark.</summary>
    public static Color BandColor(int place) =>
        place <= PromotionPlaces ? Theme.Colors.Action : place >= RelegationFrom ? Theme.Colors.Danger : Color.Clear;

    /// <summary>
    /// Brings a line to the middle of the first scroll view that holds the table, as far as the list reaches; a table
    /// that shows all its lines at once stays as it is.
    /// </summary>
    public void CenterOnMe(LeagueTableItemUI row)
    {
        var scroll = row.Node.Parent;
        while (scroll != null && scroll.Get<ScrollView>() is not { Content: not null })
            scroll = scroll.Parent;
        if (scroll?.Get<ScrollView>() is not { Content: { } content } view)
            return;
        var viewport = view.Viewport;
        var at = viewport.WorldToLocal(row.Node.WorldRect.Center);
        var middle = viewport.LocalRect.Center;
        var p = content.AnchoredPosition;
        if (view.Horizontal && !view.Vertical)
            p.X += middle.X - at.X;
        else
            p.Y += middle.Y - at.Y;
        content.AnchoredPosition = p;
        // Never past either end of the list.
        view.VerticalNormalizedPosition = Math.Clamp(view.VerticalNormalizedPosition, 0, 1);
        view.HorizontalNormalizedPosition = Math.Clamp(view.HorizontalNormalizedPosition, 0, 1);
    }

    /// <summary>Clicks on line <paramref name="index"/> (0-based).</summary>
    public void Click(int index)
    {
        if (index >= 0 && index < Shown.Length)
            RowClicked?.Invoke(Shown[index], index + 1);
    }

    public override void OnObjectChange(object? data)
    {
        var table = data as LeagueTableRow[] ?? [];
        if (KeepWhenEmpty && table.Length == 0)
            return;
        Shown = table;
        Empty?.SetActive(table.Length == 0);
        Started?.Invoke(table.Length > 0);
        var myTeam = Zelvo.Core.State.InstanceManager.Instance?.me?.team_id;
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            if (i >= table.Length || table[i].Leaguetable is not { } standing)
            {
                row.Node.SetActive(false);
                continue;
            }

            // Filled before it shows, so that a line that comes into view knows whether it is the manager's.
            row.SetData(table[i], i + 1, mine: myTeam != null && standing.team_id == myTeam);
            row.Node.SetActive(true);
        }
    }
}
