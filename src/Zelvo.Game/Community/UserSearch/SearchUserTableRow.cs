/*
 * Turns one UserResult into a clickable row for either search list. Quick and Full each create the
 * component, let the node builders hand its logo and labels back through out parameters, and end
 * in Ready, which writes the data and attaches the click. A quick row leaves the place, score and
 * trophy fields null, and SetData still runs the same way for both kinds. The logo waits until the
 * row is shown.
 */
using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.UserSearch;

/// <summary>
/// One search result: logo and club name, and in the list of all results also its place, score and trophies. A
/// click closes the list and opens the club's profile.
/// </summary>
public sealed class SearchUserTableRow : Component
{
    public SearchUserController? Controller;
    public ClubLogo? TeamLogo;
    public Label? TeamName;
    public Label? index;
    public Label? TotalScore;
    public Label? LeagueFirstPlace;
    public Label? LeagueSecondPlace;
    public Label? LeagueThirdPlace;
    public Label? Knockout;
    public Label? LeagueWinnerOfWinner;
    public Label? LeagueFriendly;
    /// <summary>
    /// The user's id, not the id of the result entry; both the logo and the profile are looked up
    /// by it. It is 0 when the result has no user.
    /// </summary>
    public long id;

    /// <summary>The width of one trophy with its count.</summary>
    public const float TrophyCell = 48;

    /// <summary>A quick-list row: logo and name only.</summary>
    public static Node Quick(SearchUserController controller, UserResult result)
    {
        var row = new SearchUserTableRow { Controller = controller };
        // Add(row) has to come before Ready, because SetData names the node through the
        // component's own Node.
        var node = Row(Logo(out row.TeamLogo, 26), Label("TeamName", out row.TeamName, Styled.Body("")).Grow())
            .Padding(Padding.Symmetric(8, 0)).Spacing(8).Align(Align.Start, Align.Center).Height(34).Add(row);
        return row.Ready(node, result);
    }

    /// <summary>A row of all results: place, logo, name, score and the six trophy counts.</summary>
    public static Node Full(SearchUserController controller, UserResult result, AssetStore? assets = null)
    {
        var row = new SearchUserTableRow { Controller = controller };
        // The strip's labels are taken by position, so this order must match the labels array in
        // SetData.
        var trophies = TrophyCounts.Strip(assets, out var counts, TrophyCell);
        (row.LeagueFirstPlace, row.LeagueSecondPlace, row.LeagueThirdPlace) = (counts.Counts[0], counts.Counts[1], counts.Counts[2]);
        (row.Knockout, row.LeagueWinnerOfWinner, row.LeagueFriendly) = (counts.Counts[3], counts.Counts[4], counts.Counts[5]);
        var node = Styled.ListRow(
                Label("index", out row.index, Styled.Figure("")).Width(40),
                Logo(out row.TeamLogo, 28),
                Label("TeamName", out row.TeamName, Styled.Body("")).Grow(),
                Label("TotalScore", out row.TotalScore, Styled.Figure("").AtEnd()).Width(80),
                trophies)
            .Height(48).Add(row);
        return row.Ready(node, result);
    }

    public void SetData(UserResult result)
    {
        id = result.User?.id ?? 0;
        // Named by the entry's id: entry 7 of user 42 becomes "Result 7" but opens profile 42.
        Node.Name = "Result " + result.id;
        SetText(TeamName, result.User?.teamname ?? "");
        // The controller numbers the rows before they are built: with countFirst 4, the first row
        // reads 5.
        SetText(index, result.RowIndex?.ToString(CultureInfo.InvariantCulture) ?? "");
        SetText(TotalScore, Number(result.User?.score ?? 0));
        var counts = TrophyCounts.Of(result.Usertrophy);
        Label?[] labels = [LeagueFirstPlace, LeagueSecondPlace, LeagueThirdPlace, Knockout, LeagueWinnerOfWinner, LeagueFriendly];
        for (var i = 0; i < labels.Length; i++)
            SetText(labels[i], Number(counts[i]));
    }

    public void OnClickRow()
    {
        // Hiding first also cancels a search still running, so its reply cannot bring the list
        // back over the profile.
        Controller?.Hide();
        Controller?.Calls.OpenProfile(id);
    }

    protected override void OnShown()
    {
        // The comparison keeps a row that is shown again from requesting the same logo twice.
        if (TeamLogo != null && TeamLogo.ShownId != id)
            TeamLogo.Show(id);
    }

    private Node Ready(Node node, UserResult result)
    {
        SetData(result);
        return node.Clickable(OnClickRow);
    }

    /// <summary>
    /// Hands out the node's Label while returning the node, so a row is built in one expression and
    /// SetData can still reach its labels.
    /// </summary>
    private static Node Label(string name, out Label? label, Node node)
    {
        label = node.Get<Label>();
        return node.Named(name);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
