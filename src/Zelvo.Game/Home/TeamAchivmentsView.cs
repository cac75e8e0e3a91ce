/*
 * Turns one TeamStatics reply into six trophy counts, each written as plain digits through Set. A
 * reply of another type, or null, changes nothing, so the labels keep their earlier text.
 */
using System.Globalization;
using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Home;

/// <summary>The club's trophies, counted.</summary>
public sealed class TeamAchivmentsView : HomeView<TeamStatics>
{
    public Label? Knockout;
    public Label? LeagueFirstPlace;
    public Label? LeagueFriendly;
    public Label? LeagueSecondPlace;
    public Label? LeagueThirdPlace;
    public Label? LeagueWinnerOfWinner;

    public override void OnObjectChange(object? data)
    {
        if (data is not TeamStatics s)
            return;
        Set(Knockout, s.knockout);
        Set(LeagueFirstPlace, s.league_first_place);
        Set(LeagueFriendly, s.league_friendly);
        Set(LeagueSecondPlace, s.league_second_place);
        Set(LeagueThirdPlace, s.league_third_place);
        Set(LeagueWinnerOfWinner, s.league_winner_of_winner);
    }

    /// <summary>
    /// A label the layout leaves unset is skipped; a count of zero is written as "0", not left
    /// blank.
    /// </summary>
    private static void Set(Label? label, int value)
    {
        if (label != null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
