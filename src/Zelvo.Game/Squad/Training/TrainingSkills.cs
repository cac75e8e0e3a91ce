/*
 * Adds an amount to one skill chosen by a string key: a player's through reflection, a team's
 * through a fixed switch, with Of reading the team's value back. A key that matches no skill
 * changes nothing, and Of then gives 0.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;

namespace Zelvo.Game.Squad.Training;

/// <summary>Raises a skill named by its key, on a player or on the team's averages.</summary>
public static class TrainingSkills
{
    public static readonly string[] TeamKeys = ["pacc", "balance", "dexterity", "stamina", "wfusage"];

    public static void Raise(UserPlayer player, string key, float by)
    {
        var field = typeof(UserPlayer).GetField(key);
        // Also skips a missing field, whose type reads as null here, and a field of another type,
        // which could not take a float.
        if (field?.FieldType == typeof(float))
            field.SetValue(player, player.Skill(key) + by);
    }

    public static void Raise(TeamSkill skills, string key, float by)
    {
        switch (key)
        {
            case "pacc": skills.pacc += by; break;
            case "balance": skills.balance += by; break;
            case "dexterity": skills.dexterity += by; break;
            case "stamina": skills.stamina += by; break;
            case "wfusage": skills.wfusage += by; break;
        }
    }

    public static float Of(TeamSkill skills, string key) => key switch
    {
        "pacc" => skills.pacc,
        "balance" => skills.balance,
        "dexterity" => skills.dexterity,
        "stamina" => skills.stamina,
        "wfusage" => skills.wfusage,
        _ => 0,
    };
}
