using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers.RLib.Types;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Market.Search;

/// <summary>
/// What the search controls do to the shared search record of <see cref="CollectSearchPlayerInfo"/>: the groups'
/// position skills, the sliders' bounds and the typed price ends.
/// </summary>
public static class SearchFilters
{
    /// <summary>The position groups, in button order.</summary>
    public static readonly string[] Groups = ["GK", "DEF", "MID", "ATT"];

    /// <summary>The personal and public panels' fields: the sliders bear these names.</summary>
    public static readonly string[] Personal = ["age", "overall_power"];

    public static readonly string[] Public = ["pacc", "dexterity", "stamina", "balance", "confidence", "teamwork", "wfusage", "talent", "amenity"];

    /// <summary>A group's four position skills with their label keys; any other group has none.</summary>
    public static (string Field, string Key)[] Slots(string category) => category switch
    {
        "DEF" => [("speed", "speed"), ("tackling", "tackling"), ("control", "control"), ("marking", "Pressing")],
        "MID" => [("speed", "speed"), ("curve", "Drribling"), ("placekick", "FreeKicking"), ("playmaking", "Playing")],
        "ATT" => [("speed", "speed"), ("power", "Strength"), ("placekick", "FreeKicking"), ("accuracy", "Goaling")],
        "GK" => [("gktake", "BallMaking"), ("gkreflex", "Reaction"), ("gkhandle", "Jump"), ("gkthrow", "ThrowingPower")],
        _ => [],
    };

    /// <summary>The slider bounds of a field: talent 2-10 and age 16-100 step by one, power 200-3000.</summary>
    public static (int Min, int Max, int Gap) Bounds(string field) => field switch
    {
        "talent" => (2, 10, 1),
        "age" => (16, 100, 1),
        "overall_power" => (200, 3000, 100),
        _ => (20, 100, 10),
    };

    public static SPair<float, float>? Range(UserPlayerSearchData data, string field) =>
        typeof(UserPlayerSearchData).GetField(field)?.GetValue(data) is SPair<float, float> r ? r : null;

    /// <summary>
    /// A typed price end: its digits in any script; nothing readable, or 0, stores 0 and the field empties. Returns
    /// what the field should now show.
    /// </summary>
    public static string SubmitPrice(UserPlayerSearchData data, string? typed, bool low)
    {
        var value = Digits.Read(typed) ?? 0;
        data.Price = low ? new SPair<float, float>(value, data.Price.Second) : new SPair<float, float>(data.Price.First, value);
        return PriceText(value);
    }

    /// <summary>What a price field shows for a stored end: empty for none.</summary>
    public static string PriceText(float value) => value <= 0 ? "" : ((long)value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void SetCurrency(UserPlayerSearchData data, string currency, bool isOn)
    {
        if (isOn)
            data.priceType = currency;
    }
}
