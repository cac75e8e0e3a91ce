/*
 * Checks the pages around a manager's home screen: today's matches, league table, profiles, season
 * change, start-up calls and plain text routes. Most tests log a guest in, note the state, and
 * compare it with later replies. Time is moved only through server.Clock.Advance, and the next
 * request then shows matches and seasons brought up to date. Where a reply lacks an id, or a test
 * needs a match of its own, it goes to server.Host directly.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class HomeTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task HomeShowsAPlayedMatchAndOneMinutesAway()
    {
        using var client = server.NewClient();
        var login = (await client.GuestLogin("device-h")).AssertSuccess();
        var clubId = (long)login.User["team_id"]!;
        var home = (await client.Post("Leaguetables/managerMobile")).AssertSuccess();
        var now = server.Clock.UnixNow();

        var today = ((JArray)home.Data["teamTodayMatch"]!).Select(i => i["Match"]!).ToList();
        // Integer goals mark a played match, and its applytime must have passed. A match still to
        // come has null goals.
        Assert.Contains(today, m => m["goalshome"]!.Type == JTokenType.Integer && (int)m["applytime"]! <= now);
        var next = today.Where(m => m["goalshome"]!.Type == JTokenType.Null).MinBy(m => (int)m["matchtime"]!)!;
        // Between one and twenty minutes away, so a new manager soon has a match to watch.
        Assert.InRange((int)next["matchtime"]! - now, 60, 20 * 60);
        // The result counts only from applytime, which lies after kick-off at matchtime.
        Assert.True((int)next["applytime"]! > (int)next["matchtime"]!);
        Assert.Contains(clubId, new[] { (long)next["home_team_id"]!, (long)next["away_team_id"]! });

        // Every card's two clubs carry their form text and strength; a played match's possession fills the bar.
        foreach (var item in (JArray)home.Data["teamTodayMatch"]!)
        {
            foreach (var side in new[] { item["Home"]!, item["Away"]! })
            {
                // The "revenue" field holds the form: up to five letters of W, D and L, and it may
                // be empty.
                Assert.Matches("^[WDL]{0,5}$", (string)side["revenue"]!);
                Assert.NotNull(side["user"]!["teamname"]);
                var stats = side["teamStats"]!;
                Assert.InRange((int)stats["teamPower"]!, 1, 1000);
                Assert.InRange((int)stats["teamCond"]!, 1, 100);
                Assert.InRange((int)stats["teamForm"]!, 1, 5);
            }

            // Checked on every card, so a match not yet played must give two shares that add up to
            // 100 as well.
            Assert.Equal(100, (int)item["Match"]!["homekeepball"]! + (int)item["Match"]!["awaykeepball"]!);
        }

        var table = (JArray)home.Data["leagueTable"]!;
        Assert.Equal(14, table.Count);
        Assert.All(table, row =>
        {
            Assert.NotNull(row["Team"]!["user"]!["teamname"]);
            // Club ids and manager ids must differ in each row, so code that mixes up the two
            // cannot pass by luck.
            Assert.NotEqual((long)row["Team"]!["id"]!, (long)row["Team"]!["user_id"]!);
            Assert.True((int)row["Leaguetable"]!["play"]! > 0);
        });
        Assert.Equal(14, ((JArray)home.Data["leagueTableTime"]!["timeTable"]!).Count);
        Assert.Equal(23, ((JArray)home.Data["userProfile"]!["Team"]!["Userplayer"]!).Count);
    }

    [Fact]
    public async Task EachClubHasItsOwnNamesAndRankHistory()
    {
        using var demo = server.NewClient();
        var me = (await demo.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess().User;
        var table = (JArray)(await demo.Post("Leaguetables/managerMobile")).AssertSuccess().Data["leagueTable"]!;
        using var guest = server.NewClient();
        var newcomer = (await guest.GuestLogin("device-history")).AssertSuccess().User;

        async Task<JObject> Profile(long id) => (JObject)(await demo.Get($"Users/userprofile/{id}")).AssertSuccess().Data;
        var shapes = new HashSet<string>();
        // The newcomer is skipped because his history has one point, not the five required here;
        // he is checked at the end.
        foreach (var user in table.Select(row => (long)row["Team"]!["user_id"]!).Where(id => id != (long)newcomer["id"]!))
        {
            var profile = await Profile(user);
            // Takes all that follows the first space, so "A B C" gives "B C". A name without a
            // space would throw here.
            var surnames = ((JArray)profile["Team"]!["Userplayer"]!).Select(p => ((string)p["name"]!).Split(' ', 2)[1]).ToList();
            Assert.Equal(surnames.Count, surnames.Distinct().Count());
            var ranks = ((JArray)profile["Userranking"]!).Select(p => (int)p["rank"]!).ToArray();
            Assert.Equal(5, ranks.Length);
            Assert.All(ranks, r => Assert.InRange(r, 1, 1000));
            // Stores the history relative to its last rank: 120, 110, 105, 103, 100 becomes 20,
            // 10, 5, 3, 0. Clubs at different ranks with the same climb thus count as one shape.
            shapes.Add(string.Join(",", ranks.Select(r => r - ranks[^1])));
        }

        // Clubs of one league do not all climb the same staircase, and the demo's history ends at its rank.
        Assert.True(shapes.Count > table.Count / 2, string.Join(" | ", shapes));
        var demoRanks = ((JArray)(await Profile((long)me["id"]!))["Userranking"]!).Select(p => (int)p["rank"]!).ToArray();
        // The last point and the rank on the manager's record must agree, so both have to change
        // together.
        Assert.Equal((int)me["totalrank"]!, demoRanks[^1]);

        // A guest who joined today has no days behind him: one point, today's rank.
        var fresh = (JArray)(await Profile((long)newcomer["id"]!))["Userranking"]!;
        // Assert.Single returns the only element, so this checks the count and the date in one go.
        // The point is stamped with the start of the day, not the moment of joining.
        Assert.Equal(World.Days.StartOf((int)server.Clock.UnixNow()), (int)Assert.Single(fresh)["time"]!);
    }

    [Fact]
    public async Task AGuestWhoHasNotNamedHisClubLeavesNoNamelessLineInOthersTables()
    {
        using var guest = server.NewClient();
        var login = (await guest.GuestLogin("device-unnamed")).AssertSuccess();
        // The premise of the test: the guest's own record still has an empty name.
        Assert.Equal("", (string?)login.User["teamname"]);
        var guestClub = (long)login.User["team_id"]!;

        using var demo = server.NewClient();
        await demo.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword);
        var table = (JArray)(await demo.Post("Leaguetables/managerMobile")).AssertSuccess().Data["leagueTable"]!;
        // The guest logs in before the demo manager reads the table, and his club must stand in
        // that same league exactly once.
        var row = Assert.Single(table, r => (long)r["Team"]!["id"]! == guestClub);
        Assert.False(string.IsNullOrWhiteSpace((string?)row["Team"]!["name"]));
        Assert.All(table, r => Assert.False(string.IsNullOrWhiteSpace((string?)r["Team"]!["name"])));
    }

    // The empty name on the manager's own record is what asks him to name the club; once he is past that stage
    // unnamed (the tutorial skipped), his record, his match cards and the tables give the same name.
    [Fact]
    public async Task AnUnnamedClubPastTheFirstStageHasOneNameOnItsRecordItsCardsAndTheTable()
    {
        using var guest = server.NewClient();
        var login = (await guest.GuestLogin("device-skipped")).AssertSuccess();
        var club = (long)login.User["team_id"]!;
        (await guest.Post("users/setTutorialStep", "step=17")).AssertSuccess();

        var home = (await guest.Post("Leaguetables/managerMobile")).AssertSuccess();
        // Taken from the reply after the tutorial step; the name in the login reply would not do,
        // as it was given before that stage was passed.
        var own = (string?)home.User["teamname"];
        Assert.False(string.IsNullOrWhiteSpace(own));
        var row = Assert.Single((JArray)home.Data["leagueTable"]!, r => (long)r["Team"]!["id"]! == club);
        Assert.Equal(own, (string?)row["Team"]!["name"]);
        Assert.Equal(own, (string?)row["Team"]!["user"]!["teamname"]);
        // The club may be on either side, so both ids are tested. Here the clubs are read from
        // inside Match, while the card also carries Home and Away beside it.
        var card = ((JArray)home.Data["teamTodayMatch"]!).Select(m => m["Match"]!).First(m => (long)m["Home"]!["id"]! == club || (long)m["Away"]!["id"]! == club);
        var side = (long)card["Home"]!["id"]! == club ? card["Home"]! : card["Away"]!;
        Assert.Equal(own, (string?)side["user"]!["teamname"]);
    }

    [Fact]
    public async Task MovingTheClockSettlesTheDueMatch()
    {
        using var client = server.NewClient();
        var login = (await client.GuestLogin("device-m")).AssertSuccess();
        var schedule = (await client.Post("Leaguetables/matchScheduleNotification", "storename=myket&version=0.1.0")).AssertSuccess();
        var next = schedule.Data[0]!["Match"]!;
        var matchId = (long)next["id"]!;
        // The key itself is absent, not null, for a match that has no events yet.
        Assert.False(((JObject)schedule.Data[0]!).ContainsKey("Matchevent"));
        var coinsBefore = (int)login.User["coin"]!;
        // The league id comes from the world, since refreshManager needs it along with the match
        // id.
        var leagueId = server.Host.Inspect(w => w.Clubs.Single(c => c.Id == (long)login.User["team_id"]!).LeagueId);

        // Goes one second past applytime: with 600 seconds left it advances 601. Stopping at
        // matchtime would be too early for the result.
        server.Clock.Advance(TimeSpan.FromSeconds((int)next["applytime"]! - server.Clock.UnixNow() + 1));
        // Nothing tells the server to play the match; this request must already find it settled.
        var refreshed = (await client.Post("Leaguetables/refreshManager", $"leagueId={leagueId}&matchId={matchId}")).AssertSuccess();
        var match = refreshed.Data["matchInfo"]!["Match"]!;
        Assert.Equal(JTokenType.Integer, match["goalshome"]!.Type);
        var events = (JArray)refreshed.Data["matchInfo"]!["Matchevent"]!;
        // Only events of type "goal" are counted, so a 2-1 result needs exactly three of them,
        // whatever else happened.
        Assert.Equal((int)match["goalshome"]! + (int)match["goalsaway"]!, events.Count(e => (string?)e["type"] == "goal"));
        // The match adds exactly 5 experience, whatever the result.
        Assert.Equal((int)login.User["user_experience"]! + 5, (int)refreshed.User["user_experience"]!);
        // Coins are checked only for a home match; when the club played away, the test makes no
        // claim about them.
        if ((long)match["home_team_id"]! == (long)login.User["team_id"]!)
        {
            Assert.True((int)refreshed.User["coin"]! > coinsBefore);
        }
    }

    [Fact]
    public async Task ScheduledMatchIsLiveThenPlayed()
    {
        using var client = server.NewClient();
        var clubId = (long)(await client.GuestLogin("device-sm")).AssertSuccess().User["team_id"]!;
        var rival = server.Host.Inspect(w => w.Clubs.First(c => c.Id != clubId).Id);
        // Kick-off is counted from ServerFixture.Start and not from the clock, so the clock must
        // not be advanced before this call.
        var id = server.Host.ScheduleMatch(clubId, rival, ServerFixture.Start.AddMinutes(2));
        var leagueId = server.Host.Inspect(w => w.Clubs.Single(c => c.Id == clubId).LeagueId);

        var coming = (await client.Post("Leaguetables/refreshManager", $"leagueId={leagueId}&matchId={id}")).AssertSuccess().Data["matchInfo"]!["Match"]!;
        Assert.Equal(JTokenType.Null, coming["goalshome"]!.Type);
        // Three minutes on is one minute after kick-off, when the live report must be available.
        server.Clock.Advance(TimeSpan.FromMinutes(3));
        (await client.Post("matches/liveReport", $"matchId={id}")).AssertSuccess();
        // Eight minutes in total, six after kick-off, and by then the goals must be filled in.
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        var played = (await client.Post("Leaguetables/refreshManager", $"leagueId={leagueId}&matchId={id}")).AssertSuccess().Data["matchInfo"]!["Match"]!;
        Assert.Equal(JTokenType.Integer, played["goalshome"]!.Type);
    }

    [Fact]
    public async Task WeeksAwayPlayTheSeasonAndStartTheNext()
    {
        using var client = server.NewClient();
        await client.GuestLogin("device-w");
        var before = (await client.Post("leaguetables/index")).AssertSuccess();
        var season = (int)before.Data["leagueInfo"]!["season"]!;

        // No request comes in during the 20 days, so the next one has to find the old season
        // finished and exactly one new season begun.
        server.Clock.Advance(TimeSpan.FromDays(20));
        var after = (await client.Post("leaguetables/index")).AssertSuccess();
        Assert.Equal(season + 1, (int)after.Data["leagueInfo"]!["season"]!);
        // The end lies in the future, so the season shown is a running one.
        Assert.True((int)after.Data["leagueInfo"]!["endtime"]! > server.Clock.UnixNow());
        var profile = (await client.Post("Leaguetables/managerMobile")).AssertSuccess();
        // Counts wins and losses only; a club with nothing but draws would fail here.
        Assert.True((int)profile.Data["userProfile"]!["Team"]!["info"]!["win"]! + (int)profile.Data["userProfile"]!["Team"]!["info"]!["loss"]! > 0);
    }

    [Fact]
    public async Task LeagueDayOmitsTheLeagueRecordAndShowsTheTableOfThatDay()
    {
        using var client = server.NewClient();
        await client.GuestLogin("device-d");
        var index = (await client.Post("leaguetables/index")).AssertSuccess();
        var leagueId = (long)index.Data["leagueInfo"]!["id"]!;
        // The timetable's own time for its first day is passed on as leagueDayTime, so the day is
        // not worked out here.
        var firstDay = (int)index.Data["leagueTableTime"]!["timeTable"]![0]!["firsttime"]!;
        var day = (await client.Post("leaguetables/getLeagueTable", $"leagueId={leagueId}&leagueDayTime={firstDay}")).AssertSuccess();
        Assert.False(((JObject)day.Data).ContainsKey("leagueInfo"));
        // Two matches per club after the first day, even if more have been played since: the table
        // is that of the day asked for.
        Assert.All((JArray)day.Data["leagueTable"]!, row => Assert.Equal(2, (int)row["Leaguetable"]!["play"]!));
        // A switch on the host that makes the index return no rows. It needs no resetting, as the
        // fixture belongs to this test alone.
        server.Host.Switches.EmptyLeagueTable = true;
        Assert.Empty((JArray)(await client.Post("leaguetables/index")).AssertSuccess().Data["leagueTable"]!);
        (await client.Post("leaguetables/getLeagueTable", "leagueId=99999&leagueDayTime=0")).AssertRefused();
        (await client.Post("leaguetables/getLeagueTable", "leagueId=abc")).AssertRefused();
    }

    [Theory]
    [InlineData("0", "Stadium")]
    [InlineData("1", "ورزشگاه")]
    public async Task StaticCatalogueIsAVersionedDownload(string language, string stadiumName)
    {
        using var client = server.NewClient();
        // The version is asked for first because it forms part of the download address: language 0
        // and version 1 give "01".
        var version = (int)(await client.Post("users/staticModelVersion")).AssertSuccess().Data;
        var catalogue = (await client.Get($"users/staticLoadingModels?{language}{version}")).AssertSuccess();
        var stadia = (JArray)catalogue.Data["building"]!["Stadium"]!;
        // Seven stadia with ids 1 to 7 in rising order, which other tests rely on when they take
        // the first and second as levels G and F.
        Assert.Equal(Enumerable.Range(1, 7), stadia.Select(s => (int)s["Stadium"]!["id"]!));
        Assert.Equal("G", (string?)stadia[0]["Stadium"]!["level"]);
        Assert.Equal(stadiumName, (string?)stadia[0]["Stadium"]!["name"]);
        // Each entry holds the stadium itself and seven kinds of part beside it.
        Assert.All(stadia, s => Assert.Equal(7, ((JObject)s).Properties().Count(p => p.Name != "Stadium")));
        Assert.Equal(4, ((JArray)catalogue.Data["sponsor"]!).Count);
        Assert.Equal(6, ((JObject)catalogue.Data["staff"]!).Count);
    }

    [Fact]
    public async Task StartUpCallsAnswerWithTheirShapes()
    {
        using var client = server.NewClient();
        await client.GuestLogin("device-u");
        var channels = (await client.Post("Usernotifications/notficationChannelIds")).AssertSuccess();
        Assert.All((JArray)channels.Data, c => Assert.NotNull((string?)c["id"]));
        (await client.Post("users/setDeviceInfo", "info={\"app_version\":\"0.1.0\",\"device_model\":\"pc\",\"os\":\"Linux\"}")).AssertSuccess();
        (await client.Post("users/setDeviceInfo", "info={broken")).AssertRefused();
        var tutorial = (await client.Get("quests/getAllTutorial?01")).AssertSuccess();
        // Nine tutorial quests in id order. Quest is a nested object, so its id is read one level
        // down.
        Assert.Equal(Enumerable.Range(1, 9), ((JArray)tutorial.Data).Select(q => (int)q["Quest"]!["id"]!));

        var step = (await client.Post("users/setTutorialStep", "step=3&substage=1&task=-1")).AssertSuccess();
        Assert.Equal(3, (int)step.User["tutorial_step"]!);
        var paid = (await client.Post("Userquestapps/giveReward", "questId=1")).AssertSuccess();
        // A second claim still succeeds but pays nothing, so a client may repeat the call without
        // harm to the balance.
        var again = (await client.Post("Userquestapps/giveReward", "questId=1")).AssertSuccess();
        Assert.Equal((int)paid.User["coin"]!, (int)again.User["coin"]!);

        // Asks for far more than a new guest has, so that the total stops at 0 instead of going
        // negative.
        var experience = (await client.Post("Users/debugAdjustUserExperience", "delta=-1000")).AssertSuccess();
        Assert.Equal(0, (int)experience.Data["user_experience"]!);
        // The reply gives the change really made: with 40 experience before, the applied delta is
        // -40 and not -1000.
        Assert.Equal(-(int)experience.Data["previous_experience"]!, (int)experience.Data["applied_delta"]!);
        Assert.Equal(0, (int)experience.User["user_experience"]!);
    }

    [Fact]
    public async Task PagesAndTestRoutesServeText()
    {
        // No login is made, so these routes must answer a client without a session.
        using var client = server.NewClient();
        Assert.Contains("<html", (await client.Get("pages/rules")).Text);
        Assert.Contains("<html", (await client.Get("pages/policy")).Text);
        var names = await client.Post("Plenvark/fc/users/test");
        // One name for each of the 14 places in a league.
        Assert.Equal(14, ((JArray)names.Data).Count);
        // Persian text must come back unchanged, which fails if either direction loses its
        // encoding.
        Assert.Equal("استقلال", (await client.Post("echo", "استقلال")).Text);
    }
}
