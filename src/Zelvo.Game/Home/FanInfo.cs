/*
 * Fills two optional labels with a team's fan count, formatted by NumberFormatter, and its
 * happiness as a culture-invariant percentage, and leaves both untouched when the incoming object
 * is not a Team.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Home;

/// <summary>The fan club and how happy it is.</summary>
public sealed class FanInfo : HomeView<Team>
{
    public Label? FanClub;
    public Label? FanHappiness;

    public override void OnObjectChange(object? data)
    {
        if (data is not Team team)
            return;
        if (FanClub != null)
            FanClub.Text = NumberFormatter.getHumanReadableInt(team.fanclub);
        if (FanHappiness != null)
            FanHappiness.Text = team.fanhappiness.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
