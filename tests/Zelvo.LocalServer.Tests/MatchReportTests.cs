/*
 * Checks the match reports a server gives out against the match's own details and against the clip
 * files the reports name. Each test starts from a guest login, picks match ids straight from the
 * world through Host.Inspect, then asks for the report over HTTP as the game would. CheckSteps
 * holds the rules shared by full and tutorial reports and replays the steps in order, keeping
 * track of who is on the pitch. xUnit builds a new instance for each test, so no test sees the
 * server, world or login of another.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class MatchReportTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    /// <summary>
    /// The client needs the address the server was given on starting, so it is made here, after the
    /// field initialiser has run the server.
    /// </summary>
    public MatchReportTests()
    {
        client = server.NewClient();
    }

    /// <summary>
    /// The client goes first, so its connections are closed before the host stops. Disposing the
    /// server also asserts that each change to the world was marked, so a test can still fail here.
    /// </summary>
    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The login comes first because the callers go on posting with this client's session cookies.
    /// Twelve is a cap, not a promise, and callers that take element 0 need at least one settled
    /// league match.
    /// </summary>
    private async Task<List<long>> PlayedLeagueMatches()
    {
        await client.GuestLogin("device-rep");
        return server.Host.Inspect(w => w.Matches.Where(m => m.Settled && m.Type == "league").Take(12).Select(m => m.Id).ToList());
    }

    [Fact]
    public async Task ReportsKeepTheShapeThePlayerNeeds()
    {
        foreach (var id in await PlayedLeagueMatches())
        {
            var report = (await client.Post("matches/liveReport", $"matchId={id}")).AssertSuccess().Data;
            var match = report["matchInfo"]!["Match"]!;
            var steps = (JArray)report["liveReportData"]!["events"]!;
            // The count includes the closing step that only marks the end.
            Assert.InRange(steps.Count, 50, 70);
            CheckSteps(report, steps, (int)match["goalshome"]!, (int)match["goalsaway"]!, endHalf: 2);

            // The opening step has no clip, the ball at 0 and a type 18 event with empty
            // otherData. The same type with text in otherData is a substitution, so the empty
            // string is what tells the two apart.
            var first = steps[0]!;
            Assert.Equal(JTokenType.Null, first["clip"]!.Type);
            Assert.Equal(0f, (float)first["ballKeyFrames"]!);
            Assert.Equal(18, (int)first["events"]![0]!["type"]!);
            Assert.Equal("", (string?)first["events"]![0]!["otherData"]);
            Assert.Equal(1f, (float)steps[1]!["events"]![0]!["time"]!);

            // The closing step is left out because it carries half 2 and would form a group of its
            // own. GroupBy keeps the order of the steps, so the first and last of each list are
            // the first and last of that half.
            var halves = steps.Take(steps.Count - 1).GroupBy(s => (int)s["events"]![0]!["half"]!).ToDictionary(g => g.Key, g => g.ToList());
            Assert.InRange((float)halves[0][^1]["events"]![0]!["time"]!, 46, 48);
            Assert.NotEqual(JTokenType.Null, halves[0][^1]["clip"]!.Type);
            // The second half starts again at 45 although the first ran on to between 46 and 48,
            // so times rise within a half but not over the whole report.
            Assert.Equal(45f, (float)halves[1][0]["events"]![0]!["time"]!);
            Assert.Equal(0f, (float)halves[1][0]["ballKeyFrames"]!);
            Assert.InRange((float)halves[1][^1]["events"]![0]!["time"]!, 91, 94);
            var clips = steps.Count(s => s["clip"]!.Type != JTokenType.Null);
            Assert.InRange(clips, 18, 22);

            var index = (await client.Post($"matches/index/{id}")).AssertSuccess().Data;
            var listed = ((JArray)index["Matchevent"]!).Select(e => (string)e["type"]!).ToList();
            // Type 5 is compared with the details' goals, and type 16 below with their yellow
            // cards, as plain counts that fail more readably than the full comparison further
            // down.
            Assert.Equal(listed.Count(t => t == "goal"), steps.SelectMany(s => s["events"]!).Count(e => (int)e["type"]! == 5));
            Assert.Equal(listed.Count(t => t == "yellowcard"), steps.SelectMany(s => s["events"]!).Count(e => (int)e["type"]! == 16));

            // The details' goals, cards, injuries and treatments lie in the report at their own minutes.
            var kinds = new Dictionary<int, string> { [5] = "goal", [16] = "yellowcard", [17] = "redcard", [14] = "injury", [13] = "treatment" };
            // Each event becomes a text of minute, kind and player, with the minute cut to a whole
            // number: a goal at 23.75 by player 41 reads "23 goal 41". Both lists are sorted, so
            // order within a minute does not matter but a missing or doubled event does.
            var told = steps.SelectMany(s => s["events"]!).Where(e => kinds.ContainsKey((int)e["type"]!))
                .Select(e => (int)(float)e["time"]! + " " + kinds[(int)e["type"]!] + " " + (long)e["player"]!).Order();
            // The details are not filtered by kind, so a detail of a type outside the five above
            // would make the lists differ.
            var details = ((JArray)index["Matchevent"]!).Select(e => (int)e["time"]! + " " + (string)e["type"]! + " " + (long)e["userplayer_id"]!).Order();
            Assert.Equal(details, told);
            Assert.Equal(100, (int)index["Match"]!["homekeepball"]! + (int)index["Match"]!["awaykeepball"]!);

            // A second request must give the same text, down to the order of the properties, so
            // nothing in a report may be drawn anew for each call.
            var again = (await client.Post("matches/liveReport", $"matchId={id}")).AssertSuccess().Data;
            Assert.Equal(report.ToString(), again.ToString());
        }
    }

    [Fact]
    public async Task EveryClipAReportNamesIsServedAndShowsItsEvents()
    {
        var id = (await PlayedLeagueMatches())[0];
        var report = (await client.Post("matches/liveReport", $"matchId={id}")).AssertSuccess().Data;
        var withClips = report["liveReportData"]!["events"]!.Where(s => s["clip"]!.Type != JTokenType.Null).ToList();
        foreach (var step in withClips)
        {
            var clip = step["clip"]!;
            // The report holds a full address while GetRaw wants a path relative to the server.
            // The query stays on: "/clips/goal_solo_a.json?1" becomes "clips/goal_solo_a.json?1".
            var path = new Uri((string)clip["Event"]!["path"]!).PathAndQuery.TrimStart('/');
            var (status, _, text) = await client.GetRaw(path);
            Assert.Equal(200, status);
            var file = JObject.Parse(text);
            // The last path segment up to its first dot must be the clip's own name, so
            // "goal_solo_a.json?1" gives "goal_solo_a".
            Assert.Equal(path.Split('/')[^1].Split('.')[0], (string?)file["clipname"]);
            var events = step["events"]!.Select(e => (int)e["type"]!).ToList();
            var end = (string?)clip["Event"]!["endevent"];
            // Clips ending in a goal or a foul must call OnEndEvent. Others must hold no events,
            // except those whose startevent is "foal", which are held to neither rule.
            if (end is "goal" or "foul")
            {
                Assert.Contains(file["events"]!, e => (string?)e["function_name"] == "OnEndEvent");
            }
            else if ((string?)clip["Event"]!["startevent"] != "foal")
            {
                Assert.Empty(file["events"]!);
            }

            // Every goal and card of the match is shown by a clip.
            Assert.True(end == "goal" || !events.Contains(5));
        }

        // The steps with clips are a subset of all steps, so equal counts mean that no step with a
        // card lacks a clip.
        Assert.Equal(withClips.Count(s => s["events"]!.Any(e => (int)e["type"]! is 16 or 17)),
            report["liveReportData"]!["events"]!.Count(s => s["events"]!.Any(e => (int)e["type"]! is 16 or 17)));
        Assert.Equal(404, (await client.GetRaw("clips/nothing.json?1")).Status);
        // This text is kept for the comparison at the end. It is the client's own copy decoded
        // from the reply, so holding it does not keep the server's text alive.
        var backup = await client.GetRaw("clips/backup/goal_solo_a.json?1");
        Assert.Equal(200, backup.Status);

        // The clips made stay shared while in use, and are let go once the server rests and collects; one asked for
        // again is made the same.
        Assert.True(Zelvo.LocalServer.Matches.MatchRoutes.ClipTextsHeld > 0);
        // The second collection picks up what the finalizers released after the first, so the
        // count below does not depend on when they happened to run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, Zelvo.LocalServer.Matches.MatchRoutes.ClipTextsHeld);
        // The plain path is asked for after the texts were let go, so this shows both that the
        // clip is made again alike and that the backup path serves the same text.
        Assert.Equal(backup.Text, (await client.GetRaw("clips/goal_solo_a.json?1")).Text);
    }

    [Fact]
    public async Task APlayerBookedTwiceIsSentOffAndDoesNothingAfterAndTicketsPayTheirPrice()
    {
        await client.GuestLogin("device-ref");
        var ids = server.Host.Inspect(w => w.Matches.Where(m => m.Settled && m.Type != "tutorial").Select(m => m.Id).ToList());
        // These counts make the test fail when no match holds a second booking or a sending-off,
        // where the loops below would otherwise pass without checking anything.
        var (bookedTwice, reports) = (0, 0);
        foreach (var id in ids)
        {
            var index = (await client.Post($"matches/index/{id}")).AssertSuccess().Data;
            var match = index["Match"]!;
            var tickets = (int)match["homespectator"]! + (int)match["awayspectator"]!;
            // Income is all spectators times the ticket price: 3000 home and 500 away at a price
            // of 4 must give 14000.
            Assert.Equal(tickets * (int)index["Stadium"]!["Stadium"]!["ticket_price"]!, (int)match["ticket_income"]!);

            var events = ((JArray)index["Matchevent"]!).Select(e => (Minute: (int)e["time"]!, Type: (string)e["type"]!, Player: (long)e["userplayer_id"]!)).ToList();
            foreach (var booked in events.Where(e => e.Type == "yellowcard").GroupBy(e => e.Player).Where(g => g.Count() > 1))
            {
                bookedTwice++;
                Assert.Equal(2, booked.Count());
                // The red card must fall in the minute of the second yellow. ElementAt(1) is that
                // second one only because GroupBy keeps the order in which the details list the
                // events.
                Assert.Contains(events, e => e.Type == "redcard" && e.Player == booked.Key && e.Minute == booked.ElementAt(1).Minute);
            }

            foreach (var red in events.Where(e => e.Type == "redcard"))
            {
                Assert.Single(events, e => e.Type == "redcard" && e.Player == red.Player);
                // Only later minutes are barred, since the second yellow card shares its minute
                // with the red.
                Assert.DoesNotContain(events, e => e.Player == red.Player && e.Minute > red.Minute);
            }

            // The report takes a player sent off from the pitch: no later step names him, nobody replaces him.
            if (events.Any(e => e.Type == "redcard"))
            {
                reports++;
                var report = (await client.Post("matches/liveReport", $"matchId={id}")).AssertSuccess().Data;
                CheckSteps(report, (JArray)report["liveReportData"]!["events"]!, (int)match["goalshome"]!, (int)match["goalsaway"]!, endHalf: 2);
            }
        }

        Assert.True(bookedTwice > 0 && reports > 0, $"{ids.Count} matches hold {bookedTwice} players booked twice");
    }

    [Fact]
    public async Task TutorialMatchIsShortAndWonByTheManager()
    {
        var clubId = (long)(await client.GuestLogin("device-tut")).AssertSuccess().User["team_id"]!;
        // The id -1 asks for the tutorial match of the manager logged in, which is why the login
        // must come first.
        var report = (await client.Post("matches/liveReport", "matchId=-1")).AssertSuccess().Data;
        var match = report["matchInfo"]!["Match"]!;
        Assert.Equal("tutorial", (string?)match["matchtype"]);
        Assert.Equal(clubId, (long)match["home_team_id"]!);
        Assert.True((int)match["goalshome"]! > (int)match["goalsaway"]!);
        var steps = (JArray)report["liveReportData"]!["events"]!;
        CheckSteps(report, steps, (int)match["goalshome"]!, (int)match["goalsaway"]!, endHalf: 1);
        Assert.Equal(3, steps.Count(s => s["clip"]!.Type != JTokenType.Null));
        // Exactly one card is shown in the whole match, yellow or red.
        Assert.Single(steps.SelectMany(s => s["events"]!), e => (int)e["type"]! is 16 or 17);
        // CheckSteps has already tied the closing step's time to that of the step before it, so
        // play itself also ends at 20.
        Assert.Equal(20f, (float)steps[^1]!["events"]![0]!["time"]!);
        Assert.NotEmpty((JArray)report["userplayerFaces"]!);
    }

    [Fact]
    public async Task FarFutureAndUnknownMatchesHaveNoReport()
    {
        await client.GuestLogin("device-far");
        // The undecided match furthest ahead is taken. It has no report, yet liveMatchFinished
        // below still succeeds for it.
        var later = server.Host.Inspect(w => w.Matches.Where(m => !m.Decided).MaxBy(m => m.MatchTime)!.Id);
        (await client.Post("matches/liveReport", $"matchId={later}")).AssertRefused();
        (await client.Post("matches/liveReport", "matchId=77")).AssertRefused();
        (await client.Post("matches/index/77")).AssertRefused();
        (await client.Post("matches/liveMatchFinished", $"matchId={later}")).AssertSuccess();
    }

    [Fact]
    public async Task ToolingCallsAgreeWithTheReport()
    {
        var id = (await PlayedLeagueMatches())[0];
        var index = (await client.Post($"matches/report/{id}")).AssertSuccess().Data;
        // Only type 18 events with text in otherData are substitutions; the opening one with an
        // empty string must not be counted.
        var subs = index["data"]!["liveReportData"]!["events"]!.SelectMany(s => s["events"]!).Count(e => (int)e["type"]! == 18 && (string?)e["otherData"] is { Length: > 0 });
        Assert.Equal(subs, ((JArray)index["substitute"]!).Count);
        Assert.Equal(subs, ((JArray)(await client.Post("Matchsubistutes/matchSubstitute", $"matchId={id}")).AssertSuccess().Data).Count);
        // The raw text is searched, so this asks only that the key appears somewhere in the reply.
        Assert.Contains("\"liveReportData\"", (await client.Post("matches/matchRunnerManualParser/", $"matchId={id}")).Text);
        var clips = (JArray)(await client.Post("events/animationList", "type=goal&mode=normal")).AssertSuccess().Data;
        Assert.All(clips, c => Assert.Equal("goal", (string?)c["endevent"]));
        (await client.Post("matches/report/")).AssertRefused();
    }

    /// <summary>The invariants of every report: order, halves, the end marker, clips, ball and who is on the pitch.</summary>
    private static void CheckSteps(JToken report, JArray steps, int goalsHome, int goalsAway, int endHalf)
    {
        // Index 0 is home and 1 is away, matching the "team" value of an event. The lists are
        // changed as substitutions and red cards come by, so the steps must be walked in order.
        var onPitch = new[] { Ids(report["matchInfo"]!["homeUserPlayers"]!), Ids(report["matchInfo"]!["awayUserPlayers"]!) };
        var last = steps[^1]!["events"]!;
        Assert.Equal(endHalf, (int)last[0]!["half"]!);
        Assert.Equal(21, (int)last[0]!["type"]!);
        // The end marker takes its time from the last step of play instead of adding a minute of
        // its own.
        Assert.Equal((float)steps[^2]!["events"]![0]!["time"]!, (float)last[^1]!["time"]!);

        string? previousFile = null;
        var (home, away) = (0, 0);
        for (var i = 0; i < steps.Count - 1; i++)
        {
            var step = steps[i]!;
            var events = (JArray)step["events"]!;
            Assert.NotEmpty(events);
            var minute = (float)events[0]!["time"]!;
            // Times lie on quarter minutes: 12.25 times 4 is 49 and leaves nothing, while 12.3
            // would leave a fraction.
            Assert.Equal(0, minute * 4 % 1);
            // The gap is measured only within a half, because the step back from about 47 to 45 at
            // half-time would be negative.
            if (i > 0 && (int)steps[i - 1]!["events"]![0]!["half"]! == (int)events[0]!["half"]!)
            {
                var gap = minute - (float)steps[i - 1]!["events"]![0]!["time"]!;
                Assert.InRange(gap, 0.25f, 2.5f);
            }

            foreach (var e in events)
            {
                var type = (int)e["type"]!;
                var side = (int)e["team"]!;
                Assert.DoesNotContain(type, new[] { 15, 22 });
                Assert.InRange(side, 0, 1);
                // Type 18 is left to the branches below, since a substitute coming on is not yet
                // on the pitch. Events whose player is not a number are passed over.
                if (e["player"]!.Type == JTokenType.Integer && type != 18)
                {
                    Assert.Contains((long)e["player"]!, onPitch[side]);
                }

                if (type == 18 && (string?)e["otherData"] is { Length: > 0 } sub)
                {
                    // otherData is itself JSON held in a string and names the player going off,
                    // while the event's player is the one coming on. Remove returns false for a
                    // player who is not on the pitch, which fails the test.
                    var change = JObject.Parse(sub);
                    Assert.True(onPitch[side].Remove((long)change["out_player_id"]!));
                    onPitch[side].Add((long)e["player"]!);
                }
                else if (type == 18)
                {
                    Assert.Contains((long)e["player"]!, onPitch[side]);
                }

                if (type == 17)
                {
                    // Once removed, he fails the checks above if a later event names him or a
                    // substitution takes him off.
                    Assert.True(onPitch[side].Remove((long)e["player"]!), "a player sent off was on the pitch");
                }

                if (type == 5)
                {
                    // A home goal leaves the ball at 450 and an away goal at -450, whichever half
                    // is played.
                    Assert.Equal(side == 0 ? 450f : -450f, (float)step["ballKeyFrames"]!);
                    _ = side == 0 ? home++ : away++;
                }

                if (type is 5 or 16 or 17)
                {
                    Assert.NotEqual(JTokenType.Null, step["clip"]!.Type);
                }
            }

            // A step without a clip holds a JSON null, which is not a JObject and is skipped.
            if (step["clip"] is JObject clip)
            {
                var path = (string)clip["Event"]!["path"]!;
                Assert.StartsWith("http://127.0.0.1:", path);
                Assert.EndsWith(".json?1", path);
                // Two clips in a row may not be the same file. Steps without a clip in between do
                // not reset the memory.
                Assert.NotEqual(previousFile, path);
                previousFile = path;
                // The sign turns with the half: half 0 needs -1 and half 1 needs 1.
                Assert.Equal((int)events[0]!["half"]! % 2 == 0 ? -1 : 1, (int)clip["HorizontalSign"]!);
                // The eighth character of GNAME must be H or A, so a shorter name fails with an
                // exception.
                Assert.All(clip["selection"]!, s => Assert.Contains(((string)s["GNAME"]!)[7], "HA"));
                Assert.True((float)events[0]!["time"]! >= 3);
            }
        }

        // The goals tallied from the steps by side must give the score in the match record.
        Assert.Equal((goalsHome, goalsAway), (home, away));
        Assert.All(report["userplayerConditions"]!["Home"]!, c => Assert.Equal(JTokenType.String, c["cond"]!.Type));
    }

    /// <summary>
    /// Only players whose location is "in" count as starting. The list is a new one, so CheckSteps
    /// can change it without touching the report.
    /// </summary>
    private static List<long> Ids(JToken players) =>
        players.Where(p => (string?)p["location"] == "in").Select(p => (long)p["id"]!).ToList();
}
