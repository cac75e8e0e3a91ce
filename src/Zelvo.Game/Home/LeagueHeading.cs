/*
 * Titles the league table from the manager's data, with the division number when there is one and
 * a general league title otherwise.
 */
using System.Globalization;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Home;

/// <summary>The league table's heading: the division the club plays in.</summary>
public sealed class LeagueHeading : HomeView<ManagerData>
{
    public Label? Division;

    public override void OnObjectChange(object? data)
    {
        if (data is not ManagerData manager || Division == null)
            return;
        // A missing league counts as division 0, which takes the general title.
        var division = manager.leagueInfo?.division ?? 0;
        Division.Text = division > 0
            ? string.Format(Texts.Get("Home_Division") ?? "{0}", division.ToString(CultureInfo.InvariantCulture))
            : Texts.Get("Home_League") ?? "";
    }
}
