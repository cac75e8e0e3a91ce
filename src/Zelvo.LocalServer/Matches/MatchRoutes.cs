using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Facilities;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Matches;

/// <summary>Match details, the live report and the end of a playback.</summary>
public static class MatchRoutes
{
    /// <summary>The live report may be asked for this long before kick-off; the squads are frozen then.</summary>
    public const int EarlyReportSeconds = 300;

    public const long TutorialMatchId = -1;

    /// <summary>The clip files that reports name; "backup/" serves the same files.</summary>
    public const string ClipFolder = "clips";

    /// <summary>
    /// The clip texts made, held weakly: a clip runs to a hundred kilobytes and takes milliseconds to make, so the
    /// managers who watch matches together share one, but a server at rest lets them go with its next full collection
    /// rather than keep every clip any match showed.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, WeakReference<string>> ClipTexts = new();

    /// <summary>How many clip texts are still held in memory.</summary>
    public static int ClipTextsHeld => ClipTexts.Values.Count(w => w.TryGetTarget(out _));

    private static Answer Clip(string path)
    {
        var file = path.StartsWith("backup/", StringComparison.Ordinal) ? path["backup/".Length..] : path;
        var script = ClipScripts.ByFile(file);
        if (script is null)
        {
            return Answer.Raw("no such clip", "text/plain; charset=utf-8", 404);
        }

        var side = file.EndsWith("_h.json", StringComparison.Ordinal) ? 0 : 1;
        var held = ClipTexts.GetOrAdd(file, _ => new WeakReference<string>(null!));
        if (!held.TryGetTarget(out var text))
        {
            text = ClipMaker.Clip(script, side).ToString(Newtonsoft.Json.Formatting.None);
            held.SetTarget(text);
        }

        return Answer.Raw(text);
    }

    public static void Map(RouteTable routes)
    {
        routes.Read("matches/liveReport", Report);
        routes.Files(ClipFolder, call => Clip(call.Argument ?? ""));
        routes.ReadWithId("matches/index", Index);
        // Replays and spectators end playbacks too; the server's own clock settles matches.
        routes.Read("matches/liveMatchFinished", call =>
        {
            call.Form.RequireLong("matchId");
            return Answer.Ok();
        });
    }

    private static Answer Report(Call call)
    {
        var club = call.MyClub();
        var id = call.Form.RequireLong("matchId");
        var match = id == TutorialMatchId ? TutorialMatch(call, club) : call.World.FindMatch(id) ?? throw new Refusal(Texts.NotFound);
        if (!match.Decided)
        {
            if (match.MatchTime - call.Now > EarlyReportSeconds)
            {
                throw new Refusal(Texts.NotFound);
            }

            MatchPlay.Decide(call.World, match);
        }

        return Answer.Ok(ReportJson.Report(call.World, match, call.Language, call.BaseUrl));
    }

    /// <summary>The tutorial's short match: the manager's club at home against a computer club, won by the manager.</summary>
    private static MatchRecord TutorialMatch(Call call, Club club)
    {
        var existing = call.World.Matches.Find(m => m.Type == "tutorial" && m.HomeId == club.Id);
        if (existing is not null)
        {
            return existing;
        }

        var rival = call.World.Clubs.First(c => c.Id != club.Id && call.World.FindManager(c.ManagerId) is { IsBot: true });
        var match = Fixtures.Friendly(call.World, club.Id, rival.Id, call.Now);
        match.Type = "tutorial";
        match.ApplyTime = call.Now + 60;
        MatchPlay.Settle(call.World, match);
        return match;
    }

    private static Answer Index(Call call)
    {
        var match = long.TryParse(call.Argument, out var id) ? call.World.FindMatch(id) : null;
        if (match is null)
        {
            throw new Refusal(Texts.NotFound);
        }

        var data = new JObject
        {
            ["Home"] = Side(call, match.HomeId),
            ["Away"] = Side(call, match.AwayId),
            ["Match"] = MatchJson.Match(call.World, match, call.Language),
            ["Stadium"] = ClubFacilitiesJson.Buildings(call.World.FindClub(match.HomeId)!, call.Language, call.Now)["Userstadium"],
        };
        if (match.Settled)
        {
            data["Matchevent"] = MatchJson.Events(call.World, match, call.Language);
        }

        return Answer.Ok(data);
    }

    public static JObject Side(Call call, long clubId)
    {
        var club = call.World.FindClub(clubId)!;
        var manager = call.World.ManagerOf(club);
        return new JObject
        {
            ["Teamstrategy"] = TacticRules.Json(club.Tactic),
            ["Userplayer"] = PlayerJson.Squad(call.World, club.Id, call.Language),
            ["User"] = Accounts.UserJson.User(call.World, manager, call.Language),
            ["id"] = club.Id,
            ["user_id"] = manager.Id,
            ["name"] = TeamJson.Name(club, call.Language),
            ["hasphoto"] = 0,
        };
    }
}
