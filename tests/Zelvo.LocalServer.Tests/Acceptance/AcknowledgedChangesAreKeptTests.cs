/*
 * Takes a guest's club through acknowledged and refused changes, then checks that a second host,
 * started on a copy of the data folder, shows the same state. Read reduces a world to a Kept
 * record, so the live host and the second one are compared by the same measure. The copy is taken
 * either while the first host still runs or after it has stopped. A fresh client then signs in to
 * confirm the state through the server's replies too.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>
/// A manager who was told "done" finds it done after the server comes back, whether it was stopped cleanly or killed;
/// and what was refused is nowhere to be found.
/// </summary>
public sealed class AcknowledgedChangesAreKeptTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    private sealed record Kept(string? TeamName, string Name, int Coin, string[] Subjects);

    /// <summary>
    /// Subjects are sorted so that the comparison does not hang on the order in which conversations
    /// are stored. Matching the sender by club or by manager id means a stored message to one's own
    /// club would show up here as "Refused".
    /// </summary>
    private static Kept Read(LocalServerHost host, long me, long club) => host.Inspect(w =>
    {
        var manager = w.FindManager(me)!;
        return new Kept(
            w.ClubOf(manager).CustomName,
            manager.Details.Name,
            manager.Coin,
            w.Conversations.Where(c => c.SenderId == club || c.SenderId == me).Select(c => c.Subject).Order(StringComparer.Ordinal).ToArray());
    });

    [Theory]
    [InlineData("killed")]
    [InlineData("stopped")]
    public async Task AChainOfMessagesNamesAndPurchasesIsKeptAndNothingRefusedAppears(string how)
    {
        using var client = server.NewClient();
        var login = (await client.GuestLogin("device-chain")).AssertSuccess();
        var me = (long)login.User["id"]!;
        var club = (long)login.User["team_id"]!;
        var demoClub = server.Host.Inspect(w => w.Managers.Single(m => m.UserName == server.Host.Settings.DemoUserName).ClubId);
        var youth = (JArray)(await client.Get("users/staticLoadingModels?01")).AssertSuccess().Data["building"]!["Youthacademy"]!;
        var fee = (int)youth[0]!["fee_coin"]!;
        // One coin above the first level's fee, so that the purchase leaves exactly the 1 coin
        // that the expected record holds.
        server.Host.Change(w => w.FindManager(me)!.Coin = fee + 1);

        // Several kinds of change in a row, each acknowledged before the next is asked for.
        for (var i = 0; i < 5; i++)
        {
            (await client.Post("messages/sendMessage", $"receiverTeamId={demoClub}&subject=Note {i}&content=hello {i}")).AssertSuccess();
            (await client.Post("Users/settingChangeTeamname", $"teamName=Chain {i}")).AssertSuccess();
            (await client.Post("userinfos/updateUserInfo", $"name=Name{i}")).AssertSuccess();
        }

        (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={youth[0]!["id"]}&buildingType=youthacademy")).AssertSuccess();

        // Refused: a second purchase with one coin left, and a message to one's own club.
        Assert.NotEqual("success", (await client.Post("Userbuildings/upgradeBuilding", $"buildingId={youth[1]!["id"]}&buildingType=youthacademy")).Outcome);
        (await client.Post("messages/sendMessage", $"receiverTeamId={club}&subject=Refused&content=x")).AssertRefused();

        // Names are overwritten, so only the last round's remain, while messages add up: Note 0 to
        // Note 4.
        var expected = new Kept("Chain 4", "Name4", 1, Enumerable.Range(0, 5).Select(i => "Note " + i).ToArray());
        // A record compares an array member by reference, so equal subjects in two arrays would
        // still differ. Both sides get an empty list here, and the next line compares the subjects
        // element by element.
        Assert.Equal(expected with { Subjects = [] }, Read(server.Host, me, club) with { Subjects = [] });
        Assert.Equal(expected.Subjects, Read(server.Host, me, club).Subjects);

        string dir;
        if (how == "killed")
        {
            dir = DataFolder.AsKilled(server.DataDir);
        }
        else
        {
            server.Host.Stop();
            // Copied only after the stop, so it includes whatever the stop wrote.
            dir = DataFolder.AsKilled(server.DataDir);
        }

        using var again = new LocalServerHost(clock: server.Clock);
        var address = again.Start(dir);
        try
        {
            var after = Read(again, me, club);
            Assert.Equal(expected with { Subjects = [] }, after with { Subjects = [] });
            Assert.Equal(expected.Subjects, after.Subjects);
            using var back = new GameClient(address);
            // The same device name leads back to the same guest manager.
            var dynamic = (await back.GuestLogin("device-chain")).AssertSuccess();
            Assert.Equal("Chain 4", (string?)dynamic.User["teamname"]);
            var bought = (await back.Post("users/dynamicLoadingModels")).AssertSuccess().Data["userBuilding"]!["Youthacademy"]!;
            Assert.NotEqual(JTokenType.Null, bought.Type);
        }
        finally
        {
            // The host must let go of the folder before it is deleted.
            again.Stop();
            DataFolder.Remove(dir);
            if (how == "stopped")
            {
                // The fixture stops its host again at the end; let it find one running.
                server.Restart();
            }
        }
    }
}
