/*
 * Paints the stadium page from a match reply in two stages. Paint first fills what belongs to the
 * stadium itself, the home club, picture and level badges, then computes the attendance through
 * MatchDetailsRules.Spectators. For a match not yet played it dashes out the match figures, shows
 * capacity and ticket price and returns early; for a played one it writes attendance, incomes and
 * fill. Texts set here go through Set or SetBuildingLevel, which skip unassigned labels.
 */
using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The stadium page: the home club's stadium and its parts' levels on coloured badges, and once the match is
/// played its attendance (capped at the capacity), tickets and match-day incomes; a match not yet played shows
/// none of those rather than another match's.
/// </summary>
public sealed class StadiumStatusView : MatchIndexView
{
    public static readonly Color NoPartColor = new(0.5f, 0.5f, 0.5f);

    public ClubLogo? HomeTeamLogo;
    public Label? HomeName;
    public Label? IncomeFromTickets;
    public Label? IncomeFromTransport;
    public Label? IncomeFromMuseum;
    public Label? IncomeFromParking;
    public Label? IncomeFromResturant;
    public Label? IncomesSum;
    public Image? StadiumTexture;
    public Label? StadiumLevel;
    public Label? PlatfromsLevel;
    public Label? MuseumLevel;
    public Label? ParkingLevel;
    public Label? ResturantLevel;
    public Label? StadiumCapacity;
    public Label? TicketPrice;
    public FillBar? StadiumFillProgress;
    public Label? StadiumFillPercent;
    public Label? HomeChairCount;
    public Label? AwayChairCount;
    public Label? SellTickets;

    /// <summary>The stadium's picture for its level letter ("G" the smallest).</summary>
    public static Picture? Picture(AssetStore assets, string? letter) =>
        assets.Picture("art/buildings/userstadium" + Math.Max(1, "GFEDCBA".IndexOf(letter ?? "-", StringComparison.Ordinal) + 1));

    protected override void Paint(MatchIndexData data)
    {
        PaintSides(data, HomeName, null, HomeTeamLogo, null);
        var stadium = data.Stadium;
        // Picture maps this letter to a number by its place in "GFEDCBA" plus one: "G" gives 1 and
        // "A" gives 7. A null letter is searched as "-", found at -1, and Math.Max lifts the
        // resulting 0 to 1.
        var letter = stadium?.Stadium?.level;
        if (StadiumTexture != null)
            StadiumTexture.Picture = Picture(Engine.Assets, letter);
        SetBuildingLevel(StadiumLevel, letter);
        SetBuildingLevel(PlatfromsLevel, stadium?.Seat?.level);
        SetBuildingLevel(MuseumLevel, stadium?.Museum?.level);
        SetBuildingLevel(ParkingLevel, stadium?.Parking?.level);
        SetBuildingLevel(ResturantLevel, stadium?.Restaurant?.level);
        // With no match in the reply, an empty one lets Spectators still be called; Played is
        // false then, so just the capacity is used from its result.
        var match = data.Match ?? new Match();
        // Capacity 1,000 with 200 extra seats, 1,000 home and 300 away spectators gives 1,200
        // places for 1,300 sold. The excess of 100 takes 90 off home and 10 off away, leaving 910
        // and 290 and a fill of 1.
        var a = MatchDetailsRules.Spectators(stadium?.Stadium?.capacity ?? 0, stadium?.Seat?.number ?? 0, match.homespectator, match.awayspectator);
        if (!Played(data))
        {
            // Nothing of another match stays on the page.
            foreach (var label in new[] { IncomeFromTickets, IncomeFromTransport, IncomeFromMuseum, IncomeFromParking, IncomeFromResturant, IncomesSum, HomeChairCount, AwayChairCount, SellTickets, StadiumFillPercent })
                Set(label, "-");
            // Capacity and price belong to the stadium, not to the match, so they hold before
            // kick-off.
            Set(StadiumCapacity, a.Capacity.ToString("N0", CultureInfo.InvariantCulture));
            Set(TicketPrice, stadium?.Stadium?.ticket_price.ToString(CultureInfo.InvariantCulture) ?? "");
            if (StadiumFillProgress != null)
                StadiumFillProgress.FillAmount = 0;
            return;
        }

        // Sold is the count before capping, so it can exceed Capacity; Home and Away are already
        // cut down, and testing those would hide the mismatch.
        if (a.Sold > a.Capacity)
            Log.Error("homespectator + awayspectator is bigger than Stadium.capacity. matchId:" + match.id, nameof(StadiumStatusView));
        static string N(int? v) => (v ?? 0).ToString("N0", CultureInfo.InvariantCulture);
        Set(IncomeFromTickets, N(match.ticket_income));
        Set(IncomeFromTransport, N(match.transport_income));
        Set(IncomeFromMuseum, N(match.museum_income));
        Set(IncomeFromParking, N(match.parking_income));
        Set(IncomeFromResturant, N(match.restaurant_income));
        Set(IncomesSum, N(match.IncomeSum));
        Set(HomeChairCount, a.Home.ToString(CultureInfo.InvariantCulture));
        Set(AwayChairCount, a.Away.ToString(CultureInfo.InvariantCulture));
        Set(StadiumCapacity, a.Capacity.ToString("N0", CultureInfo.InvariantCulture));
        Set(SellTickets, a.Sold.ToString(CultureInfo.InvariantCulture));
        Set(TicketPrice, stadium?.Stadium?.ticket_price.ToString(CultureInfo.InvariantCulture) ?? "");
        if (StadiumFillProgress != null)
            StadiumFillProgress.FillAmount = a.Fill;
        // 500 spectators in 800 places fill 0.625, and 62.5 rounds to the even 62%.
        Set(StadiumFillPercent, MatchDetailsRules.Percent(a.Fill));
    }

    /// <summary>A part's level letter on a badge of its colour; "-" on grey for a part the stadium lacks.</summary>
    public static void SetBuildingLevel(Label? label, string? level)
    {
        if (label == null)
            return;
        var present = !string.IsNullOrEmpty(level);
        label.Text = present ? level! : "-";
        // The badge is the Box on the label's parent node, so a label placed without one gets the
        // letter but no colour.
        if (label.Node.Parent?.Get<Box>() is { } badge)
            badge.Color = present ? LevelLetter.ColorOf(level) : NoPartColor;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
