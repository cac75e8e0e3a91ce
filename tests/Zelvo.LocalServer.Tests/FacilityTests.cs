/*
 * Covers what a manager spends and earns on: stadium and parts, other buildings, staff, sponsors,
 * the bank and the shop. Each test first logs the shared client in through Demo, since the later
 * calls act for that manager. Those on buildings and staff then take ids and prices from
 * Catalogue, send the purchase and read Dynamic again to see what is owned. Balances are checked
 * by comparing the User record of one reply with that of an earlier one, so it matters which reply
 * serves as the baseline.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class FacilityTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly GameClient client;

    public FacilityTests()
    {
        client = server.NewClient();
    }

    public void Dispose()
    {
        // The client goes first, while the server it talks to still exists.
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Returns the manager's record as it stood at login; tests use its coin and diamond as the
    /// starting balance.
    /// </summary>
    private async Task<JObject> Demo() =>
        (await client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess().User;

    /// <summary>
    /// Asks the server at each call. A token from an earlier call keeps the old state, so read
    /// again after a change.
    /// </summary>
    private async Task<JToken> Dynamic() => (await client.Post("users/dynamicLoadingModels")).AssertSuccess().Data;

    /// <summary>
    /// The query is a language digit followed by the catalogue version: "01" is language 0, version
    /// 1.
    /// </summary>
    private async Task<JToken> Catalogue() => (await client.Get("users/staticLoadingModels?01")).AssertSuccess().Data;

    [Fact]
    public async Task AStadiumPartMaySkipLevelsButNotBeBoughtTwice()
    {
        await Demo();
        var stadia = (JArray)(await Catalogue())["building"]!["Stadium"]!;
        (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={stadia[1]!["Stadium"]!["id"]}&buildingType=stadium")).AssertSuccess();
        // Parts are listed per stadium. The move to the second stadium has just dropped the old
        // parts, so buying level B now passes over the levels below it.
        var seats = (JArray)stadia[1]!["Seat"]!;
        var b = seats.Single(s => (string?)s["level"] == "B")!;
        // A level A seat, but from the first stadium, so its refusal comes from belonging to a
        // stadium the club has left.
        var fromOtherStadium = ((JArray)stadia[0]!["Seat"]!).Single(s => (string?)s["level"] == "A")!;

        (await client.Post("Userstadia/upgradeStadiumBuilding", $"buildingId={fromOtherStadium["id"]}&buildingType=Seat")).AssertRefused();
        (await client.Post("Userstadia/upgradeStadiumBuilding", $"buildingId={b["id"]}&buildingType=Seat")).AssertSuccess();
        (await client.Post("Userstadia/upgradeStadiumBuilding", $"buildingId={b["id"]}&buildingType=Seat")).AssertRefused();
        // Read after the refusals, so it also shows that they left the seat at B.
        Assert.Equal("B", (string?)(await Dynamic())["userBuilding"]!["Userstadium"]!["Seat"]!["level"]);
    }

    [Fact]
    public async Task StadiumUpgradeChargesDropsThePartsAndIsKept()
    {
        var me = await Demo();
        var stadia = (JArray)(await Catalogue())["building"]!["Stadium"]!;
        var before = await Dynamic();
        Assert.Equal("G", (string?)before["userBuilding"]!["Userstadium"]!["Stadium"]!["level"]);
        // The seat must exist beforehand, or finding it null after the upgrade would prove
        // nothing.
        Assert.NotEqual(JTokenType.Null, before["userBuilding"]!["Userstadium"]!["Seat"]!.Type);

        // The stadium already held is tried first and refused. The balance check then expects
        // exactly one fee gone since login, so the refusal cost nothing.
        var next = stadia[1]!["Stadium"]!;
        (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={(long)stadia[0]!["Stadium"]!["id"]!}&buildingType=stadium")).AssertRefused();
        var done = (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={next["id"]}&buildingType=stadium")).AssertSuccess();
        Assert.Equal((int)me["coin"]! - (int)next["fee_coin"]!, (int)done.User["coin"]!);

        // Everything below is read after a restart and a new login, so it shows what was kept and
        // not just what the running server held.
        server.Restart();
        using var later = server.NewClient();
        await later.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword);
        var after = (await later.Post("users/dynamicLoadingModels")).AssertSuccess().Data;
        Assert.Equal("F", (string?)after["userBuilding"]!["Userstadium"]!["Stadium"]!["level"]);
        // The key stays in the reply with a JSON null; it is not left out.
        Assert.Equal(JTokenType.Null, after["userBuilding"]!["Userstadium"]!["Seat"]!.Type);
        // 604800 seconds is seven days (7 * 86400). The match is exact, with no allowance for
        // clock movement since the purchase.
        Assert.Equal(server.Clock.UnixNow() + 604800, (int)after["userBuilding"]!["Userbuilding"]!["userstadium_maintenance_time"]!);
        var book = (JArray)(await later.Post("finances/getFinance", $"type=all&service=all&startDate=0&endDate={server.Clock.UnixNow()}&currency=all")).AssertSuccess().Data;
        // The book runs from oldest to newest, as the next check proves, so the last line is the
        // latest one.
        Assert.Equal("buy_building", (string?)book[^1]!["service"]);
        Assert.Equal(book.Select(l => (double)l["time"]!).Order(), book.Select(l => (double)l["time"]!));
        // Amounts carry no sign; whether money came or went is told by the line's type.
        Assert.All(book, l => Assert.True((int)l["amount"]! > 0));
    }

    [Fact]
    public async Task ABuildingMaySkipLevelsEitherWayAtTheAskedLevelsPriceButIsNotBoughtTwice()
    {
        var me = await Demo();
        // Set directly in the world so that prices do not get in the way. The coin value in "me"
        // is out of date from here on.
        server.Host.Change(w => w.Managers.Single(m => m.Id == (long)me["id"]!).Coin = 10_000_000);
        var hospitals = (JArray)(await Catalogue())["building"]!["Hospital"]!;
        var current = (string?)(await Dynamic())["userBuilding"]!["Hospital"]!["level"];
        var levels = hospitals.Select(h => (string?)h["level"]).ToList();
        var have = levels.IndexOf(current);
        // The index have + 2 must exist: a hospital at index 0 goes to 2 and skips 1.
        Assert.True(have + 2 < levels.Count, "the demo hospital must leave a level to skip");
        string Hospital(JToken data) => (string)data["userBuilding"]!["Hospital"]!["level"]!;

        // This record, taken after the upgrade, is the baseline for the move down. The refused
        // second purchase lies between the two, so it must not have charged anything either.
        var before = (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={hospitals[have + 2]!["id"]}&buildingType=hospital")).AssertSuccess().User;
        Assert.Equal(levels[have + 2], Hospital(await Dynamic()));
        (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={hospitals[have + 2]!["id"]}&buildingType=hospital")).AssertRefused();

        // A move down to the first level skips the one between and costs the lower level's price; it earns nothing.
        var down = (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={hospitals[have]!["id"]}&buildingType=hospital")).AssertSuccess();
        Assert.Equal((int)before["coin"]! - (int)hospitals[have]!["fee_coin"]!, (int)down.User["coin"]!);
        // Experience stays equal, so a club cannot gain it by moving down.
        Assert.Equal((int)before["user_experience"]!, (int)down.User["user_experience"]!);
        var after = await Dynamic();
        Assert.Equal(levels[have], Hospital(after));
        // After a move down, too, maintenance is due seven days from now.
        Assert.Equal(server.Clock.UnixNow() + 604800, (int)after["userBuilding"]!["Userbuilding"]!["hospital_maintenance_time"]!);
    }

    [Fact]
    public async Task TooLittleMoneyNamesTheShortfallAndChangesNothing()
    {
        var me = await Demo();
        var youth = (JArray)(await Catalogue())["building"]!["Youthacademy"]!;
        // Leaves a known 10 coins, so the expected shortfall is the fee less 10: a fee of 5000
        // would report 4990.
        server.Host.Change(w => w.Managers.Single(m => m.Id == (long)me["id"]!).Coin = 10);
        // The reply is kept as it is, because this outcome has a text and data of its own to
        // check.
        var reply = await client.Post("Userbuildings/upgradeBuilding", $"buildingId={youth[0]!["id"]}&buildingType=youthacademy");
        Assert.Equal("not enough resource", reply.Outcome);
        Assert.Equal("coin", (string?)reply.Data["resource"]);
        Assert.Equal((int)youth[0]!["fee_coin"]! - 10, (int)reply.Data["amount"]!);
        // Null means that nothing was built. The test relies on the demo club having no youth
        // academy to begin with.
        Assert.Equal(JTokenType.Null, (await Dynamic())["userBuilding"]!["Youthacademy"]!.Type);
    }

    [Fact]
    public async Task StaffAreHiredUpgradedAndFired()
    {
        await Demo();
        var doctors = (JArray)(await Catalogue())["staff"]!["Doctor"]!;
        (await client.Post("Userstaffs/upgradeStaff", $"staffId={doctors[1]!["id"]}&staffType=doctor")).AssertSuccess();
        // The staff list starts at the lowest level: index 0 is G and index 1 is F.
        Assert.Equal("F", (string?)(await Dynamic())["userStaff"]!["Doctor"]!["level"]);
        (await client.Post("Userstaffs/fireStaff", $"staffId={doctors[1]!["id"]}&staffType=doctor")).AssertSuccess();
        // The seat is empty now, which is why firing the same doctor again is refused.
        Assert.Equal(JTokenType.Null, (await Dynamic())["userStaff"]!["Doctor"]!.Type);
        (await client.Post("Userstaffs/fireStaff", $"staffId={doctors[1]!["id"]}&staffType=doctor")).AssertRefused();

        // Any other level may take the seat, up or down; the one already hired is not bought twice.
        (await client.Post("Userstaffs/upgradeStaff", $"staffId={doctors[3]!["id"]}&staffType=doctor")).AssertSuccess();
        (await client.Post("Userstaffs/upgradeStaff", $"staffId={doctors[3]!["id"]}&staffType=doctor")).AssertRefused();
        (await client.Post("Userstaffs/upgradeStaff", $"staffId={doctors[0]!["id"]}&staffType=doctor")).AssertSuccess();
        // Index 3 was hired before index 0, so ending at G proves that a lower level may replace a
        // higher one.
        Assert.Equal("G", (string?)(await Dynamic())["userStaff"]!["Doctor"]!["level"]);
    }

    [Fact]
    public async Task SponsorsNeedTheScoreAndOnlyOneAtATime()
    {
        var me = await Demo();
        (await client.Post("usersponsors/signContract", "sponsorId=4")).AssertRefused();
        // Sponsor 4 is tried before any contract exists. Afterwards its refusal could come from
        // the one-at-a-time rule that sponsor 2 meets below, and would say nothing about the
        // score.
        var signed = (await client.Post("usersponsors/signContract", "sponsorId=1")).AssertSuccess();
        // Signing pays at once; the coins are already in this reply.
        Assert.True((int)signed.User["coin"]! > (int)me["coin"]!);
        Assert.Equal(1, (int)(await Dynamic())["userSponsor"]!["Usersponsor"]!["sponsor_id"]!);
        (await client.Post("usersponsors/signContract", "sponsorId=2")).AssertRefused();
    }

    [Fact]
    public async Task BankExchangesAtSixThousandCoinsADiamondAndResearchGetsDearer()
    {
        var me = await Demo();
        var converted = (await client.Post("users/convertCredit", "diamond=2")).AssertSuccess();
        // 2 diamonds * 6000 = 12000 coins.
        Assert.Equal((int)me["coin"]! + 12000, (int)converted.User["coin"]!);
        Assert.Equal((int)me["diamond"]! - 2, (int)converted.User["diamond"]!);
        (await client.Post("users/convertCredit", "diamond=0")).AssertRefused();
        // The report's filters tell income from "charge": both sides of the exchange are there, oldest first.
        var lines = (await client.Post("finances/getFinance", "type=all&service=all&startDate=0&endDate=9999999999&currency=all")).AssertSuccess().Data
            .Where(l => (string?)l["service"] == "convert_diamond").Select(l => ((string?)l["type"], (string?)l["currency"], (int)l["amount"]!)).ToArray();
        // Exactly two lines, so the refused exchange of 0 diamonds left no trace in the book. The
        // end date asked for lies beyond the 32-bit range and must still be accepted.
        Assert.Equal([("charge", "diamond", 2), ("income", "coin", 12000)], lines);

        var shop = (await client.Post("users/shopMobile", "storename=myket")).AssertSuccess().Data;
        // Read before the purchase: it is the price the pack must cost, and the mark the next
        // price has to pass.
        var price = (int)shop["coinPrice"]!;
        Assert.Equal(50, (int)shop["shopItem"]!["PromotionPack"]![0]!["diamond"]!);
        var bought = (await client.Post("users/rndBuy", "currency=coin&pack=1")).AssertSuccess();
        Assert.Equal((int)converted.User["coin"]! - price, (int)bought.User["coin"]!);
        // One purchase is enough to raise the price, so it has to be fetched again before each
        // buy.
        Assert.True((int)(await client.Post("users/shopMobile", "storename=myket")).Data["coinPrice"]! > price);
        var tooDear = await client.Post("users/convertCredit", "diamond=100000");
        Assert.Equal("not enough resource", tooDear.Outcome);
        // The resource named is the one being paid with, so here it is diamonds and not coins.
        Assert.Equal("diamond", (string?)tooDear.Data["resource"]);
    }
}
