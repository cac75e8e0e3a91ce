using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Competitions;

/// <summary>
/// Weekly award tournaments: last week's has ended and has winners, this week's is running, next week's is
/// coming. They follow from the clock, so every award ends within thirty days.
/// </summary>
public static class AwardRoutes
{
    private const int Week = 7 * Days.Seconds;

    public static void Map(RouteTable routes)
    {
        routes.Read("awards/index", call =>
        {
            var awards = Awards(call.Now);
            return Answer.Ok(new JObject
            {
                ["allAwards"] = new JArray(awards.Select(a => Award(a, call.Now))),
                ["awardInfo"] = Item(call, awards[1]),
            });
        });
        routes.Read("awards/getAward", call =>
        {
            var id = call.Form.RequireLong("id");
            var week = Awards(call.Now).FirstOrDefault(w => w == id) is var found && found != 0 ? found : throw new Refusal(Texts.NotFound);
            return Answer.Ok(Item(call, week));
        });
    }

    // An award is named by its week number since the epoch.
    private static long[] Awards(int now)
    {
        var week = now / Week;
        return [week - 1, week, week + 1];
    }

    private static JObject Award(long week, int now)
    {
        var start = (int)(week * Week);
        var end = start + Week;
        return new JObject
        {
            ["id"] = week,
            ["name"] = $"Weekly cup {week % 52 + 1}",
            ["banner"] = Pictures.PictureRoutes.Banner(week),
            ["starttime"] = start,
            ["endtime"] = end,
            ["state"] = now < start ? 0 : now < end ? 1 : 2,
            ["howtowin"] = "Win the most matches this week.",
        };
    }

    private static JObject Item(Call call, long week)
    {
        var award = Award(week, call.Now);
        var winners = (int)award["state"]! == 2
            ? call.World.Managers.OrderByDescending(m => m.Score + (int)((m.Id * week) % 97)).Take(3).ToList()
            : [];
        return new JObject
        {
            ["id"] = week,
            ["Award"] = award,
            ["Awardgift"] = new JArray(winners.Select((m, i) => new JObject
            {
                ["id"] = (week * 10) + i,
                ["reward"] = $"{(3 - i) * 50} diamonds",
                ["User"] = UserJson.User(call.World, m, call.Language),
            })),
        };
    }
}
