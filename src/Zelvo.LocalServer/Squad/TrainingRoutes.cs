/*
 * Answers the training screen and carries out the three kinds of training. Each handler reads and
 * checks its form through TrainingRules, spends the time, and only then raises skills and
 * counters, so that a refusal for lack of time comes before any change. Personal and team training
 * can also run as an estimate, which passes the same checks but skips the writing block. Time is
 * shared between the club's daily allowance and the time its manager has bought.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Facilities;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>The training screen's calls: personal, team and quick training, and buying time.</summary>
public static class TrainingRoutes
{
    /// <summary>
    /// Units of training time bought with one diamond; a purchase of 16 is charged as 16 / 8 = 2.
    /// </summary>
    public const int TimePerDiamond = 8;

    public static void Map(RouteTable routes)
    {
        routes.Read("train", Index);
        routes.PostChecked("Userplayers/playerTraining", PlayerTraining);
        routes.PostChecked("Userplayers/teamTraining", TeamTraining);
        routes.PostChecked("userplayers/smartTraining", QuickTraining);
        routes.PostChecked("users/buyExtraTrainingTime", call =>
        {
            var me = call.RequireMe();
            var amount = TrainingRules.Duration(call.Form, "extraTime");
            // The charge comes before the credit, so an exception from Spend leaves the bought
            // time as it was.
            Finance.Spend(call.World, me, amount / TimePerDiamond, "diamond", "buy_extra_train_time", call.Now);
            me.BoughtTrainTime += amount;
            return Answer.Ok(amount);
        });
    }

    private static Answer Index(Call call)
    {
        var club = call.MyClub();
        var me = call.RequireMe();
        // Held as a list because the loop below goes through the squad once for each skill.
        var squad = call.World.SquadOf(club.Id).ToList();
        var teamSkill = new JObject();
        foreach (var skill in new[] { "balance", "dexterity", "pacc", "stamina", "wfusage" })
        {
            // The average covers the whole squad, including players who can't train now, and is
            // rounded to one decimal.
            teamSkill[skill] = (float)Math.Round(squad.Average(p => Power.Skill(p, skill)), 1);
        }

        return Answer.Ok(new JObject
        {
            ["Team"] = TeamJson.Team(call.World, club, call.Language),
            ["Trainer"] = Catalogue.Staff("Trainer", club.Staff.GetValueOrDefault("trainer"), call.Language),
            ["boughtTrainTime"] = me.BoughtTrainTime,
            ["teamSkill"] = teamSkill,
            ["trainingGround"] = Catalogue.Building("Trainingground", club.Buildings.GetValueOrDefault("trainingground"), call.Language),
            ["userPlayer"] = PlayerJson.Squad(call.World, club.Id, call.Language),
            ["trainTimeData"] = ClubFacilitiesJson.TrainTime(club, me),
        });
    }

    private static Answer PlayerTraining(Call call)
    {
        var (club, me, form) = (call.MyClub(), call.RequireMe(), call.Form);
        var player = TrainingRules.OwnPlayer(call.World, club, form.RequireLong("playerId"));
        var special = TrainingRules.Skill(form.Get("ability1"));
        var general = TrainingRules.Skill(form.Get("ability2"));
        // Either ability may be left out, but not both; Skill returns null for a blank one.
        if (special is null && general is null)
        {
            throw new Refusal(Texts.MissingField, "ability1");
        }

        var duration = TrainingRules.Duration(form, "duration");
        // Runs for estimates too, so a player who can't train gets a refusal and not a number.
        TrainingRules.CheckTrainable(player, call.Now);
        var gain = TrainingRules.Gain(player, duration);
        var time = duration.ToString(CultureInfo.InvariantCulture);
        // With getPointsOnly set, nothing in this block runs and the answer holds just the
        // computed gain.
        if (!form.RequireBool("getPointsOnly"))
        {
            // Spend can refuse, so it must stay ahead of the changes below. The duration is paid
            // once, even when two skills are trained.
            TrainingRules.Spend(club, me, duration);
            // OfType drops the ability that was left out, since null is not a string.
            foreach (var skill in new[] { special, general }.OfType<string>())
            {
                TrainingRules.Raise(player, skill, gain, call.Now);
            }

            player.IsTrained = true;
            club.PlayerTrainedTime += duration;
            me.Experience += TrainingRules.ExperiencePerTraining;
        }

        // Built after the block, so the time data already shows what a real training has used.
        return Answer.Ok(new JObject
        {
            ["special"] = TrainingRules.SkillResult(special, gain, time),
            ["general"] = TrainingRules.SkillResult(general, gain, time),
            ["trainTimeData"] = ClubFacilitiesJson.TrainTime(club, me),
        });
    }

    private static Answer TeamTraining(Call call)
    {
        var (club, me, form) = (call.MyClub(), call.RequireMe(), call.Form);
        var skill = TrainingRules.Skill(form.Get("ability")) ?? throw new Refusal(Texts.MissingField, "ability");
        // Skill accepts any trainable skill; the team may train only the general ones.
        if (!ClubFactory.GeneralSkills.Contains(skill))
        {
            throw new Refusal(Texts.BadField, "ability");
        }

        var duration = TrainingRules.Duration(form, "duration");
        // One team training until the flag is cleared; once it is set, estimates are refused as
        // well.
        if (club.Training.TeamTrainedToday)
        {
            throw new Refusal(Texts.TeamAlreadyTrained);
        }

        // Each player gets the same gain whatever his talent or age: a duration of 30 gives 30 *
        // 0.05 = 1.5.
        var gain = (float)Math.Round(duration * 0.05, 1);
        if (!form.RequireBool("getPointsOnly"))
        {
            TrainingRules.Spend(club, me, duration);
            // The price is one duration for the whole squad. Personal training has no bearing
            // here: IsTrained is neither read nor set, so a player can have both.
            foreach (var player in call.World.SquadOf(club.Id).Where(p => p.Injury <= 0 && p.Age <= TrainingRules.MaxTrainableAge))
            {
                TrainingRules.Raise(player, skill, gain, call.Now);
            }

            club.Training.TeamTrainedToday = true;
            club.TeamTrainedTime += duration;
            me.Experience += TrainingRules.ExperiencePerTraining;
        }

        return Answer.Ok(new JObject { ["ResultIncrease"] = gain, ["SelectedTime"] = duration, ["SelectedSkill"] = skill });
    }

    /// <summary>Trains each chosen player on his weakest skills at twice the time per player; passes over those who cannot train.</summary>
    private static Answer QuickTraining(Call call)
    {
        var (club, me, form) = (call.MyClub(), call.RequireMe(), call.Form);
        var ids = form.Ids("playerIds");
        if (ids.Count == 0)
        {
            throw new Refusal(Texts.NoPlayers);
        }

        var duration = TrainingRules.Duration(form, "trainTime");
        // One id that is unknown or belongs to another club refuses the whole request, before any
        // time is spent.
        var players = ids.Select(id => TrainingRules.OwnPlayer(call.World, club, id)).ToList();
        // Players who can't train are dropped here without a refusal, and cost nothing.
        var trainable = players.Where(p => !p.IsTrained && !(p.Injury > 0 && p.EndInjuryTime > call.Now) && p.Age <= TrainingRules.MaxTrainableAge).ToList();
        // The full price is taken at once, so either all of these players train or none do. Three
        // players at 10 each cost 3 * 10 * 2 = 60.
        TrainingRules.Spend(club, me, trainable.Count * duration * TrainingRules.QuickCostFactor);
        var time = duration.ToString(CultureInfo.InvariantCulture);
        var results = new JArray();
        foreach (var player in trainable)
        {
            // Both skills are chosen before either is raised, so the first raise can't affect the
            // second choice.
            var (special, general) = TrainingRules.Weakest(player);
            var gain = TrainingRules.Gain(player, duration);
            // Raise returns what was really added, which is less than the computed gain when the
            // skill reaches 100.
            var specialGain = TrainingRules.Raise(player, special, gain, call.Now);
            var generalGain = TrainingRules.Raise(player, general, gain, call.Now);
            player.IsTrained = true;
            results.Add(new JObject
            {
                ["id"] = player.Id,
                ["special"] = TrainingRules.SkillResult(special, specialGain, time),
                ["general"] = TrainingRules.SkillResult(general, generalGain, time),
                ["userPlayer"] = PlayerJson.Record(player, call.Language),
            });
        }

        // Experience is given once for a request, not once for each player, and not at all when
        // nobody could train. The trained time counts the plain duration without the cost factor:
        // 30 for three players at 10.
        if (trainable.Count > 0)
        {
            club.PlayerTrainedTime += duration * trainable.Count;
            me.Experience += TrainingRules.ExperiencePerTraining;
        }

        return Answer.Ok(new JObject { ["result"] = results, ["trainTimeData"] = ClubFacilitiesJson.TrainTime(club, me) });
    }
}
