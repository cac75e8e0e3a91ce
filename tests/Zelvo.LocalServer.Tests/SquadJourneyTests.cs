/*
 * Plays a club's squad screens through the server's HTTP-style requests: tactics, match orders,
 * training, healing and selling. A test signs in as a guest under a device name of its own, posts
 * form bodies as the game would, then reads the state back with a further request and compares it
 * with what it saw before. Squad and Find are the shared way to read the squad and pick a player
 * from it by a condition. Where a request can't supply a fact, such as another club's player or
 * the match to be played, the test looks into the running world through server.Host.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

/// <summary>
/// xUnit builds a new instance for each test and for each InlineData row, so every case runs on its
/// own server and client, and no squad, balance or clock carries over from one to the next.
/// </summary>
public sealed class SquadJourneyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the server exists by the time the
    /// constructor asks it for a client.
    /// </summary>
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    public SquadJourneyTests()
    {
        client = server.NewClient();
    }

    public void Dispose()
    {
        // The client goes first, since it was made by the server and talks to it.
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Asks the server anew on every call, so the array is a snapshot: players picked from an
    /// earlier one keep their old values, which lets tests compare before and after. The tests that
    /// use it log in first.
    /// </summary>
    private async Task<JArray> Squad()
    {
        var tactic = (await client.Post("tactic")).AssertSuccess();
        return (JArray)tactic.Data["Userplayer"]!;
    }

    /// <summary>
    /// First throws when no player fits, so a squad without the kind of player a test needs fails
    /// here and not later on a null.
    /// </summary>
    private static JObject Find(JArray squad, Func<JToken, bool> which) => (JObject)squad.First(which);

    [Fact]
    public async Task NewSquadIsAFourFourTwoWithADistinctBench()
    {
        await client.GuestLogin("device-sq");
        var tactic = (await client.Post("tactic")).AssertSuccess();
        Assert.Equal("default", (string?)tactic.Data["Teamstrategy"]!["strategy"]);
        var squad = (JArray)tactic.Data["Userplayer"]!;
        // The 23 players split into 11 in the line-up, 7 on the bench and the 5 left over, whose
        // location is "out".
        Assert.Equal(23, squad.Count);
        var lineUp = squad.Where(p => (string?)p["location"] == "in").ToList();
        Assert.Equal(11, lineUp.Count);
        Assert.Contains(lineUp, p => (string?)p["position"] == "MID" && (int?)p["placex"] == 6 && (int?)p["placey"] == 5);
        var bench = squad.Where(p => (string?)p["location"] == "bench").ToList();
        // A bench player has the placex member, but as a JSON null; only placey says where he
        // sits.
        Assert.All(bench, p => Assert.Equal(JTokenType.Null, p["placex"]!.Type));
        // Comparing the sorted places with 1 to 7 proves count and distinctness at once: a gap, a
        // repeated place or an eighth player would fail.
        Assert.Equal(Enumerable.Range(1, 7), bench.Select(p => (int)p["placey"]!).Order());
        Assert.Contains(bench, p => (string?)p["position"] == "MID" && (float)p["injury"]! == 0 && !(bool)p["suspended"]!);
        Assert.All(squad, p => Assert.Equal(0, (int)p["istrained"]!));
    }

    [Fact]
    public async Task GamePlanIsStoredAsSentAndRepeatsAreAccepted()
    {
        await client.GuestLogin("device-gp");
        var squad = await Squad();
        var lineUp = squad.Where(p => (string?)p["location"] == "in").ToList();
        var bench = squad.Where(p => (string?)p["location"] == "bench").OrderBy(p => (int)p["placey"]!).ToList();
        var incoming = bench[0];
        var outgoing = lineUp[1];
        // Maps player id to "x,y". Ten starters keep their own cells and the incoming substitute
        // takes the outgoing player's, so the line-up still has 11 entries.
        var cells = new JObject();
        // This compares references, which works because outgoing is an element of this same list.
        foreach (var p in lineUp.Where(p => p != outgoing))
        {
            cells[(string)p["id"]!] = $"{p["placex"]},{p["placey"]}";
        }

        cells[(string)incoming["id"]!] = $"{outgoing["placex"]},{outgoing["placey"]}";
        // Six remaining substitutes in reverse order, then the player taken off: seven ids.
        // Reversing them makes the stored order differ from the old one, so a server that ignored
        // the order sent would be caught.
        var subs = new JArray(bench.Skip(1).Select(p => (long)p["id"]!).Reverse().Append((long)outgoing["id"]!));
        // Mixes the forms a taker can arrive in: a number, a string of digits and null. PK goes
        // out as a string and is read back below as the same number.
        var takers = new JObject { ["ATT"] = (long)incoming["id"]!, ["LC"] = null, ["LFK"] = null, ["PK"] = $"{lineUp[0]["id"]}", ["RC"] = null, ["SFK"] = null };
        var strategy = "{\"attdef\":\"9\",\"defline\":\"12\",\"plsupport\":\"16\",\"pressing\":\"14\",\"suprange\":\"10\",\"strategy\":\"counter\"}";
        var body = $"lineUp={cells.ToString(Newtonsoft.Json.Formatting.None)}&substitutes={subs.ToString(Newtonsoft.Json.Formatting.None)}&kicktakers={takers.ToString(Newtonsoft.Json.Formatting.None)}&strategy={strategy}&autosave=true&hasSwaped=true&isCaptian={incoming["id"]}";
        (await client.Post("teams/updateGamePlan", body)).AssertSuccess();
        (await client.Post("teams/updateGamePlan", body)).AssertSuccess();

        // The same body has been accepted twice by now, so what is read here is the state after
        // the repeat.
        var stored = (await client.Post("tactic")).AssertSuccess();
        var after = (JArray)stored.Data["Userplayer"]!;
        var moved = Find(after, p => (long)p["id"]! == (long)incoming["id"]!);
        Assert.Equal("in", (string?)moved["location"]);
        Assert.True((bool)moved["iscaptain"]!);
        Assert.Equal((int)outgoing["placex"]!, (int)moved["placex"]!);
        // Sorting by placey turns the bench back into a list of ids, which must equal the
        // substitutes in the order they were sent.
        var newBench = after.Where(p => (string?)p["location"] == "bench").OrderBy(p => (int)p["placey"]!).Select(p => (long)p["id"]!);
        Assert.Equal(subs.Select(t => (long)t), newBench);
        // 23 - 11 - 7 leaves 5: the swap moved nobody into or out of the group that is neither
        // playing nor on the bench.
        Assert.Equal(23 - 11 - subs.Count, after.Count(p => (string?)p["location"] == "out"));
        var plan = stored.Data["Teamstrategy"]!;
        Assert.Equal("counter", (string?)plan["strategy"]);
        Assert.Equal(9, (int)plan["attdef"]!);
        Assert.Equal((long)lineUp[0]["id"]!, (long)plan["PK"]!);
        Assert.Equal(JTokenType.Null, plan["LC"]!.Type);
    }

    [Fact]
    public async Task CoachOrderMovesAPlayerDuringTheClubsMatch()
    {
        var clubId = (long)(await client.GuestLogin("device-co")).AssertSuccess().User["team_id"]!;
        // The order has to name a match, so the test takes the first unsettled one in which this
        // club plays, at home or away.
        var matchId = server.Host.Inspect(w => w.Matches.First(m => !m.Settled && (m.HomeId == clubId || m.AwayId == clubId)).Id);
        var lineUp = (await Squad()).Where(p => (string?)p["location"] == "in").ToList();
        // Everyone is sent with his present cell except the last starter, who goes to "7,3"; his
        // placex of 7 is what the test looks for afterwards.
        var cells = new JObject(lineUp.Select(p => new JProperty((string)p["id"]!, (long)p["id"]! == (long)lineUp[^1]["id"]! ? "7,3" : $"{p["placex"]},{p["placey"]}")));
        var strategy = "{\"attdef\":\"10\",\"defline\":\"10\",\"plsupport\":\"10\",\"pressing\":\"10\",\"suprange\":\"10\",\"strategy\":\"default\"}";
        var body = $"lineUp={cells.ToString(Newtonsoft.Json.Formatting.None)}&subAction=[]&strategy={strategy}&roundTime=30&matchId={matchId}&changed=true&now={server.Clock.UnixNow()}";
        (await client.Post("matches/coachOrder", body)).AssertSuccess();
        var moved = Find(await Squad(), p => (long)p["id"]! == (long)lineUp[^1]["id"]!);
        Assert.Equal(7, (int)moved["placex"]!);
        // The order carried an empty subAction, so the bench must still hold its seven.
        Assert.Equal(7, (await Squad()).Count(p => (string?)p["location"] == "bench"));
    }

    /// <summary>
    /// ME stands for the id of the club's own goalkeeper, put in before sending. The rows try an id
    /// not taken from the squad, a cell with x 9, one player both in the line-up and among the
    /// substitutes, an unknown strategy name, an attdef of 21, and a line-up that can't be parsed.
    /// </summary>
    [Theory]
    [InlineData("lineUp={\"999999\":\"1,3\"}&substitutes=[]&strategy={\"strategy\":\"default\"}")]
    [InlineData("lineUp={\"ME\":\"9,3\"}&substitutes=[]&strategy={\"strategy\":\"default\"}")]
    [InlineData("lineUp={\"ME\":\"1,3\"}&substitutes=[ME]&strategy={\"strategy\":\"default\"}")]
    [InlineData("lineUp={\"ME\":\"1,3\"}&substitutes=[]&strategy={\"strategy\":\"Park the bus\"}")]
    [InlineData("lineUp={\"ME\":\"1,3\"}&substitutes=[]&strategy={\"attdef\":\"21\",\"strategy\":\"default\"}")]
    [InlineData("lineUp=not json&substitutes=[]&strategy={}")]
    public async Task BadGamePlansChangeNothing(string template)
    {
        await client.GuestLogin("device-bad");
        // Kept as text so that the comparison at the end covers the whole tactic reply, not just
        // the fields the bad plan named.
        var before = (await client.Post("tactic")).AssertSuccess().Data.ToString();
        var keeper = Find((JArray)JObject.Parse(before)["Userplayer"]!, p => (string?)p["position"] == "GK" && (string?)p["location"] == "in");
        (await client.Post("teams/updateGamePlan", template.Replace("ME", (string)keeper["id"]!))).AssertRefused();
        Assert.Equal(before, (await client.Post("tactic")).AssertSuccess().Data.ToString());
    }

    [Fact]
    public async Task EstimateMatchesTheTrainingAndChangesNothing()
    {
        var login = (await client.GuestLogin("device-tr")).AssertSuccess();
        // The age limit matters: players over 34 are refused training, as
        // UntrainablePlayersAreRefused shows.
        var player = Find(await Squad(), p => (string?)p["position"] == "MID" && (string?)p["location"] == "in" && (int)p["age"]! <= 34);
        var id = (long)player["id"]!;
        // Left open at the end so that "true" (estimate only) or "false" (train) can be appended;
        // the two requests are otherwise identical, which makes their results comparable.
        var body = $"ability1=curve&ability2=stamina&duration=4&playerId={id}&getPointsOnly=";
        var before = (await client.Post("train")).AssertSuccess().Data;
        var estimate = (await client.Post("Userplayers/playerTraining", body + "true")).AssertSuccess();
        // The estimate must leave the training data as it was, including the time remaining.
        Assert.Equal(before.ToString(), (await client.Post("train")).AssertSuccess().Data.ToString());

        var done = (await client.Post("Userplayers/playerTraining", body + "false")).AssertSuccess();
        Assert.Equal((float)estimate.Data["special"]!["ResultIncrease"]!, (float)done.Data["special"]!["ResultIncrease"]!);
        Assert.Equal("4", (string?)done.Data["special"]!["SelectedTime"]);
        // The four units of duration are taken from the club's remaining time once, by the real
        // training and not by the estimate.
        Assert.Equal((int)before["trainTimeData"]!["remainTotalTrainTime"]! - 4, (int)done.Data["trainTimeData"]!["remainTotalTrainTime"]!);
        Assert.Equal((int)login.User["user_experience"]! + 5, (int)done.User["user_experience"]!);

        var info = (await client.Post($"userplayers/index/{id}")).AssertSuccess().Data;
        Assert.Equal(1, (int)info["Userplayer"]!["istrained"]!);
        // The player's curve was read before training, so adding the reported increase must give
        // the new value; the tolerance allows for float rounding.
        Assert.Equal((float)player["curve"]! + (float)done.Data["special"]!["ResultIncrease"]!, (float)info["Userplayer"]!["curve"]!, 0.01f);
        Assert.Equal(2, ((JArray)info["Userplayertrainchart"]!["curve"]!).Count);

        (await client.Post("Userplayers/playerTraining", body + "false")).AssertRefused();

        // Clears the trained mark without moving the clock, so the same player, just refused a
        // second session, can be trained again.
        server.Host.ResetTrainingDay();
        var reset = (await client.Post($"userplayers/index/{id}")).AssertSuccess().Data;
        Assert.Equal(0, (int)reset["Userplayer"]!["istrained"]!);
        (await client.Post("Userplayers/playerTraining", body + "false")).AssertSuccess();

        // He has been trained again since the reset, so the mark being gone here is due to the
        // clock passing a day.
        server.Clock.Advance(TimeSpan.FromDays(1));
        var nextDay = (await client.Post($"userplayers/index/{id}")).AssertSuccess().Data;
        Assert.Equal(0, (int)nextDay["Userplayer"]!["istrained"]!);
    }

    [Theory]
    [InlineData("injured")]
    [InlineData("old")]
    [InlineData("no skill")]
    [InlineData("no time")]
    public async Task UntrainablePlayersAreRefused(string why)
    {
        await client.GuestLogin("device-un");
        var squad = await Squad();
        // The last two cases take a young, uninjured player, so that the refusal comes from the
        // request and not from him.
        var player = why switch
        {
            "injured" => Find(squad, p => (float)p["injury"]! > 0),
            "old" => Find(squad, p => (int)p["age"]! > 34),
            _ => Find(squad, p => (int)p["age"]! <= 34 && (float)p["injury"]! == 0),
        };
        // The reverse holds here: the injured and the old player get a well-formed request. All
        // cases but "no skill" ask only for the estimate, so even that is refused.
        var body = why switch
        {
            "no skill" => $"ability1=&ability2=&duration=4&playerId={player["id"]}&getPointsOnly=false",
            "no time" => $"ability1=&ability2=pacc&duration=0&playerId={player["id"]}&getPointsOnly=true",
            _ => $"ability1=&ability2=pacc&duration=4&playerId={player["id"]}&getPointsOnly=true",
        };
        (await client.Post("Userplayers/playerTraining", body)).AssertRefused();
    }

    [Fact]
    public async Task QuickTrainingCostsTwiceTheTimeAndPassesOverTheUntrainable()
    {
        await client.GuestLogin("device-qt");
        (await client.Post("userplayers/smartTraining", "teamTraining=False&trainTime=2")).AssertRefused();
        var squad = await Squad();
        // Taken in squad order and sent in that order, which the results are later expected to
        // follow.
        var fit = squad.Where(p => (int)p["age"]! <= 34 && (float)p["injury"]! == 0).Take(2).Select(p => (long)p["id"]!).ToList();
        var injured = (long)Find(squad, p => (float)p["injury"]! > 0)["id"]!;
        var before = (int)(await client.Post("train")).AssertSuccess().Data["trainTimeData"]!["remainTotalTrainTime"]!;
        var quick = (await client.Post("userplayers/smartTraining", $"playerIds={fit[0]},{fit[1]},{injured}&trainTime=2")).AssertSuccess();
        var results = (JArray)quick.Data["result"]!;
        // Three ids were sent but only the two fit ones come back: the injured player is skipped
        // without failing the request.
        Assert.Equal(fit, results.Select(r => (long)r["userPlayer"]!["id"]!));
        Assert.All(results, r => Assert.Equal(1, (int)r["userPlayer"]!["istrained"]!));
        // Two players, two units each, at double cost: 2 * 2 * 2 = 8. Charging for the injured one
        // as well would take 12.
        Assert.Equal(before - (2 * 2 * 2), (int)quick.Data["trainTimeData"]!["remainTotalTrainTime"]!);
    }

    [Fact]
    public async Task BoughtTimeCostsADiamondPerEightAndShortageSaysWhatIsMissing()
    {
        var login = (await client.GuestLogin("device-bt")).AssertSuccess();
        var diamonds = (int)login.User["diamond"]!;
        var bought = (await client.Post("users/buyExtraTrainingTime", "extraTime=16")).AssertSuccess();
        Assert.Equal(16, (int)bought.Data);
        // 16 units at eight per diamond cost 2.
        Assert.Equal(diamonds - 2, (int)bought.User["diamond"]!);
        Assert.Equal(16, (int)bought.User["bought_train_time"]!);

        var tooMuch = await client.Post("users/buyExtraTrainingTime", "extraTime=8000");
        Assert.Equal("not enough resource", tooMuch.Outcome);
        Assert.Equal("diamond", (string?)tooMuch.Data["resource"]);
        // 8000 units cost 1000 diamonds, and amount is the shortfall, not the price: a club that
        // began with 30 has 28 left and would be told 972.
        Assert.Equal(1000 - (diamonds - 2), (int)tooMuch.Data["amount"]!);
        Assert.Equal(diamonds - 2, (int)tooMuch.User["diamond"]!);
    }

    [Fact]
    public async Task HealingChargesDiamondsAndOnlyInjuredPlayers()
    {
        await client.GuestLogin("device-he");
        var squad = await Squad();
        var injured = (long)Find(squad, p => (float)p["injury"]! > 0)["id"]!;
        var fit = (long)Find(squad, p => (float)p["injury"]! == 0)["id"]!;
        // This request quotes the price; the healing itself is the separate request below.
        var price = (int)(await client.Post("users/userHealer", $"userplayerId={injured}")).AssertSuccess().Data["diamondCostHeal"]!;
        Assert.True(price > 0);
        var healed = (await client.Post("userplayers/healByDiamond", $"userplayerId={injured}")).AssertSuccess();
        Assert.False(string.IsNullOrEmpty((string?)healed.Json["message"]));
        var record = (await client.Post($"userplayers/index/{injured}")).AssertSuccess().Data["Userplayer"]!;
        Assert.Equal(0f, (float)record["injury"]!);
        Assert.Equal(0, (int)record["endinjurytime"]!);
        (await client.Post("users/userHealer", $"userplayerId={fit}")).AssertRefused();
    }

    [Fact]
    public async Task OtherClubsPlayersCanBeReadButNotTouched()
    {
        var mine = (long)(await client.GuestLogin("device-ot")).AssertSuccess().User["team_id"]!;
        // Read from the world itself, because the tactic request lists the caller's own squad.
        var other = server.Host.Inspect(w => w.Players.First(p => p.ClubId != mine).Id);
        var info = (await client.Post($"userplayers/index/{other}")).AssertSuccess().Data;
        foreach (var member in new[] { "Userplayer", "Team", "Userplayertrainchart", "Matchevent", "Userplayerlogo" })
        {
            // The indexer gives null only for a missing member, while a JSON null is still a
            // token, so this checks that each member is present, whatever its value.
            Assert.NotNull(info[member]);
        }

        // The cast turns a JSON null into a real null, so here the name must have a value too.
        Assert.NotNull((string?)info["Team"]!["user"]!["teamname"]);
        (await client.Post("Userplayers/sellPlayer", $"minmaxCalculaor=True&userplayerId={other}")).AssertRefused();
        (await client.Post("Userplayers/changeCapitan", $"userplayerId={other}")).AssertRefused();
        (await client.Post("userplayers/index/424242")).AssertRefused();
    }

    [Fact]
    public async Task SellingPaysAndRemovesThePlayer()
    {
        var login = (await client.GuestLogin("device-se")).AssertSuccess();
        // A player outside both line-up and bench, so the sale leaves no hole in the game plan.
        var player = (long)Find(await Squad(), p => (string?)p["location"] == "out")["id"]!;
        // With the flag True the request only returns the price range; the unchanged coins below
        // show that nothing was sold.
        var range = (await client.Post("Userplayers/sellPlayer", $"minmaxCalculaor=True&userplayerId={player}")).AssertSuccess();
        Assert.True((int)range.Data["minCoinPrice"]! < (int)range.Data["maxCoinPrice"]!);
        Assert.Equal((int)login.User["coin"]!, (int)range.User["coin"]!);

        var sold = (await client.Post("Userplayers/sellPlayer", $"minmaxCalculaor=False&userplayerId={player}")).AssertSuccess();
        // The sale pays the top of the range quoted before.
        Assert.Equal((int)login.User["coin"]! + (int)range.Data["maxCoinPrice"]!, (int)sold.User["coin"]!);
        Assert.Equal(22, (await Squad()).Count);
        (await client.Post("Userplayers/sellPlayer", $"minmaxCalculaor=False&userplayerId={player}")).AssertRefused();
    }
}
