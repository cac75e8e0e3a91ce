/*
 * Turns a player into the JSON record used by squad lists, player pages and match reports. Write
 * is the single definition of the fields; Player runs it to get an editable tree and Record to get
 * raw text, so a field added there appears in both. Squad strings together the raw records of a
 * club, while Face is a separate object that the record does not contain.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>The footballer record as every screen reads it.</summary>
public static class PlayerJson
{
    /// <summary>
    /// Skills go out under these names and in this order, and each name is also the key given to
    /// Power.Skill, so a misspelt entry would affect both the field and the lookup.
    /// </summary>
    private static readonly string[] SkillOrder =
    [
        "accuracy", "amenity", "balance", "confidence", "control", "curve", "dexterity", "experience", "gkhandle", "gkreflex", "gktake", "gkthrow",
        "marking", "pacc", "placekick", "playmaking", "power", "speed", "stamina", "tackling", "teamwork", "wfusage",
    ];

    /// <summary>The record as a tree, for a caller that changes some of its fields.</summary>
    public static JObject Player(Player player, string language) => JsonRecord.Tree((player, language), Write);

    /// <summary>The record as it is sent.</summary>
    public static JRaw Record(Player player, string language) => JsonRecord.Text((player, language), Write);

    /// <summary>
    /// Player and language arrive together as one value because the method is static and is passed
    /// to JsonRecord as a delegate; everything it needs must come through that pair. Start and end
    /// calls must stay balanced when fields are added.
    /// </summary>
    private static void Write(JsonWriter json, (Player Player, string Language) of)
    {
        var player = of.Player;
        json.WriteStartObject();
        json.Field("id", player.Id);
        json.WritePropertyName("Userplayercard");
        json.WriteStartArray();
        // Each card becomes an object with a single field, and a player without cards gets an
        // empty array, so the property is present either way.
        foreach (var card in player.Cards)
        {
            json.WriteStartObject();
            json.Field("card", card);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.Field("name", NameBook.PlayerName(player.FirstName, player.LastName, of.Language));
        json.Field("age", player.Age);
        json.Field("coin_price", player.CoinPrice);
        json.Field("cond", player.Cond);
        json.Field("diamond_price", player.DiamondPrice);
        json.Field("foot", player.Foot);
        json.Field("form", player.Form);
        json.Field("hasphoto", 0);
        json.Field("howmanytimeplayed", player.Played);
        json.Field("injury", player.Injury);
        json.Field("startinjurytime", player.StartInjuryTime);
        json.Field("endinjurytime", player.EndInjuryTime);
        // Sent as the number 1 or 0, whereas iscaptain further down passes on the property as it
        // is.
        json.Field("istrained", player.IsTrained ? 1 : 0);
        json.Field("placex", player.PlaceX);
        json.Field("placey", player.PlaceY);
        json.Field("salary", player.Salary);
        json.Field("salary_time", 0);
        json.Field("shirtnumber", player.ShirtNumber);
        json.Field("state", player.State);
        json.Field("talent", player.Talent);
        json.Field("team_id", player.ClubId);
        // The "time" field carries the sale time, which cancelling a sale sets back to 0.
        json.Field("time", player.SaleTime);
        json.Field("iscaptain", player.IsCaptain);
        json.Field("isretired", false);
        json.Field("location", player.Location);
        json.Field("position", player.Position);
        json.Field("suspended", player.Suspended);
        json.Field("cost", player.Cost);
        foreach (var skill in SkillOrder)
        {
            json.Field(skill, Power.Skill(player, skill));
        }

        json.WriteEndObject();
    }

    /// <summary>The stored face of a player.</summary>
    public static JObject Face(Player player) => new()
    {
        ["layout_data"] = Layouts.FaceOf(player),
        ["layout_version"] = player.FaceVersion,
        ["updated_at"] = player.FaceUpdated,
        ["userplayer_id"] = player.Id,
    };

    /// <summary>
    /// Sorted by shirt number; OrderBy is stable, so players sharing a number keep the order
    /// SquadOf gave them. The elements are raw text, so a caller that must alter fields should use
    /// Player instead.
    /// </summary>
    public static JArray Squad(WorldState world, long clubId, string language) =>
        new(world.SquadOf(clubId).OrderBy(p => p.ShirtNumber).Select(p => Record(p, language)));
}
