using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;

namespace Zelvo.Game.Club.Buildings;

/// <summary>An ability line of a level row: a label and its value.</summary>
public sealed record AbilityLine(string Label, string Value);

/// <summary>The texts of building and part rows: prices in the buy prompt and the ability lines by kind.</summary>
public static class BuildingTexts
{
    private static string T(string key) => Texts.Get(key) ?? key;

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The price in the buy prompt: coins when priced in coins, else diamonds, else "Nothing".</summary>
    public static string Price(BaseBuilding level) => Price(level.fee_coin, level.fee_diamond);

    /// <summary>A price in a prompt: the coins when there are any, else the diamonds, else "Nothing".</summary>
    public static string Price(int coin, int diamond) =>
        coin != 0 ? NumberFormatter.BeautifullPrice(coin) + " " + TranslateHelper.COIN
        : diamond != 0 ? NumberFormatter.BeautifullPrice(diamond) + " " + TranslateHelper.DIAMOND
        : TranslateHelper.Nothing;

    /// <summary>Parts are always priced in coins, also when free.</summary>
    public static string Price(BaseStadiumBuilding level) => NumberFormatter.BeautifullPrice(level.fee_coin) + " " + TranslateHelper.COIN;

    public static string UpgradePrompt(string? letter, string kindKey, string price) =>
        string.Format(CultureInfo.InvariantCulture, TranslateHelper.UpgradePrompt, letter, T(kindKey), price);

    /// <summary>The caption of the buy button on a level below the club's, and the key of its prompt.</summary>
    public const string MoveDownKey = "MoveDown", MoveDownPromptKey = "MoveDownPrompt";

    /// <summary>The prompt of a level below the club's: the club moves down to it and pays its price.</summary>
    public static string MoveDownPrompt(string? letter, string kindKey, string price) =>
        string.Format(CultureInfo.InvariantCulture, T(MoveDownPromptKey), letter, T(kindKey), price);

    /// <summary>
    /// A level is below the club's when its letter comes later: A is the best of every kind. Nothing is below a kind
    /// the club has not built.
    /// </summary>
    public static bool IsMoveDown(BaseBuilding? current, BaseBuilding level) =>
        current?.level is { Length: > 0 } have && level.level is { Length: > 0 } asked && string.CompareOrdinal(asked, have) > 0;

    /// <summary>Hospital, management and stadium rows fill both ability pairs; the others only the second.</summary>
    public static bool ShowsBothPairs(UserBuilding.Type kind) =>
        kind is UserBuilding.Type.Hospital or UserBuilding.Type.Managebuilding or UserBuilding.Type.Userstadium;

    /// <summary>The ability lines of a building level: two for hospital, management and stadium, one for the rest.</summary>
    public static AbilityLine[] Abilities(BaseBuilding level) => level switch
    {
        HospitalBuilding h => [new(T("Cure") + " :", N(h.injury_recovery) + " % "), new(T("Preparation") + " :", N(h.preparation_recovery) + " % ")],
        ManageBuilding m => [new(T("income") + " :", N(m.produce_coin_per_day)), new(T("fame") + " :", N(m.reputation))],
        RndBuilding r => [new(T("Production") + ":", N(r.generate_per_day) + " " + T("unitInDay"))],
        TrainingGround t => [new(T("TrainingTime") + " :", Texts.IsRightToLeft
            ? N(t.train_time) + " " + T("Minutes") + " " + T("In") + " " + T("Day")
            : N(t.train_time) + " Min " + T("In") + " " + T("Day"))],
        TransferBuilding t => [new(T("Tax") + " :", N(t.transfer_tax))],
        TransportBuilding t => [new(T("Satisfaction") + " :", N(t.satisfaction) + " % ")],
        YouthacademyBuilding y => [new(T("AbilityToExercise") + " :", Texts.IsRightToLeft
            ? N(y.transfer_youth_player) + " " + T("Player") + " " + T("In") + " " + T("Season")
            : N(y.transfer_youth_player) + " " + T("In") + " " + T("Season"))],
        StadiumBuilding s => [new(T("Capacity") + " :", N(s.capacity) + " " + T("SeatingCapacity")), new(T("TicketPrice") + " :", N(s.ticket_price))],
        _ => [],
    };

    public static AbilityLine[] Abilities(BaseStadiumBuilding level) => level switch
    {
        DressingBuilding d => [new(T("RecoverEnergy"), N(d.recover_energy) + " % ")],
        MuseumBuilding m => [new(T("income"), N(m.income) + " " + T("COIN"))],
        ParkingBuilding p => [new(T("Capacity") + ":", N(p.capacity)), new(T("income") + ":", N(p.income) + " " + T("COIN"))],
        PitchgrassBuilding p => [new(string.Format(CultureInfo.InvariantCulture, T("HarmReduction"), p.reduce_injury), "")],
        RestaurantBuilding r => [new(T("income") + ":", N(r.income) + " " + T("COIN"))],
        ScoreboardBuilding s => [new(T("ViewingDistance") + " :", N(s.distance_view) + " % ")],
        SeatBuilding s => [new(T("Capacity") + ":", N(s.number) + " " + T("SeatingCapacity"))],
        _ => [],
    };

    /// <summary>Total maintenance of the club's buildings and stadium level; parts carry none.</summary>
    public static (int Coins, int Diamonds) TotalMaintenance(UserBuilding? club)
    {
        var levels = BuildingKinds.All.Select(k => BuildingKinds.Level(club, k)).OfType<BaseBuilding>().ToList();
        return (levels.Sum(l => l.maintenance_coin), levels.Sum(l => l.maintenance_diamond));
    }

    /// <summary>Time left until a due time; a passed time reads 0 seconds, never a negative count.</summary>
    public static string TimeLeft(int dueTime, int now) => Zelvo.Core.Time.DateTimeUtility.BeautifulDiff(Math.Max(0, dueTime - now), false);
}
