/*
 * Sends a long table of requests that must be refused and checks after each that the world is
 * untouched. One guest club is set up with no money and no training time, and a correct game plan
 * is accepted first, so the wrong plans differ from it in one place. The cases then run in order
 * against the same server, and what one arranges stays for those after it. Two checks work
 * together: the serialised world must read the same, and the world must still be the same object
 * in memory.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

/// <summary>
/// The squad's, the market's and the club's changes refuse before they change anything, so a refusal is answered at
/// once and the world is not read back from disk for it (which, the world grown large, held every other request).
/// </summary>
public sealed class SquadAndMarketRefusalTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    public SquadAndMarketRefusalTests()
    {
        client = server.NewClient();
    }

    /// <summary>
    /// Disposing the server repeats the check for unmarked changes, so it can fail the test as
    /// well.
    /// </summary>
    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    /// <summary>A refused request, with what the world must look like before it is sent.</summary>
    private sealed record Case(string Path, string Body, Action<WorldState, Manager, Club>? Arrange = null);

    /// <summary>
    /// Ids go into request bodies and JSON keys, so they are written the same under any culture of
    /// the machine.
    /// </summary>
    private static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public async Task EveryRefusalLeavesTheWorldAsItWasWithoutReadingItBack()
    {
        var me = (long)(await client.GuestLogin("device-refused")).AssertSuccess().User["id"]!;
        // The fixture's clock moves only when told and this test never moves it, so one reading
        // holds for the whole run.
        var now = server.Clock.UnixNow();
        // The ids are found in the generated world by what they must satisfy. First throws if
        // there is no match, so a world lacking one stops the test here and not in a misleading
        // case.
        var (clubId, players, strangerId, forSaleId, auctionId) = server.Host.Inspect(w =>
        {
            var club = w.FindManager(me)!.ClubId;
            // The stranger belongs to another club and is not in state 2, while the player for
            // sale is in state 2 and has a club that exists. The auction must be in state 0 at
            // this time and sold by another club.
            return (club, w.SquadOf(club).ToList(), w.Players.First(p => p.ClubId != club && p.State != 2).Id,
                w.Players.First(p => p.State == 2 && p.ClubId != club && w.FindClub(p.ClubId) is not null).Id,
                w.Auctions.First(a => Market.MarketRules.State(a, now) == 0 && a.SellerClubId != club).Id);
        });
        var fit = players.First(p => p.Injury <= 0 && p.Age <= 34).Id;
        // Skipping one makes this a different player from the fit one, who must stay untrained so
        // that his cases are refused for their own reasons.
        var trained = players.Where(p => p.Injury <= 0 && p.Age <= 34).Skip(1).First().Id;
        // The injury must still be running by the clock, not merely be recorded.
        var injured = players.First(p => p.Injury > 0 && p.EndInjuryTime > now).Id;
        var old = players.First(p => p.Age > 34).Id;
        const long missing = 987654321;

        // The plan the club plays now, and the same plan with one thing wrong in it.
        var lineUp = players.Where(p => p.Location == "in").ToList();
        var bench = players.Where(p => p.Location == "bench").OrderBy(p => p.PlaceY).Select(p => p.Id).ToList();
        // Builds the line-up as JSON from player id to "x,y", escaped for a form body. Where
        // cellOf gives null the player keeps his present cell, so a case can move one man and
        // leave the rest alone.
        string Cells(Func<long, string?>? cellOf = null, long? extra = null)
        {
            var cells = new JObject();
            foreach (var p in lineUp)
            {
                cells[Id(p.Id)] = cellOf?.Invoke(p.Id) ?? $"{p.PlaceX},{p.PlaceY}";
            }

            // The extra player takes over the cell of the last man in the line-up, so the number
            // of players and the cells stay right and only the id is wrong.
            if (extra is { } id)
            {
                cells.Remove(Id(lineUp[^1].Id));
                cells[Id(id)] = $"{lineUp[^1].PlaceX},{lineUp[^1].PlaceY}";
            }

            return Uri.EscapeDataString(cells.ToString(Formatting.None));
        }

        // Each argument replaces one part of the valid plan. Takers are left out of the body
        // altogether when null, not sent empty.
        string Plan(string? cells = null, IEnumerable<long>? subs = null, string strategy = """{"strategy":"counter","attdef":12}""", string? takers = null, string captain = "") =>
            $"lineUp={cells ?? Cells()}&substitutes={Uri.EscapeDataString(new JArray((subs ?? bench).Select(Id)).ToString(Formatting.None))}" +
            $"&strategy={Uri.EscapeDataString(strategy)}&isCaptian={captain}" + (takers is null ? "" : "&kicktakers=" + Uri.EscapeDataString(takers));

        server.Host.Change(w =>
        {
            // With no coins or diamonds, requests that cost something are refused unless a case
            // hands out money itself.
            var (manager, club) = (w.FindManager(me)!, w.FindClub(clubId)!);
            (manager.Coin, manager.Diamond, manager.BoughtTrainTime, manager.Score) = (0, 0, 0, 0);
            club.Training.RemainStaffBuilding = 0;
            // The flag makes this player's training request fail although he is fit and young
            // enough.
            w.FindPlayer(trained)!.IsTrained = true;
        });
        // If this plan were refused, the wrong plans below would prove nothing, as they could be
        // refused for the same cause.
        Assert.True((await client.Post("teams/updateGamePlan", Plan())).Outcome == "success", "the plan the wrong ones are made from is right");

        // The order matters because no arrangement is undone. Smart training with a stranger, for
        // example, sets RemainStaffBuilding to 500 so that lack of time is not the cause, and a
        // later case sets it back to 0 so that it is.
        var cases = new List<Case>
        {
            new("teams/updateGamePlan", "substitutes=[]&strategy={}"),
            new("teams/updateGamePlan", Plan(cells: "%7B")),
            new("teams/updateGamePlan", Plan(cells: Cells(extra: strangerId))),
            new("teams/updateGamePlan", Plan(cells: Cells(id => id == lineUp[0].Id ? "9,1" : null))),
            new("teams/updateGamePlan", Plan(cells: Cells(id => id == lineUp[0].Id ? $"{lineUp[1].PlaceX},{lineUp[1].PlaceY}" : null))),
            new("teams/updateGamePlan", Plan(subs: [.. bench.Take(6), lineUp[0].Id])),
            new("teams/updateGamePlan", Plan(subs: [.. bench.Take(6), strangerId])),
            new("teams/updateGamePlan", Plan(strategy: """{"strategy":"parkthebus"}""")),
            new("teams/updateGamePlan", Plan(strategy: """{"pressing":21}""")),
            new("teams/updateGamePlan", Plan(takers: $$"""{"PK":"{{fit}}","SFK":"{{strangerId}}"}""")),
            new("teams/updateGamePlan", Plan(captain: Id(strangerId))),
            new("teams/updateGamePlan", Plan(captain: "nine")),
            new("teams/teamstrategy", "strategy=" + Uri.EscapeDataString("""{"strategy":"counter","defline":"low"}""")),
            new("teams/teamstrategy", "strategy=%5B%5D"),

            new("Userplayers/playerTraining", $"playerId={strangerId}&ability1=speed&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={missing}&ability1=speed&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={fit}&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={fit}&ability1=flying&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={fit}&ability1={new string('s', 4001)}&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={fit}&ability1=speed&duration=0&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={trained}&ability1=speed&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={injured}&ability1=speed&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={old}&ability1=speed&duration=10&getPointsOnly=false"),
            new("Userplayers/playerTraining", $"playerId={fit}&ability1=speed&ability2=stamina&duration=10"),
            new("Userplayers/playerTraining", $"playerId={fit}&ability1=speed&ability2=stamina&duration=10&getPointsOnly=false"),
            new("Userplayers/teamTraining", "ability=gktake&duration=10&getPointsOnly=false"),
            new("Userplayers/teamTraining", "ability=stamina&duration=-5&getPointsOnly=false"),
            new("Userplayers/teamTraining", "ability=stamina&duration=10&getPointsOnly=false"),
            new("Userplayers/teamTraining", "ability=stamina&duration=10&getPointsOnly=false", (_, _, c) => (c.Training.TeamTrainedToday, c.Training.RemainStaffBuilding) = (true, 500)),
            new("userplayers/smartTraining", "playerIds=&trainTime=10"),
            new("userplayers/smartTraining", $"playerIds={fit},{strangerId}&trainTime=10", (_, _, c) => c.Training.RemainStaffBuilding = 500),
            new("userplayers/smartTraining", $"playerIds={fit}&trainTime=0"),
            new("userplayers/smartTraining", $"playerIds={fit},{injured}&trainTime=10", (_, _, c) => c.Training.RemainStaffBuilding = 0),
            new("users/buyExtraTrainingTime", "extraTime=0"),
            new("users/buyExtraTrainingTime", "extraTime=soon"),
            new("users/buyExtraTrainingTime", "extraTime=80"),

            new("Userplayers/changeCapitan", $"userplayerId={strangerId}"),
            new("Userplayers/changeCapitan", ""),
            new("userplayers/healByDiamond", $"userplayerId={fit}"),
            new("userplayers/healByDiamond", $"userplayerId={injured}"),
            new("Userplayers/debugInjure", $"userplayerId={strangerId}&durationSeconds=60"),
            new("Userplayers/debugInjure", $"userplayerId={fit}&durationSeconds=0"),
            new("Userplayers/sellPlayer", $"userplayerId={strangerId}&minmaxCalculaor=false"),
            new("Userplayers/sellPlayer", $"userplayerId={fit}&minmaxCalculaor=maybe"),
            new("Userplayers/riddancePlayer", $"userplayerId={missing}"),
            new("Userplayers/cancelSellPlayer", $"userplayerId={strangerId}"),

            new("Userplayers/sellPlayerInAuction", $"userplayerId={strangerId}&minmaxCalculaor=false&amount=1000&currency=coin"),
            new("Userplayers/sellPlayerInAuction", $"userplayerId={fit}&minmaxCalculaor=false&amount=1&currency=coin"),
            new("Userplayers/sellPlayerInAuction", $"userplayerId={fit}&minmaxCalculaor=false&amount=1&currency=gold"),
            new("Userplayers/sellPlayerInAuction", $"userplayerId={fit}&minmaxCalculaor=false&currency=coin"),
            new("Userplayers/transferPlayer", $"userplayerId={missing}"),
            new("Userplayers/transferPlayer", $"userplayerId={fit}"),
            new("Userplayers/transferPlayer", $"userplayerId={strangerId}"),
            new("Userplayers/transferPlayer", $"userplayerId={forSaleId}"),
            new("Userplayers/transferPlayer", $"userplayerId={forSaleId}", (w, m, c) => (m.Coin, c.PlayerTransfers) = (w.FindPlayer(forSaleId)!.CoinPrice, 99)),
            // Priced in both: the diamonds are there, the coins are not, and neither is paid.
            new("Userplayers/transferPlayer", $"userplayerId={forSaleId}", (w, m, c) =>
            {
                (m.Coin, m.Diamond, c.PlayerTransfers) = (0, 50, 0);
                // The manager holds 50 diamonds against this price of 20 but no coins.
                // PlayerTransfers is set back to 0 because the case before left it at 99, which
                // would be a second cause for refusal.
                w.FindPlayer(forSaleId)!.DiamondPrice = 20;
            }),
            new("userbids/bid", $"transferId={missing}"),
            new("userbids/bid", $"transferId={auctionId}", (w, m, _) => (m.Coin, w.Auctions.Single(a => a.Id == auctionId).EndTime) = (1_000_000, now - 1)),
            new("userbids/bid", $"transferId={auctionId}", (w, m, c) =>
                (w.Auctions.Single(a => a.Id == auctionId).EndTime, c.PlayerTransfers, m.Coin, m.Diamond) = (now + 600, 99, 0, 0)),

            new("Userstaffs/fireStaff", "staffId=1&staffType=juggler"),
            new("Userstaffs/fireStaff", "staffType=doctor"),
            new("usersponsors/signContract", "sponsorId=9"),
            new("usersponsors/signContract", "sponsorId=4"),
            new("usersponsors/signContract", "sponsorId=1", (_, _, c) => (c.SponsorId, c.SponsorExpires) = (2, now + 3600)),
            new("users/convertCredit", "diamond=0"),
            new("users/convertCredit", "diamond=5"),
            new("users/rndBuy", "currency=coin&pack=7"),
            new("users/rndBuy", "currency=coin&pack=1"),
            new("users/rndBuy", "currency=diamond&pack=pack2"),

            // Last, as they leave the squad at its smallest.
            new("Userplayers/sellPlayer", $"userplayerId={fit}&minmaxCalculaor=false", (w, _, c) =>
            {
                // The fit player is held out because this request and the next both name him. With
                // 20 others and a minimum of 16, five are removed, leaving 15 and him: exactly the
                // minimum, so losing him must be refused.
                var squad = w.SquadOf(c.Id).Where(p => p.Id != fit).ToList();
                // The squad was copied to a list before this, so removing from Players does not
                // disturb what is being removed.
                w.Players.RemoveAll(squad.Take(squad.Count + 1 - Squad.PlayerRules.MinimumSquad).Contains);
            }),
            new("Userplayers/riddancePlayer", $"userplayerId={fit}"),
        };

        // This keeps the reference itself, not a copy. Reading the world back would put another
        // object in its place, which the comparison in the loop detects.
        var world = server.Host.Inspect(w => w);
        foreach (var (path, body, arrange) in cases)
        {
            if (arrange is not null)
            {
                // Manager and club are looked up again for each arrangement, inside the change, so
                // it goes through the host like any other change.
                server.Host.Change(w => arrange(w, w.FindManager(me)!, w.FindClub(clubId)!));
                // What the change made due is settled by a read, so that the refusal alone is looked at.
                (await client.Post("transfers/userAuction")).AssertSuccess();
            }

            // The snapshot is taken after the arrangement and the read that follows it, so any
            // difference found later comes from the refused request.
            var before = server.Host.Inspect(w => JsonConvert.SerializeObject(w));
            var reply = await client.Post(path, body);

            // The body is unescaped to be readable and cut to 160 characters, since one case sends
            // an ability name of 4001.
            var what = $"{path} {string.Concat(Uri.UnescapeDataString(body).Take(160))}";
            Assert.True(reply.Outcome != "success", $"{what} was not refused: {reply.Text}");
            // Equal content is not enough here: a world reloaded from disk could serialise the
            // same and still be a new object.
            Assert.True(ReferenceEquals(world, server.Host.Inspect(w => w)), $"{what} read the world back ({reply.Text})");
            Assert.True(before == server.Host.Inspect(w => JsonConvert.SerializeObject(w)), $"{what} changed the world");
            // Checking after each case stops the run at the request that left a change unmarked,
            // where the check on disposal could only report it at the end.
            Assert.Empty(server.Host.UnmarkedChanges);
        }
    }
}
