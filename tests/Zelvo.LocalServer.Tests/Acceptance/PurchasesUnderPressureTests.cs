using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>
/// A building bought with coins: many taps at once with coins for one buy one and never leave the club in debt, and a
/// purchase the server could not save is refused, leaving the coins and the building as they were.
/// </summary>
public sealed class PurchasesUnderPressureTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    private async Task<(GameClient Client, long Me, JArray Youth)> Guest(string device)
    {
        var client = server.NewClient();
        var me = (long)(await client.GuestLogin(device)).AssertSuccess().User["id"]!;
        var youth = (JArray)(await client.Get("users/staticLoadingModels?01")).AssertSuccess().Data["building"]!["Youthacademy"]!;
        return (client, me, youth);
    }

    [Fact]
    public async Task ParallelBuildingPurchasesWithCoinsForOneBuyOne()
    {
        var (first, me, youth) = await Guest("device-build-race");
        var fees = new[] { (int)youth[0]!["fee_coin"]!, (int)youth[1]!["fee_coin"]! };
        // Enough for either level, not for both.
        var coins = fees.Sum() - 1;
        server.Host.Change(w => w.FindManager(me)!.Coin = coins);
        var cookie = first.Cookies.GetAllCookies().Single(c => c.Name == Http.Dispatcher.SessionCookie);
        var clients = Enumerable.Range(0, 30).Select(_ => server.NewClient()).ToList();
        clients.ForEach(c => c.Cookies.Add(server.BaseAddress, cookie));

        var replies = await Task.WhenAll(clients.Select((c, i) =>
            c.Post("Userbuildings/upgradeBuilding", $"buildingId={youth[i % 2]!["id"]}&buildingType=youthacademy")));

        var bought = replies.Select((r, i) => (r, i)).Where(x => x.r.Outcome == "success").ToList();
        Assert.Single(bought);
        var left = server.Host.Inspect(w => w.FindManager(me)!.Coin);
        Assert.Equal(coins - fees[bought[0].i % 2], left);
        Assert.True(left >= 0);
        server.Restart();
        Assert.Equal(left, server.Host.Inspect(w => w.FindManager(me)!.Coin));
        clients.ForEach(c => c.Dispose());
        first.Dispose();
    }

    [Fact]
    public async Task APurchaseThatCouldNotBeSavedIsRefusedAndCostsNothing()
    {
        // Linux only, as is the full device.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var (client, me, youth) = await Guest("device-build-full");
        var fee = (int)youth[0]!["fee_coin"]!;
        server.Host.Change(w => w.FindManager(me)!.Coin = fee);
        var current = Assert.Single(Directory.EnumerateFiles(server.DataDir, WorldJournal.Prefix + "*"));
        var next = int.Parse(Path.GetFileName(current)[WorldJournal.Prefix.Length..], System.Globalization.CultureInfo.InvariantCulture) + 1;
        var full = Path.Combine(server.DataDir, WorldJournal.Prefix + next);
        File.CreateSymbolicLink(full, "/dev/full");
        // Writing the world whole moves the journal on to its next file, the full one.
        server.Host.Change(_ => { });

        var buy = $"buildingId={youth[0]!["id"]}&buildingType=youthacademy";
        (await client.Post("Userbuildings/upgradeBuilding", buy)).AssertRefused();
        Assert.Equal(fee, server.Host.Inspect(w => w.FindManager(me)!.Coin));
        Assert.Equal(JTokenType.Null, (await client.Post("users/dynamicLoadingModels")).AssertSuccess().Data["userBuilding"]!["Youthacademy"]!.Type);

        // Once the disk takes writes again the same purchase goes through, once.
        if (File.Exists(full) || new FileInfo(full).LinkTarget is not null)
        {
            File.Delete(full);
        }

        (await client.Post("Userbuildings/upgradeBuilding", buy)).AssertSuccess();
        server.Restart();
        Assert.Equal(0, server.Host.Inspect(w => w.FindManager(me)!.Coin));
        client.Dispose();
    }
}
