/*
 * Registers the tooling calls for matches. The report calls first pass their id through Decided,
 * then have ReportJson build the report anew; the list of substitutions is read back out of that
 * report rather than from the match. The clip list comes from the script catalogue and needs no
 * match. CoachOrder is the one call here that changes the world, handing a new game plan to
 * TacticRules.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Matches;

/// <summary>Calls for match tooling: the report index, its substitutions, the clip list, raw data and coach orders.</summary>
public static class MatchToolRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.ReadWithId("matches/report", call =>
        {
            var match = Decided(call, call.Argument);
            // One report serves both the data and the substitutions below, so the two agree.
            var report = ReportJson.Report(call.World, match, call.Language, call.BaseUrl);
            return Answer.Ok(new JObject
            {
                ["Home"] = MatchRoutes.Side(call, match.HomeId),
                ["Away"] = MatchRoutes.Side(call, match.AwayId),
                ["Match"] = MatchJson.Match(call.World, match, call.Language),
                ["serverTime"] = call.Now,
                ["data"] = report,
                ["matchstop"] = new JArray(),
                ["substitute"] = Substitutes(match, report),
            });
        });
        routes.Read("Matchsubistutes/matchSubstitute", call =>
        {
            var match = Decided(call, call.Form.Require("matchId"));
            return Answer.Ok(Substitutes(match, ReportJson.Report(call.World, match, call.Language, call.BaseUrl)));
        });
        routes.Read("matches/matchRunnerManualParser", call =>
        {
            var match = Decided(call, call.Form.Require("matchId"));
            var reply = new JObject { ["status"] = "success", ["message"] = "", ["data"] = ReportJson.Report(call.World, match, call.Language, call.BaseUrl) };
            // Sent raw because this reply carries its own status, message and data envelope.
            return Answer.Raw(reply.ToString(Formatting.None));
        });
        routes.Read("events/animationList", call =>
        {
            var type = call.Form.Get("type")?.Trim() ?? "";
            // An empty type lists every clip. Otherwise it matches the start of a file name in any
            // case, or the exact end event: "Wide" finds wide_low_h by name, while "out" finds the
            // wide, save and cornerclear clips by their ending.
            var clips = ReportBuilder.ClipFiles().Where(c => type.Length == 0 || c.File.StartsWith(type, StringComparison.OrdinalIgnoreCase) || c.End == type);
            // Ids count the filtered list, so the same clip can have another id under another
            // type.
            return Answer.Ok(new JArray(clips.Select((c, i) => new JObject
            {
                ["id"] = i + 1,
                ["name"] = c.File,
                ["fileName"] = c.File + ".json",
                ["startevent"] = c.Start,
                ["startfoul"] = c.Start == "foal" ? "foal" : "",
                ["endevent"] = c.End,
                ["startactorside"] = "H",
                ["endactorside"] = "H",
                ["ver"] = 1,
                ["path"] = $"{call.BaseUrl}clips/{c.File}.json?1",
                ["backuppath"] = $"{call.BaseUrl}clips/backup/{c.File}.json?1",
            })));
        });
        routes.PostChecked("matches/coachOrder", CoachOrder);
    }

    /// <summary>A live change of line-up, takers and strategy; the bench is what is left of the current one.</summary>
    private static Answer CoachOrder(Call call)
    {
        var club = call.MyClub();
        var match = call.World.FindMatch(call.Form.RequireLong("matchId")) ?? throw new Refusal(Texts.NotFound);
        // The match serves only to check that the caller's club plays in it; the change below is
        // made to the club.
        if (match.HomeId != club.Id && match.AwayId != club.Id)
        {
            throw new Refusal(Texts.NotYours);
        }

        var lineUp = call.Form.RequireJson("lineUp");
        // The property names of the line-up are taken as player ids. A line-up that is not an
        // object fields nobody here, so the bench stays whole.
        var fielded = (lineUp as JObject)?.Properties().Select(p => p.Name).ToHashSet() ?? [];
        var bench = new JArray(call.World.SquadOf(club.Id).Where(p => p.Location == "bench" && !fielded.Contains(p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .OrderBy(p => p.PlaceY).Select(p => p.Id));
        // Kick takers are optional and passed as null when absent; line-up and strategy are
        // required.
        TacticRules.UpdateGamePlan(call.World, club, lineUp, bench, call.Form.Has("kicktakers") ? call.Form.RequireJson("kicktakers") : null, call.Form.RequireJson("strategy"), null);
        return Answer.Ok();
    }

    /// <summary>
    /// A malformed id, an unknown match and an undecided one all get the same refusal, so the
    /// caller can't tell that an undecided match exists.
    /// </summary>
    private static MatchRecord Decided(Call call, string? id)
    {
        var match = long.TryParse(id, out var matchId) ? call.World.FindMatch(matchId) : null;
        return match is { Decided: true } ? match : throw new Refusal(Texts.NotFound);
    }

    /// <summary>
    /// Quiet steps also carry the substitution type but have empty otherData, so that text tells a
    /// real change from them. The index counts real changes only: match 12 gives ids 120, 121 and
    /// so on. ReportBuilder plans at most three a side, so six fit within the ten ids of a match. A
    /// change at minute 58.5 is listed at 58.
    /// </summary>
    private static JArray Substitutes(MatchRecord match, JObject report) => new(report["liveReportData"]!["events"]!
        .SelectMany(s => s["events"]!)
        .Where(e => (int)e["type"]! == ReportBuilder.Substitution && (string?)e["otherData"] is { Length: > 0 })
        .Select((e, i) =>
        {
            var change = JObject.Parse((string)e["otherData"]!);
            var side = (int)e["team"]!;
            return new JObject
            {
                ["id"] = (match.Id * 10) + i,
                ["match_id"] = match.Id,
                ["side"] = side == 0 ? "home" : "away",
                ["team_id"] = side == 0 ? match.HomeId : match.AwayId,
                ["time"] = (int)(float)e["time"]!,
                ["userplayer_id_bench"] = change["out_player_id"],
                ["userplayer_id_in"] = e["player"],
            };
        }));
}
