using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Facilities;

/// <summary>One line of the club's account book.</summary>
public class FinancesData : ServerObject
{
    /// <summary>The text key under which a kind of movement is shown; a kind not listed is its own key.</summary>
    public static readonly Dictionary<string, string> typeDict = new(StringComparer.Ordinal)
    {
        ["salary_player"] = "PlayerStipend",
        ["maintenance_building"] = "BuildingMaintenance",
        ["salary_staff"] = "EmployStipend",
        ["transfer_player"] = "transfer_player",
        ["employ_staff"] = "employ_staff",
        ["buy_building"] = "BuyBuilding",
        ["buy_diamond"] = "buy_diamond",
        ["convert_diamond"] = "convert_diamond",
        ["weekly_winner"] = "weekly_winner",
        ["stadium_income"] = "StudiumIncome",
        ["buy_extra_train_time"] = "buy_extra_train_time",
        ["managment_income"] = "managment_income",
        ["sponsor_reward"] = "sponsor_reward",
        ["put_player_in_market"] = "SellPlayer",
        ["transfer_auction"] = "auction",
        ["quest_reward"] = "quest_reward",
        ["heal_player"] = "heal_player",
        ["buy_rnd"] = "buy_rnd",
    };

    public long user_id;
    public int amount;

    /// <summary>The balance after this movement.</summary>
    public int newamount;

    /// <summary>"coin" for coins; anything else is diamonds.</summary>
    public string? currency;
    public string? description;
    public string? type;
    public string? service;

    /// <summary>Unix seconds.</summary>
    public double time;

    /// <summary>The text key of a movement kind.</summary>
    public static string ServiceKey(string? service) =>
        service != null && typeDict.TryGetValue(service, out var key) ? key : service ?? "";
}
