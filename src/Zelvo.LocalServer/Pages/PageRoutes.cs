using System.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;

namespace Zelvo.LocalServer.Pages;

/// <summary>The web pages the game opens, a page that is no picture, and the developers' test routes.</summary>
public static class PageRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.OpenRead("pages/rules", call => Page(call, "Rules", "Play fair: one club per person, no abuse in messages, no trading accounts."));
        routes.OpenRead("pages/policy", call => Page(call, "Privacy", "This local server keeps your account in its data folder on this machine and nowhere else."));
        // Something to download that is certainly not a picture, so image loaders can learn what a failed download looks like.
        routes.OpenRead("pages/notapicture", call => Page(call, "Not a picture", "This page is text."));
        routes.OpenRead("Plenvark/fc/users/test", call => Answer.Raw(new JObject
        {
            ["status"] = "success",
            ["data"] = new JArray(call.World.Clubs.Take(14).Select(c => new JObject { ["name"] = TeamJson.Name(c, call.Language) })),
        }.ToString(Formatting.None)));
        routes.OpenRead("echo", call => Answer.Raw(call.Form.Raw, "text/plain; charset=utf-8"));
    }

    private static Answer Page(Call call, string title, string body)
    {
        var html = $"<!doctype html><html><head><meta charset=\"utf-8\"><title>{WebUtility.HtmlEncode(title)}</title></head><body><h1>{WebUtility.HtmlEncode(title)}</h1><p>{WebUtility.HtmlEncode(body)}</p></body></html>";
        return Answer.Raw(html, "text/html; charset=utf-8");
    }
}
