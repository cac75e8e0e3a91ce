/*
 * Works out the weekly awards from the clock and the counted wins, without storing any award.
 * Awards gives three week numbers, and a week's number doubles as its award's id. Award turns that
 * number into name, times and state; Item wraps it and, once the week is over, adds the winners
 * taken from Ranked. The index reply holds all three awards plus the full item of the running one,
 * while getAward returns the item of one week.
 */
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
    /// <summary>
    /// Taken from WeeklyWins so that the start and end times here keep the same week length as the
    /// win counts.
    /// </summary>
    private const int Week = WeeklyWins.Week;

    public static void Map(RouteTable routes)
    {
        routes.Read("awards/index", call =>
        {
            // The array runs last, current, next week, so awards[1] below is the running award.
            var awards = Awards(call.Now);
            return Answer.Ok(new JObject
            {
                ["allAwards"] = new JArray(awards.Select(a => Award(a, call.Now, call.Language))),
                ["awardInfo"] = Item(call, awards[1]),
            });
        });
        routes.Read("awards/getAward", call =>
        {
            var id = call.Form.RequireLong("id");
            // FirstOrDefault yields 0 when no week matches, so 0 stands for "not found". Only the
            // three weeks on offer can be asked for; an older id is refused.
            var week = Awards(call.Now).FirstOrDefault(w => w == id) is var found && found != 0 ? found : throw new Refusal(Texts.NotFound);
            return Answer.Ok(Item(call, week));
        });
    }

    /// <summary>The award texts in each language: name, how to win, and the prize ({0} diamonds).</summary>
    private static readonly Dictionary<string, (string Name, string HowToWin, string Prize)> Words = new()
    {
        ["en"] = ("Weekly cup {0}", "Win the most matches this week. Every league or cup win scores.", "{0} diamonds"),
        ["fa"] = ("جام هفتگی {0}", "در این هفته بیشترین برد را به دست آورید. هر برد در لیگ یا جام حذفی امتیاز دارد.", "{0} الماس"),
        ["ar"] = ("كأس الأسبوع {0}", "افز بأكبر عدد من المباريات هذا الأسبوع. كل فوز في الدوري أو الكأس يُحتسب.", "{0} ماسة"),
    };

    /// <summary>
    /// A language that NameBook.Known returns but this table lacks falls back to English.
    /// </summary>
    private static (string Name, string HowToWin, string Prize) WordsOf(string language) =>
        Words.TryGetValue(NameBook.Known(language), out var words) ? words : Words["en"];

    /// <summary>
    /// The index handler relies on this order, with the current week in the middle.
    /// </summary>
    private static long[] Awards(int now)
    {
        var week = WeeklyWins.WeekOf(now);
        return [week - 1, week, week + 1];
    }

    /// <summary>
    /// The end belongs to the next week: at exactly start the state is 1, at exactly end it is
    /// already 2. The number in the name goes from 1 to 52 and round again: week 51 gives 52, week
    /// 52 gives 1.
    /// </summary>
    private static JObject Award(long week, int now, string language)
    {
        var words = WordsOf(language);
        var start = (int)(week * Week);
        var end = start + Week;
        return new JObject
        {
            ["id"] = week,
            ["name"] = string.Format(System.Globalization.CultureInfo.InvariantCulture, words.Name, (week % 52) + 1),
            ["banner"] = Pictures.PictureRoutes.Banner(week),
            ["starttime"] = start,
            ["endtime"] = end,
            ["state"] = now < start ? 0 : now < end ? 1 : 2,
            ["howtowin"] = words.HowToWin,
        };
    }

    /// <summary>The week's managers, most wins first, in the rankings' order of ids when level.</summary>
    public static IEnumerable<Manager> Ranked(WorldState world, long week)
    {
        // Wins are counted once for the whole ranking and then looked up by manager id.
        var wins = WeeklyWins.Of(world, week);
        return world.Managers.OrderByDescending(m => wins[m.Id]).ThenBy(m => m.Id);
    }

    private static JObject Item(Call call, long week)
    {
        var award = Award(week, call.Now, call.Language);
        // Winners exist only for state 2, so a running or coming award has an empty gift list. The
        // index i gives prizes of 150, 100 and 50, and gift ids of ten times the week plus i: week
        // 2900 gives 29000, 29001 and 29002.
        var winners = (int)award["state"]! == 2
            ? Ranked(call.World, week).Take(3).ToList()
            : [];
        return new JObject
        {
            ["id"] = week,
            ["Award"] = award,
            ["Awardgift"] = new JArray(winners.Select((m, i) => new JObject
            {
                ["id"] = (week * 10) + i,
                ["reward"] = string.Format(System.Globalization.CultureInfo.InvariantCulture, WordsOf(call.Language).Prize, (3 - i) * 50),
                ["User"] = UserJson.User(call.World, m, call.Language),
            })),
        };
    }
}
