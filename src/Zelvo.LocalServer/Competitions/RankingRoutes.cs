/*
 * Serves manager rankings by total score, weekly score or the running week's wins. Each route
 * picks a score function and hands it to Page, which sorts through Ordered and cuts out the rows
 * asked for. OwnPage first finds the caller's place so that the page returned is the one holding
 * them. All routes need a signed-in manager, because Page also reports the caller's own place.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Competitions;

/// <summary>Score rankings, all-time and weekly. Pages count their first row from 0, the manager's own place from 1.</summary>
public static class RankingRoutes
{
    /// <summary>
    /// The default length of rankingList and the fixed length of awardRanking.
    /// </summary>
    public const int PageLength = 20;

    public static void Map(RouteTable routes)
    {
        routes.Read("users/ranking", call => Answer.Ok(new JObject
        {
            ["total"] = OwnPage(call, m => m.Score),
            ["weekly"] = OwnPage(call, m => m.WeeklyScore),
        }));
        routes.Read("users/rankingList", call =>
        {
            // An unknown type is refused here, before any sorting.
            Func<Manager, int> score = call.Form.Require("type") switch
            {
                "score" => m => m.Score,
                "weeklyscore" => m => m.WeeklyScore,
                _ => throw new Refusal(Texts.BadField, "type"),
            };
            var start = Math.Max(0, call.Form.IntOr("start", 0));
            return Answer.Ok(Page(call, score, start, Math.Clamp(call.Form.IntOr("length", PageLength), 1, 100)));
        });
        routes.Read("users/awardRanking", call =>
        {
            // The running award's ranking: its score is the week's wins, shown on each row.
            var wins = WeeklyWins.Of(call.World, WeeklyWins.WeekOf(call.Now));
            // This ranking starts at the top, not at the caller's own page.
            var page = Page(call, m => wins[m.Id], 0, PageLength);
            // Page knows nothing of the score's meaning, so the wins are added to the finished
            // rows, using the id written in each row's User to look them up.
            foreach (var row in page["result"]!)
            {
                row["User"]!["awardscore"] = wins[(long)row["User"]!["id"]!];
            }

            return Answer.Ok(page);
        });
    }

    /// <summary>The screen opens on the page of four that holds the manager.</summary>
    public const int ScreenPage = 4;

    /// <summary>
    /// Integer division rounds the place down to a page start: index 6 gives 6 / 4 * 4 = 4, so rows
    /// 4 to 7. An index of -1 is raised to 0 and gives the first page.
    /// </summary>
    private static JObject OwnPage(Call call, Func<Manager, int> score)
    {
        var place = Ordered(call, score).IndexOf(call.RequireMe());
        return Page(call, score, Math.Max(0, place) / ScreenPage * ScreenPage, ScreenPage);
    }

    /// <summary>
    /// The id settles equal scores, so repeated sorts agree. OwnPage needs this, as it finds the
    /// place in one sort and Page cuts the rows from another.
    /// </summary>
    private static List<Manager> Ordered(Call call, Func<Manager, int> score) =>
        call.World.Managers.OrderByDescending(score).ThenBy(m => m.Id).ToList();

    /// <summary>
    /// The length must be at least 1, because the page number divides by it; the callers here pass
    /// 4, 20 or a clamped value. Start 40 with length 20 gives page 3.
    /// </summary>
    public static JObject Page(Call call, Func<Manager, int> score, int start, int length)
    {
        var me = call.RequireMe();
        var ordered = Ordered(call, score);
        // IndexOf gives -1 for a manager not in the list, so countSelf is then 0.
        return new JObject
        {
            ["countAll"] = ordered.Count,
            ["countFirst"] = start,
            ["countSelf"] = ordered.IndexOf(me) + 1,
            ["pageNumber"] = (start / length) + 1,
            ["result"] = new JArray(ordered.Skip(start).Take(length).Select((m, i) => new JObject
            {
                ["id"] = m.Id,
                ["User"] = UserJson.User(call.World, m, call.Language),
                ["Usertrophy"] = UserJson.Trophies(m.Trophies),
                ["RowIndex"] = start + i,
            })),
        };
    }
}
