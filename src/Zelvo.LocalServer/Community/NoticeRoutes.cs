/*
 * Connects requests about notices, news and other managers to handlers that work on the shared
 * world. The two notice handlers first resolve the calling manager and touch only notices carrying
 * that manager's id. Search and the profile read across the world's managers and build names in
 * the caller's language. A missing notice or manager, or a bad state, leaves as a thrown Refusal,
 * while a missing article is answered directly with a plain 404.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Home;
using Zelvo.LocalServer.Http;

namespace Zelvo.LocalServer.Community;

/// <summary>Club notifications, news, the manager search and other managers' profiles.</summary>
public static class NoticeRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.PostChecked("usernotifications/changeState", call =>
        {
            var me = call.RequireMe();
            var id = call.Form.RequireLong("id");
            var state = call.Form.RequireInt("state");
            // Id and owner are matched together, so another manager's notice gets the same
            // NotFound as an id that does not exist.
            var notice = call.World.Notices.Find(n => n.Id == id && n.ManagerId == me.Id) ?? throw new Refusal(Texts.NotFound);
            // The throw happens before the assignment, so a state such as 3 is refused and the
            // notice keeps its old one.
            notice.State = state is >= 0 and <= 2 ? state : throw new Refusal(Texts.BadField, "state");
            return Answer.Ok();
        });
        routes.PostChecked("usernotifications/readAllNotifications", call =>
        {
            var me = call.RequireMe();
            // The bell's "close all": every open notice is closed, so none comes back with the next reply.
            foreach (var notice in call.World.Notices.Where(n => n.ManagerId == me.Id && n.State < 2))
            {
                notice.State = 2;
            }

            return Answer.Ok();
        });
        routes.Read("News/getnews", call => Answer.Ok(NewsItems.For(call.Language, call.Form.Get("storename") ?? call.Settings.StoreKey, call.BaseUrl)));
        routes.Files(NewsItems.ArticleFolder, call => NewsItems.ArticlePage(call.Argument ?? "") is { } page
            ? Answer.Raw(page, "text/html; charset=utf-8")
            : Answer.Raw("no such article", "text/plain; charset=utf-8", 404));
        routes.Read("users/searchUser", Search);
        routes.ReadWithId("Users/userprofile", call =>
        {
            // An argument that is no number and an id without a manager both become null, and so
            // end in the same refusal.
            var manager = long.TryParse(call.Argument, out var id) ? call.World.FindManager(id) : null;
            return Answer.Ok(ProfileJson.Profile(call.World, manager ?? throw new Refusal(Texts.NotFound), call.Language, call.Now));
        });
    }

    private static Answer Search(Call call)
    {
        // A missing identifier becomes empty text, which the filter below takes as a match for
        // every manager.
        var text = call.Form.Get("userIdentifier")?.Trim() ?? "";
        var start = Math.Max(0, call.Form.IntOr("start", 0));
        // Out-of-range lengths are pulled in, not refused: 0 gives 1 row and 500 gives 100.
        var length = Math.Clamp(call.Form.IntOr("length", 20), 1, 100);
        // The name matches on any part, ignoring case, but the id only as a whole: "12" finds
        // manager 12 and clubs with "12" in their name, not manager 123 by id.
        var found = call.World.Managers
            .Select(m => (Manager: m, Name: Clubs.TeamJson.Name(call.World.ClubOf(m), call.Language)))
            .Where(x => text.Length == 0 || x.Name.Contains(text, StringComparison.OrdinalIgnoreCase) || x.Manager.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) == text)
            .OrderByDescending(x => x.Manager.Score).ToList();
        // The count covers all matches, not just the page, and RowIndex runs on across pages: with
        // start 20 the first row is 20.
        return Answer.Ok(new JObject
        {
            ["count"] = found.Count,
            ["countFirst"] = start,
            ["list"] = new JArray(found.Skip(start).Take(length).Select((x, i) => new JObject
            {
                ["id"] = x.Manager.Id,
                ["User"] = UserJson.User(call.World, x.Manager, call.Language),
                ["Usertrophy"] = UserJson.Trophies(x.Manager.Trophies),
                ["RowIndex"] = start + i,
            })),
        });
    }
}
