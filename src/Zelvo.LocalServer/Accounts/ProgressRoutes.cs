/*
 * Registers the calls that move a manager forward: the tutorial step, quest rewards, and two
 * developer calls. PostChecked ties each path to a handler, which reads the form, changes the
 * signed-in manager directly and returns an Answer, or throws a Refusal. GiveReward relies on the
 * manager's ClaimedQuests to tell a first claim from a repeat.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Start;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Accounts;

/// <summary>Tutorial progress, quest rewards and the developer options' experience and offer calls.</summary>
public static class ProgressRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.PostChecked("users/setTutorialStep", call =>
        {
            var step = call.Form.RequireInt("step");
            call.Form.IntOr("substage", 0);
            call.Form.IntOr("task", -1);
            // Both ends are allowed, and a step lower than the current one is stored too. Going
            // back to 0 matters elsewhere: TeamJson.ManagerTeamName then reports an empty name for
            // a club whose CustomName is empty.
            if (step is < 0 or > 100)
            {
                throw new Refusal(Texts.BadField, "step");
            }

            call.RequireMe().TutorialStep = step;
            return Answer.Ok();
        });
        routes.PostChecked("Userquestapps/giveReward", GiveReward);
        routes.PostChecked("Users/debugAdjustUserExperience", call =>
        {
            var me = call.RequireDeveloper();
            var delta = call.Form.RequireInt("delta");
            var before = me.Experience;
            // Experience stops at zero, so the reply's applied_delta can differ from the request:
            // 30 with a delta of -50 becomes 0, and applied_delta is -30.
            me.Experience = Math.Max(0, before + delta);
            return Answer.Ok(new JObject { ["previous_experience"] = before, ["applied_delta"] = me.Experience - before, ["user_experience"] = me.Experience });
        });
        routes.PostChecked("Users/debugPromotionPreview", call =>
        {
            call.RequireDeveloper();
            call.Form.Require("storeid");
            return Answer.Ok(new JObject { ["promotion"] = Promotion.Offer(call.Now) });
        });
    }

    /// <summary>Pays a quest's rewards once; asking again succeeds and pays nothing.</summary>
    private static Answer GiveReward(Call call)
    {
        var me = call.RequireMe();
        var quest = call.Form.RequireInt("questId");
        var rewards = Tutorial.RewardsOf(quest);
        if (me.ClaimedQuests.Contains(quest))
        {
            return Answer.Ok();
        }

        // The rewards were looked up before this point, so a lookup that throws leaves the quest
        // unclaimed.
        me.ClaimedQuests.Add(quest);
        foreach (var (reward, amount) in rewards)
        {
            Finance.Add(call.World, me, amount, reward, "quest_reward", call.Now);
        }

        // Quest numbers are compared with the tutorial's count, so the quest with that number adds
        // experience on top of its listed rewards.
        if (quest == Tutorial.Count)
        {
            me.Experience += Tutorial.LastQuestExperience;
        }

        return Answer.Ok();
    }
}
