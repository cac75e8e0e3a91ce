/*
 * Binds the paths the client reads around sign-in to their handlers and builds the replies. Map
 * does the binding: version numbers come straight from the settings, larger fixed content goes
 * through Download, which picks a language from the query, and Dynamic gathers the club's live
 * state from the world. Dynamic and menuCount both resolve the manager with RequireMe first, and
 * both take their message count from Unread, so the two figures follow one rule.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Facilities;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Start;

/// <summary>What the game asks before and right after sign-in: the version gate, the catalogues and the club's state.</summary>
public static class StartRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.OpenRead("users/version", Version);
        routes.OpenRead("users/staticModelVersion", call => Answer.Ok(call.Settings.StaticModelVersion));
        routes.OpenRead("users/staticLoadingModels", call => Download(call, language => new JObject { ["data"] = Catalogue.StaticData(language) }));
        routes.OpenRead("users/tutorialVersion", call => Answer.Ok(call.Settings.TutorialVersion));
        routes.OpenRead("quests/getAllTutorial", call => Download(call, language => new JObject { ["data"] = Tutorial.Content(language) }));
        routes.OpenRead("users/helpVersion", call => Answer.Ok(call.Settings.HelpVersion));
        routes.OpenRead("users/help", call => Download(call, Help.Content));
        routes.Read("users/dynamicLoadingModels", Dynamic);
        routes.Read("Usernotifications/notficationChannelIds", _ => Answer.Ok(Channels()));
        routes.Read("users/menuCount", call =>
        {
            var me = call.RequireMe();
            return Answer.Ok(new JObject
            {
                ["messageCount"] = Unread(call.World, me),
                ["notificationCount"] = call.World.Notices.Count(n => n.ManagerId == me.Id && n.State == 0),
            });
        });
    }

    /// <summary>The version gate; tests switch it to a forced or optional update, a 500 or garbage.</summary>
    private static Answer Version(Call call)
    {
        var settings = call.Settings;
        // The ServerError and Garbage modes also land in the default arm here, but the second
        // switch returns before their pair is used. Forced lifts both numbers to 999.0.0, while
        // Optional lifts only the latest, so the minimum still admits the versions it normally
        // does.
        var (min, latest) = call.Switches.Version switch
        {
            VersionMode.Forced => ("999.0.0", "999.0.0"),
            VersionMode.Optional => (settings.MinimumAppVersion, "999.0.0"),
            _ => (settings.MinimumAppVersion, settings.LatestAppVersion),
        };
        // Garbage sends JSON cut off inside a string but labelled as JSON, so the client's parser
        // has to fail on it.
        return call.Switches.Version switch
        {
            VersionMode.ServerError => Answer.Raw("", "text/plain", 500),
            VersionMode.Garbage => Answer.Raw("{\"status\":\"succ", "application/json"),
            _ => Answer.Ok(new JObject
            {
                [settings.StoreKey] = new JObject { ["min"] = min, ["latest"] = latest, ["updatelink"] = settings.UpdateLink, ["time"] = call.Now },
            }),
        };
    }

    /// <summary>
    /// A versioned download: the query is the language digit followed by the version. The content is fixed per
    /// version, so clients may keep it for good.
    /// </summary>
    private static Answer Download(Call call, Func<string, JObject> fields)
    {
        // Only the first character picks the language; the rest of the query is ignored here. A
        // query of "105" gives digit 1 and so Persian, "2" gives Arabic, and 0, 3, an empty query
        // or any other first character gives English.
        var query = call.Query;
        var digit = query.Length > 0 && query[0] is >= '0' and <= '3' ? query[0] - '0' : 0;
        var language = digit switch { 1 => "fa", 2 => "ar", _ => "en" };
        var reply = new JObject { ["status"] = "success", ["message"] = "" };
        reply.Merge(fields(language));
        return Answer.Raw(reply.ToString(Formatting.None));
    }

    /// <summary>
    /// The promotion key is present in each reply but holds null unless offers are switched on and
    /// the tutorial step is at least 9. The offer's expiry is counted from this call's time.
    /// </summary>
    private static Answer Dynamic(Call call)
    {
        var me = call.RequireMe();
        var club = call.MyClub();
        return Answer.Ok(new JObject
        {
            ["userBuilding"] = ClubFacilitiesJson.Buildings(club, call.Language, call.Now),
            ["userStaff"] = ClubFacilitiesJson.Staff(club, call.Language, call.Now),
            ["friendsList"] = Home.ProfileJson.Friends(call.World, me, call.Language),
            ["userSponsor"] = ClubFacilitiesJson.Sponsor(club, me),
            ["servertime"] = call.Now,
            ["countMessage"] = Unread(call.World, me),
            ["countFriendlyRequest"] = call.World.Requests.Count(r => r.Kind == "friendly" && r.State == "pending" && r.ToClubId == club.Id),
            ["trainTimeData"] = ClubFacilitiesJson.TrainTime(club, me),
            ["promotion"] = call.Settings.Offers && me.TutorialStep > 8 ? Promotion.Offer(call.Now) : null,
            ["leagueId"] = club.LeagueId,
        });
    }

    /// <summary>
    /// Tests the manager on either side of the conversation, using that side's own read state and
    /// deleted flag, where state 0 means unread. A conversation adds at most one to the count,
    /// however many lines it holds.
    /// </summary>
    public static int Unread(WorldState world, Manager me) =>
        world.Conversations.Count(c => (c.ReceiverId == me.Id && c.ReceiverState == 0 && !c.DeletedByReceiver) || (c.SenderId == me.Id && c.SenderState == 0 && !c.DeletedBySender));

    private static JArray Channels() => new(
        new[] { ("match", "Matches", "Kick-off reminders", 4), ("club", "Club", "News about your club", 3), ("market", "Market", "Bids and sales", 3) }
            .Select(c => new JObject { ["id"] = c.Item1, ["name"] = c.Item2, ["desc"] = c.Item3, ["importance"] = c.Item4 }));
}
