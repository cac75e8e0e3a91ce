/*
 * Lays out six trophy pictures, each with a count beside it, and writes a club's numbers into
 * them. Strip builds the row and hands back a TrophyCounts holding the count labels, which Show
 * fills from a UserTrophy. Pictures, Names and the array from Of are matched by index alone, so
 * adding or moving a trophy means changing all three alike.
 */
using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Common;

/// <summary>The six trophy counts of a club in a row, each beside its trophy.</summary>
public sealed class TrophyCounts
{
    /// <summary>In the order shown: league first, second and third places, cups, winner of winners, friendly league.</summary>
    public static readonly string[] Pictures =
        ["art/trophies/league-gold", "art/trophies/league-silver", "art/trophies/league-bronze", "art/trophies/cup-gold", "art/trophies/medal-gold", "art/trophies/medal-silver"];

    public static readonly string[] Names = ["LeagueFirstPlace", "LeagueSecondPlace", "LeagueThirdPlace", "Knockout", "LeagueWinnerOfWinner", "LeagueFriendly"];

    /// <summary>
    /// Empty until Strip fills it; Show on a bare instance writes nothing.
    /// </summary>
    public Label[] Counts = [];

    /// <summary>
    /// Null gives six zeros, so Show replaces the former club's figures instead of leaving them.
    /// </summary>
    public static int[] Of(UserTrophy? t) => t == null
        ? [0, 0, 0, 0, 0, 0]
        : [t.league_first_place, t.league_second_place, t.league_third_place, t.knockout, t.league_winner_of_winner, t.league_friendly];

    public void Show(UserTrophy? trophies)
    {
        var counts = Of(trophies);
        for (var i = 0; i < Counts.Length; i++)
            Counts[i].Text = counts[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts a gap of 2 with each cell: at 40 wide, 42 × 6 = 252, just over the 250 that six cells
    /// and five gaps take.
    /// </summary>
    public static float Width(float cell) => (cell + 2) * Pictures.Length;

    /// <summary>The strip, <paramref name="cell"/> wide per trophy.</summary>
    public static Node Strip(AssetStore? assets, out TrophyCounts counts, float cell = 40)
    {
        // The lambda below needs this local, as C# lets no lambda capture an out parameter.
        var made = counts = new TrophyCounts { Counts = new Label[Pictures.Length] };
        // The picture's 18 and the gap of 2 come off the cell, leaving 20 for the figure at the
        // default 40; cell must stay above 20.
        return Row(Pictures.Select((picture, i) => Row(
                    Node("Cup", new Image { Picture = assets?.Picture(picture), PreserveAspect = true, HitTarget = false }).Size(18, 18),
                    Figure("0", Theme.Type.Caption).Named("Count").Out(out made.Counts[i]).Width(cell - 20))
                .Named(Names[i]).Spacing(2).Align(Align.Start, Align.Center).Width(cell)))
            .Named("Trophies").KeepDirection().Spacing(2).Align(Align.Start, Align.Center).Width(Width(cell));
    }
}
