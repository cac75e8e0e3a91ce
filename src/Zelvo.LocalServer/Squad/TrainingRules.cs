/*
 * Holds the checks and sums shared by the training handlers. The checks throw a Refusal, and Gain
 * only computes, which lets callers show an estimate without changing anything. Spend and Raise do
 * the writing: callers run the checks first, then Spend, then Raise for each skill.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>
/// Training: an estimate gives exactly the gain the same training would give, and changes nothing. A training
/// spends the club's time (daily time first, then bought time), raises the skill and adds a chart point.
/// </summary>
public static class TrainingRules
{
    public const int ExperiencePerTraining = 5;
    /// <summary>
    /// Inclusive: a player of 34 still trains, one of 35 doesn't.
    /// </summary>
    public const int MaxTrainableAge = 34;
    public const int QuickCostFactor = 2;

    /// <summary>
    /// The names accepted from a form, matched exactly and with case.
    /// </summary>
    public static readonly string[] Trainable =
        ["pacc", "wfusage", "stamina", "dexterity", "balance", "gktake", "gkreflex", "gkhandle", "gkthrow", "speed", "tackling", "control", "marking", "curve", "placekick", "playmaking", "power", "accuracy"];

    public static int TimeLeft(Club club, Manager manager) => club.Training.RemainStaffBuilding + manager.BoughtTrainTime;

    public static float Gain(Player player, int duration)
    {
        // Talent 5 at age 22 gives 0.12 + 0.10 + 0.06 = 0.28 for each unit, so a duration of 30
        // yields 8.4; from age 24 on it yields 6.6.
        var pace = 0.12f + (player.Talent * 0.02f) + (player.Age < 24 ? 0.06f : 0);
        return (float)Math.Round(duration * pace, 1);
    }

    public static Player OwnPlayer(WorldState world, Club club, long id) =>
        world.FindPlayer(id) is { } player ? player.ClubId == club.Id ? player : throw new Refusal(Texts.NotYours) : throw new Refusal(Texts.NotFound);

    public static void CheckTrainable(Player player, int now)
    {
        if (player.IsTrained)
        {
            throw new Refusal(Texts.AlreadyTrained);
        }

        // An injury blocks training until its end time has passed; an end time of 0 blocks for as
        // long as Injury stays above 0.
        if (player.Injury > 0 && (player.EndInjuryTime == 0 || player.EndInjuryTime > now))
        {
            throw new Refusal(Texts.PlayerInjured);
        }

        if (player.Age > MaxTrainableAge)
        {
            throw new Refusal(Texts.PlayerTooOld);
        }
    }

    /// <summary>
    /// Null means that no skill was sent, which the caller must handle; an unknown name is refused
    /// here.
    /// </summary>
    public static string? Skill(string? value)
    {
        var skill = value?.Trim();
        return string.IsNullOrEmpty(skill) ? null : Trainable.Contains(skill) ? skill : throw new Refusal(Texts.BadField, skill);
    }

    public static int Duration(Form form, string name)
    {
        var duration = form.RequireInt(name);
        // Must be above zero, because a negative amount would make Spend add time.
        return duration > 0 ? duration : throw new Refusal(Texts.BadField, name);
    }

    /// <summary>Takes training time, daily time first; refuses when there is not enough.</summary>
    public static void Spend(Club club, Manager manager, int amount)
    {
        if (TimeLeft(club, manager) < amount)
        {
            throw new Refusal(Texts.NoTrainingTime);
        }

        // With 10 daily and 50 bought, spending 25 takes 10 from the daily time and 15 from the
        // bought, leaving 0 and 35.
        var fromDaily = Math.Min(club.Training.RemainStaffBuilding, amount);
        club.Training.RemainStaffBuilding -= fromDaily;
        manager.BoughtTrainTime -= amount - fromDaily;
    }

    public static float Raise(Player player, string skill, float gain, int now)
    {
        var before = Power.Skill(player, skill);
        // Capped at 100: raising 98.5 by 3 stores 100 and returns 1.5.
        var after = Math.Min(100, before + gain);
        player.Skills[skill] = after;
        if (!player.Chart.TryGetValue(skill, out var points))
        {
            // A skill's first chart gets an earlier point with the old value, so the line has a
            // start to rise from.
            player.Chart[skill] = points = [new ChartPoint { Time = now - World.Days.Seconds, Value = before }];
        }

        points.Add(new ChartPoint { Time = now, Value = after });
        return after - before;
    }

    /// <summary>
    /// A null skill reports a gain of 0, so an ability that wasn't chosen shows no increase.
    /// </summary>
    public static JObject SkillResult(string? skill, float gain, string time) => new()
    {
        ["SelectedTime"] = time,
        ["SelectedSkill"] = skill,
        ["ResultIncrease"] = skill is null ? 0 : gain,
    };

    /// <summary>The weakest of a player's special and general skills, which quick training works on.</summary>
    public static (string Special, string General) Weakest(Player player) => (
        ClubFactory.SpecialSkills[player.Position].MinBy(s => Power.Skill(player, s))!,
        ClubFactory.GeneralSkills.MinBy(s => Power.Skill(player, s))!);
}
