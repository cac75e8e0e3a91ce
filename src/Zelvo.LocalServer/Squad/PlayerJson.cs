using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>The footballer record as every screen reads it.</summary>
public static class PlayerJson
{
    private static readonly string[] SkillOrder =
    [
        "accuracy", "amenity", "balance", "confidence", "control", "curve", "dexterity", "experience", "gkhandle", "gkreflex", "gktake", "gkthrow",
        "marking", "pacc", "placekick", "playmaking", "power", "speed", "stamina", "tackling", "teamwork", "wfusage",
    ];

    public static JObject Player(Player player, string language)
    {
        var record = new JObject
        {
            ["id"] = player.Id,
            ["Userplayercard"] = new JArray(player.Cards.Select(c => new JObject { ["card"] = c })),
            ["name"] = NameBook.PlayerName(player.FirstName, player.LastName, language),
            ["age"] = player.Age,
            ["coin_price"] = player.CoinPrice,
            ["cond"] = player.Cond,
            ["diamond_price"] = player.DiamondPrice,
            ["foot"] = player.Foot,
            ["form"] = player.Form,
            ["hasphoto"] = 0,
            ["howmanytimeplayed"] = player.Played,
            ["injury"] = player.Injury,
            ["startinjurytime"] = player.StartInjuryTime,
            ["endinjurytime"] = player.EndInjuryTime,
            ["istrained"] = player.IsTrained ? 1 : 0,
            ["placex"] = player.PlaceX,
            ["placey"] = player.PlaceY,
            ["salary"] = player.Salary,
            ["salary_time"] = 0,
            ["shirtnumber"] = player.ShirtNumber,
            ["state"] = player.State,
            ["talent"] = player.Talent,
            ["team_id"] = player.ClubId,
            ["time"] = player.SaleTime,
            ["iscaptain"] = player.IsCaptain,
            ["isretired"] = false,
            ["location"] = player.Location,
            ["position"] = player.Position,
            ["suspended"] = player.Suspended,
            ["cost"] = player.Cost,
        };
        foreach (var skill in SkillOrder)
        {
            record[skill] = Power.Skill(player, skill);
        }

        return record;
    }

    /// <summary>The stored face of a player.</summary>
    public static JObject Face(Player player) => new()
    {
        ["layout_data"] = Layouts.FaceOf(player),
        ["layout_version"] = player.FaceVersion,
        ["updated_at"] = player.FaceUpdated,
        ["userplayer_id"] = player.Id,
    };

    public static JArray Squad(WorldState world, long clubId, string language) =>
        new(world.SquadOf(clubId).OrderBy(p => p.ShirtNumber).Select(p => Player(p, language)));
}
